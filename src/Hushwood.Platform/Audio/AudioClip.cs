namespace Hushwood.Platform.Audio;

/// <summary>
/// A sound as PCM samples (mono or stereo floats in -1..1), made by the game's own synthesis code. Its samples
/// are read-only once made: one clip is shared by every engine and scene that plays it.
/// </summary>
public sealed class AudioClip
{
    readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => _samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
}
