/*
 * Checks what the controller does in the air: a constant fall speed, weaker steering, no turning
 * from the look pad, the wind sound, and death after a long timed fall. A test lifts the player
 * above the floor, sets the timer flag if the fall should count, and runs the engine past the
 * landing. Air time is the height divided by 9.81, so 3 units take about 0.3 s and 7 units about
 * 0.7 s, on either side of the deadly half second. A witness component records what the controller
 * reports about caught, death and landing.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Tests.Player;

public class FallTests
{
    /// <summary>The room with a stand-in for Mortha's AI and the sound effects, and a long wind clip.</summary>
    static (PlayerRoom room, FallWitness witness) Room(Vector3? at = null)
    {
        FallWitness? witness = null;
        var room = PlayerRoom.Create(at: at, furnish: s => witness = s.CreateObject("Witness").AddComponent<FallWitness>());
        // Both references point at the one witness object, so the death flags and the landing call
        // end up in the same place. The witness exists by now because the furnishing callback ran
        // inside Create.
        room.Controller.mortha = witness!.Owner;
        room.Controller.soundHolder = witness.Owner;
        room.Rig.FallSound.fallWindSound = PlayerRoom.Quiet("wind");
        return (room, witness);
    }

    /// <summary>Puts the player's feet <paramref name="height"/> above the floor at the origin.</summary>
    static void Lift(PlayerRoom room, float height) =>
        room.Rig.Player.Transform.Position = new Vector3(0, height + 1.2f + 0.02f, 0);

    [Fact]
    public void The_player_falls_at_a_steady_speed_and_is_grounded_once_he_lands()
    {
        var (room, _) = Room();
        Lift(room, 3f);
        // The first step takes him off the ground state, so the ten drops measured next are all
        // taken in free fall.
        room.Steps(1);
        var drops = new List<float>();
        // Eleven steps at about 0.196 a step come to some 2.2 units, so he is still short of the
        // floor after 3 units of height, and the grounded check inside the loop holds.
        for (int i = 0; i < 10; i++)
        {
            float before = room.Position.Y;
            room.Steps(1);
            drops.Add(before - room.Position.Y);
            Assert.False(room.Controller.PlayerIsGrounded);
        }
        // Equal drops mean that the speed does not build up: 9.81 is used as a velocity here, not
        // as an acceleration.
        foreach (var d in drops) Assert.Equal(9.81f * GameTime.PhysicsStep, d, 3);
        room.Seconds(0.5f);
        Assert.True(room.Controller.PlayerIsGrounded);
        Assert.InRange(room.Position.Y, 1.2f, 1.26f);
    }

    [Fact]
    public void Steering_in_the_air_is_a_quarter_of_walking()
    {
        var (room, _) = Room();
        Lift(room, 3f);
        room.Input.MoveStick = new Vector2(0, 1);
        // Five steps use up about 1 of the 3 units, so the speed is read while he is still in the
        // air.
        room.Steps(5);
        Assert.False(room.Rig.Body.IsGrounded);
        Assert.Equal(PlayerRig.StandingForward * 0.25f, room.HorizontalVelocity.Z, 2);
    }

    [Fact]
    public void A_fall_without_the_timer_never_counts_however_long()
    {
        var (room, witness) = Room();
        // About 0.7 s in the air would be deadly with the timer running, so surviving it depends
        // on the flag alone.
        Lift(room, 7f);
        room.Seconds(1.5f);
        Assert.True(room.Controller.PlayerIsGrounded);
        Assert.Equal(0f, room.Controller.timeInAir);
        Assert.Equal(PlayerRig.StandingForward, room.Controller.forwardSpeed);
        Assert.False(witness.playerGetCaught);
    }

    [Fact]
    public void A_timed_fall_of_more_than_half_a_second_kills_the_player_where_he_lands()
    {
        var (room, witness) = Room();
        Lift(room, 7f);
        room.Controller.fallTimerStarted = true;
        // He lands after about 0.7 s and then stands for the rest, which gives a repeated landing
        // report the chance to show up in the count of one.
        room.Seconds(1.5f);
        var c = room.Controller;
        Assert.True(c.PlayerIsGrounded);
        Assert.Equal((0f, 0f, 0f), (c.forwardSpeed, c.backwardSpeed, c.sidestepSpeed));
        Assert.False(c.fallTimerStarted);
        Assert.Equal(0f, c.timeInAir);
        Assert.True(witness.playerGetCaught && witness.playerFallDeath);
        Assert.Equal(1, witness.Landings);

        // frozen for good: the stick no longer moves him
        var at = room.Position;
        room.Input.MoveStick = new Vector2(0, 1);
        room.Steps(20);
        Assert.Equal(at.Z, room.Position.Z, 4);
    }

    [Fact]
    public void Short_timed_falls_add_up_until_one_landing_passes_half_a_second()
    {
        var (room, witness) = Room();
        room.Controller.fallTimerStarted = true;

        Lift(room, 3f); // about 0.3 s in the air
        room.Seconds(1f);
        Assert.True(room.Controller.fallTimerStarted);
        // Seven tenths of this second were spent on the ground. The value stays near 0.3, so only
        // time in the air is added, and a landing below the limit keeps both the sum and the
        // timer.
        Assert.InRange(room.Controller.timeInAir, 0.26f, 0.32f);
        Assert.Equal(PlayerRig.StandingForward, room.Controller.forwardSpeed);
        Assert.False(witness.playerGetCaught);

        Lift(room, 3f);
        // The second fall brings the sum to about 0.6 s, over the limit, although neither fall
        // alone would reach it.
        room.Seconds(1f);
        Assert.False(room.Controller.fallTimerStarted);
        Assert.True(witness.playerFallDeath);
        Assert.Equal(0f, room.Controller.forwardSpeed);
    }

    [Fact]
    public void The_wind_blows_during_a_timed_fall_and_dies_away_after_the_landing()
    {
        var (room, _) = Room();
        var audio = room.Rig.FallSoundHolder.GetComponent<Hushwood.Platform.Audio.AudioSource>()!;
        Lift(room, 7f);
        room.Controller.fallTimerStarted = true;
        room.Steps(3);
        Assert.True(audio.IsPlaying);
        Assert.True(room.Rig.FallSound.soundPlaying);
        // The landing comes at about 0.7 s, and the flag clears before the volume has to be down:
        // the fade gets another second before it is checked.
        room.Seconds(1.5f);
        Assert.False(room.Rig.FallSound.soundPlaying);
        room.Seconds(1f);
        Assert.Equal(0f, audio.Volume);
    }

    [Fact]
    public void The_view_turns_from_the_look_pad_only_while_the_player_stands_on_the_ground()
    {
        var (room, _) = Room();
        room.Rig.Look.Enabled = false; // only the controller's own look path
        var pad = room.Rig.LookPad;
        room.Controller.rotateTouchPad = pad;
        // a finger on the pad, held half the zone's width to the right: a full deflection
        room.Finger(1, new Vector2(700, 300), Hushwood.Platform.Input.TouchPhase.Began);
        // The touch needs a step of its own, so that the pad takes (700, 300) as the point from
        // which the later move is measured.
        room.Steps(1);
        room.Finger(1, new Vector2(700 + pad.touchZone.Width / 2f, 300), Hushwood.Platform.Input.TouchPhase.Moved);
        room.Steps(1);
        Assert.Equal(new Vector2(1f, 0f), pad.position);

        Lift(room, 4f);
        // The yaw is read one step after the lift, once the body has left the ground. The ten
        // steps after it use about half of the 0.4 s fall.
        room.Steps(1);
        float before = PlayerRoom.Yaw(room.Rig.Player.Transform);
        room.Steps(10);
        Assert.False(room.Rig.Body.IsGrounded);
        Assert.Equal(before, PlayerRoom.Yaw(room.Rig.Player.Transform), 3);

        // The finger is still held, so turning resumes by itself on landing. The yaw has to be
        // read afresh before ten steps at 50 degrees a second add their 10 degrees.
        room.Seconds(1.5f);
        Assert.True(room.Rig.Body.IsGrounded);
        before = PlayerRoom.Yaw(room.Rig.Player.Transform);
        room.Steps(10);
        // 50 degrees a second at a full deflection
        Assert.Equal(before + 50f * 10 * GameTime.PhysicsStep, PlayerRoom.Yaw(room.Rig.Player.Transform), 2);
    }
}
