/*
 * Pins down when overlapping colliders raise enter, stay and exit calls on components, and which
 * components receive them. Each test builds a PhysicsScene, moves or changes an object by code,
 * advances a fixed number of steps with Steps, then reads what a listener collected. Recorder
 * keeps a text log and ignores overlaps between two volumes; VolumeRecorder logs those as well,
 * and Probe hands over the collider itself. The expected counts depend on the number of steps, so
 * a changed Steps argument usually means a changed count.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A 1 m trigger volume at the origin and a kinematic crate that code moves along X.</summary>
    static (PhysicsScene s, SceneObject volume, SceneObject crate, Recorder onVolume, Recorder onCrate) VolumeAndCrate()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        // The crate's near side starts at x = -2.8 and the volume's at -0.5, so 2.3 m separate
        // them and both logs are still empty when a test takes over.
        var crate = s.Body("Crate", new Vector3(-3, 0, 0), new Vector3(0.4f, 0.4f, 0.4f));
        // Kinematic, so gravity does not pull the crate away from where a test puts it, and stays
        // can be counted exactly.
        crate.GetComponent<Rigidbody>()!.IsKinematic = true;
        var onVolume = volume.AddComponent<Recorder>();
        var onCrate = crate.AddComponent<Recorder>();
        s.Steps(2);
        return (s, volume, crate, onVolume, onCrate);
    }

    [Fact]
    public void Both_sides_hear_one_enter_a_stay_every_step_and_one_exit()
    {
        var (s, _, crate, onVolume, onCrate) = VolumeAndCrate();
        crate.Transform.Position = Vector3.Zero;
        // The first of these steps gives both the enter and a stay, so seven steps make seven
        // stays, not six. The step that finds the crate gone gives the exit and no stay, which
        // keeps the count at 7.
        s.Steps(7);
        crate.Transform.Position = new Vector3(3, 0, 0);
        s.Steps(3);

        foreach (var (rec, other) in new[] { (onVolume, "Crate"), (onCrate, "Volume") })
        {
            Assert.Equal(1, rec.Count("enter " + other));
            Assert.Equal(7, rec.Count("stay " + other));
            Assert.Equal(1, rec.Count("exit " + other));
            // Order matters as well as number: the enter comes before the first stay, and nothing
            // follows the exit.
            Assert.Equal(new[] { "enter " + other, "stay " + other }, rec.Log.Take(2));
            Assert.Equal("exit " + other, rec.Log[^1]);
        }
    }

    [Fact]
    public void Disabled_components_hear_triggers_too()
    {
        var (s, _, crate, onVolume, _) = VolumeAndCrate();
        // Switching off the component silences neither its object nor its collider, so the enter
        // must still reach it.
        onVolume.Enabled = false;
        crate.Transform.Position = Vector3.Zero;
        s.Steps(1);
        Assert.Equal(1, onVolume.Count("enter Crate"));
    }

    [Fact]
    public void A_body_deactivated_inside_sends_no_exit_and_enters_again_when_it_comes_back()
    {
        var (s, _, crate, onVolume, _) = VolumeAndCrate();
        crate.Transform.Position = Vector3.Zero;
        s.Steps(3);
        crate.SetActive(false);
        // Three stays were logged before the crate went inactive; these five steps must add
        // nothing, neither stays nor an exit.
        s.Steps(5);
        Assert.Equal(0, onVolume.Count("exit Crate"));
        Assert.Equal(3, onVolume.Count("stay Crate"));

        crate.SetActive(true);
        // Coming back counts as a fresh contact: a second enter with no exit between them, and two
        // more stays, 3 + 2 = 5. A listener that pairs enters with exits cannot rely on them
        // balancing.
        s.Steps(2);
        Assert.Equal(2, onVolume.Count("enter Crate"));
        Assert.Equal(0, onVolume.Count("exit Crate"));
        Assert.Equal(5, onVolume.Count("stay Crate"));
    }

    [Fact]
    public void A_destroyed_body_sends_no_exit()
    {
        var (s, _, crate, onVolume, _) = VolumeAndCrate();
        crate.Transform.Position = Vector3.Zero;
        s.Steps(2);
        // The crate is still inside when it is destroyed, so a listener that tracks who is inside
        // gets no call to tell it that the crate has gone.
        s.Scene.Destroy(crate);
        s.Steps(3);
        Assert.Equal(1, onVolume.Count("enter Crate"));
        Assert.Equal(0, onVolume.Count("exit Crate"));
    }

    [Fact]
    public void A_sleeping_body_resting_in_a_volume_still_stays_every_step()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var zone = s.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true);
        var onZone = zone.AddComponent<Recorder>();
        var crate = s.Body("Crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // Long enough for the crate to drop the last few centimetres, settle and fall asleep
        // inside the zone.
        s.Steps(200);
        // Guards the test itself: with the crate still awake, the count below would pass without
        // showing anything about sleeping bodies.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping, "the test needs the crate asleep");
        int before = onZone.Count("stay Crate");
        s.Steps(10);
        Assert.Equal(before + 10, onZone.Count("stay Crate"));
        Assert.Equal(1, onZone.Count("enter Crate"));
    }

    [Fact]
    public void Every_component_on_each_object_hears_it()
    {
        var (s, volume, crate, onVolume, onCrate) = VolumeAndCrate();
        // Added after the scene has already stepped, so this also shows that a listener joining
        // late is found.
        var second = volume.AddComponent<Recorder>();
        crate.Transform.Position = Vector3.Zero;
        s.Steps(1);
        Assert.Equal(1, onVolume.Count("enter Crate"));
        Assert.Equal(1, second.Count("enter Crate"));
        Assert.Equal(1, onCrate.Count("enter Volume"));
    }

    [Fact]
    public void Two_trigger_volumes_report_to_the_components_that_ask_to_hear_volumes_and_to_no_other()
    {
        var s = PhysicsScene.Create();
        var hearing = s.Box("HearVolume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var noise = s.Body("NoiseVolume", new Vector3(5, 0, 0), Vector3.One, gravity: false);
        noise.GetComponent<BoxCollider>()!.IsTrigger = true;
        // Both listeners sit on the same object, so what decides is the component's own
        // HearsVolumes and not the object or its collider.
        var onHearing = hearing.AddComponent<VolumeRecorder>();
        var deaf = hearing.AddComponent<Recorder>();
        var onNoise = noise.AddComponent<Recorder>();
        s.Steps(1);
        // At x = 1 the moving volume spans 0.5 to 1.5 and overlaps the other, which ends at 1.
        // Three steps there give one enter and three stays; back at x = 5 it is clear again, and
        // the next step gives the exit.
        noise.Transform.Position = new Vector3(1, 0, 0);
        s.Steps(3);
        noise.Transform.Position = new Vector3(5, 0, 0);
        s.Steps(1);
        Assert.Equal(new[] { "enter NoiseVolume", "stay NoiseVolume", "stay NoiseVolume", "stay NoiseVolume", "exit NoiseVolume" }, onHearing.Log);
        // volumes pass through each other unheard by components that did not ask, on either side
        Assert.Empty(deaf.Log);
        Assert.Empty(onNoise.Log);
    }

    [Fact]
    public void Nobody_asking_for_volumes_leaves_two_volumes_untested()
    {
        var s = PhysicsScene.Create();
        var a = s.Box("VolumeA", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var b = s.Body("VolumeB", new Vector3(0.5f, 0, 0), Vector3.One, gravity: false);
        b.GetComponent<BoxCollider>()!.IsTrigger = true;
        a.AddComponent<Recorder>();
        b.AddComponent<Recorder>();
        s.Steps(2);
        // The two boxes do overlap, B spanning x = 0 to 1 inside A's -1 to 1. The zero shows that
        // the pair is dropped before the overlap test, not merely left unreported.
        Assert.Equal(0, s.World.PairsTestedLastStep);
    }

    [Fact]
    public void A_fast_arrow_does_not_pass_through_a_thin_volume()
    {
        var s = PhysicsScene.Create();
        var target = s.Box("Target", new Vector3(0, 1, 5), new Vector3(1, 1, 0.2f), trigger: true);
        var onTarget = target.AddComponent<Recorder>();
        var arrow = s.Scene.CreateObject("Arrow");
        arrow.Transform.Position = new Vector3(0, 1, 0);
        arrow.AddComponent(new SphereCollider { Radius = 0.03f });
        var rb = arrow.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var onArrow = arrow.AddComponent<Recorder>();
        rb.Velocity = new Vector3(0, 0, 40f); // 0.8 m a step

        var stops = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            s.Steps(1);
            stops.Add(arrow.Transform.Position.Z);
        }
        // at no step's end does it overlap the volume: only the sweep between steps can see it
        Assert.All(stops, z => Assert.True(MathF.Abs(z - 5f) > 0.13f, $"arrow ended a step at z = {z}"));
        // Twelve steps of 0.8 m make 9.6 m, so the volume neither stopped nor noticeably slowed
        // the arrow.
        Assert.True(stops[^1] > 8f);
        Assert.Equal(1, onTarget.Count("enter Arrow"));
        Assert.Equal(1, onArrow.Count("enter Target"));
        Assert.Equal(1, onTarget.Count("exit Arrow"));
    }

    [Fact]
    public void A_volume_moved_by_code_reports_the_static_floor_it_touches()
    {
        var s = PhysicsScene.Create();
        var floor = s.Floor();
        floor.Tag = "golv";
        var blade = s.Box("Blade", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.1f), trigger: true);
        var onBlade = blade.AddComponent<Recorder>();
        s.Steps(2);
        Assert.Empty(onBlade.Log);
        // Half the blade's height is 0.25, so its lower edge goes from y = 1.75 down to -0.05,
        // into the floor. Neither object is given a Rigidbody here; the move by code is what gets
        // the pair looked at.
        blade.Transform.Position = new Vector3(0, 0.2f, 0);
        s.Steps(1);
        Assert.Equal(new[] { "enter Floor", "stay Floor" }, onBlade.Log);
    }

    [Fact]
    public void A_volume_swung_on_a_kinematic_body_reports_where_it_now_is()
    {
        var s = PhysicsScene.Create();
        var post = s.Box("Post", new Vector3(2, 1, 0), new Vector3(0.3f, 2, 0.3f));
        var root = s.Scene.CreateObject("Guillotine");
        root.Transform.Position = new Vector3(0, 1, 0);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var blade = s.Box("Blade", new Vector3(0, 1, 0), new Vector3(0.4f, 0.4f, 0.1f), trigger: true, parent: root);
        var onBlade = blade.AddComponent<Recorder>();
        s.Steps(2);
        Assert.Empty(onBlade.Log);

        // With the root unturned at (0, 1, 0) this puts the blade at (2, 1, 0), in the middle of
        // the post. The collider's place must be worked out again although the body that carries
        // it has not moved.
        blade.Transform.LocalPosition = new Vector3(2, 0, 0); // moved on its body, the body stays
        s.Steps(1);
        Assert.Equal(1, onBlade.Count("enter Post"));
    }

    [Fact]
    public void Resting_statics_do_not_report_to_each_other()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        // The zone reaches down to y = -0.1, into the floor, yet nothing is logged, because
        // neither of the two has moved.
        var zone = s.Box("RoomVolume", new Vector3(0, 1, 0), new Vector3(4, 2.2f, 4), trigger: true);
        var onZone = zone.AddComponent<Recorder>();
        s.Steps(5);
        Assert.Empty(onZone.Log);
    }

    [Fact]
    public void A_falling_body_with_a_noise_volume_reports_landing_on_the_floor()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var cup = s.Body("Cup", new Vector3(0, 2, 0), new Vector3(0.2f, 0.2f, 0.2f));
        // The position is in world space although a parent is given: the volume surrounds the cup
        // and reaches 0.05 m past it on each side, so it meets the floor before the cup does.
        var noise = s.Box("CupNoise", new Vector3(0, 2, 0), new Vector3(0.3f, 0.3f, 0.3f), trigger: true, parent: cup);
        var onNoise = noise.AddComponent<Recorder>();
        s.Steps(30);
        // The volume's underside starts at y = 1.85 and must still be in the air after 30 steps.
        // The later count of 1 covers the landing and the rest after it, so settling must not
        // raise a second enter.
        Assert.Equal(0, onNoise.Count("enter Floor"));
        s.Steps(60);
        Assert.Equal(1, onNoise.Count("enter Floor"));
    }

    [Fact]
    public void The_character_entering_a_volume_is_reported_with_its_own_collider()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var hide = s.Box("HideTrigger", new Vector3(0, 1, 2), new Vector3(2, 2, 1), trigger: true);
        Collider? seen = null;
        var onHide = hide.AddComponent(new Probe(c => seen = c));
        var body = s.Character(Vector3.Zero);
        body.Owner.AddComponent<Walker>().Body = body;
        body.Owner.GetComponent<Walker>()!.Speed = new Vector3(0, 0, 2);
        // The walk along z has to carry the character past z = 1.5, the volume's near face, within
        // these steps; otherwise seen stays null.
        s.Steps(50);
        Assert.Same(body, seen);
        Assert.Equal("Player", seen!.Tag);
    }

    /// <summary>
    /// Passes on the collider itself, for tests that need its identity or tag and not just its
    /// name.
    /// </summary>
    sealed class Probe(Action<Collider> entered) : Component
    {
        protected override void OnTriggerEnter(Collider other) => entered(other);
    }

    sealed class VolumeRecorder : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Opts this component in to overlaps between two volumes; without it the log would stay
        /// empty, as the plain Recorder's does.
        /// </summary>
        protected override bool HearsVolumes => true;
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
        protected override void OnTriggerStay(Collider other) => Log.Add("stay " + other.Name);
        protected override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Name);
    }
}
