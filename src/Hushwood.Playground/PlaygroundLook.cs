using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>The demo's own colours and the figures it builds from primitives, on top of the game's materials.</summary>
public sealed class PlaygroundLook
{
    readonly Dictionary<string, Material> _paints = new();

    public PlaygroundLook(GameContent content) => Content = content;

    public GameContent Content { get; }

    /// <summary>A plain colour, made once per name.</summary>
    public Material Paint(string name, Rgba colour, Rgba? glow = null)
    {
        if (_paints.TryGetValue(name, out var m)) return m;
        m = new Material(name, colour);
        if (glow is { } g) { m.Emission = g; m.Unlit = true; }
        _paints[name] = m;
        return m;
    }

    public MeshRenderer Draw(SceneObject o, Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>A drawn part on its own child object.</summary>
    public SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var o = parent.Scene.CreateObject(name, at, parent);
        Draw(o, mesh, material);
        return o;
    }

    /// <summary>
    /// A capsule-shaped figure of <paramref name="height"/> and <paramref name="radius"/> around its parent's origin
    /// (the figure's middle), with a dark visor on its front so it shows which way it faces.
    /// </summary>
    public void CapsuleFigure(SceneObject parent, float height, float radius, Material skin, Vector3 middle)
    {
        float body = MathF.Max(0f, height - 2f * radius);
        Part(parent, parent.Name + "Body", middle, MeshBuilder.Cylinder(radius, body, 20, "FigureBody"), skin);
        Part(parent, parent.Name + "Top", middle + new Vector3(0, body / 2f, 0), MeshBuilder.Sphere(radius, 20, 12, "FigureTop"), skin);
        Part(parent, parent.Name + "Bottom", middle - new Vector3(0, body / 2f, 0), MeshBuilder.Sphere(radius, 20, 12, "FigureBottom"), skin);
        var visor = Paint("Visor", new Rgba(0.08f, 0.09f, 0.1f));
        Part(parent, parent.Name + "Visor", middle + new Vector3(0, body / 2f - 0.05f, radius * 0.82f),
            Content.Box(new Vector3(radius * 1.2f, radius * 0.32f, radius * 0.4f)), visor);
    }
}
