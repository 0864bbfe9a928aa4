using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>
/// Roderu's body, built from his look (<see cref="FigureLooks.Roderu"/>) by the figure builder every captor shares,
/// and his clips, keyframed on the same joints as Mortha's: a heavy, rolling walk, his slow breathing standing, a
/// look round when he searches, a clumsy dance, the strike, the reel from an arrow, the stoop to look under a bed,
/// and the slumped sleep in his chair.
/// </summary>
public static class RoderuFigure
{
    public static FigureLook Look => FigureLooks.Roderu;
    public static readonly string BoneName = FigureBuilder.BoneName(FigureLooks.Roderu);
    public const float EyeHeight = 2.78f;

    public static Figure Build(Scene scene, SceneObject root) => FigureBuilder.Build(scene, root, Look);

    static string Leg(string leg) => FigureJoints.LegPath(BoneName, leg);
    static string Arm(string arm) => FigureJoints.ArmPath(BoneName, arm);
    static string Forearm(string arm, string fore) => FigureJoints.ForearmPath(BoneName, arm, fore);
    static string TorsoPath => FigureJoints.TorsoPath(BoneName);
    static string HeadPath => FigureJoints.HeadPath(BoneName);
    static string PelvisPath => FigureJoints.PelvisPath(BoneName);
    static Vector3 X(float d) => new(d, 0f, 0f);
    const string L = FigureJoints.LegL, R = FigureJoints.LegR, AL = FigureJoints.ArmL, AR = FigureJoints.ArmR;
    const string FL = FigureJoints.ForearmL, FR = FigureJoints.ForearmR;

    public static AnimationClip[] Clips() => new[] { Walk(), Idle(), Search(), Dancing(), Attack(), ArrowHit(), UnderBed() };

    public const float StrideSeconds = 1.3f;

    static AnimationClip Walk()
    {
        const float t = StrideSeconds, h = t / 2f;
        return new ClipBuilder(RoderuClips.Walk, t).Loop()
            .Rotate(Leg(L), (0f, X(-18f)), (h, X(16f)), (t, X(-18f)))
            .Rotate(Leg(R), (0f, X(16f)), (h, X(-18f)), (t, X(16f)))
            .Rotate(Arm(AL), (0f, new Vector3(14f, 0f, -14f)), (h, new Vector3(-14f, 0f, -14f)), (t, new Vector3(14f, 0f, -14f)))
            .Rotate(Arm(AR), (0f, new Vector3(-14f, 0f, 14f)), (h, new Vector3(14f, 0f, 14f)), (t, new Vector3(-14f, 0f, 14f)))
            // a heavy man's roll from foot to foot
            .Rotate(TorsoPath, (0f, new Vector3(4f, 0f, 5f)), (h, new Vector3(4f, 0f, -5f)), (t, new Vector3(4f, 0f, 5f)))
            .Event(0.02f, RoderuClips.StepEvent)
            .Event(h + 0.02f, RoderuClips.StepEvent)
            .Build();
    }

    static AnimationClip Idle()
    {
        const float t = 3.6f, h = t / 2f;
        return new ClipBuilder(RoderuClips.Idle, t).Loop()
            .Rotate(Arm(AL), (0f, new Vector3(0f, 0f, -12f)), (t, new Vector3(0f, 0f, -12f)))
            .Rotate(Arm(AR), (0f, new Vector3(0f, 0f, 12f)), (t, new Vector3(0f, 0f, 12f)))
            .Rotate(TorsoPath, (0f, X(0f)), (h, X(-3f)), (t, X(0f)))
            .Build();
    }

    static AnimationClip Search()
    {
        const float t = 4f;
        return new ClipBuilder(RoderuClips.Search, t).Loop()
            .Rotate(HeadPath, (0f, Vector3.Zero), (1f, new Vector3(5f, 45f, 0f)), (3f, new Vector3(5f, -45f, 0f)), (t, Vector3.Zero))
            .Rotate(TorsoPath, (0f, Vector3.Zero), (1f, new Vector3(6f, 15f, 0f)), (3f, new Vector3(6f, -15f, 0f)), (t, Vector3.Zero))
            .Build();
    }

    static AnimationClip Dancing()
    {
        const float t = 1.6f, h = t / 2f;
        return new ClipBuilder(RoderuClips.Dancing, t).Loop()
            .Rotate(Arm(AL), (0f, new Vector3(-60f, 0f, -40f)), (h, new Vector3(-90f, 0f, -20f)), (t, new Vector3(-60f, 0f, -40f)))
            .Rotate(Arm(AR), (0f, new Vector3(-90f, 0f, 20f)), (h, new Vector3(-60f, 0f, 40f)), (t, new Vector3(-90f, 0f, 20f)))
            .Rotate(TorsoPath, (0f, new Vector3(0f, -20f, 6f)), (h, new Vector3(0f, 20f, -6f)), (t, new Vector3(0f, -20f, 6f)))
            .Rotate(HeadPath, (0f, new Vector3(-10f, 0f, 8f)), (h, new Vector3(-10f, 0f, -8f)), (t, new Vector3(-10f, 0f, 8f)))
            .Build();
    }

    static AnimationClip Attack()
    {
        const float t = 1.2f;
        return new ClipBuilder(RoderuClips.Attack, t)
            .Rotate(Arm(AR), (0f, Vector3.Zero), (0.4f, new Vector3(-160f, 0f, 20f)), (0.7f, new Vector3(-40f, 0f, 0f)), (t, new Vector3(-30f, 0f, 0f)))
            .Rotate(Arm(AL), (0f, Vector3.Zero), (0.5f, new Vector3(-70f, 0f, -20f)), (t, new Vector3(-70f, 0f, -20f)))
            .Rotate(TorsoPath, (0f, Vector3.Zero), (0.4f, X(-10f)), (0.7f, X(20f)), (t, X(15f)))
            .Build();
    }

    static AnimationClip ArrowHit()
    {
        const float t = 3f;
        return new ClipBuilder(RoderuClips.ArrowHit, t)
            .Rotate(TorsoPath, (0f, Vector3.Zero), (0.5f, new Vector3(-20f, 10f, 0f)), (t, new Vector3(35f, 0f, 10f)))
            .Rotate(Arm(AL), (0f, Vector3.Zero), (0.5f, new Vector3(-80f, 0f, -30f)), (t, new Vector3(-20f, 0f, -20f)))
            .Rotate(Arm(AR), (0f, Vector3.Zero), (0.5f, new Vector3(-80f, 0f, 30f)), (t, new Vector3(-20f, 0f, 20f)))
            .Build();
    }

    static AnimationClip UnderBed()
    {
        const float t = 2.4f;
        return new ClipBuilder(RoderuClips.UnderBed, t)
            .Rotate(TorsoPath, (0f, Vector3.Zero), (1.2f, X(60f)), (t, X(75f)))
            .Rotate(Arm(AR), (0f, Vector3.Zero), (1.2f, new Vector3(-50f, 0f, 10f)), (t, new Vector3(-90f, 0f, 10f)))
            .Rotate(Leg(L), (0f, Vector3.Zero), (1.2f, X(-30f)), (t, X(-40f)))
            .Rotate(Leg(R), (0f, Vector3.Zero), (1.2f, X(-30f)), (t, X(-40f)))
            .Build();
    }

    /// <summary>
    /// Asleep in the chair: his hips sunk into the seat, thighs along it and knees bent over its front edge, feet on the
    /// floor, his back slumped against the chair's, hands in his lap and his head lolled onto his shoulder, breathing
    /// slowly and deeply. The legs bend at the knees <see cref="SittingKnees"/> gives the sleeper.
    /// </summary>
    public static AnimationClip Sleep()
    {
        const float t = 4.4f, h = t / 2f;
        return new ClipBuilder(RoderuClips.Sleep, t).Loop()
            .Move(PelvisPath, (0f, SeatedPelvis), (t, SeatedPelvis))
            .Rotate(Leg(L), (0f, new Vector3(-95f, -6f, 0f)), (t, new Vector3(-95f, -6f, 0f)))
            .Rotate(Leg(R), (0f, new Vector3(-93f, 8f, 0f)), (t, new Vector3(-93f, 8f, 0f)))
            .Rotate(Knee(L), (0f, X(82f)), (t, X(82f)))
            .Rotate(Knee(R), (0f, X(78f)), (t, X(78f)))
            .Rotate(TorsoPath, (0f, X(-20f)), (h, X(-23f)), (t, X(-20f)))
            .Rotate(HeadPath, (0f, new Vector3(26f, 10f, 28f)), (h, new Vector3(22f, 10f, 31f)), (t, new Vector3(26f, 10f, 28f)))
            .Rotate(Arm(AL), (0f, new Vector3(-24f, 0f, -14f)), (t, new Vector3(-24f, 0f, -14f)))
            .Rotate(Arm(AR), (0f, new Vector3(-24f, 0f, 14f)), (t, new Vector3(-24f, 0f, 14f)))
            .Rotate(Forearm(AL, FL), (0f, X(-55f)), (t, X(-55f)))
            .Rotate(Forearm(AR, FR), (0f, X(-55f)), (t, X(-55f)))
            .Build();
    }

    /// <summary>Where his hips sit in the chair, in the figure's units: down on the cushion and forward on the seat.</summary>
    public static readonly Vector3 SeatedPelvis = FigureJoints.PelvisAt + new Vector3(0f, -0.74f, 0.4f);

    static string Knee(string leg) => SittingKnees.KneePath(BoneName, leg);

    /// <summary>
    /// The slumped sleeper jolted by a bolt's shock: from the sleeping pose his back arches and his arms and legs jerk
    /// in quick spasms that die away, his head thrown back, for as long as the bolt's sparks last.
    /// </summary>
    public static AnimationClip SleepingElectric()
    {
        const float t = 3f;
        var pelvis = SeatedPelvis;
        var torso = new List<(float, Vector3)>();
        var head = new List<(float, Vector3)>();
        var armL = new List<(float, Vector3)>();
        var armR = new List<(float, Vector3)>();
        var legL = new List<(float, Vector3)>();
        var legR = new List<(float, Vector3)>();
        // one spasm every 0.1 s, each weaker than the one before
        const int spasms = 30;
        for (int i = 0; i <= spasms; i++)
        {
            float time = t * i / spasms;
            float sign = i % 2 == 0 ? 1f : -1f;
            float k = i == 0 ? 0f : sign * (1f - (float)i / spasms);
            float arch = i == 0 ? 0f : 1f - 0.5f * i / spasms;
            torso.Add((time, X(-18f + 14f * arch + 6f * k)));
            head.Add((time, new Vector3(38f - 50f * arch + 10f * k, 8f * k, 12f)));
            armL.Add((time, new Vector3(-30f - 25f * arch + 15f * k, 0f, -18f - 20f * arch)));
            armR.Add((time, new Vector3(-30f - 25f * arch - 15f * k, 0f, 18f + 20f * arch)));
            legL.Add((time, new Vector3(-95f + 8f * k, -6f, 0f)));
            legR.Add((time, new Vector3(-93f - 8f * k, 8f, 0f)));
        }
        return new ClipBuilder(RoderuClips.SleepingElectric, t)
            .Move(PelvisPath, (0f, pelvis), (t, pelvis))
            .Rotate(TorsoPath, torso.ToArray())
            .Rotate(HeadPath, head.ToArray())
            .Rotate(Arm(AL), armL.ToArray())
            .Rotate(Arm(AR), armR.ToArray())
            .Rotate(Leg(L), legL.ToArray())
            .Rotate(Leg(R), legR.ToArray())
            .Rotate(Knee(L), (0f, X(82f)), (t, X(82f)))
            .Rotate(Knee(R), (0f, X(78f)), (t, X(78f)))
            .Rotate(Forearm(AL, FL), (0f, X(-20f)), (t, X(-20f)))
            .Rotate(Forearm(AR, FR), (0f, X(-20f)), (t, X(-20f)))
            .Build();
    }
}
