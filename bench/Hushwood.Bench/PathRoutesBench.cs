using System.Diagnostics;
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.scenes.house;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>
/// The captors' real routes in the house: a path search between every ordered pair of Mortha's waypoints and of
/// Roderu's, as they search when they set off for the next. Each route is timed as the median of a few searches
/// (so one route's figure is what that search costs), then the median and the worst over all routes are reported,
/// with the first search of each route (a cold cache) kept apart, and the slowest route named; and how long the
/// scene's navigation bake took.
/// </summary>
public static class PathRoutesBench
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        var nav = scene.Navigation();

        var routes = new List<(string name, Vector3 from, Vector3 to)>();
        AddPairs(routes, scene, Enumerable.Range(1, 16).Select(HouseNames.MorthaWaypoint).ToArray());
        AddPairs(routes, scene, Enumerable.Range(1, 9).Select(HouseNames.RoderuWaypoint).ToArray());

        var cold = new double[routes.Count];
        var warm = new double[routes.Count];
        int complete = 0;
        for (int r = 0; r < routes.Count; r++)
        {
            var (_, from, to) = routes[r];
            long start = Stopwatch.GetTimestamp();
            var path = nav.CalculatePath(from, to);
            cold[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (path.Status == NavPathStatus.Complete) complete++;
        }
        for (int r = 0; r < routes.Count; r++)
        {
            var (_, from, to) = routes[r];
            warm[r] = Medians.Micros(() => nav.CalculatePath(from, to), batches: 7, perBatch: 3);
        }
        int slowest = Array.IndexOf(warm, warm.Max());
        int slowestCold = Array.IndexOf(cold, cold.Max());
        yield return ("path_bake_ms", Math.Round(nav.LastBakeMilliseconds, 1));
        yield return ("path_routes", routes.Count);
        yield return ("path_routes_complete", complete);
        yield return ("path_routes_median_us", Math.Round(Medians.Median((double[])warm.Clone()), 2));
        yield return ("path_routes_worst_us", Math.Round(warm.Max(), 2));
        yield return ("path_routes_worst_route", routes[slowest].name);
        yield return ("path_routes_first_search_median_us", Math.Round(Medians.Median((double[])cold.Clone()), 2));
        yield return ("path_routes_first_search_worst_us", Math.Round(cold.Max(), 2));
        yield return ("path_routes_first_search_worst_route", routes[slowestCold].name);
    }

    static void AddPairs(List<(string, Vector3, Vector3)> routes, Scene scene, string[] names)
    {
        var points = names.Select(n => scene.FindIncludingInactive(n)?.Transform.Position ?? throw new InvalidOperationException($"the house has no waypoint {n}")).ToArray();
        for (int a = 0; a < points.Length; a++)
        for (int b = 0; b < points.Length; b++)
            if (a != b) routes.Add(($"{names[a]}->{names[b]}", points[a], points[b]));
    }
}
