using System.Numerics;
using Hushwood.Platform.Input;
using Raylib_cs;
using Key = Hushwood.Platform.Input.Key;
using GamepadButton = Hushwood.Platform.Input.GamepadButton;
using GamepadAxis = Hushwood.Platform.Input.GamepadAxis;

namespace Hushwood.Desktop;

/// <summary>Fills the engine's input from the window each frame: keys, the pointer (top-left origin), its buttons, wheel and the screen size.</summary>
public sealed class RaylibInput : IInputSource
{
    readonly (Key key, KeyboardKey raylib)[] _keys;
    bool _captured;

    public RaylibInput()
    {
        _keys = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (k, ToRaylib(k))).Where(p => p.Item2 != KeyboardKey.Null).ToArray();
    }

    /// <summary>True while the cursor is hidden and held for mouse look.</summary>
    public bool Captured => _captured;

    /// <summary>Holds the cursor for mouse look (hidden, unbounded movement) or lets it go.</summary>
    public void SetCapture(bool capture)
    {
        if (capture == _captured) return;
        _captured = capture;
        if (capture) Raylib.DisableCursor(); else Raylib.EnableCursor();
    }

    public void Poll(InputState state, float unscaledDelta)
    {
        foreach (var (key, raylib) in _keys) state.SetKey(key, Raylib.IsKeyDown(raylib));
        state.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        state.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        state.PointerPosition = Raylib.GetMousePosition();
        state.PointerDelta = Raylib.GetMouseDelta();
        state.WheelDelta = Raylib.GetMouseWheelMove();
        state.PointerCaptured = _captured;
        state.SetPointerButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        PollGamepad(state);
    }

    static readonly (GamepadButton game, Raylib_cs.GamepadButton raylib)[] PadButtons =
    {
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2), (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft), (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    /// <summary>The first connected pad: its buttons, sticks (y down) and triggers (0..1).</summary>
    static void PollGamepad(InputState state)
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        state.GamepadConnected = connected;
        foreach (var (game, raylib) in PadButtons) state.SetGamepadButton(game, connected && Raylib.IsGamepadButtonDown(0, raylib));
        state.SetGamepadAxis(GamepadAxis.LeftX, connected ? Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX) : 0);
        state.SetGamepadAxis(GamepadAxis.LeftY, connected ? Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY) : 0);
        state.SetGamepadAxis(GamepadAxis.RightX, connected ? Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX) : 0);
        state.SetGamepadAxis(GamepadAxis.RightY, connected ? Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY) : 0);
        // triggers report -1 at rest and 1 fully pulled
        state.SetGamepadAxis(GamepadAxis.LeftTrigger, connected ? (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1) / 2 : 0);
        state.SetGamepadAxis(GamepadAxis.RightTrigger, connected ? (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1) / 2 : 0);
    }

    /// <summary>The window library's code for one of the game's keys.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        _ => KeyboardKey.Null,
    };
}

/// <summary>When the window holds the cursor for mouse look.</summary>
public static class MouseCapture
{
    /// <summary>Look around while the right button is held, so menus keep a free pointer.</summary>
    public static bool WhileRightButtonHeld(InputState input) => input.IsHeld(PointerButton.Right);

    /// <summary>
    /// While the game wants mouse look: a click in the window takes the cursor, Escape gives it back, and the
    /// right button held looks round too. Menus and screens without mouse look always keep a free pointer.
    /// </summary>
    public static Func<InputState, bool> ClickToLook()
    {
        bool captured = false;
        return input =>
        {
            if (!input.MouseLookWanted) return captured = false;
            if (captured && input.WasPressed(Key.Escape)) captured = false;
            else if (!captured && input.WasPressed(PointerButton.Left)) captured = true;
            return captured || input.IsHeld(PointerButton.Right);
        };
    }
}
