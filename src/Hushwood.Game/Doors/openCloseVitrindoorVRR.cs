/*
 * Pairs DoorComponent with the DisplayRight profile and one clip for both directions: setting
 * doorLjud overwrites doorOpen and doorClose, while reading returns doorOpen.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

public sealed class openCloseVitrindoorVRR : DoorComponent
{
    public openCloseVitrindoorVRR() : base(DoorProfiles.DisplayRight) { }
    /// <summary>The sound of opening and closing (ljud: sound).</summary>
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = doorClose = value; }
}
