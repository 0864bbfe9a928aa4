/*
 * Pulls the cabinet's lever once in the staged house and checks that the one call starts the clips
 * of both leaves and of the lever, takes the lever's touch collider away for a time, and leaves
 * the H leaf's hinge back at its unrotated pose.
 */
using Hushwood.Game.Caught;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;

namespace Hushwood.Game.Tests.Caught;

/// <summary>The torture cabinet's lever, shot or pulled by the lost game.</summary>
public class TortureCabinetTests
{
    [Fact]
    public void The_lever_slams_both_leaves_and_cannot_be_touched_again_for_3_s()
    {
        var s = new CatchStage();
        var cabinet = s.Controllers.GetComponent<tortyrtub>()!;
        var touch = s.Find(HouseNames.IronLadyLeverCollider);
        cabinet.shootSpak();
        s.Frames(1);
        Assert.True(s.Find(HouseNames.IronLadyDoorH).GetComponent<Animation>()!.IsPlaying(tortyrtub.RightClose));
        Assert.True(s.Find(HouseNames.IronLadyDoorV).GetComponent<Animation>()!.IsPlaying(tortyrtub.LeftClose));
        Assert.True(s.Find(HouseNames.IronLadyLever).GetComponent<Animation>()!.IsPlaying(tortyrtub.LeverClip));
        Assert.False(touch.ActiveSelf);
        // The two runs bracket the lock: after about 2.9 s the collider must still be off, and
        // after about 3.1 s it must be back.
        s.Run(2.9f);
        Assert.False(touch.ActiveSelf);
        s.Run(0.2f);
        Assert.True(touch.ActiveSelf);
        // the leaves end shut
        Assert.True(Platform.Scenes.Rotations.Angle(s.Find(HouseNames.IronLadyDoorH).FindChild(FixtureKit.HingePath)!.Transform.LocalRotation,
            System.Numerics.Quaternion.Identity) < 0.5f);
    }
}
