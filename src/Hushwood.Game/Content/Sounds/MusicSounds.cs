using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The house's music: a slow music-box waltz in A minor over a low drone, and its nightmare twin, lower, slower,
/// out of tune and under a tritone. Both loop without a seam, like the ambience.
/// </summary>
internal static class MusicSounds
{
    /// <summary>The tune, a note per beat (MIDI numbers; 0 holds the note before), and the bass note of each bar.</summary>
    static readonly int[] Melody =
    {
        69, 72, 76,   74, 72, 71,   69, 64, 69,   68, 71, 76,
        69, 72, 76,   77, 76, 74,   72, 71, 68,   69, 0, 0,
    };
    static readonly int[] Bass = { 45, 50, 45, 40, 45, 50, 40, 45 };

    public static AudioClip Normal(int seed) =>
        Waltz(SoundHolderNames.Music, seed, beat: 0.75f, transpose: 0, detuneHz: 0f, drone: new[] { 45, 52 }, gloom: 0f);

    public static AudioClip Nightmare(int seed) =>
        Waltz(SoundHolderNames.MusicNightmare, seed, beat: 1.0f, transpose: -5, detuneHz: 2.6f, drone: new[] { 40, 46 }, gloom: 1f);

    static AudioClip Waltz(string name, int seed, float beat, int transpose, float detuneHz, int[] drone, float gloom)
    {
        float seconds = Melody.Length * beat, overlap = 1f;
        var b = new SoundBuilder(name, seconds + overlap, seed);
        var r = b.Random;

        for (int i = 0; i < Melody.Length; i++)
        {
            if (Melody[i] == 0) continue;
            int hold = 1;
            while (i + hold < Melody.Length && Melody[i + hold] == 0) hold++;
            float at = i * beat + r.Range(0f, 0.012f); // a wound spring never keeps perfect time
            b.Put(Tine(b, Hz(Melody[i] + transpose), beat * hold + 1.2f, detuneHz), at, 0.55f);
        }
        for (int bar = 0; bar < Bass.Length; bar++)
            b.Put(Tine(b, Hz(Bass[bar] + 12 + transpose), 2.5f, detuneHz), bar * 3 * beat, 0.35f);

        // the drone under it all breathes slowly; the nightmare's rubs against itself
        var pad = b.Layer(seconds + overlap);
        foreach (var note in drone)
        {
            Partial(pad, Hz(note), 0.5f);
            Partial(pad, Hz(note) * 2f, 0.12f);
            if (gloom > 0f) Partial(pad, Hz(note) + 1.7f, 0.4f);
        }
        pad.LowPass(500f).Tremolo(r.Range(0.1f, 0.16f), 0.5f);
        b.Put(pad, 0f, 0.18f + 0.1f * gloom);
        if (gloom > 0f) b.Put(b.Layer(seconds + overlap).Brown().LowPass(90f), 0f, 0.25f);

        var mixed = b.Mix.Reverb(2.2f + gloom, 0.3f + 0.15f * gloom, 0.5f).Samples;
        return new AudioClip(name, Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.7f), b.SampleRate);
    }

    /// <summary>One plucked steel tine: its fundamental and the two high, out-of-line partials that make it a music box.</summary>
    static Signal Tine(SoundBuilder b, float hz, float ring, float detuneHz)
    {
        var s = b.Layer(ring);
        Partial(s, hz, 0.8f, ring);
        Partial(s, hz * 2.76f, 0.18f, ring * 0.3f);
        Partial(s, hz * 5.4f, 0.07f, ring * 0.12f);
        if (detuneHz > 0f) Partial(s, hz + detuneHz, 0.6f, ring);
        return s.FadeIn(0.003f).FadeOut(0.05f);
    }

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
