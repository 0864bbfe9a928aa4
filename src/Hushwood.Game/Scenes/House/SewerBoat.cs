using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The boat's way out, down in the sewer: the motor boat at its dock, the space in it where the start button shows,
/// the view from it as it leaves, the captors who come running to the bank, the thing that rises in the water, the
/// two views of the end and the sounds of it. The boat's fittings are placed on it by the targets.
/// </summary>
public static class SewerBoat
{
    /// <summary>The boat lies alongside the dock, its bow to the gate.</summary>
    public static readonly Vector3 Moored = new(6.1f, SewerY - 0.5f, 33f);
    /// <summary>How far down the tunnel the boat has gone when the view leaves it.</summary>
    const float SailSeconds = 5.5f;

    public sealed class Parts
    {
        public SceneObject Boat = null!, boat = null!, playerInBoat = null!, StartVolume = null!;
        public MotorBoat.Built Hull = null!;
        public SceneObject KloakEndCamera = null!, KloakEndCameraPractice = null!, MorthaKloakEnd = null!, RoderuKloakEnd = null!;
        public SceneObject monster = null!, monsterAnim = null!;
        public SceneObject startBoatGoSound = null!, boatAwaySound = null!, escapeBoatMusic = null!;
        /// <summary>The can pouring, at either tank.</summary>
        public SceneObject fillingGasSound = null!;
    }

    public static Parts Build(HouseKit kit, SceneObject parent)
    {
        var s = new VehicleShapes(kit.Scene);
        var g = s.Group("SewerBoat", parent, Vector3.Zero);
        var p = new Parts();

        // the holder plays the sailing; the boat under it is what sails
        p.Boat = s.Group("Boat", g, Vector3.Zero);
        p.Hull = MotorBoat.Build(kit, s, p.Boat, "boat");
        p.boat = p.Hull.Root;
        p.boat.Transform.Position = Moored;
        float gate = Cellar.Sewer.z1;
        p.Boat.AddComponent<Animation>().WithClips(new ClipBuilder(Escape.CheckExitDoor.BoatGoClip, SailSeconds)
            .Move("boat", (0f, Moored), (1f, Moored + new Vector3(0, 0, 1.2f)), (2.5f, Moored + new Vector3(-0.2f, 0, 7f)),
                (SailSeconds, new Vector3(Moored.X - 0.3f, Moored.Y, gate + 4f)))
            .Rotate("boat", (0f, Vector3.Zero), (0.6f, new Vector3(-4f, 0, 1f)), (1.4f, new Vector3(-2f, 0, -1f)), (SailSeconds, new Vector3(-2f, 0, 0)))
            .Build());

        // standing on the deck shows the start button
        p.StartVolume = kit.Scene.CreateObject("startBoat", p.boat);
        p.StartVolume.Transform.LocalPosition = new Vector3(0, 1.0f, -0.3f);
        var volume = p.StartVolume.AddComponent<Platform.Physics.BoxCollider>();
        volume.Size = new Vector3(MotorBoat.Beam - 0.2f, 1.8f, MotorBoat.Length - 0.8f);
        volume.IsTrigger = true;
        p.StartVolume.Layer = HouseLayers.Hide;

        // the view from the bow, looking back past the motor at the dock falling behind
        p.playerInBoat = s.Group("playerInBoat", p.boat, new Vector3(0f, 1.95f, 2.3f), new Vector3(14f, 180f, 0f));
        p.playerInBoat.AddComponent(new Camera { FieldOfView = 65f, FarClip = 40f, Depth = GameOverScenes.CameraDepth, ClearColor = new Rgba(0.01f, 0.012f, 0.012f) });
        var lamp = s.Group("BoatLamp", p.playerInBoat, new Vector3(0, 0.5f, 0));
        lamp.AddComponent(new Light { Color = new Rgba(0.8f, 0.75f, 0.6f), Intensity = 0.9f, Range = 9f });
        p.playerInBoat.SetActive(false);

        // a bare bulb over the dock where the boat lies
        kit.Lamp("LampBoat", g, new Vector3(4.6f, CellarY - HouseKit.SlabThickness - 1.2f, 33.5f), 9f, 0.9f);

        // the captors, come running to the dock too late
        var figures = new GameOverFigures(kit.Scene);
        p.MorthaKloakEnd = figures.Mortha("MorthaKloakEnd", g, new Vector3(2.1f, SewerY, 30.5f), 20f);
        p.RoderuKloakEnd = figures.Roderu("RoderuKloakEnd", g, new Vector3(2.8f, SewerY, 28.6f), 35f);
        foreach (var who in new[] { p.MorthaKloakEnd, p.RoderuKloakEnd })
        {
            // an arm raised after the boat, shaking a fist
            who.AddComponent<Animation>().WithClips(new ClipBuilder("Shake", 0.8f).Loop()
                    .Rotate(GameOverFigures.ArmRight, (0f, new Vector3(-150f, 0, 10f)), (0.4f, new Vector3(-165f, 0, -5f)), (0.8f, new Vector3(-150f, 0, 10f))).Build()).PlayAutomatically = true;
            who.SetActive(false);
        }

        // the thing in the water between the dock and the gate, rising and turning to look for the boat
        var rise = new Vector3(5.8f, SewerY - 6f, 51f);
        p.monster = s.Group("kloakMonster", g, rise);
        p.monsterAnim = p.monster;
        var body = s.Group("Rising", p.monster, Vector3.Zero);
        figures.Monster("SewerMonster", body, Vector3.Zero, 180f);
        p.monster.AddComponent<Animation>().WithClips(new ClipBuilder(Escape.CheckExitDoor.MonsterEndClip, 6f)
            .Move("Rising", (0f, Vector3.Zero), (2.5f, new Vector3(0, 4.2f, 0)), (3.2f, new Vector3(0, 4.0f, 0)), (6f, new Vector3(0, 4.1f, 0)))
            .Spin("Rising", (0f, new Vector3(0, -90f, 0)), (3.5f, new Vector3(0, 0f, 0)), (4.5f, new Vector3(0, 200f, 0)), (6f, new Vector3(0, 180f, 0)))
            .Build());
        p.monster.SetActive(false);

        // the end: from the open gate, back up the tunnel at the bank, the water churning where the boat went
        p.KloakEndCamera = EndCamera(s, g, "KloakEndCamera", new Vector3(5.4f, SewerY + 1.0f, gate - 3f), new Vector3(4f, SewerY + 1.8f, 36f));
        p.KloakEndCameraPractice = EndCamera(s, g, "KloakEndCameraPractice", new Vector3(6.6f, SewerY + 0.6f, gate - 2.5f), new Vector3(5f, SewerY + 1.2f, 42f));

        var sounds = kit.Content.Sounds;
        p.startBoatGoSound = Sound(g, "startBoatGoSound", sounds[VehicleSounds.BoatStart]);
        p.boatAwaySound = Sound(g, "boatAwaySound", sounds[VehicleSounds.BoatAway]);
        p.escapeBoatMusic = Sound(g, "escapeBoatMusic", sounds[VehicleSounds.BoatMusic]);
        p.fillingGasSound = Sound(g, "fillingGasSoundHolder", sounds[VehicleSounds.GasPour], loop: true);
        return p;
    }

    static SceneObject EndCamera(VehicleShapes s, SceneObject g, string name, Vector3 at, Vector3 lookAt)
    {
        var cam = s.Group(name, g, at);
        cam.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(lookAt - at));
        cam.AddComponent(new Camera { FieldOfView = 60f, FarClip = 45f, Depth = GameOverScenes.CameraDepth + 1, ClearColor = new Rgba(0.01f, 0.012f, 0.012f) });
        // a cold light over the water, only while this view is on
        var light = s.Group("EndLight", cam, new Vector3(0, 2f, 6f));
        light.AddComponent(new Light { Color = new Rgba(0.55f, 0.7f, 0.65f), Intensity = 1.6f, Range = 22f });
        cam.SetActive(false);
        return cam;
    }

    /// <summary>A sound heard the same wherever the view is, playing once when switched on.</summary>
    public static SceneObject Sound(SceneObject parent, string name, AudioClip clip, bool loop = false)
    {
        var o = parent.CreateChild(name);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = true;
        source.SpatialBlend = 0f;
        o.SetActive(false);
        return o;
    }
}
