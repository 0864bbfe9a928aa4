/*
 * Gives the synthesis tests a common sample rate, a reference tone and two measures: RMS for
 * loudness and rising zero crossings for frequency.
 */
namespace Hushwood.Platform.Tests.Audio.Synthesis;

static class SignalMeasure
{
    public const int Rate = 44100;

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        // An empty span gives 0 instead of dividing by zero.
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>Upward zero crossings: for a periodic tone, its frequency times its length.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        // The sample before must be below zero, so a tone that starts at 0 does not count its own
        // start, and a sample resting exactly on zero counts once. One second of a tone can
        // therefore give one less than its frequency.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    public static float[] Sine(float hz, float seconds, float amplitude = 1f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return s;
    }
}
