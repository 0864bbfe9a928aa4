using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The people and creatures of the lost game's stages, each from the one builder that makes that figure everywhere
/// in the game (the captors, the player, the baby, the thing in the water), and the stages' small props from spheres,
/// cylinders and boxes. Each figure stands with its feet at its root's origin and faces +Z; its arms hang from
/// shoulder pivots named "ArmL" and "ArmR" (right under the root for the monster, the captors' at
/// <see cref="MorthaArmPath"/> and <see cref="RoderuArmPath"/>) so the stages' clips can swing them.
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

    /// <summary>The player's own body, the same figure the stages show of him everywhere (<see cref="PlayerFigure"/>).</summary>
    public SceneObject PlayerBody(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        PlayerFigure.Build(_scene, root);
        return root;
    }

    /// <summary>The player's arms and legs where only they are in his view, in one stage's cloth and skin.</summary>
    public PlayerFigure PlayerParts(string stage) => new(_scene, "GameOver" + stage);

    /// <summary>
    /// The baby creature, the same figure as the one that lives in the grounds (<see cref="BabyCreatureFigure"/>):
    /// its clips turn the joints under its <see cref="BabyCreatureFigure.Body"/>.
    /// </summary>
    public SceneObject Baby(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        BabyCreatureFigure.Build(_scene, root);
        return root;
    }

    /// <summary>The thing in the water (<see cref="WaterMonsterFigure"/>): its arms hang from "ArmL" and "ArmR" right under its root.</summary>
    public SceneObject Monster(string name, SceneObject parent, Vector3 at, float yaw)
    {
        var root = Root(name, parent, at, yaw);
        WaterMonsterFigure.Build(_scene, root, "GameOverMonster");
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
}
