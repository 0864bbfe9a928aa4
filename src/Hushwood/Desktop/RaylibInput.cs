using System.Numerics;
using Hushwood.Platform.Input;
using Raylib_cs;
using Key = Hushwood.Platform.Input.Key;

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

/// <summary>When the window holds the cursor for mouse look. The game's bindings may bring their own rule.</summary>
public static class MouseCapture
{
    /// <summary>The rule until the game says otherwise: look around while the right button is held, so menus keep a free pointer.</summary>
    public static bool WhileRightButtonHeld(InputState input) => input.IsHeld(PointerButton.Right);
}
