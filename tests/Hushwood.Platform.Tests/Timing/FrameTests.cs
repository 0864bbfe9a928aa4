/*
 * Checks the order of work inside one engine frame and how scaled and unscaled time drive it.
 * Tests get an engine from Build, whose scene shares an EventLog with the probes, the recording
 * system and a button, or from the fixture's Load where no log is needed. They then advance it
 * with Frame or Frames and compare log lines, counters and clock values with what is expected. The
 * scene's build callback runs during loading, so locals it assigns, such as p, can be used as soon
 * as Build returns.
 */
using System.Collections;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.Tests.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Timing;

public class FrameTests
{
    /// <summary>
    /// Writes to the same EventLog as the probes, so system work and component callbacks show up as
    /// one ordered list of lines.
    /// </summary>
    sealed class RecordingSystem : IEngineSystem
    {
        readonly EventLog _log;
        public RecordingSystem(EventLog log) { _log = log; }
        public int Steps;
        /// <summary>
        /// NaN until a step has run, so the comparison with GameTime.PhysicsStep fails if
        /// PhysicsStep was not called.
        /// </summary>
        public float LastStep = float.NaN;
        public void PhysicsStep(Scene scene, float step) { Steps++; LastStep = step; _log.Add("system:step"); }
        public void Navigate(Scene scene, float dt) => _log.Add("system:navigate");
        public void Animate(Scene scene, float dt) => _log.Add("system:animate");
        public void EndFrame(Scene scene, float unscaledDt) => _log.Add("system:end");
    }

    /// <summary>A finger that taps the middle of the screen every frame.</summary>
    sealed class TappingFinger : IInputSource
    {
        public void Poll(InputState state, float unscaledDelta)
        {
            state.PointerPosition = new(state.ScreenWidth / 2f, state.ScreenHeight / 2f);
            // Press and release fall in one poll, so a single frame holds a whole tap and the
            // button is up again for the next frame's press.
            state.SetPointerButton(PointerButton.Left, true);
            state.SetPointerButton(PointerButton.Left, false);
        }
    }

    /// <summary>
    /// The scene has to be registered as "T" before LoadNow can build it. The recording system ends
    /// up at engine.Systems[0], where tests fetch it with a cast. CatchComponentErrors is off so
    /// that an exception in a component fails the test instead of becoming a log line.
    /// </summary>
    static Engine Build(EventLog log, Action<Scene> build)
    {
        var engine = new Engine(new MemorySettingsStore(), 3) { CatchComponentErrors = false, InputSource = new TappingFinger() };
        engine.AddSystem(new RecordingSystem(log));
        engine.Scenes.Register("T", build);
        engine.Scenes.LoadNow("T");
        return engine;
    }

    static void AddButton(Scene s, EventLog log)
    {
        var button = s.CreateObject("Button").AddComponent(new Button());
        button.Clicked += () => log.Add("ui:click");
    }

    [Fact]
    public void A_frame_runs_starts_steps_interface_updates_sequences_and_destroys_in_that_order()
    {
        var log = new EventLog();
        var engine = Build(log, s =>
        {
            var p = s.CreateObject("Probe").AddComponent(new Probe(log, "p"));
            // Started during awake, the sequence runs at once up to its yield and waits there, so
            // its log line falls in the frame under test.
            p.OnAwaked = probe => probe.StartSequence(Resume());
            // The destroy is deferred: the sequence still resumes, and navigation and animation
            // still run, before p:disable and p:destroy are logged.
            p.OnUpdated = probe => probe.Scene.Destroy(probe.Owner);
            AddButton(s, log);

            IEnumerator Resume()
            {
                yield return null;
                log.Add("p:sequence");
            }
        });
        // Drops what loading logged. The frame below lasts exactly one physics step, so p:fixed
        // and system:step are expected once.
        log.Clear();

        engine.Frame(GameTime.PhysicsStep);

        Assert.Equal(new[]
        {
            "p:start", "p:fixed", "system:step", "ui:click", "p:update", "p:sequence",
            "system:navigate", "system:animate", "p:disable", "p:destroy", "system:end",
        }, log.Lines);
    }

    /// <summary>
    /// Expected steps are frames times capped dt times scale, divided by the physics step. The rows
    /// fit a step of 0.02 s: 10 frames of 0.05 s make 0.5 s, hence 25 steps. Four stalled frames
    /// giving 50 steps means each counted as 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.05f, 1f, 10, 25)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f, 1f, 4, 50)] // a stalled frame counts as the longest frame the game takes
    public void Physics_steps_follow_scaled_time_and_read_the_step_as_frame_time(float dt, float scale, int frames, int steps)
    {
        var log = new EventLog();
        Probe p = null!;
        var engine = Build(log, s => p = s.CreateObject("Player").AddComponent(new Probe(log, "p")));
        var system = (RecordingSystem)engine.Systems[0];
        engine.Time.TimeScale = scale;

        engine.Frames(frames, dt);

        Assert.Equal(steps, p.FixedSteps);
        Assert.Equal(steps, system.Steps);
        Assert.Equal(GameTime.PhysicsStep, p.LastFixedDelta);
        Assert.Equal(GameTime.PhysicsStep, system.LastStep);
        // The row with scale 0.5 tells the two clocks apart: 1/120 s scaled against 1/60 s
        // unscaled. The stalled row checks that the cap applies to both.
        Assert.Equal(Math.Min(dt, Engine.MaxFrameDelta) * scale, p.LastUpdateDelta, 1e-6f);
        Assert.Equal(Math.Min(dt, Engine.MaxFrameDelta), engine.Time.UnscaledDeltaTime, 1e-6f);
    }

    /// <summary>
    /// The wait starts before the first frame, so the frame count at its resume is the number of
    /// frames it took: 0.5 s at 1/60 s a frame is 30, and 60 at half speed.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 0.5f, 30)]
    [InlineData(0.02f, 1f, 1f, 50)]
    [InlineData(0.1f, 1f, 0.3f, 3)]
    [InlineData(1f / 60f, 0.5f, 0.5f, 60)]
    public void A_wait_of_seconds_counts_scaled_time_and_ends_on_a_frame(float dt, float scale, float seconds, int frames)
    {
        var engine = Load(s => s.CreateObject("A").AddComponent(new Host()));
        engine.Time.TimeScale = scale;
        long resumedAt = -1;

        IEnumerator Waiting()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = engine.Time.FrameCount;
        }

        engine.Scene.FindComponent<Host>()!.StartSequence(Waiting());
        // Five spare frames let a late resume record its own frame number instead of leaving -1.
        engine.Frames(frames + 5, dt);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void At_time_scale_zero_steps_timed_waits_and_timed_destroys_hold_while_frames_and_the_interface_go_on()
    {
        var log = new EventLog();
        Probe p = null!;
        GuiProbe gui = null!;
        SceneObject text = null!;
        var engine = Build(log, s =>
        {
            p = s.CreateObject("Player").AddComponent(new Probe(log, "p"));
            gui = s.CreateObject("Slider").AddComponent(new GuiProbe());
            text = s.CreateObject("DestroyText");
            s.Destroy(text, 0.05f);
            AddButton(s, log);
            p.StartSequence(Waiting());
            p.StartSequence(EveryFrame());

            IEnumerator Waiting()
            {
                yield return Wait.Seconds(0.1f);
                log.Add("wait:over");
            }

            IEnumerator EveryFrame()
            {
                while (true)
                {
                    yield return null;
                    log.Add("frame:wait");
                }
            }
        });
        var system = (RecordingSystem)engine.Systems[0];
        // Uses up part of both timers. At Dt a frame, the 0.05 s destroy takes three frames and
        // the 0.1 s wait six, so one and four are left when time stops.
        engine.Frames(2);
        int steps = p.FixedSteps, updates = p.Updates, clicks = log.Count("ui:click"), frameWaits = log.Count("frame:wait");
        double time = engine.Time.Time, unscaled = engine.Time.UnscaledTime;

        engine.Time.TimeScale = 0;
        engine.Frames(30);
        var drawn = new CountingGui();
        engine.RunGui(drawn);

        Assert.Equal(steps, p.FixedSteps);
        Assert.Equal(steps, system.Steps);
        Assert.Equal(updates + 30, p.Updates);
        Assert.Equal(0f, p.LastUpdateDelta);
        Assert.Equal(clicks + 30, log.Count("ui:click"));
        Assert.Equal(frameWaits + 30, log.Count("frame:wait")); // a one-frame wait is not scaled time
        Assert.Equal(1, drawn.Labels);
        Assert.Equal(0f, gui.LastDelta);
        Assert.Equal(time, engine.Time.Time);
        Assert.Equal(unscaled + 30 * Dt, engine.Time.UnscaledTime, 1e-4);
        Assert.True(text.Exists());
        Assert.DoesNotContain("wait:over", log.Lines);

        // back at 1 the wait and the destroy finish on what they had left
        engine.Time.TimeScale = 1;
        // This is the third scaled frame, which completes the destroy. The wait is then checked
        // after the fifth and the sixth, so neither an early nor a late resume passes.
        engine.Frames(1);
        Assert.False(text.Exists());
        engine.Frames(2);
        Assert.DoesNotContain("wait:over", log.Lines);
        engine.Frames(1);
        Assert.Contains("wait:over", log.Lines);
    }

    /// <summary>
    /// A negative scale reads back as 0 and NaN as 1, while 2.5 is kept, so speeds above normal are
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void The_time_scale_keeps_to_values_time_can_run_at(float written, float read)
    {
        var engine = Load(_ => { });
        engine.Time.TimeScale = written;
        Assert.Equal(read, engine.Time.TimeScale);
    }
}
