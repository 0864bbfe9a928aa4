using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// What the house's targets switch: the props, lamps, sounds and doors each rule shows, hides or frees. The targets
/// are built with the house; the hand probe and the escapes are handed these when they are wired.
/// </summary>
public sealed class TargetParts
{
    public SceneObject? chainMainDoor;
    public SceneObject? electricityHolder;
    /// <summary>The electric trap's volume, by the cable box: live until the cable is cut.</summary>
    public SceneObject? electricTrap;
    public SceneObject? redLamp;
    public SceneObject? greenLamp;
    /// <summary>The cut cable (kabel av: cable off).</summary>
    public SceneObject? kabelAv;
    /// <summary>The cage door, closed (bur: cage).</summary>
    public SceneObject? burDoorClosed;
    public SceneObject? burDoorOpen;
    public SceneObject? handWheelInPlace;
    public SceneObject? doorHandleMainDoor;
    public SceneObject? specialKeyInPlace;
    /// <summary>The extreme difficulty's locked grating (galler: grating).</summary>
    public SceneObject? ExtremeLockGaller;
    public SceneObject? ExtremeNavStopper;
    /// <summary>The sewer's locker door (kloak: sewer).</summary>
    public SceneObject? kloakLockerDoor;
    /// <summary>The sewer's lever (spak: lever).</summary>
    public SceneObject? kloakSpak;
    /// <summary>The sewer's gate (grind: gate).</summary>
    public SceneObject? grindKloak;
    public SceneObject? GrindWaterSound;
    public SceneObject? sparkPlugInPlace;
    /// <summary>The boat's steering wheel in place (ratt: steering wheel).</summary>
    public SceneObject? boatRattInPlace;
    /// <summary>The bookshelf that slides aside (bokhylla: bookshelf).</summary>
    public SceneObject? Bokhylla;
    public SceneObject? BokhyllaSound;
    /// <summary>The picture door (tavelbit: picture piece).</summary>
    public SceneObject? tavelbitdoor;
    public SceneObject? tavelbitdoorLock;
    public SceneObject? tavelbit1InPlace;
    public SceneObject? tavelbit2InPlace;
    public SceneObject? tavelbit3InPlace;
    public SceneObject? glassfuseInPlace;
    /// <summary>The trapdoor's lamp (fallucka: trapdoor, lampa: lamp).</summary>
    public SceneObject? falluckaLampa;
    public SceneObject? falluckaLockedSound;
    public SceneObject? extraAmmo1;
    public SceneObject? extraAmmo2;
    public SceneObject? extraAmmo3;
    public SceneObject? extraAmmo4;
    public SceneObject? extraAmmo5;
    /// <summary>The attic box's lock (vind: attic).</summary>
    public SceneObject? boxLockVind;
    public SceneObject? PushboxLockVind;
    public SceneObject? NOS;
    /// <summary>The bar across the attic door (vind: attic, bom: bar).</summary>
    public SceneObject? doorVindBom;
    /// <summary>The bar across the bedroom door (sovrum: bedroom).</summary>
    public SceneObject? doorSovrumBom;
    /// <summary>The bedroom door's carving.</summary>
    public SceneObject? doorSovrumCarve;
    /// <summary>The backyard's crank (vev: crank).</summary>
    public SceneObject? vevBackyard;
    public SceneObject? stopWaterUppe;
    public SceneObject? stopWaterNere;
    public SceneObject? vevBackyardSound;
    public SceneObject? meatOnPlate;
    public SceneObject? heliRotorBroken;
    public SceneObject? heliRotorFixed;
    public SceneObject? extraLockHard;
    public SceneObject? extraLockExtreme;
    /// <summary>The three other ways out, built with the targets that are fitted on them.</summary>
    public SewerBoat.Parts? Boat;
    public GarageCar.Parts? Car;
    public FieldHelicopter.Parts? Helicopter;

    /// <summary>Hands the hand probe the parts its rules switch.</summary>
    public void WireInto(PickUp probe)
    {
        probe.chainMainDoor = chainMainDoor;
        probe.electricityHolder = electricityHolder;
        probe.redLamp = redLamp;
        probe.greenLamp = greenLamp;
        probe.kabelAv = kabelAv;
        probe.burDoorClosed = burDoorClosed;
        probe.burDoorOpen = burDoorOpen;
        probe.handWheelInPlace = handWheelInPlace;
        probe.doorHandleMainDoor = doorHandleMainDoor;
        probe.specialKeyInPlace = specialKeyInPlace;
        probe.ExtremeLockGaller = ExtremeLockGaller;
        probe.ExtremeNavStopper = ExtremeNavStopper;
        probe.kloakLockerDoor = kloakLockerDoor;
        probe.kloakSpak = kloakSpak;
        probe.grindKloak = grindKloak;
        probe.GrindWaterSound = GrindWaterSound;
        probe.sparkPlugInPlace = sparkPlugInPlace;
        probe.boatRattInPlace = boatRattInPlace;
        probe.Bokhylla = Bokhylla;
        probe.BokhyllaSound = BokhyllaSound;
        probe.tavelbitdoor = tavelbitdoor;
        probe.tavelbitdoorLock = tavelbitdoorLock;
        probe.tavelbit1InPlace = tavelbit1InPlace;
        probe.tavelbit2InPlace = tavelbit2InPlace;
        probe.tavelbit3InPlace = tavelbit3InPlace;
        probe.glassfuseInPlace = glassfuseInPlace;
        probe.falluckaLampa = falluckaLampa;
        probe.falluckaLockedSound = falluckaLockedSound;
        probe.extraAmmo1 = extraAmmo1;
        probe.extraAmmo2 = extraAmmo2;
        probe.extraAmmo3 = extraAmmo3;
        probe.extraAmmo4 = extraAmmo4;
        probe.extraAmmo5 = extraAmmo5;
        probe.boxLockVind = boxLockVind;
        probe.PushboxLockVind = PushboxLockVind;
        probe.NOS = NOS;
        probe.doorVindBom = doorVindBom;
        probe.doorSovrumBom = doorSovrumBom;
        probe.doorSovrumCarve = doorSovrumCarve;
        probe.vevBackyard = vevBackyard;
        probe.stopWaterUppe = stopWaterUppe;
        probe.stopWaterNere = stopWaterNere;
        probe.vevBackyardSound = vevBackyardSound;
        probe.meatOnPlate = meatOnPlate;
        probe.heliRotorBroken = heliRotorBroken;
        probe.heliRotorFixed = heliRotorFixed;
    }

    /// <summary>Hands the escapes the extra locks the options put in front of the main door.</summary>
    public void WireInto(CheckExitDoor exits)
    {
        exits.extraLockHard = extraLockHard;
        exits.extraLockExtreme = extraLockExtreme;
    }
}
