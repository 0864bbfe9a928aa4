using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The building blocks the game's sounds share: a body's thump, a knock, cloth, wood under strain, struck
/// metal, air rushing past, splinters and bubbles. Each draws its randomness from the builder, so a recipe
/// stays one function of its seed.
/// </summary>
internal static class SoundParts
{
    /// <summary>
    /// Adds one steady sine that dies away by 60 dB over <paramref name="ring"/> seconds (0: it holds). Made by a
    /// two-term recurrence instead of a sine per sample, because bells, pads and struck metal stack many of them.
    /// </summary>
    public static Signal Partial(Signal s, float hz, float amplitude, float ring = 0f, float startPhase = 0f)
    {
        int rate = s.SampleRate;
        if (!(hz > 0f) || hz >= rate * 0.45f) return s; // above the top of the range it would only alias
        double w = 2 * Math.PI * hz / rate, phase = 2 * Math.PI * startPhase;
        double twoCos = 2 * Math.Cos(w), y1 = Math.Sin(phase - w), y2 = Math.Sin(phase - 2 * w);
        double fall = ring > 0f ? Math.Pow(0.001, 1.0 / (ring * rate)) : 1.0, level = amplitude;
        var x = s.Span;
        for (int i = 0; i < x.Length; i++)
        {
            double y = twoCos * y1 - y2;
            y2 = y1;
            y1 = y;
            x[i] += (float)(y * level);
            level *= fall;
        }
        return s;
    }

    /// <summary>A steady tone built from its harmonics: every one at 1/h (a saw's colour), or only the odd ones at 1/h² (a triangle's, softer).</summary>
    public static Signal Harmonics(Signal s, float hz, float amplitude, int count, bool oddOnly = false, float ring = 0f)
    {
        float startPhase = s.Random.Value();
        for (int h = 1, made = 0; made < count; h++)
        {
            if (oddOnly && h % 2 == 0) continue;
            made++;
            float level = oddOnly ? 1f / (h * h) : 1f / h;
            Partial(s, hz * h, amplitude * level, ring, startPhase * h);
        }
        return s;
    }

    /// <summary>A falling sine: the low weight of a body, a heel, a lid landing.</summary>
    public static Signal Thump(SoundBuilder b, float seconds, float startHz, float endHz, float decay) =>
        b.Layer(seconds).Tone(Waveform.Sine, startHz, endHz).Decay(decay).Normalise(1f);

    /// <summary>A burst of noise through one resonance: a knuckle on wood, a shoe on stone.</summary>
    public static Signal Knock(SoundBuilder b, float hz, float q, float decay, float seconds = 0f) =>
        b.Layer(seconds > 0f ? seconds : decay * 1.5f).White().BandPass(hz, q).Decay(decay).Normalise(1f);

    /// <summary>Cloth rubbing: pink noise in a band that slides from one centre to another, swelling and ebbing.</summary>
    public static Signal Rustle(SoundBuilder b, float seconds, float fromHz, float toHz, float q = 1.2f)
    {
        var s = b.Layer(seconds).Pink().BandPass(fromHz, toHz, q);
        s.Tremolo(b.Random.Range(9f, 16f), 0.5f);
        return s.Envelope(new Adsr(seconds * 0.3f, seconds * 0.3f, 0.6f, seconds * 0.4f)).Normalise(1f);
    }

    /// <summary>Wood or a hinge under strain: stick-slip pulses ringing through the body's resonances.</summary>
    public static Signal Creak(SoundBuilder b, float seconds, float rubFrom, float rubTo, float bodyHz)
    {
        var r = b.Random;
        var rub = b.Layer(seconds).Pulses(rubFrom, rubTo, jitter: 0.3f).Add(b.Layer(seconds).Pink(0.04f));
        var s = b.Layer(seconds)
            .Add(rub.Copy().BandPass(bodyHz, bodyHz * r.Range(1.05f, 1.15f), 14f))
            .Add(rub.Copy().BandPass(bodyHz * 1.83f, 11f), gain: 0.6f)
            .Add(rub.Copy().BandPass(bodyHz * 3.1f, 9f), gain: 0.3f);
        return s.Envelope(new Adsr(seconds * 0.15f, seconds * 0.3f, 0.7f, seconds * 0.3f)).Normalise(1f);
    }

    /// <summary>
    /// Struck metal: a strike of noise and partials at the unevenly spaced ratios of a bar or a plate, the
    /// high ones dying first.
    /// </summary>
    public static Signal Clank(SoundBuilder b, float baseHz, float decay, float seconds = 0f)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.6f, 0.35f, 0.2f];
        float length = seconds > 0f ? seconds : decay * 1.2f;
        var s = b.Layer(length);
        for (int k = 0; k < ratios.Length; k++)
        {
            float detune = b.Random.Range(0.98f, 1.02f);
            Partial(s, baseHz * ratios[k] * detune, levels[k], decay / (1f + k * 0.7f));
        }
        s.Normalise(1f).Add(b.Layer(0.01f).White().HighPass(2000f).Decay(0.004f).Normalise(1f), gain: 0.8f);
        return s.Normalise(1f);
    }

    /// <summary>Air pushed aside: noise in a narrow band that sweeps, loudest in the middle.</summary>
    public static Signal Whoosh(SoundBuilder b, float seconds, float fromHz, float toHz, float q = 2f)
    {
        var s = b.Layer(seconds).White().BandPass(fromHz, toHz, q);
        return s.Envelope(new Adsr(seconds * 0.45f, seconds * 0.2f, 0.5f, seconds * 0.35f)).Normalise(1f);
    }

    /// <summary>Splinters and grit: uneven clicks at a drifting rate, made bright and sharp.</summary>
    public static Signal Crackle(SoundBuilder b, float seconds, float fromRate, float toRate, float centreHz, float q = 1.5f) =>
        b.Layer(seconds).Pulses(fromRate, toRate, jitter: 0.8f).BandPass(centreHz, q).Normalise(1f);

    /// <summary>Bubbles: short sine chirps that rise as each bubble closes, scattered over the layer.</summary>
    public static Signal Bubbles(SoundBuilder b, float seconds, int count, float lowHz, float highHz)
    {
        var r = b.Random;
        var s = b.Layer(seconds);
        for (int i = 0; i < count; i++)
        {
            float hz = r.Range(lowHz, highHz);
            float len = r.Range(0.02f, 0.06f);
            float at = r.Range(0f, Math.Max(0f, seconds - len));
            // earlier bubbles are the bigger, louder ones
            float level = 1f - 0.7f * at / seconds;
            s.Add(b.Layer(len).Tone(Waveform.Sine, hz, hz * r.Range(1.4f, 2.2f)).Decay(len * 0.8f), at, level * r.Range(0.4f, 1f));
        }
        return s.Normalise(1f);
    }

    /// <summary>
    /// A throat: a buzz rich in harmonics whose pitch glides from one note to another and wavers, shaped by the
    /// resonances of a mouth (the formants, loudest first).
    /// </summary>
    public static Signal Voice(SoundBuilder b, float seconds, float fromHz, float toHz, ReadOnlySpan<float> formants, float vibratoHz, float vibratoDepth)
    {
        var r = b.Random;
        var source = b.Layer(seconds);
        var x = source.Span;
        int rate = source.SampleRate;
        float drift = r.Range(-1f, 1f);
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double t = i / (double)Math.Max(1, x.Length - 1);
            double wobble = 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * i / rate) + 0.01 * drift * Math.Sin(2 * Math.PI * 1.3 * i / rate);
            double hz = fromHz * Math.Pow(toHz / (double)fromHz, t) * wobble;
            phase += hz / rate;
            phase -= Math.Floor(phase);
            // a band-limited buzz: the harmonics below the top of the range, each softer than the last,
            // stepped up from the first by sin((h+1)p) = 2 cos p sin(hp) - sin((h-1)p)
            double sin1 = Math.Sin(2 * Math.PI * phase), twoCos = 2 * Math.Cos(2 * Math.PI * phase);
            double previous = 0, current = sin1, v = 0;
            for (int h = 1; h <= 16 && h * hz < rate * 0.45; h++)
            {
                v += current / h;
                (previous, current) = (current, twoCos * current - previous);
            }
            x[i] = (float)(v * 0.5);
        }
        source.Add(b.Layer(seconds).White(0.12f));
        var s = b.Layer(seconds);
        float gain = 1f;
        foreach (var f in formants)
        {
            s.Add(source.Copy().BandPass(f, 5f), gain: gain);
            gain *= 0.6f;
        }
        return s.Normalise(1f);
    }

    /// <summary>Adds a layer into the mix with its loudest sample at <paramref name="level"/>, so a recipe sets its layers' levels against each other.</summary>
    public static SoundBuilder Put(this SoundBuilder b, Signal layer, float atSeconds, float level)
    {
        layer.Normalise(1f);
        return b.Add(layer, atSeconds, level);
    }

    /// <summary>Multiplies by a sine: the metallic, inhuman edge of a ring modulator.</summary>
    public static Signal RingModulate(Signal s, float hz)
    {
        var x = s.Span;
        for (int i = 0; i < x.Length; i++) x[i] *= MathF.Sin(2 * MathF.PI * hz * i / s.SampleRate);
        return s;
    }

    /// <summary>Plays a layer backwards: a swell that sucks in towards a hit.</summary>
    public static Signal Reverse(Signal s)
    {
        s.Span.Reverse();
        return s;
    }
}
