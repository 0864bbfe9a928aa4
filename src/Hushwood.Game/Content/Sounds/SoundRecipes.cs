using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// A few of the house's sounds made with the engine's toolkit, as patterns for the rest: each is a function of a seed, so a set of
/// takes (seeds 0, 1, 2 …) gives variations of one sound instead of one sample repeated.
/// </summary>
public static class SoundRecipes
{
    /// <summary>A board or a hinge giving under weight: wood sticking and slipping, ringing through the body's resonances.</summary>
    public static AudioClip WoodenCreak(int seed, float seconds = 1.2f)
    {
        var b = new SoundBuilder("woodenCreak", seconds, seed);
        var r = b.Random;

        // the stick-slip: a rubbing that speeds up as the board bends, then slows as it settles
        var rub = b.Layer(seconds).Pulses(r.Range(35f, 50f), r.Range(80f, 120f), jitter: 0.35f);
        var scrape = b.Layer(seconds).Pink(0.02f);
        rub.Add(scrape);

        // the board sings at a few resonances of its own; a seeded nudge keeps each board apart
        float body = r.Range(0.9f, 1.1f);
        b.Add(rub.Copy().BandPass(480f * body, 540f * body, 14f), gain: 1f)
         .Add(rub.Copy().BandPass(860f * body, 12f), gain: 0.7f)
         .Add(rub.Copy().BandPass(1500f * body, 1380f * body, 9f), gain: 0.4f);

        return b.Finish(m => m
                .Envelope(new Adsr(0.12f * seconds, 0.25f * seconds, 0.65f, 0.3f * seconds))
                .HighPass(120f)
                .LowPass(4000f)
                .Reverb(0.5f, 0.15f)
                .FadeOut(0.02f)
                .Normalise(0.8f))
            .Build();
    }

    /// <summary>A step on a wooden floor: the heel's thump, the knock of the board and a little grit under the sole.</summary>
    public static AudioClip FootstepWood(int seed)
    {
        const float seconds = 0.35f;
        var b = new SoundBuilder("footstepWood", seconds, seed);
        var r = b.Random;

        var thump = b.Layer(0.2f).Tone(Waveform.Sine, r.Range(130f, 160f), r.Range(55f, 65f), 1f).Decay(0.13f);
        var knock = b.Layer(0.12f).White(0.8f).BandPass(r.Range(750f, 1000f), 3f).Decay(0.07f);
        var ring = b.Layer(0.25f).Tone(Waveform.Triangle, r.Range(290f, 330f)).LowPass(1200f).Decay(0.2f);
        var grit = b.Layer(0.05f).White(0.3f).HighPass(3000f).Decay(0.03f);

        float heel = r.Range(0f, 0.006f); // the heel lands a moment before the sole
        return b.Add(thump, heel, 0.9f)
                .Add(knock, heel + 0.004f, 1f)
                .Add(ring, heel + 0.004f, 0.15f)
                .Add(grit, heel + 0.01f, 0.35f)
                .Finish(m => m.Reverb(0.35f, 0.12f, 0.5f).FadeOut(0.03f).Normalise(0.85f))
                .Build();
    }

    /// <summary>A small mechanical click: a switch, a latch, a button.</summary>
    public static AudioClip Click(int seed)
    {
        const float seconds = 0.06f;
        var b = new SoundBuilder("click", seconds, seed);
        var r = b.Random;

        var snap = b.Layer(0.02f).White().HighPass(1500f).Decay(0.008f);
        var tick = b.Layer(0.03f).Tone(Waveform.Sine, r.Range(2800f, 3600f), r.Range(2400f, 2800f), 1f).Decay(0.012f);
        var body = b.Layer(0.04f).Tone(Waveform.Sine, r.Range(600f, 800f)).Decay(0.02f);

        return b.Add(snap, 0f, 1f)
                .Add(tick, 0.0005f, 0.5f)
                .Add(body, 0.001f, 0.25f)
                .Finish(m => m.FadeOut(0.005f).Normalise(0.7f))
                .Build();
    }

    /// <summary>A low drone for a dark house: two beating saws under a slowly opening filter, a rumble, a slow swell.</summary>
    public static AudioClip LowDrone(int seed, float seconds = 6f)
    {
        var b = new SoundBuilder("lowDrone", seconds, seed);
        var r = b.Random;

        float root = r.Range(52f, 58f);
        var tones = b.Layer(seconds)
            .Tone(Waveform.Saw, root, 0.5f)
            .Tone(Waveform.Saw, root * 1.006f, 0.5f)   // a hair sharp: the two beat slowly against each other
            .Tone(Waveform.Sine, root * 1.5f, 0.25f)
            .ResonantLowPass(160f, r.Range(380f, 460f), 2.5f);
        var rumble = b.Layer(seconds).Brown(0.6f).LowPass(180f);
        var air = b.Layer(seconds).Pink(0.05f).BandPass(1800f, 900f, 1.5f);

        return b.Add(tones, 0f, 0.8f)
                .Add(rumble, 0f, 0.5f)
                .Add(air, 0f, 0.3f)
                .Finish(m => m
                    .Tremolo(r.Range(0.1f, 0.16f), 0.3f)
                    .Reverb(2f, 0.25f, 0.6f)
                    .FadeIn(1f)
                    .FadeOut(1f)
                    .SoftClip(1.2f)
                    .Normalise(0.6f))
                .Build();
    }
}
