using Hushwood.Game.Settings;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.DayCycle;

/// <summary>
/// Who walks the house in this game. Practice has neither captor; "Mortha alone" leaves Roderu out and "Roderu
/// alone" leaves Mortha out. A captor out of play is not in the house at all: the first morning takes him out, and
/// neither the nights nor the mornings bring him back.
/// </summary>
public static class CaptorsInPlay
{
    public static bool Mortha(ISettingsStore s) => GameModes.Difficulty(s) != (int)Difficulty.Practice && GameModes.CaptorMode(s) != (int)CaptorMode.RoderuAlone;
    public static bool Roderu(ISettingsStore s) => GameModes.Difficulty(s) != (int)Difficulty.Practice && GameModes.CaptorMode(s) != (int)CaptorMode.MorthaAlone;
}
