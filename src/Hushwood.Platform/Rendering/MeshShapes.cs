using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Smooth shapes for figures and furniture: surfaces turned on a lathe, tubes swept along a path, subdivided spheres,
/// and tools to bend, move and join meshes. Triangles wind as <see cref="MeshBuilder"/> winds them and the normals are
/// worked out from the surface (<see cref="MeshNormals"/>), so a shape that is bent afterwards still shades smoothly.
/// Texture coordinates run about one unit per metre.
/// </summary>
public static class MeshShapes
{
    /// <summary>
    /// A surface of revolution about the Y axis: each profile point is (radius, height), listed from the bottom up.
    /// A profile that starts and ends on the axis (radius 0) gives a closed, watertight solid.
    /// </summary>
    /// <param name="slices">steps around the axis (at least 3)</param>
    /// <param name="sweepDegrees">how far round it turns, from +X towards +Z: 360 for a whole turn, less for a strip (an apron)</param>
    /// <param name="startDegrees">where the turn starts, measured from +X towards +Z</param>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int slices, string name = "Lathe", float sweepDegrees = 360f, float startDegrees = 0f)
    {
        if (profile.Count < 2) throw new ArgumentException("a profile needs two points at least", nameof(profile));
        slices = Math.Max(3, slices);
        int rows = profile.Count, cols = slices + 1;
        float maxR = 0f;
        foreach (var p in profile) maxR = MathF.Max(maxR, p.X);
        var along = ArcLengths(profile);
        var pos = new Vector3[rows * cols];
        var uv = new Vector2[rows * cols];
        float start = startDegrees * MathF.PI / 180f, sweep = sweepDegrees * MathF.PI / 180f;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                float th = start + sweep * i / slices;
                pos[j * cols + i] = new Vector3(profile[j].X * MathF.Cos(th), profile[j].Y, profile[j].X * MathF.Sin(th));
                uv[j * cols + i] = new Vector2(i / (float)slices * sweep * maxR, -along[j]);
            }
        var idx = new List<int>((rows - 1) * slices * 6);
        for (int j = 0; j < rows - 1; j++)
            for (int i = 0; i < slices; i++)
            {
                int a = j * cols + i, b = a + cols; // b is the row above a
                AddQuad(idx, pos, b, a, b + 1, a + 1);
            }
        return Finish(name, pos, uv, idx);
    }

    /// <summary>
    /// A tube swept along <paramref name="path"/>, round with <paramref name="radii"/> (one per point; a radius of 0
    /// pinches it to a point), its cross-section squashed to <paramref name="flatten"/> of its width across the side
    /// axis. With <paramref name="closeEnds"/> both ends are shut with a point on the path, so the tube is watertight.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides, string name = "Tube", bool closeEnds = true, float flatten = 1f, Vector3? side = null)
    {
        if (path.Count < 2) throw new ArgumentException("a path needs two points at least", nameof(path));
        if (radii.Count != path.Count) throw new ArgumentException("one radius per path point", nameof(radii));
        sides = Math.Max(3, sides);
        int cols = sides + 1;
        var frames = Frames(path, side);
        var ringPoints = new List<Vector3>();
        var ringUv = new List<Vector2>();
        float along = 0f, maxR = radii.Max();
        for (int j = 0; j < path.Count; j++)
        {
            if (j > 0) along += Vector3.Distance(path[j], path[j - 1]);
            var (n, b) = frames[j];
            for (int i = 0; i < cols; i++)
            {
                float th = MathF.Tau * i / sides;
                ringPoints.Add(path[j] + radii[j] * (MathF.Cos(th) * n * flatten + MathF.Sin(th) * b));
                ringUv.Add(new Vector2(i / (float)sides * MathF.Tau * maxR, along));
            }
        }
        var idx = new List<int>();
        for (int j = 0; j < path.Count - 1; j++)
            for (int i = 0; i < sides; i++)
            {
                int a = j * cols + i, c = a + cols;
                AddQuad(idx, ringPoints, a + 1, a, c + 1, c);
            }
        if (closeEnds)
        {
            foreach (bool first in new[] { true, false })
            {
                int row = first ? 0 : path.Count - 1;
                if (radii[row] <= 0f) continue;
                int centre = ringPoints.Count;
                ringPoints.Add(path[row]);
                ringUv.Add(new Vector2(0f, first ? 0f : along));
                for (int i = 0; i < sides; i++)
                {
                    int a = row * cols + i;
                    if (first) idx.AddRange(new[] { centre, a, a + 1 });
                    else idx.AddRange(new[] { centre, a + 1, a });
                }
            }
        }
        return Finish(name, ringPoints.ToArray(), ringUv.ToArray(), idx);
    }

    /// <summary>
    /// A sphere made by cutting the faces of an icosahedron <paramref name="subdivisions"/> times: even triangles with no
    /// pinched poles, 20·4ⁿ triangles on 10·4ⁿ+2 points.
    /// </summary>
    public static Mesh Icosphere(float radius, int subdivisions, string name = "Icosphere")
    {
        subdivisions = Math.Clamp(subdivisions, 0, 6);
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var pts = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < pts.Count; i++) pts[i] = Vector3.Normalize(pts[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (int s = 0; s < subdivisions; s++)
        {
            var mid = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (mid.TryGetValue(key, out int m)) return m;
                pts.Add(Vector3.Normalize(pts[a] + pts[b]));
                return mid[key] = pts.Count - 1;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                next.Add((a, ab, ca)); next.Add((b, bc, ab)); next.Add((c, ca, bc)); next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var pos = pts.Select(p => p * radius).ToArray();
        var uv = pts.Select(p => new Vector2(MathF.Atan2(p.Z, p.X) * radius, MathF.Acos(Math.Clamp(p.Y, -1f, 1f)) * radius)).ToArray();
        var idx = new List<int>(faces.Count * 3);
        // the table above turns counter-clockwise seen from outside in a right-handed frame; the engine wants the other way
        foreach (var (a, b, c) in faces) idx.AddRange(new[] { a, c, b });
        return new Mesh(name, pos, pts.ToArray(), uv, idx.ToArray());
    }

    /// <summary>
    /// A sphere of radius 1 bent into another shape by <paramref name="shape"/>, which takes each point of the unit
    /// sphere to its place: a head, a hand, a cushion. The normals follow the bent surface.
    /// </summary>
    public static Mesh Blob(Func<Vector3, Vector3> shape, int slices, int stacks, string name = "Blob")
    {
        var sphere = MeshBuilder.Sphere(1f, Math.Max(3, slices), Math.Max(2, stacks), name);
        // the sphere's rows pinch to a point at the poles: leave out the triangles that collapse there
        var weld = MeshNormals.Weld(sphere.Positions);
        var kept = new List<int>(sphere.Indices.Length);
        for (int t = 0; t < sphere.Indices.Length; t += 3)
        {
            int a = sphere.Indices[t], b = sphere.Indices[t + 1], c = sphere.Indices[t + 2];
            if (weld[a] == weld[b] || weld[b] == weld[c] || weld[a] == weld[c]) continue;
            kept.Add(a); kept.Add(b); kept.Add(c);
        }
        var pos = sphere.Positions.Select(shape).ToArray();
        var idx = kept.ToArray();
        return new Mesh(name, pos, MeshNormals.Smooth(pos, idx), sphere.Uvs, idx);
    }

    /// <summary>The mesh with every point moved by <paramref name="move"/>; its normals are worked out again.</summary>
    public static Mesh Deform(Mesh mesh, Func<Vector3, Vector3> move, string? name = null)
    {
        var pos = mesh.Positions.Select(move).ToArray();
        return new Mesh(name ?? mesh.Name, pos, MeshNormals.Smooth(pos, mesh.Indices), (Vector2[])mesh.Uvs.Clone(), (int[])mesh.Indices.Clone(), mesh.Colors);
    }

    /// <summary>The mesh with a colour for each vertex from <paramref name="paint"/> (its place and normal), multiplied into its texture.</summary>
    public static Mesh Painted(Mesh mesh, Func<Vector3, Vector3, Rgba> paint)
    {
        var colours = new Rgba[mesh.Positions.Length];
        for (int i = 0; i < colours.Length; i++) colours[i] = paint(mesh.Positions[i], mesh.Normals[i]);
        return new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices, colours);
    }

    /// <summary>The mesh moved by <paramref name="m"/> (turned, stretched, placed); normals follow the new shape.</summary>
    public static Mesh Transformed(Mesh mesh, Matrix4x4 m, string? name = null)
    {
        var pos = mesh.Positions.Select(p => Vector3.Transform(p, m)).ToArray();
        var idx = (int[])mesh.Indices.Clone();
        // a mirror turns every triangle inside out: wind them back
        if (m.GetDeterminant() < 0f)
            for (int t = 0; t < idx.Length; t += 3) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        Vector3[] nrm;
        if (IsUniform(m))
        {
            nrm = mesh.Normals.Select(n => SafeNormalize(Vector3.TransformNormal(n, m))).ToArray();
        }
        else
        {
            Matrix4x4.Invert(m, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            nrm = mesh.Normals.Select(n => SafeNormalize(Vector3.TransformNormal(n, normalMatrix))).ToArray();
        }
        return new Mesh(name ?? mesh.Name, pos, nrm, (Vector2[])mesh.Uvs.Clone(), idx, mesh.Colors);
    }

    /// <summary>Several meshes, each placed by its matrix, joined into one (one draw for the lot).</summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh mesh, Matrix4x4 place)> parts)
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        var col = new List<Rgba>();
        bool anyColours = false;
        foreach (var (mesh, place) in parts)
        {
            var moved = place.IsIdentity ? mesh : Transformed(mesh, place);
            int baseIndex = pos.Count;
            pos.AddRange(moved.Positions); nrm.AddRange(moved.Normals); uv.AddRange(moved.Uvs);
            if (moved.Colors is { } c) col.AddRange(c);
            else col.AddRange(Enumerable.Repeat(Rgba.White, moved.Positions.Length));
            anyColours |= moved.Colors != null;
            foreach (int i in moved.Indices) idx.Add(baseIndex + i);
        }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray(), anyColours ? col.ToArray() : null);
    }

    /// <summary>A placing matrix: stretched by <paramref name="scale"/>, turned by <paramref name="rotation"/>, moved to <paramref name="at"/>.</summary>
    public static Matrix4x4 Place(Vector3 at, Quaternion? rotation = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at);

    static bool IsUniform(Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length(), y = new Vector3(m.M21, m.M22, m.M23).Length(), z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Abs(x - y) < 1e-4f && MathF.Abs(y - z) < 1e-4f;
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    static float[] ArcLengths(IReadOnlyList<Vector2> profile)
    {
        var d = new float[profile.Count];
        for (int j = 1; j < profile.Count; j++) d[j] = d[j - 1] + Vector2.Distance(profile[j], profile[j - 1]);
        return d;
    }

    /// <summary>Two triangles over a cell whose corners are (upper-left, lower-left, upper-right, lower-right) seen from outside; degenerate halves are dropped.</summary>
    static void AddQuad(List<int> idx, IReadOnlyList<Vector3> pos, int ul, int ll, int ur, int lr)
    {
        AddTriangle(idx, pos, ul, ll, ur);
        AddTriangle(idx, pos, ur, ll, lr);
    }

    static void AddTriangle(List<int> idx, IReadOnlyList<Vector3> pos, int a, int b, int c)
    {
        if (Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]).LengthSquared() < 1e-16f) return;
        idx.Add(a); idx.Add(b); idx.Add(c);
    }

    static Mesh Finish(string name, Vector3[] pos, Vector2[] uv, List<int> idx)
    {
        var indices = idx.ToArray();
        return new Mesh(name, pos, MeshNormals.Smooth(pos, indices), uv, indices);
    }

    /// <summary>A frame along the path that twists as little as it can: for each point two axes across the path.</summary>
    static (Vector3 n, Vector3 b)[] Frames(IReadOnlyList<Vector3> path, Vector3? side)
    {
        var frames = new (Vector3, Vector3)[path.Count];
        Vector3 Tangent(int j)
        {
            var d = path[Math.Min(j + 1, path.Count - 1)] - path[Math.Max(j - 1, 0)];
            return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        }
        var t0 = Tangent(0);
        var hint = side ?? (MathF.Abs(t0.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var n = SafeNormalize(hint - Vector3.Dot(hint, t0) * t0);
        for (int j = 0; j < path.Count; j++)
        {
            var t = Tangent(j);
            n = SafeNormalize(n - Vector3.Dot(n, t) * t);
            frames[j] = (n, Vector3.Cross(t, n));
        }
        return frames;
    }
}
