using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>The attic under the roof: bare boards, wind, the crow's cage, target boards, the barred window.</summary>
public static class Attic
{
    /// <summary>The middle and the width of the barred window in the north wall, clear of the partition at x 18.</summary>
    public const float BarredWindowX = 17.37f, BarredWindowWidth = 0.9f;

    public static void Build(HouseKit kit, SceneObject house)
    {
        var level = kit.Group("Attic", house);
        const float y = AtticY;
        var hatch = UpperFloor.AtticHatch;
        kit.Floor("AtticFloor", level, X0, Z0, X1, Z1, y, "Floorboards", SurfaceTags.AtticFloor, (hatch.x0, hatch.z0, hatch.x1, hatch.z1));
        kit.WallX("WallSouthAttic", level, Z0, X0 - OuterWall / 2, X1 + OuterWall / 2, y, 3.2f, OuterWall, "Weatherboard");
        // the barred window: a narrow one just west of the partition, the grille over all of it
        kit.WallX("WallNorthAttic", level, Z1, X0 - OuterWall / 2, X1 + OuterWall / 2, y, 3.2f, OuterWall, "Weatherboard",
            Opening.Window(BarredWindowX, BarredWindowWidth, 1.2f, 2.8f));
        kit.WallZ("WallWestAttic", level, X0, Z0, Z1, y, 6.5f, OuterWall, "Weatherboard");
        kit.WallZ("WallEastAttic", level, X1, Z0, Z1, y, 6.5f, OuterWall, "Weatherboard");
        // the roof: two pitches meeting over the middle of the house
        kit.Block("RoofSouth", level, new Vector3(X0 - 0.6f, y + 3.2f, Z0 - 0.6f), new Vector3(X1 + 0.6f, y + 3.6f, Z1 / 2), "Roof", SurfaceTags.Roof);
        kit.Block("RoofNorth", level, new Vector3(X0 - 0.6f, y + 3.2f, Z1 / 2), new Vector3(X1 + 0.6f, y + 3.6f, Z1 + 0.6f), "Roof", SurfaceTags.Roof);
        kit.Block("RoofRidge", level, new Vector3(X0 - 0.6f, y + 3.6f, Z1 / 2 - 3f), new Vector3(X1 + 0.6f, y + 6.5f, Z1 / 2 + 3f), "Roof", SurfaceTags.Roof);
        // the bolted attic door splits the attic in two
        kit.WallZ("AtticPartition", level, 18f, Z0, Z1, y, 3.2f, InnerWall, "Floorboards", Opening.Door(12f));
        // the crow's cage stands in the east end (the creatures' places build it)
        kit.Shaped("AtticChest", level, new Vector3(4f, y, 3f), new Vector3(6.5f, y + 1.2f, 4.5f), "Wood", s => FurnitureShapes.Chest(s, 1f));
        var lamps = kit.Group("LampsAttic", level);
        // their light reaches the long walls either side, dimly
        kit.Lamp("LampAtticEast", lamps, new Vector3(27f, y + 2.6f, 12f), 20f, 1.3f);
        kit.OldLamp("LampAtticWest", lamps, new Vector3(9f, y + 2.6f, 12f), 20f, 1.25f);
        // dim bulbs at the gable ends, so the far walls show where the attic ends
        kit.Lamp("LampAtticWestEnd", lamps, new Vector3(1.6f, y + 2.4f, 12f), 12f, 1f);
        kit.Lamp("LampAtticEastEnd", lamps, new Vector3(34.6f, y + 2.4f, 7f), 12f, 1f);
    }
}
