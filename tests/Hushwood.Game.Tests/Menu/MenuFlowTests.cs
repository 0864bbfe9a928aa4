/*
 * Drives the front of the game as a player would, with clicks, keys and pad buttons, from the
 * splash through the consent prompt and main buttons to the option screen and the start of a game.
 * The tests compare three things: what is shown, which widget has the focus and what the settings
 * store holds. A new store means a first start, so consent is asked; handing the same store to a
 * second MenuPlayer stands for starting the program again. Several option rows depend on the
 * difficulty, so the order of choices matters.
 */
using System.Text.Json;
using Hushwood.Game.Options;
using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Menu;

public class MenuFlowTests
{
    [Fact]
    public void Consent_is_asked_on_the_first_start_only_and_again_from_the_privacy_button()
    {
        var store = new MemorySettingsStore();
        var p = new MenuPlayer(store);
        var ads = AdvertisingStandIn.Of(p.Engine)!;
        Assert.True(p.Shows(MenuScene.ConsentPanel));
        Assert.False(p.Shows(MenuScene.MenuButtons));
        Assert.False(p.Shows(MenuScene.InfoButton));

        p.Click(MenuScene.AcceptButton);
        Assert.False(p.Shows(MenuScene.ConsentPanel));
        Assert.True(p.Shows(MenuScene.MenuButtons));
        // This records that the question was answered, not what the answer was: it is still 1
        // after the rejection at the end. The answer itself is read from the advertising's
        // Consent.
        Assert.Equal(1, store.GetInt(SettingsKeys.GDPRoption));
        Assert.True(ads.Consent);

        // the next start goes straight to the buttons
        var again = new MenuPlayer(store);
        Assert.False(again.Shows(MenuScene.ConsentPanel));
        Assert.True(again.Shows(MenuScene.MenuButtons));

        // The privacy button brings the prompt back although the store says it was answered, and
        // hides the main buttons until a new answer is given.
        again.Click(MenuScene.PrivacyButton);
        Assert.True(again.Shows(MenuScene.ConsentPanel));
        Assert.False(again.Shows(MenuScene.MenuButtons));
        again.Click(MenuScene.RejectButton);
        Assert.False(AdvertisingStandIn.Of(again.Engine)!.Consent);
        Assert.True(again.Shows(MenuScene.MenuButtons));
        Assert.Equal(1, store.GetInt(SettingsKeys.GDPRoption));
    }

    [Fact]
    public void Every_choice_on_the_option_screen_lands_in_the_settings_file_at_once()
    {
        // A fresh folder name for each run keeps settings left by another run from being read as
        // this one's.
        string dir = Path.Combine(Path.GetTempPath(), "hushwood-options-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "settings.json");
        try
        {
            // A real file store is used here rather than the memory one, since the test is about
            // what reaches the disk.
            var store = new JsonFileSettingsStore(file, _ => { });
            var p = new MenuPlayer(store);
            p.OpenOptions();

            // Hard leaves the fog and lock switches free; on extreme they are held on and the two
            // clicks below would do nothing.
            p.Choose(OptionScreen.DifficultyName, 1);       // hard
            p.Click(OptionScreen.FogName);
            p.Click(OptionScreen.LocksName);
            p.Click(OptionScreen.NightmareName);
            p.Click(OptionScreen.MusicName);                 // off
            // The number is how far along the slider the click lands, from 0 to 1; without one the
            // click falls in the middle.
            p.Click(OptionScreen.SensitivityName, 0.25f);
            p.Choose(OptionScreen.GraphicsName, 2);          // high

            p.Tab(1);
            p.Choose(OptionScreen.WindowModeName, 1);
            p.Choose(OptionScreen.ResolutionName, 3);        // 1920 x 1080
            p.Click(OptionScreen.VSyncName);
            p.Choose(OptionScreen.FrameCapName, 2);          // 60
            p.Click(OptionScreen.FieldOfViewName);
            p.Tap(Key.Right);                                // the focused slider takes the arrows
            p.Click(OptionScreen.BrightnessName, 0f);
            p.Click(OptionScreen.SkipCardsName);
            p.Tab(2);
            p.Click(OptionScreen.MasterName, 0.5f);
            p.Click(OptionScreen.MusicVolumeName, 0f);
            p.Click(OptionScreen.CaptionsName);
            p.Tab(3);
            p.Click(OptionScreen.MouseName, 0f);
            p.Click(OptionScreen.InvertYName);

            // The file is read while the menu is still open and without any save call, so each
            // choice must have been written as it was made.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            int Stored(string key) => doc.RootElement.GetProperty(key).GetInt32();
            // Dropdown entry 1 is stored as 2: the list runs from hardest to easiest, and extreme,
            // entry 0, is stored as 3.
            Assert.Equal(2, Stored(SettingsKeys.DiffData));
            Assert.Equal(0, Stored(SettingsKeys.FogOnExtreme));
            Assert.Equal(1, Stored(SettingsKeys.FogOnOff));
            Assert.Equal(1, Stored(SettingsKeys.TwoLocksOnOff));
            Assert.Equal(1, Stored(SettingsKeys.NightMareOnOff));
            Assert.Equal(1, Stored(SettingsKeys.MusikOnOff));
            // A range is enough here, because the exact value depends on where along the slider
            // the click lands.
            Assert.InRange(Stored(SettingsKeys.SlideData), 130, 170);
            Assert.Equal(2, Stored(SettingsKeys.GraphSettings));
            Assert.Equal(1, Stored(SettingsKeys.WindowMode));
            Assert.Equal((1920, 1080), (Stored(SettingsKeys.WindowWidth), Stored(SettingsKeys.WindowHeight)));
            // The key says off, so 1 means no vertical sync and matches the false in the display
            // settings below.
            Assert.Equal(1, Stored(SettingsKeys.VSyncOff));
            Assert.Equal(60, Stored(SettingsKeys.FrameCap));
            Assert.Equal(76, Stored(SettingsKeys.FieldOfView));   // the middle of 50..100, then one step right
            Assert.Equal(DesktopOptions.MinBrightness, Stored(SettingsKeys.Brightness));
            Assert.Equal(1, Stored(SettingsKeys.InterstitialsOff));
            Assert.Equal(50, Stored(SettingsKeys.MasterVolume));
            Assert.Equal(0, Stored(SettingsKeys.MusicVolume));
            Assert.Equal(1, Stored(SettingsKeys.Captions));
            Assert.Equal(DesktopOptions.MinMouse, Stored(SettingsKeys.MouseSensitivity));
            Assert.Equal(1, Stored(SettingsKeys.InvertY));

            // what applies at once does so
            Assert.Equal(new DisplaySettings(WindowMode.BorderlessFullscreen, 1920, 1080, false, 60), p.Engine.Display.Current);
            var audio = AudioSystem.Of(p.Engine)!;
            // Volumes are stored as percentages and applied as fractions, so 50 becomes 0.5.
            Assert.Equal((0.5f, 0f), (audio.MasterVolume, audio.MusicVolume));
            Assert.Equal(2, p.Scene.Render.QualityLevel);
            Assert.True(p.Engine.DesktopInput.InvertMouseY);
        }
        finally
        {
            // Runs after a failed assertion too; the folder may not exist if the test stopped
            // before the first write.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_follower_row_beside_who_is_at_home_starts_off_and_lets_him_in_and_out_with_a_click()
    {
        var p = new MenuPlayer();
        p.OpenOptions();
        var follower = p.Widget<Toggle>(OptionScreen.FollowerName);
        Assert.False(follower.IsOn, "the follower should be left out of a fresh game");
        Assert.Equal(0, p.Store.GetInt(SettingsKeys.Follower));
        p.Click(OptionScreen.FollowerName);
        Assert.True(follower.IsOn);
        Assert.Equal(1, p.Store.GetInt(SettingsKeys.Follower));
        p.Click(OptionScreen.FollowerName);
        Assert.Equal(0, p.Store.GetInt(SettingsKeys.Follower));
    }

    [Fact]
    public void Extreme_forces_the_fog_and_the_locks_on_and_holds_both_captors_practice_takes_the_choice_away()
    {
        var p = new MenuPlayer();
        p.OpenOptions();
        // Picks one captor first so that the 0 checked below shows extreme putting the choice back
        // to both.
        p.Choose(OptionScreen.CaptorsName, 1);
        p.Choose(OptionScreen.DifficultyName, 0);
        var fog = p.Widget<Toggle>(OptionScreen.FogName);
        var locks = p.Widget<Toggle>(OptionScreen.LocksName);
        Assert.True(fog.IsOn && locks.IsOn);
        // Asserting that the "or" is false requires both switches to be held.
        Assert.False(fog.Interactable || locks.Interactable);
        Assert.False(p.Widget<Dropdown>(OptionScreen.CaptorsName).Interactable);
        Assert.Equal((3, 1, 0), (p.Store.GetInt(SettingsKeys.DiffData), p.Store.GetInt(SettingsKeys.FogOnExtreme), p.Store.GetInt(SettingsKeys.MorthaRoderuBoth)));
        // a click on a held switch does nothing
        p.Click(OptionScreen.FogName);
        Assert.True(fog.IsOn);
        // Extreme keeps its forced fog under FogOnExtreme, so the player's own fog choice stays 0
        // and is not overwritten.
        Assert.Equal(0, p.Store.GetInt(SettingsKeys.FogOnOff));

        p.Choose(OptionScreen.DifficultyName, 4);
        // Practice is entry 4 and is also stored as 4; leaving extreme clears the forced fog flag.
        Assert.Equal((4, 0), (p.Store.GetInt(SettingsKeys.DiffData), p.Store.GetInt(SettingsKeys.FogOnExtreme)));
        Assert.False(p.Shows(OptionScreen.ChooseEnemyName));
        Assert.True(fog.Interactable);
    }

    [Fact]
    public void With_nobody_home_the_rows_under_the_captor_choice_close_up_and_move_back_when_it_returns()
    {
        var p = new MenuPlayer();
        p.OpenOptions();
        // Any difficulty with captors at home would show the row; the positions measured now are
        // the reference for both moves below.
        p.Choose(OptionScreen.DifficultyName, 0);
        float captorsAt = p.Widget<Dropdown>(OptionScreen.CaptorsName).Rect.Y;
        var locks = p.Widget<Toggle>(OptionScreen.LocksName);
        float locksAt = locks.Rect.Y, graphicsAt = p.Widget<Dropdown>(OptionScreen.GraphicsName).Rect.Y;
        Assert.True(locksAt > captorsAt);

        p.Choose(OptionScreen.DifficultyName, 4);
        // Positions are compared after two frames, which gives the layout time to settle.
        p.Frames(2);
        Assert.False(p.Shows(OptionScreen.ChooseEnemyName));
        Assert.Equal(captorsAt, locks.Rect.Y, 4);
        // Every row below moves up by the same gap. With captors at 100, locks at 140 and graphics
        // at 220, the locks go to 100 and the graphics to 180.
        Assert.Equal(graphicsAt - (locksAt - captorsAt), p.Widget<Dropdown>(OptionScreen.GraphicsName).Rect.Y, 4);
        // the moved switch works where it is drawn now
        bool was = locks.IsOn;
        // The click is aimed at the row's new place, so this fails if the switch is drawn there
        // but still takes clicks at its old one.
        p.Click(OptionScreen.LocksName);
        Assert.NotEqual(was, locks.IsOn);

        p.Choose(OptionScreen.DifficultyName, 0);
        p.Frames(2);
        Assert.True(p.Shows(OptionScreen.ChooseEnemyName));
        Assert.Equal(locksAt, locks.Rect.Y, 4);
        Assert.Equal(captorsAt, p.Widget<Dropdown>(OptionScreen.CaptorsName).Rect.Y, 4);
    }

    [Fact]
    public void Back_leaves_the_option_screen_for_the_main_buttons_and_Play_opens_it_again()
    {
        var p = new MenuPlayer();
        p.OpenOptions();
        p.Tap(Key.Escape);
        Assert.False(p.Shows(OptionScreen.MenuRootName));
        Assert.True(p.Shows(MenuScene.MenuButtons));
        p.Click(MenuScene.PlayButton);
        Assert.True(p.Shows(OptionScreen.MenuRootName));
        p.Click(OptionScreen.BackButtonName);
        Assert.True(p.Shows(MenuScene.MenuButtons));
    }

    [Fact]
    public void The_keys_and_a_pad_walk_the_menu_and_start_a_game()
    {
        var p = new MenuPlayer();
        // With a new store the prompt is up first, and its accept button has the focus before any
        // input.
        Assert.Same(p.Widget<Button>(MenuScene.AcceptButton), UiSystem.FocusedIn(p.Scene));
        p.Tap(Key.Enter);                                   // yes to the prompt
        Assert.Same(p.Widget<Button>(MenuScene.PlayButton), UiSystem.FocusedIn(p.Scene));
        // Pad and keyboard move the same focus: the pad goes down to Privacy and the Up key brings
        // it back to Play.
        p.Pad(GamepadButton.DPadDown);
        Assert.Same(p.Widget<Button>(MenuScene.PrivacyButton), UiSystem.FocusedIn(p.Scene));
        p.Tap(Key.Up);
        p.Pad(GamepadButton.South);                         // Play
        Assert.True(p.Shows(OptionScreen.MenuRootName));
        Assert.Same(p.Widget<Button>(OptionScreen.StartButtonName), UiSystem.FocusedIn(p.Scene));
        p.Tap(Key.Enter);                                   // the loading screen, and the game on the next frame
        Assert.Equal(SceneNames.Game, p.Scene.Name);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("enter")]
    [InlineData("escape")]
    public void A_click_Enter_or_Escape_skips_the_splash(string how)
    {
        var p = new MenuPlayer(scene: SceneNames.Splash);
        Assert.Equal(SceneNames.Splash, p.Scene.Name);
        switch (how)
        {
            // This click is aimed at a point on the screen, not at a named widget.
            case "click": p.ClickAt(new System.Numerics.Vector2(640, 360)); break;
            case "enter": p.Tap(Key.Enter); break;
            default: p.Tap(Key.Escape); break;
        }
        Assert.Equal(SceneNames.Menu, p.Scene.Name);
        // Puts a limit on the engine's clock, so reaching the menu only after a long wait does not
        // count as a skip.
        Assert.True(p.Engine.Time.Time < 1.0);
    }
}
