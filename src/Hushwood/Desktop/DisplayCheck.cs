using System.Runtime.InteropServices;

namespace Hushwood.Desktop;

/// <summary>
/// Tells whether a window can be opened before the window library is touched: without a display it would crash
/// inside window creation, and the player should get one clear line instead.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "hushwood: no display to open a window on (DISPLAY is not set or cannot be opened); use --headless --script FILE to run without one.";

    /// <summary>The check for this machine: on Linux a display variable must be set and the X server must answer.</summary>
    public static bool CanOpenWindow()
    {
        using var hold = Hold();
        return hold != null;
    }

    /// <summary>The rule itself, with the environment and the X connection passed in.</summary>
    public static bool CanOpenWindow(bool isLinux, Func<string, string?> environment, Func<bool> tryOpenDisplay)
    {
        if (!isLinux) return true;
        bool named = !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return named && tryOpenDisplay();
    }

    /// <summary>
    /// Checks the display and keeps a connection to it open until disposed; null when no window can be opened.
    /// A bare X server starts itself afresh the moment its last client leaves and turns new clients away while
    /// it does, so the check must still be connected when the window library makes its own connection.
    /// </summary>
    public static IDisposable? Hold()
    {
        // a server that is just starting afresh turns clients away for a moment: ask a few times before giving up
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (attempt > 0) Thread.Sleep(RetryPause);
            var connection = new X11.Connection();
            if (CanOpenWindow(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, connection.TryOpen)) return connection;
            connection.Dispose();
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return null;
        }
        return null;
    }

    const int Attempts = 5;
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(200);

    static class X11
    {
        [DllImport("libX11.so.6")]
        static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport("libX11.so.6")]
        static extern int XCloseDisplay(IntPtr display);

        /// <summary>One connection to the default display; a machine without the X library simply has none.</summary>
        public sealed class Connection : IDisposable
        {
            IntPtr _display;

            public bool TryOpen()
            {
                try
                {
                    _display = XOpenDisplay(IntPtr.Zero);
                    return _display != IntPtr.Zero;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
                {
                    return false;
                }
            }

            public void Dispose()
            {
                if (_display == IntPtr.Zero) return;
                XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }
}
