/*
 * Tests when a holder writes its pose to the leaf and when it holds back. Most tests set
 * PoseWithin, place a camera near or far, play clips and step frames. Being out of reach stops
 * only the writing: clocks, events and fade weights go on, so the pose is right as soon as the
 * camera is near. The last tests use no camera and cover a held pose that was disturbed and a clip
 * with two tracks on one value.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

/// <summary>Holders that pose only near the view camera, and clips that hold one pose frame after frame.</summary>
public class PoseReachTests
{
    static (AnimationRig rig, Camera camera) RigWithCamera(float cameraX, params AnimationClip[] clips)
    {
        var rig = new AnimationRig(clips);
        var camera = rig.Scene.CreateObject("Eye", new Vector3(cameraX, 0, 0)).AddComponent<Camera>();
        return (rig, camera);
    }

    /// <summary>
    /// A reach of 0 means no limit, and with no camera in the scene the holder poses as if one were
    /// near.
    /// </summary>
    [Theory]
    // the holder's reach, how far off the camera stands (none: no camera), whether the leaf moves
    [InlineData(0f, 100f, true)]
    [InlineData(20f, 10f, true)]
    [InlineData(20f, 30f, false)]
    [InlineData(20f, null, true)]
    public void A_holder_poses_only_while_the_view_camera_is_within_its_reach(float reach, float? cameraX, bool moves)
    {
        var rig = new AnimationRig(AnimationRig.Slide(wrap: WrapMode.Loop));
        if (cameraX is { } x) rig.Scene.CreateObject("Eye", new Vector3(x, 0, 0)).AddComponent<Camera>();
        rig.Holder.PoseWithin = reach;
        rig.Holder.Play("Slide");

        rig.Step(0.1f, 4);

        // The slide covers 10 in 1 s, so 0.4 s gives 4; a leaf that is never written stays at 0.
        Assert.Equal(moves ? 4f : 0f, rig.LeafX, 3);
    }

    [Fact]
    public void Out_of_reach_the_clock_and_the_events_run_on_and_the_pose_catches_up_when_the_camera_comes_near()
    {
        var clip = new ClipBuilder("Walk", 1f).Loop()
            .Move("Leaf", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
            .Event(0.25f, "step").Event(0.75f, "step")
            .Build();
        var (rig, camera) = RigWithCamera(50f, clip);
        int steps = 0;
        AnimationEvents.On(rig.Door).Register("step", () => steps++);
        rig.Holder.PoseWithin = 20f;
        rig.Holder.Play("Walk");

        // The clip's time is not wrapped: after 16 steps it reads 1.6, in the second lap.
        rig.Step(0.1f, 16);

        Assert.Equal(0f, rig.LeafX, 3);
        Assert.Equal(3, steps); // at 0.25, 0.75 and 1.25 s, as near
        Assert.Equal(1.6f, rig.Holder["Walk"]!.Time, 3);

        camera.Transform.Position = new Vector3(5f, 0, 0);
        // The camera is moved before this step, so the same frame must already pose the leaf: 1.7
        // s is 0.7 into the lap, which gives 7.
        rig.Step(0.1f);

        Assert.Equal(7f, rig.LeafX, 3);
    }

    [Fact]
    public void A_clip_that_ends_out_of_reach_still_writes_its_end_pose()
    {
        var (rig, _) = RigWithCamera(50f, AnimationRig.Slide());
        rig.Holder.PoseWithin = 20f;
        rig.Holder.Play("Slide");

        rig.Step(0.1f, 5);
        Assert.Equal(0f, rig.LeafX, 3);
        // The clip ends at 1 s with the camera still 50 away. The end pose is written all the
        // same, since after that no playing clip is left to catch up.
        rig.Step(0.1f, 7);

        Assert.Equal(10f, rig.LeafX, 3);
        Assert.False(rig.Holder.IsPlaying("Slide"));
    }

    [Fact]
    public void Out_of_reach_a_blend_of_two_clips_writes_nothing_and_near_it_blends()
    {
        var (rig, camera) = RigWithCamera(50f, AnimationRig.HoldAt("Shut", 0f), AnimationRig.HoldAt("Open", 10f));
        rig.Holder.PoseWithin = 20f;
        // Neither clip ever gives -3, so any write out of reach would show.
        rig.Leaf.Transform.LocalPosition = new Vector3(-3f, 0, 0);
        rig.Holder.Play("Shut");
        rig.Holder.CrossFade("Open", 1f);

        rig.Step(0.1f, 3);
        Assert.Equal(-3f, rig.LeafX, 3);

        camera.Transform.Position = Vector3.Zero;
        // The fade went on out of reach: three far and two near frames make 0.5 of its 1 s, hence
        // 5. A fade that had waited would give only 2.
        rig.Step(0.1f, 2);
        Assert.Equal(5f, rig.LeafX, 3);
    }

    [Fact]
    public void A_held_end_pose_is_put_back_the_frame_after_something_else_moved_its_target()
    {
        var rig = new AnimationRig(AnimationRig.Slide(wrap: WrapMode.ClampForever));
        rig.Holder.Play("Slide");
        rig.Step(0.1f, 15);
        Assert.Equal(10f, rig.LeafX, 3);

        // a write between frames, as code run after the clips would make
        rig.Leaf.Transform.LocalPosition = new Vector3(-5f, 0, 0);
        // The pose is the same as in the frame before, so a holder that skipped writing on that
        // ground alone would leave the leaf at -5.
        rig.Step();
        Assert.Equal(10f, rig.LeafX, 3);

        // another holder driving the same leaf for a while, then stopping
        var other = rig.Door.AddComponent(new Animation().WithClips(AnimationRig.HoldAt("Elsewhere", 2f, WrapMode.Once)));
        other.Play("Elsewhere");
        // The first holder is switched off so that it doesn't write its 10 over the other's 2.
        rig.Holder.Enabled = false;
        rig.Step(0.1f, 12);
        Assert.Equal(2f, rig.LeafX, 3);
        rig.Holder.Enabled = true;
        // One step after being enabled again, with no new Play, the held end pose must be back.
        rig.Step();
        Assert.Equal(10f, rig.LeafX, 3);
    }

    [Fact]
    public void A_clip_that_drives_one_value_twice_blends_the_two_at_full_weight()
    {
        // Both tracks move the same leaf at equal weight, so the result is their mean, (2 + 6) / 2
        // = 4. Adding them would give 8, and letting the last one win would give 6.
        var clip = new ClipBuilder("Twice", 1f).Loop()
            .Move("Leaf", (0f, new Vector3(2, 0, 0)), (1f, new Vector3(2, 0, 0)))
            .Move("Leaf", (0f, new Vector3(6, 0, 0)), (1f, new Vector3(6, 0, 0)))
            .Build();
        var rig = new AnimationRig(clip);
        rig.Holder.Play("Twice");

        rig.Step();

        Assert.True(clip.DrivesAValueTwice);
        Assert.Equal(4f, rig.LeafX, 3);
    }
}
