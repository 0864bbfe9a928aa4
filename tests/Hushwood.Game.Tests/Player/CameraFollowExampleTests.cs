/*
 * Checks how look input turns the player and pitches his head, from the stored sensitivity through
 * the holder to the yaw and pitch speeds. Yaw goes to the player's transform, while pitch builds
 * up in rotationx and reaches the head with its sign reversed. Room creates the player and lets
 * the speeds settle, Hold sets the look axes, and Steps advances frames of 0.02 seconds. The yaw
 * speed follows the holder within a frame and the pitch speed one frame later, so the number of
 * steps matters.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Player;

public class CameraFollowExampleTests
{
    static PlayerRoom Room(int slideData = 0)
    {
        var settings = new MemorySettingsStore();
        // Zero leaves the setting unwritten, so that the default of 150 is tested rather than a
        // stored 0.
        if (slideData != 0) settings.SetInt(SettingsKeys.SlideData, slideData);
        var room = PlayerRoom.Create(settings: settings);
        room.Steps(2); // the speeds settle from the holder
        return room;
    }

    static float HeadPitch(PlayerRoom room) => PlayerRoom.Signed(room.Rig.Head.Transform.LocalEulerAngles.X);

    /// <summary>
    /// The axes keep these values over the following steps until they are set again.
    /// </summary>
    static void Hold(PlayerRoom room, float h, float v)
    {
        room.Input.SetAxis(LookStick.Horizontal, h);
        room.Input.SetAxis(LookStick.Vertical, v);
    }

    [Theory]
    // stored sensitivity, look axes, frames of 1/50 s
    [InlineData(0, 1f, 0f, 5)]     // unset reads 150: 750 degrees a second
    [InlineData(150, -0.5f, 0.4f, 5)]
    [InlineData(10, 1f, -1f, 20)]
    [InlineData(600, 0.2f, 0.3f, 3)]
    public void The_look_stick_turns_and_pitches_at_the_stored_sensitivity(int stored, float h, float v, int frames)
    {
        var room = Room(stored);
        float sensitivity = stored == 0 ? 150f : stored;
        Assert.Equal(sensitivity, room.Rig.Look.YawSpeed);
        Assert.Equal(sensitivity / 2f, room.Rig.Look.PitchSpeed);

        float yaw = PlayerRoom.Yaw(room.Rig.Player.Transform);
        Hold(room, h, v);
        room.Steps(frames);
        float t = frames * 0.02f;
        // Degrees are axis × sensitivity × 5 × seconds: the first row gives 1 × 150 × 5 × 0.1 =
        // 75.
        Assert.Equal(yaw + h * sensitivity * 5f * t, PlayerRoom.Yaw(room.Rig.Player.Transform), 1);
        // Pitch runs at half the yaw speed: the second row gives 0.4 × 75 × 5 × 0.1 = 15. The rows
        // all stay below the 80-degree stop, which would otherwise hide the rate.
        Assert.Equal(v * sensitivity / 2f * 5f * t, room.Rig.Look.rotationx, 2);
        // pushing up raises the view: a negative pitch
        Assert.Equal(-room.Rig.Look.rotationx, HeadPitch(room), 1);
    }

    [Theory]
    // a value the slider cannot make, written into the settings by hand, and the speed the look uses for it
    [InlineData(-150, 10f)]   // negative would turn the look inside out
    [InlineData(3, 10f)]
    [InlineData(5000, 600f)]
    public void A_stored_sensitivity_outside_the_sliders_range_looks_at_the_nearest_end_of_it(int stored, float used)
    {
        var room = Room(stored);
        Assert.Equal(used, room.Rig.Look.YawSpeed);
        Assert.Equal(used / 2f, room.Rig.Look.PitchSpeed);

        float yaw = PlayerRoom.Yaw(room.Rig.Player.Transform);
        Hold(room, 0.1f, 0.5f);
        room.Steps(2);
        // right still turns right and up still looks up
        Assert.Equal(yaw + 0.1f * used * 5f * 0.04f, PlayerRoom.Yaw(room.Rig.Player.Transform), 1);
        // With 5000 stored, 600 is used: 0.5 × 300 × 5 × 0.04 = 30 degrees up, and 12 degrees to
        // the right.
        Assert.Equal(0.5f * used / 2f * 5f * 0.04f, room.Rig.Look.rotationx, 2);
    }

    [Fact]
    public void A_sensitivity_holder_pushed_out_of_range_in_the_game_is_kept_to_the_range_too()
    {
        var room = Room();
        // Writes to the live holder, past the settings store, so the limit has to hold where the
        // look reads the value and not just at loading.
        room.Rig.Look.senseHolder!.GetComponent<saveSensitivityData>()!.sliderValue = -40f;
        room.Steps(2);
        Assert.Equal(10f, room.Rig.Look.YawSpeed);
        Assert.Equal(5f, room.Rig.Look.PitchSpeed);
    }

    [Theory]
    [InlineData(1f, 80f)]
    [InlineData(-1f, -80f)]
    public void The_head_stops_at_eighty_degrees_however_long_the_stick_is_held(float v, float limit)
    {
        var room = Room();
        Hold(room, 0f, v);
        // At 375 degrees a second, 3 seconds would come to 1125 degrees without the stop.
        room.Seconds(3f);
        Assert.Equal(limit, room.Rig.Look.rotationx);
        Assert.Equal(-limit, HeadPitch(room), 2);
    }

    [Fact]
    public void Setting_the_pitch_to_zero_levels_the_view_on_the_next_frame()
    {
        var room = Room();
        Hold(room, 0f, 1f);
        room.Seconds(1f);
        // The stick is released first, or the next frame would add fresh pitch to the zero.
        Hold(room, 0f, 0f);
        room.Rig.Look.rotationx = 0f;
        room.Steps(1);
        Assert.Equal(0f, HeadPitch(room), 3);
    }

    [Fact]
    public void While_the_player_object_is_away_the_stick_only_turns_him()
    {
        var room = Room();
        var away = room.Scene.CreateObject("Away");
        away.SetActive(false);
        // The look tests whether this object is active; pointing it at an inactive one sets the
        // pitch speed to 0 while yaw carries on.
        room.Rig.Look.playerActive = away;
        Hold(room, 1f, 1f);
        float yaw = PlayerRoom.Yaw(room.Rig.Player.Transform);
        room.Steps(5);
        Assert.Equal(0f, room.Rig.Look.PitchSpeed);
        Assert.Equal(0f, room.Rig.Look.rotationx);
        Assert.NotEqual(yaw, PlayerRoom.Yaw(room.Rig.Player.Transform), 1);
    }

    [Fact]
    public void A_sensitivity_changed_in_the_options_applies_from_the_next_frame()
    {
        var room = Room();
        var holder = room.Rig.Look.senseHolder!.GetComponent<saveSensitivityData>()!;
        holder.sliderValue = 400f;
        room.Steps(1);
        Assert.Equal(400f, room.Rig.Look.YawSpeed);
        Assert.Equal(75f, room.Rig.Look.PitchSpeed); // still half of last frame's 150
        room.Steps(1);
        // The pitch speed is half the yaw speed left by the frame before, so 400 becomes 200 one
        // frame after the yaw speed changed.
        Assert.Equal(200f, room.Rig.Look.PitchSpeed);
    }

    [Fact]
    public void The_heads_own_yaw_is_carried_into_its_roll()
    {
        var room = Room();
        room.Rig.Head.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        room.Steps(1);
        var e = room.Rig.Head.Transform.LocalEulerAngles;
        Assert.Equal(0f, PlayerRoom.Signed(e.Y), 2);
        // The 30 degrees set as yaw end up in Z, and Y is back at zero after one frame.
        Assert.Equal(30f, e.Z, 2);
    }

    [Fact]
    public void A_finger_on_the_swipe_pad_looks_instead_of_the_mouse()
    {
        var room = Room();
        Hold(room, -1f, 0f); // the mouse pulls left, the finger pushes right
        var pad = room.Rig.LookPad;
        room.Finger(2, new Vector2(700, 300), Hushwood.Platform.Input.TouchPhase.Began);
        room.Steps(1);
        room.Finger(2, new Vector2(700 + pad.touchZone.Width / 4f, 300), Hushwood.Platform.Input.TouchPhase.Moved);
        room.Steps(1);
        // A quarter of the zone's width gives half deflection, and its positive sign shows that
        // the finger has replaced the mouse's -1.
        Assert.Equal(0.5f, room.Rig.LookStick.GetAxis(LookStick.Horizontal), 3);
        float yaw = PlayerRoom.Yaw(room.Rig.Player.Transform);
        room.Steps(2);
        Assert.True(PlayerRoom.Yaw(room.Rig.Player.Transform) > yaw);

        room.Finger(2, new Vector2(900, 300), Hushwood.Platform.Input.TouchPhase.Ended);
        room.Steps(1);
        // The mouse axis was held at -1 all along, so it takes over again once the finger lifts.
        Assert.Equal(-1f, room.Rig.LookStick.GetAxis(LookStick.Horizontal));
    }

    [Fact]
    public void The_look_asks_for_the_mouse_while_the_game_runs_and_lets_it_go_when_paused_or_disabled()
    {
        var room = Room();
        Assert.True(room.Input.MouseLookWanted);
        room.Engine.Time.TimeScale = 0f;
        room.Steps(1);
        Assert.False(room.Input.MouseLookWanted);
        room.Engine.Time.TimeScale = 1f;
        room.Steps(1);
        Assert.True(room.Input.MouseLookWanted);
        room.Rig.Look.Enabled = false;
        // Disabling releases the mouse at once, with no step in between, whereas a pause is
        // noticed on the next frame.
        Assert.False(room.Input.MouseLookWanted);
    }
}
