using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// What the house's locks, holders and machines sound like when an item is used on them: wood splitting, wire
/// snipped, a padlock sprung, a heavy wheel turning, a handle fitted and pressed, a safe, a locker, a screw backed out,
/// a bookcase grinding aside, water draining, tape torn.
/// </summary>
internal static class TargetSounds
{
    public const string PlaceDoorLock = "placeDoorLockSound";
    public const string BreakWood = "breakWoodlock";
    public const string CutCable = "klippKabelSound";
    public const string RemovePadlock = "removePadlockSound";
    public const string OpenSewerLocker = "openKloakLockerSound";
    public const string PullSewerLever = "PullKloakSpakSound";
    public const string PlaceHandWheel = "placeHandWheelSound";
    public const string SpinHandWheel = "spinnHandWheelSound";
    public const string BlockedHandWheel = "blockedHandWheelSound";
    public const string PlaceHandle = "placeHandtagSound";
    public const string PressHandle = "tryckNerHandtagSound";
    public const string BoatWheelInPlace = "boatrattInPlaceSound";
    public const string SafeDoor = "safeDoorSound";
    public const string SafeLocked = "safeDoorLockedSound";
    public const string PartInPlace = "sparkPlugInPlaceSound";
    public const string WeaponDoor = "openWeaponDoorSound";
    public const string Screw = "screwSound";
    public const string SpecialKey = "specialKeyInPlaceSound";
    public const string PlaceMeat = "placeMeatSound";
    public const string DiaryMove = "diaryMoveSound";
    public const string PictureLock = "tavelbitdoorLockSound";
    public const string TapeRotor = "tejparRotor";
    public const string Bar = "bomSound";
    public const string BookcaseGrind = "BokhyllaSound";
    public const string GrateWater = "GrindWaterSound";
    public const string BackyardHatch = "vevBackyardSound";
    public const string TrapdoorLocked = "falluckaLockedSound";

    /// <summary>Each clip with its recipe; seeds 550 on.</summary>
    public static IEnumerable<(string name, Func<AudioClip> make)> All()
    {
        yield return (PlaceDoorLock, () => Latch(PlaceDoorLock, 550, 0.7f, 1700f, 3));
        yield return (BreakWood, () => Splinter(BreakWood, 551));
        yield return (CutCable, () => Snip(CutCable, 552));
        yield return (RemovePadlock, () => Padlock(RemovePadlock, 553));
        yield return (OpenSewerLocker, () => Hinge(OpenSewerLocker, 554, 1.2f, 420f));
        yield return (PullSewerLever, () => Lever(PullSewerLever, 555));
        yield return (PlaceHandWheel, () => Latch(PlaceHandWheel, 556, 0.6f, 520f, 2));
        yield return (SpinHandWheel, () => Wheel(SpinHandWheel, 557, 1.8f, false));
        yield return (BlockedHandWheel, () => Wheel(BlockedHandWheel, 558, 0.7f, true));
        yield return (PlaceHandle, () => Latch(PlaceHandle, 559, 0.5f, 1300f, 2));
        yield return (PressHandle, () => Latch(PressHandle, 560, 0.45f, 900f, 1));
        yield return (BoatWheelInPlace, () => Latch(BoatWheelInPlace, 561, 0.6f, 680f, 2));
        yield return (SafeDoor, () => Hinge(SafeDoor, 562, 1.4f, 260f));
        yield return (SafeLocked, () => Rattle(SafeLocked, 563, 0.5f, 600f));
        yield return (PartInPlace, () => Latch(PartInPlace, 564, 0.45f, 2100f, 1));
        yield return (WeaponDoor, () => Hinge(WeaponDoor, 565, 1.1f, 340f));
        yield return (Screw, () => ScrewOut(Screw, 566));
        yield return (SpecialKey, () => Padlock(SpecialKey, 567));
        yield return (PlaceMeat, () => Squelch(PlaceMeat, 568));
        yield return (DiaryMove, () => Click(DiaryMove, 569));
        yield return (PictureLock, () => Latch(PictureLock, 570, 0.8f, 1100f, 3));
        yield return (TapeRotor, () => Tape(TapeRotor, 571));
        yield return (Bar, () => Splinter(Bar, 572, heavy: true));
        yield return (BookcaseGrind, () => Grind(BookcaseGrind, 573));
        yield return (GrateWater, () => Water(GrateWater, 574));
        yield return (BackyardHatch, () => Wheel(BackyardHatch, 575, 2.6f, false));
        yield return (TrapdoorLocked, () => Latch(TrapdoorLocked, 576, 0.6f, 2600f, 2));
    }

    static AudioClip Done(SoundBuilder b, float reverb = 0.3f, float level = 0.75f) =>
        b.Finish(m => m.Reverb(reverb, 0.1f, 0.4f).FadeOut(0.06f).Normalise(level)).Build();

    /// <summary>Metal parts seating into each other: a few clicks, the last the firmest.</summary>
    static AudioClip Latch(string name, int seed, float seconds, float hz, int clicks)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        for (int i = 0; i < clicks; i++)
            b.Put(Clank(b, hz * r.Range(0.9f, 1.1f), 0.05f + 0.03f * i), 0.05f + i * seconds * 0.22f, 0.5f + 0.25f * i / Math.Max(1, clicks - 1));
        b.Put(Knock(b, hz * 0.4f, 3f, 0.05f), seconds * 0.6f, 0.5f);
        return Done(b);
    }

    /// <summary>Old wood prised apart: a strained creak, then the crack and splinters.</summary>
    static AudioClip Splinter(string name, int seed, bool heavy = false)
    {
        float seconds = heavy ? 1.0f : 1.3f;
        var b = new SoundBuilder(name, seconds, seed);
        var strain = Creak(b, 0.5f, 30f, 60f, heavy ? 240f : 320f);
        var crack = Knock(b, heavy ? 500f : 900f, 1.5f, 0.08f);
        var bits = Crackle(b, 0.5f, 80f, 10f, 2600f);
        b.Put(strain, 0f, heavy ? 0.3f : 0.6f).Put(crack, 0.45f, 1f).Put(bits, 0.5f, 0.5f);
        if (heavy) b.Put(Thump(b, 0.3f, 140f, 60f, 0.1f), 0.55f, 0.8f);
        return Done(b, 0.35f);
    }

    /// <summary>Cutter jaws biting through a thick wire, and a fizz where it was live.</summary>
    static AudioClip Snip(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.9f, seed);
        var bite = Clank(b, 1900f, 0.04f);
        var fizz = b.Layer(0.5f).White().HighPass(3000f).Tremolo(60f, 0.9f).Envelope(new Adsr(0.01f, 0.1f, 0.4f, 0.3f));
        return Done(b.Put(bite, 0f, 1f).Put(Knock(b, 700f, 4f, 0.03f), 0.01f, 0.6f).Put(fizz, 0.05f, 0.45f), 0.25f);
    }

    /// <summary>A key turned in a padlock, the shackle springing and the lock knocking against its chain.</summary>
    static AudioClip Padlock(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.1f, seed);
        var r = b.Random;
        b.Put(Rustle(b, 0.15f, 2500f, 3500f, 3f), 0f, 0.4f).Put(Clank(b, r.Range(1200f, 1400f), 0.06f), 0.2f, 0.8f);
        b.Put(Clank(b, r.Range(700f, 800f), 0.12f), 0.35f, 1f);
        for (int i = 0; i < 4; i++) b.Put(Clank(b, r.Range(1800f, 2600f), 0.05f), 0.5f + i * 0.09f, 0.5f - i * 0.08f);
        return Done(b);
    }

    /// <summary>A heavy metal door on a stiff hinge.</summary>
    static AudioClip Hinge(string name, int seed, float seconds, float body)
    {
        var b = new SoundBuilder(name, seconds, seed);
        b.Put(Clank(b, body * 3f, 0.08f), 0f, 0.6f).Put(Creak(b, seconds * 0.7f, 18f, 40f, body), 0.1f, 0.9f);
        return Done(b, 0.45f);
    }

    /// <summary>A rusty lever dragged down to its stop.</summary>
    static AudioClip Lever(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.2f, seed);
        b.Put(Creak(b, 0.7f, 25f, 70f, 380f), 0f, 0.8f).Put(Clank(b, 230f, 0.3f), 0.7f, 1f);
        return Done(b, 0.5f);
    }

    /// <summary>A heavy wheel turned: a ratchet and a grinding axle; blocked, it jerks against its stop.</summary>
    static AudioClip Wheel(string name, int seed, float seconds, bool blocked)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        if (blocked)
        {
            b.Put(Creak(b, 0.25f, 40f, 30f, 300f), 0f, 0.7f).Put(Clank(b, 310f, 0.15f), 0.22f, 1f).Put(Clank(b, 330f, 0.1f), 0.4f, 0.6f);
            return Done(b);
        }
        int teeth = (int)(seconds * 9);
        for (int i = 0; i < teeth; i++) b.Put(Knock(b, r.Range(1400f, 1700f), 6f, 0.02f), 0.05f + i * (seconds - 0.3f) / teeth, 0.5f);
        b.Put(Creak(b, seconds - 0.2f, 12f, 22f, 180f), 0f, 0.8f);
        return Done(b, 0.45f);
    }

    /// <summary>A locked door tugged: the bolt knocking in its keeper.</summary>
    static AudioClip Rattle(string name, int seed, float seconds, float hz)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        for (int i = 0; i < 3; i++) b.Put(Clank(b, hz * r.Range(0.9f, 1.1f), 0.05f), i * 0.12f, 0.9f - 0.2f * i);
        return Done(b);
    }

    /// <summary>A screw backed out in creaking turns until it drops into the palm.</summary>
    static AudioClip ScrewOut(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.3f, seed);
        for (int i = 0; i < 3; i++) b.Put(Creak(b, 0.25f, 60f, 90f, 900f + i * 80f), i * 0.32f, 0.6f);
        b.Put(Clank(b, 2400f, 0.12f), 1.0f, 0.8f);
        return Done(b, 0.25f);
    }

    /// <summary>Raw meat slapped on a plate.</summary>
    static AudioClip Squelch(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.6f, seed);
        b.Put(b.Layer(0.2f).Pink().LowPass(700f).Envelope(new Adsr(0.005f, 0.05f, 0.3f, 0.12f)).Normalise(1f), 0f, 1f);
        b.Put(Clank(b, 1500f, 0.15f), 0.01f, 0.35f);
        return Done(b, 0.2f, 0.7f);
    }

    /// <summary>A book tipped on its shelf and a catch behind it giving way.</summary>
    static AudioClip Click(string name, int seed)
    {
        var b = new SoundBuilder(name, 0.8f, seed);
        b.Put(Rustle(b, 0.25f, 900f, 1400f), 0f, 0.6f).Put(Knock(b, 1800f, 5f, 0.03f), 0.3f, 1f).Put(Knock(b, 400f, 2f, 0.06f), 0.33f, 0.5f);
        return Done(b, 0.35f);
    }

    /// <summary>Tape pulled off its roll in tearing strips and pressed on.</summary>
    static AudioClip Tape(string name, int seed)
    {
        var b = new SoundBuilder(name, 1.4f, seed);
        for (int i = 0; i < 3; i++)
            b.Put(b.Layer(0.3f).Pulses(400f, 900f, 0.5f).BandPass(2500f, 1.2f).Envelope(new Adsr(0.02f, 0.05f, 0.8f, 0.1f)).Normalise(1f), i * 0.4f, 0.7f);
        return Done(b, 0.15f, 0.65f);
    }

    /// <summary>A heavy piece of furniture dragged over boards.</summary>
    static AudioClip Grind(string name, int seed)
    {
        var b = new SoundBuilder(name, 3f, seed);
        b.Put(b.Layer(2.8f).Brown().LowPass(500f).Tremolo(7f, 0.5f).Envelope(new Adsr(0.3f, 0.5f, 0.8f, 0.8f)).Normalise(1f), 0f, 0.8f);
        b.Put(Creak(b, 2f, 8f, 14f, 160f), 0.4f, 0.5f);
        return Done(b, 0.5f);
    }

    /// <summary>Water rushing out through an opened grate.</summary>
    static AudioClip Water(string name, int seed)
    {
        var b = new SoundBuilder(name, 3f, seed);
        b.Put(b.Layer(2.9f).Pink().BandPass(600f, 1.2f).Tremolo(3f, 0.3f).Envelope(new Adsr(0.5f, 0.4f, 0.8f, 0.9f)).Normalise(1f), 0f, 0.8f);
        b.Put(Bubbles(b, 2.5f, 40, 300f, 900f), 0.3f, 0.4f);
        return Done(b, 0.6f);
    }
}
