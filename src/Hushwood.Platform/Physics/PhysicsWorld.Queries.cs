using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// The nearest collider along a ray, on a layer in <paramref name="layerMask"/> (bit n = layer n).
    /// Trigger volumes are passed through unless <paramref name="hitTriggers"/> is set, and a collider
    /// that contains the origin is not hit, so a probe may start inside its own body.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, out var o, out var d, out float limit)) return false;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        bool found = _world.DynamicTree.RayCast(o, d, limit, _rayPre, _rayPost, out var proxy, out var normal, out float lambda);
        if (!found || BindingOf(proxy) is not { } b) return false;
        hit = new RaycastHit(b.Collider, origin + d.ToV() * lambda, normal.ToV(), lambda);
        return true;
    }

    /// <summary>A ray on every layer.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, AllLayers, out hit);

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        Vector3 d = to - from;
        float len = d.Length();
        hit = default;
        if (!(len > 1e-6f)) return false;
        return Raycast(from, d / len, len, layerMask, out hit, hitTriggers);
    }

    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit) => Linecast(from, to, AllLayers, out hit);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var hits = new List<RaycastHit>();
        if (!PrepareRay(origin, direction, maxDistance, out var o, out var d, out float limit)) return hits;
        Vector3 dv = d.ToV();
        _world.DynamicTree.RayCast(o, d, limit,
            proxy => Accepts(proxy, layerMask, hitTriggers),
            result =>
            {
                if (result.Lambda > 0f && BindingOf(result.Entity) is { } b)
                    hits.Add(new RaycastHit(b.Collider, origin + dv * result.Lambda, result.Normal.ToV(), result.Lambda));
                return false;
            },
            out _, out _, out _);
        hits.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    /// <summary>
    /// A solid this little nearer than the hit counts as the face the hit is mounted on (a plate flush with its
    /// wall), not as something in the way.
    /// </summary>
    public const float MountedTolerance = 0.05f;

    /// <summary>
    /// The nearest collider on a layer in <paramref name="layerMask"/> along a ray, as <see cref="Raycast(Vector3, Vector3, float, int, out RaycastHit, bool)"/>
    /// finds it, but only when no solid of any layer stands in front of it: the ray stops at the first wall, floor or
    /// piece of furniture in its way. Trigger volumes never stop it, and neither do the colliders of the hit's own
    /// object, its parents and its children (a part on its holder, a handle on its leaf), nor those of
    /// <paramref name="ignore"/> and its children (the body the ray is cast from), nor solids on layers left out of
    /// <paramref name="blockingMask"/> (bars one reaches through).
    /// </summary>
    public bool RaycastUnobstructed(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, SceneObject? ignore = null,
        int blockingMask = AllLayers)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, out var o, out var d, out float limit)) return false;
        var tree = _world.DynamicTree;
        _queryMask = layerMask;
        _queryBlocking = blockingMask;
        _queryIgnore = ignore;
        try
        {
            if (!tree.RayCast(o, d, limit, _maskPre, _rayPost, out var proxy, out var normal, out float lambda) || BindingOf(proxy) is not { } b) return false;
            float before = lambda - MountedTolerance;
            if (before > 0f)
            {
                _queryTarget = b.Collider.Owner;
                if (tree.RayCast(o, d, before, _blockerPre, _rayPost, out _, out _, out _)) return false;
            }
            hit = new RaycastHit(b.Collider, origin + d.ToV() * lambda, normal.ToV(), lambda);
            return true;
        }
        finally
        {
            _queryIgnore = null;
            _queryTarget = null;
        }
    }

    /// <summary>
    /// Sweeps a box (its world centre, half sizes and turn) along <paramref name="direction"/> and returns the first
    /// solid it meets on a layer in <paramref name="layerMask"/>, with the distance the box can travel before it
    /// touches. Trigger volumes never stop it, nor do the colliders of the objects in <paramref name="ignore"/> and
    /// their children. A solid the box already overlaps at the start stops it at once only when the sweep runs into it.
    /// </summary>
    public bool SweepBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = AllLayers, params ReadOnlySpan<SceneObject?> ignore)
    {
        hit = default;
        float len = direction.Length();
        if (!IsFinite(center) || !IsFinite(halfExtents) || !(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f)
            || !(len > 1e-9f) || !float.IsFinite(len) || !(maxDistance > 0f) || !float.IsFinite(maxDistance)) return false;
        JVector pos = center.ToJ(), dir = (direction / len).ToJ(), half = halfExtents.ToJ();
        JQuaternion ori = Quaternion.Normalize(orientation).ToJ();
        var box = SupportPrimitives.CreateBox(half);
        var ignored = ignore.ToArray();
        bool found = _world.DynamicTree.SweepCastBox(in half, in ori, in pos, in dir, maxDistance,
            proxy => BindingOf(proxy) is { } c && !c.IsTrigger && c.Shape != null && (layerMask & (1 << c.Collider.Owner.Layer)) != 0 && !InAny(c, ignored),
            result =>
            {
                if (result.Lambda > 0f) return true;
                // starting in contact: it stops only a sweep that runs into it
                JVector toward = result.Normal;
                if (toward.LengthSquared() < 1e-12f && BindingOf(result.Entity) is { } c) toward = PenetrationNormal(c, box, pos, ori);
                return JVector.Dot(toward, dir) > 1e-4f;
            },
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        if (!found || BindingOf(proxy) is not { } b) return false;
        Vector3 n = -normal.ToV();
        hit = new RaycastHit(b.Collider, pointB.ToV(), n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -direction / len, lambda);
        return true;
    }

    static bool InAny(ColliderBinding b, SceneObject?[] objects)
    {
        foreach (var o in objects) if (o != null && b.Collider.Owner.IsDescendantOf(o)) return true;
        return false;
    }

    /// <summary>Colliders that overlap a sphere, in the order they were registered.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var found = new List<ColliderBinding>();
        if (!(radius > 0f) || !float.IsFinite(radius) || !IsFinite(center)) return new List<Collider>();
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy, layerMask, hitTriggers) || BindingOf(proxy) is not { } b) continue;
            RigidBodyShape shape = b.Shape!;
            JQuaternion ori = b.Body!.Orientation;
            JVector pos = b.Body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in ori, in c, in pos)) found.Add(b);
        }
        found.Sort((x, y) => x.Order.CompareTo(y.Order));
        return found.Select(b => b.Collider).ToList();
    }

    // the nearest-hit ray reuses one pair of filters; queries never run inside one another
    int _queryMask;
    bool _queryTriggers;
    DynamicTree.RayCastFilterPre? _rayPreCache;
    DynamicTree.RayCastFilterPost? _rayPostCache;
    DynamicTree.RayCastFilterPre _rayPre => _rayPreCache ??= proxy => Accepts(proxy, _queryMask, _queryTriggers);
    DynamicTree.RayCastFilterPost _rayPost => _rayPostCache ??= result => result.Lambda > 0f;

    // the unobstructed ray: the prober's own body, and the hit whose own hierarchy never hides it
    SceneObject? _queryIgnore;
    SceneObject? _queryTarget;
    int _queryBlocking;
    DynamicTree.RayCastFilterPre? _maskPreCache;
    DynamicTree.RayCastFilterPre? _blockerPreCache;
    DynamicTree.RayCastFilterPre _maskPre => _maskPreCache ??= proxy =>
        Accepts(proxy, _queryMask, false) && !(_queryIgnore is { } me && BindingOf(proxy)!.Collider.Owner.IsDescendantOf(me));
    DynamicTree.RayCastFilterPre _blockerPre => _blockerPreCache ??= proxy =>
    {
        if (BindingOf(proxy) is not { } b || b.IsTrigger || b.Shape is null) return false;
        var owner = b.Collider.Owner;
        if ((_queryBlocking & (1 << owner.Layer)) == 0) return false;
        if (_queryIgnore is { } me && owner.IsDescendantOf(me)) return false;
        return _queryTarget is not { } target || !(owner.IsDescendantOf(target) || target.IsDescendantOf(owner));
    };

    bool Accepts(IDynamicTreeProxy proxy, int layerMask, bool hitTriggers)
    {
        if (BindingOf(proxy) is not { } b) return false;
        if (b.IsTrigger && !hitTriggers) return false;
        return (layerMask & (1 << b.Collider.Owner.Layer)) != 0;
    }

    static bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, out JVector o, out JVector d, out float limit)
    {
        o = origin.ToJ();
        d = default;
        limit = 0f;
        float len = direction.Length();
        if (!IsFinite(origin) || !(len > 1e-9f) || !float.IsFinite(len) || !(maxDistance > 0f)) return false;
        d = (direction / len).ToJ();
        limit = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        return true;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- capsule queries for the character ---------------------------------------------------

    internal readonly record struct SweepHit(ColliderBinding Binding, float Distance, Vector3 Normal, Vector3 Point);

    /// <summary>
    /// Sweeps an upright capsule along a unit direction against the solids <paramref name="mover"/> may touch.
    /// The hit normal faces the capsule. A shape already touching at the start blocks only motion into it.
    /// </summary>
    internal bool SweepCapsule(ColliderBinding mover, float radius, float halfLength, Vector3 center, Vector3 direction, float distance, out SweepHit hit)
    {
        hit = default;
        JQuaternion ori = JQuaternion.Identity;
        JVector pos = center.ToJ(), dir = direction.ToJ();
        _sweepMover = mover;
        _sweepCapsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        _sweepPosition = pos;
        _sweepDirection = dir;
        bool found = _world.DynamicTree.SweepCastCapsule(radius, halfLength, in ori, in pos, in dir, distance,
            _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda);
        _sweepMover = null;
        if (!found || BindingOf(proxy) is not { } b) return false;
        Vector3 n = -normal.ToV();
        if (n.LengthSquared() < 1e-12f)
        {
            var toward = PenetrationNormal(b, _sweepCapsule, pos);
            n = toward.LengthSquared() > 1e-12f ? -toward.ToV() : -direction;
        }
        hit = new SweepHit(b, lambda, Vector3.Normalize(n), pointB.ToV());
        return true;
    }

    // the character's sweep reuses one pair of filters; it never runs inside another sweep
    ColliderBinding? _sweepMover;
    SupportPrimitives.Capsule _sweepCapsule;
    JVector _sweepPosition, _sweepDirection;
    DynamicTree.SweepCastFilterPre? _sweepPreCache;
    DynamicTree.SweepCastFilterPost? _sweepPostCache;
    DynamicTree.SweepCastFilterPre _sweepPre => _sweepPreCache ??= proxy => BlocksCharacter(_sweepMover!, proxy);
    DynamicTree.SweepCastFilterPost _sweepPost => _sweepPostCache ??= result =>
    {
        if (result.Lambda > 0f) return true;
        // starting in contact: it blocks only motion into it
        JVector toward = result.Normal;
        if (toward.LengthSquared() < 1e-12f) toward = PenetrationNormal(BindingOf(result.Entity)!, _sweepCapsule, _sweepPosition);
        return JVector.Dot(toward, _sweepDirection) > 1e-4f;
    };

    /// <summary>From the capsule towards the shape it overlaps.</summary>
    static JVector PenetrationNormal(ColliderBinding b, SupportPrimitives.Capsule capsule, JVector position)
    {
        RigidBodyShape shape = b.Shape!;
        JQuaternion ori = JQuaternion.Identity, so = b.Body!.Orientation;
        JVector sp = b.Body.Position;
        NarrowPhase.Collision(in capsule, in shape, in ori, in so, in position, in sp, out _, out _, out var toward, out _);
        return toward;
    }

    /// <summary>From a box towards the shape it overlaps.</summary>
    static JVector PenetrationNormal(ColliderBinding b, SupportPrimitives.Box box, JVector position, JQuaternion orientation)
    {
        RigidBodyShape shape = b.Shape!;
        JQuaternion so = b.Body!.Orientation;
        JVector sp = b.Body.Position;
        NarrowPhase.Collision(in box, in shape, in orientation, in so, in position, in sp, out _, out _, out var toward, out _);
        return toward;
    }

    /// <summary>The deepest overlap of an upright capsule with the solids around it: the direction and depth to push it out.</summary>
    internal bool DeepestOverlap(ColliderBinding mover, float radius, float halfLength, Vector3 center, out Vector3 pushDirection, out float depth)
    {
        pushDirection = Vector3.Zero;
        depth = 0f;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        JVector pos = center.ToJ();
        JQuaternion ori = JQuaternion.Identity;
        float extent = radius + halfLength;
        var box = new JBoundingBox(pos - new JVector(radius, extent, radius), pos + new JVector(radius, extent, radius));
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        foreach (var proxy in _candidates)
        {
            if (!BlocksCharacter(mover, proxy)) continue;
            var b = BindingOf(proxy)!;
            RigidBodyShape shape = b.Shape!;
            JQuaternion so = b.Body!.Orientation;
            JVector sp = b.Body.Position;
            if (!NarrowPhase.Overlap(in capsule, in shape, in ori, in so, in pos, in sp)) continue;
            if (!NarrowPhase.Collision(in capsule, in shape, in ori, in so, in pos, in sp, out _, out _, out var normal, out float pen)) continue;
            if (pen > depth && normal.LengthSquared() > 1e-12f)
            {
                depth = pen;
                pushDirection = -Vector3.Normalize(normal.ToV());
            }
        }
        return depth > 0f;
    }

    /// <summary>A ray for the character's ground checks: solids only, never itself.</summary>
    internal bool RaycastSolid(ColliderBinding mover, Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        JVector o = origin.ToJ(), d = direction.ToJ();
        _solidMover = mover;
        bool found = _world.DynamicTree.RayCast(o, d, maxDistance, _solidPre, _rayPost, out _, out var n, out _);
        _solidMover = null;
        if (found) normal = n.ToV();
        return found;
    }

    // the ground probe reuses one filter too; it runs between sweeps, never inside one
    ColliderBinding? _solidMover;
    DynamicTree.RayCastFilterPre? _solidPreCache;
    DynamicTree.RayCastFilterPre _solidPre => _solidPreCache ??= proxy => BlocksCharacter(_solidMover!, proxy);

    bool BlocksCharacter(ColliderBinding mover, IDynamicTreeProxy proxy)
    {
        if (BindingOf(proxy) is not { } b || b == mover || b.IsTrigger || b.Shape is null) return false;
        if (b.Collider.Owner.IsDescendantOf(mover.Collider.Owner)) return false;
        return !IsIgnored(mover, b);
    }
}
