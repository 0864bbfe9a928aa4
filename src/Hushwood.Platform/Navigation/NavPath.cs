using System.Numerics;

namespace Hushwood.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>Reaches the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached (a closed door, another level without a link): the path ends as near to it as agents can get.</summary>
    Partial,
    /// <summary>No path: the start or the destination is off the grid, or nothing is baked.</summary>
    Invalid,
}

/// <summary>The corners of a smoothed path on the floor; a segment that follows a link is marked so agents leave the grid for it.</summary>
public sealed class NavPath
{
    internal static readonly NavPath Invalid = new(NavPathStatus.Invalid, Array.Empty<Vector3>(), Array.Empty<int>(), Array.Empty<bool>());

    readonly Vector3[] _corners;
    readonly int[] _nodes;
    readonly bool[] _linkSegments;

    internal NavPath(NavPathStatus status, Vector3[] corners, int[] nodes, bool[] linkSegments)
    {
        Status = status;
        _corners = corners;
        _nodes = nodes;
        _linkSegments = linkSegments;
    }

    public NavPathStatus Status { get; }
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Segment <paramref name="index"/> runs from corner <paramref name="index"/> to the next along a link.</summary>
    public bool IsLinkSegment(int index) => (uint)index < (uint)_linkSegments.Length && _linkSegments[index];

    /// <summary>The grid cell under each corner.</summary>
    internal int NodeAt(int corner) => _nodes[corner];

    internal NavPath AsPartial() => Status == NavPathStatus.Complete ? new NavPath(NavPathStatus.Partial, _corners, _nodes, _linkSegments) : this;

    /// <summary>The same path with its last corner moved to <paramref name="end"/> (a destination that crept along).</summary>
    internal NavPath WithEnd(Vector3 end, int node)
    {
        var corners = (Vector3[])_corners.Clone();
        var nodes = (int[])_nodes.Clone();
        corners[^1] = end;
        nodes[^1] = node;
        return new NavPath(Status, corners, nodes, _linkSegments);
    }

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < _corners.Length; i++) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }
}
