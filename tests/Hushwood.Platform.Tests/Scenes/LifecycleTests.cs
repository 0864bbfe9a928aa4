/*
 * Pins down the order and number of component callbacks as objects and components are switched on,
 * switched off, added, removed or fail. Awake and OnEnable run inside the call that activates a
 * component, while Start waits for a later point and comes before the first Update. Probes write
 * their callbacks to a shared EventLog, and their hooks let a test act from inside a callback.
 * Most checks compare log order, so the creation order in the builders and the number of frames
 * run are part of what is tested.
 */
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void First_activation_runs_once_after_the_enabling_code_has_carried_on()
    {
        var log = new EventLog();
        Probe ai = null!;
        var engine = Load(s =>
        {
            ai = s.CreateObject("Mortha").AddComponent(new Probe(log, "ai"));
            // Switched off while the builder is still running, before the scene activates
            // anything. The log for "ai" therefore begins with the later enable and holds no
            // earlier "awake" or "disable".
            ai.Enabled = false;
            var ctl = s.CreateObject("Controller").AddComponent(new Probe(log, "ctl"));
            ctl.OnUpdated = p =>
            {
                if (p.Updates != 2) return;
                ai.Enabled = true;
                log.Add("ctl:timer set");
            };
        });

        // The second frame is the one in which the controller enables the component. "start" is
        // still missing afterwards, which shows that it does not run later in the same frame.
        engine.Frames(2);
        Assert.Equal(new[] { "awake", "enable" }, log.Of("ai")); // activation runs inside the enabling call
        Assert.True(log.Lines.ToList().IndexOf("ai:enable") < log.Lines.ToList().IndexOf("ctl:timer set"));

        engine.Frames(1);
        var lines = log.Lines.ToList();
        // IndexOf gives -1 for a missing line, so this check also proves that "ai:start" was
        // logged. The next check relies on that, since -1 would pass it.
        Assert.True(lines.IndexOf("ai:start") > lines.IndexOf("ctl:timer set"));
        Assert.True(lines.IndexOf("ai:start") < lines.IndexOf("ai:update"));

        // neither a re-enable nor a re-activation runs first activation again; activation runs every time
        ai.Enabled = false;
        ai.Enabled = true;
        ai.Owner.SetActive(false);
        ai.Owner.SetActive(true);
        engine.Frames(3);
        Assert.Equal(1, log.Count("ai:awake"));
        Assert.Equal(1, log.Count("ai:start"));
        // Three enables: the controller's, the one through Enabled and the one through SetActive.
        // The last two were each preceded by a disable, hence two of those.
        Assert.Equal(3, log.Count("ai:enable"));
        Assert.Equal(2, log.Count("ai:disable"));
    }

    [Fact]
    public void An_enabled_component_on_an_inactive_object_waits_for_the_object()
    {
        var log = new EventLog();
        SceneObject view = null!;
        var engine = Load(s =>
        {
            view = s.CreateObject("BedCam1");
            view.AddComponent(new Probe(log, "eyes"));
            view.SetActive(false);
        });

        engine.Frames(5);
        Assert.Empty(log.Lines);

        view.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, log.Of("eyes"));
        engine.Frames(1);
        // "fixed" is left out because a fixed step depends on the time built up over earlier
        // frames, not on the activation under test.
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, log.Of("eyes").Where(l => l != "fixed"));
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_or_step_callbacks()
    {
        var log = new EventLog();
        Probe p = null!;
        var engine = Load(s => p = s.CreateObject("A").AddComponent(new Probe(log, "p")));
        // At 0.02 a frame each frame brings one fixed step, so both counters reach 3 and can be
        // compared as a pair.
        engine.Frames(3, 0.02f);
        int updates = p.Updates, steps = p.FixedSteps;
        Assert.Equal((3, 3), (updates, steps));

        p.Enabled = false;
        engine.Frames(3, 0.02f);
        Assert.Equal((updates, steps), (p.Updates, p.FixedSteps));
    }

    [Fact]
    public void A_component_added_to_a_live_object_activates_at_once_and_starts_before_its_first_update()
    {
        var log = new EventLog();
        Probe? added = null;
        var engine = Load(s =>
        {
            var spawner = s.CreateObject("Spawner").AddComponent(new Probe(log, "spawner"));
            spawner.OnUpdated = p =>
            {
                if (p.Updates != 1) return;
                added = p.Owner.AddComponent(new Probe(log, "added"));
                log.Add("spawner:added");
            };
        });

        engine.Frames(1);
        Assert.NotNull(added);
        // activation runs inside the adding call; no update in the frame it was added
        Assert.Equal(new[] { "spawner:update", "added:awake", "added:enable", "spawner:added" }, log.Lines.SkipWhile(l => l != "spawner:update"));

        engine.Frames(1);
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, log.Of("added").Where(l => l != "fixed"));
    }

    [Fact]
    public void Activating_a_branch_marks_it_active_before_any_of_its_callbacks_run()
    {
        var log = new EventLog();
        SceneObject player = null!;
        var engine = Load(s =>
        {
            player = s.CreateObject("Player");
            var camera = s.CreateObject("Main Camera", player);
            var root = player.AddComponent(new Probe(log, "player"));
            camera.AddComponent(new Probe(log, "camera"));
            // Find skips inactive objects, so a hit here proves that the child already counts as
            // active although its own Awake has not run yet. Marking and calling back object by
            // object would log "player:camera missing".
            root.OnEnabled = p => log.Add(p.Scene.Find("Main Camera") != null ? "player:sees camera" : "player:camera missing");
            player.SetActive(false);
        });

        player.SetActive(true);
        Assert.Equal(new[] { "player:awake", "player:enable", "player:sees camera", "camera:awake", "camera:enable" }, log.Lines);

        log.Clear();
        player.SetActive(false);
        Assert.Equal(new[] { "player:disable", "camera:disable" }, log.Lines);
        // The child is inactive only through its parent: its own flag stays true, which is what
        // brings it back when the parent is shown again.
        Assert.False(player.Children[0].ActiveInHierarchy);
        Assert.True(player.Children[0].ActiveSelf);
    }

    [Fact]
    public void A_component_removed_during_the_update_pass_does_not_cost_another_its_update()
    {
        var log = new EventLog();
        Probe second = null!, third = null!;
        var engine = Load(s =>
        {
            var first = s.CreateObject("A").AddComponent(new Probe(log, "first"));
            second = s.CreateObject("B").AddComponent(new Probe(log, "second"));
            third = s.CreateObject("C").AddComponent(new Probe(log, "third"));
            // The component removes itself from inside its own second update, while the pass is
            // still under way. If the removal shifted the rest along, "second" would be skipped in
            // that frame and finish with 2 updates instead of 3.
            first.OnUpdated = p => { if (p.Updates == 2) p.Owner.RemoveComponent(p); };
        });

        engine.Frames(3);
        Assert.Equal(2, log.Count("first:update"));
        Assert.Equal(3, second.Updates);
        Assert.Equal(3, third.Updates);
        Assert.Equal(1, log.Count("first:disable"));
    }

    [Fact]
    public void An_error_in_one_component_is_logged_with_its_name_and_the_others_run_on()
    {
        var log = new EventLog();
        Probe after = null!;
        var engine = Load(s =>
        {
            // Created before the healthy probe, so that its errors come first in the pass and
            // would stop the other one if they got through.
            var broken = s.CreateObject("Joystick").AddComponent(new Probe(log, "broken"));
            broken.OnUpdated = _ => throw new InvalidOperationException("no stick");
            broken.OnStarted = _ => throw new InvalidOperationException("no parent");
            after = s.CreateObject("Camera").AddComponent(new Probe(log, "after"));
        });
        // Load turns catching off so that errors fail a test. Switching it on after the load is
        // early enough, because both hooks throw only once frames run.
        engine.CatchComponentErrors = true;

        engine.Frames(3);
        Assert.Equal(3, after.Updates);
        // The probe logs each callback before it calls the hook, so callbacks that throw are
        // counted too.
        Assert.Equal(3, log.Count("broken:update")); // a failed first activation still counts as done
        Assert.Equal(1, log.Count("broken:start"));
        Assert.Contains(engine.Log.Lines, l => l.Contains("Joystick/Probe") && l.Contains("no parent"));
        Assert.Equal(3, engine.Log.Lines.Count(l => l.Contains("Joystick/Probe") && l.Contains("no stick")));
    }
}
