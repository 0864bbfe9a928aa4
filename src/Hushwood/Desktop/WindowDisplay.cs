/*
 * Keeps the open raylib window in step with the display settings, holding the last applied ones in
 * Current. The constructor needs that window to exist already, since it filters the sizes by its
 * monitor, and it sets only the frame pacing. Flipped merely returns changed settings, which take
 * effect when passed to Apply.
 */
using Hushwood.Platform.Services;
using Raylib_cs;

namespace Hushwood.Desktop;

/// <summary>The window's mode, size and pacing as the option screen sets them.</summary>
public sealed class WindowDisplay : IDisplay
{
    static readonly (int, int)[] Sizes = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160) };
    readonly List<(int, int)> _offered = new();

    public WindowDisplay(DisplaySettings opened)
    {
        Current = opened;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // A 1920x1080 monitor is offered the first four sizes; one reporting zero or less gets
        // them all.
        foreach (var s in Sizes)
            if (mw <= 0 || mh <= 0 || (s.Item1 <= mw && s.Item2 <= mh)) _offered.Add(s);
        if (_offered.Count == 0) _offered.Add(Sizes[0]);
        Pace(opened);
    }

    public IReadOnlyList<(int Width, int Height)> Resolutions => _offered;
    public DisplaySettings Current { get; private set; }

    public void Apply(DisplaySettings wanted)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        bool wantBorderless = wanted.Mode == WindowMode.BorderlessFullscreen;
        // Leaving borderless comes before the resize, so that the new size lands on the ordinary
        // window. Going borderless ignores the wanted width and height.
        if (!wantBorderless && borderless) Raylib.ToggleBorderlessWindowed();
        if (!wantBorderless && (Raylib.GetScreenWidth() != wanted.Width || Raylib.GetScreenHeight() != wanted.Height))
            Raylib.SetWindowSize(Math.Max(320, wanted.Width), Math.Max(240, wanted.Height));
        if (wantBorderless && !borderless) Raylib.ToggleBorderlessWindowed();
        if (wanted.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Pace(wanted);
        Current = wanted;
    }

    /// <summary>F11: the other mode, remembered like a choice on the option screen.</summary>
    public DisplaySettings Flipped() => Current with
    {
        Mode = Current.Mode == WindowMode.Windowed ? WindowMode.BorderlessFullscreen : WindowMode.Windowed,
    };

    /// <summary>A frame cap of the player's, or with vertical sync the display's own refresh (60 when it is not known).</summary>
    static void Pace(DisplaySettings s)
    {
        // A positive cap wins even with vertical sync on. Without one, a 144 Hz display gives 144
        // with sync, and 0, raylib's unlimited, without.
        if (s.FrameCap > 0) { Raylib.SetTargetFPS(s.FrameCap); return; }
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(s.VerticalSync ? (refresh > 0 ? refresh : 60) : 0);
    }
}
