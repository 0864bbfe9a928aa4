using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>A drawer. It runs out into the room the player stands in, so it never bumps him.</summary>
public sealed class OpenCloseLoda1 : DoorComponent
{
    /// <summary>The player's body.</summary>
    public Collider? player;

    public OpenCloseLoda1() : base(DoorProfiles.Drawer) { }
    public AudioClip? LodaUt { get => doorOpen; set => doorOpen = value; }
    public AudioClip? LodaIn { get => doorClose; set => doorClose = value; }

    protected override void Start()
    {
        base.Start();
        if (player != null && LeafCollider is { } leaf) this.Physics().IgnoreCollision(leaf, player);
    }
}
