/*
 * Pins down how sequences, C# iterators started on a component with StartSequence, run, wait, nest
 * and stop. A segment is the code between two yields: the first runs inside StartSequence, later
 * ones inside an engine frame. Tests load a scene with one or two Host components, start routines
 * on them, advance the engine with Frame or Frames and compare the EventLog lines. The returned
 * Sequence tells a routine that ended (IsDone) from one that was cut off (IsStopped).
 */
using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Tests.Scenes;
using Hushwood.Platform.Timing;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Timing;

public class SequenceTests
{
    /// <summary>
    /// Load runs the build callback before it returns, so host is already set when the tuple is
    /// made.
    /// </summary>
    static (Engine engine, Host host) OneHost(string name = "EndDay")
    {
        Host host = null!;
        var engine = Load(s => host = s.CreateObject(name).AddComponent(new Host()));
        return (engine, host);
    }

    /// <summary>
    /// StartSequence is synchronous up to the first yield. That is what makes a plain bool work as
    /// a guard: the first call sets endDayStarted before the second one reads it, and the refused
    /// routine is done before any frame has run.
    /// </summary>
    [Fact]
    public void The_first_segment_runs_inside_the_start_call()
    {
        var (engine, host) = OneHost();
        var log = new EventLog();
        bool endDayStarted = false;

        IEnumerator EndDay()
        {
            if (endDayStarted) { log.Add("end:refused"); yield break; }
            endDayStarted = true;
            log.Add("end:0");
            yield return null;
            log.Add("end:1");
        }

        var first = host.StartSequence(EndDay());
        var second = host.StartSequence(EndDay()); // a second caller in the same frame sees the guard already set
        Assert.Equal(new[] { "0", "refused" }, log.Of("end"));
        Assert.True(first!.IsRunning);
        Assert.True(second!.IsDone);

        engine.Frame(Dt);
        Assert.Equal(new[] { "0", "refused", "1" }, log.Of("end"));
        Assert.True(first.IsDone);
    }

    /// <summary>
    /// Routines.Steps logs 0 in the start call, then one number a frame, and "done" in the frame
    /// equal to its count. Here "a" is done in frame 2 and "b" in frame 3, so four frames are
    /// enough to empty the scene's sequence list. Within a frame, sequences resume in the order
    /// they were started.
    /// </summary>
    [Fact]
    public void Sequences_on_one_host_run_side_by_side_one_segment_a_frame()
    {
        var (engine, host) = OneHost();
        var log = new EventLog();
        host.StartSequence(Routines.Steps(log, "a", 2));
        host.StartSequence(Routines.Steps(log, "b", 3));
        engine.Frames(1);
        Assert.Equal(new[] { "a:0", "b:0", "a:1", "b:1" }, log.Lines);
        engine.Frames(3);
        Assert.Equal(new[] { "0", "1", "done" }, log.Of("a"));
        Assert.Equal(new[] { "0", "1", "2", "done" }, log.Of("b"));
        Assert.Equal(0, engine.Scene.Sequences.Count);
    }

    public enum HostChange { DisableComponent, DeactivateObject, DeactivateParent, DestroyObject, LoadScene, DeactivateAndReactivate, RemoveComponent }

    /// <summary>
    /// Disabling the component is the one change here that leaves the sequence running; removing
    /// the component stops it, as does deactivating the object or a parent. Reactivating at once
    /// does not help, because the stop happens on deactivation and is final.
    /// </summary>
    [Theory]
    [InlineData(HostChange.DisableComponent, true)]
    [InlineData(HostChange.DeactivateObject, false)]
    [InlineData(HostChange.DeactivateParent, false)]
    [InlineData(HostChange.DestroyObject, false)]
    [InlineData(HostChange.LoadScene, false)]
    [InlineData(HostChange.DeactivateAndReactivate, false)]
    [InlineData(HostChange.RemoveComponent, false)]
    public void A_sequence_stops_with_its_host_object_not_with_its_component(HostChange change, bool carriesOn)
    {
        var log = new EventLog();
        Host host = null!;
        var engine = Load(s =>
        {
            var parent = s.CreateObject("MorthaParent");
            host = s.CreateObject("Mortha", parent).AddComponent(new Host());
        });
        // Ten steps outlast the six frames at most that this test runs, so the routine cannot end
        // by itself and be mistaken for a stopped one.
        var seq = host.StartSequence(Routines.Steps(log, "clean", 10))!;
        engine.Frames(2);

        switch (change)
        {
            case HostChange.DisableComponent: host.Enabled = false; break;
            case HostChange.DeactivateObject: host.Owner.SetActive(false); break;
            case HostChange.DeactivateParent: host.Owner.Parent!.SetActive(false); break;
            // Destroy takes effect at the end of a frame, after sequences have run, so this case
            // needs a frame of its own.
            case HostChange.DestroyObject: engine.Scene.Destroy(host.Owner); engine.Frame(Dt); break;
            // Loading "T" again runs the build callback and points host at a new component; seq
            // still belongs to the old one.
            case HostChange.LoadScene: engine.Scenes.LoadNow("T"); break;
            case HostChange.DeactivateAndReactivate: host.Owner.SetActive(false); host.Owner.SetActive(true); break;
            case HostChange.RemoveComponent: host.Owner.RemoveComponent(host); break;
        }
        // Counted after the change, so that a segment run by the frame in the destroy case is not
        // taken for the sequence carrying on.
        int before = log.Lines.Count;
        engine.Frames(3);

        Assert.Equal(carriesOn, log.Lines.Count > before);
        Assert.Equal(carriesOn, seq.IsRunning);
        if (!carriesOn) Assert.True(seq.IsStopped);
    }

    /// <summary>
    /// Ownership follows the component StartSequence is called on. Deactivating mortha changes
    /// nothing; deactivating endDay stops the routine after 0 from the start call and 1 and 2 from
    /// two frames.
    /// </summary>
    [Fact]
    public void A_sequence_belongs_to_the_component_it_was_started_on_not_to_the_one_that_wrote_it()
    {
        var log = new EventLog();
        Host endDay = null!, mortha = null!;
        var engine = Load(s =>
        {
            endDay = s.CreateObject("endDay").AddComponent(new Host());
            mortha = s.CreateObject("Mortha").AddComponent(new Host());
        });
        // the captor's routine, hosted by the day controller
        var newDay = endDay.StartSequence(Routines.Steps(log, "newDay", 5))!;
        mortha.Owner.SetActive(false);
        engine.Frames(2);
        Assert.True(newDay.IsRunning);

        endDay.Owner.SetActive(false);
        engine.Frames(2);
        Assert.True(newDay.IsStopped);
        Assert.Equal(new[] { "0", "1", "2" }, log.Of("newDay"));
    }

    /// <summary>
    /// An iterator can't be interrupted between yields, so code after SetActive(false) in the same
    /// segment still runs. The stop shows at the next yield, and "bed:after" is not reached even
    /// though the host is active again before the following frames.
    /// </summary>
    [Fact]
    public void Deactivating_the_host_from_inside_its_own_segment_finishes_that_segment_and_never_resumes()
    {
        var log = new EventLog();
        var (engine, host) = OneHost("Mortha");

        IEnumerator EndDayUnderBed()
        {
            log.Add("bed:caught");
            yield return null;
            host.Owner.SetActive(false);
            log.Add("bed:newDay");
            log.Add("bed:resetDays");
            yield return null;
            log.Add("bed:after");
        }

        var seq = host.StartSequence(EndDayUnderBed())!;
        engine.Frames(1);
        host.Owner.SetActive(true); // coming back does not bring the old sequence back
        engine.Frames(3);

        Assert.Equal(new[] { "caught", "newDay", "resetDays" }, log.Of("bed"));
        Assert.True(seq.IsStopped);
    }

    /// <summary>
    /// The inner routine runs as part of the outer sequence, so the host's deactivation ends both.
    /// The outer one must not treat the cut-off inner routine as finished, or "outer:after" would
    /// be logged.
    /// </summary>
    [Fact]
    public void Deactivating_the_host_inside_a_nested_routine_stops_both_after_that_segment()
    {
        var log = new EventLog();
        var (engine, host) = OneHost("Mortha");

        IEnumerator Inner()
        {
            yield return null;
            host.Owner.SetActive(false);
            log.Add("inner:rest of segment");
            yield return null;
            log.Add("inner:after");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer:after");
        }

        host.StartSequence(Outer());
        engine.Frames(4);
        Assert.Equal(new[] { "inner:rest of segment" }, log.Lines);
    }

    /// <summary>
    /// An inactive parent is enough for a refusal, even if the object itself was not switched off.
    /// StartSequence then returns null, so callers have to check the result, and not even the first
    /// segment runs. The engine log names the object.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Refusing_a_sequence_on_an_inactive_object_logs_it_and_runs_nothing(bool parentInactive)
    {
        var log = new EventLog();
        Host host = null!;
        var engine = Load(s =>
        {
            var parent = s.CreateObject("PlayerParent");
            host = s.CreateObject("Player", parent).AddComponent(new Host());
            (parentInactive ? parent : host.Owner).SetActive(false);
        });

        var seq = host.StartSequence(Routines.Steps(log, "x", 3));
        engine.Frames(3);

        Assert.Null(seq);
        Assert.Empty(log.Lines);
        Assert.Contains(engine.Log.Lines, l => l.Contains("'Player'") && l.Contains("inactive"));
    }

    /// <summary>
    /// Traced by frame count: the start call logs "fade:start 0", frame 1 passes the null yield and
    /// begins the 0.1 s wait, and six frames of Dt later, in frame 7, the fade ends. Day carries on
    /// in that same frame, passes Nothing without a delay, and its own null yield moves the last
    /// line to frame 8.
    /// </summary>
    [Fact]
    public void Yielding_a_routine_waits_for_it_and_carries_on_in_the_frame_it_ends()
    {
        var log = new EventLog();
        var (engine, host) = OneHost("endDay");

        IEnumerator Fade()
        {
            log.Add($"fade:start {engine.Time.FrameCount}");
            yield return null;
            yield return Wait.Seconds(0.1f);
            log.Add($"fade:end {engine.Time.FrameCount}");
        }

        IEnumerator Day()
        {
            log.Add("day:before");
            yield return Fade();
            log.Add($"day:after {engine.Time.FrameCount}");
            yield return Nothing(); // a routine that ends at once costs no frame
            log.Add($"day:past nothing {engine.Time.FrameCount}");
            yield return null;
            log.Add($"day:end {engine.Time.FrameCount}");
        }

        IEnumerator Nothing()
        {
            yield break;
        }

        host.StartSequence(Day());
        engine.Frames(10);
        Assert.Equal(new[] { "day:before", "fade:start 0", "fade:end 7", "day:after 7", "day:past nothing 7", "day:end 8" }, log.Lines);
    }

    /// <summary>
    /// "quick" has zero steps and is done within its start call, so Watch passes it at frame 0.
    /// "blink" has three steps and ends in frame 3, and the watcher on the other host resumes in
    /// that same frame.
    /// </summary>
    [Fact]
    public void Yielding_another_sequence_waits_for_it_wherever_it_is_hosted()
    {
        var log = new EventLog();
        Host a = null!, b = null!;
        var engine = Load(s =>
        {
            a = s.CreateObject("A").AddComponent(new Host());
            b = s.CreateObject("B").AddComponent(new Host());
        });
        var blink = b.StartSequence(Routines.Steps(log, "blink", 3))!;
        var done = b.StartSequence(Routines.Steps(log, "quick", 0))!;

        IEnumerator Watch()
        {
            yield return done; // already finished: no wait
            log.Add($"watch:past done {engine.Time.FrameCount}");
            yield return blink;
            log.Add($"watch:after blink {engine.Time.FrameCount}");
        }

        a.StartSequence(Watch());
        engine.Frames(5);
        Assert.Equal(new[] { "past done 0", "after blink 3" }, log.Of("watch"));
    }

    /// <summary>
    /// A stopped sequence does not count as a finished one, so its waiter is not released. The 12
    /// further frames go past the point where lamp would have ended by itself.
    /// </summary>
    [Fact]
    public void A_sequence_waiting_on_one_that_stops_never_resumes()
    {
        var log = new EventLog();
        Host a = null!, b = null!;
        var engine = Load(s =>
        {
            a = s.CreateObject("A").AddComponent(new Host());
            b = s.CreateObject("B").AddComponent(new Host());
        });
        var lamp = b.StartSequence(Routines.Steps(log, "lamp", 10))!;

        IEnumerator Watch()
        {
            yield return lamp;
            log.Add("watch:after");
        }

        var watcher = a.StartSequence(Watch())!;
        engine.Frames(2);
        b.Owner.SetActive(false);
        engine.Frames(12);
        Assert.Empty(log.Of("watch"));
        Assert.False(watcher.IsRunning);
    }

    /// <summary>
    /// What is yielded decides who owns it. A yielded IEnumerator becomes part of the sequence and
    /// stops with it, so "inner" ends at 2 after two frames. A yielded Sequence has its own life:
    /// "other" goes on to "done" after its waiter is stopped.
    /// </summary>
    [Fact]
    public void Stopping_a_sequence_stops_the_routine_it_is_inside_but_not_one_it_only_waits_on()
    {
        var log = new EventLog();
        var (engine, host) = OneHost();
        var other = host.StartSequence(Routines.Steps(log, "other", 4))!;

        IEnumerator Outer()
        {
            yield return Routines.Steps(log, "inner", 10);
            log.Add("outer:after");
        }

        IEnumerator Waiter()
        {
            yield return other;
            log.Add("waiter:after");
        }

        var outer = host.StartSequence(Outer())!;
        var waiter = host.StartSequence(Waiter())!;
        engine.Frames(2);
        outer.Stop();
        waiter.Stop();
        engine.Frames(8);

        Assert.Equal(new[] { "0", "1", "2" }, log.Of("inner"));
        Assert.Empty(log.Of("outer"));
        Assert.Empty(log.Of("waiter"));
        Assert.Equal(new[] { "0", "1", "2", "3", "done" }, log.Of("other"));
        Assert.True(outer.IsStopped && waiter.IsStopped && other.IsDone);
    }

    /// <summary>
    /// A stop passes on to waiters, which end as stopped rather than hang. The count of 0 shows
    /// that no waiter is left behind in the scene's list.
    /// </summary>
    [Fact]
    public void Stopping_a_sequence_stops_those_waiting_on_it()
    {
        var log = new EventLog();
        var (engine, host) = OneHost();
        var lamp = host.StartSequence(Routines.Steps(log, "lamp", 10))!;

        IEnumerator Watch()
        {
            yield return lamp;
            log.Add("watch:after");
        }

        var watcher = host.StartSequence(Watch())!;
        lamp.Stop();
        engine.Frames(12);
        Assert.Empty(log.Of("watch"));
        Assert.True(watcher.IsStopped);
        Assert.Equal(0, engine.Scene.Sequences.Count);
    }

    [Fact]
    public void A_sequence_that_stops_itself_ends_with_that_segment()
    {
        var log = new EventLog();
        var (engine, host) = OneHost();
        Sequence? self = null;

        IEnumerator Blink()
        {
            // Needed before self is used: the first segment runs inside StartSequence, before its
            // result has been assigned to self.
            yield return null;
            self!.Stop();
            log.Add("blink:stopped");
            // Reached because the segment runs on after Stop, but the yielded routine is not
            // started: not even its first step is logged.
            yield return Routines.Steps(log, "inner", 3);
            log.Add("blink:after");
        }

        self = host.StartSequence(Blink());
        engine.Frames(5);
        Assert.Equal(new[] { "blink:stopped" }, log.Lines);
        Assert.True(self!.IsStopped);
        Assert.Equal(0, engine.Scene.Sequences.Count);
    }

    /// <summary>
    /// The condition is tested once a frame. It turns true after frame 4, so frame 5 is the first
    /// that can see it; the sixth frame would expose a late resume.
    /// </summary>
    [Fact]
    public void Wait_until_resumes_in_the_frame_its_condition_holds()
    {
        var log = new EventLog();
        var (engine, host) = OneHost();
        bool doorOpen = false;

        IEnumerator WaitForDoor()
        {
            yield return Wait.Until(() => doorOpen);
            log.Add($"door:{engine.Time.FrameCount}");
        }

        host.StartSequence(WaitForDoor());
        engine.Frames(4);
        doorOpen = true;
        engine.Frames(2);
        Assert.Equal(new[] { "5" }, log.Of("door"));
    }

    /// <summary>
    /// With CatchComponentErrors on, the exception goes to the engine log instead of leaving Frame.
    /// The failed sequence counts as done, not stopped. It is started before "ok", so it throws
    /// first in the frame and would cut off the other one if the error were not contained.
    /// </summary>
    [Fact]
    public void A_failing_sequence_is_logged_and_ends_while_the_frame_goes_on()
    {
        var log = new EventLog();
        var (engine, host) = OneHost();
        engine.CatchComponentErrors = true;

        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("no key");
        }

        var seq = host.StartSequence(Broken())!;
        host.StartSequence(Routines.Steps(log, "ok", 3));
        engine.Frames(5);

        Assert.True(seq.IsDone);
        Assert.Contains(engine.Log.Lines, l => l.Contains("no key"));
        Assert.Contains("ok:done", log.Lines);
    }
}
