namespace Hushwood.Game.Captors.Roderu;

/// <summary>Practice, or Mortha playing alone: Roderu neither sleeps, guards nor dances, leaves doors alone and walks silently.</summary>
public static class RoderuReducedCondition
{
    public static bool Applies(int difficulty, int mode) => difficulty == 4 || mode == 1;
}

/// <summary>How fast Roderu hunts: the agent's speed and the playback speed of his walk, by difficulty.</summary>
public static class RoderuHuntSpeeds
{
    /// <summary>The speeds every difficulty uses in the first captor mode (Mortha alone).</summary>
    public static readonly (float agent, float walkClip) Standard = (4.3f, 2f);

    public static (float agent, float walkClip)? ForDifficulty(int difficulty) => difficulty switch
    {
        0 => (4.3f, 2f),
        1 => (3f, 1.4f),
        2 => (5f, 2.32f),
        3 => (7f, 3.25f),
        4 => (4.3f, 2f),
        5 => (7f, 3.25f),
        _ => null,
    };

    public static (float agent, float walkClip) Choose(int difficulty, int mode, (float agent, float walkClip) scene) =>
        mode == 1 ? Standard : ForDifficulty(difficulty) ?? scene;

    /// <summary>1 or 2 go to his first waypoint, 3 or 4 to the second, up to 17 or 18 for the ninth; other numbers leave the target.</summary>
    public static int WaypointFor(float number) => number is >= 1f and <= 18f ? (int)MathF.Ceiling(number / 2f) : 0;
}

/// <summary>The names of the clips Roderu's animation holder plays.</summary>
public static class RoderuClips
{
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string Search = "search";
    public const string Dancing = "dancing";
    public const string Attack = "attack";
    public const string ArrowHit = "arrowHit";
    public const string UnderBed = "underbed";
    /// <summary>The sleeping figure's slow breathing in the chair.</summary>
    public const string Sleep = "sleep";
    /// <summary>The sleeping figure jerking under a bolt's shock.</summary>
    public const string SleepingElectric = "sleepingElectric";

    public static readonly string[] All = { Walk, Idle, Search, Dancing, Attack, ArrowHit, UnderBed };
    public const string StepEvent = Mortha.MorthaClips.StepEvent;
}
