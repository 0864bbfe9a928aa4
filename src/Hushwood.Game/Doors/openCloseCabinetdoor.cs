/*
 * Hands the Cabinet profile to DoorComponent, which does the work; no step is overridden here.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

public sealed class openCloseCabinetdoor : DoorComponent
{
    public openCloseCabinetdoor() : base(DoorProfiles.Cabinet) { }
}
