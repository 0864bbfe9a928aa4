using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The house's room doors, with the spots a door lock can be screwed on.</summary>
public sealed class OpenCloseDoors : DoorComponent
{
    public OpenCloseDoors() : base(DoorProfiles.InnerDoor) { }
}
