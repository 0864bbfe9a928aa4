using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Pulls a path of cells straight: a run of cells between links becomes as few straight legs as stay on the floor,
/// each corner kept only where the straight line from the last corner would leave the walkable cells; a link adds
/// its two ends.
/// </summary>
internal sealed class PathSmoother
{
    readonly NavGrid _grid;
    readonly List<BakedLink> _links;

    public PathSmoother(NavGrid grid, List<BakedLink> links)
    {
        _grid = grid;
        _links = links;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public NavPath Smooth(List<int> nodes, List<int> via, Vector3 start, Vector3 goal, NavPathStatus status)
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
    /// Pulls the cells <paramref name="from"/>..<paramref name="to"/> straight from the anchor to the run's goal: from
    /// each corner the farthest cell in a straight walk is found by looking 1, 2, 4, … cells on and then halving
    /// back between the last cell in sight and the first out of it. Each corner taken lies on a later cell of the run
    /// than the one before, so a run of n cells gives at most n corners. The goal lies on the run's last cell, so once
    /// the anchor is there the goal is taken as it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    void PullRun(List<int> nodes, int from, int to, ref Vector3 anchor, Vector3 runGoal, List<Vector3> corners, List<int> cornerNodes, List<bool> linkSegments)
    {
        int anchorIndex = from;
        Vector3 at = anchor;
        while (anchorIndex < to)
        {
            // index to + 1 stands for the run's goal
            int seen = anchorIndex, blocked = to + 2;
            for (int step = 1; ; step *= 2)
            {
                int probe = Math.Min(anchorIndex + step, to + 1);
                if (!InSight(probe)) { blocked = probe; break; }
                seen = probe;
                if (probe == to + 1) break;
            }
            while (blocked - seen > 1)
            {
                int mid = (seen + blocked) >> 1;
                if (InSight(mid)) seen = mid; else blocked = mid;
            }
            if (seen == to + 1) break;
            // not even the next cell is in sight from the anchor (it sat on a cell edge): take it as a corner
            int next = seen == anchorIndex ? anchorIndex + 1 : seen;
            at = _grid.NodePosition(nodes[next]);
            anchorIndex = next;
            corners.Add(at); cornerNodes.Add(nodes[next]); linkSegments.Add(false);
        }
        if (Vector3.DistanceSquared(corners[^1], runGoal) > 1e-8f || corners.Count == 1)
        {
            corners.Add(runGoal); cornerNodes.Add(nodes[to]); linkSegments.Add(false);
        }
        anchor = runGoal;

        bool InSight(int index) => _grid.Trace(nodes[anchorIndex], at, index > to ? runGoal : _grid.NodePosition(nodes[index])) >= 0;
    }
}
