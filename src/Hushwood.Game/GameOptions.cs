namespace Hushwood.Game;

/// <summary>How the game was started: the choices of the command line that reach the game itself.</summary>
public sealed record GameOptions
{
    /// <summary>A free-look camera in the game scene, for looking round the house.</summary>
    public bool Fly { get; init; }
}
