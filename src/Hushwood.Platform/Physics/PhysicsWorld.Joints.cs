using System.Numerics;
using Hushwood.Platform.Scenes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Hushwood.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // every joint switched on in this scene, made or waiting for its bodies
    readonly List<BodyJoint> _joints = new();
    bool _jointsWaiting;

    /// <summary>The constraints one joint put into the library's world.</summary>
    sealed record JointParts(RigidBody Own, RigidBody Other, BallSocket Socket, ConeLimit Swing, TwistAngle Twist, List<(Collider, Collider)> Unblocked);

    /// <summary>Joints holding two bodies now.</summary>
    public int JointCount => _joints.Count(j => j.IsMade);

    internal void RegisterJoint(BodyJoint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
        _jointsWaiting = true;
    }

    internal void UnregisterJoint(BodyJoint joint)
    {
        Unmake(joint);
        _joints.Remove(joint);
    }

    /// <summary>Makes the joints whose two bodies both take part now; called before each step.</summary>
    void MakeWaitingJoints()
    {
        if (!_jointsWaiting) return;
        _jointsWaiting = false;
        foreach (var joint in _joints)
        {
            if (joint.IsMade) continue;
            var own = joint.GetComponent<Rigidbody>();
            var other = joint.ConnectedBody;
            if (own?.Body is not { } a || other?.Body is not { } b || a == b || own.World != this || other.World != this)
            {
                _jointsWaiting = true;
                continue;
            }
            Make(joint, own, a, other, b);
        }
    }

    void Make(BodyJoint joint, Rigidbody ownBody, RigidBody own, Rigidbody otherBody, RigidBody other)
    {
        Vector3 anchor = joint.WorldAnchor;
        var axisLocal = joint.Axis.LengthSquared() > 1e-8f ? Vector3.Normalize(joint.Axis) : -Vector3.UnitY;
        Vector3 axis = Vector3.Normalize(Vector3.TransformNormal(axisLocal, Matrix4x4.CreateFromQuaternion(joint.Transform.Rotation)));
        // the connected body comes first: the limits are measured from it
        var socket = _world.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(anchor.ToJ());
        var swing = _world.CreateConstraint<ConeLimit>(other, own);
        swing.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, joint.SwingLimit));
        var twist = _world.CreateConstraint<TwistAngle>(other, own);
        if (joint.TwistLimit > 0f) twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(-joint.TwistLimit, joint.TwistLimit));
        else twist.Initialize(axis.ToJ(), axis.ToJ());
        // joined parts lie inside each other at the joint: they must not push each other apart
        var unblocked = new List<(Collider, Collider)>();
        foreach (var ca in ownBody.Owner.GetComponentsInChildren<Collider>())
            foreach (var cb in otherBody.Owner.GetComponentsInChildren<Collider>())
            {
                if (ca == cb || ca.AttachedRigidbody != ownBody || cb.AttachedRigidbody != otherBody || IsIgnored(ca, cb)) continue;
                IgnoreCollision(ca, cb);
                unblocked.Add((ca, cb));
            }
        joint.Made = new JointParts(own, other, socket, swing, twist, unblocked);
        own.SetActivationState(true);
        other.SetActivationState(true);
    }

    void Unmake(BodyJoint joint)
    {
        if (joint.Made is not JointParts parts) return;
        joint.Made = null;
        if (_world.IsDisposed) return;
        // a body that left the world took its constraints with it
        if (parts.Own.IsValid && parts.Other.IsValid)
            foreach (Constraint c in new Constraint[] { parts.Socket, parts.Swing, parts.Twist }) _world.Remove(c);
        foreach (var (a, b) in parts.Unblocked)
            if (a.Exists() && b.Exists()) IgnoreCollision(a, b, ignore: false);
    }

    /// <summary>A body leaves the world: the joints on it wait for it to come back.</summary>
    void UnmakeJointsOf(RigidBody body)
    {
        foreach (var joint in _joints)
            if (joint.Made is JointParts p && (p.Own == body || p.Other == body))
            {
                Unmake(joint);
                _jointsWaiting = true;
            }
    }
}
