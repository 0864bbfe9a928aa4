using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>
/// The engine's demo scene: one lit hall holding a flight of stairs for the player's capsule, a lane where a box
/// drops and a ray looks for it, a door course for a walking figure, a ticking clock on one wall and a panel of
/// widgets. Every corner says on the screen what it shows.
/// </summary>
public static class PlaygroundScene
{
    // the hall's floor, in metres
    public const float MinX = -12f, MaxX = 16f, MinZ = -5f, MaxZ = 16f;
    public static readonly Vector3 PlayerStart = new(0f, 1.02f, -2f);

    public static void Build(Scene scene, GameContent content)
    {
        scene.Render.Ambient = new Rgba(0.34f, 0.33f, 0.36f);
        scene.Render.FogColor = new Rgba(0.06f, 0.065f, 0.08f);
        scene.Render.FogStart = 9f;
        scene.Render.FogEnd = 42f;
        scene.Render.FogEnabled = true;

        var kit = new HouseKit(scene, content);
        var look = new PlaygroundLook(content);
        var hall = kit.Group("Playground");

        kit.Floor("PlaygroundFloor", hall, MinX, MinZ, MaxX, MaxZ, 0f, "Floorboards", "golv");
        kit.Decor("BackWall", hall, new Vector3(MinX, 0, MaxZ), new Vector3(MaxX, 5f, MaxZ + 0.3f), "Plaster");
        kit.Decor("LeftWall", hall, new Vector3(MinX - 0.3f, 0, MinZ), new Vector3(MinX, 5f, MaxZ + 0.3f), "Wallpaper");
        var fill = kit.Lamp("FillLamp", hall, new Vector3(-1f, 4.4f, 8f), range: 30f, intensity: 1.3f);
        fill.GetComponent<Light>()!.Color = new Rgba(0.9f, 0.88f, 0.85f);
        kit.Lamp("StairLamp", hall, new Vector3(-8f, 4.6f, 3.5f), range: 14f, intensity: 1.4f);
        kit.Lamp("CourseLamp", hall, new Vector3(11.5f, 3.6f, 5f), range: 16f, intensity: 1.3f);
        var lamp = PanelLamp(scene, kit, hall);

        var player = PlayerRig.Build(scene, look, PlayerStart);
        StairsCorner.Build(kit, hall);
        var (dropper, ray) = DropLane.Build(scene, kit, look, hall);
        var door = DoorCourse.Build(scene, kit, look, hall);
        ClockCorner.Build(scene, look, hall);
        ControlPanel.Build(scene, lamp, door, dropper, ray);
        player.AddComponent<LookCaptureOutsideWidgets>();
    }

    /// <summary>The lamp the panel works: its colour from the button, its brightness from the slider.</summary>
    static LampColours PanelLamp(Scene scene, HouseKit kit, SceneObject hall)
    {
        var o = kit.Lamp(PlaygroundNames.Lamp, hall, new Vector3(1.5f, 3.4f, 3f), range: 14f, intensity: 1.5f);
        var bulb = o.GetComponent<MeshRenderer>()!;
        var colours = o.AddComponent<LampColours>();
        colours.light = o.GetComponent<Light>();
        colours.bulb = bulb;
        return colours;
    }
}
