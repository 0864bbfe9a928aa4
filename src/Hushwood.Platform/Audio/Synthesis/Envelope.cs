namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: rises to full in <see cref="Attack"/> seconds, falls to <see cref="Sustain"/>
/// (0..1) in <see cref="Decay"/>, holds, and fades to nothing over the last <see cref="Release"/> seconds of the buffer.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at <paramref name="t"/> seconds into a sound of <paramref name="total"/> seconds.</summary>
    public float LevelAt(float t, float total)
    {
        float sustain = Math.Clamp(Sustain, 0f, 1f);
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - sustain) * (t - Attack) / Decay;
        else level = sustain;
        float releaseStart = total - Release;
        if (Release > 0f && t > releaseStart) level *= Math.Max(0f, (total - t) / Release);
        return level;
    }

    /// <summary>Shapes a buffer by the envelope, the buffer's length being the sound's.</summary>
    public void Apply(Span<float> samples, int sampleRate)
    {
        float total = samples.Length / (float)sampleRate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= LevelAt(i / (float)sampleRate, total);
    }
}

public static class Envelope
{
    /// <summary>A strike that dies away: the level falls by 60 dB (to a thousandth) every <paramref name="seconds"/>.</summary>
    public static void ExponentialDecay(Span<float> samples, int sampleRate, float seconds)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "a decay takes some time");
        double perSample = Math.Pow(0.001, 1.0 / (seconds * sampleRate));
        double level = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)level;
            level *= perSample;
        }
    }

    /// <summary>A slow swell and ebb: the level swings between 1 - depth and 1 at <paramref name="hz"/>.</summary>
    public static void Tremolo(Span<float> samples, int sampleRate, float hz, float depth, float startPhase = 0f)
    {
        depth = Math.Clamp(depth, 0f, 1f);
        for (int i = 0; i < samples.Length; i++)
        {
            double wave = 0.5 + 0.5 * Math.Sin(2 * Math.PI * (startPhase + hz * i / (double)sampleRate));
            samples[i] *= (float)(1 - depth + depth * wave);
        }
    }
}
