using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The masked follower's sounds: his breathing through the mask, slow while he walks and fast while he is after the
/// player, the grunt when he is hurt, the choked groan when he freezes, the roar when he sees the player, the swing
/// and thud of his blow, and a long scream. Seeds 3100 to 3109.
/// </summary>
internal static class FollowerSounds
{
    public const string BreathSlow = "maniacBreathSlow";
    public const string BreathFast = "maniacBreathFast";
    public const string Hurt = "maniachurt";
    public const string Freezed = "maniafreezed";
    public const string SeePlayer = "maniacSeePlayer";
    public const string SwordHit = "swordHit";
    public const string Scream = "ManiacScream";

    public static IEnumerable<(string name, Func<AudioClip> make, bool loop)> All()
    {
        yield return (BreathSlow, () => Breath(BreathSlow, 3100, 4.8f, 2), true);
        yield return (BreathFast, () => Breath(BreathFast, 3101, 2.4f, 4), true);
        yield return (Hurt, () => Grunt(3102), false);
        yield return (Freezed, () => Groan(3103), false);
        yield return (SeePlayer, () => Roar(SeePlayer, 3104, 1.8f, 95f), false);
        yield return (SwordHit, () => Blow(3105), false);
        yield return (Scream, () => Roar(Scream, 3106, 3f, 120f), false);
    }

    /// <summary>Heavy breaths muffled by the mask: a rasping draw and a long hollow breath out, <paramref name="breaths"/> to the loop.</summary>
    static AudioClip Breath(string name, int seed, float seconds, int breaths)
    {
        const float overlap = 0.5f;
        var b = new SoundBuilder(name, seconds + overlap, seed);
        var r = b.Random;
        float each = seconds / breaths;
        for (int i = 0; i * each < seconds + overlap - 0.4f; i++)
        {
            float at = i * each + r.Range(-0.02f, 0.02f);
            var drawIn = b.Layer(each * 0.4f).Pink().BandPass(r.Range(600f, 700f), r.Range(900f, 1000f), 1.4f).Tremolo(r.Range(14f, 18f), 0.5f)
                .Envelope(new Adsr(each * 0.15f, 0.05f, 0.8f, each * 0.1f));
            var breathOut = b.Layer(each * 0.5f).Pink().BandPass(r.Range(380f, 430f), r.Range(260f, 300f), 1.2f)
                .Envelope(new Adsr(0.05f, 0.1f, 0.7f, each * 0.25f));
            var throat = Voice(b, each * 0.3f, 70f, 62f, [350f, 700f, 1700f], 3f, 0.02f).Envelope(new Adsr(0.05f, 0.1f, 0.5f, 0.15f));
            b.Put(drawIn, at, 0.8f).Put(breathOut, at + each * 0.45f, 1f).Put(throat, at + each * 0.45f, 0.25f);
        }
        var mixed = b.Mix.HighPass(120f).LowPass(2500f).Samples;
        // the loop's tail folded onto its head, loud enough to carry down a corridor
        var loop = Loops.Fold(mixed, (int)MathF.Round(seconds * b.SampleRate), 0.8f);
        return new AudioClip(name, loop, b.SampleRate);
    }

    /// <summary>A short deep grunt behind the mask.</summary>
    static AudioClip Grunt(int seed)
    {
        var b = new SoundBuilder(Hurt, 1f, seed);
        var r = b.Random;
        float p = r.Range(85f, 95f);
        var voice = Voice(b, 0.5f, p * 1.3f, p * 0.8f, [450f, 850f, 2000f], 5f, 0.03f).Envelope(new Adsr(0.02f, 0.15f, 0.5f, 0.25f));
        return b.Put(voice, 0.03f, 1f).Finish(m => m.SoftClip(1.6f).LowPass(2200f).Reverb(0.6f, 0.2f, 0.5f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }

    /// <summary>A long choked groan that sinks and breaks off.</summary>
    static AudioClip Groan(int seed)
    {
        var b = new SoundBuilder(Freezed, 2.2f, seed);
        var r = b.Random;
        float p = r.Range(75f, 85f);
        var voice = Voice(b, 1.7f, p, p * 0.7f, [400f, 750f, 1800f], 7f, 0.05f).Tremolo(r.Range(9f, 12f), 0.6f)
            .Envelope(new Adsr(0.1f, 0.3f, 0.7f, 0.5f));
        return b.Put(voice, 0.05f, 1f).Finish(m => m.SoftClip(1.4f).LowPass(2000f).Reverb(0.9f, 0.25f, 0.5f).FadeOut(0.3f).Normalise(0.85f)).Build();
    }

    /// <summary>A muffled bellow, rising and cracking into a rasp; held for <paramref name="seconds"/>.</summary>
    static AudioClip Roar(string name, int seed, float seconds, float pitch)
    {
        var b = new SoundBuilder(name, seconds + 0.6f, seed);
        var r = b.Random;
        float p = pitch * r.Range(0.95f, 1.05f);
        var voice = Voice(b, seconds, p * 0.9f, p * 1.5f, [600f, 1000f, 2400f], 6f, 0.06f).Envelope(new Adsr(0.08f, 0.3f, 0.8f, 0.5f));
        var rasp = b.Layer(seconds).White().BandPass(1100f, 1600f, 1.6f).Tremolo(r.Range(25f, 31f), 0.8f).Envelope(new Adsr(0.2f, 0.3f, 0.6f, 0.5f));
        return b.Put(voice, 0.02f, 1f).Put(rasp, 0.05f, 0.35f)
            .Finish(m => m.SoftClip(2.2f).LowPass(3200f).Reverb(1.1f, 0.3f, 0.45f).FadeOut(0.3f).Normalise(0.95f)).Build();
    }

    /// <summary>A heavy swing through the air and the thud where it lands.</summary>
    static AudioClip Blow(int seed)
    {
        var b = new SoundBuilder(SwordHit, 1.1f, seed);
        var swing = Whoosh(b, 0.35f, 400f, 1800f, 2f);
        var thud = Thump(b, 0.4f, 130f, 45f, 0.2f);
        var crack = b.Layer(0.12f).White().LowPass(4000f).Decay(0.03f);
        return b.Put(swing, 0f, 0.8f).Put(thud, 0.32f, 1f).Put(crack, 0.32f, 0.6f)
            .Finish(m => m.SoftClip(1.6f).Reverb(0.6f, 0.2f, 0.5f).FadeOut(0.15f).Normalise(0.95f)).Build();
    }
}
