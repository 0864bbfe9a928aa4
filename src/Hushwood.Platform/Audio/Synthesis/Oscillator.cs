namespace Hushwood.Platform.Audio.Synthesis;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>How a frequency moves from its start to its end over the buffer.</summary>
public enum Sweep
{
    /// <summary>Equal steps of hertz: sounds like it speeds up at the bottom.</summary>
    Linear,
    /// <summary>Equal steps of pitch (an octave takes as long anywhere): how a falling thump or a rising whine sounds natural.</summary>
    Exponential,
}

/// <summary>Periodic tones, each added into the buffer, with the frequency swept from start to end across it.</summary>
public static class Oscillator
{
    public static void Render(Span<float> dst, int sampleRate, Waveform wave, float startHz, float endHz, float amplitude = 1f,
        Sweep sweep = Sweep.Exponential, float startPhase = 0f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is above zero");
        if (!float.IsFinite(startHz) || !float.IsFinite(endHz)) throw new ArgumentException("frequencies must be finite numbers");
        int n = dst.Length;
        bool exponential = sweep == Sweep.Exponential && startHz > 0f && endHz > 0f;
        double phase = startPhase - Math.Floor(startPhase);
        double ratio = exponential ? endHz / (double)startHz : 0;
        for (int i = 0; i < n; i++)
        {
            double t = n > 1 ? i / (double)(n - 1) : 0;
            double hz = exponential ? startHz * Math.Pow(ratio, t) : startHz + (endHz - startHz) * t;
            double inc = Math.Clamp(hz / sampleRate, 0.0, 0.5);
            dst[i] += amplitude * Sample(wave, phase, inc);
            phase += inc;
            if (phase >= 1.0) phase -= Math.Floor(phase);
        }
    }

    /// <summary>A constant tone.</summary>
    public static void Render(Span<float> dst, int sampleRate, Waveform wave, float hz, float amplitude = 1f) =>
        Render(dst, sampleRate, wave, hz, hz, amplitude);

    /// <summary>One sample at a phase in 0..1; the edges of square and saw are smoothed so they do not alias into a hiss.</summary>
    static float Sample(Waveform wave, double phase, double inc)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return (float)Math.Sin(2 * Math.PI * phase);
            case Waveform.Saw:
                return (float)(2 * phase - 1 - EdgeCorrection(phase, inc));
            case Waveform.Square:
            {
                double v = phase < 0.5 ? 1 : -1;
                v += EdgeCorrection(phase, inc);
                double half = phase + 0.5;
                v -= EdgeCorrection(half - Math.Floor(half), inc);
                return (float)v;
            }
            case Waveform.Triangle:
                return (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "no such waveform");
        }
    }

    /// <summary>The polynomial step that rounds a jump at phase 0 over the samples either side of it.</summary>
    static double EdgeCorrection(double phase, double inc)
    {
        if (inc <= 0) return 0;
        if (phase < inc)
        {
            double t = phase / inc;
            return t + t - t * t - 1;
        }
        if (phase > 1 - inc)
        {
            double t = (phase - 1) / inc;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>
/// A train of short clicks at a rate that drifts from start to end, with a seeded wobble in the spacing:
/// the stick and slip of wood rubbing on wood, a rattle, a ratchet.
/// </summary>
public static class PulseTrain
{
    public static void Render(Span<float> dst, int sampleRate, Services.GameRandom random, float startHz, float endHz,
        float jitter = 0.2f, float amplitude = 1f)
    {
        if (!(startHz > 0f) || !(endHz > 0f)) throw new ArgumentException("a pulse rate is above zero");
        jitter = Math.Clamp(jitter, 0f, 0.9f);
        int n = dst.Length;
        double next = 0;
        while (next < n)
        {
            int at = (int)next;
            double t = n > 1 ? at / (double)(n - 1) : 0;
            double hz = startHz * Math.Pow(endHz / (double)startHz, t);
            float strength = 1f - jitter * random.Value();
            dst[at] += amplitude * strength;
            next += sampleRate / hz * (1 + jitter * random.Range(-1f, 1f));
        }
    }
}
