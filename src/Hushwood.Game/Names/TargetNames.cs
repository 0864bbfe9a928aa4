namespace Hushwood.Game.Names;

/// <summary>The names of the house's targets that the builder, the escapes and the tests share.</summary>
public static class TargetNames
{
    /// <summary>The group all targets are built under.</summary>
    public const string Group = "Targets";
    public const string MainDoorHandle = "doorHandleMainDoor";
    public const string ExtraLockHard = "extraLockHard";
    public const string ExtraLockExtreme = "extraLockExtreme";
    /// <summary>The point on a door's lock spot where a door lock is fitted, and the lock once it hangs there.</summary>
    public const string LockSpotPoint = "doorLockSP";
    public const string DoorLockInPlace = "doorLockInPlace";
}
