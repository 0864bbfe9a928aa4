/*
 * Checks the on-screen sticks, the movement stick at the lower left and the look pad on the right:
 * placing, finger latching, clamping, dead zone, tap counting and the fallback to keys. Touches
 * and keys are set on the room and take effect at the next step, so a drag is a Began, a step, a
 * Moved and another step. The sticks find each other through a list shared by the scene, which
 * lets the pad take over a finger that the stick holds. A stick that has lost its finger must go
 * back to zero, with its knob at rest.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Player;

/// <summary>
/// On the 1000 × 600 screen of the room the stick's square has a side of 130 px with its lower left corner at
/// (90, 78): its centre is (155, 143) and the knob's corner may travel from (25, 13) to (155, 143).
/// </summary>
public class JoystickTests
{
    static readonly Vector2 Centre = new(155, 143);

    static PlayerRoom Room()
    {
        var room = PlayerRoom.Create();
        // The step lets the sticks place themselves on the screen and enter the shared list before
        // a test touches them.
        room.Steps(1);
        return room;
    }

    [Fact]
    public void The_stick_is_placed_at_the_lower_left_in_screen_proportions()
    {
        var stick = Room().Rig.MoveStick;
        var square = new ScreenRect(90, 78, 130, 130);
        Assert.Equal(square, stick.gui!.Rect);
        Assert.Equal(square, stick.joystickRing!.Rect);
        Assert.Equal(square, stick.defaultRect);
        Assert.Equal(Centre, stick.guiCenter);
        // The limits are the resting corner less and plus half the side: 90 - 65 = 25 and 78 - 65
        // = 13 here, 90 + 65 = 155 and 78 + 65 = 143 for the maximum.
        Assert.Equal(new Vector2(25, 13), stick.guiBoundary.min);
        Assert.Equal(new Vector2(155, 143), stick.guiBoundary.max);
    }

    /// <summary>
    /// Travel is divided by half the side: 32.5 / 65 = 0.5. To the right the corner stops at 155 ×
    /// 1.09 = 168.95, which is 78.95 from rest and reads 1.2146. To the left it stops at 25 × 1.09
    /// = 27.25, giving 62.75 / 65 = 0.9654; downwards it reaches 13 and reads a full -1.
    /// </summary>
    [Theory]
    [InlineData(32.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -32.5f, 0f, -0.5f)]
    // the knob runs 9 % past its ring to the right and up, and not at all to the left and down
    [InlineData(200f, 0f, 1.2146f, 0f)] // short of the look pad's zone
    [InlineData(-500f, 0f, -0.9654f, 0f)]
    [InlineData(0f, 500f, 0f, 1.1983f)]
    [InlineData(0f, -500f, 0f, -1f)]
    public void A_finger_on_the_stick_drags_the_knob_and_sets_the_position(float dx, float dy, float x, float y)
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        room.Finger(1, Centre, TouchPhase.Began);
        // The finger has to be latched at the centre first, where it reads zero, before the move
        // can count as a drag.
        room.Steps(1);
        Assert.True(stick.IsFingerDown());
        Assert.Equal(1, stick.lastFingerId);
        Assert.Equal(Vector2.Zero, stick.position);

        room.Finger(1, Centre + new Vector2(dx, dy), TouchPhase.Moved);
        room.Steps(1);
        Assert.Equal(x, stick.position.X, 3);
        Assert.Equal(y, stick.position.Y, 3);
    }

    [Fact]
    public void Lifting_the_finger_lets_go_of_the_stick()
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        room.Finger(1, Centre, TouchPhase.Began);
        room.Steps(1);
        room.Finger(1, Centre + new Vector2(0, 40), TouchPhase.Moved);
        room.Steps(10);
        Assert.True(room.Position.Z > 0.1f);
        Assert.True(room.Rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));

        // The finger ends where it was, 40 px up, so the return to zero comes from the release and
        // not from a move back to the centre.
        room.Finger(1, Centre + new Vector2(0, 40), TouchPhase.Ended);
        room.Steps(1);
        Assert.False(stick.IsFingerDown());
        Assert.Equal(Vector2.Zero, stick.position);
        Assert.Equal(stick.defaultRect, stick.gui!.Rect);
        Assert.False(room.Rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));
    }

    [Fact]
    public void A_touch_beside_the_stick_is_not_latched()
    {
        var room = Room();
        // The square ends at x 90 + 130 = 220, so this touch misses it by 80 px.
        room.Finger(1, new Vector2(300, 143), TouchPhase.Began);
        room.Steps(1);
        Assert.False(room.Rig.MoveStick.IsFingerDown());
        Assert.False(room.Rig.LookPad.IsFingerDown()); // left of the pad's zone too
    }

    [Fact]
    public void Two_touches_within_the_tap_window_count_two_and_the_count_lapses_after_it()
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        room.Finger(1, Centre, TouchPhase.Began);
        room.Steps(1);
        Assert.Equal(1, stick.tapCount);
        room.Finger(1, Centre, TouchPhase.Ended);
        room.Steps(1);
        // The end is reported for one step, and only then is the touch removed, so that the next
        // finger arrives on an empty screen.
        room.Lift(1);
        // Only a few hundredths of a second pass between the touches, well inside the tap window,
        // while the 0.4 s further down outlasts it.
        room.Steps(3);
        room.Finger(2, Centre, TouchPhase.Began);
        room.Steps(1);
        Assert.Equal(2, stick.tapCount);

        room.Finger(2, Centre, TouchPhase.Ended);
        room.Steps(1);
        room.Lift(2);
        room.Seconds(0.4f);
        // The count drops to zero by itself, before any new touch, so the third touch starts again
        // at one.
        Assert.Equal(0, stick.tapCount);
        room.Finger(3, Centre, TouchPhase.Began);
        room.Steps(1);
        Assert.Equal(1, stick.tapCount);
    }

    [Fact]
    public void The_tap_count_rises_to_the_touchs_own_count()
    {
        var room = Room();
        // This is the first touch the stick sees, so its own counting would give 1; the 3 can only
        // come from the touch.
        room.Finger(1, Centre, TouchPhase.Began, taps: 3);
        room.Steps(1);
        Assert.Equal(3, room.Rig.MoveStick.tapCount);
    }

    [Fact]
    public void A_second_finger_on_the_look_pad_leaves_the_stick_its_finger()
    {
        var room = Room();
        var (stick, pad) = (room.Rig.MoveStick, room.Rig.LookPad);
        room.Finger(1, Centre, TouchPhase.Began);
        room.Steps(1);
        room.Finger(1, Centre + new Vector2(0, 40), TouchPhase.Moved);
        room.Finger(2, new Vector2(800, 300), TouchPhase.Began);
        // Both fingers change in the same step, so each stick must pick its own by id. The drag of
        // 40 px reads 40 / 65, about 0.62.
        room.Steps(1);
        Assert.Equal(1, stick.lastFingerId);
        Assert.Equal(2, pad.lastFingerId);
        Assert.True(stick.position.Y > 0.5f);
        Assert.Equal(0.15f, pad.gui!.Alpha, 3);
        Assert.Equal(new Vector2(800, 300), pad.fingerDownPos);
    }

    [Fact]
    public void A_finger_sliding_from_the_stick_into_the_look_pad_is_taken_by_the_pad()
    {
        var room = Room();
        var (stick, pad) = (room.Rig.MoveStick, room.Rig.LookPad);
        room.Finger(1, Centre, TouchPhase.Began);
        room.Steps(1);
        // The finger stays down and only slides into the pad's zone, so the stick is reset by the
        // pad taking the finger over and not by a release.
        room.Finger(1, new Vector2(600, 200), TouchPhase.Moved);
        room.Steps(1);
        Assert.Equal(1, pad.lastFingerId);
        Assert.False(stick.IsFingerDown());
        Assert.Equal(Vector2.Zero, stick.position);
        Assert.Equal(stick.defaultRect, stick.gui!.Rect);
    }

    [Fact]
    public void With_no_touch_at_all_the_look_pad_resets_and_dims()
    {
        var room = Room();
        var pad = room.Rig.LookPad;
        room.Finger(2, new Vector2(800, 300), TouchPhase.Began);
        room.Steps(1);
        room.Finger(2, new Vector2(900, 350), TouchPhase.Moved);
        room.Steps(1);
        Assert.NotEqual(Vector2.Zero, pad.position);
        // The touch vanishes without an Ended phase, so the pad has to notice that no touches are
        // left. The alpha falls from the 0.15 of a held pad to 0.025.
        room.Lift(2);
        room.Steps(1);
        Assert.False(pad.IsFingerDown());
        Assert.Equal(Vector2.Zero, pad.position);
        Assert.Equal(0.025f, pad.gui!.Alpha, 3);
    }

    /// <summary>
    /// With a dead zone of 0.2 the rest is stretched over the remaining 0.8: (0.6 - 0.2) / 0.8 =
    /// 0.5 and (-0.7 + 0.2) / 0.8 = -0.625. Without normalize 0.6 passes unchanged, and -0.2, right
    /// on the edge, reads zero.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.6f, 0f, 0.6f)]
    [InlineData(true, 0.1f, 0.6f, 0f, 0.5f)]
    [InlineData(true, -0.7f, -0.2f, -0.625f, 0f)]
    public void Travel_inside_the_dead_zone_reads_zero_and_the_rest_may_be_rescaled(bool normalize, float x, float y, float px, float py)
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        stick.deadZone = new Vector2(0.2f, 0.2f);
        stick.normalize = normalize;
        room.Input.MoveStick = new Vector2(x, y);
        room.Steps(1);
        Assert.Equal(px, stick.position.X, 3);
        Assert.Equal(py, stick.position.Y, 3);
    }

    [Fact]
    public void With_no_finger_the_stick_follows_the_keys_and_lets_go_with_them()
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        room.Input.MoveStick = new Vector2(0.5f, 1f);
        room.Steps(10);
        Assert.Equal(new Vector2(0.5f, 1f), stick.position);
        // The knob is moved for key input too: half to the right is 32.5 px from its resting
        // corner.
        Assert.Equal(stick.defaultRect.X + 0.5f * 65f, stick.gui!.Rect.X, 3);
        Assert.True(room.Rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));
        var walked = room.Position;
        Assert.True(walked.Z > 0.5f && walked.X > 0.2f);

        room.Input.MoveStick = Vector2.Zero;
        room.Steps(1);
        Assert.Equal(Vector2.Zero, stick.position);
        Assert.Equal(stick.defaultRect, stick.gui.Rect);
        Assert.False(room.Rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));
    }

    [Fact]
    public void A_finger_on_the_stick_wins_over_the_keys()
    {
        var room = Room();
        var stick = room.Rig.MoveStick;
        room.Input.MoveStick = new Vector2(0f, 1f);
        // Keys and finger are given together and disagree, full ahead against half left, so a
        // blend of the two would show up in Y.
        room.Finger(1, Centre, TouchPhase.Began);
        room.Steps(1);
        room.Finger(1, Centre + new Vector2(-32.5f, 0), TouchPhase.Moved);
        room.Steps(1);
        Assert.Equal(-0.5f, stick.position.X, 3);
        Assert.Equal(0f, stick.position.Y, 3);
    }

    [Fact]
    public void A_disabled_stick_hides_and_the_shared_list_is_built_again()
    {
        var room = Room();
        var registry = room.Scene.Shared<JoystickRegistry>();
        Assert.True(registry.enumeratedJoysticks);
        Assert.Equal(2, registry.joysticks.Count);
        room.Rig.MoveStick.Disable();
        Assert.False(room.Rig.MoveStick.Owner.ActiveSelf);
        // Disabling only marks the list as out of date; it is built again in the next step, which
        // is why the list is checked after one.
        Assert.False(registry.enumeratedJoysticks);
        room.Steps(1);
        Assert.Equal(new[] { room.Rig.LookPad }, registry.joysticks);
    }

    [Fact]
    public void A_scene_load_starts_the_shared_list_anew()
    {
        var room = Room();
        var before = room.Scene.Shared<JoystickRegistry>();
        // Loading the same scene by name replaces its objects, so the registry must be fetched
        // again through the room.
        room.Engine.Scenes.LoadNow("PlayerRoom");
        room.Steps(1);
        var after = room.Scene.Shared<JoystickRegistry>();
        Assert.NotSame(before, after);
        Assert.Equal(2, after.joysticks.Count);
        // A list carried over from the old scene would still hold its destroyed sticks, even if
        // the count happened to be right.
        Assert.All(after.joysticks, j => Assert.False(j.Owner.IsDestroyed));
    }
}
