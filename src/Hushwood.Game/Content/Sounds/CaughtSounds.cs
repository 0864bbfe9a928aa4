using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The sounds of a lost game and of the torture cabinet: the captors' laughs, the water, the baby, the chair.</summary>
internal static class CaughtSounds
{
    public const string CabinetSlam = "tortyrSlam";
    public const string MorthaLaugh = "morthaLaugh";
    public const string MorthaLaugh2 = "morthaLaugh2";
    public const string RoderuLaugh = "roderuLaugh";
    public const string RoderuGrunt = "roderuSound";
    public const string MonsterSplash = "monsterSplash";
    public const string MonsterAttack = "monsterAttack";
    public const string BabyScream = "babyScream";
    public const string BabyEat = "babyEat";
    public const string Hit = "hitTak";
    public const string Electric = "electricBuzz";
    /// <summary>Roderu snoring in his chair, one slow breath in and out, looped while he sleeps.</summary>
    public const string RoderuSnore = "roderuSnark";

    /// <summary>Every recipe of this file with its seed (450..499), for the catalogue.</summary>
    public static IEnumerable<(string name, Func<AudioClip> make)> All()
    {
        yield return (CabinetSlam, () => Slam(450));
        yield return (MorthaLaugh, () => Laugh(MorthaLaugh, 460, 235f, 9, [750f, 1250f, 2700f], 0.19f));
        yield return (MorthaLaugh2, () => Laugh(MorthaLaugh2, 461, 250f, 12, [700f, 1150f, 2600f], 0.16f));
        yield return (RoderuLaugh, () => Laugh(RoderuLaugh, 462, 105f, 8, [550f, 950f, 2300f], 0.24f));
        yield return (RoderuGrunt, () => Grunt(463));
        yield return (MonsterSplash, () => Splash(470));
        yield return (MonsterAttack, () => Roar(471));
        yield return (BabyScream, () => Scream(480));
        yield return (BabyEat, () => Eating(481));
        yield return (Hit, () => Blow(490));
        yield return (Electric, () => Buzz(491));
        yield return (RoderuSnore, () => Snore(464));
    }

    /// <summary>Two heavy iron leaves slamming together, the spikes ringing after.</summary>
    static AudioClip Slam(int seed)
    {
        var b = new SoundBuilder(CabinetSlam, 2.2f, seed);
        var r = b.Random;
        var boom = Thump(b, 0.7f, 120f, 40f, 0.35f);
        var ring = Clank(b, r.Range(310f, 340f), 1.2f, 1.6f);
        var second = Clank(b, r.Range(450f, 480f), 0.8f, 1.2f);
        return b.Put(boom, 0f, 1f).Put(ring, 0f, 0.6f).Put(second, 0.06f, 0.45f)
            .Finish(m => m.SoftClip(1.6f).Reverb(1.4f, 0.3f, 0.4f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>A laugh: short voiced bursts, each a little lower and softer than the last, breath between them.</summary>
    static AudioClip Laugh(string name, int seed, float pitch, int bursts, float[] formants, float gap)
    {
        float seconds = bursts * gap + 0.9f;
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        for (int i = 0; i < bursts; i++)
        {
            float p = pitch * (1.15f - 0.35f * i / bursts) * r.Range(0.96f, 1.04f);
            var ha = Voice(b, gap * 0.7f, p * 1.08f, p * 0.9f, formants, 6f, 0.03f).Envelope(new Adsr(0.01f, 0.05f, 0.6f, gap * 0.35f));
            var breath = b.Layer(gap * 0.5f).White().BandPass(1800f, 1.2f).Envelope(new Adsr(0.01f, 0.05f, 0.3f, 0.08f));
            float at = i * gap + r.Range(0f, 0.02f);
            b.Put(ha, at, 1f - 0.4f * i / bursts).Put(breath, at, 0.15f);
        }
        return b.Finish(m => m.Reverb(1.1f, 0.25f, 0.5f).FadeOut(0.4f).Normalise(0.92f)).Build();
    }

    /// <summary>A man's grunt of effort and satisfaction, low and short.</summary>
    static AudioClip Grunt(int seed)
    {
        var b = new SoundBuilder(RoderuGrunt, 1.2f, seed);
        var r = b.Random;
        float p = r.Range(95f, 105f);
        var voice = Voice(b, 0.7f, p * 1.2f, p * 0.8f, [500f, 900f, 2200f], 4f, 0.02f).Envelope(new Adsr(0.03f, 0.2f, 0.6f, 0.3f));
        return b.Put(voice, 0.05f, 1f).Finish(m => m.SoftClip(1.4f).Reverb(0.8f, 0.2f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }

    /// <summary>
    /// A heavy man's snore: a rattling, throaty draw of breath (the soft palate flapping at about 30 Hz over a low
    /// voice), a hush, a long airy breath out, then quiet until the loop comes round again.
    /// </summary>
    static AudioClip Snore(int seed)
    {
        var b = new SoundBuilder(RoderuSnore, 4.4f, seed);
        var r = b.Random;
        float p = r.Range(70f, 80f);
        var throat = Voice(b, 1.5f, p * 0.9f, p * 1.1f, [380f, 700f, 1800f], 3f, 0.03f)
            .Tremolo(r.Range(26f, 32f), 0.85f).Envelope(new Adsr(0.4f, 0.3f, 0.8f, 0.5f));
        var rasp = b.Layer(1.5f).Pink().BandPass(500f, 900f, 1.5f).Tremolo(r.Range(26f, 32f), 0.9f).Envelope(new Adsr(0.4f, 0.3f, 0.7f, 0.5f));
        var breathOut = b.Layer(1.6f).Pink().BandPass(1400f, 700f, 1.1f).Envelope(new Adsr(0.2f, 0.4f, 0.6f, 0.9f));
        return b.Put(throat, 0.1f, 1f).Put(rasp, 0.1f, 0.5f).Put(breathOut, 2.0f, 0.35f)
            .Finish(m => m.SoftClip(1.2f).LowPass(3000f).FadeOut(0.3f).Normalise(0.6f)).Build();
    }

    /// <summary>Something large breaking the surface: a heavy plunge, then water running off it in bubbles.</summary>
    static AudioClip Splash(int seed)
    {
        var b = new SoundBuilder(MonsterSplash, 3f, seed);
        var plunge = b.Layer(1.2f).White().LowPass(2500f).Envelope(new Adsr(0.01f, 0.3f, 0.4f, 0.6f));
        var thud = Thump(b, 0.6f, 80f, 35f, 0.3f);
        var run = Bubbles(b, 2f, 40, 200f, 900f);
        var drip = b.Layer(2f).Pink().BandPass(1200f, 600f, 2f).Envelope(new Adsr(0.1f, 0.5f, 0.5f, 1f));
        return b.Put(thud, 0f, 0.8f).Put(plunge, 0f, 1f).Put(run, 0.4f, 0.5f).Put(drip, 0.5f, 0.3f)
            .Finish(m => m.Reverb(1.6f, 0.35f, 0.5f).FadeOut(0.4f).Normalise(0.92f)).Build();
    }

    /// <summary>The thing in the water lunging: a wet, tearing roar that drops into a growl.</summary>
    static AudioClip Roar(int seed)
    {
        var b = new SoundBuilder(MonsterAttack, 2.6f, seed);
        var r = b.Random;
        float p = r.Range(70f, 80f);
        var roar = RingModulate(Voice(b, 2f, p * 1.6f, p * 0.7f, [400f, 800f, 1800f], 9f, 0.06f), r.Range(35f, 45f))
            .Envelope(new Adsr(0.05f, 0.4f, 0.7f, 0.8f));
        var rasp = b.Layer(2f).White().BandPass(900f, 400f, 1.5f).Tremolo(23f, 0.7f).Envelope(new Adsr(0.05f, 0.3f, 0.6f, 0.8f));
        var water = Bubbles(b, 1.2f, 20, 150f, 600f);
        return b.Put(roar, 0f, 1f).Put(rasp, 0f, 0.45f).Put(water, 0.1f, 0.3f)
            .Finish(m => m.SoftClip(2.2f).Reverb(1.2f, 0.3f, 0.5f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>The baby creature's scream: a thin voice shooting up and cracking.</summary>
    static AudioClip Scream(int seed)
    {
        var b = new SoundBuilder(BabyScream, 1.8f, seed);
        var r = b.Random;
        float p = r.Range(520f, 580f);
        var cry = Voice(b, 1.4f, p, p * 1.9f, [1200f, 2600f, 3800f], 13f, 0.05f).Envelope(new Adsr(0.04f, 0.3f, 0.7f, 0.5f));
        var crack = b.Layer(1.4f).White().BandPass(3000f, 5000f, 3f).Tremolo(31f, 0.9f).Envelope(new Adsr(0.2f, 0.3f, 0.4f, 0.5f));
        return b.Put(cry, 0f, 1f).Put(crack, 0.1f, 0.25f)
            .Finish(m => m.SoftClip(1.8f).Reverb(1f, 0.25f, 0.4f).FadeOut(0.2f).Normalise(0.92f)).Build();
    }

    /// <summary>Wet eating: tearing, chewing, swallowing, over and over.</summary>
    static AudioClip Eating(int seed)
    {
        var b = new SoundBuilder(BabyEat, 3.5f, seed);
        var r = b.Random;
        for (int i = 0; i < 9; i++)
        {
            float at = i * 0.36f + r.Range(0f, 0.08f);
            var chew = b.Layer(0.25f).Pink().BandPass(r.Range(500f, 900f), 2.5f).Envelope(new Adsr(0.01f, 0.08f, 0.3f, 0.1f));
            var squelch = Bubbles(b, 0.2f, 5, 250f, 700f);
            b.Put(chew, at, r.Range(0.6f, 1f)).Put(squelch, at + 0.05f, 0.4f);
        }
        var tear = b.Layer(0.5f).White().BandPass(2000f, 700f, 1.8f).Envelope(new Adsr(0.02f, 0.2f, 0.3f, 0.2f));
        return b.Put(tear, 0.1f, 0.5f).Finish(m => m.Reverb(0.6f, 0.15f, 0.5f).FadeOut(0.3f).Normalise(0.9f)).Build();
    }

    /// <summary>A blunt, heavy blow on a body.</summary>
    static AudioClip Blow(int seed)
    {
        var b = new SoundBuilder(Hit, 1f, seed);
        var thud = Thump(b, 0.4f, 140f, 45f, 0.18f);
        var smack = b.Layer(0.1f).White().LowPass(3500f).Decay(0.03f);
        var groan = Voice(b, 0.45f, 150f, 110f, [600f, 1000f], 5f, 0.03f).Envelope(new Adsr(0.05f, 0.1f, 0.4f, 0.2f));
        return b.Put(thud, 0f, 1f).Put(smack, 0f, 0.7f).Put(groan, 0.18f, 0.3f)
            .Finish(m => m.SoftClip(1.5f).Reverb(0.7f, 0.2f, 0.5f).FadeOut(0.2f).Normalise(0.95f)).Build();
    }

    /// <summary>Current through the chair: a loud mains hum with crackling arcs over it.</summary>
    static AudioClip Buzz(int seed)
    {
        var b = new SoundBuilder(Electric, 3.5f, seed);
        var hum = b.Layer(3.2f).Tone(Waveform.Saw, 50f, 0.6f).Tone(Waveform.Square, 100f, 0.4f).Tone(Waveform.Saw, 150f, 0.3f)
            .ResonantLowPass(1800f, 2f).Tremolo(8f, 0.3f).Envelope(new Adsr(0.02f, 0.2f, 0.9f, 0.6f));
        var arcs = Crackle(b, 3.2f, 30f, 90f, 3500f);
        return b.Put(hum, 0f, 1f).Put(arcs, 0f, 0.6f)
            .Finish(m => m.SoftClip(2f).FadeOut(0.3f).Normalise(0.92f)).Build();
    }
}
