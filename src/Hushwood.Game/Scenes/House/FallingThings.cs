using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Noise;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The loose things round the house that give the player away when they fall: boxes and books on shelves, cartons,
/// planks, pictures and a clock on the walls, a candlestick on the dining table, a vase, a bottle, pots and a bucket.
/// Each is a body of its own with a small volume that hears it land and a wider one that feels the player brush it.
/// </summary>
public static class FallingThings
{
    /// <summary>The five pictures, by the names the furniture tidy-up looks for.</summary>
    public static readonly string[] Pictures = { "TavlaTVroom", "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaPL2" };

    public const string ShelfBox = "BoxShelfPL2";
    public const string AtticBox = "BoxShelfVind";
    public const string BedroomBox = "BoxShelfBedroom1";
    public const string Books = "BooksShelfPL2";
    public const string Bucket = "BucketBalkong";
    public const string Clock = "KlockaPL2";
    /// <summary>The crate on the stack behind the house, and the rough ground it falls onto.</summary>
    public const string YardCrate = "CrateYard", EarthPatch = "EarthPatch";
    /// <summary>The landing volume each loose thing carries, and the wider one the player brushes.</summary>
    public const string NoiseVolume = "NoiseTrigger", PushVolume = "PushVolume";

    static readonly Material Cardboard = new("Cardboard", new Rgba(0.52f, 0.4f, 0.26f));
    static readonly Material Brass = new("Brass", new Rgba(0.62f, 0.48f, 0.2f)) { Metallic = 0.8f, Smoothness = 0.5f };
    static readonly Material Canvas = new("PictureCanvas", new Rgba(0.3f, 0.26f, 0.2f));
    static readonly Material Clay = new("Clay", new Rgba(0.55f, 0.3f, 0.2f));
    static readonly Material BottleGlass = new("BottleGlass", new Rgba(0.12f, 0.28f, 0.15f)) { Smoothness = 0.8f };
    static readonly Material Porcelain = new("Porcelain", new Rgba(0.78f, 0.78f, 0.74f)) { Smoothness = 0.7f };
    static readonly Material BookCloth = new("BookCloth", new Rgba(0.35f, 0.1f, 0.08f));

    public static void Build(HouseKit kit, SceneObject world)
    {
        var things = kit.Group("FallingThings", world);
        var sounds = kit.Content.Sounds;
        float up = UpperY, down = GroundY;

        // a shelf on the upstairs corridor's south wall, and the box on it that a careless shoulder knocks off
        Shelf(kit, things, "ShelfPL2", new Vector3(15.6f, up + 1.55f, 10.12f), new Vector3(17.8f, up + 1.65f, 10.75f));
        var box = Thing(kit, things, ShelfBox, new Vector3(16.7f, up + 1.65f + 0.3f, 10.45f), new Vector3(0.6f), "DarkWood", 3f);
        Noise<objectFallFloor>(box, sounds[NoiseSounds.Box]);
        // and one in the player's own bedroom, on the wall across from the bed he can hide under
        Shelf(kit, things, "ShelfBedroom1", new Vector3(8.2f, up + 1.55f, 4.4f), new Vector3(8.88f, up + 1.65f, 6.0f));
        var bedroomBox = Thing(kit, things, BedroomBox, new Vector3(8.55f, up + 1.65f + 0.3f, 5.2f), new Vector3(0.6f), kit.Content.Material("DarkWood"), 3f, tips: -Vector3.UnitX);
        Noise<objectFallFloor>(bedroomBox, sounds[NoiseSounds.Box]);
        // books beside it, slithering off in a heap
        var books = Thing(kit, things, Books, new Vector3(15.95f, up + 1.65f + 0.2f, 10.45f), new Vector3(0.5f, 0.4f, 0.45f), BookCloth, 2f);
        Noise<ObjectFallFloorMultiple>(books, sounds[NoiseSounds.Books]);

        // the clock on the north wall and a picture along from it
        var clock = Hanging(kit, things, Clock, new Vector3(16.6f, up + 3.0f, CorridorZ1 - 0.2f), new Vector3(0.7f, 0.9f, 0.16f), "DarkWood");
        Noise<ObjectFallFloorDestroys>(clock, sounds[NoiseSounds.Clock]);
        var pictureSounds = Enumerable.Range(0, NoiseSounds.PictureTakes).Select(i => sounds[NoiseSounds.Picture + i]).ToArray();
        Picture(kit, things, "TavlaPL2", new Vector3(27.0f, up + 2.8f, CorridorZ0 + 0.2f), pictureSounds);
        Picture(kit, things, "TavlaToa", new Vector3(8.8f, up + 2.8f, CorridorZ1 - 0.2f), pictureSounds);
        Picture(kit, things, "TavlaTVroom", new Vector3(11.0f, down + 2.8f, CorridorZ0 + 0.2f), pictureSounds);
        Picture(kit, things, "TavlaTrappRoom", new Vector3(25.5f, down + 2.8f, CorridorZ0 + 0.2f), pictureSounds);
        Picture(kit, things, "TavlaTrappa", new Vector3(15.6f, down + 2.8f, CorridorZ1 - 0.2f), pictureSounds);

        // planks stacked on a rack by the upstairs landing
        Shelf(kit, things, "PlankRack", new Vector3(23.1f, up + 1.1f, CorridorZ1 - 0.7f), new Vector3(24.9f, up + 1.2f, CorridorZ1 - 0.12f));
        for (int i = 0; i < 2; i++)
        {
            var plank = Thing(kit, things, "PlankPL2_" + (i + 1), new Vector3(24f, up + 1.2f + 0.06f + i * 0.12f, CorridorZ1 - 0.42f + i * 0.06f), new Vector3(1.7f, 0.1f, 0.25f), "DarkWood", 2f);
            Noise<PlanksMakesSound>(plank, sounds[NoiseSounds.Plank]);
        }

        // cartons piled in the storage room
        Shelf(kit, things, "CartonShelf", new Vector3(34.6f, up + 1.3f, 7.2f), new Vector3(35.85f, up + 1.4f, 9.4f));
        for (int i = 0; i < 2; i++)
        {
            var carton = Thing(kit, things, "KartongPL2_" + (i + 1), new Vector3(35.2f, up + 1.4f + 0.3f, 7.7f + i * 1.0f), new Vector3(0.8f, 0.6f, 0.8f), Cardboard, 1f);
            Noise<KartongMakeSound>(carton, sounds[NoiseSounds.Carton]);
        }

        // the attic: a box and a carton on a rack by the hatch, which only ever thud on the attic boards
        Shelf(kit, things, "ShelfVind", new Vector3(20f, AtticY + 1.4f, 20.4f), new Vector3(22.4f, AtticY + 1.5f, 21.1f));
        var atticBox = Thing(kit, things, AtticBox, new Vector3(20.7f, AtticY + 1.5f + 0.3f, 20.75f), new Vector3(0.6f), "DarkWood", 3f);
        Noise<objectFallFloor>(atticBox, sounds[NoiseSounds.Box]);
        var atticCarton = Thing(kit, things, "KartongVind", new Vector3(21.7f, AtticY + 1.5f + 0.3f, 20.75f), new Vector3(0.7f, 0.6f, 0.6f), Cardboard, 1f);
        var extra = atticCarton.CreateChild("KartongVindLid");
        extra.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        extra.AddComponent<BoxCollider>().Size = new Vector3(0.72f, 0.04f, 0.62f);
        Noise<kartongTrigger>(atticCarton, sounds[NoiseSounds.Carton]).extraCollider = extra;

        // the dining table's candlestick
        var candle = Thing(kit, things, "LjusstakeMatsal", new Vector3(18.2f, down + 1.15f + 0.45f, 19f), new Vector3(0.16f, 0.9f, 0.16f), Brass, 1.5f);
        Drawn(candle, LooseThingShapes.Candlestick);
        Noise<ljusstakeFallFloar>(candle, sounds[NoiseSounds.Candlestick]);

        // a vase on its stand in the ground floor's corridor
        kit.Shaped("VaseStand", things, new Vector3(13.5f, down, 10.15f), new Vector3(14.1f, down + 1.3f, 10.75f), "DarkWood", FurnitureShapes.PedestalStand);
        var vase = Thing(kit, things, "VasePL1", new Vector3(13.8f, down + 1.3f + 0.3f, 10.45f), new Vector3(0.3f, 0.6f, 0.3f), Porcelain, 1f);
        Drawn(vase, LooseThingShapes.Vase);
        Noise<objectSoundAndDestroys>(vase, sounds[NoiseSounds.Vase]);

        // a bottle on the hall's shelf, that lies dead once it has rolled
        Shelf(kit, things, "BottleShelf", new Vector3(20.8f, down + 1.3f, CorridorZ1 - 0.55f), new Vector3(22.1f, down + 1.4f, CorridorZ1 - 0.12f));
        var bottle = Thing(kit, things, "BottlePL1", new Vector3(21.4f, down + 1.4f + 0.25f, CorridorZ1 - 0.33f), new Vector3(0.14f, 0.5f, 0.14f), BottleGlass, 0.8f);
        Drawn(bottle, LooseThingShapes.Bottle);
        var bottleNoise = Noise<MakeNoiceAndDestroys>(bottle, sounds[NoiseSounds.Bottle]);
        bottleNoise.trigger = bottleNoise.Owner;

        // a pot on the balcony's ledge, which both captors hear, and one on a sill over the gravel
        kit.Block("BalconyLedge", things, new Vector3(16.6f, up, -3.9f), new Vector3(17.4f, up + 1.2f, -3.1f), "Concrete");
        // it tips back onto the balcony, not over the edge; the captors come to the corridor and the hall inside
        var bucket = Thing(kit, things, Bucket, new Vector3(17f, up + 1.2f + 0.25f, -3.5f), new Vector3(0.4f, 0.5f, 0.4f), kit.Content.Material("Metal"), 1.5f, tips: Vector3.UnitZ);
        Drawn(bucket, LooseThingShapes.Bucket);
        var both = NoiseOnSelf<noiceObjectMorthaRoderu>(bucket, null);
        both.MorthaSP = kit.Point("BucketMorthaSP", things, new Vector3(13.5f, up, 12f)).Transform;
        both.RoderuSP = kit.Point("BucketRoderuSP", things, new Vector3(13.5f, down, 12f)).Transform;
        kit.Block("PotSill", things, new Vector3(-1.2f, down + 2.6f, 18.2f), new Vector3(-0.15f, down + 2.7f, 19.8f), "Concrete");
        var pot = Thing(kit, things, "PotSill", new Vector3(-0.7f, down + 2.7f + 0.2f, 19f), new Vector3(0.35f, 0.4f, 0.35f), Clay, 1f);
        Drawn(pot, LooseThingShapes.Pot);
        NoiseOnSelf<noiceObjectFalls>(pot, null);

        // by Roderu's chair, the bottle he leaves about: he alone hears it
        var chair = Patrols.Roderu[4].at;
        kit.Shaped("SideTableRoderu", things, chair + new Vector3(1.4f, 0f, 0.6f), chair + new Vector3(2.0f, 1.0f, 1.2f), "DarkWood", FurnitureShapes.PedestalStand);
        var beer = Thing(kit, things, "BottleRoderu", chair + new Vector3(1.7f, 1.0f + 0.22f, 0.9f), new Vector3(0.12f, 0.44f, 0.12f), BottleGlass, 0.6f);
        Drawn(beer, LooseThingShapes.Bottle);
        NoiseOnSelf<NoiceObjectRoderu>(beer, null);

        // behind the house, a crate on a crate at the edge of a patch of rough ground: knocked off, it thuds on it
        kit.Floor(EarthPatch, things, 30f, 27f, 34.5f, 30.5f, YardY + 0.03f, "Grass", SurfaceTags.Terrain);
        kit.Block("CrateStackYard", things, new Vector3(31.5f, YardY + 0.03f, 28f), new Vector3(32.5f, YardY + 1.03f, 29f), "DarkWood");
        var crate = Thing(kit, things, YardCrate, new Vector3(32f, YardY + 1.03f + 0.35f, 28.5f), new Vector3(0.7f), kit.Content.Material("DarkWood"), 3f, tips: Vector3.UnitX);
        var thud = crate.CreateChild(NoiseVolume);
        var landing = thud.AddComponent<BoxCollider>();
        landing.IsTrigger = true;
        landing.Size = new Vector3(0.78f);
        thud.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        thud.AddComponent(new boxFall { boxLjud = sounds[NoiseSounds.Box] });
    }

    /// <summary>A shelf board fixed to the wall: the loose things rest on it until knocked.</summary>
    static void Shelf(HouseKit kit, SceneObject parent, string name, Vector3 a, Vector3 b) => kit.Block(name, parent, a, b, "DarkWood");

    static SceneObject Thing(HouseKit kit, SceneObject parent, string name, Vector3 at, Vector3 size, string material, float mass) =>
        Thing(kit, parent, name, at, size, kit.Content.Material(material), mass);

    /// <summary>The way a thing by a wall tips: out into the room, away from the nearest wall of the house's grid.</summary>
    static Vector3 OffTheWall(Vector3 at)
    {
        float[] zWalls = { Z0, CorridorZ0, CorridorZ1, Z1 };
        float[] xWalls = { X0, X1 };
        float nearZ = zWalls.OrderBy(z => MathF.Abs(at.Z - z)).First();
        float nearX = xWalls.OrderBy(x => MathF.Abs(at.X - x)).First();
        return MathF.Abs(at.Z - nearZ) <= MathF.Abs(at.X - nearX)
            ? new Vector3(0f, 0f, MathF.Sign(at.Z - nearZ))
            : new Vector3(MathF.Sign(at.X - nearX), 0f, 0f);
    }

    /// <summary>A loose body resting where it stands, drawn as one box, that the player's brush knocks.</summary>
    static SceneObject Thing(HouseKit kit, SceneObject parent, string name, Vector3 at, Vector3 size, Material material, float mass, bool hanging = false, Vector3? tips = null)
    {
        var o = kit.Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
        var body = o.AddComponent(LooseBody.Of(mass));
        // pictures and the clock hang still until a touch frees them
        if (hanging) body.IsKinematic = true;
        kit.Piece(name + "Look", o, Vector3.Zero, size, material);
        var push = o.CreateChild(PushVolume);
        var feel = push.AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        feel.Size = size + new Vector3(1.2f, 0.6f, 1.2f);
        var knock = push.AddComponent<PushedByPlayer>();
        knock.body = body;
        knock.towards = tips ?? OffTheWall(at);
        return o;
    }

    /// <summary>A round thing drawn as what it is, in place of the box its body takes.</summary>
    static void Drawn(SceneObject thing, Func<Vector3, Mesh> shape)
    {
        var look = thing.FindChild(thing.Name + "Look")!.GetComponent<MeshRenderer>()!;
        look.Mesh = shape(thing.GetComponent<BoxCollider>()!.Size);
    }

    static SceneObject Hanging(HouseKit kit, SceneObject parent, string name, Vector3 at, Vector3 size, string material) =>
        Thing(kit, parent, name, at, size, kit.Content.Material(material), 2f, hanging: true);

    static void Picture(HouseKit kit, SceneObject parent, string name, Vector3 at, AudioClip[] crashes)
    {
        var frame = Thing(kit, parent, name, at, new Vector3(1.2f, 0.9f, 0.08f), kit.Content.Material("DarkWood"), 2f, hanging: true);
        kit.Piece(name + "Canvas", frame, new Vector3(0f, 0f, 0f), new Vector3(1.04f, 0.74f, 0.1f), Canvas);
        var noise = Noise<objectsFallFloorTavla>(frame, null);
        noise.ObjectLjud = crashes;
    }

    /// <summary>The landing volume on a loose thing, a little wider than it so it meets the floor it lies on.</summary>
    static T Noise<T>(SceneObject thing, AudioClip? clip) where T : NoiseSource, new()
    {
        var size = thing.GetComponent<BoxCollider>()!.Size;
        var o = thing.CreateChild(NoiseVolume);
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size + new Vector3(0.08f);
        o.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        var noise = o.AddComponent<T>();
        noise.ParentObject = thing;
        noise.ObjectLjud = clip;
        noise.spawnObject = MarkerTemplates.Mortha;
        noise.spawnObjectRoderu = MarkerTemplates.Roderu;
        return noise;
    }

    /// <summary>A source that is its own falling body (it stops or goes itself): the volume on the thing.</summary>
    static T NoiseOnSelf<T>(SceneObject thing, AudioClip? clip) where T : NoiseSource, new()
    {
        var volume = thing.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = thing.GetComponents<BoxCollider>().First().Size + new Vector3(0.08f);
        var noise = thing.AddComponent<T>();
        noise.ParentObject = thing;
        noise.ObjectLjud = clip;
        noise.spawnObject = MarkerTemplates.Mortha;
        noise.spawnObjectRoderu = MarkerTemplates.Roderu;
        return noise;
    }
}

/// <summary>The two captors' marker templates, one of each for the whole house.</summary>
public static class MarkerTemplates
{
    public static readonly Template Mortha = NoiseMarkerKind.Mortha.Template();
    public static readonly Template Roderu = NoiseMarkerKind.Roderu.Template();
}
