/*
 * Holds the strings by which the house's objects are looked up and its surfaces told apart; there
 * is no state and no lookup here. Fixed names are constants, and numbered ones come from small
 * methods that join a stem and an index, so a new object in a series must be named in the same
 * pattern. MorthaNames takes some of its values from here, so a change reaches hers as well.
 * Constants are copied into the calling assembly when it is compiled, so projects using them must
 * be rebuilt after a change.
 */
namespace Hushwood.Game.Names;

/// <summary>Names the game looks up or compares in the house, in one place for the builder and the tests.</summary>
public static class HouseNames
{
    public const string GameController = "GameController";
    public const string Player = "Player";
    public const string MainCamera = "Main Camera";

    public const string FloorPL1 = "FloorPL1";
    public const string FloorPL2 = "FloorPL2";
    public const string CellarFloor = "CellarFloor";
    public const string Furniture4PL1 = "Furniture4PL1";
    public const string StairCollider = "StairColliderC";
    public const string StairPatch = "Golv";

    public const string PlayerStartPos = "PlayerStartPos";
    public const string MorthaStartPos = "MorthaStartPos";
    public const string RoderuStartPos = "RoderuStartPos";
    public const string ObjectResetPoint = "ObjectResetPoint";
    /// <summary>
    /// Begins with the whole of ObjectResetPoint's text, so the two are told apart only by
    /// comparing full names.
    /// </summary>
    public const string ObjectResetPointMonster = "ObjectResetPointMonster";

    public const string MainDoor = "MainDoor";
    public const string BackDoor = "BackDoor";
    public const string SecurityDoor = "SecurityDoor";
    public const string CloseSecurityDoorVolume = "closeSecDoor";
    public const string AtticDoor = "AtticDoor";
    public const string AtticDoorBlocked = "AtticDoorBlocked";
    public const string SlidingDoor = "doorSlide";
    public const string TwoLeafWardrobe = "TwoLeafWardrobe";
    /// <summary>
    /// The same text as FollowerNames.WardrobeLeafV, and the next one as WardrobeLeafH; they are
    /// written out separately, so rename both together.
    /// </summary>
    public const string TwoLeafDoorV = "garderobDoorV";
    public const string TwoLeafDoorH = "garderobDoorH";
    public const string IronLadyDoorH = "tortyrDoorH";
    public const string IronLadyDoorV = "tortyrDoorV";
    public const string IronLadyLever = "tortyrSpak";
    public const string IronLadyLeverCollider = "tortyrSpakCollider";
    public const string MicrowaveDoor = "microDoor";
    public const string ShowerLeft = "duschkabinL";
    public const string ShowerRight = "duschkabinR";
    public const string BathroomCabinetDoor = "badrumsSkop";
    public const string ClockHatch = "klockLucka";
    public const string DisplayDoorHall = "vitrindoorR";
    public const string DisplayDoorLeft = "vitrindoorVRL";
    public const string DisplayDoorRight = "vitrindoorVRR";
    public const string Radio = "Radio";
    public const string Piano = "Piano";
    public const string PianoLid = "pianoLucka";
    public const string JumpWindow = "JumpWindow";
    public const string PlayerInBed = "playerInBed";
    public const string PlayerInBedCam = "playerInBedCam";

    /// <summary>
    /// Bed 4 gives BedCam3_2, which joining a stem and a number could not produce, so the mapping
    /// is spelled out. Any other number, such as 0 or 5, throws here instead of passing on a name
    /// that no bed has.
    /// </summary>
    public static string BedCam(int bed) => bed switch { 1 => "BedCam1", 2 => "BedCam2", 3 => "BedCam3", 4 => "BedCam3_2", _ => throw new ArgumentOutOfRangeException(nameof(bed), bed, "the house has beds 1 to 4") };
    public static string GrenadeBox(int i) => "granatBox" + i;
    public static string SecurityCamera(int i) => "securityCam" + i;
    /// <summary>
    /// The index stands in the middle: screen 2 is securityCam2Screen, which begins with camera 2's
    /// own name, securityCam2.
    /// </summary>
    public static string SecurityScreen(int i) => $"securityCam{i}Screen";
    public static string SecurityCameraAnim(int i) => "securityCamAnim" + i;
    /// <summary>
    /// Built on the unnumbered start name, so MorthaRestart(2) is MorthaStartPos2, and changing
    /// that constant renames this series too.
    /// </summary>
    public static string MorthaRestart(int i) => MorthaStartPos + i;
    public static string RoderuRestart(int i) => RoderuStartPos + i;

    /// <summary>Where a captor stands to look under bed <paramref name="bed"/>, and where the noise under it is heard.</summary>
    public static string BedTarget(int bed) => "bedtargetTemp" + bed;
    /// <summary>
    /// Unlike BedCam, this does not check the number: 4 gives soundHolder4, and keeping to the
    /// house's beds is up to the caller.
    /// </summary>
    public static string BedSoundHolder(int bed) => "soundHolder" + bed;
    public static string SecurityCameraLamp(int i) => "securityCamLamp" + i;
    public const string SecuritySystem = "SecuritySystem";
    public const string SecurityDesk = "SecurityDesk";
    // the security desk's buttons
    public const string CamerasButton = "camButton";
    public const string CameraChangeButton = "camChangeButton";
    public const string CameraSwitchButton = "camSwitchButton";
    /// <summary>The window one climbs out of to hide on the roof, and its sliding sash.</summary>
    public const string PlayerWindow = "PlayerWindow";
    public const string WindowSash = "windowSash";
    public const string HelicopterSymbol = "helicopterSymbol";
    // sounds and menus a lost game switches off when the house has them
    public const string SnarkSound = "SnarkSound";
    public const string OptionMenu = "optionMenu";

    /// <summary>
    /// Gives the same names as FollowerNames.Waypoint, Nav5 for 5 in both, so the pattern has to
    /// change in both places.
    /// </summary>
    public static string MorthaWaypoint(int i) => "Nav" + i;
    /// <summary>
    /// The suffix keeps his points apart from hers: 5 gives Nav5Roderu, not Nav5.
    /// </summary>
    public static string RoderuWaypoint(int i) => $"Nav{i}Roderu";
    public static string MonitorLamp(int i) => "monitorLamp" + i;
    public static string PlacementSet(int i) => "OP" + i;

    // the day counter and what the mornings switch
    public const string DayCounter = "DayCounter";
    public const string BloodOnBed = "bloodOnBed";
    public const string TeddyPos = "TeddyPos";
    public const string LeaksNormal = "LeaksNormal";
    public const string LeaksNightmare = "LeaksNightmare";
}

/// <summary>The tags of floors and surfaces that footsteps, noises and probes read.</summary>
public static class SurfaceTags
{
    /// <summary>
    /// Differs from HouseNames.StairPatch only in the case of its first letter; this one is a tag
    /// and that one an object's name.
    /// </summary>
    public const string Wood = "golv";
    public const string Concrete = "concrete";
    public const string Carpet = "matta";
    public const string Balcony = "balkong";
    /// <summary>
    /// Starts with the Wood tag's text, so a prefix test for wood would also catch the attic floor.
    /// </summary>
    public const string AtticFloor = "golvVind";
    public const string Roof = "outsideTak";
    public const string Gravel = "grus";
    public const string Water = "objectresetfloor";
    /// <summary>
    /// This text is also the tail of the Water tag, so compare whole tags: a substring test would
    /// take water for out of bounds.
    /// </summary>
    public const string OutOfBounds = "resetfloor";
    public const string Walls = "walls";
    public const string Terrain = "Terrain";
    public const string Ladder = "ladder";
    public const string NoLadder = "noLadder";
}
