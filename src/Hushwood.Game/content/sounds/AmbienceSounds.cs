using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.content.sounds.SoundParts;

namespace Hushwood.Game.content.sounds;

/// <summary>The background ambience the fader brings in and out: the house at night, made to loop without a seam.</summary>
internal static class AmbienceSounds
{
    /// <summary>
    /// The house breathing: a low rumble, wind worrying at the walls, a faint creak now and then. The last
    /// second is crossfaded into the first, so the loop has no seam.
    /// </summary>
    public static AudioClip House(int seed)
    {
        const float seconds = 8f, overlap = 1f;
        var b = new SoundBuilder(SoundNames.Ambience, seconds + overlap, seed);
        var r = b.Random;
        var rumble = b.Layer(seconds + overlap).Brown().LowPass(120f);
        var wind = b.Layer(seconds + overlap).Pink().BandPass(350f, 900f, 1.5f).Tremolo(r.Range(0.12f, 0.2f), 0.7f);
        var gust = b.Layer(seconds + overlap).Pink().BandPass(1200f, 3f).Tremolo(r.Range(0.07f, 0.1f), 0.9f);
        b.Put(rumble, 0f, 0.6f).Put(wind, 0f, 0.35f).Put(gust, 0f, 0.12f);
        for (int i = 0; i < 3; i++)
            b.Put(Creak(b, r.Range(0.5f, 0.9f), r.Range(30f, 45f), r.Range(50f, 80f), r.Range(350f, 600f)), r.Range(0.5f, seconds - 1.5f), 0.06f);
        var mixed = b.Mix.Reverb(1.5f, 0.25f, 0.6f).Samples;

        var loop = Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.6f);
        return new AudioClip(SoundNames.Ambience, loop, b.SampleRate);
    }
}
