using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The four small stages of a lost game, built in the house and grounds, each inactive until its ending plays:
/// 1 the player shut in the torture cabinet, 2 dragged to the backyard water where something rises, 3 lying in the
/// corridor while the baby creature comes to eat, 4 strapped in a chair, beaten and given the current. Each stage
/// has its own camera, which draws while the stage is active (it outranks the player's), its own lamp, and one
/// clip that plays by itself from the moment the stage is switched on. The ending switches the props and sounds
/// named on <see cref="playerDead"/> at its fixed times.
/// </summary>
public static class GameOverScenes
{
    /// <summary>A stage's camera outranks the player's while it is active.</summary>
    public const float CameraDepth = 10f;

    public sealed record Stages(SceneObject Scene1, SceneObject Scene2, SceneObject Scene3, SceneObject Scene4, StageParts Parts)
    {
        public SceneObject this[int i] => i switch { 0 => Scene1, 1 => Scene2, 2 => Scene3, _ => Scene4 };
    }

    public static Stages Build(Scene scene, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var lost = new StageParts();
        var figures = new GameOverFigures(scene);
        var sounds = content.Sounds;
        var stages = new Stages(
            Cabinet(scene, figures, sounds, lost),
            Water(scene, figures, sounds, lost),
            Corridor(scene, figures, sounds, lost),
            Chair(scene, figures, sounds, lost),
            lost);
        lost.GameOverScene1 = stages.Scene1;
        lost.GameOverScene2 = stages.Scene2;
        lost.GameOverScene3 = stages.Scene3;
        lost.GameOverScene4 = stages.Scene4;
        for (int i = 0; i < 4; i++) stages[i].SetActive(false);
        return stages;
    }

    // ---- 1: the torture cabinet (upper floor, the cabinet against the north wall, its lever to its east)

    static SceneObject Cabinet(Scene scene, GameOverFigures f, GameSounds sounds, StageParts lost)
    {
        var stage = scene.CreateObject(GameOverStageNames.Stages[0]);
        var eye = new Vector3(18.1f, UpperY + 2.4f, 23.15f);
        var camera = StageCamera(stage, eye, new Vector3(6f, 180f, 0f));
        Lamp(stage, new Vector3(18.6f, UpperY + 3.6f, 21.6f), new Rgba(1f, 0.78f, 0.55f), 1.5f, 9f);
        // the player's own arms, chained to the cabinet's sides
        var chain = f.Paint("Chain", new Rgba(0.35f, 0.35f, 0.37f), 0.6f);
        var own = f.PlayerParts("Cabinet");
        own.Arm("ArmL", stage, new Vector3(18.45f, UpperY + 1.72f, 23.05f), new Vector3(19.1f, UpperY + 2.2f, 23.0f), left: true);
        own.Arm("ArmR", stage, new Vector3(17.75f, UpperY + 1.72f, 23.05f), new Vector3(17.1f, UpperY + 2.2f, 23.0f), left: false);
        f.Box("ChainL", stage, new Vector3(19.1f, UpperY + 2.2f, 23.0f), new Vector3(0.12f, 0.12f, 0.12f), chain);
        f.Box("ChainR", stage, new Vector3(17.1f, UpperY + 2.2f, 23.0f), new Vector3(0.12f, 0.12f, 0.12f), chain);
        var mortha = f.Mortha("Mortha", stage, new Vector3(17.6f, UpperY, 19.6f), 10f);
        lost.morthaLaughSound = Sound(stage, "morthaLaughSound", sounds[CaughtSounds.MorthaLaugh]);

        var clip = new ClipBuilder(GameOverStageNames.TimelineClip, 20f);
        // she watches, wags a finger, walks to the lever, looks back once, and pulls
        var lever = new Vector3(20.5f, UpperY, 21.2f);
        var walk = Walk((5f, new Vector3(17.6f, UpperY, 19.6f)), (8.6f, lever));
        clip.Move("Mortha", [.. walk, (12.6f, lever), (20f, lever)]);
        clip.Rotate("Mortha", (0f, new Vector3(0f, 10f, 0f)), (5f, new Vector3(0f, 10f, 0f)), (5.5f, new Vector3(0f, 50f, 0f)),
            (8.6f, new Vector3(0f, 50f, 0f)), (9.3f, new Vector3(0f, -50f, 0f)), (10.8f, new Vector3(0f, -50f, 0f)), (11.4f, new Vector3(0f, 15f, 0f)),
            (20f, new Vector3(0f, 15f, 0f)));
        clip.Rotate(GameOverFigures.MorthaArmPath("Mortha", GameOverFigures.ArmRight), (0f, Vector3.Zero), (2.2f, Vector3.Zero), (2.8f, new Vector3(-80f, 0f, -10f)), (3.2f, new Vector3(-80f, 0f, 5f)),
            (3.6f, new Vector3(-80f, 0f, -10f)), (4f, new Vector3(-80f, 0f, 5f)), (4.6f, Vector3.Zero), (11.4f, Vector3.Zero),
            (11.9f, new Vector3(-165f, 0f, 10f)), (12.2f, new Vector3(-120f, 0f, 10f)), (12.8f, new Vector3(-60f, 0f, 0f)), (13.5f, Vector3.Zero), (20f, Vector3.Zero));
        // the player breathes, strains at the chains, and jolts as the spikes close on him
        clip.Rotate(GameOverStageNames.Camera, (0f, new Vector3(6f, 180f, 0f)), (3f, new Vector3(4f, 183f, 0f)), (3.3f, new Vector3(6f, 177f, 2f)),
            (3.6f, new Vector3(5f, 182f, -2f)), (6f, new Vector3(8f, 170f, 0f)), (9f, new Vector3(6f, 160f, 0f)), (12.2f, new Vector3(6f, 162f, 0f)),
            (12.7f, new Vector3(-8f, 180f, 6f)), (12.85f, new Vector3(14f, 184f, -4f)), (14.5f, new Vector3(35f, 182f, 8f)), (20f, new Vector3(40f, 182f, 10f)));
        clip.Move(GameOverStageNames.Camera, (0f, eye), (12.7f, eye), (14.5f, eye + new Vector3(0f, -0.35f, 0f)), (20f, eye + new Vector3(0f, -0.4f, 0f)));
        Timeline(stage, clip.Build());
        _ = camera;
        _ = mortha;
        return stage;
    }

    // ---- 2: the backyard water, the player dragged to its edge by his feet

    static SceneObject Water(Scene scene, GameOverFigures f, GameSounds sounds, StageParts lost)
    {
        var stage = scene.CreateObject(GameOverStageNames.Stages[1]);
        const float x = 39f, edge = 39.7f;
        float ground = YardY;
        // the dragged body lies on its back, feet first; the view looks down along it to the feet and the water
        var dragged = scene.CreateObject("Dragged", stage);
        dragged.Transform.Position = new Vector3(x, ground, 30f);
        var body = f.PlayerBody("PlayerBody", dragged, new Vector3(0f, 0.22f, 0f), 0f);
        body.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var cam = scene.CreateObject(GameOverStageNames.Camera, dragged);
        cam.Transform.LocalPosition = new Vector3(0f, 0.75f, -2.45f);
        cam.Transform.LocalRotation = Rotations.Euler(4f, 0f, 0f);
        cam.AddComponent(new Camera { FieldOfView = 70f, FarClip = 45f, Depth = CameraDepth, ClearColor = new Rgba(0.01f, 0.015f, 0.025f) });
        Lamp(stage, new Vector3(x, ground + 9f, 41f), new Rgba(0.6f, 0.7f, 0.95f), 1.6f, 20f);
        Lamp(stage, new Vector3(x - 3f, ground + 3f, 33f), new Rgba(0.55f, 0.6f, 0.8f), 0.8f, 10f);
        var roderu = f.Roderu("Roderu", stage, new Vector3(x, ground, 31.3f), 180f);
        // a rope from each of his hands to the player's ankles, carried along as he pulls
        var rope = f.Paint("Rope", new Rgba(0.45f, 0.38f, 0.26f));
        foreach (float side in new[] { -1f, 1f })
        {
            float reach = 1.15f, tilt = 30f * MathF.PI / 180f;
            var hand = new Vector3(side * 0.8f, 2.48f - reach * MathF.Cos(tilt), reach * MathF.Sin(tilt));
            Rope(f, roderu, side < 0 ? "RopeL" : "RopeR", hand, new Vector3(side * 0.22f, 0.3f, 1.3f), rope);
        }

        var monsterRest = new Vector3(x, BackyardWaterY - 3.55f, 44.5f);
        var monster = f.Monster("monster", stage, monsterRest, 180f);
        var monsterClips = monster.AddComponent<Animation>();
        monsterClips.Clip = new ClipBuilder("Splash", 3f).Loop()
            .Move("", (0f, monsterRest), (1.5f, monsterRest + new Vector3(0f, 0.15f, 0f)), (3f, monsterRest)).Build();
        monsterClips.PlayAutomatically = true;
        monsterClips.AddClip(new ClipBuilder("attack", 2.6f)
            .Move("", (0f, monsterRest), (0.8f, monsterRest + new Vector3(0f, 2.4f, -1.2f)), (1.6f, monsterRest + new Vector3(0f, 3.1f, -3.6f)),
                (2.6f, monsterRest + new Vector3(0f, 2.6f, -4.4f)))
            .Rotate("", (0f, new Vector3(0f, 180f, 0f)), (1.6f, new Vector3(-20f, 180f, 0f)), (2.6f, new Vector3(-35f, 180f, 0f)))
            .Rotate(GameOverFigures.ArmLeft, (0f, Vector3.Zero), (1f, new Vector3(-150f, 0f, -20f)), (1.6f, new Vector3(-100f, 0f, -10f)), (2.6f, new Vector3(-80f, 0f, 0f)))
            .Rotate(GameOverFigures.ArmRight, (0f, Vector3.Zero), (1f, new Vector3(-150f, 0f, 20f)), (1.6f, new Vector3(-100f, 0f, 10f)), (2.6f, new Vector3(-80f, 0f, 0f)))
            .Build());
        monster.SetActive(false);
        var pos = scene.CreateObject("monsterPos", stage);
        pos.Transform.Position = monsterRest;
        lost.monster = monster;
        lost.monsterPos = pos.Transform;
        lost.monsterAnim = monster;
        lost.monsterSplashSound = Sound(stage, "monsterSplashSound", sounds[CaughtSounds.MonsterSplash]);
        lost.monsterAttackSound = Sound(stage, "monsterAttackSound", sounds[CaughtSounds.MonsterAttack]);
        lost.roderuLaugh = Sound(stage, "roderuLaugh", sounds[CaughtSounds.RoderuLaugh]);

        var clip = new ClipBuilder(GameOverStageNames.TimelineClip, 27.6f);
        float stopFeet = edge - 1.3f;
        clip.Move("Dragged", (0f, new Vector3(x, ground, 30f)), (9f, new Vector3(x, ground, stopFeet)), (27.6f, new Vector3(x, ground, stopFeet)));
        // he walks backwards pulling, lets go, and strolls off along the water
        var pull = Walk((0f, new Vector3(x, ground, 31.3f)), (9f, new Vector3(x, ground, stopFeet + 1.3f)));
        clip.Move("Roderu", [.. pull, (10f, new Vector3(x, ground, stopFeet + 1.3f)), .. Walk((10f, new Vector3(x, ground, stopFeet + 1.3f)), (15f, new Vector3(x + 9f, ground, stopFeet - 1f))),
            (27.6f, new Vector3(x + 9f, ground, stopFeet - 1f))]);
        clip.Rotate("Roderu", (0f, new Vector3(0f, 180f, 0f)), (9.6f, new Vector3(0f, 180f, 0f)), (10.3f, new Vector3(0f, 100f, 0f)), (27.6f, new Vector3(0f, 100f, 0f)));
        foreach (var arm in new[] { GameOverFigures.RoderuArmPath("Roderu", GameOverFigures.ArmLeft), GameOverFigures.RoderuArmPath("Roderu", GameOverFigures.ArmRight) })
            clip.Rotate(arm, (0f, new Vector3(-30f, 0f, 0f)), (9f, new Vector3(-30f, 0f, 0f)), (9.6f, Vector3.Zero), (27.6f, Vector3.Zero));
        // he lets the rope fall with the feet
        foreach (var line in new[] { "Roderu/RopeL", "Roderu/RopeR" })
            clip.Scale(line, (0f, Vector3.One), (9f, Vector3.One), (9.05f, Vector3.Zero), (27.6f, Vector3.Zero));
        // the view: along the body, then up at what comes out of the water
        clip.Rotate("Dragged/" + GameOverStageNames.Camera, (0f, new Vector3(4f, 0f, 0f)), (3f, new Vector3(2f, 4f, 2f)), (6f, new Vector3(4f, -3f, -2f)),
            (9f, new Vector3(4f, 0f, 0f)), (12f, new Vector3(6f, 0f, 0f)), (17f, new Vector3(6f, 0f, 0f)), (18.6f, new Vector3(-22f, 0f, 0f)),
            (19.6f, new Vector3(-30f, 0f, 4f)), (27.6f, new Vector3(-30f, 0f, 4f)));
        Timeline(stage, clip.Build());
        return stage;
    }

    // ---- 3: the ground-floor corridor, the player on the boards, the baby creature coming to eat

    static SceneObject Corridor(Scene scene, GameOverFigures f, GameSounds sounds, StageParts lost)
    {
        var stage = scene.CreateObject(GameOverStageNames.Stages[2]);
        const float z = 12f;
        var eye = new Vector3(31f, GroundY + 0.55f, z);
        StageCamera(stage, eye, new Vector3(4f, -90f, 0f));
        Lamp(stage, new Vector3(25f, GroundY + 3.8f, z), new Rgba(0.95f, 0.75f, 0.5f), 1.3f, 12f);
        Lamp(stage, new Vector3(17f, GroundY + 3.8f, z), new Rgba(0.6f, 0.5f, 0.45f), 0.6f, 8f);
        Lamp(stage, new Vector3(31.5f, GroundY + 2.5f, z + 1f), new Rgba(0.9f, 0.7f, 0.55f), 0.7f, 6f);
        // the player's outflung arm on the boards in front of him
        f.PlayerParts("Corridor").Arm("PlayerArm", stage, new Vector3(30.85f, GroundY + 0.14f, z + 0.3f), new Vector3(29.8f, GroundY + 0.1f, z + 0.85f), left: false);

        var meat = scene.CreateObject("meatOnGround", stage);
        meat.Transform.Position = new Vector3(29.2f, GroundY, z + 0.15f);
        f.Part("Flesh", meat, MeatLump(), new Vector3(0f, 0.13f, 0f), f.Paint("Meat", Rgba.White, 0.5f), euler: new Vector3(0f, 25f, 0f));
        f.Part("Bone", meat, Bone(0.7f, 0.045f), new Vector3(-0.2f, 0.12f, 0.1f), f.Paint("Bone", new Rgba(0.88f, 0.84f, 0.74f)), euler: new Vector3(0f, 25f, 90f));
        // the blood, a flat uneven pool under it
        f.Part("Blood", meat, MeshShapes.Lathe(new[] { new Vector2(0f, 0.001f), new Vector2(0.5f, 0.001f), new Vector2(0.5f, 0.006f), new Vector2(0f, 0.006f) }, 20, "Pool"),
            Vector3.Zero, f.Paint("BloodPool", new Rgba(0.25f, 0.01f, 0.02f), 0.7f), new Vector3(1.1f, 1f, 0.8f));
        meat.SetActive(false);
        lost.meatOnGround = meat;

        var start = new Vector3(15f, GroundY, z - 0.3f);
        var baby = f.Baby("babyEndScene", stage, start, 90f);
        var babyClips = baby.AddComponent<Animation>();
        // crawling up to the meat, then tearing at it with its head down
        var crawl = new List<(float, Vector3)>();
        var arrive = new Vector3(28.2f, GroundY, z + 0.1f);
        for (int i = 0; i <= 12; i++)
        {
            float t = i * 0.2f;
            crawl.Add((t, Vector3.Lerp(start, arrive, i / 12f) + new Vector3(0f, i % 2 == 0 ? 0f : 0.12f, 0f)));
        }
        crawl.Add((14f, arrive));
        babyClips.AddClip(BabyStageClip(crawl.ToArray()));
        lost.babyAnimEndScene = baby;
        lost.babyScreamSound = Sound(stage, "babyScreamSound", sounds[CaughtSounds.BabyScream]);
        lost.babyEatSound = Sound(stage, "babyEatSound", sounds[CaughtSounds.BabyEat], loop: true);

        var clip = new ClipBuilder(GameOverStageNames.TimelineClip, 19.7f);
        // the player's view: still, a faint breath, a start at the scream, then nothing more
        clip.Rotate(GameOverStageNames.Camera, (0f, new Vector3(4f, -90f, 0f)), (6f, new Vector3(3f, -88f, 0f)), (12.8f, new Vector3(4f, -90f, 0f)),
            (13f, new Vector3(0f, -92f, 3f)), (13.6f, new Vector3(6f, -90f, 0f)), (19.7f, new Vector3(8f, -90f, 0f)));
        clip.Move(GameOverStageNames.Camera, (0f, eye), (3f, eye + new Vector3(0f, 0.03f, 0f)), (6f, eye), (9f, eye + new Vector3(0f, 0.03f, 0f)), (19.7f, eye));
        Timeline(stage, clip.Build());
        return stage;
    }

    /// <summary>
    /// The baby of the corridor: its root carried along <paramref name="crawl"/> while its limbs swing in the crawl
    /// (the diagonal ones together), then down on its elbows at the meat, its head jerking into it, the jaw working.
    /// </summary>
    static AnimationClip BabyStageClip((float, Vector3)[] crawl)
    {
        const float arrive = 2.4f, step = 0.4f;
        string J(string path) => $"{BabyCreatureFigure.Body}/{path}";
        static Vector3 X(float degrees) => new(degrees, 0f, 0f);
        var armL = new List<(float, Vector3)>();
        var armR = new List<(float, Vector3)>();
        for (int i = 0; i * step <= arrive; i++)
        {
            float swing = i % 2 == 0 ? -30f : 25f;
            armL.Add((i * step, X(swing)));
            armR.Add((i * step, X(-5f - swing)));
        }
        // down on its elbows over the meat
        armL.Add((arrive + 0.3f, X(-45f)));
        armR.Add((arrive + 0.3f, X(-45f)));
        var head = new List<(float, Vector3)> { (0f, new Vector3(-12f, 10f, 10f)), (arrive, new Vector3(-10f, 0f, 0f)) };
        var jaw = new List<(float, Vector3)> { (0f, X(8f)), (arrive, X(10f)) };
        for (int i = 1; i <= 14; i++)
        {
            float t = arrive + i * 0.5f;
            head.Add((t, new Vector3(i % 2 == 0 ? 12f : 38f, i % 3 == 0 ? 14f : -10f, i % 2 == 0 ? -6f : 8f)));
            jaw.Add((t, X(i % 2 == 0 ? 32f : 6f)));
        }
        // each leg swings with the arm across from it, then folds under the rump
        var legL = armR.Take(armR.Count - 1).Append((arrive + 0.3f, X(-20f))).ToArray();
        var legR = armL.Take(armL.Count - 1).Append((arrive + 0.3f, X(-20f))).ToArray();
        return new ClipBuilder("walk", 14f)
            .Move("", crawl)
            .Rotate(J(BabyCreatureFigure.ArmPath(BabyCreatureFigure.ArmL)), armL.ToArray())
            .Rotate(J(BabyCreatureFigure.ArmPath(BabyCreatureFigure.ArmR)), armR.ToArray())
            .Rotate(J(BabyCreatureFigure.LegPath(BabyCreatureFigure.LegL)), legL)
            .Rotate(J(BabyCreatureFigure.LegPath(BabyCreatureFigure.LegR)), legR)
            .Rotate(J(BabyCreatureFigure.ChestPath), (0f, Vector3.Zero), (arrive, Vector3.Zero), (arrive + 0.3f, X(18f)))
            .Rotate(J(BabyCreatureFigure.HeadPath), head.ToArray())
            .Rotate(J(BabyCreatureFigure.JawPath), jaw.ToArray())
            .Build();
    }

    // ---- 4: the chair in the upper corridor: the blow, the switch, the current, the smoke

    static SceneObject Chair(Scene scene, GameOverFigures f, GameSounds sounds, StageParts lost)
    {
        var stage = scene.CreateObject(GameOverStageNames.Stages[3]);
        const float z = 12f, seatX = 5f;
        var eye = new Vector3(seatX + 0.1f, UpperY + 2.05f, z);
        StageCamera(stage, eye, new Vector3(12f, 90f, 0f));
        Lamp(stage, new Vector3(8.5f, UpperY + 4f, z), new Rgba(1f, 0.85f, 0.6f), 1.4f, 10f);

        var wood = f.Paint("ChairWood", new Rgba(0.28f, 0.17f, 0.1f));
        var strap = f.Paint("Strap", new Rgba(0.12f, 0.08f, 0.05f));
        var own = f.PlayerParts("Chair");
        var chair = scene.CreateObject("Chair", stage);
        chair.Transform.Position = new Vector3(seatX, UpperY, z);
        f.Part("Seat", chair, YardShapes.ChairSeat(new Vector3(1.1f, 0.12f, 1.1f)), new Vector3(0.3f, 1.0f, 0f), wood);
        f.Part("Back", chair, YardShapes.ChairBack(new Vector3(0.12f, 2.0f, 1.1f)), new Vector3(-0.25f, 2.0f, 0f), wood);
        var leg = FurnitureShapes.TurnedLeg(0.94f, 0.06f);
        foreach (var (lx, lz) in new[] { (-0.2f, -0.5f), (-0.2f, 0.5f), (0.8f, -0.5f), (0.8f, 0.5f) })
            f.Part("Leg", chair, leg, new Vector3(lx, 0f, lz), wood);
        // stretchers between the legs, low down
        foreach (float side in new[] { -1f, 1f })
            f.Box("Stretcher", chair, new Vector3(0.3f, 0.3f, side * 0.5f), new Vector3(0.9f, 0.05f, 0.05f), wood);
        foreach (float side in new[] { -1f, 1f })
        {
            f.Part("Armrest", chair, YardShapes.ChairArm(new Vector3(0.95f, 0.1f, 0.14f), 0.44f), new Vector3(0.4f, 1.55f, side * 0.6f), wood);
            // the player's arms strapped down on the rests, his thighs and shins in front of him
            own.Forearm(side < 0 ? "ForearmL" : "ForearmR", chair, new Vector3(0.05f, 1.68f, side * 0.6f), new Vector3(1f, 1.66f, side * 0.6f), left: side > 0);
            f.Box("WristStrap", chair, new Vector3(0.36f, 1.66f, side * 0.6f), new Vector3(0.1f, 0.2f, 0.22f), strap);
            own.SeatedLeg(side < 0 ? "LegL" : "LegR", chair, new Vector3(0.05f, 1.25f, side * 0.24f), new Vector3(1.0f, 1.2f, side * 0.24f), new Vector3(1.05f, 0.16f, side * 0.24f));
            f.Box("AnkleStrap", chair, new Vector3(0.8f, 0.3f, side * 0.5f), new Vector3(0.1f, 0.1f, 0.2f), strap);
        }

        // the metal cap: raised on its rod, or down on the player's head with its rim just in view
        var metal = f.Paint("CapMetal", new Rgba(0.5f, 0.5f, 0.52f), 0.7f);
        var up = scene.CreateObject("burlockUppe", stage);
        f.Rod("Cap", up, new Vector3(seatX, UpperY + 3.3f, z), 0.34f, 0.3f, metal);
        f.Rod("CapRod", up, new Vector3(seatX, UpperY + 3.9f, z), 0.04f, 1f, metal);
        var down = scene.CreateObject("burlockNere", stage);
        f.Rod("Cap", down, new Vector3(seatX, UpperY + 2.4f, z), 0.34f, 0.3f, metal);
        f.Box("CapBrim", down, new Vector3(seatX + 0.28f, UpperY + 2.3f, z), new Vector3(0.1f, 0.06f, 0.8f), metal);
        f.Rod("CapRod", down, new Vector3(seatX, UpperY + 3.4f, z), 0.04f, 1.8f, metal);
        down.SetActive(false);
        // the cable to the switch box on the corridor's south wall
        f.Box("Cable", stage, new Vector3(7f, UpperY + 4.2f, z - 0.9f), new Vector3(4f, 0.05f, 0.05f), f.Paint("Dark", new Rgba(0.05f, 0.04f, 0.04f)));
        f.Box("SwitchBox", stage, new Vector3(9f, UpperY + 2.2f, 10.18f), new Vector3(0.6f, 0.8f, 0.25f), metal);
        var lever = scene.CreateObject("SwitchLever", stage);
        lever.Transform.Position = new Vector3(9f, UpperY + 2.2f, 10.35f);
        f.Rod("Handle", lever, new Vector3(0f, 0.25f, 0f), 0.035f, 0.5f, f.Paint("LeverRed", new Rgba(0.5f, 0.06f, 0.05f)));

        var roderu = f.Roderu("Roderu", stage, new Vector3(13.5f, UpperY, z), -90f);
        lost.HitTakLjud = Sound(stage, "HitTakLjud", sounds[CaughtSounds.Hit]);
        lost.roderuSound = Sound(stage, "roderuSound", sounds[CaughtSounds.RoderuGrunt]);
        lost.morthaLaughSound2 = Sound(stage, "morthaLaughSound2", sounds[CaughtSounds.MorthaLaugh2]);

        var electric = scene.CreateObject("Electric", stage);
        var spark = f.Paint("Spark", new Rgba(0.8f, 0.9f, 1f), glow: new Rgba(0.7f, 0.85f, 1f));
        // arcs at both wrist straps and under the cap's rim, where the player sees them
        Vector3[] arcs = [new(seatX + 0.7f, UpperY + 1.8f, z - 0.6f), new(seatX + 0.7f, UpperY + 1.8f, z + 0.6f), new(seatX + 0.75f, UpperY + 1.7f, z - 0.45f),
            new(seatX + 0.75f, UpperY + 1.7f, z + 0.45f), new(seatX + 0.4f, UpperY + 2.3f, z - 0.25f), new(seatX + 0.4f, UpperY + 2.3f, z + 0.25f)];
        for (int i = 0; i < arcs.Length; i++)
            f.Part("Spark" + i, electric, YardShapes.Arc(0.32f, i), arcs[i], spark, euler: new Vector3(i * 37f, i * 23f, i * 51f));
        var flash = scene.CreateObject("Flash", electric);
        flash.Transform.Position = new Vector3(seatX + 0.8f, UpperY + 2.5f, z);
        flash.AddComponent(new Light { Color = new Rgba(0.6f, 0.75f, 1f), Intensity = 2.5f, Range = 7f });
        var buzz = electric.AddComponent<AudioSource>();
        buzz.Clip = sounds[CaughtSounds.Electric];
        buzz.Loop = true;
        buzz.PlayOnEnable = true;
        buzz.SpatialBlend = 0f;
        var flicker = electric.AddComponent<Animation>();
        flicker.Clip = Flicker();
        flicker.PlayAutomatically = true;
        electric.SetActive(false);
        lost.Electric = electric;
        lost.burlockUppe = up;
        lost.burlockNere = down;

        var smoke = scene.CreateObject("smoke", stage);
        var grey = f.Paint("Smoke", new Rgba(0.5f, 0.5f, 0.5f, 0.45f));
        grey.Blend = BlendMode.Transparent;
        var puffs = new ClipBuilder("Smoke", 3f).Loop();
        for (int i = 0; i < 5; i++)
        {
            string name = "Puff" + i;
            var start = new Vector3(seatX + 0.3f + (i % 2) * 0.2f, UpperY + 2.3f, z - 0.3f + i * 0.15f);
            f.Ball(name, smoke, start, 0.2f, grey);
            float off = i * 0.6f;
            puffs.Move(name, (0f, start + new Vector3(0f, off * 0.5f, 0f)), (3f - off, start + new Vector3(0.3f, 1.6f, 0f)), (3f, start));
            puffs.Scale(name, (0f, Vector3.One), (3f - off, Vector3.One * 3f), (3f, Vector3.One));
        }
        var smokeClips = smoke.AddComponent<Animation>();
        smokeClips.Clip = puffs.Build();
        smokeClips.PlayAutomatically = true;
        smoke.SetActive(false);
        lost.smoke = smoke;

        var clip = new ClipBuilder(GameOverStageNames.TimelineClip, 33.5f);
        var before = new Vector3(6.9f, UpperY, z);
        clip.Move("Roderu", [.. Walk((6f, new Vector3(13.5f, UpperY, z)), (11.5f, before)), (15.8f, before),
            .. Walk((15.8f, before), (19.3f, new Vector3(9f, UpperY, 10.95f))), (22f, new Vector3(9f, UpperY, 10.95f)),
            .. Walk((23f, new Vector3(9f, UpperY, 10.95f)), (26.5f, new Vector3(9.8f, UpperY, z + 0.8f))), (33.5f, new Vector3(9.8f, UpperY, z + 0.8f))]);
        clip.Rotate("Roderu", (0f, new Vector3(0f, -90f, 0f)), (15.8f, new Vector3(0f, -90f, 0f)), (16.5f, new Vector3(0f, 160f, 0f)),
            (19.3f, new Vector3(0f, 180f, 0f)), (22.5f, new Vector3(0f, 180f, 0f)), (23.2f, new Vector3(0f, -60f, 0f)), (33.5f, new Vector3(0f, -100f, 0f)));
        clip.Rotate(GameOverFigures.RoderuArmPath("Roderu", GameOverFigures.ArmRight), (0f, Vector3.Zero), (12.3f, Vector3.Zero), (13.1f, new Vector3(-120f, 0f, 40f)),
            (13.5f, new Vector3(-60f, 0f, -30f)), (14.3f, Vector3.Zero), (19.6f, Vector3.Zero), (20.1f, new Vector3(-110f, 0f, 0f)),
            (20.5f, new Vector3(-60f, 0f, 0f)), (21.3f, Vector3.Zero), (33.5f, Vector3.Zero));
        clip.Rotate("SwitchLever", (0f, new Vector3(0f, 0f, 0f)), (20.2f, Vector3.Zero), (20.5f, new Vector3(140f, 0f, 0f)), (33.5f, new Vector3(140f, 0f, 0f)));
        // the blow knocks the view aside; the current shakes it until it sags
        var view = new List<(float, Vector3)> { (0f, new Vector3(12f, 90f, 0f)), (13.45f, new Vector3(12f, 90f, 0f)), (13.6f, new Vector3(20f, 125f, -14f)),
            (15f, new Vector3(16f, 110f, -6f)), (17.5f, new Vector3(12f, 95f, 0f)), (20.5f, new Vector3(10f, 95f, 0f)) };
        for (int i = 1; i <= 80; i++)
        {
            float t = 20.5f + i * 0.08f;
            view.Add((t, new Vector3(8f + MathF.Sin(i * 2.3f) * 5f, 95f + MathF.Sin(i * 1.7f) * 6f, MathF.Sin(i * 3.1f) * 7f)));
        }
        view.Add((28f, new Vector3(35f, 100f, 12f)));
        view.Add((33.5f, new Vector3(38f, 100f, 14f)));
        clip.Rotate(GameOverStageNames.Camera, view.ToArray());
        Timeline(stage, clip.Build());
        _ = roderu;
        return stage;
    }

    /// <summary>The current's sparks: on and off at an uneven beat, and its light with them.</summary>
    static AnimationClip Flicker()
    {
        var keys = new List<Keyframe<Vector3>>();
        for (int i = 0; i < 12; i++)
            keys.Add(Keyframe.Held(i * 0.07f, i % 3 == 1 ? Vector3.Zero : Vector3.One));
        var clip = new ClipBuilder("Flicker", 0.84f).Loop();
        for (int s = 0; s < 6; s++) clip.Scale("Spark" + s, [.. keys.Select((k, i) => Keyframe.Held(k.Time, (i + s) % 3 == 1 ? Vector3.Zero : Vector3.One))]);
        clip.Scale("Flash", [.. keys]);
        return clip.Build();
    }

    // ---- helpers

    /// <summary>A torn lump of raw meat, its fat marbled through it and a rind of it over the top.</summary>
    static Mesh MeatLump() => MeshShapes.Painted(MeshShapes.Blob(d =>
    {
        float lumps = 1f + 0.12f * MathF.Sin(d.X * 7f + d.Z * 3f) * MathF.Sin(d.Y * 5f - d.Z * 6f);
        return new Vector3(d.X * 0.3f, d.Y * 0.13f + MathF.Max(0f, -d.Y) * 0.04f, d.Z * 0.22f) * lumps;
    }, 16, 10, "Meat"), (p, _) =>
    {
        float marble = MathF.Pow(0.5f + 0.5f * MathF.Sin(p.X * 31f + MathF.Sin(p.Z * 23f) * 2f), 8f);
        var flesh = Rgba.Lerp(new Rgba(0.5f, 0.08f, 0.07f), new Rgba(0.8f, 0.72f, 0.62f), marble * 0.7f);
        return p.Y > 0.1f ? Rgba.Lerp(flesh, new Rgba(0.82f, 0.74f, 0.62f), 0.7f) : flesh;
    });

    /// <summary>A bone along Y of <paramref name="length"/>: a shaft swelling to a knuckle at each end.</summary>
    static Mesh Bone(float length, float radius)
    {
        float h = length / 2;
        return MeshShapes.Lathe(new[]
        {
            new Vector2(0f, -h), new Vector2(radius * 1.4f, -h + radius * 0.3f), new Vector2(radius * 1.8f, -h + radius * 1.2f), new Vector2(radius, -h + radius * 3f),
            new Vector2(radius * 0.85f, 0f), new Vector2(radius, h - radius * 3f), new Vector2(radius * 1.8f, h - radius * 1.2f), new Vector2(radius * 1.4f, h - radius * 0.3f), new Vector2(0f, h),
        }, 10, "Bone");
    }

    /// <summary>A thin rope between two points of the parent's space.</summary>
    static void Rope(GameOverFigures f, SceneObject parent, string name, Vector3 a, Vector3 b, Material material)
    {
        // sagging a little between its ends
        var mid = (a + b) / 2f - new Vector3(0f, 0.08f, 0f);
        f.Part(name, parent, MeshShapes.Tube(new[] { a, mid, b }, new[] { 0.022f, 0.022f, 0.022f }, 6, "Rope"), Vector3.Zero, material);
    }

    static SceneObject StageCamera(SceneObject stage, Vector3 at, Vector3 euler)
    {
        var cam = stage.CreateChild(GameOverStageNames.Camera);
        cam.Transform.Position = at;
        cam.Transform.Rotation = Rotations.Euler(euler);
        cam.AddComponent(new Camera { FieldOfView = 60f, FarClip = 40f, Depth = CameraDepth, ClearColor = new Rgba(0.01f, 0.01f, 0.015f) });
        return cam;
    }

    static void Lamp(SceneObject stage, Vector3 at, Rgba colour, float intensity, float range)
    {
        var o = stage.CreateChild("StageLamp");
        o.Transform.Position = at;
        o.AddComponent(new Light { Color = colour, Intensity = intensity, Range = range });
    }

    /// <summary>The stage's own clip, played from its start each time the stage is switched on.</summary>
    static void Timeline(SceneObject stage, AnimationClip clip)
    {
        var anim = stage.AddComponent<Animation>();
        anim.Clip = clip;
        anim.PlayAutomatically = true;
    }

    /// <summary>A sound that plays once when its object is switched on, heard the same wherever the stage's camera is.</summary>
    static SceneObject Sound(SceneObject stage, string name, AudioClip clip, bool loop = false)
    {
        var o = stage.CreateChild(name);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = true;
        source.SpatialBlend = 0f;
        o.SetActive(false);
        return o;
    }

    /// <summary>A heavy walk between two points: the figure dips at each step.</summary>
    static (float, Vector3)[] Walk((float t, Vector3 at) from, (float t, Vector3 at) to)
    {
        int steps = Math.Max(2, (int)MathF.Round((to.t - from.t) / 0.45f));
        var keys = new (float, Vector3)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float k = i / (float)steps;
            var p = Vector3.Lerp(from.at, to.at, k);
            if (i % 2 == 1) p.Y -= 0.06f;
            keys[i] = (from.t + (to.t - from.t) * k, p);
        }
        return keys;
    }
}
