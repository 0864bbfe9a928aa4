using System.Numerics;
using Hushwood.Platform.Input;

namespace Hushwood.Runner;

/// <summary>
/// What the script holds on the controls: the movement stick, the look axes and key taps. It wraps the shell's
/// own input source, so the window's keys still work and the script's holds are applied after them each frame.
/// </summary>
sealed class ScriptInput : IInputSource
{
    public const string LookHorizontal = "Horizontal";
    public const string LookVertical = "Vertical";

    readonly List<Key> _taps = new();
    Vector2? _stick;
    Vector2? _look;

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

    Vector2? _clickAt;
    int _clickFrame;

    /// <summary>The pointer goes down at <paramref name="at"/> (pixels from the top left) in the next frame and up in the one after.</summary>
    public void Click(Vector2 at)
    {
        _clickAt = at;
        _clickFrame = 0;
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
        if (_clickAt is { } at)
        {
            state.PointerPosition = at;
            state.SetPointerButton(PointerButton.Left, _clickFrame == 0);
            if (++_clickFrame >= 2) _clickAt = null;
        }
    }
}
