/*
 * Takes its blocking, carving and closing rules from OpenCloseOldDoor and swaps in only the
 * LeftOldDoor profile.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

public sealed class OpenCloseLeftOldDoor : OpenCloseOldDoor
{
    public OpenCloseLeftOldDoor() : base(DoorProfiles.LeftOldDoor) { }
}
