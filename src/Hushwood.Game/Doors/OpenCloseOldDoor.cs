using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

// The members of the door family. Each differs from the others only in what it watches and tags (its profile)
// and in a rule or two of its own.

/// <summary>
/// An old door that the creatures following the player open. While <see cref="DoorBlocked"/> holds it reads as
/// locked without a key, and a closing leaf is solid again after 1 s instead of at the end of its swing. Its
/// carving goes through an <see cref="enableDisableCarve"/> beside it when it has one (its own obstacle then left unset).
/// </summary>
public class OpenCloseOldDoor : DoorComponent
{
    public const string BlockedTag = "doorLockedNoKey";
    public const float BlockedColliderSeconds = 1f;

    public bool DoorBlocked;

    public OpenCloseOldDoor() : this(DoorProfiles.OldDoor) { }
    protected OpenCloseOldDoor(DoorProfile profile) : base(profile)
    {
        doorOpen = doorClose = null;
    }

    protected override void Watch()
    {
        if (DoorBlocked && door != null) door.Tag = BlockedTag;
        // with its carving kept by its own flag, the door carves from the start of its opening to the end of its closing
        if (GetComponent<enableDisableCarve>() is { } carve) carve.doorOpenCarve = DoorOpen || DoorMoving;
    }

    protected override IEnumerable<object?> WhileClosing()
    {
        if (!DoorBlocked)
        {
            yield return Wait.Seconds(Profile.CloseDelay);
            yield break;
        }
        yield return Wait.Seconds(BlockedColliderSeconds);
        SetCollider(true);
        yield return Wait.Seconds(Profile.CloseDelay - BlockedColliderSeconds);
    }
}
