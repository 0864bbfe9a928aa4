using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Content;
using Hushwood.Game.Player;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Player;

/// <summary>The player in the game's own engine, driven by the desktop's keys and a captured mouse.</summary>
public class DesktopControlsTests
{
    /// <summary>Holds the cursor for mouse look and moves it by a set amount every frame, as the window would.</summary>
    sealed class Mouse : IInputSource
    {
        public Vector2 PerFrame;

        public void Poll(InputState state, float unscaledDelta)
        {
            state.PointerCaptured = true;
            state.PointerDelta = PerFrame;
        }
    }

    static (Engine engine, PlayerRig rig, Mouse mouse) Game()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 3);
        engine.CatchComponentErrors = false;
        var mouse = new Mouse();
        engine.InputSource = mouse;
        PlayerRig? rig = null;
        engine.Scenes.Register("KeysRoom", s =>
        {
            PlayerRoom.Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30)).Tag = "golv";
            rig = PlayerRig.Build(s, new GameContent(), Vector3.Zero);
        });
        engine.Scenes.LoadNow("KeysRoom");
        engine.Run(0.1f, 0.02f);
        return (engine, rig!, mouse);
    }

    [Fact]
    public void Holding_W_walks_forward_at_the_standing_speed_and_letting_go_stops()
    {
        var (engine, rig, _) = Game();
        engine.Input.SetKey(Key.W, true);
        engine.Run(1f, 0.02f);
        Assert.Equal(new Vector2(0, 1), rig.MoveStick.position);
        Assert.Equal(PlayerRig.StandingForward, rig.Body.Velocity.Z, 2);
        Assert.True(rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));

        engine.Input.SetKey(Key.W, false);
        engine.Run(0.1f, 0.02f);
        float z = rig.Player.Transform.Position.Z;
        engine.Run(0.5f, 0.02f);
        Assert.Equal(z, rig.Player.Transform.Position.Z);
        Assert.False(rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));
    }

    [Fact]
    public void The_captured_mouse_turns_the_player_and_raises_his_view()
    {
        var (engine, rig, mouse) = Game();
        Assert.True(engine.Input.MouseLookWanted);
        float yaw = PlayerRoom.Yaw(rig.Player.Transform);
        // 9 px right and 4.5 px up a frame at 50 frames a second: half and a quarter of a full deflection
        mouse.PerFrame = new Vector2(9f, -4.5f);
        engine.Run(0.2f, 0.02f);
        mouse.PerFrame = Vector2.Zero;
        engine.Run(0.04f, 0.02f);
        Assert.Equal(yaw + 0.5f * 750f * 0.2f, PlayerRoom.Yaw(rig.Player.Transform), 0);
        Assert.Equal(0.25f * 375f * 0.2f, rig.Look.rotationx, 1);
    }
}
