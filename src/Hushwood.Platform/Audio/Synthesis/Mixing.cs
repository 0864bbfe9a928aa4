namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>Putting layers together and finishing a sound: level, fades, and keeping it inside -1..1.</summary>
public static class Mixing
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what runs past the end is left off.</summary>
    public static void AddAt(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int from = Math.Max(0, -offset);
        for (int i = from; i < source.Length; i++)
        {
            int t = offset + i;
            if (t >= target.Length) break;
            target[t] += source[i] * gain;
        }
    }

    public static void Gain(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var v in samples) peak = Math.Max(peak, MathF.Abs(v));
        return peak;
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalise(Span<float> samples, float peak = 0.9f)
    {
        float now = Peak(samples);
        if (now > 0f && float.IsFinite(now)) Gain(samples, peak / now);
    }

    /// <summary>Rises from silence over the first <paramref name="samplesLong"/> samples.</summary>
    public static void FadeIn(Span<float> samples, int samplesLong)
    {
        int n = Math.Min(samplesLong, samples.Length);
        for (int i = 0; i < n; i++) samples[i] *= i / (float)n;
    }

    /// <summary>Falls to silence over the last <paramref name="samplesLong"/> samples, reaching 0 on the final one.</summary>
    public static void FadeOut(Span<float> samples, int samplesLong)
    {
        int n = Math.Min(samplesLong, samples.Length);
        int start = samples.Length - n;
        for (int i = 0; i < n; i++) samples[start + i] *= n > 1 ? 1f - i / (float)(n - 1) : 0f;
    }

    /// <summary>Cuts every sample to ±<paramref name="limit"/>.</summary>
    public static void HardClip(Span<float> samples, float limit = 1f)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -limit, limit);
    }

    /// <summary>Rounds peaks off smoothly (a warm overdrive); the result always stays inside -1..1.</summary>
    public static void SoftClip(Span<float> samples, float drive = 1f)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive);
    }
}
