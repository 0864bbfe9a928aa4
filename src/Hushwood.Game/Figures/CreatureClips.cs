using System.Numerics;
using Hushwood.Platform.Animation;
using static Hushwood.Game.Figures.CreatureFigures;

namespace Hushwood.Game.Figures;

/// <summary>
/// The creatures' clips, named as the game plays them. Each clip keys every joint it moves from its rest pose, so a
/// cross-fade from one clip to the next never leaves a leg where the last one put it.
/// </summary>
public static class CreatureClips
{
    // the big spider's, and the small spiders'
    public const string SpiderIdle = "idle", SpiderWalk = "Walk", SpiderAttack = "attack", SpiderDie = "die";
    public const string SmallRun = "run", SmallIdle = "idle";
    // the crow's
    public const string CrowIdle = "CrowIdle", CrowAttack = "Attack", CrowFlap = "CrowFlap", CrowPeck = "CrowPeck";
    public const string FlyEat = "FlyEat", FlyBack = "CrowFlyBack", ShootOut = "crowShootOut", ShootIn = "crowShootIn";
    public const string CageDoorOpen = "BurDoorOpen";
    // the rats'
    public const string RatIdle = "Idle", RatRun = "Run";
    // the water thing's, and the player's head as it takes him
    public const string MonsterAttack = "attack", MonsterSplash = "Splash", MonsterIdle = "idle";
    public const string PlayerEaten = "playerEaten";
    // the ghost's
    public const string GhostFloat = "PallidoraFloat";
    // the hatch over the nest
    public const string HatchClose = "SpiderLuckaClose";

    const string Fig = "SpiderFigure/" + SpiderBodyJoint;
    static readonly Vector3 BodyRest = new(0f, 0.55f, 0f);

    static string LegPath(char side, int pair) => $"{Fig}/{Leg(side, pair)}";
    static string KneePath(char side, int pair) => $"{LegPath(side, pair)}/{Knee}";
    static float Yaw(char side, int pair) => (side == 'L' ? -1f : 1f) * (35f + (pair - 1) * 34f);
    static IEnumerable<(char side, int pair)> Legs() => from pair in Enumerable.Range(1, 4) from side in "LR" select (side, pair);
    /// <summary>The two alternating sets of four legs a spider walks on.</summary>
    static bool FirstSet(char side, int pair) => (pair % 2 == 1) == (side == 'L');

    public static AnimationClip[] Spider() => [SpiderIdleClip(SpiderIdle), SpiderWalkClip(SpiderWalk, 0.6f), SpiderAttackClip(), SpiderDieClip()];
    public static AnimationClip[] SmallSpider() => [SpiderIdleClip(SmallIdle), SpiderWalkClip(SmallRun, 0.3f)];

    static AnimationClip SpiderIdleClip(string name)
    {
        var c = new ClipBuilder(name, 2.4f).Loop()
            .Move(Fig, (0f, BodyRest), (1.2f, BodyRest - new Vector3(0f, 0.025f, 0f)), (2.4f, BodyRest))
            .Rotate(Fig, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
            .Rotate($"{Fig}/{Fangs}", (0f, Vector3.Zero), (1.8f, new Vector3(8f, 0f, 0f)), (2.4f, Vector3.Zero));
        foreach (var (side, pair) in Legs())
        {
            float yaw = Yaw(side, pair);
            // now and then one leg shifts its weight
            float twitch = pair == 2 ? 6f : 0f;
            c.Rotate(LegPath(side, pair), (0f, new Vector3(0f, yaw, 0f)), (1.2f, new Vector3(-twitch, yaw, 0f)), (2.4f, new Vector3(0f, yaw, 0f)))
             .Rotate(KneePath(side, pair), (0f, Vector3.Zero), (2.4f, Vector3.Zero));
        }
        return c.Build();
    }

    static AnimationClip SpiderWalkClip(string name, float length)
    {
        float h = length / 2f;
        var c = new ClipBuilder(name, length).Loop()
            .Move(Fig, (0f, BodyRest), (h / 2f, BodyRest + new Vector3(0f, 0.03f, 0f)), (h, BodyRest), (h * 1.5f, BodyRest + new Vector3(0f, 0.03f, 0f)), (length, BodyRest))
            .Rotate(Fig, (0f, Vector3.Zero), (length, Vector3.Zero))
            .Rotate($"{Fig}/{Fangs}", (0f, Vector3.Zero), (length, Vector3.Zero));
        foreach (var (side, pair) in Legs())
        {
            float yaw = Yaw(side, pair), swing = side == 'L' ? -14f : 14f;
            // one set lifts and swings forward while the other pushes back on the floor
            var lifted = new Vector3(-22f, yaw - swing, 0f);
            var back = new Vector3(0f, yaw + swing, 0f);
            var (a, b) = FirstSet(side, pair) ? (lifted, back) : (back, lifted);
            c.Rotate(LegPath(side, pair), (0f, a), (h, b), (length, a))
             .Rotate(KneePath(side, pair), (0f, FirstSet(side, pair) ? new Vector3(12f, 0f, 0f) : Vector3.Zero), (h, FirstSet(side, pair) ? Vector3.Zero : new Vector3(12f, 0f, 0f)),
                (length, FirstSet(side, pair) ? new Vector3(12f, 0f, 0f) : Vector3.Zero));
        }
        return c.Build();
    }

    static AnimationClip SpiderAttackClip()
    {
        // it rears up on its back legs, the front legs raised over its prey, the fangs working
        var c = new ClipBuilder(SpiderAttack, 1.2f)
            .Move(Fig, (0f, BodyRest), (0.3f, BodyRest + new Vector3(0f, 0.35f, 0f)), (1.2f, BodyRest + new Vector3(0f, 0.2f, 0f)))
            .Rotate(Fig, (0f, Vector3.Zero), (0.3f, new Vector3(-30f, 0f, 0f)), (0.8f, new Vector3(-15f, 0f, 0f)), (1.2f, new Vector3(-20f, 0f, 0f)))
            .Rotate($"{Fig}/{Fangs}", (0f, Vector3.Zero), (0.3f, new Vector3(-35f, 0f, 0f)), (0.5f, new Vector3(25f, 0f, 0f)), (0.7f, new Vector3(-30f, 0f, 0f)),
                (0.9f, new Vector3(25f, 0f, 0f)), (1.2f, Vector3.Zero));
        foreach (var (side, pair) in Legs())
        {
            float yaw = Yaw(side, pair);
            var pose = pair <= 2 ? new Vector3(-55f + pair * 10f, yaw * 0.6f, 0f) : new Vector3(18f, yaw, 0f);
            c.Rotate(LegPath(side, pair), (0f, new Vector3(0f, yaw, 0f)), (0.3f, pose), (1.2f, pose))
             .Rotate(KneePath(side, pair), (0f, Vector3.Zero), (0.3f, pair <= 2 ? new Vector3(35f, 0f, 0f) : Vector3.Zero), (1.2f, pair <= 2 ? new Vector3(20f, 0f, 0f) : Vector3.Zero));
        }
        return c.Build();
    }

    static AnimationClip SpiderDieClip()
    {
        // it drops onto its belly and its legs curl in under it
        var c = new ClipBuilder(SpiderDie, 1.6f)
            .Move(Fig, (0f, BodyRest), (0.5f, new Vector3(0f, 0.2f, 0f)), (1.6f, new Vector3(0f, 0.18f, 0f)))
            .Rotate(Fig, (0f, Vector3.Zero), (0.5f, new Vector3(8f, 0f, 10f)), (1.6f, new Vector3(6f, 0f, 14f)))
            .Rotate($"{Fig}/{Fangs}", (0f, Vector3.Zero), (1.6f, new Vector3(30f, 0f, 0f)));
        foreach (var (side, pair) in Legs())
        {
            float yaw = Yaw(side, pair);
            c.Rotate(LegPath(side, pair), (0f, new Vector3(0f, yaw, 0f)), (0.6f, new Vector3(-40f, yaw * 0.8f, 0f)), (1.6f, new Vector3(-55f, yaw * 0.7f, 0f)))
             .Rotate(KneePath(side, pair), (0f, Vector3.Zero), (0.6f, new Vector3(70f, 0f, 0f)), (1.6f, new Vector3(110f, 0f, 0f)));
        }
        return c.Build();
    }

    // ---- the crow

    const string Bird = "CrowFigure";
    /// <summary>The wings at rest: turned back along the body, drooping a little.</summary>
    public static readonly Vector3 FoldedL = new(0f, -95f, 8f), FoldedR = new(0f, 95f, -8f);

    public static AnimationClip[] CrowAtRest() => [CrowIdleClip(), CrowAttackClip()];

    static AnimationClip CrowIdleClip() => new ClipBuilder(CrowIdle, 2.4f).Loop()
        .Rotate($"{Bird}/{CrowHead}", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 30f, 0f)), (0.9f, new Vector3(0f, 30f, 0f)), (1.2f, new Vector3(20f, -10f, 0f)),
            (1.4f, new Vector3(0f, -25f, 0f)), (2f, new Vector3(0f, -25f, 0f)), (2.4f, Vector3.Zero))
        .Rotate($"{Bird}/{WingL}", (0f, FoldedL), (2.4f, FoldedL))
        .Rotate($"{Bird}/{WingR}", (0f, FoldedR), (2.4f, FoldedR))
        .Build();

    static AnimationClip CrowAttackClip()
    {
        var open = new Vector3(0f, 0f, -20f);
        return new ClipBuilder(CrowAttack, 1.5f)
            .Rotate($"{Bird}/{WingL}", (0f, FoldedL), (0.2f, open), (0.4f, new Vector3(0f, 0f, 40f)), (0.6f, open), (0.8f, new Vector3(0f, 0f, 40f)), (1.1f, open), (1.5f, FoldedL))
            .Rotate($"{Bird}/{WingR}", (0f, FoldedR), (0.2f, -open), (0.4f, new Vector3(0f, 0f, -40f)), (0.6f, -open), (0.8f, new Vector3(0f, 0f, -40f)), (1.1f, -open), (1.5f, FoldedR))
            .Rotate($"{Bird}/{CrowHead}", (0f, Vector3.Zero), (0.3f, new Vector3(-30f, 0f, 0f)), (0.45f, new Vector3(35f, 0f, 0f)), (0.6f, new Vector3(-20f, 0f, 0f)),
                (0.75f, new Vector3(35f, 0f, 0f)), (1.5f, Vector3.Zero))
            .Build();
    }

    /// <summary>The wing beats of a crow in flight, looping.</summary>
    public static AnimationClip CrowFlapClip() => new ClipBuilder(CrowFlap, 0.36f).Loop()
        .Rotate($"{Bird}/{WingL}", (0f, new Vector3(0f, 0f, 45f)), (0.18f, new Vector3(0f, 0f, -35f)), (0.36f, new Vector3(0f, 0f, 45f)))
        .Rotate($"{Bird}/{WingR}", (0f, new Vector3(0f, 0f, -45f)), (0.18f, new Vector3(0f, 0f, 35f)), (0.36f, new Vector3(0f, 0f, -45f)))
        .Build();

    /// <summary>The eating crow's pecks at the seed.</summary>
    public static AnimationClip CrowPeckClip() => new ClipBuilder(CrowPeck, 0.8f).Loop()
        .Rotate($"{Bird}/{CrowHead}", (0f, Vector3.Zero), (0.2f, new Vector3(55f, 0f, 0f)), (0.4f, Vector3.Zero), (0.8f, Vector3.Zero))
        .Rotate($"{Bird}/{WingL}", (0f, FoldedL), (0.8f, FoldedL))
        .Rotate($"{Bird}/{WingR}", (0f, FoldedR), (0.8f, FoldedR))
        .Build();

    /// <summary>
    /// The flights of the crow's flying forms, moving the child <paramref name="flyer"/> of the holder: out of the
    /// cage to the seed and back, and the short burst out through the open door and in again when an arrow comes.
    /// All points are in the holder's space.
    /// </summary>
    public static AnimationClip[] Flights(string flyer, Vector3 cage, Vector3 plate, Vector3 outside, Vector3 doorway)
    {
        // to the seed and back it goes by the cage's door, never through its bars
        var over = (doorway + plate) / 2f + new Vector3(0f, 1f, 0f);
        var up = cage + new Vector3(0f, 0.4f, 0f);
        return
        [
            new ClipBuilder(FlyEat, 1.1f).Move(flyer, (0f, cage), (0.35f, doorway), (0.75f, over), (1.1f, plate)).Build(),
            new ClipBuilder(FlyBack, 1.1f).Move(flyer, (0f, plate), (0.4f, over), (0.8f, doorway), (1.1f, cage)).Build(),
            new ClipBuilder(ShootOut, 0.3f).Move(flyer, (0f, cage), (0.3f, outside)).Build(),
            new ClipBuilder(ShootIn, 0.3f).Move(flyer, (0f, outside), (0.15f, up), (0.3f, cage)).Build(),
        ];
    }

    /// <summary>The cage door swinging open on its hinge, about the door's <paramref name="hinge"/> child: outwards, clear of the cage.</summary>
    public static AnimationClip CageDoor(string hinge) => new ClipBuilder(CageDoorOpen, 0.6f).Rotate(hinge, (0f, Vector3.Zero), (0.6f, new Vector3(0f, 110f, 0f))).Build();

    // ---- the rats

    const string Rat = "RatFigure/RatBody";
    static readonly Vector3 RatRest = new(0f, 0.12f, 0f);

    public static AnimationClip[] Rats()
    {
        var idle = new ClipBuilder(RatIdle, 1.6f).Loop()
            .Move(Rat, (0f, RatRest), (1.6f, RatRest))
            .Rotate($"{Rat}/{RatHead}", (0f, Vector3.Zero), (0.2f, new Vector3(-12f, 8f, 0f)), (0.35f, new Vector3(-6f, 8f, 0f)), (0.5f, new Vector3(-12f, 8f, 0f)),
                (1f, new Vector3(0f, -10f, 0f)), (1.6f, Vector3.Zero))
            .Rotate($"{Rat}/{RatTail}", (0f, new Vector3(0f, -10f, 0f)), (0.8f, new Vector3(0f, 10f, 0f)), (1.6f, new Vector3(0f, -10f, 0f)));
        var run = new ClipBuilder(RatRun, 0.24f).Loop()
            .Move(Rat, (0f, RatRest), (0.06f, RatRest + new Vector3(0f, 0.04f, 0f)), (0.12f, RatRest), (0.24f, RatRest))
            .Rotate($"{Rat}/{RatHead}", (0f, Vector3.Zero), (0.24f, Vector3.Zero))
            .Rotate($"{Rat}/{RatTail}", (0f, new Vector3(-8f, 0f, 0f)), (0.12f, new Vector3(8f, 0f, 0f)), (0.24f, new Vector3(-8f, 0f, 0f)));
        for (int i = 0; i < 4; i++)
        {
            float s = i < 2 ? 1f : -1f;
            idle.Rotate($"{Rat}/{RatLeg(i)}", (0f, Vector3.Zero), (1.6f, Vector3.Zero));
            run.Rotate($"{Rat}/{RatLeg(i)}", (0f, new Vector3(s * 40f, 0f, 0f)), (0.12f, new Vector3(-s * 40f, 0f, 0f)), (0.24f, new Vector3(s * 40f, 0f, 0f)));
        }
        return [idle.Build(), run.Build()];
    }

    // ---- the water thing

    static readonly Vector3 Sunk = new(0f, -4.5f, 0f);

    public static AnimationClip[] Monster()
    {
        var reach = new Vector3(-70f, 0f, 0f);
        var attack = new ClipBuilder(MonsterAttack, 1.8f)
            .Move(MonsterRise, (0f, Sunk), (0.5f, new Vector3(0f, -2.7f, 0.1f)), (1.2f, new Vector3(0f, -2.4f, 0.3f)), (1.8f, new Vector3(0f, -2.5f, 0.4f)))
            .Rotate(MonsterRise, (0f, Vector3.Zero), (0.6f, new Vector3(-8f, 0f, 0f)), (1.2f, new Vector3(10f, 0f, 0f)), (1.8f, new Vector3(12f, 0f, 0f)))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmL}", (0f, Vector3.Zero), (0.6f, reach), (1.2f, new Vector3(-40f, 20f, 0f)), (1.8f, new Vector3(-30f, 30f, 0f)))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmR}", (0f, Vector3.Zero), (0.6f, reach), (1.2f, new Vector3(-40f, -20f, 0f)), (1.8f, new Vector3(-30f, -30f, 0f)));
        var splash = new ClipBuilder(MonsterSplash, 3.3f)
            .Move(MonsterRise, (0f, Sunk), (0.6f, new Vector3(0f, -2.1f, 0f)), (1.6f, new Vector3(0f, -2.3f, 0f)), (3.3f, Sunk))
            .Rotate(MonsterRise, (0f, Vector3.Zero), (3.3f, Vector3.Zero))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmL}", (0f, Vector3.Zero), (0.6f, new Vector3(-120f, 0f, -20f)), (1.4f, new Vector3(-20f, 0f, 0f)), (3.3f, Vector3.Zero))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmR}", (0f, Vector3.Zero), (0.6f, new Vector3(-120f, 0f, 20f)), (1.4f, new Vector3(-20f, 0f, 0f)), (3.3f, Vector3.Zero));
        var idle = new ClipBuilder(MonsterIdle, 4f).Loop()
            .Move(MonsterRise, (0f, new Vector3(0f, -2.4f, 0f)), (2f, new Vector3(0f, -2.3f, 0f)), (4f, new Vector3(0f, -2.4f, 0f)))
            .Rotate(MonsterRise, (0f, new Vector3(0f, -5f, 0f)), (2f, new Vector3(0f, 5f, 0f)), (4f, new Vector3(0f, -5f, 0f)))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmL}", (0f, Vector3.Zero), (4f, Vector3.Zero))
            .Rotate($"{MonsterRise}/{WaterMonsterFigure.ArmR}", (0f, Vector3.Zero), (4f, Vector3.Zero));
        return [attack.Build(), splash.Build(), idle.Build()];
    }

    /// <summary>The player's head as the thing takes him: a jerk up at it, a thrash, and down under the water.</summary>
    public static AnimationClip PlayerEatenClip() => new ClipBuilder(PlayerEaten, 4f)
        .Rotate("", (0f, Vector3.Zero), (0.4f, new Vector3(-10f, 0f, 0f)), (1.4f, new Vector3(-14f, 4f, 6f)), (1.7f, new Vector3(-4f, -8f, -10f)),
            (2.1f, new Vector3(-12f, 6f, 8f)), (2.6f, new Vector3(15f, -3f, 20f)), (4f, new Vector3(40f, 0f, 35f)))
        .Build();

    // ---- the ghost girl

    public static AnimationClip GhostFloatClip(string body) => new ClipBuilder(GhostFloat, 5f).Loop()
        .Move(body, (0f, Vector3.Zero), (2.5f, new Vector3(0f, 0.08f, 0f)), (5f, Vector3.Zero))
        .Build();

    /// <summary>The hatch slamming down in front of the nest, moving its <paramref name="gate"/> child from up to down.</summary>
    public static AnimationClip Hatch(string gate, Vector3 up, Vector3 down) => new ClipBuilder(HatchClose, 0.4f).Move(gate, (0f, up), (0.4f, down)).Build();
}
