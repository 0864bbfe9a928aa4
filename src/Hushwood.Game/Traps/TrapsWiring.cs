/*
 * Equips scene objects supplied by the house, the HUD and the player's rig with trap components,
 * and hands each one the objects it works with. Attach is the entry point: it builds the two bear
 * trap templates first, because Mortha's AI and the house's own traps draw on them, then wires the
 * release button and view, then the fixed hazards. Guillotine, FallFloor and WellCrank each handle
 * one mechanism for it. Several components share the main camera, the crouch button and the
 * captors' roots. The marker template for Mortha also goes to the bear traps, the freeze traps and
 * the guillotine's block alike.
 */
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Traps;

/// <summary>
/// The house's traps: Mortha's bear traps made live (their snap, their hold on his foot, the marker that calls her),
/// the release button with its bar, and the view that looks for a sprung trap to free him from.
/// </summary>
public static class TrapsWiring
{
    /// <summary>
    /// BearTrap and BearTrapNightmare are templates to instantiate, not traps lying in the scene.
    /// The constructor demands the members listed here; those in the body start as null and are
    /// filled by the initializer at the end of Attach.
    /// </summary>
    public sealed record Parts(seeBearTrap View, removeBeartrap Release, Template BearTrap, Template BearTrapNightmare, ElectricTrigger Electric, spikeTrigger Spikes,
        IReadOnlyList<freezeTrap> FreezeTraps, skullTrigger Skull)
    {
        public giljotinTrigger Guillotine { get; init; } = null!;
        public giljotinSpak GuillotineLever { get; init; } = null!;
        public triggerFallFloor FallFloor { get; init; } = null!;
        public playerVevar WellCrank { get; init; } = null!;
        public vevaBrunnsVev CrankButton { get; init; } = null!;
        public houseBearTraps HouseTraps { get; init; } = null!;
    }

    /// <param name="roderu">Roderu, when he is in the house: the deadly traps tell him too.</param>
    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, DayStartWiring.Parts morning, ItemsWiring.Parts items,
        MorthaWiring.Parts mortha, TargetParts targets, TrapPlaces places, PuzzlesWiring.Parts mechanisms, RoderuWiring.Parts? roderu)
    {
        // These checks come before any component is added, so a null argument throws with the
        // scene still untouched. roderu is not among them because null is a valid value: he is not
        // in the house.
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(mechanisms);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(places);

        var snap = content.Sounds[TrapSounds.Snap];
        var onFloor = content.Sounds[TrapSounds.OnFloor];
        void Arm(SceneObject trap, bool nightmare)
        {
            trap.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
            var bear = trap.AddComponent<BearTrap>();
            bear.ObjectLjud = snap;
            bear.BeartrapOnFloor = onFloor;
            bear.spawnObject = MarkerTemplates.Mortha;
            // organicBeartrap looks for the BearTrap on its own object, so both must sit on the
            // same trap.
            if (nightmare) trap.AddComponent<organicBeartrap>();
        }
        var plain = MorthaTemplates.BearTrap(nightmare: false, t => Arm(t, false));
        var organic = MorthaTemplates.BearTrap(nightmare: true, t => Arm(t, true));
        // Mortha's AI gets both kinds, and the plain one is passed to houseBearTraps below as
        // well, so a change to that template reaches both. The endless timer is set on each laid
        // instance, not on the template.
        mortha.Ai.bearTrap = plain;
        mortha.Ai.bearTrapNightmare = organic;

        // the release button, low in the middle of the screen, with its bar filling along its foot
        var buttonObject = Hud.RoundButton(scene, hud.Canvas, HudNames.ReleaseTrapButton, "Free", GameActions.ReleaseTrap, 0.5f, 0.72f, 0.15f);
        // The bar starts empty, and this one Image goes to both the release button and the view.
        // With RaycastTarget off it does not take presses meant for the button. Across, 0.08 +
        // 0.84 = 0.92, which leaves the same 0.08 margin on either side.
        var bar = buttonObject.CreateChild(HudNames.ReleaseTrapBar).AddComponent(new Image
        {
            Rect = new UiRect(0.08f, 0.82f, 0.84f, 0.1f),
            Color = new Rgba(0.75f, 0.12f, 0.08f, 0.95f),
            SortOrder = 23,
            RaycastTarget = false,
            FillAmount = 0f,
        });
        var release = buttonObject.AddComponent(new removeBeartrap { removeBar = bar, rayHolder = rig.MainCamera });
        // Hidden only after its components are attached; the view below keeps the reference to it.
        buttonObject.SetActive(false);

        var view = rig.MainCamera.AddComponent(new seeBearTrap
        {
            gameController = items.Controller,
            SeeRay = rig.MainCamera,
            player = rig.Player,
            joystick = rig.MoveStick.Owner,
            crawlButton = hud.CrouchButton,
            crawlButtonParent = hud.CrouchButtonParent,
            allBedButtons = hud.AllBedButtons,
            button = buttonObject,
            removeBar = bar,
            removeBeartrapSound = content.Sounds[TrapSounds.Release],
            removeBeartrapOrganicSound = content.Sounds[TrapSounds.ReleaseOrganic],
        });
        // An AudioSource already on the camera is kept with its settings; one is added only when
        // there is none.
        if (rig.MainCamera.GetComponent<AudioSource>() == null) rig.MainCamera.AddComponent(new AudioSource());

        // the live puddle by the cable box
        var electricVolume = targets.electricTrap ?? throw new InvalidOperationException("the house has no electric trap");
        // ElectricTrigger plays its zap through the AudioSource on its own object, so the source
        // belongs on the volume itself.
        electricVolume.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 20f });
        // roderu?.Root gives null while he is away, and HazardCatch skips a missing captor, so
        // Mortha is still told. The crouch button is passed because playerCrawl, which stands the
        // player up, is looked up on it.
        var electric = electricVolume.AddComponent(new ElectricTrigger
        {
            Player = rig.Player, mortha = mortha.Root, roderu = roderu?.Root, playerHukaKnapp = hud.CrouchButton,
            zapSound = content.Sounds[TrapSounds.Zap],
        });

        // the iron lady's spikes, driven in by its closing leaves
        var ironLady = house.Fittings.IronLady;
        // The ! marks silence the compiler and check nothing at run time, so both door holders
        // must already carry an Animation when this runs.
        var spikes = ironLady.Spikes.AddComponent(new spikeTrigger
        {
            mortha = mortha.Root, roderu = roderu?.Root, player = rig.Player, playerHukaKnapp = hud.CrouchButton,
            HdoorAnim = ironLady.DoorH.Holder.GetComponent<Animation>()!, VdoorAnim = ironLady.DoorV.Holder.GetComponent<Animation>()!,
        });

        // the cellar's freeze traps, armed where they stand, and the skull over the passage
        var steam = content.Sounds[TrapSounds.Freeze];
        // ToArray runs the lazy Select once, here. Without it nothing would be armed until the
        // list was read, and each reading would add another AudioSource and freezeTrap to every
        // canister.
        var freezers = places.FreezeTraps.Select(place =>
        {
            place.Trap.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 25f });
            // startArmed makes Start turn the lamp from red to green and the trap live at once.
            // Otherwise it would wait for contact with wood, gravel or concrete, which is also
            // what arms it again after it has gone off.
            return place.Trap.AddComponent(new freezeTrap
            {
                spawnObject = MarkerTemplates.Mortha, Mortha = mortha.Root, gameController = items.Controller, steam = place.Steam,
                red = place.Red, green = place.Green, rend = place.Lamp, freezeSound = steam, startArmed = true,
            });
        }).ToArray();
        var skull = places.Skull.Volume.AddComponent(new skullTrigger { skull = places.Skull.Skull });
        var (guillotine, lever) = Guillotine(content, rig, hud, mortha, roderu, places.Guillotine);
        var (crank, crankButton) = WellCrank(scene, rig, hud, mechanisms, places.WellCrank);
        // the house's own traps, set again each morning where they lay
        var houseTraps = items.Controller.AddComponent(new houseBearTraps
        {
            trap = plain, spots = places.BearTrapSpots.Select(p => p.Transform).ToArray(), day = morning.Day,
        });
        // FallFloor is called inside this initializer, so the rotten boards are wired as the
        // result is built, after everything else.
        return new Parts(view, release, plain, organic, electric, spikes, freezers, skull)
        {
            Guillotine = guillotine, GuillotineLever = lever, FallFloor = FallFloor(rig, places.FallFloor), WellCrank = crank, CrankButton = crankButton,
            HouseTraps = houseTraps,
        };
    }

    /// <summary>The guillotine's blade, its lever and tripwire, and the block where the melon waits with the key inside.</summary>
    static (giljotinTrigger block, giljotinSpak lever) Guillotine(GameContent content, PlayerRig rig, Hud hud, MorthaWiring.Parts mortha, RoderuWiring.Parts? roderu, GuillotinePlace place)
    {
        // The blade's component must exist before the lever's, and the lever's before the
        // tripwire's, since each is handed the one before it.
        place.Blade.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        var blade = place.Blade.AddComponent(new giljotinKlinga
        {
            anim = place.Frame.GetComponent<Animation>()!, mortha = mortha.Root, roderu = roderu?.Root, player = rig.Player, playerHukaKnapp = hud.CrouchButton,
            fallSound = content.Sounds[TrapSounds.BladeFall],
        });
        // The component sits on the holder, but the state lives in the tag of the handle,
        // place.Lever. Pulling clears that tag; when it comes back, the lever's Update raises the
        // blade.
        var lever = place.LeverHolder.AddComponent(new giljotinSpak { lever = place.Lever, blade = blade });
        // The tripwire goes through the lever's own Pull, so walking in does nothing while the
        // handle is untagged or the blade is still rising.
        place.Trip.AddComponent(new giljotinTrip { spak = lever });
        place.Block.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 40f });
        // spak is the same handle the lever watches, which closes the loop: the blade lands, the
        // block waits and tags the handle again, and the lever winds the blade up. The wait is 1.6
        // seconds, or 0.5 + 1.6 = 2.1 when a current noise marker was already out.
        var block = place.Block.AddComponent(new giljotinTrigger
        {
            melon = place.Melon, deladMelon = place.CutMelon, keyShow = place.Key, spak = place.Lever, Mortha = mortha.Root,
            spawnObject = MarkerTemplates.Mortha, ObjectLjud = content.Sounds[TrapSounds.Chop], ParentObject = place.Frame, meloninPlace = true,
        });
        return (block, lever);
    }

    /// <summary>The rotten boards upstairs, the drop they give into the bathroom below, and the landing there.</summary>
    static triggerFallFloor FallFloor(PlayerRig rig, FallFloorPlace place)
    {
        // The landing and the breaking floor are given the same sound holder, the object that
        // carries the rig's sound effects.
        var sounds = rig.SoundEffects.Owner;
        place.FallTimer.AddComponent(new stratFallTimer { player = rig.Player });
        place.Landing.AddComponent(new Player.Falls.playerLandBR { soundHolder = sounds });
        place.LandingEnd.AddComponent(new Player.Falls.landingEndsTimedFall { controller = rig.Controller });
        // The boards are taken by index, so place.Bits must hold at least four; a shorter list
        // throws here.
        return place.Trigger.AddComponent(new triggerFallFloor
        {
            bit1 = place.Bits[0], bit2 = place.Bits[1], bit3 = place.Bits[2], bit4 = place.Bits[3], soundHolder = sounds,
        });
    }

    /// <summary>The crank on the player's view, its hold button, and the stop the rope's end reaches.</summary>
    static (playerVevar crank, vevaBrunnsVev button) WellCrank(Scene scene, PlayerRig rig, Hud hud, PuzzlesWiring.Parts mechanisms, WellCrankPlace place)
    {
        // the hold button sits where the trap release does: the two never show together
        var buttonObject = Hud.RoundButton(scene, hud.Canvas, HudNames.CrankButton, "Crank", GameActions.ReleaseTrap, 0.5f, 0.72f, 0.15f);
        // One creak object serves the crank, its button and the rope's stop, so all three work on
        // the same sound.
        var creak = mechanisms.CrankCreak.Owner;
        // The crank lives on the main camera, which is why the button and the stop below are given
        // the camera as its holder. Moving it means changing those references too.
        var crank = rig.MainCamera.AddComponent(new playerVevar
        {
            brunnsVevButton = buttonObject, doorRay = rig.MainCamera, rope = place.Rope, winch = place.Winch, brunnsLjud = creak, vevInPlace = true,
        });
        var button = buttonObject.AddComponent(new vevaBrunnsVev { brunnsVevScriptHolder = rig.MainCamera, brunnsLjud = creak });
        // The crank keeps a reference to this button, which starts out hidden.
        buttonObject.SetActive(false);
        // The stop gets the crank object, the button and the creak together, along with the bucket
        // find at the rope's end.
        place.Stop.AddComponent(new stopRopeTrigger { vevaHolder = rig.MainCamera, vev = place.Crank, vevButton = buttonObject, brunnsLjud = creak, bucketFind = place.BucketFind });
        place.RopeLook.AddComponent(new ropeToDrum { rope = place.Rope, drumY = place.DrumY });
        return (crank, button);
    }
}
