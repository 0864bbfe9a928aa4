/*
 * Checks how Rigidbody ties an object to the simulation: falling and resting, pushes in each force
 * mode, kinematic bodies, colliders on children, waking, fast movers, and transforms written by
 * code. Each test places bodies through PhysicsScene, acts on the Rigidbody or the Transform, runs
 * whole steps of 0.02 s and compares with hand-worked motion. Pushes are often read back before
 * any step, since AddForce must change the velocity at once.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_box_lands_on_the_floor_and_rests()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var box = s.Body("Crate", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var rb = box.GetComponent<Rigidbody>()!;

        s.Steps(20);
        Assert.True(box.Transform.Position.Y < 2.9f, "the box should be falling");
        Assert.True(rb.Velocity.Y < -1f);

        // The 2.75 m drop takes about 0.75 s, or 38 steps; the rest is time to settle. At rest the
        // centre is half a size up, at 0.25.
        s.Steps(150);
        Assert.InRange(box.Transform.Position.Y, 0.22f, 0.27f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"resting box still moves at {rb.Velocity}");
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
    }

    /// <summary>
    /// Only Force and Impulse divide by mass, and only Force and Acceleration scale by the step:
    /// 100 × 0.02 / 2 = 1, 100 / 2 = 50, 3 as given, and 50 × 0.02 = 1.
    /// </summary>
    public static TheoryData<ForceMode, float, float, float> Modes => new()
    {
        // mode, force, mass, expected velocity change
        { ForceMode.Force, 100f, 2f, 1f },          // a force over one 0.02 s step
        { ForceMode.Impulse, 100f, 2f, 50f },
        { ForceMode.VelocityChange, 3f, 2f, 3f },
        { ForceMode.Acceleration, 50f, 2f, 1f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_push_changes_velocity_by_its_mode(ForceMode mode, float force, float mass, float expected)
    {
        var s = PhysicsScene.Create();
        var rb = s.Body("Item", new Vector3(0, 5, 0), Vector3.One, mass, gravity: false).GetComponent<Rigidbody>()!;

        rb.AddForce(new Vector3(0, 0, force), mode);
        Assert.Equal(expected, rb.Velocity.Z, 4);

        s.Steps(1);
        // The velocity must be the same after the step, which shows that the push is not applied a
        // second time. One step then moves the body by velocity × 0.02, for example 1 m at 50 m/s.
        Assert.Equal(expected, rb.Velocity.Z, 3);
        Assert.Equal(expected * 0.02f, rb.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_default_force_mode_is_one_step_of_force_not_an_impulse()
    {
        var s = PhysicsScene.Create();
        var a = s.Body("A", new Vector3(0, 5, 0), Vector3.One, 4f, gravity: false).GetComponent<Rigidbody>()!;
        var b = s.Body("B", new Vector3(5, 5, 0), Vector3.One, 4f, gravity: false).GetComponent<Rigidbody>()!;
        a.AddForce(new Vector3(200, 0, 0));
        b.AddForce(new Vector3(200, 0, 0), ForceMode.Impulse);
        Assert.Equal(1f, a.Velocity.X, 4);   // 200 × 0.02 / 4
        Assert.Equal(50f, b.Velocity.X, 4);  // 200 / 4
    }

    [Fact]
    public void A_kinematic_body_stays_put_and_moves_with_its_transform()
    {
        var s = PhysicsScene.Create();
        var o = s.Body("Lift", new Vector3(0, 2, 0), Vector3.One);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        s.Steps(30);
        Assert.Equal(2f, o.Transform.Position.Y, 4);

        o.Transform.Position = new Vector3(4, 2, 0);
        s.Steps(1);
        // One step carries the new place into the world; a ray from above then meets the cube's
        // top at 2 + 0.5.
        Assert.True(s.World.Raycast(new Vector3(4, 10, 0), -Vector3.UnitY, 20, out var hit));
        Assert.Same(o, hit.Object);
        Assert.Equal(2.5f, hit.Point.Y, 2);
    }

    [Fact]
    public void Gravity_acts_once_a_body_stops_being_kinematic()
    {
        var s = PhysicsScene.Create();
        var o = s.Body("Plank", new Vector3(0, 3, 0), Vector3.One);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        s.Steps(50);
        Assert.Equal(3f, o.Transform.Position.Y, 4);
        rb.IsKinematic = false;
        // Twenty steps of free fall are about 0.8 m, so a body that stayed hanging after its long
        // idle spell would fail the check.
        s.Steps(20);
        Assert.True(o.Transform.Position.Y < 2.5f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_body()
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var root = s.Scene.CreateObject("Padlock");
        root.Transform.Position = new Vector3(0, 2, 0);
        var part = s.Box("Shackle", new Vector3(0, 2, 0), new Vector3(0.4f, 0.4f, 0.4f), parent: root);
        var rb = root.AddComponent<Rigidbody>();

        // The body is added after its child's collider, and the collider must still find it up the
        // hierarchy.
        Assert.Same(rb, part.GetComponent<BoxCollider>()!.AttachedRigidbody);
        s.Steps(120);
        Assert.InRange(part.Transform.Position.Y, 0.17f, 0.22f);
        Assert.True(s.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out var hit));
        // The hit names the child that holds the collider, not the root that holds the body.
        Assert.Same(part, hit.Object);
    }

    [Fact]
    public void A_push_off_centre_spins_the_body()
    {
        var s = PhysicsScene.Create();
        var rb = s.Body("Painting", new Vector3(0, 5, 0), Vector3.One, 1f, gravity: false).GetComponent<Rigidbody>()!;
        // The push along Z acts 0.5 m off centre along X, so it turns the body about Y. The offset
        // does not lessen the linear part: 10 / 1 kg = 10 m/s.
        rb.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(0.5f, 5, 0), ForceMode.Impulse);
        Assert.Equal(10f, rb.Velocity.Z, 3);
        Assert.True(MathF.Abs(rb.AngularVelocity.Y) > 1f, $"angular {rb.AngularVelocity}");
    }

    [Fact]
    public void A_mass_that_is_not_positive_is_refused_with_a_message()
    {
        var rb = new Rigidbody();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0f);
        Assert.Contains("positive", e.Message);
    }
}

public class RigidbodySupportTests
{
    [Fact]
    public void A_sleeping_box_falls_when_its_floor_is_switched_off()
    {
        var s = PhysicsScene.Create();
        var trapdoor = s.Box("Trapdoor", new Vector3(0, -0.1f, 0), new Vector3(2, 0.2f, 2));
        s.Floor(top: -3f);
        var box = s.Body("Crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        s.Steps(200);
        // An awake crate would fall anyway; only a sleeping one shows that losing its support
        // wakes it.
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping, "the test needs the crate asleep");

        trapdoor.SetActive(false);
        s.Steps(60);
        // The lower floor's top is at -3, so the crate comes to rest with its centre near -2.75.
        Assert.InRange(box.Transform.Position.Y, -2.8f, -2.7f);
    }

    [Fact]
    public void A_fast_solid_arrow_stops_at_a_thin_wall()
    {
        var s = PhysicsScene.Create();
        s.Box("Plank", new Vector3(0, 1, 5), new Vector3(2, 2, 0.1f));
        var arrow = s.Scene.CreateObject("Arrow");
        arrow.Transform.Position = new Vector3(0, 1, 0);
        arrow.AddComponent(new SphereCollider { Radius = 0.03f });
        var rb = arrow.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        // At 40 m/s it covers 0.8 m a step, so positions checked only at step ends go from 4.8 to
        // 5.6 and skip the plank, which spans 4.95 to 5.05.
        rb.Velocity = new Vector3(0, 0, 40f);
        s.Steps(20);
        Assert.True(arrow.Transform.Position.Z < 5f, $"the arrow passed through to z = {arrow.Transform.Position.Z}");
        // Rules out an arrow that stopped early, well short of the plank.
        Assert.True(arrow.Transform.Position.Z > 4.5f);
    }
}

public class RigidbodyPlacementTests
{
    [Fact]
    public void A_copy_can_be_thrown_straight_after_it_is_made()
    {
        var s = PhysicsScene.Create();
        var item = new Template("Bottle", sc =>
        {
            var o = sc.CreateObject("Bottle");
            o.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.3f, 0.1f) });
            o.AddComponent<Rigidbody>().Mass = 0.5f;
            return o;
        });
        var copy = s.Scene.Instantiate(item, new Vector3(0, 2, 0), Quaternion.Identity);
        var rb = copy.GetComponent<Rigidbody>()!;
        rb.AddForce(copy.Transform.Forward * 250f);
        // No step has run since the copy was made, so its body must already take forces: 250 ×
        // 0.02 / 0.5 kg = 10 m/s.
        Assert.Equal(10f, rb.Velocity.Z, 3);
        s.Steps(5);
        Assert.InRange(copy.Transform.Position.Z, 0.95f, 1.05f);
        Assert.Equal("Bottle(Clone)", copy.Name);
    }

    [Fact]
    public void Writing_a_falling_bodys_transform_puts_it_there()
    {
        var s = PhysicsScene.Create();
        var box = s.Body("Crate", new Vector3(0, 10, 0), Vector3.One);
        s.Steps(10);
        box.Transform.Position = new Vector3(5, 20, 0);
        s.Steps(1);
        Assert.Equal(5f, box.Transform.Position.X, 3);
        // One step at roughly 2 m/s drops it about 0.04 m below the height written.
        Assert.InRange(box.Transform.Position.Y, 19.9f, 20f);
        // Ten steps of fall give about -2 m/s; had the write reset the speed, a single step would
        // have brought back only -0.2.
        Assert.True(box.GetComponent<Rigidbody>()!.Velocity.Y < -1.5f, "it keeps its fall speed");
    }
}
