using System.Numerics;
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Input;

/// <summary>
/// Turns the desktop's keys, mouse and gamepad into the inputs the touch controls give: the movement stick,
/// the look axes "Horizontal" and "Vertical", and per-action "pressed this frame" and "held" answers.
/// It runs once a frame after the window has filled the raw input. While no desktop input moves the stick or
/// the look axes it leaves them alone, so a script or the touch stick can hold them; when the last key is let
/// go it sets them back to zero once.
/// </summary>
public sealed class DesktopInputMapper
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    readonly bool[] _held;
    readonly bool[] _heldBefore;
    readonly bool[] _pressed;
    readonly bool[] _released;
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    readonly DebugLog? _log;
    readonly int _forward, _back, _left, _right, _lookLeft, _lookRight, _lookUp, _lookDown;
    bool _drivingStick, _drivingLook;

    public DesktopInputMapper(Bindings bindings, SteeringActions? steering = null, DebugLog? log = null)
    {
        Bindings = bindings;
        _log = log;
        int n = bindings.Count;
        _held = new bool[n];
        _heldBefore = new bool[n];
        _pressed = new bool[n];
        _released = new bool[n];
        // without steering actions only the gamepad sticks and the mouse move and turn
        _forward = IndexOf(steering?.Forward);
        _back = IndexOf(steering?.Back);
        _left = IndexOf(steering?.Left);
        _right = IndexOf(steering?.Right);
        _lookLeft = IndexOf(steering?.LookLeft);
        _lookRight = IndexOf(steering?.LookRight);
        _lookUp = IndexOf(steering?.LookUp);
        _lookDown = IndexOf(steering?.LookDown);
    }

    public Bindings Bindings { get; }

    /// <summary>Off: the mapper writes nothing and every action reads as idle.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Mouse speed, in pixels a second, that turns the look axes all the way; slower moves turn in proportion.</summary>
    public float MouseFullTurnPixelsPerSecond { get; set; } = 900f;
    public bool InvertMouseY { get; set; }
    /// <summary>How much more the mouse's up and down count than its left and right (the game's pitch is slower than its turn).</summary>
    public float MouseVerticalScale { get; set; } = 1f;

    /// <summary>Stick travel below this reads as rest (worn pads drift).</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>The stick and look values the desktop inputs gave this frame (zero when none did).</summary>
    public Vector2 Stick { get; private set; }
    public Vector2 Look { get; private set; }

    public bool IsHeld(string action) => Query(action, _held);
    public bool WasPressed(string action) => Query(action, _pressed);
    public bool WasReleased(string action) => Query(action, _released);

    public void Update(InputState input, float unscaledDelta)
    {
        if (!Enabled)
        {
            if (_drivingStick) input.MoveStick = Vector2.Zero;
            if (_drivingLook) { input.SetAxis(HorizontalAxis, 0f); input.SetAxis(VerticalAxis, 0f); }
            _drivingStick = _drivingLook = false;
            Stick = Look = Vector2.Zero;
            Array.Clear(_held);
            Array.Clear(_heldBefore);
            Array.Clear(_pressed);
            Array.Clear(_released);
            return;
        }

        // pointer buttons drive actions only in mouse-look; otherwise the pointer is a finger on the screen
        bool pointerCounts = input.PointerCaptured;
        for (int i = 0; i < _held.Length; i++)
        {
            bool held = Bindings.IsHeld(i, input, pointerCounts);
            bool edge = Bindings.WasPressed(i, input, pointerCounts);
            _pressed[i] = edge && !_heldBefore[i];
            _released[i] = (_heldBefore[i] || _pressed[i]) && !held;
            _held[i] = held;
            _heldBefore[i] = held;
        }

        var stick = new Vector2(Held(_right) - Held(_left), Held(_forward) - Held(_back));
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        stick += DeadZoned(input.GetGamepadAxis(GamepadAxis.LeftX), -input.GetGamepadAxis(GamepadAxis.LeftY));
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        Stick = stick;
        if (stick != Vector2.Zero) { input.MoveStick = stick; _drivingStick = true; }
        else if (_drivingStick) { input.MoveStick = Vector2.Zero; _drivingStick = false; }

        var look = new Vector2(Held(_lookRight) - Held(_lookLeft), Held(_lookUp) - Held(_lookDown));
        look += DeadZoned(input.GetGamepadAxis(GamepadAxis.RightX), -input.GetGamepadAxis(GamepadAxis.RightY));
        if (input.PointerCaptured && input.PointerDelta != Vector2.Zero)
        {
            // a rate from the distance moved, so a turn of the wrist turns the view the same at any frame rate
            float dt = unscaledDelta > 1e-4f ? unscaledDelta : 1f / 60f;
            float k = 1f / (MathF.Max(1f, MouseFullTurnPixelsPerSecond) * dt);
            look += new Vector2(input.PointerDelta.X * k, (InvertMouseY ? 1f : -1f) * input.PointerDelta.Y * k * (float.IsFinite(MouseVerticalScale) ? MouseVerticalScale : 1f));
        }
        look = Vector2.Clamp(look, -Vector2.One, Vector2.One);
        Look = look;
        if (look != Vector2.Zero || _drivingLook)
        {
            input.SetAxis(HorizontalAxis, look.X);
            input.SetAxis(VerticalAxis, look.Y);
            _drivingLook = look != Vector2.Zero;
        }
    }

    /// <summary>
    /// The interface used <paramref name="key"/> this frame (Escape closing a drop-down, Space pressing the
    /// focused button): the actions on that key do not also count it as their press.
    /// </summary>
    public void Consume(Key key) => Consume(InputCode.Of(key));

    /// <summary>The same for any input: a gamepad button the interface used.</summary>
    public void Consume(InputCode code)
    {
        for (int i = 0; i < _pressed.Length; i++)
        {
            if (!_pressed[i]) continue;
            for (int s = 0; s < Bindings.SlotCount; s++)
                if (Bindings.Get(i, (BindingSlot)s) == code) { _pressed[i] = false; break; }
        }
    }

    int IndexOf(string? action) => action == null ? -1 : Bindings.IndexOf(action);

    float Held(int action) => action >= 0 && _held[action] ? 1f : 0f;

    Vector2 DeadZoned(float x, float y)
    {
        var v = new Vector2(x, y);
        float len = v.Length();
        float dz = Math.Clamp(StickDeadZone, 0f, 0.95f);
        if (len <= dz) return Vector2.Zero;
        // rescale so travel starts from zero at the dead zone's edge
        return v / len * (MathF.Min(1f, len) - dz) / (1f - dz);
    }

    bool Query(string action, bool[] state)
    {
        int i = Bindings.IndexOf(action);
        if (i >= 0) return Enabled && state[i];
        if (_warned.Add(action)) _log?.Write($"input: no action is called \"{action}\"");
        return false;
    }
}
