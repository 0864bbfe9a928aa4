/*
 * Checks how the first-person controller turns stick, tilt and flag input into movement, heading,
 * view pitch and head-bob speed. The tests work on a simulated room: they set input or controller
 * fields, advance the engine by physics steps or seconds, and only then read the rig, because
 * nothing reacts until the engine runs. Input stays as set until it is changed, so one assignment
 * holds for the whole stretch that follows. Expected speeds are products of the stick amount and
 * the factors given to the controller, or sums over 0.02 s steps.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Player;

public class FPSControllerNEWTests
{
    /// <summary>Distinct speed factors, so each band shows which one it used.</summary>
    static PlayerRoom Room()
    {
        var room = PlayerRoom.Create();
        room.Controller.forwardSpeed = 3f;
        room.Controller.backwardSpeed = 2f;
        room.Controller.sidestepSpeed = 1.5f;
        // Lets the player settle on the floor before a test sets its input or notes a starting
        // position.
        room.Steps(5);
        return room;
    }

    [Theory]
    // x, y, velocity x, velocity z, head-bob speed
    [InlineData(0f, 1f, 0f, 3f, 1f)]        // forward band: forwardSpeed × 1
    [InlineData(0f, 0.6f, 0f, 1.8f, 0.7f)]  // middle band
    [InlineData(0f, 0.2f, 0f, 0.6f, 0.6f)]  // slow band
    [InlineData(0f, -0.2f, 0f, -0.6f, 0.6f)] // a slight pull back still counts in the slow band, at the forward factor
    [InlineData(0f, -1f, 0f, -2f, 0.6f)]    // backward band: backwardSpeed × 1
    [InlineData(1f, 0f, 1.5f, 0f, 0.7f)]    // sideways: sidestepSpeed × 1
    [InlineData(-0.5f, 0f, -0.75f, 0f, 0.7f)]
    [InlineData(0f, -0.3f, 0f, -1f, 1f)]    // exactly -0.3 is in no band: unscaled, and the bob keeps its last speed
    public void The_stick_walks_at_the_speed_of_its_band(float x, float y, float vx, float vz, float bob)
    {
        var room = Room();
        // Starting from 1 makes the -0.3 row meaningful: it expects 1 because no band wrote a
        // speed, while the slow and middle bands would leave 0.6 or 0.7.
        room.Rig.HeadBob[Footsteps.HeadBobDay1]!.Speed = 1f;
        room.Input.MoveStick = new Vector2(x, y);
        room.Steps(10);
        var v = room.HorizontalVelocity;
        // The expected velocity is direction times factor times stick amount: 0.6 forward gives 3
        // × 0.6 = 1.8, and 0.5 to the left gives 1.5 × 0.5 = 0.75. The -0.3 row gives a full -1,
        // the bare unit direction with neither factor nor amount applied.
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vz, v.Z, 2);
        Assert.Equal(bob, room.Rig.HeadBob[Footsteps.HeadBobDay1]!.Speed, 3);
        // The flag compares sizes only, so a pull straight back also counts as moving forward,
        // while a pure sidestep does not.
        Assert.Equal(MathF.Abs(y) > MathF.Abs(x), room.Controller.movingForward);
    }

    [Fact]
    public void An_idle_stick_leaves_the_player_standing_and_clears_moving_forward()
    {
        var room = Room();
        room.Input.MoveStick = new Vector2(0, 1);
        room.Steps(5);
        Assert.True(room.Controller.movingForward);
        room.Input.MoveStick = Vector2.Zero;
        // The position is noted only after the walk has died out; the 20 steps that follow must
        // then leave it exactly equal, which rules out any slow drift.
        room.Steps(3);
        var at = room.Position;
        room.Steps(20);
        Assert.Equal(Vector3.Zero, room.Rig.Body.Velocity);
        Assert.Equal(at, room.Position);
        Assert.False(room.Controller.movingForward);
        Assert.False(room.Rig.Footsteps.isWalking);
    }

    [Fact]
    public void The_walk_follows_the_players_heading_and_levels_his_pitch_and_roll()
    {
        var room = Room();
        // At a heading of 90 degrees forward is world +X, so the full forward speed of 3 must show
        // up in X and nothing in Z. The pitch of 20 and roll of 10 are there to be levelled while
        // the heading survives.
        room.Rig.Player.Transform.Rotation = Rotations.Euler(20f, 90f, 10f);
        room.Input.MoveStick = new Vector2(0, 1);
        room.Steps(10);
        var v = room.HorizontalVelocity;
        Assert.Equal(3f, v.X, 2);
        Assert.Equal(0f, v.Z, 2);
        var e = room.Rig.Player.Transform.EulerAngles;
        Assert.Equal(0f, PlayerRoom.Signed(e.X), 2);
        Assert.Equal(0f, PlayerRoom.Signed(e.Z), 2);
        Assert.Equal(90f, e.Y, 1);
    }

    [Fact]
    public void Crouching_slows_the_bob_in_every_band()
    {
        var room = Room();
        room.Controller.playerCrouch = true;
        // Standing, these three sticks would give 1, 0.7 and 0.7. The same room serves all three,
        // so from the second stick on the check catches a band that overwrites the 0.6.
        foreach (var stick in new[] { new Vector2(0, 1), new Vector2(1, 0), new Vector2(0, 0.5f) })
        {
            room.Input.MoveStick = stick;
            room.Steps(2);
            Assert.Equal(0.6f, room.Rig.HeadBob[Footsteps.HeadBobDay1]!.Speed, 3);
        }
    }

    [Theory]
    [InlineData(false, false, Footsteps.HeadBobDay1)]
    [InlineData(true, false, Footsteps.HeadBobDay2)]
    [InlineData(false, true, Footsteps.HeadBobDay3)]
    [InlineData(true, true, Footsteps.HeadBobDay2)]
    public void The_bob_speed_goes_to_the_clip_of_the_day(bool day2, bool day3, string clip)
    {
        var room = Room();
        room.Controller.day2 = day2;
        room.Controller.day3 = day3;
        // Half forward lies in the middle band, so the clip that receives the speed shows 0.7 and
        // the others must keep their 1. With both flags set, day two wins.
        room.Input.MoveStick = new Vector2(0, 0.5f);
        room.Steps(2);
        foreach (var state in room.Rig.HeadBob.States)
            Assert.Equal(state.Name == clip ? 0.7f : 1f, state.Speed, 3);
    }

    [Fact]
    public void The_player_climbs_the_step_and_stops_at_the_wall()
    {
        var room = Room();
        // At 5 units a second, 0.8 s covers at most 4 units: enough to get onto the step, while
        // the 2 s after it are more than enough to reach the wall.
        room.Controller.forwardSpeed = 5f;
        room.Input.MoveStick = new Vector2(0, 1);
        room.Seconds(0.8f);
        Assert.InRange(room.Position.Z, PlayerRoom.StepFront, 5f);
        // The player's position lies 1.2 above his feet, so subtracting it compares the height of
        // the feet with the top of the step.
        Assert.InRange(room.Position.Y - 1.2f, PlayerRoom.StepTop - 0.03f, PlayerRoom.StepTop + 0.05f);
        room.Seconds(2f);
        Assert.InRange(room.Position.Z, PlayerRoom.WallFront - 0.55f, PlayerRoom.WallFront - 0.45f);
        Assert.Equal(0f, room.HorizontalVelocity.Z, 3);
        // The stick is still held forward here, so the walking flag has to follow the blocked
        // movement and not the input.
        Assert.False(room.Rig.Footsteps.isWalking);
    }

    [Fact]
    public void A_player_with_no_speed_cannot_walk()
    {
        var room = Room();
        room.Controller.forwardSpeed = room.Controller.backwardSpeed = room.Controller.sidestepSpeed = 0f;
        var at = room.Position;
        // One stick for each of the three factors, so a factor that was ignored would move him.
        foreach (var stick in new[] { new Vector2(0, 1), new Vector2(0, -1), new Vector2(1, 0) })
        {
            room.Input.MoveStick = stick;
            room.Steps(10);
        }
        Assert.Equal(at, room.Position);
    }

    [Fact]
    public void A_spawn_point_moves_the_player_there_at_the_start()
    {
        var spawn = new Vector3(3f, 1.5f, -4f);
        var room = PlayerRoom.Create(furnish: s => s.CreateObject(FPSControllerNEW.PlayerSpawn, spawn));
        // The spawn point is 1.5 up, above the standing height of about 1.2, so he first drops to
        // the floor. That is why only X and Z are compared with it.
        room.Steps(30);
        Assert.Equal(3f, room.Position.X, 3);
        Assert.Equal(-4f, room.Position.Z, 3);
        Assert.True(room.Rig.Body.IsGrounded);
    }

    [Theory]
    // device acceleration, degrees turned and pitched down over 0.2 s
    [InlineData(0f, 0f, -1f, 0f, 0f)]         // lying flat: no tilt
    [InlineData(0f, 0.55f, -1f, -5f, 0f)]
    [InlineData(0f, -0.55f, -1f, 7.222f, 0f)]  // the turn is lopsided: it always subtracts the threshold
    [InlineData(-0.8f, 0f, -0.5f, 0f, -2.5f)]  // tipped past 0.6: the view rises
    [InlineData(-0.2f, 0f, -0.5f, 0f, 2.5f)]   // under 0.4: it sinks
    [InlineData(-0.5f, 0f, -0.5f, 0f, 0f)]     // between the two thresholds
    [InlineData(-0.8f, 0f, 0.5f, 0f, 0f)]      // screen facing down
    public void Without_a_look_pad_the_tilt_of_the_device_turns_the_view(float ax, float ay, float az, float turn, float pitch)
    {
        var room = Room();
        room.Rig.Look.Enabled = false; // only the controller's own look path
        room.Input.Acceleration = new Vector3(ax, ay, az);
        float yaw = PlayerRoom.Yaw(room.Rig.Player.Transform);
        room.Steps(10);
        // The turns fit a threshold of 0.1 subtracted whatever the sign: 0.55 - 0.1 = 0.45 and
        // -0.55 - 0.1 = -0.65 stand in the same ratio as 5 and 7.222 degrees. The pitch rows lie
        // 0.2 beyond 0.6 and 0.2 below 0.4, hence the same 2.5 degrees either way.
        Assert.Equal(yaw + turn, PlayerRoom.Yaw(room.Rig.Player.Transform), 2);
        Assert.Equal(pitch, PlayerRoom.Signed(room.Rig.Head.Transform.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void A_controller_without_a_body_says_so_and_stands_still()
    {
        var room = Room();
        var loose = room.Scene.CreateObject("Loose", new Vector3(5, 3, 5));
        // It shares the player's stick, so it does get input, and standing still can only come
        // from the missing body. It hangs at a height of 3, so an unchanged position also means
        // that it did not fall.
        loose.AddComponent<FPSControllerNEW>().moveTouchPad = room.Rig.MoveStick;
        room.Input.MoveStick = new Vector2(0, 1);
        room.Steps(5);
        Assert.Equal(new Vector3(5, 3, 5), loose.Transform.Position);
        Assert.Contains(room.Engine.Log.Lines, l => l.Contains("'Loose' has no CharacterBody"));
    }
}
