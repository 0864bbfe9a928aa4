using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>A freeze trap standing in the cellar: its volume, the lamp on its lid and its two looks, the steam it puffs.</summary>
public sealed record FreezeTrapPlace(SceneObject Trap, MeshRenderer Lamp, Material Red, Material Green, SceneObject Steam);

/// <summary>The skull on its hook under the cellar ceiling and the volume under it that lets it drop.</summary>
public sealed record SkullPlace(SceneObject Skull, SceneObject Volume);

/// <summary>
/// The guillotine in the cellar's east room: the frame whose clips drop and raise the blade, the blade, the block
/// under it with the melon (whole and cut) and the key inside, the tripwire across the frame, and the lever beside it.
/// </summary>
public sealed record GuillotinePlace(SceneObject Frame, SceneObject Blade, SceneObject Block, SceneObject Trip, SceneObject LeverHolder, SceneObject Lever,
    SceneObject Melon, SceneObject CutMelon, SceneObject Key);

/// <summary>The rotten floor upstairs: its four loose boards, the volume over them, the fall timer under them and the landing below.</summary>
public sealed record FallFloorPlace(SceneObject[] Bits, SceneObject Trigger, SceneObject FallTimer, SceneObject Landing, SceneObject LandingEnd);

/// <summary>
/// The well's crank, the drum it turns, the rope (with the bucket on its end) that winds up, the stop at the top,
/// and what lies in the bucket: out of reach down the shaft until the crank brings it up.
/// </summary>
public sealed record WellCrankPlace(SceneObject Crank, SceneObject Winch, SceneObject Rope, SceneObject RopeLook, float DrumY, SceneObject Stop)
{
    public SceneObject BucketFind { get; init; } = null!;
}

/// <summary>The fixed traps of the house: the cellar's freeze traps, its hanging skull and its guillotine, the rotten floor, the well's crank and the bear traps the house sets.</summary>
public sealed record TrapPlaces(IReadOnlyList<FreezeTrapPlace> FreezeTraps, SkullPlace Skull)
{
    public GuillotinePlace Guillotine { get; init; } = null!;
    public FallFloorPlace FallFloor { get; init; } = null!;
    public WellCrankPlace WellCrank { get; init; } = null!;
    /// <summary>Where the house's own bear traps lie.</summary>
    public IReadOnlyList<SceneObject> BearTrapSpots { get; init; } = [];

    /// <summary>The blade's plane across the cellar's east room, and the two ends of its span.</summary>
    public static readonly Vector3 GuillotineSpot = new(29f, CellarY, 6.5f);
    public const float BladeHalfSpan = 1.1f;
    public const float BladeTop = 3.0f, BlockTop = 0.7f;
    /// <summary>The melon's block fills the north part of the span; the south part is open to walk through.</summary>
    public const float BlockZ0 = 6.65f, BlockZ1 = 7.55f;
    /// <summary>The bucket hangs this far down the well shaft until the crank winds it up.</summary>
    public const float BucketStartDepth = 3f;
    /// <summary>The spare key to the weapon locker, lost down the well in its bucket.</summary>
    public const string BucketFindName = "weaponkeyWellBucket";
    public static readonly Vector3[] BearTrapAt = { new(26.6f, CellarY, 9.0f), new(33f, UpperY, 7.5f), new(17.8f, YardY, 38.6f) };

    /// <summary>Where the freeze traps stand on the cellar floor: one in the store room, one in the middle room.</summary>
    public static readonly Vector3[] FreezeTrapSpots = { new(13.5f, CellarY, 20.5f), new(17.0f, CellarY, 6.0f) };
    public static readonly Vector3 SkullSpot = new(6.5f, CellarY, 6.5f);
    public const float SkullHangHeight = 3.2f;

    public static TrapPlaces Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var root = kit.Group("Traps");
        var freeze = FreezeTrapSpots.Select((at, i) => FreezeTrap(kit, root, "freezeTrap" + (i + 1), at)).ToArray();
        var traps = kit.Group("BearTrapSpots", root);
        return new TrapPlaces(freeze, HangingSkull(kit, root, SkullSpot))
        {
            Guillotine = BuildGuillotine(kit, root, content), FallFloor = BuildFallFloor(kit, root), WellCrank = BuildWellCrank(kit, root),
            BearTrapSpots = BearTrapAt.Select((at, i) => kit.Point("bearTrapSpot" + (i + 1), traps, at + new Vector3(0f, 0.15f, 0f), 35f * i)).ToArray(),
        };
    }

    /// <summary>
    /// Two tall oak uprights and a beam, the slanted blade hung high between them under its iron weight, a chopping
    /// block filling the north half of the span with a melon on it, and a lever on the far upright. The blade is a
    /// volume that its frame's clips drop in a blink and wind back up slowly.
    /// </summary>
    static GuillotinePlace BuildGuillotine(HouseKit kit, SceneObject parent, GameContent content)
    {
        var at = GuillotineSpot;
        float z0 = at.Z - BladeHalfSpan, z1 = at.Z + BladeHalfSpan;
        var frame = kit.Group("Giljotin", parent);
        frame.Transform.Position = at;
        kit.Block("GiljotinPostSouth", frame, new Vector3(at.X - 0.15f, at.Y, z0 - 0.28f), new Vector3(at.X + 0.15f, at.Y + 3.8f, z0 - 0.02f), "DarkWood");
        kit.Block("GiljotinPostNorth", frame, new Vector3(at.X - 0.15f, at.Y, z1 + 0.02f), new Vector3(at.X + 0.15f, at.Y + 3.8f, z1 + 0.28f), "DarkWood");
        kit.Block("GiljotinBeam", frame, new Vector3(at.X - 0.2f, at.Y + 3.8f, z0 - 0.32f), new Vector3(at.X + 0.2f, at.Y + 4.05f, z1 + 0.32f), "DarkWood");
        // the grooves the blade runs in, iron strips down the inner faces
        kit.Decor("GiljotinGrooveSouth", frame, new Vector3(at.X - 0.05f, at.Y + 0.3f, z0 - 0.04f), new Vector3(at.X + 0.05f, at.Y + 3.8f, z0), "Iron");
        kit.Decor("GiljotinGrooveNorth", frame, new Vector3(at.X - 0.05f, at.Y + 0.3f, z1), new Vector3(at.X + 0.05f, at.Y + 3.8f, z1 + 0.04f), "Iron");
        var block = kit.Block("GiljotinBlock", frame, new Vector3(at.X - 0.5f, at.Y, BlockZ0), new Vector3(at.X + 0.5f, at.Y + BlockTop, BlockZ1), "Wood");
        kit.Decor("GiljotinBlockStain", frame, new Vector3(at.X - 0.3f, at.Y + BlockTop, BlockZ0 + 0.1f), new Vector3(at.X + 0.3f, at.Y + BlockTop + 0.005f, BlockZ1 - 0.1f), "Rust");

        // the blade: a steel slab whose edge runs on a slant, under a block of iron that gives it its weight
        var blade = kit.Scene.CreateObject("giljotinKlinga", frame);
        blade.Transform.LocalPosition = new Vector3(0f, BladeTop + 0.25f, 0f);
        blade.Tag = Traps.giljotinTrigger.BladeTag;
        var steel = new Material("GiljotinSteel", new Rgba(0.62f, 0.64f, 0.68f)) { Metallic = 0.85f, Smoothness = 0.7f };
        var edge = new Material("GiljotinEdge", new Rgba(0.85f, 0.86f, 0.9f)) { Metallic = 0.9f, Smoothness = 0.9f };
        var span = 2f * BladeHalfSpan;
        Dress(blade, "BladeWeight", MeshBuilder.Box(new Vector3(0.16f, 0.22f, span)), blade.Transform.Position + new Vector3(0f, 0.18f, 0f), content.Material("Iron"));
        Dress(blade, "BladeSteel", MeshBuilder.Box(new Vector3(0.04f, 0.34f, span - 0.04f)), blade.Transform.Position + new Vector3(0f, 0f, 0f), steel);
        var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
        var edgePiece = Dress(blade, "BladeEdge", MeshBuilder.Box(new Vector3(0.025f, 0.12f, span - 0.04f)), blade.Transform.Position + new Vector3(0f, -0.2f, 0f), edge);
        edgePiece.Transform.Rotation = slant;
        var cut = blade.AddComponent<BoxCollider>();
        cut.IsTrigger = true;
        cut.Size = new Vector3(0.2f, 0.6f, span);
        cut.Center = new Vector3(0f, -0.05f, 0f);
        var fall = new Vector3(0f, BladeTop + 0.25f, 0f);
        var low = new Vector3(0f, BlockTop + 0.28f, 0f);
        frame.AddComponent<Platform.Animation.Animation>().WithClips(
            new Platform.Animation.ClipBuilder(Traps.giljotinKlinga.FallClip, 0.16f).Move("giljotinKlinga", (0f, fall), (0.16f, low)).Build(),
            new Platform.Animation.ClipBuilder(Traps.giljotinKlinga.UpClip, 1.6f).Move("giljotinKlinga", (0f, low), (1.6f, fall)).Build());

        // the melon on the block, striped green, and the two halves it falls into, red inside
        var melonAt = new Vector3(at.X, at.Y + BlockTop + 0.21f, (BlockZ0 + BlockZ1) / 2);
        var rind = new Material("MelonRind", new Rgba(0.2f, 0.42f, 0.14f)) { Smoothness = 0.6f };
        var stripe = new Material("MelonStripe", new Rgba(0.12f, 0.26f, 0.08f)) { Smoothness = 0.6f };
        var flesh = new Material("MelonFlesh", new Rgba(0.85f, 0.18f, 0.2f)) { Smoothness = 0.4f };
        var melon = kit.Scene.CreateObject("melon", frame);
        melon.Transform.Position = melonAt;
        Dress(melon, "MelonRind", MeshShapes.Blob(d => d * new Vector3(0.24f, 0.21f, 0.3f), 16, 10, "Melon"), melonAt, rind);
        var stripes = new List<(Mesh, Matrix4x4)>();
        var band = MeshShapes.Blob(d => d * new Vector3(0.03f, 0.215f, 0.305f), 8, 8, "MelonBand");
        for (int i = 0; i < 6; i++)
            stripes.Add((band, MeshShapes.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 6f))));
        Dress(melon, "MelonStripes", MeshShapes.Combine("MelonStripes", stripes), melonAt, stripe);
        var halves = kit.Scene.CreateObject("deladMelon", frame);
        halves.Transform.Position = melonAt;
        // each half a dome out from its flat cut face, tipped away from the other as they fell apart
        var face = MeshBuilder.Box(new Vector3(0.01f, 0.36f, 0.52f));
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.45f);
            var halfAt = melonAt + new Vector3(side * 0.2f, -0.04f, 0f);
            var h = Dress(halves, "MelonHalf", MeshShapes.Blob(d => new Vector3(side * MathF.Abs(d.X) * 0.2f, d.Y * 0.2f, d.Z * 0.29f), 14, 10, side < 0 ? "MelonHalfW" : "MelonHalfE"), halfAt, rind);
            h.Transform.Rotation = tip;
            var f = Dress(halves, "MelonFace", face, halfAt, flesh);
            f.Transform.Rotation = tip;
        }
        halves.SetActive(false);
        // the key that was inside: it lies between the halves once they part
        var key = Items.Lying(kit.Scene, content.Items, ItemCatalog.Of(Item.SafeKey).Tag, "giljotinKey", frame, melonAt + new Vector3(0f, -0.17f, 0f), 90f);
        key.SetActive(false);

        var volume = kit.Volume("giljotinTrigger", frame, new Vector3(at.X - 0.45f, at.Y + BlockTop - 0.1f, BlockZ0), new Vector3(at.X + 0.45f, at.Y + BlockTop + 0.5f, BlockZ1));
        var trip = kit.Volume("giljotinTrip", frame, new Vector3(at.X - 0.35f, at.Y, z0 + 0.05f), new Vector3(at.X + 0.35f, at.Y + 2.6f, BlockZ0 - 0.05f));

        // the lever on the north upright's east face: the door button pulls it down
        var leverHolder = kit.Group("giljotinSpakHolder", frame);
        leverHolder.Transform.Position = new Vector3(at.X + 0.2f, at.Y + 1.5f, z1 + 0.15f);
        kit.Piece("giljotinSpakMount", leverHolder, Vector3.Zero, new Vector3(0.1f, 0.3f, 0.2f), "Iron");
        var arm = kit.Scene.CreateObject("Arm", leverHolder);
        arm.Transform.LocalPosition = new Vector3(0.08f, 0f, 0f);
        kit.Piece("giljotinSpakRod", arm, new Vector3(0.04f, 0.3f, 0f), new Vector3(0.05f, 0.6f, 0.05f), "Iron");
        var grip = kit.Piece("giljotinSpak", arm, new Vector3(0.04f, 0.62f, 0f), new Vector3(0.1f, 0.12f, 0.22f), "DarkWood", solid: true);
        grip.Tag = Traps.giljotinTrigger.LeverTag;
        grip.Layer = HouseLayers.Item;
        leverHolder.AddComponent<Platform.Animation.Animation>().WithClips(new Platform.Animation.ClipBuilder(Traps.giljotinSpak.PullClip, 0.6f)
            .Rotate("Arm", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, -70f)), (0.6f, Vector3.Zero)).Build());
        return new GuillotinePlace(frame, blade, volume, trip, leverHolder, grip, melon, halves, key);
    }

    /// <summary>
    /// The rotten boards over the hole in the upstairs bathroom's floor, four loose planks that break under a foot,
    /// and under them in the bathroom below the volume that times the drop and the floor he lands on.
    /// </summary>
    static FallFloorPlace BuildFallFloor(HouseKit kit, SceneObject parent)
    {
        var (x0, z0, x1, z1) = UpperFloor.RottenFloor;
        var g = kit.Group("FallFloor", parent);
        var rotten = new Material("RottenBoards", new Rgba(0.3f, 0.2f, 0.13f)) { Smoothness = 0.1f };
        var bits = new SceneObject[4];
        float w = (x1 - x0) / 2f, d = (z1 - z0) / 2f;
        for (int i = 0; i < 4; i++)
        {
            var bit = kit.Scene.CreateObject("bit" + (i + 1), g);
            bit.Transform.Position = new Vector3(x0 + w * (i % 2 + 0.5f), UpperY - 0.06f, z0 + d * (i / 2 + 0.5f));
            bit.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i - 1.5f) * 0.02f);
            bit.Tag = SurfaceTags.Wood;
            // each a board that sags a little more than the sound floor round it
            Dress(bit, "bit" + (i + 1) + "Board", kit.Content.Box(new Vector3(w - 0.03f, 0.1f, d - 0.03f)), bit.Transform.Position + new Vector3(0f, -0.01f, 0f), rotten);
            bit.AddComponent<BoxCollider>().Size = new Vector3(w - 0.03f, 0.12f, d - 0.03f);
            bit.AddComponent(new Rigidbody { Mass = 3f, IsKinematic = true });
            // the captors know the rotten patch and walk round it: once it has broken it is a hole
            bit.AddComponent<Platform.Navigation.NavLinkOnly>();
            bits[i] = bit;
        }
        var trigger = kit.Volume("triggerFallFloor", g, new Vector3(x0 + 0.15f, UpperY, z0 + 0.15f), new Vector3(x1 - 0.15f, UpperY + 1f, z1 - 0.15f));
        var timer = kit.Volume("stratFallTimer", g, new Vector3(x0 + 0.1f, GroundY + 0.6f, z0 + 0.1f), new Vector3(x1 - 0.1f, GroundY + 3.2f, z1 - 0.1f));
        var landing = kit.Volume("playerLandBR", g, new Vector3(x0, GroundY, z0), new Vector3(x1, GroundY + 0.6f, z1));
        var end = kit.Volume("fallFloorLanding", g, new Vector3(x0, GroundY, z0), new Vector3(x1, GroundY + 0.6f, z1));
        return new FallFloorPlace(bits, trigger, timer, landing, end);
    }

    /// <summary>
    /// The crank on its post beside the well, the drum across the shaft it turns, the rope with the bucket on its end
    /// hanging far down the shaft, and the stop just under the drum where the bucket comes to rest.
    /// </summary>
    static WellCrankPlace BuildWellCrank(HouseKit kit, SceneObject parent)
    {
        var c = Grounds.WellCentre;
        float y = YardY, outer = Grounds.WellRadius + Grounds.WellWall, drumY = y + 1.75f;
        var g = kit.Group("WellCrank", parent);
        // both turn about their own z, which runs along the drum's axle (world x)
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var winch = kit.Dress("winch", g, new Vector3(c.X, drumY, c.Z), WellShapes.Winch(outer), "Wood");
        winch.GetComponent<MeshRenderer>()!.IsStatic = false;
        winch.Transform.Rotation = along;
        var crank = kit.Dress("brunnsVev", g, new Vector3(c.X + outer + 0.3f, drumY, c.Z), WellShapes.CrankArm(), "Iron");
        crank.GetComponent<MeshRenderer>()!.IsStatic = false;
        crank.Transform.Rotation = along;
        crank.Tag = Traps.playerVevar.CrankTag;
        var grip = crank.AddComponent<BoxCollider>();
        grip.Center = new Vector3(0f, -0.2f, 0.32f);
        grip.Size = new Vector3(0.22f, 0.7f, 0.4f);

        // the rope: its own forward points down the shaft, so winding it in moves it backward (up)
        var rope = kit.Scene.CreateObject("rope", g);
        rope.Transform.Position = new Vector3(c.X, y - BucketStartDepth, c.Z + 0.17f);
        rope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        rope.Tag = Traps.stopRopeTrigger.RopeEndTag;
        rope.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.12f);
        var bucket = kit.Scene.CreateObject("WellBucket", rope);
        bucket.Transform.Position = rope.Transform.Position + new Vector3(0f, -0.62f, -0.17f);
        bucket.Transform.Rotation = Quaternion.Identity;
        var bucketLook = bucket.AddComponent<MeshRenderer>();
        bucketLook.Mesh = WellShapes.Bucket(1.1f);
        bucketLook.SharedMaterial = kit.Content.Material("Rust");
        // in the bucket a spare key to the weapon locker: it rides up with the bucket, out of sight and reach in the
        // dark shaft, and lies in it to be taken once the rope has reached its stop
        var find = Items.Lying(kit.Scene, kit.Content.Items, Interaction.ItemCatalog.Of(Interaction.Item.WeaponKey).Tag, BucketFindName, bucket,
            bucket.Transform.Position + new Vector3(0f, 0.08f, 0.17f), 30f);
        find.SetActive(false);
        var ropeLook = kit.Scene.CreateObject("ropeLook", g);
        var strand = ropeLook.AddComponent<MeshRenderer>();
        strand.Mesh = MeshBuilder.Cylinder(0.02f, 1f, 6);
        strand.SharedMaterial = new Material("WellRope", new Rgba(0.55f, 0.45f, 0.3f));
        var stop = kit.Volume("stopRopeTrigger", g, new Vector3(c.X - 0.3f, drumY - 0.85f, c.Z - 0.13f), new Vector3(c.X + 0.3f, drumY - 0.45f, c.Z + 0.47f));
        return new WellCrankPlace(crank, winch, rope, ropeLook, drumY - 0.17f, stop) { BucketFind = find };
    }

    /// <summary>
    /// A squat steel drum on three stubby feet, a pressure pan on its lid round a round lamp, and a ring of nozzles
    /// the steam bursts from; the volume over it is what a foot sets off.
    /// </summary>
    static FreezeTrapPlace FreezeTrap(HouseKit kit, SceneObject parent, string name, Vector3 at)
    {
        var trap = kit.Volume(name, parent, at + new Vector3(-0.45f, 0f, -0.45f), at + new Vector3(0.45f, 0.6f, 0.45f), "freezetrap");
        var steel = new Material(name + "Steel", new Rgba(0.5f, 0.55f, 0.6f)) { Metallic = 0.7f, Smoothness = 0.5f };
        var frost = new Material(name + "Frost", new Rgba(0.82f, 0.9f, 0.98f)) { Smoothness = 0.8f };
        var drum = MeshShapes.Lathe(new[]
        {
            new Vector2(0f, 0.05f), new Vector2(0.3f, 0.05f), new Vector2(0.32f, 0.08f), new Vector2(0.32f, 0.24f), new Vector2(0.28f, 0.27f), new Vector2(0f, 0.27f),
        }, 18, "FreezeTrapDrum");
        Dress(trap, "Drum", drum, at, steel);
        var feet = new List<(Mesh, Matrix4x4)>();
        var foot = MeshBuilder.Box(new Vector3(0.06f, 0.06f, 0.06f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f;
            feet.Add((foot, Matrix4x4.CreateTranslation(0.24f * MathF.Cos(a), 0.03f, 0.24f * MathF.Sin(a))));
        }
        var nozzle = MeshShapes.Lathe(new[] { new Vector2(0.025f, 0f), new Vector2(0.02f, 0.06f), new Vector2(0.03f, 0.07f), new Vector2(0f, 0.07f) }, 6, "FreezeTrapNozzle");
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            feet.Add((nozzle, Matrix4x4.CreateTranslation(0.22f * MathF.Cos(a), 0.27f, 0.22f * MathF.Sin(a))));
        }
        Dress(trap, "Fittings", MeshShapes.Combine("FreezeTrapFittings", feet), at, steel);
        Dress(trap, "Pan", MeshBuilder.Cylinder(0.15f, 0.02f, 14), at + new Vector3(0f, 0.28f, 0f), frost);
        var red = new Material(name + "Red", new Rgba(0.9f, 0.1f, 0.08f)) { Unlit = true, Emission = new Rgba(0.9f, 0.1f, 0.08f) };
        var green = new Material(name + "Green", new Rgba(0.1f, 0.85f, 0.2f)) { Unlit = true, Emission = new Rgba(0.1f, 0.85f, 0.2f) };
        var lamp = Dress(trap, "Lamp", MeshShapes.Icosphere(0.05f, 1, "FreezeTrapLamp"), at + new Vector3(0f, 0.3f, 0f), green).GetComponent<MeshRenderer>()!;
        // the steam: a tall cloud of pale puffs over the drum, shown while it hisses
        var steam = kit.Scene.CreateObject("steam", trap);
        steam.Transform.Position = at;
        var vapour = new Material(name + "Steam", new Rgba(0.92f, 0.96f, 1f, 0.3f)) { Unlit = true, Blend = BlendMode.Transparent };
        var puffs = new List<(Mesh, Matrix4x4)>();
        var puff = MeshShapes.Icosphere(1f, 1, "FreezeTrapPuff");
        var rng = new Random(name.Length * 31 + (int)at.X);
        for (int i = 0; i < 14; i++)
        {
            float h = 0.35f + i * 0.17f, r = 0.18f + i * 0.03f;
            float a = (float)rng.NextDouble() * MathF.PI * 2f, d = (float)rng.NextDouble() * 0.2f;
            puffs.Add((puff, Matrix4x4.CreateScale(r) * Matrix4x4.CreateTranslation(d * MathF.Cos(a), h, d * MathF.Sin(a))));
        }
        Dress(steam, "SteamCloud", MeshShapes.Combine("FreezeTrapSteam", puffs), at, vapour);
        steam.SetActive(false);
        return new FreezeTrapPlace(trap, lamp, red, green, steam);
    }

    /// <summary>A yellowed skull hung by a cord from the ceiling; under it, the volume whose first visitor lets it fall.</summary>
    static SkullPlace HangingSkull(HouseKit kit, SceneObject parent, Vector3 at)
    {
        var bone = new Material("SkullBone", new Rgba(0.86f, 0.82f, 0.7f)) { Smoothness = 0.3f };
        var dark = new Material("SkullHollows", new Rgba(0.08f, 0.06f, 0.05f));
        var skull = kit.Scene.CreateObject("HangingSkull", parent);
        skull.Transform.Position = at + new Vector3(0f, SkullHangHeight, 0f);
        // the cranium, a little long front to back, and the jaw under its front
        var cranium = MeshShapes.Blob(d => d * new Vector3(0.13f, 0.14f, 0.16f), 14, 10, "SkullCranium");
        var jaw = MeshBuilder.Box(new Vector3(0.16f, 0.06f, 0.1f));
        Dress(skull, "Cranium", MeshShapes.Combine("Skull", new[]
        {
            (cranium, Matrix4x4.Identity), (jaw, Matrix4x4.CreateTranslation(0f, -0.13f, 0.08f)),
        }), skull.Transform.Position, bone);
        var socket = MeshShapes.Icosphere(0.035f, 1, "SkullSocket");
        Dress(skull, "Hollows", MeshShapes.Combine("SkullHollows", new[]
        {
            (socket, Matrix4x4.CreateTranslation(-0.05f, 0.0f, 0.14f)), (socket, Matrix4x4.CreateTranslation(0.05f, 0.0f, 0.14f)),
            (MeshShapes.Icosphere(0.022f, 1, "SkullNose"), Matrix4x4.CreateTranslation(0f, -0.06f, 0.15f)),
        }), skull.Transform.Position, dark);
        Dress(skull, "Cord", MeshBuilder.Box(new Vector3(0.01f, 0.6f, 0.01f)), skull.Transform.Position + new Vector3(0f, 0.44f, 0f), new Material("SkullCord", new Rgba(0.3f, 0.25f, 0.18f)));
        skull.AddComponent<SphereCollider>().Radius = 0.15f;
        var body = skull.AddComponent<Rigidbody>();
        body.Mass = 1.5f;
        body.IsKinematic = true;
        var volume = kit.Volume("skullTrigger", parent, at + new Vector3(-0.6f, 0f, -0.6f), at + new Vector3(0.6f, 2.2f, 0.6f));
        return new SkullPlace(skull, volume);
    }

    static SceneObject Dress(SceneObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
