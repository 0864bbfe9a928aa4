using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The ground floor's doors and the things that open: the room doors, the main, back and security doors, the kitchen
/// cupboards and microwave, the bathroom's shower cabin and wall cabinet, the hall's clock and display cabinets,
/// the living room's cabinet and radio, the piano and its lid.
/// </summary>
public static class GroundFloorFixtures
{
    public static void Build(FixtureKit fx, SceneObject level, float y)
    {
        var kit = fx.Kit;
        var doors = kit.Group("DoorsPL1", level);
        const string inner = HouseFixtures.InnerDoorPrefix;
        var reg = fx.Registry;
        // room doors swing into the rooms, away from the corridor
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(8f, y, 10f), true, true, false, inner), new Vector3(8f, y, 10f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(30f, y, 10f), true, false, false, inner), new Vector3(30f, y, 10f), true, false);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(5f, y, 14f), true, true, true, inner), new Vector3(5f, y, 14f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(13f, y, 14f), true, false, true, inner), new Vector3(13f, y, 14f), true, false);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(12f, y, 5f), false, true, true, inner), new Vector3(12f, y, 5f), false, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(24f, y, 5f), false, false, true, inner), new Vector3(24f, y, 5f), false, false);
        // the door from the living room to the garage
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), doors, DoorKinds.Inner, new Vector3(0f, y, 6f), false, true, true, inner, frameDepth: 0.5f), new Vector3(0f, y, 6f), false, true, OuterWall);

        fx.InDoorway(HouseNames.MainDoor, doors, DoorKinds.Main, new Vector3(18f, y, Levels.Z0), true, true, true,
            width: 2.2f, height: 3.5f, thickness: 0.15f, frameDepth: 0.5f);
        fx.InDoorway(HouseNames.BackDoor, doors, DoorKinds.Inner, new Vector3(26.55f, y, Levels.Z1), true, true, false, thickness: 0.12f, frameDepth: 0.5f);
        var security = fx.InDoorway(HouseNames.SecurityDoor, doors, DoorKinds.Security, new Vector3(33f, y, Levels.CorridorZ1), true, true, true, thickness: 0.14f, material: "Metal");
        fx.LockSpots(security, new Vector3(33f, y, Levels.CorridorZ1), true, true);
        // when a captor walks away from the open security door, it is shut behind him
        reg.CloseSecurityDoorVolume = kit.Volume(HouseNames.CloseSecurityDoorVolume, doors, new Vector3(31.4f, y, 11.6f), new Vector3(34.6f, y + 3f, 16.8f), layer: HouseLayers.Hide);

        var furniture = kit.Group("FixturesPL1", level);
        var microwave = Kitchen(fx, furniture, y);
        Bathroom(fx, furniture, y);
        Hall(fx, furniture, y);
        var radio = LivingAndDining(fx, furniture, y);
        var (piano, pianoLid) = Piano(fx, furniture, y);
        reg.Noisemakers = new Noisemakers(piano, pianoLid, microwave, radio);
    }

    static Door Kitchen(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        fx.Cupboard("KitchenCupboards", parent, new Vector3(0.2f, y, 14.3f), new Vector3(1.3f, y + 1.35f, 20f), Vector3.UnitX,
            DoorKinds.Kitchen, 6, "DarkWood", HouseFixtures.KitchenPrefix);
        fx.Cupboard("KitchenWallCupboard", parent, new Vector3(5.6f, y + 2.5f, 23.15f), new Vector3(9.6f, y + 3.7f, 23.8f), -Vector3.UnitZ,
            DoorKinds.Kitchen2, 2, "DarkWood", null, i => $"kitchenDoorUpper{i + 1}");
        // the microwave on the worktop, its door hinged on the left
        kit.Block("Microwave", parent, new Vector3(8.1f, y + 1.35f, 23.0f), new Vector3(9.3f, y + 2.05f, 23.75f), "Metal");
        return fx.SwingHatch(HouseNames.MicrowaveDoor, parent, "microDoorOpen", "microdoor", new Vector3(8.12f, y + 1.38f, 22.97f), Vector3.UnitX, -Vector3.UnitZ,
            0.9f, 0.62f, 0.04f, "Metal");
    }

    static void Bathroom(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        // the shower cabin in the north-east corner: a glass side and two glass leaves opening into the room
        kit.Block("ShowerSide", parent, new Vector3(13.96f, y, 21.6f), new Vector3(14.02f, y + 3.3f, 23.8f), "Glass");
        kit.Decor("ShowerTray", parent, new Vector3(14.02f, y, 21.6f), new Vector3(15.85f, y + 0.1f, 23.8f), "Tiles");
        fx.Swing(HouseNames.ShowerLeft, parent, DoorKinds.ShowerLeft, new Vector3(14.04f, y + 0.1f, 21.6f), Vector3.UnitX, -Vector3.UnitZ, 0.88f, 3.1f, 0.04f, "Glass");
        fx.Swing(HouseNames.ShowerRight, parent, DoorKinds.ShowerRight, new Vector3(15.83f, y + 0.1f, 21.6f), -Vector3.UnitX, -Vector3.UnitZ, 0.88f, 3.1f, 0.04f, "Glass");
        // the wall cabinet over the basin: a box of boards open to the room behind its door, so what lies in it is in view once it is open
        const float board = 0.04f;
        var cabinet = kit.Group("BathroomCabinet", parent);
        kit.Block("BathroomCabinetBack", cabinet, new Vector3(10.13f, y + 2.4f, 16.5f), new Vector3(10.13f + board, y + 3.6f, 17.7f), "Plaster");
        // the things kept in it stand on its floor
        kit.Block("BathroomCabinetBottom", cabinet, new Vector3(10.13f, y + 2.4f, 16.5f), new Vector3(10.5f, y + 2.5f, 17.7f), "Plaster");
        kit.Block("BathroomCabinetTop", cabinet, new Vector3(10.13f, y + 3.6f - board, 16.5f), new Vector3(10.5f, y + 3.6f, 17.7f), "Plaster");
        kit.Block("BathroomCabinetSideA", cabinet, new Vector3(10.13f, y + 2.4f, 16.5f), new Vector3(10.5f, y + 3.6f, 16.5f + board), "Plaster");
        kit.Block("BathroomCabinetSideB", cabinet, new Vector3(10.13f, y + 2.4f, 17.7f - board), new Vector3(10.5f, y + 3.6f, 17.7f), "Plaster");
        kit.Shaped("Basin", parent, new Vector3(10.13f, y + 1.2f, 16.4f), new Vector3(10.9f, y + 1.45f, 17.8f), "Enamel",
            s => CabinetShapes.Facing(s, Vector3.UnitX, u => FurnitureShapes.WashBasin(u, 1.2f)));
        fx.SwingHatch(HouseNames.BathroomCabinetDoor, parent, "badrumsSkopOpen", "badrumsskop", new Vector3(10.53f, y + 2.42f, 16.52f), Vector3.UnitZ, Vector3.UnitX,
            1.16f, 1.16f, 0.04f, "Plaster");
    }

    static void Hall(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        // the tall clock by the living-room wall, its glass case opens
        kit.Block("HallClock", parent, new Vector3(12.15f, y, 1.2f), new Vector3(13.1f, y + 4.0f, 2.2f), "DarkWood");
        kit.Decor("HallClockFace", parent, new Vector3(13.1f, y + 3.35f, 1.35f), new Vector3(13.14f, y + 3.85f, 2.05f), "Linen");
        fx.SwingHatch(HouseNames.ClockHatch, parent, "klockLuckaOpen", "klocklucka", new Vector3(13.13f, y + 1.9f, 1.3f), Vector3.UnitZ, Vector3.UnitX,
            0.8f, 1.3f, 0.04f, "DarkWood");
        // display cabinets: one with a glass door by the living-room wall, one with two by the piano-room wall
        fx.Cupboard("DisplayCabinetHall", parent, new Vector3(12.13f, y, 7.5f), new Vector3(12.9f, y + 3f, 9.6f), Vector3.UnitX,
            DoorKinds.DisplayHall, 1, "DarkWood", null, _ => HouseNames.DisplayDoorHall, "Glass");
        fx.Cupboard("DisplayCabinetPair", parent, new Vector3(23.1f, y, 6.9f), new Vector3(23.87f, y + 3f, 9.5f), -Vector3.UnitX,
            DoorKinds.DisplayLeft, 0, "DarkWood", null);
        fx.Swing(HouseNames.DisplayDoorLeft, parent, DoorKinds.DisplayLeft, new Vector3(23.13f, y + 0.1f, 9.49f), -Vector3.UnitZ, -Vector3.UnitX, 1.27f, 2.8f, 0.04f, "Glass");
        fx.Swing(HouseNames.DisplayDoorRight, parent, DoorKinds.DisplayRight, new Vector3(23.13f, y + 0.1f, 6.91f), Vector3.UnitZ, -Vector3.UnitX, 1.27f, 2.8f, 0.04f, "Glass");
    }

    static SceneObject LivingAndDining(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        const string cab = HouseFixtures.CabinetPrefix;
        // the low cabinet under the living-room window: its top is the furniture a player stands on
        fx.Cupboard("LivingRoomCabinet", parent, new Vector3(7f, y, 0.3f), new Vector3(9.5f, y + 1.2f, 1.3f), Vector3.UnitZ,
            DoorKinds.Cabinet, 2, "DarkWood", cab, topName: HouseNames.Furniture4PL1, topTag: SurfaceTags.Wood);
        fx.Cupboard("DiningSideboard", parent, new Vector3(20.0f, y, 23.0f), new Vector3(21.8f, y + 1.4f, 23.8f), -Vector3.UnitZ,
            DoorKinds.Cabinet, 2, "DarkWood", cab);
        fx.Cupboard("PianoRoomCabinet", parent, new Vector3(35.0f, y, 6.0f), new Vector3(35.8f, y + 1.4f, 7.2f), -Vector3.UnitX,
            DoorKinds.Cabinet, 1, "DarkWood", cab);
        // Roderu's radio on a shelf over the sofa
        kit.Block("RadioShelf", parent, new Vector3(0.2f, y + 2.0f, 7.9f), new Vector3(0.95f, y + 2.08f, 9.3f), "DarkWood");
        return kit.Block(HouseNames.Radio, parent, new Vector3(0.25f, y + 2.08f, 8.2f), new Vector3(0.8f, y + 2.6f, 9.0f), "DarkWood", "radio", HouseLayers.Item);
    }

    static (SceneObject piano, Door lid) Piano(FixtureKit fx, SceneObject parent, float y)
    {
        var kit = fx.Kit;
        var piano = kit.Block(HouseNames.Piano, parent, new Vector3(28.5f, y, 0.3f), new Vector3(31.5f, y + 2.1f, 1.6f), "DarkWood", "piano", HouseLayers.Item);
        kit.Block("PianoKeyboard", parent, new Vector3(28.6f, y + 1.0f, 1.6f), new Vector3(31.4f, y + 1.12f, 2.2f), "DarkWood");
        kit.Decor("PianoKeys", parent, new Vector3(28.7f, y + 1.12f, 1.65f), new Vector3(31.3f, y + 1.15f, 2.15f), "Linen");
        // the key lid lies over the keys, hinged along its back edge
        var hinge = new Vector3(30f, y + 1.16f, 1.66f);
        var lid = fx.Hatch(HouseNames.PianoLid, parent, "pianoOpen", "pianolucka", hinge, Quaternion.Identity, new Vector3(0, 0.03f, 0.27f), new Vector3(2.8f, 0.06f, 0.54f),
            new Vector3(-85f, 0, 0), "DarkWood");
        return (piano, lid);
    }
}
