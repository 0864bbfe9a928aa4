using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The grounds at night: the gravel yard round the house inside a fence, the garage on the west side, the
/// backyard to the north with the well, the backyard water, the baby's home, the pond, and the field with the
/// broken helicopter to the east. Past the fence the world ends in volumes that send the player back.
/// </summary>
public static class Grounds
{
    public const float FenceX0 = -40f, FenceX1 = 84f, FenceZ0 = -30f, FenceZ1 = 88f;
    public static readonly Vector3 WellCentre = new(14f, YardY, 42f);
    /// <summary>The well shaft's half-width inside its ring, and the ring's thickness.</summary>
    public const float WellRadius = 1.5f, WellWall = 0.4f;
    /// <summary>Where a player who left the world stands again: on the gravel behind the back door, facing the house.</summary>
    public const string PlayerResetPos = "playerResetPos";
    public static readonly Vector3 PlayerResetAt = new(26.1f, YardY, 28.5f);
    public static readonly (float x0, float z0, float x1, float z1) BackyardWater = (34f, 40f, 44f, 50f);
    public static readonly (float x0, float z0, float x1, float z1) Pond = (-16f, 52f, -6f, 62f);

    /// <summary>Builds the grounds and returns where a player who leaves the world is put back.</summary>
    public static Transform Build(HouseKit kit, SceneObject world)
    {
        var grounds = kit.Group("Grounds", world);
        float y = YardY;
        var well = (WellCentre.X - 1.5f, WellCentre.Z - 1.5f, WellCentre.X + 1.5f, WellCentre.Z + 1.5f);
        kit.Floor("Yard", grounds, FenceX0, FenceZ0, FenceX1, FenceZ1, y, "Gravel", SurfaceTags.Gravel,
            (X0, Z0, X1, Z1), (-14f, 0f, 0f, 14f), well, BackyardWater, Pond, (Cellar.Sewer.x0, Z1, Cellar.Sewer.x1, Cellar.Sewer.z1 + 0.1f));
        // a lid of earth over the sewer tunnel, so the yard is whole above it
        kit.Floor("YardOverSewer", grounds, Cellar.Sewer.x0, Z1, Cellar.Sewer.x1, Cellar.Sewer.z1 + 0.1f, y, "Grass", SurfaceTags.Gravel);

        Fence(kit, grounds, y);
        Garage(kit, grounds, y);
        Well(kit, grounds, y);
        Waters(kit, grounds, y);
        BabyHome(kit, grounds, y);
        Helicopter(kit, grounds, y);
        // where the player or an item could leave the world, a volume sends it back: the player to the yard behind
        // the house, a thing to the house's reset point
        var reset = kit.Point(PlayerResetPos, grounds, PlayerResetAt, 180f);
        OutOfBounds(kit, "ResetFloorBelow", grounds, new Vector3(FenceX0 - 20, -40f, FenceZ0 - 20), new Vector3(FenceX1 + 20, -25f, FenceZ1 + 20));
        OutOfBounds(kit, "ResetFloorSouth", grounds, new Vector3(FenceX0 - 20, y - 2, FenceZ0 - 20), new Vector3(FenceX1 + 20, y + 30, FenceZ0 - 1));
        OutOfBounds(kit, "ResetFloorNorth", grounds, new Vector3(FenceX0 - 20, y - 2, FenceZ1 + 1), new Vector3(FenceX1 + 20, y + 30, FenceZ1 + 20));
        OutOfBounds(kit, "ResetFloorWest", grounds, new Vector3(FenceX0 - 20, y - 2, FenceZ0 - 1), new Vector3(FenceX0 - 1, y + 30, FenceZ1 + 1));
        OutOfBounds(kit, "ResetFloorEast", grounds, new Vector3(FenceX1 + 1, y - 2, FenceZ0 - 1), new Vector3(FenceX1 + 20, y + 30, FenceZ1 + 1));
        return reset.Transform;
    }

    static void OutOfBounds(HouseKit kit, string name, SceneObject grounds, Vector3 a, Vector3 b) =>
        kit.Volume(name, grounds, a, b, SurfaceTags.OutOfBounds).AddComponent<Player.OutOfBoundsVolume>().itemLayer = HouseLayers.Item;

    static void Fence(HouseKit kit, SceneObject grounds, float y)
    {
        var fence = kit.Group("Fence", grounds);
        const float h = 3.2f, t = 0.2f;
        kit.Block("FenceSouth", fence, new Vector3(FenceX0, y, FenceZ0 - t), new Vector3(FenceX1, y + h, FenceZ0), "Fence", SurfaceTags.Walls);
        kit.Block("FenceNorth", fence, new Vector3(FenceX0, y, FenceZ1), new Vector3(FenceX1, y + h, FenceZ1 + t), "Fence", SurfaceTags.Walls);
        kit.Block("FenceWest", fence, new Vector3(FenceX0 - t, y, FenceZ0), new Vector3(FenceX0, y + h, FenceZ1), "Fence", SurfaceTags.Walls);
        kit.Block("FenceEast", fence, new Vector3(FenceX1, y, FenceZ0), new Vector3(FenceX1 + t, y + h, FenceZ1), "Fence", SurfaceTags.Walls);
    }

    /// <summary>The garage against the house's west wall, open to the backyard; the old car in it faces the bricked-up south door.</summary>
    static void Garage(HouseKit kit, SceneObject grounds, float y)
    {
        var garage = kit.Group("Garage", grounds);
        // the garage stands open to the yard: its concrete is heard as outdoors, like the balcony's
        kit.Floor("GarageFloor", garage, -14f, 0f, 0f, 14f, y, "Concrete", SurfaceTags.Balcony);
        // the old way out for the car, in the south wall: its garage door inside, bricked up behind it
        kit.WallX("GarageBrickWall", garage, 0f, -14.2f, 0f, y, CeilingHeight, OuterWall, "Brick",
            new Opening(GarageCar.OpeningX, GarageCar.OpeningWidth, 0f, GarageCar.OpeningTop, Glazed: false));
        kit.WallX("GarageDoorWall", garage, 14f, -14.2f, 0f, y, CeilingHeight, OuterWall, "Weatherboard", new Opening(-7f, 6f, 0f, 3.8f));
        kit.WallZ("GarageWestWall", garage, -14f, 0f, 14f, y, CeilingHeight, OuterWall, "Weatherboard");
        kit.Floor("GarageRoof", garage, -14.2f, -0.2f, 0f, 14.2f, y + CeilingHeight + SlabThickness, "Roof", SurfaceTags.Roof);
        kit.Shaped("Workbench", garage, new Vector3(-13.6f, y, 9f), new Vector3(-12f, y + 1.4f, 13.4f), "DarkWood",
            s => CabinetShapes.Facing(s, Vector3.UnitX, StoreShapes.Workbench));
        kit.OldLamp("LampGarage", garage, new Vector3(-7f, y + CeilingHeight - 0.9f, 7f), 13f, 1.1f, 0.3f);
    }

    /// <summary>The well: a stone ring over a deep shaft, the crank beside it, the water far down.</summary>
    static void Well(HouseKit kit, SceneObject grounds, float y)
    {
        var well = kit.Group("Well", grounds);
        var c = WellCentre;
        // a lamp on a post by the path from the back door, so the well's mouth shows before one walks into it
        YardLamp(kit, well, "LampWell", y, c + new Vector3(4.5f, 4f, -3f), 14f, 0.85f);
        const float r = WellRadius, wall = WellWall;
        float bottom = WellWaterY - 2f;
        kit.Block("WellRingSouth", well, new Vector3(c.X - r - wall, bottom, c.Z - r - wall), new Vector3(c.X + r + wall, y + 1f, c.Z - r), "Brick");
        kit.Block("WellRingNorth", well, new Vector3(c.X - r - wall, bottom, c.Z + r), new Vector3(c.X + r + wall, y + 1f, c.Z + r + wall), "Brick");
        kit.Block("WellRingWest", well, new Vector3(c.X - r - wall, bottom, c.Z - r), new Vector3(c.X - r, y + 1f, c.Z + r), "Brick");
        kit.Block("WellRingEast", well, new Vector3(c.X + r, bottom, c.Z - r), new Vector3(c.X + r + wall, y + 1f, c.Z + r), "Brick");
        kit.Floor("WellBottom", well, c.X - r, c.Z - r, c.X + r, c.Z + r, bottom, "WetConcrete", SurfaceTags.Concrete);
        kit.Decor("WellWaterSurface", well, new Vector3(c.X - r, WellWaterY - 0.05f, c.Z - r), new Vector3(c.X + r, WellWaterY, c.Z + r), "Water");
        kit.Block("WellCrankPost", well, new Vector3(c.X + r + wall, y, c.Z - 0.2f), new Vector3(c.X + r + wall + 0.3f, y + 2.2f, c.Z + 0.2f), "Wood");
        WellHead(kit, well, c, r + wall, y);
    }

    /// <summary>
    /// What stands over the well, only drawn: a capping of stones round its rim, a post facing the crank's, a little
    /// shingled roof on the two. The crank, its drum, the rope and the bucket are the crank's own (TrapPlaces).
    /// </summary>
    static void WellHead(HouseKit kit, SceneObject well, Vector3 c, float outer, float y)
    {
        float top = y + 1f;
        var head = kit.Group("WellHead", well);
        kit.Dress("WellCap", head, new Vector3(c.X, top, c.Z), WellShapes.Capping(outer), "Stone");
        kit.Dress("WellFrame", head, new Vector3(c.X, y, c.Z), WellShapes.Frame(outer, 2.2f), "Wood");
        kit.Dress("WellRoof", head, new Vector3(c.X, y + 2.2f, c.Z), WellShapes.Roof(outer), "Roof");
    }

    static void Waters(HouseKit kit, SceneObject grounds, float y)
    {
        var waters = kit.Group("Waters", grounds);
        var (bx0, bz0, bx1, bz1) = BackyardWater;
        kit.Floor("BackyardWaterBed", waters, bx0, bz0, bx1, bz1, BackyardWaterY - 2.5f, "WetConcrete", SurfaceTags.Concrete);
        kit.Volume("BackyardWater", waters, new Vector3(bx0, BackyardWaterY - 2.5f, bz0), new Vector3(bx1, BackyardWaterY, bz1), SurfaceTags.Water);
        kit.Decor("BackyardWaterSurface", waters, new Vector3(bx0, BackyardWaterY - 0.05f, bz0), new Vector3(bx1, BackyardWaterY, bz1), "OpenWater");
        var (px0, pz0, px1, pz1) = Pond;
        kit.Floor("PondBed", waters, px0, pz0, px1, pz1, y - 1.6f, "Grass", SurfaceTags.Gravel);
        kit.Volume("Pond", waters, new Vector3(px0, y - 1.6f, pz0), new Vector3(px1, y - 0.3f, pz1), SurfaceTags.Water);
        kit.Decor("PondSurface", waters, new Vector3(px0, y - 0.35f, pz0), new Vector3(px1, y - 0.3f, pz1), "OpenWater");
        foreach (var (x0, z0, x1, z1, name) in new[] { (bx0, bz0, bx1, bz1, "BackyardWater"), (px0, pz0, px1, pz1, "Pond") })
        {
            kit.Block(name + "EdgeS", waters, new Vector3(x0 - 0.3f, y - 3f, z0 - 0.3f), new Vector3(x1 + 0.3f, y, z0), "Concrete");
            kit.Block(name + "EdgeN", waters, new Vector3(x0 - 0.3f, y - 3f, z1), new Vector3(x1 + 0.3f, y, z1 + 0.3f), "Concrete");
            kit.Block(name + "EdgeW", waters, new Vector3(x0 - 0.3f, y - 3f, z0), new Vector3(x0, y, z1), "Concrete");
            kit.Block(name + "EdgeE", waters, new Vector3(x1, y - 3f, z0), new Vector3(x1 + 0.3f, y, z1), "Concrete");
        }
    }

    /// <summary>The baby's home in the north-east corner of the backyard: its bed, the bell post, the outhouse, its plate.</summary>
    static void BabyHome(HouseKit kit, SceneObject grounds, float y)
    {
        var home = kit.Group("BabyHome", grounds);
        // its bed is a nest on the ground that it crawls into: a ring of heaped rags round a stained pad, straw about it
        var nest = BabyPlaces.NestAt;
        Reshape(kit.Decor("BabyBed", home, nest + new Vector3(-1.5f, 0f, -1.5f), nest + new Vector3(1.5f, 0.45f, 1.5f), "Linen"), YardShapes.Nest(new Vector3(3f, 0.45f, 3f)));
        kit.Block("BellPost", home, new Vector3(62f, y, 56f), new Vector3(62.4f, y + 3.4f, 56.4f), "DarkWood");
        kit.Shaped("Outhouse", home, new Vector3(66f, y, 66f), new Vector3(69f, y + 4.2f, 69f), "Weatherboard", YardShapes.Outhouse);
        Reshape(kit.Decor("OuthouseDoor", home, new Vector3(66.8f, y, 65.92f), new Vector3(68.2f, y + 3.2f, 66f), "DarkWood"), YardShapes.OuthouseDoor(new Vector3(1.4f, 3.2f, 0.08f)));
        kit.Shaped("Cradle", home, new Vector3(50f, y, 52f), new Vector3(52f, y + 1.1f, 53.4f), "DarkWood", YardShapes.Cradle);
        YardLamp(kit, home, "LampBackyard", y, new Vector3(58f, y + 4f, 58f), 20f, 1.05f);
        // the cradle and the backyard coffin get a lamp of their own on the way round from the house
        YardLamp(kit, home, "LampBackyardWest", y, new Vector3(47f, y + 4f, 59f), 16f, 0.9f);
    }

    /// <summary>
    /// A bulb on a post in the yard, its bracket reaching out from the post's top (+X of the bulb). The post is drawn
    /// only: it stands where the yard's ways may pass.
    /// </summary>
    static void YardLamp(HouseKit kit, SceneObject parent, string name, float y, Vector3 bulb, float range, float intensity)
    {
        const float reach = 0.9f, post = 0.25f;
        kit.Decor(name + "Post", parent, new Vector3(bulb.X + reach, y, bulb.Z - post / 2), new Vector3(bulb.X + reach + post, bulb.Y + 0.6f, bulb.Z + post / 2), "DarkWood");
        kit.Lamp(name, parent, bulb, range, intensity, wall: Vector3.UnitX, reach: reach);
    }

    static void Reshape(SceneObject drawn, Mesh mesh) => drawn.GetComponent<MeshRenderer>()!.Mesh = mesh;

    static void Helicopter(HouseKit kit, SceneObject grounds, float y)
    {
        var field = kit.Group("HelicopterField", grounds);
        kit.Floor("HelicopterPad", field, 60f, -10f, 76f, 6f, y + 0.05f, "Concrete", SurfaceTags.Balcony);
        YardLamp(kit, field, "LampHelicopterField", y, new Vector3(62f, y + 4.5f, 8f), 18f, 0.8f);
    }
}
