using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The attic's doors (no lock spots; a blocked one only rattles).</summary>
public sealed class OpenCloseDoorVind : DoorComponent
{
    public OpenCloseDoorVind() : base(DoorProfiles.AtticDoor) { }
}
