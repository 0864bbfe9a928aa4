/*
 * Tests how wrap modes map time past the end of a clip, and how cross-fades mix poses. The clips
 * are simple on purpose: a slide puts the leaf at ten times the clip time, and held poses sit at 0
 * or 10, so the leaf's x shows the time or the blend weight directly. The tests play a clip, often
 * step once so that its pose is written, then start a fade and step on in tenths of a second.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class WrapAndBlendTests
{
    /// <summary>
    /// PingPong runs back after the end: 1.3 s poses 2 - 1.3 = 0.7, giving 7, and at 2.2 s it is
    /// going forward again at 0.2. ClampForever poses the end like Once but still counts as
    /// playing.
    /// </summary>
    [Theory]
    // wrap, seconds played at speed 1, leaf x (ten times the time in the clip), still playing
    [InlineData(WrapMode.Once, 0.5f, 5f, true)]
    [InlineData(WrapMode.Once, 1.2f, 10f, false)]
    [InlineData(WrapMode.Loop, 1.3f, 3f, true)]
    [InlineData(WrapMode.Loop, 3.6f, 6f, true)]
    [InlineData(WrapMode.PingPong, 1.3f, 7f, true)]
    [InlineData(WrapMode.PingPong, 2.2f, 2f, true)]
    [InlineData(WrapMode.ClampForever, 1.7f, 10f, true)]
    public void Each_wrap_mode_poses_the_time_past_the_end_its_own_way(WrapMode wrap, float seconds, float x, bool playing)
    {
        var rig = new AnimationRig(AnimationRig.Slide(wrap: wrap));
        rig.Holder.Play("Slide");

        // Rounded because the float quotient can fall just under a whole number, and the cast
        // alone would then drop a frame.
        rig.Step(0.1f, (int)MathF.Round(seconds / 0.1f));

        Assert.Equal(x, rig.LeafX, 3);
        Assert.Equal(playing, rig.Holder.IsPlaying("Slide"));
    }

    [Fact]
    public void A_holder_can_set_its_own_wrap_mode_for_a_shared_clip()
    {
        var clip = AnimationRig.Slide();
        var rig = new AnimationRig(clip);
        var other = rig.Scene.CreateObject("Other");
        var otherLeaf = other.CreateChild("Leaf");
        var otherHolder = other.AddComponent(new Animation().WithClips(clip));
        // The mode is set on this holder's own state for the clip. After 1.3 s the first holder
        // has stopped at 10, while this one is 0.3 into its second lap.
        otherHolder["Slide"]!.WrapMode = WrapMode.Loop;
        rig.Holder.Play("Slide");
        otherHolder.Play("Slide");

        rig.Step(0.1f, 13);

        Assert.Equal(10f, rig.LeafX, 3);
        Assert.Equal(3f, otherLeaf.Transform.LocalPosition.X, 3);
    }

    [Theory]
    // seconds into a 1 s cross-fade from a clip holding x 0 to one holding x 10
    [InlineData(0.2f, 2f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1.0f, 10f)]
    [InlineData(1.5f, 10f)]
    public void A_cross_fade_blends_between_the_two_poses_over_its_length(float seconds, float x)
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Shut", 0f), AnimationRig.HoldAt("Open", 10f));
        rig.Holder.Play("Shut");
        rig.Step();
        rig.Holder.CrossFade("Open", 1f);

        rig.Step(0.1f, (int)MathF.Round(seconds / 0.1f));

        Assert.Equal(x, rig.LeafX, 3);
    }

    [Fact]
    public void A_cross_fade_from_rest_starts_from_where_the_object_stands()
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Open", 10f));
        rig.Leaf.Transform.LocalPosition = new Vector3(4, 0, 0);
        // No other clip is playing, so the missing weight is filled by the leaf's position at the
        // start, 4. Blending from the current position each frame would run ahead: 4.6 and then
        // 5.68 after two frames, instead of 5.2.
        rig.Holder.CrossFade("Open", 1f);

        rig.Step(0.1f, 5);
        Assert.Equal(7f, rig.LeafX, 3); // halfway from 4 to 10, in a straight line

        rig.Step(0.1f, 5);
        Assert.Equal(10f, rig.LeafX, 3);
    }

    [Fact]
    public void Rotations_blend_along_the_shortest_arc()
    {
        // One key and ClampForever give a constant facing that goes on playing through the whole
        // fade.
        static AnimationClip Facing(string name, float yaw) =>
            new ClipBuilder(name, 1f).Wrap(WrapMode.ClampForever).Rotate("Leaf", (0f, new Vector3(0, yaw, 0))).Build();
        var rig = new AnimationRig(Facing("Left", 0f), Facing("Right", 90f));
        rig.Holder.Play("Left");
        rig.Step();
        rig.Holder.CrossFade("Right", 1f);

        rig.Step(0.1f, 5);

        Assert.True(Rotations.Angle(Rotations.Euler(0, 45, 0), rig.Leaf.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Asking_for_the_same_cross_fade_every_frame_still_finishes_in_its_length()
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Idle", 0f), AnimationRig.HoldAt("Walk", 10f));
        rig.Holder.Play("Idle");
        rig.Step();
        // The request is repeated each frame with the same length. If every call restarted the
        // fade, Walk would never reach full weight; six frames leave one to spare over the five it
        // needs.
        rig.Scene.CreateObject("Brain").AddComponent(new EveryFrame { Run = () => rig.Holder.CrossFade("Walk", 0.5f) });

        rig.Step(0.1f, 6);

        Assert.False(rig.Holder.IsPlaying("Idle"));
        Assert.Equal(1f, rig.Holder["Walk"]!.Weight);
        Assert.Equal(10f, rig.LeafX, 3);
    }

    [Fact]
    public void A_cross_fade_keeps_the_clock_of_a_clip_that_is_already_playing()
    {
        var rig = new AnimationRig(AnimationRig.Slide("Walk", WrapMode.Loop), AnimationRig.HoldAt("Idle", 0f));
        rig.Holder.Play("Walk");
        rig.Step(0.1f, 3);
        rig.Holder.CrossFade("Idle", 0.2f);
        rig.Step(0.1f, 1);
        // Walk is only half faded out and still playing, so its clock goes on from 0.4 to 0.7; a
        // restart would read 0.3. The 0.2 s fade is over by then, so Idle no longer pulls the leaf
        // from 7.
        rig.Holder.CrossFade("Walk", 0.2f);

        rig.Step(0.1f, 3);

        Assert.Equal(0.7f, rig.Holder["Walk"]!.Time, 3);
        Assert.Equal(7f, rig.LeafX, 3);
    }
}
