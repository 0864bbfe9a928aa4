using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The kitchen's wall cupboard: one sound both ways, nothing for the captors' paths.</summary>
public sealed class OpenCloseKitchenDoor2 : DoorComponent
{
    public OpenCloseKitchenDoor2() : base(DoorProfiles.Kitchen2) { }
    /// <summary>The sound of opening and closing (ljud: sound).</summary>
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}
