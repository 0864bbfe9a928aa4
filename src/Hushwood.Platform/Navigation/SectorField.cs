using System.Runtime.CompilerServices;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Walk costs from one cell to every cell of its sector, by the grid's own moves (eight neighbours, no cut
/// corners, rises cost their height) without leaving the sector, and the way back to the source from each.
/// A sector lies in one block, so the field holds one block's cells; it is cleared by a generation stamp.
/// </summary>
internal sealed class SectorField
{
    static readonly (int dx, int dz)[] Directions = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };
    const int Size = NavSectors.BlockSize * NavSectors.BlockSize;

    readonly NavSectors _sectors;
    readonly float[] _cost = new float[Size];
    readonly int[] _parent = new int[Size];
    readonly int[] _stamp = new int[Size];
    readonly bool[] _closed = new bool[Size];
    readonly NodeHeap _open = new();
    int _generation;
    int _x0, _z0, _level, _sector, _source;

    public SectorField(NavSectors sectors) => _sectors = sectors;

    /// <summary>
    /// Fills the costs from <paramref name="source"/>. It may stop early: at <paramref name="stopAt"/> once that
    /// cell is reached, or (with <paramref name="stopAt"/> -1) once every gate of the sector from index
    /// <paramref name="gatesAfter"/> on has its cost; a <paramref name="gatesAfter"/> of -1 fills the whole sector.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run at the bake and by searches: optimised from the first call
    public void Fill(int sector, int source, int stopAt, int gatesAfter = -1)
    {
        var grid = _sectors.Grid;
        var s = _sectors.Get(sector);
        var (x0, z0, x1, z1) = _sectors.BlockBounds(s.Block);
        _x0 = x0; _z0 = z0; _level = s.Level; _sector = sector; _source = source;
        if (++_generation == int.MaxValue) { Array.Clear(_stamp); _generation = 1; }
        _open.Clear();
        float cell = grid.CellSize, diag = cell * MathF.Sqrt(2f), step = grid.StepHeight + 1e-4f;
        int width = grid.Width, w = x1 - x0, d = z1 - z0;
        int levelBase = s.Level * grid.ColumnCount;
        var gates = s.Gates;
        int gatesLeft = gatesAfter >= 0 && stopAt < 0 ? gates.Count - gatesAfter : int.MaxValue;
        int local = Local(source);
        Touch(local, 0f, -1);
        _open.Push(local, 0f);
        while (_open.Count > 0)
        {
            int at = _open.Pop();
            if (_closed[at]) continue;
            _closed[at] = true;
            int lx = at % NavSectors.BlockSize, lz = at / NavSectors.BlockSize;
            int node = levelBase + (z0 + lz) * width + x0 + lx;
            if (node == stopAt) break;
            if (gatesLeft != int.MaxValue && gates.IndexOf(node, gatesAfter) >= 0 && --gatesLeft <= 0) break;
            float g = _cost[at], h = grid.FloorHeight(node);
            for (int k = 0; k < 8; k++)
            {
                var (dx, dz) = Directions[k];
                int nx = lx + dx, nz = lz + dz;
                if (nx < 0 || nz < 0 || nx >= w || nz >= d) continue;
                // a sector is one level's cells of one block, so a neighbour in it is a cell of the same level
                int next = node + dz * width + dx;
                if (!Joins(next)) continue;
                // no cut corners: both side cells must be open too, on this level within a step
                if (dx != 0 && dz != 0 && (!Open(node + dx) || !Open(node + dz * width))) continue;
                int n = nz * NavSectors.BlockSize + nx;
                float cost = g + (k < 4 ? cell : diag) + MathF.Abs(grid.FloorHeight(next) - h);
                if (_stamp[n] == _generation && (_closed[n] || _cost[n] <= cost)) continue;
                Touch(n, cost, at);
                _open.Push(n, cost);
            }

            bool Joins(int next) => _sectors.SectorOf(next) == sector && MathF.Abs(grid.FloorHeight(next) - h) <= step;
            bool Open(int side) => grid.IsWalkable(side) && MathF.Abs(grid.FloorHeight(side) - h) <= step;
        }
    }

    /// <summary>The cost from the source to a cell of the sector; infinite when the fill did not reach it.</summary>
    public float Cost(int node)
    {
        if (!InSector(node)) return float.PositiveInfinity;
        int n = Local(node);
        return _stamp[n] == _generation && _closed[n] ? _cost[n] : float.PositiveInfinity;
    }

    /// <summary>The cells from the source to <paramref name="node"/>, both included; empty when it was not reached.</summary>
    public int[] WalkFromSource(int node)
    {
        if (float.IsPositiveInfinity(Cost(node))) return Array.Empty<int>();
        int count = 0;
        for (int n = Local(node); n != -1 && count <= Size; n = _parent[n]) count++;
        var walk = new int[count];
        int i = count;
        for (int n = Local(node); n != -1 && i > 0; n = _parent[n]) walk[--i] = Global(n);
        return walk;
    }

    /// <summary>Appends the cells from <paramref name="node"/> back to the source, <paramref name="node"/> first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public void AppendWalkToSource(int node, List<int> into)
    {
        if (float.IsPositiveInfinity(Cost(node))) return;
        int count = 0;
        for (int n = Local(node); n != -1 && count <= Size; n = _parent[n], count++) into.Add(Global(n));
    }

    bool InSector(int node) => _sectors.SectorOf(node) == _sector && _sector >= 0;

    void Touch(int n, float cost, int parent)
    {
        if (_stamp[n] != _generation) { _stamp[n] = _generation; _closed[n] = false; }
        _cost[n] = cost; _parent[n] = parent;
    }

    int Local(int node)
    {
        var grid = _sectors.Grid;
        return (grid.CellZ(node) - _z0) * NavSectors.BlockSize + grid.CellX(node) - _x0;
    }

    int Global(int local) => _sectors.Grid.Node(_level, _x0 + local % NavSectors.BlockSize, _z0 + local / NavSectors.BlockSize);
}
