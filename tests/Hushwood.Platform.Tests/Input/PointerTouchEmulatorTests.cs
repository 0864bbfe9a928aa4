/*
 * Checks how the left mouse button is turned into finger zero on the touch list, with phases, tap
 * counts and positions. Each frame goes the same way: the pointer is set on the InputState, the
 * emulator updates, and the touch is read back from the same InputState. The emulator carries the
 * press and the tap count from frame to frame, so the steps of a test build on each other.
 */
using System.Numerics;
using Hushwood.Platform.Input;

namespace Hushwood.Platform.Tests.Input;

public class PointerTouchEmulatorTests
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// The height matters for the expected positions: the pointer counts y from the top and touches
    /// from the bottom, so pointer y 100 becomes 500 - 100 = 400.
    /// </summary>
    readonly InputState _input = new() { ScreenWidth = 1000, ScreenHeight = 500 };
    readonly PointerTouchEmulator _mouse = new();

    /// <summary>One frame: the window's pointer, then the emulator.</summary>
    Touch? Frame(float x, float y, bool? button = null, float dt = Dt)
    {
        _input.BeginFrame();
        _input.PointerPosition = new Vector2(x, y);
        // A null button means no change, so a pressed button stays down through the following
        // frames.
        if (button is { } b) _input.SetPointerButton(PointerButton.Left, b);
        _mouse.Update(_input, dt);
        return _input.TryGetTouch(PointerTouchEmulator.FingerId, out var t) ? t : null;
    }

    [Fact]
    public void The_left_button_becomes_finger_zero_from_press_to_release()
    {
        Assert.Null(Frame(100, 100));

        var began = Frame(100, 100, true)!.Value;
        Assert.Equal(new Touch(0, new Vector2(100, 400), Vector2.Zero, TouchPhase.Began, 1), began);

        Assert.Equal(TouchPhase.Stationary, Frame(100, 100)!.Value.Phase);

        var moved = Frame(110, 90)!.Value; // right and up on the screen
        // Going from pointer y 100 to 90 moves the touch from 400 to 410, so its delta is +10 on
        // both axes.
        Assert.Equal((TouchPhase.Moved, new Vector2(110, 410), new Vector2(10, 10)), (moved.Phase, moved.Position, moved.DeltaPosition));

        var ended = Frame(110, 90, false)!.Value;
        Assert.Equal((TouchPhase.Ended, new Vector2(110, 410)), (ended.Phase, ended.Position));

        // The ended touch stays on the list for one frame, so that a reader can see it, and is
        // gone in the next.
        Assert.Null(Frame(110, 90));
        Assert.Equal(0, _input.TouchCount);
    }

    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.29f, 2)]
    [InlineData(0.35f, 1)]  // too slow: a fresh tap
    [InlineData(1.0f, 1)]
    public void Presses_within_the_tap_window_count_up(float gap, int expected)
    {
        // The release frame and the second press frame take Dt each, so the idle frame gets the
        // gap less two Dt. For a gap of 0.1 that is 0.0167 + 0.0667 + 0.0167 seconds from press to
        // press.
        Frame(100, 100, true);
        Frame(100, 100, false);
        // the gap runs from press to press
        Frame(100, 100, null, gap - 2 * Dt);
        Assert.Equal(expected, Frame(100, 100, true, Dt)!.Value.TapCount);
    }

    [Fact]
    public void A_quick_triple_tap_reaches_three()
    {
        int last = 0;
        for (int i = 0; i < 3; i++)
        {
            last = Frame(100, 100, true)!.Value.TapCount;
            Frame(100, 100, false);
        }
        Assert.Equal(3, last);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_begins_and_ends()
    {
        _input.BeginFrame();
        _input.PointerPosition = new Vector2(300, 200);
        _input.SetPointerButton(PointerButton.Left, true);
        _input.SetPointerButton(PointerButton.Left, false);
        _mouse.Update(_input, Dt);
        // By now the button is up again, yet the touch must begin. Its end waits for the next
        // frame, since one touch can show only one phase per frame.
        Assert.True(_input.TryGetTouch(0, out var t));
        Assert.Equal(TouchPhase.Began, t.Phase);
        Assert.Equal(TouchPhase.Ended, Frame(300, 200)!.Value.Phase);
        Assert.Null(Frame(300, 200));
    }

    [Fact]
    public void Taps_in_back_to_back_frames_are_two_whole_touches()
    {
        // Two taps arrive in frames 0 and 1, but each touch needs two frames. The second therefore
        // begins in frame 2 and ends in frame 3, and the fifth frame shows that nothing follows.
        var seen = new List<(TouchPhase, int)>();
        for (int frame = 0; frame < 5; frame++)
        {
            _input.BeginFrame();
            if (frame < 2)
            {
                _input.SetPointerButton(PointerButton.Left, true);
                _input.SetPointerButton(PointerButton.Left, false);
            }
            _mouse.Update(_input, Dt);
            if (_input.TryGetTouch(0, out var t)) seen.Add((t.Phase, t.TapCount));
        }
        Assert.Equal(new[] { (TouchPhase.Began, 1), (TouchPhase.Ended, 1), (TouchPhase.Began, 2), (TouchPhase.Ended, 2) }, seen);
    }

    [Fact]
    public void Capturing_the_cursor_cancels_the_finger_and_gives_no_touches()
    {
        Frame(100, 100, true);
        _input.PointerCaptured = true;
        // Capture ends the touch with Canceled instead of Ended, so it isn't taken for a tap.
        // After that, neither the held button nor a new press makes a touch.
        Assert.Equal(TouchPhase.Canceled, Frame(100, 100)!.Value.Phase);
        Assert.Null(Frame(100, 100));
        Assert.Null(Frame(100, 100, false));
        Assert.Null(Frame(100, 100, true));
    }

    [Fact]
    public void Other_fingers_on_the_list_are_left_alone()
    {
        // Finger 3 is not the emulator's own. A whole press and release must leave it as the only
        // entry, unchanged.
        var other = new Touch(3, new Vector2(900, 50), Vector2.Zero, TouchPhase.Stationary, 1);
        _input.SetTouch(other);
        Frame(100, 100, true);
        Frame(100, 100, false);
        Frame(100, 100);
        Assert.Equal(new[] { other }, _input.Touches);
    }
}
