/*
 * Holds geometry as parallel arrays: entry i of each vertex array describes the same corner, and
 * the indices pick corners three at a time. The constructor checks the lengths, then derives the
 * mesh's box through BoundingBox.Of. BoundingBox.Transformed carries such a box through a matrix,
 * and LightSelection tests boxes of this type against lamp ranges.
 */
using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>Triangles with normals, texture coordinates and optional vertex colours, in the object's own space.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Rgba[]? colors = null, Vector3[]? light = null)
    {
        if (light != null && light.Length != positions.Length) throw new ArgumentException("light array differs in length");
        if (normals.Length != positions.Length || uvs.Length != positions.Length) throw new ArgumentException("vertex arrays differ in length");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in threes");
        if (colors != null && colors.Length != positions.Length) throw new ArgumentException("colour array differs in length");
        // The arrays are kept, not copied, and MeshShapes.Painted shares them between meshes;
        // Bounds is computed only here, so moving a position later leaves it unchanged.
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Light = light;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public Rgba[]? Colors { get; }
    /// <summary>The still lamps' light already worked out at each corner (added to the ambient), or null when the shader lights every pixel itself.</summary>
    public Vector3[]? Light { get; }
    public BoundingBox Bounds { get; }
    public int TriangleCount => Indices.Length / 3;

    public override string ToString() => Name;
}

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(IReadOnlyList<Vector3> points)
    {
        // No points gives a zero-size box at the origin, since points[0] below needs at least one.
        if (points.Count == 0) return new BoundingBox(Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new BoundingBox(min, max);
    }

    public BoundingBox Transformed(Matrix4x4 m)
    {
        // Bits of i choose Max or Min per axis: 5 (binary 101) takes Max.X, Min.Y, Max.Z.
        // Refitting all eight keeps the box axis-aligned under rotation, though looser: a unit
        // cube turned 45° about Y becomes about 1.41 wide in X and Z.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(new Vector3((i & 1) != 0 ? Max.X : Min.X, (i & 2) != 0 ? Max.Y : Min.Y, (i & 4) != 0 ? Max.Z : Min.Z), m);
        Vector3 min = corners[0], max = corners[0];
        foreach (var c in corners) { min = Vector3.Min(min, c); max = Vector3.Max(max, c); }
        return new BoundingBox(min, max);
    }
}
