using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The floors the player walks on, each a set of takes (seeds) so a walk never repeats one sample.</summary>
public enum FootstepFloor { Concrete, Wood, Water, Gravel, Carpet, ConcreteSticky }

/// <summary>One footstep on each floor; the seed makes the take what it is.</summary>
internal static class FootstepSounds
{
    public static AudioClip Make(FootstepFloor floor, int take, int seed)
    {
        string name = SoundNames.Footstep(floor, take);
        return floor switch
        {
            FootstepFloor.Concrete => Concrete(name, seed),
            FootstepFloor.Wood => Wood(name, seed),
            FootstepFloor.Water => Water(name, seed),
            FootstepFloor.Gravel => Gravel(name, seed),
            FootstepFloor.Carpet => Carpet(name, seed),
            FootstepFloor.ConcreteSticky => Sticky(name, seed),
            _ => throw new ArgumentOutOfRangeException(nameof(floor), floor, "no footsteps for this floor"),
        };
    }

    /// <summary>Concrete: a hard heel tap, the sole's gritty scuff, a short bare-walled ring.</summary>
    static AudioClip Concrete(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.35f, seed);
        var r = b.Random;
        var heel = Knock(b, r.Range(1100f, 1500f), 1.5f, 0.02f);
        var weight = Thump(b, 0.1f, r.Range(100f, 120f), 60f, 0.05f);
        var scuff = b.Layer(0.09f).White().HighPass(2500f).Envelope(new Adsr(0.01f, 0.03f, 0.3f, 0.04f));
        float sole = r.Range(0.03f, 0.05f);
        return b.Put(heel, 0f, 1f).Put(weight, 0f, 0.8f).Put(scuff, sole, 0.2f).Put(Knock(b, 900f, 1.5f, 0.015f), sole, 0.4f)
            .Finish(m => m.LowPass(5000f).Reverb(0.5f, 0.18f, 0.3f).FadeOut(0.03f).Normalise(0.8f)).Build();
    }

    /// <summary>Wood: the heel's thump into a board, the board's knock and ring, now and then a little creak.</summary>
    static AudioClip Wood(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.4f, seed);
        var r = b.Random;
        var thump = Thump(b, 0.2f, r.Range(130f, 160f), 60f, 0.12f);
        var knock = Knock(b, r.Range(700f, 950f), 3f, 0.06f);
        var ring = b.Layer(0.25f).Tone(Waveform.Triangle, r.Range(280f, 330f)).LowPass(1200f).Decay(0.18f);
        float creakLevel = r.Value() < 0.5f ? r.Range(0.15f, 0.3f) : 0f;
        var creak = Creak(b, 0.2f, 70f, 45f, r.Range(500f, 620f));
        return b.Put(thump, 0f, 0.9f).Put(knock, 0.004f, 1f).Put(ring, 0.004f, 0.15f).Put(creak, 0.08f, creakLevel)
            .Finish(m => m.Reverb(0.35f, 0.12f, 0.5f).FadeOut(0.03f).Normalise(0.8f)).Build();
    }

    /// <summary>Shallow water: the foot slapping into it, a slosh as it pushes through, a few drops and bubbles.</summary>
    static AudioClip Water(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.5f, seed);
        var r = b.Random;
        var slap = b.Layer(0.15f).White().ResonantLowPass(r.Range(2500f, 3200f), 700f, 1.5f).Decay(0.08f);
        var slosh = b.Layer(0.35f).Pink().BandPass(r.Range(500f, 700f), 1500f, 1.2f).Envelope(new Adsr(0.05f, 0.1f, 0.4f, 0.15f));
        var drops = Bubbles(b, 0.35f, 8, 500f, 1400f);
        return b.Put(slap, 0f, 1f).Put(slosh, 0.02f, 0.7f).Put(drops, 0.05f, 0.5f)
            .Finish(m => m.Reverb(0.4f, 0.12f, 0.5f).FadeOut(0.04f).Normalise(0.75f)).Build();
    }

    /// <summary>Gravel: a crunch of many small stones shifting, brighter than earth and spread over a quarter second.</summary>
    static AudioClip Gravel(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.4f, seed);
        var r = b.Random;
        var crunch = b.Layer(0.3f).Pulses(r.Range(500f, 700f), 150f, jitter: 0.9f).BandPass(r.Range(2000f, 2600f), 1.5f)
            .Envelope(new Adsr(0.02f, 0.08f, 0.5f, 0.15f));
        var stones = Crackle(b, 0.25f, 120f, 40f, 1600f).Decay(0.2f);
        var weight = Thump(b, 0.12f, 100f, 60f, 0.05f);
        return b.Put(crunch, 0f, 1f).Put(stones, 0.01f, 0.6f).Put(weight, 0f, 0.3f)
            .Finish(m => m.HighPass(150f).LowPass(7000f).FadeOut(0.04f).Normalise(0.75f)).Build();
    }

    /// <summary>Carpet: a soft, dull pad of a step, all body and no edge.</summary>
    static AudioClip Carpet(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.3f, seed);
        var r = b.Random;
        var pad = Thump(b, 0.15f, r.Range(90f, 110f), 55f, 0.08f);
        var fibre = b.Layer(0.15f).Pink().LowPass(r.Range(700f, 900f)).Envelope(new Adsr(0.01f, 0.05f, 0.3f, 0.08f));
        return b.Put(pad, 0f, 1f).Put(fibre, 0.005f, 0.8f)
            .Finish(m => m.LowPass(1500f).FadeOut(0.03f).Normalise(0.55f)).Build();
    }

    /// <summary>
    /// The nightmare's concrete: the same hard step, but the floor is tacky, so the sole peels off it with a wet
    /// tearing that speeds up as it lets go.
    /// </summary>
    static AudioClip Sticky(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.6f, seed);
        var r = b.Random;
        var heel = Knock(b, r.Range(1000f, 1300f), 1.5f, 0.02f);
        var squelch = b.Layer(0.1f).Pink().ResonantLowPass(1800f, 500f, 3f).Decay(0.06f);
        var peel = b.Layer(0.3f).Pulses(r.Range(80f, 110f), r.Range(400f, 600f), jitter: 0.5f).BandPass(1400f, 2600f, 2.5f).Normalise(1f)
            .Add(b.Layer(0.3f).Pink(0.2f).BandPass(900f, 2000f, 2f))
            .Envelope(new Adsr(0.15f, 0.1f, 0.5f, 0.05f));
        var weight = Thump(b, 0.1f, 110f, 60f, 0.05f);
        return b.Put(heel, 0f, 1f).Put(weight, 0f, 0.5f).Put(squelch, 0.01f, 0.6f).Put(peel, 0.2f, 0.8f)
            .Finish(m => m.Reverb(0.6f, 0.2f, 0.4f).FadeOut(0.04f).Normalise(0.8f)).Build();
    }
}
