namespace Hushwood.Platform.Input;

public enum InputKind { None, Key, Pointer, Gamepad }

/// <summary>
/// One physical input a binding can use: a keyboard key, a pointer button or a gamepad button.
/// Stored in the settings as one whole number: a key is its own number, a pointer button 1000 + n,
/// a gamepad button 2000 + n, and -1 means "nothing bound here".
/// </summary>
public readonly record struct InputCode(InputKind Kind, int Index)
{
    public const int Unbound = -1;
    const int PointerBase = 1000;
    const int GamepadBase = 2000;

    public static readonly InputCode None = default;

    public static InputCode Of(Key key) => key == Key.None ? None : new(InputKind.Key, (int)key);
    public static InputCode Of(PointerButton button) => new(InputKind.Pointer, (int)button);
    public static InputCode Of(GamepadButton button) => new(InputKind.Gamepad, (int)button);

    public static implicit operator InputCode(Key key) => Of(key);
    public static implicit operator InputCode(PointerButton button) => Of(button);
    public static implicit operator InputCode(GamepadButton button) => Of(button);

    public bool IsNone => Kind == InputKind.None;

    public int Encode() => Kind switch
    {
        InputKind.Key => Index,
        InputKind.Pointer => PointerBase + Index,
        InputKind.Gamepad => GamepadBase + Index,
        _ => Unbound,
    };

    /// <summary>Reads a stored number; false for a number that names no input (0 included: that is "never written").</summary>
    public static bool TryDecode(int value, out InputCode code)
    {
        code = None;
        if (value == Unbound) return true;
        if (value > 0 && value < PointerBase && Enum.IsDefined((Key)value)) { code = new(InputKind.Key, value); return true; }
        if (value >= PointerBase && value < GamepadBase && Enum.IsDefined((PointerButton)(value - PointerBase))) { code = new(InputKind.Pointer, value - PointerBase); return true; }
        if (value >= GamepadBase && Enum.IsDefined((GamepadButton)(value - GamepadBase))) { code = new(InputKind.Gamepad, value - GamepadBase); return true; }
        return false;
    }

    public bool IsHeld(InputState input) => Kind switch
    {
        InputKind.Key => input.IsHeld((Key)Index),
        InputKind.Pointer => input.IsHeld((PointerButton)Index),
        InputKind.Gamepad => input.IsHeld((GamepadButton)Index),
        _ => false,
    };

    public bool WasPressed(InputState input) => Kind switch
    {
        InputKind.Key => input.WasPressed((Key)Index),
        InputKind.Pointer => input.WasPressed((PointerButton)Index),
        InputKind.Gamepad => input.WasPressed((GamepadButton)Index),
        _ => false,
    };

    /// <summary>
    /// The input that went down this frame, for "press the new key" on the bindings screen: a key first,
    /// then a gamepad button, then a pointer button. False when nothing went down.
    /// </summary>
    public static bool TryGetPressed(InputState input, out InputCode code)
    {
        foreach (var k in input.PressedKeys)
            if (k != Key.None) { code = Of(k); return true; }
        foreach (var b in Enum.GetValues<GamepadButton>())
            if (input.WasPressed(b)) { code = Of(b); return true; }
        foreach (var p in Enum.GetValues<PointerButton>())
            if (input.WasPressed(p)) { code = Of(p); return true; }
        code = None;
        return false;
    }

    /// <summary>The short name shown next to an on-screen button ("E", "Left Ctrl", "Mouse Left", "Pad South").</summary>
    public string DisplayName => Kind switch
    {
        InputKind.Key => KeyName((Key)Index),
        InputKind.Pointer => "Mouse " + (PointerButton)Index,
        InputKind.Gamepad => "Pad " + (GamepadButton)Index,
        _ => "",
    };

    static string KeyName(Key k) => k switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(k - Key.Digit0)).ToString(),
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => k.ToString(),
    };

    public override string ToString() => IsNone ? "(none)" : DisplayName;
}
