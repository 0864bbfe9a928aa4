/*
 * Checks the keyboard focus: which widgets Tab reaches and in what order, what the keys do to the
 * focused one, and when they belong to the game instead. The tests share OptionScreen, where
 * nothing has the focus at first and Tab then visits Music, Quality, Play and Quit. How often a
 * test taps Tab before it acts depends on that order, so moving or adding a widget there can break
 * several of them.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.Tests.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class FocusTests
{
    /// <summary>An option screen: two rows of widgets, one hidden, one greyed out, one under an overlay.</summary>
    sealed class Menu
    {
        public Button Play = null!, Quit = null!, Greyed = null!, Hidden = null!, Covered = null!;
        public Toggle Music = null!;
        public Dropdown Quality = null!;
    }

    static (UiWorld world, Menu menu) OptionScreen()
    {
        var m = new Menu();
        var world = new UiWorld(s =>
        {
            // Covers 0.8..0.9 both ways, wholly inside the panel added after it, so Tab must pass
            // over it.
            m.Covered = s.Add<Button>("HudButton", 0.8f, 0.8f, 0.1f, 0.1f);
            s.Add<Image>("Panel", 0.5f, 0.5f, 0.5f, 0.5f); // drawn over the HUD button
            // Added before Music though it stands to the right of it, so a walk in creation order
            // would fail the Tab test.
            m.Quality = s.Add<Dropdown>("Quality", 0.6f, 0.1f, 0.2f, 0.1f);
            m.Quality.SetOptions(new[] { "Low", "Medium", "High" });
            m.Music = s.Add<Toggle>("Music", 0.1f, 0.1f, 0.1f, 0.1f);
            m.Play = s.Add<Button>("Play", 0.1f, 0.3f, 0.2f, 0.1f);
            m.Quit = s.Add<Button>("Quit", 0.4f, 0.3f, 0.2f, 0.1f);
            // Lies between the two rows, so it would turn up between Quality and Play if Tab did
            // not skip it.
            m.Greyed = s.Add<Button>("Greyed", 0.1f, 0.2f, 0.1f, 0.05f);
            m.Greyed.Interactable = false;
            // Right of Quit in the same row: it would come just before the wrap if inactive
            // widgets were counted.
            m.Hidden = s.Add<Button>("Hidden", 0.7f, 0.3f, 0.1f, 0.1f);
            m.Hidden.Owner.SetActive(false);
        });
        return (world, m);
    }

    [Fact]
    public void Tab_walks_the_reachable_widgets_in_reading_order_and_wraps()
    {
        var (world, m) = OptionScreen();
        var seen = new List<string>();
        // Four widgets are reachable, so the fifth tap shows the wrap back to Music.
        for (int i = 0; i < 5; i++)
        {
            world.Tap(Key.Tab);
            var focused = UiSystem.FocusedIn(world.Scene)!;
            Assert.True(focused.Focused);
            seen.Add(focused.Name);
        }
        Assert.Equal(new[] { "Music", "Quality", "Play", "Quit", "Music" }, seen);
        // Moving the focus must also clear the flag on the widget that had it.
        Assert.Single(world.Scene.FindComponents<Selectable>(), s => s.Focused);
    }

    [Fact]
    public void Shift_tab_walks_backwards()
    {
        var (world, m) = OptionScreen();
        world.Tap(Key.Tab);
        // Shift is set down and not released, so it still counts in the next frame. From Music the
        // walk wraps back to Quit, then reaches Play.
        world.Frame(s => { s.SetKey(Key.LeftShift, true); s.TapKey(Key.Tab); });
        Assert.True(m.Quit.Focused);
        world.Frame(s => s.TapKey(Key.Tab));
        Assert.True(m.Play.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_button_once(Key key)
    {
        var (world, m) = OptionScreen();
        int clicks = 0, downs = 0;
        m.Play.Clicked += () => clicks++;
        m.Play.PointerDown += () => downs++;
        // Three taps: Music, Quality, Play.
        world.Tap(Key.Tab);
        world.Tap(Key.Tab);
        world.Tap(Key.Tab);
        world.KeyDown(key);
        Assert.Equal((0, 1), (clicks, downs)); // held: a hold button works from the keys too
        // Frames that pass while the key is down must not add clicks; the click comes with the
        // release.
        world.Frames(3);
        world.KeyUp(key);
        Assert.Equal(1, clicks);
        Assert.False(m.Play.IsHeld);
    }

    [Fact]
    public void Space_flips_the_focused_toggle()
    {
        var (world, m) = OptionScreen();
        world.Tap(Key.Tab);
        world.Tap(Key.Space);
        Assert.True(m.Music.IsOn);
    }

    [Fact]
    public void Keys_do_nothing_until_tab_gives_a_focus_and_a_pointer_press_takes_it_away()
    {
        var (world, m) = OptionScreen();
        world.Tap(Key.Space);
        Assert.False(m.Music.IsOn);
        world.Tap(Key.Tab);
        // The press hits no widget, yet it still has to clear the focus.
        world.Click(990, 10); // empty screen
        Assert.Null(UiSystem.FocusedIn(world.Scene));
        Assert.False(m.Music.Focused);
        world.Tap(Key.Space);
        Assert.False(m.Music.IsOn);
    }

    [Fact]
    public void A_widget_that_goes_away_loses_the_focus()
    {
        var (world, m) = OptionScreen();
        world.Tap(Key.Tab);
        m.Music.Owner.SetActive(false);
        // The focus is read after one more frame; the test does not ask for it to go at the moment
        // of SetActive.
        world.Frame();
        Assert.False(m.Music.Focused);
        Assert.Null(UiSystem.FocusedIn(world.Scene));
    }

    [Fact]
    public void While_the_cursor_is_captured_the_keys_stay_with_the_game()
    {
        var (world, m) = OptionScreen();
        world.Tap(Key.Tab);
        // Capture and key arrive in the same frame, and the focused toggle must already ignore the
        // key.
        world.Frame(s => { s.PointerCaptured = true; s.TapKey(Key.Space); });
        Assert.False(m.Music.IsOn);
    }

    [Fact]
    public void A_key_the_interface_uses_is_not_also_the_game_action_on_it()
    {
        var (world, m) = OptionScreen();
        var actions = world.Engine.DesktopInput;
        world.Tap(Key.Tab);                  // the music toggle
        world.Tap(Key.Space);
        Assert.True(m.Music.IsOn);
        // The toggle used up this Space, so the action query has to answer no for the same press.
        Assert.False(actions.WasPressed(TestActions.Climb));

        world.Tap(Key.Tab);                  // the quality list
        world.Tap(Key.Enter);
        // This Escape closes the list and is used up by that, which is why the next one, with the
        // list closed, reaches the game.
        world.Tap(Key.Escape);
        Assert.False(m.Quality.IsOpen);
        Assert.False(actions.WasPressed(TestActions.Options));

        world.Tap(Key.Escape);               // with no list open it is the game's again
        Assert.True(actions.WasPressed(TestActions.Options));
    }
}
