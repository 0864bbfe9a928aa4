using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Vertex normals worked out from the triangles. Vertices at the same place (a seam, a pole) share one normal, so a
/// surface built in strips shades as one smooth skin; each triangle counts by its area.
/// </summary>
public static class MeshNormals
{
    /// <summary>Positions closer than this are one point for the shading.</summary>
    public const float WeldDistance = 1e-4f;

    /// <summary>Smooth normals for <paramref name="positions"/>, wound as the engine winds its triangles.</summary>
    public static Vector3[] Smooth(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        var welded = Weld(positions);
        var sums = new Vector3[positions.Count];
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = FaceNormal(positions[a], positions[b], positions[c]);
            sums[welded[a]] += face;
            sums[welded[b]] += face;
            sums[welded[c]] += face;
        }
        var normals = new Vector3[positions.Count];
        for (int i = 0; i < normals.Length; i++)
        {
            var n = sums[welded[i]];
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        return normals;
    }

    /// <summary>
    /// A triangle's outward direction, as long as twice its area. The engine's triangles turn counter-clockwise on the
    /// screen seen from outside, so the plain cross product of their edges points inwards.
    /// </summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => -Vector3.Cross(b - a, c - a);

    /// <summary>For each vertex, the first vertex at its place.</summary>
    public static int[] Weld(IReadOnlyList<Vector3> positions)
    {
        var first = new Dictionary<(long, long, long), int>(positions.Count);
        var map = new int[positions.Count];
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i] / WeldDistance;
            var key = ((long)MathF.Round(p.X), (long)MathF.Round(p.Y), (long)MathF.Round(p.Z));
            if (!first.TryGetValue(key, out int f)) first[key] = f = i;
            map[i] = f;
        }
        return map;
    }
}
