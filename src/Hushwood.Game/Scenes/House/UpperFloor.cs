using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The upper floor. South of the corridor: the player's bedroom, the second bedroom with the window onto the
/// balcony, the study, the storage room with the coffin. North: the bedroom with two beds, the bathroom with
/// its rotten floor, the torture room behind the sliding door, the landing with the attic hatch, the lockers.
/// </summary>
public static class UpperFloor
{
    /// <summary>The attic hatch over the landing; the ladder under it is climbed facing north (+Z).</summary>
    public static readonly (float x0, float z0, float x1, float z1) AtticHatch = (27f, 17f, 29f, 19f);

    /// <summary>The sliding door of the torture room runs along X in the corridor's north wall.</summary>
    public const float SlidingDoorClosedX = 20.6072f;

    /// <summary>The study's trapdoor, over the entrance hall.</summary>
    public static readonly (float x0, float z0, float x1, float z1) Trapdoor = (20.2f, 4.2f, 21.8f, 5.8f);
    public const float SlidingDoorOpenX = 16.31f;

    /// <summary>The rotten boards in the upstairs bathroom, over the bathroom below: the floor is cut away there and the boards laid loose.</summary>
    public static readonly (float x0, float z0, float x1, float z1) RottenFloor = (13.6f, 18.6f, 15.6f, 20.6f);

    public static void Build(HouseKit kit, SceneObject house)
    {
        var level = kit.Group("UpperFloor", house);
        const float y = UpperY;
        var up = GroundFloor.UpFlight;

        var topPatch = (up.x0, up.z1, up.x1, up.z1 + 0.8f);
        kit.Floor(HouseNames.FloorPL2, level, X0, Z0, X1, Z1, y, "Floorboards", SurfaceTags.Wood,
            (up.x0, up.z0 - 0.5f, up.x1, up.z1), topPatch, Trapdoor, RottenFloor);
        kit.Floor(HouseNames.StairPatch, level, topPatch.Item1, topPatch.Item2, topPatch.Item3, topPatch.Item4, y, "Floorboards", SurfaceTags.Wood);
        kit.Rug("BedroomRug", level, new Vector3(2f, y, 2f), new Vector3(7f, y + 0.02f, 7f), "Carpet");

        // the second bedroom's window has a sash of its own: the player jumps through it onto the balcony
        kit.OuterWallX("WallSouthPL2", level, Z0, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, "Wallpaper", -1,
            Opening.Window(4.5f), new Opening(13.5f, 2.2f, 1.0f, 3.6f, Glazed: false), Opening.Window(22.5f), Opening.Window(31.5f, 1.6f));
        kit.OuterWallX("WallNorthPL2", level, Z1, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, "Wallpaper", +1,
            Opening.Window(5f), Opening.Window(13f, 1.4f), Opening.Window(33f));
        kit.OuterWallZ("WallWestPL2", level, X0, Z0, Z1, y, CeilingHeight, "Wallpaper", -1, Opening.Window(5f), Opening.Window(19f));
        kit.OuterWallZ("WallEastPL2", level, X1, Z0, Z1, y, CeilingHeight, "Wallpaper", +1, Opening.Window(5f));

        kit.WallX("CorridorSouthPL2", level, CorridorZ0, X0, X1, y, CeilingHeight, InnerWall, "Wallpaper",
            Opening.Door(4.5f), Opening.Door(13.5f), Opening.Door(22.5f), Opening.Door(31.5f));
        kit.WallX("CorridorNorthPL2", level, CorridorZ1, X0, X1, y, CeilingHeight, InnerWall, "Wallpaper",
            Opening.Door(5f), Opening.Door(13f), new Opening(SlidingDoorClosedX, 2.8f, 0, DoorHeight), new Opening(27.6f, 4.6f, 0, 3.9f), Opening.Door(33f));

        kit.WallZ("Bedroom1Bedroom2Wall", level, 9f, Z0, CorridorZ0, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("Bedroom2StudyWall", level, 18f, Z0, CorridorZ0, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("StudyStorageWall", level, 27f, Z0, CorridorZ0, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("Bedroom3BathWall", level, 10f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Wallpaper");
        kit.WallZ("BathTortureWall", level, 16f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Tiles");
        kit.WallZ("TortureLandingWall", level, 22.8f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Concrete");
        kit.WallZ("LandingLockerWall", level, 30.2f, CorridorZ1, Z1, y, CeilingHeight, InnerWall, "Wallpaper");
        // a rail beside the stairwell
        kit.Block("StairRail", level, new Vector3(up.x1, y, up.z0 + 0.5f), new Vector3(up.x1 + 0.15f, y + 1.4f, up.z1), "DarkWood");

        // the balcony in front of the second bedroom's window
        kit.Floor("Balcony", level, 9.5f, -4f, 17.5f, Z0 - OuterWall / 2, y, "Concrete", SurfaceTags.Balcony);
        kit.Block("BalconyRailSouth", level, new Vector3(9.5f, y, -4.2f), new Vector3(17.5f, y + 1.3f, -4f), "Metal");
        kit.Block("BalconyRailWest", level, new Vector3(9.5f, y, -4f), new Vector3(9.7f, y + 1.3f, -0.2f), "Metal");
        kit.Block("BalconyRailEast", level, new Vector3(17.3f, y, -4f), new Vector3(17.5f, y + 1.3f, -0.2f), "Metal");

        Furnish(kit, level, y);
        UpperFloorFixtures.Build(new FixtureKit(kit), level, y);
        var lamps = kit.Group("LampsPL2", level);
        float h = y + CeilingHeight - 0.9f;
        kit.Lamp("LampBedroom1", lamps, new Vector3(4.5f, h, 5f), 9f, 0.8f);
        kit.Lamp("LampBedroom2", lamps, new Vector3(13.5f, h, 5f), 9f, 0.8f);
        kit.Lamp("LampStudy", lamps, new Vector3(22.5f, h, 5f), 9f, 1f);
        kit.Lamp("LampStorage", lamps, new Vector3(31.5f, h, 5f), 9f, 0.9f);
        kit.Lamp("LampCorridorPL2", lamps, new Vector3(18f, h, 12f), 12f, 0.9f);
        kit.Lamp("LampBedroom3", lamps, new Vector3(5f, h, 19f), 9f, 0.8f);
        kit.Lamp("LampBathPL2", lamps, new Vector3(13f, h, 19f), 7f, 0.7f);
        kit.Lamp("LampTorture", lamps, new Vector3(19.4f, h, 19f), 8f, 1.1f);
        kit.Lamp("LampLanding", lamps, new Vector3(26.5f, h, 21f), 9f, 0.8f);
        kit.Lamp("LampLockers", lamps, new Vector3(33f, h, 19f), 8f, 0.7f);
    }

    static void Furnish(HouseKit kit, SceneObject level, float y)
    {
        var furniture = kit.Group("FurniturePL2", level);
        // the study's bookcase against the south wall, open to the room, its shelves full
        const int shelves = 6;
        var bookshelf = kit.Shaped("Bookshelf", furniture, new Vector3(18.3f, y, 0.3f), new Vector3(22f, y + 3.8f, 1.2f), "Wood", s => FurnitureShapes.Bookcase(s, shelves, 1f));
        kit.Dress("BookshelfBooks", bookshelf, bookshelf.Transform.Position, FurnitureShapes.Books(new Vector3(3.7f, 3.8f, 0.9f), shelves, 1f, 5), "Books");
        kit.Shaped("StudyDesk", furniture, new Vector3(23.5f, y, 6f), new Vector3(26.5f, y + 1.3f, 8f), "Wood", s => FurnitureShapes.Desk(s));
        kit.Shaped("WardrobeRow", furniture, new Vector3(30.6f, y, 22.6f), new Vector3(35.8f, y + 3.4f, 23.8f), "DarkWood",
            s => CabinetShapes.Facing(s, -Vector3.UnitZ, r => CabinetShapes.WardrobeRow(r, 3)));
        kit.Shaped("BathtubPL2", furniture, new Vector3(10.3f, y, 14.9f), new Vector3(13.2f, y + 1.1f, 16.3f), "Enamel", FurnitureShapes.Bath);
    }
}
