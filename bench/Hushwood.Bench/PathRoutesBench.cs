using System.Diagnostics;
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>
/// The captors' real routes in the house: a path search between every ordered pair of Mortha's waypoints and of
/// Roderu's, as they search when they set off for the next. First each route once, in order, in a freshly loaded
/// house (what the first night meets, code not yet warm); then each route searched alone many times, each search
/// timed by itself: the median over routes of each route's median, the slowest route, the slowest single search of
/// all and how many took over a millisecond, with the garbage collections that ran meanwhile (a collection's pause
/// lands on whichever search it interrupts). Also the navigation bake of the house, the routes' lengths, and a search
/// from the kitchen to the yard right after each door's obstacle is switched (opened or shut again).
/// </summary>
public static class PathRoutesBench
{
    const int Repeats = 15;

    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        var nav = scene.Navigation();
        double bakeMs = nav.LastBakeMilliseconds;
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);

        var routes = new List<(string name, Vector3 from, Vector3 to)>();
        AddPairs(routes, scene, Enumerable.Range(1, 16).Select(HouseNames.MorthaWaypoint).ToArray());
        AddPairs(routes, scene, Enumerable.Range(1, 9).Select(HouseNames.RoderuWaypoint).ToArray());

        int gc0 = GC.CollectionCount(0);
        var first = new double[routes.Count];
        int complete = 0;
        double metres = 0;
        for (int r = 0; r < routes.Count; r++)
        {
            var (_, from, to) = routes[r];
            long start = Stopwatch.GetTimestamp();
            var path = nav.CalculatePath(from, to);
            first[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (path.Status == NavPathStatus.Complete) complete++;
            metres += path.Length;
        }

        int firstGcs = GC.CollectionCount(0) - gc0;
        gc0 = GC.CollectionCount(0);
        int over1ms = 0;
        var medians = new double[routes.Count];
        var worst = new double[routes.Count];
        var samples = new double[Repeats];
        for (int r = 0; r < routes.Count; r++)
        {
            var (_, from, to) = routes[r];
            for (int i = 0; i < Repeats; i++)
            {
                long start = Stopwatch.GetTimestamp();
                nav.CalculatePath(from, to);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            worst[r] = samples.Max();
            over1ms += samples.Count(x => x > 1000);
            medians[r] = Medians.Median(samples);
        }
        int repeatGcs = GC.CollectionCount(0) - gc0;
        // a door's obstacle lets go of its cells or carves them again, then a captor searches: the search brings the
        // sectors of the blocks round that door up to date first
        var doors = scene.FindComponents<NavObstacle>().Where(o => o.Owner.ActiveInHierarchy).ToList();
        var wasOn = doors.Select(d => d.Enabled).ToList();
        var kitchen = routes[0].from;
        var yard = routes[14].to;
        var afterDoor = new List<double>();
        for (int round = 0; round < 3; round++)
            foreach (var door in doors)
            {
                door.Enabled = !door.Enabled;
                long start = Stopwatch.GetTimestamp();
                nav.CalculatePath(kitchen, yard);
                afterDoor.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        for (int i = 0; i < doors.Count; i++) doors[i].Enabled = wasOn[i];

        yield return ("path_bake_ms", Math.Round(bakeMs, 1));
        yield return ("path_routes", routes.Count);
        yield return ("path_routes_complete", complete);
        yield return ("path_routes_mean_m", Math.Round(metres / routes.Count, 1));
        yield return ("path_routes_median_us", Math.Round(Medians.Median((double[])medians.Clone()), 2));
        yield return ("path_routes_slowest_route_median_us", Math.Round(medians.Max(), 2));
        yield return ("path_routes_slowest_route", routes[Array.IndexOf(medians, medians.Max())].name);
        yield return ("path_routes_worst_single_us", Math.Round(worst.Max(), 2));
        yield return ("path_routes_searches_over_1ms", over1ms);
        yield return ("path_routes_searches", routes.Count * Repeats);
        yield return ("path_routes_collections_during_searches", repeatGcs);
        yield return ("path_routes_first_pass_median_us", Math.Round(Medians.Median((double[])first.Clone()), 2));
        yield return ("path_routes_first_pass_worst_us", Math.Round(first.Max(), 2));
        yield return ("path_routes_first_pass_worst_route", routes[Array.IndexOf(first, first.Max())].name);
        yield return ("path_routes_first_pass_collections", firstGcs);
        yield return ("path_door_obstacles", doors.Count);
        yield return ("path_after_door_change_median_us", Math.Round(Medians.Median(afterDoor.ToArray()), 2));
        yield return ("path_after_door_change_worst_us", Math.Round(afterDoor.DefaultIfEmpty(0).Max(), 2));
    }

    static void AddPairs(List<(string, Vector3, Vector3)> routes, Scene scene, string[] names)
    {
        var points = names.Select(n => scene.FindIncludingInactive(n)?.Transform.Position ?? throw new InvalidOperationException($"the house has no waypoint {n}")).ToArray();
        for (int a = 0; a < points.Length; a++)
        for (int b = 0; b < points.Length; b++)
            if (a != b) routes.Add(($"{names[a]}->{names[b]}", points[a], points[b]));
    }
}
