namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// How long a knocked-out captor stays away once the limp body has faded, by the difficulty: longer after a shot than
/// after an arrow or the iron lady, longest in the easy game, not at all after an arrow in the hard ones. Any other
/// difficulty (practice) keeps the countdown where it stood.
/// </summary>
public static class RestartTimes
{
    /// <summary>After an arrow, the iron lady or a body broken to pieces.</summary>
    public static float AfterArrow(int difficulty, float current) => difficulty switch
    {
        0 => 30f,
        1 => 90f,
        2 or 3 => 0f,
        _ => current,
    };

    /// <summary>After a shot or an explosion.</summary>
    public static float AfterShot(int difficulty, float current) => difficulty switch
    {
        0 => 60f,
        1 => 120f,
        2 => 30f,
        3 => 15f,
        _ => current,
    };

    /// <summary>How long a limp body lies before it fades: in the extreme game always 15 s, otherwise its own wait.</summary>
    public static float LyingTime(int difficulty, float fadeStartTime) => difficulty == 3 ? 15f : fadeStartTime;
}
