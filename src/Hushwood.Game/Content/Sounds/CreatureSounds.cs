using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The creatures of the house: the big spider's hiss as it sees him, its shriek as it bites, its death rattle, the
/// scrabble of the small spiders' legs, the hatch slamming down on the nest, the crow's caw and wing beats, the
/// rats' squeaks, the water thing's gurgle and its splash, and the ghost's breath of a whisper.
/// </summary>
internal static class CreatureSounds
{
    public const string SpiderSee = "spiderSee";
    public const string SpiderAttack = "SpiderAttack";
    public const string SpiderDie = "SpiderDie";
    public const string SmallSpiderScuttle = "smallSpiderScuttle";
    public const string SmallSpiderJump = "smallSpiderJump";
    public const string HatchFalls = "luckaFaller";
    public const string CrowShot = "crowShootLjud";
    public const string CageDoor = "burDoorOpen";
    public const string RatSqueak = "ratNoise";
    public const string RatShriek = "ratNoise2";
    public const string MonsterGurgle = "monsterSound";
    public const string MonsterSplash = "monsterSplashSound";
    public const string GhostWhisper = "pallidoraWhisper";

    public static IEnumerable<(string name, Func<AudioClip> make, bool loop)> All()
    {
        yield return (SpiderSee, () => Hiss(SpiderSee, 701, 1.1f), false);
        yield return (SpiderAttack, () => Shriek(702), false);
        yield return (SpiderDie, () => DeathRattle(703), false);
        yield return (SmallSpiderScuttle, () => Scuttle(704), true);
        yield return (SmallSpiderJump, () => Hiss(SmallSpiderJump, 705, 0.3f), false);
        yield return (HatchFalls, () => HatchSlam(706), false);
        yield return (CrowShot, () => Caw(707), false);
        yield return (CageDoor, () => Hinge(708), false);
        yield return (RatSqueak, () => Squeak(RatSqueak, 709, 3, 0.6f), false);
        yield return (RatShriek, () => Squeak(RatShriek, 710, 6, 0.9f), false);
        yield return (MonsterGurgle, () => Gurgle(711), true);
        yield return (MonsterSplash, () => Splash(712), false);
        yield return (GhostWhisper, () => Whisper(713), true);
    }

    /// <summary>A dry hiss through mandibles, a rasp of legs under it.</summary>
    static AudioClip Hiss(string name, int seed, float seconds)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var hiss = b.Layer(seconds * 0.9f).White().BandPass(4500f, 1.6f).Tremolo(38f, 0.5f).Envelope(new Adsr(0.03f, 0.1f, 0.7f, seconds * 0.4f));
        var rasp = Crackle(b, seconds * 0.8f, 60f, 25f, 2500f);
        return b.Put(hiss, 0f, 1f).Put(rasp, 0.05f, 0.45f).Finish(m => m.Reverb(0.4f, 0.12f, 0.4f).FadeOut(0.1f).Normalise(0.9f)).Build();
    }

    /// <summary>The bite: a shrill chittering scream over a wet clack of fangs.</summary>
    static AudioClip Shriek(int seed)
    {
        var b = new SoundBuilder(SpiderAttack, 1.4f, seed);
        var scream = b.Layer(1.2f).Tone(Waveform.Saw, 1900f, 1300f, 0.6f).White(0.4f).BandPass(2600f, 2f).Tremolo(46f, 0.8f).Decay(0.6f);
        var clack = Knock(b, 1800f, 4f, 0.04f);
        var wet = b.Layer(0.5f).Brown().LowPass(700f).Decay(0.2f);
        return b.Put(clack, 0f, 1f).Put(scream, 0.03f, 0.9f).Put(clack, 0.12f, 0.7f).Put(wet, 0.1f, 0.5f)
            .Finish(m => m.Reverb(0.5f, 0.15f, 0.4f).FadeOut(0.15f).Normalise(0.95f)).Build();
    }

    /// <summary>Its death: a falling rattle that slows and a last hiss.</summary>
    static AudioClip DeathRattle(int seed)
    {
        var b = new SoundBuilder(SpiderDie, 2.2f, seed);
        var rattle = Crackle(b, 1.8f, 50f, 6f, 1600f);
        var groan = b.Layer(1.6f).Tone(Waveform.Saw, 420f, 140f, 0.5f).BandPass(900f, 1.5f).Decay(0.9f);
        var last = b.Layer(0.8f).White().BandPass(3800f, 1.8f).Decay(0.5f);
        return b.Put(rattle, 0f, 0.8f).Put(groan, 0.05f, 0.6f).Put(last, 1.3f, 0.5f).Finish(m => m.Reverb(0.6f, 0.15f, 0.4f).FadeOut(0.3f).Normalise(0.9f)).Build();
    }

    /// <summary>Tiny legs scrabbling on stone, looping.</summary>
    static AudioClip Scuttle(int seed)
    {
        var b = new SoundBuilder(SmallSpiderScuttle, 1.2f, seed);
        var ticks = Crackle(b, 1.2f, 70f, 70f, 5200f, 2.5f);
        return b.Put(ticks, 0f, 0.5f).Finish(m => m.Normalise(0.5f)).Build();
    }

    /// <summary>The hatch let go: a scrape down its runners and a heavy iron slam.</summary>
    static AudioClip HatchSlam(int seed)
    {
        var b = new SoundBuilder(HatchFalls, 1.4f, seed);
        var r = b.Random;
        var scrape = Creak(b, 0.35f, 300f, 120f, 700f);
        var slam = Clank(b, r.Range(300f, 360f), 0.5f).Add(Thump(b, 0.4f, 110f, 50f, 0.2f), gain: 1f);
        return b.Put(scrape, 0f, 0.6f).Put(slam, 0.33f, 1f).Finish(m => m.Reverb(0.8f, 0.25f, 0.4f).FadeOut(0.1f).Normalise(0.95f)).Build();
    }

    /// <summary>A crow's harsh caw twice and the clatter of its wings.</summary>
    static AudioClip Caw(int seed)
    {
        var b = new SoundBuilder(CrowShot, 1.5f, seed);
        var caw = Voice(b, 0.32f, 620f, 480f, [1200f, 2400f, 3300f], 22f, 0.08f).Envelope(new Adsr(0.02f, 0.05f, 0.8f, 0.12f));
        var caw2 = Voice(b, 0.28f, 580f, 430f, [1150f, 2300f, 3200f], 24f, 0.09f).Envelope(new Adsr(0.02f, 0.05f, 0.8f, 0.1f));
        var wings = b.Layer(0.9f).Pink().BandPass(500f, 1.2f).Tremolo(9f, 0.95f).Decay(0.6f);
        return b.Put(caw, 0f, 1f).Put(caw2, 0.42f, 0.9f).Put(wings, 0.1f, 0.6f).Finish(m => m.Reverb(0.7f, 0.2f, 0.4f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }

    /// <summary>A rusty cage door swinging open.</summary>
    static AudioClip Hinge(int seed)
    {
        var b = new SoundBuilder(CageDoor, 0.9f, seed);
        var creak = Creak(b, 0.7f, 90f, 240f, 1300f);
        return b.Put(creak, 0f, 1f).Put(Clank(b, 1700f, 0.1f), 0.7f, 0.4f).Finish(m => m.Reverb(0.4f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>Sharp high squeaks, one after another.</summary>
    static AudioClip Squeak(string name, int seed, int count, float seconds)
    {
        var b = new SoundBuilder(name, seconds + 0.2f, seed);
        var r = b.Random;
        float at = 0f;
        for (int i = 0; i < count; i++)
        {
            float len = r.Range(0.05f, 0.1f), top = r.Range(3200f, 4400f);
            var s = b.Layer(len).Tone(Waveform.Triangle, top * 0.8f, top, 0.8f).Envelope(new Adsr(0.005f, 0.02f, 0.6f, len * 0.5f));
            b.Put(s, at, r.Range(0.7f, 1f));
            at += len + r.Range(0.02f, seconds / count);
        }
        return b.Finish(m => m.Reverb(0.3f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.85f)).Build();
    }

    /// <summary>Something big breathing under water: slow bubbles and a deep throat.</summary>
    static AudioClip Gurgle(int seed)
    {
        var b = new SoundBuilder(MonsterGurgle, 3f, seed);
        var bubbles = Bubbles(b, 3f, 18, 90f, 320f);
        var throat = b.Layer(3f).Tone(Waveform.Saw, 48f, 0.5f).LowPass(240f).Tremolo(1.3f, 0.7f);
        return b.Put(bubbles, 0f, 0.8f).Put(throat, 0f, 0.6f).Finish(m => m.Reverb(1f, 0.2f, 0.5f).Normalise(0.8f)).Build();
    }

    /// <summary>A body breaking the surface: a heavy plunge and the water falling back.</summary>
    static AudioClip Splash(int seed)
    {
        var b = new SoundBuilder(MonsterSplash, 2.4f, seed);
        var plunge = Thump(b, 0.6f, 90f, 40f, 0.3f);
        var spray = b.Layer(1.8f).White().BandPass(1800f, 0.8f).Envelope(new Adsr(0.01f, 0.2f, 0.4f, 1.2f));
        var fall = Bubbles(b, 1.8f, 26, 300f, 1200f);
        return b.Put(plunge, 0f, 1f).Put(spray, 0.02f, 0.8f).Put(fall, 0.4f, 0.5f).Finish(m => m.Reverb(0.8f, 0.2f, 0.5f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>A child's breath of a whisper, hardly a voice, looping slowly.</summary>
    static AudioClip Whisper(int seed)
    {
        var b = new SoundBuilder(GhostWhisper, 4f, seed);
        var breath = b.Layer(4f).Pink().BandPass(1400f, 3400f, 2.5f).Tremolo(0.6f, 0.9f);
        var hum = Voice(b, 2.2f, 330f, 300f, [800f, 1700f], 4f, 0.02f).Envelope(new Adsr(0.8f, 0.3f, 0.5f, 0.8f));
        return b.Put(breath, 0f, 0.5f).Put(hum, 1f, 0.25f).Finish(m => m.Reverb(1.5f, 0.4f, 0.5f).FadeIn(0.3f).FadeOut(0.3f).Normalise(0.6f)).Build();
    }
}
