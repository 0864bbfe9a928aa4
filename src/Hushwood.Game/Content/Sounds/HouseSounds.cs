using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The house and its machines: the main door, the mannequin, the cameras, the helicopter, buttons, dropped things.</summary>
internal static class HouseSounds
{
    /// <summary>The main door opening at last: the heavy bolt thrown back, a long hinge groan, the night air coming in.</summary>
    public static AudioClip ExitDoorOpen(int seed)
    {
        var b = new SoundBuilder(SoundNames.ExitDoorOpen, 2.6f, seed);
        var r = b.Random;
        var bolt = Clank(b, r.Range(260f, 300f), 0.25f).Add(Knock(b, 180f, 2f, 0.12f), gain: 0.8f);
        var latch = Clank(b, r.Range(900f, 1000f), 0.06f);
        var hinge = Creak(b, 1.5f, 30f, 55f, r.Range(520f, 600f));
        var swing = b.Layer(1.6f).Pink().BandPass(300f, 700f, 1.2f).Envelope(new Adsr(0.6f, 0.4f, 0.5f, 0.6f));
        var outside = b.Layer(1.4f).Pink().LowPass(900f).Envelope(new Adsr(0.8f, 0.2f, 0.8f, 0.4f));
        return b.Put(latch, 0f, 0.6f).Put(bolt, 0.12f, 1f).Put(hinge, 0.45f, 0.7f).Put(swing, 0.5f, 0.35f).Put(outside, 1.15f, 0.25f)
            .Finish(m => m.Reverb(1.1f, 0.2f, 0.5f).FadeOut(0.2f).Normalise(0.85f)).Build();
    }

    /// <summary>A mannequin's head turning towards the player: a stiff joint grinding in clicks, and a thin unearthly whine.</summary>
    public static AudioClip Mannequin(int seed)
    {
        var b = new SoundBuilder(SoundNames.Mannequin, 1.4f, seed);
        var r = b.Random;
        var joint = b.Layer(0.9f).Pulses(25f, 12f, jitter: 0.4f).BandPass(r.Range(1100f, 1300f), 5f)
            .Add(b.Layer(0.9f).Pulses(25f, 12f, jitter: 0.4f).BandPass(380f, 4f), gain: 0.6f);
        var grind = b.Layer(0.9f).Pink().BandPass(1800f, 900f, 4f).Envelope(new Adsr(0.2f, 0.3f, 0.6f, 0.3f));
        var whine = b.Layer(1.3f).Tone(Waveform.Sine, r.Range(1850f, 1950f), 2100f).Tone(Waveform.Sine, 2940f, 3150f, 0.4f)
            .Tremolo(5.5f, 0.4f).Envelope(new Adsr(0.5f, 0.3f, 0.7f, 0.5f));
        var stop = Knock(b, 500f, 3f, 0.07f);
        return b.Put(joint, 0f, 1f).Put(grind, 0f, 0.3f).Put(whine, 0.05f, 0.12f).Put(stop, 0.9f, 0.7f)
            .Finish(m => m.Reverb(1.2f, 0.25f, 0.4f).FadeOut(0.1f).Normalise(0.75f)).Build();
    }

    /// <summary>The security cameras switching on: a relay clacks, the mains hum swells in, the monitors' whine and a ready beep.</summary>
    public static AudioClip CamerasOn(int seed)
    {
        var b = new SoundBuilder(SoundNames.CamerasOn, 1.3f, seed);
        var r = b.Random;
        var relay = Clank(b, r.Range(1500f, 1700f), 0.03f).Add(Knock(b, 400f, 2f, 0.04f), gain: 0.7f);
        var hum = b.Layer(1.1f).Tone(Waveform.Square, 50f, 0.4f).Tone(Waveform.Sine, 100f, 0.5f).Tone(Waveform.Sine, 150f, 0.2f)
            .LowPass(900f).Envelope(new Adsr(0.5f, 0.2f, 0.8f, 0.2f));
        var whine = b.Layer(1.0f).Tone(Waveform.Sine, 5200f, 7800f, 0.5f).Envelope(new Adsr(0.4f, 0.2f, 0.5f, 0.3f));
        var beep = b.Layer(0.12f).Tone(Waveform.Square, 1760f).LowPass(4000f).Envelope(new Adsr(0.005f, 0.02f, 0.8f, 0.02f));
        return b.Put(relay, 0f, 1f).Put(hum, 0.04f, 0.5f).Put(whine, 0.1f, 0.05f).Put(beep, 0.95f, 0.3f)
            .Finish(m => m.Reverb(0.4f, 0.1f, 0.4f).FadeOut(0.06f).Normalise(0.8f)).Build();
    }

    /// <summary>Switching the camera view: a snap of the switch and a burst of picture static.</summary>
    public static AudioClip SwitchCamera(int seed)
    {
        var b = new SoundBuilder(SoundNames.SwitchCamera, 0.35f, seed);
        var r = b.Random;
        var snap = Knock(b, r.Range(2600f, 3000f), 2f, 0.008f);
        var statik = b.Layer(0.25f).White().HighPass(1500f).LowPass(6000f).Tremolo(60f, 0.6f).Envelope(new Adsr(0.005f, 0.08f, 0.35f, 0.1f));
        var tone = b.Layer(0.2f).Tone(Waveform.Sine, 7500f).Decay(0.1f);
        return b.Put(snap, 0f, 1f).Put(statik, 0.01f, 0.45f).Put(tone, 0.01f, 0.03f)
            .Finish(m => m.FadeOut(0.03f).Normalise(0.7f)).Build();
    }

    /// <summary>Getting in or out of the helicopter: the sliding door's latch, a hollow boom of the metal cabin, the seat giving.</summary>
    public static AudioClip HelicopterDoor(int seed)
    {
        var b = new SoundBuilder(SoundNames.HelicopterDoor, 1.0f, seed);
        var r = b.Random;
        var latch = Clank(b, r.Range(1200f, 1400f), 0.04f);
        var roll = b.Layer(0.35f).Pulses(40f, 25f, jitter: 0.3f).BandPass(800f, 3f).Normalise(1f).Add(b.Layer(0.35f).Pink(0.3f).BandPass(1200f, 2f));
        var cabin = Clank(b, r.Range(140f, 160f), 0.35f, 0.5f).Add(Knock(b, 220f, 2f, 0.08f));
        var seat = Creak(b, 0.3f, 70f, 45f, 650f);
        return b.Put(latch, 0f, 0.7f).Put(roll, 0.05f, 0.6f).Put(cabin, 0.4f, 1f).Put(seat, 0.55f, 0.3f)
            .Finish(m => m.Reverb(0.5f, 0.15f, 0.4f).FadeOut(0.08f).Normalise(0.8f)).Build();
    }

    /// <summary>A start button pressed: a chunky switch going home and the low thunk of its housing.</summary>
    public static AudioClip StartButton(int seed)
    {
        var b = new SoundBuilder(SoundNames.StartButton, 0.3f, seed);
        var r = b.Random;
        var click = Knock(b, r.Range(2000f, 2400f), 2.5f, 0.01f);
        var thunk = Thump(b, 0.15f, 220f, 110f, 0.06f);
        var release = Knock(b, r.Range(3000f, 3400f), 3f, 0.006f);
        return b.Put(click, 0f, 1f).Put(thunk, 0.002f, 0.8f).Put(release, 0.11f, 0.35f)
            .Finish(m => m.Reverb(0.25f, 0.08f, 0.4f).FadeOut(0.02f).Normalise(0.75f)).Build();
    }

    /// <summary>A menu button: a short, soft tick with a hint of a tone, not to tire the ear.</summary>
    public static AudioClip ButtonClick(int seed)
    {
        var b = new SoundBuilder(SoundNames.ButtonClick, 0.12f, seed);
        var r = b.Random;
        var tick = Knock(b, r.Range(3800f, 4200f), 3f, 0.005f);
        var tone = b.Layer(0.08f).Tone(Waveform.Sine, r.Range(1150f, 1250f)).Decay(0.03f);
        return b.Put(tick, 0f, 0.8f).Put(tone, 0.001f, 0.4f)
            .Finish(m => m.FadeOut(0.01f).Normalise(0.55f)).Build();
    }

    /// <summary>Something knocked onto the floor: it hits, bounces twice, rolls a little and lies still.</summary>
    public static AudioClip ObjectFalls(int seed)
    {
        var b = new SoundBuilder(SoundNames.ObjectFalls, 0.9f, seed);
        var r = b.Random;
        float body = r.Range(550f, 700f);
        float at = 0f, gap = r.Range(0.16f, 0.2f), level = 1f;
        for (int i = 0; i < 4; i++)
        {
            b.Put(Knock(b, body * r.Range(0.9f, 1.1f), 3f, 0.05f), at, level);
            b.Put(Thump(b, 0.1f, 180f, 90f, 0.05f), at, level * 0.6f);
            at += gap;
            gap *= 0.6f;
            level *= 0.5f;
        }
        var roll = b.Layer(0.25f).Pulses(30f, 12f, jitter: 0.5f).BandPass(body, 4f).Decay(0.2f);
        return b.Put(roll, at, 0.4f)
            .Finish(m => m.Reverb(0.6f, 0.18f, 0.5f).FadeOut(0.06f).Normalise(0.85f)).Build();
    }
}
