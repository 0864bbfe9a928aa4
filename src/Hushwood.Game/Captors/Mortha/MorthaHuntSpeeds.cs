namespace Hushwood.Game.Captors.Mortha;

/// <summary>How fast Mortha hunts: the agent's speed and the playback speed of her walk, by difficulty.</summary>
public static class MorthaHuntSpeeds
{
    /// <summary>The speeds every difficulty uses when Mortha hunts alone with Roderu gone (the second captor mode).</summary>
    public static readonly (float agent, float walkClip) Standard = (4.3f, 2f);

    /// <summary>The hunt speeds of a difficulty ("DiffData" 0..5), or null for a value the table does not know.</summary>
    public static (float agent, float walkClip)? ForDifficulty(int difficulty) => difficulty switch
    {
        0 => (4.3f, 2f),
        1 => (3f, 1.5f),
        2 => (5f, 2.7f),
        3 => (7f, 3.3f),
        4 => (4.3f, 2f),
        5 => (7f, 3.3f),
        _ => null,
    };

    /// <summary>
    /// The hunt speeds at first activation: the difficulty's, then the mode overrides them; an unknown difficulty
    /// keeps what the scene gave.
    /// </summary>
    public static (float agent, float walkClip) Choose(int difficulty, int mode, (float agent, float walkClip) scene) =>
        mode == 2 ? Standard : ForDifficulty(difficulty) ?? scene;
}
