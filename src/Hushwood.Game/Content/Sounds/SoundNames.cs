namespace Hushwood.Game.Content.Sounds;

/// <summary>
/// The names the catalogue knows its clips by. Where a sound player holds a clip in a field, the clip carries
/// that field's name; the under-bed catch and the footsteps, which share field names with others, have their own.
/// </summary>
public static class SoundNames
{
    // the house's one-shots
    public const string Caught = "PCaught";
    public const string CaughtNightmare = "PCaughtNightmare";
    public const string ExitDoorOpen = "exitDoorOpen";
    public const string PlayerHit = "playerHit";
    public const string Crouch = "hukaSig";
    public const string Stand = "stand";
    public const string UnderBed = "bedNer";
    public const string FromBed = "bedUpp";
    public const string Mannequin = "manakin";
    public const string CrossbowShoot = "taserGunShoot";
    public const string CrossbowLoad = "taserGunLoad";
    public const string CoffinIn = "inCoffin";
    public const string CoffinOut = "OutCoffin";
    public const string Land = "landSound";
    public const string LandBathroom = "landBRSound";
    public const string FallFloor = "fallFloor";
    public const string GunShot = "gunShot";
    public const string GunOpen = "gunShotOpen";
    public const string ShotgunLoad = "shotgunLoad";
    public const string ShotgunEmpty = "shotgunEmpty";
    public const string LoadedPickup = "pickUpLoaded";
    public const string StartButton = "ClickStartButton";
    public const string Splash = "plaskljud";
    public const string CamerasOn = "turnOnCameras";
    public const string SwitchCamera = "switchCam";
    public const string HelicopterDoor = "inoutHeli";

    // on sources of their own
    public const string Sword = "sword";
    public const string CreaturePain = "pain";
    public const string CreatureDie = "die";
    public const string Explosion = "explosion";
    public const string PepperSpray = "pepperSpray";
    public const string DayCaption = "startText";

    // the rest of the players
    public const string ButtonClick = "knappLjud";
    public const string CaughtUnderBed = "PCaughtUnderBed";
    public const string Ending = "playerEnd";
    public const string ObjectFalls = "ObjectLjud";
    public const string Ambience = "backgroundAmbience";
    /// <summary>The player's heart pounding while he is hunted (a loop).</summary>
    public const string Heartbeat = "heartbeatHunted";
    /// <summary>The player's breath, quick and shaking, while he is hunted (a loop).</summary>
    public const string Breathing = "breathingHunted";
    public const string AmbienceOutside = "outsideAmbience";
    public const string AmbienceRoof = "outsideTakAmbience";
    public const string AmbienceSewer = "kloakAmbience";
    public const string AmbienceAttic = "vindAmbience";
    public const string FallWind = "fallWindSound";
    public const string Music = "musicHouse";
    public const string MusicNightmare = "musicNightmare";

    /// <summary>The set of a floor, named as the footstep component's arrays are.</summary>
    public static string FootstepSet(FootstepFloor floor) => floor switch
    {
        FootstepFloor.Concrete => "footstepConcrete",
        FootstepFloor.Wood => "footstepWood",
        FootstepFloor.Water => "footstepWater",
        FootstepFloor.Gravel => "footstepGrus",
        FootstepFloor.Carpet => "footstepMatta",
        FootstepFloor.ConcreteSticky => "footstepConcreteSticky",
        _ => throw new ArgumentOutOfRangeException(nameof(floor), floor, "no footsteps for this floor"),
    };

    /// <summary>One take of a floor's footstep: the set's name and the take's number ("footstepGrus2").</summary>
    public static string Footstep(FootstepFloor floor, int take) => FootstepSet(floor) + take;
}
