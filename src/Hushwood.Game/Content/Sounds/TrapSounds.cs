using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The house's traps: a steel trap's jaws slamming shut, the trap dropped on a floor, a foot worked loose (and the
/// wet tear of the rusted one), the hiss of the freeze trap's steam.
/// </summary>
internal static class TrapSounds
{
    public const string Snap = "beartrapSnap";
    public const string OnFloor = "beartrapOnFloor";
    public const string Release = "removeBeartrap";
    public const string ReleaseOrganic = "removeBeartrapOrganic";
    public const string Freeze = "freezeTrapSteam";
    public const string Zap = "electricTrap";
    public const string BladeFall = "giljotinFall";
    public const string Chop = "giljotinChop";
    public const string Crank = "wellCrank";

    public static IEnumerable<(string name, Func<AudioClip> make)> All()
    {
        yield return (Snap, () => SnapShut(601));
        yield return (OnFloor, () => Dropped(602));
        yield return (Release, () => Loosened(Release, 603, organic: false));
        yield return (ReleaseOrganic, () => Loosened(ReleaseOrganic, 604, organic: true));
        yield return (Freeze, () => Steam(605));
        yield return (Zap, () => Crackle(606));
        yield return (BladeFall, () => Rush(607));
        yield return (Chop, () => Chopped(608));
        yield return (Crank, () => Ratchet(609));
    }

    /// <summary>The spring lets go: a hard double clank of the jaws meeting and the steel ringing after.</summary>
    static AudioClip SnapShut(int seed)
    {
        var b = new SoundBuilder(Snap, 0.9f, seed);
        var r = b.Random;
        var jaws = Clank(b, r.Range(900f, 1100f), 0.18f).Add(Knock(b, 260f, 1.5f, 0.06f), gain: 0.8f);
        var ring = Clank(b, r.Range(2100f, 2400f), 0.4f);
        var spring = Whoosh(b, 0.05f, 4000f, 1500f, 4f);
        return b.Put(spring, 0f, 0.4f).Put(jaws, 0.03f, 1f).Put(ring, 0.04f, 0.4f)
            .Finish(m => m.Reverb(0.5f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.95f)).Build();
    }

    /// <summary>The trap set down on boards: a dull thump and a rattle of its chain.</summary>
    static AudioClip Dropped(int seed)
    {
        var b = new SoundBuilder(OnFloor, 0.6f, seed);
        var r = b.Random;
        var thump = Thump(b, 0.3f, r.Range(120f, 140f), 60f, 0.12f);
        var rattle = Clank(b, r.Range(1400f, 1600f), 0.06f);
        return b.Put(thump, 0f, 1f).Put(rattle, 0.04f, 0.5f).Put(rattle, 0.11f, 0.3f)
            .Finish(m => m.Reverb(0.3f, 0.08f, 0.4f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>The jaws prised apart: the spring straining, then the clank of the trap let go.</summary>
    static AudioClip Loosened(string name, int seed, bool organic)
    {
        var b = new SoundBuilder(name, 1.0f, seed);
        var r = b.Random;
        var strain = Creak(b, 0.6f, 40f, 80f, organic ? 300f : 800f);
        var open = Clank(b, r.Range(700f, 800f), 0.15f);
        b.Put(strain, 0f, 0.8f).Put(open, 0.62f, 0.9f);
        if (organic) b.Put(b.Layer(0.4f).Brown().LowPass(600f).Tremolo(9f, 0.8f).Decay(0.3f), 0.1f, 0.5f);
        return b.Finish(m => m.Reverb(0.3f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.85f)).Build();
    }

    /// <summary>The freeze trap's burst: a hard hiss of cold steam that tails off.</summary>
    static AudioClip Steam(int seed)
    {
        var b = new SoundBuilder(Freeze, 1.6f, seed);
        var hiss = b.Layer(1.5f).White().HighPass(2500f).Decay(0.8f);
        var valve = Clank(b, 1200f, 0.05f);
        return b.Put(valve, 0f, 0.6f).Put(hiss, 0.02f, 1f)
            .Finish(m => m.Reverb(0.4f, 0.1f, 0.3f).FadeOut(0.2f).Normalise(0.8f)).Build();
    }

    /// <summary>The electric trap: a buzzing crackle of current.</summary>
    static AudioClip Crackle(int seed)
    {
        var b = new SoundBuilder(Zap, 1.2f, seed);
        var r = b.Random;
        var zap = b.Layer(1.1f).Tone(Waveform.Square, r.Range(55f, 65f)).White(0.6f).BandPass(3000f, 1.2f).Tremolo(30f, 0.9f).Decay(0.6f);
        return b.Put(zap, 0f, 1f).Finish(m => m.Reverb(0.3f, 0.1f, 0.3f).FadeOut(0.1f).Normalise(0.9f)).Build();
    }

    /// <summary>The guillotine let go: the blade rushing down its grooves with an iron scrape.</summary>
    static AudioClip Rush(int seed)
    {
        var b = new SoundBuilder(BladeFall, 0.5f, seed);
        var rush = Whoosh(b, 0.3f, 900f, 3200f, 3f);
        var scrape = Creak(b, 0.25f, 300f, 120f, 2200f);
        return b.Put(rush, 0f, 1f).Put(scrape, 0.02f, 0.5f).Finish(m => m.Reverb(0.4f, 0.08f, 0.4f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>The blade striking the block: a heavy thud of wood, a wet split, the steel ringing after.</summary>
    static AudioClip Chopped(int seed)
    {
        var b = new SoundBuilder(Chop, 1.0f, seed);
        var r = b.Random;
        var thud = Thump(b, 0.35f, r.Range(150f, 170f), 55f, 0.14f);
        var split = b.Layer(0.25f).Brown().BandPass(900f, 1.4f).Decay(0.09f);
        var ring = Clank(b, r.Range(1700f, 1900f), 0.35f);
        return b.Put(thud, 0f, 1f).Put(split, 0.005f, 0.7f).Put(ring, 0.01f, 0.35f)
            .Finish(m => m.Reverb(0.55f, 0.12f, 0.45f).FadeOut(0.08f).Normalise(0.95f)).Build();
    }

    /// <summary>The well's crank turning: the drum's dry creak under the click of its ratchet, made to loop.</summary>
    static AudioClip Ratchet(int seed)
    {
        var b = new SoundBuilder(Crank, 1.2f, seed);
        b.Put(Creak(b, 1.2f, 30f, 45f, 500f), 0f, 0.7f);
        var click = Knock(b, 2400f, 6f, 0.02f);
        for (int i = 0; i < 6; i++) b.Put(click, 0.05f + i * 0.2f, 0.45f);
        return b.Finish(m => m.Reverb(0.2f, 0.06f, 0.3f).Normalise(0.7f)).Build();
    }
}
