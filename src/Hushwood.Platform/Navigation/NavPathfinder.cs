using System.Runtime.CompilerServices;
using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Finds paths over the sectors' gates (<see cref="NavSectors"/>): from the start to the gates of its sector, gate
/// to gate by the walks kept for each sector and the steps and links between them, and from the goal's sector's gates
/// to the goal; the cells of those walks make the path, pulled straight by <see cref="PathSmoother"/>. A walk is
/// straight wherever the straight line stays on the floor (most sectors are open floor) and costs its length;
/// elsewhere the sector is searched cell by cell. The search is guided by the straight line to the goal and by the
/// landmarks' distances (<see cref="GateLandmarks"/>), whichever says more. A goal cut off gets the way to the cell
/// nearest it that the search reached. Only a start on no sector (a cell carved under an agent) is searched cell by
/// cell over the whole grid (A*, eight neighbours, no cut corners, and the links). The search arrays are kept
/// between queries and cleared by a generation stamp.
/// </summary>
internal sealed class NavPathfinder
{
    static readonly (int dx, int dz)[] Directions = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    readonly NavGrid _grid;
    readonly Dictionary<int, List<(int index, bool forward)>> _linksFrom = new();
    readonly float[] _g;
    readonly float[] _guess; // the search over gates: each touched gate's estimate of the way left
    readonly int[] _parent;
    readonly int[] _via; // link index + 1 when the node was reached along a link
    readonly int[] _stamp;
    readonly bool[] _closed;
    readonly List<BakedLink> _links;
    readonly NodeHeap _open = new();
    readonly NavSectors _sectors;
    readonly PathSmoother _smoother;
    readonly SectorField _startField, _goalField;
    readonly List<int> _gates = new();
    readonly List<int> _routeNodes = new(), _routeVia = new();
    readonly List<float> _startCosts = new(), _goalCosts = new();
    readonly List<(float bound, int sector)> _nearSectors = new();
    int[] _sectorReached = Array.Empty<int>(); // stamped with _reachStamp for each sector the last search over gates reached
    int _reachStamp;
    bool _cutOff;              // the last search over gates combed all it could reach without finding the goal

    readonly float[] _landmarkGoal = new float[GateLandmarks.Size];
    GateLandmarks? _landmarks;
    int _generation;

    // how a gate was reached in the search over gates (kept in _via)
    const int FromStart = 0, AlongSector = 1, OverEdge = 2, ByLink = 3; // ByLink + link index

    public NavPathfinder(NavGrid grid, List<BakedLink> links) : this(grid, links, new NavSectors(grid, links), null) { }

    /// <summary>
    /// A search over a copy of <paramref name="sectors"/> (made for a grid of the same floor carved the same way, and
    /// links ending on the same cells) with their landmarks, for <paramref name="grid"/> and its links.
    /// </summary>
    internal static NavPathfinder Over(NavSectors sectors, GateLandmarks? landmarks, NavGrid grid, List<BakedLink> links) =>
        new(grid, links, new NavSectors(sectors, grid, links, listen: true), landmarks);

    internal GateLandmarks? Landmarks => _landmarks;

    NavPathfinder(NavGrid grid, List<BakedLink> links, NavSectors sectors, GateLandmarks? landmarks)
    {
        _grid = grid;
        _links = links;
        _sectors = sectors;
        _landmarks = landmarks;
        _smoother = new PathSmoother(grid, links);
        _startField = new SectorField(_sectors);
        _goalField = new SectorField(_sectors);
        int n = grid.NodeCount;
        _g = new float[n]; _guess = new float[n]; _parent = new int[n]; _via = new int[n]; _stamp = new int[n]; _closed = new bool[n];
        for (int i = 0; i < links.Count; i++)
        {
            Add(links[i].StartNode, i, true);
            if (links[i].Source.Bidirectional) Add(links[i].EndNode, i, false);
        }

        void Add(int node, int index, bool forward)
        {
            if (!_linksFrom.TryGetValue(node, out var list)) _linksFrom[node] = list = new();
            list.Add((index, forward));
        }
    }

    /// <summary>A path from a point on <paramref name="startNode"/> to a point on <paramref name="goalNode"/>; partial when the goal is cut off.</summary>
    public NavPath Find(int startNode, Vector3 start, int goalNode, Vector3 goal)
    {
        LastFoundOverGates = Route(startNode, goalNode);
        if (LastFoundOverGates) return _smoother.Smooth(_routeNodes, _routeVia, start, goal, NavPathStatus.Complete);
        if (_cutOff && NearestReached(goalNode, out int near, out var nearPoint) && Route(startNode, near))
        {
            // cut off (a shut door, another floor without a way up): head for the nearest point we can reach
            LastFoundOverGates = true;
            return _smoother.Smooth(_routeNodes, _routeVia, start, nearPoint, NavPathStatus.Partial);
        }
        return FindOnGrid(startNode, start, goalNode, goal);
    }

    /// <summary>
    /// After a search over gates that found the goal cut off: the cell nearest the goal (by the search's own measure,
    /// the way across the grid and the height between) among the sectors it reached, and that cell's centre. The
    /// sectors are looked through nearest block first, so only the few near the goal are combed cell by cell.
    /// </summary>
    bool NearestReached(int goalNode, out int node, out Vector3 point)
    {
        node = -1;
        point = default;
        int gx = _grid.CellX(goalNode), gz = _grid.CellZ(goalNode);
        float gy = _grid.FloorHeight(goalNode), cell = _grid.CellSize, diag = cell * MathF.Sqrt(2f);
        _nearSectors.Clear();
        for (int id = 0; id < _sectors.SectorSlots && id < _sectorReached.Length; id++)
        {
            if (_sectorReached[id] != _reachStamp || !_sectors.TryGet(id, out var s)) continue;
            var (x0, z0, x1, z1) = _sectors.BlockBounds(s.Block);
            int dx = gx < x0 ? x0 - gx : gx >= x1 ? gx - x1 + 1 : 0, dz = gz < z0 ? z0 - gz : gz >= z1 ? gz - z1 + 1 : 0;
            _nearSectors.Add((Octile(dx, dz), id));
        }
        _nearSectors.Sort();
        float best = float.PositiveInfinity;
        foreach (var (bound, id) in _nearSectors)
        {
            if (bound >= best) break;
            var s = _sectors.Get(id);
            var (x0, z0, x1, z1) = _sectors.BlockBounds(s.Block);
            for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                int n = _grid.Node(s.Level, x, z);
                if (_sectors.SectorOf(n) != id) continue;
                float d = Octile(Math.Abs(x - gx), Math.Abs(z - gz)) + MathF.Abs(_grid.FloorHeight(n) - gy);
                if (d < best) { best = d; node = n; }
            }
        }
        if (node < 0) return false;
        point = _grid.NodePosition(node);
        return true;

        float Octile(int ax, int az) => (Math.Max(ax, az) - Math.Min(ax, az)) * cell + Math.Min(ax, az) * diag;
    }

    bool Reached(int sector) => sector >= 0 && sector < _sectorReached.Length && _sectorReached[sector] == _reachStamp;

    /// <summary>The same path searched cell by cell over the whole grid, without the sectors.</summary>
    internal NavPath FindOnGrid(int startNode, Vector3 start, int goalNode, Vector3 goal)
    {
        var nodes = Search(startNode, goalNode, out bool reached, out var via);
        if (!reached) goal = _grid.NodePosition(nodes[^1]);
        return _smoother.Smooth(nodes, via, start, goal, reached ? NavPathStatus.Complete : NavPathStatus.Partial);
    }

    List<int> Search(int start, int goal, out bool reached, out List<int> via)
    {
        if (++_generation == int.MaxValue) { Array.Clear(_stamp); _generation = 1; }
        _open.Clear();
        float cell = _grid.CellSize, diag = cell * MathF.Sqrt(2f);
        int gx = _grid.CellX(goal), gz = _grid.CellZ(goal);
        Vector3 goalPos = _grid.NodePosition(goal);

        Touch(start, 0f, -1, 0);
        _open.Push(start, Heuristic(start));
        int best = start;
        float bestH = Heuristic(start);
        reached = false;
        while (_open.Count > 0)
        {
            int node = _open.Pop();
            if (_closed[node]) continue;
            _closed[node] = true;
            if (node == goal) { reached = true; best = goal; break; }
            float h = Heuristic(node);
            if (h < bestH) { bestH = h; best = node; }

            int x = _grid.CellX(node), z = _grid.CellZ(node);
            float g = _g[node];
            for (int d = 0; d < 8; d++)
            {
                var (dx, dz) = Directions[d];
                int next = _grid.Step(node, x + dx, z + dz);
                if (next < 0) continue;
                if (dx != 0 && dz != 0 && (_grid.Step(node, x + dx, z) < 0 || _grid.Step(node, x, z + dz) < 0)) continue;
                float rise = MathF.Abs(_grid.FloorHeight(next) - _grid.FloorHeight(node));
                Relax(next, g + (d < 4 ? cell : diag) + rise, node, 0);
            }
            if (_linksFrom.TryGetValue(node, out var links))
            {
                foreach (var (index, forward) in links)
                {
                    var link = _links[index];
                    if (!link.IsOpen) continue;
                    int other = forward ? link.EndNode : link.StartNode;
                    if (!_grid.IsWalkable(other)) continue;
                    Relax(other, g + link.Cost, node, index + 1);
                }
            }
        }

        var path = new List<int>();
        via = new List<int>();
        // each parent was closed before its child, so the chain ends; the count keeps that true by construction
        for (int n = best; n != -1 && path.Count < _g.Length; n = _parent[n]) { path.Add(n); via.Add(_via[n]); }
        path.Reverse();
        via.Reverse();
        return path;

        float Heuristic(int n)
        {
            int ax = Math.Abs(_grid.CellX(n) - gx), az = Math.Abs(_grid.CellZ(n) - gz);
            float octile = (Math.Max(ax, az) - Math.Min(ax, az)) * cell + Math.Min(ax, az) * diag;
            return octile + MathF.Abs(_grid.FloorHeight(n) - goalPos.Y);
        }

        void Relax(int n, float cost, int parent, int viaLink)
        {
            if (_stamp[n] == _generation && (_closed[n] || _g[n] <= cost)) return;
            Touch(n, cost, parent, viaLink);
            _open.Push(n, cost + Heuristic(n));
        }
    }

    /// <summary>
    /// Brings the sectors up to the grid's carving and works out every sector's walks and the landmarks now (at the
    /// end of a bake), so no search pays for them; later carving redoes only the sectors it touches, at the next search.
    /// </summary>
    public void CatchUp()
    {
        _sectors.Refresh();
        _sectors.FillTables();
        _landmarks = new GateLandmarks(_sectors);
    }

    /// <summary>The last <see cref="Find"/> found its path over the gates, not cell by cell over the whole grid.</summary>
    internal bool LastFoundOverGates { get; private set; }

    /// <summary>The sectors the search over gates uses (for tests and figures).</summary>
    internal NavSectors Sectors => _sectors;

    /// <summary>
    /// The cells of a way from <paramref name="start"/> to <paramref name="goal"/> found over the sectors' gates, into
    /// the route lists; false when the gates find none (a cell not walkable, or the goal cut off).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    bool Route(int start, int goal)
    {
        _sectors.Refresh();
        _routeNodes.Clear();
        _routeVia.Clear();
        _cutOff = false;
        int from = _sectors.SectorOf(start), to = _sectors.SectorOf(goal);
        if (from < 0 || to < 0) return false;
        if (from == to)
        {
            if (float.IsFinite(StraightCost(start, goal)))
            {
                _routeNodes.Add(start);
                _grid.Trace(start, _grid.NodePosition(start), _grid.NodePosition(goal), _routeNodes);
                for (int i = 0; i < _routeNodes.Count; i++) _routeVia.Add(0);
                return true;
            }
            _startField.Fill(from, start, goal);
            _startField.AppendWalkToSource(goal, _routeNodes);
            if (_routeNodes.Count == 0) return false;
            _routeNodes.Reverse();
            for (int i = 0; i < _routeNodes.Count; i++) _routeVia.Add(0);
            return true;
        }

        // most sectors are open floor: a straight walk to each gate spares searching the sector cell by cell
        var startGates = _sectors.Get(from).Gates;
        var goalGates = _sectors.Get(to).Gates;
        bool startStraight = StraightCosts(start, startGates, _startCosts);
        bool goalStraight = StraightCosts(goal, goalGates, _goalCosts);
        if (!startStraight) _startField.Fill(from, start, -1, gatesAfter: 0);
        if (!goalStraight) _goalField.Fill(to, goal, -1, gatesAfter: 0);
        if (++_generation == int.MaxValue) { Array.Clear(_stamp); _generation = 1; }
        _open.Clear();
        if (_sectorReached.Length < _sectors.SectorSlots) Array.Resize(ref _sectorReached, _sectors.SectorSlots * 2);
        if (++_reachStamp == int.MaxValue) { Array.Clear(_sectorReached); _reachStamp = 1; }
        _sectorReached[from] = _reachStamp;
        int goalEntry = _g.Length; // stands for the goal itself in the open list
        var goalAt = _grid.NodePosition(goal);
        var landmarks = _landmarks;
        if (landmarks != null && !landmarks.Prepare(_sectors.Get(to).Gates, _landmarkGoal)) landmarks = null;
        for (int j = 0; j < startGates.Count; j++)
        {
            float c = startStraight ? _startCosts[j] : _startField.Cost(startGates[j]);
            if (float.IsFinite(c)) Relax(startGates[j], c, -1, FromStart);
        }
        float bestGoal = float.PositiveInfinity;
        int lastGate = -1;
        bool found = false;
        while (_open.Count > 0)
        {
            int node = _open.Pop();
            if (node == goalEntry) { found = true; break; }
            if (_closed[node]) continue;
            _closed[node] = true;
            float g = _g[node];
            int sector = _sectors.SectorOf(node);
            _sectorReached[sector] = _reachStamp;
            if (sector == to)
            {
                float total = g + (goalStraight ? _goalCosts[goalGates.IndexOf(node)] : _goalField.Cost(node));
                if (total < bestGoal) { bestGoal = total; lastGate = node; _open.Push(goalEntry, total); }
            }
            var table = _sectors.Table(sector);
            var gates = table.Gates;
            int k = gates.Count, i = gates.IndexOf(node);
            for (int j = 0; j < k; j++)
            {
                if (j == i) continue;
                float c = table.Costs![i * k + j];
                if (float.IsFinite(c)) Relax(gates[j], g + c, node, AlongSector);
            }
            var exits = _sectors.ExitsOf(node);
            for (int e = 0; e < exits.Count; e++)
            {
                var exit = exits[e];
                if (exit.Link >= 0 && !_links[exit.Link].IsOpen) continue;
                if (_sectors.SectorOf(exit.To) < 0) continue;
                Relax(exit.To, g + exit.Cost, node, exit.Link >= 0 ? ByLink + exit.Link : OverEdge);
            }
        }
        if (!found)
        {
            _cutOff = true;
            return false;
        }

        // the gates passed, goal side first; each parent was closed before its child, so the chain ends
        _gates.Clear();
        for (int n = lastGate; n != -1 && _gates.Count < _g.Length; n = _parent[n]) _gates.Add(n);
        _gates.Reverse();
        if (startStraight)
        {
            _routeNodes.Add(start);
            _grid.Trace(start, _grid.NodePosition(start), _grid.NodePosition(_gates[0]), _routeNodes);
        }
        else
        {
            _startField.AppendWalkToSource(_gates[0], _routeNodes);
            _routeNodes.Reverse();
        }
        for (int i = 0; i < _routeNodes.Count; i++) _routeVia.Add(0);
        for (int i = 1; i < _gates.Count; i++)
        {
            int u = _gates[i - 1], v = _gates[i], how = _via[v];
            if (how == AlongSector)
            {
                var table = _sectors.Table(_sectors.SectorOf(u));
                int k = table.Gates.Count;
                var walk = table.Walks![table.Gates.IndexOf(u) * k + table.Gates.IndexOf(v)];
                for (int w = 1; w < walk.Length; w++) { _routeNodes.Add(walk[w]); _routeVia.Add(0); }
            }
            else
            {
                _routeNodes.Add(v);
                _routeVia.Add(how >= ByLink ? how - ByLink + 1 : 0);
            }
        }
        if (goalStraight) _grid.Trace(lastGate, _grid.NodePosition(lastGate), goalAt, _routeNodes);
        else
        {
            int before = _routeNodes.Count;
            _goalField.AppendWalkToSource(lastGate, _routeNodes);
            if (_routeNodes.Count > before) _routeNodes.RemoveAt(before); // the last gate is there already
        }
        while (_routeVia.Count < _routeNodes.Count) _routeVia.Add(0);
        return true;

        void Relax(int n, float cost, int parent, int how)
        {
            bool seen = _stamp[n] == _generation;
            if (seen && (_closed[n] || _g[n] <= cost)) return;
            Touch(n, cost, parent, how);
            // a gate's guess is worked out the first time the search touches it and kept for this search
            if (!seen)
            {
                // walks cost their length, straight ones included, so the straight line is never more than the way left
                var at = _grid.NodePosition(n);
                float h = MathF.Sqrt((at.X - goalAt.X) * (at.X - goalAt.X) + (at.Z - goalAt.Z) * (at.Z - goalAt.Z)) + MathF.Abs(at.Y - goalAt.Y);
                _guess[n] = landmarks != null ? MathF.Max(h, landmarks.Bound(n, _landmarkGoal)) : h;
            }
            _open.Push(n, cost + _guess[n]);
        }
    }

    /// <summary>The costs of straight walks from <paramref name="node"/> to each of <paramref name="gates"/>; false when one is not in a straight walk.</summary>
    bool StraightCosts(int node, List<int> gates, List<float> into)
    {
        into.Clear();
        foreach (int gate in gates)
        {
            float c = StraightCost(node, gate);
            if (!float.IsFinite(c)) return false;
            into.Add(c);
        }
        return true;
    }

    /// <summary>The cost of the straight walk between two cells' centres, or infinite when the line leaves the floor.</summary>
    float StraightCost(int a, int b) => _sectors.StraightCost(a, b, null);

    void Touch(int n, float g, int parent, int viaLink)
    {
        if (_stamp[n] != _generation) { _stamp[n] = _generation; _closed[n] = false; }
        _g[n] = g; _parent[n] = parent; _via[n] = viaLink;
    }
}
