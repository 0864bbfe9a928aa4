namespace Hushwood.Game.Captors;

/// <summary>
/// How far a captor's eye sees, as a squared distance in square metres: closer when the player crouches, closer
/// still when he is also inside a hiding place; easy, practice and the custom difficulty see least, hard and extreme most.
/// </summary>
public static class SightRanges
{
    /// <summary>The range before the first frame picks one from the table.</summary>
    public static float Initial(int difficulty) => difficulty == 2 ? 250f : 200f;

    public static float For(int difficulty, bool crouching, bool hiding)
    {
        int row = crouching && hiding ? 0 : crouching || hiding ? 1 : 2;
        return difficulty switch
        {
            2 or 3 => row switch { 0 => 400f, 1 => 600f, _ => 800f },
            0 => row switch { 0 => 300f, 1 => 500f, _ => 700f },
            _ => row switch { 0 => 100f, 1 => 150f, _ => 200f },
        };
    }
}
