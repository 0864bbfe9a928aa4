namespace Hushwood.Platform.Physics;

/// <summary>An unordered pair of colliders, by their physics ids.</summary>
internal readonly record struct PairKey(long Low, long High)
{
    public static PairKey Of(Collider a, Collider b)
    {
        long x = a.EnsureId(), y = b.EnsureId();
        return x < y ? new PairKey(x, y) : new PairKey(y, x);
    }

    public bool Contains(long id) => Low == id || High == id;
}
