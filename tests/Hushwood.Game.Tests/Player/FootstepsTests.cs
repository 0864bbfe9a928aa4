/*
 * Checks the footstep component: which clip set a footfall draws from, and when the head-bob
 * animation runs. Most tests set the floor, day and walking flags by hand and call step, walk or
 * stopwalk directly; the last one moves the stick and lets the controller and the bob's footfalls
 * drive it all. Played steps are seen only through the audio source's count of one-shots, so the
 * tests tell the sets apart by choosing which of them have clips.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Player;

public class FootstepsTests
{

    static PlayerRoom Room(bool nightmare = false)
    {
        var settings = new MemorySettingsStore();
        // The setting is written before the room is built, so that it is there from the first
        // moment the player's components could read it.
        if (nightmare) settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var room = PlayerRoom.Create(settings: settings);
        room.Steps(1);
        return room;
    }

    /// <summary>
    /// Gives two quiet clips to every set whose name passes the filter and an empty array to the
    /// rest, so no set is left null.
    /// </summary>
    static void Fill(Footsteps f, Func<string, bool> filled)
    {
        AudioClip[] Set(string name) => filled(name) ? [PlayerRoom.Quiet(name + "1"), PlayerRoom.Quiet(name + "2")] : [];
        f.footstepConcreteSticky = Set("sticky");
        f.footstepConcrete = Set("concrete");
        f.footstepWater = Set("water");
        f.footstepGrus = Set("grus");
        f.footstepMatta = Set("matta");
    }

    /// <summary>
    /// Carpet or water counts only when it is the one flag set; other combinations fall back to the
    /// concrete steps, which nightmare mode turns sticky. So carpet and water together in nightmare
    /// mode give "sticky", while water alone stays "water".
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "concrete")] // wooden floors step like concrete
    [InlineData(true, false, false, false, "concrete")]
    [InlineData(true, false, false, true, "sticky")]
    [InlineData(false, true, false, false, "matta")]
    [InlineData(false, false, true, false, "water")]
    [InlineData(false, false, true, true, "water")]
    [InlineData(true, true, false, false, "concrete")] // carpet counts only alone
    [InlineData(false, true, true, true, "sticky")]
    public void A_footfall_plays_once_from_the_set_of_the_floor(bool concrete, bool matta, bool water, bool nightmare, string set)
    {
        foreach (bool onlyThatSet in new[] { true, false })
        {
            // A fresh room for each pass starts the one-shot count at zero.
            var room = Room(nightmare);
            var f = room.Rig.Footsteps;
            var audio = f.GetComponent<AudioSource>()!;
            // once only that set has clips, once every set but it: a step must come from it and no other
            Fill(f, name => (name == set) == onlyThatSet);
            (f.walkConcrete, f.walkMatta, f.walkWater, f.isWalking) = (concrete, matta, water, true);
            f.step();
            // The second pass expects silence: the chosen set is empty and no other may stand in
            // for it. The gravel set is filled then too, so picking it by mistake would be
            // counted.
            Assert.Equal(onlyThatSet ? 1 : 0, audio.OneShotCount);
        }
    }

    [Fact]
    public void A_standing_player_makes_no_footfall()
    {
        var room = Room();
        var f = room.Rig.Footsteps;
        // With clips in all the sets, the silence can come only from the walking flag.
        Fill(f, _ => true);
        f.isWalking = false;
        f.step();
        Assert.Equal(0, f.GetComponent<AudioSource>()!.OneShotCount);
    }

    [Theory]
    [InlineData(false, false, Footsteps.HeadBobDay1)]
    [InlineData(true, false, Footsteps.HeadBobDay2)]
    [InlineData(false, true, Footsteps.HeadBobDay3)]
    [InlineData(true, true, Footsteps.HeadBobDay2)]
    public void Walking_plays_the_bob_of_the_day_and_standing_stops_it(bool day2, bool day3, string clip)
    {
        var room = Room();
        var f = room.Rig.Footsteps;
        (f.day2, f.day3, f.isWalking) = (day2, day3, true);
        f.walk();
        Assert.True(room.Rig.HeadBob.IsPlaying(clip));
        // Exactly one clip may play, so with both day flags set the day-three bob must not run
        // beside that of day two.
        Assert.Single(room.Rig.HeadBob.States, s => s.IsPlaying);
        f.isWalking = false;
        // The same call starts and stops the bob, depending on the walking flag, so it has to be
        // made again after the flag changes.
        f.walk();
        Assert.False(room.Rig.HeadBob.IsPlaying(clip));
    }

    [Fact]
    public void A_hurt_player_does_not_bob()
    {
        var room = Room();
        room.Rig.HeadBob.AddClip(new ClipBuilder(Footsteps.PlayerHurt, 2f).Build());
        // The hurt clip has to be playing before walk is called, since it is the running clip that
        // holds the bob back.
        room.Rig.HeadBob.Play(Footsteps.PlayerHurt);
        room.Rig.Footsteps.isWalking = true;
        room.Rig.Footsteps.walk();
        Assert.True(room.Rig.HeadBob.IsPlaying(Footsteps.PlayerHurt));
        Assert.False(room.Rig.HeadBob.IsPlaying(Footsteps.HeadBobDay1));
    }

    [Fact]
    public void Stopping_the_walk_stops_the_step_sound_and_the_bob()
    {
        var room = Room();
        var f = room.Rig.Footsteps;
        var audio = f.GetComponent<AudioSource>()!;
        audio.Clip = PlayerRoom.Quiet("scrape");
        // Played as the source's own clip and not as a one-shot, so that IsPlaying reports it and
        // stopwalk has something to stop.
        audio.Play();
        f.walk();
        f.stopwalk();
        Assert.False(audio.IsPlaying);
        Assert.False(room.Rig.HeadBob.IsPlaying());
    }

    [Fact]
    public void Walking_on_carpet_with_the_stick_steps_at_the_bobs_footfalls()
    {
        var room = PlayerRoom.Create("matta");
        var f = room.Rig.Footsteps;
        f.footstepMatta = [PlayerRoom.Quiet("matta")];
        var audio = f.GetComponent<AudioSource>()!;
        // Half a push gives the 0.7 bob speed, and the steps now come from the animation instead
        // of a direct call.
        room.Input.MoveStick = new Vector2(0, 0.5f);
        room.Seconds(1f);
        // the day-one bob at 0.7 speed: a loop of 1.29 s with two footfalls
        Assert.InRange(audio.OneShotCount, 1, 2);
        room.Input.MoveStick = Vector2.Zero;
        // One step lets the released stick reach the footsteps; the count taken after it must then
        // hold for a whole second.
        room.Steps(1);
        int steps = audio.OneShotCount;
        room.Seconds(1f);
        Assert.Equal(steps, audio.OneShotCount);
    }
}
