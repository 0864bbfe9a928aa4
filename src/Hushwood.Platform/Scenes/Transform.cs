using System.Numerics;

namespace Hushwood.Platform.Scenes;

public enum Space { Self, World }

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>Counts every write to this transform; bodies that follow it (the character capsule) compare it to see a teleport.</summary>
    public int Version { get; private set; }

    // when this transform last changed (a write or a new parent), in the engine's increasing stamps
    long _changedAt;

    /// <summary>How many static colliders hang their pose on this transform; a change to it tells the scene.</summary>
    internal int watchers;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Normalize(value); Version++; Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Version++; Changed(); }
    }

    internal void Changed()
    {
        _changedAt = Owner.Scene.Engine.NextStamp();
        if (watchers > 0) Owner.Scene.WatchedTransformChangedAt = _changedAt;
    }

    /// <summary>
    /// The latest change to this transform or any above it: while it stays the same, so does the world pose.
    /// Static colliders compare it each step instead of working out their pose.
    /// </summary>
    internal long HierarchyChangedAt
    {
        get
        {
            long latest = _changedAt;
            for (var o = Owner.Parent; o != null; o = o.Parent)
                if (o.Transform._changedAt > latest) latest = o.Transform._changedAt;
            return latest;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    // the world pose as last worked out, each with the hierarchy stamp it holds for: a transform deep in the house
    // (a door leaf under its hinge) is asked for it many times a frame and changes seldom. The values are the very
    // ones the chain would give again, so keeping them changes no answer.
    Vector3 _worldPosition, _lossyScale;
    Quaternion _worldRotation;
    long _worldPositionAt = -1, _worldRotationAt = -1, _lossyScaleAt = -1;

    /// <summary>
    /// The stamp a kept world value may be used under, or -1 when it may not: a destroyed branch leaves its parent
    /// without a new stamp, so its transforms work their pose out every time.
    /// </summary>
    long CacheStamp => Owner.IsDestroyed ? -1 : HierarchyChangedAt;

    public Vector3 Position
    {
        get
        {
            if (Parent is not { } p) return _localPosition;
            long at = CacheStamp;
            if (at < 0 || at != _worldPositionAt)
            {
                _worldPosition = p.ChainPoint(_localPosition);
                _worldPositionAt = at;
            }
            return _worldPosition;
        }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is not { } p) return _localRotation;
            long at = CacheStamp;
            if (at < 0 || at != _worldRotationAt)
            {
                _worldRotation = Normalize(p.Rotation * _localRotation);
                _worldRotationAt = at;
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the hierarchy (ignores shear).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is not { } p) return _localScale;
            long at = CacheStamp;
            if (at < 0 || at != _lossyScaleAt)
            {
                _lossyScale = p.LossyScale * _localScale;
                _lossyScaleAt = at;
            }
            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    // the last point put through the chain and where it came out: callers ask again and again for the same one
    // (a box's centre), so it is kept as the world pose is
    Vector3 _pointIn, _pointOut;
    long _pointAt = -1;

    public Vector3 TransformPoint(Vector3 local)
    {
        if (Parent == null) return ChainPoint(local);
        long at = CacheStamp;
        if (at >= 0 && at == _pointAt && SameBits(local, _pointIn)) return _pointOut;
        Vector3 world = ChainPoint(local);
        if (at >= 0)
        {
            _pointIn = local;
            _pointOut = world;
            _pointAt = at;
        }
        return world;
    }

    /// <summary>Up the chain, one transform at a time.</summary>
    Vector3 ChainPoint(Vector3 local)
    {
        Vector3 p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is { } parent ? parent.ChainPoint(p) : p;
    }

    // equal to the bit: a point of -0 must not take the answer kept for +0
    static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return SafeDivide(p, _localScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Local-to-world matrix in row-vector form (v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is { } p ? local * p.WorldMatrix : local;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        Position += space == Space.Self ? TransformDirection(delta) : delta;
    }

    /// <summary>Turns by <paramref name="degrees"/> about an axis of this object (Self) or of the world.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Turns by Euler angles (degrees) about this object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    static Quaternion Normalize(Quaternion q)
    {
        float len = q.Length();
        return len > 1e-12f ? Quaternion.Multiply(q, 1f / len) : Quaternion.Identity;
    }

    static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X != 0 ? v.X / s.X : 0, s.Y != 0 ? v.Y / s.Y : 0, s.Z != 0 ? v.Z / s.Z : 0);
}
