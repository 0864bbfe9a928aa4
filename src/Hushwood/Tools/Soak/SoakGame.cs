using System.Text.Json;
using Hushwood.Game.Settings;

namespace Hushwood.Tools.Soak;

/// <summary>
/// One soak game: its seed, which seeds the game's own draws and the script, and the settings it starts on
/// (difficulty, captor mode, extra locks, fog), drawn from the same seed.
/// </summary>
public sealed record SoakGame(int Seed, IReadOnlyDictionary<string, int> Settings)
{
    public static SoakGame For(int seed)
    {
        // a stream of its own, so the settings and the script do not share draws
        var random = new Random(unchecked(seed * 7919 + 17));
        var settings = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            [SettingsKeys.DiffData] = random.Next(0, 5),
            [SettingsKeys.MorthaRoderuBoth] = random.Next(0, 3),
            [SettingsKeys.TwoLocksOnOff] = random.Next(0, 2),
            [SettingsKeys.FogOnOff] = random.Next(0, 2),
        };
        return new SoakGame(seed, settings);
    }

    public string SettingsJson() => JsonSerializer.Serialize(Settings, new JsonSerializerOptions { WriteIndented = true });

    /// <summary>The settings in a few words, for the report.</summary>
    public string Describe() => string.Join(" ", Settings.Select(kv => $"{kv.Key}={kv.Value}"));
}
