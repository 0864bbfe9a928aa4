using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>Things taken into the hand: a small object, the heavy crowbar, a bunch of keys, the sloshing gas can, a manual leafed through.</summary>
internal static class PickUpSounds
{
    public const string Object = "plockaUppObject";
    public const string Crowbar = "plockaUppCrowbar";
    public const string Key = "plockaUppNyckel";
    public const string GasCan = "plockaUppGascan";
    public const string Manual = "readHeliManual";

    /// <summary>A hand closing on something: a scuff of the surface, the knock of the thing lifted off it.</summary>
    public static AudioClip Thing(int seed)
    {
        var b = new SoundBuilder(Object, 0.35f, seed);
        var r = b.Random;
        var scuff = Rustle(b, 0.15f, 1800f, 3200f);
        var lift = Knock(b, r.Range(700f, 900f), 2.5f, 0.03f);
        return b.Put(scuff, 0f, 0.5f).Put(lift, 0.05f, 0.9f)
            .Finish(m => m.Reverb(0.3f, 0.08f, 0.4f).FadeOut(0.04f).Normalise(0.7f)).Build();
    }

    /// <summary>The iron bar scraped off the floor and ringing once in the hand.</summary>
    public static AudioClip HeavyBar(int seed)
    {
        var b = new SoundBuilder(Crowbar, 0.8f, seed);
        var r = b.Random;
        var scrape = b.Layer(0.2f).White().BandPass(1200f, 2600f, 3f).Envelope(new Adsr(0.02f, 0.06f, 0.5f, 0.1f));
        var ring = Clank(b, r.Range(330f, 380f), 0.35f);
        return b.Put(scrape, 0f, 0.5f).Put(ring, 0.12f, 1f)
            .Finish(m => m.Reverb(0.4f, 0.12f, 0.45f).FadeOut(0.08f).Normalise(0.8f)).Build();
    }

    /// <summary>Keys on their ring jingling as they are scooped up.</summary>
    public static AudioClip Keys(int seed)
    {
        var b = new SoundBuilder(Key, 0.5f, seed);
        var r = b.Random;
        var jingle = b.Layer(0.4f);
        for (int i = 0; i < 6; i++) jingle.Add(Clank(b, r.Range(2400f, 3600f), 0.04f), r.Range(0f, 0.3f), r.Range(0.3f, 1f));
        return b.Put(jingle, 0f, 0.9f)
            .Finish(m => m.Reverb(0.3f, 0.08f, 0.45f).FadeOut(0.06f).Normalise(0.7f)).Build();
    }

    /// <summary>The can's tin knocked by the hand and the fuel inside slapping from side to side.</summary>
    public static AudioClip SloshingCan(int seed)
    {
        var b = new SoundBuilder(GasCan, 0.9f, seed);
        var r = b.Random;
        var tin = Knock(b, r.Range(380f, 440f), 4f, 0.08f);
        var slosh = b.Layer(0.6f).Pink().LowPass(900f).Tremolo(r.Range(4f, 6f), 0.8f).Envelope(new Adsr(0.08f, 0.2f, 0.5f, 0.25f));
        return b.Put(tin, 0f, 0.8f).Put(slosh, 0.06f, 0.7f)
            .Finish(m => m.Reverb(0.35f, 0.1f, 0.4f).FadeOut(0.08f).Normalise(0.75f)).Build();
    }

    /// <summary>A booklet opened and three pages turned.</summary>
    public static AudioClip PagesTurned(int seed)
    {
        var b = new SoundBuilder(Manual, 1.1f, seed);
        var r = b.Random;
        var cover = Knock(b, 500f, 1.5f, 0.03f);
        b.Put(cover, 0f, 0.6f);
        for (int i = 0; i < 3; i++) b.Put(Rustle(b, 0.18f, r.Range(2500f, 3000f), r.Range(4500f, 5500f), 1.5f), 0.15f + i * 0.28f, 0.7f);
        return b.Finish(m => m.Reverb(0.25f, 0.06f, 0.3f).FadeOut(0.08f).Normalise(0.6f)).Build();
    }
}
