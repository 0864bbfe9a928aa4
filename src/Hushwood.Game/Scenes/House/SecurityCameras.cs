using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The five security cameras (hall, kitchen, stairs, upper corridor, cellar) and the five monitors on the desk in the
/// security room that show them, with the button that turns them on and the switch that steps through them. The
/// cameras and screens start off: the camera controller turns them on.
/// </summary>
public static class SecurityCameras
{
    public const int ScreenWidth = 320, ScreenHeight = 240;

    /// <summary>Where each camera hangs and what it looks at.</summary>
    public static readonly (string room, Vector3 mount, Vector3 aim)[] Mounts =
    {
        ("Hall", new(23.5f, GroundY + 4.1f, 0.6f), new(16f, GroundY, 7f)),
        ("Kitchen", new(9.5f, GroundY + 4.1f, 14.6f), new(3f, GroundY, 21f)),
        ("Stairs", new(29.8f, GroundY + 4.1f, 14.6f), new(23.7f, GroundY + 2f, 20f)),
        ("UpperCorridor", new(35.6f, UpperY + 4.1f, 12f), new(18f, UpperY, 12f)),
        ("Cellar", new(35.4f, CellarY + 4.0f, 23.4f), new(26f, CellarY, 14f)),
    };

    /// <summary>Builds the cameras and the desk; the volume that shuts the security door is built with the door and handed in.</summary>
    public static SecurityRoom Build(HouseKit kit, SceneObject world, SceneObject closeDoorVolume)
    {
        var group = kit.Group(HouseNames.SecuritySystem, world);
        var desk = kit.Group(HouseNames.SecurityDesk, group);
        float top = GroundY + 1.2f;
        var cameras = new SecurityCamera[Mounts.Length];
        var lamps = new SceneObject[Mounts.Length];
        for (int i = 1; i <= Mounts.Length; i++)
        {
            var screen = new RenderTarget(HouseNames.SecurityCamera(i), ScreenWidth, ScreenHeight);
            var (camera, anim, lamp) = Camera(kit, group, i, screen);
            cameras[i - 1] = new SecurityCamera(camera, Monitor(kit, desk, i, screen, top), anim, lamp);
            lamps[i - 1] = MonitorLamp(kit, desk, i, top);
        }

        // the button that turns the monitors on and the switch that steps to the next camera
        var camerasButton = kit.Block(HouseNames.CamerasButton, desk, new Vector3(31.1f, top, 22.85f), new Vector3(31.45f, top + 0.14f, 23.05f), "Rust", "cambutton", HouseLayers.Item);
        var changeButton = kit.Block(HouseNames.CameraChangeButton, desk, new Vector3(35.15f, top, 22.85f), new Vector3(35.5f, top + 0.14f, 23.05f), "Metal", "camchange", HouseLayers.Item);
        var sw = kit.Group(HouseNames.CameraSwitchButton, desk);
        sw.Transform.Position = new Vector3(31.8f, top + 0.05f, 22.95f);
        var lever = kit.Scene.CreateObject(FixtureKit.HingePath, sw);
        kit.Piece("camSwitchLever", lever, new Vector3(0, 0.15f, 0), new Vector3(0.05f, 0.3f, 0.05f), "Metal");
        sw.AddComponent<Animation>().WithClips(
            new ClipBuilder("camSwitchUP", 0.3f).Rotate(FixtureKit.HingePath, (0f, new Vector3(40f, 0, 0)), (0.3f, new Vector3(-40f, 0, 0))).Build(),
            new ClipBuilder("camSwitchDown", 0.3f).Rotate(FixtureKit.HingePath, (0f, new Vector3(-40f, 0, 0)), (0.3f, new Vector3(40f, 0, 0))).Build());
        lever.Transform.LocalRotation = Rotations.Euler(40f, 0, 0);
        return new SecurityRoom(desk, cameras, camerasButton, changeButton, sw, closeDoorVolume) { MonitorLamps = lamps };
    }

    static (SceneObject camera, SceneObject anim, SceneObject lamp) Camera(HouseKit kit, SceneObject parent, int i, RenderTarget screen)
    {
        var (room, mount, aim) = Mounts[i - 1];
        var holder = kit.Group(HouseNames.SecurityCameraAnim(i), parent);
        holder.Transform.Position = mount;
        holder.Transform.Rotation = Rotations.LookRotation(aim - mount);
        var head = kit.Scene.CreateObject("Head", holder);
        kit.Piece("securityCamHousing" + room, head, new Vector3(0, 0, -0.15f), new Vector3(0.32f, 0.3f, 0.6f), "Metal");
        var lampMaterial = new Material("securityCamLamp" + i, new Rgba(0.9f, 0.1f, 0.08f)) { Unlit = true, Emission = new Rgba(0.9f, 0.1f, 0.05f) };
        var lamp = kit.Piece(HouseNames.SecurityCameraLamp(i), head, new Vector3(0.1f, 0.17f, 0.05f), new Vector3(0.06f, 0.04f, 0.06f), lampMaterial);
        // the camera pans slowly from side to side while it watches
        holder.AddComponent<Animation>().AddClip(new ClipBuilder("SecCamAnim", 8f).Loop()
            .Rotate("Head", (0f, Vector3.Zero), (2f, new Vector3(0, 25f, 0)), (6f, new Vector3(0, -25f, 0)), (8f, Vector3.Zero)).Build());
        var camObj = kit.Scene.CreateObject(HouseNames.SecurityCamera(i), head);
        camObj.Transform.LocalPosition = new Vector3(0, 0, 0.2f);
        var cam = camObj.AddComponent<Platform.Rendering.Camera>();
        cam.TargetTexture = screen;
        cam.FarClip = 20f;
        cam.FieldOfView = 70f;
        camObj.SetActive(false);
        return (camObj, holder, lamp);
    }

    /// <summary>A small lamp on top of a monitor, dark until its camera comes on.</summary>
    static SceneObject MonitorLamp(HouseKit kit, SceneObject desk, int i, float top)
    {
        float cx = 31.55f + (i - 1) * 0.88f;
        var material = new Material(HouseNames.MonitorLamp(i), new Rgba(0.04f, 0.06f, 0.04f)) { Unlit = true };
        var lamp = kit.Piece(HouseNames.MonitorLamp(i), desk, Vector3.Zero, new Vector3(0.12f, 0.08f, 0.12f), material);
        lamp.Transform.Position = new Vector3(cx, top + 0.72f, 23.4f);
        return lamp;
    }

    static SceneObject Monitor(HouseKit kit, SceneObject desk, int i, RenderTarget screen, float top)
    {
        float cx = 31.55f + (i - 1) * 0.88f;
        // the case turned to the room, its screen's opening where the glass and the picture lie
        kit.Shaped("Monitor" + i, desk, new Vector3(cx - 0.4f, top, 23.12f), new Vector3(cx + 0.4f, top + 0.66f, 23.7f), "Metal",
            s => CabinetShapes.Facing(s, -Vector3.UnitZ, u => CabinetShapes.Monitor(u, new Vector2(0.7f, 0.52f), 0.01f)));
        var material = new Material(HouseNames.SecurityScreen(i), Rgba.White) { Unlit = true, ScreenTexture = screen };
        var glass = kit.Piece(HouseNames.SecurityScreen(i), desk, Vector3.Zero, new Vector3(0.68f, 0.5f, 0.02f), material);
        glass.Transform.Position = new Vector3(cx, top + 0.34f, 23.085f);
        glass.Transform.Rotation = Rotations.Euler(0, 180f, 0);
        glass.SetActive(false);
        // a dark glass the screen lights up over
        kit.Decor("MonitorGlass" + i, desk, new Vector3(cx - 0.35f, top + 0.08f, 23.1f), new Vector3(cx + 0.35f, top + 0.6f, 23.115f), "Water");
        return glass;
    }
}
