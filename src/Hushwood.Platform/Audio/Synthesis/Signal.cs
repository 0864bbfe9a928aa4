using Hushwood.Platform.Services;

namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>
/// A mono buffer being shaped into a sound. Every operation works in place and hands the signal back, so a
/// layer reads as a recipe: <c>layer.Pink(0.5f).BandPass(900, 4).Decay(0.2f)</c>. Generators add to what is
/// there; noise draws from the generator the signal was made with.
/// </summary>
public sealed class Signal
{
    public Signal(int length, int sampleRate, GameRandom random)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "a signal cannot be shorter than nothing");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is above zero");
        Samples = new float[length];
        SampleRate = sampleRate;
        Random = random;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public GameRandom Random { get; }
    public int Length => Samples.Length;
    public float Seconds => Samples.Length / (float)SampleRate;
    public Span<float> Span => Samples;

    /// <summary>The sample index at a time, kept inside the buffer.</summary>
    public int IndexAt(float seconds) => Math.Clamp((int)MathF.Round(seconds * SampleRate), 0, Samples.Length);

    public Signal Copy()
    {
        var c = new Signal(Length, SampleRate, Random);
        Samples.CopyTo(c.Samples, 0);
        return c;
    }

    // ---- sources ----------------------------------------------------------------------------------

    public Signal White(float amplitude = 1f) { Noise.White(Samples, Random, amplitude); return this; }
    public Signal Pink(float amplitude = 1f) { Noise.Pink(Samples, Random, amplitude); return this; }
    public Signal Brown(float amplitude = 1f) { Noise.Brown(Samples, Random, amplitude); return this; }

    public Signal Tone(Waveform wave, float hz, float amplitude = 1f) =>
        Tone(wave, hz, hz, amplitude);

    /// <summary>
    /// A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>. Give the amplitude too: with three
    /// numbers the call is the steady tone above, whose third number is the amplitude.
    /// </summary>
    public Signal Tone(Waveform wave, float startHz, float endHz, float amplitude = 1f, Sweep sweep = Sweep.Exponential)
    {
        Oscillator.Render(Samples, SampleRate, wave, startHz, endHz, amplitude, sweep);
        return this;
    }

    public Signal Pulses(float startHz, float endHz, float jitter = 0.2f, float amplitude = 1f)
    {
        PulseTrain.Render(Samples, SampleRate, Random, startHz, endHz, jitter, amplitude);
        return this;
    }

    // ---- shapes ----------------------------------------------------------------------------------

    public Signal Envelope(Adsr adsr) { adsr.Apply(Samples, SampleRate); return this; }
    public Signal Decay(float seconds) { Synthesis.Envelope.ExponentialDecay(Samples, SampleRate, seconds); return this; }
    public Signal Tremolo(float hz, float depth) { Synthesis.Envelope.Tremolo(Samples, SampleRate, hz, depth); return this; }

    // ---- filters -------------------------------------------------------------------------------

    public Signal LowPass(float cutoffHz) { OnePoleFilter.LowPass(cutoffHz, SampleRate).Process(Samples); return this; }
    public Signal HighPass(float cutoffHz) { OnePoleFilter.HighPass(cutoffHz, SampleRate).Process(Samples); return this; }
    public Signal BandPass(float centreHz, float q) { Biquad.BandPass(centreHz, q, SampleRate).Process(Samples); return this; }
    public Signal BandPass(float startHz, float endHz, float q) { Biquad.SweptBandPass(Samples, SampleRate, startHz, endHz, q); return this; }
    public Signal ResonantLowPass(float cutoffHz, float q) { Biquad.ResonantLowPass(cutoffHz, q, SampleRate).Process(Samples); return this; }
    public Signal ResonantLowPass(float startHz, float endHz, float q) { Biquad.SweptLowPass(Samples, SampleRate, startHz, endHz, q); return this; }

    // ---- space ----------------------------------------------------------------------------------

    public Signal Echo(float delaySeconds, float feedback, float wet) { Delay.Echo(Samples, SampleRate, delaySeconds, feedback, wet); return this; }
    public Signal Reverb(float decaySeconds, float wet, float damping = 0.3f) { Synthesis.Reverb.Apply(Samples, SampleRate, decaySeconds, wet, damping); return this; }

    // ---- mixing -------------------------------------------------------------------------------

    /// <summary>Adds another signal (of the same rate) starting at <paramref name="atSeconds"/>.</summary>
    public Signal Add(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException($"cannot add a {other.SampleRate} Hz layer to a {SampleRate} Hz sound", nameof(other));
        Mixing.AddAt(Samples, other.Samples, (int)MathF.Round(atSeconds * SampleRate), gain);
        return this;
    }

    public Signal Gain(float gain) { Mixing.Gain(Samples, gain); return this; }
    public Signal Normalise(float peak = 0.9f) { Mixing.Normalise(Samples, peak); return this; }
    public Signal FadeIn(float seconds) { Mixing.FadeIn(Samples, IndexAt(seconds)); return this; }
    public Signal FadeOut(float seconds) { Mixing.FadeOut(Samples, IndexAt(seconds)); return this; }
    public Signal HardClip(float limit = 1f) { Mixing.HardClip(Samples, limit); return this; }
    public Signal SoftClip(float drive = 1f) { Mixing.SoftClip(Samples, drive); return this; }

    public float Peak => Mixing.Peak(Samples);
}
