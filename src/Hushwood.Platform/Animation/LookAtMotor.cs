using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// Turns a head towards a target on top of whatever pose the clips gave it this frame, within a yaw and pitch
/// range and at a limited speed. Switching the component off (<see cref="Component.Enabled"/> false) does not
/// snap the head: it eases back to its animated pose at the same speed, then leaves it alone.
/// The head looks along its own +Z.
/// </summary>
public sealed class LookAtMotor : Component
{
    float _yaw, _pitch;
    Quaternion _base = Quaternion.Identity;
    Transform? _writtenHead;
    int _writtenVersion;

    /// <summary>The object turned, usually a child of the figure.</summary>
    public Transform? Head { get; set; }

    /// <summary>What the head looks at; none (or destroyed) eases the head back.</summary>
    public Transform? Target { get; set; }

    /// <summary>Largest turn left or right of the animated pose, in degrees.</summary>
    public float YawLimit { get; set; } = 70f;

    /// <summary>Largest turn up or down from the animated pose, in degrees.</summary>
    public float PitchLimit { get; set; } = 40f;

    /// <summary>How fast the head turns, in degrees per second on each axis; 0 or less turns at once.</summary>
    public float TurnSpeed { get; set; } = 180f;

    /// <summary>The present turn from the animated pose: left/right (positive to the head's right) and down (positive) in degrees.</summary>
    public float Yaw => _yaw;
    public float Pitch => _pitch;

    /// <summary>Applies the turn for this frame; run by the animation system after the clips have posed the head.</summary>
    internal void Drive(float dt)
    {
        var head = Head;
        if (head == null || !head.Owner.Exists() || !head.Owner.ActiveInHierarchy) return;

        // the pose before turning: what a clip or a script set this frame, or, when nobody touched the head since the
        // last turn, the pose that turn was made from (so turns do not pile up on an unanimated head)
        bool untouched = head == _writtenHead && head.Version == _writtenVersion;
        Quaternion pose = untouched ? _base : head.LocalRotation;

        var (wantYaw, wantPitch) = Enabled && Target is { } target && target.Owner.Exists()
            ? Aim(head, pose, target.Position)
            : (0f, 0f);

        float step = TurnSpeed > 0f ? TurnSpeed * dt : float.PositiveInfinity;
        _yaw = MoveTowards(_yaw, wantYaw, step);
        _pitch = MoveTowards(_pitch, wantPitch, step);

        if (_yaw == 0f && _pitch == 0f)
        {
            // back on the animated pose: hand the head back untouched
            if (untouched && head.LocalRotation != pose) head.LocalRotation = pose;
            _writtenHead = null;
            return;
        }
        head.LocalRotation = pose * Rotations.Euler(_pitch, _yaw, 0f);
        _base = pose;
        _writtenHead = head;
        _writtenVersion = head.Version;
    }

    /// <summary>The yaw and pitch, within the limits, that point the head at a world point from a given pose.</summary>
    (float yaw, float pitch) Aim(Transform head, Quaternion pose, Vector3 point)
    {
        Quaternion frame = (head.Parent?.Rotation ?? Quaternion.Identity) * pose;
        Vector3 d = Vector3.Transform(point - head.Position, Quaternion.Inverse(frame));
        if (d.LengthSquared() < 1e-10f) return (_yaw, _pitch);
        float yaw = MathF.Atan2(d.X, d.Z) * Rotations.Rad2Deg;
        float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Rotations.Rad2Deg;
        float yl = Math.Max(0f, YawLimit), pl = Math.Max(0f, PitchLimit);
        return (Math.Clamp(yaw, -yl, yl), Math.Clamp(pitch, -pl, pl));
    }

    static float MoveTowards(float current, float target, float maxStep)
    {
        float gap = target - current;
        return MathF.Abs(gap) <= maxStep ? target : current + MathF.Sign(gap) * maxStep;
    }
}
