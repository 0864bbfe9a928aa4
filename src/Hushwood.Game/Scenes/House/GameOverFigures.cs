using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The people and creatures of the lost game's stages: Mortha from the figure builder the live captor uses, the others
/// from spheres, cylinders and boxes. Each figure stands with its feet at its root's origin and faces +Z; its arms hang
/// from shoulder pivots named "ArmL" and "ArmR" (right under the root, Mortha's at <see cref="MorthaArmPath"/>) so the
/// stages' clips can swing them.
/// </summary>
public sealed class GameOverFigures
{
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";

    readonly Scene _scene;
    readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public GameOverFigures(Scene scene) => _scene = scene;

    public Material Paint(string name, Rgba colour, float smooth = 0.1f, Rgba? glow = null)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = new Material("GameOver" + name, colour) { Smoothness = smooth };
        if (glow is { } g) m.Emission = g;
        _materials[name] = m;
        return m;
    }

    Material Skin => Paint("Skin", new Rgba(0.76f, 0.6f, 0.5f));
    Material Dark => Paint("Dark", new Rgba(0.05f, 0.04f, 0.04f));

    /// <summary>A drawn part: <paramref name="mesh"/> at <paramref name="at"/> in the parent's space, stretched by <paramref name="scale"/>.</summary>
    public SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at, Material material, Vector3? scale = null, Vector3? euler = null)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        if (scale is { } s) o.Transform.LocalScale = s;
        if (euler is { } e) o.Transform.LocalRotation = Rotations.Euler(e);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    public SceneObject Box(string name, SceneObject parent, Vector3 at, Vector3 size, Material material, Vector3? euler = null) =>
        Part(name, parent, MeshBuilder.Box(size), at, material, euler: euler);

    public SceneObject Ball(string name, SceneObject parent, Vector3 at, float radius, Material material, Vector3? scale = null) =>
        Part(name, parent, MeshBuilder.Sphere(radius), at, material, scale);

    public SceneObject Rod(string name, SceneObject parent, Vector3 at, float radius, float length, Material material, Vector3? euler = null) =>
        Part(name, parent, MeshBuilder.Cylinder(radius, length), at, material, euler: euler);

    /// <summary>An empty pivot the clips turn.</summary>
    public SceneObject Pivot(string name, SceneObject parent, Vector3 at)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>
    /// The woman of the house, the same figure as the one that hunts the player (<see cref="FigureBuilder"/> with her
    /// look): her arms hang from the joints <see cref="MorthaArmPath"/> names.
    /// </summary>
    public SceneObject Mortha(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        FigureBuilder.Build(_scene, root, FigureLooks.Mortha);
        return root;
    }

    /// <summary>The path from a stage to the shoulder <paramref name="arm"/> ("ArmL", "ArmR") of the Mortha figure named <paramref name="figure"/>.</summary>
    public static string MorthaArmPath(string figure, string arm) =>
        $"{figure}/{FigureBuilder.BodyName(FigureLooks.Mortha)}/{FigureJoints.ArmPath(FigureBuilder.BoneName(FigureLooks.Mortha), arm)}";

    /// <summary>
    /// The man of the house, the same figure as the one that walks the house (<see cref="FigureBuilder"/> with his
    /// look): his arms hang from the joints <see cref="RoderuArmPath"/> names.
    /// </summary>
    public SceneObject Roderu(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        FigureBuilder.Build(_scene, root, FigureLooks.Roderu);
        return root;
    }

    /// <summary>The path from a stage to the shoulder <paramref name="arm"/> ("ArmL", "ArmR") of the Roderu figure named <paramref name="figure"/>.</summary>
    public static string RoderuArmPath(string figure, string arm) =>
        $"{figure}/{FigureBuilder.BodyName(FigureLooks.Roderu)}/{FigureJoints.ArmPath(FigureBuilder.BoneName(FigureLooks.Roderu), arm)}";

    /// <summary>The player's own body as he sees it looking down: legs in work trousers, a dark jumper, bare hands.</summary>
    public SceneObject PlayerBody(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        var jeans = Paint("Jeans", new Rgba(0.2f, 0.24f, 0.3f));
        var jumper = Paint("Jumper", new Rgba(0.14f, 0.2f, 0.15f));
        Rod("LegL", root, new Vector3(-0.22f, 0.6f, 0f), 0.18f, 1.2f, jeans);
        Rod("LegR", root, new Vector3(0.22f, 0.6f, 0f), 0.18f, 1.2f, jeans);
        Box("ShoeL", root, new Vector3(-0.22f, 0.07f, 0.1f), new Vector3(0.26f, 0.14f, 0.45f), Dark);
        Box("ShoeR", root, new Vector3(0.22f, 0.07f, 0.1f), new Vector3(0.26f, 0.14f, 0.45f), Dark);
        Box("Body", root, new Vector3(0f, 1.65f, 0f), new Vector3(0.85f, 0.95f, 0.5f), jumper);
        Ball("Head", root, new Vector3(0f, 2.35f, 0f), 0.24f, Skin);
        Ball("Hair", root, new Vector3(0f, 2.42f, -0.04f), 0.25f, Paint("BrownHair", new Rgba(0.25f, 0.16f, 0.1f)));
        Arm(root, ArmLeft, new Vector3(-0.55f, 2.05f, 0f), 0.12f, 0.9f, jumper, jumper);
        Arm(root, ArmRight, new Vector3(0.55f, 2.05f, 0f), 0.12f, 0.9f, jumper, jumper);
        return root;
    }

    /// <summary>The baby creature: a pale, swollen infant on all fours, its head too big, its mouth full of teeth.</summary>
    public SceneObject Baby(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        var body = _scene.CreateObject("Body", root);
        var pale = Paint("BabySkin", new Rgba(0.74f, 0.66f, 0.62f), 0.3f);
        var veins = Paint("BabyVeins", new Rgba(0.45f, 0.4f, 0.5f));
        Ball("Belly", body, new Vector3(0f, 0.5f, 0f), 0.4f, pale, new Vector3(1f, 0.8f, 1.3f));
        Ball("Head", body, new Vector3(0f, 0.78f, 0.55f), 0.38f, pale);
        Ball("Scalp", body, new Vector3(0.05f, 0.95f, 0.5f), 0.3f, veins, new Vector3(1.1f, 0.6f, 1f));
        Ball("SocketL", body, new Vector3(-0.14f, 0.84f, 0.86f), 0.085f, Dark);
        Ball("SocketR", body, new Vector3(0.14f, 0.84f, 0.86f), 0.085f, Dark);
        Ball("PupilL", body, new Vector3(-0.14f, 0.84f, 0.92f), 0.025f, Paint("BabyEye", new Rgba(0.8f, 0.75f, 0.4f), glow: new Rgba(0.5f, 0.45f, 0.1f)));
        Ball("PupilR", body, new Vector3(0.14f, 0.84f, 0.92f), 0.025f, Paint("BabyEye", new Rgba(0.8f, 0.75f, 0.4f)));
        Box("Mouth", body, new Vector3(0f, 0.64f, 0.86f), new Vector3(0.34f, 0.14f, 0.08f), Paint("Gums", new Rgba(0.45f, 0.05f, 0.06f)));
        var teeth = Paint("Teeth", new Rgba(0.85f, 0.82f, 0.7f));
        for (int i = 0; i < 6; i++) Box("Tooth" + i, body, new Vector3(-0.13f + i * 0.052f, 0.69f, 0.9f), new Vector3(0.03f, 0.06f, 0.02f), teeth);
        foreach (var (limb, x, z) in new[] { ("ArmL", -0.32f, 0.35f), ("ArmR", 0.32f, 0.35f), ("LegL", -0.3f, -0.35f), ("LegR", 0.3f, -0.35f) })
            Rod(limb, body, new Vector3(x, 0.25f, z), 0.09f, 0.55f, pale, new Vector3(0f, 0f, x < 0 ? -25f : 25f));
        return root;
    }

    /// <summary>The thing in the water: a hulking, slick dark body with long arms, a wide jaw and pale, glowing eyes.</summary>
    public SceneObject Monster(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        var hide = Paint("MonsterHide", new Rgba(0.08f, 0.12f, 0.1f), 0.75f);
        var eye = Paint("MonsterEye", new Rgba(0.9f, 0.85f, 0.5f), glow: new Rgba(0.9f, 0.8f, 0.3f));
        Ball("Body", root, new Vector3(0f, 1.5f, 0f), 1.1f, hide, new Vector3(1f, 1.5f, 0.85f));
        Ball("Head", root, new Vector3(0f, 3.3f, 0.35f), 0.75f, hide, new Vector3(1.1f, 0.9f, 1f));
        Ball("EyeL", root, new Vector3(-0.32f, 3.5f, 0.98f), 0.12f, eye);
        Ball("EyeR", root, new Vector3(0.32f, 3.5f, 0.98f), 0.12f, eye);
        Box("Jaw", root, new Vector3(0f, 3f, 0.85f), new Vector3(0.9f, 0.3f, 0.4f), Paint("MonsterMaw", new Rgba(0.3f, 0.03f, 0.04f)));
        var teeth = Paint("MonsterTeeth", new Rgba(0.75f, 0.72f, 0.6f));
        for (int i = 0; i < 8; i++) Box("Fang" + i, root, new Vector3(-0.38f + i * 0.11f, 3.12f, 1.04f), new Vector3(0.05f, 0.14f, 0.04f), teeth);
        Arm(root, ArmLeft, new Vector3(-1.05f, 2.6f, 0.2f), 0.2f, 2.2f, hide, hide, hide);
        Arm(root, ArmRight, new Vector3(1.05f, 2.6f, 0.2f), 0.2f, 2.2f, hide, hide, hide);
        return root;
    }

    SceneObject Root(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = _scene.CreateObject(name, parent);
        // placed in the parent's space: a figure can ride on a moving group
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return root;
    }

    /// <summary>An arm hanging from a shoulder pivot: sleeve, forearm and hand.</summary>
    void Arm(SceneObject root, string pivotName, Vector3 shoulder, float radius, float length, Material sleeve, Material forearm, Material? hand = null)
    {
        var pivot = Pivot(pivotName, root, shoulder);
        Rod("Upper", pivot, new Vector3(0f, -length * 0.27f, 0f), radius, length * 0.55f, sleeve);
        Rod("Lower", pivot, new Vector3(0f, -length * 0.72f, 0f), radius * 0.9f, length * 0.45f, forearm);
        Ball("Hand", pivot, new Vector3(0f, -length - radius * 0.3f, 0f), radius * 0.85f, hand ?? Skin);
    }
}
