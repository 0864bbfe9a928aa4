using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// One kind of door: the clips its holder plays to open, close and rattle it, the tag its leaf starts with (the tag
/// is the door's state: the player's probe and the captors read it), how far it turns and how long it takes.
/// </summary>
/// A tap target that opens for good has no closing clip.
/// </summary>
public sealed record DoorKind(string Open, string? Close, string ClosedTag, float Degrees = 90f, float Seconds = 1f, string? Locked = null)
{
    /// <summary>The clips this kind's holder carries, the rattle included when it has one.</summary>
    public IEnumerable<string> Clips
    {
        get
        {
            yield return Open;
            if (Close != null) yield return Close;
            if (Locked != null) yield return Locked;
        }
    }
}

/// <summary>The house's door kinds by what they are.</summary>
public static class DoorKinds
{
    public const string InnerClosed = DoorTags.InnerClosed;
    public const string InnerLocked = DoorTags.InnerLocked;
    public const string AtticBlocked = DoorTags.AtticBlocked;

    public static readonly DoorKind Inner = new("HouseDoorOpen", "HouseDoorClose", InnerClosed, 90f, 1f, "HouseDoorLocked");
    public static readonly DoorKind Security = Inner with { ClosedTag = InnerLocked };
    /// <summary>The main door stays untagged until its handle is fitted; its locks are targets of their own.</summary>
    public static readonly DoorKind Main = Inner with { ClosedTag = SceneObject.Untagged };
    public static readonly DoorKind AtticDoorBlocked = Inner with { ClosedTag = AtticBlocked };
    /// <summary>The garage's door, a panel that tips up under the roof: a room door's clips and tags, no rattle.</summary>
    public static readonly DoorKind Garage = Inner with { Locked = null };
    /// <summary>A small low door, locked until something other than a key frees it (the remote's lock).</summary>
    public static readonly DoorKind Small = new("SmallDoorOpen", "SmallDoorClose", "smalldoorLocked", 95f, 1f, "SmallDoorLocked");
    public static readonly DoorKind Garde = new("GarderobOpen", "GarderobClose", "gardedoorclosed", 90f, 0.8f);
    public static readonly DoorKind Locker = new("WardrobeOpen", "WardrobeClose", "lockerdoorclosed", 90f, 0.9f);
    public static readonly DoorKind Cabinet = new("CabinetDoorOpen", "CabinetDoorClose", "cabinetdoorclosed", 90f, 0.8f);
    public static readonly DoorKind Kitchen = new("KitchenDoorOpen", "KitchenDoorClose", "kitchendoorclosed", 90f, 0.8f);
    public static readonly DoorKind Kitchen2 = new("KitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Closed", 90f, 0.8f);
    public static readonly DoorKind ShowerLeft = new("DCdoorLopen", "DCdoorLclose", "cabinLclose", 80f, 1f);
    public static readonly DoorKind ShowerRight = new("DCdoorRopen", "DCdoorRClose", "cabinRclose", 80f, 1f);
    public static readonly DoorKind DisplayHall = new("VitrindoorHallOpen", "VitrindoorHallClose", "vitrindoorRclosed", 90f, 1f);
    public static readonly DoorKind DisplayLeft = new("VitrindoorVRLOpen", "VitrindoorVRLClose", "vitrindoorVRLclosed", 90f, 1f);
    public static readonly DoorKind DisplayRight = new("VitrindoorVRROpen", "VitrindoorVRRClose", "vitrindoorVRRclosed", 90f, 1f);
    public static readonly DoorKind WardrobeLeafV = new("VgarderobDoorOpen", "VgarderobDoorClose", SceneObject.Untagged, 90f, 0.8f);
    public static readonly DoorKind WardrobeLeafH = new("HgarderobDoorOpen", "HgarderobDoorClose", SceneObject.Untagged, 90f, 0.8f);
    public static readonly DoorKind IronLadyH = new("HDopen", "HDclose", SceneObject.Untagged, 110f, 0.5f);
    public static readonly DoorKind IronLadyV = new("VDopen", "VDclose", SceneObject.Untagged, 110f, 0.5f);

    /// <summary>Drawers slide instead of turning: <see cref="DoorKind.Degrees"/> is unused, they run out by their depth.</summary>
    public static readonly DoorKind Drawer = new("drawerOpen", "drawerClose", "drawerclosed", 0f, 0.7f);
}
