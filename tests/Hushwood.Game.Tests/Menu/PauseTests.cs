/*
 * Plays the game headless from the menu to check what pausing does to time, sound, the HUD and
 * stored settings. UpAndAbout takes a MenuPlayer through the options into the first morning until
 * the HUD's option button shows, and the tests pause from there by Escape, the button or lost
 * window focus. A store passed in is the one the game uses, so values can be set before the start
 * and read back afterwards.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Game.Options;
using Hushwood.Game.Pause;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Menu;

public class PauseTests
{
    /// <summary>A game started from the menu and played to the end of its first morning.</summary>
    static MenuPlayer UpAndAbout(MemorySettingsStore? store = null)
    {
        var p = new MenuPlayer(store);
        p.OpenOptions();
        p.Click(OptionScreen.StartButtonName);
        Assert.Equal(SceneNames.Game, p.Scene.Name);
        // Adds up the morning: the wait for the first caption, the seconds a fade from 0 to 1
        // takes at the component's speed, the climb out and 5 further seconds. The fade speed is
        // read from the loaded game scene, so this must follow the scene check.
        p.Run(startNewDay.FirstCaptionAfterSeconds + 1f / p.Scene.FindComponent<startNewDay>()!.fadeTextSpeed + 3f + startNewDay.ClimbOutSeconds + 2f);
        Assert.True(p.Shows(HudNames.OptionButton));
        return p;
    }

    [Fact]
    public void Escape_stops_the_clock_and_the_sound_until_Escape_again_and_the_controls_come_back()
    {
        var p = UpAndAbout();
        var listener = AudioSystem.Of(p.Engine)!.Listener;
        p.Tap(Key.Escape);
        Assert.True(p.Shows(HouseNames.OptionMenu));
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        Assert.True(listener.Paused);
        Assert.False(p.Shows(HudNames.OptionButton));
        double before = p.Engine.Time.Time;
        long steps = p.Engine.Time.PhysicsStepCount;
        p.Run(2f);
        // Exact equality holds because a time scale of 0 adds nothing to game time, although 2
        // seconds of frames were run.
        Assert.Equal(before, p.Engine.Time.Time);
        Assert.Equal(steps, p.Engine.Time.PhysicsStepCount);

        p.Tap(Key.Escape);
        Assert.False(p.Shows(HouseNames.OptionMenu));
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        Assert.False(listener.Paused);
        Assert.True(p.Shows(HudNames.OptionButton));
        p.Run(0.5f);
        Assert.True(p.Engine.Time.Time > before + 0.4);
    }

    [Fact]
    public void Leaving_through_the_options_asks_first_stores_the_sensitivity_and_reaches_the_menu()
    {
        var store = new MemorySettingsStore();
        var p = UpAndAbout(store);
        p.Click(HudNames.OptionButton);
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        // Nine tenths along a 10 to 600 slider is about 541, hence the range of 500 to 600
        // expected at the end.
        p.Click(OptionScreen.SensitivityName, 0.9f);
        p.Click(OptionScreen.LeaveButtonName);
        Assert.True(p.Shows(PauseWiring.AreYouSureName));
        Assert.False(p.Shows(HouseNames.OptionMenu));
        p.Click(PauseWiring.NoName);                          // stay: back to the paused options
        Assert.True(p.Shows(HouseNames.OptionMenu));
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        // Read before leaving, because the slider goes away with the scene; the cast matches the
        // integer kept in the store.
        int shown = (int)p.Widget<Slider>(OptionScreen.SensitivityName).Value;

        p.Click(OptionScreen.LeaveButtonName);
        p.Click(PauseWiring.YesName);
        Assert.Equal(SceneNames.Menu, p.Scene.Name);
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        Assert.Equal(shown, store.GetInt(SettingsKeys.SlideData));
        Assert.InRange(shown, 500, 600);
    }

    [Fact]
    public void The_game_pauses_when_the_window_loses_the_focus()
    {
        var p = UpAndAbout();
        p.Engine.SetAppFocused(false);
        p.Frames(1);
        Assert.True(p.Shows(HouseNames.OptionMenu));
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        // coming back leaves the game paused on its option screen, for the player to resume
        p.Engine.SetAppFocused(true);
        p.Frames(1);
        Assert.True(p.Shows(HouseNames.OptionMenu));
    }

    [Fact]
    public void Music_off_keeps_the_game_silent_and_the_pause_screen_switch_brings_it_back()
    {
        var store = new MemorySettingsStore();
        // The flag is inverted: 1 keeps the music off, and switching the toggle on writes 0.
        store.SetInt(SettingsKeys.MusikOnOff, 1);
        var p = UpAndAbout(store);
        var music = p.Find(SoundHolderNames.Music).GetComponent<AudioSource>()!;
        Assert.False(music.IsPlaying);

        p.Tap(Key.Escape);
        var toggle = p.Widget<Toggle>(OptionScreen.MusicName);
        Assert.False(toggle.IsOn);
        p.Click(OptionScreen.MusicName);
        Assert.Equal(0, store.GetInt(SettingsKeys.MusikOnOff));
        Assert.True(music.IsPlaying);
        Assert.Equal(AudioChannel.Music, music.Channel);
    }
}
