using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's grid to <see cref="Destination"/>: paths are found at once when the
/// destination is set, the agent speeds up and brakes with <see cref="Acceleration"/>, turns to face where it
/// goes, keeps to walkable cells and stands on the floor of the cell it is over. It moves once a frame, after the
/// timed sequences, in scaled time.
/// </summary>
public sealed class NavAgent : Component
{
    const float SameDestinationSq = 1e-4f; // 1 cm: a destination set again this close keeps the path as it is
    const float ArrivedEpsilon = 1e-3f;
    const float RetargetRange = 1f; // a destination that moved less than this since the last search only moves the path's end

    NavGrid? _grid;
    int _node = -1;
    Vector3 _floor;
    Vector3 _lastWritten;
    bool _placed;
    NavPath? _path;
    int _corner;
    bool _hasDestination;
    Vector3 _destination;
    Vector3 _searchedFor;
    bool _pathPending;
    bool _arrived;
    int _planVersion;
    float _speed;
    Vector3 _velocity;
    bool _isStopped;
    bool _replan;

    public float Speed { get; set; } = 3.5f;
    /// <summary>Metres per second squared for speeding up and braking; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second the object turns to face its motion; 0 leaves the rotation to the game.</summary>
    public float AngularSpeed { get; set; } = 360f;
    /// <summary>The agent counts as there once it is this close to the destination along its path, and brakes to a stop from there.</summary>
    public float StoppingDistance { get; set; }
    /// <summary>Slows down in time to stop at the end of the path instead of arriving at full speed.</summary>
    public bool AutoBraking { get; set; } = true;
    /// <summary>Keeps a little apart from other agents while walking.</summary>
    public bool ObstacleAvoidance { get; set; } = true;
    /// <summary>Size of the body for keeping apart from other agents; the grid itself is baked for the agent of <see cref="NavSettings"/>.</summary>
    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;
    /// <summary>Height of the object's origin above the floor it stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Where the agent is going. Setting it finds the path at once; setting the same point again changes nothing.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Stops on the spot, keeping the path; clearing it walks on.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value) Halt();
        }
    }

    /// <summary>True only while a destination waits for the grid (before the scene has baked, or off the grid).</summary>
    public bool PathPending => _pathPending;
    /// <summary>A path is held, also after arriving at its end.</summary>
    public bool HasPath => _path != null;
    public NavPath? Path => _path;
    public NavPathStatus PathStatus => _path?.Status ?? NavPathStatus.Invalid;
    public bool IsOnNavGrid => _placed;
    /// <summary>The grid cell under the agent, or -1 before it is placed.</summary>
    public int CurrentNode => _node;

    /// <summary>How far is left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path == null || _corner >= _path.Corners.Count) return 0f;
            var corners = _path.Corners;
            float sum = Vector3.Distance(_floor, corners[_corner]);
            for (int i = _corner + 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>Metres per second over the ground this frame; exactly zero whenever the agent is not moving.</summary>
    public Vector3 Velocity => _velocity;

    // ---- lifecycle -------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        var world = Scene.Navigation();
        world.Register(this);
        if (world.Grid == null) return;
        // back from being switched off: if someone moved it meanwhile, it starts again from there
        if (!_placed || _grid != world.Grid || MovedByHand())
        {
            ResetPath();
            PlaceOnGrid();
        }
    }

    protected override void OnDisable()
    {
        Scene.Navigation().Unregister(this);
        Halt();
    }

    // ---- operations --------------------------------------------------------------------------------

    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Engine.Log.Error($"{this}: destination {target} is not a point");
            return false;
        }
        if (_hasDestination && _path != null && Vector3.DistanceSquared(target, _destination) < SameDestinationSq) return true;
        _destination = target;
        _hasDestination = true;
        var world = Scene.Navigation();
        if (world.Grid == null || !_placed || _grid != world.Grid)
        {
            _pathPending = true;
            return true;
        }
        if (OnLink)
        {
            // halfway up a ladder: finish it, then look for the way from its far end
            _replan = true;
            return true;
        }
        if (Retarget(world, target)) return true;
        return Plan(world);
    }

    /// <summary>Puts the agent on the grid at the nearest point to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var world = Scene.Navigation();
        if (!world.NearestPoint(position, world.Settings.SnapDistance, out var hit)) return false;
        ResetPath();
        Place(world, hit);
        return true;
    }

    /// <summary>Forgets the destination and the path; the agent stands.</summary>
    public void ResetPath()
    {
        _path = null;
        _hasDestination = false;
        _pathPending = false;
        _arrived = false;
        Halt();
    }

    // ---- the engine's side ----------------------------------------------------------------------------

    /// <summary>Snaps onto the grid where the object stands (at a bake, or coming back on); a destination held is planned from there.</summary>
    internal void PlaceOnGrid()
    {
        var world = Scene.Navigation();
        _placed = false;
        _node = -1;
        _grid = null;
        if (!world.NearestPoint(FeetOf(Transform.Position), world.Settings.SnapDistance, out var hit)) return;
        Place(world, hit);
        if (_hasDestination) Plan(world);
    }

    internal void Step(NavWorld world, float dt)
    {
        if (!IsActiveAndEnabled) return;
        var grid = world.Grid;
        if (grid == null) { Halt(); return; }
        if (!_placed || _grid != grid)
        {
            PlaceOnGrid();
            if (!_placed) { Halt(); return; }
        }
        if (MovedByHand())
        {
            // a script moved the object: carry on from there
            if (!world.NearestPoint(FeetOf(Transform.Position), world.Settings.SnapDistance, out var hit)) { Halt(); return; }
            Place(world, hit);
            if (_hasDestination) Plan(world);
        }
        if (!OnLink)
        {
            if ((_pathPending || _replan) && _hasDestination) Plan(world);
            _replan = false;
            if (_path != null && _planVersion != world.Version) Recheck(world);
        }
        if (dt <= 0f) return;
        if (_isStopped || _path == null || _arrived) { Halt(); return; }
        Walk(world, grid, dt);
    }

    // ---- walking ---------------------------------------------------------------------------------

    void Walk(NavWorld world, NavGrid grid, float dt)
    {
        float remaining = RemainingDistance;
        float acceleration = Finite(Acceleration), stopping = Finite(StoppingDistance);
        float desired = Finite(Speed);
        if (remaining <= stopping) desired = 0f; // inside the stopping distance: brake to a stop
        else if (AutoBraking && acceleration > 0f) desired = MathF.Min(desired, MathF.Sqrt(2f * acceleration * remaining));
        _speed = acceleration > 0f ? MoveTowards(_speed, desired, acceleration * dt) : desired;
        if (_speed <= 0f || remaining <= ArrivedEpsilon)
        {
            if (remaining <= MathF.Max(stopping, ArrivedEpsilon)) _arrived = true;
            Halt();
            return;
        }

        Vector3 motion = FollowPath(grid, MathF.Min(_speed * dt, remaining), out bool blocked);
        if (blocked)
        {
            // the way ahead closed under us: look for another next frame, wait here meanwhile
            _replan = true;
            _speed = 0f;
        }
        if (ObstacleAvoidance && !OnLink) motion += Separate(world, grid, dt);

        _velocity = motion / dt;
        if (motion == Vector3.Zero) _velocity = Vector3.Zero;
        Turn(motion, dt);
        WriteTransform();
    }

    Vector3 FollowPath(NavGrid grid, float travel, out bool blocked)
    {
        blocked = false;
        var path = _path!;
        var corners = path.Corners;
        Vector3 motion = Vector3.Zero;
        while (travel > 1e-6f && _corner < corners.Count)
        {
            Vector3 target = corners[_corner];
            if (path.IsLinkSegment(_corner - 1))
            {
                Vector3 to = target - _floor;
                float d = to.Length();
                float s = MathF.Min(travel, d);
                if (d > 1e-6f) motion += to / d * s;
                travel -= s;
                if (s >= d - 1e-6f) { _floor = target; _node = path.NodeAt(_corner); _corner++; }
                else _floor += to / d * s;
            }
            else
            {
                Vector3 to = new(target.X - _floor.X, 0f, target.Z - _floor.Z);
                float d = to.Length();
                bool reach = d <= travel;
                Vector3 next = reach ? new Vector3(target.X, _floor.Y, target.Z) : _floor + to / d * travel;
                int node = grid.Trace(_node, _floor, next);
                if (node < 0)
                {
                    // grazing a corner of the walkable area: slide along whichever axis is open this frame
                    node = Slide(grid, ref next);
                    if (node < 0) { blocked = true; break; }
                    reach = false;
                    travel = 0f;
                }
                motion += new Vector3(next.X - _floor.X, 0f, next.Z - _floor.Z);
                travel -= reach ? d : travel;
                _node = node;
                _floor = new Vector3(next.X, grid.BlendedHeight(node, next.X, next.Z), next.Z);
                if (reach) _corner++;
            }
        }
        return motion;
    }

    int Slide(NavGrid grid, ref Vector3 next)
    {
        var alongX = new Vector3(next.X, _floor.Y, _floor.Z);
        var alongZ = new Vector3(_floor.X, _floor.Y, next.Z);
        bool xFirst = MathF.Abs(next.X - _floor.X) >= MathF.Abs(next.Z - _floor.Z);
        foreach (var candidate in xFirst ? new[] { alongX, alongZ } : new[] { alongZ, alongX })
        {
            if (Vector3.DistanceSquared(candidate, _floor) < 1e-10f) continue;
            int node = grid.Trace(_node, _floor, candidate);
            if (node >= 0) { next = candidate; return node; }
        }
        return -1;
    }

    /// <summary>A small push away from agents we overlap, kept on walkable cells.</summary>
    Vector3 Separate(NavWorld world, NavGrid grid, float dt)
    {
        Vector3 push = Vector3.Zero;
        var agents = world.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this || !other._placed || !other.IsActiveAndEnabled) continue;
            Vector3 d = _floor - other._floor;
            if (MathF.Abs(d.Y) > MathF.Max(Height, other.Height)) continue;
            d.Y = 0f;
            float reach = Radius + other.Radius;
            float dist = d.Length();
            if (dist >= reach) continue;
            // two agents on the same spot part along a fixed direction decided by their order
            Vector3 away = dist > 1e-4f ? d / dist : (agents.IndexOfSelf(this) < i ? Vector3.UnitX : -Vector3.UnitX);
            push += away * (reach - dist) * 0.5f;
        }
        if (push == Vector3.Zero) return Vector3.Zero;
        float most = Finite(Speed) * dt;
        if (push.Length() > most) push = push.Length() > 1e-9f ? Vector3.Normalize(push) * most : Vector3.Zero;
        Vector3 next = _floor + push;
        int node = grid.Trace(_node, _floor, next);
        if (node < 0) node = Slide(grid, ref next);
        if (node < 0) return Vector3.Zero;
        push = new Vector3(next.X - _floor.X, 0f, next.Z - _floor.Z);
        _node = node;
        _floor = new Vector3(next.X, grid.BlendedHeight(node, next.X, next.Z), next.Z);
        return push;
    }

    void Turn(Vector3 motion, float dt)
    {
        if (!(AngularSpeed > 0f) || !float.IsFinite(AngularSpeed)) return;
        var flat = new Vector3(motion.X, 0f, motion.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        Quaternion want = Rotations.LookRotation(flat, Vector3.UnitY);
        Quaternion have = Transform.Rotation;
        float angle = Rotations.Angle(have, want);
        float most = AngularSpeed * dt;
        Transform.Rotation = angle <= most || angle < 1e-3f ? want : Quaternion.Slerp(have, want, most / angle);
    }

    // ---- planning ---------------------------------------------------------------------------------

    bool Plan(NavWorld world)
    {
        _pathPending = false;
        _arrived = false;
        _planVersion = world.Version;
        _searchedFor = _destination;
        var path = world.CalculatePath(_node, _floor, _destination);
        if (path.Status == NavPathStatus.Invalid)
        {
            _path = null;
            Halt();
            return false;
        }
        _path = path;
        _corner = 1;
        return true;
    }

    /// <summary>
    /// A destination followed every step (the player) moves a little each time: while it stays near the point the
    /// last search was for, and the grid has not changed, the path keeps its corners and only its end moves, as long
    /// as the new end is in a straight walk from the corner before it. Cut-off destinations keep their partial path.
    /// </summary>
    bool Retarget(NavWorld world, Vector3 target)
    {
        var path = _path;
        if (path == null || _planVersion != world.Version || Vector3.DistanceSquared(target, _searchedFor) > RetargetRange * RetargetRange) return false;
        if (path.Status == NavPathStatus.Partial) return true;
        int last = path.Corners.Count - 1;
        if (last < 1 || path.IsLinkSegment(last - 1) || !world.NearestPoint(target, world.Settings.SnapDistance, out var hit)) return false;
        bool onLastLeg = _corner >= last;
        int fromNode = onLastLeg ? _node : path.NodeAt(last - 1);
        Vector3 from = onLastLeg ? _floor : path.Corners[last - 1];
        int end = world.Grid!.Trace(fromNode, from, hit.Position);
        if (end < 0) return false;
        _path = path.WithEnd(hit.Position, end);
        _corner = Math.Min(_corner, last);
        _arrived = false;
        return true;
    }

    /// <summary>The grid changed (a door shut or opened): plan again if our way is cut, or if we were only getting near.</summary>
    void Recheck(NavWorld world)
    {
        _planVersion = world.Version;
        if (!_hasDestination || _path == null) return;
        if (_path.Status == NavPathStatus.Partial || !StillOpen(world.Grid!)) Plan(world);
    }

    bool StillOpen(NavGrid grid)
    {
        var path = _path!;
        var corners = path.Corners;
        Vector3 from = _floor;
        int node = _node;
        for (int i = _corner; i < corners.Count; i++)
        {
            if (path.IsLinkSegment(i - 1))
            {
                node = path.NodeAt(i);
                if (!grid.IsWalkable(node)) return false;
            }
            else
            {
                node = grid.Trace(node, from, corners[i]);
                if (node < 0) return false;
            }
            from = corners[i];
        }
        return true;
    }

    // ---- helpers ---------------------------------------------------------------------------------

    void Place(NavWorld world, NavHit hit)
    {
        _grid = world.Grid;
        _node = hit.Node;
        _floor = hit.Position;
        _placed = true;
        WriteTransform();
    }

    void Halt()
    {
        _speed = 0f;
        _velocity = Vector3.Zero;
    }

    void WriteTransform()
    {
        Transform.Position = _floor + new Vector3(0f, Finite(BaseOffset, allowNegative: true), 0f);
        _lastWritten = Transform.Position;
    }

    /// <summary>Between the two ends of a link, off the grid.</summary>
    bool OnLink => _path != null && _corner > 0 && _corner < _path.Corners.Count && _path.IsLinkSegment(_corner - 1);

    bool MovedByHand() => _placed && Vector3.DistanceSquared(Transform.Position, _lastWritten) > 1e-6f;

    Vector3 FeetOf(Vector3 position) => position - new Vector3(0f, Finite(BaseOffset, allowNegative: true), 0f);

    /// <summary>A tuning value as the walk uses it: a value that is not a number counts as 0, and so does a negative one unless allowed.</summary>
    static float Finite(float v, bool allowNegative = false) => !float.IsFinite(v) ? 0f : allowNegative ? v : MathF.Max(0f, v);

    static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}

internal static class AgentListExtensions
{
    public static int IndexOfSelf(this IReadOnlyList<NavAgent> list, NavAgent agent)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == agent) return i;
        return -1;
    }
}
