using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>What the player's own body does: crouching, hiding, landing, falling, getting hurt.</summary>
internal static class PlayerSounds
{
    /// <summary>
    /// The heart racing in the ears while something hunts him: a dull low lub and a softer dub, about two beats a
    /// second, felt more than heard; a loop of eight beats, each a hair off the last.
    /// </summary>
    public static AudioClip Heartbeat(int seed)
    {
        const float seconds = 4f, overlap = 0.5f, beat = seconds / 8f;
        var b = new SoundBuilder(SoundNames.Heartbeat, seconds + overlap, seed);
        var r = b.Random;
        for (int i = 0; i * beat < seconds + overlap - 0.3f; i++)
        {
            float at = i * beat + r.Range(-0.01f, 0.01f);
            b.Put(Thump(b, 0.22f, r.Range(62f, 70f), 38f, 0.09f), at, 1f);
            b.Put(Thump(b, 0.18f, r.Range(78f, 86f), 45f, 0.07f), at + 0.14f, 0.6f);
        }
        var mixed = b.Mix.LowPass(220f).Samples;
        return new AudioClip(SoundNames.Heartbeat, Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.8f), b.SampleRate);
    }

    /// <summary>
    /// Quick, shaking breath through the mouth while he is hunted: a short rasping draw in, a longer breath out,
    /// a little under once a second; a loop of five breaths.
    /// </summary>
    public static AudioClip Breathing(int seed)
    {
        const float seconds = 4f, overlap = 0.6f, breath = seconds / 5f;
        var b = new SoundBuilder(SoundNames.Breathing, seconds + overlap, seed);
        var r = b.Random;
        for (int i = 0; i * breath < seconds + overlap - 0.5f; i++)
        {
            float at = i * breath + r.Range(-0.02f, 0.02f);
            var drawIn = b.Layer(0.28f).Pink().BandPass(r.Range(1300f, 1500f), r.Range(1800f, 2100f), 1.6f).Tremolo(r.Range(18f, 24f), 0.35f)
                .Envelope(new Adsr(0.12f, 0.05f, 0.8f, 0.1f));
            var breathOut = b.Layer(0.42f).Pink().BandPass(r.Range(900f, 1000f), r.Range(600f, 700f), 1.3f).Tremolo(r.Range(9f, 13f), 0.3f)
                .Envelope(new Adsr(0.04f, 0.1f, 0.6f, 0.25f));
            b.Put(drawIn, at, 0.7f).Put(breathOut, at + 0.3f, 0.9f);
        }
        var mixed = b.Mix.HighPass(180f).LowPass(4000f).Samples;
        return new AudioClip(SoundNames.Breathing, Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.6f), b.SampleRate);
    }

    /// <summary>A blow to the body: a dull punch into flesh, the thud through the chest, clothes jolted.</summary>
    public static AudioClip Hit(int seed)
    {
        var b = new SoundBuilder(SoundNames.PlayerHit, 0.55f, seed);
        var r = b.Random;
        var punch = Thump(b, 0.3f, r.Range(120f, 140f), 45f, 0.2f);
        var smack = Knock(b, r.Range(700f, 900f), 1.2f, 0.035f);
        var chest = b.Layer(0.25f).Brown().LowPass(250f).Decay(0.15f);
        var cloth = Rustle(b, 0.2f, 2500f, 1200f);
        return b.Put(punch, 0f, 1f).Put(smack, 0.002f, 0.8f).Put(chest, 0.005f, 0.6f).Put(cloth, 0.01f, 0.3f)
            .Finish(m => m.SoftClip(1.8f).Reverb(0.4f, 0.1f, 0.6f).FadeOut(0.05f).Normalise(0.9f)).Build();
    }

    /// <summary>Going down on the knees: clothes folding, a knee joint and the floorboard taking the weight.</summary>
    public static AudioClip Crouch(int seed)
    {
        var b = new SoundBuilder(SoundNames.Crouch, 0.5f, seed);
        var r = b.Random;
        var cloth = Rustle(b, 0.35f, 3000f, 900f);
        var knee = Thump(b, 0.15f, 110f, 60f, 0.09f);
        var board = Creak(b, 0.22f, 60f, 40f, r.Range(420f, 520f));
        return b.Put(cloth, 0f, 0.8f).Put(knee, 0.26f, 0.8f).Put(board, 0.25f, 0.35f)
            .Finish(m => m.HighPass(60f).FadeOut(0.04f).Normalise(0.6f)).Build();
    }

    /// <summary>Rising again: the board lets go, clothes straighten upwards.</summary>
    public static AudioClip Stand(int seed)
    {
        var b = new SoundBuilder(SoundNames.Stand, 0.55f, seed);
        var r = b.Random;
        var cloth = Rustle(b, 0.4f, 900f, 3200f);
        var board = Creak(b, 0.25f, 45f, 80f, r.Range(480f, 560f));
        var shoe = Knock(b, 350f, 1.5f, 0.05f);
        return b.Put(board, 0f, 0.35f).Put(cloth, 0.05f, 0.8f).Put(shoe, 0.4f, 0.4f)
            .Finish(m => m.HighPass(60f).FadeOut(0.04f).Normalise(0.6f)).Build();
    }

    /// <summary>Wriggling under a bed: the body slides over the boards and bumps the frame above.</summary>
    public static AudioClip UnderBed(int seed)
    {
        var b = new SoundBuilder(SoundNames.UnderBed, 1.0f, seed);
        var r = b.Random;
        var slide = b.Layer(0.75f).Pink().BandPass(1400f, 600f, 1.5f).Tremolo(6f, 0.6f)
            .Envelope(new Adsr(0.1f, 0.3f, 0.7f, 0.3f));
        var frame = Knock(b, r.Range(220f, 260f), 4f, 0.12f);
        var spring = b.Layer(0.35f).Tone(Waveform.Triangle, r.Range(330f, 370f), 310f).Tremolo(18f, 0.7f).Decay(0.25f);
        return b.Put(slide, 0f, 0.8f).Put(frame, 0.55f, 0.8f).Put(spring, 0.56f, 0.15f)
            .Finish(m => m.Reverb(0.3f, 0.15f, 0.7f).LowPass(5000f).FadeOut(0.05f).Normalise(0.65f)).Build();
    }

    /// <summary>Crawling out from under the bed: a slide the other way, a hand slapping the floor, the springs above.</summary>
    public static AudioClip FromBed(int seed)
    {
        var b = new SoundBuilder(SoundNames.FromBed, 1.0f, seed);
        var r = b.Random;
        var slide = b.Layer(0.6f).Pink().BandPass(600f, 1600f, 1.5f).Tremolo(5f, 0.6f)
            .Envelope(new Adsr(0.1f, 0.2f, 0.7f, 0.25f));
        var hand = Knock(b, r.Range(900f, 1100f), 1.5f, 0.03f);
        var springs = Creak(b, 0.4f, 90f, 60f, r.Range(700f, 800f));
        return b.Put(slide, 0f, 0.8f).Put(hand, 0.62f, 0.6f).Put(springs, 0.55f, 0.4f)
            .Finish(m => m.Reverb(0.3f, 0.15f, 0.7f).LowPass(6000f).FadeOut(0.05f).Normalise(0.65f)).Build();
    }

    /// <summary>Landing hard after a fall: feet, then the whole body's weight into the boards, which rattle.</summary>
    public static AudioClip Land(int seed)
    {
        var b = new SoundBuilder(SoundNames.Land, 0.7f, seed);
        var r = b.Random;
        var feet = Knock(b, r.Range(450f, 550f), 1.2f, 0.05f);
        var weight = Thump(b, 0.45f, r.Range(95f, 110f), 38f, 0.3f);
        var rattle = Crackle(b, 0.2f, 60f, 20f, 1800f).Decay(0.15f);
        var boards = Knock(b, 180f, 3f, 0.2f);
        return b.Put(feet, 0f, 0.7f).Put(weight, 0.01f, 1f).Put(boards, 0.012f, 0.6f).Put(rattle, 0.02f, 0.4f)
            .Finish(m => m.SoftClip(1.5f).Reverb(0.6f, 0.15f, 0.5f).FadeOut(0.06f).Normalise(0.9f)).Build();
    }

    /// <summary>Landing in the bathroom: bare tiles, a hard slap and a short, bright ring off the tiled walls.</summary>
    public static AudioClip LandBathroom(int seed)
    {
        var b = new SoundBuilder(SoundNames.LandBathroom, 0.85f, seed);
        var r = b.Random;
        var slap = b.Layer(0.08f).White().HighPass(900f).Decay(0.03f);
        var weight = Thump(b, 0.35f, r.Range(120f, 140f), 55f, 0.18f);
        var tile = Clank(b, r.Range(1300f, 1500f), 0.06f);
        return b.Put(slap, 0f, 0.9f).Put(weight, 0.004f, 0.8f).Put(tile, 0.002f, 0.25f)
            .Finish(m => m.Reverb(0.9f, 0.35f, 0.1f).FadeOut(0.08f).Normalise(0.9f)).Build();
    }

    /// <summary>The floor gives way: a crack, boards splintering apart, debris tumbling after the player.</summary>
    public static AudioClip FallThroughFloor(int seed)
    {
        var b = new SoundBuilder(SoundNames.FallFloor, 1.8f, seed);
        var r = b.Random;
        var crack = Knock(b, r.Range(1500f, 1900f), 0.8f, 0.05f);
        var snap = Thump(b, 0.3f, 160f, 50f, 0.2f);
        var splinters = Crackle(b, 0.9f, 180f, 40f, 2200f, 0.9f).Decay(0.7f);
        var groan = Creak(b, 0.5f, 120f, 30f, r.Range(260f, 320f));
        var debris = b.Layer(1.0f);
        for (int i = 0; i < 7; i++)
            debris.Add(Knock(b, r.Range(300f, 1200f), 2f, r.Range(0.03f, 0.08f)), r.Range(0.1f, 0.85f), r.Range(0.3f, 1f));
        return b.Put(groan, 0f, 0.5f).Put(crack, 0.2f, 1f).Put(snap, 0.2f, 0.9f).Put(splinters, 0.21f, 0.7f).Put(debris, 0.55f, 0.6f)
            .Finish(m => m.SoftClip(1.3f).Reverb(0.9f, 0.2f, 0.5f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }

    /// <summary>
    /// The air rushing past a falling body: a roar that swells and rises in pitch as the fall speeds up, the
    /// clothes flapping in it. The player's fall sound fades it in and out; it ends in silence, to start again on a
    /// fall longer than itself.
    /// </summary>
    public static AudioClip FallWind(int seed)
    {
        var b = new SoundBuilder(SoundNames.FallWind, 3f, seed);
        var r = b.Random;
        var rush = b.Layer(3f).Pink().BandPass(r.Range(350f, 420f), r.Range(1100f, 1300f), 0.8f).Envelope(new Adsr(0.6f, 0.2f, 0.9f, 0.6f));
        var roar = b.Layer(3f).Brown().LowPass(180f).Envelope(new Adsr(0.4f, 0.2f, 0.9f, 0.6f));
        var flap = b.Layer(3f).White().BandPass(1800f, 2f).Tremolo(r.Range(13f, 17f), 0.8f).Envelope(new Adsr(0.8f, 0.2f, 0.8f, 0.6f));
        return b.Put(rush, 0f, 0.9f).Put(roar, 0f, 0.6f).Put(flap, 0f, 0.2f)
            .Finish(m => m.FadeOut(0.25f).Normalise(0.85f)).Build();
    }

    /// <summary>Falling into water: the body breaks the surface, water sheets up and falls back, bubbles rise.</summary>
    public static AudioClip Splash(int seed)
    {
        var b = new SoundBuilder(SoundNames.Splash, 1.5f, seed);
        var r = b.Random;
        var impact = b.Layer(0.5f).White().ResonantLowPass(3500f, 600f, 1.2f).Decay(0.35f);
        var body = Thump(b, 0.4f, 90f, 40f, 0.3f);
        var sheet = b.Layer(0.9f).Pink().BandPass(2500f, 1200f, 0.9f).Envelope(new Adsr(0.05f, 0.3f, 0.3f, 0.5f));
        var bubbles = Bubbles(b, 1.2f, 26, 250f, 900f);
        return b.Put(impact, 0f, 1f).Put(body, 0f, 0.7f).Put(sheet, 0.05f, 0.6f).Put(bubbles, 0.15f, 0.5f)
            .Finish(m => m.Reverb(0.7f, 0.15f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }

    /// <summary>Climbing into a coffin: a knee on the hollow box, the heavy lid swung down and shut with a boom.</summary>
    public static AudioClip CoffinIn(int seed)
    {
        var b = new SoundBuilder(SoundNames.CoffinIn, 1.4f, seed);
        var r = b.Random;
        var knee = Knock(b, r.Range(180f, 220f), 3f, 0.1f);
        var lid = Creak(b, 0.6f, 35f, 70f, r.Range(300f, 360f));
        var shut = Thump(b, 0.5f, 90f, 40f, 0.35f).Add(Knock(b, 150f, 2.5f, 0.25f), gain: 0.8f);
        var cloth = Rustle(b, 0.3f, 2200f, 900f);
        return b.Put(knee, 0f, 0.6f).Put(cloth, 0.05f, 0.4f).Put(lid, 0.25f, 0.5f).Put(shut, 0.85f, 1f)
            .Finish(m => m.LowPass(3500f).Reverb(0.4f, 0.25f, 0.8f).FadeOut(0.1f).Normalise(0.85f)).Build();
    }

    /// <summary>Climbing out of a coffin: the lid pushed up on its stiff hinge, then knocked against the side.</summary>
    public static AudioClip CoffinOut(int seed)
    {
        var b = new SoundBuilder(SoundNames.CoffinOut, 1.3f, seed);
        var r = b.Random;
        var unstick = Knock(b, 400f, 2f, 0.04f);
        var lid = Creak(b, 0.7f, 70f, 35f, r.Range(340f, 400f));
        var rest = Knock(b, r.Range(230f, 270f), 3f, 0.15f).Add(Thump(b, 0.2f, 120f, 70f, 0.12f), gain: 0.5f);
        var cloth = Rustle(b, 0.35f, 900f, 2500f);
        return b.Put(unstick, 0f, 0.5f).Put(lid, 0.05f, 0.7f).Put(rest, 0.8f, 0.8f).Put(cloth, 0.85f, 0.35f)
            .Finish(m => m.Reverb(0.5f, 0.2f, 0.6f).FadeOut(0.08f).Normalise(0.8f)).Build();
    }
}
