/*
 * Plays choices made on the menu through into a running game and checks the game that results.
 * StartWith drives the path: it opens the options, applies the test's choice by clicks, presses
 * start and runs until the first morning is under way. A settings store can be filled before the
 * menu opens, which is how values reach the game without a click. The out-of-range test stays at
 * the menu and uses no StartWith.
 */
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Options;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Menu;

/// <summary>What the player chose on the menu's option screen, as the game he then starts plays it.</summary>
public class ChoicesInTheGameTests
{
    /// <summary>
    /// Pass a store to seed settings first or to keep hold of it afterwards; a test that leaves it
    /// out reads what was written through p.Store.
    /// </summary>
    static MenuPlayer StartWith(Action<MenuPlayer> choose, MemorySettingsStore? store = null)
    {
        var p = new MenuPlayer(store);
        p.OpenOptions();
        choose(p);
        p.Click(OptionScreen.StartButtonName);
        Assert.Equal(SceneNames.Game, p.Scene.Name);
        // The fade takes 1 / fadeTextSpeed seconds, a speed read from the loaded scene, so this
        // line must come after the switch to the game scene. The wait follows the opening's own
        // constants and grows with them.
        p.Run(startNewDay.FirstCaptionAfterSeconds + 1f / p.Scene.FindComponent<startNewDay>()!.fadeTextSpeed + 3f + startNewDay.ClimbOutSeconds + 2f);
        return p;
    }

    [Theory]
    [InlineData(3, 3f)]        // easy
    [InlineData(2, 4.3f)]      // normal
    [InlineData(1, 5f)]        // hard
    [InlineData(0, 7f)]        // extreme
    public void The_difficulty_chosen_sets_Morthas_hunt_speed(int entry, float speed)
    {
        // The entry is the row's place in the dropdown, not the stored number: entry 1, hard, is
        // stored as 2.
        var p = StartWith(m => m.Choose(OptionScreen.DifficultyName, entry));
        // Inactive objects are searched too, so the lookup does not depend on whether she is
        // switched on at this moment.
        var mortha = p.Scene.FindComponent<EnemyAIMortha>(includeInactive: true)!;
        Assert.Equal(speed, mortha.morthasFollowSpeed);
    }

    [Theory]
    [InlineData(1, true)]   // Mortha alone
    [InlineData(2, false)]  // Roderu alone: she is not at home
    public void The_captors_chosen_are_the_ones_at_home(int entry, bool morthaHome)
    {
        var p = StartWith(m => m.Choose(OptionScreen.CaptorsName, entry));
        Assert.Equal(entry, p.Store.GetInt(SettingsKeys.MorthaRoderuBoth));
        Assert.Equal(morthaHome, p.Scene.FindIncludingInactive(CaptorNames.Mortha)!.ActiveInHierarchy);
    }

    [Fact]
    public void Music_switched_off_in_the_menu_keeps_the_games_music_silent()
    {
        var p = StartWith(m => m.Click(OptionScreen.MusicName));
        // The stored flag is inverted: 1 means the music is off.
        Assert.Equal(1, p.Store.GetInt(SettingsKeys.MusikOnOff));
        foreach (var name in new[] { SoundHolderNames.Music, SoundHolderNames.MusicNightmare })
            Assert.False(p.Find(name).GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void The_graphics_chosen_is_the_preset_the_house_is_drawn_with(int entry, int level)
    {
        var p = StartWith(m => m.Choose(OptionScreen.GraphicsName, entry));
        Assert.Equal(level, p.Scene.Render.QualityLevel);
    }

    [Fact]
    public void The_field_of_view_and_the_mouse_speed_reach_the_players_eyes()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.FieldOfView, 90);
        store.SetInt(SettingsKeys.MouseSensitivity, 200);
        var p = StartWith(_ => { }, store);
        var eyes = p.Find(HouseNames.MainCamera).GetComponent<Camera>()!;
        // 90 degrees against a scale of 1.5 fits a base view of 60 degrees, since 90 / 60 = 1.5.
        Assert.Equal(1.5f, eyes.FieldOfViewScale, 3);
        Assert.Equal(90f, eyes.DrawnFieldOfView, 3);
        // a pixel of mouse travel turns the view 0.24 degrees at 200 percent, at any look sensitivity
        float fullTurn = p.Engine.DesktopInput.MouseFullTurnPixelsPerSecond;
        // The factor 2 is the 200 percent stored above. With 0.24 degrees a pixel at that setting,
        // MouseDegreesPerPixel is 0.12.
        Assert.Equal(GameModes.DefaultSensitivity * 5f / (DesktopOptions.MouseDegreesPerPixel * 2f), fullTurn, 1);
    }

    [Fact]
    public void A_stored_value_out_of_its_range_is_taken_as_the_nearest_with_one_message()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.FieldOfView, 999);
        var p = new MenuPlayer(store);
        p.Frames(3);
        Assert.Equal(DesktopOptions.MaxFieldOfView, DesktopOptions.FieldOfView(store));
        // The log is read after three frames and one more read of the value, so a message written
        // on every frame would fail here.
        Assert.Single(p.Engine.Log.Lines, l => l.Contains("\"fieldOfView\" holds 999"));
    }

    [Fact]
    public void The_nightmare_look_reddens_the_houses_wallpaper_and_the_next_ordinary_game_gives_it_back()
    {
        var store = new MemorySettingsStore();
        var p = StartWith(m => m.Click(OptionScreen.NightmareName), store);
        var wallpaper = p.Scene.FindComponent<Hushwood.Game.Menu.ChangeToNightmareColorShared>(includeInactive: true)!.materials[0];
        Assert.Equal("Wallpaper", wallpaper.Name);
        Assert.Equal(Hushwood.Game.Menu.ChangeToNightmareColor.Nightmare, wallpaper.Color);

        // Writes the stored flag directly and loads the game again in the same engine, so a red
        // left on the wallpaper by the first game would still show.
        store.SetInt(SettingsKeys.NightMareOnOff, 0);
        p.Engine.Scenes.LoadNow(SceneNames.Game);
        p.Frames(2);
        // The component is looked up afresh because loading replaced the scene the first one
        // belonged to.
        var again = p.Scene.FindComponent<Hushwood.Game.Menu.ChangeToNightmareColorShared>(includeInactive: true)!.materials[0];
        Assert.Equal(Rgba.White, again.Color);
    }
}
