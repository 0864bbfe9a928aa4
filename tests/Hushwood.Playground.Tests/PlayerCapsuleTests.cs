/*
 * Moves the player's capsule with the stick and the look axes and checks where the body and its
 * camera end up. PlaygroundWalker turns the input into motion, CharacterBody resolves it against
 * stairs, floor and wall, and CameraBoom places the camera behind the figure. Some tests first put
 * the capsule somewhere else by writing its transform, then run frames so that body and camera
 * take up the new place. Stick and axis values stay set until a test changes them, so a turn has
 * to be ended by setting the axis back to 0.
 */
using System.Numerics;
using Hushwood.Playground;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground.Tests;

public class PlayerCapsuleTests
{
    /// <summary>
    /// The transform sits at the middle of the capsule, so the feet are half its height below.
    /// </summary>
    static float Feet(CharacterBody body) => body.Transform.Position.Y - body.Height / 2f;

    [Fact]
    public void The_capsule_climbs_the_stairs_to_the_landing_and_is_stopped_by_the_wall()
    {
        var w = new PlaygroundWorld();
        var body = w.Get<CharacterBody>(PlaygroundNames.Player);
        // The capsule starts midway across the stairs, and with no rotation it faces along +Z, so
        // pushing the stick forward walks it up towards the landing wall.
        body.Transform.SetPositionAndRotation(new Vector3((StairsCorner.X0 + StairsCorner.X1) / 2, 1.02f, 0.5f), Quaternion.Identity);
        w.Frame();

        w.Input.MoveStick = new Vector2(0, 1);
        w.Run(5f);
        Assert.InRange(Feet(body), StairsCorner.LandingTop - 0.01f, StairsCorner.LandingTop + 0.06f);
        Assert.True(body.IsGrounded);
        // The capsule's centre can come no nearer to the wall than its own radius.
        float wallFace = StairsCorner.LandingEndZ - body.Radius;
        float z = body.Transform.Position.Z;
        Assert.InRange(z, wallFace - 0.1f, wallFace + 0.001f);

        // still pushing into the wall: it does not get any further
        w.Run(1f);
        Assert.Equal(z, body.Transform.Position.Z, 3);
        // The velocity must be what the body really achieved, so a blocked push reads as 0 and not
        // as the walking speed.
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Gravity_pulls_a_capsule_let_go_in_the_air_down_to_the_floor()
    {
        var w = new PlaygroundWorld();
        var body = w.Get<CharacterBody>(PlaygroundNames.Player);
        var walker = w.Get<PlaygroundWalker>(PlaygroundNames.Player);
        body.Transform.Position = new Vector3(0, 5f, -2f);
        w.Frame();
        w.Run(0.4f);
        Assert.False(body.IsGrounded);
        Assert.True(body.Velocity.Y < -2f, $"falling at {body.Velocity.Y} m/s");

        w.Run(1.5f);
        Assert.True(body.IsGrounded);
        Assert.InRange(Feet(body), 0f, 0.05f);
        // Landing has to clear the fall speed completely, not just stop the body.
        Assert.Equal(0f, walker.FallSpeed);
    }

    [Theory]
    [InlineData(1f, 90f)]     // the look axis to the right turns it clockwise seen from above
    [InlineData(-1f, 270f)]
    public void The_look_axis_turns_the_capsule_and_the_stick_walks_it_the_new_way(float axis, float yaw)
    {
        var w = new PlaygroundWorld();
        var body = w.Get<CharacterBody>(PlaygroundNames.Player);
        var walker = w.Get<PlaygroundWalker>(PlaygroundNames.Player);
        // Degrees divided by degrees per second: at 90 a second, for example, a quarter turn would
        // take 1 s. Time passes in whole frames, hence the 3 degrees of tolerance below.
        float seconds = 90f / walker.turnSpeed;
        w.Input.SetAxis("Horizontal", axis);
        w.Run(seconds);
        w.Input.SetAxis("Horizontal", 0f);
        // Yaw is read in the range from 0 to 360, so a quarter turn to the left appears as 270 and
        // not as -90.
        Assert.InRange(Rotations.ToEuler(body.Transform.Rotation).Y, yaw - 3f, yaw + 3f);

        var start = body.Transform.Position;
        w.Input.MoveStick = new Vector2(0, 1);
        w.Run(0.5f);
        var moved = body.Transform.Position - start;
        // Yaw 90 faces +X and yaw 270 faces -X, so the sign of the movement must match the sign of
        // the axis.
        Assert.True(MathF.Sign(moved.X) == MathF.Sign(axis) && MathF.Abs(moved.X) > 1f, $"walked {moved}");
        Assert.True(MathF.Abs(moved.Z) < 0.15f, $"walked {moved}");
    }

    [Fact]
    public void The_camera_follows_behind_the_capsule_and_the_vertical_axis_pitches_it()
    {
        var w = new PlaygroundWorld();
        var player = w.Object(PlaygroundNames.Player);
        var camera = w.Object(PlaygroundNames.MainCamera);
        Vector3 toCamera = camera.Transform.Position - player.Transform.Position;
        // The dot product is the camera's offset along the facing direction; below -3 means more
        // than 3 m behind.
        Assert.True(Vector3.Dot(toCamera, player.Transform.Forward) < -3f, "the camera is not behind the capsule");

        float before = camera.Transform.Position.Y;
        w.Input.SetAxis("Vertical", -1f); // looking down lifts the camera over the capsule
        w.Run(0.3f);
        Assert.True(camera.Transform.Position.Y > before + 0.3f);
    }

    [Fact]
    public void Backing_onto_the_landing_wall_draws_the_camera_in_on_the_near_side_of_it_and_hides_the_figure()
    {
        var w = new PlaygroundWorld();
        var player = w.Object(PlaygroundNames.Player);
        var camera = w.Object(PlaygroundNames.MainCamera).Transform;
        // The arm's full length, measured at the starting place where nothing shortens it, is the
        // reference for both comparisons below.
        float open = Vector3.Distance(camera.Position, player.Transform.Position);

        // Turned by 180 degrees and 1 m from the wall, the capsule has its back to it, so an arm
        // at full length would reach through the wall.
        player.Transform.SetPositionAndRotation(new Vector3(-8f, StairsCorner.LandingTop + 1.02f, StairsCorner.LandingEndZ - 1f), Rotations.Euler(0, 180, 0));
        w.Run(0.2f);
        Assert.True(camera.Position.Z < StairsCorner.LandingEndZ, $"the camera is inside or behind the wall at {camera.Position}");
        Assert.True(Vector3.Distance(camera.Position, player.Transform.Position) < open);
        var boom = w.Get<CameraBoom>(PlaygroundNames.MainCamera);
        Assert.True(boom.FigureHidden);
        Assert.All(boom.figure, part => Assert.False(part.Enabled));

        // facing away from the wall again, the arm reaches out to its full length
        player.Transform.Rotation = Quaternion.Identity;
        w.Run(0.2f);
        Assert.Equal(open, Vector3.Distance(camera.Position, player.Transform.Position), 2);
        // Assert.All passes on an empty collection, so without this line a boom with no figure
        // parts would satisfy both visibility checks.
        Assert.NotEmpty(boom.figure);
        Assert.All(boom.figure, part => Assert.True(part.Enabled));
    }
}
