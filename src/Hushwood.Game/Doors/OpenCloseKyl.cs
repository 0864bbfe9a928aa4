using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>The metal lockers one hides in.</summary>
public sealed class OpenCloseKyl : DoorComponent
{
    public OpenCloseKyl() : base(DoorProfiles.Locker) { }
    /// <summary>The opening sound (ljud: sound).</summary>
    public AudioClip? doorLjud { get => doorOpen; set => doorOpen = value; }
    /// <summary>The closing sound (ljud: sound).</summary>
    public AudioClip? doorLjudClose { get => doorClose; set => doorClose = value; }
}
