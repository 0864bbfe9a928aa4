/*
 * Runs entirely on DoorComponent's logic with the Kitchen profile; unlike OpenCloseKitchenDoor2,
 * it adds no shared sound property.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The kitchen's low cupboards.</summary>
public sealed class OpenCloseKitchenDoor1 : DoorComponent
{
    public OpenCloseKitchenDoor1() : base(DoorProfiles.Kitchen) { }
}
