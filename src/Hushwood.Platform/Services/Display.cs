namespace Hushwood.Platform.Services;

public enum WindowMode { Windowed, BorderlessFullscreen }

/// <summary>How the player wants the window: its mode, its size when windowed, vertical sync and a frame cap (0: none).</summary>
public readonly record struct DisplaySettings(WindowMode Mode, int Width, int Height, bool VerticalSync, int FrameCap);

/// <summary>The window as the game may change it from its options. Headless, <see cref="RecordingDisplay"/> stands in.</summary>
public interface IDisplay
{
    /// <summary>The window sizes offered, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    /// <summary>What was last applied.</summary>
    DisplaySettings Current { get; }

    void Apply(DisplaySettings settings);
}

/// <summary>No window: remembers what it was asked for, so tests can read it.</summary>
public sealed class RecordingDisplay : IDisplay
{
    public static readonly IReadOnlyList<(int, int)> CommonSizes = new (int, int)[]
    {
        (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
    };

    public IReadOnlyList<(int Width, int Height)> Resolutions => CommonSizes;
    public DisplaySettings Current { get; private set; } = new(WindowMode.Windowed, 1280, 720, true, 0);
    public int Applied { get; private set; }

    public void Apply(DisplaySettings settings)
    {
        Current = settings;
        Applied++;
    }
}
