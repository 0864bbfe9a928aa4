using Hushwood.CommandLine;
using Hushwood.Desktop;
using Hushwood.Game;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>Frame times of the game scene in a real window at 1280x720, without vertical sync.</summary>
public static class WindowFrames
{
    public static IEnumerable<(string, object)> Measure()
    {
        if (!DisplayCheck.CanOpenWindow())
        {
            yield return ("window", "not measured: no display");
            yield break;
        }
        var engine = GameHost.CreateEngine(new LaunchOptions(), new MemorySettingsStore(), 1);
        var times = new List<double>();
        using (var window = GameWindow.Open(engine, 1280, 720, fullscreen: false, vsync: false))
        {
            engine.Scenes.LoadNow(SceneNames.Game);
            for (int i = 0; i < 60; i++) window.RunFrame(1 / 60f);
            for (int i = 0; i < 300; i++) times.Add(window.RunFrame(1 / 60f).TotalMilliseconds);
        }
        times.Sort();
        yield return ("window_frame_ms_median", Math.Round(times[times.Count / 2], 2));
        yield return ("window_frame_ms_p95", Math.Round(times[(int)(times.Count * 0.95)], 2));
    }
}
