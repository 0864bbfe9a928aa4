using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The ambiences the faders bring in and out as the player moves: the house at night, the wind outside and on the
/// roof, the hum under the roof and the dripping sewer. Each is made to loop without a seam: a second past its end
/// is crossfaded into its start.
/// </summary>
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
    /// <summary>
    /// Out in the yard: wind moving over open ground in slow gusts, the trees' leaves hissing as each gust passes,
    /// and far under it the low roar of the night.
    /// </summary>
    public static AudioClip Outside(int seed)
    {
        const float seconds = 8f, overlap = 1f;
        var b = new SoundBuilder(SoundNames.AmbienceOutside, seconds + overlap, seed);
        var r = b.Random;
        var wind = b.Layer(seconds + overlap).Pink().BandPass(r.Range(260f, 320f), r.Range(500f, 650f), 1.2f).Tremolo(r.Range(0.11f, 0.16f), 0.8f);
        var leaves = b.Layer(seconds + overlap).White().BandPass(r.Range(3500f, 4500f), 1.4f).Tremolo(r.Range(0.11f, 0.16f), 0.95f).Tremolo(r.Range(7f, 11f), 0.4f);
        var roar = b.Layer(seconds + overlap).Brown().LowPass(90f);
        b.Put(wind, 0f, 0.7f).Put(leaves, 0f, 0.18f).Put(roar, 0f, 0.35f);
        return Loop(b, SoundNames.AmbienceOutside, seconds, m => m.Reverb(0.8f, 0.1f, 0.7f));
    }

    /// <summary>
    /// Up on the roof, out in the open: the wind stronger and gustier than down in the yard, whistling as it cuts
    /// round the chimney and the ridge, and loose tiles ticking in it.
    /// </summary>
    public static AudioClip Roof(int seed)
    {
        const float seconds = 7f, overlap = 1f;
        var b = new SoundBuilder(SoundNames.AmbienceRoof, seconds + overlap, seed);
        var r = b.Random;
        var gusts = b.Layer(seconds + overlap).Pink().BandPass(r.Range(350f, 450f), r.Range(800f, 1000f), 1f).Tremolo(r.Range(0.2f, 0.3f), 0.85f);
        var whistle = b.Layer(seconds + overlap).White().BandPass(r.Range(900f, 1100f), r.Range(1300f, 1600f), 18f).Tremolo(r.Range(0.2f, 0.3f), 0.9f);
        var body = b.Layer(seconds + overlap).Brown().LowPass(160f).Tremolo(r.Range(0.2f, 0.3f), 0.5f);
        b.Put(gusts, 0f, 0.75f).Put(whistle, 0f, 0.2f).Put(body, 0f, 0.45f);
        for (int i = 0; i < 5; i++)
            b.Put(Knock(b, r.Range(1800f, 2600f), 6f, 0.02f), r.Range(0.2f, seconds - 0.3f), r.Range(0.05f, 0.1f));
        return Loop(b, SoundNames.AmbienceRoof, seconds, m => m.Reverb(0.5f, 0.08f, 0.6f));
    }

    /// <summary>
    /// Under the roof, in the attic: a low electrical hum from somewhere in the boards, slowly beating against
    /// itself, the wind outside heard only as a dull push against the roof, a rafter giving now and then.
    /// </summary>
    public static AudioClip Attic(int seed)
    {
        const float seconds = 8f, overlap = 1f;
        var b = new SoundBuilder(SoundNames.AmbienceAttic, seconds + overlap, seed);
        var r = b.Random;
        var hum = b.Layer(seconds + overlap);
        Harmonics(hum, 50f, 1f, 6, oddOnly: true);
        // a second hum a fraction off the first: the two beat slowly
        Harmonics(hum, r.Range(50.3f, 50.6f), 0.7f, 4, oddOnly: true);
        hum.LowPass(400f);
        var muffled = b.Layer(seconds + overlap).Brown().LowPass(220f).Tremolo(r.Range(0.08f, 0.12f), 0.7f);
        b.Put(hum, 0f, 0.5f).Put(muffled, 0f, 0.5f);
        for (int i = 0; i < 2; i++)
            b.Put(Creak(b, r.Range(0.5f, 0.8f), r.Range(25f, 40f), r.Range(45f, 70f), r.Range(250f, 400f)), r.Range(0.5f, seconds - 1.2f), 0.08f);
        return Loop(b, SoundNames.AmbienceAttic, seconds, m => m.Reverb(1.2f, 0.2f, 0.7f));
    }

    /// <summary>
    /// The sewer: drops falling from the tunnel's roof into the channel and onto the walkway, each plink ringing
    /// off the brick, the water in the channel running past, the tunnel's own low rumble.
    /// </summary>
    public static AudioClip Sewer(int seed)
    {
        const float seconds = 7f, overlap = 1f;
        var b = new SoundBuilder(SoundNames.AmbienceSewer, seconds + overlap, seed);
        var r = b.Random;
        var flow = b.Layer(seconds + overlap).Pink().BandPass(r.Range(500f, 700f), 0.9f).Tremolo(r.Range(5f, 8f), 0.3f);
        var rumble = b.Layer(seconds + overlap).Brown().LowPass(70f);
        b.Put(flow, 0f, 0.3f).Put(rumble, 0f, 0.4f);
        // the drops: a quick upward chirp each, from a few places at their own pace
        for (int i = 0; i < 14; i++)
        {
            float hz = r.Range(900f, 2200f), len = r.Range(0.03f, 0.07f);
            var drop = b.Layer(len).Tone(Waveform.Sine, hz, hz * r.Range(1.3f, 1.8f)).Decay(len * 0.6f);
            b.Put(drop, r.Range(0.05f, seconds - 0.1f), r.Range(0.25f, 0.6f));
        }
        return Loop(b, SoundNames.AmbienceSewer, seconds, m => m.Echo(0.19f, 0.35f, 0.3f).Reverb(1.8f, 0.35f, 0.4f));
    }

    /// <summary>Shapes the mix, then folds its last <paramref name="seconds"/>' overlap onto its start.</summary>
    static AudioClip Loop(SoundBuilder b, string name, float seconds, Func<Signal, Signal> shape)
    {
        var mixed = shape(b.Mix).Samples;
        var loop = Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.6f);
        return new AudioClip(name, loop, b.SampleRate);
    }
}
