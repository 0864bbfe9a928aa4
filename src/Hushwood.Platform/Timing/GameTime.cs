namespace Hushwood.Platform.Timing;

/// <summary>Frame time, game time and time scale. Inside a physics step the frame time is the step length.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>
    /// How close game time must come to a due time for it to count as reached. Frame times such as 0.02 are not
    /// exact in binary, so fifty of them fall a hair short of a second; without this a one-second wait would
    /// take one frame more at 50 frames a second.
    /// </summary>
    internal const double Tolerance = 1e-5;
    float _timeScale = 1f;
    float _frameDelta;
    float _unscaledDelta;

    /// <summary>Seconds of scaled time this frame, or the physics step inside a physics-step callback.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : _frameDelta;

    public float UnscaledDeltaTime => _unscaledDelta;
    public float FixedDeltaTime => PhysicsStep;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>0 freezes physics, triggers and timed waits; frames and the interface go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        _unscaledDelta = unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        Time += _frameDelta;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
