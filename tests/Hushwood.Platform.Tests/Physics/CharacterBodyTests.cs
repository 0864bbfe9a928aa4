/*
 * Walks, drops and teleports a capsule character through small scenes made of boxes, then checks
 * where it ends, whether it reads as grounded and what velocity it reports. Most tests get a
 * settled character from Standing, which can add obstacles through a callback; they then usually
 * set the Walker's Speed, step the scene and read the body. The two tests that begin in the air
 * build their scene themselves. Each test has its own PhysicsScene, so nothing carries over
 * between them.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

public class CharacterBodyTests
{
    /// <summary>
    /// Obstacles are built before the character is added, so they are there from its first step.
    /// The five steps at the end let it come to rest, so a test begins with a grounded body and no
    /// Speed set.
    /// </summary>
    static (PhysicsScene s, CharacterBody body, Walker walker) Standing(Action<PhysicsScene>? build = null)
    {
        var s = PhysicsScene.Create();
        s.Floor();
        build?.Invoke(s);
        var body = s.Character(Vector3.Zero);
        var walker = body.Owner.AddComponent<Walker>();
        walker.Body = body;
        s.Steps(5);
        return (s, body, walker);
    }

    /// <summary>
    /// This does not read the body's Center, so a caller that moves it must pass its Y as centerY.
    /// A height of 2.4 with centre 0 puts the feet 1.2 m below the transform, as does 1.3 with
    /// centre -0.55.
    /// </summary>
    static float Feet(CharacterBody b, float centerY = 0f) => b.Transform.Position.Y + centerY - b.Height / 2f;

    [Fact]
    public void It_stands_grounded_on_the_floor_with_exactly_zero_velocity()
    {
        var (s, body, _) = Standing();
        s.Steps(50);
        Assert.True(body.IsGrounded);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.InRange(Feet(body), 0f, 0.05f);
    }

    /// <summary>Five steps of 0.2 m rise and 0.3 m tread, the first at z = 2; the top landing is 1 m up.</summary>
    static void Stairs(PhysicsScene s)
    {
        for (int i = 0; i < 5; i++)
        {
            // Each box is solid from the floor to its top and 3 m deep, so it runs on beneath the
            // steps behind it. The last has its front at 3.2, which makes the landing reach from z
            // = 3.2 to 6.2.
            float top = 0.2f * (i + 1), front = 2f + 0.3f * i;
            s.Box("Step" + i, new Vector3(0, top / 2f, front + 1.5f), new Vector3(3, top, 3f));
        }
    }

    [Fact]
    public void It_walks_up_stairs_of_twenty_centimetres_and_stays_grounded()
    {
        var (s, body, walker) = Standing(Stairs);
        walker.Speed = new Vector3(0, 0, 2f);
        int airborne = 0;
        for (int i = 0; i < 150; i++)
        {
            s.Steps(1);
            if (!body.IsGrounded) airborne++;
        }
        Assert.True(body.Transform.Position.Z > 4f, $"stuck at z = {body.Transform.Position.Z}");
        Assert.InRange(Feet(body), 0.95f, 1.06f);
        Assert.True(body.IsGrounded);
        Assert.True(airborne <= 3, $"left the ground on {airborne} steps");
    }

    [Fact]
    public void It_walks_down_the_stairs_without_leaving_the_ground()
    {
        var (s, body, walker) = Standing(Stairs);
        body.Transform.Position = new Vector3(0, 2.04f, 4.5f);
        walker.Speed = new Vector3(0, 0, -2f);
        // The character was just placed on the landing by hand; it settles here before counting
        // starts, because the count must be exactly zero.
        s.Steps(10);
        int airborne = 0;
        for (int i = 0; i < 100; i++)
        {
            s.Steps(1);
            if (!body.IsGrounded) airborne++;
        }
        Assert.True(body.Transform.Position.Z < 1f);
        Assert.InRange(Feet(body), 0f, 0.05f);
        Assert.Equal(0, airborne);
    }

    public static TheoryData<string, float, float> Obstacles => new()
    {
        // what stands at z = 2, how far the character may get (its front at most at the obstacle), lowest and highest end height of the feet
        { "wall", 1.6f, 0.05f },
        { "steep slope", 2.0f, 0.05f },
        { "high ledge", 1.6f, 0.05f },
    };

    /// <summary>
    /// Both limits are exclusive upper bounds. Every obstacle begins at z = 2; the wall and ledge
    /// must keep the capsule's middle 0.4 m short of that, while the slope leans away and lets it
    /// come closer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void It_is_stopped_by(string obstacle, float maxZ, float maxFeet)
    {
        var (s, body, walker) = Standing(s =>
        {
            switch (obstacle)
            {
                case "wall":
                    s.Box("Wall", new Vector3(0, 1.5f, 2.1f), new Vector3(6, 3, 0.2f));
                    break;
                case "steep slope":
                    // a slab tilted 60 degrees rising towards +Z, its surface meeting the floor at z = 2
                    var slope = s.Box("Slope", Vector3.Zero, new Vector3(6, 0.5f, 6));
                    slope.Transform.Rotation = Rotations.Euler(-60f, 0, 0);
                    // The offset leads from the slab's top front edge, local (0, 0.25, -3), to its
                    // centre. Turning it with the slab puts that edge at (0, 0, 2) whatever the
                    // angle.
                    slope.Transform.Position = new Vector3(0, 0, 2) + Vector3.Transform(new Vector3(0, -0.25f, 3f), slope.Transform.Rotation);
                    break;
                case "high ledge":
                    s.Box("Ledge", new Vector3(0, 0.3f, 3f), new Vector3(6, 0.6f, 2f));
                    break;
            }
        });
        walker.Speed = new Vector3(0, 0, 3f);
        s.Steps(150);
        Assert.True(body.Transform.Position.Z < maxZ, $"{obstacle}: got to z = {body.Transform.Position.Z}");
        // Without this lower bound, a character that never walked at all would pass the other
        // checks.
        Assert.True(body.Transform.Position.Z > 1.2f, $"{obstacle}: stopped early at z = {body.Transform.Position.Z}");
        Assert.True(Feet(body) < maxFeet, $"{obstacle}: climbed to {Feet(body)}");
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void It_walks_up_a_slope_within_its_limit()
    {
        var (s, body, walker) = Standing(s =>
        {
            var slope = s.Box("Ramp", Vector3.Zero, new Vector3(6, 0.5f, 8));
            slope.Transform.Rotation = Rotations.Euler(-30f, 0, 0);
            slope.Transform.Position = new Vector3(0, 0, 2) + Vector3.Transform(new Vector3(0, -0.25f, 4f), slope.Transform.Rotation);
        });
        walker.Speed = new Vector3(0, 0, 3f);
        s.Steps(100);
        // At z = 4 the ramp's surface is 2 * tan 30 = 1.15 m up, which is why feet above 1 m are
        // expected below.
        Assert.True(body.Transform.Position.Z > 4f, $"stuck at z = {body.Transform.Position.Z}");
        Assert.True(Feet(body) > 1f, $"feet at {Feet(body)}");
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (s, body, walker) = Standing(s => s.Box("Wall", new Vector3(1.5f, 1.5f, 0), new Vector3(0.2f, 3, 20)));
        walker.Speed = new Vector3(2f, 0, 2f);
        s.Steps(100);
        var p = body.Transform.Position;
        Assert.InRange(p.X, 0.9f, 1.4f - body.Radius + 0.001f);
        Assert.True(p.Z > 3.5f, $"slid only to z = {p.Z}");
        // The wall takes away only the part of the speed pointing into it: Z keeps almost all of
        // its 2 m/s while X drops to zero.
        Assert.True(body.Velocity.Z > 1.9f);
        Assert.Equal(0f, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]        // the capsule shrinks and grows about its middle
    [InlineData(-0.55f, 0f)]    // crouching lowers the centre so the feet stay put
    public void Crouching_and_standing_again_keeps_it_out_of_the_floor(float crouchCenterY, float standCenterY)
    {
        var (s, body, _) = Standing();
        body.Height = 2.4f;
        s.Steps(10);
        Assert.InRange(Feet(body, standCenterY), 0f, 0.05f);

        body.Height = 1.3f;
        body.Center = new Vector3(0, crouchCenterY, 0);
        // With the centre left at 0, shrinking from 2.4 to 1.3 lifts the feet by 0.55 m, and these
        // steps let the character drop back.
        s.Steps(30);
        Assert.InRange(Feet(body, crouchCenterY), 0f, 0.05f);
        Assert.True(body.IsGrounded);

        // The centre goes back before the height grows. In the -0.55 case the feet rise 0.55 m and
        // then return to the floor; growing first would put them 0.55 m below it.
        body.Center = new Vector3(0, standCenterY, 0);
        body.Height = 2.4f;
        // the grown capsule is pushed up out of the floor at once
        Assert.InRange(Feet(body, standCenterY), 0f, 0.05f);
        s.Steps(5);
        Assert.InRange(Feet(body, standCenterY), 0f, 0.05f);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void Writing_its_transform_teleports_it_even_through_a_wall()
    {
        var (s, body, walker) = Standing(s => s.Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(6, 3, 0.2f)));
        // The wall fills z = 1.9 to 2.1, so an ordinary move from z = 0 would be stopped there;
        // arriving at 5 shows the write is not swept.
        body.Transform.Position = new Vector3(0, 1.02f, 5f);
        s.Steps(1);
        Assert.Equal(5f, body.Transform.Position.Z, 3);
        walker.Speed = new Vector3(0, 0, -3f);
        s.Steps(60);
        // now it walks back into the far side of the wall and stops there
        Assert.InRange(body.Transform.Position.Z, 2.1f + body.Radius, 2.6f);
    }

    [Fact]
    public void A_long_fall_does_not_pass_through_a_thin_floor()
    {
        var s = PhysicsScene.Create();
        s.Box("Board", new Vector3(0, -0.05f, 0), new Vector3(4, 0.1f, 4));
        var body = s.Character(new Vector3(0, 3, 0));
        s.Steps(1);
        // This single move would end metres below a board 0.1 m thick, so the board must be found
        // along the way, not at the end position.
        body.Move(new Vector3(0, -10f, 0));
        Assert.True(body.IsGrounded);
        Assert.InRange(Feet(body), 0f, 0.05f);
    }

    [Fact]
    public void Its_velocity_is_the_last_move_over_the_step()
    {
        var (s, body, walker) = Standing();
        walker.Speed = new Vector3(1.5f, 0, 0);
        s.Steps(3);
        Assert.Equal(1.5f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y);
        walker.Speed = Vector3.Zero;
        s.Steps(1);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void It_leaves_the_ground_only_through_a_move()
    {
        var (s, body, walker) = Standing();
        // With the Walker off, the only move after the floor disappears is the test's own.
        walker.Enabled = false;
        // the floor goes away, but nothing moved the character: it still reads grounded until its next move
        s.Scene.Find("Floor")!.SetActive(false);
        s.Steps(3);
        Assert.True(body.IsGrounded);
        body.Move(new Vector3(0, -0.2f, 0));
        Assert.False(body.IsGrounded);
    }

    [Fact]
    public void Starting_inside_a_box_pushes_it_out()
    {
        var (s, body, _) = Standing();
        var crate = s.Box("Crate", body.Transform.Position + new Vector3(0.5f, 0, 0), new Vector3(0.6f, 0.6f, 0.6f));
        s.Steps(1);
        body.Move(Vector3.Zero);
        Assert.DoesNotContain(crate.GetComponent<Collider>()!, s.World.OverlapSphere(body.Transform.Position + new Vector3(0.3f, 0, 0), 0.05f));
        // The overlap check would also pass if the character had been lifted over the crate; this
        // shows it was pushed sideways, away from the crate's near face at x = 0.2.
        Assert.True(body.Transform.Position.X < -0.09f, $"x = {body.Transform.Position.X}");
    }

    [Fact]
    public void Landing_on_the_floor_is_reported_as_a_contact_to_both_until_it_leaves()
    {
        // Standing would run its settling steps before the recorders are attached, so the scene is
        // built here and the landing is heard from the start.
        var s = PhysicsScene.Create();
        var floor = s.Floor();
        var onFloor = floor.AddComponent<Recorder>();
        var body = s.Character(new Vector3(0, 0.5f, 0));
        var onPlayer = body.Owner.AddComponent<Recorder>();
        body.Owner.AddComponent<Walker>().Body = body;

        s.Steps(30);
        Assert.Equal(1, onPlayer.Count("touch Floor"));
        Assert.Equal(1, onFloor.Count("touch Player"));
        Assert.True(onPlayer.Count("touching Floor") > 20);
        Assert.Equal(0, onPlayer.Count("untouch Floor"));

        body.Transform.Position += new Vector3(0, 3, 0);
        s.Steps(1);
        Assert.Equal(1, onPlayer.Count("untouch Floor"));
        Assert.Equal(1, onFloor.Count("untouch Player"));
    }
}
