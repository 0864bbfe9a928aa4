using System.Collections;
using Hushwood.Game.Escape;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Interaction;

/// <summary>
/// The house's targets: locks, padlocks, the cut-off cable, chains, planks, holders for missing parts. Looking at one
/// shows the hand button; a press with the right thing in the hand does the job (and usually sets a flag of the
/// escapes on <see cref="CheckExitDoor"/>), with anything else it says what is missing. A done target is untagged,
/// so it cannot be used twice.
/// </summary>
public sealed partial class PickUp
{

    // ---- counters and the hard lock -------------------------------------------------------------
    public float chainCounter;
    public float plankaCounter;
    /// <summary>How many picture pieces are in place (tavla: picture, bitar: pieces).</summary>
    public float tavlaBitarCounter;
    /// <summary>The screw of the extra lock on the cage's wheel is out.</summary>
    public bool hardLockOK;

    // ---- objects the rules switch ---------------------------------------------------------------
    public SceneObject? kabelAv, electricityHolder, greenLamp, redLamp;
    public SceneObject? boxLockVind, PushboxLockVind, NOS;
    public SceneObject? chainMainDoor, doorHandleMainDoor, boatRattInPlace, burDoorClosed, burDoorOpen;
    public SceneObject? kloakLockerDoor, kloakSpak, grindKloak, GrindWaterSound;
    /// <summary>Bokhylla: the bookshelf that slides aside.</summary>
    public SceneObject? sparkPlugInPlace, handWheelInPlace, Bokhylla, BokhyllaSound;
    public SceneObject? vevBackyard, vevBackyardSound, monsterBackyard, stopWaterUppe, stopWaterNere;
    public SceneObject? specialKeyInPlace, ExtremeLockGaller, ExtremeNavStopper;
    public SceneObject? meatOnPlate, tavelbit1InPlace, tavelbit2InPlace, tavelbit3InPlace, tavelbitdoor, tavelbitdoorLock;
    /// <summary>fallucka: the trapdoor; lampa: lamp.</summary>
    public SceneObject? glassfuseInPlace, falluckaTrigger, falluckaLampa, falluckaLockedSound;
    public SceneObject? heliRotorBroken, heliRotorFixed;
    /// <summary>The bars across the attic (vind) and bedroom (sovrum) doors (bom: bar), and the bedroom door's carving.</summary>
    public SceneObject? doorVindBom, doorSovrumBom, doorSovrumCarve;
    public SceneObject? extraAmmo1, extraAmmo2, extraAmmo3, extraAmmo4, extraAmmo5;
    public SceneObject? baby;
    /// <summary>Optional: the spider, fed at its plate.</summary>
    public SceneObject? spider;
    /// <summary>Optional: the crow's cage, whose crow is fed at its seed plate.</summary>
    public SceneObject? crow;

    // ---- sounds ---------------------------------------------------------------------------------
    public AudioClip? placeDoorLockSound, breakWoodlock, klippKabelSound, removePadlockSound, openKloakLockerSound, PullKloakSpakSound;
    public AudioClip? placeHandWheelSound, spinnHandWheelSound, blockedHandWheelSound, placeHandtagSound, tryckNerHandtagSound;
    public AudioClip? boatrattInPlaceSound, safeDoorSound, safeDoorLockedSound, sparkPlugInPlaceSound, openWeaponDoorSound, screwSound;
    public AudioClip? specialKeyInPlaceSound, placeMeatSound, diaryMoveSound, tavelbitdoorLockSound, tejparRotor, bomSound;

    // ---- the answers ----------------------------------------------------------------------------
    public SceneObject? NeedCuttingPliersText, NeedCrowbarText, NeedPadlockKeyText, NeedHandWheelText, CantDoThatYetText;
    public SceneObject? NeedDoorHandleText, NeedboatRattText, NeedSafeKeyText, NeedSparkPlugText, NeedGasolineText;
    public SceneObject? NeedweaponKeyText, NeedwrenchText, NeedspecialKeyText, DirtyPlateText, somethingMissingHereText;
    public SceneObject? NeedGlassfuseText, NeedToFixThatText;

    /// <summary>The wheel has turned: the cage door swings out of the way this long after.</summary>
    public const float BurDoorSeconds = 1.8f;
    /// <summary>The bookshelf (bokhylla) slides this long after the trigger, and its sound lasts so long.</summary>
    public const float BokhyllaDelay = 2f, BokhyllaSoundSeconds = 5f;
    public const float BackyardHatchDelay = 1.1f;

    CheckExitDoor? Exits => gameController?.GetComponent<CheckExitDoor>();

    partial void UseOnTarget(RaycastHit hit, ref bool handled)
    {
        handled = true;
        var target = hit.Object;
        var inventory = Inventory;
        switch (target.Tag)
        {
            case TargetTags.PlaceDoorLock: DoorLockSpot(target, inventory); return;
            case TargetTags.WoodLock: Offer(inventory, Item.Crowbar, NeedCrowbarText, () =>
            {
                PlayClip(target, "openWoodlock");
                PlayOnce(breakWoodlock);
                Untag(target);
            }); return;
            case TargetTags.Cable: Offer(inventory, Item.WireCutter, NeedCuttingPliersText, () =>
            {
                if (Exits is { } e) e.electricityBort = true;
                Show(electricityHolder, false);
                Show(redLamp, false);
                Show(greenLamp, true);
                Show(kabelAv, true);
                target.SetActive(false);
                PlayOnce(klippKabelSound);
            }); return;
            case TargetTags.Chain: Offer(inventory, Item.WireCutter, NeedCuttingPliersText, () => CutChain(target)); return;
            case TargetTags.Plank: Offer(inventory, Item.Crowbar, NeedCrowbarText, () =>
            {
                // every plank after the first finishes the job
                if (plankaCounter < 1f) plankaCounter += 1f;
                else if (Exits is { } e) e.plankorBort = true;
                Fall(target);
                Untag(target);
                PlayOnce(breakWoodlock);
            }); return;
            case TargetTags.Padlock: Offer(inventory, Item.PadlockKey, NeedPadlockKeyText, () =>
            {
                if (Exits is { } e) e.hangLockBort = true;
                Fall(target);
                Untag(target);
                PlayClip(chainMainDoor, "ChainMainDoor");
                PlayOnce(removePadlockSound);
            }); return;
            case TargetTags.SewerPadlock: Offer(inventory, Item.PadlockKey, NeedPadlockKeyText, () =>
            {
                Fall(target);
                Show(kloakSpak, true);
                Untag(target);
                if (kloakLockerDoor.Exists()) kloakLockerDoor!.Tag = TargetTags.FreedLock;
                PlayOnce(removePadlockSound);
            }); return;
            case TargetTags.FreedLock: Offer(inventory, null, null, () =>
            {
                PlayClip(target, "kloakLockerOpen");
                Untag(target);
                PlayOnce(openKloakLockerSound);
            }); return;
            case TargetTags.SewerLever: Offer(inventory, null, null, () =>
            {
                if (Exits is { } e) e.grindBoatBort = true;
                PlayClip(target, "kloakSpak");
                PlayClip(grindKloak, "GrindKloakOpen");
                Show(GrindWaterSound, true);
                Untag(target);
                PlayOnce(PullKloakSpakSound);
            }); return;
            case TargetTags.HandWheelPlace: Offer(inventory, Item.HandWheel, NeedHandWheelText, () =>
            {
                Place(inventory!, Item.HandWheel);
                Show(handWheelInPlace, true);
                Untag(target);
                PlayOnce(placeHandWheelSound);
            }); return;
            case TargetTags.HandWheelSpin: SpinWheel(target, inventory); return;
            case TargetTags.DoorHandlePlace: Offer(inventory, Item.Handle, NeedDoorHandleText, () =>
            {
                if (Exits is { } e) e.handtagOK = true;
                inventory!.TakeFromHand(Item.Handle);
                pickUp = false;
                target.Tag = TargetTags.LeaveHouse;
                Show(doorHandleMainDoor, true);
                PlayOnce(placeHandtagSound);
            }); return;
            case TargetTags.LeaveHouse: Offer(inventory, null, null, () =>
            {
                if (Exits is { } e) StartSequence(e.openExitdoor());
                PlayOnce(tryckNerHandtagSound);
            }); return;
            case TargetTags.BoatWheelPlace: Offer(inventory, Item.SteeringWheel, NeedboatRattText, () =>
            {
                if (Exits is { } e) e.rattBoatOK = true;
                inventory!.TakeFromHand(Item.SteeringWheel);
                pickUp = false;
                Untag(target);
                Show(boatRattInPlace, true);
                PlayOnce(boatrattInPlaceSound);
            }); return;
            case TargetTags.SafeDoor: SafeDoor(target, inventory); return;
            case TargetTags.SparkPlugPlace: Offer(inventory, Item.SparkPlug, NeedSparkPlugText, () =>
            {
                if (Exits is { } e) e.sparkPlugOK = true;
                Place(inventory!, Item.SparkPlug);
                Show(sparkPlugInPlace, true);
                Untag(target);
                PlayOnce(sparkPlugInPlaceSound);
            }); return;
            case TargetTags.GasolinePlace:
            case TargetTags.GasolinePlaceHeli:
                // filling takes a steady hand on the can: the filler does that, not a press
                Show(pickUpButton, false);
                Show(mittenRing, true);
                if (!pickUp) return;
                pickUp = false;
                if (inventory is not { havegasCan: true }) Missing(inventory, NeedGasolineText);
                return;
            case TargetTags.WeaponLockerDoor: Offer(inventory, Item.WeaponKey, NeedweaponKeyText, () =>
            {
                PlayClip(target, "WeaponLockerDoorOpen");
                Untag(target);
                PlayOnce(openWeaponDoorSound);
                placeExtraAmmoBur();
            }); return;
            case TargetTags.Screw: Offer(inventory, Item.Wrench, NeedwrenchText, () =>
            {
                hardLockOK = true;
                PlayClip(target, "screwOut");
                Untag(target);
                PlayOnce(screwSound);
            }); return;
            case TargetTags.SpecialKeyHole: Offer(inventory, Item.SpecialKey, NeedspecialKeyText, () =>
            {
                Show(specialKeyInPlace, true);
                Untag(target);
                Place(inventory!, Item.SpecialKey);
                PlayClip(ExtremeLockGaller, "ExtremeGallerOpen");
                Show(ExtremeNavStopper, false);
                PlayOnce(specialKeyInPlaceSound);
            }); return;
            case TargetTags.Plate: Offer(inventory, Item.Meat, DirtyPlateText, () =>
            {
                if (Other<IBabyPlate>(ref baby) is { } b) b.meatOnPlate = true;
                Show(meatOnPlate, true);
                Place(inventory!, Item.Meat);
                PlayOnce(placeMeatSound);
            }); return;
            case TargetTags.SpiderPlate:
                // one piece of meat at a time: the plate takes the next once the spider has eaten
                if (Other<ISpiderPlate>(ref spider) is not { MeatWaiting: false } fed) return;
                Offer(inventory, Item.Meat, DirtyPlateText, () =>
                {
                    fed.MeatLaid();
                    Place(inventory!, Item.Meat);
                    PlayOnce(placeMeatSound);
                });
                return;
            case TargetTags.BirdSeedPlate: Offer(inventory, Item.BirdSeed, somethingMissingHereText, () =>
            {
                // a handful is strewn: the bag stays in the hand (the crow takes the plate's tag while it is out)
                Other<ICrowFeeder>(ref crow)?.SeedStrewn();
                PlayOnce(placeMeatSound);
            }); return;
            case TargetTags.BackyardScrew: Offer(inventory, Item.Wrench, NeedwrenchText, () =>
            {
                PlayClip(target, "screwOut");
                Untag(target);
                PlayOnce(screwSound);
                StartSequence(relaseBackyardLucka());
            }); return;
            case TargetTags.Diary: Offer(inventory, null, null, () =>
            {
                PlayClip(target, "diaryMove");
                Untag(target);
                PlayOnce(diaryMoveSound);
                StartSequence(bokhyllaMoves());
            }); return;
            case TargetTags.PictureHolder: PictureHolder(target, inventory); return;
            case TargetTags.GlassFuseHolder: Offer(inventory, Item.GlassFuse, NeedGlassfuseText, () =>
            {
                Show(glassfuseInPlace, true);
                Untag(target);
                Place(inventory!, Item.GlassFuse);
                if (Other<ITrapdoorFuse>(ref falluckaTrigger) is { } trap) trap.falluckaDisarmed = true;
                if (falluckaLampa?.GetComponent<MeshRenderer>()?.Material is { } lamp)
                {
                    lamp.Color = SafeGreen;
                    lamp.Emission = SafeGreen;
                }
                Show(falluckaLockedSound, true);
                PlayOnce(sparkPlugInPlaceSound);
            }); return;
            case TargetTags.FixRotor: Offer(inventory, Item.DuctTape, NeedToFixThatText, () =>
            {
                if (Exits is { } e) e.rotorIsFixed = true;
                Place(inventory!, Item.DuctTape);
                Show(heliRotorFixed, true);
                Show(heliRotorBroken, false);
                PlayOnce(tejparRotor);
            }); return;
            case TargetTags.AtticDoorBar: OfferBar(target, "VindDoorBomOpen", doorVindBom, null); return;
            case TargetTags.BedroomDoorBar: OfferBar(target, "litenBomOpen", doorSovrumBom, doorSovrumCarve); return;
        }
        handled = false;
    }

    static readonly Rgba SafeGreen = new(0.2f, 0.9f, 0.3f);

    /// <summary>
    /// Shows the hand and the ring; a press runs <paramref name="act"/> when <paramref name="needs"/> is in the hand
    /// (or nothing is needed), else answers with <paramref name="missing"/>. The held item stays unless the act places it.
    /// </summary>
    void Offer(InventoryController? inventory, Item? needs, SceneObject? missing, Action act)
    {
        ShowHand(UseLabel);
        Show(mittenRing, true);
        Show(spinnButton, false);
        if (!pickUp) return;
        pickUp = false;
        if (needs is { } item && inventory?.Has(item) != true)
        {
            Missing(inventory, missing);
            return;
        }
        UseGuard = true;
        act();
    }

    /// <summary>The answer to a press without the right thing: the other messages go, this one stays up for 3 s.</summary>
    void Missing(InventoryController? inventory, SceneObject? message)
    {
        inventory?.NoText();
        textTimer = 0f;
        StartMessage(message);
    }

    /// <summary>The item goes into the target and stays there: out of the hand, no copy dropped.</summary>
    void Place(InventoryController inventory, Item item)
    {
        inventory.TakeFromHand(item);
        pickUp = false;
        Show(dropObjectButton, false);
        Show(mittenRing, false);
    }

    static void Untag(SceneObject target) => target.Tag = SceneObject.Untagged;

    /// <summary>Lets a nailed or locked piece go: it drops as a loose body from where it hung.</summary>
    static void Fall(SceneObject piece)
    {
        var body = piece.GetComponent<Rigidbody>() ?? piece.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.WakeUp();
    }

    void DoorLockSpot(SceneObject spot, InventoryController? inventory)
    {
        // a spot for the door lock only shows itself to a player carrying one
        bool holding = inventory is { havedoorlock: true };
        if (holding) ShowHand(UseLabel); else Show(pickUpButton, false);
        Show(mittenRing, holding);
        if (!pickUp) return;
        pickUp = false;
        if (!holding)
        {
            inventory?.NoText();
            textTimer = 0f;
            return;
        }
        var door = spot.GetComponent<PlaceDoorLock>() ?? spot.Parent?.GetComponent<PlaceDoorLock>();
        if (door == null || !door.CanTakeLock)
        {
            Engine.Log.Write($"{spot.Name}: this spot has no free door to lock");
            return;
        }
        UseGuard = true;
        door.placeLock();
        Place(inventory!, Item.DoorLock);
        PlayOnce(placeDoorLockSound);
    }

    void CutChain(SceneObject chain)
    {
        PlayClip(chain, "CutChain");
        if (chain.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (chainCounter < 1f) chainCounter += 1f;
        else
        {
            // both chains are cut: the box's lock drops and the lid is free
            if (boxLockVind.Exists()) Fall(boxLockVind!);
            Show(PushboxLockVind, true);
            Show(NOS, true);
        }
        PlayOnce(breakWoodlock);
    }

    void SpinWheel(SceneObject wheel, InventoryController? inventory)
    {
        Show(pickUpButton, false);
        Show(spinnButton, true);
        Show(mittenRing, true);
        if (!pickUp) return;
        pickUp = false;
        UseGuard = true;
        if (Exits is { hardLockActivated: true } && !hardLockOK)
        {
            PlayClip(wheel, "handWheelBlocked");
            PlayOnce(blockedHandWheelSound);
            Missing(inventory, CantDoThatYetText);
            return;
        }
        if (Exits is { } e) e.burBort = true;
        PlayClip(wheel, "handWheelSpinn");
        Untag(wheel);
        Show(spinnButton, false);
        Show(mittenRing, false);
        PlayOnce(spinnHandWheelSound);
        StartSequence(OpenBurDoor());
    }

    void SafeDoor(SceneObject safe, InventoryController? inventory)
    {
        ShowHand(UseLabel);
        Show(mittenRing, true);
        if (!pickUp) return;
        pickUp = false;
        if (inventory is not { havesafekey: true })
        {
            PlayOnce(safeDoorLockedSound);
            Missing(inventory, NeedSafeKeyText);
            return;
        }
        UseGuard = true;
        // the key opens the safe and stays in the hand
        PlayClip(safe, "SafeDoorOpen");
        Untag(safe);
        PlayOnce(safeDoorSound);
    }

    void PictureHolder(SceneObject holder, InventoryController? inventory)
    {
        ShowHand(UseLabel);
        Show(mittenRing, true);
        if (!pickUp) return;
        pickUp = false;
        Item? piece = inventory switch
        {
            { havetavelbit1: true } => Item.PicturePiece1,
            { havetavelbit2: true } => Item.PicturePiece2,
            { havetavelbit3: true } => Item.PicturePiece3,
            _ => null,
        };
        if (piece is not { } p)
        {
            Missing(inventory, somethingMissingHereText);
            return;
        }
        UseGuard = true;
        Place(inventory!, p);
        Show(p switch { Item.PicturePiece1 => tavelbit1InPlace, Item.PicturePiece2 => tavelbit2InPlace, _ => tavelbit3InPlace }, true);
        tavlaBitarCounter += 1f;
        if (tavlaBitarCounter >= 3f)
        {
            // the picture is whole: its door becomes an ordinary closed door
            Untag(holder);
            if (tavelbitdoor.Exists()) tavelbitdoor!.Tag = DoorTags.InnerClosed;
            PlayClip(tavelbitdoorLock, "tavelLockOpen");
            PlayOnce(tavelbitdoorLockSound);
        }
        PlayOnce(sparkPlugInPlaceSound);
    }

    /// <summary>A bar across a door: lifting it leaves an ordinary closed door.</summary>
    void OfferBar(SceneObject bar, string clip, SceneObject? door, SceneObject? carve)
    {
        ShowHand(UseLabel);
        if (!pickUp) return;
        pickUp = false;
        UseGuard = true;
        PlayClip(bar, clip);
        PlayOnce(bomSound);
        if (door.Exists()) door!.Tag = DoorTags.InnerClosed;
        if (carve != null) Show(carve, false);
        Untag(bar);
    }

    // ---- the timed sequences --------------------------------------------------------------------

    /// <summary>The wheel has turned the cage's bolt back: the cage door swings open.</summary>
    public IEnumerator OpenBurDoor()
    {
        yield return Wait.Seconds(BurDoorSeconds);
        Show(burDoorClosed, false);
        Show(burDoorOpen, true);
    }

    /// <summary>The diary was pulled: the bookcase swings aside and grinds for a while.</summary>
    public IEnumerator bokhyllaMoves()
    {
        yield return Wait.Seconds(BokhyllaDelay);
        PlayClip(Bokhylla, "BokhyllaMove");
        Show(BokhyllaSound, true);
        yield return Wait.Seconds(BokhyllaSoundSeconds);
        Show(BokhyllaSound, false);
    }

    /// <summary>The backyard screw is out: the hatch winds open, the water drains and what lived in it leaves.</summary>
    public IEnumerator relaseBackyardLucka()
    {
        yield return Wait.Seconds(BackyardHatchDelay);
        PlayClip(vevBackyard, "Vevlucka");
        Show(vevBackyardSound, true);
        Show(stopWaterUppe, false);
        Show(stopWaterNere, true);
        // the well's monster is another part of the house: it may have come in after the targets were wired
        monsterBackyard ??= Scene.FindIncludingInactive(MonsterBackyardName);
        Show(monsterBackyard, false);
    }

    public const string MonsterBackyardName = "monsterBackyard";

    /// <summary>
    /// The component on <paramref name="holder"/> that the rule tells, or, when the scene set no holder, the first one
    /// of its kind in the scene (the baby and the trapdoor are built by their own parts of the game).
    /// </summary>
    T? Other<T>(ref SceneObject? holder) where T : class
    {
        if (holder != null) return holder.GetComponent<T>();
        var found = Scene.FindComponent<T>(includeInactive: true);
        if (found is Component c) holder = c.Owner;
        return found;
    }

    /// <summary>The weapon locker is open: it holds more shells the easier the game.</summary>
    public void placeExtraAmmoBur()
    {
        int shells = ExtraShells(Engine.Settings.GetInt(SettingsKeys.DiffData));
        var all = new[] { extraAmmo1, extraAmmo2, extraAmmo3, extraAmmo4, extraAmmo5 };
        for (int i = 0; i < shells; i++) Show(all[i], true);
    }

    /// <summary>How many of the locker's shells a difficulty lays out: five on easy, one on hard, none on extreme, three otherwise.</summary>
    public static int ExtraShells(int difficulty) => difficulty switch { 1 => 5, 2 => 1, 0 or 4 => 3, _ => 0 };

    // ---- the seams the item probe calls -----------------------------------------------------------

    partial void SecurityKeyTaken()
    {
        if (gameController?.GetComponent<ISecurityKeyGone>() is { } restart) restart.SecurityKeyGone = true;
        if (Roderu?.GetComponent<ISecurityKeyCarrier>() is { } carrier) carrier.haveSecurityKey = false;
    }

    partial void ShotgunReadyToShoot()
    {
        if (shootRay?.GetComponent<IShotgunReady>() is { } gun) gun.readyToShoot = true;
    }

    partial void ManualRead()
    {
        if (Exits is { } e) e.playerReadManual = true;
    }
}
