namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>Echoes and room sound. Both work in place; leave silence at the end of the buffer for the tail to ring into.</summary>
public static class Delay
{
    /// <summary>
    /// Repeats of the sound every <paramref name="delaySeconds"/>: the first at <paramref name="wet"/>, each later
    /// one <paramref name="feedback"/> (below 1) times the one before.
    /// </summary>
    public static void Echo(Span<float> samples, int sampleRate, float delaySeconds, float feedback, float wet)
    {
        int delay = (int)Math.Round(delaySeconds * sampleRate);
        if (delay <= 0) throw new ArgumentOutOfRangeException(nameof(delaySeconds), "an echo comes back after some time");
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var line = new float[delay];
        int at = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float back = line[at];
            float dry = samples[i];
            line[at] = dry + back * feedback;
            samples[i] = dry + back * wet;
            at = at + 1 == delay ? 0 : at + 1;
        }
    }
}

/// <summary>
/// A small room: four feedback delays of unrelated lengths in parallel, each darkened a little on every pass
/// (walls soak up the highs), then two all-pass stages that smear the repeats into a wash.
/// </summary>
public static class Reverb
{
    static ReadOnlySpan<float> CombMs => [31.3f, 36.7f, 40.9f, 45.1f];
    static ReadOnlySpan<float> AllPassMs => [5.3f, 1.9f];

    /// <param name="decaySeconds">Time for the tail to fall by 60 dB: 0.3 a cupboard, 1 a room, 2.5 a stairwell.</param>
    /// <param name="wet">How much of the room is mixed in with the dry sound (0..1).</param>
    /// <param name="damping">0 bright walls, towards 1 soft, dull ones.</param>
    public static void Apply(Span<float> samples, int sampleRate, float decaySeconds, float wet, float damping = 0.3f)
    {
        if (!(decaySeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(decaySeconds), "a room rings for some time");
        wet = Math.Clamp(wet, 0f, 1f);
        damping = Math.Clamp(damping, 0f, 0.95f);
        var combs = new Comb[CombMs.Length];
        for (int k = 0; k < combs.Length; k++)
        {
            int length = Math.Max(1, (int)(CombMs[k] * 0.001f * sampleRate));
            float gain = (float)Math.Pow(0.001, length / (double)sampleRate / decaySeconds);
            combs[k] = new Comb(length, gain, damping);
        }
        var passes = new AllPass[AllPassMs.Length];
        for (int k = 0; k < passes.Length; k++) passes[k] = new AllPass(Math.Max(1, (int)(AllPassMs[k] * 0.001f * sampleRate)), 0.5f);

        float combScale = 1f / combs.Length;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float room = 0f;
            foreach (var c in combs) room += c.Process(x);
            room *= combScale;
            foreach (var p in passes) room = p.Process(room);
            samples[i] = x * (1f - wet) + room * wet;
        }
    }

    sealed class Comb(int length, float gain, float damping)
    {
        readonly float[] _line = new float[length];
        int _at;
        float _dark;

        public float Process(float x)
        {
            float y = _line[_at];
            _dark = y * (1f - damping) + _dark * damping;
            _line[_at] = x + _dark * gain;
            if (++_at == _line.Length) _at = 0;
            return y;
        }
    }

    sealed class AllPass(int length, float gain)
    {
        readonly float[] _line = new float[length];
        int _at;

        public float Process(float x)
        {
            float delayed = _line[_at];
            float y = delayed - gain * x;
            _line[_at] = x + gain * y;
            if (++_at == _line.Length) _at = 0;
            return y;
        }
    }
}
