/*
 * Plays the first morning of the house through a Morning, built on a settings store, and reads the
 * fields of its startNewDay. One test follows the morning along its clock, from black screen and
 * caption to the player on his feet with his controls. The others set stored options beforehand
 * and check what they choose: placement set, floors, fog, music and sensitivity. Some results are
 * there as soon as the Morning is built, while those tested after PlayFirstDay need the whole
 * morning run. The placement set is also written back to the store, which links one game to the
 * next.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The first morning in the real house: its timings, the set-up the settings choose, and where the items lie.</summary>
public class FirstDayTests
{
    [Fact]
    public void The_first_morning_shows_the_caption_over_black_then_lets_the_player_out_of_bed_with_the_controls()
    {
        var m = new Morning();
        var day = m.Day;
        // The speed is alpha per second, so its inverse is the length of the fade from 0 to 1.
        float fadeIn = 1f / m.SceneFadeSpeed;

        // lying in bed behind black, nothing else on the screen
        m.RunTo(startNewDay.FirstCaptionAfterSeconds - Morning.Margin);
        Assert.True(m.Active(HudNames.BlackScreen));
        Assert.Equal(1f, day.blackScreenTexture!.Alpha);
        Assert.Equal(0f, day.day1!.Alpha);
        Assert.True(day.playerInBed!.ActiveInHierarchy);
        Assert.False(day.Player!.ActiveInHierarchy);
        Assert.All(new[] { day.joystick, day.crouchButton, day.optionButton, day.allBedButtons, day.mittPrick }, o => Assert.False(o!.ActiveInHierarchy));

        // the caption comes up at the scene's pace after its breath of black, holds, and goes in a second
        m.RunTo(startNewDay.FirstCaptionAfterSeconds + fadeIn / 2);
        Assert.InRange(day.day1.Alpha, 0.35f, 0.65f);
        m.RunTo(startNewDay.FirstCaptionAfterSeconds + fadeIn + 1f);
        Assert.InRange(day.day1.Alpha, 0.97f, 1f);
        // The caption holds for 2 s after its fade in and then goes in 1 s, so half a second into
        // that it is about half gone.
        m.RunTo(startNewDay.FirstCaptionAfterSeconds + fadeIn + 2f + 0.5f);
        Assert.InRange(day.day1.Alpha, 0.4f, 0.6f);
        // The same field that held the scene's pace for the fade in has been set to 1 for the fade
        // out, which makes it last one second.
        Assert.Equal(1f, day.fadeTextSpeed);

        // climbing out: the caption gone, the bed clip on, the screen clearing over 6 s
        double climb = startNewDay.FirstCaptionAfterSeconds + fadeIn + 2f + 1f;
        // The times add up to the end of the caption: the wait, the fade in, 2 s of hold and 1 s
        // of fade out. Three seconds later the 6 s clearing is half done, so alpha is near 0.5.
        m.RunTo(climb + 3f);
        Assert.False(day.day1Text!.ActiveSelf);
        Assert.True(day.animationHolder!.GetComponent<Animation>()!.IsPlaying(startNewDay.BedClip));
        Assert.True(day.kliverUrBedLjud!.ActiveInHierarchy);
        Assert.InRange(day.blackScreenTexture.Alpha, 0.4f, 0.6f);
        m.RunTo(climb + startNewDay.BlackFadeSeconds + Morning.Margin);
        Assert.Equal(0f, day.blackScreenTexture.Alpha);
        // Checked just before and again after FirstDayStandsAt, to pin the moment he leaves the
        // bed.
        m.RunTo(m.FirstDayStandsAt - Morning.Margin);
        Assert.False(day.Player.ActiveInHierarchy);

        // on his feet: the stick fades up over a second, then the controls
        m.RunTo(m.FirstDayStandsAt + 0.5f);
        Assert.True(day.Player.ActiveInHierarchy);
        Assert.False(day.playerInBed.ActiveInHierarchy);
        Assert.True(day.joystick!.ActiveInHierarchy);
        Assert.InRange(day.joystickTexture!.Alpha, 0.2f, 0.3f);
        // The buttons wait until the stick has finished fading, so half a second in they must
        // still be off.
        Assert.False(day.crouchButton!.ActiveInHierarchy);
        m.RunTo(m.FirstDayStandsAt + 1f + Morning.Margin);
        // Compared exactly: the fade has to end on this value and not run past it.
        Assert.Equal(startNewDay.JoystickAlpha, day.joystickTexture.Alpha);
        Assert.Equal(startNewDay.JoystickAlpha, day.joystickRingTexture!.Alpha);
        Assert.All(new[] { day.crouchButton, day.optionButton, day.allBedButtons, day.mittPrick }, o => Assert.True(o!.ActiveInHierarchy));
        Assert.False(day.kliverUrBedLjud.ActiveInHierarchy);
        Assert.Equal(1f, day.daysCounter);
    }

    [Fact]
    public void A_fresh_store_draws_the_set_and_later_games_take_the_sets_in_turn_round_to_the_first()
    {
        // One store serves all six games; it is what carries the turn from one Morning to the
        // next.
        var store = new MemorySettingsStore();
        var first = new Morning(store);
        int drawn = (int)first.Day.RandomNR;
        Assert.InRange(drawn, 1, 5);
        var sets = new List<int> { ActiveSet(first) };

        for (int game = 0; game < 5; game++)
        {
            var next = new Morning(store);
            Assert.Equal(0f, next.Day.RandomNR); // nothing drawn once a set is stored
            sets.Add(ActiveSet(next));
        }

        Assert.Equal(drawn, sets[0]);
        // Six sets are expected, the drawn one and five more. Taking 1 off makes the number
        // zero-based for the modulo, and adding 1 brings it back to 1 to 5: a draw of 4 gives 4,
        // 5, 1, 2, 3, 4.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (drawn - 1 + i) % 5 + 1), sets);
    }

    /// <summary>The one placement set whose group and numbered spots are all on; fails when none or several are.</summary>
    static int ActiveSet(Morning m)
    {
        var on = Enumerable.Range(1, 5).Where(k => m.Day.PlacementSet(k).group!.ActiveSelf).ToList();
        int k = Assert.Single(on);
        // Asks for active in the hierarchy, so a spot that is on under a parent that is off fails
        // too.
        Assert.All(m.Day.PlacementSet(k).spots, s => Assert.True(s!.ActiveInHierarchy));
        return k;
    }

    /// <summary>
    /// The rows 3, 0, 0 and 3, 1, 0 differ in the captors alone, which shows that Mortha alone
    /// brings the second key; practice brings it even with captors at 0. The lock part comes with
    /// either extreme or the extra-lock option.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(1, 1, 0, true, false)]   // Mortha alone
    [InlineData(4, 0, 0, true, false)]   // practice
    [InlineData(3, 0, 0, false, true)]   // extreme
    [InlineData(0, 0, 1, false, true)]   // the extra-lock option
    [InlineData(3, 1, 0, true, true)]
    [InlineData(4, 2, 1, true, true)]
    public void The_chosen_set_adds_its_second_key_and_its_extra_lock_part_by_the_options(int difficulty, int captors, int twoLocks, bool secondKey, bool extreme)
    {
        // Storing set 3 keeps the draw out of the test, so the same set can be examined in every
        // row.
        var m = Morning.With((SettingsKeys.RandomNR, 3), (SettingsKeys.DiffData, difficulty), (SettingsKeys.MorthaRoderuBoth, captors), (SettingsKeys.TwoLocksOnOff, twoLocks));

        var set = m.Day.PlacementSet(3);
        Assert.True(set.group!.ActiveSelf);
        Assert.Equal(secondKey, set.secondKey!.ActiveInHierarchy);
        Assert.Equal(extreme, set.extreme!.ActiveInHierarchy);
        Assert.Equal(4, m.Store.GetInt(SettingsKeys.RandomNR));
    }

    /// <summary>
    /// One row is the plain step and the other the wrap: 1 leads to 2, and 5 leads back to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(1, 2)]
    public void After_a_set_the_store_names_the_next_and_after_the_fifth_the_first(int stored, int next)
    {
        var m = Morning.With((SettingsKeys.RandomNR, stored));

        Assert.Equal(stored, ActiveSet(m));
        Assert.Equal(next, m.Store.GetInt(SettingsKeys.RandomNR));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-2)]
    public void A_stored_set_out_of_range_lays_out_nothing_and_stays_stored(int stored)
    {
        // A stored number prevents the draw even when no set answers to it: RandomNR stays 0 and
        // the store is not put right.
        var m = Morning.With((SettingsKeys.RandomNR, stored));

        Assert.All(Enumerable.Range(1, 5), k => Assert.False(m.Day.PlacementSet(k).group!.ActiveSelf));
        Assert.Equal(stored, m.Store.GetInt(SettingsKeys.RandomNR));
        Assert.Equal(0f, m.Day.RandomNR);
    }

    /// <summary>
    /// Difficulty 1 has neither creaking floor and 3 swaps the normal one for the extreme. Practice
    /// keeps the normal floor and alone adds the message.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(4, true, false, true)]
    public void The_difficulty_chooses_the_creaking_floors_and_practice_shows_its_message(int difficulty, bool normal, bool extreme, bool message)
    {
        var m = Morning.With((SettingsKeys.DiffData, difficulty));

        Assert.Equal(normal, m.Day.KnarrandeGolv!.ActiveInHierarchy);
        Assert.Equal(extreme, m.Day.KnarrandeGolvExtreme!.ActiveInHierarchy);
        Assert.Equal(message, m.Day.MorthaMessage!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0, false, 35f)]
    [InlineData(1, 0, true, 18f)]
    [InlineData(0, 1, true, 35f)] // fog that extreme forces alone leaves the view long
    [InlineData(1, 1, true, 18f)]
    public void Fog_follows_the_options_and_only_the_fog_option_shortens_the_view(int fogOption, int fogExtreme, bool fog, float farClip)
    {
        var m = Morning.With((SettingsKeys.FogOnOff, fogOption), (SettingsKeys.FogOnExtreme, fogExtreme));
        // The fog is already settled when the Morning is built, but the view distance is read
        // after the first day has played.
        Assert.Equal(fog, m.Scene.Render.FogEnabled);

        m.PlayFirstDay();

        Assert.Equal(farClip, m.Day.clipPlaneHolder!.GetComponent<Camera>()!.FarClip);
    }

    [Fact]
    public void One_grenade_box_is_out_and_the_sensitivity_holder_has_the_stored_sensitivity()
    {
        var m = Morning.With((SettingsKeys.SlideData, 220));

        var boxes = new[] { m.Day.granatBox1, m.Day.granatBox2, m.Day.granatBox3 };
        int place = (int)m.Day.RandomPlaceGranatBox;
        Assert.InRange(place, 1, 3);
        // Compares all three boxes in order, so exactly the drawn one is out: place 2 expects
        // false, true, false.
        Assert.Equal(Enumerable.Range(1, 3).Select(i => i == place), boxes.Select(b => b!.ActiveSelf));
        // The stored whole number arrives unscaled as a float.
        Assert.Equal(220f, m.Day.savedValue!.GetComponent<saveSensitivityData>()!.sliderValue);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_nightmare_option_chooses_the_music_and_the_leaks(int nightmare, bool nightmareMusic)
    {
        var m = Morning.With((SettingsKeys.NightMareOnOff, nightmare));

        m.PlayFirstDay();

        // Both halves of each pair are checked, so neither having both on nor having both off can
        // pass.
        Assert.Equal(nightmareMusic, m.Day.musicHolderNightmare!.ActiveSelf);
        Assert.Equal(!nightmareMusic, m.Day.musicHolder!.ActiveSelf);
        Assert.Equal(nightmareMusic, m.Day.LeaksNightmare!.ActiveSelf);
        Assert.Equal(!nightmareMusic, m.Day.LeaksNormal!.ActiveSelf);
    }
}
