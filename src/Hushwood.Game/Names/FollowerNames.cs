namespace Hushwood.Game.Names;

/// <summary>The masked follower's objects, clips and the tags of the doors it opens, as the game names them.</summary>
public static class FollowerNames
{
    /// <summary>Its root, which the two-leaf wardrobe knows as its <c>nos</c>.</summary>
    public const string Root = "nos";
    public const string Start = "nosStart";
    public const string EyeRay = "yellowRay1";
    public const string DoorRay = "yellowRay2";
    public const string HeadAnim = "monsterHeadAnim";
    public const string Mask = "ManiacMask";
    public const string Breath = "maniacBreath";
    public const string Scream = "maniacScream";
    public const string TeleportMonster = "TeleportMonster";
    public const string MomTeleport = "MomTeleport";
    public const string TeleportPoint = "teleportPoint";
    public const string MomTeleportPoint = "momTeleportPoint";

    /// <summary>Its nineteen waypoints: the house's "Nav1".."Nav16" it shares with Mortha's rounds, and three of its own upstairs.</summary>
    public const int WaypointCount = 19;
    public static string Waypoint(int i) => "Nav" + i;

    // its clips
    public const string Walk = "Walk";
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string HeadClip = "ManiacHeadAnim";

    // the doors it opens, and the clip each plays
    public const string OldDoorClosed = "doorClosed";
    public const string OldDoorOpen = "InnerdoorOpen";
    public const string OldLeftDoorClosed = "doorLeftClosed";
    public const string OldLeftDoorOpen = "InnerdoorLeftOpen";
    public const string WardrobeLeafV = "garderobDoorV";
    public const string WardrobeLeafVOpen = "VgarderobDoorOpen";
    public const string WardrobeLeafH = "garderobDoorH";
    public const string WardrobeLeafHOpen = "HgarderobDoorOpen";
}
