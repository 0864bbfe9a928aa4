/*
 * Times the making of four sounds, then the frames of a scene where 32 looping speakers share
 * those clips. Time and allocation are taken in separate passes over the same engine, after a
 * warm-up. The figures are yielded as they are found, so each clock or byte reading starts after
 * the previous yield, which keeps the caller's own work out of it.
 */
using System.Diagnostics;
using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using Hushwood.Platform.Rendering;

namespace Hushwood.Bench;

/// <summary>What sound costs: the software mix of a busy scene per frame, its allocations, and making the example sounds.</summary>
public static class AudioMix
{
    /// <summary>
    /// Reports itself available and opens at any sample rate, but drops the frames it is given, so
    /// no sound device is needed or timed.
    /// </summary>
    sealed class Discard : IAudioBackend
    {
        public string Name => "discard";
        public bool IsAvailable => true;
        public bool Open(int sampleRate) => true;
        public void Submit(ReadOnlySpan<float> stereoFrames) { }
        public void Dispose() { }
    }

    public static IEnumerable<(string, object)> Measure()
    {
        var watch = Stopwatch.StartNew();
        var creak = SoundRecipes.WoodenCreak(1);
        var step = SoundRecipes.FootstepWood(1);
        var click = SoundRecipes.Click(1);
        var drone = SoundRecipes.LowDrone(1);
        yield return ("audio_recipes_ms", Math.Round(watch.Elapsed.TotalMilliseconds, 1));

        var engine = EngineServices.AddDefaults(new Engine());
        var audio = AudioSystem.Of(engine)!;
        audio.UseBackend(new Discard());
        engine.Scene.CreateObject("cam", new Vector3(0, 1.6f, 0)).AddComponent<Camera>();
        var clips = new[] { creak, step, click, drone };
        for (int i = 0; i < 32; i++)
        {
            // Eight to a row, x from -4 to 3, with rows 3 apart through whole-number division:
            // speaker 13 stands at x 1, z 3.
            var s = engine.Scene.CreateObject($"speaker{i}", new Vector3(i % 8 - 4, 1, i / 8 * 3)).AddComponent<AudioSource>();
            s.Clip = clips[i % clips.Length];
            s.Loop = true;
            s.SpatialBlend = i % 3 == 0 ? 0f : 1f;
            // Runs from 0.8 to 1.42, so speakers sharing a clip play it at different rates.
            s.Pitch = 0.8f + 0.02f * i;
            s.Play();
        }

        const float dt = 1f / 60f;
        for (int i = 0; i < 120; i++) engine.Frame(dt);
        const int frames = 1200;
        watch.Restart();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        // Milliseconds times 1000 over the frame count gives microseconds for the whole engine
        // frame, not the mix alone.
        yield return ("audio_frame_us_32_voices", Math.Round(watch.Elapsed.TotalMilliseconds * 1000 / frames, 1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) engine.Frame(dt);
        yield return ("audio_managed_bytes_per_frame", Math.Round((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames, 1));
    }
}
