/*
 * Checks a channel's name and float values once, at construction, so that sampling only has to
 * find the key pair around a time and interpolate.
 */
namespace Hushwood.Platform.Animation;

/// <summary>Keys for a named float (<see cref="IAnimatedFloat"/>) on the target object, moved linearly between keys.</summary>
public sealed class FloatTrack : AnimationTrack
{
    readonly Keyframe<float>[] _keys;
    readonly string _channel;

    public FloatTrack(string path, string channel, IEnumerable<Keyframe<float>> keys) : base(path, AnimatedProperty.Float)
    {
        if (string.IsNullOrEmpty(channel)) throw new ArgumentException($"a float track on \"{path}\" needs a channel name", nameof(channel));
        _channel = channel;
        _keys = Prepare($"float \"{channel}\" of \"{path}\"", keys);
        foreach (var k in _keys)
            if (!float.IsFinite(k.Value)) throw new ArgumentException($"float \"{channel}\" of \"{path}\": value at {k.Time} s is not a number", nameof(keys));
    }

    public override string Channel => _channel;
    public IReadOnlyList<Keyframe<float>> Keys => _keys;
    public override float EndTime => _keys[^1].Time;

    public float Sample(float time)
    {
        var (i, t) = Locate(_keys, time);
        // At t 0 the key's own value is returned and key i + 1 is not read, so i may be the last
        // key; otherwise values 2 and 6 at t 0.25 give 3.
        return t == 0f ? _keys[i].Value : _keys[i].Value + (_keys[i + 1].Value - _keys[i].Value) * t;
    }
}
