using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

public sealed partial class PhysicsWorld
{
    const float PoseEpsilon = 1e-5f;
    readonly List<IDynamicTreeProxy> _candidates = new();
    // which pairs of this step's movers were tested already: a flat table over their places in _movers
    bool[] _moverPairsTested = new bool[64];
    /// <summary>A moved static whose transforms nobody wrote for this many steps rests again (a door leaf that stopped).</summary>
    const int RestSteps = 25;
    // this step's moving colliders (bodies, the character, moved statics), in registration order
    readonly List<ColliderBinding> _movers = new();
    // the colliders that are not resting statics, in registration order; made again when bindings change
    readonly List<ColliderBinding> _restless = new();
    bool _layoutChanged = true;
    // the colliders a mover is tested against this step, and the colliders that keep a neighbourhood
    readonly List<ColliderBinding> _around = new();
    readonly List<ColliderBinding> _gatherers = new();
    // this step's movers' boxes, by their places in _movers; one without a shape meets nothing
    JBoundingBox[] _moverBoxes = new JBoundingBox[64];
    static readonly JBoundingBox Nowhere = new(new JVector(float.MaxValue), new JVector(float.MinValue));

    void LayoutChanged() => _layoutChanged = true;

    /// <summary>A collider came to rest or was placed: the neighbourhoods it lies in gather again (those of colliders gone are dropped).</summary>
    void SettledIn(ColliderBinding b)
    {
        if (b.Shape is not { } shape) return;
        var at = shape.WorldBoundingBox;
        for (int i = _gatherers.Count - 1; i >= 0; i--)
        {
            var g = _gatherers[i];
            if (g.Collider.Binding != g || g.World != this) { _gatherers[i] = _gatherers[^1]; _gatherers.RemoveAt(_gatherers.Count - 1); continue; }
            g.Around!.Settled(in at);
        }
    }
    // a volume was moved in place: the tree's update of its moving shapes runs every step from now on
    bool _volumesMoved;
    bool _shapesChanged;
    long _seenWatchedChange;
    int _characters;
    // colliders placed so far, and what the last detection had seen of placements and of who listens
    long _placements, _placementsSeen = -1;
    int _listeningSeen = -1;

    /// <summary>The colliders the last step tested against what lies around them (awake bodies, the character, moving statics).</summary>
    public int MoversLastStep { get; private set; }

    /// <summary>Whether the last step ran the simulation: false while every body sleeps.</summary>
    public bool SimulatedLastStep { get; private set; }

    /// <summary>The pairs the last step put through an overlap or contact test.</summary>
    public int PairsTestedLastStep { get; private set; }

    /// <summary>A collider's shape changed: the next step looks at every collider.</summary>
    internal void ShapeChanged() => _shapesChanged = true;

    /// <summary>
    /// One physics step: colliders follow their transforms, bodies integrate and write their pose back,
    /// then trigger and contact reports go out for every pair found overlapping or touching.
    /// </summary>
    internal void Step(float dt)
    {
        if (_world.IsDisposed || !(dt > 0f)) return;
        SyncFromTransforms();
        MakeWaitingJoints();
        foreach (var rb in _bodies)
        {
            if (rb.Body is not { } body || rb.IsKinematic) continue;
            // fast bodies (a flying arrow) get continuous collision so they do not pass through walls
            body.EnableCcd = body.Velocity.Length() * dt > 0.05f;
        }
        // a world of static colliders alone, or one whose bodies all sleep, has nothing to simulate (moving a static
        // updates the broad phase at once): a step of the library would only scan its whole pair table. With bodies
        // about, its tree of shapes is still kept in trim as a step would, a little each step, so rays and queries
        // stay as quick as they were.
        SimulatedLastStep = _bodies.Count > 0 && AnyBodyAwake();
        if (SimulatedLastStep) _world.Step(dt, false);
        else if (_bodies.Count > 0 || _volumesMoved) _world.DynamicTree.Update(false, dt);
        WriteBack();
        StepCount++;
        Detect();
        if (_fresh) ForgetFreshness();
        _triggers.Dispatch();
        _contacts.Dispatch();
    }

    /// <summary>
    /// Whether a body that can move is awake or due to wake in the library's next step: a dynamic or kinematic body
    /// (an item, the character's capsule) that is active, or one on an island that something woke (a push, a hit,
    /// a teleport, a body moved or turned kinematic or dynamic). Asleep everywhere, a step would change nothing.
    /// </summary>
    bool AnyBodyAwake()
    {
        foreach (var body in _world.RigidBodies.Active)
            if (body.MotionType != MotionType.Static) return true;
        foreach (var island in _world.Islands.Active)
            foreach (var body in island.Bodies)
                if (body.MotionType != MotionType.Static) return true;
        return false;
    }

    // a static was placed since the last step and looks once for what it landed in
    bool _fresh;

    void ForgetFreshness()
    {
        _fresh = false;
        foreach (var m in _movers) if (m.Fresh) { m.Fresh = false; LayoutChanged(); SettledIn(m); }
    }

    /// <summary>Brings the world up to date with code and clips: moved statics, teleported bodies, changed shapes.</summary>
    void SyncFromTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { } body) continue;
            var t = rb.Transform;
            Vector3 p = t.Position;
            Quaternion r = t.Rotation;
            if (Differs(p, rb.SyncedPosition) || Differs(r, rb.SyncedRotation))
            {
                body.Position = p.ToJ();
                body.Orientation = r.ToJ();
                if (!rb.IsKinematic) body.SetActivationState(true);
                rb.SyncedPosition = p;
                rb.SyncedRotation = r;
            }
        }

        // nothing here adds or removes colliders, so the lists are walked in place. Resting statics are looked at
        // only when a shape changed or a transform they hang on did; otherwise they are where they were placed.
        bool all = _shapesChanged || Scene.WatchedTransformChangedAt != _seenWatchedChange;
        _shapesChanged = false;
        _seenWatchedChange = Scene.WatchedTransformChangedAt;
        if (!all && _layoutChanged)
        {
            _restless.Clear();
            foreach (var b in _bindings) if (!b.IsResting) _restless.Add(b);
            _layoutChanged = false;
        }
        var walk = all ? _bindings : _restless;
        _movers.Clear();
        for (int i = 0; i < walk.Count; i++)
        {
            var b = walk[i];
            Sync(b);
            if (!b.IsMover || b.Body is not { } body) continue;
            _movers.Add(b);
            b.PreviousPosition = body.Position;
            b.PreviousOrientation = body.Orientation;
        }
    }

    /// <summary>One collider follows its transform: rebuilt when its shape changed, moved when code or a clip moved it.</summary>
    void Sync(ColliderBinding b)
    {
        {
            if (b.Collider.Binding != b) return;
            if (b.Collider is CharacterBody cb)
            {
                cb.SyncFromTransform();
                return;
            }
            if (b.Dirty) { Place(b); return; }
            // no write to its transform or any above it since it was last looked at: it is where it was
            long changed = b.Collider.Transform.HierarchyChangedAt;
            if (changed == b.SeenChange)
            {
                if (b.Moved && StepCount - b.WrittenStep >= RestSteps) Settle(b);
                return;
            }
            b.SeenChange = changed;
            b.WrittenStep = StepCount;
            if (b.Rigidbody is { } owner)
            {
                // a part moved on its body (a clip swinging a child of a kinematic root) is rebuilt where it now sits
                var (relPos, relRot) = RelativePose(b.Collider.Transform, owner.Transform);
                // looser than the world-pose test: rounding in a spinning body's pose must not rebuild its parts
                bool moved = Vector3.DistanceSquared(relPos, b.PlacedPosition) > 1e-8f || MathF.Abs(Quaternion.Dot(relRot, b.PlacedRotation)) < 1f - 1e-6f;
                if (moved || Differs(b.Collider.Transform.LossyScale, b.PlacedScale)) Place(b);
                return;
            }
            if (!b.OwnsBody || b.Body is not { } body) return;
            var t = b.Collider.Transform;
            Vector3 p = t.Position, s = t.LossyScale;
            Quaternion r = t.Rotation;
            if (Differs(s, b.PlacedScale)) { Place(b); BecomeMover(b); return; }
            bool walked = Differs(p, b.PlacedPosition), turned = Differs(r, b.PlacedRotation);
            if (!walked && !turned) return;
            if (b.IsTrigger && b.Shape is { } volume)
            {
                MoveVolume(b, body, volume, walked ? p : null, turned ? r : null);
                return;
            }
            // each of the two puts the body through the broad phase again: a collider that only walks keeps its turn
            // (the placed pose stays the body's own, so slow turns add up until they count)
            if (walked) { body.Position = p.ToJ(); b.PlacedPosition = p; }
            if (turned) { body.Orientation = r.ToJ(); b.PlacedRotation = r; }
            BecomeMover(b);
        }
    }

    /// <summary>
    /// A trigger volume that code or a clip moved (a captor's senses walking with her). A volume touches nothing, so
    /// no contact needs waking: its body is put at the new pose in place and its shape's box brought up to date, and
    /// the library's tree takes it up in this step's update of its moving shapes, inserting it again only when it has
    /// left the margin the tree keeps round it, rather than taking it out and putting it back on every move. Its
    /// reports are found as before: detection and queries read the shape's box and the body's pose, both current.
    /// </summary>
    void MoveVolume(ColliderBinding b, RigidBody body, RigidBodyShape volume, Vector3? position, Quaternion? rotation)
    {
        ref var data = ref body.Data;
        if (position is { } p) { data.Position = p.ToJ(); b.PlacedPosition = p; }
        if (rotation is { } r) { data.Orientation = r.ToJ(); b.PlacedRotation = r; }
        volume.UpdateWorldBoundingBox(0f);
        var tree = _world.DynamicTree;
        if (!tree.IsActive(volume)) tree.ActivateProxy(volume);
        _volumesMoved = true;
        BecomeMover(b);
    }

    /// <summary>
    /// A static collider that moved is looked at every step from now on, and stops watching its transforms: a
    /// moving one (a captor's trigger, a swinging leaf) would otherwise make every step look at all the colliders.
    /// </summary>
    void BecomeMover(ColliderBinding b)
    {
        b.WrittenStep = StepCount;
        // one that moves on (a captor walking) is a mover already: the lists need not be made again every step
        if (b.Moved && b.Watched == null) return;
        b.Moved = true;
        Unwatch(b);
        LayoutChanged(); // it reports like a moving body from now on
    }

    /// <summary>
    /// A moved static that nothing has moved for a while rests again: steps stop looking at it and it watches its
    /// transforms once more, so a door that swung once costs nothing once it stands open or shut. Its live pairs
    /// with other resting colliders carry on (neither moves).
    /// </summary>
    void Settle(ColliderBinding b)
    {
        if (!b.OwnsBody || b.Rigidbody != null || b.Collider is CharacterBody) return;
        // a volume at rest leaves the tree's moving shapes (its box there holds where it stands)
        if (b.Shape is { } shape && _world.DynamicTree.IsActive(shape) && !b.Body!.IsActive) _world.DynamicTree.DeactivateProxy(shape);
        b.Moved = false;
        Watch(b);
        LayoutChanged();
        SettledIn(b);
    }

    void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { } body || rb.IsKinematic) continue;
            Vector3 p = body.Position.ToV();
            Quaternion r = Quaternion.Normalize(body.Orientation.ToQ());
            if (!Differs(p, rb.SyncedPosition) && !Differs(r, rb.SyncedRotation)) continue;
            rb.Transform.Position = p;
            rb.Transform.Rotation = r;
            rb.SyncedPosition = rb.Transform.Position;
            rb.SyncedRotation = rb.Transform.Rotation;
        }
    }

    /// <summary>A collider's pose in its rigid body's frame.</summary>
    internal static (Vector3 position, Quaternion rotation) RelativePose(Scenes.Transform collider, Scenes.Transform body)
    {
        var inv = Quaternion.Inverse(body.Rotation);
        return (Vector3.Transform(collider.Position - body.Position, inv), Quaternion.Normalize(inv * collider.Rotation));
    }

    static bool Differs(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > PoseEpsilon * PoseEpsilon;
    static bool Differs(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) < 1f - 1e-7f;

    // ---- detection ---------------------------------------------------------------------------------

    /// <summary>
    /// Finds this step's trigger overlaps and solid contacts. Every moving collider (bodies, the character,
    /// statics that code or a clip moved) is tested against what lies around it, whether or not anything sleeps;
    /// two resting statics never report to each other. Fast bodies are swept along their path.
    /// </summary>
    void Detect()
    {
        _triggers.BeginStep(StepCount);
        _contacts.BeginStep(StepCount);
        int movers = _movers.Count, tests = 0, looked = 0;
        // a body asleep after this step's simulation did not move in it, nor did a capsule standing where it last
        // looked; while nothing was placed and nobody began to listen, their pairs are the ones they had, and
        // whatever moved near them finds them from its own side
        bool unchanged = _placements == _placementsSeen && Scene.ListeningVersion == _listeningSeen;
        _placementsSeen = _placements;
        _listeningSeen = Scene.ListeningVersion;
        if (_moverBoxes.Length < movers) _moverBoxes = new JBoundingBox[Math.Max(movers, _moverBoxes.Length * 2)];
        for (int i = 0; i < movers; i++)
        {
            var m = _movers[i];
            m.MoverIndex = i;
            // nothing moves while pairs are looked for: each mover's box is read once
            _moverBoxes[i] = m.Shape is { } moving ? moving.WorldBoundingBox : Nowhere;
            m.Dormant = unchanged && m.Body is { } body && (m.Rigidbody != null
                ? !body.IsActive
                : m.Collider is CharacterBody && m.LookedFrom == body.Position);
        }
        if (_moverPairsTested.Length < movers * movers) _moverPairsTested = new bool[Math.Max(movers * movers, _moverPairsTested.Length * 2)];
        else Array.Clear(_moverPairsTested, 0, movers * movers);
        for (int i = 0; i < movers; i++)
        {
            var m = _movers[i];
            if (!m.IsMover || m.Dormant || m.Shape is not { } shape || m.Body is null) continue;
            looked++;
            m.LookedFrom = m.Body.Position;
            var box = shape.WorldBoundingBox;
            var grow = new JVector(ContactMargin);
            box.Min -= grow;
            box.Max += grow;
            Around(m, in box, movers);
            foreach (var o in _around)
            {
                if (o == m || o.Body == m.Body || o.Shape is null) continue;
                bool trigger = m.IsTrigger || o.IsTrigger;
                // a pair no component on either side hears is not tested at all
                if (trigger ? !m.HearsTrigger(o) && !o.HearsTrigger(m) : !m.HearsContact(o) && !o.HearsContact(m)) continue;
                if (Related(m, o) || IsIgnored(m, o)) continue;
                if (IsMoverThisStep(o, movers))
                {
                    int lo = Math.Min(i, o.MoverIndex), hi = Math.Max(i, o.MoverIndex);
                    ref bool tested = ref _moverPairsTested[lo * movers + hi];
                    if (tested) continue;
                    tested = true;
                }
                tests++;
                if (trigger)
                {
                    if (Overlaps(m, o)) _triggers.Add(m, o);
                }
                else if (Touches(m, o)) _contacts.Add(m, o);
            }
            if (m.Rigidbody != null) SweepForTriggers(m);
        }
        PairsTestedLastStep = tests;
        MoversLastStep = looked;
    }

    /// <summary>
    /// Fills <see cref="_around"/> with the colliders whose boxes meet <paramref name="box"/>. A body's collider asks the
    /// tree each step. A moved static or the character looks through its neighbourhood of resting colliders, gathered
    /// again only when it leaves it or something came to rest or was placed in it, and through this step's movers.
    /// </summary>
    void Around(ColliderBinding m, in JBoundingBox box, int movers)
    {
        _around.Clear();
        if (m.Rigidbody != null)
        {
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, in box);
            foreach (var proxy in _candidates) if (BindingOf(proxy) is { } o) _around.Add(o);
            return;
        }
        if (m.Around == null)
        {
            m.Around = new Neighbourhood();
            _gatherers.Add(m);
        }
        var near = m.Around;
        if (!near.Covers(in box))
        {
            var wide = box;
            var grow = new JVector(Neighbourhood.Margin);
            wide.Min -= grow;
            wide.Max += grow;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, in wide);
            near.Resting.Clear();
            foreach (var proxy in _candidates)
                if (BindingOf(proxy) is { } o && !IsMoverThisStep(o, movers)) near.Resting.Add(o);
            near.Box = wide;
            near.Stale = false;
        }
        // one that began to move since is among the movers
        foreach (var o in near.Resting)
            if (o.Shape is { } s && !IsMoverThisStep(o, movers) && !JBoundingBox.Disjoint(s.WorldBoundingBox, box)) _around.Add(o);
        for (int k = 0; k < movers; k++)
            if (k != m.MoverIndex && !JBoundingBox.Disjoint(_moverBoxes[k], box)) _around.Add(_movers[k]);
    }

    bool IsMoverThisStep(ColliderBinding o, int movers) =>
        o.MoverIndex >= 0 && o.MoverIndex < movers && _movers[o.MoverIndex] == o;

    /// <summary>The character and the colliders on its own object or children never report to each other.</summary>
    static bool Related(ColliderBinding a, ColliderBinding b)
    {
        if (a.Collider is CharacterBody ca && b.Collider.Owner.IsDescendantOf(ca.Owner)) return true;
        if (b.Collider is CharacterBody cb && a.Collider.Owner.IsDescendantOf(cb.Owner)) return true;
        return false;
    }

    /// <summary>A body that moved more than a fraction of its size this step is swept, so a thin volume cannot be skipped.</summary>
    void SweepForTriggers(ColliderBinding m)
    {
        var shape = m.Shape!;
        var body = m.Body!;
        JVector from = m.PreviousPosition;
        JVector travel = body.Position - from;
        var box = shape.WorldBoundingBox;
        JVector size = box.Max - box.Min;
        float smallest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        if (travel.Length() <= 0.25f * smallest) return;
        JQuaternion ori = m.PreviousOrientation;
        var hits = _triggerHits;
        hits.Clear();
        _triggerSweeper = m;
        _world.DynamicTree.SweepCast(in shape, in ori, in from, in travel, 1f, _triggerPre, _triggerPost, out _, out _, out _, out _, out _);
        _triggerSweeper = null;
        foreach (var o in hits)
        {
            if (!m.HearsTrigger(o) && !o.HearsTrigger(m)) continue;
            if (Related(m, o) || IsIgnored(m, o)) continue;
            _triggers.Add(m, o);
        }
    }

    // the sweep of a fast body reuses one pair of filters and one list: it never runs inside another
    readonly List<ColliderBinding> _triggerHits = new();
    ColliderBinding? _triggerSweeper;
    DynamicTree.SweepCastFilterPre? _triggerPreCache;
    DynamicTree.SweepCastFilterPost? _triggerPostCache;
    DynamicTree.SweepCastFilterPre _triggerPre => _triggerPreCache ??= proxy =>
        BindingOf(proxy) is { } o && o.Body != _triggerSweeper!.Body && (o.IsTrigger || _triggerSweeper.IsTrigger);
    DynamicTree.SweepCastFilterPost _triggerPost => _triggerPostCache ??= result =>
    {
        if (BindingOf(result.Entity) is { } o) _triggerHits.Add(o);
        return false; // keep looking: every volume on the path counts
    };

    static bool Overlaps(ColliderBinding a, ColliderBinding b)
    {
        RigidBodyShape sa = a.Shape!, sb = b.Shape!;
        JQuaternion oa = a.Body!.Orientation, ob = b.Body!.Orientation;
        JVector pa = a.Body.Position, pb = b.Body.Position;
        return SphereBoxOverlap.Test(sa, pa, oa, sb, pb, ob) ?? NarrowPhase.Overlap(in sa, in sb, in oa, in ob, in pa, in pb);
    }

    static bool Touches(ColliderBinding a, ColliderBinding b)
    {
        RigidBodyShape sa = a.Shape!, sb = b.Shape!;
        JQuaternion oa = a.Body!.Orientation, ob = b.Body!.Orientation;
        JVector pa = a.Body.Position, pb = b.Body.Position;
        if (!NarrowPhase.Distance(in sa, in sb, in oa, in ob, in pa, in pb, out _, out _, out _, out float d)) return true;
        return d <= ContactMargin;
    }
}
