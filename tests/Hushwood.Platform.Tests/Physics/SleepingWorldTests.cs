using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// A house whose items all sleep does not run the simulation at all; whatever wakes an item must still reach it
/// then: a push, a hit, something dropped on it, code moving it.
/// </summary>
public class SleepingWorldTests
{
    /// <summary>A crate asleep on the floor, a second box held still above it, and the world no longer simulating.</summary>
    static (PhysicsScene s, Rigidbody crate, Rigidbody held) Asleep()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var crate = s.Body("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f)).GetComponent<Rigidbody>()!;
        var held = s.Body("Held", new Vector3(0, 2f, 0), new Vector3(0.4f, 0.4f, 0.4f)).GetComponent<Rigidbody>()!;
        held.IsKinematic = true;
        s.Steps(200);
        Assert.True(crate.IsSleeping && held.IsSleeping, "the test needs both asleep");
        Assert.False(s.World.SimulatedLastStep, "a world of sleeping bodies should not simulate");
        return (s, crate, held);
    }

    public static TheoryData<string> WakeUps => new() { "pushed", "hit", "teleported up" };

    [Theory]
    [MemberData(nameof(WakeUps))]
    public void A_sleeping_crate_in_a_resting_world_still_moves_when(string wakeUp)
    {
        var (s, crate, _) = Asleep();
        var start = crate.Transform.Position;
        switch (wakeUp)
        {
            case "pushed":
                crate.AddForce(new Vector3(3f, 0, 0), ForceMode.VelocityChange);
                break;
            case "hit":
                var ball = s.Scene.CreateObject("Ball");
                ball.Transform.Position = new Vector3(-3f, 0.25f, 0);
                ball.AddComponent(new SphereCollider { Radius = 0.2f });
                var rb = ball.AddComponent<Rigidbody>();
                rb.Mass = 5f;
                rb.Velocity = new Vector3(8f, 0, 0);
                break;
            case "teleported up":
                // to one side, clear of the held box
                crate.Transform.Position = start + new Vector3(2f, 1.5f, 0);
                break;
        }
        s.Steps(wakeUp == "hit" ? 40 : 10);
        Assert.True(s.World.SimulatedLastStep);
        if (wakeUp == "teleported up")
        {
            // it falls from where it was put
            Assert.InRange(crate.Transform.Position.Y, start.Y + 0.5f, start.Y + 1.49f);
            s.Steps(150);
            Assert.InRange(crate.Transform.Position.Y, 0.22f, 0.27f);
        }
        else Assert.True(crate.Transform.Position.X > start.X + 0.05f, $"the crate stayed at {crate.Transform.Position} after being {wakeUp}");
    }

    [Fact]
    public void A_box_let_go_above_a_sleeping_crate_lands_on_it_and_both_sleep_again()
    {
        var (s, crate, held) = Asleep();
        held.IsKinematic = false;
        s.Steps(150);
        // on top of the crate (0.5 m), not through it: its middle 0.2 m above the crate's top
        Assert.InRange(held.Transform.Position.Y, 0.65f, 0.75f);
        Assert.InRange(crate.Transform.Position.Y, 0.22f, 0.27f);
        s.Steps(200);
        Assert.True(crate.IsSleeping && held.IsSleeping);
        Assert.False(s.World.SimulatedLastStep);
    }

    [Fact]
    public void A_character_turning_in_place_is_not_moved_and_lets_the_world_rest()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var crate = s.Body("Crate", new Vector3(1.5f, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f)).GetComponent<Rigidbody>()!;
        var player = s.Character(Vector3.Zero);
        var turner = player.Owner.AddComponent(new Turner { Body = player });
        s.Steps(200);
        var at = player.Transform.Position;
        s.Steps(60);
        Assert.Equal(at, player.Transform.Position);
        Assert.True(crate.IsSleeping);
        Assert.False(s.World.SimulatedLastStep, "turning the player should not keep the world simulating");

        // walking again is a move: the capsule follows and blocks as before
        turner.Walk = new Vector3(2f, 0, 0);
        s.Steps(60);
        Assert.True(player.Transform.Position.X > at.X + 0.3f);
        Assert.True(player.Transform.Position.X < 1.5f - 0.25f - 0.35f, "the player walked into the crate");
    }

    /// <summary>Hears volumes' reports about one layer only.</summary>
    sealed class LayerEar(int layer) : Component
    {
        public readonly List<string> Log = new();
        protected override int ReportLayers => 1 << layer;
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
        protected override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Name);
    }

    public static TheoryData<string, string> NewHearers()
    {
        var data = new TheoryData<string, string>();
        foreach (var who in new[] { "a sleeping crate", "the player standing still" })
            foreach (var change in new[] { "a listener joins the volume", "it changes to a heard layer", "the volume is switched on" })
                data.Add(who, change);
        return data;
    }

    /// <summary>
    /// A sleeping crate, or the player standing where he last looked, does not look for its pairs while nothing
    /// changes; whatever changes who hears it, or puts a volume around it, makes it look again.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewHearers))]
    public void A_volume_hears_what_rests_inside_it_once_it_can(string who, string change)
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var zone = s.Box("Zone", new Vector3(0, 1.2f, 0), new Vector3(3, 2.4f, 3), trigger: true);
        LayerEar? ear = change == "it changes to a heard layer" ? zone.AddComponent(new LayerEar(3)) : null;
        if (change == "the volume is switched on") zone.SetActive(false);
        SceneObject subject;
        if (who == "a sleeping crate") subject = s.Body("Crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        else
        {
            var player = s.Character(Vector3.Zero);
            player.Owner.AddComponent(new Walker { Body = player }); // gravity alone, as the controller does standing still
            subject = player.Owner;
        }
        s.Steps(200);
        if (who == "a sleeping crate") Assert.True(subject.GetComponent<Rigidbody>()!.IsSleeping, "the test needs the crate asleep");
        var at = subject.Transform.Position;
        Assert.Equal(0, s.World.MoversLastStep); // at rest, it no longer looks

        Recorder? recorder = null;
        switch (change)
        {
            case "a listener joins the volume": recorder = zone.AddComponent<Recorder>(); break;
            case "it changes to a heard layer": subject.Layer = 3; break;
            case "the volume is switched on": recorder = zone.AddComponent<Recorder>(); zone.SetActive(true); break;
        }
        s.Steps(2);
        var log = ear?.Log ?? recorder!.Log;
        Assert.Equal(1, log.Count(l => l == "enter " + subject.Name));
        Assert.Equal(at, subject.Transform.Position);
        s.Steps(20);
        Assert.DoesNotContain("exit " + subject.Name, log);
        Assert.Equal(0, s.World.MoversLastStep);
    }

    [Fact]
    public void The_player_walking_out_of_a_volume_he_stood_in_is_heard_leaving()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var zone = s.Box("Zone", new Vector3(0, 1.2f, 0), new Vector3(3, 2.4f, 3), trigger: true);
        var onZone = zone.AddComponent<Recorder>();
        var player = s.Character(Vector3.Zero);
        var walker = player.Owner.AddComponent(new Walker { Body = player });
        s.Steps(100);
        Assert.Equal(0, s.World.MoversLastStep);
        int stays = onZone.Count("stay Player");
        s.Steps(10);
        Assert.Equal(stays + 10, onZone.Count("stay Player")); // standing, his stays go on

        walker.Speed = new Vector3(3f, 0, 0);
        s.Steps(60);
        Assert.Equal(new[] { "enter Player", "exit Player" }, onZone.Log.Where(l => !l.StartsWith("stay")));
    }

    [Fact]
    public void A_volume_moved_over_a_sleeping_crate_hears_it_come_and_go()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var crate = s.Body("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var sensor = s.Box("Sensor", new Vector3(-4, 0.5f, 0), new Vector3(1, 1, 1), trigger: true);
        var onSensor = sensor.AddComponent<Recorder>();
        s.Steps(200);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping, "the test needs the crate asleep");

        var enteredAt = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            sensor.Transform.Position += new Vector3(0.1f, 0, 0);
            s.Steps(1);
            if (onSensor.Log.Count(l => l == "enter Crate") > enteredAt.Count) enteredAt.Add(sensor.Transform.Position.X);
        }
        Assert.Equal(new[] { "enter Crate", "exit Crate" }, onSensor.Log.Where(l => !l.StartsWith("stay")).Where(l => l.EndsWith("Crate")));
        // it came in when the boxes met (half a metre and a quarter apart), not later
        Assert.InRange(Assert.Single(enteredAt), -0.8f, -0.7f);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
    }

    /// <summary>Turns its object every step and moves the character by <see cref="Walk"/>, as the player's controller does.</summary>
    sealed class Turner : Component
    {
        public CharacterBody? Body;
        public Vector3 Walk;

        protected override void FixedUpdate()
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.PhysicsStepCount * 0.05f);
            Body!.Move((Walk + new Vector3(0, -9.81f, 0)) * Time.DeltaTime);
        }
    }
}
