using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The security door: locked by the house until the player brings the security key.</summary>
public sealed class OpenCloseSecDoor : DoorComponent
{
    public OpenCloseSecDoor() : base(DoorProfiles.SecurityDoor) { }
}
