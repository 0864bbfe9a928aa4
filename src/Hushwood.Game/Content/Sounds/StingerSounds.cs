using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The dramatic moments: the catches, the caption of each new day, the end scene, the creature's cries.</summary>
internal static class StingerSounds
{
    /// <summary>
    /// Caught: a hit of low, clashing brass (two notes a semitone apart) sliding down, a shriek of metal over it,
    /// and the blow of the grab itself, all left ringing in the room.
    /// </summary>
    public static AudioClip Caught(int seed)
    {
        var b = new SoundBuilder(SoundNames.Caught, 2.6f, seed);
        var r = b.Random;
        float root = r.Range(68f, 75f);
        var cluster = b.Layer(2.2f)
            .Tone(Waveform.Saw, root, root * 0.8f, 0.6f)
            .Tone(Waveform.Saw, root * 1.0595f, root * 0.84f, 0.6f)
            .Tone(Waveform.Saw, root * 1.5f, root * 1.2f, 0.35f)
            .ResonantLowPass(3000f, 250f, 1.5f)
            .Envelope(new Adsr(0.01f, 0.4f, 0.5f, 1.2f));
        var shriek = b.Layer(1.2f).White().BandPass(3500f, 1800f, 8f).Add(b.Layer(1.2f).White().BandPass(4700f, 2600f, 9f))
            .Envelope(new Adsr(0.02f, 0.3f, 0.3f, 0.6f));
        var blow = Thump(b, 0.6f, 110f, 30f, 0.4f).Add(b.Layer(0.1f).White().LowPass(3000f).Decay(0.05f));
        return b.Put(blow, 0f, 1f).Put(cluster, 0f, 0.8f).Put(shriek, 0.01f, 0.5f)
            .Finish(m => m.SoftClip(2f).Reverb(1.8f, 0.3f, 0.4f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>
    /// Caught in the nightmare: the same blow, but it is sucked in by a backwards swell and the brass is ring
    /// modulated into something metallic and wrong, with a long, dark echo.
    /// </summary>
    public static AudioClip CaughtNightmare(int seed)
    {
        var b = new SoundBuilder(SoundNames.CaughtNightmare, 3.2f, seed);
        var r = b.Random;
        var swell = Reverse(b.Layer(0.7f).Pink().BandPass(600f, 2500f, 2f).Decay(0.4f));
        float root = r.Range(50f, 56f);
        var wrong = RingModulate(b.Layer(2.4f)
            .Tone(Waveform.Saw, root, root * 0.7f, 0.6f)
            .Tone(Waveform.Square, root * 1.414f, root * 0.9f, 0.4f)
            .ResonantLowPass(2500f, 180f, 3f), r.Range(170f, 190f))
            .Envelope(new Adsr(0.01f, 0.6f, 0.5f, 1.3f));
        var voices = b.Layer(2f).White().BandPass(900f, 300f, 12f).Add(b.Layer(2f).White().BandPass(1400f, 500f, 12f))
            .Tremolo(7f, 0.8f).Envelope(new Adsr(0.05f, 0.5f, 0.4f, 1f));
        var blow = Thump(b, 0.8f, 90f, 25f, 0.6f);
        return b.Put(swell, 0f, 0.6f).Put(blow, 0.7f, 1f).Put(wrong, 0.7f, 0.8f).Put(voices, 0.75f, 0.5f)
            .Finish(m => m.SoftClip(2.5f).Echo(0.33f, 0.35f, 0.3f).Reverb(2.4f, 0.35f, 0.6f).FadeOut(0.35f).Normalise(0.95f)).Build();
    }

    /// <summary>Caught under a bed: the bed frame wrenched aside, a hand dragging the player out over the boards, a low hit.</summary>
    public static AudioClip CaughtUnderBed(int seed)
    {
        var b = new SoundBuilder(SoundNames.CaughtUnderBed, 2.2f, seed);
        var r = b.Random;
        var wrench = Creak(b, 0.35f, 120f, 60f, r.Range(250f, 300f)).Add(Knock(b, 200f, 2.5f, 0.15f), gain: 0.8f);
        var drag = b.Layer(0.9f).Pink().BandPass(500f, 1500f, 1.4f).Tremolo(7f, 0.5f).Envelope(new Adsr(0.1f, 0.2f, 0.8f, 0.2f));
        float root = r.Range(58f, 64f);
        var hit = b.Layer(1.4f).Tone(Waveform.Saw, root, root * 0.85f, 0.6f).Tone(Waveform.Saw, root * 1.0595f, root * 0.9f, 0.6f)
            .ResonantLowPass(1800f, 200f, 1.5f).Envelope(new Adsr(0.01f, 0.3f, 0.4f, 0.8f));
        var blow = Thump(b, 0.5f, 100f, 35f, 0.35f);
        return b.Put(wrench, 0f, 1f).Put(drag, 0.25f, 0.7f).Put(blow, 0.3f, 1f).Put(hit, 0.3f, 0.7f)
            .Finish(m => m.SoftClip(1.8f).Reverb(1.3f, 0.25f, 0.5f).FadeOut(0.25f).Normalise(0.95f)).Build();
    }

    /// <summary>The caption of a new day: one slow toll of a low, cracked bell over a swelling drone.</summary>
    public static AudioClip DayCaption(int seed)
    {
        var b = new SoundBuilder(SoundNames.DayCaption, 3.5f, seed);
        var r = b.Random;
        float strike = r.Range(215f, 230f);
        // a bell's partials: hum, prime, a minor third, fifth and octave, each ringing for less time than the last
        ReadOnlySpan<float> ratios = [0.5f, 1f, 1.19f, 1.5f, 2f, 2.61f];
        ReadOnlySpan<float> rings = [3.2f, 2.6f, 2.0f, 1.6f, 1.2f, 0.8f];
        var bell = b.Layer(3.4f);
        for (int k = 0; k < ratios.Length; k++)
        {
            float hz = strike * ratios[k] * r.Range(0.995f, 1.005f);
            // each partial as two slightly apart tones: the crack makes the bell beat
            float level = 1f / (1 + k * 0.4f);
            Partial(bell, hz, level, rings[k]);
            Partial(bell, hz * 1.004f, level, rings[k]);
        }
        bell.Add(b.Layer(0.05f).White().BandPass(1500f, 1f).Decay(0.02f), gain: 0.5f);
        var drone = Harmonics(Harmonics(b.Layer(3.5f), strike * 0.5f, 0.5f, 8), strike * 0.503f, 0.5f, 8)
            .ResonantLowPass(150f, 400f, 1.5f).Envelope(new Adsr(1.5f, 0.5f, 0.7f, 1.2f));
        return b.Put(bell, 0.05f, 1f).Put(drone, 0f, 0.25f)
            .Finish(m => m.Reverb(2.2f, 0.3f, 0.5f).FadeOut(0.4f).Normalise(0.8f)).Build();
    }

    /// <summary>The end scene: out at last, a long, slow major chord rising out of the wind, darkened but warm.</summary>
    public static AudioClip Ending(int seed)
    {
        const float seconds = 5f;
        var b = new SoundBuilder(SoundNames.Ending, seconds, seed);
        var r = b.Random;
        float root = r.Range(108f, 112f);
        ReadOnlySpan<float> chord = [1f, 1.26f, 1.5f, 2f, 2.52f];
        var pad = b.Layer(seconds);
        for (int k = 0; k < chord.Length; k++)
        {
            float hz = root * chord[k];
            float level = 1f / (1 + k * 0.3f);
            Harmonics(pad, hz, level, 4, oddOnly: true);
            Harmonics(pad, hz * 1.003f, level * 0.7f, 4, oddOnly: true);
        }
        pad.ResonantLowPass(300f, 1800f, 0.9f).Tremolo(0.25f, 0.2f);
        var wind = b.Layer(seconds).Pink().BandPass(500f, 1200f, 1.2f).Tremolo(0.3f, 0.6f);
        var bass = Partial(b.Layer(seconds), root * 0.5f, 1f);
        return b.Put(pad, 0f, 0.7f).Put(wind, 0f, 0.3f).Put(bass, 0f, 0.3f)
            .Finish(m => m.Envelope(new Adsr(2f, 0.5f, 0.85f, 2f)).Reverb(2.5f, 0.3f, 0.5f).FadeOut(0.1f).Normalise(0.7f)).Build();
    }

    /// <summary>The creature hurt: a sharp shriek through a wide, rasping mouth, pitch leaping up and cracking.</summary>
    public static AudioClip CreaturePain(int seed)
    {
        var b = new SoundBuilder(SoundNames.CreaturePain, 1.0f, seed);
        var r = b.Random;
        float pitch = r.Range(420f, 480f);
        var shriek = Voice(b, 0.8f, pitch, pitch * 1.6f, [r.Range(900f, 1000f), 2300f, 3400f], 11f, 0.04f)
            .Envelope(new Adsr(0.03f, 0.2f, 0.6f, 0.35f));
        var rasp = b.Layer(0.8f).White().BandPass(2800f, 1.5f).Tremolo(45f, 0.8f).Envelope(new Adsr(0.03f, 0.2f, 0.3f, 0.4f));
        return b.Put(shriek, 0f, 1f).Put(rasp, 0f, 0.2f)
            .Finish(m => m.SoftClip(2f).Reverb(0.8f, 0.2f, 0.4f).FadeOut(0.1f).Normalise(0.9f)).Build();
    }

    /// <summary>The creature dying: a long groan sinking an octave and more, breaking into a wet gurgle and a last breath.</summary>
    public static AudioClip CreatureDie(int seed)
    {
        var b = new SoundBuilder(SoundNames.CreatureDie, 2.4f, seed);
        var r = b.Random;
        float pitch = r.Range(280f, 320f);
        var groan = Voice(b, 1.8f, pitch, pitch * 0.35f, [r.Range(600f, 700f), 1100f, 2500f], 5f, 0.03f)
            .Envelope(new Adsr(0.05f, 0.5f, 0.7f, 0.9f));
        var gurgle = Bubbles(b, 0.9f, 24, 150f, 450f);
        var breath = b.Layer(0.6f).Pink().BandPass(1500f, 700f, 1.5f).Envelope(new Adsr(0.1f, 0.2f, 0.5f, 0.3f));
        return b.Put(groan, 0f, 1f).Put(gurgle, 1.0f, 0.5f).Put(breath, 1.7f, 0.3f)
            .Finish(m => m.SoftClip(1.5f).Reverb(1.2f, 0.25f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }
}
