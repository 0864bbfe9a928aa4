using System.Numerics;
using Hushwood.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// A shape that blocks or, as a trigger volume, reports who enters, stays and leaves.
/// It takes part in the scene's physics while it is enabled on an active object. Without a
/// <see cref="Rigidbody"/> on itself or a parent it is static, and follows its transform when code or a clip moves it.
/// </summary>
public abstract class Collider : Component
{
    bool _isTrigger;
    Vector3 _center;

    /// <summary>Reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeChanged(); } }
    }

    public SceneObject Object => Owner;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Binding?.Rigidbody;

    internal ColliderBinding? Binding { get; set; }
    internal long PhysicsId { get; private set; }

    internal long EnsureId()
    {
        if (PhysicsId == 0) PhysicsId = Engine.NextStamp();
        return PhysicsId;
    }

    /// <summary>The shape at the given scale, in the object's own frame (the centre is applied by the caller).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected virtual void ShapeChanged() => Binding?.MarkDirty();

    protected override void OnEnable() => Scene.Physics().Register(this);

    protected override void OnDisable()
    {
        var world = Binding?.World;
        world?.Unregister(this);
        if (!this.Exists()) (world ?? (Scene.TryGetShared<PhysicsWorld>(out var w) ? w : null))?.Forget(this);
    }

    protected static float Positive(float value, float fallback = 0.001f) =>
        float.IsFinite(value) && value > 1e-4f ? value : fallback;
}

/// <summary>A box of <see cref="Size"/> (in the object's own space, scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        return new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }
}

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new SphereShape(Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}

/// <summary>An upright capsule: <see cref="Height"/> from end to end, along the object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = Positive(_radius * MathF.Max(s.X, s.Z));
        float h = _height * s.Y;
        return new CapsuleShape(r, MathF.Max(0f, h - 2f * r));
    }
}
