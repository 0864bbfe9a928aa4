using System.Diagnostics;
using Hushwood.Platform.Services;

namespace Hushwood.Desktop;

/// <summary>
/// Quitting and web pages for the game in a window. An address goes to the desktop's opener (xdg-open, open, or
/// the Windows shell through explorer) as one argument, never through a shell, so nothing in it is read as a command.
/// </summary>
public sealed class DesktopAppServices : IAppServices
{
    readonly DebugLog _log;
    readonly Func<string?> _findOpener;
    readonly Action<ProcessStartInfo> _launch;

    /// <param name="findOpener">The opener program to use, or null when this desktop has none (a test's seam).</param>
    /// <param name="launch">Starts the opener (a test's seam that records the launch instead).</param>
    public DesktopAppServices(DebugLog log, Func<string?>? findOpener = null, Action<ProcessStartInfo>? launch = null)
    {
        _log = log;
        _findOpener = findOpener ?? FindOpener;
        _launch = launch ?? Launch;
    }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsAllowed(url))
        {
            _log.Write($"refused to open {TextExcerpt.Quote(url ?? "")}: only http and https addresses are opened");
            return false;
        }
        if (_findOpener() is not { } opener)
        {
            _log.Write($"could not open {TextExcerpt.Quote(url)}: this desktop has no program to open web pages with");
            return false;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            _launch(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"could not open {TextExcerpt.Quote(url)}: {e.Message}");
            return false;
        }
    }

    static void Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }

    /// <summary>The desktop's opener: explorer on Windows, open on macOS, xdg-open elsewhere when it is on the PATH.</summary>
    public static string? FindOpener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return OnPath("xdg-open");
    }

    static string? OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            try
            {
                string candidate = Path.Combine(dir, program);
                if (File.Exists(candidate)) return candidate;
            }
            catch (ArgumentException) { }
        }
        return null;
    }
}
