/*
 * Checks which addresses the desktop services hand to a program that opens web pages, first
 * directly and then through the menu's buttons. DesktopAppServices takes a function that names the
 * opener and a callback that launches it; here the callback just adds to a list, so no process
 * starts and the tests can inspect what would have run.
 */
using System.Diagnostics;
using Hushwood.Desktop;
using Hushwood.Game.Menu;
using Hushwood.Game.Scenes;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Tests.Menu;

public class WebButtonTests
{
    [Theory]
    [InlineData("https://hushwood.example.org/games", true)]
    [InlineData("http://example.org/a;b&c|d$(e)", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_a_web_address_reaches_the_opener_and_it_goes_as_one_argument_without_a_shell(string url, bool opens)
    {
        var launched = new List<ProcessStartInfo>();
        var app = new DesktopAppServices(new DebugLog(), () => "xdg-open", launched.Add);

        Assert.Equal(opens, app.OpenUrl(url));
        if (!opens) { Assert.Empty(launched); return; }
        var start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The address with ; & | and $( ) must arrive unchanged as a single list entry, because no
        // shell is there to split or expand it.
        Assert.Equal([url], start.ArgumentList);
    }

    [Fact]
    public void Without_an_opener_the_menu_says_so_and_nothing_starts()
    {
        var launched = new List<ProcessStartInfo>();
        var p = new MenuPlayer();
        var log = p.Engine.Log;
        // Replaces the services after the menu has loaded but before any click, and shares the
        // engine's log so that the message can be looked up there.
        p.Engine.App = new DesktopAppServices(log, () => null, launched.Add);
        p.Click(MenuScene.AcceptButton);
        p.Click(MenuScene.StoreButton);
        Assert.Empty(launched);
        Assert.True(p.Shows(MenuScene.MenuMessage));
        Assert.Equal(WebButton.NothingOpened, p.Widget<Platform.UI.Text>(MenuScene.MenuMessage).Value);
        Assert.Contains(log.Lines, l => l.Contains("no program to open web pages"));
    }

    [Fact]
    public void A_menu_page_whose_address_is_no_web_address_opens_nothing()
    {
        var launched = new List<ProcessStartInfo>();
        var p = new MenuPlayer();
        p.Engine.App = new DesktopAppServices(p.Engine.Log, () => "xdg-open", launched.Add);
        // Overwrites the address on the button's own component, so the click takes the normal path
        // with a refused value.
        p.Find(MenuScene.VideoButton).GetComponent<ClickRadioButton>()!.url = "file:///etc/passwd";
        p.Click(MenuScene.AcceptButton);
        p.Click(MenuScene.VideoButton);
        Assert.Empty(launched);
        Assert.True(p.Shows(MenuScene.MenuMessage));

        p.Click(MenuScene.WebsiteButton);                    // the build's own address opens
        // Assert.Single also confirms that the refused click before it added nothing.
        Assert.Equal([BuildSettings.Shipped.WebsiteUrl], Assert.Single(launched).ArgumentList);
    }
}
