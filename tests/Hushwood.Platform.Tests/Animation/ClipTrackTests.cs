/*
 * Tests how keys become values and how built clips drive a rig. The first tests sample float and
 * rotation tracks directly at chosen times. The later ones build a clip with ClipBuilder, hand it
 * to an AnimationRig, play it by name and step frames, then read the leaf's transform, a channel
 * or an event count. A clip must be played before stepping, since the steps move its clock. Bad
 * clip descriptions are checked by the exception they raise.
 */
using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class ClipTrackTests
{
    /// <summary>
    /// Times outside the keys take the nearest end value: -1 reads 0 and 5 reads 8. Between 0 and 1
    /// the value is interpolated, so 0.5 gives 2.
    /// </summary>
    [Theory]
    // time, value of keys 0 @ 0, held 4 @ 1, 8 @ 2
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.0f, 4f)]
    [InlineData(1.9f, 4f)]   // a held key keeps its value up to the next
    [InlineData(2.0f, 8f)]
    [InlineData(5.0f, 8f)]
    public void Float_keys_move_linearly_and_held_keys_snap(float time, float value)
    {
        // The keys are handed over out of time order on purpose; the expected values hold only if
        // the track orders them by time itself.
        var track = new FloatTrack("", "alpha", [Keyframe.At(2f, 8f), Keyframe.At(0f, 0f), Keyframe.Held(1f, 4f)]);
        Assert.Equal(value, track.Sample(time), 4);
    }

    [Fact]
    public void Euler_keys_turn_the_short_way_and_spin_keys_turn_the_whole_way()
    {
        var slerped = RotationTrack.FromEuler("", [Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0, -90, 0))]);
        // Spin interpolates the angles rather than the end rotations, so 360 degrees passes
        // through 90 at a quarter and 180 at half. The cast yields null for another track type,
        // which would fail at the first Sample.
        var spun = new ClipBuilder("Rotor", 1f).Spin("", (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0))).Build().Tracks[0] as RotationTrack;
        var straight = RotationTrack.FromEuler("", [Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0, 360, 0))]);

        Assert.True(Rotations.Angle(Rotations.Euler(0, -45, 0), slerped.Sample(0.5f)) < 0.01f);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 180, 0), spun!.Sample(0.5f)) < 0.01f);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 90, 0), spun.Sample(0.25f)) < 0.01f);
        Assert.True(Rotations.Angle(Quaternion.Identity, straight.Sample(0.5f)) < 0.01f); // a full turn as two rotations is no turn
    }

    [Fact]
    public void A_door_written_with_the_builder_swings_its_leaf_and_creaks_halfway()
    {
        // There is no Build call here: the builder converts to AnimationClip through the declared
        // type of the variable.
        AnimationClip open = new ClipBuilder("DoorOpen", 1f).Rotate("Leaf", (0, new(0, 0, 0)), (1, new(0, -90, 0))).Event(0.5f, "creak");
        var rig = new AnimationRig(open);
        int creaks = 0;
        // The callback is registered on the door, although the track turns its leaf.
        AnimationEvents.On(rig.Door).Register("creak", () => creaks++);
        rig.Holder.Play("DoorOpen");

        // Five steps reach 0.5 s, half of the swing, and the event placed on that very time must
        // already have fired.
        rig.Step(0.1f, 5);
        Assert.True(Rotations.Angle(Rotations.Euler(0, -45, 0), rig.Leaf.Transform.LocalRotation) < 0.01f);
        Assert.Equal(1, creaks);

        // Six more steps run to 1.1 s, past the end. The last pose must stay written, and the
        // event must not fire again as the clip finishes.
        rig.Step(0.1f, 6);
        Assert.True(Rotations.Angle(Rotations.Euler(0, -90, 0), rig.Leaf.Transform.LocalRotation) < 0.01f);
        Assert.Equal(1, creaks);
        Assert.False(rig.Holder.IsPlaying("DoorOpen"));
    }

    [Fact]
    public void Quaternion_and_scale_keys_pose_the_target()
    {
        // The end key is a 90 degree turn about X, so half way the leaf should stand at 45
        // degrees, with its scale half way from 1 to 3, at 2.
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var clip = new ClipBuilder("Grow", 1f)
            .Orient("Leaf", (0f, Quaternion.Identity), (1f, half))
            .Scale("Leaf", (0f, Vector3.One), (1f, new Vector3(3, 3, 3)))
            .Build();
        var rig = new AnimationRig(clip);
        rig.Holder.Play("Grow");

        rig.Step(0.1f, 5);

        Assert.True(Rotations.Angle(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f), rig.Leaf.Transform.LocalRotation) < 0.01f);
        Assert.Equal(2f, rig.Leaf.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_float_track_drives_the_channel_of_that_name_on_its_target()
    {
        // After four steps alpha is 1 - 0.4 = 0.6. Apply must have run once a frame, and the glow
        // channel on the same object must keep its 5.
        var clip = new ClipBuilder("Fade", 1f).Float("Leaf", "alpha", (0f, 1f), (1f, 0f)).Build();
        var rig = new AnimationRig(clip);
        var applied = new List<float>();
        var glow = rig.Leaf.AddComponent(new FloatChannel { Channel = "glow", Value = 5f });
        var alpha = rig.Leaf.AddComponent(new FloatChannel { Channel = "alpha", Value = 1f, Apply = applied.Add });
        rig.Holder.Play("Fade");

        rig.Step(0.1f, 4);

        Assert.Equal(0.6f, alpha.Value, 4);
        Assert.Equal(5f, glow.Value);
        Assert.Equal(4, applied.Count);
    }

    [Fact]
    public void An_unmoving_pose_does_not_count_as_moving_the_transform()
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Hold", 2f));
        rig.Holder.Play("Hold");
        // The first step may move the leaf to the held position, so the version is read only after
        // it. The five later steps write the same pose and must leave the version unchanged.
        rig.Step();
        int version = rig.Leaf.Transform.Version;

        rig.Step(0.1f, 5);

        Assert.Equal(version, rig.Leaf.Transform.Version);
    }

    /// <summary>
    /// Each row pairs a fragment of the expected message with a delegate. The delegate delays the
    /// building, so the exception is raised inside the test and not while the rows are made.
    /// </summary>
    public static TheoryData<string, Func<AnimationClip>> BadClips => new()
    {
        { "length", () => new ClipBuilder("Bad", -1f).Build() },
        { "outside the clip", () => new ClipBuilder("Bad", 1f).Event(1.5f, "late").Build() },
        { "method name", () => new ClipBuilder("Bad", 1f).Event(0.5f, "").Build() },
        { "at least one key", () => new ClipBuilder("Bad", 1f).Move("Leaf", Array.Empty<Keyframe<Vector3>>()).Build() },
        { "key time", () => new ClipBuilder("Bad", 1f).Move("Leaf", (-0.5f, Vector3.Zero)).Build() },
        { "channel", () => new ClipBuilder("Bad", 1f).Float("Leaf", "", (0f, 1f)).Build() },
        { "a clip needs a name", () => new ClipBuilder("", 1f).Build() },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_mistyped_clip_is_refused_with_a_message_that_says_what_is_wrong(string says, Func<AnimationClip> build)
    {
        // ThrowsAny also accepts types derived from ArgumentException, and the delegate covers the
        // whole chain, so the refusal may come from a builder call or from Build.
        var e = Assert.ThrowsAny<ArgumentException>(build);
        Assert.Contains(says, e.Message);
    }
}
