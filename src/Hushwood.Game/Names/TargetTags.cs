namespace Hushwood.Game.Names;

/// <summary>
/// The tags of the house's targets. The tag is the target's state: the hand probe picks its rule by it, and a done
/// target is untagged so it cannot be used twice.
/// </summary>
public static class TargetTags
{
    public const string WoodLock = "woodlock";
    public const string Cable = "kabel";
    public const string Chain = "chain";
    public const string Plank = "planka";
    public const string Padlock = "padlock";
    public const string SewerPadlock = "padlockkloak";
    public const string SewerLever = "kloakspak";
    public const string HandWheelPlace = "handwheelplace";
    public const string HandWheelSpin = "handwheelspinn";
    public const string DoorHandlePlace = "doorhandleplace";
    public const string BoatWheelPlace = "boatrattplace";
    public const string SafeDoor = "safedoor";
    public const string SparkPlugPlace = "sparkplugplace";
    public const string GasolinePlace = "gasolineplace";
    public const string GasolinePlaceHeli = "gasolineplaceHeli";
    public const string WeaponLockerDoor = "weaponlockerdoor";
    public const string Screw = "screw";
    public const string SpecialKeyHole = "specialkeyhole";
    public const string Plate = "plate";
    /// <summary>The spider's plate by its alcove, where the player lays meat to feed it.</summary>
    public const string SpiderPlate = "spiderplate";
    /// <summary>The crow's seed plate in the attic, while it waits for seed (untagged while the crow is out eating).</summary>
    public const string BirdSeedPlate = "birdseedplate";
    public const string BackyardScrew = "screwBY";
    public const string Diary = "diary";
    public const string PictureHolder = "pictureholder";
    public const string GlassFuseHolder = "glassfuseholder";
    public const string FixRotor = "fixrotor";
    public const string AtticDoorBar = "vinddoorbom";
    public const string BedroomDoorBar = "litenbom";

    /// <summary>A spot on a door's frame where a door lock can be fitted.</summary>
    public const string PlaceDoorLock = "placedoorlock";
    /// <summary>The sewer's locker once its padlock is off.</summary>
    public const string FreedLock = "kloaklocker";
    /// <summary>The main door once every lock on it is undone: a press walks out of the house.</summary>
    public const string LeaveHouse = "LeaveHouse";
}
