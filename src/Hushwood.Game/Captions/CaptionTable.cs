/*
 * Maps a clip name to its caption through one static dictionary, filled when the type is
 * initialised and only read afterwards. For looks the name up as given and, if that misses, once
 * more with its trailing digits removed, so one entry can serve a whole run of numbered takes. A
 * null result is the normal answer for a sound without a caption, so callers have to expect it.
 * ClipNames exposes the same keys as they are written in the table, which means a numbered take
 * that is matched only through its shortened name does not appear there.
 */
using Hushwood.Game.Content.Sounds;

namespace Hushwood.Game.Captions;

/// <summary>
/// The words shown for each sound that matters to play, by the name of its clip. Clips that come in takes
/// ("footstepMortha2") are found by the name without the take's number. Sounds not listed here (the player's own
/// steps, the ambience, clicks) get no caption.
/// </summary>
public static class CaptionTable
{
    /// <summary>
    /// Keys are compared ordinally, so a clip name that differs only in case gets no caption.
    /// Entries are set through the indexer, so if two constants held the same string the later line
    /// would silently replace the earlier one, where Add would throw. Different clips may share the
    /// same words on purpose: CaptionLines.Add merges by words, so Box followed by BoxOnGround,
    /// both "A box falls", becomes one line with a count of 2. Changing the wording of just one of
    /// them splits them into separate lines.
    /// </summary>
    static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        // Mortha
        [MorthaVoiceSounds.Step] = "Mortha's footsteps",
        [MorthaVoiceSounds.GravelStep] = "Mortha's footsteps on gravel",
        [MorthaVoiceSounds.Talk] = "Mortha mutters",
        [MorthaVoiceSounds.Laugh] = "Mortha laughs",
        [CaughtSounds.MorthaLaugh2] = "Mortha laughs",
        [MorthaVoiceSounds.Hum] = "Mortha hums",
        [MorthaVoiceSounds.Dishes] = "Dishes clatter",
        [MorthaVoiceSounds.PianoTune] = "Someone plays the piano",
        [MorthaVoiceSounds.Plank] = "A plank is wrenched away",
        [MorthaVoiceSounds.HuntMusic] = "Hunting music",
        // Roderu and the creatures
        [MorthaVoiceSounds.RoderuStep] = "Roderu's footsteps",
        [MorthaVoiceSounds.RoderuGravelStep] = "Roderu's footsteps on gravel",
        [CaughtSounds.RoderuLaugh] = "Roderu laughs",
        [CaughtSounds.RoderuGrunt] = "Roderu grunts",
        [CaughtSounds.BabyScream] = "The baby screams",
        [CaughtSounds.BabyEat] = "The baby feeds",
        [BabySounds.See] = "The baby shrieks",
        [BabySounds.Giggle] = "The baby giggles",
        [BabySounds.Cry] = "The baby cries",
        [BabySounds.Bite] = "The baby bites",
        [BabySounds.Die] = "The baby's death cry",
        [BabySounds.Step] = "Small hands slap the ground",
        [CaughtSounds.MonsterSplash] = "Something splashes in the water",
        [CaughtSounds.MonsterAttack] = "Something lunges from the water",
        [CaughtSounds.RoderuSnore] = "Roderu snores",
        [DoorSounds.Radio] = "A radio plays",
        [CreatureSounds.SpiderSee] = "The spider hisses",
        [CreatureSounds.SpiderAttack] = "The spider lunges",
        [CreatureSounds.SpiderDie] = "The spider's death cry",
        [CreatureSounds.HatchFalls] = "A hatch slams down",
        [CreatureSounds.CrowShot] = "The crow shrieks",
        [CreatureSounds.CageDoor] = "A cage door springs open",
        [CreatureSounds.RatSqueak] = "A rat squeaks",
        [CreatureSounds.RatShriek] = "A rat shrieks",
        [CreatureSounds.MonsterGurgle] = "Something gurgles in the water",
        [CreatureSounds.MonsterSplash] = "Something splashes in the water",
        [CreatureSounds.GhostWhisper] = "A girl whispers",
        [SoundNames.Mannequin] = "A mannequin turns its head",
        // doors, drawers and locks
        [DoorSounds.DoorOpen] = "A door opens",
        [DoorSounds.DoorClose] = "A door closes",
        [DoorSounds.DoorLocked] = "A locked door rattles",
        [DoorSounds.DoorUnlocked] = "A lock clicks open",
        [DoorSounds.HeavyLock] = "A heavy door will not give",
        [DoorSounds.SmallDoorOpen] = "A small door opens",
        [DoorSounds.WardrobeOpen] = "A wardrobe opens",
        [DoorSounds.WardrobeClose] = "A wardrobe closes",
        [DoorSounds.LockerOpen] = "A locker opens",
        [DoorSounds.LockerClose] = "A locker closes",
        [DoorSounds.CabinetOpen] = "A cupboard opens",
        [DoorSounds.CabinetClose] = "A cupboard closes",
        [DoorSounds.GlassDoor] = "A glass door moves",
        [DoorSounds.DrawerOut] = "A drawer slides open",
        [DoorSounds.DrawerIn] = "A drawer slides shut",
        [DoorSounds.DoorSmash] = "A door is smashed",
        [DoorSounds.Window] = "A window creaks",
        [DoorSounds.IronLady] = "The iron lady slams shut",
        [DoorSounds.YardClock] = "The yard clock strikes",
        [TargetSounds.TrapdoorLocked] = "A trapdoor holds fast",
        [SoundNames.ExitDoorOpen] = "The main door opens",
        // things falling, traps and weapons
        [SoundNames.ObjectFalls] = "Something falls to the floor",
        [SoundNames.FallFloor] = "The floor gives way",
        [NoiseSounds.Box] = "A box falls",
        [NoiseSounds.BoxOnGround] = "A box falls",
        [NoiseSounds.Carton] = "A carton falls",
        [NoiseSounds.Plank] = "A plank clatters down",
        [NoiseSounds.Picture] = "A picture crashes down",
        [NoiseSounds.Candlestick] = "A candlestick falls",
        [NoiseSounds.Clock] = "A clock crashes down",
        [NoiseSounds.Vase] = "A vase breaks",
        [NoiseSounds.Books] = "Books fall",
        [NoiseSounds.Bottle] = "A bottle falls",
        [NoiseSounds.HeavyThing] = "Something heavy drops",
        [NoiseSounds.LightThing] = "Something drops",
        [NoiseSounds.Creak] = "A floorboard creaks",
        [CaughtSounds.CabinetSlam] = "A cabinet slams shut",
        [CaughtSounds.Electric] = "Electricity crackles",
        [CaughtSounds.Hit] = "A heavy blow",
        [TrapSounds.Snap] = "A bear trap snaps shut",
        [TrapSounds.OnFloor] = "A bear trap is set down",
        [TrapSounds.Release] = "A bear trap is prised open",
        [TrapSounds.ReleaseOrganic] = "A bear trap is prised open",
        [TrapSounds.Zap] = "Electricity buzzes",
        [TrapSounds.Freeze] = "Steam hisses",
        [TrapSounds.BladeFall] = "A blade drops",
        [TrapSounds.Chop] = "A blade chops",
        [SoundNames.Explosion] = "An explosion",
        [SoundNames.GunShot] = "A gunshot",
        [SoundNames.CrossbowShoot] = "A crossbow fires",
    };

    /// <summary>The caption of a clip, or null when it has none.</summary>
    public static string? For(string clipName)
    {
        // TryGetValue throws on a null key, so an unnamed clip has to leave here, as one without a
        // caption.
        if (string.IsNullOrEmpty(clipName)) return null;
        // The full name goes first so that an entry can describe one particular take. A key that
        // itself ends in a digit can be matched only here, because the shortened name below never
        // ends in one.
        if (Words.TryGetValue(clipName, out var words)) return words;
        // Counts back over the digits 0 to 9 at the end: "footstepMortha2" has 15 characters, so
        // end stops at 14 and leaves "footstepMortha". A take number of several digits goes as a
        // whole, while digits earlier in the name stay.
        int end = clipName.Length;
        while (end > 0 && char.IsAsciiDigit(clipName[end - 1])) end--;
        // If nothing was stripped, a second lookup would only repeat the miss above, and a name
        // made up of digits alone, such as "12", leaves end at 0 with nothing to look up. Both
        // give null without slicing the string.
        return end < clipName.Length && end > 0 && Words.TryGetValue(clipName[..end], out words) ? words : null;
    }

    /// <summary>Every clip name with a caption (for checking the table against the sounds the game makes).</summary>
    public static IEnumerable<string> ClipNames => Words.Keys;
}
