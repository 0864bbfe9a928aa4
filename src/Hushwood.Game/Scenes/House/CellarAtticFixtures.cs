using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>The cellar's doors and the ladder landing in the sewer; the attic door, the attic door that will not open, and a grenade box on each.</summary>
public static class CellarAtticFixtures
{
    public static void Build(FixtureKit fx, SceneObject world)
    {
        var kit = fx.Kit;
        var reg = fx.Registry;
        const string inner = HouseFixtures.InnerDoorPrefix;
        var cellar = kit.Group("DoorsCellar", world);
        float y = CellarY;
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), cellar, DoorKinds.Inner, new Vector3(20f, y, 12f), true, true, false, inner, material: "Fence"), new Vector3(20f, y, 12f), true, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), cellar, DoorKinds.Inner, new Vector3(24f, y, 6f), false, true, true, inner, material: "Fence"), new Vector3(24f, y, 6f), false, true);
        fx.LockSpots(fx.InDoorway(reg.NextName(inner), cellar, DoorKinds.Inner, new Vector3(9f, y, 16f), false, true, false, inner, material: "Fence"), new Vector3(9f, y, 16f), false, true);
        reg.GrenadeBoxes[2] = fx.LidBox(HouseNames.GrenadeBox(3), cellar, new Vector3(27f, y, 1.8f), Vector3.UnitZ, new Vector3(1.0f, 0.55f, 0.7f), "granatboxOpen", "granatbox", "Metal").Holder.Parent;
        // a pier in the sewer channel where the ladder from the cellar comes down
        var hatch = Cellar.SewerHatch;
        kit.Floor("SewerLadderLanding", cellar, hatch.x0 + 0.5f, hatch.z0 - 1f, hatch.x1 + 0.5f, hatch.z1 + 2f, SewerY, "WetConcrete", SurfaceTags.Concrete);

        var attic = kit.Group("DoorsAttic", world);
        y = AtticY;
        fx.InDoorway(HouseNames.AtticDoor, attic, DoorKinds.Inner, new Vector3(18f, y, 12f), false, true, true, height: 3.0f);
        // an old door in the east gable, boarded shut from the other side
        var blocked = new Vector3(Levels.X1 - OuterWall / 2 - 0.07f, y, 6f);
        fx.Swing(HouseNames.AtticDoorBlocked, attic, DoorKinds.AtticDoorBlocked, blocked - Vector3.UnitZ * (DoorWidth / 2), Vector3.UnitZ, -Vector3.UnitX,
            DoorWidth, 3.0f, 0.1f, "DarkWood");
        kit.DoorFrame(HouseNames.AtticDoorBlocked + "Frame", attic, blocked + Vector3.UnitX * 0.02f, false, DoorWidth + 0.16f, 3.05f, 0.12f);
        reg.GrenadeBoxes[0] = fx.LidBox(HouseNames.GrenadeBox(1), attic, new Vector3(8f, y, 20.5f), -Vector3.UnitZ, new Vector3(1.0f, 0.55f, 0.7f), "granatboxOpen", "granatbox", "Metal").Holder.Parent;
    }
}
