namespace Hushwood.Tools.Soak;

/// <summary>What a soak game may do before it counts as failing.</summary>
public sealed record SoakLimits
{
    /// <summary>The longest frame by the wall clock: the engine's own cap on one frame's time step.</summary>
    public double FrameMilliseconds { get; init; } = Platform.Engine.MaxFrameDelta * 1000;

    /// <summary>Frames at the start of a game that load the house rather than play it; their time is not watched.</summary>
    public int WarmUpFrames { get; init; } = 60;

    /// <summary>The resident memory of one game; a normal game stays under a fifth of it.</summary>
    public long MemoryBytes { get; init; } = 1536L << 20;

    /// <summary>
    /// Wall time of a game besides its game time: a game must play at least as fast as real time, with this much
    /// to spare for starting up on a slow machine.
    /// </summary>
    public TimeSpan WallSlack { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Nothing should be lower than this: the bottom of the out-of-bounds volume under the grounds, which
    /// catches whatever falls out of the world well above it.
    /// </summary>
    public float LowestY { get; init; } = -40f;

    /// <summary>More live copies of one run-time template than this count as a pile-up.</summary>
    public int MostCopies { get; init; } = 30;

    public TimeSpan WallLimit(double gameSeconds) => WallSlack + TimeSpan.FromSeconds(gameSeconds);
}
