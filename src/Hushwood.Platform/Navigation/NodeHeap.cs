using System.Runtime.CompilerServices;
namespace Hushwood.Platform.Navigation;

/// <summary>A binary min-heap of grid nodes by estimated path cost; stale entries are skipped by the search.</summary>
internal sealed class NodeHeap
{
    (float cost, int node)[] _items = new (float, int)[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public void Push(int node, float cost)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_items[parent].cost <= cost) break;
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = (cost, node);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // searched a few times a minute: optimised from the first search, not after dozens
    public int Pop()
    {
        int top = _items[0].node;
        var last = _items[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _items[child + 1].cost < _items[child].cost) child++;
            if (_items[child].cost >= last.cost) break;
            _items[i] = _items[child];
            i = child;
        }
        if (Count > 0) _items[i] = last;
        return top;
    }
}
