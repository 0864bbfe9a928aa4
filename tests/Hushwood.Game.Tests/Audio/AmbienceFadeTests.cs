using Hushwood.Game.Audio;
using Hushwood.Platform.Audio;

namespace Hushwood.Game.Tests.Audio;

public class AmbienceFadeTests
{
    const int Fps = 60;

    static (backgroundSound bg, AudioSource source, SoundPlayerFixture f) Ambience(float volume)
    {
        var f = new SoundPlayerFixture();
        var bg = (backgroundSound)f.Player("backgroundSound", withSource: true);
        var source = bg.GetComponent<AudioSource>()!;
        source.Volume = volume;
        return (bg, source, f);
    }

    [Theory]
    // start, fade up, fade down, frames, then: volume, fade up still on, fade down still on
    [InlineData(0f, true, false, 60, 0.3f, true, false)]      // 0.3 a second
    [InlineData(0f, true, false, 120, 0.4f, false, false)]    // stops at the full level and lowers its flag
    [InlineData(0.7f, true, false, 1, 0.4f, false, false)]    // from above the full level: down to it at once
    [InlineData(0.4f, false, true, 60, 0.1f, false, true)]    // down at the same rate
    [InlineData(0.4f, false, true, 120, 0f, false, false)]    // to silence, flag lowered
    [InlineData(0f, false, true, 1, 0f, false, false)]        // already silent: done in one frame
    [InlineData(0.2f, true, true, 1, 0.2f, true, false)]      // both asked at once: the fade up wins
    [InlineData(0.2f, true, true, 60, 0.4f, false, false)]    // and carries on to the full level
    public void The_ambience_fades_at_its_rate_to_its_limits(float start, bool up, bool down, int frames, float volume, bool upAfter, bool downAfter)
    {
        var (bg, source, f) = Ambience(start);
        bg.fadeUp = up;
        bg.fadeDown = down;
        f.Engine.Run(frames / (float)Fps, 1f / Fps);
        Assert.Equal(volume, source.Volume, 4);
        Assert.Equal(upAfter, bg.fadeUp);
        Assert.Equal(downAfter, bg.fadeDown);
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0f)]
    public void A_finished_fade_lands_exactly_on_its_limit(bool up, float limit)
    {
        var (bg, source, f) = Ambience(up ? 0.05f : 0.35f);
        bg.fadeUp = up;
        bg.fadeDown = !up;
        f.Engine.Run(2f, 1f / 47f); // a frame time that does not divide the way evenly
        Assert.Equal(limit, source.Volume);
    }

    [Fact]
    public void A_fade_waits_while_the_game_is_paused()
    {
        var (bg, source, f) = Ambience(0.1f);
        bg.fadeUp = true;
        f.Engine.Time.TimeScale = 0f;
        f.Engine.Run(1f, 1f / Fps);
        Assert.Equal(0.1f, source.Volume, 5);
        Assert.True(bg.fadeUp);
    }

    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(float.NaN, 0.4f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.3f, 1.5f)]
    public void A_fader_refuses_a_rate_or_level_that_cannot_fade(float rate, float level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new VolumeFader(rate, level));
}
