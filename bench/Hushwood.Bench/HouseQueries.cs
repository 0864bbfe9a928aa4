using System.Numerics;
using Hushwood;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>
/// Single queries in the real house, each the median of many: a ray cast, a move of the player's capsule and
/// path searches across the navigation grid from the kitchen to the far yard and to the attic.
/// </summary>
public static class HouseQueries
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        var physics = scene.Physics();
        var nav = scene.Navigation();

        // rays from points spread over the house, at eye height on each storey, in every direction
        var random = new Random(7);
        var rays = new (Vector3 from, Vector3 dir)[256];
        float[] storeys = { Levels.CellarY, Levels.GroundY, Levels.UpperY, Levels.AtticY };
        for (int i = 0; i < rays.Length; i++)
        {
            var from = new Vector3(
                Levels.X0 + (float)random.NextDouble() * (Levels.X1 - Levels.X0),
                storeys[i % storeys.Length] + 1.6f,
                Levels.Z0 + (float)random.NextDouble() * (Levels.Z1 - Levels.Z0));
            var dir = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, ((float)random.NextDouble() - 0.5f) * 0.5f, (float)random.NextDouble() - 0.5f));
            rays[i] = (from, dir);
        }
        int next = 0, hits = 0;
        double rayUs = Medians.Micros(() =>
        {
            var (from, dir) = rays[next++ & (rays.Length - 1)];
            if (physics.Raycast(from, dir, 30f, PhysicsWorld.AllLayers, out _)) hits++;
        }, perBatch: 256);
        yield return ("house_ray_cast_us", Math.Round(rayUs, 3));
        yield return ("house_ray_cast_hit_share", Math.Round(hits / (double)Math.Max(1, next), 2));

        // the player's capsule walking circles (and into the walls) in the bedroom he wakes in, the kitchen, the
        // corridors of both storeys and the stair hall, gravity included: the median over all of those
        var body = HeadlessFrames.AddWalker(scene);
        var moves = new List<double>();
        var spots = new List<Vector3> { body.Transform.Position };
        foreach (int waypoint in new[] { 2, 9, 10, 8 }) spots.Add(Waypoint(scene, HouseNames.MorthaWaypoint(waypoint)) + new Vector3(0, 1.25f, 0));
        foreach (var spot in spots)
        {
            body.Transform.Position = spot;
            engine.Frame(1f / 60f);
            float t = 0f;
            moves.AddRange(Medians.Samples(() =>
            {
                t += 0.02f;
                var step = new Vector3(MathF.Sin(t * 0.7f), 0, MathF.Cos(t * 0.7f)) * 2.5f + new Vector3(0, -9.81f, 0);
                body.Move(step * 0.02f);
            }, batches: 41, perBatch: 25));
        }
        yield return ("house_character_move_us", Math.Round(Medians.Median(moves.ToArray()), 3));
        yield return ("house_character_move_us_slowest_batch", Math.Round(moves.Max(), 3));

        // path searches across the grid from the kitchen sink
        var kitchen = Waypoint(scene, HouseNames.MorthaWaypoint(1));
        var yard = Waypoint(scene, HouseNames.MorthaWaypoint(16));
        var attic = new Vector3((Levels.X0 + Levels.X1) * 0.5f + 9f, Levels.AtticY, (Levels.Z0 + Levels.Z1) * 0.5f);
        foreach (var (name, to) in new[] { ("yard", yard), ("attic", attic) })
        {
            var path = nav.CalculatePath(kitchen, to);
            double us = Medians.Micros(() => nav.CalculatePath(kitchen, to), batches: 51, perBatch: 10);
            yield return ($"path_kitchen_to_{name}_us", Math.Round(us, 2));
            yield return ($"path_kitchen_to_{name}_status", path.Status.ToString());
            yield return ($"path_kitchen_to_{name}_m", Math.Round(path.Length, 1));
        }
    }

    static Vector3 Waypoint(Hushwood.Platform.Scenes.Scene scene, string name) =>
        scene.FindIncludingInactive(name)?.Transform.Position ?? throw new InvalidOperationException($"the house has no waypoint {name}");
}
