/*
 * Follows the advertising from the splash to the card shown on the third morning. Each test takes
 * the engine's AdvertisingStandIn and compares its state with what the game does: whether it
 * pauses, shows the card and goes on with the day. The day tests must first run long enough for a
 * load to finish, then set the day counter and call newDay.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Game.Menu;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.DayCycle;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Tests.Menu;

public class InterstitialTests
{
    [Fact]
    public void The_app_start_sets_up_the_advertising_with_the_builds_key_once_a_run()
    {
        var p = new MenuPlayer(scene: SceneNames.Splash);
        var ads = AdvertisingStandIn.Of(p.Engine)!;
        Assert.True(ads.Initialized);
        p.Tap(Key.Enter);
        // Enter skips the splash, so this count is taken in the next scene: the start object has
        // come along and has not been made twice.
        Assert.Single(p.Scene.FindAllIncludingInactive(AppStart.Name));
        p.Engine.SetAppFocused(false);
        Assert.True(ads.Paused);
        p.Engine.SetAppFocused(true);
        Assert.False(ads.Paused);
    }

    [Fact]
    public void On_day_three_the_card_holds_the_game_until_the_player_closes_it()
    {
        var p = new MenuPlayer(scene: SceneNames.Game, interstitials: true);
        var ads = AdvertisingStandIn.Of(p.Engine)!;
        var day = p.Scene.FindComponent<startNewDay>()!;
        p.Run(12f);                                          // the first day's load has had time to be ready
        Assert.True(ads.IsInterstitialReady);
        // newDay moves the counter on, so 2 here gives day three without playing the first two.
        day.daysCounter = 2;
        day.newDay();
        p.Frames(2);
        Assert.True(ads.IsShowing);
        Assert.True(p.Shows(AppStart.CardName));
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        Assert.True(AudioSystem.Of(p.Engine)!.Listener.Paused);

        p.Tap(Key.Enter);                                    // not yet: the card shows a moment first
        Assert.True(ads.IsShowing);
        // The time scale is 0 while the card shows, so its closing delay has to run out on time
        // that the pause does not stop.
        p.Run(InterstitialCard.ClosableAfter);
        p.Tap(Key.Enter);
        Assert.False(ads.IsShowing);
        Assert.False(p.Shows(AppStart.CardName));
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        // the morning goes on a second after the card was asked for
        p.Run(1.5f);
        Assert.True(day.day3!.Alpha > 0f);
    }

    [Fact]
    public void A_player_who_skips_the_cards_wakes_on_day_three_with_none_even_one_already_loaded()
    {
        var p = new MenuPlayer(scene: SceneNames.Game, interstitials: true);
        var ads = AdvertisingStandIn.Of(p.Engine)!;
        var day = p.Scene.FindComponent<startNewDay>()!;
        p.Run(12f);
        Assert.True(ads.IsInterstitialReady);

        // what the option screen's toggle writes
        p.Engine.Settings.SetInt(SettingsKeys.InterstitialsOff, 1);
        // One frame is enough for the changed setting to withdraw a card that was already loaded.
        p.Frames(1);
        Assert.False(ads.IsInterstitialReady);
        day.daysCounter = 2;
        day.newDay();
        p.Frames(2);
        Assert.False(ads.IsShowing);
        Assert.False(p.Shows(AppStart.CardName));
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        p.Run(1.5f);
        Assert.True(day.day3!.Alpha > 0f);

        // and taken back, the next load is ready again
        p.Engine.Settings.SetInt(SettingsKeys.InterstitialsOff, 0);
        // Clearing the setting is followed by a fresh request here, and the card is ready only
        // once LoadSeconds have passed; the half second is margin.
        ads.LoadInterstitial();
        p.Run(ads.LoadSeconds + 0.5f);
        Assert.True(ads.IsInterstitialReady);
    }
}
