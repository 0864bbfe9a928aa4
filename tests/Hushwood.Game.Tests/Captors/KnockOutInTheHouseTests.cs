using System.Numerics;
using Hushwood.Game.Captors.KnockOut;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>
/// A captor knocked out in the real house by the iron lady, whose lever the player pulls with the door button: the
/// limp body lies, fades and is gone, and the captor comes back after the difficulty's time on the player's floor.
/// </summary>
public sealed class KnockOutInTheHouseTests
{
    /// <summary>Inside the open iron lady, facing its spikes.</summary>
    static readonly Vector3 InTheCabinet = new(18.1f, UpperY, 23.0f);
    /// <summary>Where the player stands to pull the lever, out of the captor's reach.</summary>
    static readonly Vector3 ByTheLever = new(21.6f, UpperY, 20.6f);

    static MemorySettingsStore Settings(int difficulty, int mode = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        store.SetInt(Game.Settings.SettingsKeys.MorthaRoderuBoth, mode);
        return store;
    }

    static void PullTheLever(Platform.Engine engine, Scene scene)
    {
        var driver = new PlayerDriver(engine);
        driver.Look(scene.FindIncludingInactive(HouseNames.IronLadyLeverCollider)!);
        driver.PressDoor();
    }

    /// <summary>Mortha awake and standing in the cabinet, the player by the lever; he pulls it, and the leaves slam shut on her.</summary>
    static MorthaInHouse SheIsSlammedIn(int difficulty)
    {
        // Mortha alone, so that Roderu stays out of it
        var h = new MorthaInHouse(5, Settings(difficulty, mode: 1));
        h.UntilSheWakes();
        h.PlaceMortha(InTheCabinet, 0f);
        h.PlacePlayer(ByTheLever, 0f);
        h.Frames(3);
        PullTheLever(h.Engine, h.Scene);
        h.Until(() => h.Ai.hitByIronLady, 2f);
        return h;
    }

    static SceneObject? LimpBodyOf(HouseRun h, string template) => h.Scene.Find(template + "(Clone)");

    [Theory]
    [InlineData(0, 30f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    public void Slammed_in_the_iron_lady_she_lies_limp_fades_and_comes_back_upstairs_after_the_difficultys_time(int difficulty, float away)
    {
        var h = SheIsSlammedIn(difficulty);
        double hit = h.Now;
        h.Frames(2);
        var body = LimpBodyOf(h, MorthaTemplates.RagdollName);
        Assert.NotNull(body);
        Assert.False(h.Ai.morthaDisaper!.ActiveInHierarchy, "her standing figure should be gone");
        var message = h.Find(KnockOutWiring.MorthaPrefix + (difficulty switch { 0 => "GoneNormalText1", 2 => "GoneHardText1", _ => "GoneExtremeText1" }));
        Assert.True(message.GetComponent<Text>()!.Enabled, "the knock-out message should show");
        Assert.StartsWith("Mortha is down.", message.GetComponent<Text>()!.Value);

        // she slumps in the cabinet in one piece: nothing flies off through its walls or sinks through its floor
        h.RunFor(5.3);
        foreach (var part in body!.GetComponentsInChildren<Rigidbody>())
        {
            var p = part.Position;
            Assert.InRange(p.Y, UpperY - 0.05f, UpperY + 3.3f);
            Assert.InRange(p.X, 16.7f, 19.5f);
            Assert.InRange(p.Z, 21.7f, 24.1f);
        }
        Assert.False(message.GetComponent<Text>()!.Enabled, "the message shows for five seconds");

        float lies = RestartTimes.LyingTime(difficulty, LimpBodyTimes.FadeStart);
        var fade = body.GetComponent<LimpBodyFade>()!;
        h.RunTo(hit + lies - 0.5);
        Assert.Equal(1f, fade.Opacity);
        h.RunTo(hit + lies + 2.5);
        Assert.InRange(fade.Opacity, 0.2f, 0.9f);
        h.RunTo(hit + lies + LimpBodyTimes.Fade + 0.3);
        Assert.Null(LimpBodyOf(h, MorthaTemplates.RagdollName));

        var restart = h.Find(HouseNames.GameController).GetComponent<morthaRestart>()!;
        if (away > 0f)
        {
            h.RunTo(hit + lies + LimpBodyTimes.Fade + away - 1);
            Assert.True(h.Ai.hitByIronLady, "she should still be away");
        }
        h.RunTo(hit + lies + LimpBodyTimes.Fade + away + 1);
        Assert.False(h.Ai.hitByIronLady || h.Ai.ragdollSpawn || h.Ai.huntPlayer, "back on her feet, the knock-out is forgotten");
        Assert.True(h.Ai.morthaDisaper.ActiveInHierarchy, "her figure should be back");
        Assert.Equal(MorthaNames.Tag, h.Ai.Owner.Tag);
        // the player stood upstairs: she came back on his floor
        var at = h.Ai.Owner.Transform.Position;
        Assert.Contains(new[] { restart.MorthaStartPos3!, restart.MorthaStartPos4! }, p => Vector3.Distance(p.Position, at) < 1.5f);
    }

    [Fact]
    public void A_catch_while_she_lies_knocked_out_fades_her_body_at_once_and_brings_her_back()
    {
        var h = SheIsSlammedIn(difficulty: 0);
        double hit = h.Now;
        h.RunFor(1);
        Assert.NotNull(LimpBodyOf(h, MorthaTemplates.RagdollName));
        // the player walks into the live puddle by the cable box, downstairs
        var puddle = h.Find("ElectricTrigger").Transform.Position;
        h.PlacePlayer(new Vector3(puddle.X, GroundY, puddle.Z + 2.5f), 180f);
        h.Frames(2);
        var driver = new PlayerDriver(h.Engine);
        h.Until(() =>
        {
            if (!h.Ai.playerGetCaught) driver.WalkStraightTo(new Vector3(puddle.X, GroundY, puddle.Z), 0.2f, 1f / 60f);
            return h.Ai.playerGetCaught;
        }, 3f);
        double caught = h.Now;
        Assert.True(caught - hit < 5, "the test needs the catch well before her body would fade of itself");
        // not the ten seconds she would lie and the half minute away: the fade, and she stands again
        h.Until(() => !h.Ai.hitByIronLady, LimpBodyTimes.Fade + 1f);
        Assert.InRange(h.Now - caught, LimpBodyTimes.Fade - 0.2, LimpBodyTimes.Fade + 0.5);
        Assert.Null(LimpBodyOf(h, MorthaTemplates.RagdollName));
        Assert.True(h.Ai.Owner.ActiveInHierarchy && h.Ai.morthaDisaper!.ActiveInHierarchy);
        // caught on the ground floor: she came back there
        var restart = h.Find(HouseNames.GameController).GetComponent<morthaRestart>()!;
        var at = h.Ai.Owner.Transform.Position;
        Assert.Contains(new[] { restart.MorthaStartPos1!, restart.MorthaStartPos2! }, p => Vector3.Distance(p.Position, at) < 1.5f);
    }

    [Fact]
    public void Roderus_limp_body_gives_up_the_security_key_to_the_player_and_he_comes_back_without_it()
    {
        // Roderu alone, in the corridor; a shot puts him down (as the shotgun's hit does: its flag set, the baby's cleared)
        var h = new RoderuInHouse(5, Settings(0, mode: 2));
        h.UntilHeWakes();
        h.PlaceRoderu(new Vector3(16f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(9f, GroundY, 12f), 90f);
        h.Frames(3);
        h.Ai.hitByGun = true;
        h.Ai.babyIsShot = false;
        h.Until(() => LimpBodyOf(h, Game.Captors.Roderu.RoderuTemplates.RagdollShotName) != null, 1f);
        double hit = h.Now;
        h.RunFor(3);
        var body = LimpBodyOf(h, Game.Captors.Roderu.RoderuTemplates.RagdollShotName)!;
        var key = body.FindChild(RoderuNames.SecurityKey)!;
        Assert.True(key.ActiveInHierarchy, "the key should hang on him where he lies");
        Assert.True(h.Find(KnockOutWiring.RoderuPrefix + "GoneNormalShotText").GetComponent<Text>()!.Enabled, "his knock-out message should show");

        // the player takes it off him with the hand button
        new PlayerDriver(h.Engine).PressHand(key);
        h.Frames(2);
        var inventory = h.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
        Assert.True(inventory.havesecurityKey, "the player should hold the security key");
        Assert.False(key.Exists(), "the key should be gone from his body");
        var restart = h.Find(HouseNames.GameController).GetComponent<roderuRestart>()!;
        Assert.True(restart.SecurityKeyGone);
        Assert.False(h.Ai.haveSecurityKey);

        // he comes back after the fade and the normal game's minute for a shot, and the key no longer hangs on him
        h.RunTo(hit + LimpBodyTimes.FadeStart + LimpBodyTimes.Fade + 58);
        Assert.True(h.Ai.hitByGun, "he should still be away");
        h.RunTo(hit + LimpBodyTimes.FadeStart + LimpBodyTimes.Fade + 62);
        Assert.False(h.Ai.hitByGun, "he should be back");
        Assert.True(h.Find(RoderuNames.Body).ActiveInHierarchy);
        h.Frames(2);
        Assert.False(h.Ai.SecurityKey!.ActiveSelf, "the key on his belt should stay hidden");
    }
}
