using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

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
