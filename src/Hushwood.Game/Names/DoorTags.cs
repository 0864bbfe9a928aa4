namespace Hushwood.Game.Names;

/// <summary>The tags that carry a door's state.</summary>
public static class DoorTags
{
    public const string InnerClosed = "innerdoorClosed";
    public const string InnerOpen = "innerdoorOpen";
    public const string InnerLocked = "innerdoorLocked";
    public const string PlayerLocked = "playerLockedDoor";
    public const string AtticBlocked = "vinddoorblocked";
    public const string Player = "Player";
    /// <summary>A shut leaf of the iron lady: the door button swings both leaves open again.</summary>
    public const string IronLadyClosed = "ironladyclosed";
}
