using System.Numerics;

namespace Hushwood.Platform.Input;

/// <summary>How the player is playing right now: by touch (the on-screen controls), keys and mouse, or a gamepad.</summary>
public enum InputMode { Touch, KeyboardMouse, Gamepad }

/// <summary>
/// Decides the input mode from the last kind of input the player used. A key, the right or middle mouse button, or
/// the captured mouse moving or clicking, means keys and mouse; a gamepad button or a stick pushed well over means the gamepad; a finger that
/// lands on the screen means touch. The mouse acting as a finger counts as a touch only where it lands on a touch
/// control (the free pointer clicking anywhere else is the desktop player taking the mouse back for looking).
/// One frame's inputs of several kinds: a touch wins, then the gamepad, then the keys.
/// </summary>
public sealed class InputModeTracker
{
    /// <summary>A gamepad stick pushed this far (of full travel) counts as using the pad; less is drift.</summary>
    public const float StickThreshold = 0.5f;

    public InputModeTracker(InputMode initial = InputMode.KeyboardMouse) => Mode = initial;

    public InputMode Mode { get; private set; }

    /// <summary>Goes up with every change of mode, so what follows the mode knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>True while the on-screen touch controls are for use (and on the screen).</summary>
    public bool TouchControlsShown => Mode == InputMode.Touch;

    /// <param name="pointerFinger">the finger id the mouse acts as (see <see cref="PointerTouchEmulator.FingerId"/>)</param>
    /// <param name="onTouchControl">whether a touch position (pixels from the bottom left) lies on a touch control; null: anywhere does</param>
    public void Update(InputState input, int pointerFinger, Func<Vector2, bool>? onTouchControl)
    {
        if (TouchBegan(input, pointerFinger, onTouchControl)) Set(InputMode.Touch);
        else if (GamepadUsed(input)) Set(InputMode.Gamepad);
        else if (KeysOrMouseUsed(input)) Set(InputMode.KeyboardMouse);
    }

    /// <summary>Puts the mode directly (a scene that starts in a known mode, tests).</summary>
    public void Set(InputMode mode)
    {
        if (mode == Mode) return;
        Mode = mode;
        Version++;
    }

    static bool TouchBegan(InputState input, int pointerFinger, Func<Vector2, bool>? onTouchControl)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase != TouchPhase.Began) continue;
            if (t.FingerId != pointerFinger) return true; // a real finger on a touch screen
            if (onTouchControl == null || onTouchControl(t.Position)) return true;
        }
        return false;
    }

    static bool GamepadUsed(InputState input)
    {
        foreach (var b in PadButtons) if (input.WasPressed(b)) return true;
        return Pushed(input, GamepadAxis.LeftX, GamepadAxis.LeftY) || Pushed(input, GamepadAxis.RightX, GamepadAxis.RightY);
    }

    static bool Pushed(InputState input, GamepadAxis x, GamepadAxis y) =>
        new Vector2(input.GetGamepadAxis(x), input.GetGamepadAxis(y)).LengthSquared() >= StickThreshold * StickThreshold;

    static bool KeysOrMouseUsed(InputState input)
    {
        if (input.AnyKeyPressed) return true;
        // the right and middle buttons are never a finger: the player reaches for mouse look
        if (input.WasPressed(PointerButton.Right) || input.WasPressed(PointerButton.Middle)) return true;
        return input.PointerCaptured && (input.PointerDelta != Vector2.Zero || input.WasPressed(PointerButton.Left));
    }

    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
}
