using System.Numerics;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Writes a clip in code:
/// <code>new ClipBuilder("DoorOpen", 1f).Rotate("Leaf", (0, new(0, 0, 0)), (1, new(0, -90, 0))).Event(0.5f, "creak").Build()</code>
/// Rotations given as vectors are Euler degrees; keys given as tuples interpolate, <see cref="Keyframe.Held{T}"/> keys snap.
/// </summary>
public sealed class ClipBuilder
{
    readonly string _name;
    readonly float _length;
    WrapMode _wrap = WrapMode.Once;
    readonly List<AnimationTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();

    public ClipBuilder(string name, float length)
    {
        _name = name;
        _length = length;
    }

    public ClipBuilder Wrap(WrapMode mode)
    {
        _wrap = mode;
        return this;
    }

    public ClipBuilder Loop() => Wrap(WrapMode.Loop);

    public ClipBuilder Move(string path, params (float time, Vector3 position)[] keys) => Move(path, Keys(keys));

    public ClipBuilder Move(string path, params Keyframe<Vector3>[] keys) => Add(new VectorTrack(path, AnimatedProperty.LocalPosition, keys));

    public ClipBuilder Scale(string path, params (float time, Vector3 scale)[] keys) => Scale(path, Keys(keys));

    public ClipBuilder Scale(string path, params Keyframe<Vector3>[] keys) => Add(new VectorTrack(path, AnimatedProperty.LocalScale, keys));

    /// <summary>Euler-degree keys, turned the shortest way between keys.</summary>
    public ClipBuilder Rotate(string path, params (float time, Vector3 degrees)[] keys) => Rotate(path, Keys(keys));

    public ClipBuilder Rotate(string path, params Keyframe<Vector3>[] degrees) => Add(RotationTrack.FromEuler(path, degrees));

    /// <summary>Rotation keys as quaternions, turned the shortest way between keys (a name of its own, so <c>new(0, -90, 0)</c> in Euler keys is never ambiguous).</summary>
    public ClipBuilder Orient(string path, params (float time, Quaternion rotation)[] keys) => Rotate(path, Keys(keys));

    public ClipBuilder Rotate(string path, params Keyframe<Quaternion>[] keys) => Add(new RotationTrack(path, keys));

    /// <summary>Euler-degree keys whose angles move directly, for turns of half a circle or more (rotors, wheels, a clock hand).</summary>
    public ClipBuilder Spin(string path, params (float time, Vector3 degrees)[] keys) => Add(RotationTrack.FromEulerSpin(path, Keys(keys)));

    public ClipBuilder Float(string path, string channel, params (float time, float value)[] keys) => Float(path, channel, Keys(keys));

    public ClipBuilder Float(string path, string channel, params Keyframe<float>[] keys) => Add(new FloatTrack(path, channel, keys));

    /// <summary>Calls the handler registered as <paramref name="method"/> on the animated object when the clip passes <paramref name="time"/>.</summary>
    public ClipBuilder Event(float time, string method)
    {
        _events.Add(new AnimationEvent(time, method));
        return this;
    }

    public ClipBuilder Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip Build() => new(_name, _length, _wrap, _tracks, _events);

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    static Keyframe<T>[] Keys<T>((float time, T value)[] keys) =>
        (keys ?? throw new ArgumentNullException(nameof(keys))).Select(k => new Keyframe<T>(k.time, k.value)).ToArray();
}
