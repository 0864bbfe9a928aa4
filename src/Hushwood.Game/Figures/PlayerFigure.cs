using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// The player's own body where the lost game's stages show it: the whole figure (built like the captors', from his
/// look <see cref="FigureLooks.Player"/>), or only the arms and legs in his view, made of the same meshes and cloth.
/// One set of materials per stage.
/// </summary>
public sealed class PlayerFigure
{
    public static FigureLook Look => FigureLooks.Player;

    readonly Scene _scene;
    readonly Material _clothes, _skin, _shoe;

    public PlayerFigure(Scene scene, string prefix)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        _clothes = new Material(prefix + "Clothes", Look.Clothes, FigureTextures.Cloth) { Smoothness = 0.08f, TextureScale = 3f };
        _skin = new Material(prefix + "Skin", Look.Skin, FigureTextures.Skin) { Smoothness = 0.3f, TextureScale = 2f, Emission = Look.Skin * Look.SkinGlow };
        _shoe = new Material(prefix + "Shoe", Look.Shoes, FigureTextures.Leather) { Smoothness = 0.55f, TextureScale = 4f };
    }

    /// <summary>The whole body, feet at <paramref name="root"/>'s origin, facing +Z.</summary>
    public static Figure Build(Scene scene, SceneObject root) => FigureBuilder.Build(scene, root, Look);

    /// <summary>
    /// An arm from <paramref name="shoulder"/> reaching towards <paramref name="hand"/> (both in the parent's space):
    /// the sleeve, the forearm's sleeve and the bare hand, straight, as long as his arm is.
    /// </summary>
    public SceneObject Arm(string name, SceneObject parent, Vector3 shoulder, Vector3 hand, bool left)
    {
        var meshes = FigureMeshes.For(Look);
        var pivot = _scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = shoulder;
        pivot.Transform.LocalRotation = Hanging(hand - shoulder);
        pivot.Transform.LocalScale = new Vector3(Look.Scale);
        Part(pivot, "Sleeve", left ? meshes.SleeveLeft : meshes.SleeveRight, _clothes, Vector3.Zero);
        Part(pivot, "ForeSleeve", left ? meshes.ForeSleeveLeft : meshes.ForeSleeveRight, _clothes, FigureJoints.ElbowAt);
        Part(pivot, "Hand", left ? meshes.HandLeft : meshes.HandRight, _skin, FigureJoints.ElbowAt);
        return pivot;
    }

    /// <summary>A forearm alone from <paramref name="elbow"/> towards <paramref name="hand"/>: the sleeve to the wrist and the hand.</summary>
    public SceneObject Forearm(string name, SceneObject parent, Vector3 elbow, Vector3 hand, bool left)
    {
        var meshes = FigureMeshes.For(Look);
        var pivot = _scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = elbow;
        pivot.Transform.LocalRotation = Hanging(hand - elbow);
        pivot.Transform.LocalScale = new Vector3(Look.Scale);
        Part(pivot, "ForeSleeve", left ? meshes.ForeSleeveLeft : meshes.ForeSleeveRight, _clothes, Vector3.Zero);
        Part(pivot, "Hand", left ? meshes.HandLeft : meshes.HandRight, _skin, Vector3.Zero);
        return pivot;
    }

    /// <summary>A seated leg: the thigh from <paramref name="hip"/> to <paramref name="knee"/>, the shin down to the boot at <paramref name="ankle"/>.</summary>
    public SceneObject SeatedLeg(string name, SceneObject parent, Vector3 hip, Vector3 knee, Vector3 ankle)
    {
        var o = _scene.CreateObject(name, parent);
        float b = Look.Build * Look.Scale;
        var leg = MeshShapes.Tube(new[] { hip, Vector3.Lerp(hip, knee, 0.5f), knee, Vector3.Lerp(knee, ankle, 0.5f), ankle },
            new[] { 0.2f * b, 0.18f * b, 0.15f * b, 0.13f * b, 0.12f * b }, 12, "Leg");
        Part(o, "Trouser", leg, _clothes, Vector3.Zero);
        var boot = MeshShapes.Blob(s => new Vector3(s.X * 0.11f, s.Y * 0.08f + MathF.Max(0f, -s.Y) * 0.01f, s.Z * 0.2f + 0.08f) * Look.Scale * 1.2f, 10, 6, "Boot");
        var forward = Vector3.Normalize(new Vector3(knee.X - hip.X, 0f, knee.Z - hip.Z));
        var bootPart = Part(o, "Boot", boot, _shoe, new Vector3(ankle.X, ankle.Y - 0.06f, ankle.Z));
        bootPart.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        return o;
    }

    /// <summary>The turn that points a limb hanging down (−Y) along <paramref name="direction"/>.</summary>
    static Quaternion Hanging(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        var from = -Vector3.UnitY;
        float d = Vector3.Dot(from, to);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
