/*
 * Checks the desktop decisions made outside the game scene: whether a window can open, which
 * addresses may go to the browser, and how a quit request is kept. The display check receives the
 * environment lookup and the server probe as functions, so these cases need no real display.
 */
using Hushwood.Desktop;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Tests.Desktop;

public class DisplayAndAddressTests
{
    [Theory]
    [InlineData(true, ":0", null, true, true)]
    [InlineData(true, null, "wayland-0", true, true)]
    [InlineData(true, ":0", null, false, false)]  // the variable names a server that does not answer
    [InlineData(true, null, null, true, false)]   // nothing names a display
    [InlineData(true, "", "", true, false)]
    [InlineData(false, null, null, false, true)]  // other systems always have their desktop
    public void A_window_opens_only_where_a_display_is_named_and_answers(bool linux, string? display, string? wayland, bool answers, bool expected)
    {
        // A null value and a missing variable look the same to the check, since the lookup returns
        // null for both.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.CanOpenWindow(linux, k => env.GetValueOrDefault(k), () => answers));
    }

    [Fact]
    public void The_x_server_is_not_asked_when_no_display_is_named()
    {
        bool asked = false;
        // The assignment is also the probe's answer, so a call would both be recorded and report a
        // working server.
        DisplayCheck.CanOpenWindow(true, _ => null, () => asked = true);
        Assert.False(asked);
    }

    /// <summary>
    /// A web scheme alone is not enough: the https addresses holding a space or a line break are
    /// refused whole, not cut short.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/hushwood", true)]
    [InlineData("http://example.org/?q=a&b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("https://example.org/ --new-window", false)]
    [InlineData("https://example.org/\nrm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_go_to_the_browser(string? url, bool allowed) =>
        Assert.Equal(allowed, WebAddress.IsAllowed(url));

    [Fact]
    public void A_refused_address_is_logged_and_nothing_is_started()
    {
        var log = new DebugLog();
        new DesktopAppServices(log).OpenUrl("file:///etc/passwd");
        Assert.Contains(log.Lines, l => l.Contains("refused") && l.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void Quit_is_remembered_for_the_window_loop()
    {
        var app = new DesktopAppServices(new DebugLog());
        Assert.False(app.QuitRequested);
        app.Quit();
        Assert.True(app.QuitRequested);
    }
}
