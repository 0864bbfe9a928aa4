using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.doors;

// The members of the door family. Each differs from the others only in what it watches and tags (its profile)
// and in a rule or two of its own.

/// <summary>The security door: locked by the house until the player brings the security key.</summary>
public sealed class OpenCloseSecDoor : DoorComponent
{
    public OpenCloseSecDoor() : base(DoorProfiles.SecurityDoor) { }
}

/// <summary>The house's room doors, with the spots a door lock can be screwed on.</summary>
public sealed class OpenCloseDoors : DoorComponent
{
    public OpenCloseDoors() : base(DoorProfiles.InnerDoor) { }
}

/// <summary>The attic's doors (no lock spots; a blocked one only rattles).</summary>
public sealed class OpenCloseDoorVind : DoorComponent
{
    public OpenCloseDoorVind() : base(DoorProfiles.AtticDoor) { }
}

/// <summary>The door to the backyard. It never rattles, and the baby opens it by walking into it.</summary>
public sealed class openCloseBackyardDoor : DoorComponent
{
    public const string BabyTag = "Baby";

    public openCloseBackyardDoor() : base(DoorProfiles.BackyardDoor) { }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.Owner.Tag == BabyTag && !DoorOpen && !DoorMoving) (animHolder ?? GetComponent<Animation>())?.Play(Profile.OpenClip);
    }
}

/// <summary>A back door that falls shut by itself a while after it was opened, and locks when it closes.</summary>
public sealed class OpenCloseBackdoor : DoorComponent
{
    public const float StaysOpenSeconds = 3f;

    public OpenCloseBackdoor() : base(DoorProfiles.BackDoor) { }

    protected override IEnumerable<object?> AfterOpened()
    {
        yield return Wait.Seconds(StaysOpenSeconds);
        // its own closing clip: the door has no other to play
        if (DoorOpen) (animHolder ?? GetComponent<Animation>())?.Play(Profile.CloseClip!);
    }
}

/// <summary>A small door; it always opens with its plain sound.</summary>
public sealed class OpenCloseSmallDoors : DoorComponent
{
    public OpenCloseSmallDoors() : base(DoorProfiles.SmallDoor) { }
    protected override AudioClip? OpeningSound() => doorOpen;
}

/// <summary>The metal lockers one hides in.</summary>
public sealed class OpenCloseKyl : DoorComponent
{
    public OpenCloseKyl() : base(DoorProfiles.Locker) { }
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = value; }
    public AudioClip? doorLjudClose { get => doorClose; set => doorClose = value; }
}

/// <summary>The wooden wardrobes one hides in.</summary>
public sealed class OpenCloseGarde1 : DoorComponent
{
    public OpenCloseGarde1() : base(DoorProfiles.Garde) { }
}

public sealed class openCloseCabinetdoor : DoorComponent
{
    public openCloseCabinetdoor() : base(DoorProfiles.Cabinet) { }
}

/// <summary>The kitchen's low cupboards.</summary>
public sealed class OpenCloseKitchenDoor1 : DoorComponent
{
    public OpenCloseKitchenDoor1() : base(DoorProfiles.Kitchen) { }
}

/// <summary>The kitchen's wall cupboard: one sound both ways, nothing for the captors' paths.</summary>
public sealed class OpenCloseKitchenDoor2 : DoorComponent
{
    public OpenCloseKitchenDoor2() : base(DoorProfiles.Kitchen2) { }
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}

public sealed class openCloseVitrindoorR : DoorComponent
{
    public openCloseVitrindoorR() : base(DoorProfiles.DisplayHall) { }
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}

public sealed class openCloseVitrindoorVRL : DoorComponent
{
    public openCloseVitrindoorVRL() : base(DoorProfiles.DisplayLeft) { }
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}

public sealed class openCloseVitrindoorVRR : DoorComponent
{
    public openCloseVitrindoorVRR() : base(DoorProfiles.DisplayRight) { }
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}

/// <summary>A drawer. It runs out into the room the player stands in, so it never bumps him.</summary>
public sealed class OpenCloseLoda1 : DoorComponent
{
    /// <summary>The player's body.</summary>
    public Collider? player;

    public OpenCloseLoda1() : base(DoorProfiles.Drawer) { }
    public AudioClip? LodaUt { get => doorOpen; set => doorOpen = value; }
    public AudioClip? LodaIn { get => doorClose; set => doorClose = value; }

    protected override void Start()
    {
        base.Start();
        if (player != null && LeafCollider is { } leaf) this.Physics().IgnoreCollision(leaf, player);
    }
}

public sealed class OpenCloseLoda2 : DoorComponent
{
    public OpenCloseLoda2() : base(DoorProfiles.Drawer2) { }
    public AudioClip? LodaUt { get => doorOpen; set => doorOpen = value; }
    public AudioClip? LodaIn { get => doorClose; set => doorClose = value; }
}

/// <summary>The shower cabin's left glass leaf.</summary>
public sealed class openCloseDuschkabinL : DoorComponent
{
    public openCloseDuschkabinL() : base(DoorProfiles.ShowerLeft) { }
    public AudioClip? doorljud { get => doorOpen; set => doorOpen = doorClose = value; }
}

/// <summary>The shower cabin's right glass leaf.</summary>
public sealed class openCloseDuschkabinR : DoorComponent
{
    public openCloseDuschkabinR() : base(DoorProfiles.ShowerRight) { }
    public AudioClip? doorljud { get => doorOpen; set => doorOpen = doorClose = value; }
}

/// <summary>
/// An old door that the creatures following the player open. While <see cref="DoorBlocked"/> holds it reads as
/// locked without a key, and a closing leaf is solid again after 1 s instead of at the end of its swing.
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

public sealed class OpenCloseLeftOldDoor : OpenCloseOldDoor
{
    public OpenCloseLeftOldDoor() : base(DoorProfiles.LeftOldDoor) { }
}
