/*
 * Places the upper floor's movable fixtures at fixed x and z, with heights counted from the floor
 * level y. Build hangs the corridor doors and the sliding door, then passes one furniture group to
 * Drawers, Wardrobes and IronLady. The FixtureKit makes the parts, and what other code must find
 * again goes into two shared places: the scene's HidingSpots for the hiding volumes, and the kit's
 * Registry for the iron lady and the grenade box. The coordinates depend on the walls and openings
 * laid out in UpperFloor, so the two must be changed together.
 */
using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The upper floor's doors and hiding furniture: the room doors, the torture room's sliding door, the chests of
/// drawers, the wardrobes one hides in (single, two-leaf and the lockers) and the iron lady with its lever.
/// </summary>
public static class UpperFloorFixtures
{
    public static void Build(FixtureKit fx, SceneObject level, float y)
    {
        var kit = fx.Kit;
        var reg = fx.Registry;
        const string inner = HouseFixtures.InnerDoorPrefix;
        var doors = kit.Group("DoorsPL2", level);
        // The x of each door repeats the centre of an Opening.Door in UpperFloor's corridor walls:
        // 4.5, 13.5, 22.5 and 31.5 on the south side, 5, 13 and 33 on the north. Move one without
        // the other and the door stands in solid wall. Position and the first two flags are given
        // twice, to InDoorway and to LockSpots, and must agree.
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(4.5f, y, 10f), true, true, false, inner), new Vector3(4.5f, y, 10f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(13.5f, y, 10f), true, false, false, inner), new Vector3(13.5f, y, 10f), true, false);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(22.5f, y, 10f), true, true, false, inner), new Vector3(22.5f, y, 10f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(31.5f, y, 10f), true, true, false, inner), new Vector3(31.5f, y, 10f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(5f, y, 14f), true, false, true, inner), new Vector3(5f, y, 14f), true, false);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(13f, y, 14f), true, false, true, inner), new Vector3(13f, y, 14f), true, false);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(33f, y, 14f), true, true, true, inner), new Vector3(33f, y, 14f), true, true);

        // the torture room's door slides along the corridor side of its wall; the pressure plate drives it
        var slide = kit.Block(HouseNames.SlidingDoor, doors, new Vector3(UpperFloor.SlidingDoorClosedX - 1.45f, y, 13.72f),
            new Vector3(UpperFloor.SlidingDoorClosedX + 1.45f, y + DoorHeight + 0.1f, 13.84f), "Rust");
        // The door has to travel between its closed and open places, so none of its renderers may
        // count as static scenery.
        foreach (var r in slide.GetComponentsInChildren<Platform.Rendering.MeshRenderer>()) r.IsStatic = false;

        var furniture = kit.Group("FixturesPL2", level);
        Drawers(fx, furniture, y);
        Wardrobes(fx, furniture, y);
        IronLady(fx, furniture, y);
        // The slot counts from zero and the name from one, so box 2 belongs in slot 1.
        reg.GrenadeBoxes[1] = fx.LidBox(HouseNames.GrenadeBox(2), furniture, new Vector3(16.8f, y, 18f), Vector3.UnitX, new Vector3(1.0f, 0.55f, 0.7f), "granatboxOpen", "granatbox", "Metal").Holder.Parent;
    }

    static void Drawers(FixtureKit fx, SceneObject parent, float y)
    {
        const string loda = HouseFixtures.DrawerPrefix;
        // All three chests face west with their backs to a wall: their east sides end 0.15 short
        // of the wall lines at x = 9, 27 and 10.
        fx.Chest("ChestBedroom1", parent, new Vector3(7.6f, y, 1.0f), new Vector3(8.85f, y + 1.6f, 3.6f), -Vector3.UnitX, 4, "DarkWood", loda);
        fx.Chest("ChestStudy", parent, new Vector3(25.6f, y, 3.0f), new Vector3(26.85f, y + 1.6f, 5.6f), -Vector3.UnitX, 4, "DarkWood", loda);
        fx.Chest("ChestBedroom3", parent, new Vector3(8.4f, y, 18.9f), new Vector3(9.85f, y + 1.6f, 21.9f), -Vector3.UnitX, 4, "DarkWood", loda);
    }

    static void Wardrobes(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        const string garde = HouseFixtures.GardePrefix, locker = HouseFixtures.LockerPrefix;
        // Collects the box of each single wardrobe and locker as it is built, so the loop below
        // can give every one a hiding volume.
        var hides = new List<(Vector3 a, Vector3 b)>();
        void Wardrobe(string name, Vector3 a, Vector3 b, Vector3 front, DoorKind kind, string group, string material)
        {
            fx.Cupboard(name, parent, a, b, front, kind, 1, material, group);
            hides.Add((a, b));
        }
        Wardrobe("WardrobeBedroom1", new Vector3(0.2f, y, 6.4f), new Vector3(1.9f, y + 3.8f, 8.4f), Vector3.UnitX, DoorKinds.Garde, garde, "DarkWood");
        Wardrobe("WardrobeStudy", new Vector3(25.1f, y, 0.2f), new Vector3(26.85f, y + 3.8f, 2.2f), -Vector3.UnitX, DoorKinds.Garde, garde, "DarkWood");
        Wardrobe("WardrobeBedroom3", new Vector3(6.3f, y, 22.05f), new Vector3(8.3f, y + 3.8f, 23.8f), -Vector3.UnitZ, DoorKinds.Garde, garde, "DarkWood");
        Wardrobe("Locker1", new Vector3(34.2f, y, 15.2f), new Vector3(35.8f, y + 3.4f, 16.9f), -Vector3.UnitX, DoorKinds.Locker, locker, "Metal");
        Wardrobe("Locker2", new Vector3(34.2f, y, 17.1f), new Vector3(35.8f, y + 3.4f, 18.8f), -Vector3.UnitX, DoorKinds.Locker, locker, "Metal");
        // Numbers follow the order of the calls above: hideTrigger1 to 3 are the wardrobes, 4 and
        // 5 the lockers. A new call in between shifts the later names. Each volume is the
        // cupboard's box drawn in 0.15 on the sides and 0.3 at the top, so Locker1's x range of
        // 34.2 to 35.8 becomes 34.35 to 35.65.
        int n = 1;
        foreach (var (a, b) in hides)
            kit.Scene.Shared<HidingSpots>().WardrobeInsides.Add(
                kit.Volume("hideTrigger" + n++, parent, a + new Vector3(0.15f, 0, 0.15f), b - new Vector3(0.15f, 0.3f, 0.15f), layer: HouseLayers.Hide));

        // the two-leaf wardrobe in the second bedroom: the leaves meet in the middle
        var (body, _) = fx.Cupboard(HouseNames.TwoLeafWardrobe, parent, new Vector3(9.13f, y, 6.0f), new Vector3(10.85f, y + 3.8f, 9.6f), Vector3.UnitX,
            DoorKinds.WardrobeLeafV, 0, "DarkWood", null);
        // its leaves stand open: the player steps in, and they shut behind him
        var leafV = fx.Swing(HouseNames.TwoLeafDoorV, body, DoorKinds.WardrobeLeafV, new Vector3(10.82f, y + 0.02f, 6.02f), Vector3.UnitZ, Vector3.UnitX, 1.76f, 3.68f, 0.06f, "DarkWood", startOpen: true);
        // Hinged at the opposite end and running back towards the first leaf. Shut, they reach z =
        // 6.02 + 1.76 = 7.78 and 9.58 - 1.76 = 7.82, leaving a gap of 0.04 so they don't overlap.
        var leafH = fx.Swing(HouseNames.TwoLeafDoorH, body, DoorKinds.WardrobeLeafH, new Vector3(10.82f, y + 0.02f, 9.58f), -Vector3.UnitZ, Vector3.UnitX, 1.76f, 3.68f, 0.06f, "DarkWood", startOpen: true);
        var inside = kit.Volume("triggerCloseGarderobdoor", body, new Vector3(9.3f, y, 6.2f), new Vector3(10.6f, y + 3.4f, 9.4f), layer: HouseLayers.Hide);
        // Kept apart from WardrobeInsides, because this volume goes together with the two leaves
        // that shut on it.
        kit.Scene.Shared<HidingSpots>().Wardrobe = new TwoLeafWardrobe(leafV, leafH, inside);
    }

    static void IronLady(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        // The body is made first because the leaves and the spike volume are parented to it; the
        // leaves are hung separately with Swing.
        var (body, _) = fx.Cupboard("IronLady", parent, new Vector3(17f, y, 22.2f), new Vector3(19.2f, y + 3.6f, 23.8f), -Vector3.UnitZ,
            DoorKinds.IronLadyV, 0, "Rust", null);
        // the cabinet stands open; the lever slams both leaves shut
        var doorV = fx.Swing(HouseNames.IronLadyDoorV, body, DoorKinds.IronLadyV, new Vector3(17.02f, y + 0.02f, 22.17f), Vector3.UnitX, -Vector3.UnitZ, 1.07f, 3.48f, 0.06f, "Rust", startOpen: true);
        // The leaves nearly meet at x = 18.1: 17.02 + 1.07 = 18.09 and 19.18 - 1.07 = 18.11.
        var doorH = fx.Swing(HouseNames.IronLadyDoorH, body, DoorKinds.IronLadyH, new Vector3(19.18f, y + 0.02f, 22.17f), -Vector3.UnitX, -Vector3.UnitZ, 1.07f, 3.48f, 0.06f, "Rust", startOpen: true);
        var spikes = kit.Volume("spikeTrigger", body, new Vector3(17.2f, y, 22.4f), new Vector3(19f, y + 3.2f, 23.6f), layer: HouseLayers.Hide);
        // rows of iron spikes on the back wall, pointing out at whoever stands in the cabinet
        var spike = MeshShapes.Lathe(new[] { new Vector2(0.045f, 0f), new Vector2(0.03f, 0.12f), new Vector2(0f, 0.3f) }, 6, "IronLadySpike");
        var back = new List<(Mesh, Matrix4x4)>();
        // Twenty spikes go into one mesh. Each is turned first, so its tip points to -Z and the
        // open front, and only then moved to its row and column; the other order would turn the
        // offsets too. Columns run from -0.7 to 0.71 about the middle, rows from 0.6 to 2.8 above
        // the floor.
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 4; col++)
                back.Add((spike, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.7f + col * 0.47f, 0.6f + row * 0.55f, 0f)));
        kit.Dress("IronLadySpikesBack", body, new Vector3(18.1f, y, 23.6f), MeshShapes.Combine("IronLadySpikes", back), "Iron");

        var lever = kit.Group(HouseNames.IronLadyLever, parent);
        lever.Transform.Position = new Vector3(20.0f, y + 2.2f, 23.7f);
        // The clip below finds the pivot by this name. Only the handle hangs from it, so the plate
        // stays still while the handle swings.
        var pivot = kit.Scene.CreateObject(FixtureKit.HingePath, lever);
        kit.Piece("tortyrSpakHandle", pivot, new Vector3(0, 0.35f, -0.08f), new Vector3(0.08f, 0.7f, 0.08f), "Metal");
        kit.Piece("tortyrSpakPlate", lever, new Vector3(0, 0, 0.05f), new Vector3(0.4f, 0.5f, 0.05f), "Rust");
        // The handle swings to 120 degrees in 0.35 seconds and takes the remaining 1.15 to return,
        // ending where it began so the clip can play again.
        lever.AddComponent<Animation>().AddClip(new ClipBuilder("Spak", 1.5f)
            .Rotate(FixtureKit.HingePath, (0f, Vector3.Zero), (0.35f, new Vector3(120f, 0, 0)), (1.5f, Vector3.Zero)).Build());
        // The collider sits on the lever and not on the pivot, so the target stays in place during
        // the swing.
        var hit = kit.Scene.CreateObject(HouseNames.IronLadyLeverCollider, lever);
        hit.Transform.LocalPosition = new Vector3(0, 0.3f, -0.1f);
        hit.Tag = "tortyrspak";
        hit.Layer = HouseLayers.Item;
        hit.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.9f, 0.3f);
        // The H leaf goes before the V leaf here, the reverse of the order they are built in; both
        // come from Swing, so a mix-up would still compile.
        fx.Registry.IronLady = new IronLady(doorH, doorV, lever, hit) { Spikes = spikes };
    }
}
