using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Interaction;
using Hushwood.Game.Caught;
using Hushwood.Game.Weapons;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>
/// Roderu asleep in his chair in the real house, and the player who comes in armed: a shotgun shell or a crossbow
/// bolt knocks the sleeping man out where he sits, and he stays out for the rest of the day.
/// </summary>
public class SleepingRoderuTests
{
    /// <summary>Where the player stands in the living room, facing the chair from the middle of the room.</summary>
    static readonly Vector3 InTheRoom = new(4f, GroundY, 6.5f);

    /// <summary>Mortha out of the way, Roderu walked to his chair and asleep, the player armed in front of him.</summary>
    static (ArmedPlayer a, EnemyAIRoderu roderu) Asleep(string weapon, string load)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        var roderu = a.House.Find(RoderuNames.Parent).GetComponent<EnemyAIRoderu>()!;
        a.House.Until(() => roderu.Enabled, 10f);
        roderu.target = a.House.Find(HouseNames.RoderuWaypoint(5)).Transform;
        roderu.waypointStop = false;
        roderu.waypointStart = true;
        roderu.timer = 0f;
        a.House.Until(() => roderu.roderuSleeping, 90f);
        Assert.True(roderu.roderuSleeping, "he should have fallen asleep in his chair");
        a.House.PlacePlayer(InTheRoom, 180f);
        a.House.Frames(2);
        a.Take(weapon);
        a.Take(load);
        return (a, roderu);
    }

    [Fact]
    public void Asleep_he_sits_in_his_chair_hips_on_the_seat_knees_bent_over_its_edge_and_feet_on_the_floor()
    {
        var (a, _) = Asleep("shotgun", ItemCatalog.AmmoTag);
        a.House.Frames(30);
        var sleeper = a.House.Find(RoderuNames.Sleeping);
        // the armchair: 3..5 across, 1..3 deep with its back at the low end, its cushion's top half a metre up
        const float seatTop = GroundY + 1.1f * 0.45f, chairFront = 3f;
        foreach (var leg in new[] { Hushwood.Game.Figures.FigureJoints.LegL, Hushwood.Game.Figures.FigureJoints.LegR })
        {
            var hip = sleeper.FindChild(leg)!;
            var knee = hip.FindChild(SittingKnees.Knee)!;
            var shoe = knee.FindChild(leg + "Shoe")!;
            var hipAt = hip.Transform.Position;
            var kneeAt = knee.Transform.Position;
            var sole = shoe.Transform.TransformPoint(new Vector3(0f, -1.39f, 0.06f));
            Assert.True(hipAt.Y > seatTop && hipAt.Y < seatTop + 0.3f, $"his {leg} hip should sit on the seat (top {seatTop}), is at {hipAt.Y:0.00}");
            Assert.True(hipAt.Z > 1.4f && hipAt.Z < chairFront, $"his {leg} hip should be over the seat, is at z {hipAt.Z:0.00}");
            Assert.True(kneeAt.Z - hipAt.Z > 0.45f && MathF.Abs(kneeAt.Y - hipAt.Y) < 0.2f, $"his {leg} thigh should lie along the seat: hip {hipAt}, knee {kneeAt}");
            Assert.True(kneeAt.Y - sole.Y > 0.5f, $"his {leg} shin should hang down from the knee: knee {kneeAt}, sole {sole}");
            Assert.True(sole.Y > GroundY - 0.05f && sole.Y < GroundY + 0.1f, $"his {leg} foot should stand on the floor, its sole is at {sole.Y:0.00}");
            Assert.True(sole.Z > chairFront - 0.05f, $"his {leg} foot should stand in front of the chair, is at z {sole.Z:0.00}");
        }
        Assert.False(sleeper.FindChild(Hushwood.Game.Figures.FigureJoints.LegL + "Shin")!.ActiveSelf, "the stiff one-piece leg should give way to the bent one");
    }

    static Vector3 SleeperChest(ArmedPlayer a) => a.House.Find(RoderuNames.Sleeping).Transform.Position + new Vector3(0f, 1.3f, 0.2f);

    /// <summary>
    /// His limp body fades and he comes back as any knocked-out captor does: awake and standing, his own volume and
    /// solid body there again (so the weapons meet him, not an empty chair).
    /// </summary>
    static void BackOnHisFeet(ArmedPlayer a, EnemyAIRoderu roderu)
    {
        a.House.Until(() => !roderu.roderuSleeping && a.Showing(RoderuNames.Body), 240f);
        Assert.False(roderu.roderuSleeping, "the restart should bring him back awake");
        Assert.True(a.Showing(RoderuNames.Body));
        Assert.False(a.Showing(RoderuNames.Sleeping));
        Assert.True(roderu.ownVolume!.Enabled);
        Assert.True(roderu.solidBody!.Enabled);
    }

    static bool Showing(ArmedPlayer a, SceneObject? text) => text != null && text.GetComponent<IGoneText>() is { textOnOff: true };

    [Fact]
    public void Asleep_he_sits_in_his_chair_snoring_under_the_sleep_symbol_and_only_the_sleeping_figure_stops_a_shot()
    {
        var (a, roderu) = Asleep("shotgun", ItemCatalog.AmmoTag);
        Assert.True(a.Showing(RoderuNames.Sleeping));
        Assert.True(a.Showing(HouseNames.SnarkSound));
        Assert.True(a.Showing(WeaponNames.SleepSymbol));
        Assert.Equal(WeaponNames.SleepingRoderuTag, a.House.Find(WeaponNames.RoderuHitBody).Tag);
        Assert.True(a.House.Find(WeaponNames.SleepingAnim).GetComponent<Animation>()!.HasClip(RoderuClips.SleepingElectric));
        // his own volume and solid body in front of the chair stand down while the sleeper stands in for him
        Assert.False(roderu.ownVolume!.Enabled);
        Assert.False(roderu.solidBody!.Enabled);
        Assert.True(WeaponRay.First(a.Scene, a.House.Find(HouseNames.MainCamera).Transform.Position,
            SleeperChest(a) - a.House.Find(HouseNames.MainCamera).Transform.Position, 20f, a.House.Player, null, out var hit));
        Assert.Equal(WeaponNames.SleepingRoderuTag, hit.Object.Tag);
    }

    [Fact]
    public void A_shell_knocks_the_sleeping_man_out_in_his_chair_and_he_sleeps_on_until_the_night()
    {
        var (a, roderu) = Asleep("shotgun", ItemCatalog.AmmoTag);
        a.Aim(SleeperChest(a));
        a.Click();
        Assert.True(roderu.hitByGun, "the shell should strike him asleep");
        a.House.Run(0.5f);
        Assert.NotNull(a.Scene.Find(RoderuTemplates.RagdollShotName + "(Clone)"));
        Assert.False(a.Showing(RoderuNames.Sleeping), "the limp body takes the sleeping figure's place");
        Assert.True(Showing(a, roderu.morthaGoneNormalShotText), "the shot message for the normal difficulty shows");
        // the sleep does not run out under him while he lies knocked out
        a.House.Run(1f);
        Assert.True(roderu.roderuSleeping);
        Assert.Equal(roderu.Sleepingtime, roderu.Sleepingtimer);
        Assert.False(a.Showing(RoderuNames.Body));
        BackOnHisFeet(a, roderu);
    }

    [Fact]
    public void A_bolt_shocks_the_sleeping_man_silences_his_snore_and_leaves_him_limp_in_the_chair_with_the_bolt_to_take_again()
    {
        var (a, roderu) = Asleep("tasergun", ItemCatalog.TaserArrowTag);
        a.Aim(SleeperChest(a));
        a.Click();
        a.House.Until(() => roderu.hitByArrow, 1f);
        Assert.True(roderu.hitByArrow, "the bolt should strike him asleep");
        Assert.False(a.Showing(HouseNames.SnarkSound), "the shock stops his snore");
        Assert.False(a.Showing(WeaponNames.SleepSymbol));
        Assert.True(a.House.Find(WeaponNames.SleepingAnim).GetComponent<Animation>()!.IsPlaying(RoderuClips.SleepingElectric));
        Assert.Null(a.Scene.Find(RoderuTemplates.RagdollName + "(Clone)"));

        a.House.Run(arrowHit.ReplacedAfter + 0.5f);
        Assert.NotNull(a.Scene.Find(RoderuTemplates.RagdollName + "(Clone)"));
        Assert.False(a.Showing(RoderuNames.Sleeping));
        Assert.True(Showing(a, roderu.morthaGoneNormalText1), "the knock-out message for the normal difficulty shows");
        Assert.NotNull(a.Scene.Find(WeaponNames.PickableArrow + "(Clone)"));
        Assert.True(roderu.roderuSleeping);
        BackOnHisFeet(a, roderu);
    }
}
