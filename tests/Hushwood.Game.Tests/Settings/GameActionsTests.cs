/*
 * Checks the key bindings an engine has when it is built over an empty settings store, and that
 * they reach the game's input. One test reads the binding slots of each listed action, and the
 * other holds a key down, runs a frame and reads the movement stick. Each row builds its own
 * headless engine and store, so no binding or held key carries over.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Settings;

/// <summary>The game's desktop verbs and the keys they have before the player rebinds any.</summary>
public class GameActionsTests
{
    /// <summary>
    /// The columns are action, primary, secondary and gamepad. None is an expectation too: that
    /// slot must be empty, so giving LookLeft a second key breaks its row.
    /// </summary>
    public static TheoryData<string, InputCode, InputCode, InputCode> Defaults => new()
    {
        { GameActions.MoveForward, Key.W, Key.Up, InputCode.None },
        { GameActions.MoveBack, Key.S, Key.Down, InputCode.None },
        { GameActions.MoveLeft, Key.A, Key.Left, InputCode.None },
        { GameActions.MoveRight, Key.D, Key.Right, InputCode.None },
        { GameActions.LookLeft, Key.J, InputCode.None, InputCode.None },
        { GameActions.LookUp, Key.I, InputCode.None, InputCode.None },
        { GameActions.Use, Key.E, InputCode.None, GamepadButton.South },
        { GameActions.Door, Key.F, InputCode.None, GamepadButton.West },
        { GameActions.Crouch, Key.C, Key.LeftControl, GamepadButton.East },
        { GameActions.Drop, Key.Q, InputCode.None, GamepadButton.LeftShoulder },
        { GameActions.Throw, Key.G, InputCode.None, GamepadButton.RightShoulder },
        { GameActions.Fire, PointerButton.Left, InputCode.None, GamepadButton.RightTrigger },
        { GameActions.Hide, Key.H, InputCode.None, GamepadButton.North },
        { GameActions.Climb, Key.Space, InputCode.None, GamepadButton.DPadUp },
        { GameActions.ReleaseTrap, Key.R, InputCode.None, GamepadButton.LeftTrigger },
        { GameActions.Options, Key.Escape, InputCode.None, GamepadButton.Start },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_fresh_settings_store_binds_the_desktop_defaults(string action, InputCode primary, InputCode secondary, InputCode pad)
    {
        var engine = GameHost.CreateEngine(new CommandLine.LaunchOptions { Headless = true }, new MemorySettingsStore(), 0);
        var b = engine.DesktopInput.Bindings;
        // The slots are compared as one tuple, so a failure shows all three together.
        Assert.Equal((primary, secondary, pad), (b.Get(action, BindingSlot.Primary), b.Get(action, BindingSlot.Secondary), b.Get(action, BindingSlot.Gamepad)));
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    public void The_game_s_walk_keys_push_the_movement_stick(Key key, float x, float y)
    {
        var engine = GameHost.CreateEngine(new CommandLine.LaunchOptions { Headless = true }, new MemorySettingsStore(), 0);
        // The key must be down before the frame runs, since the stick is read from that frame's
        // input. Key.Left is a secondary binding, so its row covers that slot as well.
        engine.Input.SetKey(key, true);
        engine.Frame(1 / 60f);
        Assert.Equal(new System.Numerics.Vector2(x, y), engine.Input.MoveStick);
    }
}
