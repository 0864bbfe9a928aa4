/*
 * Checks what Instantiate makes of a Template: how the copy is named, placed and parented, and
 * when its callbacks run. The tests load a fresh engine, instantiate the shared Teddy template,
 * and compare the copy with the log its probe filled. Callback order is read from that log, so
 * each test gives Teddy a new one, and frames are advanced by hand between checks.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class CopyTests
{
    /// <summary>
    /// The root is built as "TeddyRoot" while the template has its own name, so a test can tell
    /// which of the two the copy is named after. The extra line logged on waking records the name
    /// and position as they stand at that moment.
    /// </summary>
    static Template Teddy(EventLog log, bool inactive = false, string name = "Teddy") => new(name, s =>
    {
        var root = s.CreateObject("TeddyRoot");
        var probe = root.AddComponent(new Probe(log, "copy"));
        probe.OnAwaked = p => log.Add($"copy:awake as {p.Name} at {p.Transform.Position}");
        s.CreateObject("Eyes", root);
        if (inactive) root.SetActive(false);
        return root;
    });

    [Fact]
    public void A_copy_is_named_after_its_template_and_is_usable_as_soon_as_it_is_made()
    {
        var log = new EventLog();
        var engine = Load(_ => { });
        var at = new Vector3(1, 2, 3);

        var copy = engine.Scene.Instantiate(Teddy(log), at, Rotations.Euler(0, 90, 0));

        Assert.Equal("Teddy(Clone)", copy.Name);
        Assert.NotNull(copy.GetComponent<Probe>());
        Assert.NotNull(copy.FindChild("Eyes"));
        Assert.Same(copy, engine.Scene.Find("Teddy(Clone)"));
        Assert.Null(engine.Scene.Find("Teddy"));
        // activation ran during creation, with the final name and pose; first activation waits
        Assert.Equal(new[] { "awake", $"awake as Teddy(Clone) at {at}", "enable" }, log.Of("copy"));
    }

    [Fact]
    public void A_copy_of_a_copy_gets_a_second_clone_suffix()
    {
        var engine = Load(_ => { });
        var copy = engine.Scene.Instantiate(Teddy(new EventLog(), name: "Galge(Clone)"));
        Assert.Equal("Galge(Clone)(Clone)", copy.Name);
    }

    [Fact]
    public void A_copy_made_during_a_frame_starts_before_its_first_step_and_update()
    {
        var log = new EventLog();
        var engine = Load(s =>
        {
            var spawner = s.CreateObject("Spawner").AddComponent(new Probe(log, "spawner"));
            // The guard keeps the spawner to one copy, made in its first update. Without it the
            // second frame would make another, whose lines would mix into the "copy" entries.
            spawner.OnUpdated = p => { if (p.Updates == 1) p.Scene.Instantiate(Teddy(log)); };
        });

        engine.Frame(0.02f);
        Assert.DoesNotContain("copy:start", log.Lines);
        engine.Frame(0.02f);
        // Drops the extra "awake as ..." line and leaves the bare callback order. A 0.02 frame
        // brings one fixed step, hence the single "fixed".
        var copy = log.Of("copy").Where(l => !l.StartsWith("awake as")).ToArray();
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update" }, copy);
    }

    [Fact]
    public void An_inactive_template_root_gives_an_inactive_copy_that_wakes_when_shown()
    {
        var log = new EventLog();
        var engine = Load(_ => { });
        var copy = engine.Scene.Instantiate(Teddy(log, inactive: true));

        engine.Frames(2);
        Assert.False(copy.ActiveSelf);
        Assert.Null(engine.Scene.Find("Teddy(Clone)"));
        Assert.Empty(log.Lines);

        copy.SetActive(true);
        engine.Frames(1);
        Assert.Contains("copy:start", log.Lines);
        Assert.Same(copy, engine.Scene.Find("Teddy(Clone)"));
    }

    [Fact]
    public void A_copy_under_a_parent_is_placed_in_world_space()
    {
        var engine = Load(s => s.CreateObject("Shelf", new Vector3(10, 0, 0)));
        var shelf = engine.Scene.Find("Shelf")!;
        var copy = engine.Scene.Instantiate(Teddy(new EventLog()), new Vector3(11, 1, 0), Quaternion.Identity, shelf);

        Assert.Same(shelf, copy.Parent);
        AssertNear(new Vector3(11, 1, 0), copy.Transform.Position);
        // The shelf stands at (10, 0, 0), so world (11, 1, 0) becomes local (1, 1, 0).
        AssertNear(new Vector3(1, 1, 0), copy.Transform.LocalPosition);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
