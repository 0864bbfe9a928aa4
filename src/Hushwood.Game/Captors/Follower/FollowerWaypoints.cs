using Hushwood.Platform.Services;

namespace Hushwood.Game.Captors.Follower;

/// <summary>The follower's draw of where to go next: a whole number from 1 to 38, and the waypoint it names.</summary>
public static class FollowerWaypoints
{
    public const int DrawFrom = 1, DrawBelow = 39;

    public static int Draw(GameRandom random) => random.Range(DrawFrom, DrawBelow);

    /// <summary>1 or 2 name the first waypoint, 3 or 4 the second, and so on to 37 or 38 for the nineteenth; 0 for any other number.</summary>
    public static int IndexFor(int number) => number is >= DrawFrom and < DrawBelow ? (number + 1) / 2 : 0;
}
