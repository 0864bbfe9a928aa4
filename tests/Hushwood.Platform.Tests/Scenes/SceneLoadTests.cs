/*
 * Checks how one scene gives way to another: when a requested load happens, what it ends and what
 * it carries over. Load records a pending name that the next frame acts on before running the new
 * scene, while LoadNow switches at once. Objects marked SurvivesLoad move to the new scene with
 * their components, but sequences and shared state do not. Most tests register a menu and a game
 * scene through one helper, load the menu, then step frames and compare references and logs.
 */
using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// Counts its wake-ups, so a test can tell a component that was carried over from one that was
    /// built again.
    /// </summary>
    sealed class SensitivityHolder : Component
    {
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    sealed class StickList
    {
        public readonly List<string> Sticks = new();
    }

    sealed class DisposableState : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Registers both scenes but loads neither, so the caller decides when the first load happens.
    /// The order of registration matters: "Scene" comes second and is expected to report build
    /// index 1. The extra menu code runs at the end of the builder, when the button it may look up
    /// already exists.
    /// </summary>
    static Engine TwoScenes(EventLog log, Action<Scene>? menuExtra = null)
    {
        var engine = new Engine(new MemorySettingsStore(), 1) { CatchComponentErrors = false };
        engine.Scenes.Register("Menu", s =>
        {
            var holder = s.CreateObject("SensitivityHolder");
            holder.AddComponent(new SensitivityHolder());
            holder.SurvivesLoad = true;
            s.CreateObject("ContinueButton").AddComponent(new Probe(log, "button"));
            menuExtra?.Invoke(s);
        });
        engine.Scenes.Register("Scene", s => s.CreateObject("Main Camera").AddComponent(new Probe(log, "camera")));
        return engine;
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_happens_at_the_start_of_the_next()
    {
        var log = new EventLog();
        var engine = TwoScenes(log, s =>
        {
            var button = s.Find("ContinueButton")!.GetComponent<Probe>()!;
            button.OnUpdated = p =>
            {
                // Asks for the load once, in the first update, and logs right after the call to
                // show that the request leaves the current scene in place.
                if (p.Updates != 1) return;
                p.Engine.Scenes.Load("Scene");
                log.Add($"button:still in {p.Engine.Scene.Name}, loading screen {(p.Scene.Find("ContinueButton") != null ? "shown" : "lost")}");
            };
            button.Owner.AddComponent(new Host()).StartSequence(Routines.Steps(log, "fade", 10));
        });
        engine.Scenes.LoadNow("Menu");
        var button = engine.Scene.Find("ContinueButton")!;

        engine.Frame(Dt);
        Assert.Equal("Menu", engine.Scene.Name);
        Assert.Equal("Scene", engine.Scenes.PendingLoad);
        Assert.Contains("button:still in Menu, loading screen shown", log.Lines);
        // "0" is logged when the sequence starts and "1" when it resumes in this frame, even
        // though the load is already pending.
        Assert.Equal(new[] { "0", "1" }, log.Of("fade")); // the old scene finishes its frame

        engine.Frame(Dt);
        Assert.Equal("Scene", engine.Scene.Name);
        Assert.False(button.Exists());
        Assert.Null(engine.Scene.Find("ContinueButton"));
        Assert.Equal(new[] { "0", "1" }, log.Of("fade")); // the load stopped it
        Assert.Contains("camera:update", log.Lines); // the new scene runs the frame it loads in
        Assert.Null(engine.Scenes.PendingLoad);
    }

    [Fact]
    public void Survivors_outlive_a_load_and_pile_up_one_per_visit()
    {
        var engine = TwoScenes(new EventLog());
        engine.Scenes.LoadNow("Menu");
        var first = engine.Scene.FindComponent<SensitivityHolder>()!;
        var firstSequence = first.StartSequence(Routines.Steps(new EventLog(), "x", 100))!;

        // With the load above, the menu is visited three times. Each visit builds a new holder and
        // none is dropped, so three are expected, the oldest first.
        foreach (var name in new[] { "Scene", "Menu", "Scene", "Menu" })
        {
            engine.Scenes.Load(name);
            // Load only records the request, so a frame is needed for each switch to take place.
            engine.Frame(Dt);
        }

        var holders = engine.Scene.FindComponents<SensitivityHolder>();
        Assert.Equal(3, holders.Count);
        Assert.Same(first, holders[0]);
        Assert.True(first.Owner.Exists());
        Assert.Same(engine.Scene, first.Scene);
        Assert.All(holders, h => Assert.Equal(1, h.Awakes)); // kept, not rebuilt
        // The sequence has 100 steps and only four frames have run, so it can't have finished by
        // itself.
        Assert.False(firstSequence.IsRunning); // a load stops every sequence, a survivor's too
    }

    [Fact]
    public void A_survivor_that_had_not_started_yet_starts_in_the_next_scene()
    {
        var log = new EventLog();
        var engine = new Engine(new MemorySettingsStore(), 1) { CatchComponentErrors = false };
        engine.Scenes.Register("Splash", s =>
        {
            var o = s.CreateObject("AppStart");
            o.AddComponent(new Probe(log, "app"));
            o.SurvivesLoad = true;
        });
        engine.Scenes.Register("Menu", _ => { });
        engine.Scenes.LoadNow("Splash");
        // No frame runs between the two loads, so the component has been woken but not started
        // when its scene is replaced. The single "awake" and "enable" in the log show that the
        // move doesn't activate it a second time.
        engine.Scenes.LoadNow("Menu");

        engine.Frame(Dt);
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, log.Of("app"));
    }

    [Fact]
    public void Shared_scene_state_starts_fresh_with_every_load()
    {
        var engine = TwoScenes(new EventLog());
        engine.Scenes.LoadNow("Menu");
        var old = engine.Scene;
        old.Shared<StickList>().Sticks.Add("left");
        var disposable = old.Shared<DisposableState>();
        var resets = new List<string>();
        // Both handlers are attached after the menu has loaded, so they record the second load
        // alone.
        engine.SceneReset += s => resets.Add(s.Name);
        var loaded = new List<(string, int)>();
        engine.Scenes.SceneLoaded += s => loaded.Add((s.Name, s.BuildIndex));

        engine.Scenes.Load("Scene");
        engine.Frame(Dt);

        // The same type asked of the new scene gives an empty list, so the "left" added before the
        // load stayed with the old scene's instance.
        Assert.Empty(engine.Scene.Shared<StickList>().Sticks);
        Assert.True(disposable.Disposed);
        Assert.Equal(new[] { "Scene" }, resets);
        Assert.Equal(new[] { ("Scene", 1) }, loaded);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_with_its_name()
    {
        var engine = TwoScenes(new EventLog());
        // The refusal comes from the Load call itself, not from the frame that would have carried
        // it out, and no pending load is left behind.
        var e = Assert.Throws<ArgumentException>(() => engine.Scenes.Load("EndScene"));
        Assert.Contains("EndScene", e.Message);
        Assert.Null(engine.Scenes.PendingLoad);
    }
}
