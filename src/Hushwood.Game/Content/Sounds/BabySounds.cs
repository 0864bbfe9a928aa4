using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The baby creature's own sounds: its wet breathing, the giggles and cries it lets out as it goes about, the
/// shriek when it sees the player, the snap of its bite, its death, the slap of its hands on the ground.
/// </summary>
internal static class BabySounds
{
    public const string Breath = "babyBreath";
    public const string See = "babySee";
    public const string Bite = "babyBiteSnap";
    public const string Die = "babyDie";
    public const string Giggle = "babyGiggle";
    public const string Cry = "babyCry";
    public const string Step = "babyHandStep";
    public const int GiggleTakes = 3, CryTakes = 2, StepTakes = 4;

    /// <summary>Every recipe of this file with its seed (2500..2549), and whether it loops.</summary>
    public static IEnumerable<(string name, Func<AudioClip> make, bool loop)> All()
    {
        yield return (Breath, () => Breathing(2500), true);
        yield return (See, () => Shriek(2501), false);
        yield return (Bite, () => Snap(2502), false);
        yield return (Die, () => Death(2503), false);
        for (int i = 0; i < GiggleTakes; i++) { int t = i; yield return (Giggle + t, () => Giggling(Giggle + t, 2510 + t), false); }
        for (int i = 0; i < CryTakes; i++) { int t = i; yield return (Cry + t, () => Crying(Cry + t, 2520 + t), false); }
        for (int i = 0; i < StepTakes; i++) { int t = i; yield return (Step + t, () => Slap(Step + t, 2530 + t), false); }
    }

    /// <summary>Quick, wet breaths through a small throat, a rattle on each one in: a loop of four.</summary>
    static AudioClip Breathing(int seed)
    {
        const float seconds = 3.2f;
        var b = new SoundBuilder(Breath, seconds, seed);
        var r = b.Random;
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.8f;
            var inhale = b.Layer(0.35f).White().BandPass(1400f, 2600f, 2.5f).Envelope(new Adsr(0.1f, 0.1f, 0.6f, 0.12f));
            var rattle = b.Layer(0.3f).Pink().BandPass(r.Range(350f, 450f), 4f).Tremolo(r.Range(28f, 36f), 0.9f).Envelope(new Adsr(0.05f, 0.1f, 0.5f, 0.1f));
            var exhale = b.Layer(0.3f).White().BandPass(2400f, 1200f, 2f).Envelope(new Adsr(0.02f, 0.1f, 0.4f, 0.15f));
            b.Put(inhale, at, 0.7f).Put(rattle, at + 0.05f, 0.45f).Put(exhale, at + 0.4f, 0.5f);
        }
        return b.Finish(m => m.Reverb(0.4f, 0.12f, 0.5f).Normalise(0.7f)).Build();
    }

    /// <summary>A high, delighted shriek that cracks into a giggle: it has seen him.</summary>
    static AudioClip Shriek(int seed)
    {
        var b = new SoundBuilder(See, 1.6f, seed);
        var r = b.Random;
        float p = r.Range(640f, 700f);
        var cry = Voice(b, 0.7f, p, p * 1.7f, [1400f, 2900f, 4200f], 16f, 0.06f).Envelope(new Adsr(0.02f, 0.2f, 0.7f, 0.2f));
        b.Put(cry, 0f, 1f);
        for (int i = 0; i < 5; i++)
        {
            float q = p * (1.4f - i * 0.08f);
            var ha = Voice(b, 0.1f, q, q * 0.85f, [1300f, 2800f], 9f, 0.03f).Envelope(new Adsr(0.005f, 0.03f, 0.6f, 0.05f));
            b.Put(ha, 0.72f + i * 0.14f, 0.7f - i * 0.1f);
        }
        return b.Finish(m => m.SoftClip(1.6f).Reverb(0.9f, 0.25f, 0.4f).FadeOut(0.15f).Normalise(0.92f)).Build();
    }

    /// <summary>The bite: a hiss, teeth snapping shut, a wet tear and a grunt of effort.</summary>
    static AudioClip Snap(int seed)
    {
        var b = new SoundBuilder(Bite, 1.3f, seed);
        var r = b.Random;
        var hiss = b.Layer(0.3f).White().BandPass(3500f, 2f).Envelope(new Adsr(0.05f, 0.1f, 0.6f, 0.1f));
        var snap = Knock(b, r.Range(1800f, 2200f), 4f, 0.02f, 0.1f);
        var tear = b.Layer(0.45f).White().BandPass(900f, 2400f, 1.6f).Envelope(new Adsr(0.01f, 0.15f, 0.4f, 0.2f));
        var wet = Bubbles(b, 0.4f, 8, 300f, 900f);
        var grunt = Voice(b, 0.35f, 420f, 330f, [900f, 2200f], 7f, 0.05f).Envelope(new Adsr(0.02f, 0.1f, 0.5f, 0.15f));
        return b.Put(hiss, 0f, 0.5f).Put(snap, 0.28f, 1f).Put(tear, 0.32f, 0.7f).Put(wet, 0.35f, 0.4f).Put(grunt, 0.45f, 0.6f)
            .Finish(m => m.SoftClip(1.5f).Reverb(0.6f, 0.15f, 0.5f).FadeOut(0.2f).Normalise(0.95f)).Build();
    }

    /// <summary>Its death: a thin wail that rises, chokes and gurgles away.</summary>
    static AudioClip Death(int seed)
    {
        var b = new SoundBuilder(Die, 2.6f, seed);
        var r = b.Random;
        float p = r.Range(560f, 600f);
        var wail = Voice(b, 1.3f, p, p * 1.5f, [1200f, 2600f, 3900f], 11f, 0.08f).Envelope(new Adsr(0.05f, 0.3f, 0.8f, 0.3f));
        var choke = Voice(b, 0.8f, p * 0.8f, p * 0.35f, [700f, 1700f], 19f, 0.12f).Envelope(new Adsr(0.01f, 0.2f, 0.5f, 0.5f));
        var gurgle = Bubbles(b, 1.1f, 18, 150f, 600f);
        return b.Put(wail, 0f, 1f).Put(choke, 1.2f, 0.7f).Put(gurgle, 1.4f, 0.5f)
            .Finish(m => m.SoftClip(1.4f).Reverb(1.2f, 0.3f, 0.4f).FadeOut(0.4f).Normalise(0.92f)).Build();
    }

    /// <summary>A giggle: a run of short, high, breathy bursts, too many of them.</summary>
    static AudioClip Giggling(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.6f, seed);
        var r = b.Random;
        int bursts = r.Range(5, 9);
        float p = r.Range(700f, 820f);
        for (int i = 0; i < bursts; i++)
        {
            float q = p * (1.1f - 0.25f * i / bursts) * r.Range(0.95f, 1.06f);
            var hee = Voice(b, 0.09f, q * 1.05f, q * 0.92f, [1500f, 3100f, 4300f], 10f, 0.04f).Envelope(new Adsr(0.005f, 0.03f, 0.6f, 0.04f));
            var air = b.Layer(0.07f).White().BandPass(3200f, 1.5f).Decay(0.04f);
            float at = 0.05f + i * r.Range(0.11f, 0.15f);
            b.Put(hee, at, 0.9f - 0.4f * i / bursts).Put(air, at, 0.2f);
        }
        return b.Finish(m => m.Reverb(0.8f, 0.25f, 0.4f).FadeOut(0.2f).Normalise(0.85f)).Build();
    }

    /// <summary>A cry: a newborn's wail gone hoarse, on and off.</summary>
    static AudioClip Crying(string name, int seed)
    {
        var b = new SoundBuilder(name, 2.4f, seed);
        var r = b.Random;
        float p = r.Range(430f, 500f);
        for (int i = 0; i < 2; i++)
        {
            var wah = Voice(b, 0.85f, p * (1f + 0.1f * i), p * 1.35f, [1100f, 2500f, 3600f], 6f, 0.07f).Envelope(new Adsr(0.08f, 0.25f, 0.7f, 0.3f));
            var rasp = b.Layer(0.85f).White().BandPass(2200f, 3f).Tremolo(r.Range(40f, 50f), 0.8f).Envelope(new Adsr(0.1f, 0.2f, 0.5f, 0.3f));
            b.Put(wah, i * 1.15f, 0.9f).Put(rasp, i * 1.15f, 0.2f);
        }
        return b.Finish(m => m.SoftClip(1.3f).Reverb(1.1f, 0.3f, 0.4f).FadeOut(0.3f).Normalise(0.85f)).Build();
    }

    /// <summary>A small bare hand slapping down on the ground.</summary>
    static AudioClip Slap(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.25f, seed);
        var r = b.Random;
        var slap = b.Layer(0.06f).White().BandPass(r.Range(1200f, 1800f), 1.2f).Decay(0.025f);
        var thud = Thump(b, 0.1f, r.Range(160f, 200f), 90f, 0.04f);
        return b.Put(slap, 0f, 1f).Put(thud, 0f, 0.6f).Finish(m => m.FadeOut(0.05f).Normalise(0.8f)).Build();
    }
}
