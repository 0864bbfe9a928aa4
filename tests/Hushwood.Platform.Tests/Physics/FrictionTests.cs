using System.Numerics;
using Hushwood.Platform.Physics;

namespace Hushwood.Platform.Tests.Physics;

public class FrictionTests
{
    /// <summary>A 30 cm crate set down on the floor and pushed along X at 3 m/s: how far it has gone once it stops.</summary>
    static float Slide(float? friction, float? floorFriction = null)
    {
        var s = PhysicsScene.Create();
        var floor = s.Floor();
        if (floorFriction is { } ff)
        {
            // a floor of its own grip: a heavy body that gravity does not move
            var rb = floor.AddComponent(new Rigidbody { Mass = 1000f, IsKinematic = true });
            rb.Friction = ff;
        }
        var crate = s.Body("Crate", new Vector3(0, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        var body = crate.GetComponent<Rigidbody>()!;
        if (friction is { } f) body.Friction = f;
        s.Steps(10);
        body.Velocity = new Vector3(3, 0, 0);
        s.Steps(250);
        Assert.True(body.Velocity.Length() < 0.05f, $"the crate should have stopped, moves at {body.Velocity}");
        return crate.Transform.Position.X;
    }

    [Fact]
    public void A_gripping_body_stops_in_a_fraction_of_the_slide_of_one_that_keeps_the_default()
    {
        float slippery = Slide(null), gripping = Slide(0.8f);
        // 3 m/s against the friction of 0.2 slides v² / 2μg = 2.3 m; at 0.8 a quarter of that
        Assert.InRange(slippery, 1.8f, 2.8f);
        Assert.InRange(gripping, 0.4f, 0.75f);
    }

    [Fact]
    public void The_grippier_of_the_two_surfaces_holds_the_body()
    {
        Assert.InRange(Slide(null, floorFriction: 0.8f), 0.4f, 0.75f);
    }

    [Theory]
    [InlineData(float.NaN, Rigidbody.DefaultFriction)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6f, 0.6f)]
    public void Friction_that_is_not_a_number_keeps_the_default_and_a_negative_one_is_none(float given, float kept)
    {
        var s = PhysicsScene.Create();
        var body = s.Body("Crate", Vector3.Zero, Vector3.One).GetComponent<Rigidbody>()!;
        body.Friction = given;
        Assert.Equal(kept, body.Friction);
    }
}
