using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// The colliders at rest round a moving one, gathered from the library's tree once for a box a little wider than its
/// own. While it stays inside that box and no collider came to rest or was placed within it, its resting neighbours
/// are the same ones (one that began to move since is found among the movers instead), so a step looks through this
/// short list rather than walking the tree: a captor's wide senses would otherwise walk a good part of the house
/// every step.
/// </summary>
internal sealed class Neighbourhood
{
    /// <summary>How far the gathered box reaches past the collider's own on every side.</summary>
    public const float Margin = 1f;

    /// <summary>The resting colliders whose boxes met <see cref="Box"/> when gathered, in the order the tree gave them.</summary>
    public readonly List<ColliderBinding> Resting = new();

    public JBoundingBox Box;

    /// <summary>A collider came to rest or was placed within <see cref="Box"/> since it was gathered (or it never was).</summary>
    public bool Stale = true;

    /// <summary>Whether the list still holds every resting collider that can meet <paramref name="box"/>.</summary>
    public bool Covers(in JBoundingBox box) =>
        !Stale
        && box.Min.X >= Box.Min.X && box.Min.Y >= Box.Min.Y && box.Min.Z >= Box.Min.Z
        && box.Max.X <= Box.Max.X && box.Max.Y <= Box.Max.Y && box.Max.Z <= Box.Max.Z;

    /// <summary>A collider now rests or was placed in <paramref name="at"/>: gathered again next time when that lies within.</summary>
    public void Settled(in JBoundingBox at)
    {
        if (!Stale && !JBoundingBox.Disjoint(at, Box)) Stale = true;
    }
}
