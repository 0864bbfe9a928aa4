/*
 * Checks how a knocked-out captor comes back: the limp body lies, fades and is removed, its end
 * starts a countdown on the restart component, and the countdown's end stands her up at a place on
 * the player's floor. Lying sets up that whole chain for Mortha, and the tests then move game time
 * to just before or just after each change. The remaining tests take single pieces alone:
 * countdown lengths, the place drawn, Roderu's key and the knock-out message. Times given to
 * RunUntil count from the scene's load, not from the previous call.
 */
using System.Numerics;
using Hushwood.Game.Captors.KnockOut;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Pause;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The restarts and the limp bodies' fades on their own: the timings by difficulty, the places by floor, the handing over.</summary>
public sealed class CaptorRestartTests
{
    /// <summary>
    /// setTime gives the arrow column and setTime2 the shot column. At difficulty 4 neither writes
    /// timerCount, which is why it is filled with 7 beforehand.
    /// </summary>
    [Theory]
    // difficulty, after an arrow or the iron lady, after a shot (practice keeps what the countdown held: 7)
    [InlineData(0, 30f, 60f)]
    [InlineData(1, 90f, 120f)]
    [InlineData(2, 0f, 30f)]
    [InlineData(3, 0f, 15f)]
    [InlineData(4, 7f, 7f)]
    public void The_countdown_is_the_difficultys(int difficulty, float arrow, float shot)
    {
        var f = new CaptorFixture();
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        var restart = f.Scene.CreateObject("GameController").AddComponent(new morthaRestart { timerCount = 7f });
        restart.setTime();
        Assert.Equal(arrow, restart.timerCount);
        // Back to 7, so that what setTime left behind cannot pass for the result of setTime2.
        restart.timerCount = 7f;
        restart.setTime2();
        Assert.Equal(shot, restart.timerCount);
    }

    /// <summary>
    /// With neither floor flag set, all four places are open to the draw.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { 1, 2 })]
    [InlineData(false, true, new[] { 3, 4 })]
    [InlineData(false, false, new[] { 1, 2, 3, 4 })]
    public void The_place_drawn_is_on_the_players_floor(bool firstFloor, bool secondFloor, int[] places)
    {
        var f = new CaptorFixture();
        var restart = f.Scene.CreateObject("GameController").AddComponent<morthaRestart>();
        var at = Enumerable.Range(1, 4).Select(i => f.Scene.CreateObject("MorthaStartPos" + i, new Vector3(i * 10f, 0f, 0f)).Transform).ToArray();
        (restart.MorthaStartPos1, restart.MorthaStartPos2, restart.MorthaStartPos3, restart.MorthaStartPos4) = (at[0], at[1], at[2], at[3]);
        // Every draw from 1 to 4 is tried, so no luck is involved. On the first floor the four
        // draws fold into places 1 and 2. A transform that is not among the four would give index
        // -1, hence place 0, and fail the comparison.
        var drawn = Enumerable.Range(1, 4).Select(draw => Array.IndexOf(at, restart.PlaceFor(draw, firstFloor, secondFloor)) + 1).Distinct().Order();
        Assert.Equal(places, drawn);
    }

    /// <summary>A game controller with Mortha's restart, her root with her mind (switched off), and one of her limp bodies lying.</summary>
    sealed class Lying
    {
        public readonly CaptorFixture F = new();
        public readonly morthaRestart Restart;
        public readonly EnemyAIMortha Ai;
        public readonly SceneObject Body;

        /// <summary>
        /// Mortha is set up as already knocked out, with exactly one cause: the gun when shot is
        /// true, the iron lady otherwise. The cause decides which countdown follows.
        /// </summary>
        public Lying(bool shot, int difficulty = 0)
        {
            F.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
            // The box is 1 m high and centred at -0.5, so its top is the ground at y = 0.
            F.Box("FloorPL1", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), tag: "golv");
            Ai = F.Mortha(new Vector3(0f, 0f, 0f));
            Ai.hitByGun = shot;
            Ai.hitByIronLady = !shot;
            Ai.ragdollSpawn = true;
            // The fixture's Mortha has no collider of her own, and the tests need a solid one to
            // see it switched off and on.
            Ai.Owner.AddComponent(new CapsuleCollider { Radius = 0.6f, Height = 3f });
            Restart = F.Scene.CreateObject(HouseNames.GameController).AddComponent<morthaRestart>();
            Restart.Mortha = Ai.Owner;
            // both ground-floor places at the same point: whichever is drawn, she comes back there
            Restart.MorthaStartPos1 = F.Scene.CreateObject("MorthaStartPos1", new Vector3(5f, 0f, 0f)).Transform;
            Restart.MorthaStartPos2 = Restart.MorthaStartPos1;
            Restart.playerOnFirstFloor = true;
            // The body comes last, when the restart and her flags are in place; nothing is handed
            // to it here.
            Body = F.Scene.Instantiate(MorthaTemplates.Ragdoll(shot), Vector3.Zero, Quaternion.Identity);
        }
    }

    /// <summary>
    /// At difficulty 0 the countdown is 30 s after the iron lady and 60 s after a shot, and
    /// startTimer or startTimer2 tells which one runs.
    /// </summary>
    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 60f)]
    public void A_faded_body_starts_its_captors_countdown_and_the_countdown_brings_her_back(bool shot, float away)
    {
        var l = new Lying(shot);
        l.F.RunUntil(0.1);
        // Single also fails the test if she ever carries a second solid collider, so the later
        // check cannot look at the wrong one.
        var solid = l.Ai.Owner.GetComponents<Collider>().Single(c => !c.IsTrigger);
        Assert.False(solid.Enabled, "her unseen standing body should not block the player where she fell");
        l.F.RunUntil(LimpBodyTimes.FadeStart + LimpBodyTimes.Fade + 0.2);
        Assert.False(l.Body.Exists());
        Assert.Equal(!shot, l.Restart.startTimer);
        Assert.Equal(shot, l.Restart.startTimer2);
        // The countdown has run for at most about 0.2 s by now, so it must still be within half a
        // second of its full length.
        Assert.InRange(l.Restart.timerCount, away - 0.5f, away);
        // The countdown begins only when the fade is over, so the three times add up; 0.3 s is the
        // margin.
        l.F.RunUntil(LimpBodyTimes.FadeStart + LimpBodyTimes.Fade + away + 0.3);
        Assert.False(l.Ai.hitByGun || l.Ai.hitByIronLady || l.Ai.ragdollSpawn);
        Assert.True(l.Ai.waypointStop);
        Assert.True(solid.Enabled, "standing again, she is solid again");
        Assert.Equal(new Vector3(5f, 0f, 0f), l.Ai.Owner.Transform.Position);
    }

    [Fact]
    public void In_the_extreme_game_the_body_lies_fifteen_seconds_before_it_fades()
    {
        var l = new Lying(shot: false, difficulty: 3);
        var fade = l.Body.GetComponent<LimpBodyFade>()!;
        // The two checks sit just either side of 15 s: fully opaque at 14.8 s, already thinning at
        // 15.3 s.
        l.F.RunUntil(14.8);
        Assert.False(fade.ragdollFade);
        Assert.Equal(1f, fade.Opacity);
        l.F.RunUntil(15.3);
        Assert.True(fade.ragdollFade);
        Assert.True(fade.Opacity < 1f);
    }

    /// <summary>
    /// A shot at difficulty 0 would otherwise cost a 60 s countdown. Here the catch comes at 1 s,
    /// and she must be back 0.2 s after one fade's length.
    /// </summary>
    [Fact]
    public void A_catch_while_she_lies_starts_the_fade_at_once_and_brings_her_back_when_it_ends()
    {
        var l = new Lying(shot: true);
        l.F.RunUntil(1);
        l.Restart.playerDead = true;
        l.F.RunUntil(1 + LimpBodyTimes.Fade + 0.2);
        Assert.False(l.Body.Exists());
        Assert.False(l.Ai.hitByGun, "with a catch under way she is back without the countdown");
        Assert.False(l.Restart.playerDead, "her return clears the catch's mark");
    }

    [Fact]
    public void A_body_of_Roderus_hides_the_key_when_the_player_has_taken_it_already()
    {
        var f = new CaptorFixture();
        var content = new Game.Content.GameContent();
        var restart = f.Scene.CreateObject(HouseNames.GameController).AddComponent<roderuRestart>();
        var first = f.Scene.Instantiate(RoderuTemplates.Ragdoll(shot: false, content.Items), Vector3.Zero, Quaternion.Identity);
        Assert.True(first.FindChild(RoderuNames.SecurityKey)!.ActiveSelf);
        // Set before the second body appears; the first, made while the key was still to be had,
        // shows it.
        restart.SecurityKeyGone = true;
        var second = f.Scene.Instantiate(RoderuTemplates.Ragdoll(shot: true, content.Items), new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // The new body needs a few frames to run before its key is checked.
        f.RunUntil(0.1);
        var key = second.FindChild(RoderuNames.SecurityKey)!;
        Assert.False(key.ActiveSelf, "the key should not hang on him once the player has it");
        // The key is only switched off: it is still a child of the body and keeps its tag.
        Assert.Equal("securitykey", key.Tag);
    }

    /// <summary>
    /// Raised at 0.5 s, the message is due to go at 5.5 s, so it is checked 0.2 s before and after.
    /// </summary>
    [Fact]
    public void A_knock_out_message_shows_for_five_seconds_then_goes()
    {
        var f = new CaptorFixture();
        var o = f.Scene.CreateObject("morthaGoneNormalText1");
        var text = o.AddComponent(new Text { Value = "Mortha is down.", Enabled = false });
        var gone = o.AddComponent(new MorthaGoneText { text = text });
        f.RunUntil(0.5);
        Assert.False(text.Enabled);
        gone.textOnOff = true;
        f.RunUntil(5.3);
        Assert.True(text.Enabled);
        f.RunUntil(5.7);
        Assert.False(text.Enabled);
        // The flag drops by itself when the message goes, so raising it again starts a new
        // showing.
        Assert.False(gone.textOnOff);
        // shown again by the next knock-out, again for five seconds
        gone.textOnOff = true;
        f.RunUntil(6);
        Assert.True(text.Enabled);
    }

    /// <summary>
    /// The words promise more than the bare countdown, which starts only once the body has faded:
    /// 30 s at difficulty 0 reads as about a minute, and 15 s after a shot at difficulty 3 as about
    /// half a minute.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Mortha is down. She will be back in about a minute.")]
    [InlineData(1, false, "Mortha is down. She will be back in about two minutes.")]
    [InlineData(2, false, "Mortha is down. She will be up again in a moment. Run!")]
    [InlineData(3, true, "Mortha is down. She will be up again in about half a minute.")]
    public void The_message_says_roughly_how_long_the_captor_is_down(int difficulty, bool shot, string words) =>
        Assert.Equal(words, GoneWords.For("Mortha", "She", difficulty, shot));
}
