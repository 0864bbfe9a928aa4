/*
 * Tests a motor that turns a head towards a target on top of whatever pose a clip gives it. Each
 * test makes a Figure, places the target, steps engine frames and then checks two things: the
 * motor's own Yaw and Pitch, and the direction the head really faces. The two differ when a clip
 * also turns the head, because the motor's angles are counted from the animated pose.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class LookAtMotorTests
{
    /// <summary>A figure at the origin facing +Z with a head 1.6 m up, a motor and a target object.</summary>
    sealed class Figure
    {
        /// <summary>
        /// A turn speed of 0 means no limit: the head reaches its angle within a single frame,
        /// which the tests that leave it out rely on.
        /// </summary>
        public Figure(float turnSpeed = 0f)
        {
            Engine = EngineServices.AddDefaults(new Engine { CatchComponentErrors = false });
            Body = Engine.Scene.CreateObject("Figure");
            Head = Body.CreateChild("Head");
            Head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            Target = Engine.Scene.CreateObject("Eye");
            Motor = Body.AddComponent(new LookAtMotor { Head = Head.Transform, Target = Target.Transform, TurnSpeed = turnSpeed });
        }

        public Engine Engine { get; }
        public SceneObject Body { get; }
        public SceneObject Head { get; }
        public SceneObject Target { get; }
        public LookAtMotor Motor { get; }

        public void Step(float dt = 0.1f, int frames = 1)
        {
            for (int i = 0; i < frames; i++) Engine.Frame(dt);
        }
    }

    /// <summary>
    /// Compares directions, not rotations, so a roll about the line of sight would go unnoticed.
    /// Euler takes pitch before yaw, and a positive pitch looks down.
    /// </summary>
    static void AssertFacing(float yaw, float pitch, Vector3 forward)
    {
        var expected = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(pitch, yaw, 0));
        Assert.True(Vector3.Distance(expected, forward) < 1e-3f, $"facing {forward}, expected {expected}");
    }

    /// <summary>
    /// An offset of (-10, 0, -1) lies about 96 degrees to the left and is cut to -70. For (0, 5,
    /// 10) the pitch is -atan(5/10), or -26.565 degrees, inside the limit.
    /// </summary>
    [Theory]
    // target offset from the head, yaw and pitch the head ends at (70 and 40 are the limits)
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(10f, 0f, 10f, 45f, 0f)]
    [InlineData(10f, 0f, 0f, 70f, 0f)]
    [InlineData(-10f, 0f, -1f, -70f, 0f)]
    [InlineData(0f, -10f, 10f, 0f, 40f)]
    [InlineData(0f, 5f, 10f, 0f, -26.565f)]
    [InlineData(0f, 20f, 1f, 0f, -40f)]
    public void The_head_turns_to_the_target_within_its_limits(float x, float y, float z, float yaw, float pitch)
    {
        var f = new Figure();
        f.Target.Transform.Position = new Vector3(0, 1.6f, 0) + new Vector3(x, y, z);

        f.Step(0.1f, 3); // turns must not add up from frame to frame

        Assert.Equal(yaw, f.Motor.Yaw, 2);
        Assert.Equal(pitch, f.Motor.Pitch, 2);
        AssertFacing(yaw, pitch, f.Head.Transform.Forward);
    }

    [Fact]
    public void The_head_turns_no_faster_than_its_turn_speed()
    {
        var f = new Figure(turnSpeed: 90f);
        f.Target.Transform.Position = new Vector3(10, 1.6f, 10);

        // 0.25 s at 90 degrees a second allows 22.5. The next full second would allow far more,
        // but the turn must stop at 45 without overshooting.
        f.Step(0.05f, 5);
        Assert.Equal(22.5f, f.Motor.Yaw, 2);

        f.Step(0.05f, 20);
        Assert.Equal(45f, f.Motor.Yaw, 2);
    }

    [Fact]
    public void The_turn_is_made_on_top_of_the_animated_pose()
    {
        var f = new Figure();
        // A single key holds the head at 30 degrees, so facing a target straight ahead takes a
        // motor yaw of -30. The motor's turn must therefore go onto the pose the clip wrote, even
        // though the motor was added to the body first.
        var glance = new ClipBuilder("Glance", 1f).Wrap(WrapMode.ClampForever).Rotate("Head", (0f, new Vector3(0, 30, 0))).Build();
        var holder = f.Body.AddComponent(new Animation().WithClips(glance));
        holder.Play("Glance");
        f.Target.Transform.Position = new Vector3(0, 1.6f, 10);

        f.Step(0.1f, 3);

        Assert.Equal(-30f, f.Motor.Yaw, 2);
        AssertFacing(0f, 0f, f.Head.Transform.Forward);
    }

    [Fact]
    public void Switched_off_it_eases_back_to_the_animated_pose_and_then_leaves_the_head_alone()
    {
        var f = new Figure(turnSpeed: 100f);
        var glance = new ClipBuilder("Glance", 1f).Wrap(WrapMode.ClampForever).Rotate("Head", (0f, new Vector3(0, 20, 0))).Build();
        var holder = f.Body.AddComponent(new Animation().WithClips(glance));
        holder.Play("Glance");
        f.Target.Transform.Position = new Vector3(10, 1.6f, 0); // 90 to the right: 70 from 20 is the limit
        // Turning 70 degrees at 100 a second takes 0.7 s, so ten frames are enough to arrive.
        f.Step(0.1f, 10);
        Assert.Equal(70f, f.Motor.Yaw, 2);

        // A disabled motor still has to be run each frame to ease out: 0.3 s takes 30 off, leaving
        // 40, and the head faces 20 + 40 = 60.
        f.Motor.Enabled = false;
        f.Step(0.1f, 3);
        Assert.Equal(40f, f.Motor.Yaw, 2);
        AssertFacing(60f, 0f, f.Head.Transform.Forward);

        f.Step(0.1f, 5);
        Assert.Equal(0f, f.Motor.Yaw);
        AssertFacing(20f, 0f, f.Head.Transform.Forward);

        // With the clip stopped and the yaw at 0, nothing should write the head any more, so a
        // rotation set by hand must survive three frames.
        holder.Stop();
        f.Head.Transform.LocalRotation = Rotations.Euler(0, -15, 0);
        f.Step(0.1f, 3);
        AssertFacing(-15f, 0f, f.Head.Transform.Forward);
    }

    [Fact]
    public void A_destroyed_target_is_let_go()
    {
        var f = new Figure();
        f.Target.Transform.Position = new Vector3(10, 1.6f, 10);
        f.Step();
        Assert.Equal(45f, f.Motor.Yaw, 2);

        // Losing the target brings the yaw back to exactly 0, at once here because the turn speed
        // is unlimited.
        f.Engine.Scene.Destroy(f.Target);
        f.Step(0.1f, 2);

        Assert.Equal(0f, f.Motor.Yaw);
        AssertFacing(0f, 0f, f.Head.Transform.Forward);
    }
}
