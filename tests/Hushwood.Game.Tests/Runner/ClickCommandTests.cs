/*
 * Plays script lines that click in the menu and reads the outcome through queries in the same
 * script. A click takes either two fractions of the window's width and height or the name of a
 * widget, so the first test turns a button's pixel rectangle into fractions. A refused click ends
 * the session with exit code 2.
 */
using System.Globalization;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Runner;

/// <summary>The script's mouse click: the free pointer goes down and up at a place of the window, as a player's click.</summary>
public class ClickCommandTests
{
    /// <summary>
    /// The script writes numbers with a decimal point; the invariant culture keeps a machine that
    /// uses decimal commas from producing "0,5".
    /// </summary>
    static string Fraction(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    [Fact]
    public void A_click_on_the_consent_button_presses_it_and_a_click_beside_it_does_not()
    {
        var engine = ScriptPlay.Game(SceneNames.Menu);
        engine.Frame(1 / 60f);
        var input = engine.Input;
        var button = engine.Scene.Find("AcceptButton")!.GetComponent<Button>()!;
        var (x, y, w, h) = button.PixelRect(input.ScreenWidth, input.ScreenHeight);
        string on = $"{Fraction((x + w / 2) / input.ScreenWidth)} {Fraction((y + h / 2) / input.ScreenHeight)}";
        // This point shares the button's centre x but lies a full button height before the
        // rectangle's y edge. The clamp at 0 keeps it from going negative, which the command
        // refuses.
        string beside = $"{Fraction((x + w / 2) / input.ScreenWidth)} {Fraction(Math.Max(0f, y - h) / input.ScreenHeight)}";

        var play = new ScriptPlay(engine, $"click {beside}\nframes 2\nquery GDPRmenu.active\nclick {on}\nframes 2\nquery GDPRmenu.active\n");

        Assert.Equal(0, play.Session.ExitCode);
        Assert.Equal([true, false], play.Lines.Select(l => l.GetProperty("value").GetBoolean()));
    }

    [Fact]
    public void A_click_on_a_widget_by_name_works_it_as_the_mouse_would()
    {
        var play = ScriptPlay.In(SceneNames.Menu, "click AcceptButton\nclick PlayButton\nclick FogToggle\nframes 1\nquery FogToggle/Toggle.IsOn\nclick ContinueButton\nframes 1\nscene\n");

        Assert.Equal(0, play.Session.ExitCode);
        Assert.True(play.Lines[0].GetProperty("value").GetBoolean());
        Assert.Equal(SceneNames.Game, play.Last.GetProperty("scene").GetString());
    }

    [Theory]
    [InlineData("click 0.5")]
    [InlineData("click 1.5 0.5")]
    [InlineData("click 0.5 -0.1")]
    public void A_click_off_the_window_or_without_both_places_stops_the_script(string line)
    {
        var play = ScriptPlay.In(SceneNames.Menu, line + "\nscene\n");

        Assert.Equal(2, play.Session.ExitCode);
        Assert.Contains("click", play.Errors);
    }
}
