using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Works the light of the still lamps into still geometry once, when a scene loads: surfaces that a lamp reaches are cut
/// into a fine enough grid that the light between the corners changes smoothly, and every corner keeps the light the
/// lighting shader would have given it (<see cref="LightFalloff"/>). The shader then only blends the corners' light
/// across each triangle instead of summing every lamp for every pixel.
/// </summary>
public static class LightBaker
{
    /// <summary>The finest a lit edge is cut (metres): fine enough for a bulb's pool of light on a wall or a floor.</summary>
    public const float DefaultMaxEdge = 0.5f;

    /// <summary>The most pieces one edge is cut into, so a huge lit surface cannot take the whole vertex budget.</summary>
    public const int MaxCuts = 48;

    /// <summary>Triangles in world space with their corners' attributes, grown as pieces are added.</summary>
    public sealed class Geometry
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<Rgba> Colors = new();
        public readonly List<Vector3> Light = new();
        public readonly List<int> Indices = new();

        public int VertexCount => Positions.Count;

        internal int Add(Vector3 p, Vector3 n, Vector2 uv, Rgba c)
        {
            Positions.Add(p);
            Normals.Add(n);
            Uvs.Add(uv);
            Colors.Add(c);
            Light.Add(Vector3.Zero);
            return Positions.Count - 1;
        }
    }

    /// <summary>The light of all <paramref name="lights"/> at a point facing <paramref name="normal"/>, ambient not included.</summary>
    public static Vector3 LightAt(IReadOnlyList<Light> lights, Vector3 point, Vector3 normal)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < lights.Count; i++) sum += LightFalloff.Diffuse(lights[i], point, normal);
        return sum;
    }

    /// <summary>How far a point steps off its surface before looking for what stands between it and the moon (metres).</summary>
    const float ShadowOffset = 0.03f;

    /// <summary>
    /// Whether something solid stands between a point and a directional light: the ray from just off the surface
    /// towards the light meets one of <paramref name="blockers"/>. Roofs and floors keep moonlight out of the rooms
    /// under them, while it still falls in through a window.
    /// </summary>
    public static bool InShadow(Vector3 point, Vector3 normal, Vector3 towardsLight, IReadOnlyList<BoundingBox> blockers)
    {
        var from = point + normal * ShadowOffset;
        for (int i = 0; i < blockers.Count; i++)
            if (RayHits(from, towardsLight, blockers[i])) return true;
        return false;
    }

    static bool RayHits(Vector3 from, Vector3 dir, BoundingBox box)
    {
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float d = axis == 0 ? dir.X : axis == 1 ? dir.Y : dir.Z;
            float lo = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            float hi = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o <= lo || o >= hi) return false;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near >= far) return false;
        }
        return far > 0f;
    }

    /// <summary>The blockers that a ray towards the light from anywhere in <paramref name="piece"/> can meet.</summary>
    static List<BoundingBox> BlockersFor(BoundingBox piece, Vector3 towardsLight, IReadOnlyList<BoundingBox> blockers, float top)
    {
        var near = new List<BoundingBox>();
        if (towardsLight.Y <= 1e-3f) return new List<BoundingBox>(blockers);
        float t = MathF.Max(0f, top - piece.Min.Y) / towardsLight.Y;
        var far = new BoundingBox(piece.Min + towardsLight * t, piece.Max + towardsLight * t);
        var sweep = new BoundingBox(Vector3.Min(piece.Min, far.Min) - new Vector3(ShadowOffset), Vector3.Max(piece.Max, far.Max) + new Vector3(ShadowOffset));
        foreach (var b in blockers)
            if (b.Min.X <= sweep.Max.X && b.Max.X >= sweep.Min.X && b.Min.Y <= sweep.Max.Y && b.Max.Y >= sweep.Min.Y &&
                b.Min.Z <= sweep.Max.Z && b.Max.Z >= sweep.Min.Z)
                near.Add(b);
        return near;
    }

    /// <summary>
    /// Adds the triangles of one piece (already in world space; <paramref name="indices"/> in threes) to
    /// <paramref name="into"/>, cutting the ones a point or spot lamp reaches as finely as the light across them needs
    /// (the light blended between corners stays within <see cref="Tolerance"/> of the true light; no piece shorter than
    /// <paramref name="maxEdge"/> metres), and lights every corner, the moon only where no <paramref name="blockers"/>
    /// stand in its way. A pair of triangles that makes a parallelogram (a box's face) is cut as one grid.
    /// </summary>
    public static void AddPiece(Geometry into, IReadOnlyList<Light> lights, Vector3[] positions, Vector3[] normals, Vector2[] uvs,
        Rgba[]? colors, int[] indices, float maxEdge = DefaultMaxEdge, IReadOnlyList<BoundingBox>? blockers = null)
    {
        if (!(maxEdge > 0f)) throw new ArgumentOutOfRangeException(nameof(maxEdge), maxEdge, "the edge length must be above zero");
        int first = into.VertexCount;
        var local = new Dictionary<int, int>();
        int Corner(int i)
        {
            if (!local.TryGetValue(i, out int at)) local[i] = at = into.Add(positions[i], normals[i], uvs[i], colors?[i] ?? Rgba.White);
            return at;
        }

        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (t + 5 < indices.Length && IsQuad(positions, a, b, c, indices[t + 3], indices[t + 4], indices[t + 5]))
            {
                int d = indices[t + 5];
                Vector3 pa = positions[a], pb = positions[b], pc = positions[c], pd = positions[d];
                var near = Reaching(lights, pa, pb, pc, pd);
                var faceNormal = Unit(normals[a]);
                int nu = Cuts(near, faceNormal, maxEdge, (pa, pb), ((pa + pd) * 0.5f, (pb + pc) * 0.5f), (pd, pc));
                int nv = Cuts(near, faceNormal, maxEdge, (pa, pd), ((pa + pb) * 0.5f, (pd + pc) * 0.5f), (pb, pc));
                if (nu > 1 || nv > 1)
                {
                    Grid(into, positions, normals, uvs, colors, a, b, d, nu, nv);
                    t += 3;
                    continue;
                }
            }
            var triNear = Reaching(lights, positions[a], positions[b], positions[c]);
            Vector3 mid = (positions[a] + positions[b] + positions[c]) / 3f;
            int n = Cuts(triNear, Unit(normals[a]), maxEdge, (positions[a], positions[b]), (positions[b], positions[c]), (positions[c], positions[a]),
                (positions[a], mid), (positions[b], mid), (positions[c], mid));
            if (n > 1) Fan(into, positions, normals, uvs, colors, a, b, c, n);
            else
            {
                into.Indices.Add(Corner(a));
                into.Indices.Add(Corner(b));
                into.Indices.Add(Corner(c));
            }
        }

        // directional lights (the moon) are shut out by what stands in their way; lamps light as the shader would
        var lamps = new List<Light>();
        var suns = new List<Light>();
        foreach (var l in lights) (l.Type == LightType.Directional && blockers is { Count: > 0 } ? suns : lamps).Add(l);
        var shadowers = new List<List<BoundingBox>>();
        if (suns.Count > 0)
        {
            float top = float.NegativeInfinity;
            foreach (var b in blockers!) top = MathF.Max(top, b.Max.Y);
            var piece = BoundingBox.Of(into.Positions.GetRange(first, into.VertexCount - first));
            foreach (var sun in suns) shadowers.Add(BlockersFor(piece, -sun.Transform.Forward, blockers, top));
        }
        for (int v = first; v < into.VertexCount; v++)
        {
            var normal = Unit(into.Normals[v]);
            var p = into.Positions[v];
            var light = LightAt(lamps, p, normal);
            for (int s = 0; s < suns.Count; s++)
            {
                var towards = -suns[s].Transform.Forward;
                if (Vector3.Dot(normal, towards) <= 0f || InShadow(p, normal, towards, shadowers[s])) continue;
                light += LightFalloff.Diffuse(suns[s], p, normal);
            }
            into.Light[v] = light;
        }
    }

    static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : v;

    /// <summary>Triangles (a, b, c) and (a, c, d) with d = a + c - b: the two halves of a parallelogram.</summary>
    static bool IsQuad(Vector3[] p, int a, int b, int c, int a2, int c2, int d)
    {
        if (a2 != a || c2 != c || d == a || d == b || d == c) return false;
        var expected = p[a] + p[c] - p[b];
        float size = MathF.Max((p[c] - p[a]).LengthSquared(), 1e-12f);
        return (expected - p[d]).LengthSquared() <= size * 1e-8f;
    }

    /// <summary>How far the blended light between two cuts may stray from the true light (in light units; the ambient is about 0.1).</summary>
    public const float Tolerance = 0.025f;

    /// <summary>The point and spot lamps whose range reaches the box spanned by the points.</summary>
    static List<Light> Reaching(IReadOnlyList<Light> lights, params Vector3[] corners)
    {
        var box = BoundingBox.Of(corners);
        var near = new List<Light>();
        foreach (var l in lights)
            if (l.Type != LightType.Directional && LightSelection.Reaches(l, box)) near.Add(l);
        return near;
    }

    /// <summary>
    /// How many pieces to cut a surface into along a direction: the fewest (doubling) for which the light blended
    /// between cuts stays within <see cref="Tolerance"/> of the true light along each of the <paramref name="lines"/>
    /// (start and end points on the surface), with no piece shorter than needed for <paramref name="maxEdge"/>.
    /// </summary>
    static int Cuts(IReadOnlyList<Light> near, Vector3 normal, float maxEdge, params (Vector3 from, Vector3 to)[] lines)
    {
        if (near.Count == 0) return 1;
        float length = 0f;
        foreach (var (from, to) in lines) length = MathF.Max(length, Vector3.Distance(from, to));
        if (!(length > maxEdge)) return 1;
        int most = (int)Math.Clamp(MathF.Ceiling(length / maxEdge), 1f, MaxCuts);
        for (int n = 1; n < most; n *= 2)
            if (FitsAll(near, normal, n, lines)) return n;
        return most;
    }

    static bool FitsAll(IReadOnlyList<Light> near, Vector3 normal, int n, (Vector3 from, Vector3 to)[] lines)
    {
        foreach (var (from, to) in lines)
        {
            var step = (to - from) / n;
            var left = LightAt(near, from, normal);
            for (int k = 0; k < n; k++)
            {
                var a = from + step * k;
                var right = LightAt(near, a + step, normal);
                // the middle and the quarter points of each piece against the straight blend of its ends
                for (int q = 1; q <= 3; q++)
                {
                    var truth = LightAt(near, a + step * (q * 0.25f), normal);
                    var blend = Vector3.Lerp(left, right, q * 0.25f);
                    var e = Vector3.Abs(truth - blend);
                    if (MathF.Max(e.X, MathF.Max(e.Y, e.Z)) > Tolerance) return false;
                }
                left = right;
            }
        }
        return true;
    }

    /// <summary>The parallelogram a, b, (b + d - a), d cut into nu by nv cells.</summary>
    static void Grid(Geometry into, Vector3[] p, Vector3[] n, Vector2[] uv, Rgba[]? col, int a, int b, int d, int nu, int nv)
    {
        int start = into.VertexCount;
        for (int j = 0; j <= nv; j++)
            for (int i = 0; i <= nu; i++)
            {
                float s = i / (float)nu, t = j / (float)nv;
                into.Add(p[a] + (p[b] - p[a]) * s + (p[d] - p[a]) * t,
                    n[a] + (n[b] - n[a]) * s + (n[d] - n[a]) * t,
                    uv[a] + (uv[b] - uv[a]) * s + (uv[d] - uv[a]) * t,
                    col == null ? Rgba.White : Mix(col[a], col[b], col[d], s, t));
            }
        // the cells go in square tiles of them, so that a run of the triangles covers one patch of the surface: a view
        // can then leave out the patches it does not see (see StaticBatch.Parts)
        for (int tj = 0; tj < nv; tj += GridTile)
            for (int ti = 0; ti < nu; ti += GridTile)
                for (int j = tj; j < Math.Min(nv, tj + GridTile); j++)
                    for (int i = ti; i < Math.Min(nu, ti + GridTile); i++)
                    {
                        int v00 = start + j * (nu + 1) + i, v10 = v00 + 1, v01 = v00 + nu + 1, v11 = v01 + 1;
                        // the same turn as the source's (a, b, c), (a, c, d)
                        into.Indices.AddRange(new[] { v00, v10, v11, v00, v11, v01 });
                    }
    }

    /// <summary>Cells along each side of the tiles a cut surface's triangles are listed in.</summary>
    public const int GridTile = 8;

    /// <summary>The triangle a, b, c cut into n by n smaller ones.</summary>
    static void Fan(Geometry into, Vector3[] p, Vector3[] n, Vector2[] uv, Rgba[]? col, int a, int b, int c, int cuts)
    {
        int start = into.VertexCount;
        // row j runs from a + (c - a) j/n towards b, with cuts - j + 1 corners
        int RowStart(int j) => start + j * (cuts + 1) - j * (j - 1) / 2;
        for (int j = 0; j <= cuts; j++)
            for (int i = 0; i <= cuts - j; i++)
            {
                float s = i / (float)cuts, t = j / (float)cuts;
                into.Add(p[a] + (p[b] - p[a]) * s + (p[c] - p[a]) * t,
                    n[a] + (n[b] - n[a]) * s + (n[c] - n[a]) * t,
                    uv[a] + (uv[b] - uv[a]) * s + (uv[c] - uv[a]) * t,
                    col == null ? Rgba.White : Mix(col[a], col[b], col[c], s, t));
            }
        for (int j = 0; j < cuts; j++)
            for (int i = 0; i < cuts - j; i++)
            {
                int v0 = RowStart(j) + i, v1 = v0 + 1, v2 = RowStart(j + 1) + i;
                into.Indices.AddRange(new[] { v0, v1, v2 });
                if (i < cuts - j - 1) into.Indices.AddRange(new[] { v1, v2 + 1, v2 });
            }
    }

    static Rgba Mix(Rgba a, Rgba b, Rgba d, float s, float t) => new(
        a.R + (b.R - a.R) * s + (d.R - a.R) * t, a.G + (b.G - a.G) * s + (d.G - a.G) * t,
        a.B + (b.B - a.B) * s + (d.B - a.B) * t, a.A + (b.A - a.A) * s + (d.A - a.A) * t);
}
