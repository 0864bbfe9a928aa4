namespace Hushwood.Platform.Timing;

/// <summary>What a timed sequence yields to pause. Yielding null waits one frame; yielding another routine waits for it.</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled time (held while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Waits until the condition holds, checked once a frame (also at time scale 0).</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>One frame. Frames go on at time scale 0, so this wait ends there too; only waits of seconds hold.</summary>
    public static object? Frame => null;
}

public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) { Duration = seconds; }
    public float Duration { get; }
}

public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}
