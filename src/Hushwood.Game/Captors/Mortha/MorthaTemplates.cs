using System.Numerics;
using Hushwood.Game.Captors.KnockOut;
using Hushwood.Game.Figures;
using Hushwood.Platform.Audio;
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
    /// Her limp body: her own figure cut into parts that fall and fold at their joints (<see cref="LimpBody"/>). The
    /// dress is "ragdollTexture", her hair "Hair", her eyes "Eyes": the fade looks for them. A shot body is thrown
    /// away from the player as it appears. It lands with <paramref name="fallSound"/>.
    /// </summary>
    public static Template Ragdoll(bool shot, AudioClip? fallSound = null) => new(shot ? RagdollShotName : RagdollName, scene =>
    {
        var root = scene.CreateObject(shot ? RagdollShotName : RagdollName);
        var body = LimpBody.Build(scene, root, MorthaFigure.Look);
        RagdollFade fade = shot ? root.AddComponent<RagdollShotFade>() : root.AddComponent<RagdollFade>();
        fade.ragdollFade = false;
        fade.ragdollTexture = body.Torso.FindChild("Bodice");
        fade.rend = fade.ragdollTexture?.GetComponent<MeshRenderer>();
        fade.Hair = body.Head.FindChild("Hair");
        fade.Eyes = body.Figure.EyeColor;
        fade.Tand = body.Figure.EyeRight;
        LimpBodyDressing.Land(body, fallSound);
        if (shot) body.Torso.AddComponent<adForceToBody>().morthaShoot = true;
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
