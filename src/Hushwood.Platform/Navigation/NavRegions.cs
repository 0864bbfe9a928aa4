namespace Hushwood.Platform.Navigation;

/// <summary>
/// Labels the walkable cells by which of them join up (walking or by any open link, either way). Two cells with
/// different labels have no path between them, so a search for a cut-off destination need not comb the whole
/// house. Working them out combs the grid once, so it is done only when a search has found a destination cut off
/// and the labels are out of date (carving or a link changed since).
/// </summary>
internal sealed class NavRegions
{
    readonly NavGrid _grid;
    readonly List<BakedLink> _links;
    readonly Dictionary<int, List<int>> _linked = new();
    readonly int[] _label;
    readonly bool[] _linkOpen;
    readonly Stack<int> _stack = new();
    int _version = -1;

    public NavRegions(NavGrid grid, List<BakedLink> links)
    {
        _grid = grid;
        _links = links;
        _label = new int[grid.NodeCount];
        _linkOpen = new bool[links.Count];
        for (int i = 0; i < links.Count; i++)
        {
            Add(links[i].StartNode, i);
            Add(links[i].EndNode, i);
        }

        void Add(int node, int link)
        {
            if (!_linked.TryGetValue(node, out var list)) _linked[node] = list = new();
            list.Add(link);
        }
    }

    /// <summary>The labels still match the grid and the links.</summary>
    public bool IsFresh(int version)
    {
        if (version != _version) return false;
        for (int i = 0; i < _links.Count; i++)
            if (_linkOpen[i] != _links[i].IsOpen) return false;
        return true;
    }

    /// <summary>The label of a walkable cell, or -1 for a cell that is not walkable; only meaningful while fresh.</summary>
    public int Of(int node) => _label[node];

    public void Refresh(int version)
    {
        _version = version;
        for (int i = 0; i < _links.Count; i++) _linkOpen[i] = _links[i].IsOpen;
        Array.Fill(_label, -1);
        int next = 0;
        for (int n = 0; n < _label.Length; n++)
        {
            if (_label[n] >= 0 || !_grid.IsWalkable(n)) continue;
            Fill(n, next++);
        }
    }

    void Fill(int seed, int label)
    {
        _label[seed] = label;
        _stack.Push(seed);
        while (_stack.Count > 0)
        {
            int node = _stack.Pop();
            int x = _grid.CellX(node), z = _grid.CellZ(node);
            // diagonal moves need both side cells open, so the four straight neighbours already join everything
            Visit(_grid.Step(node, x + 1, z));
            Visit(_grid.Step(node, x - 1, z));
            Visit(_grid.Step(node, x, z + 1));
            Visit(_grid.Step(node, x, z - 1));
            if (_linked.TryGetValue(node, out var links))
                foreach (int i in links)
                    if (_linkOpen[i]) Visit(_links[i].StartNode == node ? _links[i].EndNode : _links[i].StartNode);
        }

        void Visit(int n)
        {
            if (n < 0 || _label[n] >= 0 || !_grid.IsWalkable(n)) return;
            _label[n] = label;
            _stack.Push(n);
        }
    }
}
