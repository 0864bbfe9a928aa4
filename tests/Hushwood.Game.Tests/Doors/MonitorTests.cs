/*
 * Checks cameraController, the monitors' controller, on a small scene of its own rather than in
 * the house. The nested Desk builds the camera rigs, hands them to the controller and runs one
 * frame, so each test begins after that first frame. The tests then act through TurnOn, Next or
 * passing time, and read the result through On, Panning and the controller's own members. Each
 * test makes its own Desk, so no scene state passes between them.
 */
using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Doors;

/// <summary>The monitors' controller over five bare cameras, screens, pan holders and lamps.</summary>
public class MonitorTests
{
    const float Frame = 1f / 60f;

    sealed class Desk
    {
        public Desk()
        {
            Engine = EngineServices.AddDefaults(new Engine(null, 2));
            Engine.CatchComponentErrors = false;
            Engine.Scenes.Register("Desk", scene =>
            {
                var c = new cameraController();
                for (int i = 0; i < cameraController.Count; i++)
                {
                    var pan = scene.CreateObject("securityCamAnim" + (i + 1));
                    pan.AddComponent<Animation>().AddClip(new ClipBuilder(cameraController.PanClip, 8f).Loop()
                        .Rotate("Head", (0f, Vector3.Zero), (8f, new Vector3(0, 30f, 0))).Build());
                    scene.CreateObject("Head", pan);
                    var cam = scene.CreateObject("securityCam" + (i + 1), pan);
                    cam.AddComponent<Camera>();
                    Sights[i] = cam.AddComponent<Sight>();
                    cam.SetActive(false);
                    var screen = scene.CreateObject($"securityCam{i + 1}Screen");
                    screen.SetActive(false);
                    var lamp = scene.CreateObject("lamp" + (i + 1));
                    // The lamp starts red, so the black that the first test expects has to come
                    // from the controller.
                    lamp.AddComponent<MeshRenderer>().Material = new Material("lamp", new Rgba(0.9f, 0.1f, 0.1f));
                    c.securityCams[i] = cam;
                    c.securityCamScreens[i] = screen;
                    c.securityCamAnims[i] = pan;
                    c.lamps[i] = lamp;
                }
                c.camButton = scene.CreateObject("camButton");
                c.camButton.Tag = "cambutton";
                c.camChangeButton = scene.CreateObject("camChangeButton");
                // The controller joins the scene only after its arrays and buttons are filled, so
                // they are in place whenever it first looks at them.
                Controller = scene.CreateObject("GameController").AddComponent(c);
            });
            Engine.Scenes.LoadNow("Desk");
            Engine.Frame(Frame);
        }

        public Engine Engine { get; }
        public cameraController Controller { get; private set; } = null!;
        public Sight[] Sights { get; } = new Sight[cameraController.Count];

        /// <summary>
        /// Needs camera and screen both active, so a false result means that at least one is off,
        /// not that both are.
        /// </summary>
        public bool On(int i) => Controller.securityCams[i]!.ActiveSelf && Controller.securityCamScreens[i]!.ActiveSelf;
        public bool Panning(int i) => Controller.securityCamAnims[i]!.GetComponent<Animation>()!.IsPlaying(cameraController.PanClip);

        public void Run(float seconds)
        {
            // Runs whole frames, so the time is rounded up and can pass the seconds asked for by
            // about a frame. The timed test keeps roughly 0.1 s or more between its checks and
            // each deadline for this reason.
            for (float t = 0; t < seconds; t += Frame) Engine.Frame(Frame);
        }
    }


    /// <summary>
    /// A bare sight for the controller to work on. camStart begins true, so a false shows that it
    /// was cleared when the controller stepped to that camera.
    /// </summary>
    sealed class Sight : Component, ISecurityCamSight
    {
        public bool camStart { get; set; } = true;
    }

    [Fact]
    public void At_the_start_the_lamps_are_black_the_monitors_dark_and_fifty_seconds_of_guarding_wait()
    {
        var desk = new Desk();
        Assert.All(desk.Controller.lamps, l => Assert.Equal(Rgba.Black, l!.GetComponent<MeshRenderer>()!.Material!.Color));
        Assert.Equal(-1, desk.Controller.ActiveCamera);
        Assert.Equal(cameraController.FirstGuardingSeconds, desk.Controller.Guardingtimer);
        Assert.False(desk.Controller.AllCamsOn);
    }

    [Fact]
    public void Turned_on_the_first_camera_shows_and_pans_and_each_step_moves_to_the_next_round_to_the_first()
    {
        var desk = new Desk();
        desk.Controller.TurnOn();
        Assert.True(desk.Controller.cam1Active);
        Assert.True(desk.On(0));
        Assert.True(desk.Panning(0));
        Assert.True(desk.Controller.AllCamsOn);
        // No frame runs between the steps, so Next itself must make the whole switch. On the last
        // pass step equals Count, so now is 0 and before is Count - 1, which checks the wrap.
        for (int step = 1; step <= cameraController.Count; step++)
        {
            desk.Controller.Next();
            int now = step % cameraController.Count, before = (step - 1) % cameraController.Count;
            Assert.Equal(now, desk.Controller.ActiveCamera);
            Assert.True(desk.On(now));
            Assert.True(desk.Panning(now));
            Assert.False(desk.On(before));
            Assert.False(desk.Panning(before));
        }
        Assert.True(desk.Controller.cam1Active);
        Assert.Equal(0f, desk.Controller.Camtimer);
    }

    [Fact]
    public void On_their_own_the_monitors_step_every_ten_seconds_and_go_dark_when_the_guarding_time_is_up()
    {
        var desk = new Desk();
        desk.Controller.TurnOn();
        desk.Run(0.1f);
        Assert.Equal(SceneObject.Untagged, desk.Controller.camButton!.Tag);
        Assert.True(desk.Controller.camChangeButton!.ActiveSelf);
        // About 9.9 s have run after this, just short of the first ten-second step; the next 0.3 s
        // carry the total past it, to about 10.2 s.
        desk.Run(9.8f);
        Assert.Equal(0, desk.Controller.ActiveCamera);
        desk.Run(0.3f);
        Assert.Equal(1, desk.Controller.ActiveCamera);
        Assert.False(desk.Sights[1].camStart, "the camera stepped to looks afresh");
        Assert.True(desk.Sights[2].camStart);

        // Brings the total to about 49.8 s, still inside the fifty seconds of guarding; the 0.4 s
        // that follow pass the limit, at about 50.2 s.
        desk.Run(50f - 10.2f - 0.2f);
        Assert.True(desk.Controller.AllCamsOn);
        desk.Run(0.4f);
        Assert.False(desk.Controller.AllCamsOn);
        Assert.Equal(-1, desk.Controller.ActiveCamera);
        Assert.All(Enumerable.Range(0, cameraController.Count), i => Assert.False(desk.On(i)));
        Assert.Equal("cambutton", desk.Controller.camButton.Tag);
        Assert.False(desk.Controller.camChangeButton.ActiveSelf);
        Assert.Equal(cameraController.LaterGuardingSeconds, desk.Controller.Guardingtimer);
    }
}
