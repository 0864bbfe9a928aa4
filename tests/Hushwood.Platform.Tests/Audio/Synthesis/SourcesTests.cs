/*
 * Checks the raw sound sources: oscillators, sweeps, noise and pulse trains. Most tests fill one
 * second of samples, so the number of rising zero crossings is the mean frequency in hertz. Noise
 * colours are compared by how much of their loudness lies in the high band. Those tests that need
 * randomness make a GameRandom from a fixed seed, which keeps the results repeatable.
 */
using Hushwood.Platform.Audio.Synthesis;
using Hushwood.Platform.Services;
using static Hushwood.Platform.Tests.Audio.Synthesis.SignalMeasure;

namespace Hushwood.Platform.Tests.Audio.Synthesis;

public class SourcesTests
{
    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Saw, 110f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void An_oscillator_runs_at_its_frequency_within_its_amplitude(Waveform wave, float hz)
    {
        var s = new float[Rate];
        Oscillator.Render(s, Rate, wave, hz, 0.5f);
        Assert.InRange(RisingCrossings(s), hz - 2, hz + 2);
        // The upper limit allows 5% over the asked amplitude, and the lower one catches a wave
        // that comes out too quiet.
        Assert.InRange(s.Max(MathF.Abs), 0.4f, 0.5f * 1.05f);
    }

    [Theory]
    [InlineData(Sweep.Linear, 100f, 700f, 400f)]       // average of the two ends
    [InlineData(Sweep.Exponential, 100f, 700f, 308f)]  // (700 - 100) / ln 7
    public void A_sweep_moves_the_frequency_from_start_to_end(Sweep sweep, float from, float to, float meanHz)
    {
        var s = new float[Rate];
        Oscillator.Render(s, Rate, Waveform.Sine, from, to, 1f, sweep);
        Assert.InRange(RisingCrossings(s), meanHz * 0.97f, meanHz * 1.03f);
        int tenth = Rate / 10;
        // A steady tone gives a tenth of its frequency in crossings here. The linear sweep
        // averages 130 Hz over this tenth, so about 13, inside 8 to 20.
        Assert.InRange(RisingCrossings(s.AsSpan(0, tenth)), from * 0.08f, from * 0.2f);
        // The linear sweep averages 670 Hz over the last tenth, about 67 crossings, inside 56 to
        // 77.
        Assert.InRange(RisingCrossings(s.AsSpan(Rate - tenth)), to * 0.08f, to * 0.11f);
    }

    [Fact]
    public void Noise_colours_lean_from_bright_to_dark()
    {
        float HighShare(Action<float[], GameRandom> make)
        {
            var s = new float[Rate];
            make(s, new GameRandom(5));
            // The filter works in place, so it gets a copy and the full signal is kept for the
            // ratio.
            var high = (float[])s.Clone();
            OnePoleFilter.HighPass(4000f, Rate).Process(high);
            Assert.InRange(s.Max(MathF.Abs), 0.05f, 1.2f);
            // Dividing by the whole signal's RMS takes out differences in level between the
            // colours.
            return Rms(high) / Rms(s);
        }

        float white = HighShare((s, r) => Noise.White(s, r));
        float pink = HighShare((s, r) => Noise.Pink(s, r));
        float brown = HighShare((s, r) => Noise.Brown(s, r));
        Assert.True(white > 1.5f * pink, $"white {white}, pink {pink}");
        Assert.True(pink > 2f * brown, $"pink {pink}, brown {brown}");
    }

    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_different_noise()
    {
        float[] Make(int seed)
        {
            var s = new float[4096];
            var r = new GameRandom(seed);
            Noise.Pink(s, r);
            // Uses the same generator as the noise, so the one seed decides the whole result.
            PulseTrain.Render(s, Rate, r, 40f, 90f, 0.3f);
            return s;
        }
        Assert.Equal(Make(11), Make(11));
        Assert.NotEqual(Make(11), Make(12));
    }

    [Fact]
    public void A_pulse_train_ticks_at_its_rate()
    {
        var s = new float[Rate];
        PulseTrain.Render(s, Rate, new GameRandom(1), 50f, 50f, jitter: 0f);
        // With equal rates at both ends and no jitter, one second at 50 Hz holds about 50 pulses.
        // Counting nonzero samples works because a pulse is one sample long.
        Assert.InRange(s.Count(v => v != 0f), 49, 51);
    }
}
