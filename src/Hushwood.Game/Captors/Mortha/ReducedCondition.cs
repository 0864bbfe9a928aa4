namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Practice, or Mortha playing without Roderu: she skips her chores, the doors, the traps, her eye colour and the
/// stand-still timer, and her steps are silent.
/// </summary>
public static class ReducedCondition
{
    public static bool Applies(int difficulty, int mode) => difficulty == 4 || mode == 2;
}
