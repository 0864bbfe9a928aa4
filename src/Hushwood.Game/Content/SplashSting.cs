using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Content;

/// <summary>The sound under the studio's mark: one low, out-of-tune piano-like strike that rings into a cold hall.</summary>
public static class SplashSting
{
    public static AudioClip Make()
    {
        const float seconds = 3.5f;
        var b = new SoundBuilder("splashSting", seconds, 7);
        // a low string and its slightly sour partials, each dying at its own pace
        var fundamental = b.Layer(seconds).Tone(Waveform.Triangle, 55f, 0.9f).Decay(1.6f);
        var second = b.Layer(seconds).Tone(Waveform.Sine, 110.7f, 0.5f).Decay(1.1f);
        var sour = b.Layer(seconds).Tone(Waveform.Sine, 164.2f, 0.35f).Decay(0.8f);
        var high = b.Layer(1.5f).Tone(Waveform.Sine, 466f, 0.15f).Decay(0.4f);
        // the hammer's thud and a breath of air
        var hammer = b.Layer(0.08f).White(0.6f).LowPass(900f).Decay(0.03f);
        var air = b.Layer(seconds).Pink(0.04f).BandPass(2400f, 1.2f).Decay(1.5f);
        return b.Add(fundamental, 0f, 1f)
                .Add(second, 0f, 0.7f)
                .Add(sour, 0.002f, 0.6f)
                .Add(high, 0.001f, 0.4f)
                .Add(hammer, 0f, 0.8f)
                .Add(air, 0f, 0.5f)
                .Finish(m => m.Reverb(2.5f, 0.35f, 0.55f).FadeOut(0.4f).Normalise(0.8f))
                .Build();
    }
}
