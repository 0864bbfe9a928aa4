using System.Numerics;

namespace Hushwood.Platform.Input;

/// <summary>
/// Lets the mouse act as finger 0, so the touch stick and the look pad work on the desktop. While the left
/// button is down the touch list carries finger 0: Began on the press, Moved or Stationary while held, Ended
/// on the release. Positions are pixels from the bottom-left corner, as touches are. Presses less than
/// <see cref="TapWindow"/> seconds apart count up the tap count. While the cursor is captured for mouse look
/// there is no finger (a touch in progress is cancelled).
/// </summary>
public sealed class PointerTouchEmulator
{
    public const int FingerId = 0;
    public const float TapWindow = 0.3f;

    double _clock;
    double _lastPressAt = double.NegativeInfinity;
    int _tapCount;
    bool _down;
    bool _endPending;
    bool _beginPending;
    Vector2 _position;

    public bool Enabled { get; set; } = true;

    /// <summary>True while finger 0 is on the screen.</summary>
    public bool FingerDown => _down;

    /// <param name="unscaledDelta">real seconds since the last frame (taps count in real time, also when the game is paused)</param>
    public void Update(InputState input, float unscaledDelta)
    {
        _clock += Math.Max(0f, unscaledDelta);
        if (!Enabled || input.PointerCaptured)
        {
            if (_down || _endPending) input.SetTouch(new Touch(FingerId, _position, Vector2.Zero, TouchPhase.Canceled, _tapCount));
            else input.RemoveTouch(FingerId);
            _down = _endPending = _beginPending = false;
            return;
        }

        var pos = new Vector2(input.PointerPosition.X, input.ScreenHeight - input.PointerPosition.Y);

        if (_endPending)
        {
            // a press and release inside one frame: Began went out last frame, the end goes out now;
            // a new press in this frame begins on the next, so every touch is seen to begin and end
            _endPending = false;
            input.SetTouch(new Touch(FingerId, pos, pos - _position, TouchPhase.Ended, _tapCount));
            _position = pos;
            if (input.WasPressed(PointerButton.Left)) CountTap();
            _beginPending = input.WasPressed(PointerButton.Left);
            return;
        }

        if (_beginPending || input.WasPressed(PointerButton.Left))
        {
            if (!_beginPending) CountTap();
            _beginPending = false;
            _position = pos;
            _down = true;
            input.SetTouch(new Touch(FingerId, pos, Vector2.Zero, TouchPhase.Began, _tapCount));
            if (!input.IsHeld(PointerButton.Left)) { _down = false; _endPending = true; }
            return;
        }

        if (_down)
        {
            var delta = pos - _position;
            _position = pos;
            if (input.IsHeld(PointerButton.Left))
                input.SetTouch(new Touch(FingerId, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, _tapCount));
            else
            {
                _down = false;
                input.SetTouch(new Touch(FingerId, pos, delta, TouchPhase.Ended, _tapCount));
            }
            return;
        }

        // the finger lifted last frame: its Ended record has been seen, take it off the list
        if (input.TryGetTouch(FingerId, out var t) && t.Phase is TouchPhase.Ended or TouchPhase.Canceled) input.RemoveTouch(FingerId);
    }

    void CountTap()
    {
        _tapCount = _clock - _lastPressAt <= TapWindow ? _tapCount + 1 : 1;
        _lastPressAt = _clock;
    }
}
