using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// The colliders at rest round a moving one, gathered from the library's tree once for a box a little wider than its
/// own. While it stays inside that box and no collider was placed, removed, set moving or put to rest, its resting
/// neighbours are the same ones, so a step looks through this short list instead of walking the tree: a captor's
/// wide senses would otherwise walk a good part of the house every step.
/// </summary>
internal sealed class Neighbourhood
{
    /// <summary>How far the gathered box reaches past the collider's own on every side.</summary>
    public const float Margin = 1f;

    /// <summary>The resting colliders whose boxes meet <see cref="Box"/>, in the order the tree gave them.</summary>
    public readonly List<ColliderBinding> Resting = new();

    public JBoundingBox Box;

    /// <summary>The world's layout when gathered; -1 before the first gathering.</summary>
    public long Layout = -1;

    /// <summary>Whether the list still holds every resting collider that can meet <paramref name="box"/>.</summary>
    public bool Covers(in JBoundingBox box, long layout) =>
        Layout == layout
        && box.Min.X >= Box.Min.X && box.Min.Y >= Box.Min.Y && box.Min.Z >= Box.Min.Z
        && box.Max.X <= Box.Max.X && box.Max.Y <= Box.Max.Y && box.Max.Z <= Box.Max.Z;
}
