/*
 * Builds the escape by helicopter once, up front, and leaves it waiting. Build sets the machine on
 * its pad and hangs the cockpit camera, the captors, the trigger volumes, the sparks, the wreck's
 * fire, the woods and the sounds round it, then returns a Parts object through which other code
 * reaches them. Two clips, from Fly and Crash, move the child named "Helicopter" along keyed
 * paths, so the positions of the captors, the hit volume and the fire have to agree with those
 * keys. The cockpit view, captors, sparks and fire are built switched off, and nothing here
 * switches them on.
 */
using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The helicopter's way out, on the field east of the house: the helicopter on its pad, the cockpit view, the
/// flight over the captors and away over the firs beyond the fence, the crash of a pilot who never read the manual,
/// the burning wreck he wakes beside, and the sounds of it all. The rotor's blades and the fuel cap are put on it
/// by the targets.
/// </summary>
public static class FieldHelicopter
{
    /// <summary>
    /// Both clips take their first key from here and Build stands the body here, so starting either
    /// clip does not make the helicopter jump.
    /// </summary>
    public static readonly Vector3 OnThePad = new(67f, YardY + 0.05f, -1f);
    /// <summary>The helicopter stands with its nose to the south.</summary>
    public const float Heading = 180f;
    /// <summary>Where the wreck comes down, and where the player comes to beside it.</summary>
    static readonly Vector3 WreckAt = new(70f, YardY + 0.85f, 4f);
    /// <summary>
    /// Clear of the wreck's solid box, which spans x 67.75 to 72.25 and z 0 to 8 once the fire is
    /// on.
    /// </summary>
    static readonly Vector3 WakeAt = new(63.5f, YardY, 10.5f);

    /// <summary>
    /// Handles to what Build made. The fields start as null behind null!, which only quiets the
    /// compiler, so an instance is of use only after Build has filled it.
    /// </summary>
    public sealed class Parts
    {
        public HelicopterBody.Built Body = null!;
        public SceneObject helicopterAnim = null!, NearVolume = null!;
        /// <summary>
        /// The names mislead: underBedCam is the turning pivot in the cockpit, and underBed is the
        /// object under it that carries the camera.
        /// </summary>
        public SceneObject cockpitSeat = null!, underBedCam = null!, underBed = null!, playerPosition = null!;
        public SceneObject MorthaHeliEnd = null!, RoderuHeliEnd = null!, HitVolume = null!, MorthaPos = null!, RoderuPos = null!;
        public Template morthaRagdoll = null!, roderuRagdoll = null!;
        public SceneObject sparks = null!, HeliFireAndColl = null!, PlayerReStartPos = null!;
        public SceneObject helicopterLjud = null!, helicopterCrashLjud = null!, HelicopterEndMusic = null!, outsideLjudTemp = null!;
    }

    public static Parts Build(HouseKit kit, SceneObject parent)
    {
        var s = new VehicleShapes(kit.Scene);
        var g = s.Group("FieldHelicopter", parent, Vector3.Zero);
        var p = new Parts();
        float y = YardY;

        // This group stays at the origin and only its child moves, so the clips' keys read as
        // positions in the yard as long as the parent has no offset of its own.
        p.helicopterAnim = s.Group("helicopterAnim", g, Vector3.Zero);
        // The name given here must match the one Fly and Crash key, or the clips would find
        // nothing to move.
        p.Body = HelicopterBody.Build(kit, s, p.helicopterAnim, "Helicopter");
        // Place and turn come before the door is worked out below, since TransformPoint reads
        // them.
        p.Body.Root.Transform.Position = OnThePad;
        p.Body.Root.Transform.Rotation = Rotations.Euler(0, Heading, 0);
        p.helicopterAnim.AddComponent<Animation>().WithClips(Fly(), Crash());
        var anim = p.helicopterAnim.GetComponent<Animation>()!;
        _ = anim;

        // the cockpit: a seat squared so that the pivot's turn of 76 degrees looks ahead through the glass
        p.cockpitSeat = s.Group("heliSeat", p.Body.Airframe, HelicopterBody.PilotEye, new Vector3(0, -76f, 0));
        p.underBedCam = s.Group("heliCockpitPivot", p.cockpitSeat, Vector3.Zero);
        // Tipped 6 degrees down; a positive pitch lowers the nose, as in the dive in Fly.
        p.underBed = s.Group("heliCockpitView", p.underBedCam, Vector3.Zero, new Vector3(6f, 0, 0));
        p.underBed.AddComponent(new Camera { FieldOfView = 72f, FarClip = 90f, Depth = GameOverScenes.CameraDepth, ClearColor = new Rgba(0.02f, 0.025f, 0.04f) });
        var cockpitLight = s.Group("CockpitGlow", p.underBed, new Vector3(0, -0.3f, 0.4f));
        cockpitLight.AddComponent(new Light { Color = new Rgba(0.5f, 0.8f, 0.6f), Intensity = 0.5f, Range = 2.5f });
        // Takes the camera and the glow beneath it out together, so the cockpit does not draw over
        // the player's own view.
        p.underBed.SetActive(false);
        // The door's spot on the body turned into a world position; only X and Z are kept, so the
        // player's point lies on the ground whatever the door's height.
        var door = p.Body.Root.Transform.TransformPoint(p.Body.DoorSide);
        p.playerPosition = kit.Point("playerPositionHeli", g, new Vector3(door.X, y, door.Z));
        var near = door + new Vector3(0, 0, 0);
        // Measured along the world's axes, not the helicopter's: 2.2 towards lower X, 1.4 the
        // other way and 3 to each side in Z. A change of Heading moves the door but does not turn
        // this box.
        p.NearVolume = kit.Volume("heliNear", g, new Vector3(near.X - 2.2f, y, near.Z - 3f), new Vector3(near.X + 1.4f, y + 3f, near.Z + 3f), layer: HouseLayers.Hide);

        // the captors left standing on the field, and the volume the nose sweeps through them in
        var figures = new GameOverFigures(kit.Scene);
        // The two stand either side of the flight path: x 64.6 and 67.2 have their middle at 65.9,
        // which is the helicopter's x at 8 seconds in Fly. Move them and that key must follow.
        var morthaAt = new Vector3(64.6f, y, -17.4f);
        var roderuAt = new Vector3(67.2f, y, -17.1f);
        p.MorthaHeliEnd = figures.Mortha("MorthaHeliEnd", g, morthaAt, 0f);
        p.RoderuHeliEnd = figures.Roderu("RoderuHeliEnd", g, roderuAt, -10f);
        foreach (var who in new[] { p.MorthaHeliEnd, p.RoderuHeliEnd })
        {
            // The first and last keys are the same, so the waving arms loop without a jerk.
            who.AddComponent<Animation>().WithClips(new ClipBuilder("LookUp", 1.2f).Loop()
                .Rotate(GameOverFigures.ArmRight, (0f, new Vector3(-160f, 0, 10f)), (0.6f, new Vector3(-175f, 0, -10f)), (1.2f, new Vector3(-160f, 0, 10f)))
                .Rotate(GameOverFigures.ArmLeft, (0f, new Vector3(-60f, 0, -10f)), (0.6f, new Vector3(-80f, 0, -5f)), (1.2f, new Vector3(-60f, 0, -10f))).Build()).PlayAutomatically = true;
            who.SetActive(false);
        }
        // Reaches from z -15.5 to -19.5. Fly has the helicopter at z -15.4 at 8 seconds and at -22
        // by 9.5, so it crosses the box between those two keys.
        p.HitVolume = kit.Volume("HeliHitMorthaRoderu", g, new Vector3(62.5f, y, -19.5f), new Vector3(69.5f, y + 3f, -15.5f), layer: HouseLayers.Hide);
        // Both points lie a little further south than the standing figures, the way the helicopter
        // is flying, and still inside the hit volume.
        p.MorthaPos = kit.Point("MorthaPos", g, morthaAt + new Vector3(0.3f, 0, -1.2f), 15f);
        p.RoderuPos = kit.Point("RoderuPos", g, roderuAt + new Vector3(-0.2f, 0, -1.4f), -20f);
        // Makes its own GameOverFigures from the scene the template hands over, rather than
        // sharing the one above, which is tied to kit.Scene.
        p.morthaRagdoll = Knocked("MorthaHeliRagdoll", (sc, root) => new GameOverFigures(sc).Mortha("Figure", root, Vector3.Zero, 0f));
        p.roderuRagdoll = Knocked("RoderuHeliRagdoll", (sc, root) => new GameOverFigures(sc).Roderu("Figure", root, Vector3.Zero, 0f));

        // the crash: sparks from the mast, then the wreck burning where it came down
        p.sparks = Sparks(s, p.Body.Airframe);
        // Hung on the field group and not on the airframe, unlike the sparks, so the flames stay
        // upright when the wreck lies on its side.
        p.HeliFireAndColl = Fire(s, g);
        // Yaw that faces the wreck: 6.5 in X and -6.5 in Z give 135 degrees, where 0 looks along
        // +Z and 180 south.
        p.PlayerReStartPos = kit.Point("PlayerReStartPos", g, WakeAt, MathF.Atan2(WreckAt.X - WakeAt.X, WreckAt.Z - WakeAt.Z) * Rotations.Rad2Deg);

        Firs(kit, s, g);
        // a floodlight on a pole at the pad's corner
        kit.Block("PadLightPole", g, new Vector3(60.2f, y, -8.2f), new Vector3(60.45f, y + 5.5f, -7.95f), "Metal");
        kit.Lamp("LampHelicopterPad", g, new Vector3(61f, y + 5.4f, -7.5f), 18f, 1.1f);

        var sounds = kit.Content.Sounds;
        // The sounds belong to the field group, so they do not travel with the helicopter.
        p.helicopterLjud = SewerBoat.Sound(g, "helicopterLjud", sounds[VehicleSounds.HeliRotor]);
        p.helicopterCrashLjud = SewerBoat.Sound(g, "helicopterCrashLjud", sounds[VehicleSounds.HeliCrash]);
        p.HelicopterEndMusic = SewerBoat.Sound(g, "HelicopterEndMusic", sounds[VehicleSounds.HeliMusic]);
        p.outsideLjudTemp = SewerBoat.Sound(g, "outsideLjudTemp", sounds[SoundNames.AmbienceOutside], loop: true);
        return p;
    }

    /// <summary>The lift-off: up off the pad, a dive at the captors on the field, and away south over the firs.</summary>
    static AnimationClip Fly()
    {
        // Only the first two keys follow OnThePad; the rest are fixed coordinates, so a change to
        // YardY or the pad would not carry them along.
        var o = OnThePad;
        return new ClipBuilder(Escape.CheckExitDoor.FlyClip, 20f)
            .Move("Helicopter", (0f, o), (1.5f, o + new Vector3(0, 1f, -0.2f)), (4f, new Vector3(66.8f, 11f, -3f)), (6.5f, new Vector3(66.1f, 8.8f, -10f)),
                (8f, new Vector3(65.9f, 5.9f, -15.4f)), (9.5f, new Vector3(65.2f, 10f, -22f)), (12f, new Vector3(62f, 25f, -32f)), (15f, new Vector3(57f, 36f, -52f)),
                (20f, new Vector3(50f, 46f, -85f)))
            .Rotate("Helicopter", (0f, new Vector3(0, Heading, 0)), (1.5f, new Vector3(0, Heading, 0)), (4f, new Vector3(6f, Heading + 2f, 0)),
                (6.5f, new Vector3(16f, Heading + 4f, 0)), (8f, new Vector3(10f, Heading + 4f, 0)), (9.5f, new Vector3(-12f, Heading + 6f, 0)),
                (12f, new Vector3(-4f, Heading + 10f, 0)), (15f, new Vector3(2f, Heading + 14f, -5f)), (20f, new Vector3(4f, Heading + 16f, -5f)))
            .Build();
    }

    /// <summary>The crash: off the pad, a spin that the pilot cannot catch, and down on its side beside the pad.</summary>
    static AnimationClip Crash()
    {
        // Heading is keyed as a running total, up to 760 degrees past the start, and goes through
        // Spin where Fly uses Rotate. Between 5 and 7 seconds it gains 220 degrees; a blend by the
        // shortest way would turn 140 backwards instead. The last key is WreckAt, where the fire
        // is set.
        var o = OnThePad;
        return new ClipBuilder(Escape.CheckExitDoor.CrashClip, 10.5f)
            .Move("Helicopter", (0f, o), (1.5f, o + new Vector3(0, 1.2f, 0)), (3f, new Vector3(67.2f, 7.5f, -0.5f)), (5f, new Vector3(68f, 8f, 1f)),
                (7f, new Vector3(69f, 7.8f, 2.5f)), (8.5f, new Vector3(69.5f, 7f, 3.5f)), (9.5f, WreckAt + new Vector3(0, 0.1f, 0)), (10.5f, WreckAt))
            .Spin("Helicopter", (0f, new Vector3(0, Heading, 0)), (1.5f, new Vector3(0, Heading + 5f, 3f)), (3f, new Vector3(4f, Heading + 70f, -6f)),
                (5f, new Vector3(-6f, Heading + 240f, 8f)), (7f, new Vector3(8f, Heading + 460f, -10f)), (8.5f, new Vector3(12f, Heading + 640f, 20f)),
                (9.5f, new Vector3(18f, Heading + 750f, 60f)), (10.5f, new Vector3(18f, Heading + 760f, 72f)))
            .Build();
    }

    /// <summary>A captor thrown flat by the nose: the figure lying on its back where it stood.</summary>
    static Template Knocked(string name, Func<Scene, SceneObject, SceneObject> figure) => new(name, sc =>
    {
        var root = sc.CreateObject(name);
        // The tilt sits on a group of its own, so the root stays level and can be placed and
        // turned like a standing figure. The 0.25 lift makes room for the body's depth.
        var lying = sc.CreateObject("Lying", root);
        lying.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        lying.Transform.LocalRotation = Rotations.Euler(-90f, 0, 0);
        figure(sc, lying);
        return root;
    });

    static SceneObject Sparks(VehicleShapes s, SceneObject frame)
    {
        var sparks = s.Group("sparks", frame, new Vector3(0, HelicopterBody.MastTop - 0.2f, 0));
        var hot = s.Paint("Spark", new Rgba(1f, 0.85f, 0.4f), glow: new Rgba(1f, 0.8f, 0.3f));
        var clip = new ClipBuilder("Spit", 0.6f).Loop();
        for (int i = 0; i < 6; i++)
        {
            string n = "Spark" + i;
            s.Box(n, sparks, Vector3.Zero, new Vector3(0.05f, 0.05f, 0.05f), hot);
            // Sines and cosines of the index scatter the sparks the same way each time. Spark 0
            // heads for (0, 0.3, 0.9).
            var to = new Vector3(MathF.Sin(i * 2.1f) * 0.9f, 0.3f + (i % 3) * 0.3f, MathF.Cos(i * 1.7f) * 0.9f);
            // Out in 0.2, 0.3 or 0.4 seconds, then further and falling: spark 0 ends at height 0.3
            // * 1.4 - 0.6 = -0.18. The loop snaps it back to the mast, which passes for a new
            // spark.
            clip.Move(n, (0f, Vector3.Zero), ((i % 3 + 2) * 0.1f, to), (0.6f, to * 1.4f - new Vector3(0, 0.6f, 0)));
        }
        var anim = sparks.AddComponent<Animation>();
        // Built only after the loop, when the one clip holds the keys of all six sparks.
        anim.Clip = clip.Build();
        anim.PlayAutomatically = true;
        var flash = s.Group("SparkLight", sparks, Vector3.Zero);
        flash.AddComponent(new Light { Color = new Rgba(1f, 0.8f, 0.4f), Intensity = 1.2f, Range = 6f });
        sparks.SetActive(false);
        return sparks;
    }

    /// <summary>Fire over the wreck, flickering, with its light, and a body one cannot walk through.</summary>
    static SceneObject Fire(VehicleShapes s, SceneObject g)
    {
        var fire = s.Group("HeliFireAndColl", g, new Vector3(WreckAt.X, YardY, WreckAt.Z));
        var flame = s.Paint("Flame", new Rgba(0.95f, 0.3f, 0.05f, 0.75f), glow: new Rgba(0.85f, 0.22f, 0.03f), seeThrough: true);
        var core = s.Paint("FlameCore", new Rgba(1f, 0.7f, 0.25f), glow: new Rgba(1f, 0.62f, 0.18f));
        var clip = new ClipBuilder("Burn", 0.9f).Loop();
        (float x, float z, float h)[] tongues = { (0f, 0f, 2.4f), (-0.9f, 1.2f, 1.8f), (0.8f, -1.1f, 2f), (0.3f, 2.4f, 1.4f), (-0.5f, -2.6f, 1.6f), (1.1f, 0.9f, 1.2f) };
        for (int i = 0; i < tongues.Length; i++)
        {
            var (x, z, h) = tongues[i];
            string n = "Flame" + i;
            // The group's origin is at the foot of the flame, so scaling it stretches the flame
            // upwards instead of both ways.
            var t = s.Group(n, fire, new Vector3(x, 1.4f, z));
            s.Box("Outer", t, new Vector3(0, h / 2, 0), new Vector3(0.7f, h, 0.7f), flame, new Vector3(0, 45f, 0));
            // For a flame 2.4 high the core is 1.44 tall and centred at 0.8, so it runs from 0.08
            // to 1.52, inside the outer box.
            s.Box("Inner", t, new Vector3(0, h / 3, 0), new Vector3(0.35f, h * 0.6f, 0.35f), core);
            float phase = i * 0.15f;
            // Each flame's peak comes 0.15 seconds after the one before, and the remainder wraps
            // it into the 0.9 second loop: flame 1 peaks at 0.45, flame 5 at 1.05 - 0.9 = 0.15.
            clip.Scale(n, (0f, new Vector3(1f, 1f, 1f)), ((0.3f + phase) % 0.9f, new Vector3(0.8f, 1.3f, 0.8f)), (0.9f, new Vector3(1f, 1f, 1f)));
        }
        var anim = fire.AddComponent<Animation>();
        anim.Clip = clip.Build();
        anim.PlayAutomatically = true;
        var light = s.Group("FireLight", fire, new Vector3(0, 3f, 0));
        light.AddComponent(new Light { Color = new Rgba(1f, 0.55f, 0.2f), Intensity = 2.2f, Range = 18f });
        // A child of the fire, so it blocks the way only while the fire is on. Centred at 1.3 and
        // 2.6 high, it stands on the ground.
        var solid = s.Group("WreckSolid", fire, new Vector3(0, 1.3f, 0));
        solid.AddComponent<BoxCollider>().Size = new Vector3(4.5f, 2.6f, 8f);
        fire.SetActive(false);
        return fire;
    }

    /// <summary>Dark firs past the south fence, where the flight goes out over the woods.</summary>
    static void Firs(HouseKit kit, VehicleShapes s, SceneObject g)
    {
        var woods = s.Group("Woods", g, Vector3.Zero);
        kit.Decor("WoodsFloor", woods, new Vector3(20f, YardY - 0.05f, -95f), new Vector3(100f, YardY - 0.02f, -30.3f), "Grass");
        var bark = s.Paint("FirBark", new Rgba(0.12f, 0.09f, 0.07f));
        var needles = s.Paint("FirNeedles", new Rgba(0.04f, 0.07f, 0.05f));
        for (int i = 0; i < 18; i++)
        {
            // Remainders spread the firs without chance, so the woods come out the same each time:
            // x 24 to 93, z -36 to -80, height 10 to 17. Fir 1 stands at x 61, z -49 and is 17
            // high, well under the flight, which is at 25 by z -32.
            float x = 24f + (i * 37 % 70), z = -36f - (i * 13 % 45), h = 10f + (i * 7 % 8);
            var tree = s.Group("Fir", woods, new Vector3(x, YardY, z));
            s.Box("Trunk", tree, new Vector3(0, h * 0.2f, 0), new Vector3(0.6f, h * 0.4f, 0.6f), bark);
            for (int k = 0; k < 4; k++)
            {
                // Each tier is narrower than the one below: a fir of height 10 has widths 4.2,
                // 3.3, 2.4 and 1.5. Tiers are 0.2 of the height thick but only 0.17 apart, so they
                // overlap and leave no gap.
                float w = h * (0.42f - k * 0.09f);
                s.Box("Tier", tree, new Vector3(0, h * (0.3f + k * 0.17f), 0), new Vector3(w, h * 0.2f, w), needles);
            }
        }
    }
}
