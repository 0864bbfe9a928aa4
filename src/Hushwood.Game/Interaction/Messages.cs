namespace Hushwood.Game.Interaction;

/// <summary>
/// The messages the hand button answers with (what is missing, what cannot be done yet), by the name of the text
/// object that shows each, with the words it shows. Any of them is hidden again by the 3 s timeout.
/// </summary>
public static class Messages
{
    public const string NeedShotgun = "NeedShotgunText";
    public const string ShotgunLoaded = "shotgunLoadedText";
    public const string TaserGunLoaded = "TaserGunLoadedText";
    public const string NeedTaserGun = "NeedtaserGunText";
    public const string YouCanControlHelicopter = "youCanControlHelicopterText";
    public const string RemoteTooFar = "needToGetCloserText";

    /// <summary>Every message text with its words, in the order the timeout hides them.</summary>
    public static IReadOnlyList<(string name, string words)> All { get; } = new (string, string)[]
    {
        (NeedShotgun, "You need a shotgun for that shell"),
        (ShotgunLoaded, "The shotgun is already loaded"),
        (TaserGunLoaded, "The crossbow is already loaded"),
        ("NeedBoatKeyText", "You need the boat key"),
        ("NeedCuttingPliersText", "You need something to cut it with"),
        ("NeedCrowbarText", "You need something to pry it loose"),
        ("NeedPadlockKeyText", "You need the padlock key"),
        ("NeedGasolineText", "It needs fuel"),
        ("NeedDoorHandleText", "The handle is missing"),
        ("NeedHandWheelText", "Something to turn it with is missing"),
        ("NeedSafeKeyText", "You need the safe key"),
        ("NeedSparkPlugText", "The engine needs a spark plug"),
        ("CantopenDoorYetText", "The door will not open yet"),
        ("NeedboatRattText", "The boat has no steering wheel"),
        (NeedTaserGun, "You need the crossbow for that bolt"),
        ("CantStartTheBoatYetText", "The boat will not start yet"),
        ("NeedweaponKeyText", "The locker needs its key"),
        ("NeedsecurityKeyText", "You need the security key"),
        ("NeedwrenchText", "You need a wrench"),
        ("NeedspecialKeyText", "It needs a key of a strange shape"),
        ("CantDoThatYetText", "You cannot do that yet"),
        ("DirtyPlateText", "Something could be put on this plate"),
        ("needOpenGateFirst", "Open the gate first"),
        ("somethingMissingHereText", "Something is missing here"),
        (YouCanControlHelicopter, "Now you know how to fly the helicopter"),
        ("NeedglassFuseText", "A fuse is missing"),
        ("NeedFixRotorBladeText", "The rotor blade is broken"),
        ("CantStartTheHelicopterYetText", "The helicopter will not start yet"),
        ("ThisCanEndBadlyText", "This could end badly"),
        ("doorBlockedText", "Something blocks the door"),
        (RemoteTooFar, "The remote does not reach the lock from here"),
    };
}
