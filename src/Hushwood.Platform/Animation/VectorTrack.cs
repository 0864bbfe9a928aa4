/*
 * Limits a vector track to position or scale, then samples its prepared keys by the index and
 * fraction that Locate returns.
 */
using System.Numerics;

namespace Hushwood.Platform.Animation;

/// <summary>Local position or local scale keys, moved linearly between keys.</summary>
public sealed class VectorTrack : AnimationTrack
{
    readonly Keyframe<Vector3>[] _keys;

    public VectorTrack(string path, AnimatedProperty property, IEnumerable<Keyframe<Vector3>> keys) : base(path, property)
    {
        if (property is not (AnimatedProperty.LocalPosition or AnimatedProperty.LocalScale))
            throw new ArgumentException($"a vector track drives a position or a scale, not {property}", nameof(property));
        _keys = Prepare($"{property} of \"{path}\"", keys);
    }

    public IReadOnlyList<Keyframe<Vector3>> Keys => _keys;
    public override float EndTime => _keys[^1].Time;

    public Vector3 Sample(float time)
    {
        var (i, t) = Locate(_keys, time);
        // A t of 0 skips the read of key i + 1, which does not exist when i is the last; x values
        // 1 and 3 at t 0.5 give 2.
        return t == 0f ? _keys[i].Value : Vector3.Lerp(_keys[i].Value, _keys[i + 1].Value, t);
    }
}
