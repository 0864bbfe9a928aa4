using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Local rotation keys. Between keys the rotation takes the shortest way (slerp); a track made with
/// <see cref="FromEulerSpin"/> moves the angles themselves instead, so a rotor can turn a full circle in one key pair.
/// </summary>
public sealed class RotationTrack : AnimationTrack
{
    readonly Keyframe<Quaternion>[] _keys = [];
    readonly Keyframe<Vector3>[]? _eulerKeys;

    public RotationTrack(string path, IEnumerable<Keyframe<Quaternion>> keys) : base(path, AnimatedProperty.LocalRotation)
    {
        _keys = Prepare($"rotation of \"{path}\"", keys)
            .Select(k => k with { Value = Quaternion.Normalize(k.Value) })
            .ToArray();
    }

    RotationTrack(string path, Keyframe<Vector3>[] eulerKeys) : base(path, AnimatedProperty.LocalRotation)
    {
        _eulerKeys = eulerKeys;
    }

    /// <summary>Keys in Euler degrees (Z, then X, then Y), slerped between as rotations.</summary>
    public static RotationTrack FromEuler(string path, IEnumerable<Keyframe<Vector3>> degrees) =>
        new(path, degrees.Select(k => new Keyframe<Quaternion>(k.Time, Rotations.Euler(k.Value), k.Hold)));

    /// <summary>Keys in Euler degrees whose angles are interpolated directly: 0 to 360 about Y is one full turn.</summary>
    public static RotationTrack FromEulerSpin(string path, IEnumerable<Keyframe<Vector3>> degrees) =>
        new(path, Prepare($"rotation of \"{path}\"", degrees));

    public bool InterpolatesAngles => _eulerKeys != null;
    public override float EndTime => _eulerKeys != null ? _eulerKeys[^1].Time : _keys[^1].Time;

    public Quaternion Sample(float time)
    {
        if (_eulerKeys != null)
        {
            var (e, et) = Locate(_eulerKeys, time);
            Vector3 angles = et == 0f ? _eulerKeys[e].Value : Vector3.Lerp(_eulerKeys[e].Value, _eulerKeys[e + 1].Value, et);
            return Rotations.Euler(angles);
        }
        var (i, t) = Locate(_keys, time);
        return t == 0f ? _keys[i].Value : Quaternion.Slerp(_keys[i].Value, _keys[i + 1].Value, t);
    }
}
