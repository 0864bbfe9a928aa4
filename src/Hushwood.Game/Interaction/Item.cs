namespace Hushwood.Game.Interaction;

/// <summary>
/// The things the player can carry, in the order a drop looks for the one in the hand. Exactly one of them (or none)
/// is held at a time.
/// </summary>
public enum Item
{
    WireCutter, DoorLock, Crowbar, SafeKey, PadlockKey, Handle, SparkPlug, BoatKey, GasCan, ShotGun, HandWheel,
    SteeringWheel, TaserGun, WeaponKey, SecurityKey, Wrench, SpecialKey, Vase, Meat, HelicopterKey, DuctTape,
    PicturePiece1, PicturePiece2, PicturePiece3, GlassFuse, HandGrenade, Teddy, BirdSeed,
}

/// <summary>Which of the pick-up clips sounds when an item is taken.</summary>
public enum PickUpClip { Object, Crowbar, Key, GasCan }

/// <summary>
/// One carriable item: the tag its lying and dropped forms carry, the names of its have flag, hand form, name text and
/// drop template, the clip of its pick-up and whether its name goes away the moment it is taken.
/// </summary>
public sealed record ItemInfo(
    Item Item, string Tag, string HaveFlag, string HandForm, string? NameText, string DropTemplate,
    PickUpClip Clip, bool HidesNameText, string Label);

/// <summary>The table of the 28 items; lookups by item and by tag.</summary>
public static class ItemCatalog
{
    public const int Count = 28;

    /// <summary>The picture pieces share one name text.</summary>
    public const string PictureText = "tavelbitText";
    public const string AmmoText = "ammoText";
    public const string TaserArrowText = "taserGunAmmoText";
    public const string ManualText = "helicopterManualText";

    /// <summary>Lying objects that are taken without becoming the held item.</summary>
    public const string AmmoTag = "ammo";
    public const string TaserArrowTag = "taserarrow";
    public const string ManualTag = "helimanual";
    public const string BirdSeedTag = "birdseed";

    /// <summary>The loaded crossbow's drop template and the grenade thrown from the hand.</summary>
    public const string LoadedTaserTemplate = "newtaserGunLoaded";
    public const string ThrownGrenadeTemplate = "newhandgranatKastas";
    /// <summary>The kitchen's meat: its copies are named after it with "(Clone)".</summary>
    public const string KitchenMeatTemplate = "NewSpawnMeat";

    public static IReadOnlyList<ItemInfo> All { get; } = new ItemInfo[]
    {
        new(Item.WireCutter, "avbitare", "haveAvbitare", "avbitare", "AvbitarTongText", "newAvbitare", PickUpClip.Object, true, "Wire cutter"),
        new(Item.DoorLock, "doorLock", "havedoorlock", "doorlock", "DoorLockText", "newdoorlock", PickUpClip.Object, true, "Door lock"),
        new(Item.Crowbar, "crowbar", "havecrowbar", "crowbar", "CrowbarText", "newcrowbar", PickUpClip.Crowbar, true, "Crowbar"),
        new(Item.SafeKey, "safekey", "havesafekey", "safekey", "SafeKeyText", "newsafekey", PickUpClip.Key, true, "Safe key"),
        new(Item.PadlockKey, "padlockkey", "havepadlockkey", "padlockkey", "PadlockKeyText", "newpadlockkey", PickUpClip.Key, true, "Padlock key"),
        new(Item.Handle, "handle", "havehandle", "handle", "handleText", "newhandle", PickUpClip.Object, true, "Door handle"),
        new(Item.SparkPlug, "sparkplug", "havesparkPlug", "sparkPlug", "sparkPlugText", "newsparkPlug", PickUpClip.Object, true, "Spark plug"),
        new(Item.BoatKey, "boatkey", "haveboatKey", "boatKey", "boatKeyText", "newboatKey", PickUpClip.Object, true, "Boat key"),
        new(Item.GasCan, "gascan", "havegasCan", "gasCan", "gasCanText", "newgasCan", PickUpClip.GasCan, true, "Gas can"),
        new(Item.ShotGun, "shotgun", "haveshotGun", "shotGun", "shotGunText", "newshotGun", PickUpClip.Object, true, "Shotgun"),
        new(Item.HandWheel, "doorburwheel", "haveburWheel", "burWheel", "burWheelText", "newburWheel", PickUpClip.Object, true, "Hand wheel"),
        new(Item.SteeringWheel, "boatratt", "haveboatRatt", "boatRatt", "boatRattText", "newboatRatt", PickUpClip.Object, true, "Steering wheel"),
        new(Item.TaserGun, "tasergun", "havetaserGun", "taserGun", "taserGunText", "newtaserGun", PickUpClip.Object, true, "Taser crossbow"),
        new(Item.WeaponKey, "weaponkey", "haveweaponKey", "weaponKey", "weaponKeyText", "newweaponKey", PickUpClip.Object, true, "Weapon locker key"),
        new(Item.SecurityKey, "securitykey", "havesecurityKey", "securityKey", "securityKeyText", "newsecurityKey", PickUpClip.Object, true, "Security key"),
        new(Item.Wrench, "wrench", "havewrench", "wrench", "wrenchText", "newwrench", PickUpClip.Object, true, "Wrench"),
        new(Item.SpecialKey, "specialkey", "havespecialKey", "specialKey", "specialKeyText", "newspecialKey", PickUpClip.Object, true, "Strange key"),
        new(Item.Vase, "vas", "havevas", "vas", null, "newvas", PickUpClip.Object, false, "Vase"),
        new(Item.Meat, "meat", "havemeat", "meat", "meatText", "newmeat", PickUpClip.Object, false, "Raw meat"),
        new(Item.HelicopterKey, "helicopterkey", "havehelicopterKey", "helicopterKey", "helicopterkeyText", "newhelicopterKey", PickUpClip.Object, false, "Helicopter key"),
        new(Item.DuctTape, "ducttape", "haveductTape", "ductTape", "ducttapeText", "newductTape", PickUpClip.Object, false, "Duct tape"),
        new(Item.PicturePiece1, "tavlabit1", "havetavelbit1", "tavelbit1", PictureText, "newtavelbit1", PickUpClip.Object, false, "Picture piece"),
        new(Item.PicturePiece2, "tavlabit2", "havetavelbit2", "tavelbit2", PictureText, "newtavelbit2", PickUpClip.Object, false, "Picture piece"),
        new(Item.PicturePiece3, "tavlabit3", "havetavelbit3", "tavelbit3", PictureText, "newtavelbit3", PickUpClip.Object, false, "Picture piece"),
        new(Item.GlassFuse, "glassfuse", "haveglassFuse", "glassFuse", "glassfuseText", "newglassFuse", PickUpClip.Object, false, "Glass fuse"),
        new(Item.HandGrenade, "handgranat", "havehandgranat", "handgranat", "handgrenadeText", "newhandgranat", PickUpClip.Object, false, "Hand grenade"),
        // the teddy is carried like the rest, so it can be brought to the cradle; a dropped one is "Teddy(Clone)"
        new(Item.Teddy, "teddy", "haveteddy", "teddy", null, "Teddy", PickUpClip.Object, false, "Teddy"),
        // the crow's seed: a handful strewn on its plate calls it out of its cage, and the bag stays in the hand
        new(Item.BirdSeed, BirdSeedTag, "havebirdSeed", "birdSeed", "birdSeedText", "newbirdSeed", PickUpClip.Object, true, "Bird seed"),
    };

    static readonly Dictionary<string, ItemInfo> ByTag = All.ToDictionary(i => i.Tag, StringComparer.Ordinal);

    public static ItemInfo Of(Item item) => All[(int)item];

    /// <summary>The item a lying object's tag names, compared exactly.</summary>
    public static bool TryFromTag(string tag, out ItemInfo info) => ByTag.TryGetValue(tag, out info!);

    /// <summary>Every name text the items and the three taken-not-held objects show, each once.</summary>
    public static IReadOnlyList<string> NameTexts { get; } =
        All.Where(i => i.NameText != null).Select(i => i.NameText!).Distinct()
            .Concat(new[] { AmmoText, TaserArrowText, ManualText }).ToArray();
}
