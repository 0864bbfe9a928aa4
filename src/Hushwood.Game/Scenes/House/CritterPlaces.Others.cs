using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Figures;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Scenes.House;

/// <summary>A small spider: its body, its animation, its feelers and its sounds.</summary>
public sealed record SmallSpider(SceneObject Body, Anim Anim, SceneObject Forward, SceneObject Right, SceneObject Left, SceneObject Down, SceneObject Scuttle, SceneObject Jump);

/// <summary>The crow's cage and everything the crow switches: its resting, flying and eating forms, the door, the seed.</summary>
public sealed class CrowCage
{
    public SceneObject Cage = null!, Resting = null!, FlightHolder = null!, FlyEat = null!, FlyBack = null!, Eating = null!, Door = null!;
    public SceneObject SeedPlate = null!, Seed = null!, Volume = null!, EatVolume = null!, HearSpot = null!;
    /// <summary>The bag of seed lying near the plate, and the key the crow keeps on its cage's floor.</summary>
    public SceneObject SeedBag = null!, Treasure = null!;
}

/// <summary>A rat: its body (with its agent), its look, its teeth.</summary>
public sealed record Rat(SceneObject Body, SceneObject Look, SceneObject Teeth, BoxCollider Box, SceneObject NoiseDrop);

/// <summary>The drowned thing and the two waters it waits in.</summary>
public sealed class Waters
{
    public SceneObject Monster = null!, MonsterStart = null!, MonsterSound = null!, MonsterSplashSound = null!;
    public SceneObject Well = null!;
    /// <summary>The backyard water's group (it goes when the backyard hatch is let go), its water volume and the strip by its edge.</summary>
    public SceneObject Backyard = null!, BackyardWater = null!, BackyardPass = null!, MorthaPosition = null!, RoderuPosition = null!;
    /// <summary>The strip by the backyard water's north edge where the thing first shows itself, and where it floats then.</summary>
    public SceneObject FirstSight = null!, FirstSightPosition = null!;
    /// <summary>What answers a weapon thrown into the backyard water.</summary>
    public SceneObject CallSound = null!;
}

/// <summary>The study's mannequin on its stand, and the volume that wakes it.</summary>
public sealed record Mannequin(SceneObject Figure, SceneObject Volume);

/// <summary>The ghost girl by the cradle: shown when the teddy is laid in it; all of her is one drawn part her fade takes whole.</summary>
public sealed class Ghost
{
    public SceneObject Girl = null!;
    public MeshRenderer Drawn = null!;
    /// <summary>Where he walks to leave her behind (it keeps watch until she has shown).</summary>
    public SceneObject Away = null!;
}

public sealed partial class CritterPlaces
{
    /// <summary>Where the small spiders are set down, and on what: the floor, or a wall whose inside face looks the given way.</summary>
    public static readonly (Vector3 at, Vector3 wallFacing)[] SmallSpiderSpots =
    {
        (new(20f, CellarY, 8.5f), Vector3.Zero),
        (new(6f, CellarY, 3.5f), Vector3.Zero),
        (new(15f, CellarY, 19.5f), Vector3.Zero),
        (new(28f, CellarY, 15.5f), Vector3.Zero),
        (new(HouseKit.OuterWall / 2 + 0.01f, CellarY + 2.2f, 8f), Vector3.UnitX),
        (new(9f, CellarY + 2.5f, HouseKit.OuterWall / 2 + 0.01f), Vector3.UnitZ),
        (new(15f, CellarY + 2.2f, 12f - HouseKit.InnerWall / 2 - 0.01f), -Vector3.UnitZ),
    };
    public const float SmallSpiderSpan = 0.35f;

    public static readonly Vector3[] RatSpots = { new(16f, CellarY, 20f), new(20f, CellarY, 5f), new(29f, CellarY, 18f) };

    /// <summary>The crow's cage in the attic's east end, and the plate its seed is put out on, on the boards west of it (clear of the hatch).</summary>
    public static readonly (float x0, float z0, float x1, float z1) Cage = (31f, 20f, 33f, 22f);
    public static readonly Vector3 SeedPlateAt = new(29.5f, AtticY, 21.6f);
    /// <summary>The bag of seed on the boards west of the hatch, and the crow's hoard: the weapon locker's key on the straw under its perch.</summary>
    public static readonly Vector3 SeedBagAt = new(25.7f, AtticY, 21f), TreasureAt = new(32f, AtticY, 20.9f);
    /// <summary>The cage's door opening in its south face: from the floor bar to the top rail, between the corner strips.</summary>
    public const float CageDoorFrom = 0.3f, CageDoorWidth = 1.4f, CageDoorHeight = 1.4f;
    /// <summary>The top of the cage's round base, over the attic's boards.</summary>
    const float CageBase = 0.1f;

    /// <summary>Where the ghost girl stands: just east of the cradle, looking across it.</summary>
    public static readonly Vector3 GhostAt = new(53.6f, YardY, 51.4f);

    static IReadOnlyList<SmallSpider> BuildSmallSpiders(HouseKit kit, SceneObject root)
    {
        var group = kit.Group("SmallSpiders", root);
        var sounds = kit.Content.Sounds;
        var list = new List<SmallSpider>();
        for (int i = 0; i < SmallSpiderSpots.Length; i++)
        {
            var (at, facing) = SmallSpiderSpots[i];
            var body = kit.Scene.CreateObject("smallSpider" + (i + 1), at, group);
            // on a wall its up is the way the wall's face looks
            if (facing != Vector3.Zero) body.Transform.Rotation = UpAlong(facing);
            var look = body.CreateChild("SmallSpiderLook");
            CreatureFigures.Spider(kit.Scene, look, SmallSpiderSpan, small: true);
            var anim = look.AddComponent<Anim>().WithClips(CreatureClips.SmallSpider());
            anim.PoseWithin = CreatureFigures.PosedWithin;
            body.AddComponent(new SphereCollider { Radius = 0.35f, Center = new Vector3(0f, 0.42f, 0f), IsTrigger = true });
            SceneObject Feeler(string name, Vector3 local, float yaw)
            {
                var f = body.CreateChild(name);
                f.Transform.LocalPosition = local;
                f.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
                return f;
            }
            float reach = SmallSpiderSpan / 2f;
            var forward = Feeler("checkWallsForward", new Vector3(0f, 0.05f, reach), 0f);
            var right = Feeler("checkWallsRight", new Vector3(reach, 0.05f, 0f), 90f);
            var left = Feeler("checkWallsLeft", new Vector3(-reach, 0.05f, 0f), -90f);
            var down = body.CreateChild("checkWallsDown");
            down.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            var scuttle = Sound(body, "sound", sounds[CreatureSounds.SmallSpiderScuttle], loop: true, volume: 0.35f, range: 8f);
            var jump = Sound(body, "sound2", sounds[CreatureSounds.SmallSpiderJump], loop: false, volume: 0.6f, range: 10f);
            list.Add(new SmallSpider(body, anim, forward, right, left, down, scuttle, jump));
        }
        return list;
    }

    /// <summary>A rotation whose up is <paramref name="up"/>, its forward along the world's up or north.</summary>
    static Quaternion UpAlong(Vector3 up)
    {
        var forward = MathF.Abs(up.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        forward = Vector3.Cross(right, up);
        return Rotations.LookRotation(forward, up);
    }

    static CrowCage BuildCrow(HouseKit kit, SceneObject root)
    {
        var c = new CrowCage();
        const float y = AtticY;
        var (x0, z0, x1, z1) = Cage;
        var group = kit.Group("CrowPlace", root);
        c.Cage = kit.Shaped("CrowCage", group, new Vector3(x0, y, z0), new Vector3(x1, y + 2.2f, z1), "Rust", s => FurnitureShapes.Cage(s, 22, CageDoorWidth - 0.1f));
        CageWalls(c.Cage, x1 - x0, 2.2f, z1 - z0);
        c.Cage.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 35f });
        var centre = new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2);
        // a bare bulb hung over the cage, the one light at this end of the attic
        kit.OldLamp("LampAtticCrow", group, new Vector3(centre.X - 1.5f, y + 2.7f, centre.Z - 2f), 7f, 0.9f);

        // the crow on its perch, looking out through the door side
        var perchY = y + 0.9f;
        kit.Dress("CrowPerch", c.Cage, new Vector3(centre.X, perchY - 0.02f, centre.Z), MeshShapes.Transformed(MeshBuilder.Cylinder(0.03f, 1.9f, 8), Matrix4x4.CreateRotationZ(MathF.PI / 2f)), "Wood");
        c.Resting = kit.Scene.CreateObject("CrowBur", new Vector3(centre.X, perchY, centre.Z), group);
        c.Resting.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        CreatureFigures.Crow(kit.Scene, c.Resting, flying: false);
        c.Resting.AddComponent<Anim>().WithClips(CreatureClips.CrowAtRest());

        // the door: a panel of bars on the south face, hinged at its west edge
        c.Door = kit.Group("BurDoor", group);
        c.Door.Tag = "burdoor";
        c.Door.Transform.Position = new Vector3(x0 + 0.3f, y + 0.3f, z0 - 0.06f);
        var hinge = c.Door.CreateChild("Hinge");
        var bars = new List<(Mesh, Matrix4x4)>();
        var bar = MeshBuilder.Cylinder(0.02f, 1.4f, 6);
        for (int i = 0; i <= 7; i++) bars.Add((bar, Matrix4x4.CreateTranslation(i * 0.2f, 0.7f, 0f)));
        var rail = MeshBuilder.Box(new Vector3(1.45f, 0.05f, 0.05f));
        bars.Add((rail, Matrix4x4.CreateTranslation(0.7f, 0.02f, 0f)));
        bars.Add((rail, Matrix4x4.CreateTranslation(0.7f, 1.38f, 0f)));
        var door = hinge.AddComponent<MeshRenderer>();
        door.Mesh = MeshShapes.Combine("CrowCageDoor", bars);
        door.SharedMaterial = kit.Content.Material("Iron");
        // shut, its bars keep a hand out of the cage; open, it has swung out of the doorway
        hinge.AddComponent(new BoxCollider { Center = new Vector3(CageDoorWidth / 2, CageDoorHeight / 2, 0f), Size = new Vector3(CageDoorWidth + 0.05f, CageDoorHeight, 0.06f) });
        c.Door.AddComponent<Anim>().AddClip(CreatureClips.CageDoor("Hinge"));
        // open, the doorway lets a hand in to the straw but not the player himself, however low he crouches:
        // it holds a body back the way bars do, and the hand and the bolts go through
        var doorwayBar = kit.Scene.CreateObject("CrowCageDoorway", new Vector3(x0 + CageDoorFrom + CageDoorWidth / 2, y + CageDoorFrom + CageDoorHeight / 2, z0 + 0.03f), group);
        doorwayBar.Layer = HouseLayers.SeeThrough;
        doorwayBar.AddComponent(new BoxCollider { Size = new Vector3(CageDoorWidth, CageDoorHeight, 0.06f) });

        // the plate for its seed
        c.SeedPlate = kit.Scene.CreateObject("seedPlate", SeedPlateAt, group);
        c.SeedPlate.Tag = Creatures.Crow.CrowControl.SeedPlateTag;
        kit.Dress("SeedDish", c.SeedPlate, SeedPlateAt + new Vector3(0f, 0.02f, 0f), MeshBuilder.Cylinder(0.3f, 0.04f, 16), "Metal");
        // a low heap of seed on the dish
        c.Seed = kit.Dress("Seed", c.SeedPlate, SeedPlateAt + new Vector3(0f, 0.06f, 0f),
            MeshShapes.Blob(d => new Vector3(d.X * 0.24f, d.Y * 0.035f, d.Z * 0.24f), 14, 6, "SeedHeap"), "Wood");
        var seedLook = c.Seed.GetComponent<MeshRenderer>()!;
        seedLook.SharedMaterial = new Material("CrowSeed", new Rgba(0.7f, 0.58f, 0.3f));
        seedLook.IsStatic = false;
        c.Seed.SetActive(false);
        // the dish is what the hand finds to strew the seed on
        c.SeedPlate.Layer = HouseLayers.Item;
        c.SeedPlate.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.05f, 0f), Size = new Vector3(0.7f, 0.12f, 0.7f) });
        c.SeedBag = Items.Lying(kit.Scene, kit.Content.Items, Interaction.ItemCatalog.BirdSeedTag, "birdSeedBag", group, SeedBagAt, 35f);
        // what the crow keeps: a shiny key on a bed of straw under its perch
        var straw = kit.Dress("CrowStraw", c.Cage, TreasureAt + new Vector3(0f, CageBase + 0.02f, 0.15f), MeshShapes.Deform(MeshBuilder.Cylinder(0.5f, 0.05f, 14), p => p * new Vector3(1f, 1f, 0.8f)), "Wood");
        straw.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("CrowStraw", new Rgba(0.66f, 0.56f, 0.3f));
        c.Treasure = Items.Lying(kit.Scene, kit.Content.Items, Items.KeptByTheCrow, "crowsKey", group, TreasureAt + new Vector3(0f, CageBase + 0.05f, 0f), 200f);

        // its flights: a holder at the cage whose clips carry the flying forms out to the plate or the door and back
        c.FlightHolder = kit.Scene.CreateObject("CrowFlyAnim", centre, group);
        var flyer = c.FlightHolder.CreateChild("Flyer");
        flyer.Transform.LocalPosition = new Vector3(0f, perchY - y, 0f);
        var cageLocal = new Vector3(0f, perchY - y, 0f);
        var plateLocal = SeedPlateAt - centre + new Vector3(0f, 0.05f, 0f);
        var outside = new Vector3(0f, perchY - y + 0.8f, z0 - centre.Z - 2f);
        var doorway = new Vector3(0f, perchY - y, z0 - centre.Z - 0.5f);
        c.FlightHolder.AddComponent<Anim>().WithClips(CreatureClips.Flights("Flyer", cageLocal, plateLocal, outside, doorway));
        SceneObject Flying(string name)
        {
            var o = flyer.CreateChild(name);
            o.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            CreatureFigures.Crow(kit.Scene, o, flying: true);
            var flap = o.AddComponent<Anim>();
            flap.Clip = CreatureClips.CrowFlapClip();
            flap.PlayAutomatically = true;
            o.SetActive(false);
            return o;
        }
        c.FlyEat = Flying("CrowFlyEat");
        c.FlyBack = Flying("CrowFlyBack");
        c.Eating = kit.Scene.CreateObject("CrowEat", SeedPlateAt + new Vector3(0.3f, 0f, 0f), group);
        c.Eating.Transform.Rotation = Rotations.Euler(0f, 270f, 0f);
        CreatureFigures.Crow(kit.Scene, c.Eating, flying: false);
        var peck = c.Eating.AddComponent<Anim>();
        peck.Clip = CreatureClips.CrowPeckClip();
        peck.PlayAutomatically = true;
        c.Eating.SetActive(false);

        // an arrow at the cage or among its bars; one at the eating crow
        c.Volume = kit.Volume("crowArrowShot", group, new Vector3(x0 - 0.25f, y, z0 - 0.3f), new Vector3(x1 + 0.25f, y + 2.45f, z1 + 0.25f));
        c.EatVolume = kit.Volume("crowArrowShotEat", group, SeedPlateAt + new Vector3(-0.8f, 0f, -0.8f), SeedPlateAt + new Vector3(0.8f, 1f, 0.8f));
        c.EatVolume.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 35f });
        c.HearSpot = Point(kit, "MorthaHearSP", group, centre + new Vector3(0f, 0f, -1.5f));
        return c;
    }

    /// <summary>
    /// The cage's bars as the hand and the bolts meet them: its north, east and west faces, its roof and the south
    /// face round the doorway (the door brings its own), so a hand reaches in only through the open door.
    /// </summary>
    static void CageWalls(SceneObject cage, float w, float h, float d)
    {
        const float t = 0.06f;
        var box = cage.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0f, 0f, d / 2 - t / 2);
        box.Size = new Vector3(w, h, t);
        void Add(Vector3 centre, Vector3 size) => cage.AddComponent(new BoxCollider { Center = centre, Size = size });
        Add(new Vector3(-w / 2 + t / 2, 0f, 0f), new Vector3(t, h, d));
        Add(new Vector3(w / 2 - t / 2, 0f, 0f), new Vector3(t, h, d));
        Add(new Vector3(0f, h / 2 - t / 2, 0f), new Vector3(w, t, d));
        // the south face: the strips beside and above and below the doorway
        float south = -d / 2 + t / 2, doorTop = CageDoorFrom + CageDoorHeight;
        Add(new Vector3(-w / 2 + CageDoorFrom / 2, 0f, south), new Vector3(CageDoorFrom, h, t));
        float right = w - CageDoorFrom - CageDoorWidth;
        if (right > 0.01f) Add(new Vector3(w / 2 - right / 2, 0f, south), new Vector3(right, h, t));
        Add(new Vector3(-w / 2 + CageDoorFrom + CageDoorWidth / 2, -h / 2 + CageDoorFrom / 2, south), new Vector3(CageDoorWidth, CageDoorFrom, t));
        Add(new Vector3(-w / 2 + CageDoorFrom + CageDoorWidth / 2, (doorTop + h) / 2 - h / 2, south), new Vector3(CageDoorWidth, h - doorTop, t));
    }

    static IReadOnlyList<Rat> BuildRats(HouseKit kit, SceneObject root)
    {
        var group = kit.Group("Rats", root);
        var list = new List<Rat>();
        for (int i = 0; i < RatSpots.Length; i++)
        {
            var body = kit.Scene.CreateObject("rat" + (i + 1), RatSpots[i], group);
            body.Transform.Rotation = Rotations.Euler(0f, i * 130f, 0f);
            body.AddComponent(new NavAgent { Speed = 4.5f, Radius = 0.25f, Height = 0.4f, AngularSpeed = 540f, Acceleration = 25f, StoppingDistance = 0.2f });
            body.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 20f });
            var look = body.CreateChild("RatLook");
            CreatureFigures.Rat(kit.Scene, look);
            look.AddComponent<Anim>().WithClips(CreatureClips.Rats()).PoseWithin = CreatureFigures.PosedWithin;
            var box = body.AddComponent(new BoxCollider { Size = new Vector3(0.25f, 0.25f, 0.5f), Center = new Vector3(0f, 0.13f, 0f) });
            // its body as a shot or a bolt meets it
            var hide = body.CreateChild("ratBody");
            hide.Tag = WeaponNames.CreatureTag;
            hide.AddComponent(new BoxCollider { Size = new Vector3(0.35f, 0.35f, 0.7f), Center = new Vector3(0f, 0.18f, 0f), IsTrigger = true });
            var teeth = body.CreateChild("ratBite");
            teeth.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.15f);
            teeth.AddComponent(new SphereCollider { Radius = 0.55f, IsTrigger = true });
            teeth.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = 30f });
            // the noise of a bite drops beside the rat, clear of its own body, onto the floor
            var drop = kit.Point("noiseDropPoint", body, RatSpots[i] + new Vector3(0f, 0.3f, 0f));
            drop.Transform.LocalPosition = new Vector3(0.6f, 0.3f, 0f);
            list.Add(new Rat(body, look, teeth, box, drop));
        }
        return list;
    }

    /// <summary>The noise a bitten player's cry leaves for Mortha: a little weight that drops and is heard landing on the floor.</summary>
    public static readonly Template RatNoise = new("ratNoiseObject", scene =>
    {
        var o = scene.CreateObject("ratNoiseObject");
        o.AddComponent<BoxCollider>().Size = new Vector3(0.12f);
        o.AddComponent(new Rigidbody { Mass = 0.2f });
        var v = o.CreateChild("NoiseVolume");
        v.AddComponent(new BoxCollider { Size = new Vector3(0.2f), IsTrigger = true });
        v.AddComponent(new Noise.MakeNoiceAndDestroys { ParentObject = o, spawnObject = MarkerTemplates.Mortha, trigger = v });
        return o;
    });

    /// <summary>Mortha's ear at the crow's cage: she hears the crow's cry as the player's own noise.</summary>
    public static readonly Template CrowCry = new("crowMorthaHear", scene =>
    {
        var o = scene.CreateObject("crowMorthaHear");
        o.AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 6f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        o.AddComponent(new Noise.MorthaHear { spawnObject = MarkerTemplates.Mortha });
        scene.Destroy(o, 2f);
        return o;
    });

    static Waters BuildWaters(HouseKit kit, SceneObject root)
    {
        var w = new Waters();
        var group = kit.Group("Waters", root);
        var sounds = kit.Content.Sounds;
        var c = Grounds.WellCentre;
        const float r = 1.5f;
        // the drowned thing waits out of sight under the well until it is called up
        w.MonsterStart = Point(kit, "monsterStartPosition", group, new Vector3(c.X, WellWaterY - 12f, c.Z));
        w.Monster = kit.Scene.CreateObject("WaterMonster", w.MonsterStart.Transform.Position, group);
        CreatureFigures.Drowned(kit.Scene, w.Monster);
        w.Monster.AddComponent<Anim>().WithClips(CreatureClips.Monster());
        w.MonsterSound = Sound(w.Monster, "monsterSound", sounds[CreatureSounds.MonsterGurgle], loop: true, volume: 0.9f, range: 30f);
        w.MonsterSplashSound = Sound(w.Monster, "WaterMonsterSplash", sounds[CreatureSounds.MonsterSplash], loop: false, volume: 1f, range: 40f);
        w.Monster.SetActive(false);

        // the well's water, from its bed to just over its surface
        w.Well = kit.Volume("MonsterTrigger", group, new Vector3(c.X - r, WellWaterY - 2f, c.Z - r), new Vector3(c.X + r, WellWaterY + 0.4f, c.Z + r));

        // the backyard water and the strip round it where a captor walking by is noticed
        var (bx0, bz0, bx1, bz1) = Grounds.BackyardWater;
        w.Backyard = kit.Group(Interaction.PickUp.MonsterBackyardName, group);
        w.BackyardWater = kit.Volume("MonsterTriggerBackyard", w.Backyard, new Vector3(bx0, BackyardWaterY - 2.5f, bz0), new Vector3(bx1, BackyardWaterY + 0.2f, bz1));
        w.BackyardPass = kit.Volume("MonsterPassBackyard", w.Backyard, new Vector3(bx0 - 3.5f, YardY, bz0 - 3.5f), new Vector3(bx1 + 3.5f, YardY + 3f, bz1 + 3.5f));
        w.MorthaPosition = Point(kit, "MorthaPosition", w.Backyard, new Vector3(bx0 + 1.8f, BackyardWaterY, bz0 + 1.8f), 225f);
        w.RoderuPosition = Point(kit, "RoderuPosition", w.Backyard, new Vector3(bx0 + 1.8f, BackyardWaterY, bz0 + 1.8f), 225f);
        w.FirstSight = kit.Volume("TriggerMonsterSplash", w.Backyard, new Vector3(bx0, YardY, bz1 + 0.4f), new Vector3(bx1, YardY + 3f, bz1 + 2.5f));
        w.FirstSightPosition = Point(kit, "MonsterPosition", w.Backyard, new Vector3((bx0 + bx1) / 2, BackyardWaterY, bz1 - 3f), 0f);
        w.CallSound = Sound(w.BackyardWater, "CallMonsterSound", sounds[CreatureSounds.MonsterGurgle], loop: false, volume: 1f, range: 40f);
        return w;
    }

    /// <summary>Where the mannequin stands: the study's north-west corner.</summary>
    public static readonly Vector3 MannequinAt = new(19.2f, UpperY, 8.8f);

    static Mannequin BuildMannequin(HouseKit kit, SceneObject root)
    {
        var figure = kit.Scene.CreateObject("Manikin", MannequinAt, root);
        // it stands looking away along the west wall, until he comes in
        figure.Transform.Rotation = Rotations.Euler(0f, 20f, 0f);
        var linen = new Material("ManikinLinen", new Rgba(0.78f, 0.72f, 0.62f), kit.Content.Material("Linen").MainTexture) { Smoothness = 0.15f };
        var wood = kit.Content.Material("DarkWood");
        // a dress form: a waisted torso on a pole over three feet, an egg of a head with no face
        var torso = MeshShapes.Deform(MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 1.7f), new Vector2(0.34f, 1.72f), new Vector2(0.4f, 1.95f), new Vector2(0.3f, 2.25f), new Vector2(0.38f, 2.6f),
            new Vector2(0.42f, 2.8f), new Vector2(0.3f, 3.0f), new Vector2(0.1f, 3.08f), new Vector2(0.09f, 3.2f), new Vector2(0f, 3.2f),
        }, 22, "ManikinTorso"), p => new Vector3(p.X, p.Y, p.Z * 0.7f));
        var head = MeshShapes.Blob(d => new Vector3(d.X * 0.16f, d.Y * 0.21f, d.Z * 0.18f) + new Vector3(0f, 3.42f, 0f), 16, 10, "ManikinHead");
        var stand = new List<(Mesh, Matrix4x4)> { (MeshBuilder.Cylinder(0.035f, 1.72f, 10), Matrix4x4.CreateTranslation(0f, 0.86f, 0f)) };
        var foot = MeshBuilder.Box(new Vector3(0.06f, 0.05f, 0.55f));
        for (int i = 0; i < 3; i++) stand.Add((foot, Matrix4x4.CreateTranslation(0f, 0.03f, 0.25f) * Matrix4x4.CreateRotationY(i * MathF.PI * 2f / 3f)));
        void Draw(string name, Mesh mesh, Material m)
        {
            var o = figure.CreateChild(name);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = m;
        }
        Draw("ManikinBody", MeshShapes.Combine("ManikinBody", new[] { (torso, Matrix4x4.Identity), (head, Matrix4x4.Identity) }), linen);
        Draw("ManikinStand", MeshShapes.Combine("ManikinStand", stand), wood);
        var volume = kit.Volume("manikinMove", root, new Vector3(19.5f, UpperY, 4.5f), new Vector3(24.5f, UpperY + 3f, 9.7f));
        return new Mannequin(figure, volume);
    }

    static Ghost BuildGhost(HouseKit kit, SceneObject root)
    {
        var g = new Ghost();
        g.Girl = kit.Scene.CreateObject("pallidora", GhostAt, root);
        g.Girl.Transform.Rotation = Rotations.Euler(0f, 270f, 0f);
        // the girl of the end scene, pale and glowing faintly, unseen until she fades in
        var pale = new Material("PallidoraGhost", new Rgba(0.8f, 0.86f, 0.92f, 0f)) { Blend = BlendMode.Transparent, Emission = new Rgba(0.3f, 0.34f, 0.4f) };
        var drawn = PallidoraFigure.Build(kit.Scene, g.Girl, pale);
        g.Drawn = drawn.GetComponent<MeshRenderer>()!;
        var hover = g.Girl.AddComponent<Anim>();
        hover.Clip = CreatureClips.GhostFloatClip(PallidoraFigure.DrawnName);
        hover.PlayAutomatically = true;
        Sound(g.Girl, "pallidoraWhisper", kit.Content.Sounds[CreatureSounds.GhostWhisper], loop: true, volume: 0.6f, range: 18f, active: true);
        g.Away = kit.Volume("deactivatePallidora", root, GhostAwayVolume.a, GhostAwayVolume.b);
        g.Girl.SetActive(false);
        return g;
    }
}
