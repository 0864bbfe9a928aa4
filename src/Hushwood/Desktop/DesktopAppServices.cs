using System.Diagnostics;
using Hushwood.Platform.Services;

namespace Hushwood.Desktop;

/// <summary>Quitting and web pages for the game in a window. Addresses go to the desktop's opener as one argument, never through a shell.</summary>
public sealed class DesktopAppServices : IAppServices
{
    readonly DebugLog _log;

    public DesktopAppServices(DebugLog log) => _log = log;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        if (!WebAddress.IsAllowed(url))
        {
            _log.Write($"refused to open \"{url}\": only http and https addresses are opened");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"could not open \"{url}\": {e.Message}");
        }
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

/// <summary>Which addresses the game may hand to the browser.</summary>
public static class WebAddress
{
    /// <summary>An absolute http or https address with a host and nothing a command line could misread (spaces, control characters).</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}
