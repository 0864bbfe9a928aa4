/*
 * Checks when a destroy takes effect and what goes with it. Destroy only queues the object: it
 * stays usable through the next frame and is gone once that frame ends, together with its
 * children, components and sequences. The tests build a small scene, call Destroy between frames,
 * then step the engine and look at references, lookups and the probe log. Timed destroys follow
 * the same end-of-frame rule once their delay has run out.
 */
using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lasts_until_the_end_of_the_frame_then_reads_as_missing()
    {
        var log = new EventLog();
        Probe marker = null!;
        bool seenLaterInFrame = false;
        var engine = Load(s =>
        {
            marker = s.CreateObject("TempNav(Clone)").AddComponent(new Probe(log, "marker"));
            var ai = s.CreateObject("Mortha").AddComponent(new Host());
            ai.StartSequence(Check());

            // Runs up to the yield when started and resumes within the next frame, which is the
            // one the destroy is waiting on. The flag therefore shows what other code sees while
            // the destroy is still queued.
            IEnumerator Check()
            {
                yield return null;
                seenLaterInFrame = s.Find("TempNav(Clone)").Exists() && marker.Exists();
            }
        });
        SceneObject reference = marker.Owner;
        engine.Scene.Destroy(reference);
        Assert.True(reference.Exists());

        engine.Frame(Dt);
        Assert.True(seenLaterInFrame);
        Assert.False(reference.Exists());
        Assert.False(marker.Exists());
        Assert.Null(engine.Scene.Find("TempNav(Clone)"));
        Assert.DoesNotContain(reference, engine.Scene.Objects);
        // The exact list also shows that "disable" comes before "destroy". It has no "fixed"
        // because this single short frame brings no fixed step.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "destroy" }, log.Of("marker"));

        // later destroys of the dead reference, or of nothing, are harmless
        engine.Scene.Destroy(reference);
        engine.Scene.Destroy(null);
        engine.Frame(Dt);
        Assert.Equal(1, log.Count("marker:destroy"));
    }

    [Fact]
    public void Destroying_an_object_takes_its_children_and_their_sequences()
    {
        var log = new EventLog();
        SceneObject bed = null!, pillow = null!;
        var engine = Load(s =>
        {
            bed = s.CreateObject("Bed");
            pillow = s.CreateObject("Pillow", bed);
            pillow.AddComponent(new Probe(log, "pillow"));
            // A hundred steps outlast the five frames run here, so the sequence can end only by
            // being stopped. It logs "0" when started and one number per frame: two frames before
            // the destroy and the destroying frame itself give "0" to "3".
            pillow.AddComponent(new Host()).StartSequence(Routines.Steps(log, "seq", 100));
        });
        engine.Frames(2);
        engine.Scene.Destroy(bed);
        engine.Frames(3);

        Assert.False(pillow.Exists());
        Assert.Equal(1, log.Count("pillow:destroy"));
        Assert.Equal(new[] { "0", "1", "2", "3" }, log.Of("seq")); // it ran in the destroying frame, never after
        Assert.Null(engine.Scene.Find("Pillow"));
        Assert.Equal(0, engine.Scene.Sequences.Count);
    }

    [Fact]
    public void Destroying_a_child_leaves_its_parent_whole()
    {
        SceneObject car = null!, door = null!, boot = null!;
        var engine = Load(s =>
        {
            car = s.CreateObject("Car");
            door = s.CreateObject("CarDoor", car);
            boot = s.CreateObject("Boot", car);
        });
        engine.Scene.Destroy(door);
        engine.Frame(Dt);

        Assert.True(car.Exists());
        Assert.Equal(new[] { boot }, car.Children);
        Assert.Same(boot, car.FindChild("Boot"));
        Assert.Null(car.FindChild("CarDoor"));
    }

    [Theory]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(0.02f, 1f)]
    [InlineData(0.1f, 0.3f)]
    public void A_timed_destroy_happens_at_the_end_of_the_frame_its_time_runs_out(float dt, float delay)
    {
        SceneObject door = null!;
        var engine = Load(s => door = s.CreateObject("LockedDoor"));
        engine.Scene.Destroy(door, delay);

        int frames = 0;
        // The cap turns a destroy that never comes into a failed count instead of an endless loop.
        while (door.Exists() && frames < 1000) { engine.Frame(dt); frames++; }

        // For example, 0.5 at 1/60 a frame is 30 frames and 1 at 0.02 is 50. Rounding matters
        // because the float quotient can land just under the whole number, and a bare cast would
        // then lose a frame.
        Assert.Equal((int)MathF.Round(delay / dt), frames);
    }

    [Fact]
    public void Deactivation_cancels_a_wait_then_destroy_sequence_but_not_a_timed_destroy()
    {
        SceneObject timed = null!, waited = null!;
        var engine = Load(s =>
        {
            timed = s.CreateObject("Arrow");
            waited = s.CreateObject("Text");
            var host = waited.AddComponent(new Host());
            host.StartSequence(WaitThenDestroy());

            IEnumerator WaitThenDestroy()
            {
                yield return Wait.Seconds(0.5f);
                s.Destroy(waited);
            }
        });
        // Both objects get the same 0.5 delay and are deactivated before any frame runs, so the
        // outcome depends on who keeps the time: the scene for the first, a sequence on the object
        // itself for the second. The run of 1 leaves ample time for both.
        engine.Scene.Destroy(timed, 0.5f);
        timed.SetActive(false);
        waited.SetActive(false);

        engine.Run(1f);
        Assert.False(timed.Exists());
        Assert.True(waited.Exists());
    }
}
