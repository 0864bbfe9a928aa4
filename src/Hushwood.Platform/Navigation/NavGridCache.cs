namespace Hushwood.Platform.Navigation;

/// <summary>
/// The grids baked so far in this process, by exactly what went into them: every solid the bake saw (its kind,
/// centre, axes, extents, radius and ends, bit for bit, and whether it gave floor), the bake's settings and the
/// scene's name. A scene that loads again with the same colliders where they were gets the same grid without
/// baking it again; its floor arrays are shared (a grid never writes them after the bake), its carving is its own.
/// Anything that differs in the least is a new bake. The most recent grids are kept.
/// </summary>
internal static class NavGridCache
{
    const int Kept = 16;
    static readonly object Gate = new();
    // the most recently used first
    static readonly List<Entry> Entries = new();

    sealed record Entry(string Scene, int[] Key, int Hash, NavGrid? Grid, string[] Log);

    /// <summary>The grid for these inputs: made before in this process, or baked now by <paramref name="bake"/> and kept.</summary>
    public static NavGrid? GetOrBake(string scene, IReadOnlyList<SolidShape> solids, IReadOnlyList<bool> givesFloor, NavSettings settings,
        int maxNodes, Action<string> log, Func<Action<string>, NavGrid?> bake)
    {
        var key = KeyOf(solids, givesFloor, settings, maxNodes);
        int hash = HashOf(key);
        lock (Gate)
        {
            for (int i = 0; i < Entries.Count; i++)
            {
                var e = Entries[i];
                if (e.Hash != hash || e.Scene != scene || !e.Key.AsSpan().SequenceEqual(key)) continue;
                Entries.RemoveAt(i);
                Entries.Insert(0, e);
                foreach (var line in e.Log) log(line);
                return e.Grid?.Fresh();
            }
        }
        var lines = new List<string>();
        var grid = bake(line => { lines.Add(line); log(line); });
        lock (Gate)
        {
            Entries.Insert(0, new Entry(scene, key, hash, grid?.Fresh(), lines.ToArray()));
            if (Entries.Count > Kept) Entries.RemoveAt(Entries.Count - 1);
        }
        return grid;
    }

    /// <summary>Forgets every kept grid (for tests of the bake itself).</summary>
    internal static void Clear()
    {
        lock (Gate) Entries.Clear();
    }

    internal static int Count
    {
        get { lock (Gate) return Entries.Count; }
    }

    const int PerSolid = 25;

    static int[] KeyOf(IReadOnlyList<SolidShape> solids, IReadOnlyList<bool> givesFloor, NavSettings settings, int maxNodes)
    {
        var key = new int[8 + solids.Count * PerSolid];
        int k = 0;
        key[k++] = Bits(settings.CellSize);
        key[k++] = Bits(settings.AgentHeight);
        key[k++] = Bits(settings.AgentRadius);
        key[k++] = Bits(settings.StepHeight);
        key[k++] = Bits(settings.MaxSlopeDegrees);
        key[k++] = Bits(settings.MaxExtent);
        key[k++] = maxNodes;
        key[k++] = solids.Count;
        for (int i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            key[k++] = (int)s.Kind | (givesFloor[i] ? 0x100 : 0);
            Put(s.Center); Put(s.AxisX); Put(s.AxisY); Put(s.AxisZ); Put(s.Half);
            key[k++] = Bits(s.Radius);
            Put(s.A); Put(s.B);
        }
        return key;

        void Put(System.Numerics.Vector3 v)
        {
            key[k++] = Bits(v.X);
            key[k++] = Bits(v.Y);
            key[k++] = Bits(v.Z);
        }
    }

    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    static int HashOf(int[] key)
    {
        var h = new HashCode();
        foreach (int v in key) h.Add(v);
        return h.ToHashCode();
    }
}
