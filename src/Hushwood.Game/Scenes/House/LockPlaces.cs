using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The house's locks that open by themselves once something reaches them, as the scene holds them: the attic's three
/// moving target boards and the store-room door they keep shut, the steel door with the plate an arrow strikes, the
/// small door the remote opens, the bars in the vent duct that give way, the well crank's creak, and
/// the kitchen where Mortha lays meat out for the baby.
/// </summary>
public sealed record LockPlaces(
    SceneObject[] Boards, MeshRenderer[] BoardLamps, SceneObject BoardsVolume, SceneObject BoardDoor, SceneObject BoardDoorLock,
    SceneObject SteelDoor, SceneObject SteelPlate, SceneObject SteelBolt, SceneObject SteelVolume,
    SceneObject RemoteDoor, SceneObject RemoteLockVolume, SceneObject RemoteLockOpen, SceneObject RemoteLockClosed, MeshRenderer RemoteLamp,
    SceneObject RemoteControl, SceneObject RemoteLockSound,
    SceneObject TunnelLock, Collider TunnelBars, SceneObject CrankSound, SceneObject KitchenMeatVolume)
{
    /// <summary>The store room in the attic's north-west corner, behind the boards' door.</summary>
    public static readonly (float x0, float z0, float x1, float z1) BoardRoom = (0f, 18f, 6f, 24f);
    /// <summary>Where the boards hang on the attic's south wall, west of the partition.</summary>
    public static readonly float[] BoardX = { 9f, 12f, 15f };
    /// <summary>The room behind the steel door, on the attic's south side east of the partition.</summary>
    public static readonly (float x0, float z0, float x1, float z1) SteelRoom = (22f, 0f, 28f, 5f);
    /// <summary>The cupboard behind the remote's small door, on the west attic's north side beside the boards' store room.</summary>
    public static readonly (float x0, float z0, float x1, float z1) RemoteRoom = (10f, 20f, 16f, 24f);
    public const float RemoteDoorX = 13f;
    /// <summary>Where the bars stand across the vent duct.</summary>
    public const float TunnelLockZ = 6.5f;

    public static LockPlaces Build(HouseKit kit, SceneObject root)
    {
        var fx = new FixtureKit(kit);
        var g = kit.Group("Locks", root);
        float y = AtticY;

        // the target boards, each sliding to and fro on its rail until it is hit, then tipping down dead
        var boards = new SceneObject[3];
        var lamps = new MeshRenderer[3];
        for (int i = 0; i < 3; i++)
        {
            var holder = kit.Scene.CreateObject("Pricktavla" + (i + 1), g);
            holder.Transform.Position = new Vector3(BoardX[i], y + 1.5f, 0.45f);
            holder.Tag = "pricktavla" + (i + 1);
            var slide = kit.Scene.CreateObject("Slide", holder);
            var face = kit.Piece("PricktavlaFace" + (i + 1), slide, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.06f), "Linen", solid: true);
            face.Tag = holder.Tag;
            kit.Piece("PricktavlaRing" + (i + 1), slide, new Vector3(0, 0, 0.035f), new Vector3(0.3f, 0.3f, 0.01f), "Rust");
            kit.Piece("PricktavlaRail" + (i + 1), holder, new Vector3(0, 0.5f, -0.05f), new Vector3(2.6f, 0.06f, 0.06f), "Metal");
            float swing = 0.9f * (i % 2 == 0 ? 1 : -1);
            float period = 2.4f + 0.5f * i;
            var anim = holder.AddComponent<Animation>();
            anim.AddClip(new ClipBuilder(Puzzles.PricktavlorVind.MovingClips[i], period).Loop()
                .Move("Slide", (0f, Vector3.Zero), (period / 4, new Vector3(swing, 0, 0)), (period * 3 / 4, new Vector3(-swing, 0, 0)), (period, Vector3.Zero)).Build());
            anim.AddClip(new ClipBuilder(Puzzles.PricktavlorVind.DeadClips[i], 0.5f)
                .Rotate("Slide", (0f, Vector3.Zero), (0.5f, new Vector3(80f, 0, 0))).Build());
            var lamp = kit.Piece("lamp" + (i + 1), g, new Vector3(BoardX[i], y + 2.45f, 0.3f), new Vector3(0.14f, 0.14f, 0.14f), "Metal");
            lamps[i] = lamp.GetComponent<MeshRenderer>()!;
            lamps[i].Material!.Color = new Rgba(0.85f, 0.12f, 0.1f);
            boards[i] = holder;
        }
        var boardsVolume = kit.Volume("SkjutplattorAnimTrigger", g, new Vector3(7f, y, 1f), new Vector3(17f, y + 2.5f, 9f));

        var (bx0, bz0, bx1, _) = BoardRoom;
        kit.WallX("TavelRoomWall", g, bz0, bx0, bx1, y, 3.2f, HouseKit.InnerWall, "Floorboards", Opening.Door(3f));
        kit.WallZ("TavelRoomSide", g, bx1, bz0, Levels.Z1, y, 3.2f, HouseKit.InnerWall, "Floorboards");
        var boardDoor = fx.InDoorway("tavelDoor", g, DoorKinds.Security, new Vector3(3f, y, bz0), true, true, false, height: 3.0f).Leaf;
        var boardLock = Bolt(kit, "tavelDoorLock", g, new Vector3(4.3f, y + 1.5f, bz0 - 0.2f), Puzzles.PricktavlorVind.LockClip, new Vector3(0.35f, 0, 0));

        // the steel door: the plate beside it, struck, pushes the bolt back
        var (sx0, sz0, sx1, sz1) = SteelRoom;
        kit.WallX("SteelRoomWall", g, sz1, sx0, sx1, y, 3.2f, HouseKit.InnerWall, "Concrete", Opening.Door(25f));
        kit.WallZ("SteelRoomWest", g, sx0, sz0, sz1, y, 3.2f, HouseKit.InnerWall, "Concrete");
        kit.WallZ("SteelRoomEast", g, sx1, sz0, sz1, y, 3.2f, HouseKit.InnerWall, "Concrete");
        var steel = fx.InDoorway("steelDoor", g, DoorKinds.Security, new Vector3(25f, y, sz1), true, true, true, height: 3.0f, material: "Metal").Leaf;
        var plateAt = new Vector3(26.9f, y + 1.6f, sz1 + 0.2f);
        var plate = kit.Scene.CreateObject("skjutPlattaLock", g);
        plate.Transform.Position = plateAt;
        kit.Piece("skjutPlattaFace", kit.Scene.CreateObject("Plate", plate), Vector3.Zero, new Vector3(0.45f, 0.45f, 0.05f), "Rust");
        plate.AddComponent<Animation>().WithClips(new ClipBuilder(Puzzles.SkjutplattaDoor.PlateClip, 0.3f).Move("Plate", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, -0.04f))).Build());
        var bolt = Bolt(kit, "skjutPlattaBolt", g, new Vector3(26.1f, y + 1.2f, sz1 + 0.15f), Puzzles.SkjutplattaDoor.BoltClip, new Vector3(0.4f, 0, 0));
        var steelVolume = kit.Volume("SkjutplattaDoor", g, plateAt - new Vector3(0.3f, 0.3f, 0.05f), plateAt + new Vector3(0.3f, 0.3f, 0.35f));

        // the small door the remote opens, its lock and lamp, and the volume within which the remote reaches the lock
        var (rx0, rz0, rx1, rz1) = RemoteRoom;
        kit.WallX("RemoteRoomWall", g, rz0, rx0, rx1, y, 3.2f, HouseKit.InnerWall, "Floorboards", new Opening(RemoteDoorX, 1.16f, 0, 1.84f));
        kit.WallZ("RemoteRoomWest", g, rx0, rz0, rz1, y, 3.2f, HouseKit.InnerWall, "Floorboards");
        kit.WallZ("RemoteRoomEast", g, rx1, rz0, rz1, y, 3.2f, HouseKit.InnerWall, "Floorboards");
        var remoteDoor = fx.InDoorway("remoteDoor", g, DoorKinds.Small, new Vector3(RemoteDoorX, y, rz0), true, true, true,
            width: 1f, height: 1.76f, frameDepth: 0.3f).Leaf;
        var lockAt = new Vector3(RemoteDoorX + 1.2f, y + 1.2f, rz0 - 0.25f);
        var remoteLockVolume = kit.Volume("remoteLock", g, new Vector3(RemoteDoorX - 2f, y, rz0 - 3f), new Vector3(RemoteDoorX + 3f, y + 2.5f, rz0 - 0.2f));
        var lockClosed = kit.Piece("doorLockClosed", g, lockAt, new Vector3(0.3f, 0.4f, 0.2f), "Metal", solid: true);
        var lockOpen = kit.Piece("doorLockOpen", g, lockAt + new Vector3(0.25f, 0, 0.05f), new Vector3(0.3f, 0.4f, 0.1f), "Metal");
        lockOpen.SetActive(false);
        var remoteLamp = kit.Piece("remoteLamp", g, lockAt + new Vector3(0, 0.35f, 0), new Vector3(0.1f, 0.1f, 0.1f), "Metal").GetComponent<MeshRenderer>()!;
        remoteLamp.Material!.Color = new Rgba(0.85f, 0.12f, 0.1f);
        var lockSound = kit.Scene.CreateObject("lockSound", g);
        lockSound.Transform.Position = lockAt;
        lockSound.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 20f, PlayOnEnable = true, Clip = kit.Content.Sounds[Content.Sounds.DoorSounds.DoorUnlocked] });
        lockSound.SetActive(false);
        var remote = BuildRemote(kit, root);

        // the bars across the vent duct in the cellar: the volume reaches a little in front of them
        float cy = CellarY;
        var tunnel = kit.Volume(Puzzles.moveTunnellock.Clip, g, new Vector3(0.25f, cy, TunnelLockZ - 0.5f), new Vector3(2.4f, cy + HouseKit.CrawlHeight, TunnelLockZ + 0.5f));
        var bars = kit.Scene.CreateObject("Bars", tunnel);
        var barsBlock = kit.Piece("TunnelLockBars", bars, Vector3.Zero, new Vector3(2.1f, HouseKit.CrawlHeight - 0.1f, 0.08f), "Rust", solid: true);
        tunnel.AddComponent<Animation>().WithClips(new ClipBuilder(Puzzles.moveTunnellock.Clip, 0.6f)
            .Rotate("Bars", (0f, Vector3.Zero), (0.6f, new Vector3(-85f, 0, 0))).Build());

        // the creak of the well's crank sits at the well
        var crankSound = kit.Scene.CreateObject("vevarBrunnLjud", g);
        crankSound.Transform.Position = Grounds.WellCentre + new Vector3(0, YardY + 1f, 0);
        crankSound.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 15f, Loop = true });

        // the kitchen, where Mortha come for a noise sets out the baby's meat
        float gy = GroundY;
        var kitchen = kit.Volume("MorthaPlaceMeat", g, new Vector3(0.5f, gy, CorridorZ1 + 0.5f), new Vector3(9.5f, gy + 3f, Levels.Z1 - 0.5f));

        return new LockPlaces(boards, lamps, boardsVolume, boardDoor, boardLock, steel, plate, bolt, steelVolume,
            remoteDoor, remoteLockVolume, lockOpen, lockClosed, remoteLamp, remote, lockSound,
            tunnel, barsBlock.GetComponent<Collider>()!, crankSound, kitchen);
    }

    /// <summary>Where the remote lies: on the living room's TV stand, in front of the set.</summary>
    public static readonly Vector3 RemoteAt = new(11.15f, GroundY + 1.02f, 6.6f);

    /// <summary>
    /// The remote control on the TV stand: a black handset with a red button and a small aerial. The door button
    /// takes it ("TakeRemote" lifts it off the stand); from then on it is in his pocket.
    /// </summary>
    static SceneObject BuildRemote(HouseKit kit, SceneObject root)
    {
        var holder = kit.Group(Puzzles.remoteOnStand.HolderName, root);
        holder.Transform.Position = RemoteAt;
        var lift = kit.Scene.CreateObject("Lift", holder);
        var plastic = new Material("RemotePlastic", new Rgba(0.07f, 0.07f, 0.08f)) { Smoothness = 0.5f };
        var red = new Material("RemoteRed", new Rgba(0.8f, 0.08f, 0.06f)) { Emission = new Rgba(0.35f, 0.02f, 0.01f) };
        var grey = new Material("RemoteKeys", new Rgba(0.45f, 0.46f, 0.48f));
        var body = kit.Piece(Puzzles.remoteOnStand.PropName, lift, new Vector3(0f, 0.025f, 0f), new Vector3(0.09f, 0.05f, 0.24f), plastic, solid: true);
        body.Tag = Puzzles.remoteOnStand.Tag;
        body.Layer = HouseLayers.Item;
        kit.Piece("RemoteButtonRed", lift, new Vector3(0f, 0.055f, 0.06f), new Vector3(0.04f, 0.012f, 0.04f), red);
        for (int i = 0; i < 3; i++)
            kit.Piece("RemoteKey", lift, new Vector3(0f, 0.053f, -0.01f - i * 0.035f), new Vector3(0.05f, 0.008f, 0.02f), grey);
        kit.Piece("RemoteAerial", lift, new Vector3(0.025f, 0.03f, 0.17f), new Vector3(0.01f, 0.01f, 0.1f), grey);
        holder.AddComponent<Animation>().WithClips(new ClipBuilder(Puzzles.remoteOnStand.TakeClip, 0.25f)
            .Move("Lift", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.3f, 0f))).Build());
        return holder;
    }

    /// <summary>A bolt in its keeper, which its clip slides back by <paramref name="back"/>.</summary>
    static SceneObject Bolt(HouseKit kit, string name, SceneObject parent, Vector3 at, string clip, Vector3 back)
    {
        var holder = kit.Scene.CreateObject(name, parent);
        holder.Transform.Position = at;
        kit.Piece(name + "Keeper", holder, Vector3.Zero, new Vector3(0.2f, 0.25f, 0.1f), "Metal");
        kit.Piece(name + "Bar", kit.Scene.CreateObject("Bar", holder), new Vector3(-0.2f, 0, 0), new Vector3(0.5f, 0.08f, 0.06f), "Metal");
        holder.AddComponent<Animation>().WithClips(new ClipBuilder(clip, 0.4f).Move("Bar", (0f, Vector3.Zero), (0.4f, back)).Build());
        return holder;
    }
}
