using Hushwood.Game.Names;
using System.Globalization;
using System.Text.Json;
using Hushwood.Game.Scenes.House;

namespace Hushwood.Tools.Soak;

/// <summary>
/// Looks over a scene dump (the runner's "dump" file) for what a sound game never shows: a position that is
/// not a number, the player or an item below the world, and run-time copies ("...(Clone)") piling up.
/// </summary>
public static class SceneCheck
{
    public const string PlayerName = "Player";
    const string CopyMark = "(Clone)";

    /// <summary>The findings of one dump; the scene's name comes back so the caller sees the game leave the house.</summary>
    public static IReadOnlyList<SoakFinding> Check(JsonElement dump, SoakLimits limits, out string? scene)
    {
        scene = dump.TryGetProperty("scene", out var s) ? s.GetString() : null;
        string when = dump.TryGetProperty("t", out var t) ? $" at {t.GetDouble().ToString("0.##", CultureInfo.InvariantCulture)} s" : "";
        var findings = new List<SoakFinding>();
        var copies = new Dictionary<string, int>(StringComparer.Ordinal);
        var notNumbers = new List<string>();
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
        {
            string name = o.GetProperty("name").GetString() ?? "";
            // a copy left inactive piles up as surely as a live one
            int mark = name.IndexOf(CopyMark, StringComparison.Ordinal);
            if (mark >= 0)
            {
                string copy = name[..(mark + CopyMark.Length)];
                copies[copy] = copies.GetValueOrDefault(copy) + 1;
            }
            if (!o.GetProperty("active").GetBoolean()) continue;
            var (x, y, z) = Position(o.GetProperty("position"));
            if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z)) notNumbers.Add(name);
            else if (y < limits.LowestY && (name == PlayerName || o.GetProperty("layer").GetInt32() == HouseLayers.Item))
                findings.Add(new(SoakFailureKind.BelowWorld, $"\"{name}\" at y {y.ToString("0.#", CultureInfo.InvariantCulture)}{when}"));
        }
        if (notNumbers.Count > 0)
            findings.Add(new(SoakFailureKind.NaN, $"{notNumbers.Count} objects{when}, first \"{notNumbers[0]}\""));
        foreach (var (copy, count) in copies.OrderBy(c => c.Key, StringComparer.Ordinal))
            if (count > limits.MostCopies) findings.Add(new(SoakFailureKind.PileUp, $"{count} \"{copy}\"{when}"));
        return findings;
    }

    /// <summary>A position array; the runner writes a coordinate that is not a number as a string ("NaN").</summary>
    static (float x, float y, float z) Position(JsonElement p)
    {
        float At(int i)
        {
            var e = p[i];
            return e.ValueKind == JsonValueKind.Number ? e.GetSingle()
                : float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : float.NaN;
        }
        return (At(0), At(1), At(2));
    }
}
