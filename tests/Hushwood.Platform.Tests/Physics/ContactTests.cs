/*
 * Checks what Recorder logs on both sides of a solid contact: one "touch" on landing, a "touching"
 * for every step at rest, and nothing from the trigger callbacks. Each test attaches its recorders
 * before stepping, then reads the logs.
 */
using System.Numerics;
using Hushwood.Platform.Physics;

namespace Hushwood.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_box_landing_on_the_floor_touches_it_once_and_keeps_touching_while_it_sleeps()
    {
        var s = PhysicsScene.Create();
        var floor = s.Floor();
        var onFloor = floor.AddComponent<Recorder>();
        var box = s.Body("Crate", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var onBox = box.AddComponent<Recorder>();

        s.Steps(10);
        // After ten steps (0.2 s) the crate has fallen only about 0.2 m of its 1.25 m gap.
        Assert.Empty(onBox.Log);
        s.Steps(200);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(1, onBox.Count("touch Floor"));
        Assert.Equal(1, onFloor.Count("touch Crate"));
        int stays = onBox.Count("touching Floor");
        s.Steps(5);
        // Sleep must not silence the stay report: five steps, five entries.
        Assert.Equal(stays + 5, onBox.Count("touching Floor"));
        Assert.Equal(0, onBox.Count("untouch Floor"));
    }

    [Fact]
    public void Solids_report_contacts_not_triggers()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var box = s.Body("Crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var onBox = box.AddComponent<Recorder>();
        s.Steps(20);
        Assert.DoesNotContain(onBox.Log, l => l.StartsWith("enter") || l.StartsWith("stay"));
        Assert.Contains("touch Floor", onBox.Log);
    }
}
