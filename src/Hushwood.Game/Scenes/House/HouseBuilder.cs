using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>Builds the whole house and its grounds, area by area, from the cellar to the roof.</summary>
public static class HouseBuilder
{
    public static House Build(Scene scene, GameContent content)
    {
        scene.Render.Ambient = new Rgba(0.125f, 0.115f, 0.13f);
        // darker corners and a faint grain over the picture
        scene.Render.Vignette = 0.4f;
        scene.Render.Grain = 0.02f;
        scene.Render.FogEnabled = true;
        // the night's haze: the colour of the sky low down, where the far yard fades into the trees
        scene.Render.FogColor = new Rgba(0.03f, 0.035f, 0.05f);
        scene.Render.FogStart = 6f;
        scene.Render.FogEnd = 34f;

        var kit = new HouseKit(scene, content);
        var world = kit.Group("House");
        Cellar.Build(kit, world);
        GroundFloor.Build(kit, world);
        UpperFloor.Build(kit, world);
        Attic.Build(kit, world);
        var resetPos = Grounds.Build(kit, world);
        var starts = Patrols.Build(kit, world);
        var fixtures = new FixtureKit(kit);
        CellarAtticFixtures.Build(fixtures, world);
        var (playerInBed, beds) = Beds.Build(kit, kit.Group("BedsPL2", world), Levels.UpperY);
        var (window, ladders) = HidingPlaces.Build(kit, world);
        FallingThings.Build(kit, world);
        var registry = fixtures.Registry;
        var security = SecurityCameras.Build(kit, world, Built(registry.CloseSecurityDoorVolume, HouseNames.CloseSecurityDoorVolume));
        var placementSets = PlacementSets.Build(kit, world);
        RandomPlaces.Build(kit, world);
        Exterior.Build(kit, world);
        Sky.Build(kit, world);
        var boxes = new SceneObject[registry.GrenadeBoxes.Length];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Built(registry.GrenadeBoxes[i], HouseNames.GrenadeBox(i + 1));
        var fittings = new HouseFittings(Built(registry.IronLady, HouseNames.IronLadyDoorH), security, window, boxes,
            Built(registry.Noisemakers, HouseNames.Piano)) { Ladders = ladders };
        return new House(world, starts, playerInBed, beds, resetPos, placementSets, fittings) { Hiding = scene.Shared<HidingSpots>() };
    }

    /// <summary>A fitting a floor builds in passing; a floor that left it out is a broken house.</summary>
    static T Built<T>(T? part, string name) where T : class =>
        part ?? throw new InvalidOperationException($"the house was built without its \"{name}\"");
}
