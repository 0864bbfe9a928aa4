/*
 * Checks that a collider pair given to IgnoreCollision neither collides nor reports triggers, that
 * the pair outlives switching one object off and on, and that passing false restores it. Each test
 * sets the pair first, then steps the scene and judges by where things end up or by a Recorder's
 * log.
 */
using System.Numerics;
using Hushwood.Platform.Physics;

namespace Hushwood.Platform.Tests.Physics;

public class IgnoreCollisionTests
{
    [Fact]
    public void An_ignored_pair_stays_ignored_across_deactivation()
    {
        var s = PhysicsScene.Create();
        var floor = s.Floor();
        var box = s.Body("Box", new Vector3(0, 1, 0), new Vector3(0.5f, 0.5f, 0.5f));
        s.World.IgnoreCollision(floor.GetComponent<Collider>()!, box.GetComponent<Collider>()!);

        box.SetActive(false);
        s.Steps(3);
        box.SetActive(true);
        s.Steps(60);
        // The floor slab reaches down to -0.5, so a box below -1 has passed right through it
        // rather than sunk in a little.
        Assert.True(box.Transform.Position.Y < -1f, $"box held at {box.Transform.Position.Y}");
        Assert.True(s.World.IsIgnored(floor.GetComponent<Collider>()!, box.GetComponent<Collider>()!));
    }

    [Fact]
    public void The_character_walks_through_an_ignored_door_and_is_stopped_once_it_is_restored()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var door = s.Box("DoorLeaf", new Vector3(0, 1.5f, 2f), new Vector3(3, 3, 0.1f));
        var body = s.Character(Vector3.Zero);
        var walker = body.Owner.AddComponent<Walker>();
        walker.Body = body;
        s.World.IgnoreCollision(door.GetComponent<Collider>()!, body);

        // the player is switched off for the night and back on: the pair is still ignored
        body.Owner.SetActive(false);
        s.Steps(2);
        body.Owner.SetActive(true);
        walker.Speed = new Vector3(0, 0, 3);
        s.Steps(60);
        // Sixty steps at 3 m/s cover 3.6 m, past the door's far face at 2.05.
        Assert.True(body.Transform.Position.Z > 3f);

        s.World.IgnoreCollision(door.GetComponent<Collider>()!, body, false);
        walker.Speed = new Vector3(0, 0, -3);
        s.Steps(60);
        // Unblocked, the way back would end near z = 0; the capsule stops one radius short of the
        // face, at about 2.45.
        Assert.InRange(body.Transform.Position.Z, 2.05f + body.Radius, 2.5f);
    }

    [Fact]
    public void An_ignored_pair_reports_no_trigger()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        var onVolume = volume.AddComponent<Recorder>();
        // It starts 3 m off, clear of the volume, so the pair is ignored before the two ever
        // overlap.
        var crate = s.Body("Crate", new Vector3(3, 0, 0), Vector3.One, gravity: false);
        s.World.IgnoreCollision(volume.GetComponent<Collider>()!, crate.GetComponent<Collider>()!);
        crate.Transform.Position = Vector3.Zero;
        s.Steps(3);
        Assert.Empty(onVolume.Log);
    }
}
