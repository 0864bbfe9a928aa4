/*
 * Checks two physical details in the full house: a crate pushed off its stack, and the lag of held
 * items behind the camera. Both tests start from MorthaInHouse.AwakeAndHeld, act on the player or
 * his view, run frames and then compare positions, sounds or rotations.
 */
using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Noise;

/// <summary>The crate behind the house that thuds onto the rough ground, and the carried thing that sways after the view.</summary>
public class YardCrateAndHandTests
{
    static MorthaInHouse Awake() => MorthaInHouse.AwakeAndHeld();

    [Fact]
    public void The_crate_he_knocks_off_its_stack_thuds_once_on_the_rough_ground_behind_the_house()
    {
        var h = Awake();
        var thuds = new List<SoundStart>();
        var crate = h.Find(FallingThings.YardCrate);
        var thud = crate.GetComponentInChildren<Hushwood.Game.Noise.boxFall>()!.boxLjud;
        // Subscribed before the push so that no start is missed, and filtered by the crate's own
        // clip so that other sounds in the house don't count.
        h.Engine.GetSystem<AudioSystem>()!.Started += s => { if (s.Clip == thud) thuds.Add(s); };
        float top = crate.Transform.Position.Y;
        h.PlacePlayer(new Vector3(29.6f, YardY, 28.5f), 90f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(new Vector3(31f, YardY, 28.5f), 0.3f, 1.5f);
        h.Run(3f);
        Assert.True(crate.Transform.Position.Y < top - 0.5f, "the crate came off the stack");
        Assert.Single(thuds);
        // The crate may still slide or roll after the thud, so its resting place is compared with
        // some slack.
        Assert.True(Vector3.Distance(thuds[0].Position, crate.Transform.Position) < 1.5f, "the thud comes from where it landed");
    }

    [Fact]
    public void The_thing_in_his_hand_turns_after_the_view_a_little_late_and_then_catches_up()
    {
        var h = Awake();
        var hands = h.Find("HeldItems");
        var view = h.Find(HouseNames.MainCamera);
        Assert.True(Vector3.Distance(hands.Transform.Position, view.Transform.Position) < 0.01f);
        // a quick look down: the hand lags behind the view for a moment
        PlayerPose.LookAt(h.Scene, view.Transform.Position + view.Transform.Forward * 2f + new Vector3(0f, -3f, 0f));
        // From a level view the target lies 2 ahead and 3 down, a turn of about 56 degrees. The
        // lag is measured after a single frame, before the hand can close the gap.
        h.Frames(1);
        float lag = AngleBetween(hands.Transform.Rotation, view.Transform.Rotation);
        Assert.True(lag > 5f, $"the hand lags by {lag:0.0} degrees");
        h.Run(0.6f);
        Assert.True(AngleBetween(hands.Transform.Rotation, view.Transform.Rotation) < 1f, "and catches up");
        Assert.True(Vector3.Distance(hands.Transform.Position, view.Transform.Position) < 0.01f, "it never leaves the view");
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle: 0.5 gives 60
    /// degrees, doubled to 120. Abs is needed because q and -q are the same rotation, and the clamp
    /// keeps rounding above 1 from turning Acos into NaN.
    /// </summary>
    static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;
}
