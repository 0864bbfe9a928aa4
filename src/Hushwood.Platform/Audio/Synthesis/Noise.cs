using Hushwood.Platform.Services;

namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>Noise generators. Each adds into the buffer, drawing from a seeded generator so a sound comes out the same every run.</summary>
public static class Noise
{
    /// <summary>Equal energy at every frequency: hiss, grit, the crack of a click.</summary>
    public static void White(Span<float> dst, GameRandom random, float amplitude = 1f)
    {
        for (int i = 0; i < dst.Length; i++) dst[i] += amplitude * random.Range(-1f, 1f);
    }

    /// <summary>
    /// Energy falling 3 dB an octave: rain, wind, friction. Made by summing white noise through a bank of
    /// one-pole low passes spread over the spectrum, weighted so the sum leans the right way.
    /// </summary>
    public static void Pink(Span<float> dst, GameRandom random, float amplitude = 1f)
    {
        // pole radii and weights of the bank, spread from a few hertz to the top of the range (at 44.1 kHz)
        ReadOnlySpan<float> pole = [0.99886f, 0.99332f, 0.96900f, 0.86650f, 0.55000f, -0.7616f];
        ReadOnlySpan<float> weight = [0.0555179f, 0.0750759f, 0.1538520f, 0.3104856f, 0.5329522f, -0.0168980f];
        Span<float> state = stackalloc float[6];
        float previous = 0f;
        for (int i = 0; i < dst.Length; i++)
        {
            float w = random.Range(-1f, 1f);
            float sum = previous + w * 0.5362f;
            for (int k = 0; k < 6; k++)
            {
                state[k] = pole[k] * state[k] + w * weight[k];
                sum += state[k];
            }
            previous = w * 0.115926f;
            dst[i] += amplitude * sum * 0.13f;
        }
    }

    /// <summary>Energy falling 6 dB an octave: rumble, a distant storm, the body of a drone. A leaky running sum of white noise.</summary>
    public static void Brown(Span<float> dst, GameRandom random, float amplitude = 1f)
    {
        float level = 0f;
        for (int i = 0; i < dst.Length; i++)
        {
            level = (level + 0.02f * random.Range(-1f, 1f)) / 1.02f;
            dst[i] += amplitude * level * 3.5f;
        }
    }
}
