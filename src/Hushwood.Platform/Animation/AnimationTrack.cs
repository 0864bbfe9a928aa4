namespace Hushwood.Platform.Animation;

/// <summary>
/// One animated property of one object below the holder. <see cref="Path"/> names the object from the holder:
/// "" is the holder itself, "Leaf" a child, "Arm/Hand" a grandchild (child names, first match at each level).
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path), "a track needs a path (\"\" for the holder itself)");
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>The float channel for <see cref="AnimatedProperty.Float"/> tracks; empty otherwise.</summary>
    public virtual string Channel => "";

    /// <summary>The time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sorts keys by time and checks them, so a mistyped clip fails where it is built, with its name.</summary>
    protected static Keyframe<T>[] Prepare<T>(string what, IEnumerable<Keyframe<T>> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var sorted = keys.ToArray();
        if (sorted.Length == 0) throw new ArgumentException($"{what}: a track needs at least one key", nameof(keys));
        foreach (var k in sorted)
            if (!float.IsFinite(k.Time) || k.Time < 0f)
                throw new ArgumentException($"{what}: key time {k.Time} must be a finite number of seconds from 0", nameof(keys));
        // stable, so two keys at one time keep their order (a jump)
        return sorted.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
    }

    /// <summary>The key before <paramref name="time"/> and how far it is towards the next (0 on a held key).</summary>
    protected static (int index, float t) Locate<T>(Keyframe<T>[] keys, float time)
    {
        int last = keys.Length - 1;
        if (time <= keys[0].Time) return (0, 0f);
        if (time >= keys[last].Time) return (last, 0f);
        int lo = 0, hi = last; // keys[lo].Time <= time < keys[hi].Time
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        if (keys[lo].Hold) return (lo, 0f);
        float span = keys[hi].Time - keys[lo].Time;
        return (lo, span > 0f ? (time - keys[lo].Time) / span : 0f);
    }
}
