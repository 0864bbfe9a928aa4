namespace Hushwood.Platform.Navigation;

/// <summary>
/// The path search's sectors made so far in this process, by what they were made from: a grid of the same baked
/// floor (<see cref="NavGridCache"/> hands the same floor to a house loaded again), the same cells carved as often
/// each, and links ending on the same cells at the same cost and in the same direction, in the same order. A house
/// loaded again as it was gets a copy of its search instead of cutting its floor into sectors and working out every
/// walk again; a copy is its own to cut again as its doors open and shut. Anything else makes a new one. A few are kept.
/// </summary>
internal static class NavPathfinderCache
{
    const int Kept = 4;
    static readonly object Gate = new();
    // the most recently used first; the kept sectors follow no grid's carving and hold nothing of their scene
    static readonly List<(NavGrid grid, (int start, int end, int cost, bool both)[] links, NavSectors sectors, GateLandmarks? landmarks)> Entries = new();

    /// <summary>A copy of the search made for this grid and these links, or null when none was.</summary>
    public static NavPathfinder? CopyOf(NavGrid grid, List<BakedLink> links)
    {
        var signature = Signature(links);
        lock (Gate)
        {
            for (int i = 0; i < Entries.Count; i++)
            {
                var e = Entries[i];
                if (!e.grid.SameFloorAndCarving(grid) || !e.links.AsSpan().SequenceEqual(signature)) continue;
                Entries.RemoveAt(i);
                Entries.Insert(0, e);
                Copies++;
                return NavPathfinder.Over(e.sectors, e.landmarks, grid, links);
            }
        }
        return null;
    }

    /// <summary>Keeps a copy of a search just made (its sectors brought up to the grid's carving).</summary>
    public static void Keep(NavGrid grid, List<BakedLink> links, NavPathfinder search)
    {
        // the kept copy holds a grid of its own with the carving as it is now
        var frozen = grid.Fresh();
        for (int node = 0; node < grid.NodeCount; node++)
            for (int n = grid.CarveCount(node); n > 0; n--) frozen.AddCarve(node);
        var entry = (frozen, Signature(links), new NavSectors(search.Sectors, frozen, new List<BakedLink>(), listen: false), search.Landmarks);
        lock (Gate)
        {
            Entries.Insert(0, entry);
            if (Entries.Count > Kept) Entries.RemoveAt(Entries.Count - 1);
        }
    }

    /// <summary>Searches handed out as copies so far (for tests of the cache).</summary>
    internal static int Copies { get; private set; }

    internal static void Clear()
    {
        lock (Gate) Entries.Clear();
    }

    static (int, int, int, bool)[] Signature(List<BakedLink> links)
    {
        var s = new (int, int, int, bool)[links.Count];
        for (int i = 0; i < links.Count; i++)
            s[i] = (links[i].StartNode, links[i].EndNode, BitConverter.SingleToInt32Bits(links[i].Cost), links[i].Source.Bidirectional);
        return s;
    }
}
