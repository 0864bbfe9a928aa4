/*
 * Checks when clip events reach the handlers registered on the object that holds the clips. Each
 * test builds a clip with timed events, plays it on the rig's door and steps the engine, then
 * looks at what the Recorders wrote down. Recorders register in Awake, so they have to be attached
 * before the stepping. Event times are clip seconds, so speed and frame length together decide how
 * many events one frame passes.
 */
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class ClipEventTests
{
    /// <summary>Registers handlers for the given event names that write down each call.</summary>
    sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();
        public string[] Names { get; init; } = [];

        protected override void Awake()
        {
            // Each round of the loop has its own n, so each handler writes its own name. Names
            // must be set in the object initialiser, before Awake reads it.
            foreach (var n in Names) AnimationEvents.On(Owner).Register(n, () => Calls.Add(n));
        }
    }

    /// <summary>
    /// Adds the events out of time order, so "a b c" shows that they are called by time and not by
    /// order of adding.
    /// </summary>
    static AnimationClip Steps(WrapMode wrap) =>
        new ClipBuilder("Walk", 1f).Wrap(wrap)
            .Event(0.75f, "c").Event(0.25f, "a").Event(0.5f, "b")
            .Build();

    /// <summary>
    /// The clip time covered is speed * dt * frames: 24 frames of 0.1 s make two full rounds and
    /// then pass a at 2.25. PingPong turns at 1 s, so c is called at 0.75 and again at 1.25.
    /// </summary>
    [Theory]
    // wrap, speed, frame length, frames, the calls made
    [InlineData(WrapMode.Once, 1f, 0.1f, 12, "a b c")]
    [InlineData(WrapMode.Once, 4f, 0.25f, 1, "a b c")]               // one large step passes all three
    [InlineData(WrapMode.Loop, 1f, 0.1f, 24, "a b c a b c a")]
    [InlineData(WrapMode.Loop, 8f, 0.25f, 1, "a b c a b c")]          // two rounds in one frame
    [InlineData(WrapMode.PingPong, 1f, 0.1f, 20, "a b c c b a")]
    [InlineData(WrapMode.ClampForever, 1f, 0.1f, 30, "a b c")]
    public void Events_call_their_handlers_once_per_crossing_in_order(WrapMode wrap, float speed, float dt, int frames, string calls)
    {
        var rig = new AnimationRig(Steps(wrap));
        var recorder = rig.Door.AddComponent(new Recorder { Names = ["a", "b", "c"] });
        rig.Holder["Walk"]!.Speed = speed;
        rig.Holder.Play("Walk");

        rig.Step(dt, frames);

        Assert.Equal(calls, string.Join(" ", recorder.Calls));
    }

    [Fact]
    public void A_clip_played_backwards_calls_its_events_in_reverse()
    {
        var rig = new AnimationRig(Steps(WrapMode.Once));
        var recorder = rig.Door.AddComponent(new Recorder { Names = ["a", "b", "c"] });
        var state = rig.Holder["Walk"]!;
        // From 0 a negative speed would stop at once without passing these events, so the clock is
        // put at the end first.
        state.Time = 1f;
        state.Speed = -1f;
        rig.Holder.Play("Walk");

        rig.Step(0.1f, 12);

        Assert.Equal("c b a", string.Join(" ", recorder.Calls));
    }

    [Fact]
    public void Events_at_the_start_and_the_end_of_a_loop_fire_once_each_round()
    {
        var clip = new ClipBuilder("Bob", 1f).Loop().Event(0f, "start").Event(1f, "end").Build();
        var rig = new AnimationRig(clip);
        var recorder = rig.Door.AddComponent(new Recorder { Names = ["start", "end"] });
        rig.Holder.Play("Bob");

        // In 2.5 rounds the third start, at 2 s, is passed, but the third end, at 3 s, is not.
        rig.Step(0.1f, 25);

        Assert.Equal("start end start end start", string.Join(" ", recorder.Calls));
    }

    [Fact]
    public void Every_handler_of_a_name_runs_and_a_name_nobody_handles_is_reported_once()
    {
        var clip = new ClipBuilder("Walk", 1f).Loop().Event(0.5f, "step").Event(0.6f, "sniff").Build();
        var rig = new AnimationRig(clip);
        var left = rig.Door.AddComponent(new Recorder { Names = ["step"] });
        var right = rig.Door.AddComponent(new Recorder { Names = ["step"] });
        rig.Holder.Play("Walk");

        // 2.5 s pass step at 0.5, 1.5 and 2.5, and sniff at 0.6 and 1.6, so one log line covers
        // two crossings.
        rig.Step(0.1f, 25);

        Assert.Equal(3, left.Calls.Count);
        Assert.Equal(3, right.Calls.Count);
        Assert.Single(rig.Engine.Log.Lines, l => l.Contains("\"sniff\"") && l.Contains("no handler"));
    }

    [Fact]
    public void A_handler_that_stops_its_clip_ends_the_calls_of_that_frame_and_the_pose()
    {
        var clip = new ClipBuilder("Hit", 1f)
            .Move("Leaf", (0f, System.Numerics.Vector3.Zero), (1f, new System.Numerics.Vector3(10, 0, 0)))
            .Event(0.2f, "done").Event(0.3f, "late")
            .Build();
        var rig = new AnimationRig(clip);
        var late = rig.Door.AddComponent(new Recorder { Names = ["late"] });
        AnimationEvents.On(rig.Door).Register("done", () => rig.Holder.Stop("Hit"));
        rig.Holder.Play("Hit");
        rig.Step(0.1f);
        float before = rig.LeafX;

        // The clock would go from 0.1 to 0.35. The stop at 0.2 keeps late from being called and
        // leaves x at 1 instead of 3.5.
        rig.Step(0.25f); // passes both events in one frame

        Assert.Empty(late.Calls);
        Assert.False(rig.Holder.IsPlaying("Hit"));
        Assert.Equal(before, rig.LeafX);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_clip_and_the_other_handlers_go_on()
    {
        var clip = new ClipBuilder("Walk", 1f)
            .Move("Leaf", (0f, System.Numerics.Vector3.Zero), (1f, new System.Numerics.Vector3(10, 0, 0)))
            .Event(0.1f, "step").Event(0.2f, "breathe")
            .Build();
        var rig = new AnimationRig(clip);
        // The rig turns catching off, which would let the exception out of the frame and fail the
        // test.
        rig.Engine.CatchComponentErrors = true;
        var recorder = rig.Door.AddComponent(new Recorder { Names = ["breathe"] });
        AnimationEvents.On(rig.Door).Register("step", () => throw new InvalidOperationException("no floor"));
        rig.Holder.Play("Walk");

        rig.Step(0.1f, 5);

        Assert.Equal(["breathe"], recorder.Calls);
        Assert.Contains(rig.Engine.Log.Lines, l => l.StartsWith("error:") && l.Contains("no floor"));
        Assert.Equal(5f, rig.LeafX, 3);
    }
}
