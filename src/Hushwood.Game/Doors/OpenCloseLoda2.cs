/*
 * Gives DoorComponent the Drawer2 profile and, unlike OpenCloseLoda1, sets up no collision
 * exemption between leaf and player.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

public sealed class OpenCloseLoda2 : DoorComponent
{
    public OpenCloseLoda2() : base(DoorProfiles.Drawer2) { }
    /// <summary>
    /// Stored in the base's doorOpen, so writing either name changes both.
    /// </summary>
    public AudioClip? LodaUt { get => doorOpen; set => doorOpen = value; }
    public AudioClip? LodaIn { get => doorClose; set => doorClose = value; }
}
