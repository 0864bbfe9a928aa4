/*
 * Checks that the house's navigation grid lets the captors get about. Waypoints supplies the names
 * for two theories, one asking that each point lies on the grid and one that a complete path leads
 * to it. A third theory asks the same of fixed far places, and the paths all start from Mortha's
 * first waypoint.
 */
using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;

namespace Hushwood.Game.Tests.Scenes.House;

public class HouseNavigationTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;

    public HouseNavigationTests(HouseScene house) => _house = house;

    /// <summary>
    /// Gives 25 names, 16 of Mortha's and 9 of Roderu's, so both captors' points must hang together
    /// on one grid.
    /// </summary>
    public static IEnumerable<object[]> Waypoints() =>
        Enumerable.Range(1, 16).Select(i => new object[] { HouseNames.MorthaWaypoint(i) })
            .Concat(Enumerable.Range(1, 9).Select(i => new object[] { HouseNames.RoderuWaypoint(i) }));

    Vector3 At(string name) => _house.Engine.Scene.FindIncludingInactive(name)!.Transform.Position;

    [Theory]
    [MemberData(nameof(Waypoints))]
    public void Every_waypoint_stands_on_the_walkable_grid(string waypoint)
    {
        var nav = _house.Engine.Scene.Navigation();
        Assert.True(nav.NearestPoint(At(waypoint), 0.6f, out var hit), $"{waypoint} at {At(waypoint)} is off the grid");
        // Height counts in this distance: a grid point 0.5 to the side and 0.4 above is about 0.64
        // away and fails.
        Assert.True(Vector3.Distance(hit.Position, At(waypoint)) < 0.6f);
    }

    [Theory]
    [MemberData(nameof(Waypoints))]
    public void Every_waypoint_can_be_walked_to_from_the_first_one(string waypoint)
    {
        var nav = _house.Engine.Scene.Navigation();
        var path = nav.CalculatePath(At(HouseNames.MorthaWaypoint(1)), At(waypoint));
        // Anything but Complete fails, so a path that stops short of the waypoint is not accepted.
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    /// <summary>
    /// The text only names the place in the failure message; the coordinates are typed in, so they
    /// must be changed by hand if the place moves in the house.
    /// </summary>
    public static TheoryData<string, float, float, float> FarPlaces => new()
    {
        { "the attic, up its ladder", 27f, 15f, 12f },
        { "the boat's dock, down the sewer ladder", 2.3f, -4.5f, 33f },
        { "the helicopter", 62f, 5.05f, 4f },
        { "the garage", -7f, 5f, 12.5f },
        { "the baby's home", 58f, 5f, 58f },
    };

    [Theory]
    [MemberData(nameof(FarPlaces))]
    public void A_captor_can_find_a_way_from_the_sink_to(string place, float x, float y, float z)
    {
        var path = _house.Engine.Scene.Navigation().CalculatePath(At(HouseNames.MorthaWaypoint(1)), new Vector3(x, y, z));
        Assert.True(path.Status == NavPathStatus.Complete, $"no way to {place}");
    }
}
