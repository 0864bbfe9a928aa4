using System.Numerics;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The ground floor. South of the corridor: the living room with Roderu's chair, the entrance hall with the
/// main door, the piano room. North: the kitchen, the bathroom, the dining room, the stair hall with the back
/// door and both flights, the security room behind its locked door.
/// </summary>
public static class GroundFloor
{
    // the flight up runs north along the stair hall's west wall; the steeper flight down along its east wall,
    // leaving a landing at its foot in the cellar
    public static readonly (float x0, float z0, float x1, float z1) UpFlight = (23.0f, 14.5f, 25.6f, 22.15f);
    public static readonly (float x0, float z0, float x1, float z1) CellarFlight = (27.5f, 16f, 30f, 22.8f);

    public static void Build(HouseKit kit, Platform.Scenes.SceneObject house)
    {
        var level = kit.Group("GroundFloor", house);
        const float y = GroundY;

        // the floor: boards everywhere, a hole over the cellar stairs, landing patches at the flights' ends
        var cellarTop = (CellarFlight.x0, CellarFlight.z0 - 0.8f, CellarFlight.x1, CellarFlight.z0);
        var upFoot = (UpFlight.x0, UpFlight.z0 - 0.5f, UpFlight.x1, UpFlight.z0);
        kit.Floor(HouseNames.FloorPL1, level, X0, Z0, X1, Z1, y, "Floorboards", SurfaceTags.Wood,
            (CellarFlight.x0, CellarFlight.z0, CellarFlight.x1, Z1), cellarTop, upFoot);
        kit.Floor(HouseNames.StairPatch, level, cellarTop.Item1, cellarTop.Item2, cellarTop.Item3, cellarTop.Item4, y, "Floorboards", SurfaceTags.Wood);
        kit.Floor(HouseNames.StairPatch, level, upFoot.Item1, upFoot.Item2, upFoot.Item3, upFoot.Item4, y, "Floorboards", SurfaceTags.Wood);
        // carpets in the living room and dining room
        kit.Rug("LivingRoomCarpet", level, new Vector3(2.5f, y, 2f), new Vector3(9.5f, y + 0.02f, 8f), "Carpet");

        // outer walls
        kit.OuterWallX("WallSouthPL1", level, Z0, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, "Wallpaper", -1,
            new Opening(18f, 2.4f, 0, 3.6f), Opening.Window(6f), Opening.Window(30f));
        kit.OuterWallX("WallNorthPL1", level, Z1, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, "Wallpaper", +1,
            Opening.Door(26.55f), Opening.Window(4f, 2.4f, 2.2f), Opening.Window(19f));
        kit.OuterWallZ("WallWestPL1", level, X0, Z0, Z1, y, CeilingHeight, "Wallpaper", -1, Opening.Door(6f), Opening.Window(19f));
        kit.OuterWallZ("WallEastPL1", level, X1, Z0, Z1, y, CeilingHeight, "Wallpaper", +1, Opening.Window(5f), Opening.Window(12f));

        // the corridor's walls, with a door or an arch to every room
        kit.WallX("CorridorSouthPL1", level, CorridorZ0, X0, X1, y, CeilingHeight, InnerWall, "Wallpaper",
            Opening.Door(8f), new Opening(18f, 4f, 0, 3.6f), Opening.Door(30f));
        kit.WallX("CorridorNorthPL1", level, CorridorZ1, X0, X1, y, CeilingHeight, InnerWall, "Wallpaper",
            Opening.Door(5f), Opening.Door(13f), new Opening(19f, 3f, 0, 3.6f), new Opening(26.1f, 7.6f, 0, 3.9f), Opening.Door(33f));

        // partitions between the rooms
        kit.WallZ("LivingHallWall", level, 12f, Z0, CorridorZ0, y, CeilingHeight, InnerWall, "Wallpaper", Opening.Door(5f));
        kit.WallZ("HallPianoWall", level, 24f, Z0, CorridorZ0, y, CeilingHeight, InnerWall, "Wallpaper", Opening.Door(5f));
        kit.WallZ("KitchenBathWall", level, 10f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("BathDiningWall", level, 16f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Tiles");
        // tiled for the bath, papered on the dining room's side like the rest of that room
        kit.Decor("BathDiningWallPaper", level, new Vector3(16f + InnerWall / 2, y, CorridorZ1), new Vector3(16f + InnerWall / 2 + 0.03f, y + CeilingHeight, Z1), "Wallpaper");
        // no door from the dining room to the stair hall: the flight runs along that wall
        kit.WallZ("DiningStairWall", level, 22f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("StairSecurityWall", level, 30.2f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Wallpaper");
        // the flights are walled in so nobody steps off their sides
        kit.WallZ("UpFlightWall", level, UpFlight.x1 + InnerWall / 2, UpFlight.z0 + 1.5f, UpFlight.z1, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("CellarFlightWall", level, CellarFlight.x0 - InnerWall / 2, CellarFlight.z0, Z1, y, CeilingHeight, InnerWall, "Wallpaper");

        // the ceiling is the upper floor's slab, built with that floor
        kit.Stairs("MainStairs", level, UpFlight.x0, UpFlight.x1, UpFlight.z0, y, StoreyHeight, +1, "DarkWood");

        Furnish(kit, level, y);
        GroundFloorFixtures.Build(new FixtureKit(kit), level, y);
        Lamps(kit, level, y);
    }

    static void Furnish(HouseKit kit, Platform.Scenes.SceneObject level, float y)
    {
        var furniture = kit.Group("FurniturePL1", level);
        // kitchen: the sink on the north wall, worktops along it, the stove
        // an enamelled steel sink unit, and wooden base units under the worktop, their doors to the room
        var sink = kit.Shaped("KitchenSink", furniture, new Vector3(3f, y, 22.9f), new Vector3(5.4f, y + 1.35f, 24f), "Metal",
            s => CabinetShapes.Facing(s, -Vector3.UnitZ, u => CabinetShapes.BaseUnits(u, 2, 0.05f, drawers: false)));
        kit.Dress("KitchenSinkBasin", sink, new Vector3(4.2f, y + 1.35f, 23.45f), FurnitureShapes.SinkTop(2.4f, 1.1f, 1f), "Metal");
        kit.Shaped("KitchenWorktop", furniture, new Vector3(5.4f, y, 22.9f), new Vector3(9.7f, y + 1.35f, 24f), "Wood",
            s => CabinetShapes.Facing(s, -Vector3.UnitZ, u => CabinetShapes.BaseUnits(u, 4)));
        kit.Shaped("KitchenTable", furniture, new Vector3(4f, y + 1.05f, 16.5f), new Vector3(7f, y + 1.15f, 19f), "Wood", s => FurnitureShapes.Table(s, 1.05f));
        // dining room table and chairs
        kit.Shaped("DiningTable", furniture, new Vector3(17.5f, y + 1.05f, 16.5f), new Vector3(20.5f, y + 1.15f, 21.5f), "Wood", s => FurnitureShapes.Table(s, 1.05f));
        // chairs round both tables, tucked in a little under the tops; drawn only, so nobody snags on them
        var chair = new Vector3(0.9f, 1.8f, 0.9f);
        void Chair(string name, float x, float z, Vector3 back) =>
            kit.Dress(name, furniture, new Vector3(x, y + chair.Y / 2, z), FurnitureShapes.Chair(chair, 0.75f, back), "Wood");
        Chair("DiningChairWest1", 17.2f, 17.7f, -Vector3.UnitX);
        Chair("DiningChairWest2", 17.2f, 20.3f, -Vector3.UnitX);
        Chair("DiningChairEast1", 20.8f, 17.7f, Vector3.UnitX);
        Chair("DiningChairEast2", 20.8f, 20.3f, Vector3.UnitX);
        Chair("DiningChairHead", 19f, 21.8f, Vector3.UnitZ);
        Chair("KitchenChairNorth1", 4.8f, 19.3f, Vector3.UnitZ);
        Chair("KitchenChairNorth2", 6.2f, 19.3f, Vector3.UnitZ);
        Chair("KitchenChairSouth", 5.5f, 16.2f, -Vector3.UnitZ);
        // living room: sofa, TV, Roderu's chair
        kit.Shaped("Sofa", furniture, new Vector3(1f, y, 7.3f), new Vector3(2.2f, y + 1.2f, 9.8f), "Carpet", s => FurnitureShapes.Seat(s, -Vector3.UnitX));
        // the old television in its wooden case, on a low cabinet, both turned to the sofa
        kit.Shaped("TVStand", furniture, new Vector3(10.5f, y, 3f), new Vector3(11.8f, y + 1f, 7f), "DarkWood",
            s => CabinetShapes.Facing(s, -Vector3.UnitX, CabinetShapes.LowCabinet));
        var tv = kit.Shaped("TV", furniture, new Vector3(10.9f, y + 1f, 4.35f), new Vector3(11.65f, y + 2.4f, 5.65f), "Wood",
            s => CabinetShapes.Facing(s, -Vector3.UnitX, CabinetShapes.Television));
        kit.Dress("TVScreen", tv, tv.Transform.Position, CabinetShapes.Facing(new Vector3(0.75f, 1.4f, 1.3f), -Vector3.UnitX, CabinetShapes.TelevisionScreen), "Screen");
        kit.Shaped("RoderuChair", furniture, new Vector3(3f, y, 1f), new Vector3(5f, y + 1.1f, 3f), "Carpet", FurnitureShapes.Armchair);
        // piano room: the piano against the south wall
        kit.Shaped("PianoStool", furniture, new Vector3(29.5f, y, 2.3f), new Vector3(30.5f, y + 0.8f, 2.9f), "Wood", FurnitureShapes.Stool);
        // security room desk with the monitors
        kit.Shaped("MonitorDesk", furniture, new Vector3(31f, y, 22.8f), new Vector3(35.6f, y + 1.2f, 23.8f), "Wood", s => FurnitureShapes.Desk(s, backZ: 1f));
        // bathroom: bath and sink
        kit.Shaped("Bathtub", furniture, new Vector3(10.35f, y, 22.3f), new Vector3(13.45f, y + 1.1f, 23.7f), "Enamel", FurnitureShapes.Bath);
    }

    static void Lamps(HouseKit kit, Platform.Scenes.SceneObject level, float y)
    {
        var lamps = kit.Group("LampsPL1", level);
        float h = y + CeilingHeight - 0.9f;
        kit.Lamp("LampLivingRoom", lamps, new Vector3(6f, h, 5f));
        kit.Lamp("LampHall", lamps, new Vector3(18f, h, 5f));
        kit.Lamp("LampPianoRoom", lamps, new Vector3(30f, h, 5f), 10f, 0.9f);
        kit.Lamp("LampCorridorWest", lamps, new Vector3(8f, h, 12f), 9f, 0.8f);
        kit.Lamp("LampCorridorEast", lamps, new Vector3(28f, h, 12f), 9f, 0.8f);
        kit.Lamp("LampKitchen", lamps, new Vector3(5f, h, 19f));
        kit.Lamp("LampBathroom", lamps, new Vector3(13f, h, 19f), 7f, 0.8f);
        kit.Lamp("LampDining", lamps, new Vector3(19f, h, 19f), 9f, 1f);
        kit.Lamp("LampStairHall", lamps, new Vector3(26f, h, 19f), 10f, 0.9f);
        kit.Lamp("LampSecurity", lamps, new Vector3(33f, h, 19f), 10f, 1.05f);
    }
}
