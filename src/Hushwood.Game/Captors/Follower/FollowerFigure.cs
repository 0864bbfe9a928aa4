using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors.Follower;

/// <summary>
/// The follower's body: a hulking man from <see cref="FigureLooks.Nos"/> by the figure builder every captor shares,
/// with a pale blank mask over his face (two dark eye holes, a thin slit for a mouth) hung on a holder of its own
/// that plays "ManiacHeadAnim", a slow tilt of the masked head with a twitch in it. His clips: a long, heavy "Walk",
/// his breathing "idle" and the overhead blow of his "attack".
/// </summary>
public sealed class FollowerFigure
{
    public static FigureLook Look => FigureLooks.Nos;
    public static readonly string BoneName = FigureBuilder.BoneName(FigureLooks.Nos);
    public const float StrideSeconds = 1.1f;

    FollowerFigure() { }

    /// <summary>The visible body; it holds the clips.</summary>
    public SceneObject Body { get; private init; } = null!;
    public SceneObject HeadPivot { get; private init; } = null!;
    /// <summary>The mask's holder under the head, which plays "ManiacHeadAnim".</summary>
    public SceneObject HeadAnim { get; private init; } = null!;
    public Vector3 EyeLocal { get; private init; }

    public static FollowerFigure Build(Scene scene, SceneObject root)
    {
        var f = FigureBuilder.Build(scene, root, Look);
        f.Body.AddComponent<Anim>().WithClips(Clips());
        var holder = f.HeadPivot.CreateChild(FollowerNames.HeadAnim);
        holder.Transform.LocalPosition = MaskCentre;
        var mask = holder.CreateChild(FollowerNames.Mask);
        var r = mask.AddComponent<MeshRenderer>();
        r.Mesh = MaskMesh;
        r.SharedMaterial = new Material("NosMask", new Rgba(0.86f, 0.83f, 0.76f)) { Smoothness = 0.45f, Emission = new Rgba(0.05f, 0.05f, 0.045f) };
        holder.AddComponent<Anim>().WithClips(HeadClip());
        return new FollowerFigure { Body = f.Body, HeadPivot = f.HeadPivot, HeadAnim = holder, EyeLocal = f.EyeLocal };
    }

    /// <summary>The middle of the mask in the head's space at the base height: over the face, a little before it.</summary>
    public static readonly Vector3 MaskCentre = new(0f, 0.28f, 0.19f);

    /// <summary>
    /// A smooth shell over the front of the head, in the head's space at the base height: wider at the brow, narrowing
    /// to the chin, its back pressed flat against the face; painted dark in the eye holes and along the mouth's slit.
    /// </summary>
    static readonly Mesh MaskMesh = MeshShapes.Painted(MeshShapes.Blob(d =>
    {
        float chin = d.Y < 0f ? 1f - 0.25f * -d.Y : 1f;
        float z = d.Z < 0f ? d.Z * 0.1f : d.Z;
        return new Vector3(d.X * 0.22f * chin, d.Y * 0.3f, z * 0.12f);
    }, 24, 16, "NosMask"), (p, n) =>
    {
        var local = p;
        bool front = n.Z > 0.2f;
        bool eye = front && MathF.Abs(MathF.Abs(local.X) - 0.075f) < 0.035f && MathF.Abs(local.Y - 0.02f) < 0.028f;
        bool mouth = front && MathF.Abs(local.X) < 0.06f && MathF.Abs(local.Y + 0.14f) < 0.009f;
        return eye || mouth ? new Rgba(0.03f, 0.02f, 0.02f) : new Rgba(1f, 1f, 1f);
    });

    static string Leg(string leg) => FigureJoints.LegPath(BoneName, leg);
    static string Arm(string arm) => FigureJoints.ArmPath(BoneName, arm);
    static string Forearm(string arm, string fore) => FigureJoints.ForearmPath(BoneName, arm, fore);
    static string TorsoPath => FigureJoints.TorsoPath(BoneName);
    static Vector3 X(float d) => new(d, 0f, 0f);
    const string L = FigureJoints.LegL, R = FigureJoints.LegR, AL = FigureJoints.ArmL, AR = FigureJoints.ArmR;
    const string FL = FigureJoints.ForearmL, FR = FigureJoints.ForearmR;

    public static AnimationClip[] Clips() => new[] { Walk(), Idle(), Attack() };

    static AnimationClip Walk()
    {
        const float t = StrideSeconds, h = t / 2f;
        return new ClipBuilder(FollowerNames.Walk, t).Loop()
            .Rotate(Leg(L), (0f, X(-24f)), (h, X(22f)), (t, X(-24f)))
            .Rotate(Leg(R), (0f, X(22f)), (h, X(-24f)), (t, X(22f)))
            .Rotate(Arm(AL), (0f, new Vector3(18f, 0f, -10f)), (h, new Vector3(-18f, 0f, -10f)), (t, new Vector3(18f, 0f, -10f)))
            .Rotate(Arm(AR), (0f, new Vector3(-18f, 0f, 10f)), (h, new Vector3(18f, 0f, 10f)), (t, new Vector3(-18f, 0f, 10f)))
            .Rotate(Forearm(AL, FL), (0f, X(-25f)), (t, X(-25f)))
            .Rotate(Forearm(AR, FR), (0f, X(-25f)), (t, X(-25f)))
            // leaning into each stride, shoulders rolling
            .Rotate(TorsoPath, (0f, new Vector3(8f, 6f, 0f)), (h, new Vector3(8f, -6f, 0f)), (t, new Vector3(8f, 6f, 0f)))
            .Build();
    }

    static AnimationClip Idle()
    {
        const float t = 2.8f, h = t / 2f;
        return new ClipBuilder(FollowerNames.Idle, t).Loop()
            .Rotate(Arm(AL), (0f, new Vector3(0f, 0f, -10f)), (t, new Vector3(0f, 0f, -10f)))
            .Rotate(Arm(AR), (0f, new Vector3(0f, 0f, 10f)), (t, new Vector3(0f, 0f, 10f)))
            // heavy breaths that lift the shoulders
            .Rotate(TorsoPath, (0f, X(4f)), (h, X(-2f)), (t, X(4f)))
            .Build();
    }

    static AnimationClip Attack()
    {
        const float t = 0.9f;
        return new ClipBuilder(FollowerNames.Attack, t)
            .Rotate(Arm(AR), (0f, Vector3.Zero), (0.3f, new Vector3(-170f, 0f, 15f)), (0.55f, new Vector3(-30f, 0f, 0f)), (t, new Vector3(-20f, 0f, 5f)))
            .Rotate(Arm(AL), (0f, Vector3.Zero), (0.3f, new Vector3(-60f, 0f, -25f)), (t, new Vector3(-40f, 0f, -20f)))
            .Rotate(TorsoPath, (0f, Vector3.Zero), (0.3f, X(-12f)), (0.55f, X(22f)), (t, X(12f)))
            .Build();
    }

    /// <summary>The mask, loose on the face, tilts slowly one way and the other with a sharp twitch between.</summary>
    static AnimationClip HeadClip()
    {
        const float t = 5f;
        return new ClipBuilder(FollowerNames.HeadClip, t).Loop()
            .Rotate(FollowerNames.Mask, (0f, Vector3.Zero), (1.8f, new Vector3(2f, 0f, 5f)), (2.0f, new Vector3(-3f, 4f, -2f)),
                (2.2f, new Vector3(1f, 0f, 4f)), (4f, new Vector3(0f, 0f, -5f)), (t, Vector3.Zero))
            .Build();
    }
}
