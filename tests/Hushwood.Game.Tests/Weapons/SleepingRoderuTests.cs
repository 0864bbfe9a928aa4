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
