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
    public static bool CanOpenWindow() =>
        CanOpenWindow(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, X11.TryOpenDisplay);

    /// <summary>The rule itself, with the environment and the X connection passed in.</summary>
    public static bool CanOpenWindow(bool isLinux, Func<string, string?> environment, Func<bool> tryOpenDisplay)
    {
        if (!isLinux) return true;
        bool named = !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return named && tryOpenDisplay();
    }

    static class X11
    {
        [DllImport("libX11.so.6")]
        static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport("libX11.so.6")]
        static extern int XCloseDisplay(IntPtr display);

        /// <summary>Opens and closes the default display; a machine without the X library simply has none.</summary>
        public static bool TryOpenDisplay()
        {
            try
            {
                IntPtr d = XOpenDisplay(IntPtr.Zero);
                if (d == IntPtr.Zero) return false;
                XCloseDisplay(d);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return false;
            }
        }
    }
}
