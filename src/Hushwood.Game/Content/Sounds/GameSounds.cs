using System.Collections.Concurrent;
using Hushwood.Platform.Audio;

namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// Every sound of the game by name, generated in code. A clip is made the first time any catalogue in the
/// process asks for it and kept for all of them (a clip's samples are read-only), so a new engine, a new game
/// and every test find the sounds already made. Each recipe has a seed of its own: the same name always sounds the same.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Takes per floor: enough that consecutive steps rarely sound alike.</summary>
    public const int FootstepTakes = 4;

    // the clips made so far in this process, by name: every catalogue holds the same recipe under a name
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);
    readonly List<string> _names = new();
    readonly HashSet<string> _loops = new(StringComparer.Ordinal);

    public GameSounds()
    {
        Add(SoundNames.Caught, () => StingerSounds.Caught(101));
        Add(SoundNames.CaughtNightmare, () => StingerSounds.CaughtNightmare(102));
        Add(SoundNames.ExitDoorOpen, () => HouseSounds.ExitDoorOpen(103));
        Add(SoundNames.PlayerHit, () => PlayerSounds.Hit(104));
        Add(SoundNames.Crouch, () => PlayerSounds.Crouch(105));
        Add(SoundNames.Stand, () => PlayerSounds.Stand(106));
        Add(SoundNames.UnderBed, () => PlayerSounds.UnderBed(107));
        Add(SoundNames.FromBed, () => PlayerSounds.FromBed(108));
        Add(SoundNames.Mannequin, () => HouseSounds.Mannequin(109));
        Add(SoundNames.CrossbowShoot, () => WeaponSounds.CrossbowShoot(110));
        Add(SoundNames.CrossbowLoad, () => WeaponSounds.CrossbowLoad(111));
        Add(SoundNames.CoffinIn, () => PlayerSounds.CoffinIn(112));
        Add(SoundNames.CoffinOut, () => PlayerSounds.CoffinOut(113));
        Add(SoundNames.Land, () => PlayerSounds.Land(114));
        Add(SoundNames.LandBathroom, () => PlayerSounds.LandBathroom(115));
        Add(SoundNames.FallFloor, () => PlayerSounds.FallThroughFloor(116));
        Add(SoundNames.GunShot, () => WeaponSounds.GunShot(117));
        Add(SoundNames.GunOpen, () => WeaponSounds.GunOpen(118));
        Add(SoundNames.ShotgunLoad, () => WeaponSounds.ShotgunLoad(119));
        Add(SoundNames.ShotgunEmpty, () => WeaponSounds.ShotgunEmpty(120));
        Add(SoundNames.LoadedPickup, () => WeaponSounds.LoadedPickup(121));
        Add(SoundNames.StartButton, () => HouseSounds.StartButton(122));
        Add(SoundNames.Splash, () => PlayerSounds.Splash(123));
        Add(SoundNames.CamerasOn, () => HouseSounds.CamerasOn(124));
        Add(SoundNames.SwitchCamera, () => HouseSounds.SwitchCamera(125));
        Add(SoundNames.HelicopterDoor, () => HouseSounds.HelicopterDoor(126));

        Add(SoundNames.Sword, () => WeaponSounds.SwordSwing(131));
        Add(SoundNames.CreaturePain, () => StingerSounds.CreaturePain(132));
        Add(SoundNames.CreatureDie, () => StingerSounds.CreatureDie(133));
        Add(SoundNames.Explosion, () => WeaponSounds.Explosion(151));
        Add(SoundNames.PepperSpray, () => WeaponSounds.PepperSpray(152));
        Add(SoundNames.DayCaption, () => StingerSounds.DayCaption(134));
        Add(SoundNames.ButtonClick, () => HouseSounds.ButtonClick(135));
        Add(SoundNames.CaughtUnderBed, () => StingerSounds.CaughtUnderBed(136));
        Add(SoundNames.Ending, () => StingerSounds.Ending(137));
        Add(SoundNames.ObjectFalls, () => HouseSounds.ObjectFalls(138));
        AddLoop(SoundNames.Ambience, () => AmbienceSounds.House(139));
        AddLoop(SoundNames.AmbienceOutside, () => AmbienceSounds.Outside(145));
        AddLoop(SoundNames.AmbienceRoof, () => AmbienceSounds.Roof(146));
        AddLoop(SoundNames.AmbienceSewer, () => AmbienceSounds.Sewer(147));
        AddLoop(SoundNames.AmbienceAttic, () => AmbienceSounds.Attic(148));
        AddLoop(SoundNames.Heartbeat, () => PlayerSounds.Heartbeat(149));
        AddLoop(SoundNames.Breathing, () => PlayerSounds.Breathing(150));
        Add(SoundNames.FallWind, () => PlayerSounds.FallWind(149));
        AddLoop(SoundHolderNames.Music, () => MusicSounds.Normal(600));
        AddLoop(SoundHolderNames.MusicNightmare, () => MusicSounds.Nightmare(601));
        Add(PickUpSounds.Object, () => PickUpSounds.Thing(140));
        Add(PickUpSounds.Crowbar, () => PickUpSounds.HeavyBar(141));
        Add(PickUpSounds.Key, () => PickUpSounds.Keys(142));
        Add(PickUpSounds.GasCan, () => PickUpSounds.SloshingCan(143));
        Add(PickUpSounds.Manual, () => PickUpSounds.PagesTurned(144));
        foreach (var (name, recipe) in DoorSounds.Recipes()) Add(name, recipe);
        MorthaVoiceSounds.Register(Add);
        NoiseSounds.Register(Add);
        foreach (var (name, make) in CaughtSounds.All()) Add(name, make);
        foreach (var (name, make, loop) in BabySounds.All())
            if (loop) AddLoop(name, make); else Add(name, make);
        foreach (var (name, make) in TargetSounds.All()) Add(name, make);
        foreach (var (name, make) in TrapSounds.All()) Add(name, make);
        foreach (var (name, make, loop) in CreatureSounds.All())
            if (loop) AddLoop(name, make); else Add(name, make);
        foreach (var (name, make, loop) in VehicleSounds.All())
            if (loop) AddLoop(name, make); else Add(name, make);
        foreach (var (name, make, loop) in FollowerSounds.All())
            if (loop) AddLoop(name, make); else Add(name, make);

        foreach (var floor in Enum.GetValues<FootstepFloor>())
            for (int t = 0; t < FootstepTakes; t++)
            {
                int take = t;
                // seeds apart by floor, so two floors' first takes are not drawn from the same numbers
                int seed = 1000 + (int)floor * 100 + take;
                Add(SoundNames.Footstep(floor, take), () => FootstepSounds.Make(floor, take, seed));
            }
    }

    /// <summary>Every clip's name, in a fixed order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>How many clips this catalogue has handed out so far (the rest are found or made when first asked for).</summary>
    public int MadeCount => _made.Count;

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>Whether a clip is made to loop (ambience, music): it may run long and never has to end in silence.</summary>
    public bool IsLoop(string name) => _loops.Contains(name);

    /// <summary>The clip of a name, made now if this is the first time it is asked for.</summary>
    public AudioClip this[string name] =>
        TryGet(name, out var clip) ? clip : throw new ArgumentException($"no sound is called \"{name}\"", nameof(name));

    public bool TryGet(string name, out AudioClip clip)
    {
        if (_made.TryGetValue(name, out clip!)) return true;
        if (!_recipes.TryGetValue(name, out var recipe)) return false;
        clip = Made.GetOrAdd(name, static (_, r) => new Lazy<AudioClip>(r, LazyThreadSafetyMode.ExecutionAndPublication), recipe).Value;
        _made[name] = clip;
        return true;
    }

    /// <summary>The clip of a name made afresh from its recipe, past the process's shared clips (to check a recipe repeats itself).</summary>
    public AudioClip MakeAfresh(string name) =>
        _recipes.TryGetValue(name, out var recipe) ? recipe() : throw new ArgumentException($"no sound is called \"{name}\"", nameof(name));

    /// <summary>The takes of one floor's footstep, in take order (a new array each call, the clips shared).</summary>
    public AudioClip[] Footsteps(FootstepFloor floor)
    {
        var set = new AudioClip[FootstepTakes];
        for (int take = 0; take < set.Length; take++) set[take] = this[SoundNames.Footstep(floor, take)];
        return set;
    }

    /// <summary>Makes every clip not made yet (a loading screen, or a benchmark of the whole catalogue).</summary>
    public void MakeAll()
    {
        foreach (var name in _names) _ = this[name];
    }

    void AddLoop(string name, Func<AudioClip> recipe)
    {
        Add(name, recipe);
        _loops.Add(name);
    }

    void Add(string name, Func<AudioClip> recipe)
    {
        if (!_recipes.TryAdd(name, recipe)) throw new InvalidOperationException($"two sounds are called \"{name}\"");
        _names.Add(name);
    }
}
