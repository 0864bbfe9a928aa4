using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// What Mortha leaves behind: the bear trap she sets after a search (a plain one, and a rusted one for the nightmare),
/// and the limp body she becomes when she is knocked out. The traps' own behaviour and the bodies' fading come with
/// the traps and the restart; these are their shapes and the names and tags those parts look for.
/// </summary>
public static class MorthaTemplates
{
    public const string BearTrapName = "BearTrap";
    public const string BearTrapNightmareName = "BearTrapNightmare";
    public const string BearTrapTag = "beartrap";
    public const string RagdollName = "MorthaRagdoll";
    public const string RagdollShotName = "MorthaRagdollShoot";

    public static Template BearTrap(bool nightmare) => new(nightmare ? BearTrapNightmareName : BearTrapName, scene =>
    {
        var trap = scene.CreateObject(nightmare ? BearTrapNightmareName : BearTrapName);
        trap.Tag = BearTrapTag;
        var body = trap.AddComponent<Rigidbody>();
        body.Mass = 6f;
        trap.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.12f, 0.9f);
        var jaws = trap.AddComponent<BoxCollider>();
        jaws.IsTrigger = true;
        jaws.Size = new Vector3(0.7f, 0.4f, 0.7f);
        jaws.Center = new Vector3(0f, 0.2f, 0f);
        var metal = new Material(nightmare ? "BearTrapRust" : "BearTrapSteel", nightmare ? new Rgba(0.4f, 0.2f, 0.1f) : new Rgba(0.42f, 0.43f, 0.45f)) { Metallic = 0.7f, Smoothness = 0.4f };
        Piece(trap, "Plate", MeshBuilder.Cylinder(0.18f, 0.04f, 12), new Vector3(0f, -0.02f, 0f), metal);
        // two toothed jaws lying open, one each side of the plate
        foreach (float side in new[] { -1f, 1f })
        {
            Piece(trap, "Jaw", MeshBuilder.Box(new Vector3(0.8f, 0.04f, 0.05f)), new Vector3(0f, -0.03f, side * 0.38f), metal);
            for (int t = 0; t < 5; t++)
                Piece(trap, "Tooth", MeshBuilder.Box(new Vector3(0.04f, 0.1f, 0.03f)), new Vector3(-0.32f + t * 0.16f, 0.03f, side * 0.38f), metal);
        }
        Piece(trap, "Spring", MeshBuilder.Box(new Vector3(0.06f, 0.05f, 0.7f)), new Vector3(0.42f, -0.03f, 0f), metal);
        return trap;
    });

    /// <summary>
    /// Her limp body, face down on the floor: the same meshes as her standing figure, laid flat. "ragdollTexture" is
    /// the dress, "leg1Texture" and "leg2Texture" her legs, "Hair" and "Eyes" her head's parts: the fading looks
    /// for them by name.
    /// </summary>
    public static Template Ragdoll(bool shot) => new(shot ? RagdollShotName : RagdollName, scene =>
    {
        var root = scene.CreateObject(shot ? RagdollShotName : RagdollName);
        var look = MorthaFigure.Look;
        var m = FigureMeshes.For(look);
        var dress = new Material("MorthaRagdollDress", look.Clothes, FigureTextures.Cloth) { TextureScale = 3f };
        var skin = new Material("MorthaRagdollSkin", look.Skin, FigureTextures.Skin) { TextureScale = 2f };
        var hair = new Material("MorthaRagdollHair", look.Hair, FigureTextures.Hair);
        var apron = new Material("MorthaRagdollApron", look.Apron, FigureTextures.Apron) { TextureScale = 1.6f };
        var eyes = new Material("MorthaRagdollEyes", FigureLook.DullEyes, FigureTextures.Eye);
        // where each joint stands in the figure, then the whole laid face down along +Z, the head a little turned
        var pelvis = Matrix4x4.CreateTranslation(FigureJoints.PelvisAt);
        var torso = Matrix4x4.CreateTranslation(FigureJoints.TorsoAt) * pelvis;
        var neck = Matrix4x4.CreateTranslation(FigureJoints.NeckAt + new Vector3(0f, 0f, look.Stoop)) * torso;
        var head = Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(FigureJoints.HeadAt) * neck;
        var down = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.6f, -0.2f);
        Matrix4x4 Arm(float side, float spread) => Matrix4x4.CreateRotationZ(side * spread) *
            Matrix4x4.CreateTranslation(side * FigureJoints.ShoulderAt.X * look.Build, FigureJoints.ShoulderAt.Y, FigureJoints.ShoulderAt.Z + look.Stoop * 0.7f) * torso;
        Matrix4x4 Forearm(float side, float spread) => Matrix4x4.CreateTranslation(FigureJoints.ElbowAt) * Arm(side, spread);
        Piece(root, "ragdollTexture", MeshShapes.Combine("RagdollDress", new[]
        {
            (m.Skirt, pelvis * down), (m.Bodice, torso * down),
            (m.SleeveLeft, Arm(-1f, 0.5f) * down), (m.SleeveRight, Arm(1f, 0.3f) * down),
            (m.ForeSleeveLeft, Forearm(-1f, 0.5f) * down), (m.ForeSleeveRight, Forearm(1f, 0.3f) * down),
        }), Vector3.Zero, dress);
        if (m.Apron is { } a && m.Bib is { } bib) Piece(root, "Apron", MeshShapes.Combine("RagdollApron", new[] { (a, pelvis * down), (bib, torso * down) }), Vector3.Zero, apron);
        Piece(root, "Head", MeshShapes.Combine("RagdollSkin", new[]
        {
            (m.Head, head * down), (m.Neck, neck * down), (m.HandLeft, Forearm(-1f, 0.5f) * down), (m.HandRight, Forearm(1f, 0.3f) * down),
        }), Vector3.Zero, skin);
        if (m.Hair is { } h) Piece(root, "Hair", MeshShapes.Transformed(h, head * down), Vector3.Zero, hair);
        Piece(root, "Eyes", MeshShapes.Combine("RagdollEyes", new[]
        {
            (m.Eye, Matrix4x4.CreateTranslation(m.EyeLeft) * head * down), (m.Eye, Matrix4x4.CreateTranslation(m.EyeRight) * head * down),
        }), Vector3.Zero, eyes);
        var shoes = new Material("MorthaRagdollShoes", look.Shoes, FigureTextures.Leather);
        foreach (var (name, side) in new[] { ("leg1Texture", -1f), ("leg2Texture", 1f) })
        {
            var leg = Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(side * FigureJoints.HipSpacing, 0f, 0f) * pelvis;
            Piece(root, name, MeshShapes.Combine("RagdollLeg", new[] { (m.Shin, leg * down), (m.Shoe, leg * down) }), Vector3.Zero, shoes);
        }
        return root;
    });

    static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
