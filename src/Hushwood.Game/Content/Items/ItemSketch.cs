using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content.Items;

/// <summary>
/// Collects the smooth pieces of one item, each a closed solid already placed in the item's own space, grouped by
/// the name of its material so every material of an item is one mesh (one draw).
/// </summary>
public sealed class ItemSketch
{
    readonly string _tag;
    readonly List<(string material, List<(Mesh mesh, Matrix4x4 place)> pieces)> _groups = new();

    public ItemSketch(string tag) { _tag = tag; }

    /// <summary>Turns a shape made standing along +Y to lie along +Z.</summary>
    public static readonly Quaternion LieAlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    /// <summary>Turns a shape made flat in XZ to stand in the YZ plane (a ring seen from the side).</summary>
    public static readonly Quaternion StandInYZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    public void Add(string material, Mesh mesh, Matrix4x4? place = null)
    {
        int g = _groups.FindIndex(x => x.material == material);
        if (g < 0) { _groups.Add((material, new())); g = _groups.Count - 1; }
        _groups[g].pieces.Add((mesh, place ?? Matrix4x4.Identity));
    }

    /// <summary>A round rod from <paramref name="a"/> to <paramref name="b"/>, shut at both ends.</summary>
    public void Rod(string material, Vector3 a, Vector3 b, float radius, int sides = 8, float flatten = 1f, Vector3? side = null) =>
        Add(material, MeshShapes.Tube(new[] { a, b }, new[] { radius, radius }, sides, "rod", true, flatten, side));

    /// <summary>A tube bent along <paramref name="path"/>, one radius for each point.</summary>
    public void Bent(string material, Vector3[] path, float[] radii, int sides = 8, float flatten = 1f, Vector3? side = null) =>
        Add(material, MeshShapes.Tube(path, radii, sides, "bent", true, flatten, side));

    /// <summary>A turned solid: profile points (radius, height) from the axis at the bottom to the axis at the top.</summary>
    public void Turned(string material, Vector2[] profile, int slices, Vector3 at, Quaternion? turn = null, Vector3? scale = null, Func<Vector3, Vector3, Rgba>? paint = null)
    {
        var m = MeshShapes.Lathe(profile, slices, "turned");
        if (paint != null) m = MeshShapes.Painted(m, paint);
        Add(material, m, MeshShapes.Place(at, turn, scale));
    }

    /// <summary>A ring (a torus) lying flat in XZ: <paramref name="radius"/> to the middle of its wire of <paramref name="wire"/>.</summary>
    public void Ring(string material, float radius, float wire, Vector3 at, Quaternion? turn = null, Vector3? scale = null, int slices = 16, int sides = 8)
    {
        var profile = new Vector2[sides + 1];
        for (int i = 0; i <= sides; i++)
        {
            float t = -MathF.PI / 2f + MathF.Tau * (i % sides) / sides;
            profile[i] = new Vector2(radius + wire * MathF.Cos(t), wire * MathF.Sin(t));
        }
        Add(material, MeshShapes.Lathe(profile, slices, "ring"), MeshShapes.Place(at, turn, scale));
    }

    /// <summary>A ball stretched by <paramref name="scale"/>.</summary>
    public void Ball(string material, float radius, Vector3 at, Vector3? scale = null, Quaternion? turn = null, int subdivisions = 1) =>
        Add(material, MeshShapes.Icosphere(radius, subdivisions, "ball"), MeshShapes.Place(at, turn, scale));

    /// <summary>A box with rounded edges, <paramref name="size"/> across; <paramref name="round"/> near 0 is sharp, 1 is an egg.</summary>
    public void Slab(string material, Vector3 size, Vector3 at, Quaternion? turn = null, float round = 0.25f, Func<Vector3, Vector3, Rgba>? paint = null)
    {
        float e = Math.Clamp(round, 0.05f, 1f);
        var half = size / 2f;
        var m = MeshShapes.Blob(p => new Vector3(Curve(p.X, e) * half.X, Curve(p.Y, e) * half.Y, Curve(p.Z, e) * half.Z), 10, 6, "slab");
        if (paint != null) m = MeshShapes.Painted(m, paint);
        Add(material, m, MeshShapes.Place(at, turn));
    }

    /// <summary>A point of the unit sphere pushed out towards the unit cube: <paramref name="e"/> near 0 is a box, 1 the sphere.</summary>
    public static Vector3 Rounded(Vector3 p, float e) => new(Curve(p.X, e), Curve(p.Y, e), Curve(p.Z, e));

    // points of the sphere that lie on a plane of symmetry come out a hair off it; keep them on it, or a steep curve pushes them apart
    static float Curve(float v, float e) => MathF.Abs(v) < 1e-4f ? 0f : MathF.Sign(v) * MathF.Pow(MathF.Abs(v), e);

    /// <summary>The item's meshes, one for each material, in the order the materials were first used.</summary>
    public (string material, Mesh mesh)[] Finish() =>
        _groups.Select(g => (g.material, MeshShapes.Combine($"Item:{_tag}:{g.material}", g.pieces))).ToArray();
}
