/*
 * Keeps a link's snapped ends fixed but works out openness and cost from the source at each read.
 */
using System.Numerics;

namespace Hushwood.Platform.Navigation;

/// <summary>A link whose ends were snapped onto grid cells at bake time.</summary>
internal sealed class BakedLink
{
    public BakedLink(NavLink source, int startNode, Vector3 start, int endNode, Vector3 end)
    {
        Source = source; StartNode = startNode; Start = start; EndNode = endNode; End = end;
    }

    public NavLink Source { get; }
    public int StartNode { get; }
    public Vector3 Start { get; }
    public int EndNode { get; }
    public Vector3 End { get; }

    public bool IsOpen => Source.IsActiveAndEnabled && !Source.Owner.IsDestroyed;
    /// <summary>
    /// A scale of zero or less counts as 0.01, so ends 4 apart still cost 0.04.
    /// </summary>
    public float Cost => Vector3.Distance(Start, End) * MathF.Max(0.01f, Source.CostScale);
}
