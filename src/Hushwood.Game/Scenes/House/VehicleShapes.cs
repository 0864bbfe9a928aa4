using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The drawn parts the boat, the car and the helicopter are put together from: boxes, cylinders and spheres placed
/// in their parent's space, each drawn on its own so it moves with the machine.
/// </summary>
public sealed class VehicleShapes(Scene scene)
{
    readonly Dictionary<string, Material> _paints = new(StringComparer.Ordinal);

    public Scene Scene { get; } = scene;

    /// <summary>A material of the machines by name, made once per scene.</summary>
    public Material Paint(string name, Rgba colour, float smooth = 0.3f, float metallic = 0f, Rgba? glow = null, bool seeThrough = false)
    {
        if (_paints.TryGetValue(name, out var m)) return m;
        m = new Material(name, colour) { Smoothness = smooth, Metallic = metallic };
        if (glow is { } g) { m.Emission = g; m.Unlit = true; }
        if (seeThrough) m.Blend = BlendMode.Transparent;
        _paints[name] = m;
        return m;
    }

    public SceneObject Group(string name, SceneObject? parent, Vector3 at, Vector3? euler = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        if (euler is { } e) o.Transform.LocalRotation = Rotations.Euler(e);
        return o;
    }

    public SceneObject Box(string name, SceneObject parent, Vector3 at, Vector3 size, Material material, Vector3? euler = null) =>
        Draw(name, parent, MeshBuilder.Box(size), at, material, euler);

    /// <summary>A cylinder standing along its local Y; <paramref name="euler"/> lays it down.</summary>
    public SceneObject Cylinder(string name, SceneObject parent, Vector3 at, float radius, float length, Material material, Vector3? euler = null, int slices = 16) =>
        Draw(name, parent, MeshBuilder.Cylinder(radius, length, slices), at, material, euler);

    public SceneObject Ball(string name, SceneObject parent, Vector3 at, float radius, Material material, Vector3? scale = null)
    {
        var o = Draw(name, parent, MeshBuilder.Sphere(radius), at, material, null);
        if (scale is { } s) o.Transform.LocalScale = s;
        return o;
    }

    SceneObject Draw(string name, SceneObject parent, Mesh mesh, Vector3 at, Material material, Vector3? euler)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        if (euler is { } e) o.Transform.LocalRotation = Rotations.Euler(e);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.IsStatic = false;
        return o;
    }
}
