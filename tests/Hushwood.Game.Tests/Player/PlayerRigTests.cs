/*
 * Checks what PlayerRig.Build puts into a scene: the object tree with its names, the body and
 * camera figures, the head-bob clips, the touch controls and the look sensitivity. Most tests take
 * a finished rig from PlayerRoom.Create, which loads a small scene, builds the rig in it and runs
 * one physics step. The sensitivity and bad-position tests register scenes on their own engine,
 * because they need a scene change or a failing load.
 */
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Player;

public class PlayerRigTests
{
    [Fact]
    public void The_rig_builds_the_player_under_the_names_the_house_looks_up()
    {
        var room = PlayerRoom.Create(at: new Vector3(2f, 0f, -3f));
        // Create has run only one step; ten more give the body time to settle before its height
        // and IsGrounded are read.
        room.Steps(10);
        var scene = room.Scene;

        var player = scene.FindWithTag("Player")!;
        Assert.Same(player, scene.Find("Player"));
        // The transform sits at the body's middle, so feet on the floor at y = 0 put it at 2.4 / 2
        // = 1.2. The 3 cm tolerance allows for where settling leaves it.
        Assert.Equal(new Vector3(2f, 1.2f, -3f), player.Transform.Position, new Vector3Near(0.03f));
        var body = player.GetComponent<CharacterBody>()!;
        Assert.Equal((2.4f, 0.5f), (body.Height, body.Radius));
        Assert.True(body.IsGrounded);
        Assert.Equal((5f, 4f, 5f), (room.Controller.forwardSpeed, room.Controller.backwardSpeed, room.Controller.sidestepSpeed));

        var head = scene.Find("CameraShakeAnim")!;
        Assert.Same(player, head.Parent);
        // Measured from the body's middle: 1.2 + 1.356 puts the head about 2.556 m above the
        // floor.
        Assert.Equal(new Vector3(0, 1.356f, 0), head.Transform.LocalPosition);

        var cameraObj = scene.Find("Main Camera")!;
        Assert.Same(head, cameraObj.Parent);
        Assert.IsType<CameraFollowExample>(cameraObj.GetComponent("CameraFollowExample"));
        var camera = cameraObj.GetComponent<Camera>()!;
        Assert.Equal((60f, 35f), (camera.FieldOfView, camera.FarClip));
        Assert.Same(camera, Camera.ViewCamera(scene));
        Assert.Same(cameraObj, room.Rig.Footsteps.Owner);
        Assert.NotNull(cameraObj.GetComponent<Hushwood.Platform.Audio.AudioSource>());

        // the feet probe starts inside the body, the ladder probe at the eyes
        Assert.Equal(new Vector3(0, -1.1f, 0), room.Controller.checkGround!.Transform.LocalPosition);
        // Compared in world space, so the probe need not share the head's parent.
        Assert.Equal(head.Transform.Position, room.Controller.eyeToLadder!.Transform.Position);

        Assert.NotNull(scene.Find("JoystickParent")!.GetComponent<Joystick>());
        Assert.True(scene.Find("swipe")!.GetComponent<Joystick>()!.touchPad);
        Assert.NotNull(scene.Find("FallsoundHolder")!.GetComponent<playerFallingSound>());
    }

    [Fact]
    public void The_head_bob_clips_loop_and_step_twice_a_round()
    {
        var holder = PlayerRoom.Create().Rig.HeadBob;
        foreach (var name in new[] { Footsteps.HeadBobDay1, Footsteps.HeadBobDay2, Footsteps.HeadBobDay3 })
        {
            var clip = holder[name]!.Clip;
            Assert.Equal(Hushwood.Platform.Animation.WrapMode.Loop, clip.WrapMode);
            Assert.Equal(2, clip.Events.Count(e => e.Method == Footsteps.StepEvent));
        }
        // A clip's event carries only a method name, so the object that owns the holder must know
        // that name too.
        Assert.True(holder.Owner.GetComponent<Hushwood.Platform.Animation.AnimationEvents>()!.Has(Footsteps.StepEvent));
    }

    [Fact]
    public void The_stick_shows_its_pictures_and_the_swipe_pad_keeps_its_zone()
    {
        var rig = PlayerRoom.Create().Rig;
        Assert.NotNull(rig.MoveStick.gui!.Texture);
        Assert.NotNull(rig.MoveStick.joystickRing!.Texture);
        // The pad still has a gui object; only its picture is missing.
        Assert.Null(rig.LookPad.gui!.Texture);
        // The zone fits PlayerRoom's 1000 by 600 screen: 450 + 550 reaches the full width, and 600
        // is the full height.
        Assert.Equal(new ScreenRect(450, 0, 550, 600), rig.LookPad.touchZone);
    }

    [Fact]
    public void The_sensitivity_holder_that_came_through_the_load_is_used_and_no_second_one_is_made()
    {
        var settings = new MemorySettingsStore();
        // Stored before any scene loads; the same 320 must come out as YawSpeed at the end.
        settings.SetInt(SettingsKeys.SlideData, 320);
        var engine = EngineServices.AddDefaults(new Engine(settings));
        engine.CatchComponentErrors = false;
        var content = new GameContent();
        // Filled by the "Room" builder, which runs only when that scene is loaded.
        PlayerRig? rig = null;
        engine.Scenes.Register("Before", s => s.CreateObject(PlayerNames.Sensitivity).AddComponent<saveSensitivityData>());
        engine.Scenes.Register("Room", s =>
        {
            PlayerRoom.Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            rig = PlayerRig.Build(s, content, Vector3.Zero);
        });
        engine.Scenes.LoadNow("Before");
        engine.Frame(0.02f);
        // Fetched before the second load, so its owner can be compared by identity with the holder
        // the new rig uses.
        var kept = engine.Scene.FindComponent<saveSensitivityData>()!;
        engine.Scenes.LoadNow("Room");
        engine.Frame(0.02f);
        engine.Frame(0.02f);

        Assert.Same(kept.Owner, rig!.Look.senseHolder);
        // Inactive objects count as well, so a switched-off duplicate would also fail the test.
        Assert.Single(engine.Scene.FindComponents<saveSensitivityData>(includeInactive: true));
        Assert.Equal(320f, rig.Look.YawSpeed);
    }

    [Fact]
    public void A_player_cannot_be_placed_at_a_point_that_is_not_a_number()
    {
        var engine = new Engine();
        engine.Scenes.Register("Room", s => PlayerRig.Build(s, new GameContent(), new Vector3(float.NaN, 0, 0)));
        // Throws matches the exact type: a derived exception, or one wrapped by the scene load,
        // would fail here.
        var e = Assert.Throws<ArgumentException>(() => engine.Scenes.LoadNow("Room"));
        Assert.Contains("cannot stand", e.Message);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
