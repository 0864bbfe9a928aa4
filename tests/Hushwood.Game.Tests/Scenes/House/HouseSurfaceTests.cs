using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// How the windows' sills and trims meet the walls: no face of theirs lies in the same plane as another box's face
/// facing the same way over the same patch (the two would flicker in stripes).
/// </summary>
public class HouseSurfaceTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;

    public HouseSurfaceTests(HouseScene house) => _house = house;

    /// <summary>One face of a box standing square to the world: its axis, the side it faces, its plane and its rectangle in that plane.</summary>
    readonly record struct Face(string Owner, int Axis, int Side, float Plane, Vector2 Min, Vector2 Max);

    static IEnumerable<Face> Faces(MeshRenderer r)
    {
        var m = r.Mesh!;
        var world = r.Transform.WorldMatrix;
        // only boxes square to the world: every axis of the pose lies along a world axis
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var d = Vector3.Normalize(Vector3.TransformNormal(axis, world));
            if (MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z))) < 0.9999f) yield break;
        }
        var b = m.Bounds.Transformed(world);
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            var min2 = new Vector2(Get(b.Min, u), Get(b.Min, v));
            var max2 = new Vector2(Get(b.Max, u), Get(b.Max, v));
            yield return new Face(r.Owner.Name, axis, -1, Get(b.Min, axis), min2, max2);
            yield return new Face(r.Owner.Name, axis, 1, Get(b.Max, axis), min2, max2);
        }
    }

    static bool IsWindowPiece(string name) =>
        name.EndsWith("Sill", StringComparison.Ordinal) || name.EndsWith("Trim", StringComparison.Ordinal) || name.EndsWith("Mullion", StringComparison.Ordinal);

    static float Get(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

    [Fact]
    public void No_window_sill_or_trim_shares_a_face_with_anything()
    {
        var boxes = _house.Scene.FindComponents<MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Mesh is { } m && m.Positions.Length == 24 && m.TriangleCount == 12 &&
                        r.SharedMaterial is { Blend: BlendMode.Opaque })
            .ToList();
        Assert.NotEmpty(boxes);
        var buckets = new Dictionary<(int, int, long), List<Face>>();
        foreach (var r in boxes)
            foreach (var f in Faces(r))
            {
                var key = (f.Axis, f.Side, (long)MathF.Round(f.Plane * 1000f));
                if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<Face>();
                list.Add(f);
            }
        var clashes = new List<string>();
        foreach (var list in buckets.Values)
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var a = list[i]; var c = list[j];
                    float w = MathF.Min(a.Max.X, c.Max.X) - MathF.Max(a.Min.X, c.Min.X);
                    float h = MathF.Min(a.Max.Y, c.Max.Y) - MathF.Max(a.Min.Y, c.Min.Y);
                    if (!IsWindowPiece(a.Owner) && !IsWindowPiece(c.Owner)) continue;
                    if (w > 0.005f && h > 0.005f) clashes.Add($"{a.Owner} / {c.Owner} (axis {a.Axis}, at {a.Plane:0.###}, {w:0.##} x {h:0.##} m)");
                }
        Assert.True(clashes.Count == 0, $"{clashes.Count} faces share a place:\n" + string.Join("\n", clashes.Take(40)));
        // the check saw the windows: every outer wall with a window has a sill
        Assert.Contains(boxes, r => r.Owner.Name.EndsWith("Sill", StringComparison.Ordinal));
    }
}
