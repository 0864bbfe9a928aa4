/*
 * Times whole engine frames over a crowd of animated figures and counts what they allocate. The
 * scene is built first, then run unmeasured to warm up, then stepped for the measured frames while
 * clips are cross-faded and the look-at target moves. It is an iterator, so nothing runs until a
 * caller enumerates it, and all the measuring is done before the first figure is yielded.
 */
using System.Diagnostics;
using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Animation;

namespace Hushwood.Bench;

/// <summary>
/// Whole frames of a house's worth of clips: figures walking on loops with footstep events, doors swinging,
/// heads turned by look-at motors. Prints the time and the bytes allocated per frame as one JSON line.
/// </summary>
static class AnimationFrames
{
    public static IEnumerable<(string, object)> Measure(int holders = 200, int frames = 2000)
    {
        var engine = EngineServices.AddDefaults(new Engine());
        var walk = new ClipBuilder("Walk", 1f).Loop()
            .Move("Hips", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0.05f, 0)), (1f, Vector3.Zero))
            .Rotate("Hips/LegL", (0f, new Vector3(30, 0, 0)), (0.5f, new Vector3(-30, 0, 0)), (1f, new Vector3(30, 0, 0)))
            .Rotate("Hips/LegR", (0f, new Vector3(-30, 0, 0)), (0.5f, new Vector3(30, 0, 0)), (1f, new Vector3(-30, 0, 0)))
            .Event(0.25f, "step").Event(0.75f, "step")
            .Build();
        var idle = new ClipBuilder("Idle", 2f).Loop().Move("Hips", (0f, Vector3.Zero), (1f, new Vector3(0, 0.02f, 0)), (2f, Vector3.Zero)).Build();
        var target = engine.Scene.CreateObject("Eye");
        int steps = 0;
        var figures = new List<Animation>();
        for (int i = 0; i < holders; i++)
        {
            var figure = engine.Scene.CreateObject($"Figure{i}", new Vector3(i, 0, 0));
            var hips = figure.CreateChild("Hips");
            hips.CreateChild("LegL");
            hips.CreateChild("LegR");
            var head = hips.CreateChild("Head");
            // One counter is shared by every figure and is not reset after the warm-up, so the
            // reported footsteps include those from the warm-up frames.
            AnimationEvents.On(figure).Register("step", () => steps++);
            var holder = figure.AddComponent(new Animation().WithClips(walk, idle));
            figure.AddComponent(new LookAtMotor { Head = head.Transform, Target = target.Transform });
            holder.Play(i % 2 == 0 ? "Walk" : "Idle");
            figures.Add(holder);
        }

        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f); // warm up
        // The count covers this thread only; work the engine did on another thread would not show
        // in it.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            // Once per 60 frames, one second of game time, each figure switches clip. Only a
            // figure playing Walk alone goes to Idle; one on Idle, or on both clips, goes to Walk.
            // The 0.3 s fade spans 18 frames.
            if (f % 60 == 0) foreach (var h in figures) h.CrossFade(h.IsPlaying("Walk") && !h.IsPlaying("Idle") ? "Idle" : "Walk", 0.3f);
            target.Transform.Position = new Vector3(MathF.Sin(f * 0.01f) * 50f, 1.6f, 10f);
            engine.Frame(1f / 60f);
        }
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        yield return ($"animation_ms_per_frame_{holders}_figures", Math.Round(clock.Elapsed.TotalMilliseconds / frames, 3));
        // Whole-number division: fewer bytes in total than there are frames reports 0.
        yield return ("animation_bytes_per_frame", bytes / frames);
        yield return ("animation_footsteps_fired", steps);
    }
}
