namespace Hushwood.Platform.Animation;

/// <summary>
/// A named, timed set of keyframe tracks and events. Clips are plain data: one clip can be added to many holders,
/// and each holder keeps its own playing state for it.
/// </summary>
public sealed class AnimationClip
{
    readonly AnimationTrack[] _tracks;
    readonly AnimationEvent[] _events;

    public AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<AnimationTrack> tracks, IEnumerable<AnimationEvent>? events = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a clip needs a name", nameof(name));
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentException($"clip \"{name}\": length {length} must be a finite number of seconds, 0 or more", nameof(length));
        ArgumentNullException.ThrowIfNull(tracks);
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        _tracks = tracks.ToArray();
        foreach (var t in _tracks) if (t == null) throw new ArgumentException($"clip \"{name}\": a track is missing", nameof(tracks));

        var list = (events ?? []).ToArray();
        foreach (var e in list)
        {
            if (string.IsNullOrEmpty(e.Method)) throw new ArgumentException($"clip \"{name}\": an event needs a method name", nameof(events));
            if (!float.IsFinite(e.Time) || e.Time < 0f || e.Time > length)
                throw new ArgumentException($"clip \"{name}\": event \"{e.Method}\" at {e.Time} s lies outside the clip (0..{length} s)", nameof(events));
        }
        var driven = new HashSet<(string, AnimatedProperty, string)>();
        foreach (var t in _tracks) if (!driven.Add((t.Path, t.Property, t.Channel))) DrivesAValueTwice = true;

        // in time order; events at one time keep the order they were given
        _events = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToArray();
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Whether two of its tracks drive the same value of the same object (they are blended, not written in turn).</summary>
    public bool DrivesAValueTwice { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public override string ToString() => $"{Name} ({Length} s, {WrapMode})";
}
