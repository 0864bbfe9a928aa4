/*
 * Drives the player's catch sequences on a CatchStage: a test raises a request flag on s.Catch,
 * steps the engine, and reads what happened to the controls, camera, sounds and captors. The
 * captors' sequences clear their own flag, while a request that has to wait, such as a second
 * bite, stays raised. Night.enDayStart marks the handover to the night and serves as the end point
 * of several timings. Conditions such as a strike or a bear trap are set before the request,
 * because the sequence depends on them.
 */
using System.Numerics;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Interaction;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Caught;

/// <summary>The catch sequences of the player, each requested as a threat requests it and followed frame by frame.</summary>
public class CatchSequenceTests
{
    [Theory]
    // a plain catch: straight to the night; a strike: the fall at 0.8 s, the night at 1.0 s
    [InlineData(false, 0.2f, false)]
    [InlineData(true, 1.0f, true)]
    public void Mortha_catch_reaches_the_night_on_time_and_falls_only_when_she_strikes(bool strikes, float nightAt, bool falls)
    {
        var s = new CatchStage();
        s.Mortha.playerCaughtLastTime = strikes;
        s.Catch.morthaTakePlayer = true;
        float took = s.Until(() => s.Night.enDayStart, 2f);
        Assert.InRange(took, nightAt - 0.05f, nightAt + 0.05f);
        // This is read at the moment the night begins, so for a strike the fall that started 0.2 s
        // earlier must still be playing.
        Assert.Equal(falls, s.CameraClips.IsPlaying(playerCaught.DieClip));
        Assert.False(s.Catch.morthaTakePlayer);
        // the player is frozen and his controls and hands are taken
        Assert.Equal((0f, 0f, 0f), (s.Controller.forwardSpeed, s.Controller.backwardSpeed, s.Controller.sidestepSpeed));
        Assert.False(s.Find(HudNames.CrouchButton).ActiveSelf);
        Assert.False(s.Find(PlayerNames.Stick).ActiveSelf);
        Assert.True(s.Find(HouseNames.MainCamera).GetComponent<PickUp>()!.playerTaken);
        Assert.False(s.Find(HouseNames.MainCamera).GetComponent<CameraFollowExample>()!.Enabled);
    }

    [Fact]
    public void Roderu_catch_falls_sideways_at_0_7_s_and_reaches_the_night_at_0_9_s()
    {
        var s = new CatchStage();
        // Three requests stand in the same frame and Roderu's is the one carried out, as its
        // timing below shows.
        s.Catch.roderuTakePlayer = true;
        s.Catch.explodingPlayer = true;
        s.Catch.spiderBitePlayer = true;
        float fell = s.Until(() => s.CameraClips.IsPlaying(playerCaught.DieSidewaysClip), 2f);
        Assert.InRange(fell, 0.65f, 0.75f);
        // The second wait counts from the fall, so the two are added to get the time since the
        // request: 0.7 + 0.2 = 0.9 s.
        float night = fell + s.Until(() => s.Night.enDayStart, 2f);
        Assert.InRange(night, 0.85f, 0.95f);
        // his end leaves a pending blast request as it is
        Assert.True(s.Catch.explodingPlayer);
        Assert.False(s.Catch.roderuTakePlayer);
    }

    /// <summary>Plays one catch and counts the catch sounds heard, the plain one and the nightmare one apart.</summary>
    static (int plain, int nightmare) SoundsOf(CatchStage s, Action request)
    {
        var audio = AudioSystem.Of(s.Engine)!;
        var (plain, nightmare) = (s.Sounds.PCaught, s.Sounds.PCaughtNightmare);
        // each sound is heard on its own: the other clip is taken away while it is counted
        s.Sounds.PCaughtNightmare = null;
        int before = audio.PointSoundCount;
        request();
        s.Frames(2);
        int plainHeard = audio.PointSoundCount - before;
        // A second's worth of frames lets the first catch run to its end, 0.2 s for Mortha's plain
        // one and 0.9 s for Roderu's, before the same request is raised again.
        s.Frames(60);

        bool soundedToday = s.Catch.soundPlaying;
        // The mark silences further catches on the same day, so it is read first and then cleared;
        // otherwise the second request would make no sound.
        s.Catch.soundPlaying = false;
        s.Night.enDayStart = true; // the night of the first catch is not what is measured here
        s.Sounds.PCaught = null;
        s.Sounds.PCaughtNightmare = nightmare;
        before = audio.PointSoundCount;
        request();
        s.Frames(2);
        int nightmareHeard = audio.PointSoundCount - before;
        s.Sounds.PCaught = plain;
        // The mark comes from the first round alone, yet it must agree with both counts. In the
        // nightmare rows that round is silent because the clip was taken away, and the mark is set
        // all the same.
        Assert.Equal(plainHeard + nightmareHeard > 0, soundedToday);
        return (plainHeard, nightmareHeard);
    }

    /// <summary>
    /// Roderu has no plain sound, so with the setting at 0 his catch is silent. With the setting at
    /// 1 both captors use the nightmare sound, which replaces Mortha's plain one.
    /// </summary>
    [Theory]
    [InlineData("mortha", 0, 1, 0)]
    [InlineData("mortha", 1, 0, 1)]
    [InlineData("roderu", 0, 0, 0)]
    [InlineData("roderu", 1, 0, 1)]
    public void The_catch_sound_depends_on_the_captor_and_the_nightmare_look(string captor, int nightmareSetting, int plain, int nightmare)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.NightMareOnOff, nightmareSetting);
        var s = new CatchStage(store);
        Action request = captor == "mortha" ? () => s.Catch.morthaTakePlayer = true : () => s.Catch.roderuTakePlayer = true;
        Assert.Equal((plain, nightmare), SoundsOf(s, request));
    }

    [Fact]
    public void A_second_catch_on_the_same_day_is_silent()
    {
        var s = new CatchStage();
        var audio = AudioSystem.Of(s.Engine)!;
        s.Catch.morthaTakePlayer = true;
        s.Frames(30);
        Assert.True(s.Catch.soundPlaying);
        int before = audio.PointSoundCount;
        // Half a second has passed and a plain catch takes 0.2 s, so this is a fresh request and
        // not the first one still running.
        s.Catch.morthaTakePlayer = true;
        s.Frames(2);
        Assert.Equal(before, audio.PointSoundCount);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_blast_takes_the_player_only_while_neither_Mortha_nor_the_spider_has_him(bool mortha, bool spider, bool explodes)
    {
        var s = new CatchStage();
        // Mortha's catch is held at its start: her request is what blocks the blast, not her sequence
        s.Catch.spiderBitePlayer = spider;
        s.Catch.explodingPlayer = true;
        if (mortha) s.Catch.morthaTakePlayer = true;
        s.Frames(1);
        if (mortha) s.Catch.morthaTakePlayer = true;
        // A blast shows in three places, a flag on each captor and the sideways fall, and a
        // blocked one must leave no trace in any of them.
        Assert.Equal(explodes, s.Mortha.dontHitPlayer);
        Assert.Equal(explodes, s.Roderu.playerGetCaught);
        Assert.Equal(explodes, s.CameraClips.IsPlaying(playerCaught.DieSidewaysClip));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bite_stuns_for_7_5_s_and_a_bear_trap_keeps_the_player_standing_still_after_it(bool inTrap)
    {
        var s = new CatchStage();
        // The trap changes only what comes back after the bite: the speeds and the stick stay
        // withheld, while the swipe, the camera and the hands return either way.
        s.Overlays.playerIsStuck = inTrap;
        s.Catch.BabyBitePlayer = true;
        s.Frames(1);
        Assert.True(s.Catch.playerIsBiten);
        Assert.True(s.CameraClips.IsPlaying(playerCaught.BabyBiteClip));
        // a second bite meanwhile waits: the request stays and starts nothing
        s.Catch.BabyBitePlayer = true;
        s.Run(7.3f);
        Assert.True(s.Catch.BabyBitePlayer);
        Assert.Equal(0f, s.Controller.forwardSpeed);
        // One frame and 7.3 s fall just short of the 7.5 s stun; these 0.3 s carry the clock to
        // about 7.6 s, past its end.
        s.Run(0.3f);

        Assert.False(s.Catch.playerIsBiten);
        Assert.True(s.Find(PlayerNames.Swipe).ActiveSelf);
        Assert.True(s.Find(HouseNames.MainCamera).GetComponent<CameraFollowExample>()!.Enabled);
        Assert.False(s.Find(HouseNames.MainCamera).GetComponent<PickUp>()!.playerTaken);
        Assert.Equal(inTrap ? 0f : 5f, s.Controller.forwardSpeed);
        Assert.Equal(inTrap ? 0f : 4f, s.Controller.backwardSpeed);
        Assert.Equal(!inTrap, s.Find(PlayerNames.Stick).ActiveSelf);
        Assert.True(s.Controller.day3);
        // Unlike the captors' catches, a bite does not end the day.
        Assert.False(s.Night.enDayStart);
    }

    [Fact]
    public void The_first_Mortha_catch_zooms_to_30_degrees_at_100_a_second_and_later_ones_leave_the_view()
    {
        var s = new CatchStage();
        s.Mortha.playerCaughtLastTime = true;
        s.Catch.startFOV = true;
        s.Catch.morthaTakePlayer = true;
        s.Frames(6);
        // Six frames at 100 degrees a second take 10 degrees off 60; the window around 50 allows
        // one frame either way.
        Assert.InRange(s.View.FieldOfView, 60f - 100f * 7 / 60f, 60f - 100f * 5 / 60f);
        // The 0.1 s stands for the six frames already run. From 60 to 30 degrees at 100 a second
        // takes 0.3 s.
        float took = 0.1f + s.Until(() => s.Catch.stopFOV, 1f);
        Assert.InRange(took, 0.28f, 0.36f);
        Assert.False(s.Catch.startFOV);
        Assert.True(s.View.FieldOfView <= 30f);

        // the next catch of the game: the zoom is spent
        s.View.FieldOfView = 60f;
        s.Catch.startFOV = true;
        s.Frames(10);
        Assert.Equal(60f, s.View.FieldOfView);
    }

    [Fact]
    public void The_under_bed_flags_are_cleared_every_frame_while_the_player_is_about()
    {
        var s = new CatchStage();
        s.Mortha.hidingUnderBed2 = true;
        s.Roderu.playerHidingUnderBed = true;
        // No catch is requested here, so a flag raised once lasts no longer than a frame; hiding
        // has to raise it again each frame to keep it.
        s.Frames(1);
        Assert.False(s.Mortha.hidingUnderBed2);
        Assert.False(s.Roderu.playerHidingUnderBed);
    }

    [Theory]
    [InlineData("electric")]
    [InlineData("tortyr")]
    [InlineData("monster")]
    public void The_electric_spike_and_monster_catches_black_out_at_4_1_s(string kind)
    {
        var s = new CatchStage();
        switch (kind)
        {
            case "electric": s.Catch.PlayerGetsElectric = true; break;
            case "tortyr": s.Catch.PlayerGetTortyr = true; break;
            default: s.Catch.monsterTakePlayer = true; break;
        }
        var black = s.Find(HudNames.BlackScreenMonsterEat);
        float took = s.Until(() => black.ActiveSelf, 5f);
        Assert.InRange(took, 4.05f, 4.15f);
        // The night must already have been started when the black screen is first seen, so no
        // further frame is run before this check.
        Assert.True(s.Night.enDayStart);
        Assert.False(s.Catch.PlayerGetsElectric || s.Catch.PlayerGetTortyr || s.Catch.monsterTakePlayer);
    }

    [Fact]
    public void A_catch_while_a_captor_lies_knocked_out_tells_that_captors_restart()
    {
        var s = new CatchStage();
        var restart = s.Controllers.GetComponent<Game.Captors.KnockOut.morthaRestart>()!;
        // Mortha is the one lying down while Roderu does the catching: the restart that is told
        // belongs to the captor knocked out, not to the one who catches.
        s.Mortha.ragdollSpawn = true;
        s.Catch.roderuTakePlayer = true;
        s.Frames(1);
        // it keeps the mark over the frames that follow, for her limp body to read
        s.Frames(3);
        Assert.True(restart.playerDead);
        Assert.False(s.Controllers.GetComponent<Game.Captors.KnockOut.roderuRestart>()!.playerDead, "Roderu stands: his restart is not told");
    }

    [Fact]
    public void A_catch_takes_every_control_of_the_player_away_and_the_night_gives_them_back()
    {
        var s = new CatchStage();
        // The probe sits on an object of its own and is wired to nothing, so the catch has to find
        // such controls in the scene by itself.
        var doorProbe = s.Scene.CreateObject("DoorProbe").AddComponent<TakenControlStandIn>();
        s.Catch.morthaTakePlayer = true;
        s.Frames(1);
        Assert.True(doorProbe.playerTaken);
        // This leaves room for the 0.2 s catch and the 7 s night that follows it.
        s.Run(7.5f);
        Assert.False(doorProbe.playerTaken);
    }
}
