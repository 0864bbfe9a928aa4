using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The machines of the ways out: the outboard motor coughing into life and droning away down the sewer, the old
/// car's starter, idle, revs and rams, the helicopter's rotor, its crash, the fuel can gurgling, and the short
/// dark music under each escape.
/// </summary>
internal static class VehicleSounds
{
    public const string BoatStart = "startBoatGoSound";
    public const string BoatAway = "boatAwaySound";
    public const string BoatMusic = "escapeBoatMusic";
    public const string CarStarter = "engineStartSound";
    public const string CarIdle = "engineOnSound";
    public const string CarOff = "engineOffSound";
    public const string CarRev = "carForwardSound";
    public const string CarCrashBrick = "crashSound";
    public const string CarCrashDoor = "crashSoundPort";
    public const string CarMusic = "escapeMusic";
    public const string HeliRotor = "helicopterLjud";
    public const string HeliCrash = "helicopterCrashLjud";
    public const string HeliMusic = "HelicopterEndMusic";
    public const string GasPour = "fillingGasSound";

    /// <summary>Each clip with its recipe; seeds 700 on.</summary>
    public static IEnumerable<(string name, Func<AudioClip> make, bool loop)> All()
    {
        yield return (BoatStart, () => Motor(BoatStart, 700, 6f, 28f, 46f, 1200f, cough: true), true);
        yield return (BoatAway, () => Motor(BoatAway, 701, 12f, 46f, 30f, 900f, cough: false, fadeAway: true), true);
        yield return (BoatMusic, () => Dirge(BoatMusic, 702, 45, 17f), true);
        yield return (CarStarter, () => Starter(CarStarter, 703), false);
        yield return (CarIdle, () => Motor(CarIdle, 704, 4f, 24f, 24f, 700f, cough: false), true);
        yield return (CarOff, () => Motor(CarOff, 705, 1.2f, 24f, 8f, 600f, cough: false, fadeAway: true), false);
        yield return (CarRev, () => Motor(CarRev, 706, 2.5f, 30f, 62f, 1400f, cough: false), false);
        yield return (CarCrashBrick, () => Crash(CarCrashBrick, 707, brick: true), false);
        yield return (CarCrashDoor, () => Crash(CarCrashDoor, 708, brick: false), false);
        yield return (CarMusic, () => Dirge(CarMusic, 709, 40, 14f), true);
        yield return (HeliRotor, () => Rotor(HeliRotor, 710, 30f, crash: false), true);
        yield return (HeliCrash, () => Rotor(HeliCrash, 711, 24f, crash: true), true);
        yield return (HeliMusic, () => Dirge(HeliMusic, 712, 48, 30f), true);
        yield return (GasPour, () => Gurgle(GasPour, 713), true);
    }

    /// <summary>A small petrol motor: firing pulses whose rate runs from one speed to another, through a tinny body.</summary>
    static AudioClip Motor(string name, int seed, float seconds, float fromHz, float toHz, float body, bool cough, bool fadeAway = false)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var firing = b.Layer(seconds).Pulses(fromHz, toHz, jitter: 0.25f).BandPass(body, 1.4f).Normalise(1f);
        var rumble = b.Layer(seconds).Tone(Waveform.Saw, fromHz * 2f, toHz * 2f, 0.5f).LowPass(body * 0.4f);
        b.Put(firing, 0f, 0.8f).Put(rumble, 0f, 0.35f);
        if (cough)
            for (int i = 0; i < 3; i++) b.Put(Knock(b, 180f, 2f, 0.12f), i * 0.35f, 0.7f);
        return b.Finish(m =>
        {
            m.FadeIn(cough ? 0.6f : 0.05f).Reverb(0.6f, 0.2f, 0.4f);
            if (fadeAway) m.FadeOut(seconds * 0.8f); else m.FadeOut(0.15f);
            m.Normalise(0.8f);
        }).Build();
    }

    /// <summary>The starter motor grinding, two failed catches, then the motor catching.</summary>
    static AudioClip Starter(string name, int seed)
    {
        var b = new SoundBuilder(name, 2.2f, seed);
        var grind = b.Layer(1.2f).Pulses(14f, 18f, jitter: 0.1f).BandPass(900f, 2f).Normalise(1f);
        var caught = b.Layer(1f).Pulses(18f, 26f, jitter: 0.3f).BandPass(700f, 1.5f).Normalise(1f);
        b.Put(grind, 0f, 0.7f).Put(Knock(b, 160f, 2f, 0.15f), 0.5f, 0.5f).Put(Knock(b, 150f, 2f, 0.15f), 0.9f, 0.6f).Put(caught, 1.2f, 0.9f);
        return b.Finish(m => m.Reverb(0.5f, 0.2f, 0.4f).FadeOut(0.1f).Normalise(0.8f)).Build();
    }

    /// <summary>A ram: the low thump of the car, crumpling metal, and bricks or the door's sheet steel.</summary>
    static AudioClip Crash(string name, int seed, bool brick)
    {
        var b = new SoundBuilder(name, 2.4f, seed);
        var r = b.Random;
        b.Put(Thump(b, 0.6f, 110f, 35f, 0.25f), 0f, 1f).Put(Crackle(b, 0.9f, 90f, 10f, 2200f), 0.02f, 0.6f);
        if (brick)
            for (int i = 0; i < 14; i++) b.Put(Knock(b, r.Range(300f, 900f), 3f, 0.08f), 0.1f + i * r.Range(0.05f, 0.12f), r.Range(0.3f, 0.7f));
        else
            b.Put(Clank(b, 95f, 0.9f, 1.8f), 0f, 1f).Put(Clank(b, 260f, 0.5f, 1.2f), 0.05f, 0.6f);
        return b.Finish(m => m.Reverb(0.9f, 0.25f, 0.4f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }

    /// <summary>The rotor's chop speeding up over the wind-up, under a turbine's whine; the crash ends in a shriek and a slam.</summary>
    static AudioClip Rotor(string name, int seed, float seconds, bool crash)
    {
        var b = new SoundBuilder(name, seconds, seed);
        float windUp = 11f;
        var chop = b.Layer(seconds).Pulses(2f, 18f, jitter: 0.05f).BandPass(140f, 1.2f).Normalise(1f);
        var whine = b.Layer(seconds).Tone(Waveform.Triangle, 220f, 1400f, 0.3f).FadeIn(windUp);
        var wash = b.Layer(seconds).Pink(0.5f).LowPass(600f).FadeIn(windUp);
        b.Put(chop, 0f, 0.9f).Put(whine, 0f, 0.2f).Put(wash, 0f, 0.5f);
        if (crash)
        {
            b.Put(Creak(b, 2.5f, 60f, 10f, 900f), 16f, 0.8f);
            b.Put(Thump(b, 1.2f, 90f, 25f, 0.5f), 19.5f, 1f).Put(Crackle(b, 1.6f, 120f, 8f, 2600f), 19.6f, 0.8f);
            b.Put(Clank(b, 180f, 0.9f, 1.5f), 19.7f, 0.7f);
        }
        return b.Finish(m => m.Reverb(0.4f, 0.15f, 0.4f).FadeOut(crash ? 3f : 4f).Normalise(0.85f)).Build();
    }

    /// <summary>Fuel glugging from the can into a tank.</summary>
    static AudioClip Gurgle(string name, int seed)
    {
        var b = new SoundBuilder(name, 3f, seed);
        b.Put(Bubbles(b, 3f, 40, 250f, 900f), 0f, 0.8f).Put(b.Layer(3f).Pink(0.4f).BandPass(700f, 1f), 0f, 0.3f);
        return b.Finish(m => m.FadeIn(0.05f).FadeOut(0.05f).Normalise(0.6f)).Build();
    }

    /// <summary>A slow, low music for an escape: a drone on the root, a falling minor line over it, rising at the end.</summary>
    static AudioClip Dirge(string name, int seed, int root, float seconds)
    {
        var b = new SoundBuilder(name, seconds, seed);
        b.Put(b.Layer(seconds).Tone(Waveform.Saw, Hz(root - 12), 0.5f).LowPass(300f).FadeIn(2f), 0f, 0.5f);
        int[] line = { 12, 10, 8, 7, 5, 3, 7, 12 };
        float step = seconds / line.Length;
        for (int i = 0; i < line.Length; i++)
            b.Put(b.Layer(step * 1.6f).Tone(Waveform.Triangle, Hz(root + line[i]), 0.6f).Envelope(new Adsr(0.3f, 0.4f, 0.6f, step * 0.8f)), i * step, 0.4f);
        return b.Finish(m => m.Reverb(2.5f, 0.4f, 0.3f).FadeOut(2.5f).Normalise(0.6f)).Build();
    }

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
