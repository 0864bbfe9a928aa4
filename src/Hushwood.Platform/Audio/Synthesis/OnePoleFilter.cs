namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>The gentlest filter, 6 dB an octave: takes the edge off (low pass) or the boom out (high pass).</summary>
public struct OnePoleFilter
{
    readonly float _a;
    readonly bool _highPass;
    float _y;
    float _x;

    OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is above zero");
        if (!(cutoffHz > 0f)) throw new ArgumentOutOfRangeException(nameof(cutoffHz), "a cutoff is above zero hertz");
        float pole = (float)Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, sampleRate * 0.49f) / sampleRate);
        _a = highPass ? pole : 1f - pole;
        _highPass = highPass;
        _y = 0f;
        _x = 0f;
    }

    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);

    /// <summary>A high pass that lets the top through at full level (a zero at 0 Hz, the pole at the cutoff).</summary>
    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    public float Process(float x)
    {
        if (_highPass) _y = _a * _y + (1f + _a) * 0.5f * (x - _x);
        else _y += _a * (x - _y);
        _x = x;
        return _y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
