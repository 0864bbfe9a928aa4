using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The house's small mechanisms: the study's trapdoor (its fuse holder disarms it), the pressure plate and the
/// sliding door it drives, the cradle the teddy belongs in, the nightly tidy-up of the furniture, and the locks that
/// open by themselves: the attic's target boards and their door, the steel door, the remote's lock, the vent's bars,
/// the well crank's creak and the kitchen where Mortha sets out the baby's meat.
/// </summary>
public static class PuzzlesWiring
{
    public sealed record Parts(FallluckaTrigger Trapdoor, tryckplatta Plate, doorSlide SlidingDoor, teddyInVagga Cradle, furnitureControlls Furniture)
    {
        public PricktavlorVind Boards { get; init; } = null!;
        public SkjutplattaDoor SteelDoor { get; init; } = null!;
        public UseRemote Remote { get; init; } = null!;
        public moveTunnellock TunnelLock { get; init; } = null!;
        /// <summary>The creak of the well's crank, which the crank's button and the crank itself switch.</summary>
        public vevarBrunnLjud CrankCreak { get; init; } = null!;
        public MorthaPlaceMeat KitchenMeat { get; init; } = null!;
    }

    public static Parts Attach(Scene scene, GameContent content, House house, Hud hud, DayStartWiring.Parts morning, ItemsWiring.Parts items,
        MorthaWiring.Parts mortha, Caught.CatchWiring.Parts catches, PuzzlePlaces places, TargetParts targets, Doors.TapTargets taps)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(taps);
        var sounds = content.Sounds;

        var trapSource = places.Hatch.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 20f });
        var trapdoor = places.TrapdoorVolume.AddComponent(new FallluckaTrigger
        {
            fallLucka = places.Hatch, open = sounds[DoorSounds.Lid], close = sounds[DoorSounds.DoorClose], audioSource = trapSource,
        });
        // the fuse in its holder disarms it
        items.Probe.falluckaTrigger = places.TrapdoorVolume;

        places.SlidingDoor.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 20f, Loop = true });
        var door = places.SlidingDoor.AddComponent(new doorSlide { slidingDoor = sounds[TargetSounds.SpinHandWheel] });
        tryckplatta Plate(SceneObject volume, SceneObject face) => volume.AddComponent(new tryckplatta
        {
            slideDoor = places.SlidingDoor, soundHolder = places.SlidingDoor, tryckplattaLjud = sounds[DoorSounds.HeavyLock],
            rend = face.GetComponent<MeshRenderer>(),
        });
        var plate = Plate(places.Plate, places.PlateFace);
        // a second plate inside the torture room, in front of the door, lets whoever is in there out again
        Plate(places.InnerPlate, places.InnerPlateFace);

        var cradle = places.CradleVolume.AddComponent(new teddyInVagga
        {
            gameController = morning.Day.Owner, mortha = mortha.Root, MorthaStartPos = house.Starts.Mortha,
        });

        // the falling pieces of furniture join the tidy-up where they are made, each with its template and place
        var furniture = items.Controller.AddComponent<furnitureControlls>();
        foreach (var (piece, place) in places.Furniture) furniture.Add(piece, place.Transform);
        catches.Night.furnitureHolder = items.Controller;
        var locks = places.Locks;
        return new Parts(trapdoor, plate, door, cradle, furniture)
        {
            Boards = Boards(items.Controller, locks, taps.ShellButton), SteelDoor = Steel(locks, sounds), Remote = Remote(scene, hud, items, locks, sounds),
            TunnelLock = locks.TunnelLock.AddComponent(new moveTunnellock { ObjectLjud = sounds[DoorSounds.HeavyLock], lockCollider = locks.TunnelBars }),
            CrankCreak = Creak(locks, sounds),
            // the baby, whose AI eats from the plate, joins here once it exists
            KitchenMeat = locks.KitchenMeatVolume.AddComponent(new MorthaPlaceMeat { Meat = targets.meatOnPlate, mortha = mortha.Root }),
        };
    }

    /// <summary>
    /// The boards on "GameController", and the volume in front of them that sets them moving. The shell dispenser
    /// beside them keeps the shotgun fed while they stand; the third hit takes its button away.
    /// </summary>
    static PricktavlorVind Boards(SceneObject controller, LockPlaces locks, SceneObject shellButton)
    {
        var boards = controller.AddComponent(new PricktavlorVind
        {
            door = locks.BoardDoor, doorLock = locks.BoardDoorLock,
            Pricktavla1 = locks.Boards[0], Pricktavla2 = locks.Boards[1], Pricktavla3 = locks.Boards[2],
            lamp1 = locks.BoardLamps[0], lamp2 = locks.BoardLamps[1], lamp3 = locks.BoardLamps[2],
            spawnAmmoButton = shellButton,
        });
        locks.BoardsVolume.AddComponent(new SkjutplattorAnimTrigger { gameController = controller });
        return boards;
    }

    /// <summary>The steel door's plate: the arrow that strikes it calls its volume, once the crossbow exists.</summary>
    static SkjutplattaDoor Steel(LockPlaces locks, GameSounds sounds) => locks.SteelVolume.AddComponent(new SkjutplattaDoor
    {
        steelDoor = locks.SteelDoor, lockDel1 = locks.SteelPlate, lockDel2 = locks.SteelBolt, unlockLjud = sounds[DoorSounds.DoorUnlocked],
    });

    /// <summary>
    /// The remote on the TV stand, its button on the screen (shown once he has it), and the lock it opens from
    /// within the lock's volume; from afar the button only says so.
    /// </summary>
    static UseRemote Remote(Scene scene, Hud hud, ItemsWiring.Parts items, LockPlaces locks, GameSounds sounds)
    {
        locks.RemoteLockVolume.AddComponent<remoteLocktrigger>();
        var buttonObject = Hud.RoundButton(scene, hud.Canvas, HudNames.RemoteButton, "Remote", GameActions.Remote, 0.9f, 0.3f, 0.12f);
        var closer = items.Inventory.Message(Messages.RemoteTooFar);
        var text = buttonObject.AddComponent(new remoteTextScript { needToGetCloserText = closer });
        var remote = buttonObject.AddComponent(new UseRemote
        {
            doorLock = locks.RemoteLockVolume, door = locks.RemoteDoor, lamp = locks.RemoteLamp, lockSound = locks.RemoteLockSound,
            doorLockOpen = locks.RemoteLockOpen, doorLockClosed = locks.RemoteLockClosed, doorLockCollider = locks.RemoteLockClosed,
            needToGetCloserText = closer, remoteTextHolder = text.Owner,
        });
        buttonObject.SetActive(false);
        locks.RemoteControl.AddComponent(new remoteOnStand { remoteButton = buttonObject, takeSound = sounds[PickUpSounds.Object] });
        return remote;
    }

    /// <summary>The creak of the well's crank; the crank and its button are the traps' (the crank's rope reaches its stop there).</summary>
    static vevarBrunnLjud Creak(LockPlaces locks, GameSounds sounds)
    {
        var creak = locks.CrankSound.AddComponent(new vevarBrunnLjud { vevLjud = sounds[TrapSounds.Crank] });
        creak.audioSource = locks.CrankSound.GetComponent<AudioSource>();
        return creak;
    }
}
