/*
 * Checks that SoundBuilder turns layers into a finished AudioClip in a repeatable way and refuses
 * bad input. Whoosh is the shared example: it makes a noise layer, shapes it, adds it at an
 * offset, normalises the mix and builds. The other tests give the builder an impossible length, a
 * NaN sample or a layer at another sample rate, and expect an exception.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Platform.Tests.Audio.Synthesis;

public class SoundBuilderTests
{
    static AudioClip Whoosh(int seed)
    {
        var b = new SoundBuilder("whoosh", 0.5f, seed);
        // Attack, decay and release add up to the layer's 0.4 s, so there is no time held at the
        // sustain level.
        var air = b.Layer(0.4f).Pink().BandPass(400f, 2000f, 3f).Envelope(new Adsr(0.1f, 0.1f, 0.5f, 0.2f));
        return b.Add(air, 0.05f).Finish(m => m.Normalise(0.5f)).Build();
    }

    [Fact]
    public void A_sound_is_built_the_same_from_the_same_seed()
    {
        var a = Whoosh(3);
        Assert.Equal(a.Samples, Whoosh(3).Samples);
        Assert.NotEqual(a.Samples.ToArray(), Whoosh(4).Samples.ToArray());
        Assert.Equal(0.5f, a.Length, 4);
        Assert.Equal(0.5f, a.Samples.ToArray().Max(MathF.Abs), 4);
        // 50 ms at 44100 samples a second is 2205 samples, all before the layer.
        Assert.All(a.Samples.Slice(0, 2205).ToArray(), v => Assert.Equal(0f, v)); // the layer starts at 50 ms
    }

    [Fact]
    public void A_sound_with_a_broken_sample_is_reported_with_its_name_and_time()
    {
        var b = new SoundBuilder("broken", 0.1f, 1);
        // Written straight into the mix. Sample 2205 is at 2205 / 44100 = 0.050 s, the time the
        // message must give.
        b.Mix.Samples[2205] = float.NaN;
        var e = Assert.Throws<InvalidOperationException>(() => b.Build());
        Assert.Contains("broken", e.Message);
        Assert.Contains("0.050 s", e.Message);
    }

    /// <summary>
    /// NaN has its own row because it fails every ordered comparison, so a plain test for zero or
    /// less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_sound_needs_a_length(float seconds)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new SoundBuilder("nothing", seconds, 0));
        Assert.Contains("nothing", e.Message);
    }

    [Fact]
    public void Layers_of_another_rate_do_not_mix()
    {
        var b = new SoundBuilder("x", 0.1f, 0);
        // Shares the builder's random source and differs in its rate of 22050, which is what Add
        // must refuse.
        var other = new Signal(100, 22050, b.Random);
        Assert.Throws<ArgumentException>(() => b.Add(other));
    }
}
