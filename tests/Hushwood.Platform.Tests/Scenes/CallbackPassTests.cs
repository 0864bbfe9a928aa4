using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

/// <summary>
/// The step and frame passes walk only the components whose types override those callbacks, and lookups keep
/// a list per kind of component. Both must see exactly what a walk over every component would.
/// </summary>
public class CallbackPassTests
{
    interface ITicking { }

    abstract class Ticker : Component, ITicking
    {
        public int Ticks, Steps;
        protected override void Update() => Ticks++;
    }

    // overrides nothing itself: its callbacks come from the class it extends
    sealed class InheritedTicker : Ticker { }

    sealed class Stepper : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    sealed class Quiet : Component { }

    sealed class Saboteur : Component
    {
        public Action? Act;
        protected override void Update() { Act?.Invoke(); Act = null; }
    }

    /// <summary>Hides the callback rather than overriding it: the engine never calls a method that is not an override.</summary>
    sealed class Hider : Component
    {
        public int Calls;
        public new void Update() => Calls++;
    }

    [Fact]
    public void Callbacks_reach_overrides_in_base_classes_and_nothing_else()
    {
        var engine = Load(s =>
        {
            var o = s.CreateObject("Thing");
            o.AddComponent<InheritedTicker>();
            o.AddComponent<Stepper>();
            o.AddComponent<Quiet>();
            o.AddComponent<Hider>();
        });
        engine.Frames(6, 0.02f);
        var thing = engine.Scene.Find("Thing")!;
        Assert.Equal(6, thing.GetComponent<InheritedTicker>()!.Ticks);
        Assert.Equal(6, thing.GetComponent<Stepper>()!.Steps);
        Assert.Equal(0, thing.GetComponent<Hider>()!.Calls);
    }

    [Fact]
    public void A_component_removed_or_destroyed_during_a_pass_gets_no_more_callbacks_and_leaves_the_lookups()
    {
        var engine = Load(s =>
        {
            var first = s.CreateObject("T0");
            first.AddComponent<InheritedTicker>();
            first.AddComponent<Saboteur>();
            for (int i = 1; i < 4; i++) s.CreateObject($"T{i}").AddComponent<InheritedTicker>();
        });
        engine.Frames(1);
        var scene = engine.Scene;
        var t1 = scene.Find("T1")!.GetComponent<InheritedTicker>()!;
        var t2 = scene.Find("T2")!;
        // the saboteur comes before the other tickers in the pass: it takes the second off and destroys the third
        var saboteur = scene.Find("T0")!.GetComponent<Saboteur>()!;
        int t1Ticks = -1;
        saboteur.Act = () => { t1.Owner.RemoveComponent(t1); scene.Destroy(t2); t1Ticks = t1.Ticks; };
        engine.Frames(4);

        Assert.True(t1Ticks >= 0, "the saboteur ran");
        Assert.Equal(t1Ticks, t1.Ticks);
        var found = scene.FindComponents<ITicking>();
        Assert.Equal(new[] { "T0", "T3" }, found.Select(c => ((Component)c).Name));
        Assert.Equal(2, scene.FindComponents<Ticker>().Count);
        Assert.Null(scene.FindComponent<Stepper>());
    }

    [Fact]
    public void Lookups_made_before_and_after_components_come_and_go_list_them_in_the_order_they_were_added()
    {
        var engine = Load(s => s.CreateObject("A").AddComponent<InheritedTicker>());
        var scene = engine.Scene;
        Assert.Single(scene.FindComponents<Ticker>()); // the lookup's list now exists and must be kept up to date
        var b = scene.CreateObject("B");
        b.AddComponent<InheritedTicker>();
        var c = scene.CreateObject("C");
        c.AddComponent<InheritedTicker>();
        c.SetActive(false);
        var d = scene.CreateObject("D");
        d.AddComponent<InheritedTicker>();
        scene.Destroy(b);
        engine.Frames(1);

        Assert.Equal(new[] { "A", "D" }, scene.FindComponents<Ticker>().Select(t => t.Name));
        Assert.Equal(new[] { "A", "C", "D" }, scene.FindComponents<Ticker>(includeInactive: true).Select(t => t.Name));
        Assert.Equal(new[] { "A", "C", "D" }, scene.FindComponents<ITicking>(includeInactive: true).Select(t => ((Component)t).Name));
    }
}
