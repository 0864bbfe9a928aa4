using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// A* over the grid's cells (eight neighbours, no cut corners) and the links, then string pulling: each corner is
/// kept only where the straight line from the last corner would leave the walkable cells.
/// The search arrays are kept between queries and cleared by a generation stamp.
/// </summary>
internal sealed class NavPathfinder
{
    static readonly (int dx, int dz)[] Directions = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    readonly NavGrid _grid;
    readonly Dictionary<int, List<(int index, bool forward)>> _linksFrom = new();
    readonly float[] _g;
    readonly int[] _parent;
    readonly int[] _via; // link index + 1 when the node was reached along a link
    readonly int[] _stamp;
    readonly bool[] _closed;
    readonly List<BakedLink> _links;
    readonly NodeHeap _open = new();
    int _generation;

    public NavPathfinder(NavGrid grid, List<BakedLink> links)
    {
        _grid = grid;
        _links = links;
        int n = grid.NodeCount;
        _g = new float[n]; _parent = new int[n]; _via = new int[n]; _stamp = new int[n]; _closed = new bool[n];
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
        var nodes = Search(startNode, goalNode, out bool reached, out var via);
        if (!reached) goal = _grid.NodePosition(nodes[^1]);
        return Smooth(nodes, via, start, goal, reached ? NavPathStatus.Complete : NavPathStatus.Partial);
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

    void Touch(int n, float g, int parent, int viaLink)
    {
        if (_stamp[n] != _generation) { _stamp[n] = _generation; _closed[n] = false; }
        _g[n] = g; _parent[n] = parent; _via[n] = viaLink;
    }

    NavPath Smooth(List<int> nodes, List<int> via, Vector3 start, Vector3 goal, NavPathStatus status)
    {
        var corners = new List<Vector3>();
        var cornerNodes = new List<int>();
        var linkSegments = new List<bool>();
        // the run between links is pulled straight; a link adds its two ends
        int runStart = 0;
        Vector3 anchor = start;
        corners.Add(start); cornerNodes.Add(nodes[0]);
        for (int i = 1; i <= nodes.Count; i++)
        {
            bool atLink = i < nodes.Count && via[i] > 0;
            if (i < nodes.Count && !atLink) continue;
            int runEnd = i - 1;
            Vector3 runGoal = runEnd == nodes.Count - 1 ? goal : _grid.NodePosition(nodes[runEnd]);
            if (atLink) runGoal = _links[via[i] - 1].StartNode == nodes[runEnd] ? _links[via[i] - 1].Start : _links[via[i] - 1].End;
            PullRun(nodes, runStart, runEnd, ref anchor, runGoal, corners, cornerNodes, linkSegments);
            if (atLink)
            {
                var link = _links[via[i] - 1];
                Vector3 far = link.StartNode == nodes[runEnd] ? link.End : link.Start;
                linkSegments.Add(true);
                corners.Add(far); cornerNodes.Add(nodes[i]);
                anchor = far;
                runStart = i;
            }
        }
        return new NavPath(status, corners.ToArray(), cornerNodes.ToArray(), linkSegments.ToArray());
    }

    /// <summary>
    /// Pulls the cells <paramref name="from"/>..<paramref name="to"/> straight from the anchor to the run's goal. Each
    /// corner taken lies on a later cell of the run than the one before, so a run of n cells gives at most n
    /// corners. The goal lies on the run's last cell, so once the anchor is there the goal is taken as it is.
    /// </summary>
    void PullRun(List<int> nodes, int from, int to, ref Vector3 anchor, Vector3 runGoal, List<Vector3> corners, List<int> cornerNodes, List<bool> linkSegments)
    {
        int anchorIndex = from;
        int last = from;
        int i = from + 1;
        while (anchorIndex < to && i <= to + 1)
        {
            Vector3 target = i > to ? runGoal : _grid.NodePosition(nodes[i]);
            int targetIndex = Math.Min(i, to);
            if (_grid.Trace(nodes[anchorIndex], anchor, target) >= 0) { last = targetIndex; i++; continue; }
            // not even the next cell is in sight from the anchor (it sat on a cell edge): take it as a corner
            if (last == anchorIndex) last = anchorIndex + 1;
            anchor = _grid.NodePosition(nodes[last]);
            anchorIndex = last;
            corners.Add(anchor); cornerNodes.Add(nodes[last]); linkSegments.Add(false);
            i = last + 1; // look again from the new corner
        }
        if (Vector3.DistanceSquared(corners[^1], runGoal) > 1e-8f || corners.Count == 1)
        {
            corners.Add(runGoal); cornerNodes.Add(nodes[to]); linkSegments.Add(false);
        }
        anchor = runGoal;
    }
}
