using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Settings;

namespace Hushwood.Bench;

/// <summary>
/// Mortha on her rounds in the real house after the first morning: a frame with her mind, eyes and agent running,
/// the same frame with her mind switched off, and what a frame of her rounds allocates.
/// </summary>
public static class MorthaBench
{
    public static IEnumerable<(string, object)> Measure()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var scene = engine.Scenes.LoadNow(SceneNames.Game);
        var mortha = scene.FindIncludingInactive(MorthaNames.Parent)!.GetComponent<EnemyAIMortha>()!;
        for (int i = 0; i < 60 * 40 && !mortha.Enabled; i++) engine.Frame(1f / 60f);
        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f);

        double onUs = Medians.Micros(() => engine.Frame(1f / 60f), batches: 41, perBatch: 10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) engine.Frame(1f / 60f);
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        mortha.Enabled = false;
        double offUs = Medians.Micros(() => engine.Frame(1f / 60f), batches: 41, perBatch: 10);
        yield return ("mortha_rounds_frame_us", Math.Round(onUs, 2));
        yield return ("mortha_mind_off_frame_us", Math.Round(offUs, 2));
        yield return ("mortha_rounds_bytes_per_frame", bytes);
    }
}
