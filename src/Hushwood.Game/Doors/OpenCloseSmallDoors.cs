using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>A small door; it always opens with its plain sound.</summary>
public sealed class OpenCloseSmallDoors : DoorComponent
{
    public OpenCloseSmallDoors() : base(DoorProfiles.SmallDoor) { }
    protected override AudioClip? OpeningSound() => doorOpen;
}
