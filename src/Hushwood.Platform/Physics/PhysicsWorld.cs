using System.Numerics;
using Hushwood.Platform.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// The physics of one scene: colliders, rigid bodies and the character capsule in a simulated world with
/// gravity, stepped once per physics step; trigger and contact reports; ray, line and overlap queries.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Solid shapes this close count as touching for contact reports (the character keeps a skin gap).</summary>
    public const float ContactMargin = 0.04f;

    readonly World _world;
    readonly Dictionary<IDynamicTreeProxy, ColliderBinding> _byShape = new(ReferenceEqualityComparer.Instance);
    readonly List<ColliderBinding> _bindings = new();
    readonly List<Rigidbody> _bodies = new();
    readonly HashSet<PairKey> _ignored = new();
    readonly PairTracker _triggers;
    readonly PairTracker _contacts;
    int _nextOrder;

    public PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _world = new World
        {
            Gravity = DefaultGravity.ToJ(),
            BroadPhaseFilter = new PairFilter(this),
            // the library keeps its candidate pairs in a hash set seeded afresh by every process, so in its
            // default mode the order contacts are solved in, and with it a tumbling body's fall, changes from one
            // run of the game to the next; a scripted run must replay exactly
            SolveMode = SolveMode.Deterministic,
        };
        _triggers = new PairTracker(this, PairKind.Trigger);
        _contacts = new PairTracker(this, PairKind.Contact);
    }

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToV();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Physics steps run so far in this scene.</summary>
    public long StepCount { get; private set; }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => _bindings.Count;

    public void Dispose()
    {
        if (!_world.IsDisposed) _world.Dispose();
    }

    // ---- registration --------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Binding is { } existing && existing.World == this) return;
        c.EnsureId();
        var b = new ColliderBinding(this, c, _nextOrder++);
        c.Binding = b;
        _bindings.Add(b);
        if (c is CharacterBody) _characters++;
        Place(b);
    }

    /// <summary>The collider leaves the world. Its pairs are dropped without an exit report: a body switched off inside a volume never left it.</summary>
    internal void Unregister(Collider c)
    {
        if (c.Binding is not { } b || b.World != this) return;
        Detach(b);
        _bindings.Remove(b);
        if (c is CharacterBody) _characters--;
        _triggers.Forget(b);
        _contacts.Forget(b);
        c.Binding = null;
    }

    /// <summary>A destroyed or removed collider: its ignored pairs go too.</summary>
    internal void Forget(Collider c)
    {
        if (c.PhysicsId == 0) return;
        _ignored.RemoveWhere(k => k.Contains(c.PhysicsId));
    }

    internal bool IsRegistered(Collider c) => c.Binding is { } b && b.World == this;

    internal void RegisterBody(Rigidbody rb)
    {
        if (rb.World == this && rb.Body != null) return;
        rb.World = this;
        var body = _world.CreateRigidBody();
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.Damping = (rb.LinearDamping, rb.AngularDamping);
        body.Friction = rb.Friction;
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        body.Tag = rb;
        rb.Body = body;
        rb.SyncedPosition = rb.Transform.Position;
        rb.SyncedRotation = rb.Transform.Rotation;
        _bodies.Add(rb);

        foreach (var c in rb.Owner.GetComponentsInChildren<Collider>())
            if (c.Binding is { } cb && cb.World == this && FindBody(c) == rb) Place(cb);
        UpdateMass(rb);

        _jointsWaiting |= _joints.Count > 0;
        var (v, w) = rb.TakePendingVelocity();
        if (!rb.IsKinematic)
        {
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
        }
    }

    internal void UnregisterBody(Rigidbody rb)
    {
        if (rb.World != this || rb.Body is not { } body) return;
        var attached = _bindings.Where(b => b.Rigidbody == rb).ToList();
        rb.KeepVelocity(rb.IsKinematic ? Vector3.Zero : body.Velocity.ToV(), rb.IsKinematic ? Vector3.Zero : body.AngularVelocity.ToV());
        foreach (var b in attached) Detach(b);
        UnmakeJointsOf(body);
        _world.Remove(body);
        rb.Body = null;
        rb.World = null;
        _bodies.Remove(rb);
        // colliders that stay on fall back to a parent body or become static
        foreach (var b in attached) if (b.Collider.Binding == b) Place(b);
    }

    internal void UpdateMass(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        try { body.SetMassInertia(rb.Mass); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            var unit = JSymmetricMatrix.Identity;
            body.SetMassInertia(in unit, rb.Mass);
        }
    }

    /// <summary>The live rigid body a collider moves with: on its own object or the nearest parent.</summary>
    Rigidbody? FindBody(Collider c)
    {
        if (c is CharacterBody) return null;
        for (var o = c.Owner; o != null; o = o.Parent)
            foreach (var comp in o.Components)
                if (comp is Rigidbody rb && rb.World == this && rb.Body != null) return rb;
        return null;
    }

    /// <summary>Builds the collider's shape at its current pose and puts it on its body (made here for a static collider).</summary>
    void Place(ColliderBinding b)
    {
        Detach(b);
        var c = b.Collider;
        var t = c.Transform;
        Vector3 pos = t.Position, scale = t.LossyScale;
        Quaternion rot = t.Rotation;
        b.PlacedPosition = pos;
        b.PlacedRotation = rot;
        b.PlacedScale = scale;
        b.SeenChange = t.HierarchyChangedAt;
        b.ClearDirty();

        if (c is CharacterBody cb)
        {
            var body = _world.CreateRigidBody();
            var shape = cb.CreateShape(Vector3.One);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Kinematic;
            body.AffectedByGravity = false;
            body.Position = cb.CapsuleCenter.ToJ();
            body.Tag = cb;
            Attach(b, body, shape, null, owns: true);
            cb.MarkSynced();
            return;
        }

        var rb = FindBody(c);
        RigidBodyShape baseShape = c.CreateShape(scale);
        if (rb?.Body is { } rbody)
        {
            var bodyRot = rb.Transform.Rotation;
            var inv = Quaternion.Inverse(bodyRot);
            Vector3 centre = pos + Vector3.Transform(c.Center * scale, rot);
            Vector3 offset = Vector3.Transform(centre - rb.Transform.Position, inv);
            Quaternion rel = Quaternion.Normalize(inv * rot);
            var shape = Wrap(baseShape, offset, rel);
            rbody.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Attach(b, rbody, shape, rb, owns: false);
            // attached colliders remember where they sit on the body, to notice when a clip moves them on it
            (b.PlacedPosition, b.PlacedRotation) = RelativePose(t, rb.Transform);
            UpdateMass(rb);
        }
        else
        {
            // the body is put in place before it gets its shape, so the shape goes into the library's tree once, where
            // it stands, rather than at the origin and then again for each of the two moves
            var body = _world.CreateRigidBody();
            body.Position = pos.ToJ();
            body.Orientation = rot.ToJ();
            body.MotionType = MotionType.Static;
            var shape = Wrap(baseShape, c.Center * scale, Quaternion.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Tag = c;
            Attach(b, body, shape, null, owns: true);
            Watch(b);
            // switched on in a running world (not as the scene is built, when nothing has come to rest anywhere yet)
            if (StepCount > 0 && b.IsTrigger && b.HearsWhatIsInside) { b.Fresh = true; _fresh = true; }
        }
    }

    static RigidBodyShape Wrap(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (offset.LengthSquared() < 1e-12f && !turned) return shape;
        var m = JMatrix.CreateFromQuaternion(rotation.ToJ());
        var o = offset.ToJ();
        return new OffsetShape(shape, o, m);
    }

    void Attach(ColliderBinding b, RigidBody body, RigidBodyShape shape, Rigidbody? rb, bool owns)
    {
        LayoutChanged();
        _placements++;
        b.Body = body;
        b.Shape = shape;
        b.Rigidbody = rb;
        b.OwnsBody = owns;
        b.PreviousPosition = body.Position;
        b.PreviousOrientation = body.Orientation;
        _byShape[shape] = b;
        SettledIn(b);
    }

    /// <summary>A static collider watches the transforms its pose hangs on, so steps need not look at it until one changes.</summary>
    static void Watch(ColliderBinding b)
    {
        int depth = 0;
        for (var o = b.Collider.Owner; o != null; o = o.Parent) depth++;
        var chain = new Scenes.Transform[depth];
        int i = 0;
        for (var o = b.Collider.Owner; o != null; o = o.Parent) { chain[i++] = o.Transform; o.Transform.watchers++; }
        b.Watched = chain;
    }

    static void Unwatch(ColliderBinding b)
    {
        if (b.Watched is not { } chain) return;
        foreach (var t in chain) t.watchers--;
        b.Watched = null;
    }

    void Detach(ColliderBinding b)
    {
        Unwatch(b);
        LayoutChanged();
        if (b.Shape is { } shape)
        {
            _byShape.Remove(shape);
            if (b.OwnsBody) { if (b.Body is { } own && own.IsValid) _world.Remove(own); }
            else if (b.Body is { } shared && shared.IsValid)
            {
                shared.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                if (b.Rigidbody is { } rb) UpdateMass(rb);
            }
        }
        b.Shape = null;
        b.Body = null;
        b.Rigidbody = null;
        b.OwnsBody = false;
    }

    /// <summary>The collider a shape of the library belongs to: a static's or the capsule's body carries its collider, a rigid body's shapes are looked up.</summary>
    internal ColliderBinding? BindingOf(IDynamicTreeProxy? proxy)
    {
        if (proxy is RigidBodyShape { RigidBody.Tag: Collider c } shape && c.Binding is { } own && own.Shape == shape && own.World == this) return own;
        return proxy != null && _byShape.TryGetValue(proxy, out var b) ? b : null;
    }

    // ---- ignored pairs ---------------------------------------------------------------------------

    /// <summary>
    /// Stops (or restores) blocking, contact and trigger reports between two colliders. The choice is kept
    /// while either is switched off and comes back with it; it ends when one of them is destroyed.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        var key = PairKey.Of(a, b);
        if (!ignore) { _ignored.Remove(key); WakeBoth(a, b); return; }
        if (!_ignored.Add(key)) return;
        DropArbiter(a, b);
        if (a.Binding is { } ba && ba.World == this && b.Binding is { } bb && bb.World == this)
        {
            _triggers.Forget(ba, bb);
            _contacts.Forget(ba, bb);
        }
    }

    public bool IsIgnored(Collider a, Collider b) => a != b && _ignored.Contains(PairKey.Of(a, b));

    internal bool IsIgnored(ColliderBinding a, ColliderBinding b) =>
        _ignored.Count > 0 && _ignored.Contains(PairKey.Of(a.Collider, b.Collider));

    void DropArbiter(Collider a, Collider b)
    {
        if (a.Binding?.Shape is not { } sa || b.Binding?.Shape is not { } sb) return;
        ulong x = Math.Min(sa.ShapeId, sb.ShapeId), y = Math.Max(sa.ShapeId, sb.ShapeId);
        if (_world.GetArbiter(x, y, out var arbiter)) _world.Remove(arbiter);
        WakeBoth(a, b);
    }

    static void WakeBoth(Collider a, Collider b)
    {
        if (a.Binding?.Body is { } ba && ba.MotionType != MotionType.Static) ba.SetActivationState(true);
        if (b.Binding?.Body is { } bb && bb.MotionType != MotionType.Static) bb.SetActivationState(true);
    }

    /// <summary>Rejects pairs the solver must not see: trigger volumes and ignored pairs.</summary>
    sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = owner.BindingOf(proxyA);
            var b = owner.BindingOf(proxyB);
            if (a == null || b == null) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            return !owner.IsIgnored(a, b);
        }
    }
}

public sealed partial class PhysicsWorld
{
    /// <summary>Rebuilds a collider's shape at once (the character changing height).</summary>
    internal void Rebuild(ColliderBinding b)
    {
        if (b.World == this && b.Collider.Binding == b) Place(b);
    }
}
