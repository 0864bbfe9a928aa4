using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// The captors' routes in the real house: the search over sectors finds a path wherever the search over the whole
/// grid does, with the same outcome and about the same length, and keeps to walkable floor.
/// </summary>
public class HouseRouteTests
{
    static readonly Lazy<Engine> House = new(() =>
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        engine.Scenes.LoadNow(SceneNames.Game);
        engine.Run(1f);
        return engine;
    });

    static Vector3 At(string name) => House.Value.Scene.FindIncludingInactive(name)!.Transform.Position;

    static readonly string[] Names =
        Enumerable.Range(1, 16).Select(HouseNames.MorthaWaypoint).Concat(Enumerable.Range(1, 9).Select(HouseNames.RoderuWaypoint)).ToArray();

    public static TheoryData<string> Waypoints() => new(Names);

    /// <summary>From one waypoint to every other waypoint of both captors and to the far places of the house.</summary>
    [Theory]
    [MemberData(nameof(Waypoints))]
    public void From_each_waypoint_the_sector_search_matches_the_whole_grid_search(string from)
    {
        var nav = House.Value.Scene.Navigation();
        var targets = Names.Where(n => n != from).Select(n => (name: n, at: At(n))).ToList();
        targets.Add(("the attic", new Vector3((Levels.X0 + Levels.X1) * 0.5f + 9f, Levels.AtticY, (Levels.Z0 + Levels.Z1) * 0.5f)));
        targets.Add(("the far corner of the yard", new Vector3(Levels.X1 - 1f, Levels.YardY, Levels.Z1 - 1f)));
        var start = At(from);
        foreach (var (name, to) in targets)
        {
            var grid = nav.CalculateGridPath(start, to);
            var sectors = nav.CalculatePath(start, to);
            if (sectors.Status == NavPathStatus.Complete) Assert.True(nav.LastPathFoundOverGates, $"{from} to {name}: searched over the whole grid");
            Assert.True(grid.Status == sectors.Status, $"{from} to {name}: {sectors.Status}, the whole grid says {grid.Status}");
            if (grid.Status == NavPathStatus.Invalid) continue;
            Assert.True(sectors.Length <= grid.Length * 1.1f + 0.5f, $"{from} to {name}: {sectors.Length:0.0} m, the whole grid {grid.Length:0.0} m");
            Assert.True(Vector3.Distance(sectors.Corners[^1], grid.Corners[^1]) < 0.5f, $"{from} to {name}: ends at {sectors.Corners[^1]}, not {grid.Corners[^1]}");
            Assert.True(StaysOnFloor(nav, sectors), $"{from} to {name}: leaves the walkable floor");
        }
    }

    /// <summary>Each straight leg walks over walkable cells, stepping up and down as the floor allows, as an agent walks it.</summary>
    static bool StaysOnFloor(NavWorld nav, NavPath path)
    {
        var c = path.Corners;
        for (int i = 1; i < c.Count; i++)
            if (!path.IsLinkSegment(i - 1) && nav.Grid!.Trace(path.NodeAt(i - 1), c[i - 1], c[i]) < 0) return false;
        return true;
    }
}
