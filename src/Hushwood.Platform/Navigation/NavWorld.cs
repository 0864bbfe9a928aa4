using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// The navigation of one scene: its baked grid and links, the obstacles carving it and the agents walking it.
/// Reached through <see cref="NavigationExtensions.Navigation"/>; a scene load starts a fresh one.
/// </summary>
public sealed class NavWorld
{
    readonly List<NavAgent> _agents = new();
    readonly List<NavObstacle> _obstacles = new();
    readonly List<BakedLink> _links = new();
    NavPathfinder? _pathfinder;
    /// <summary>Cells the path search keeps arrays for; a house on a few levels needs about a tenth of this.</summary>
    const int MaxNodes = 8_000_000;
    Action<string> _log = _ => { };

    public NavGrid? Grid { get; private set; }
    public NavSettings Settings { get; private set; } = new();

    /// <summary>Bumped whenever carving opens or closes cells; agents compare it to know when to look at their path again.</summary>
    public int Version { get; private set; }

    /// <summary>Wall-clock milliseconds the last bake took (for the log and for tuning, not for game logic).</summary>
    public double LastBakeMilliseconds { get; private set; }

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Bakes the grid from the scene's colliders and snaps its links; obstacles that are on carve at once.</summary>
    public void Bake(Scene scene, NavSettings settings)
    {
        _log = scene.Engine.Log.Write;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Settings = settings;
        Grid = null;
        _pathfinder = null;
        foreach (var o in _obstacles) o.ForgetCarving();
        // objects kept through a scene load were switched on in the scene before, not in this one
        foreach (var agent in scene.FindComponents<NavAgent>()) if (agent.IsActiveAndEnabled) Register(agent);
        foreach (var obstacle in scene.FindComponents<NavObstacle>()) if (obstacle.IsActiveAndEnabled) Register(obstacle);
        _links.Clear();
        if (settings.Validate() is { } problem)
        {
            _log($"navigation: not baked, {problem}");
            return;
        }
        Grid = NavGridBaker.Bake(scene, settings, MaxNodes, _log);
        if (Grid == null)
        {
            if (_agents.Count > 0) _log($"navigation: scene \"{scene.Name}\" has agents but no floor to bake");
            return;
        }
        // links on switched-off objects are baked too: a ladder let down later is walked from then on
        foreach (var link in scene.FindComponents<NavLink>(includeInactive: true))
        {
            if (!NearestPoint(link.WorldStart, settings.SnapDistance, out var a) || !NearestPoint(link.WorldEnd, settings.SnapDistance, out var b))
            {
                _log($"navigation: link {link} has an end more than {settings.SnapDistance} m from any floor; left out");
                continue;
            }
            _links.Add(new BakedLink(link, a.Node, a.Position, b.Node, b.Position));
        }
        // the obstacles carve the bare grid first: a house loaded again as it was gets the search's sectors made
        // before. Otherwise they are made as a first bake makes them, cut on the bare floor before the carving.
        int version = Version;
        foreach (var o in _obstacles) o.Carve(this);
        _pathfinder = NavPathfinderCache.CopyOf(Grid, _links);
        if (_pathfinder == null)
        {
            foreach (var o in _obstacles) o.ForgetCarving();
            Grid = Grid.Fresh();
            Version = version;
            _pathfinder = new NavPathfinder(Grid, _links);
            foreach (var o in _obstacles) o.Carve(this);
            _pathfinder.CatchUp();
            NavPathfinderCache.Keep(Grid, _links, _pathfinder);
        }
        LastBakeMilliseconds = watch.Elapsed.TotalMilliseconds;
        foreach (var agent in _agents) agent.PlaceOnGrid();
    }

    /// <summary>The closest point of the walkable grid to <paramref name="position"/> no farther than <paramref name="maxDistance"/>.</summary>
    public bool NearestPoint(Vector3 position, float maxDistance, out NavHit hit)
    {
        hit = default;
        var grid = Grid;
        if (grid == null || !float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z) || !(maxDistance >= 0)) return false;
        float cell = grid.CellSize;
        int cx = (int)MathF.Floor((position.X - grid.OriginX) / cell), cz = (int)MathF.Floor((position.Z - grid.OriginZ) / cell);
        int rings = (int)MathF.Ceiling(MathF.Min(maxDistance, 1e5f) / cell) + 1;
        float bestSq = maxDistance * maxDistance;
        int best = -1;
        Vector3 bestPoint = default;
        for (int r = 0; r <= rings; r++)
        {
            // the nearest a cell of this ring can be, horizontally
            float ringGap = (r - 1) * cell;
            if (r > 1 && ringGap * ringGap > bestSq) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= grid.Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= grid.Width) continue;
                    for (int level = 0; level < grid.LevelCount; level++)
                    {
                        float gap = grid.VerticalGap(level, position.Y);
                        if (gap * gap > bestSq) continue;
                        int node = grid.Node(level, x, z);
                        if (!grid.IsWalkable(node)) continue;
                        float x0 = grid.OriginX + x * cell, z0 = grid.OriginZ + z * cell;
                        var p = new Vector3(InsideCell(position.X, x0, cell, grid.OriginX, x), grid.FloorHeight(node), InsideCell(position.Z, z0, cell, grid.OriginZ, z));
                        float d = Vector3.DistanceSquared(p, position);
                        if (d < bestSq || (best < 0 && d <= bestSq)) { bestSq = d; best = node; bestPoint = p; }
                    }
                }
            }
        }
        if (best < 0) return false;
        hit = new NavHit(bestPoint, best, MathF.Sqrt(bestSq));
        return true;
    }

    /// <summary>
    /// The coordinate clamped into a cell, kept a hair inside its edges so the grid's own rounding puts it in that
    /// cell too (the grid's origin can be tens of metres away, where a float's steps are far coarser than at the
    /// coordinate itself). Where even that is not enough (a coordinate far out) it falls back to the cell's centre.
    /// </summary>
    internal static float InsideCell(float v, float low, float cell, float origin, int index)
    {
        float c = Math.Clamp(v, low, low + cell);
        if (InCell(c)) return c;
        float inset = cell * 1e-3f;
        c = Math.Clamp(v, low + inset, low + cell - inset);
        return InCell(c) ? c : origin + (index + 0.5f) * cell;

        bool InCell(float at) => (int)MathF.Floor((at - origin) / cell) == index;
    }

    /// <summary>A smoothed path between two points, each snapped onto the grid within the snap distance.</summary>
    public NavPath CalculatePath(Vector3 from, Vector3 to)
    {
        if (!NearestPoint(from, Settings.SnapDistance, out var start)) return NavPath.Invalid;
        return CalculatePath(start.Node, start.Position, to);
    }

    internal NavPath CalculatePath(int startNode, Vector3 start, Vector3 to)
    {
        if (_pathfinder == null || Grid == null || startNode < 0) return NavPath.Invalid;
        if (!NearestPoint(to, Settings.SnapDistance, out var goal)) return NavPath.Invalid;
        return _pathfinder.Find(startNode, start, goal.Node, goal.Position);
    }

    /// <summary>The path <see cref="CalculatePath(Vector3, Vector3)"/> gives, searched cell by cell over the whole grid instead of over the sectors.</summary>
    internal NavPath CalculateGridPath(Vector3 from, Vector3 to)
    {
        if (_pathfinder == null || Grid == null || !NearestPoint(from, Settings.SnapDistance, out var start) || !NearestPoint(to, Settings.SnapDistance, out var goal)) return NavPath.Invalid;
        return _pathfinder.FindOnGrid(start.Node, start.Position, goal.Node, goal.Position);
    }

    /// <summary>The sectors of the search, for the tests.</summary>
    internal NavSectors? Sectors => _pathfinder?.Sectors;

    /// <summary>The last path was found over the sectors' gates (for the tests).</summary>
    internal bool LastPathFoundOverGates => _pathfinder?.LastFoundOverGates ?? false;

    /// <summary>Whether the line between two points on the grid stays on walkable cells (agents see each other, rats flee).</summary>
    public bool IsClearLine(Vector3 from, Vector3 to)
    {
        if (Grid == null || !NearestPoint(from, Settings.SnapDistance, out var a)) return false;
        return Grid.Trace(a.Node, a.Position, to) >= 0;
    }

    // ---- agents and obstacles -----------------------------------------------------------------

    internal void Register(NavAgent agent) { if (!_agents.Contains(agent)) _agents.Add(agent); }
    internal void Unregister(NavAgent agent) => _agents.Remove(agent);
    internal void Register(NavObstacle obstacle) { if (!_obstacles.Contains(obstacle)) _obstacles.Add(obstacle); }
    internal void Unregister(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    internal void Changed() => Version++;

    /// <summary>One frame: obstacles that moved carve again, then every agent walks.</summary>
    internal void Step(float dt)
    {
        // neither step switches anything on or off, so the lists stay as they are while we walk them
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].FollowTransform(this);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(this, dt);
    }
}

public static class NavigationExtensions
{
    /// <summary>The scene's navigation (its grid, links, obstacles and agents).</summary>
    public static NavWorld Navigation(this Scene scene) => scene.Shared<NavWorld>();
}
