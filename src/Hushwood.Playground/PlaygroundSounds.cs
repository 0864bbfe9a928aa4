using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Playground;

/// <summary>The demo's sounds, made with the synthesis toolkit.</summary>
public static class PlaygroundSounds
{
    /// <summary>
    /// A clock on the wall: a tick and a lower tock a second apart over the hum of its motor. Two seconds long
    /// and made to loop: the hum's tones fit a whole number of cycles into the clip, so the seam does not click.
    /// </summary>
    public static AudioClip ClockTicking(int seed)
    {
        const float seconds = 2f;
        var b = new SoundBuilder("clockTicking", seconds, seed);
        var r = b.Random;

        var hum = b.Layer(seconds)
            .Tone(Waveform.Sine, 110f, 0.6f)
            .Tone(Waveform.Triangle, 220f, 0.15f);
        var tick = b.Layer(0.09f).White().BandPass(r.Range(3000f, 3400f), 5f).Decay(0.012f);
        var tickBody = b.Layer(0.09f).Tone(Waveform.Sine, 1750f, 1400f, 1f).Decay(0.02f);
        var tock = b.Layer(0.09f).White().BandPass(r.Range(1700f, 1900f), 5f).Decay(0.018f);
        var tockBody = b.Layer(0.09f).Tone(Waveform.Sine, 900f, 700f, 1f).Decay(0.025f);

        return b.Add(hum, 0f, 0.12f)
                .Add(tick, 0.05f, 1f)
                .Add(tickBody, 0.05f, 0.4f)
                .Add(tock, 1.05f, 0.9f)
                .Add(tockBody, 1.05f, 0.45f)
                .Finish(m => m.Normalise(0.8f))
                .Build();
    }
}
