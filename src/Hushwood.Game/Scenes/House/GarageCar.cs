using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The car's way out of the garage. The old car stands facing the garage door in the north wall; behind the door
/// the opening is bricked up. With the door tipped up, three rams break the bricks and the car bursts out into the
/// backyard at night. The garage's back wall takes the reverses. Built here: the door, the bricks whole and broken,
/// the car on its animation holder with its bumpers' sensing volumes, the volumes in front and behind, the seat
/// view, the two outside views of the break-out, the volume where the get-in button shows, and the car's sounds.
/// </summary>
public static class GarageCar
{
    public const string GarageDoor = "garageDoor";
    /// <summary>The car's old way out: an opening in the garage's south wall, bricked up on the outside.</summary>
    public const float OpeningX = -10.8f, OpeningWidth = 3.2f, OpeningTop = 3.0f;
    const float WallZ = 0f, BackWallZ = 14f - HouseKit.OuterWall / 2;
    /// <summary>Where the car stands, nose to the south, and how far it rolls to meet the front and the back (centre positions on Z).</summary>
    public static readonly Vector3 Parked = new(OpeningX, YardY, 7f);
    const float Reach = OldCarBody.Length / 2 + 0.2f;
    /// <summary>The car's turn: its nose to the south wall.</summary>
    static readonly Vector3 Facing = new(0, 180f, 0);
    static readonly float AtFront = WallZ + 0.55f + Reach, OffFront = AtFront + 0.65f, AtBack = BackWallZ - 0.1f - Reach, OffBack = AtBack - 0.65f;

    public sealed class Parts
    {
        public SceneObject carAnimation = null!, Car = null!, CarHitTriggers = null!;
        public OldCarBody.Built Body = null!;
        public Door GarageDoorLeaf = null!;
        public SceneObject FrontSensor = null!, BackSensor = null!, NearVolume = null!;
        public SceneObject brickWallStart = null!, brickWallBroken = null!, dust1 = null!, dust2 = null!;
        public Texture brokenTextureMin = null!, brokenTextureMax = null!;
        public SceneObject seatPivot = null!, headAnim = null!, inCoffin = null!, playerPosition = null!;
        public SceneObject escapeCam = null!, escapeCamNoMortha = null!;
        public SceneObject engineStartSound = null!, engineOnSound = null!, engineOffSound = null!, carForwardSound = null!, carReverseSound1 = null!;
        public SceneObject frontCrashSound = null!, frontCrashSound2 = null!, backCrashSound = null!, escapeMusic = null!;
    }

    public static Parts Build(HouseKit kit, SceneObject parent)
    {
        var s = new VehicleShapes(kit.Scene);
        var g = s.Group("GarageCar", parent, Vector3.Zero);
        var p = new Parts();
        float y = YardY;

        // the garage door: one panel that tips up under the roof
        var fx = new FixtureKit(kit);
        p.GarageDoorLeaf = fx.Hinged(GarageDoor, g, DoorKinds.Garage, new Vector3(OpeningX, y + OpeningTop, WallZ + HouseKit.OuterWall / 2 + 0.06f), Quaternion.Identity,
            new Vector3(0, -OpeningTop / 2, 0), new Vector3(OpeningWidth - 0.1f, OpeningTop - 0.05f, 0.08f), new Vector3(-90f, 0, 0), "Weatherboard",
            handleAt: new Vector3(0, -OpeningTop + 0.5f, 0));

        // the bricks in the opening behind it, whole, and broken once the car is through
        float x0 = OpeningX - OpeningWidth / 2, x1 = OpeningX + OpeningWidth / 2;
        p.brickWallStart = kit.Block("brickWallStart", g, new Vector3(x0, y, WallZ - HouseKit.OuterWall / 2), new Vector3(x1, y + OpeningTop, WallZ + 0.15f), "Brick");
        p.brokenTextureMin = SharedTextures.Once("BrickCracked", () => CrackedBricks("BrickCracked", 0.35f));
        p.brokenTextureMax = SharedTextures.Once("BrickBroken", () => CrackedBricks("BrickBroken", 0.8f));
        p.brickWallBroken = BrokenWall(kit, s, g, y);
        p.dust1 = Dust(s, g, "dust1", new Vector3(OpeningX, y + 1.2f, WallZ + 0.7f), 0.6f);
        p.dust2 = Dust(s, g, "dust2", new Vector3(OpeningX, y + 1.4f, WallZ + 0.7f), 1.1f);

        // the car on its holder: the clips move it back and forth between the walls, and out
        p.carAnimation = s.Group("carAnimation", g, Vector3.Zero);
        p.Car = s.Group("Car", p.carAnimation, Parked, Facing);
        p.Body = OldCarBody.Build(kit, s, p.Car, "OldCarBody");
        p.CarHitTriggers = s.Group("CarHitTriggers", p.Car, Vector3.Zero);
        foreach (var (bumper, z) in new[] { ("CarFrontBumperHit", OldCarBody.Length / 2 + 0.05f), ("CarRearBumperHit", -OldCarBody.Length / 2 - 0.05f) })
        {
            var hit = s.Group(bumper, p.CarHitTriggers, new Vector3(0, 0.6f, z));
            hit.Tag = EscapeNames.CarTag;
            var box = hit.AddComponent<BoxCollider>();
            box.Size = new Vector3(OldCarBody.Width - 0.2f, 0.6f, 0.3f);
            box.IsTrigger = true;
        }
        p.CarHitTriggers.SetActive(false);
        var at = (float z) => new Vector3(Parked.X, Parked.Y, z);
        p.carAnimation.AddComponent<Animation>().WithClips(
            Ram(Escape.reverseCar.FirstClip, at(Parked.Z), at(AtBack), at(OffBack)),
            Ram(Escape.forwardCar.ForwardClip, at(OffBack), at(AtFront), at(OffFront)),
            Ram(Escape.reverseCar.LaterClip, at(OffFront), at(AtBack), at(OffBack)),
            new ClipBuilder(Escape.forwardCar.EscapeClip, 7f)
                .Move("Car", (0f, at(OffBack)), (1.3f, at(AtFront - 0.3f)), (2.1f, at(-4f)), (4.2f, new Vector3(-8.5f, y, -13f)), (7f, new Vector3(-3f, y, -25f)))
                .Rotate("Car", (0f, new Vector3(0, 180f, 0)), (1.3f, new Vector3(-3f, 180f, 0)), (1.6f, new Vector3(4f, 180f, 1.5f)), (2.1f, new Vector3(0, 172f, 0)),
                    (4.2f, new Vector3(0, 160f, 0)), (7f, new Vector3(0, 150f, 0)))
                .Build());

        // the sensing volumes at the front (against the door) and at the back wall
        float hw = OldCarBody.Width / 2;
        p.FrontSensor = kit.Volume("carSensorFront", g, new Vector3(Parked.X - hw, y + 0.2f, WallZ + 0.25f), new Vector3(Parked.X + hw, y + 1.2f, WallZ + 0.8f), layer: HouseLayers.Hide);
        p.BackSensor = kit.Volume("carSensorBack", g, new Vector3(Parked.X - hw, y + 0.2f, BackWallZ - 0.6f), new Vector3(Parked.X + hw, y + 1.2f, BackWallZ - 0.05f), layer: HouseLayers.Hide);
        p.NearVolume = kit.Volume("carNear", g, new Vector3(Parked.X - 2.4f, y, Parked.Z - 3.4f), new Vector3(Parked.X + 3.4f, y + 3f, Parked.Z + 3.4f), layer: HouseLayers.Hide);

        // the driver's seat: the pivot the view is squared on, the head that rocks at a ram, the view
        p.seatPivot = s.Group("carSeatPivot", p.Car, OldCarBody.DriverEye);
        p.headAnim = s.Group("carHead", p.seatPivot, Vector3.Zero);
        p.headAnim.AddComponent<Animation>().WithClips(
            new ClipBuilder(Escape.carFrontSensor.HeadClip, 0.7f).Rotate("", (0f, Vector3.Zero), (0.12f, new Vector3(14f, 0, 2f)), (0.35f, new Vector3(-4f, 0, -1f)), (0.7f, Vector3.Zero)).Build(),
            new ClipBuilder(Escape.carBackSensor.HeadClip, 0.7f).Rotate("", (0f, Vector3.Zero), (0.12f, new Vector3(-12f, 0, -2f)), (0.35f, new Vector3(3f, 0, 1f)), (0.7f, Vector3.Zero)).Build());
        p.inCoffin = s.Group("inCoffinCar", p.headAnim, Vector3.Zero, new Vector3(6f, 0, 0));
        p.inCoffin.AddComponent(new Camera { FieldOfView = 70f, FarClip = 40f, Depth = GameOverScenes.CameraDepth, ClearColor = new Rgba(0.01f, 0.01f, 0.015f) });
        p.inCoffin.SetActive(false);
        // the driver sits on the car's left, the garage's east side with its nose to the south
        p.playerPosition = kit.Point("playerPositionCar", g, new Vector3(Parked.X + 2f, y, Parked.Z + 0.3f));

        // outside in the front yard: the view of the bricks bursting, Mortha come round the house too late; and one without her
        p.escapeCam = EscapeView(s, g, "escapeCam", new Vector3(-2f, y + 1.9f, -13f));
        var figures = new GameOverFigures(kit.Scene);
        var mortha = figures.Mortha("MorthaCarEnd", p.escapeCam, Vector3.Zero, 0f);
        mortha.Transform.Position = new Vector3(-3.5f, y, -7f);
        mortha.Transform.Rotation = Rotations.Euler(0, -46f, 0);
        mortha.AddComponent<Animation>().WithClips(new ClipBuilder("Reach", 1f).Loop()
            .Rotate(GameOverFigures.ArmRight, (0f, new Vector3(-100f, 0, 0)), (0.5f, new Vector3(-120f, 0, 10f)), (1f, new Vector3(-100f, 0, 0))).Build()).PlayAutomatically = true;
        p.escapeCamNoMortha = EscapeView(s, g, "escapeCamNoMortha", new Vector3(-4f, y + 1.6f, -14f));

        var sounds = kit.Content.Sounds;
        p.engineStartSound = SewerBoat.Sound(g, "engineStartSound", sounds[VehicleSounds.CarStarter]);
        p.engineOnSound = SewerBoat.Sound(g, "engineOnSound", sounds[VehicleSounds.CarIdle], loop: true);
        p.engineOffSound = SewerBoat.Sound(g, "engineOffSound", sounds[VehicleSounds.CarOff]);
        p.carForwardSound = SewerBoat.Sound(g, "carForwardSound", sounds[VehicleSounds.CarRev]);
        p.carReverseSound1 = SewerBoat.Sound(g, "carReverseSound1", sounds[VehicleSounds.CarRev]);
        p.frontCrashSound = SewerBoat.Sound(g, "frontCrashSound", sounds[VehicleSounds.CarCrashBrick]);
        p.frontCrashSound2 = SewerBoat.Sound(g, "frontCrashSound2", sounds[VehicleSounds.CarCrashDoor]);
        p.backCrashSound = SewerBoat.Sound(g, "backCrashSound", sounds[VehicleSounds.CarCrashDoor]);
        p.escapeMusic = SewerBoat.Sound(g, "escapeMusic", sounds[VehicleSounds.CarMusic]);
        return p;
    }

    /// <summary>A roll from where the car stands to a wall, the jolt of the hit, and the bounce back off it.</summary>
    static AnimationClip Ram(string name, Vector3 from, Vector3 hit, Vector3 back)
    {
        float travel = MathF.Abs(hit.Z - from.Z), t = Math.Clamp(travel / 6f, 0.6f, 1.5f);
        float pitch = hit.Z > from.Z ? -3f : 3f;
        return new ClipBuilder(name, t + 0.5f)
            .Move("Car", (0f, from), (t, hit), (t + 0.5f, back))
            .Rotate("Car", (0f, Facing), (t, Facing + new Vector3(pitch, 0, 0)), (t + 0.15f, Facing + new Vector3(-pitch, 0, 0.8f)), (t + 0.5f, Facing))
            .Build();
    }

    static SceneObject EscapeView(VehicleShapes s, SceneObject g, string name, Vector3 at)
    {
        var cam = s.Group(name, g, at);
        cam.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(OpeningX + 0.5f, YardY + 1.4f, WallZ) - at));
        cam.AddComponent(new Camera { FieldOfView = 62f, FarClip = 70f, Depth = GameOverScenes.CameraDepth + 1, ClearColor = new Rgba(0.02f, 0.025f, 0.04f) });
        // the yard light on the bricks
        var light = s.Group("EscapeLight", cam, new Vector3(0, 3f, -2f));
        light.AddComponent(new Light { Color = new Rgba(0.6f, 0.66f, 0.85f), Intensity = 1.4f, Range = 30f });
        cam.SetActive(false);
        return cam;
    }

    /// <summary>What is left of the bricks: ragged edges round the hole, and bricks thrown out over the gravel.</summary>
    static SceneObject BrokenWall(HouseKit kit, VehicleShapes s, SceneObject g, float y)
    {
        var broken = s.Group("brickWallBroken", g, Vector3.Zero);
        var brick = kit.Content.Material("Brick");
        float x0 = OpeningX - OpeningWidth / 2, x1 = OpeningX + OpeningWidth / 2, z = WallZ - 0.02f;
        s.Box("EdgeWest", broken, new Vector3(x0 + 0.25f, y + 1.4f, z), new Vector3(0.5f, 2.8f, 0.35f), brick);
        s.Box("EdgeEast", broken, new Vector3(x1 - 0.2f, y + 1.7f, z), new Vector3(0.4f, 2.4f, 0.35f), brick);
        s.Box("EdgeTop", broken, new Vector3(OpeningX, y + OpeningTop - 0.3f, z), new Vector3(OpeningWidth, 0.6f, 0.35f), brick);
        var flying = s.Group("FlyingBricks", broken, Vector3.Zero);
        var clip = new ClipBuilder("BricksFly", 1.6f);
        var r = new Platform.Services.GameRandom(17);
        for (int i = 0; i < 16; i++)
        {
            string n = "Brick" + i;
            var from = new Vector3(x0 + 0.4f + (i % 6) * 0.45f, y + 0.5f + (i / 6) * 0.8f, WallZ);
            var to = new Vector3(from.X + r.Range(-2f, 2f), y + 0.12f, WallZ - r.Range(1.5f, 6f));
            s.Box(n, flying, from, new Vector3(0.45f, 0.22f, 0.22f), brick);
            var top = (from + to) / 2 + new Vector3(0, 1.2f, 0);
            clip.Move("FlyingBricks/" + n, (0f, from), (0.5f, top), (1.1f, to), (1.6f, to));
            clip.Rotate("FlyingBricks/" + n, (0f, Vector3.Zero), (1.1f, new Vector3(r.Range(-90f, 90f), r.Range(0f, 180f), r.Range(-90f, 90f))), (1.6f, new Vector3(0, r.Range(0f, 90f), 90f)));
        }
        var anim = broken.AddComponent<Animation>();
        anim.Clip = clip.Build();
        anim.PlayAutomatically = true;
        broken.SetActive(false);
        return broken;
    }

    /// <summary>A puff of brick dust that swells and settles when it is switched on.</summary>
    static SceneObject Dust(VehicleShapes s, SceneObject g, string name, Vector3 at, float size)
    {
        var dust = s.Group(name, g, at);
        var grey = s.Paint("BrickDust", new Rgba(0.55f, 0.45f, 0.4f, 0.35f), seeThrough: true);
        s.Ball("Cloud", dust, Vector3.Zero, size, grey);
        var anim = dust.AddComponent<Animation>();
        anim.Clip = new ClipBuilder("Puff", 2.5f).Scale("Cloud", (0f, Vector3.One * 0.2f), (0.6f, Vector3.One), (2.5f, new Vector3(1.6f, 0.3f, 1.6f))).Build();
        anim.PlayAutomatically = true;
        dust.SetActive(false);
        return dust;
    }

    /// <summary>The garage's bricks with cracks running through them, fewer or more.</summary>
    static Texture CrackedBricks(string name, float amount) => TexturePainter.Paint(name, 256, (u, v) =>
    {
        int row = (int)(v * 8);
        float shifted = u * 4 + (row % 2) * 0.5f;
        int col = (int)MathF.Floor(shifted);
        float fu = shifted - col, fv = v * 8 - row;
        if (fu < 0.04f || fv < 0.08f) return new Rgba(0.3f, 0.29f, 0.27f);
        // cracks: thin dark lines where a noise field crosses its middle, spreading from the centre of the wall
        float n = TexturePainter.Fractal(u, v, 6, 3, 71);
        float reach = amount * (1.2f - 1.6f * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.45f) * (v - 0.45f)));
        if (MathF.Abs(n - 0.5f) < 0.03f * amount + 0.005f && reach > 0f) return new Rgba(0.05f, 0.03f, 0.03f);
        float k = 0.75f + 0.15f * TexturePainter.Fractal(u, v, 16, 2, 24);
        return new Rgba(0.42f, 0.2f, 0.15f) * k;
    });
}
