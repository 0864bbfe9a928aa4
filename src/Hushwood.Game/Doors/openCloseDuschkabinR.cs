using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The shower cabin's right glass leaf.</summary>
public sealed class openCloseDuschkabinR : DoorComponent
{
    public openCloseDuschkabinR() : base(DoorProfiles.ShowerRight) { }
    /// <summary>The sound of opening and closing (ljud: sound).</summary>
    public AudioClip? doorljud { get => doorOpen; set => doorOpen = doorClose = value; }
}
