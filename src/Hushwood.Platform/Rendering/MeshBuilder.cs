using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Makes simple meshes in metres. Triangles wind counter-clockwise on the screen when seen from outside, in the game's
/// world of +X right, +Y up, +Z forward; texture coordinates run one unit per metre.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of the given size centred on the origin.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new Builder();
        Vector3 h = size * 0.5f;
        // each face: outward normal, and two axes (u right, v up) seen from outside
        b.Quad(new(0, 0, -h.Z), -Vector3.UnitZ, Vector3.UnitX * h.X, Vector3.UnitY * h.Y); // back  (seen from -Z)
        b.Quad(new(0, 0, h.Z), Vector3.UnitZ, -Vector3.UnitX * h.X, Vector3.UnitY * h.Y);  // front (seen from +Z)
        b.Quad(new(h.X, 0, 0), Vector3.UnitX, Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        b.Quad(new(-h.X, 0, 0), -Vector3.UnitX, -Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        b.Quad(new(0, h.Y, 0), Vector3.UnitY, Vector3.UnitX * h.X, Vector3.UnitZ * h.Z);
        b.Quad(new(0, -h.Y, 0), -Vector3.UnitY, Vector3.UnitX * h.X, -Vector3.UnitZ * h.Z);
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the XZ plane facing up.</summary>
    public static Mesh Plane(float width, float depth, string name = "Plane")
    {
        var b = new Builder();
        b.Quad(Vector3.Zero, Vector3.UnitY, Vector3.UnitX * width / 2, Vector3.UnitZ * depth / 2);
        return b.Build(name);
    }

    /// <summary>A rectangle in the XY plane facing -Z (towards a viewer in front of it), for screens and pictures.</summary>
    public static Mesh Quad(float width, float height, string name = "Quad")
    {
        var b = new Builder();
        b.Quad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX * width / 2, Vector3.UnitY * height / 2, unitUv: true);
        return b.Build(name);
    }

    /// <summary>A sphere of the given radius.</summary>
    public static Mesh Sphere(float radius, int slices = 16, int stacks = 10, string name = "Sphere")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        for (int j = 0; j <= stacks; j++)
        {
            float v = j / (float)stacks, phi = v * MathF.PI;
            for (int i = 0; i <= slices; i++)
            {
                float u = i / (float)slices, th = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                pos.Add(n * radius); nrm.Add(n); uv.Add(new Vector2(u, v));
            }
        }
        for (int j = 0; j < stacks; j++)
            for (int i = 0; i < slices; i++)
            {
                int a = j * (slices + 1) + i, b = a + slices + 1;
                idx.AddRange(new[] { a, b, a + 1, a + 1, b, b + 1 });
            }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>
    /// The inside of a dome round the origin, for a sky: rings from the top down to <paramref name="lowestElevation"/>
    /// degrees (below the horizon when negative), seen from within. u runs once round from +Z towards +X, v from the
    /// top (0) to the lowest ring (1).
    /// </summary>
    public static Mesh Dome(float radius, float lowestElevation = -10f, int slices = 32, int rings = 12, string name = "Dome")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        for (int j = 0; j <= rings; j++)
        {
            float v = j / (float)rings;
            float elevation = (90f + (lowestElevation - 90f) * v) * MathF.PI / 180f;
            for (int i = 0; i <= slices; i++)
            {
                float u = i / (float)slices, az = u * MathF.Tau;
                var d = new Vector3(MathF.Cos(elevation) * MathF.Sin(az), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(az));
                pos.Add(d * radius); nrm.Add(-d); uv.Add(new Vector2(u, v));
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < slices; i++)
            {
                int a = j * (slices + 1) + i, b = a + slices + 1;
                // counter-clockwise seen from the centre
                idx.AddRange(new[] { a, a + 1, b, a + 1, b + 1, b });
            }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>An upright cylinder centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int slices = 16, string name = "Cylinder")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        float hh = height / 2;
        for (int i = 0; i <= slices; i++)
        {
            float th = i / (float)slices * MathF.Tau;
            var n = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
            pos.Add(n * radius + new Vector3(0, -hh, 0)); nrm.Add(n); uv.Add(new Vector2(i / (float)slices * radius * MathF.Tau, 0));
            pos.Add(n * radius + new Vector3(0, hh, 0)); nrm.Add(n); uv.Add(new Vector2(i / (float)slices * radius * MathF.Tau, height));
        }
        for (int i = 0; i < slices; i++)
        {
            int a = i * 2;
            idx.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }
        foreach (float y in new[] { hh, -hh })
        {
            int centre = pos.Count;
            var n = new Vector3(0, MathF.Sign(y), 0);
            pos.Add(new Vector3(0, y, 0)); nrm.Add(n); uv.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= slices; i++)
            {
                float th = i / (float)slices * MathF.Tau;
                pos.Add(new Vector3(MathF.Cos(th) * radius, y, MathF.Sin(th) * radius)); nrm.Add(n);
                uv.Add(new Vector2(MathF.Cos(th) * radius, MathF.Sin(th) * radius));
            }
            for (int i = 0; i < slices; i++)
            {
                if (y > 0) idx.AddRange(new[] { centre, centre + i + 1, centre + i + 2 });
                else idx.AddRange(new[] { centre, centre + i + 2, centre + i + 1 });
            }
        }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>Collects quads and triangles into one mesh.</summary>
    public sealed class Builder
    {
        readonly List<Vector3> _pos = new();
        readonly List<Vector3> _nrm = new();
        readonly List<Vector2> _uv = new();
        readonly List<int> _idx = new();

        /// <summary>A rectangle centred at <paramref name="centre"/> spanning ±u and ±v, seen from the side <paramref name="normal"/> points to.</summary>
        public void Quad(Vector3 centre, Vector3 normal, Vector3 u, Vector3 v, bool unitUv = false)
        {
            int i = _pos.Count;
            float lu = unitUv ? 0.5f : u.Length(), lv = unitUv ? 0.5f : v.Length();
            _pos.Add(centre - u - v); _uv.Add(new Vector2(0.5f - lu, 0.5f + lv));
            _pos.Add(centre + u - v); _uv.Add(new Vector2(0.5f + lu, 0.5f + lv));
            _pos.Add(centre + u + v); _uv.Add(new Vector2(0.5f + lu, 0.5f - lv));
            _pos.Add(centre - u + v); _uv.Add(new Vector2(0.5f - lu, 0.5f - lv));
            for (int k = 0; k < 4; k++) _nrm.Add(normal);
            // counter-clockwise on the screen seen from the normal's side: bottom-left, bottom-right, top-right
            _idx.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
        }

        public Mesh Build(string name) => new(name, _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _idx.ToArray());
    }
}
