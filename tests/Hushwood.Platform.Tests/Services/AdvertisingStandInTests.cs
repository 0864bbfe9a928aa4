using Hushwood.Platform.Services;

namespace Hushwood.Platform.Tests.Services;

public class AdvertisingStandInTests
{
    /// <summary>
    /// Advances by exactly the load time, so a card is ready on reaching it, not only after passing
    /// it.
    /// </summary>
    static AdvertisingStandIn Ready()
    {
        var ads = new AdvertisingStandIn(new DebugLog());
        ads.Initialize("0a1b2c3d");
        ads.LoadInterstitial();
        ads.Advance(ads.LoadSeconds);
        return ads;
    }

    [Fact]
    public void A_loaded_card_is_ready_after_its_load_time_shows_and_reports_its_closing_once()
    {
        var ads = new AdvertisingStandIn(new DebugLog());
        ads.Initialize("0a1b2c3d");
        ads.LoadInterstitial();
        ads.Advance(ads.LoadSeconds * 0.5f);
        Assert.False(ads.IsInterstitialReady);
        // The two halves have to add up: progress is kept from one Advance to the next.
        ads.Advance(ads.LoadSeconds * 0.5f);
        Assert.True(ads.IsInterstitialReady);

        int closed = 0;
        ads.InterstitialClosed += () => closed++;
        ads.ShowInterstitial();
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsInterstitialReady);
        ads.Close();
        // A second Close finds no card on the screen and must not raise the event again.
        ads.Close();
        Assert.Equal(1, closed);
        Assert.False(ads.IsShowing);
    }

    [Theory]
    [InlineData("12345678", true)]
    [InlineData("abcdefAB", true)]
    [InlineData("1234567", false)]
    [InlineData("1234567g", false)]
    [InlineData("", false)]
    public void Only_an_eight_hex_digit_key_starts_the_service(string key, bool starts)
    {
        var log = new DebugLog();
        var ads = new AdvertisingStandIn(log);
        ads.Initialize(key);
        Assert.Equal(starts, ads.Initialized);
        ads.LoadInterstitial();
        ads.Advance(10f);
        Assert.Equal(starts, ads.IsInterstitialReady);
        // A refused key costs one log line in total; the load asked for afterwards is ignored
        // without adding another.
        Assert.Equal(starts ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void Turned_off_nothing_is_ever_ready_and_showing_does_nothing()
    {
        var ads = new AdvertisingStandIn(new DebugLog()) { Enabled = false };
        ads.Initialize("0a1b2c3d");
        ads.LoadInterstitial();
        ads.Advance(10f);
        ads.ShowInterstitial();
        Assert.False(ads.IsInterstitialReady);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void A_card_the_player_skips_is_neither_ready_nor_shown_and_one_on_the_screen_stays_until_closed()
    {
        var ads = Ready();
        // Skipping hides the loaded card without discarding it, so it is ready again as soon as
        // the flag is cleared.
        ads.SkippedByPlayer = true;
        Assert.False(ads.IsInterstitialReady);
        ads.ShowInterstitial();
        Assert.False(ads.IsShowing);
        ads.SkippedByPlayer = false;
        Assert.True(ads.IsInterstitialReady);
        ads.ShowInterstitial();
        ads.SkippedByPlayer = true;
        Assert.True(ads.IsShowing);
        ads.Close();
        Assert.False(ads.IsShowing);
        // nothing loads while he skips them
        ads.LoadInterstitial();
        ads.Advance(10f);
        ads.SkippedByPlayer = false;
        Assert.False(ads.IsInterstitialReady);
    }

    [Fact]
    public void A_load_waits_while_the_game_is_paused_in_the_background()
    {
        var ads = new AdvertisingStandIn(new DebugLog());
        ads.Initialize("0a1b2c3d");
        ads.LoadInterstitial();
        ads.SetPaused(true);
        // Ten seconds finish a load elsewhere in these tests, but count for nothing while paused.
        ads.Advance(10f);
        Assert.False(ads.IsInterstitialReady);
        ads.SetPaused(false);
        ads.Advance(ads.LoadSeconds);
        Assert.True(ads.IsInterstitialReady);
        Assert.True(Ready().IsInterstitialReady);
    }
}
