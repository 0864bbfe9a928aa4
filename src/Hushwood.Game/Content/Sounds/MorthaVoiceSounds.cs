using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// Mortha's sounds: her muttering, her laugh and her humming, her heavy tread on boards and gravel, the washing-up
/// at the sink, her tune on the piano, the hunt music that rises while she is after the player, and the attic
/// planks she kicks away; and Roderu's tread, made the same way but his own, so nobody takes his steps for hers.
/// Seeds 400 to 449.
/// </summary>
internal static class MorthaVoiceSounds
{
    public const string Talk = "morthaTalk";
    public const string Laugh = "morthaLaugh";
    public const string Hum = "morthaHum";
    public const string Step = "footstepMortha";
    public const string GravelStep = "footstepGrusMortha";
    public const string Dishes = "diskSound";
    public const string PianoTune = "morthaPianoTune";
    public const string HuntMusic = "morthaHuntMusic";
    public const string Plank = "taBortPlanka";
    public const string RoderuStep = "footstepRoderu";
    public const string RoderuGravelStep = "footstepGrusRoderu";

    public const int TalkTakes = 3, LaughTakes = 2, StepTakes = 4, GravelTakes = 3;

    // the mouth shapes of her vowels, loudest resonance first: a dark "o", an open "a", a flat "e", a closed hum
    static readonly float[] O = { 450f, 800f, 2600f };
    static readonly float[] A = { 750f, 1200f, 2700f };
    static readonly float[] E = { 500f, 1900f, 2600f };
    static readonly float[] M = { 260f, 1000f, 2200f };

    public static void Register(Action<string, Func<AudioClip>> add)
    {
        for (int i = 0; i < TalkTakes; i++) { int take = i; add(Talk + take, () => Muttering(Talk + take, take, 400 + take)); }
        for (int i = 0; i < LaughTakes; i++) { int take = i; add(Laugh + take, () => Laughing(Laugh + take, take, 405 + take)); }
        add(Hum, () => Humming(Hum, 408));
        for (int i = 0; i < StepTakes; i++) { int take = i; add(Step + take, () => Tread(Step + take, 410 + take)); }
        for (int i = 0; i < GravelTakes; i++) { int take = i; add(GravelStep + take, () => GravelTread(GravelStep + take, 415 + take)); }
        add(Dishes, () => WashingUp(420));
        add(PianoTune, () => Tune(421));
        add(HuntMusic, () => Hunt(422));
        add(Plank, () => PlankFalls(423));
        for (int i = 0; i < StepTakes; i++) { int take = i; add(RoderuStep + take, () => Tread(RoderuStep + take, 430 + take)); }
        for (int i = 0; i < GravelTakes; i++) { int take = i; add(RoderuGravelStep + take, () => GravelTread(RoderuGravelStep + take, 435 + take)); }
    }

    /// <summary>A few low syllables under her breath, the pitch sinking as if she grumbles to herself.</summary>
    static AudioClip Muttering(string name, int take, int seed)
    {
        var b = new SoundBuilder(name, 2.2f, seed);
        var r = b.Random;
        var vowels = new[] { O, A, E, M };
        float t = 0.05f, pitch = r.Range(165f, 185f);
        int syllables = 4 + take;
        for (int i = 0; i < syllables && t < 1.8f; i++)
        {
            float length = r.Range(0.14f, 0.3f);
            float from = pitch * r.Range(0.95f, 1.08f), to = from * r.Range(0.82f, 0.95f);
            var syllable = Voice(b, length, from, to, vowels[r.Range(0, vowels.Length)], 5.5f, 0.015f)
                .Envelope(new Adsr(0.03f, 0.05f, 0.8f, 0.06f));
            b.Put(syllable, t, r.Range(0.55f, 0.8f));
            t += length + r.Range(0.03f, 0.12f);
            pitch *= 0.97f;
        }
        var breath = b.Layer(0.4f).Pink().BandPass(1500f, 1.2f).Envelope(new Adsr(0.15f, 0.1f, 0.5f, 0.15f));
        return b.Put(breath, t, 0.15f).Finish(m => m.Reverb(0.6f, 0.15f, 0.5f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }

    /// <summary>A dry, throaty laugh: short breathy bursts falling in pitch, the last one drawn out.</summary>
    static AudioClip Laughing(string name, int take, int seed)
    {
        var b = new SoundBuilder(name, 2f, seed);
        var r = b.Random;
        float pitch = r.Range(230f, 260f) + take * 20f;
        float t = 0.03f;
        int bursts = 5 + take;
        for (int i = 0; i < bursts; i++)
        {
            bool last = i == bursts - 1;
            float length = last ? 0.45f : r.Range(0.09f, 0.13f);
            var ha = Voice(b, length, pitch, pitch * (last ? 0.7f : 0.9f), A, 7f, 0.03f).Envelope(new Adsr(0.01f, 0.04f, 0.6f, last ? 0.3f : 0.04f));
            var air = b.Layer(length).White().BandPass(1800f, 1.5f).Envelope(new Adsr(0.005f, 0.05f, 0.4f, 0.04f));
            b.Put(ha, t, 0.8f).Put(air, t, 0.3f);
            t += length + r.Range(0.04f, 0.07f);
            pitch *= 0.94f;
        }
        return b.Finish(m => m.SoftClip(1.3f).Reverb(0.8f, 0.2f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }

    /// <summary>A tuneless lullaby hummed through closed lips, sliding between a few low notes.</summary>
    static AudioClip Humming(string name, int seed)
    {
        var b = new SoundBuilder(name, 3.2f, seed);
        float[] notes = { 196f, 185f, 174.6f, 185f, 164.8f };
        float t = 0.05f;
        foreach (var n in notes)
        {
            var note = Voice(b, 0.55f, n, n * 0.99f, M, 5f, 0.02f).Envelope(new Adsr(0.08f, 0.1f, 0.85f, 0.12f));
            b.Put(note, t, 0.7f);
            t += 0.58f;
        }
        return b.Finish(m => m.Reverb(1f, 0.2f, 0.5f).FadeOut(0.25f).Normalise(0.85f)).Build();
    }

    /// <summary>A heavy heel coming down on old boards, the board answering with a dull knock.</summary>
    static AudioClip Tread(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.45f, seed);
        var r = b.Random;
        var heel = Thump(b, 0.3f, r.Range(95f, 115f), r.Range(45f, 55f), 0.09f);
        var board = Knock(b, r.Range(280f, 380f), 3f, 0.07f, 0.3f);
        var scuff = b.Layer(0.12f).Pink().BandPass(900f, 1.3f).Envelope(new Adsr(0.01f, 0.04f, 0.3f, 0.05f));
        return b.Put(heel, 0f, 1f).Put(board, 0.005f, 0.55f).Put(scuff, 0f, 0.2f)
            .Finish(m => m.Reverb(0.4f, 0.15f, 0.6f).FadeOut(0.08f).Normalise(0.9f)).Build();
    }

    /// <summary>A heavy shoe grinding into gravel.</summary>
    static AudioClip GravelTread(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.5f, seed);
        var r = b.Random;
        var crunch = Crackle(b, 0.35f, r.Range(300f, 400f), 60f, r.Range(2500f, 3200f), 1.2f).Decay(0.15f);
        var heel = Thump(b, 0.25f, 80f, 40f, 0.07f);
        return b.Put(crunch, 0f, 0.9f).Put(heel, 0f, 0.6f).Finish(m => m.FadeOut(0.08f).Normalise(0.9f)).Build();
    }

    /// <summary>Washing up: water lapping in the basin and plates knocking against each other.</summary>
    static AudioClip WashingUp(int seed)
    {
        var b = new SoundBuilder(Dishes, 4f, seed);
        var r = b.Random;
        var water = b.Layer(4f).Pink().BandPass(700f, 1800f, 1.1f).Tremolo(r.Range(2.5f, 3.5f), 0.6f).Envelope(new Adsr(0.3f, 0.2f, 0.9f, 0.5f));
        b.Put(water, 0f, 0.45f);
        for (int i = 0; i < 6; i++) b.Put(Clank(b, r.Range(1800f, 2600f), 0.12f), r.Range(0.2f, 3.3f), r.Range(0.3f, 0.6f));
        b.Put(Bubbles(b, 1.2f, 8, 500f, 1200f), r.Range(0.5f, 2.5f), 0.3f);
        return b.Finish(m => m.Reverb(0.7f, 0.2f, 0.5f).FadeOut(0.4f).Normalise(0.8f)).Build();
    }

    /// <summary>A slow phrase in a minor key on an out-of-tune upright, each note a little sour.</summary>
    static AudioClip Tune(int seed)
    {
        var b = new SoundBuilder(PianoTune, 5f, seed);
        var r = b.Random;
        // A minor, falling to its leading note and back: the shape of an old nursery song
        float[] melody = { 440f, 523.3f, 493.9f, 440f, 415.3f, 440f };
        float[] bass = { 110f, 110f, 82.4f, 82.4f, 103.8f, 110f };
        for (int i = 0; i < melody.Length; i++)
        {
            float at = 0.05f + i * 0.7f;
            var key = Harmonics(b.Layer(1.6f), melody[i] * r.Range(0.995f, 1.005f), 1f, 6, ring: 1.4f)
                .Add(Harmonics(b.Layer(1.6f), melody[i] * 1.004f, 0.5f, 4, ring: 1.2f));
            var low = Harmonics(b.Layer(1.6f), bass[i], 0.8f, 5, ring: 1.6f);
            var hammer = Knock(b, 2500f, 2f, 0.01f, 0.05f);
            b.Put(key.FadeOut(0.3f), at, 0.7f).Put(low.FadeOut(0.3f), at, 0.4f).Put(hammer, at, 0.08f);
        }
        return b.Finish(m => m.Reverb(1.4f, 0.3f, 0.4f).FadeOut(0.6f).Normalise(0.85f)).Build();
    }

    /// <summary>
    /// The hunt: a heartbeat under a low string swell that grows and eases back every bar, with a scraping high
    /// tremolo on top. One bar long; the swell is back to nothing at its end, so it loops without a jump.
    /// </summary>
    static AudioClip Hunt(int seed)
    {
        const float bar = 4.8f;
        var b = new SoundBuilder(HuntMusic, bar, seed);
        var r = b.Random;
        float root = r.Range(54f, 56f);
        var strings = b.Layer(bar)
            .Tone(Waveform.Saw, root, 0.5f).Tone(Waveform.Saw, root * 1.0595f, 0.4f).Tone(Waveform.Saw, root * 1.5f, 0.3f)
            .ResonantLowPass(600f, 1400f, 1.2f).Tremolo(6f, 0.3f);
        Swell(strings);
        var scrape = b.Layer(bar).Tone(Waveform.Saw, root * 8f, root * 8.4f, 0.3f).BandPass(root * 8f, 4f).Tremolo(11f, 0.8f);
        Swell(scrape);
        b.Put(strings, 0f, 0.6f).Put(scrape, 0f, 0.2f);
        for (int beat = 0; beat < 4; beat++)
        {
            float at = beat * 1.2f;
            b.Put(Thump(b, 0.25f, 70f, 38f, 0.08f), at, 0.9f).Put(Thump(b, 0.25f, 62f, 35f, 0.07f), at + 0.28f, 0.65f);
        }
        return b.Finish(m => m.SoftClip(1.5f).FadeIn(0.02f).FadeOut(0.3f).Normalise(0.9f)).Build();

        static void Swell(Signal s)
        {
            var x = s.Span;
            for (int i = 0; i < x.Length; i++) x[i] *= MathF.Pow(MathF.Sin(MathF.PI * i / x.Length), 0.7f);
        }
    }

    /// <summary>A loose plank knocked over: a wooden clatter and a hollow bounce.</summary>
    static AudioClip PlankFalls(int seed)
    {
        var b = new SoundBuilder(Plank, 1.2f, seed);
        var r = b.Random;
        b.Put(Knock(b, r.Range(300f, 360f), 4f, 0.12f, 0.4f), 0f, 1f).Put(Thump(b, 0.4f, 120f, 60f, 0.12f), 0f, 0.7f);
        b.Put(Knock(b, r.Range(380f, 450f), 5f, 0.08f, 0.3f), 0.22f, 0.5f).Put(Knock(b, r.Range(420f, 500f), 5f, 0.06f, 0.25f), 0.38f, 0.3f);
        return b.Finish(m => m.Reverb(0.8f, 0.25f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }
}
