namespace Hushwood.Game.Doors;

/// <summary>
/// What one member of the door family watches and does: the clips that move it (whoever plays them, the player,
/// a captor or the day's end), the tags it takes after opening and closing, how long the leaf is in motion before
/// the new tag is given, and how it treats its collider, its lock spots and its navigation obstacle.
/// </summary>
public sealed record DoorProfile(
    string OpenClip,
    string? CloseClip,
    string? LockedClip,
    string OpenTag,
    string ClosedTag,
    float OpenDelay,
    float CloseDelay,
    float LockedDelay = 1f,
    bool ColliderOffWhileMoving = false,
    bool HasLockSpots = false,
    bool HasObstacle = true);

/// <summary>The family's members as they are built into the house.</summary>
public static class DoorProfiles
{
    public static readonly DoorProfile SecurityDoor = new(DoorClips.HouseOpen, DoorClips.HouseClose, DoorClips.HouseLocked,
        DoorTags.InnerOpen, DoorTags.InnerLocked, 1f, 1f, 1f, HasLockSpots: true);
    public static readonly DoorProfile InnerDoor = new(DoorClips.HouseOpen, DoorClips.HouseClose, DoorClips.HouseLocked,
        DoorTags.InnerOpen, DoorTags.InnerClosed, 0.6f, 0.6f, 1f, HasLockSpots: true);
    public static readonly DoorProfile AtticDoor = InnerDoor with { HasLockSpots = false };
    public static readonly DoorProfile BackyardDoor = AtticDoor with { LockedClip = null };
    public static readonly DoorProfile BackDoor = new("BackDoorOpen", "BackDoorClose", "BackDoorLocked",
        DoorTags.InnerOpen, DoorTags.InnerLocked, 1f, 1f, 1.3f);
    public static readonly DoorProfile SmallDoor = new("SmallDoorOpen", "SmallDoorClose", "SmallDoorLocked",
        "smalldoorOpen", "smalldoorClosed", 1f, 1f, 1f);
    public static readonly DoorProfile Locker = new("WardrobeOpen", "WardrobeClose", null,
        "lockerdooropen", "lockerdoorclosed", 0.5f, 0.5f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile Garde = new("GarderobOpen", "GarderobClose", null,
        "gardedooropen", "gardedoorclosed", 0.3f, 0.2f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile Cabinet = new("CabinetDoorOpen", "CabinetDoorClose", null,
        "cabinetdooropen", "cabinetdoorclosed", 0.5f, 0.5f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile Kitchen = new("KitchenDoorOpen", "KitchenDoorClose", null,
        "kitchendoorOpen", "kitchendoorclosed", 0.5f, 0.5f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile Kitchen2 = new("KitchenDoor2Open", "KitchenDoor2Close", null,
        "kitchenDoor2Open", "kitchenDoor2Closed", 0.5f, 0.5f, ColliderOffWhileMoving: true, HasObstacle: false);
    public static readonly DoorProfile DisplayHall = new("VitrindoorHallOpen", "VitrindoorHallClose", null,
        "vitrindoorRopen", "vitrindoorRclosed", 1f, 1f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile DisplayLeft = new("VitrindoorVRLOpen", "VitrindoorVRLClose", null,
        "vitrindoorVRLopen", "vitrindoorVRLclosed", 1f, 1f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile DisplayRight = new("VitrindoorVRROpen", "VitrindoorVRRClose", null,
        "vitrindoorVRRopen", "vitrindoorVRRclosed", 1f, 1f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile Drawer = new("drawerOpen", "drawerClose", null,
        "draweropen", "drawerclosed", 0.5f, 0.5f, HasObstacle: false);
    public static readonly DoorProfile Drawer2 = new("Loda2Open", "Loda2Close", null,
        "loda2Open", "loda2Closed", 0.5f, 0.5f, HasObstacle: false);
    public static readonly DoorProfile ShowerLeft = new("DCdoorLopen", "DCdoorLclose", null,
        "cabinLopen", "cabinLclose", 1f, 1f, HasObstacle: false);
    public static readonly DoorProfile ShowerRight = new("DCdoorRopen", "DCdoorRClose", null,
        "cabinRopen", "cabinRclose", 1f, 1f, HasObstacle: false);
    public static readonly DoorProfile OldDoor = new("InnerdoorOpen", "InnerdoorClose", null,
        "doorOpen", "doorClosed", 2f, 2f, ColliderOffWhileMoving: true);
    public static readonly DoorProfile LeftOldDoor = new("InnerdoorLeftOpen", "InnerdoorLeftClose", null,
        "doorLeftOpen", "doorLeftClosed", 2f, 2f, ColliderOffWhileMoving: true);
}

/// <summary>The clips the player's door probe, the captors and the day's end play on the house's doors.</summary>
public static class DoorClips
{
    public const string HouseOpen = "HouseDoorOpen";
    public const string HouseClose = "HouseDoorClose";
    public const string HouseLocked = "HouseDoorLocked";
}
