using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The cellar under the house: low, concrete, wet. The stairs come down in the north-east; crawl holes join
/// its rooms; a ladder in the north-west goes down to the sewer, where the boat lies at its dock.
/// </summary>
public static class Cellar
{
    /// <summary>The hatch to the sewer, climbed down facing north (+Z).</summary>
    public static readonly (float x0, float z0, float x1, float z1) SewerHatch = (3f, 19f, 5f, 21f);
    /// <summary>The sewer tunnel runs north under the backyard to the gate.</summary>
    public static readonly (float x0, float z0, float x1, float z1) Sewer = (1f, 14f, 8f, 62f);

    public static void Build(HouseKit kit, SceneObject house)
    {
        var level = kit.Group("Cellar", house);
        const float y = CellarY;
        var flight = GroundFloor.CellarFlight;

        var footPatch = (flight.x0, flight.z1 - 0.01f, flight.x1, Z1);
        kit.Floor(HouseNames.CellarFloor, level, X0, Z0, X1, Z1, y, "WetConcrete", SurfaceTags.Concrete,
            (SewerHatch.x0, SewerHatch.z0, SewerHatch.x1, SewerHatch.z1), footPatch);
        kit.Floor(HouseNames.StairPatch, level, footPatch.Item1, footPatch.Item2, footPatch.Item3, footPatch.Item4, y, "WetConcrete", SurfaceTags.Concrete);
        kit.Stairs("CellarStairs", level, flight.x0, flight.x1, flight.z1, y, StoreyHeight, -1, "Concrete", (flight.z1 - flight.z0) / 17f);
        // the flight is walled in where it stands high; its last steps open to the west onto the cellar floor
        kit.WallZ("CellarStairsWestWall", level, flight.x0 - InnerWall / 2, flight.z0, flight.z1 - 2f, y, CeilingHeight, InnerWall, "Brick");
        kit.WallZ("CellarStairsEastWall", level, flight.x1 + InnerWall / 2, flight.z0, Z1, y, CeilingHeight, InnerWall, "Brick");

        kit.WallX("WallSouthCellar", level, Z0, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, OuterWall, "Concrete");
        kit.WallX("WallNorthCellar", level, Z1, X0 - OuterWall / 2, X1 + OuterWall / 2, y, CeilingHeight, OuterWall, "Concrete");
        kit.WallZ("WallWestCellar", level, X0, Z0, Z1, y, CeilingHeight, OuterWall, "Concrete");
        kit.WallZ("WallEastCellar", level, X1, Z0, Z1, y, CeilingHeight, OuterWall, "Concrete");
        // rooms: the stair room, the boiler room, the trap room, the nest room; crawl holes only a crouching body passes
        kit.WallX("CellarMidWall", level, 12f, X0, X1, y, CeilingHeight, InnerWall, "Brick",
            Opening.Crawl(6f), Opening.Door(20f), Opening.Crawl(32f));
        kit.WallZ("CellarWestWall", level, 12f, Z0, 12f, y, CeilingHeight, InnerWall, "Brick", Opening.Crawl(6f));
        kit.WallZ("CellarEastWall", level, 24f, Z0, 12f, y, CeilingHeight, InnerWall, "Brick", Opening.Door(6f));
        kit.WallZ("SewerRoomWall", level, 9f, 12f, Z1, y, CeilingHeight, InnerWall, "Brick", Opening.Door(16f));

        var furniture = kit.Group("FurnitureCellar", level);
        // the boiler's flue runs back into the south wall's face
        kit.Shaped("Boiler", furniture, new Vector3(14f, y, 1f), new Vector3(17f, y + 3f, 3.5f), "Rust", s => StoreShapes.Boiler(s, 1f - OuterWall / 2));
        // an open rack along the south wall, jars and tins and boxes on its boards (what is laid on it goes on its top)
        const int boards = 4, bays = 5;
        var shelves = kit.Shaped("Shelves", furniture, new Vector3(25f, y, 0.3f), new Vector3(35f, y + 2.6f, 1.2f), "DarkWood", s => StoreShapes.ShelfRack(s, boards, bays));
        kit.Dress("ShelvesClutter", shelves, shelves.Transform.Position, StoreShapes.ShelfClutter(new Vector3(10f, 2.6f, 0.9f), boards, bays, 3), "Books");
        kit.Shaped("Crates", furniture, new Vector3(18f, y, 15f), new Vector3(20.5f, y + 1.8f, 17.5f), "Wood", StoreShapes.CrateStack);

        var lamps = kit.Group("LampsCellar", level);
        float h = y + CeilingHeight - 0.8f;
        // bare bulbs that reach the corners of their rooms: dim and cold down here, never black
        kit.Lamp("LampCellarStairs", lamps, new Vector3(28f, h, 18f), 13f, 1.4f);
        // the long stair room's west end, by the crates, has a bulb of its own
        kit.Lamp("LampCellarCrates", lamps, new Vector3(15f, h, 18f), 12f, 1.2f);
        // the boiler room's bulb is on its last wire
        kit.OldLamp("LampCellarBoiler", lamps, new Vector3(18f, h, 6f), 13f, 1.4f);
        kit.Lamp("LampCellarWest", lamps, new Vector3(6f, h, 6f), 13f, 1.35f);
        kit.Lamp("LampSewerRoom", lamps, new Vector3(4f, h, 17f), 12f, 1.3f);
        kit.Lamp("LampCellarEast", lamps, new Vector3(30f, h, 6f), 13f, 1.35f);

        BuildSewer(kit, level);
    }

    /// <summary>Where the flights of steps out of the sewer channel start, at the channel bed.</summary>
    public static readonly float[] ChannelStepsAt = { 24f, 44f };
    public const float ChannelStepsWidth = 1.3f;
    public const float DockBelowWalkway = 0.15f;

    /// <summary>
    /// Five concrete steps against the walkway's edge, climbing along +Z from the channel bed to the walkway, from
    /// whose top step one steps sideways onto the walkway.
    /// </summary>
    static void ChannelSteps(HouseKit kit, SceneObject sewer, float edgeX, float zFoot, float walkwayY)
    {
        const int steps = 5;
        const float run = 0.45f;
        float rise = 1.5f / steps;
        for (int i = 0; i < steps; i++)
            kit.Block("SewerChannelStep", sewer, new Vector3(edgeX, walkwayY - 1.5f, zFoot + i * run),
                new Vector3(edgeX + ChannelStepsWidth, walkwayY - 1.5f + (i + 1) * rise, zFoot + steps * run), "WetConcrete", SurfaceTags.Concrete);
    }

    static void BuildSewer(HouseKit kit, SceneObject cellar)
    {
        var sewer = kit.Group("Sewer", cellar);
        const float y = SewerY;
        float top = CellarY - SlabThickness;
        var (x0, z0, x1, z1) = Sewer;
        // a walkway along the west side, the water channel beside it
        kit.Floor("SewerWalkway", sewer, x0, z0, x0 + 2.5f, z1, y, "WetConcrete", SurfaceTags.Concrete);
        kit.Floor("SewerChannelBed", sewer, x0 + 2.5f, z0, x1, z1, y - 1.5f, "WetConcrete", SurfaceTags.Concrete);
        kit.Volume("SewerWater", sewer, new Vector3(x0 + 2.5f, y - 1.5f, z0), new Vector3(x1, y - 0.4f, z1), SurfaceTags.Water);
        kit.Decor("SewerWaterSurface", sewer, new Vector3(x0 + 2.5f, y - 0.45f, z0), new Vector3(x1, y - 0.4f, z1), "Water");
        kit.WallZ("SewerWestWall", sewer, x0, z0, z1, y - 1.5f, top - y + 1.5f, OuterWall, "Brick");
        kit.WallZ("SewerEastWall", sewer, x1, z0, z1, y - 1.5f, top - y + 1.5f, OuterWall, "Brick");
        kit.WallX("SewerSouthWall", sewer, z0, x0, x1, y - 1.5f, top - y + 1.5f, OuterWall, "Brick");
        // the gate to the outside at the far end
        kit.WallX("SewerGateWall", sewer, z1, x0, x1, y - 1.5f, top - y + 1.5f, OuterWall, "Brick", new Opening(x0 + 4.5f, 4f, 0f, 3.5f));
        // the tunnel's roof lies under the yard: nobody walks on it
        kit.Floor("SewerCeiling", sewer, x0, Z1, x1, z1, top + SlabThickness, "Concrete", SurfaceTags.Concrete).AddComponent<NavLinkOnly>();
        // the dock sits a step below the walkway and a step above the boat's deck, so the boat is stepped into and out of
        kit.Block("BoatDock", sewer, new Vector3(x0 + 2.5f, y - 0.3f, 30f), new Vector3(x0 + 4f, y - DockBelowWalkway, 36f), "DarkWood");
        // whoever goes into the water climbs out by the steps cut against the walkway, one flight either side of the dock
        foreach (float zFoot in ChannelStepsAt) ChannelSteps(kit, sewer, x0 + 2.5f, zFoot, y);
        kit.Block("SewerLocker", sewer, new Vector3(x0 + 0.1f, y, 40f), new Vector3(x0 + 1.2f, y + 3f, 42f), "Rust");
        var lamps = kit.Group("LampsSewer", sewer);
        kit.OldLamp("LampSewerDock", lamps, new Vector3(x0 + 2f, top - 0.8f, 33f), 13f, 1.1f, 0.45f);
        kit.Lamp("LampSewerGate", lamps, new Vector3(x0 + 3f, top - 0.8f, z1 - 4f), 12f, 1f);
        kit.Lamp("LampSewerLadder", lamps, new Vector3(x0 + 3f, top - 0.8f, 18f), 12f, 1f);
    }
}
