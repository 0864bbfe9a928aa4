/*
 * Binds the shared door logic of DoorComponent to the Garde profile, overriding nothing, so
 * behaviour changes belong in either of those.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The wooden wardrobes one hides in.</summary>
public sealed class OpenCloseGarde1 : DoorComponent
{
    public OpenCloseGarde1() : base(DoorProfiles.Garde) { }
}
