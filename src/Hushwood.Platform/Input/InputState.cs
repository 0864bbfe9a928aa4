using System.Numerics;

namespace Hushwood.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen; positions in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);

/// <summary>
/// What the player is doing this frame, filled by an <see cref="IInputSource"/> at the start of the frame:
/// the window's keys and pointer, the touches derived from them, the look axes and the screen size.
/// </summary>
public sealed class InputState
{
    const int PadButtonCount = (int)GamepadButton.DPadRight + 1;
    const int PadAxisCount = (int)GamepadAxis.RightTrigger + 1;
    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _pressed = new();
    readonly HashSet<Key> _released = new();
    readonly bool[] _pointerHeld = new bool[3];
    readonly bool[] _pointerPressed = new bool[3];
    readonly bool[] _pointerReleased = new bool[3];
    readonly bool[] _padHeld = new bool[PadButtonCount];
    readonly bool[] _padPressed = new bool[PadButtonCount];
    readonly bool[] _padReleased = new bool[PadButtonCount];
    readonly float[] _padAxes = new float[PadAxisCount];
    readonly List<Touch> _touches = new();
    readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Pointer position in pixels from the top-left corner.</summary>
    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; set; }
    public float WheelDelta { get; set; }
    /// <summary>Set by the game while something on the screen is steered by mouse look (the player's view, the free camera); menus leave it off.</summary>
    public bool MouseLookWanted { get; set; }

    /// <summary>True while the window holds the cursor for mouse look.</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>The movement stick as the player holds it (x right, y forward, each -1..1): the touch stick, the keys, a gamepad or a script.</summary>
    public Vector2 MoveStick { get; set; }

    /// <summary>Device tilt; (0, 0, -1) lies flat and gives no tilt look.</summary>
    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    public bool IsHeld(Key k) => _held.Contains(k);
    public bool WasPressed(Key k) => _pressed.Contains(k);
    public bool WasReleased(Key k) => _released.Contains(k);
    public IEnumerable<Key> PressedKeys => _pressed;
    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyPressed => _pressed.Count > 0;

    public bool IsHeld(PointerButton b) => _pointerHeld[(int)b];
    public bool WasPressed(PointerButton b) => _pointerPressed[(int)b];
    public bool WasReleased(PointerButton b) => _pointerReleased[(int)b];

    /// <summary>True while a gamepad is plugged in (the window sets it with the buttons and axes).</summary>
    public bool GamepadConnected { get; set; }

    public bool IsHeld(GamepadButton b) => Valid(b) && _padHeld[(int)b];
    public bool WasPressed(GamepadButton b) => Valid(b) && _padPressed[(int)b];
    public bool WasReleased(GamepadButton b) => Valid(b) && _padReleased[(int)b];

    public void SetGamepadButton(GamepadButton b, bool down)
    {
        if (!Valid(b)) return;
        int i = (int)b;
        if (down && !_padHeld[i]) _padPressed[i] = true;
        if (!down && _padHeld[i]) _padReleased[i] = true;
        _padHeld[i] = down;
    }

    /// <summary>A stick or trigger as the pad reports it (sticks y down); NaN reads as 0.</summary>
    public float GetGamepadAxis(GamepadAxis a) => (uint)a < PadAxisCount ? _padAxes[(int)a] : 0f;

    public void SetGamepadAxis(GamepadAxis a, float value)
    {
        if ((uint)a >= PadAxisCount) return;
        _padAxes[(int)a] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    static bool Valid(GamepadButton b) => (uint)b < PadButtonCount;

    /// <summary>A named axis in -1..1 ("Horizontal", "Vertical" for the look stick); 0 when nobody set it.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out float v) ? v : 0f;
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Clears the edges of the last frame; held keys stay held.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_pointerPressed);
        Array.Clear(_pointerReleased);
        Array.Clear(_padPressed);
        Array.Clear(_padReleased);
        PointerDelta = Vector2.Zero;
        WheelDelta = 0;
    }

    public void SetKey(Key k, bool down)
    {
        if (down) { if (_held.Add(k)) _pressed.Add(k); }
        else if (_held.Remove(k)) _released.Add(k);
    }

    /// <summary>A press and release within one frame (a scripted key tap).</summary>
    public void TapKey(Key k)
    {
        _pressed.Add(k);
        _released.Add(k);
    }

    public void SetPointerButton(PointerButton b, bool down)
    {
        int i = (int)b;
        if (down && !_pointerHeld[i]) _pointerPressed[i] = true;
        if (!down && _pointerHeld[i]) _pointerReleased[i] = true;
        _pointerHeld[i] = down;
    }

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Puts one finger's record in the touch list, replacing the one with the same finger id.</summary>
    public void SetTouch(Touch touch)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == touch.FingerId) { _touches[i] = touch; return; }
        _touches.Add(touch);
    }

    /// <summary>Takes a finger off the touch list (nothing happens when it is not there).</summary>
    public void RemoveTouch(int fingerId)
    {
        for (int i = _touches.Count - 1; i >= 0; i--)
            if (_touches[i].FingerId == fingerId) _touches.RemoveAt(i);
    }

    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in _touches)
            if (t.FingerId == fingerId) { touch = t; return true; }
        touch = default;
        return false;
    }

    public void ReleaseAll()
    {
        foreach (var k in _held.ToArray()) SetKey(k, false);
        for (int i = 0; i < 3; i++) SetPointerButton((PointerButton)i, false);
        for (int i = 0; i < PadButtonCount; i++) SetGamepadButton((GamepadButton)i, false);
        Array.Clear(_padAxes);
        _axes.Clear();
        _touches.Clear();
    }
}

/// <summary>Fills the input state at the start of each frame: the window in the desktop game, a script headless.</summary>
public interface IInputSource
{
    void Poll(InputState state, float unscaledDelta);
}
