namespace Hushwood.Platform.Rendering;

/// <summary>
/// The order a renderer draws the surfaces it sorts: by the material's queue first (a higher queue is drawn later,
/// so a surface in queue 2002 comes after all the ordinary solid geometry of queue 2000), then solid surfaces nearest
/// first (what they hide is rejected before it is shaded) and see-through ones farthest first (they blend over what
/// lies behind them). Equal places keep the scene's order, so touching surfaces do not flicker between frames.
/// </summary>
public static class DrawOrder
{
    public static int Solid(int queueA, float nearA, int orderA, int queueB, float nearB, int orderB) =>
        queueA != queueB ? queueA.CompareTo(queueB) : nearA != nearB ? nearA.CompareTo(nearB) : orderA.CompareTo(orderB);

    public static int SeeThrough(int queueA, float distanceA, int orderA, int queueB, float distanceB, int orderB) =>
        queueA != queueB ? queueA.CompareTo(queueB) : distanceA != distanceB ? distanceB.CompareTo(distanceA) : orderA.CompareTo(orderB);
}
