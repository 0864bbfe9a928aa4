using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// Trigger reports go where components asked for them, and only there: a component hears the layers it names,
/// the reports it handles, and a moving static that comes to rest keeps its pairs without being tested again.
/// </summary>
public class TriggerInterestTests
{
    /// <summary>Hears one layer only, and only enters and exits.</summary>
    sealed class LayerGate(int layer) : Component
    {
        public readonly List<string> Log = new();
        protected override int ReportLayers => 1 << layer;
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
        protected override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Name);
    }

    /// <summary>Handles stays only.</summary>
    sealed class StayCounter : Component
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void Each_component_hears_the_layers_it_names_and_the_reports_it_handles()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Volume", Vector3.Zero, new Vector3(4, 2, 4), trigger: true);
        var threes = volume.AddComponent(new LayerGate(3));
        var fives = volume.AddComponent(new LayerGate(5));
        var stays = volume.AddComponent<StayCounter>();
        var three = s.Body("Three", new Vector3(8, 0, 0), Vector3.One, gravity: false);
        three.Layer = 3;
        var five = s.Body("Five", new Vector3(-8, 0, 0), Vector3.One, gravity: false);
        five.Layer = 5;
        s.Steps(1);

        three.Transform.Position = new Vector3(1, 0, 0);
        five.Transform.Position = new Vector3(-1, 0, 0);
        s.Steps(4);
        three.Transform.Position = new Vector3(8, 0, 0);
        five.Transform.Position = new Vector3(-8, 0, 0);
        s.Steps(2);

        Assert.Equal(new[] { "enter Three", "exit Three" }, threes.Log);
        Assert.Equal(new[] { "enter Five", "exit Five" }, fives.Log);
        // two bodies inside for four steps, every layer heard
        Assert.Equal(8, stays.Stays);
    }

    [Fact]
    public void A_body_the_volume_does_not_hear_still_reports_to_a_component_on_the_body_that_hears_the_volume()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Volume", Vector3.Zero, new Vector3(4, 2, 4), trigger: true, layer: 2);
        var deafVolume = volume.AddComponent(new LayerGate(7));
        var body = s.Body("Body", new Vector3(8, 0, 0), Vector3.One, gravity: false);
        var onBody = body.AddComponent(new LayerGate(2));
        s.Steps(1);
        body.Transform.Position = Vector3.Zero;
        s.Steps(2);
        body.Transform.Position = new Vector3(8, 0, 0);
        s.Steps(1);
        Assert.Equal(new[] { "enter Volume", "exit Volume" }, onBody.Log);
        Assert.Empty(deafVolume.Log);
    }

    [Fact]
    public void A_pair_no_component_hears_is_never_tested()
    {
        var s = PhysicsScene.Create();
        s.Box("Volume", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent(new LayerGate(4));
        var body = s.Body("Body", new Vector3(0.5f, 0, 0), Vector3.One, gravity: false);
        body.Layer = 6;
        s.Floor(-3f);
        s.Steps(3);
        // the body is a mover; neither the deaf volume nor the floor (no contact listener) is worth a test
        Assert.Equal(1, s.World.MoversLastStep);
        Assert.Equal(0, s.World.PairsTestedLastStep);
    }

    [Fact]
    public void A_leaf_that_swung_into_a_volume_and_stopped_keeps_reporting_and_is_tested_no_more()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Sweep", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var onVolume = volume.AddComponent<Recorder>();
        var leaf = s.Box("Leaf", new Vector3(3, 0, 0), new Vector3(0.2f, 1.8f, 1f));
        var onLeaf = leaf.AddComponent<Recorder>();
        s.Steps(1);
        // the clip swings it in over a few steps, then stops writing
        for (int i = 1; i <= 5; i++)
        {
            leaf.Transform.Position = new Vector3(3 - 0.6f * i, 0, 0);
            s.Steps(1);
        }
        Assert.Equal(1, s.World.MoversLastStep);
        s.Steps(60);
        Assert.Equal(0, s.World.MoversLastStep);
        Assert.Equal(1, onVolume.Count("enter Leaf"));
        Assert.Equal(0, onVolume.Count("exit Leaf"));
        // it reaches the volume on the fourth swing step: a stay with the enter, one on the fifth, one every step it lies there
        Assert.Equal(62, onVolume.Count("stay Leaf"));
        Assert.Equal(62, onLeaf.Count("stay Sweep"));

        // swung out again, it moves, is tested and leaves
        leaf.Transform.Position = new Vector3(3, 0, 0);
        s.Steps(1);
        Assert.Equal(1, onVolume.Count("exit Leaf"));
        Assert.Equal(1, onLeaf.Count("exit Sweep"));
    }

    [Fact]
    public void A_rested_leaf_is_found_again_by_a_body_that_comes_to_it()
    {
        var s = PhysicsScene.Create();
        var leaf = s.Box("Leaf", new Vector3(3, 0, 0), new Vector3(1f, 1.8f, 1f), trigger: true);
        var onLeaf = leaf.AddComponent<Recorder>();
        s.Steps(1);
        leaf.Transform.Position = new Vector3(2, 0, 0);
        s.Steps(40);
        Assert.Equal(0, s.World.MoversLastStep);
        var body = s.Body("Crate", new Vector3(-3, 0, 0), Vector3.One * 0.5f, gravity: false);
        s.Steps(1);
        body.Transform.Position = new Vector3(2, 0, 0);
        s.Steps(1);
        Assert.Equal(1, onLeaf.Count("enter Crate"));
    }

    [Fact]
    public void Steps_with_live_pairs_allocate_nothing()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Volume", Vector3.Zero, new Vector3(6, 2, 6), trigger: true);
        volume.AddComponent<StayCounter>();
        for (int i = 0; i < 6; i++) s.Body("Crate" + i, new Vector3(i - 2.5f, 0, 0), Vector3.One * 0.4f, gravity: false);
        s.Steps(30);
        for (int i = 0; i < 50; i++) s.World.Step(Hushwood.Platform.Timing.GameTime.PhysicsStep);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) s.World.Step(Hushwood.Platform.Timing.GameTime.PhysicsStep);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        // and every crate's stay still came, every step, asleep or not
        Assert.Equal(6 * 130, volume.GetComponent<StayCounter>()!.Stays);
    }
}
