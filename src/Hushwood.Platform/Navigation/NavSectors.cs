using System.Runtime.CompilerServices;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// The grid cut into sectors for searching far: each level is split into square blocks of
/// <see cref="BlockSize"/> columns, and a sector is a piece of one block's floor on one level whose cells join up
/// inside the block. Where two sectors touch, the middle cell of each stretch of their shared edge is a gate, with
/// a step to the gate on the other side; a link's ends are gates too. Within a sector the walks between its gates
/// are worked out the first time a search passes through it and kept. Carving changes only the blocks it touches:
/// they are cut into sectors again, with the gates of their neighbours, when the next search comes.
/// </summary>
internal sealed class NavSectors
{
    public const int BlockSize = 16;

    /// <summary>A way out of a gate: a step over a sector edge (<see cref="Link"/> -1) or a link.</summary>
    public readonly record struct Exit(int To, float Cost, int Link);

    public sealed class Sector
    {
        public Sector(int block, int level) { Block = block; Level = level; }
        public int Block { get; }
        public int Level { get; }
        public List<int> Gates { get; } = new();
        /// <summary>Walk costs between gates, gate i to gate j at [i * count + j]; null until a search needs them.</summary>
        public float[]? Costs;
        /// <summary>The cells of each of those walks, both ends included.</summary>
        public int[][]? Walks;
    }

    readonly NavGrid _grid;
    readonly List<BakedLink> _links;
    readonly int[] _sectorOf;
    readonly List<Sector?> _sectors = new();
    readonly List<int>[] _blockSectors;
    readonly Dictionary<int, List<Exit>> _exits = new();
    readonly List<int>[] _linkEnds; // links that leave from a cell of each block (~index when walked back)
    readonly List<int>[] _linkArrivals; // cells of each block a link lands on
    readonly HashSet<int> _dirty = new();
    readonly int _blocksX, _blocksZ;
    // whether a block has baked floor on a level, at [level * blocks + block]: the floor never changes (carving only
    // closes floor), so a level a block has none on is passed over whenever the block is cut or joined
    readonly bool[] _floorOn;
    readonly SectorField _tableField;
    readonly Stack<int> _stack = new();

    public NavSectors(NavGrid grid, List<BakedLink> links)
    {
        _grid = grid;
        _links = links;
        _sectorOf = new int[grid.NodeCount];
        Array.Fill(_sectorOf, -1);
        _blocksX = (grid.Width + BlockSize - 1) / BlockSize;
        _blocksZ = (grid.Depth + BlockSize - 1) / BlockSize;
        _blockSectors = new List<int>[_blocksX * _blocksZ];
        _linkEnds = new List<int>[_blockSectors.Length];
        _linkArrivals = new List<int>[_blockSectors.Length];
        for (int b = 0; b < _blockSectors.Length; b++) { _blockSectors[b] = new(); _linkEnds[b] = new(); _linkArrivals[b] = new(); }
        for (int i = 0; i < links.Count; i++)
        {
            _linkEnds[BlockOf(links[i].StartNode)].Add(i);
            _linkArrivals[BlockOf(links[i].EndNode)].Add(links[i].EndNode);
            if (!links[i].Source.Bidirectional) continue;
            _linkEnds[BlockOf(links[i].EndNode)].Add(~i);
            _linkArrivals[BlockOf(links[i].StartNode)].Add(links[i].StartNode);
        }
        _floorOn = FloorPerLevelAndBlock();
        _tableField = new SectorField(this);
        for (int b = 0; b < _blockSectors.Length; b++) Cut(b);
        for (int b = 0; b < _blockSectors.Length; b++) Join(b);
        grid.WalkabilityChanged += node => _dirty.Add(BlockOf(node));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once at the bake: no time to warm up
    bool[] FloorPerLevelAndBlock()
    {
        int blocks = _blockSectors.Length, columns = _grid.ColumnCount, width = _grid.Width;
        var on = new bool[_grid.LevelCount * blocks];
        for (int node = 0; node < _grid.NodeCount; node++)
        {
            if (!_grid.IsFloor(node)) continue;
            int col = node % columns;
            on[node / columns * blocks + col / width / BlockSize * _blocksX + col % width / BlockSize] = true;
        }
        return on;
    }

    bool HasFloor(int level, int block) => _floorOn[level * _blockSectors.Length + block];

    /// <summary>
    /// A copy of <paramref name="from"/> for another grid of the same floor carved the same way, with links that end on
    /// the same cells: the same sectors, gates, walks and ways out, its own to cut again. The walks between gates are
    /// shared (never changed once worked out; a sector cut again gets new ones). With <paramref name="listen"/> off it
    /// does not follow the grid's carving (a copy kept to be copied again).
    /// </summary>
    public NavSectors(NavSectors from, NavGrid grid, List<BakedLink> links, bool listen)
    {
        _grid = grid;
        _links = links;
        _sectorOf = (int[])from._sectorOf.Clone();
        _blocksX = from._blocksX;
        _blocksZ = from._blocksZ;
        _floorOn = from._floorOn;
        _sectors = new List<Sector?>(from._sectors.Count);
        foreach (var s in from._sectors)
        {
            if (s == null) { _sectors.Add(null); continue; }
            var copy = new Sector(s.Block, s.Level) { Costs = s.Costs, Walks = s.Walks };
            copy.Gates.AddRange(s.Gates);
            _sectors.Add(copy);
        }
        _blockSectors = new List<int>[from._blockSectors.Length];
        _linkEnds = new List<int>[_blockSectors.Length];
        _linkArrivals = new List<int>[_blockSectors.Length];
        for (int b = 0; b < _blockSectors.Length; b++)
        {
            _blockSectors[b] = new List<int>(from._blockSectors[b]);
            _linkEnds[b] = new List<int>(from._linkEnds[b]);
            _linkArrivals[b] = new List<int>(from._linkArrivals[b]);
        }
        foreach (var (gate, exits) in from._exits) _exits[gate] = new List<Exit>(exits);
        foreach (int b in from._dirty) _dirty.Add(b);
        _tableField = new SectorField(this);
        if (listen) grid.WalkabilityChanged += node => _dirty.Add(BlockOf(node));
    }

    public NavGrid Grid => _grid;
    public int SectorOf(int node) => _sectorOf[node];
    public Sector Get(int sector) => _sectors[sector]!;
    /// <summary>Sector ids handed out so far; those of blocks cut again are empty.</summary>
    public int SectorSlots => _sectors.Count;
    public bool TryGet(int sector, out Sector s)
    {
        s = _sectors[sector]!;
        return s != null;
    }
    public int SectorCount => _sectors.Count(s => s != null);

    static readonly List<Exit> NoExits = new();
    /// <summary>The ways out of a gate (a list, so a search walks it without making an enumerator); do not change it.</summary>
    public List<Exit> ExitsOf(int gate) => _exits.TryGetValue(gate, out var list) ? list : NoExits;
    public BakedLink Link(int index) => _links[index];

    public int BlockOf(int node)
    {
        int col = _grid.ColumnOf(node);
        return col / _grid.Width / BlockSize * _blocksX + col % _grid.Width / BlockSize;
    }

    /// <summary>Brings the blocks that carving changed up to date: cut again, and the gates round them found again.</summary>
    public void Refresh()
    {
        if (_dirty.Count == 0) return;
        var touched = new HashSet<int>();
        foreach (int b in _dirty)
        {
            touched.Add(b);
            int bx = b % _blocksX, bz = b / _blocksX;
            if (bx > 0) touched.Add(b - 1);
            if (bx < _blocksX - 1) touched.Add(b + 1);
            if (bz > 0) touched.Add(b - _blocksX);
            if (bz < _blocksZ - 1) touched.Add(b + _blocksX);
        }
        foreach (int b in _dirty) Cut(b);
        foreach (int b in touched) ForgetGates(b);
        foreach (int b in touched) Join(b);
        _dirty.Clear();
    }

    /// <summary>Works out the walks between the gates of every sector that lacks them (at the end of a bake).</summary>
    public void FillTables()
    {
        for (int id = 0; id < _sectors.Count; id++)
            if (_sectors[id] != null) Table(id);
    }

    /// <summary>The walk costs and walks between a sector's gates, worked out now if not yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once at the bake: no time to warm up
    public Sector Table(int sector)
    {
        var s = _sectors[sector]!;
        if (s.Costs != null) return s;
        int k = s.Gates.Count;
        var costs = new float[k * k];
        var walks = new int[k * k][];
        // walks are the same both ways: from each gate only the gates after it are looked for, the rest reversed;
        // a gate in a straight walk is walked to straight, the others by searching the sector from the gate
        var cells = new List<int>();
        for (int i = 0; i < k; i++)
        {
            costs[i * k + i] = 0f;
            walks[i * k + i] = new[] { s.Gates[i] };
            bool filled = false;
            for (int j = i + 1; j < k; j++)
            {
                cells.Clear();
                cells.Add(s.Gates[i]);
                float cost = StraightCost(s.Gates[i], s.Gates[j], cells);
                int[] walk;
                if (float.IsFinite(cost)) walk = cells.ToArray();
                else
                {
                    if (!filled) { _tableField.Fill(sector, s.Gates[i], -1, gatesAfter: i + 1); filled = true; }
                    cost = _tableField.Cost(s.Gates[j]);
                    walk = _tableField.WalkFromSource(s.Gates[j]);
                }
                costs[i * k + j] = costs[j * k + i] = cost;
                walks[i * k + j] = walk;
                var back = (int[])walk.Clone();
                Array.Reverse(back);
                walks[j * k + i] = back;
            }
        }
        s.Walks = walks;
        s.Costs = costs;
        return s;
    }

    /// <summary>
    /// The cost of the straight walk between two cells' centres (its length over the floor and its rise), adding
    /// the cells it steps onto to <paramref name="cells"/>; infinite when the line leaves the floor or ends elsewhere.
    /// </summary>
    public float StraightCost(int a, int b, List<int>? cells)
    {
        var pa = _grid.NodePosition(a);
        var pb = _grid.NodePosition(b);
        if (_grid.Trace(a, pa, pb, cells) != b) return float.PositiveInfinity;
        return MathF.Sqrt((pb.X - pa.X) * (pb.X - pa.X) + (pb.Z - pa.Z) * (pb.Z - pa.Z)) + MathF.Abs(pb.Y - pa.Y);
    }

    public (int x0, int z0, int x1, int z1) BlockBounds(int block)
    {
        int bx = block % _blocksX, bz = block / _blocksX;
        int x0 = bx * BlockSize, z0 = bz * BlockSize;
        return (x0, z0, Math.Min(_grid.Width, x0 + BlockSize), Math.Min(_grid.Depth, z0 + BlockSize));
    }

    // ---- building --------------------------------------------------------------------------------------

    /// <summary>Labels the walkable cells of a block with new sectors, one per piece that joins up inside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once at the bake: no time to warm up
    void Cut(int block)
    {
        foreach (int old in _blockSectors[block])
        {
            foreach (int gate in _sectors[old]!.Gates) _exits.Remove(gate);
            _sectors[old] = null;
        }
        _blockSectors[block].Clear();
        var (x0, z0, x1, z1) = BlockBounds(block);
        // cells of a level without floor here are on no sector and never will be
        for (int level = 0; level < _grid.LevelCount; level++)
        {
            if (!HasFloor(level, block)) continue;
            for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
                _sectorOf[_grid.Node(level, x, z)] = -1;
        }
        for (int level = 0; level < _grid.LevelCount; level++)
        if (HasFloor(level, block))
        for (int z = z0; z < z1; z++)
        for (int x = x0; x < x1; x++)
        {
            int node = _grid.Node(level, x, z);
            if (_sectorOf[node] >= 0 || !_grid.IsWalkable(node)) continue;
            int id = _sectors.Count;
            _sectors.Add(new Sector(block, level));
            _blockSectors[block].Add(id);
            _sectorOf[node] = id;
            _stack.Push(node);
            while (_stack.Count > 0)
            {
                int n = _stack.Pop();
                int cx = _grid.CellX(n), cz = _grid.CellZ(n);
                // diagonal moves need both side cells open, so the four straight neighbours join everything
                Visit(cx + 1, cz); Visit(cx - 1, cz); Visit(cx, cz + 1); Visit(cx, cz - 1);

                void Visit(int vx, int vz)
                {
                    if (vx < x0 || vz < z0 || vx >= x1 || vz >= z1) return;
                    int m = _grid.Step(n, vx, vz);
                    if (m < 0 || _grid.LevelOf(m) != level || _sectorOf[m] >= 0) return;
                    _sectorOf[m] = id;
                    _stack.Push(m);
                }
            }
        }
    }

    void ForgetGates(int block)
    {
        foreach (int id in _blockSectors[block])
        {
            var s = _sectors[id]!;
            foreach (int gate in s.Gates) _exits.Remove(gate);
            s.Gates.Clear();
            s.Costs = null;
            s.Walks = null;
        }
    }

    /// <summary>
    /// Finds the gates of a block's sectors: every straight step from one of its cells into another sector, taken
    /// in stretches of side-by-side cells with the middle of each stretch kept, and the links leaving from it.
    /// Steps are the same both ways, so the block on the other side keeps the same pair.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once at the bake: no time to warm up
    void Join(int block)
    {
        var crossings = _crossings;
        crossings.Clear();
        int lists = 0;
        var (x0, z0, x1, z1) = BlockBounds(block);
        float cell = _grid.CellSize;
        for (int level = 0; level < _grid.LevelCount; level++)
        if (HasFloor(level, block))
        for (int z = z0; z < z1; z++)
        for (int x = x0; x < x1; x++)
        {
            int a = _grid.Node(level, x, z);
            int sa = _sectorOf[a];
            if (sa < 0) continue;
            for (int d = 0; d < 4; d++)
            {
                int dx = d == 0 ? 1 : d == 1 ? -1 : 0, dz = d == 2 ? 1 : d == 3 ? -1 : 0;
                int b = _grid.Step(a, x + dx, z + dz);
                if (b < 0) continue;
                int sb = _sectorOf[b];
                if (sb < 0 || sb == sa) continue;
                var key = (sa, sb, d);
                if (!crossings.TryGetValue(key, out var list))
                {
                    // the lists of earlier joins are used again, emptied
                    if (lists == _crossingLists.Count) _crossingLists.Add(new());
                    list = _crossingLists[lists++];
                    list.Clear();
                    crossings[key] = list;
                }
                list.Add((a, b));
            }
        }
        foreach (var (_, list) in crossings)
        {
            int runStart = 0;
            for (int i = 1; i <= list.Count; i++)
            {
                if (i < list.Count && SideBySide(list[i - 1].a, list[i].a)) continue;
                var (a, b) = list[(runStart + i - 1) / 2];
                AddExit(a, new Exit(b, cell + MathF.Abs(_grid.FloorHeight(b) - _grid.FloorHeight(a)), -1));
                AddGate(b);
                runStart = i;
            }
        }
        foreach (int code in _linkEnds[block])
        {
            int index = code >= 0 ? code : ~code;
            var link = _links[index];
            int from = code >= 0 ? link.StartNode : link.EndNode, to = code >= 0 ? link.EndNode : link.StartNode;
            if (_sectorOf[from] < 0) continue;
            AddExit(from, new Exit(to, link.Cost, index));
            AddGate(to);
        }
        // a link from a block far off lands here: its end stays a gate however often this block is cut again
        foreach (int node in _linkArrivals[block]) AddGate(node);
    }

    // a join's crossings by pair of sectors and side, kept between joins with their lists (a dictionary cleared keeps
    // the order things are added in, so gates come out as they would from a new one)
    readonly Dictionary<(int from, int to, int dir), List<(int a, int b)>> _crossings = new();
    readonly List<List<(int a, int b)>> _crossingLists = new();

    bool SideBySide(int a, int b) =>
        _grid.LevelOf(a) == _grid.LevelOf(b) && Math.Abs(_grid.CellX(a) - _grid.CellX(b)) + Math.Abs(_grid.CellZ(a) - _grid.CellZ(b)) == 1;

    void AddExit(int gate, Exit exit)
    {
        AddGate(gate);
        if (!_exits.TryGetValue(gate, out var list)) _exits[gate] = list = new();
        list.Add(exit);
    }

    void AddGate(int node)
    {
        int id = _sectorOf[node];
        if (id < 0) return; // a link's far end on a carved cell: walked again once it opens and its block is cut anew
        var s = _sectors[id]!;
        if (s.Gates.Contains(node)) return;
        s.Gates.Add(node);
        s.Costs = null;
        s.Walks = null;
    }
}
