using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The weapons the player finds: the crossbow that fires a taser bolt, the old shotgun, the sword.</summary>
internal static class WeaponSounds
{
    /// <summary>The crossbow looses: the string's twang, the stock's knock, the bolt's hiss and its electric crackle.</summary>
    public static AudioClip CrossbowShoot(int seed)
    {
        var b = new SoundBuilder(SoundNames.CrossbowShoot, 0.7f, seed);
        var r = b.Random;
        float note = r.Range(105f, 125f);
        var twang = b.Layer(0.5f).Tone(Waveform.Saw, note * 1.5f, note).ResonantLowPass(2500f, 300f, 3f).Decay(0.3f);
        var stock = Knock(b, 600f, 2f, 0.04f);
        var bolt = Whoosh(b, 0.3f, 3000f, 1200f, 3f);
        var zap = b.Layer(0.25f).Tone(Waveform.Square, r.Range(55f, 65f)).White(0.6f).BandPass(3500f, 1.2f).Tremolo(35f, 0.9f).Decay(0.18f);
        return b.Put(stock, 0f, 0.8f).Put(twang, 0f, 0.9f).Put(bolt, 0.01f, 0.5f).Put(zap, 0.03f, 0.35f)
            .Finish(m => m.Reverb(0.5f, 0.12f, 0.4f).FadeOut(0.05f).Normalise(0.9f)).Build();
    }

    /// <summary>Spanning the crossbow: a ratchet clicking the string back, then the catch snapping shut over it.</summary>
    public static AudioClip CrossbowLoad(int seed)
    {
        var b = new SoundBuilder(SoundNames.CrossbowLoad, 0.9f, seed);
        var r = b.Random;
        var ratchet = b.Layer(0.55f).Pulses(14f, 24f, jitter: 0.1f).BandPass(r.Range(2600f, 3000f), 6f)
            .Add(b.Layer(0.55f).Pulses(14f, 24f, jitter: 0.1f).BandPass(900f, 4f), gain: 0.5f);
        var strain = Creak(b, 0.55f, 50f, 90f, 700f);
        var latch = Clank(b, r.Range(1100f, 1300f), 0.08f);
        return b.Put(ratchet, 0f, 1f).Put(strain, 0f, 0.25f).Put(latch, 0.62f, 0.9f)
            .Finish(m => m.Reverb(0.3f, 0.1f, 0.5f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>The shotgun fires indoors: the crack of the blast, the boom in the chest, the room ringing after it.</summary>
    public static AudioClip GunShot(int seed)
    {
        var b = new SoundBuilder(SoundNames.GunShot, 2.0f, seed);
        var r = b.Random;
        var crack = b.Layer(0.06f).White().HighPass(1200f).Decay(0.02f);
        var blast = b.Layer(0.5f).White().ResonantLowPass(6000f, 400f, 0.9f).Decay(0.25f);
        var boom = Thump(b, 0.7f, r.Range(85f, 95f), 32f, 0.45f);
        var tail = b.Layer(1.6f).Brown().LowPass(500f).Decay(1.1f);
        return b.Put(crack, 0f, 1f).Put(blast, 0f, 1f).Put(boom, 0f, 1f).Put(tail, 0.03f, 0.3f)
            .Finish(m => m.SoftClip(2.5f).Reverb(1.4f, 0.3f, 0.45f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>
    /// The last shell fired: the same blast in the room, then the lever's click as the gun is broken open, the barrels
    /// dropping on the hinge and the spent shells ringing on the boards.
    /// </summary>
    public static AudioClip GunOpen(int seed)
    {
        var b = new SoundBuilder(SoundNames.GunOpen, 2.2f, seed);
        var r = b.Random;
        var crack = b.Layer(0.06f).White().HighPass(1200f).Decay(0.02f);
        var blast = b.Layer(0.5f).White().ResonantLowPass(6000f, 400f, 0.9f).Decay(0.25f);
        var boom = Thump(b, 0.7f, r.Range(85f, 95f), 32f, 0.45f);
        var tail = b.Layer(1.2f).Brown().LowPass(500f).Decay(0.9f);
        var lever = Clank(b, r.Range(1700f, 1900f), 0.03f);
        var hinge = Clank(b, r.Range(600f, 700f), 0.12f).Add(Knock(b, 300f, 2f, 0.05f), gain: 0.6f);
        var shell = Clank(b, r.Range(2300f, 2600f), 0.15f);
        return b.Put(crack, 0f, 1f).Put(blast, 0f, 1f).Put(boom, 0f, 1f).Put(tail, 0.03f, 0.3f)
            .Put(lever, 0.9f, 0.35f).Put(hinge, 0.99f, 0.5f).Put(shell, 1.2f, 0.15f).Put(shell, 1.32f, 0.1f)
            .Finish(m => m.SoftClip(2.5f).Reverb(1.2f, 0.3f, 0.45f).FadeOut(0.2f).Normalise(0.95f)).Build();
    }

    /// <summary>
    /// A grenade or a gas can going up indoors: a hard crack, a deep roar that shakes the floor, the rush of the fire
    /// ball, debris pattering down and the house groaning after it.
    /// </summary>
    public static AudioClip Explosion(int seed)
    {
        var b = new SoundBuilder(SoundNames.Explosion, 3.5f, seed);
        var r = b.Random;
        var crack = b.Layer(0.08f).White().HighPass(900f).Decay(0.03f);
        var roar = b.Layer(1.6f).Brown().LowPass(700f).Decay(0.7f);
        var boom = Thump(b, 1.4f, r.Range(65f, 75f), 24f, 0.8f);
        var fire = b.Layer(1.2f).Pink().BandPass(300f, 2500f, 1.2f).Decay(0.5f);
        var debris = Crackle(b, 1.8f, 40f, 6f, 2500f);
        var groan = Creak(b, 1.0f, 40f, 70f, 260f);
        return b.Put(crack, 0f, 1f).Put(boom, 0f, 1f).Put(roar, 0.01f, 0.9f).Put(fire, 0.05f, 0.5f)
            .Put(debris, 0.35f, 0.35f).Put(groan, 1.6f, 0.25f)
            .Finish(m => m.SoftClip(3f).Reverb(1.8f, 0.35f, 0.5f).FadeOut(0.4f).Normalise(0.97f)).Build();
    }

    /// <summary>A puff of pepper spray: the valve's click and a hard, hissing jet that dies away.</summary>
    public static AudioClip PepperSpray(int seed)
    {
        var b = new SoundBuilder(SoundNames.PepperSpray, 1.0f, seed);
        var r = b.Random;
        var valve = Knock(b, r.Range(2800f, 3200f), 3f, 0.01f);
        var jet = b.Layer(0.9f).White().BandPass(3000f, 9000f, 1.5f).Envelope(new Adsr(0.02f, 0.1f, 0.7f, 0.3f));
        var mist = b.Layer(0.9f).Pink().BandPass(1200f, 3000f, 1.2f).Envelope(new Adsr(0.05f, 0.2f, 0.4f, 0.3f));
        return b.Put(valve, 0f, 0.6f).Put(jet, 0.01f, 1f).Put(mist, 0.02f, 0.4f)
            .Finish(m => m.Reverb(0.3f, 0.08f, 0.4f).FadeOut(0.1f).Normalise(0.75f)).Build();
    }

    /// <summary>Loading the shotgun: a shell slid into the chamber, then the barrels swung up and locked with a clack.</summary>
    public static AudioClip ShotgunLoad(int seed)
    {
        var b = new SoundBuilder(SoundNames.ShotgunLoad, 0.85f, seed);
        var r = b.Random;
        var slide = b.Layer(0.18f).White().BandPass(2400f, 4200f, 2f).Envelope(new Adsr(0.03f, 0.05f, 0.6f, 0.06f));
        var seat = Clank(b, r.Range(900f, 1000f), 0.05f);
        var swing = Whoosh(b, 0.15f, 500f, 1500f, 1.5f);
        var close = Clank(b, r.Range(500f, 560f), 0.1f).Add(Knock(b, 1800f, 1.2f, 0.02f), gain: 0.9f);
        return b.Put(slide, 0f, 0.5f).Put(seat, 0.18f, 0.7f).Put(swing, 0.38f, 0.3f).Put(close, 0.53f, 1f)
            .Finish(m => m.Reverb(0.4f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.85f)).Build();
    }

    /// <summary>The trigger pulled on an empty gun: a dry, thin hammer click and nothing after.</summary>
    public static AudioClip ShotgunEmpty(int seed)
    {
        var b = new SoundBuilder(SoundNames.ShotgunEmpty, 0.25f, seed);
        var r = b.Random;
        var trigger = Knock(b, 2500f, 2f, 0.006f);
        var hammer = Clank(b, r.Range(1400f, 1600f), 0.04f);
        return b.Put(trigger, 0f, 0.4f).Put(hammer, 0.03f, 1f)
            .Finish(m => m.Reverb(0.3f, 0.08f, 0.4f).FadeOut(0.04f).Normalise(0.7f)).Build();
    }

    /// <summary>Picking up a loaded weapon: its metal knocks the hand and the shells inside rattle.</summary>
    public static AudioClip LoadedPickup(int seed)
    {
        var b = new SoundBuilder(SoundNames.LoadedPickup, 0.55f, seed);
        var r = b.Random;
        var grab = Rustle(b, 0.2f, 1500f, 3000f);
        var metal = Clank(b, r.Range(420f, 480f), 0.12f);
        var shells = b.Layer(0.35f);
        for (int i = 0; i < 4; i++) shells.Add(Clank(b, r.Range(2000f, 2600f), 0.03f), r.Range(0.02f, 0.25f), r.Range(0.3f, 0.8f));
        return b.Put(grab, 0f, 0.4f).Put(metal, 0.08f, 0.8f).Put(shells, 0.1f, 0.6f)
            .Finish(m => m.Reverb(0.35f, 0.1f, 0.5f).FadeOut(0.05f).Normalise(0.75f)).Build();
    }

    /// <summary>A sword swung hard: air torn in a rising, then falling band, with a faint ring of the blade.</summary>
    public static AudioClip SwordSwing(int seed)
    {
        var b = new SoundBuilder(SoundNames.Sword, 0.55f, seed);
        var r = b.Random;
        var air = b.Layer(0.45f).White().BandPass(700f, 2600f, 2.5f);
        // the blade passes closest at two thirds of the swing
        air.Envelope(new Adsr(0.28f, 0.12f, 0.2f, 0.05f));
        var low = b.Layer(0.45f).Pink().BandPass(400f, 900f, 1.5f).Envelope(new Adsr(0.3f, 0.1f, 0.1f, 0.05f));
        var blade = b.Layer(0.35f).Tone(Waveform.Sine, r.Range(3800f, 4300f)).Envelope(new Adsr(0.25f, 0.1f, 0f, 0f));
        return b.Put(air, 0f, 1f).Put(low, 0f, 0.6f).Put(blade, 0.02f, 0.05f)
            .Finish(m => m.FadeOut(0.04f).Normalise(0.8f)).Build();
    }
}
