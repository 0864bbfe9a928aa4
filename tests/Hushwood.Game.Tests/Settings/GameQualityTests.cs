using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.DayCycle;

namespace Hushwood.Game.Tests.Settings;

/// <summary>The graphics setting in the game scene: applied when the house starts, chosen from the frames on a first start.</summary>
public class GameQualityTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void The_stored_setting_sets_the_house_s_quality_level_and_is_kept(int stored, int level)
    {
        var m = Morning.With((SettingsKeys.GraphSettings, stored));
        Assert.Equal(level, m.Scene.Render.QualityLevel);
        m.RunTo(m.FirstDayStandsAt + 5f);
        Assert.Equal(level, m.Scene.Render.QualityLevel);
        Assert.Equal(stored, m.Store.GetInt(SettingsKeys.GraphSettings));
    }

    [Theory]
    [InlineData(1 / 60f, 0, 1)]    // holds 60 a second: medium
    [InlineData(1 / 30f, 1, 0)]    // every frame misses the refresh: low
    public void A_first_start_plays_at_medium_then_keeps_the_preset_its_frames_of_play_hold(float frame, int stored, int level)
    {
        var m = new Morning();
        Assert.Equal(1, m.Scene.Render.QualityLevel);
        // the caption and the climb out of bed are no measure of play: nothing is chosen before the player is up
        while (!m.Active(HouseNames.Player)) m.Engine.Frame(frame);
        Assert.False(m.Store.HasKey(SettingsKeys.GraphSettings));
        for (int i = 0; i < FirstStartQuality.SettlingFrames + FirstStartQuality.CountedFrames + 10; i++) m.Engine.Frame(frame);
        Assert.Equal(stored, m.Store.GetInt(SettingsKeys.GraphSettings));
        Assert.Equal(level, m.Scene.Render.QualityLevel);
    }

    [Fact]
    public void The_choice_waits_for_its_frames_and_a_few_slow_ones_or_a_slow_start_do_not_lower_it()
    {
        var q = new FirstStartQuality();
        // a slow start while the house settles, then play at 60 with one frame in ten twice as long
        for (int i = 0; i < FirstStartQuality.SettlingFrames; i++) Assert.Null(q.Add(0.2f));
        int? chosen = null;
        for (int i = 0; i < FirstStartQuality.CountedFrames; i++)
        {
            Assert.Null(chosen);
            chosen = q.Add(i % 10 == 0 ? 2 / 60f : 1 / 60f);
        }
        Assert.Equal(FirstStartQuality.GraphicsMedium, chosen);
        // decided once: later frames ask nothing more
        Assert.Null(q.Add(1f));
    }

    [Fact]
    public void Frames_mostly_past_a_sixtieth_choose_low()
    {
        var q = new FirstStartQuality();
        int? chosen = null;
        for (int i = 0; i < FirstStartQuality.SettlingFrames + FirstStartQuality.CountedFrames; i++) chosen = q.Add(i % 3 == 0 ? 1 / 60f : 0.022f);
        Assert.Equal(FirstStartQuality.GraphicsLow, chosen);
    }
}
