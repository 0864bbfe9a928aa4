namespace Hushwood.Platform.Animation;

/// <summary>
/// A holder's playing state of one clip: its clock, speed and blend weight. The state outlives each play,
/// so a speed set once stays for every later play and cross-fade of that clip.
/// </summary>
public sealed class AnimationState
{
    double _time;
    float _speed = 1f;
    float _weight;
    float _fadeTarget, _fadeRate;
    bool _playing;
    bool _fresh;
    float? _finalPose;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Bindings = new object?[clip.Tracks.Count];
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Starts as the clip's; a holder may change it for its own copy.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Playback rate: 1 normal, negative plays backwards. Kept between plays.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Seconds into the clip on a clock that runs on past the end of a loop (2.5 lengths = halfway through the third round).</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = float.IsFinite(value) ? value : 0.0;
    }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? (float)(_time / Length) : 0f;
        set => Time = value * Length;
    }

    /// <summary>How much this state counts when several blend; 1 when played, moved by cross-fades.</summary>
    public float Weight
    {
        get => _weight;
        set
        {
            _weight = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            _fadeRate = 0f;
        }
    }

    /// <summary>True from the call that starts it until it stops, including while it fades out.</summary>
    public bool IsPlaying => _playing;

    public bool IsFading => _playing && _fadeRate > 0f;

    /// <summary>Ended in its last frame: the end pose it wrote then is forgotten by its next advance.</summary>
    internal bool OwesFinalPose => _finalPose != null;

    /// <summary>The resolved target of each track, looked up again when it goes missing.</summary>
    internal object?[] Bindings { get; }

    // ---- control, called by the holder -----------------------------------------------------------

    internal void Start()
    {
        if (_playing) return;
        _playing = true;
        _fresh = true;
        _finalPose = null;
    }

    internal void Stop()
    {
        _playing = false;
        _fresh = false;
        _finalPose = null;
        _fadeRate = 0f;
        _time = 0;
    }

    internal void FadeTo(float target, float seconds)
    {
        _fadeTarget = target;
        float gap = MathF.Abs(target - _weight);
        _fadeRate = gap > 1e-6f ? gap / seconds : 0f;
        if (_fadeRate > 0f) return;
        _weight = target;
        if (target <= 0f) Stop(); // already faded out
    }

    internal bool FadingTo(float target) => IsFading && _fadeTarget == target;

    /// <summary>Moves the clock and the fade by one frame and collects the events passed.</summary>
    internal void Advance(float dt, List<EventCrossing> crossings)
    {
        _finalPose = null;
        if (!_playing || dt <= 0f) return;

        double from = _time, to = from + (double)dt * _speed;
        bool ends = false;
        if (WrapMode == WrapMode.Once)
        {
            if (_speed > 0f && to >= Length) { to = Length; ends = true; }
            else if (_speed < 0f && to <= 0.0) { to = 0.0; ends = true; }
            else if (Length <= 0f) { to = 0.0; ends = true; }
        }
        else if (WrapMode == WrapMode.ClampForever)
        {
            // held at the end, the clock waits there too, so a reversed speed leaves at once; played back to its
            // start it stops like a one-shot, so rewinding any clip that does not repeat leaves its first pose for good
            if (_speed < 0f && to <= 0.0) { to = 0.0; ends = true; }
            else to = Math.Min(to, Length);
        }
        ClipTimeline.Crossings(Clip, WrapMode, from, to, _fresh, crossings);
        _fresh = false;
        _time = to;

        if (_fadeRate > 0f)
        {
            float step = _fadeRate * dt;
            if (MathF.Abs(_fadeTarget - _weight) <= step + 1e-6f) { _weight = _fadeTarget; _fadeRate = 0f; }
            else _weight += _weight < _fadeTarget ? step : -step;
            if (_weight <= 0f && _fadeTarget <= 0f) { Stop(); return; }
        }

        if (ends)
        {
            // the end pose is still written this frame, then the clip counts as stopped
            float last = (float)to;
            Stop();
            _finalPose = last;
        }
    }

    /// <summary>The time inside the clip to pose from this frame, or null when the state writes nothing.</summary>
    internal float? SampleTime
    {
        get
        {
            if (_playing) return ClipTimeline.LocalTime(_time, Length, WrapMode);
            return _finalPose;
        }
    }

    public override string ToString() => $"{Name} t={Time:0.###} speed={Speed} weight={Weight:0.##}{(_playing ? " playing" : "")}";
}
