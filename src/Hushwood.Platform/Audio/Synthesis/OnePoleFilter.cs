namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>The gentlest filter, 6 dB an octave: takes the edge off (low pass) or the boom out (high pass).</summary>
public struct OnePoleFilter
{
    float _a;
    float _low;
    readonly bool _highPass;

    OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        if (!(cutoffHz > 0f) || sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(cutoffHz), "a cutoff is above zero hertz");
        _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, sampleRate * 0.49f) / sampleRate));
        _low = 0f;
        _highPass = highPass;
    }

    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);
    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    public float Process(float x)
    {
        _low += _a * (x - _low);
        return _highPass ? x - _low : _low;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
