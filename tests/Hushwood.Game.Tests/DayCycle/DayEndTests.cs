/*
 * Checks what endDay does from a catch to the next morning, on a CatchStage whose clock the tests
 * move with Run. The night is started by calling EndDay, by raising a captor's take flag or by a
 * deadly fall, and the state is then sampled close to the moments that matter. Most tests count
 * from the start of the night with NightSeconds, so a change in its length must be made there too.
 * One test builds a bare engine instead, to see the night refuse to load without its music holder.
 */
using System.Numerics;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Caught;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Settings;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The night after a catch: one night per catch, and the house as the morning expects it.</summary>
public class DayEndTests
{
    /// <summary>From the call to the next morning's start.</summary>
    const float NightSeconds = 7f;

    [Fact]
    public void Two_calls_within_the_night_make_one_night_and_one_new_day()
    {
        var s = new CatchStage();
        s.Day.daysCounter = 1;
        s.Night.EndDay();
        s.Run(1f);
        // This call comes 1 s into the first night. Had it begun a night of its own, that one
        // would end at 8 s, and the count would be 3 by the check at 8.2 s.
        s.Night.EndDay();
        s.Run(NightSeconds + 0.2f);
        Assert.Equal(2f, s.Day.daysCounter);
        Assert.False(s.Night.enDayStart);
        // A second night queued behind the first would end about 14 s in, so running to 15.2 s
        // catches that as well.
        s.Run(NightSeconds);
        Assert.Equal(2f, s.Day.daysCounter);
    }

    [Fact]
    public void The_night_is_black_by_4_s_and_the_reset_comes_at_7_s()
    {
        var s = new CatchStage();
        var black = s.Find(HudNames.BlackScreen).GetComponent<Platform.UI.Image>()!;
        // Cleared by hand, so that the black seen later must come from the night's own fade.
        black.Alpha = 0f;
        s.Night.EndDay();
        // At 2.05 s the fade has barely begun, and 0.9 s later the screen must be fully black.
        s.Run(2.05f);
        Assert.InRange(black.Alpha, 0f, 0.2f);
        s.Run(0.9f);
        Assert.Equal(1f, black.Alpha);
        // Brings the clock to 6.9 s, just short of the reset; the next 0.1 s reaches 7 s, where
        // the player is switched off.
        s.Run(3.95f);
        Assert.True(s.Player.ActiveSelf);
        s.Run(0.1f);
        Assert.False(s.Player.ActiveSelf);
    }

    [Fact]
    public void After_the_night_the_player_stands_ready_at_his_start_with_a_level_head_and_the_day_view()
    {
        var s = new CatchStage();
        var start = s.Find(HouseNames.PlayerStartPos).Transform;
        s.Player.Transform.Position = new Vector3(20f, Levels.GroundY + 1.3f, 12f);
        s.Find(PlayerNames.Head).Transform.LocalRotation = Platform.Scenes.Rotations.Euler(30f, 0f, 10f);
        s.Controller.playerCrouch = true;
        // Starts from the captor's flag rather than from EndDay, so the catch itself runs first.
        // The extra 1.2 s below gives it time before the night.
        s.Catch.roderuTakePlayer = true;
        s.Run(1.2f + NightSeconds);

        // The transform sits at the middle of the body, so half the standing height comes off
        // before comparing with the start, which marks the feet.
        var feet = s.Player.Transform.Position - new Vector3(0f, PlayerRig.StandingHeight / 2f, 0f);
        Assert.True(Vector3.Distance(feet, start.Position) < 0.1f, $"he stands at {feet}, his start is {start.Position}");
        Assert.Equal(start.EulerAngles.Y, s.Player.Transform.EulerAngles.Y, 2);
        Assert.Equal((5f, 4f, 5f), (s.Controller.forwardSpeed, s.Controller.backwardSpeed, s.Controller.sidestepSpeed));
        Assert.False(s.Controller.playerCrouch);
        Assert.Equal(60f, s.View.FieldOfView);
        Assert.True(Platform.Scenes.Rotations.Angle(s.Find(PlayerNames.Head).Transform.LocalRotation, System.Numerics.Quaternion.Identity) < 0.01f);
        Assert.True(Platform.Scenes.Rotations.Angle(s.Find(HouseNames.MainCamera).Transform.LocalRotation, System.Numerics.Quaternion.Identity) < 0.01f);
        Assert.False(s.Catch.soundPlaying);
        // he lies in bed again, seen from the bed's own view, until the morning
        Assert.True(s.Find(HouseNames.PlayerInBed).ActiveInHierarchy);
        Assert.Same(s.Find(HouseNames.PlayerInBedCam).GetComponent<Platform.Rendering.Camera>(), Platform.Rendering.Camera.ViewCamera(s.Scene));
        Assert.False(s.Find(HouseNames.MainCamera).GetComponent<Hushwood.Game.Interaction.PickUp>()!.playerTaken);
        // the controls wait for the morning
        Assert.False(s.Find(HudNames.CrouchButton).ActiveSelf);
        Assert.False(s.Find(HudNames.CentreDot).ActiveSelf);
        Assert.Equal(0f, s.Find(PlayerNames.Stick).GetComponent<Joystick>()!.gui!.Alpha);
    }

    /// <summary>
    /// Mode 0 puts both captors in play, 1 Mortha alone and 2 Roderu alone. Difficulty 4 overrules
    /// mode 0 and leaves neither.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(0, 2, false, true)]
    // practice has neither captor in the house
    [InlineData(4, 0, false, false)]
    public void The_captors_in_play_go_back_to_their_starts_and_the_one_out_of_play_stays(int difficulty, int mode, bool morthaBack, bool roderuBack)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.DiffData, difficulty);
        store.SetInt(SettingsKeys.MorthaRoderuBoth, mode);
        var s = new CatchStage(store);
        // Both are put on one spot away from their starts, so a captor out of play is shown
        // unmoved by still being exactly there.
        var away = new Vector3(30f, Levels.GroundY, 20f);
        s.Mortha.Owner.Transform.Position = away;
        s.Roderu.Owner.Transform.Position = away;
        s.Mortha.huntPlayer = true;
        s.Roderu.hitByGun = true;
        s.Night.EndDay();
        s.Run(NightSeconds + 0.1f);

        Assert.Equal(morthaBack ? s.Find(HouseNames.MorthaStartPos).Transform.Position : away, s.Mortha.Owner.Transform.Position);
        Assert.Equal(roderuBack ? s.Find(HouseNames.RoderuStartPos).Transform.Position : away, s.Roderu.Owner.Transform.Position);
        // their AI is off until the morning lets them loose, with the day's clock and none of the hunt left
        Assert.False(s.Mortha.Enabled);
        Assert.False(s.Mortha.huntPlayer);
        Assert.False(s.Roderu.hitByGun);
        Assert.Equal(20f, s.Mortha.timer);
        Assert.True(s.Roderu.waypointStop);
    }

    [Fact]
    public void The_sprung_bear_traps_are_gone_and_the_doors_drawers_and_cupboards_swing_shut()
    {
        var s = new CatchStage();
        var traps = new[] { s.Scene.CreateObject("BearTrap(Clone)"), s.Scene.CreateObject("BearTrap(Clone)") };
        foreach (var t in traps) t.Tag = endDay.BearTrapTag;
        // Same name as the others but a different tag: the night picks traps by tag, so this one
        // must survive.
        var loose = s.Scene.CreateObject("BearTrap(Clone)");
        loose.Tag = "BearTrap";
        s.Night.EndDay();
        // Looks just after the reset, while the closing clips are still running; a longer wait
        // could let them finish and IsPlaying would turn false.
        s.Run(NightSeconds + 0.05f);

        Assert.All(traps, t => Assert.True(t.IsDestroyed));
        Assert.False(loose.IsDestroyed);
        var doors = s.Find(HouseNames.DayCounter).GetComponent<resetDay>()!;
        foreach (var (holders, clip) in doors.Lists())
            Assert.All(holders, h => Assert.True(h != null && h.GetComponent<Animation>()!.IsPlaying(clip), $"a holder of \"{clip}\" is unset or still"));
    }

    [Fact]
    public void A_night_with_no_hunt_music_to_silence_fails_as_its_scene_loads()
    {
        var engine = Platform.EngineServices.AddDefaults(new Platform.Engine());
        // With catching off, a component's exception leaves the engine and reaches Assert.Throws.
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("Night", scene => scene.CreateObject(HouseNames.GameController).AddComponent<endDay>());
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            engine.Scenes.LoadNow("Night");
            // One frame is run inside the same check, so the error counts whether it is thrown by
            // the load or by the first update.
            engine.Frame(1 / 60f);
        });
        Assert.Contains(nameof(endDay.morthaHuntMusicHolder), error.Message);
    }

    [Fact]
    public void A_deadly_fall_ends_the_day_as_a_catch_does()
    {
        var s = new CatchStage();
        s.Day.daysCounter = 1;
        // high over the side yard, falling as through a broken floor
        s.Player.Transform.Position = new Vector3(-7f, Levels.YardY + 12f, 7f);
        s.Controller.fallTimerStarted = true;
        s.Frames(1);
        s.Until(() => s.Controller.PlayerIsGrounded, 5f);
        Assert.Equal(0f, s.Controller.forwardSpeed);
        // Until returns the time it waited, so this measures the pause between landing and the
        // start of the night, about 1 s.
        float took = s.Until(() => s.Night.enDayStart, 2f);
        Assert.InRange(took, 0.9f, 1.1f);
        s.Run(NightSeconds + 0.2f);
        Assert.Equal(2f, s.Day.daysCounter);
    }
}
