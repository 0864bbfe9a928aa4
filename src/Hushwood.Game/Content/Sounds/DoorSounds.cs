/*
 * Synthesises one-shot clips in code, with no recorded samples. Recipes pairs each name with a
 * deferred call to one of the private builders, and GameSounds registers the pairs, running a
 * recipe only when its clip is first asked for. Each builder opens a SoundBuilder with a length
 * and a seed, shapes layers from the SoundParts helpers, places them by start time and level, and
 * finishes the mix. The finishing order matters: the fade follows any reverb so that the tail is
 * faded too, and normalising comes last so that nothing afterwards shifts the peak level.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;
using static Hushwood.Game.Content.Sounds.SoundParts;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The doors, drawers, cupboards and the little things one taps in the house: hinges, latches, rattles, runners,
/// lids, the lever of the iron lady, the piano, the clocks. Seeds 500 to 549 are theirs.
/// </summary>
public static class DoorSounds
{
    /// <summary>
    /// These values are the keys callers look sounds up by, and GameSounds compares them ordinally,
    /// so case counts: "doorUnlocked" would not find the sound registered as "doorUnLocked". A
    /// value that repeats another sound's name makes the GameSounds constructor throw.
    /// </summary>
    public const string DoorOpen = "doorOpen";
    public const string DoorClose = "doorClose";
    public const string DoorLocked = "doorLocked";
    public const string DoorUnlocked = "doorUnLocked";
    public const string HeavyLock = "heavyDoorLocked";
    public const string SmallDoorOpen = "smallDoorOpen";
    public const string WardrobeOpen = "wardrobeOpen";
    public const string WardrobeClose = "wardrobeClose";
    public const string LockerOpen = "lockerOpen";
    public const string LockerClose = "lockerClose";
    public const string CabinetOpen = "cabinetOpen";
    public const string CabinetClose = "cabinetClose";
    public const string GlassDoor = "glassDoor";
    public const string DrawerOut = "LodaUt";
    public const string DrawerIn = "LodaIn";
    public const string MicroDoor = "microDoorOpen";
    public const string MetalBox = "metalboxOpen";
    public const string Lid = "pianoLuckaOpen";
    public const string ClockHatch = "klockLuckaOpen";
    public const string BathroomCabinet = "badrumsskopDoorOpen";
    public const string Lever = "tortyrSpakSound";
    public const string Piano = "pianoSound";
    public const string YardClock = "clockBell";
    public const string Radio = "radioLjud";
    public const string IronLady = "ironLadyShut";
    public const string DoorSmash = "doorDeadLjud";
    public const string Window = "windowOpenClose";

    /// <summary>Every recipe by name, each with its own seed; the catalogue takes them all.</summary>
    public static IEnumerable<(string name, Func<AudioClip> recipe)> Recipes()
    {
        // The lambda puts off the synthesis, so walking this sequence makes no audio. The name
        // appears twice, once as the catalogue key and once inside the clip, and the two must
        // agree. A changed seed gives a different take of the same sound.
        yield return (DoorOpen, () => Hinge(DoorOpen, 500, 1.1f, 560f, latch: true));
        // The closing sound shares its last figure, 560, with DoorOpen, so both creaks come from
        // the same wood; the wardrobe pair shares 400 in the same way. Change them together.
        yield return (DoorClose, () => Shut(DoorClose, 501, 1.0f, 170f, 560f));
        yield return (DoorLocked, () => Rattle(DoorLocked, 502, 0.7f, 900f, 3));
        yield return (DoorUnlocked, () => Unlock(503));
        yield return (HeavyLock, () => Rattle(HeavyLock, 504, 0.9f, 320f, 2));
        yield return (SmallDoorOpen, () => Hinge(SmallDoorOpen, 505, 0.8f, 780f, latch: true));
        yield return (WardrobeOpen, () => Hinge(WardrobeOpen, 506, 0.9f, 400f, latch: false));
        yield return (WardrobeClose, () => Shut(WardrobeClose, 507, 0.8f, 120f, 400f));
        yield return (LockerOpen, () => Sheet(LockerOpen, 508, 0.8f, opening: true));
        yield return (LockerClose, () => Sheet(LockerClose, 509, 0.7f, opening: false));
        yield return (CabinetOpen, () => Click(CabinetOpen, 510, 0.5f, 1300f, creak: true));
        yield return (CabinetClose, () => Click(CabinetClose, 511, 0.45f, 1000f, creak: false));
        yield return (GlassDoor, () => Glass(512));
        yield return (DrawerOut, () => Runner(DrawerOut, 513, 0.6f, outward: true));
        yield return (DrawerIn, () => Runner(DrawerIn, 514, 0.55f, outward: false));
        yield return (MicroDoor, () => Click(MicroDoor, 515, 0.4f, 2200f, creak: false));
        yield return (MetalBox, () => Sheet(MetalBox, 516, 0.6f, opening: true));
        yield return (Lid, () => Hinge(Lid, 517, 0.6f, 900f, latch: false));
        yield return (ClockHatch, () => Click(ClockHatch, 518, 0.5f, 1700f, creak: true));
        yield return (BathroomCabinet, () => Click(BathroomCabinet, 519, 0.5f, 1500f, creak: true));
        yield return (Lever, () => LeverPull(520));
        yield return (Piano, () => PianoChord(521));
        yield return (YardClock, () => Bell(522));
        yield return (Radio, () => RadioHiss(523));
        yield return (IronLady, () => IronShut(524));
        yield return (DoorSmash, () => Smash(525));
        yield return (Window, () => Hinge(Window, 526, 1.2f, 1100f, latch: true));
    }

    /// <summary>A hinged leaf swinging: the latch let go (a room door) and a long hinge creak through the wood.</summary>
    static AudioClip Hinge(string name, int seed, float seconds, float bodyHz, bool latch)
    {
        // The extra 0.3 s leaves room for the reverb after the swing: DoorOpen asks for 1.1 s and
        // gets a 1.4 s clip, in which the air layer ends at 1.15 s.
        var b = new SoundBuilder(name, seconds + 0.3f, seed);
        var r = b.Random;
        var creak = Creak(b, seconds * 0.8f, r.Range(25f, 40f), r.Range(45f, 70f), bodyHz * r.Range(0.95f, 1.05f));
        // The attack and release grow with the length while the decay stays at 0.2 s: for 1.1 s
        // the air swells over 0.44 s and dies over 0.33 s, so it follows the swing of the leaf.
        var air = b.Layer(seconds).Pink().BandPass(250f, 600f, 1.1f).Envelope(new Adsr(seconds * 0.4f, 0.2f, 0.4f, seconds * 0.3f));
        // The creak and the air are already built here, so the random draw for the latch comes
        // after theirs and leaving it out does not alter them.
        if (latch) b.Put(Clank(b, r.Range(1100f, 1300f), 0.05f).Add(Knock(b, 600f, 3f, 0.03f), gain: 0.6f), 0f, 0.7f);
        // With a latch the creak waits 0.08 s, so the catch is heard to let go before the hinge
        // moves; without one the creak starts at once.
        return b.Put(creak, latch ? 0.08f : 0f, 0.8f).Put(air, 0.05f, 0.2f)
            .Finish(m => m.Reverb(0.6f, 0.15f, 0.5f).FadeOut(0.1f).Normalise(0.8f)).Build();
    }

    /// <summary>A leaf pushed to: a short creak, the thud of the leaf in its frame, the latch falling in.</summary>
    static AudioClip Shut(string name, int seed, float seconds, float thudHz, float bodyHz)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        var creak = Creak(b, seconds * 0.45f, 50f, 30f, bodyHz * r.Range(0.9f, 1.0f));
        // The thud's other pitches are derived from thudHz, so one figure tunes the whole impact:
        // 170 gives Thump 272 and 170, and the knock on top 425.
        var thud = Thump(b, 0.3f, thudHz * 1.6f, thudHz, 0.12f).Add(Knock(b, thudHz * 2.5f, 2f, 0.06f), gain: 0.5f);
        var latch = Clank(b, r.Range(1000f, 1200f), 0.04f);
        // The creak lasts 0.45 of the clip and the thud starts at that same point, so the two
        // shares must move together. In a 1 s clip the thud lands at 0.45 s and the latch at 0.47
        // s, just late enough to follow the impact.
        return b.Put(creak, 0f, 0.5f).Put(thud, seconds * 0.45f, 1f).Put(latch, seconds * 0.47f, 0.5f)
            .Finish(m => m.Reverb(0.7f, 0.2f, 0.5f).FadeOut(0.08f).Normalise(0.85f)).Build();
    }

    /// <summary>A handle tried on a locked door: the bolt knocking in its keep a few times.</summary>
    static AudioClip Rattle(string name, int seed, float seconds, float boltHz, int knocks)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        for (int i = 0; i < knocks; i++)
        {
            var knock = Clank(b, boltHz * r.Range(0.95f, 1.05f), 0.06f).Add(Knock(b, boltHz * 0.4f, 2.5f, 0.05f), gain: 0.8f);
            // Put adds to the builder itself, so its result can be dropped here. The first knock
            // falls at 0.02 s, the second between 0.15 and 0.19 s, the third between 0.28 and 0.36
            // s, at levels 1, 0.8 and 0.6. A sixth knock would come down to level zero and later
            // ones below it, so keep knocks at five or fewer and the clip long enough to hold
            // them.
            b.Put(knock, 0.02f + i * r.Range(0.13f, 0.17f), 1f - i * 0.2f);
        }
        var handle = Knock(b, 2400f, 5f, 0.02f);
        return b.Put(handle, 0f, 0.4f).Finish(m => m.Reverb(0.5f, 0.15f, 0.4f).FadeOut(0.06f).Normalise(0.8f)).Build();
    }

    /// <summary>A key turning in a heavy lock, the bolt drawn back, then the door giving on its hinges.</summary>
    static AudioClip Unlock(int seed)
    {
        var b = new SoundBuilder(DoorUnlocked, 1.6f, seed);
        var r = b.Random;
        var key = b.Layer(0.25f).Pulses(40f, 70f, jitter: 0.5f).BandPass(2600f, 4f).Normalise(1f);
        var bolt = Clank(b, r.Range(300f, 340f), 0.2f).Add(Knock(b, 200f, 2f, 0.1f), gain: 0.7f);
        var creak = Creak(b, 0.9f, 30f, 55f, r.Range(480f, 540f));
        // The three stages run in sequence: the key fills the first 0.25 s, the bolt strikes as it
        // ends, and the creak runs from 0.55 to 1.45 s, clear of the final 0.1 s fade of the 1.6 s
        // clip.
        return b.Put(key, 0f, 0.5f).Put(bolt, 0.25f, 1f).Put(creak, 0.55f, 0.6f)
            .Finish(m => m.Reverb(0.9f, 0.2f, 0.5f).FadeOut(0.1f).Normalise(0.85f)).Build();
    }

    /// <summary>A thin metal door: the sheet booming as it flexes, its catch clicking.</summary>
    static AudioClip Sheet(string name, int seed, float seconds, bool opening)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        var boom = b.Layer(seconds * 0.7f).Tone(Waveform.Sine, r.Range(90f, 110f), r.Range(70f, 85f)).Tone(Waveform.Sine, r.Range(230f, 260f), 0.4f).Decay(0.2f);
        var wobble = b.Layer(seconds * 0.6f).White().BandPass(r.Range(700f, 900f), 6f).Tremolo(r.Range(14f, 22f), 0.7f).Decay(0.2f);
        var catchClick = Clank(b, r.Range(1500f, 1800f), 0.04f);
        // Opening, the catch clicks at 0 and the sheet answers 0.05 s later. Closing, catch and
        // sheet sound together at 0.35 of the length, 0.245 s into the 0.7 s locker clip, since
        // the impact causes both.
        float at = opening ? 0f : seconds * 0.35f;
        return b.Put(catchClick, at, 0.7f).Put(boom, opening ? 0.05f : at, 0.8f).Put(wobble, opening ? 0.05f : at, 0.35f)
            .Finish(m => m.Reverb(0.5f, 0.2f, 0.3f).FadeOut(0.06f).Normalise(0.8f)).Build();
    }

    /// <summary>A small cupboard door: the magnet catch's click and, opening, a short dry creak.</summary>
    static AudioClip Click(string name, int seed, float seconds, float clickHz, bool creak)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        // A second knock an octave lower gives the click some body: for 1300 the pair sits near
        // 1300 and at 650.
        var click = Knock(b, clickHz * r.Range(0.95f, 1.05f), 4f, 0.015f).Add(Knock(b, clickHz * 0.5f, 3f, 0.03f), gain: 0.6f);
        b.Put(click, 0f, 1f);
        // The creak's pitch follows the click, 585 for a click of 1300, so a smaller catch also
        // gets a higher hinge. CabinetClose and MicroDoor pass false and get the soft thump of the
        // door meeting its frame instead.
        if (creak) b.Put(Creak(b, seconds * 0.6f, 40f, 60f, clickHz * 0.45f), 0.05f, 0.35f);
        else b.Put(Thump(b, 0.12f, 260f, 150f, 0.04f), 0.01f, 0.5f);
        return b.Finish(m => m.Reverb(0.3f, 0.1f, 0.4f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>A glass cabinet door: the panes ringing faintly as the light frame swings.</summary>
    static AudioClip Glass(int seed)
    {
        var b = new SoundBuilder(GlassDoor, 0.9f, seed);
        var r = b.Random;
        var ring = b.Layer(0.8f);
        // Partial adds into the ring layer in place. Both partials have to be in before the layer
        // is normalised below, or the 0.25 level it is mixed at would not apply to the finished
        // ring.
        Partial(ring, r.Range(2900f, 3100f), 0.5f, 0.4f);
        Partial(ring, r.Range(4300f, 4500f), 0.3f, 0.3f);
        var creak = Creak(b, 0.5f, 35f, 55f, r.Range(850f, 950f));
        return b.Put(creak, 0f, 0.6f).Put(ring.Normalise(1f), 0.02f, 0.25f)
            .Finish(m => m.Reverb(0.4f, 0.15f, 0.3f).FadeOut(0.08f).Normalise(0.75f)).Build();
    }

    /// <summary>A drawer on wooden runners: the rub of wood on wood and the knock where it stops.</summary>
    static AudioClip Runner(string name, int seed, float seconds, bool outward)
    {
        var b = new SoundBuilder(name, seconds, seed);
        var r = b.Random;
        // The pulse rate climbs from 60 to 90 on the way out and falls from 90 to 60 on the way
        // in, so the drawer seems to gather speed or lose it. The pink noise joins before the
        // envelope, so both parts of the rub swell and fade as one.
        var rub = b.Layer(seconds * 0.75f).Pulses(outward ? 60f : 90f, outward ? 90f : 60f, jitter: 0.6f).BandPass(r.Range(500f, 650f), 2f)
            .Add(b.Layer(seconds * 0.75f).Pink(0.5f).BandPass(900f, 1.5f), gain: 0.5f)
            .Envelope(new Adsr(0.05f, 0.1f, 0.8f, 0.1f)).Normalise(1f);
        var stop = Knock(b, outward ? 320f : 240f, 2.5f, 0.06f);
        // The stop begins slightly before the rub is over, so no gap opens between them: in the
        // 0.6 s clip the knock comes at 0.432 s and the rub ends at 0.45 s.
        return b.Put(rub, 0f, 0.7f).Put(stop, seconds * 0.72f, 1f)
            .Finish(m => m.Reverb(0.3f, 0.1f, 0.5f).FadeOut(0.05f).Normalise(0.8f)).Build();
    }

    /// <summary>The iron lady's lever: a grinding pull, a spring let go and the clang of the mechanism.</summary>
    static AudioClip LeverPull(int seed)
    {
        var b = new SoundBuilder(Lever, 1.2f, seed);
        var r = b.Random;
        var grind = b.Layer(0.35f).Pulses(30f, 80f, jitter: 0.5f).BandPass(700f, 3f).Normalise(1f);
        var spring = b.Layer(0.4f).Tone(Waveform.Sine, r.Range(1100f, 1300f), 500f).Tremolo(30f, 0.6f).Decay(0.15f);
        var clang = Clank(b, r.Range(180f, 220f), 0.4f);
        // The spring enters 0.05 s before the grind ends, and the clang lands exactly at that end,
        // 0.35 s, so the three are heard as one pull. Lengthening the grind means moving both.
        return b.Put(grind, 0f, 0.7f).Put(spring, 0.3f, 0.3f).Put(clang, 0.35f, 1f)
            .Finish(m => m.Reverb(1.0f, 0.25f, 0.4f).FadeOut(0.1f).Normalise(0.85f)).Build();
    }

    /// <summary>A dissonant handful of piano keys, struck hard, ringing out in the room.</summary>
    static AudioClip PianoChord(int seed)
    {
        var b = new SoundBuilder(Piano, 2.6f, seed);
        var r = b.Random;
        // The dissonance comes from neighbours a semitone apart, 110 with 116.5 and 233.1 with
        // 246.9, which beat against each other.
        float[] notes = { 110f, 116.5f, 164.8f, 233.1f, 246.9f };
        var chord = b.Layer(2.4f);
        foreach (float hz in notes)
        {
            // One draw per note detunes it by at most 0.2 percent, 110 staying between 109.78 and
            // 110.22. All three partials use that same f, so the note drifts as a whole and its
            // overtones keep their ratios.
            float f = hz * r.Range(0.998f, 1.002f);
            Partial(chord, f, 1f, 1.4f);
            // The overtones lie a little above whole multiples, as they do on stiff piano strings,
            // and the higher ones are given less level and a shorter decay.
            Partial(chord, f * 2.003f, 0.5f, 0.9f);
            Partial(chord, f * 3.01f, 0.25f, 0.5f);
        }
        var hammer = Knock(b, 1800f, 1.5f, 0.01f);
        // The partial levels add up to 1.75 a note, 8.75 for the five, so the chord is brought
        // back to 1 before it is balanced against the hammer.
        return b.Put(hammer, 0f, 0.3f).Put(chord.Normalise(1f), 0f, 1f)
            .Finish(m => m.Reverb(1.5f, 0.3f, 0.4f).FadeOut(0.3f).Normalise(0.85f)).Build();
    }

    /// <summary>The yard clock's bell: three strokes of a cracked bell, each left to hum.</summary>
    static AudioClip Bell(int seed)
    {
        var b = new SoundBuilder(YardClock, 3.6f, seed);
        var r = b.Random;
        for (int i = 0; i < 3; i++)
        {
            var stroke = b.Layer(1.6f);
            // Drawn afresh for each stroke, so the three differ slightly in pitch.
            float hz = r.Range(410f, 425f);
            Partial(stroke, hz, 1f, 1.2f);
            // Ratios such as 2.41 and 3.98 are not whole multiples, which makes the tone metallic
            // rather than string-like. The partial at half the pitch is given the longest decay
            // and is left as the hum.
            Partial(stroke, hz * 2.41f, 0.5f, 0.7f);
            Partial(stroke, hz * 3.98f, 0.3f, 0.4f);
            Partial(stroke, hz * 0.5f, 0.4f, 1.5f);
            // Strokes start at 0, 0.9 and 1.8 s and each layer lasts 1.6 s, so every new stroke
            // falls into the hum of the one before. The last ends at 3.4 s, inside the 3.6 s clip;
            // another stroke would need a longer one.
            b.Put(stroke.Normalise(1f), i * 0.9f, 1f - i * 0.1f);
        }
        return b.Finish(m => m.Reverb(1.8f, 0.3f, 0.3f).FadeOut(0.4f).Normalise(0.85f)).Build();
    }

    /// <summary>The radio coming on between stations: a click, hiss and a wandering whistle.</summary>
    static AudioClip RadioHiss(int seed)
    {
        var b = new SoundBuilder(Radio, 2.5f, seed);
        var r = b.Random;
        var click = Knock(b, 2000f, 4f, 0.01f);
        var hiss = b.Layer(2.3f).White().BandPass(2500f, 0.8f).Tremolo(r.Range(3f, 5f), 0.3f).Envelope(new Adsr(0.1f, 0.2f, 0.8f, 0.4f));
        var whistle = b.Layer(2.0f).Tone(Waveform.Sine, r.Range(900f, 1200f), r.Range(1600f, 2000f), 0.4f).Tremolo(6f, 0.5f).Envelope(new Adsr(0.5f, 0.3f, 0.6f, 0.5f));
        // Unlike the other recipes here, this one adds no reverb. The whistle stays low under the
        // hiss and ends at 2.2 s, before the final fade begins at 2.3 s.
        return b.Put(click, 0f, 1f).Put(hiss, 0.02f, 0.5f).Put(whistle, 0.2f, 0.15f)
            .Finish(m => m.FadeOut(0.2f).Normalise(0.7f)).Build();
    }

    /// <summary>The iron lady's two leaves slamming on their spikes.</summary>
    static AudioClip IronShut(int seed)
    {
        var b = new SoundBuilder(IronLady, 1.3f, seed);
        var r = b.Random;
        var slamA = Clank(b, r.Range(140f, 160f), 0.5f).Add(Thump(b, 0.3f, 120f, 60f, 0.15f), gain: 0.8f);
        // This range lies wholly above the first leaf's 140 to 160, so whatever is drawn the two
        // slams differ in pitch and are heard as two leaves.
        var slamB = Clank(b, r.Range(165f, 185f), 0.5f).Add(Thump(b, 0.3f, 110f, 55f, 0.15f), gain: 0.8f);
        return b.Put(slamA, 0f, 1f).Put(slamB, r.Range(0.05f, 0.09f), 0.9f)
            .Finish(m => m.Reverb(1.2f, 0.3f, 0.4f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }

    /// <summary>A door beaten in: splintering wood and the leaf crashing to the floor.</summary>
    static AudioClip Smash(int seed)
    {
        var b = new SoundBuilder(DoorSmash, 1.6f, seed);
        var splinter = Crackle(b, 0.5f, 200f, 60f, 1800f);
        var crash = Thump(b, 0.6f, 140f, 50f, 0.25f).Add(Knock(b, 400f, 1.5f, 0.15f), gain: 0.6f);
        // The crash comes at 0.3 s while the 0.5 s of splintering is still going, so the wood is
        // breaking as the leaf falls. It ends at 0.9 s, leaving 0.7 s for the reverb to die away.
        return b.Put(splinter, 0f, 0.8f).Put(crash, 0.3f, 1f)
            .Finish(m => m.Reverb(1.0f, 0.25f, 0.4f).FadeOut(0.15f).Normalise(0.9f)).Build();
    }
}
