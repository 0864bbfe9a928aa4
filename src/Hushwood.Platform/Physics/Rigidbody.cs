using System.Numerics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// Makes an object (and the colliders on it and its children) a simulated body. A dynamic body falls and is pushed;
/// its pose is written back into the transform after each physics step. A kinematic body follows its transform.
/// </summary>
public sealed class Rigidbody : Component
{
    bool _isKinematic;
    float _mass = 1f;
    bool _useGravity = true;
    Vector3 _velocity;
    Vector3 _angularVelocity;

    internal PhysicsWorld? World { get; set; }
    internal RigidBody? Body { get; set; }
    /// <summary>The world pose last written into (or read from) the transform; a different pose means code moved it.</summary>
    internal Vector3 SyncedPosition { get; set; }
    internal Quaternion SyncedRotation { get; set; } = Quaternion.Identity;

    /// <summary>Frozen in place and moved only by its transform (code or a clip); forces and gravity do not act on it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is { } b)
            {
                b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{this}: a rigid body's mass must be a positive number of kilograms");
            _mass = value;
            World?.UpdateMass(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b) { b.AffectedByGravity = value; b.SetActivationState(true); }
        }
    }

    float _linearDamping, _angularDamping = 0.005f;

    /// <summary>The share of its speed the body loses each physics step (0 none, below 1), like air holding it back.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Damp(value, 0f); ApplyDamping(); }
    }

    /// <summary>The share of its turning speed the body loses each physics step (0 none, below 1).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Damp(value, 0.005f); ApplyDamping(); }
    }

    /// <summary>The library's own grip, which the bodies that set none keep.</summary>
    public const float DefaultFriction = 0.2f;
    float _friction = DefaultFriction;

    /// <summary>
    /// How hard the body's surfaces grip what they touch (0 slides freely; about 1 grips like wood on wood). Two surfaces
    /// in contact grip as much as the grippier of them, so a sticky body stops on a slippery floor.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = float.IsFinite(value) ? Math.Clamp(value, 0f, 10f) : DefaultFriction;
            if (Body is { } b) b.Friction = _friction;
        }
    }

    static float Damp(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 0.99f) : fallback;

    internal void ApplyDamping()
    {
        if (Body is { } b) b.Damping = (_linearDamping, _angularDamping);
    }

    /// <summary>Linear velocity in m/s (zero while kinematic).</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? (_isKinematic ? Vector3.Zero : b.Velocity.ToV()) : _velocity;
        set
        {
            if (!IsFinite(value)) return;
            if (Body is { } b) { if (!_isKinematic) b.Velocity = value.ToJ(); }
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? (_isKinematic ? Vector3.Zero : b.AngularVelocity.ToV()) : _angularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            if (Body is { } b) { if (!_isKinematic) b.AngularVelocity = value.ToJ(); }
            else _angularVelocity = value;
        }
    }

    /// <summary>Resting bodies sleep until something touches or pushes them; trigger reports go on regardless.</summary>
    public bool IsSleeping => Body is { } b && !b.IsActive;

    public Vector3 Position => Body is { } b ? b.Position.ToV() : Transform.Position;
    public Quaternion Rotation => Body is { } b ? b.Orientation.ToQ() : Transform.Rotation;

    /// <summary>
    /// Pushes the body. In the default mode the force acts for one physics step (impulse = force × step),
    /// so a force of 100 N on a 2 kg body changes its velocity by 1 m/s.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        Vector3 impulse = ImpulseOf(force, mode);
        if (Body is { } b) b.ApplyImpulse(impulse.ToJ());
        else _velocity += impulse / _mass;
    }

    /// <summary>As <see cref="AddForce"/>, at a world point: off the centre it also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        Vector3 impulse = ImpulseOf(force, mode);
        if (Body is { } b)
        {
            JVector j = impulse.ToJ(), p = position.ToJ();
            b.ApplyImpulse(j, p);
        }
        else _velocity += impulse / _mass;
    }

    public void WakeUp() => Body?.SetActivationState(true);

    Vector3 ImpulseOf(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * GameTime.PhysicsStep,
        ForceMode.Impulse => force,
        ForceMode.VelocityChange => force * _mass,
        ForceMode.Acceleration => force * GameTime.PhysicsStep * _mass,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "unknown force mode"),
    };

    /// <summary>Velocities given before the body existed (inactive object) are handed to it when it appears.</summary>
    internal (Vector3 linear, Vector3 angular) TakePendingVelocity()
    {
        var v = (_velocity, _angularVelocity);
        _velocity = _angularVelocity = Vector3.Zero;
        return v;
    }

    internal void KeepVelocity(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    protected override void OnEnable() => Scene.Physics().RegisterBody(this);

    protected override void OnDisable() => World?.UnregisterBody(this);

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
