using System.Diagnostics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Platform;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>How fast the game runs without a window: scene build, frames per wall second, bytes allocated per frame.</summary>
public static class HeadlessFrames
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);

        // scene build: best of a few loads, after one warm-up
        engine.Scenes.LoadNow(SceneNames.Game);
        double bestBuildMs = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            var sw = Stopwatch.StartNew();
            engine.Scenes.LoadNow(SceneNames.Game);
            bestBuildMs = Math.Min(bestBuildMs, sw.Elapsed.TotalMilliseconds);
        }
        yield return ("scene_build_ms", Math.Round(bestBuildMs, 3));

        // warm up, then simulate
        const float dt = 1f / 60f;
        for (int i = 0; i < 600; i++) engine.Frame(dt);
        const int frames = 6000;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        double wall = watch.Elapsed.TotalSeconds;
        yield return ("game_seconds_per_wall_second", Math.Round(frames * dt / wall, 1));

        // steady-state allocation per frame on this thread
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        long after = GC.GetAllocatedBytesForCurrentThread();
        yield return ("managed_bytes_per_frame", Math.Round((after - before) / (double)frames, 1));
    }
}
