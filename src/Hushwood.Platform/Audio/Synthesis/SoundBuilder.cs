using Hushwood.Platform.Services;

namespace Hushwood.Platform.Audio.Synthesis;

/// <summary>
/// Composes a sound from layers into an <see cref="AudioClip"/>. Everything random comes from one generator
/// seeded by the recipe, in the order the recipe asks, so the same seed always gives the same samples and a
/// different seed gives another take of the same sound (a second footstep that is not a copy of the first).
/// </summary>
public sealed class SoundBuilder
{
    readonly string _name;

    public SoundBuilder(string name, float seconds, int seed, int sampleRate = AudioSystem.SampleRate)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), $"sound '{name}' needs a length above zero");
        _name = name;
        Random = new GameRandom(seed);
        Mix = new Signal((int)MathF.Round(seconds * sampleRate), sampleRate, Random);
    }

    public GameRandom Random { get; }

    /// <summary>The finished sound's buffer: layers are added into it, and finishing touches work on it.</summary>
    public Signal Mix { get; }

    public int SampleRate => Mix.SampleRate;

    /// <summary>A new silent layer of its own length, to be shaped and then added with <see cref="Add"/>.</summary>
    public Signal Layer(float seconds) => new((int)MathF.Round(Math.Max(0f, seconds) * SampleRate), SampleRate, Random);

    /// <summary>Adds a layer into the mix at a time and gain.</summary>
    public SoundBuilder Add(Signal layer, float atSeconds = 0f, float gain = 1f)
    {
        Mix.Add(layer, atSeconds, gain);
        return this;
    }

    /// <summary>Works on the whole mix (normalise, fade, reverb).</summary>
    public SoundBuilder Finish(Action<Signal> shape)
    {
        shape(Mix);
        return this;
    }

    /// <summary>The clip; a sample that is not a number is a fault in the recipe and is reported with where it is.</summary>
    public AudioClip Build()
    {
        var s = Mix.Samples;
        for (int i = 0; i < s.Length; i++)
            if (!float.IsFinite(s[i]))
                throw new InvalidOperationException($"sound '{_name}' has a sample that is not a finite number at {i / (float)SampleRate:0.000} s");
        return new AudioClip(_name, (float[])s.Clone(), SampleRate);
    }
}
