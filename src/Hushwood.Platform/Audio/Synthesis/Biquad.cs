namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>
/// A two-pole, two-zero filter. The band pass picks out one resonance of a body (a board, a door, a pipe);
/// the resonant low pass cuts the top and rings at its cutoff the higher its Q. Coefficients can be changed
/// while it runs, so the cutoff can sweep.
/// </summary>
public struct Biquad
{
    float _b0, _b1, _b2, _a1, _a2;
    float _z1, _z2;

    /// <summary>Passes a band around <paramref name="centreHz"/> at unit gain; a higher Q gives a narrower band.</summary>
    public static Biquad BandPass(float centreHz, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetBandPass(centreHz, q, sampleRate);
        return f;
    }

    /// <summary>A low pass that peaks at its cutoff: Q 0.707 is flat, 2 and up ring audibly.</summary>
    public static Biquad ResonantLowPass(float cutoffHz, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetLowPass(cutoffHz, q, sampleRate);
        return f;
    }

    public void SetBandPass(float centreHz, float q, int sampleRate)
    {
        var (w, alpha) = Prepare(centreHz, q, sampleRate);
        double a0 = 1 + alpha;
        Set(alpha / a0, 0, -alpha / a0, -2 * Math.Cos(w) / a0, (1 - alpha) / a0);
    }

    public void SetLowPass(float cutoffHz, float q, int sampleRate)
    {
        var (w, alpha) = Prepare(cutoffHz, q, sampleRate);
        double cos = Math.Cos(w), a0 = 1 + alpha;
        Set((1 - cos) / 2 / a0, (1 - cos) / a0, (1 - cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    static (double w, double alpha) Prepare(float hz, float q, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is above zero");
        if (!(hz > 0f)) throw new ArgumentOutOfRangeException(nameof(hz), "a filter frequency is above zero hertz");
        if (!(q > 0f)) throw new ArgumentOutOfRangeException(nameof(q), "a filter Q is above zero");
        double w = 2 * Math.PI * Math.Min(hz, sampleRate * 0.49) / sampleRate;
        return (w, Math.Sin(w) / (2 * q));
    }

    void Set(double b0, double b1, double b2, double a1, double a2)
    {
        _b0 = (float)b0; _b1 = (float)b1; _b2 = (float)b2; _a1 = (float)a1; _a2 = (float)a2;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>Steps for recomputing a swept filter: often enough that the sweep is smooth, rarely enough to be cheap.</summary>
    public const int SweepBlock = 16;

    /// <summary>Runs a band pass whose centre sweeps (in equal steps of pitch) from start to end across the buffer.</summary>
    public static void SweptBandPass(Span<float> samples, int sampleRate, float startHz, float endHz, float q) =>
        Swept(samples, sampleRate, startHz, endHz, q, lowPass: false);

    /// <summary>Runs a resonant low pass whose cutoff sweeps from start to end across the buffer.</summary>
    public static void SweptLowPass(Span<float> samples, int sampleRate, float startHz, float endHz, float q) =>
        Swept(samples, sampleRate, startHz, endHz, q, lowPass: true);

    static void Swept(Span<float> samples, int sampleRate, float startHz, float endHz, float q, bool lowPass)
    {
        if (!(startHz > 0f) || !(endHz > 0f)) throw new ArgumentOutOfRangeException(nameof(startHz), "filter frequencies are above zero hertz");
        var f = new Biquad();
        int n = samples.Length;
        for (int i = 0; i < n; i += SweepBlock)
        {
            double t = n > 1 ? i / (double)(n - 1) : 0;
            float hz = (float)(startHz * Math.Pow(endHz / (double)startHz, t));
            if (lowPass) f.SetLowPass(hz, q, sampleRate); else f.SetBandPass(hz, q, sampleRate);
            int end = Math.Min(n, i + SweepBlock);
            for (int k = i; k < end; k++) samples[k] = f.Process(samples[k]);
        }
    }
}
