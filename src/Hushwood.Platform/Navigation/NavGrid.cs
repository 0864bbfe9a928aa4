using System.Runtime.CompilerServices;
using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// The baked walkable area: a square grid over the scene's floor plan with one layer of cells per level.
/// Levels are bands of floor height at least an agent's height apart, so a column holds at most one floor per
/// level (the cellar under the hall, the landing over the kitchen). A cell joins its eight neighbours on its own
/// or the next level when their floors differ by no more than a step, which is how stairs of steps are walked.
/// A node is <c>level * ColumnCount + column</c>.
/// </summary>
public sealed class NavGrid
{
    readonly float[] _height;   // floor height, NaN where there is none
    readonly bool[] _floor;     // baked as walkable
    readonly ushort[] _carved;  // how many obstacles carve the cell now
    readonly float[] _levelBase;
    readonly float[] _levelLow, _levelHigh; // the lowest and highest floor on each level

    internal NavGrid(float originX, float originZ, int width, int depth, float cellSize, float stepHeight, float[] levelBase, float[] height, bool[] floor)
    {
        OriginX = originX; OriginZ = originZ; Width = width; Depth = depth; CellSize = cellSize; StepHeight = stepHeight;
        _levelBase = levelBase; _height = height; _floor = floor;
        _carved = new ushort[height.Length];
        int n = 0;
        foreach (bool f in floor) if (f) n++;
        WalkableCellCount = n;
        _levelLow = new float[levelBase.Length];
        _levelHigh = new float[levelBase.Length];
        Array.Fill(_levelLow, float.PositiveInfinity);
        Array.Fill(_levelHigh, float.NegativeInfinity);
        int columns = width * depth;
        for (int i = 0; i < height.Length; i++)
        {
            if (float.IsNaN(height[i])) continue;
            int l = i / columns;
            _levelLow[l] = MathF.Min(_levelLow[l], height[i]);
            _levelHigh[l] = MathF.Max(_levelHigh[l], height[i]);
        }
    }

    /// <summary>The same baked floor with nothing carved: the floor arrays are shared, the carving is the new grid's own.</summary>
    internal NavGrid Fresh() => new(OriginX, OriginZ, Width, Depth, CellSize, StepHeight, _levelBase, _height, _floor);

    /// <summary>Whether the two grids have the same floor and the same cells carved, as often each.</summary>
    internal bool SameFloorAndCarving(NavGrid other) => SharesFloorWith(other) && _carved.AsSpan().SequenceEqual(other._carved);

    /// <summary>Whether the two grids came from one bake.</summary>
    internal bool SharesFloorWith(NavGrid other) => ReferenceEquals(_height, other._height);

    public float OriginX { get; }
    public float OriginZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float StepHeight { get; }
    public int ColumnCount => Width * Depth;
    public int LevelCount => _levelBase.Length;
    public int NodeCount => _height.Length;
    /// <summary>Cells baked as walkable, carving aside.</summary>
    public int WalkableCellCount { get; }

    /// <summary>The lowest floor height of a level.</summary>
    public float LevelHeight(int level) => _levelBase[level];

    public int LevelOf(int node) => node / ColumnCount;

    /// <summary>How far a height is from every floor of a level, vertically (0 inside its span of floor heights).</summary>
    public float VerticalGap(int level, float y) => y < _levelLow[level] ? _levelLow[level] - y : y > _levelHigh[level] ? y - _levelHigh[level] : 0f;
    public int ColumnOf(int node) => node % ColumnCount;
    public int CellX(int node) => node % ColumnCount % Width;
    public int CellZ(int node) => node % ColumnCount / Width;

    public bool IsFloor(int node) => (uint)node < (uint)_floor.Length && _floor[node];
    public bool IsCarved(int node) => (uint)node < (uint)_carved.Length && _carved[node] > 0;
    public bool IsWalkable(int node) => IsFloor(node) && _carved[node] == 0;
    public float FloorHeight(int node) => _height[node];

    /// <summary>The centre of the cell on its floor.</summary>
    public Vector3 NodePosition(int node)
    {
        int col = node % ColumnCount;
        return new Vector3(OriginX + (col % Width + 0.5f) * CellSize, _height[node], OriginZ + (col / Width + 0.5f) * CellSize);
    }

    public int Node(int level, int x, int z) => level * ColumnCount + z * Width + x;

    /// <summary>The column a point lies over, or false when it is off the grid.</summary>
    public bool TryCell(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    /// <summary>
    /// The walkable cell of column (<paramref name="cx"/>, <paramref name="cz"/>) that a body on
    /// <paramref name="fromNode"/> steps onto, or -1 when that column has no floor within a step of it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public int Step(int fromNode, int cx, int cz)
    {
        if (cx < 0 || cz < 0 || cx >= Width || cz >= Depth) return -1;
        int level = fromNode / ColumnCount;
        float h = _height[fromNode];
        int col = cz * Width + cx;
        int best = -1;
        float bestDh = float.MaxValue;
        for (int l = Math.Max(0, level - 1); l <= Math.Min(LevelCount - 1, level + 1); l++)
        {
            int n = l * ColumnCount + col;
            if (!_floor[n] || _carved[n] != 0) continue;
            float dh = MathF.Abs(_height[n] - h);
            if (dh <= StepHeight + 1e-4f && dh < bestDh) { best = n; bestDh = dh; }
        }
        return best;
    }

    /// <summary>
    /// Walks the straight line from <paramref name="from"/> (on <paramref name="fromNode"/>) to <paramref name="to"/>
    /// cell by cell, stepping up and down where floors allow, and returns the cell it ends on, or -1 when the line
    /// leaves the walkable area. It never cuts the corner between two cells diagonally.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public int Trace(int fromNode, Vector3 from, Vector3 to) => Trace(fromNode, from, to, null);

    /// <summary>As <see cref="Trace(int, Vector3, Vector3)"/>, adding each cell stepped onto to <paramref name="cells"/> (not the first).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int Trace(int fromNode, Vector3 from, Vector3 to, List<int>? cells)
    {
        float gx0 = (from.X - OriginX) / CellSize, gz0 = (from.Z - OriginZ) / CellSize;
        float gx1 = (to.X - OriginX) / CellSize, gz1 = (to.Z - OriginZ) / CellSize;
        int x = CellX(fromNode), z = CellZ(fromNode);
        int ex = (int)MathF.Floor(gx1), ez = (int)MathF.Floor(gz1);
        if (ex < 0 || ez < 0 || ex >= Width || ez >= Depth) return -1;
        int sx = Math.Sign(ex - x), sz = Math.Sign(ez - z);
        int nx = Math.Abs(ex - x), nz = Math.Abs(ez - z);
        float dx = MathF.Abs(gx1 - gx0), dz = MathF.Abs(gz1 - gz0);
        float tDeltaX = dx > 1e-9f ? 1f / dx : float.PositiveInfinity;
        float tDeltaZ = dz > 1e-9f ? 1f / dz : float.PositiveInfinity;
        // from the start point to the first cell boundary on each axis, in fractions of the whole line
        float tMaxX = sx > 0 ? (x + 1 - gx0) * tDeltaX : sx < 0 ? (gx0 - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (z + 1 - gz0) * tDeltaZ : sz < 0 ? (gz0 - z) * tDeltaZ : float.PositiveInfinity;
        int node = fromNode;
        // exactly nx + nz cell moves, so rounding can never carry the walk past the end cell
        while (nx > 0 || nz > 0)
        {
            bool stepX, stepZ;
            if (nz == 0) { stepX = true; stepZ = false; }
            else if (nx == 0) { stepX = false; stepZ = true; }
            else if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f) { stepX = stepZ = true; }
            else { stepX = tMaxX < tMaxZ; stepZ = !stepX; }
            if (stepX && stepZ)
            {
                // through a corner: both side cells must be open
                if (Step(node, x + sx, z) < 0 || Step(node, x, z + sz) < 0) return -1;
            }
            if (stepX) { x += sx; nx--; tMaxX += tDeltaX; }
            if (stepZ) { z += sz; nz--; tMaxZ += tDeltaZ; }
            node = Step(node, x, z);
            if (node < 0) return -1;
            cells?.Add(node);
        }
        return node;
    }

    /// <summary>
    /// The floor height under (x, z) for a body on <paramref name="node"/>, blended between the centres of the
    /// neighbouring cells it can step onto, so a walk up stairs of steps rises smoothly instead of in jumps.
    /// On a level floor it is exactly that floor's height.
    /// </summary>
    public float BlendedHeight(int node, float x, float z)
    {
        float h = _height[node];
        float gx = (x - OriginX) / CellSize - 0.5f, gz = (z - OriginZ) / CellSize - 0.5f;
        int ix = (int)MathF.Floor(gx), iz = (int)MathF.Floor(gz);
        float fx = gx - ix, fz = gz - iz;
        float h00 = At(ix, iz), h10 = At(ix + 1, iz), h01 = At(ix, iz + 1), h11 = At(ix + 1, iz + 1);
        if (h00 == h && h10 == h && h01 == h && h11 == h) return h;
        return (h00 * (1 - fx) + h10 * fx) * (1 - fz) + (h01 * (1 - fx) + h11 * fx) * fz;

        float At(int cx, int cz)
        {
            int n = Step(node, cx, cz);
            return n < 0 ? h : _height[n];
        }
    }

    /// <summary>A cell became walkable or stopped being so (carving), for the search's sectors to follow.</summary>
    internal event Action<int>? WalkabilityChanged;

    /// <summary>How many obstacles carve the cell now.</summary>
    internal int CarveCount(int node) => _carved[node];

    internal bool AddCarve(int node)
    {
        bool was = _carved[node] == 0;
        if (_carved[node] < ushort.MaxValue) _carved[node]++;
        bool closed = was && _floor[node];
        if (closed) WalkabilityChanged?.Invoke(node);
        return closed;
    }

    internal bool RemoveCarve(int node)
    {
        if (_carved[node] == 0) return false;
        _carved[node]--;
        bool opened = _carved[node] == 0 && _floor[node];
        if (opened) WalkabilityChanged?.Invoke(node);
        return opened;
    }
}
