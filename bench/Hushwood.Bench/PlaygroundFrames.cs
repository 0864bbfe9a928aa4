using System.Diagnostics;
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Platform.Settings;
using Hushwood.Playground;

namespace Hushwood.Bench;

/// <summary>The demo scene without a window: its build, and frames with the capsule walking, the figure at its door and the ray watching the lane.</summary>
public static class PlaygroundFrames
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        engine.Scenes.LoadNow(PlaygroundNames.Scene);
        double bestBuildMs = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            var sw = Stopwatch.StartNew();
            engine.Scenes.LoadNow(PlaygroundNames.Scene);
            bestBuildMs = Math.Min(bestBuildMs, sw.Elapsed.TotalMilliseconds);
        }
        yield return ("playground_build_ms", Math.Round(bestBuildMs, 3));

        // walking in a wide circle, so the capsule keeps moving and turning
        const float dt = 1f / 60f;
        engine.Input.MoveStick = new Vector2(0f, 1f);
        engine.Input.SetAxis("Horizontal", 0.15f);
        for (int i = 0; i < 600; i++) engine.Frame(dt);
        const int frames = 3000;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        yield return ("playground_game_seconds_per_wall_second", Math.Round(frames * dt / watch.Elapsed.TotalSeconds, 1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        yield return ("playground_managed_bytes_per_frame", Math.Round((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames, 1));
    }
}
