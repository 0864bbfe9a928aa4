/*
 * Checks the steps that shape a synthesised signal: envelopes, filters, echo, reverb, layering and
 * finishing. Most work in place on a float array, so each test makes a known input, processes it
 * and measures the same array, cloning it first where two results are needed. Single impulses and
 * constant signals give values that can be worked out by hand. Filters and noise are judged by
 * loudness and zero crossings from SignalMeasure.
 */
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Platform.Tests.Audio.Synthesis.SignalMeasure;

namespace Hushwood.Platform.Tests.Audio.Synthesis;

public class ShapingTests
{
    [Theory]
    [InlineData(0.05f, 0.5f)]   // half way up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.2f, 0.6f)]    // end of the decay, at the sustain level
    [InlineData(0.5f, 0.6f)]    // holding
    [InlineData(0.9f, 0.3f)]    // half way through the release
    [InlineData(1f, 0f)]        // the end
    public void An_adsr_envelope_rises_falls_holds_and_releases(float t, float level)
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.6 and release 0.2 s, over a sound of 1 s. The
        // release ends with the sound, so it begins at 0.8, and at 0.9 the level is half of 0.6.
        var adsr = new Adsr(0.1f, 0.1f, 0.6f, 0.2f);
        Assert.Equal(level, adsr.LevelAt(t, 1f), 3);
    }

    [Fact]
    public void An_exponential_decay_falls_60_dB_over_its_time()
    {
        var s = Enumerable.Repeat(1f, Rate).ToArray();
        Envelope.ExponentialDecay(s, Rate, 0.5f);
        Assert.Equal(1f, s[0]);
        // A fall of 60 dB is a factor of 0.001, and 30 dB is 10 to the power -1.5, or 0.0316.
        Assert.Equal(0.001f, s[Rate / 2], 4);
        Assert.Equal(0.031623f, s[Rate / 4], 4); // half the time: 30 dB
    }

    /// <summary>
    /// The strings select a case in the test below, so a name added here needs a case there: an
    /// unmatched one leaves the tone unfiltered at gain 1. The resonant filter's gain at its cutoff
    /// is near its q of 8, hence the range 6 to 9.
    /// </summary>
    public static TheoryData<string, float, float, float> Filters => new()
    {
        // filter, tone, lowest and highest gain it may pass the tone at
        { "low 500", 100f, 0.95f, 1.01f },
        { "low 500", 8000f, 0f, 0.1f },
        { "high 2000", 100f, 0f, 0.06f },
        { "high 2000", 10000f, 0.95f, 1.01f },
        { "band 1000 q4", 1000f, 0.97f, 1.01f },
        { "band 1000 q4", 250f, 0f, 0.1f },
        { "band 1000 q4", 4000f, 0f, 0.1f },
        { "resonant 800 q8", 800f, 6f, 9f },
        { "resonant 800 q8", 100f, 0.95f, 1.05f },
        { "resonant 800 q8", 3200f, 0f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filters_pass_and_stop_the_bands_they_should(string filter, float hz, float minGain, float maxGain)
    {
        var s = Sine(hz, 0.5f);
        switch (filter)
        {
            case "low 500": OnePoleFilter.LowPass(500f, Rate).Process(s); break;
            case "high 2000": OnePoleFilter.HighPass(2000f, Rate).Process(s); break;
            case "band 1000 q4": Biquad.BandPass(1000f, 4f, Rate).Process(s); break;
            case "resonant 800 q8": Biquad.ResonantLowPass(800f, 8f, Rate).Process(s); break;
        }
        // Leaves out the first quarter second, where the filter is still starting up. The
        // remaining quarter is compared with an untouched tone of the same length, so the ratio is
        // the gain.
        float gain = Rms(s.AsSpan(Rate / 4)) / Rms(Sine(hz, 0.25f)); // after it settles
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void A_swept_band_pass_follows_its_centre()
    {
        // white-ish input through a band sweeping up: the output's crossing rate rises with the centre
        var s = new float[Rate];
        Noise.White(s, new global::Hushwood.Platform.Services.GameRandom(2));
        Biquad.SweptBandPass(s, Rate, 300f, 3000f, 10f);
        int tenth = Rate / 10;
        int early = RisingCrossings(s.AsSpan(0, tenth)), late = RisingCrossings(s.AsSpan(Rate - tenth));
        // A tenth of a second at 340 Hz gives about 34 rising crossings, and at 2700 Hz about 270.
        // The ranges are wide because filtered noise does not cross evenly.
        Assert.InRange(early, 25, 55);    // centre about 340 Hz over the first tenth
        Assert.InRange(late, 250, 350);   // about 2700 Hz over the last
        Assert.True(late > 5 * early);
    }

    [Fact]
    public void An_echo_repeats_an_impulse_at_the_delay_each_time_quieter()
    {
        var s = new float[Rate];
        s[0] = 1f;
        // The first repeat is the impulse times wet, 0.8. Each later one is the one before times
        // feedback: 0.4, then 0.2. The dry impulse stays at 1.
        Delay.Echo(s, Rate, 0.1f, feedback: 0.5f, wet: 0.8f);
        int d = Rate / 10;
        Assert.Equal(1f, s[0]);
        Assert.Equal(0.8f, s[d], 5);
        Assert.Equal(0.4f, s[2 * d], 5);
        Assert.Equal(0.2f, s[3 * d], 5);
        Assert.Equal(0f, s[d + 1]);
    }

    [Fact]
    public void Reverb_leaves_a_tail_that_dies_away_in_its_time()
    {
        var s = new float[2 * Rate];
        s[0] = 1f;
        Reverb.Apply(s, Rate, decaySeconds: 0.8f, wet: 1f);
        // Two windows of equal length, one starting at 50 ms and the other at 1 s, which is after
        // the 0.8 s decay.
        float early = Rms(s.AsSpan(Rate / 20, Rate / 10)), late = Rms(s.AsSpan(Rate, Rate / 10));
        Assert.True(early > 0f);
        Assert.True(late < early * 0.02f, $"early {early}, late {late}"); // more than 34 dB down by 1 s
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void Layers_add_at_their_offset_and_what_runs_off_the_end_is_left_off()
    {
        var target = new float[5];
        // Doubled by the gain, 1 and 2 land at 3 and 4, and the 3 falls past the end.
        Mixing.AddAt(target, [1f, 2f, 3f], offset: 3, gain: 2f);
        // A negative offset starts before the target: the 5 is left off and the 6 lands at 0.
        Mixing.AddAt(target, [5f, 6f], offset: -1);
        Assert.Equal([6f, 0f, 0f, 2f, 4f], target);
    }

    [Fact]
    public void Finishing_touches_shape_level_and_range()
    {
        var s = new float[] { 0.1f, -0.4f, 0.2f, 0.3f };
        // The largest absolute value is 0.4, so all samples are doubled and keep their signs.
        Mixing.Normalise(s, 0.8f);
        Assert.Equal([0.2f, -0.8f, 0.4f, 0.6f], s);

        var ramp = Enumerable.Repeat(1f, 5).ToArray();
        Mixing.FadeIn(ramp, 4);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], ramp);
        // Works on the ramp already faded in. The last three samples are multiplied by 1, 0.5 and
        // 0, so 0.75 becomes 0.375 and the final sample is silent.
        Mixing.FadeOut(ramp, 3);
        Assert.Equal([0f, 0.25f, 0.5f, 0.375f, 0f], ramp);

        var loud = new[] { 3f, -2f, 0.5f };
        var soft = (float[])loud.Clone();
        Mixing.HardClip(loud);
        Mixing.SoftClip(soft, 2f);
        Assert.Equal([1f, -1f, 0.5f], loud);
        Assert.All(soft, v => Assert.InRange(v, -1f, 1f));
        Assert.True(soft[2] > 0.5f); // drive lifts quiet samples too

        var quiet = new float[3];
        // Silence has no peak to scale by, so it must stay zero rather than turn into NaN.
        Mixing.Normalise(quiet);
        Assert.Equal(new float[3], quiet);
    }
}
