/*
 * Synthesises the noises of falling things and creaking boards, and offers them by name. Register
 * pairs each name with a factory, and a clip is rendered only when its factory is invoked. Things
 * of like material share a recipe and differ by seed, and for wood and metal also by pitch. Each
 * recipe layers knocks, thumps and clanks from SoundParts on a SoundBuilder, then finishes with
 * reverb, a fade and normalising. Normalising comes last, so the gains inside a recipe set only
 * the balance between its layers.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>The sounds of things that fall round the house, and of the boards that creak underfoot.</summary>
public static class NoiseSounds
{
    public const string Box = "boxFallFloor";
    public const string Carton = "kartongFallFloor";
    public const string Plank = "plankFallFloor";
    public const string Picture = "tavlaCrash";
    /// <summary>
    /// Takes are registered as the name plus an index from 0, here tavlaCrash0 and tavlaCrash1; the
    /// bare Picture name is not registered.
    /// </summary>
    public const int PictureTakes = 2;
    public const string Candlestick = "ljusstakeFallFloor";
    public const string Clock = "clockCrash";
    public const string Vase = "vaseBreak";
    public const string Books = "booksFall";
    public const string Bottle = "bottleFall";
    public const string HeavyThing = "heavyThingDrop";
    public const string LightThing = "lightThingDrop";
    /// <summary>
    /// This constant hides the Creak method brought in by the static using, so Board has to call it
    /// as SoundParts.Creak.
    /// </summary>
    public const string Creak = "floorCreak";
    public const string BoxOnGround = "boxLjud";

    public static void Register(Action<string, Func<AudioClip>> add)
    {
        add(Box, () => Wooden(Box, 0.9f, 330f, 700));
        add(Carton, () => Papery(Carton, 701));
        add(Plank, () => Wooden(Plank, 1.1f, 520f, 702));
        // The factory runs later and would see the loop variable's final value, so each lambda
        // captures its own copy. The takes use seeds 703 and 704; a third would share 705 with the
        // candlestick.
        for (int i = 0; i < PictureTakes; i++) { int take = i; add(Picture + take, () => Glass(Picture + take, 703 + take)); }
        add(Candlestick, () => Metal(Candlestick, 880f, 705));
        add(Clock, () => ClockCrash(706));
        add(Vase, () => Glass(Vase, 707));
        add(Books, () => Papery(Books, 708));
        add(Bottle, () => Glass(Bottle, 709));
        add(HeavyThing, () => Metal(HeavyThing, 420f, 710));
        add(LightThing, () => Wooden(LightThing, 0.6f, 900f, 711));
        add(Creak, () => Board(712));
        add(BoxOnGround, () => Wooden(BoxOnGround, 0.5f, 200f, 713));
    }

    /// <summary>A wooden thing hitting boards: a hollow knock, a bounce, a rattle as it settles.</summary>
    static AudioClip Wooden(string name, float seconds, float body, int seed)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        float at = 0f, level = 1f;
        for (int i = 0; i < 3; i++)
        {
            b.Put(Knock(b, body * r.Range(0.9f, 1.1f), 4f, 0.06f), at, level);
            b.Put(Thump(b, 0.14f, 160f, 70f, 0.07f), at, level * 0.7f);
            // The gaps shrink as the bounces die: 0.1 to 0.16 s, then 0.7 of a fresh draw, 0.07 to
            // 0.112 s. The third hit therefore starts at 0.272 s at the latest, which leaves it
            // room even in the shortest clip, 0.5 s.
            at += r.Range(0.1f, 0.16f) * (1f - i * 0.3f);
            // The three hits play at 1, 0.45 and about 0.2.
            level *= 0.45f;
        }
        return b.Finish(m => m.Reverb(0.5f, 0.15f, 0.4f).FadeOut(0.05f).Normalise(0.9f)).Build();
    }

    /// <summary>Cardboard or paper: a dull slap and a slither.</summary>
    static AudioClip Papery(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.7f, seed);
        var r = b.Random;
        b.Put(Thump(b, 0.18f, 120f, 60f, 0.08f), 0f, 0.8f);
        b.Put(Knock(b, r.Range(300f, 380f), 1.5f, 0.05f), 0f, 0.7f);
        b.Put(Rustle(b, 0.4f, 2200f, 900f), 0.05f, 0.35f);
        return b.Finish(m => m.Reverb(0.4f, 0.12f, 0.35f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>A frame or a pot going to pieces: a crack and a spray of shards.</summary>
    static AudioClip Glass(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.0f, seed);
        var r = b.Random;
        b.Put(Thump(b, 0.15f, 180f, 80f, 0.07f), 0f, 0.8f);
        b.Put(Knock(b, r.Range(2600f, 3200f), 6f, 0.03f), 0f, 0.9f);
        // Shards start at random up to 0.5 s, halfway through the clip, so the last can ring
        // before the fade. Every shard takes four draws in argument order; reordering them changes
        // the sound a seed gives.
        for (int i = 0; i < 9; i++)
            b.Put(Clank(b, r.Range(2500f, 5200f), r.Range(0.05f, 0.12f)), r.Range(0.02f, 0.5f), r.Range(0.15f, 0.4f));
        return b.Finish(m => m.Reverb(0.6f, 0.16f, 0.45f).FadeOut(0.08f).Normalise(0.9f)).Build();
    }

    /// <summary>Metal on boards: a ring and its bounces.</summary>
    static AudioClip Metal(string name, float baseHz, int seed)
    {
        var b = new SoundBuilder(name, 1.0f, seed);
        var r = b.Random;
        float at = 0f, level = 1f;
        for (int i = 0; i < 3; i++)
        {
            // Pitch strays by only 3 percent between bounces, against 10 for wood, so the ring
            // still sounds like one object.
            b.Put(Clank(b, baseHz * r.Range(0.97f, 1.03f), 0.35f), at, level);
            b.Put(Thump(b, 0.1f, 200f, 90f, 0.05f), at, level * 0.5f);
            at += r.Range(0.12f, 0.18f) * (1f - i * 0.3f);
            level *= 0.45f;
        }
        return b.Finish(m => m.Reverb(0.6f, 0.16f, 0.45f).FadeOut(0.08f).Normalise(0.9f)).Build();
    }

    /// <summary>A clock on the floor: the case splits, the glass goes and the bell inside rings out.</summary>
    static AudioClip ClockCrash(int seed)
    {
        var b = new SoundBuilder(Clock, 1.6f, seed);
        var r = b.Random;
        b.Put(Thump(b, 0.2f, 140f, 60f, 0.1f), 0f, 1f);
        b.Put(Knock(b, 420f, 3f, 0.08f), 0f, 0.8f);
        // The bell starts just behind the crash and outlasts the shards, which is why this clip is
        // longer than the other glass and metal ones.
        b.Put(Clank(b, 1320f, 0.9f, 1.4f), 0.02f, 0.5f);
        for (int i = 0; i < 6; i++) b.Put(Clank(b, r.Range(3000f, 5000f), 0.08f), r.Range(0.03f, 0.4f), 0.25f);
        return b.Finish(m => m.Reverb(0.6f, 0.18f, 0.5f).FadeOut(0.2f).Normalise(0.9f)).Build();
    }

    /// <summary>An old board giving under a foot.</summary>
    static AudioClip Board(int seed)
    {
        var b = new SoundBuilder(Creak, 0.9f, seed);
        var r = b.Random;
        // Starting at 0.02 s and lasting 0.8 s, the creak is over at 0.82 s, just as the closing
        // fade begins.
        b.Put(SoundParts.Creak(b, 0.8f, r.Range(25f, 35f), r.Range(50f, 70f), r.Range(300f, 420f)), 0.02f, 1f);
        return b.Finish(m => m.Reverb(0.5f, 0.14f, 0.4f).FadeOut(0.08f).Normalise(0.8f)).Build();
    }
}
