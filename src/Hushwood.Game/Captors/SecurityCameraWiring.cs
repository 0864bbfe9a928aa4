/*
 * Runs one setup pass that joins parts built elsewhere: the house's security room, the player rig,
 * the game controller and Roderu. For each camera it creates an alarm object, then puts an audio
 * source and a sight component on the camera and hands the sight that alarm. The monitor lamps
 * come last, once for the whole room. Call it after the controller has its cameraController, and
 * once per house, since each call creates new alarms.
 */
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors;

/// <summary>
/// Gives each security camera its sight of the player for Roderu, with the alarm that calls him to where it saw
/// him, and lights the lamps over the monitors for the camera they show.
/// </summary>
public static class SecurityCameraWiring
{
    public static void Attach(Scene scene, GameContent content, House house, PlayerRig rig, ItemsWiring.Parts items, RoderuWiring.Parts roderu)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(roderu);
        var room = house.Fittings.Security;
        // Looked up before the loop, so a controller without it throws before any alarm or camera
        // component is created.
        var monitors = items.Controller.GetComponent<cameraController>()
            ?? throw new InvalidOperationException("the security cameras need the monitors' controller on the game controller");
        var beep = content.Sounds[SoundNames.CamerasOn];
        for (int i = 0; i < room.Cameras.Count; i++)
        {
            var camera = room.Cameras[i];
            // Names count from 1 while the list counts from 0: camera 0 gets the suffix 1.
            var alarm = scene.CreateObject(RoderuNames.CameraAlarm + (i + 1));
            var noise = alarm.AddComponent<CameraAlarm>();
            noise.Roderu = roderu.Root;
            noise.spawnObjectRoderu = MarkerTemplates.Roderu;
            // The alarm starts inactive with its fields already set; the camera's sight receives
            // it below as noiceObject.
            alarm.SetActive(false);

            camera.Camera.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 15f });
            var sight = camera.Camera.AddComponent<SecurityCamSee>();
            sight.Roderu = roderu.Root;
            sight.gameController = items.Controller;
            sight.camController = room.CameraSwitchButton;
            sight.myTransform = camera.Camera.Transform;
            sight.target = rig.Player.Transform;
            sight.lamp = camera.Lamp.GetComponent<MeshRenderer>();
            sight.camAnim = camera.Anim;
            sight.camScreen = camera.Screen;
            sight.noiceObject = alarm;
            sight.varningLjud = beep;
        }
        var lamps = items.Controller.AddComponent<MonitorLamps>();
        lamps.monitors = monitors;
        // The array keeps the order of the room's MonitorLamps, so reordering that list reorders
        // what MonitorLamps indexes.
        lamps.lamps = room.MonitorLamps.Select(l => l.GetComponent<MeshRenderer>()).ToArray();
    }
}
