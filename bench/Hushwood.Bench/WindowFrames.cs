using System.Diagnostics;
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Desktop;
using Hushwood.Game;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Bench;

/// <summary>
/// Frames of play in a real window at 1280x720 without vertical sync: the first morning is stepped through without
/// drawing, then the player stands at fixed spots of the house looking along them (and once at Mortha, close by) and
/// each spot's frames are timed. Per spot: the median, p95 and p99 of the frames' wall time, and the process's CPU
/// time per frame over all its threads (the software rasteriser's included), which a loaded machine cannot hide.
/// </summary>
public static class WindowFrames
{
    const float Dt = 1f / 60f;

    /// <summary>Where the player stands (feet) and the point he looks at.</summary>
    public readonly record struct Spot(string Name, Vector3 Feet, Vector3 LookAt);

    public static readonly Spot[] Spots =
    {
        new("bedroom", new(5.5f, Levels.UpperY, 6.5f), new(9f, Levels.UpperY + 1.2f, 3f)),
        new("upper_corridor", new(3f, Levels.UpperY, 12f), new(30f, Levels.UpperY + 1.4f, 12f)),
        new("ground_corridor", new(3f, Levels.GroundY, 12f), new(30f, Levels.GroundY + 1.4f, 12f)),
        new("kitchen", new(8.5f, Levels.GroundY, 16f), new(4.2f, Levels.GroundY + 1f, 22.2f)),
        new("stair_hall", new(26.55f, Levels.GroundY, 18.5f), new(26.55f, Levels.GroundY + 2.5f, 22.5f)),
        new("cellar", new(32f, Levels.CellarY, 18f), new(18f, Levels.CellarY + 1f, 7f)),
        new("yard", new(20f, Levels.YardY, 32f), new(18f, Levels.GroundY + 3f, 12f)),
    };

    /// <summary>Spots timed with the security monitors on (not in the all-spots figures): at the desk facing them, and in the kitchen.</summary>
    public static readonly Spot[] MonitorSpots =
    {
        new("monitors_watched", new(33.3f, Levels.GroundY, 21.2f), new(33.3f, Levels.GroundY + 1.5f, 23.1f)),
        new("monitors_unwatched", new(8.5f, Levels.GroundY, 16f), new(4.2f, Levels.GroundY + 1f, 22.2f)),
    };

    /// <param name="quality">the stored graphics setting to play at (0 medium, 1 low, 2 high)</param>
    /// <param name="frames">timed frames per spot</param>
    /// <param name="shots">a folder to save a picture of each spot in (SPOT.png), or null</param>
    public static IEnumerable<(string, object)> Measure(int quality = 0, int frames = 240, string? shots = null)
    {
        if (!DisplayCheck.CanOpenWindow())
        {
            yield return ("window", "not measured: no display");
            yield break;
        }
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.GraphSettings, quality);
        var engine = GameHost.CreateEngine(new LaunchOptions(), settings, 1);
        var results = new List<(string, object)>();
        using (var window = GameWindow.Open(engine, 1280, 720, fullscreen: false, vsync: false))
        {
            var scene = engine.Scenes.LoadNow(SceneNames.Game);
            // the morning's caption and the climb out of bed, undrawn: play starts when Mortha sets off
            var mortha = scene.FindIncludingInactive(MorthaNames.Parent)!.GetComponent<EnemyAIMortha>()!;
            for (int i = 0; i < 60 * 40 && !mortha.Enabled; i++) engine.Frame(Dt);
            for (int i = 0; i < 60; i++) engine.Frame(Dt);
            // she would find the player at some of the spots and end the day: her mind rests, her figure stays
            mortha.Enabled = false;
            for (int i = 0; i < 30; i++) window.RunFrame(Dt);

            var all = new List<double>();
            double allCpu = 0;
            foreach (var spot in Spots)
            {
                var (times, cpu) = Play(window, () =>
                {
                    PlayerPose.Teleport(scene, spot.Feet, null);
                    PlayerPose.LookAt(scene, spot.LookAt);
                }, frames, ShotPath(shots, spot.Name));
                results.AddRange(Figures("window_" + spot.Name, times, cpu));
                results.Add(("window_" + spot.Name + "_triangles", window.Renderer.DrawnTriangles));
                all.AddRange(times);
                allCpu += cpu;
            }

            var her = mortha.Transform.Position;
            var (mTimes, mCpu) = Play(window, () =>
            {
                PlayerPose.Teleport(scene, her + new Vector3(0f, 0f, -3.5f), null);
                PlayerPose.LookAt(scene, her + new Vector3(0f, 1.3f, 0f));
            }, frames, ShotPath(shots, "mortha_in_view"));
            results.AddRange(Figures("window_mortha_in_view", mTimes, mCpu));
            results.Add(("window_mortha_in_view_triangles", window.Renderer.DrawnTriangles));
            results.Add(("window_mortha_at", $"{her.X:0.0} {her.Y:0.0} {her.Z:0.0}"));
            all.AddRange(mTimes);
            allCpu += mCpu;
            results.AddRange(Figures("window_all_spots", all, allCpu / (Spots.Length + 1)));

            // the security monitors on: a camera's picture is drawn only while its screen may be seen
            foreach (var monitors in scene.FindComponents<cameraController>()) monitors.TurnOn();
            foreach (var spot in MonitorSpots)
            {
                var (times, cpu) = Play(window, () =>
                {
                    PlayerPose.Teleport(scene, spot.Feet, null);
                    PlayerPose.LookAt(scene, spot.LookAt);
                }, frames, ShotPath(shots, spot.Name));
                results.AddRange(Figures("window_" + spot.Name, times, cpu));
            }
            results.Add(("window_draw_calls_last_frame", window.Renderer.DrawCalls));
            results.Add(("window_static_batches", window.Renderer.BatchCount));
            results.Add(("window_static_vertices", window.Renderer.BatchVertices));
            results.Add(("window_static_builds", window.Renderer.BatchBuilds));
        }
        foreach (var r in results) yield return r;
    }

    /// <summary>Poses the player, settles, then times <paramref name="frames"/> frames: their wall times and the process's CPU ms per frame.</summary>
    static (List<double> times, double cpuMsPerFrame) Play(GameWindow window, Action pose, int frames, string? shot)
    {
        pose();
        for (int i = 0; i < 30; i++)
        {
            window.RunFrame(Dt);
            pose();
        }
        if (shot != null)
        {
            window.Screenshots.RequestScreenshot(shot);
            window.RunFrame(Dt);
            pose();
        }
        var times = new List<double>(frames);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            times.Add(window.RunFrame(Dt).TotalMilliseconds);
            pose();
        }
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        return (times, cpu);
    }

    static string? ShotPath(string? folder, string spot) => folder == null ? null : Path.Combine(folder, spot + ".png");

    static IEnumerable<(string, object)> Figures(string prefix, List<double> times, double cpu)
    {
        var sorted = times.OrderBy(t => t).ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
        yield return (prefix + "_ms_median", Math.Round(At(0.5), 2));
        yield return (prefix + "_ms_p95", Math.Round(At(0.95), 2));
        yield return (prefix + "_ms_p99", Math.Round(At(0.99), 2));
        yield return (prefix + "_cpu_ms_per_frame", Math.Round(cpu, 2));
    }
}
