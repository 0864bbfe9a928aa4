/*
 * Builds a single furnished bedroom in the scene it is given, entirely from code. Build sets the
 * ambient light and fog first, then creates the room shell, the furniture, the lamp and finally
 * the camera, which takes its background from the fog colour. Solid pieces go through Box, which
 * draws meshes and materials from the shared content and hangs each piece under a parent object.
 * Nothing is kept between calls: the results live only in the scene.
 */
using System.Numerics;
using Hushwood.Game.content;
using Hushwood.Game.debug;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.scenes;

/// <summary>The game scene: for now one lit bedroom of the house, to be filled room by room.</summary>
public static class GameScene
{
    public static void Build(Scene scene, GameContent content, GameOptions options)
    {
        scene.Render.Ambient = new Rgba(0.1f, 0.09f, 0.1f);
        scene.Render.FogEnabled = true;
        scene.Render.FogColor = new Rgba(0.02f, 0.02f, 0.03f);
        scene.Render.FogStart = 3f;
        scene.Render.FogEnd = 16f;

        var room = scene.CreateObject("Bedroom");
        // Width, depth, height and slab thickness; the room is centred on x and z, with its
        // walking surface at y = 0.
        const float w = 6f, d = 6f, h = 3f, t = 0.2f;
        // Centred half a thickness down, so a 0.2 slab spans y -0.2 to 0 and its top is the floor
        // level.
        Box(scene, content, room, "Floor", new Vector3(0, -t / 2, 0), new Vector3(w, t, d), "Floorboards", "golv");
        Box(scene, content, room, "Ceiling", new Vector3(0, h + t / 2, 0), new Vector3(w, t, d), "Plaster");
        // The north and south walls are 6 + 2 * 0.2 = 6.4 wide, so they cover the ends of the
        // 6-deep east and west walls and leave no gap at the corners.
        Box(scene, content, room, "WallNorth", new Vector3(0, h / 2, d / 2 + t / 2), new Vector3(w + 2 * t, h, t), "Wallpaper");
        Box(scene, content, room, "WallSouth", new Vector3(0, h / 2, -d / 2 - t / 2), new Vector3(w + 2 * t, h, t), "Wallpaper");
        Box(scene, content, room, "WallEast", new Vector3(w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d), "Wallpaper");
        Box(scene, content, room, "WallWest", new Vector3(-w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d), "Wallpaper");

        var bed = scene.CreateObject("Bed", room);
        bed.Transform.LocalPosition = new Vector3(-1.8f, 0, 1.2f);
        Box(scene, content, bed, "BedFrame", new Vector3(0, 0.25f, 0), new Vector3(1.1f, 0.5f, 2.1f), "DarkWood");
        // Rests on the frame: the frame's top is at 0.25 + 0.25 = 0.5, and so is the mattress's
        // underside, 0.6 - 0.1.
        Box(scene, content, bed, "Mattress", new Vector3(0, 0.6f, 0), new Vector3(1f, 0.2f, 2f), "Linen");
        Box(scene, content, bed, "Headboard", new Vector3(0, 0.8f, 1.05f), new Vector3(1.1f, 1.1f, 0.08f), "DarkWood");

        var table = scene.CreateObject("NightTable", room);
        table.Transform.LocalPosition = new Vector3(-0.7f, 0, 2.4f);
        Box(scene, content, table, "TableTop", new Vector3(0, 0.6f, 0), new Vector3(0.6f, 0.06f, 0.5f), "DarkWood");
        Box(scene, content, table, "TableBody", new Vector3(0, 0.29f, 0), new Vector3(0.5f, 0.58f, 0.42f), "DarkWood");

        var lamp = scene.CreateObject("CeilingLamp", new Vector3(0, h - 0.45f, 0), room);
        var bulb = lamp.AddComponent<MeshRenderer>();
        bulb.Mesh = MeshBuilder.Sphere(0.08f);
        bulb.SharedMaterial = content.Material("Bulb");
        var light = lamp.AddComponent<Light>();
        light.Color = new Rgba(1f, 0.78f, 0.5f);
        light.Intensity = 1.4f;
        // Reaches the whole room: from the lamp at y = 2.55 to a floor corner is about 4.95.
        light.Range = 8f;

        var cameraObj = scene.CreateObject("Main Camera", new Vector3(1.5f, 1.6f, -2.2f));
        cameraObj.Transform.Rotation = Rotations.Euler(8f, -30f, 0f);
        cameraObj.Tag = "MainCamera";
        var camera = cameraObj.AddComponent<Camera>();
        camera.FarClip = 35f;
        // Matches the background to the fog, so it must come after FogColor is set.
        camera.ClearColor = scene.Render.FogColor;
        if (options.Fly) cameraObj.AddComponent<FlyCamera>();
    }

    static SceneObject Box(Scene scene, GameContent content, SceneObject parent, string name, Vector3 at, Vector3 size, string material, string? tag = null)
    {
        var o = scene.CreateObject(name, at, parent);
        // Without a tag argument the object keeps the one it was created with.
        if (tag != null) o.Tag = tag;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = content.Box(size);
        r.SharedMaterial = content.Material(material);
        r.IsStatic = true;
        return o;
    }
}
