using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Options;

/// <summary>
/// What the desktop's own settings mean, read each time they are needed. A stored number outside its range (a file
/// edited by hand) is taken as the nearest allowed value, and the game says so once in its log.
/// </summary>
public static class DesktopOptions
{
    public const int DefaultFieldOfView = 60, MinFieldOfView = 50, MaxFieldOfView = 100;
    public const int DefaultMouse = 100, MinMouse = 10, MaxMouse = 400;
    public const int MinFrameCap = 30, MaxFrameCap = 240;
    public const int DefaultBrightness = 100, MinBrightness = 50, MaxBrightness = 200;
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>
    /// How far the view turns for a pixel of mouse travel at 100 percent, in degrees. Calm enough that a sweep of the
    /// mouse across a desk turns the player about half round.
    /// </summary>
    public const float MouseDegreesPerPixel = 0.12f;

    /// <summary>The frame caps the option screen offers; 0 is none.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144, 240 };

    public static WindowMode Mode(ISettingsStore s) => s.GetInt(SettingsKeys.WindowMode) == 1 ? WindowMode.BorderlessFullscreen : WindowMode.Windowed;
    public static bool VerticalSync(ISettingsStore s) => s.GetInt(SettingsKeys.VSyncOff) != 1;
    public static bool InvertY(ISettingsStore s) => s.GetInt(SettingsKeys.InvertY) == 1;
    public static bool Captions(ISettingsStore s) => s.GetInt(SettingsKeys.Captions) == 1;
    public static bool SkipInterstitials(ISettingsStore s) => s.GetInt(SettingsKeys.InterstitialsOff) == 1;

    public static int FrameCap(ISettingsStore s, DebugLog? log = null)
    {
        int v = s.GetInt(SettingsKeys.FrameCap);
        return v == 0 ? 0 : InRange(v, MinFrameCap, MaxFrameCap, SettingsKeys.FrameCap, log);
    }

    public static int FieldOfView(ISettingsStore s, DebugLog? log = null) => OrDefault(s, SettingsKeys.FieldOfView, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView, log);
    public static int MouseSensitivity(ISettingsStore s, DebugLog? log = null) => OrDefault(s, SettingsKeys.MouseSensitivity, DefaultMouse, MinMouse, MaxMouse, log);
    public static int Brightness(ISettingsStore s, DebugLog? log = null) => OrDefault(s, SettingsKeys.Brightness, DefaultBrightness, MinBrightness, MaxBrightness, log);

    /// <summary>A volume in percent: 100 until the player moves its slider.</summary>
    public static int Volume(ISettingsStore s, string key, DebugLog? log = null) =>
        s.HasKey(key) ? InRange(s.GetInt(key), 0, 100, key, log) : 100;

    /// <summary>The window size when windowed: the stored one, or what the game started with.</summary>
    public static (int w, int h) WindowSize(ISettingsStore s, int startWidth = DefaultWidth, int startHeight = DefaultHeight)
    {
        int w = s.GetInt(SettingsKeys.WindowWidth), h = s.GetInt(SettingsKeys.WindowHeight);
        return w >= 320 && h >= 240 && w <= 16384 && h <= 16384 ? (w, h) : (startWidth, startHeight);
    }

    /// <summary>The display as the settings describe it.</summary>
    public static DisplaySettings Display(ISettingsStore s, int startWidth = DefaultWidth, int startHeight = DefaultHeight)
    {
        var (w, h) = WindowSize(s, startWidth, startHeight);
        return new DisplaySettings(Mode(s), w, h, VerticalSync(s), FrameCap(s));
    }

    /// <summary>Applies the stored window settings now (an option changed them).</summary>
    public static void ApplyDisplay(Engine engine)
    {
        var current = engine.Display.Current;
        var wanted = Display(engine.Settings, current.Width, current.Height);
        if (wanted != current) engine.Display.Apply(wanted);
    }

    /// <summary>Applies the stored volumes to the engine's sound.</summary>
    public static void ApplyVolumes(Engine engine)
    {
        if (AudioSystem.Of(engine) is not { } audio) return;
        var s = engine.Settings;
        audio.MasterVolume = Volume(s, SettingsKeys.MasterVolume, engine.Log) / 100f;
        audio.MusicVolume = Volume(s, SettingsKeys.MusicVolume, engine.Log) / 100f;
        audio.EffectsVolume = Volume(s, SettingsKeys.EffectsVolume, engine.Log) / 100f;
    }

    /// <summary>
    /// Sets the mouse's look speed so a pixel of travel turns the view <see cref="MouseDegreesPerPixel"/> times the
    /// mouse setting, whatever the touch look sensitivity (<paramref name="lookSpeed"/>, the look's yaw speed) is.
    /// The look turns speed × 5 degrees a second at a full deflection; the head pitches at half the yaw speed, so the
    /// mouse's up and down count double to pitch as far as it turns.
    /// </summary>
    public static void ApplyMouse(Engine engine, float lookSpeed)
    {
        var s = engine.Settings;
        float degreesPerPixel = MouseDegreesPerPixel * MouseSensitivity(s) / 100f;
        float speed = float.IsFinite(lookSpeed) && lookSpeed > 0f ? lookSpeed : GameModes.DefaultSensitivity;
        engine.DesktopInput.MouseFullTurnPixelsPerSecond = speed * 5f / degreesPerPixel;
        engine.DesktopInput.MouseVerticalScale = 2f;
        engine.DesktopInput.InvertMouseY = InvertY(s);
    }

    static int OrDefault(ISettingsStore s, string key, int fallback, int min, int max, DebugLog? log)
    {
        int v = s.GetInt(key);
        return v == 0 ? fallback : InRange(v, min, max, key, log);
    }

    static int InRange(int v, int min, int max, string key, DebugLog? log)
    {
        if (v >= min && v <= max) return v;
        int kept = Math.Clamp(v, min, max);
        log?.Once($"settings: \"{key}\" holds {v}, outside {min}..{max}; using {kept}");
        return kept;
    }
}
