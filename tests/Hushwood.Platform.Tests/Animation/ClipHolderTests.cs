/*
 * Checks how the clip holder plays, fades, stops, rewinds and holds its clips, and what IsPlaying
 * answers meanwhile. With the Slide clip the leaf's x is ten times the clip time last applied, and
 * that time grows by frame length times speed. EveryFrame components play the part of game
 * scripts: they run before the clips are applied, so a Play from one of them takes effect in the
 * same frame, and a pose they write can be overwritten.
 */
using System.Numerics;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class ClipHolderTests
{
    [Fact]
    public void A_clip_keeps_its_speed_between_plays()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        rig.Holder["Slide"]!.Speed = 2f;
        rig.Holder.Play("Slide");
        // At speed 2 six frames cover 1.2 s of a one-second clip, so it ends by itself. The replay
        // starts from 0 and reaches 2 * 0.2 = 0.4, which is x 4; at speed 1 it would be 2.
        rig.Step(0.1f, 6);
        Assert.False(rig.Holder.IsPlaying("Slide"));

        rig.Holder.Play("Slide");
        rig.Step(0.1f, 2);

        Assert.Equal(2f, rig.Holder["Slide"]!.Speed);
        Assert.Equal(4f, rig.LeafX, 3);
    }

    /// <summary>
    /// The clip time reached is from + speed * seconds, held at 0: 0.6 - 0.3 leaves 0.3 and x 3,
    /// while 0.6 - 0.7 and 1 - 5 fall below 0 and end at the first pose.
    /// </summary>
    [Theory]
    // wrap, clip time when the speed is set, speed, seconds run, leaf x after, still playing
    [InlineData(WrapMode.Once, 0f, -50f, 0.1f, 0f, false)]          // rewound at once from the start
    [InlineData(WrapMode.Once, 1f, -50f, 0.1f, 0f, false)]          // from the end in one frame at -50
    [InlineData(WrapMode.Once, 0.6f, -1f, 0.3f, 3f, true)]          // backwards through the middle
    [InlineData(WrapMode.Once, 0.6f, -1f, 0.7f, 0f, false)]         // ... to its start, where it stops
    [InlineData(WrapMode.ClampForever, 0f, -50f, 0.1f, 0f, false)]  // a clip that holds its end stops at its start too
    [InlineData(WrapMode.ClampForever, 1f, -50f, 0.1f, 0f, false)]
    public void A_negative_speed_plays_back_to_the_first_pose_and_stops_there(WrapMode wrap, float from, float speed, float seconds, float x, bool playing)
    {
        var rig = new AnimationRig(AnimationRig.Slide(wrap: wrap));
        // An x of 0 can then come only from the clip writing its first pose, even where the clock
        // already stands at 0.
        rig.Leaf.Transform.LocalPosition = new Vector3(7, 0, 0); // a pose left by an earlier play
        var state = rig.Holder["Slide"]!;
        state.Time = from;
        state.Speed = speed;
        rig.Holder.Play("Slide");

        // Rounded because a float quotient may land just under a whole number, and the cast alone
        // would then drop a frame.
        rig.Step(0.1f, (int)MathF.Round(seconds / 0.1f));

        Assert.Equal(x, rig.LeafX, 3);
        Assert.Equal(playing, rig.Holder.IsPlaying("Slide"));
        if (!playing)
        {
            rig.Step(0.1f, 3);
            Assert.Equal(x, rig.LeafX, 3); // and it stays there
        }
    }

    [Fact]
    public void Play_stops_the_other_clips_so_of_two_rewinds_in_a_row_only_the_second_poses()
    {
        var die = new ClipBuilder("Die", 1f).Move("Leaf", (0f, Vector3.Zero), (1f, new Vector3(0, -1, 0))).Build();
        var die2 = new ClipBuilder("Die2", 1f).Move("Cam", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 2))).Build();
        var rig = new AnimationRig(die, die2);
        var cam = rig.Door.CreateChild("Cam");
        rig.Leaf.Transform.LocalPosition = new Vector3(0, -1, 0);
        cam.Transform.LocalPosition = new Vector3(0, 0, 2);

        rig.Holder["Die"]!.Speed = -50f;
        rig.Holder["Die2"]!.Speed = -50f;
        rig.Holder.Play("Die");
        // No frame runs between the two calls, so Die is stopped before it can write a pose and
        // the leaf stays at y -1. Die2 needs just one frame, as -50 * 0.1 goes well past its
        // start.
        rig.Holder.Play("Die2");
        Assert.False(rig.Holder.IsPlaying("Die"));
        rig.Step();

        Assert.Equal(new Vector3(0, -1, 0), rig.Leaf.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
        Assert.False(rig.Holder.IsPlaying());
    }

    [Fact]
    public void Playing_a_clip_that_is_already_playing_goes_on_from_where_it_is()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        // Calls Play in each frame; if that restarted the clip, x would never get past 1.
        rig.Engine.Scene.CreateObject("Walker").AddComponent(new EveryFrame { Run = () => rig.Holder.Play("Slide") });
        rig.Step(0.1f, 5);
        Assert.Equal(5f, rig.LeafX, 3);
    }

    [Fact]
    public void Is_playing_is_true_in_the_frame_another_component_starts_the_clip()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        // Null until the watcher has run, and both asserts fail on null, so a watcher that never
        // ran cannot pass.
        bool? seen = null;
        bool start = false;
        rig.Scene.CreateObject("Opener").AddComponent(new EveryFrame { Run = () => { if (start) rig.Holder.Play("Slide"); } });
        rig.Scene.CreateObject("Watcher").AddComponent(new EveryFrame { Run = () => seen = rig.Holder.IsPlaying("Slide") });

        rig.Step();
        Assert.False(seen);
        start = true;
        rig.Step();
        Assert.True(seen);
    }

    [Theory]
    // seconds into a 0.5 s cross-fade from Open to Shut, whether Open still counts as playing
    [InlineData(0.2f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_clip_fading_out_still_counts_as_playing(float seconds, bool openPlaying)
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Open", 10f), AnimationRig.HoldAt("Shut", 0f));
        rig.Holder.Play("Open");
        rig.Step();
        // Open has run for 0.1 s here and reaches 0.7 s at most, short of its one-second length,
        // so it is the finished fade that ends it.
        rig.Holder.CrossFade("Shut", 0.5f);

        rig.Step(0.1f, (int)MathF.Round(seconds / 0.1f));

        Assert.Equal(openPlaying, rig.Holder.IsPlaying("Open"));
        Assert.True(rig.Holder.IsPlaying("Shut"));
        Assert.True(rig.Holder.IsPlaying());
    }

    [Fact]
    public void A_playing_clip_overwrites_what_a_script_wrote_and_a_stopped_one_leaves_it()
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Hold", 3f));
        var turned = Hushwood.Platform.Scenes.Rotations.Euler(0, 30, 0);
        rig.Scene.CreateObject("Script").AddComponent(new EveryFrame
        {
            Run = () =>
            {
                // Written anew in each frame, so x 3 shows that the clip has the last word and -5
                // that it has let go.
                rig.Leaf.Transform.LocalPosition = new Vector3(-5, 0, 0);
                rig.Leaf.Transform.LocalRotation = turned;
            },
        });
        rig.Holder.Play("Hold");
        rig.Step(0.1f, 2);
        Assert.Equal(3f, rig.LeafX, 5);
        Assert.True(Hushwood.Platform.Scenes.Rotations.Angle(turned, rig.Leaf.Transform.LocalRotation) < 0.01f); // the clip does not animate the rotation

        rig.Holder.Stop("Hold");
        rig.Step();
        Assert.Equal(-5f, rig.LeafX, 5);
    }

    [Fact]
    public void Stop_leaves_the_pose_and_rewinds_the_clock()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        rig.Holder.Play("Slide");
        rig.Step(0.1f, 4);
        rig.Holder.Stop();
        rig.Step(0.1f, 2);
        Assert.Equal(4f, rig.LeafX, 3);
        // Pose and clock part here: x stays at 4 while the time reads 0.
        Assert.Equal(0f, rig.Holder["Slide"]!.Time);
        Assert.False(rig.Holder.IsPlaying());
    }

    [Fact]
    public void Time_scale_zero_an_inactive_object_and_a_disabled_holder_hold_the_clip_where_it_is()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        rig.Holder.Play("Slide");
        rig.Step(0.1f, 3);

        rig.Engine.Time.TimeScale = 0f;
        rig.Step(0.1f, 5);
        Assert.Equal(3f, rig.LeafX, 3);
        rig.Engine.Time.TimeScale = 1f;

        // Neither the inactive nor the disabled spell adds time or starts the clip over: the clock
        // still reads 0.3, and two more frames bring x to 5.
        rig.Door.SetActive(false);
        rig.Step(0.1f, 5);
        rig.Door.SetActive(true);
        rig.Holder.Enabled = false;
        rig.Step(0.1f, 5);
        rig.Holder.Enabled = true;
        Assert.Equal(0.3f, rig.Holder["Slide"]!.Time, 3);
        Assert.True(rig.Holder.IsPlaying("Slide"));

        rig.Step(0.1f, 2);
        Assert.Equal(5f, rig.LeafX, 3);
    }

    [Fact]
    public void The_default_clip_plays_each_time_the_object_becomes_active()
    {
        var rig = new AnimationRig();
        var lamp = rig.Scene.CreateObject("Lamp");
        // Switched off before the holder is added, so that adding it does not start the clip yet.
        lamp.SetActive(false);
        lamp.CreateChild("Leaf");
        var holder = lamp.AddComponent(new Animation { Clip = AnimationRig.Slide("Swing", WrapMode.Loop), PlayAutomatically = true });
        rig.Step();
        Assert.False(holder.IsPlaying("Swing"));

        lamp.SetActive(true);
        Assert.True(holder.IsPlaying("Swing"));
        // Stopped first, so the last assert holds only if the new activation started the clip. No
        // frame runs in between: SetActive alone has to do it.
        holder.Stop();
        lamp.SetActive(false);
        lamp.SetActive(true);
        Assert.True(holder.IsPlaying("Swing"));
    }

    [Fact]
    public void Unknown_clip_names_are_reported_and_change_nothing()
    {
        var rig = new AnimationRig(AnimationRig.Slide());
        rig.Holder.Play("Slide");

        // A wrong name is answered with false or null, not with an exception, and a failed Play
        // must not stop the clip that is running.
        Assert.False(rig.Holder.Play("Slyde"));
        Assert.False(rig.Holder.CrossFade("Slyde"));
        Assert.False(rig.Holder.Stop("Slyde"));
        Assert.Null(rig.Holder["Slyde"]);
        Assert.False(rig.Holder.IsPlaying("Slyde"));

        Assert.True(rig.Holder.IsPlaying("Slide"));
        Assert.Contains(rig.Engine.Log.Lines, l => l.Contains("\"Slyde\"") && l.Contains("'Door'"));
    }

    [Fact]
    public void Track_paths_reach_the_holder_itself_and_grandchildren_and_a_missing_one_is_reported_once()
    {
        // Paths start at the holder's object: the empty one is that object itself, and a slash
        // steps down to a child. Finger has no object, and three frames still log it only once.
        var clip = new ClipBuilder("Reach", 1f)
            .Move("", (0f, new Vector3(1, 0, 0)))
            .Move("Arm/Hand", (0f, new Vector3(0, 2, 0)))
            .Move("Arm/Finger", (0f, new Vector3(0, 3, 0)))
            .Build();
        var rig = new AnimationRig(clip);
        var hand = rig.Door.CreateChild("Arm").CreateChild("Hand");
        rig.Holder.Play("Reach");
        rig.Step(0.1f, 3);

        Assert.Equal(new Vector3(1, 0, 0), rig.Door.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 2, 0), hand.Transform.LocalPosition);
        Assert.Single(rig.Engine.Log.Lines, l => l.Contains("Arm/Finger"));
    }
}
