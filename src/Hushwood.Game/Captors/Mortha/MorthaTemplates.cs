using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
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

    /// <summary>
    /// Her trap: a ring of steel on the floor with a pan in the middle and two toothed jaws lying open, each on its
    /// own hinge ("JawA", "JawB") that the trap's "Beartrap" clip swings up until the teeth meet. <paramref name="arm"/>
    /// gives each copy the trap's own behaviour.
    /// </summary>
    public static Template BearTrap(bool nightmare, Action<SceneObject>? arm = null) => new(nightmare ? BearTrapNightmareName : BearTrapName, scene =>
    {
        var trap = scene.CreateObject(nightmare ? BearTrapNightmareName : BearTrapName);
        trap.Tag = BearTrapTag;
        var body = trap.AddComponent<Rigidbody>();
        body.Mass = 6f;
        trap.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.12f, 0.8f);
        var jaws = trap.AddComponent<BoxCollider>();
        jaws.IsTrigger = true;
        jaws.Size = new Vector3(0.7f, 0.4f, 0.7f);
        jaws.Center = new Vector3(0f, 0.2f, 0f);
        var metal = new Material(nightmare ? "BearTrapRust" : "BearTrapSteel", nightmare ? new Rgba(0.4f, 0.2f, 0.1f) : new Rgba(0.42f, 0.43f, 0.45f)) { Metallic = 0.7f, Smoothness = 0.4f };
        var dark = new Material(nightmare ? "BearTrapRustDark" : "BearTrapSteelDark", nightmare ? new Rgba(0.25f, 0.1f, 0.06f) : new Rgba(0.22f, 0.22f, 0.24f)) { Metallic = 0.6f, Smoothness = 0.3f };
        const float ring = 0.34f;
        Piece(trap, "Frame", MeshShapes.Tube(Arc(ring, 0f, MathF.PI * 2f, 24, 1f), Enumerable.Repeat(0.018f, 25).ToArray(), 6, "BearTrapFrame"), new Vector3(0f, -0.04f, 0f), dark);
        Piece(trap, "Plate", MeshBuilder.Cylinder(0.12f, 0.025f, 14), new Vector3(0f, -0.03f, 0f), dark);
        // the two flat springs out past the hinges, left and right
        foreach (float x in new[] { -1f, 1f })
            Piece(trap, "Spring", MeshBuilder.Box(new Vector3(0.26f, 0.03f, 0.07f)), new Vector3(x * (ring + 0.12f), -0.04f, 0f), dark);
        // each jaw is a half hoop with its teeth standing up, hinged on the line across the ring
        foreach (var (name, side) in new[] { ("JawA", 1f), ("JawB", -1f) })
        {
            var hinge = trap.CreateChild(name);
            hinge.Transform.LocalPosition = new Vector3(0f, -0.04f, 0f);
            var parts = new List<(Mesh, Matrix4x4)>
            {
                (MeshShapes.Tube(Arc(ring, 0f, MathF.PI, 12, side), Enumerable.Repeat(0.02f, 13).ToArray(), 6, "BearTrapJawHoop"), Matrix4x4.Identity),
            };
            var tooth = MeshShapes.Lathe(new[] { new Vector2(0.026f, 0f), new Vector2(0.016f, 0.05f), new Vector2(0.0f, 0.1f) }, 5, "BearTrapTooth");
            for (int t = 1; t < 8; t++)
            {
                float a = MathF.PI * t / 8f;
                parts.Add((tooth, Matrix4x4.CreateTranslation(ring * MathF.Cos(a), 0f, side * ring * MathF.Sin(a))));
            }
            Piece(hinge, name + "Mesh", MeshShapes.Combine("BearTrapJaw", parts), Vector3.Zero, metal);
        }
        var anim = trap.AddComponent<Animation>();
        anim.AddClip(new ClipBuilder("Beartrap", 0.12f)
            .Rotate("JawA", (0f, Vector3.Zero), (0.12f, new Vector3(-88f, 0f, 0f)))
            .Rotate("JawB", (0f, Vector3.Zero), (0.12f, new Vector3(88f, 0f, 0f))).Build());
        // the rusted one's jaws twitch as if they breathed
        if (nightmare)
            anim.AddClip(new ClipBuilder("BeartrapLive", 1.6f).Loop()
                .Rotate("JawA", (0f, Vector3.Zero), (0.8f, new Vector3(-9f, 0f, 0f)), (1.6f, Vector3.Zero))
                .Rotate("JawB", (0f, Vector3.Zero), (0.8f, new Vector3(9f, 0f, 0f)), (1.6f, Vector3.Zero)).Build());
        arm?.Invoke(trap);
        return trap;
    });

    /// <summary>Points round a circle of <paramref name="radius"/> from one angle to another, in the floor's plane.</summary>
    static Vector3[] Arc(float radius, float from, float to, int steps, float side) =>
        Enumerable.Range(0, steps + 1).Select(i => from + (to - from) * i / steps)
            .Select(a => new Vector3(radius * MathF.Cos(a), 0f, side * radius * MathF.Sin(a))).ToArray();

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
