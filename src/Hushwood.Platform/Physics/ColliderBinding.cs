using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// A registered collider's presence in the physics library: its shape, the body that carries it
/// (its own static body, the character's capsule body, or the attached rigid body's) and the pose it was placed at.
/// </summary>
internal sealed class ColliderBinding
{
    public ColliderBinding(PhysicsWorld world, Collider collider, int order)
    {
        World = world;
        Collider = collider;
        Order = order;
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }
    /// <summary>Registration order; detection walks colliders in this order so reports are deterministic.</summary>
    public int Order { get; set; }

    public Rigidbody? Rigidbody { get; set; }
    public RigidBody? Body { get; set; }
    public RigidBodyShape? Shape { get; set; }
    /// <summary>The body exists for this collider alone (static colliders and the character capsule).</summary>
    public bool OwnsBody { get; set; }
    /// <summary>A static collider that code or a clip has moved since it was placed; it now reports like a moving body.</summary>
    public bool Moved { get; set; }
    public bool Dirty { get; private set; }

    /// <summary>The latest change up the collider's transforms when its pose was last looked at; unchanged means not moved.</summary>
    public long SeenChange { get; set; } = -1;

    public Vector3 PlacedPosition { get; set; }
    public Quaternion PlacedRotation { get; set; } = Quaternion.Identity;
    public Vector3 PlacedScale { get; set; } = Vector3.One;

    /// <summary>The body's pose before this step's integration, for swept detection of fast bodies.</summary>
    public JVector PreviousPosition { get; set; }
    public JQuaternion PreviousOrientation { get; set; } = JQuaternion.Identity;

    public bool IsTrigger => Collider.IsTrigger && Collider is not CharacterBody;

    /// <summary>Bodies, the character and moved statics are tested against the others every step; resting statics are not.</summary>
    public bool IsMover => Rigidbody != null || Moved || Collider is CharacterBody;

    /// <summary>The transforms a static collider's pose hangs on (its own and those above it), watched while it is placed.</summary>
    public Scenes.Transform[]? Watched { get; set; }

    /// <summary>A static collider that only a change of shape or of the transforms it watches can move.</summary>
    public bool IsResting => Watched != null && !Moved && Rigidbody == null && OwnsBody && Collider is not CharacterBody;

    public void MarkDirty()
    {
        Dirty = true;
        World.ShapeChanged();
    }
    public void ClearDirty() => Dirty = false;
}
