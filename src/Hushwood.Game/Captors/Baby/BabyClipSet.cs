using System.Numerics;
using Hushwood.Platform.Animation;
using static Hushwood.Game.Figures.BabyCreatureFigure;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The baby's clips, keyframed on the joints of <see cref="Figures.BabyCreatureFigure"/>: a quick, jerky crawl (which the
/// hunt plays faster, as a scuttling run), an idle that cocks its head, a curled sleep, the head dipping into the
/// plate, the lunge of a bite, and the two deaths (stiff and twitching from the arrow's shock, thrown over by the
/// shot). A joint turned about X swings what hangs from it backwards for positive angles.
/// </summary>
public static class BabyClipSet
{
    /// <summary>One cycle of the crawl at playback speed 1: each hand and knee comes down once.</summary>
    public const float CrawlSeconds = 0.7f;
    public const float AttackSeconds = 0.9f, DeathSeconds = 1.6f;

    public static AnimationClip[] All() => new[] { Walk(), Idle(), Sleep(), Eat(), Attack(), DeadElectric(), DeadShot() };

    static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    static readonly Vector3 Pelvis0 = PelvisAt;

    /// <summary>The crawl: the diagonal limbs go together, the rump bobs over them and the big head lolls from side to side.</summary>
    public static AnimationClip Walk()
    {
        const float t = CrawlSeconds, h = t / 2f, q = t / 4f;
        return new ClipBuilder(BabyClips.Walk, t).Loop()
            .Rotate(ArmPath(ArmL), (0f, X(-30f)), (h, X(25f)), (t, X(-30f)))
            .Rotate(ArmPath(ArmR), (0f, X(25f)), (h, X(-30f)), (t, X(25f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(10f)), (q, X(-25f)), (h, X(5f)), (t, X(10f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(5f)), (h, X(10f)), (h + q, X(-25f)), (t, X(5f)))
            .Rotate(LegPath(LegR), (0f, X(-25f)), (h, X(25f)), (t, X(-25f)))
            .Rotate(LegPath(LegL), (0f, X(25f)), (h, X(-25f)), (t, X(25f)))
            .Move(PelvisPath, (0f, Pelvis0), (q, Pelvis0 + new Vector3(0.03f, 0.06f, 0f)), (h, Pelvis0), (h + q, Pelvis0 + new Vector3(-0.03f, 0.06f, 0f)), (t, Pelvis0))
            .Rotate(PelvisPath, (0f, new Vector3(4f, -8f, 4f)), (h, new Vector3(4f, 8f, -4f)), (t, new Vector3(4f, -8f, 4f)))
            .Rotate(HeadPath, (0f, new Vector3(-12f, 10f, 12f)), (h, new Vector3(-8f, -10f, -12f)), (t, new Vector3(-12f, 10f, 12f)))
            .Rotate(JawPath, (0f, X(8f)), (h, X(18f)), (t, X(8f)))
            .Event(0.02f, BabyClips.StepEvent)
            .Event(h + 0.02f, BabyClips.StepEvent)
            .Build();
    }

    /// <summary>Crouched and still but for its breathing, its head cocking over to one side and snapping back.</summary>
    public static AnimationClip Idle()
    {
        const float t = 3.6f;
        return new ClipBuilder(BabyClips.Idle, t).Loop()
            .Move(PelvisPath, (0f, Pelvis0), (t / 2f, Pelvis0 + new Vector3(0f, -0.03f, 0f)), (t, Pelvis0))
            .Rotate(ArmPath(ArmL), (0f, X(-8f)), (t, X(-8f)))
            .Rotate(ArmPath(ArmR), (0f, X(-8f)), (t, X(-8f)))
            .Rotate(HeadPath, (0f, new Vector3(-10f, 0f, 0f)), (1.2f, new Vector3(-14f, 8f, 28f)), (1.9f, new Vector3(-14f, 8f, 30f)),
                (2.05f, new Vector3(-6f, -6f, -6f)), (t, new Vector3(-10f, 0f, 0f)))
            .Rotate(JawPath, (0f, X(4f)), (1.9f, X(6f)), (2.0f, X(22f)), (2.3f, X(4f)), (t, X(4f)))
            .Build();
    }

    /// <summary>Curled low in the nest, its head down on its hands, breathing slow.</summary>
    public static AnimationClip Sleep()
    {
        const float t = 4f;
        var low = Pelvis0 + new Vector3(0f, -0.34f, 0f);
        return new ClipBuilder(BabyClips.Sleep, t).Loop()
            .Move(PelvisPath, (0f, low), (t / 2f, low + new Vector3(0f, 0.025f, 0f)), (t, low))
            .Rotate(PelvisPath, (0f, new Vector3(0f, 0f, 12f)), (t, new Vector3(0f, 0f, 12f)))
            .Rotate(ArmPath(ArmL), (0f, X(-70f)), (t, X(-70f)))
            .Rotate(ArmPath(ArmR), (0f, X(-65f)), (t, X(-65f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(-60f)), (t, X(-60f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(-55f)), (t, X(-55f)))
            .Rotate(LegPath(LegL), (0f, X(-50f)), (t, X(-50f)))
            .Rotate(LegPath(LegR), (0f, X(-45f)), (t, X(-45f)))
            .Rotate(HeadPath, (0f, new Vector3(25f, 0f, 18f)), (t / 2f, new Vector3(27f, 0f, 18f)), (t, new Vector3(25f, 0f, 18f)))
            .Rotate(JawPath, (0f, X(10f)), (t, X(10f)))
            .Build();
    }

    /// <summary>Down on its elbows at the plate, the head jerking into the meat, the jaw working.</summary>
    public static AnimationClip Eat()
    {
        const float t = 0.9f, h = t / 2f;
        var low = Pelvis0 + new Vector3(0f, -0.1f, 0f);
        return new ClipBuilder(BabyClips.Eat, t).Loop()
            .Move(PelvisPath, (0f, low), (t, low))
            .Rotate(ChestPath, (0f, X(18f)), (h, X(26f)), (t, X(18f)))
            .Rotate(ArmPath(ArmL), (0f, X(-35f)), (t, X(-35f)))
            .Rotate(ArmPath(ArmR), (0f, X(-35f)), (t, X(-35f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(-30f)), (t, X(-30f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(-30f)), (t, X(-30f)))
            .Rotate(HeadPath, (0f, new Vector3(30f, 6f, 0f)), (h, new Vector3(42f, -8f, 6f)), (t, new Vector3(30f, 6f, 0f)))
            .Rotate(JawPath, (0f, X(35f)), (h * 0.6f, X(4f)), (h, X(30f)), (h * 1.6f, X(4f)), (t, X(35f)))
            .Build();
    }

    /// <summary>The bite: it rears back, springs forward with its mouth open as wide as it goes, and snaps it shut.</summary>
    public static AnimationClip Attack()
    {
        const float t = AttackSeconds;
        return new ClipBuilder(BabyClips.Attack, t)
            .Move(PelvisPath, (0f, Pelvis0), (0.25f, Pelvis0 + new Vector3(0f, -0.08f, -0.15f)), (0.45f, Pelvis0 + new Vector3(0f, 0.25f, 0.45f)), (t, Pelvis0 + new Vector3(0f, 0.05f, 0.2f)))
            .Rotate(ChestPath, (0f, X(0f)), (0.25f, X(10f)), (0.45f, X(-35f)), (t, X(-10f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (0.25f, X(15f)), (0.45f, new Vector3(-95f, 0f, -20f)), (t, X(-30f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (0.25f, X(15f)), (0.45f, new Vector3(-95f, 0f, 20f)), (t, X(-30f)))
            .Rotate(HeadPath, (0f, X(-10f)), (0.25f, X(10f)), (0.45f, X(-25f)), (t, X(-5f)))
            .Rotate(JawPath, (0f, X(5f)), (0.3f, X(55f)), (0.55f, X(60f)), (0.62f, X(0f)), (t, X(8f)))
            .Build();
    }

    /// <summary>The arrow's shock: it goes rigid and shakes, then keels over onto its side and lies there, jaw hanging.</summary>
    public static AnimationClip DeadElectric()
    {
        const float t = DeathSeconds;
        var keys = new List<(float, Vector3)>();
        for (int i = 0; i <= 8; i++) keys.Add((i * 0.09f, new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i % 2 == 0 ? 5f : -5f)));
        keys.Add((1.1f, new Vector3(0f, 0f, 85f)));
        keys.Add((t, new Vector3(0f, 0f, 88f)));
        return new ClipBuilder(BabyClips.DeadElectric, t)
            .Rotate(Bone, keys.ToArray())
            .Move(Bone, (0f, Vector3.Zero), (0.72f, Vector3.Zero), (1.1f, new Vector3(0.1f, 0.3f, 0f)), (t, new Vector3(0.1f, 0.3f, 0f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (0.72f, new Vector3(-60f, 0f, -40f)), (t, new Vector3(-40f, 0f, -20f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (0.72f, new Vector3(-60f, 0f, 40f)), (t, new Vector3(-40f, 0f, 20f)))
            .Rotate(LegPath(LegL), (0f, X(0f)), (t, X(-40f)))
            .Rotate(HeadPath, (0f, X(-20f)), (0.72f, X(-30f)), (t, new Vector3(10f, 0f, 20f)))
            .Rotate(JawPath, (0f, X(50f)), (t, X(40f)))
            .Build();
    }

    /// <summary>The shot throws it over onto its back, limbs curling up over it.</summary>
    public static AnimationClip DeadShot()
    {
        const float t = DeathSeconds;
        return new ClipBuilder(BabyClips.DeadShot, t)
            .Rotate(Bone, (0f, Vector3.Zero), (0.25f, X(-60f)), (0.6f, new Vector3(-170f, 10f, 0f)), (t, new Vector3(-178f, 12f, 0f)))
            .Move(Bone, (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.3f, -0.5f)), (0.6f, new Vector3(0f, 1.05f, -1.2f)), (t, new Vector3(0f, 1.05f, -1.3f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (t, new Vector3(-110f, 0f, -30f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (t, new Vector3(-100f, 0f, 35f)))
            .Rotate(LegPath(LegL), (0f, X(0f)), (t, X(-70f)))
            .Rotate(LegPath(LegR), (0f, X(0f)), (t, X(-60f)))
            .Rotate(HeadPath, (0f, X(0f)), (t, new Vector3(30f, 20f, 0f)))
            .Rotate(JawPath, (0f, X(10f)), (t, X(45f)))
            .Build();
    }
}
