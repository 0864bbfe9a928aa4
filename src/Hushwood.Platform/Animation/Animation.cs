using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Plays clips on this object and the objects below it. Each added clip gets a state that keeps its speed between
/// plays. <see cref="Play(string)"/> stops the other clips; <see cref="CrossFade"/> blends over from the current pose.
/// The animation system advances the states once a frame, after the per-frame callbacks, so a playing clip has the
/// last word on what it animates. Nothing advances while the object is inactive or the holder disabled.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>The fade length used when none is given.</summary>
    public const float DefaultFade = 0.3f;

    readonly List<AnimationState> _states = new();
    readonly Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    readonly List<EventCrossing> _crossings = new();
    readonly List<(AnimationState state, EventCrossing at)> _due = new();
    readonly List<(AnimationState state, EventCrossing at)> _firing = new();
    readonly PoseMixer _mixer = new();
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    AnimationClip? _clip;

    /// <summary>The default clip: played by <see cref="Play()"/> and, with <see cref="PlayAutomatically"/>, on activation. Setting it adds it.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value != null && !_byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    /// <summary>Plays <see cref="Clip"/> each time the object becomes active.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>
    /// How near the view camera the holder must stand for its clips to pose its objects; 0, the default, poses them
    /// wherever it stands. Farther off the clips run on exactly as near (their clocks, fades and events), and a clip that
    /// ends still writes its end pose, but a playing one writes nothing until the camera comes within reach again. Only
    /// for figures whose pose nothing but the eye reads (no collider, ray or volume hangs on what they move).
    /// </summary>
    public float PoseWithin
    {
        get => _poseWithin;
        set => _poseWithin = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    float _poseWithin;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state of a clip by name, or null (a warning in the log) when the holder has none of that name.</summary>
    public AnimationState? this[string name] => Find(name, "read");

    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds a clip under a name; a clip already under that name is replaced (and stops).</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a clip needs a name on its holder", nameof(name));
        if (_byName.TryGetValue(name, out var old)) RemoveState(old);
        var state = new AnimationState(name, clip);
        _states.Add(state);
        _byName[name] = state;
        return state;
    }

    public Animation WithClips(params AnimationClip[] clips)
    {
        foreach (var c in clips) AddClip(c);
        return this;
    }

    public bool RemoveClip(string name)
    {
        if (!_byName.TryGetValue(name, out var state)) return false;
        RemoveState(state);
        return true;
    }

    public bool HasClip(string name) => _byName.ContainsKey(name);

    public int ClipCount => _states.Count;

    // ---- playing ---------------------------------------------------------------------------------

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip != null ? Play(_clip.Name) : Warn("Play", "no default clip");

    /// <summary>
    /// Plays a clip at full weight and stops every other clip of this holder. A clip that is already playing goes on
    /// from where it is (calling this every frame does not hold it at its start).
    /// </summary>
    public bool Play(string name)
    {
        var state = Find(name, "play");
        if (state == null) return false;
        foreach (var other in _states) if (other != state) other.Stop();
        _mixer.ClearFadeBase();
        state.Start();
        state.Weight = 1f;
        return true;
    }

    /// <summary>
    /// Fades a clip in over <paramref name="seconds"/> and the holder's other clips out; those keep playing (and count
    /// as playing) until their weight reaches 0. Calling it again for the clip it is already fading to changes nothing.
    /// </summary>
    public bool CrossFade(string name, float seconds = DefaultFade)
    {
        var state = Find(name, "cross-fade to");
        if (state == null) return false;
        if (!float.IsFinite(seconds) || seconds <= 0f) return Play(name);

        if (state.IsPlaying && (state.FadingTo(1f) || (!state.IsFading && state.Weight >= 1f)))
        {
            // already there or on the way: only see that the others are on their way out
            foreach (var s in _states) if (s != state && s.IsPlaying && !s.FadingTo(0f)) s.FadeTo(0f, seconds);
            return true;
        }

        _mixer.CaptureFadeBase(BoundKeys());
        if (!state.IsPlaying)
        {
            state.Start();
            state.Weight = 0f;
        }
        state.FadeTo(1f, seconds);
        foreach (var s in _states) if (s != state && s.IsPlaying) s.FadeTo(0f, seconds);
        return true;
    }

    /// <summary>Stops every clip. The objects keep the pose they have.</summary>
    public void Stop()
    {
        foreach (var s in _states) s.Stop();
        _mixer.ClearFadeBase();
    }

    /// <summary>Stops one clip and rewinds its clock; it no longer writes its targets.</summary>
    public bool Stop(string name)
    {
        var state = Find(name, "stop");
        if (state == null) return false;
        state.Stop();
        return true;
    }

    /// <summary>Whether any clip of this holder is playing (fading out included).</summary>
    public bool IsPlaying()
    {
        foreach (var s in _states) if (s.IsPlaying) return true;
        return false;
    }

    /// <summary>Whether the clip is playing: true from the call that started it, also while it fades out. Unknown names read false.</summary>
    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var s) && s.IsPlaying;

    protected override void OnEnable()
    {
        if (PlayAutomatically && _clip != null) Play(_clip.Name);
    }

    // ---- the frame, run by the animation system ------------------------------------------------------

    /// <summary>Advances every playing clip by <paramref name="dt"/> scaled seconds, calls the events passed, then poses the targets.</summary>
    internal void Tick(float dt, Vector3? eye = null)
    {
        // most holders of the house wait with every clip stopped (a door that is shut): nothing to advance or write
        if (!HasPoseToWrite()) return;
        _due.Clear();
        foreach (var state in _states)
        {
            _crossings.Clear();
            state.Advance(dt, _crossings);
            foreach (var c in _crossings) _due.Add((state, c));
        }
        if (_due.Count > 0) FireEvents();
        if (!OutOfReach(eye) || OwesAnEndPose()) Sample();
        else _held = null; // its targets keep an older pose: the next one written is written in full

        bool fading = false;
        foreach (var s in _states) if (s.IsFading) fading = true;
        if (!fading && _mixer.HasFadeBase) _mixer.ClearFadeBase();
    }

    /// <summary>Whether a state plays, or ended last frame and may still owe its end pose.</summary>
    bool HasPoseToWrite()
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].IsPlaying || _states[i].OwesFinalPose) return true;
        return false;
    }

    /// <summary>Whether the camera stands farther off than <see cref="PoseWithin"/> (never without a camera or a reach).</summary>
    bool OutOfReach(Vector3? eye) =>
        _poseWithin > 0f && eye is { } at && Vector3.DistanceSquared(at, Transform.Position) > _poseWithin * _poseWithin;

    bool OwesAnEndPose()
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].OwesFinalPose) return true;
        return false;
    }

    void FireEvents()
    {
        // walked from a copy: a handler may play, stop or cross-fade clips of this holder
        _firing.Clear();
        _firing.AddRange(_due);
        var registry = Owner.GetComponent<AnimationEvents>();
        foreach (var (state, at) in _firing)
        {
            if (Owner.IsDestroyed || !Owner.ActiveInHierarchy) return;
            if (state.SampleTime == null || !_byName.TryGetValue(state.Name, out var current) || current != state) continue; // a handler stopped or removed it
            string method = state.Clip.Events[at.EventIndex].Method;
            if (registry == null || !registry.Invoke(method))
                WarnOnce($"event:{method}", $"animation event \"{method}\" of clip \"{state.Clip.Name}\" on '{Owner.Name}' has no handler");
        }
    }

    void Sample()
    {
        if (SoleFullState() is { } sole)
        {
            WriteDirect(sole);
            return;
        }
        _held = null;
        _mixer.Clear();
        foreach (var state in _states)
        {
            if (state.SampleTime is not { } t) continue;
            float w = state.Weight;
            if (w <= 0f) continue;
            var tracks = state.Clip.Tracks;
            for (int i = 0; i < tracks.Count; i++)
            {
                if (Bind(state, i) is not { } key) continue;
                _mixer.Add(key, SampleTrack(tracks[i], t), w);
            }
        }
        _mixer.Apply();
    }

    /// <summary>
    /// The one state that poses this frame when it does so alone at full weight (a figure walking, a door swinging):
    /// its samples are the blend, so they are written as they are, without gathering them first. Null when several
    /// states pose, when the one does at part weight, or when its clip drives one value twice (those blend).
    /// </summary>
    AnimationState? SoleFullState()
    {
        AnimationState? sole = null;
        for (int i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (state.SampleTime == null || state.Weight <= 0f) continue;
            if (sole != null) return null;
            sole = state;
        }
        return sole != null && sole.Weight == 1f && !sole.Clip.DrivesAValueTwice ? sole : null;
    }

    void WriteDirect(AnimationState state)
    {
        float t = state.SampleTime!.Value;
        if (StillHeld(state, t)) return;
        var tracks = state.Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (Bind(state, i) is not { } key) continue;
            SampleTrack(tracks[i], t).Write(key);
        }
        Remember(state, t);
    }

    // a clip holding one pose frame after frame (a door standing open at the end of its swing) samples the same values
    // again: once written, and while nothing else has written its targets since, writing them again would change nothing
    AnimationState? _held;
    float _heldTime;
    int[] _heldVersions = [];

    /// <summary>Whether the state's pose at <paramref name="t"/> is the one last written and every target still holds it untouched.</summary>
    bool StillHeld(AnimationState state, float t)
    {
        if (_held != state || _heldTime != t) return false;
        var bindings = state.Bindings;
        for (int i = 0; i < bindings.Length; i++)
            if (bindings[i] is not Transform tr || !tr.Owner.Exists() || tr.Version != _heldVersions[i]) return false;
        return true;
    }

    /// <summary>Notes the targets' versions after a full write; only clips that move transforms alone, all found, are noted.</summary>
    void Remember(AnimationState state, float t)
    {
        _held = null;
        var bindings = state.Bindings;
        if (_heldVersions.Length < bindings.Length) _heldVersions = new int[bindings.Length];
        for (int i = 0; i < bindings.Length; i++)
        {
            if (bindings[i] is not Transform tr) return;
            _heldVersions[i] = tr.Version;
        }
        _held = state;
        _heldTime = t;
    }

    static PoseValue SampleTrack(AnimationTrack track, float t) => track switch
    {
        VectorTrack v => new(v.Sample(t), Quaternion.Identity, 0f),
        RotationTrack r => new(Vector3.Zero, r.Sample(t), 0f),
        FloatTrack f => new(Vector3.Zero, Quaternion.Identity, f.Sample(t)),
        _ => throw new InvalidOperationException($"unknown track kind {track.GetType().Name}"),
    };

    // ---- targets ------------------------------------------------------------------------------------

    PoseKey? Bind(AnimationState state, int track)
    {
        var t = state.Clip.Tracks[track];
        object? bound = state.Bindings[track];
        if (bound != null && !StillThere(bound)) bound = state.Bindings[track] = null;
        if (bound == null)
        {
            bound = Resolve(t);
            if (bound == null) return null;
            state.Bindings[track] = bound;
        }
        return new PoseKey(bound, t.Property);
    }

    static bool StillThere(object target) => target switch
    {
        Transform tr => tr.Owner.Exists(),
        Component c => c.Exists(),
        _ => true,
    };

    object? Resolve(AnimationTrack track)
    {
        var obj = FindPath(track.Path);
        if (obj == null)
        {
            WarnOnce($"path:{track.Path}", $"clip track \"{track.Path}\" finds no object below '{Owner.Name}'");
            return null;
        }
        if (track.Property != AnimatedProperty.Float) return obj.Transform;
        foreach (var c in obj.Components)
            if (c is IAnimatedFloat f && f.Channel == track.Channel && !c.removed) return f;
        WarnOnce($"float:{track.Path}:{track.Channel}", $"clip track \"{track.Path}\" finds no float \"{track.Channel}\" on '{obj.Name}'");
        return null;
    }

    /// <summary>The object a track path names: "" the holder, "A/B" the child B of its child A (inactive ones too).</summary>
    public SceneObject? FindPath(string path)
    {
        SceneObject? o = Owner;
        if (path.Length == 0) return o;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var ch in o!.Children)
                if (ch.Name == part && !ch.IsDestroyed) { next = ch; break; }
            if (next == null) return null;
            o = next;
        }
        return o;
    }

    IEnumerable<PoseKey> BoundKeys()
    {
        foreach (var s in _states)
            for (int i = 0; i < s.Clip.Tracks.Count; i++)
                if (Bind(s, i) is { } key) yield return key;
    }

    // ---- helpers ------------------------------------------------------------------------------------

    void RemoveState(AnimationState state)
    {
        state.Stop();
        _states.Remove(state);
        _byName.Remove(state.Name);
        if (_clip != null && _clip == state.Clip && state.Name == _clip.Name) _clip = null;
    }

    AnimationState? Find(string name, string doing)
    {
        if (name != null && _byName.TryGetValue(name, out var s)) return s;
        WarnOnce($"clip:{name}", $"cannot {doing} clip \"{name}\": '{Owner?.Name}' has no clip of that name");
        return null;
    }

    bool Warn(string doing, string why)
    {
        WarnOnce($"{doing}:{why}", $"{doing} on '{Owner?.Name}': {why}");
        return false;
    }

    void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Owner?.Scene.Engine.Log.Write("warning: " + message);
    }
}
