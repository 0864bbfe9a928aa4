using Hushwood.Platform.Settings;

namespace Hushwood.Game.Settings;

public enum Difficulty { Normal = 0, Easy = 1, Hard = 2, Extreme = 3, Practice = 4 }

public enum CaptorMode { Both = 0, MorthaAlone = 1, RoderuAlone = 2 }

/// <summary>
/// What the stored options mean for a game: the difficulty, the captor mode and the conditions several
/// parts of the game test. Read each time it is needed; nothing here is cached.
/// </summary>
public static class GameModes
{
    public const int DefaultSensitivity = 150;
    public const int MinSensitivity = 10;
    public const int MaxSensitivity = 600;

    public static int Difficulty(ISettingsStore s) => s.GetInt(SettingsKeys.DiffData);
    public static int CaptorMode(ISettingsStore s) => s.GetInt(SettingsKeys.MorthaRoderuBoth);

    /// <summary>A second key is laid out: Mortha alone, or practice.</summary>
    public static bool ExtraKey(ISettingsStore s) => CaptorMode(s) == 1 || Difficulty(s) == 4;

    /// <summary>The extra locks are on: extreme, or the extra-lock option.</summary>
    public static bool ExtraLock(ISettingsStore s) => Difficulty(s) == 3 || s.GetInt(SettingsKeys.TwoLocksOnOff) == 1;

    /// <summary>The house is in fog: extreme forced it, or the fog option.</summary>
    public static bool Fog(ISettingsStore s) => s.GetInt(SettingsKeys.FogOnExtreme) == 1 || s.GetInt(SettingsKeys.FogOnOff) == 1;

    /// <summary>Music plays (the stored switch is 0).</summary>
    public static bool Music(ISettingsStore s) => s.GetInt(SettingsKeys.MusikOnOff) == 0;

    /// <summary>The nightmare music and look are chosen.</summary>
    public static bool Nightmare(ISettingsStore s) => s.GetInt(SettingsKeys.NightMareOnOff) == 1;

    /// <summary>The look sensitivity: the stored value, or 150 when it was never set (0).</summary>
    public static int Sensitivity(ISettingsStore s)
    {
        int v = s.GetInt(SettingsKeys.SlideData);
        return v == 0 ? DefaultSensitivity : v;
    }

    /// <summary>The drop-down entry of a stored difficulty (extreme, hard, normal, easy, practice), or -1 for a stray value.</summary>
    public static int DifficultyEntry(int stored) => stored switch { 0 => 2, 1 => 3, 2 => 1, 3 => 0, 4 => 4, _ => -1 };

    /// <summary>The stored difficulty of a drop-down entry.</summary>
    public static int DifficultyOfEntry(int entry) => entry switch { 0 => 3, 1 => 2, 2 => 0, 3 => 1, 4 => 4, _ => -1 };

    public const int DefaultBrightness = 100, MinBrightness = 50, MaxBrightness = 200;

    /// <summary>The brightness in percent: the stored value held to 50..200, or 100 when it was never set (0).</summary>
    public static int Brightness(ISettingsStore s)
    {
        int v = s.GetInt(SettingsKeys.Brightness);
        return v == 0 ? DefaultBrightness : Math.Clamp(v, MinBrightness, MaxBrightness);
    }

    /// <summary>The picture's exposure for the stored brightness: 1 at 100 percent, twice as bright at 200.</summary>
    public static float Exposure(ISettingsStore s) => Brightness(s) / 100f;

    /// <summary>The platform quality level of a stored graphics setting: 0 → 1, 1 → 0, 2 → 2.</summary>
    public static int QualityLevel(int stored) => stored switch { 1 => 0, 2 => 2, _ => 1 };
}
