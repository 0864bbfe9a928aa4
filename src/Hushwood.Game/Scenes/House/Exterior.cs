using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// What the house shows the yard at night: boarded corners, a stone plinth, a band between the storeys, the fascia
/// under the roof's edge, steps and a weak lamp at each door.
/// </summary>
public static class Exterior
{
    public static void Build(HouseKit kit, SceneObject world)
    {
        var outside = kit.Group("Exterior", world);
        float o = OuterWall / 2 + 0.03f;
        float top = AtticY + 3.2f;
        // corner boards from the plinth to the eaves
        foreach (var (cx, cz) in new[] { (X0, Z0), (X1, Z0), (X0, Z1), (X1, Z1) })
        {
            float sx = cx == X0 ? -1 : 1, sz = cz == Z0 ? -1 : 1;
            kit.Decor("CornerBoard", outside, new Vector3(cx + sx * o - 0.18f, GroundY, cz + sz * o - 0.18f), new Vector3(cx + sx * o + 0.18f, top, cz + sz * o + 0.18f), "DarkWood");
        }
        // the plinth the walls stand on, and a band where the upper storey starts
        Band(kit, outside, "Plinth", GroundY - 0.2f, GroundY + 0.45f, o + 0.06f, "Concrete");
        Band(kit, outside, "StoreyBand", UpperY - 0.2f, UpperY + 0.05f, o + 0.04f, "DarkWood");
        Band(kit, outside, "AtticBand", AtticY - 0.2f, AtticY + 0.05f, o + 0.04f, "DarkWood");
        // the fascia board along the eaves of both long sides
        kit.Decor("FasciaSouth", outside, new Vector3(X0 - 0.6f, top - 0.35f, Z0 - 0.66f), new Vector3(X1 + 0.6f, top, Z0 - 0.6f), "DarkWood");
        kit.Decor("FasciaNorth", outside, new Vector3(X0 - 0.6f, top - 0.35f, Z1 + 0.6f), new Vector3(X1 + 0.6f, top, Z1 + 0.66f), "DarkWood");

        // the front steps and the back step, each with a dim lamp over its door; out on them the night is heard
        // (concrete underfoot, the house behind), as on the balcony
        kit.Block("FrontStep", outside, new Vector3(16.3f, GroundY, -1.6f), new Vector3(19.7f, GroundY + 0.15f, Z0 - OuterWall / 2), "Concrete", SurfaceTags.Balcony);
        kit.Block("BackStep", outside, new Vector3(24.8f, GroundY, Z1 + OuterWall / 2), new Vector3(27.4f, GroundY + 0.15f, Z1 + 1.3f), "Concrete", SurfaceTags.Balcony);
        kit.Lamp("LampPorch", outside, new Vector3(18f, GroundY + 4.2f, -0.9f), 12f, 0.9f, wall: Vector3.UnitZ, reach: 0.7f);
        kit.Lamp("LampBackDoor", outside, new Vector3(26.55f, GroundY + 4.0f, Z1 + 0.9f), 11f, 0.8f, wall: -Vector3.UnitZ, reach: 0.7f);
    }

    static void Band(HouseKit kit, SceneObject parent, string name, float y0, float y1, float o, string material)
    {
        kit.Decor(name + "South", parent, new Vector3(X0 - o, y0, Z0 - o), new Vector3(X1 + o, y1, Z0 - o + 0.08f), material);
        kit.Decor(name + "North", parent, new Vector3(X0 - o, y0, Z1 + o - 0.08f), new Vector3(X1 + o, y1, Z1 + o), material);
        kit.Decor(name + "West", parent, new Vector3(X0 - o, y0, Z0 - o), new Vector3(X0 - o + 0.08f, y1, Z1 + o), material);
        kit.Decor(name + "East", parent, new Vector3(X1 + o - 0.08f, y0, Z0 - o), new Vector3(X1 + o, y1, Z1 + o), material);
    }
}
