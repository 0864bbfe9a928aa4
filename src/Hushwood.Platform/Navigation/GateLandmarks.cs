using System.Runtime.CompilerServices;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Distances over the gates from a few landmark gates spread over the house (each as far from the others as can
/// be), worked out once at the bake. The way from a gate to the goal is at least the distance from a landmark to
/// the goal less the distance from that landmark to the gate, a far better guess across floors and round walls
/// than the straight line, so the search over gates heads for the right stair or door at once. A cell that was no
/// gate at the bake (carving cut its block again since) has no distances and falls back to the straight line; a door
/// opened since the bake can make a guess too high, which costs a little length, never a way.
/// </summary>
internal sealed class GateLandmarks
{
    const int Count = 6;

    readonly int[] _index; // each cell's gate number, -1 for a cell that was no gate at the bake
    readonly float[] _distance; // landmark l, gate i at [l * gates + i]
    readonly int _gates;
    readonly int _landmarks;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once at the bake: no time to warm up
    public GateLandmarks(NavSectors sectors)
    {
        var all = new List<int>();
        _index = new int[sectors.Grid.NodeCount];
        Array.Fill(_index, -1);
        for (int id = 0; id < sectors.SectorSlots; id++)
            if (sectors.TryGet(id, out var s))
                foreach (int gate in s.Gates) { _index[gate] = all.Count; all.Add(gate); }
        _gates = all.Count;
        _landmarks = _gates == 0 ? 0 : Math.Min(Count, _gates);
        _distance = new float[_landmarks * _gates];
        if (_landmarks == 0) return;
        var nearest = new float[_gates];
        Array.Fill(nearest, float.PositiveInfinity);
        var heap = new NodeHeap();
        var scratch = new float[_gates];
        // the first landmark is the gate farthest from gate 0; each next one the gate farthest from all chosen
        Distances(0, scratch);
        int pick = Farthest(scratch);
        for (int l = 0; l < _landmarks; l++)
        {
            var row = new Span<float>(_distance, l * _gates, _gates);
            Distances(pick, scratch);
            scratch.CopyTo(row);
            for (int i = 0; i < _gates; i++) nearest[i] = MathF.Min(nearest[i], scratch[i]);
            pick = Farthest(nearest);
        }

        int Farthest(float[] d)
        {
            int best = 0;
            for (int i = 1; i < d.Length; i++)
                if (float.IsFinite(d[i]) && (!float.IsFinite(d[best]) || d[i] > d[best])) best = i;
            return best;
        }

        void Distances(int source, float[] into)
        {
            Array.Fill(into, float.PositiveInfinity);
            into[source] = 0f;
            heap.Clear();
            heap.Push(source, 0f);
            while (heap.Count > 0)
            {
                int i = heap.Pop();
                int gate = all[i];
                float g = into[i];
                var table = sectors.Table(sectors.SectorOf(gate));
                int k = table.Gates.Count, at = table.Gates.IndexOf(gate);
                for (int j = 0; j < k; j++) Reach(table.Gates[j], g + table.Costs![at * k + j]);
                var exits = sectors.ExitsOf(gate);
                for (int e = 0; e < exits.Count; e++) Reach(exits[e].To, g + exits[e].Cost);
            }

            void Reach(int gate, float cost)
            {
                int j = _index[gate];
                if (j < 0 || !(cost < into[j])) return;
                into[j] = cost;
                heap.Push(j, cost);
            }
        }
    }

    /// <summary>
    /// Per landmark, the least distance from it to any of <paramref name="targets"/> (the gates of the goal's
    /// sector), into <paramref name="into"/>; false when a target has no distances (made after the bake).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public bool Prepare(List<int> targets, float[] into)
    {
        if (_landmarks == 0 || targets.Count == 0) return false;
        for (int l = 0; l < _landmarks; l++) into[l] = float.PositiveInfinity;
        foreach (int t in targets)
        {
            int i = _index[t];
            if (i < 0) return false;
            for (int l = 0; l < _landmarks; l++) into[l] = MathF.Min(into[l], _distance[l * _gates + i]);
        }
        return true;
    }

    /// <summary>A lower bound on the way from <paramref name="gate"/> to the nearest target prepared, or 0 when nothing is known.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public float Bound(int gate, float[] prepared)
    {
        int i = _index[gate];
        if (i < 0) return 0f;
        float best = 0f;
        for (int l = 0; l < _landmarks; l++)
        {
            float d = _distance[l * _gates + i], t = prepared[l];
            // a gate or goal the landmark cannot reach tells nothing
            if (float.IsFinite(d) && float.IsFinite(t) && t - d > best) best = t - d;
        }
        return best;
    }

    public static int Size => Count;
}
