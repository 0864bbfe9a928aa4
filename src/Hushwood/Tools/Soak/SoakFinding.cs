namespace Hushwood.Tools.Soak;

/// <summary>The ways a soak game can go wrong, in the order the report lists them.</summary>
public enum SoakFailureKind
{
    /// <summary>The game took longer than its wall-time guard and was killed.</summary>
    Timeout,
    /// <summary>The game grew past its memory guard and was killed.</summary>
    Memory,
    /// <summary>The game ended with a code other than 0, or before its script did.</summary>
    Exit,
    /// <summary>A component failed: the game logged an error line.</summary>
    Exception,
    /// <summary>A frame took longer than the frame limit by the wall clock.</summary>
    SlowFrame,
    /// <summary>The player or an item lay below the lowest point of the world.</summary>
    BelowWorld,
    /// <summary>An object had a position that is not a number.</summary>
    NaN,
    /// <summary>Copies made at run time (markers, traps, bodies) piled up.</summary>
    PileUp,
    /// <summary>The runner refused a line the soak sent.</summary>
    Script,
}

/// <summary>One thing that went wrong in a soak game, with a short description.</summary>
public sealed record SoakFinding(SoakFailureKind Kind, string Detail)
{
    public override string ToString() => $"{Kind}: {Detail}";
}
