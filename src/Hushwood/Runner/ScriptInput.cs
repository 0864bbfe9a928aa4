using System.Numerics;
using Hushwood.Platform.Input;

namespace Hushwood.Runner;

/// <summary>
/// What the script holds on the controls: the movement stick, the look axes, key taps and mouse clicks. It wraps the shell's
/// own input source, so the window's keys still work and the script's holds are applied after them each frame.
/// </summary>
sealed class ScriptInput : IInputSource
{
    public const string LookHorizontal = "Horizontal";
    public const string LookVertical = "Vertical";

    readonly List<Key> _taps = new();
    Vector2? _stick;
    Vector2? _look;
    Vector2 _clickAt;
    int _clickFrames; // 2: the button goes down next frame, 1: it comes up next frame

    public IInputSource? Inner { get; set; }

    public void HoldStick(InputState state, Vector2 value)
    {
        _stick = value == Vector2.Zero ? null : value;
        state.MoveStick = value;
    }

    public void HoldLook(InputState state, Vector2 value)
    {
        _look = value == Vector2.Zero ? null : value;
        state.SetAxis(LookHorizontal, value.X);
        state.SetAxis(LookVertical, value.Y);
    }

    /// <summary>The key goes down and up within the next frame.</summary>
    public void Tap(Key key) => _taps.Add(key);

    /// <summary>
    /// The free mouse goes to <paramref name="fraction"/> of the screen (from the top left) and clicks there: the left
    /// button down for one frame and up the next, as a quick click is.
    /// </summary>
    public void Click(Vector2 fraction)
    {
        _clickAt = fraction;
        _clickFrames = 2;
    }

    public void Poll(InputState state, float unscaledDelta)
    {
        Inner?.Poll(state, unscaledDelta);
        if (_stick is { } s) state.MoveStick = s;
        if (_look is { } l)
        {
            state.SetAxis(LookHorizontal, l.X);
            state.SetAxis(LookVertical, l.Y);
        }
        foreach (var k in _taps) state.TapKey(k);
        _taps.Clear();
        if (_clickFrames > 0)
        {
            state.PointerPosition = new Vector2(_clickAt.X * state.ScreenWidth, _clickAt.Y * state.ScreenHeight);
            state.SetPointerButton(PointerButton.Left, _clickFrames == 2);
            _clickFrames--;
        }
    }
}
