/*
 * Follows a hunt from lost sight to bear trap, and the hunt music from swell to silence. Hunting
 * starts the chase and drops the player at 0.1 s, and the later times build on that: the hunt ends
 * about 6 s on, the search about 8 s after that, and the trap falls about 10 s later still. The
 * music tests drive the fade component alone through its flags, with no captor present. RunUntil
 * times are absolute, so changing one delay shifts the checks after it.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Captors;

/// <summary>How a hunt ends when she loses the player: a search, a word to herself, a new waypoint, and a trap behind her.</summary>
public class MorthaSearchTests
{
    /// <summary>
    /// Returns her already hunting with the player out of sight, at 0.1 s. Difficulty is stored
    /// before she is created, and her trap spot, templates and voice are all in place before she is
    /// enabled.
    /// </summary>
    static (CaptorFixture f, EnemyAIMortha ai, AudioSource voice) Hunting(int difficulty = 0)
    {
        var f = new CaptorFixture();
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        var ai = f.Mortha(Vector3.Zero);
        var spot = ai.Owner.CreateChild("bearTrapSP");
        spot.Transform.LocalPosition = new Vector3(0f, 0.25f, -1.3f);
        ai.bearTrapSP = spot.Transform;
        ai.bearTrap = MorthaTemplates.BearTrap(nightmare: false);
        ai.bearTrapNightmare = MorthaTemplates.BearTrap(nightmare: true);
        var mouth = ai.Owner.CreateChild("morthaSounds");
        var voice = mouth.AddComponent<AudioSource>();
        // Two seconds of samples outlast the gap between the checks at 14.0 and 14.4 s, so a
        // mutter begun in between is still playing when the test looks.
        mouth.AddComponent<MorthaSounds>().Talk = new[] { new AudioClip("mutter", new float[AudioSystem.SampleRate * 2]) };
        ai.morthaSounds = mouth;
        // a floor for the trap to land on
        f.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        ai.Enabled = true;
        // no player stands in this room to be reached: keep her from catching the nothing she measures
        ai.attackDistance = -1f;
        // one step seeing the player starts the hunt; then he is gone
        ai.seePlayer = true;
        f.RunUntil(0.1);
        ai.seePlayer = false;
        return (f, ai, voice);
    }

    static SceneObject? Trap(CaptorFixture f) => f.Scene.Find(MorthaTemplates.BearTrapName + "(Clone)");

    [Fact]
    public void Six_seconds_without_sight_end_the_hunt_and_start_an_eight_second_search_then_a_new_waypoint_and_her_voice()
    {
        var (f, ai, voice) = Hunting();
        Assert.True(ai.huntPlayer);
        Assert.True(ai.morthaIsFollow);
        f.RunUntil(5.9);
        Assert.True(ai.huntPlayer);
        Assert.False(ai.startTimerSearch);
        // Sight was lost at 0.1 s, so six seconds run out near 6.1; the checks at 5.9 and 6.3
        // bracket that moment.
        f.RunUntil(6.3);
        Assert.False(ai.huntPlayer);
        Assert.False(ai.morthaIsFollow);
        Assert.True(ai.startTimerSearch);
        Assert.True(ai.MorthaSearching);
        Assert.False(voice.IsPlaying);
        // Eight more seconds from about 6.1 s end the search near 14.1, between this check and the
        // next.
        f.RunUntil(14.0);
        Assert.True(ai.startTimerSearch);
        f.RunUntil(14.4);
        Assert.False(ai.startTimerSearch);
        Assert.InRange(ai.number, 1f, 32f);
        Assert.True(voice.IsPlaying, "she mutters when she gives up the search");
        Assert.Equal("mutter", voice.Clip!.Name);
    }

    /// <summary>
    /// The first row has nothing in the way, and each later row changes one condition alone, so a
    /// wrong result points to the condition that was missed.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, true)]
    [InlineData(0, true, false, false, false)]  // the player is hiding
    [InlineData(0, false, true, false, false)]  // the baby is biting him
    [InlineData(0, false, false, true, false)]  // she is in the baby's zone
    [InlineData(4, false, false, false, false)] // practice sets no traps
    public void Ten_seconds_after_a_search_she_sets_a_bear_trap_behind_her_unless_something_stops_her(int difficulty, bool hiding, bool babyBites, bool withBaby, bool trap)
    {
        var (f, ai, _) = Hunting(difficulty);
        // The flags are set only once the search is over, so they act on the wait for the trap and
        // cannot disturb the hunt or search before it.
        f.RunUntil(14.4);
        ai.playerHiding = hiding;
        ai.babyBitePlayer = babyBites;
        ai.morthaIsWithBaby = withBaby;
        f.RunUntil(24.0);
        // The wait began after 14.0 s, so at 24.0 s ten seconds cannot have passed yet; a trap
        // here would be early.
        Assert.Null(Trap(f));
        f.RunUntil(25.6);
        Assert.Equal(trap, Trap(f) != null);
        if (trap)
        {
            Assert.Equal(MorthaTemplates.BearTrapTag, Trap(f)!.Tag);
            // The spot is 1.3 behind her and 0.25 above the floor, so a margin of 0.5 allows for
            // the drop but not for a trap laid at her feet.
            Assert.True(Vector3.Distance(ai.bearTrapSP!.Position, Trap(f)!.Transform.Position) < 0.5f);
        }
    }

    [Fact]
    public void The_nightmare_trap_is_the_rusted_one()
    {
        var (f, _, _) = Hunting();
        // The setting changes after she is already running, so the test also needs her to pick the
        // trap by its value at a later time, not the one at her start.
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.NightMareOnOff, 1);
        f.RunUntil(25.6);
        Assert.NotNull(f.Scene.Find(MorthaTemplates.BearTrapNightmareName + "(Clone)"));
        Assert.Null(Trap(f));
    }
}

/// <summary>The hunt music, frame by frame.</summary>
public class HuntMusicTests
{
    static (CaptorFixture f, fadeUpDownMorthaHunt music, AudioSource source) Music()
    {
        var f = new CaptorFixture();
        var o = f.Scene.CreateObject("morthaHuntMusicHolder");
        // A looping clip does not run out by itself, so IsPlaying turning false means that the
        // fade stopped the source.
        var source = o.AddComponent(new AudioSource { Clip = new AudioClip("hunt", new float[48000]), Loop = true });
        return (f, o.AddComponent<fadeUpDownMorthaHunt>(), source);
    }

    [Fact]
    public void A_hunt_swells_the_music_to_seven_tenths_and_its_end_fades_it_out_and_stops_it()
    {
        var (f, music, source) = Music();
        music.morthaHunting = true;
        music.startFade = true;
        f.RunUntil(1.0);
        Assert.True(source.IsPlaying);
        // About 0.2 a second: the 0.7 ceiling is reached near 3.5 s, so the check at 4.0 s also
        // shows that the volume is held there.
        Assert.InRange(music.volume, 0.18f, 0.22f);
        f.RunUntil(4.0);
        Assert.Equal(fadeUpDownMorthaHunt.MaxVolume, music.volume);
        Assert.True(music.musicOn);
        music.morthaHunting = false;
        f.RunUntil(5.0);
        // One second takes off 0.10 to 0.14. Silence by 10.0 s, six seconds after the hunt ended,
        // needs at least 0.7 / 6, or about 0.117 a second.
        Assert.InRange(music.volume, 0.56f, 0.6f);
        f.RunUntil(10.0);
        Assert.Equal(0f, music.volume);
        Assert.False(source.IsPlaying);
        Assert.False(music.startFade);
    }

    [Theory]
    [InlineData(true, fadeUpDownMorthaHunt.SmackFallRate)]   // a strike cuts it off within the second
    [InlineData(false, fadeUpDownMorthaHunt.CaughtFallRate)] // a plain catch lets it die away over many seconds
    public void A_catch_takes_the_music_down_fast_after_a_strike_and_slowly_otherwise(bool smack, float perSecond)
    {
        var (f, music, source) = Music();
        music.morthaHunting = true;
        music.startFade = true;
        f.RunUntil(4.0);
        music.playerCaught = true;
        music.morthaSmackPlayer = smack;
        f.RunUntil(4.5);
        // Half a second has passed since the catch at full volume, so the drop should be half the
        // rate, give or take 0.02 for frame steps.
        Assert.InRange(0.7f - music.volume, perSecond / 2f - 0.02f, perSecond / 2f + 0.02f);
        // The fade starts from 0.7 at 4.0 s, so a rate of 0.1, say, would reach silence at 11.0 s.
        // The checks 0.2 s either side show that the source plays until then and that the catch
        // flags are cleared afterwards.
        double silentAt = 4.0 + 0.7 / perSecond;
        f.RunUntil(silentAt - 0.2);
        Assert.True(source.IsPlaying);
        f.RunUntil(silentAt + 0.2);
        Assert.Equal(0f, music.volume);
        Assert.False(source.IsPlaying);
        Assert.False(music.playerCaught);
        Assert.False(music.morthaSmackPlayer);
    }
}
