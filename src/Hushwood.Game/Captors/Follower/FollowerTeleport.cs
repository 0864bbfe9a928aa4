using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Follower;

/// <summary>
/// A volume that sends the follower ahead of the player: the player walking in while the follower does not see him
/// switches the follower off, moves it to the teleport point and switches it on again there. A follower that is out
/// of the house (switched off) stays out.
/// </summary>
public abstract class FollowerTeleport : Component
{
    public Transform? teleportPoint;

    protected abstract SceneObject? Follower { get; }

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || Follower is not { } follower || teleportPoint == null) return;
        if (!follower.ActiveSelf || follower.GetComponent<AIfollow>() is not { seePlayer: false }) return;
        follower.SetActive(false);
        follower.Transform.Position = teleportPoint.Position;
        follower.Transform.Rotation = teleportPoint.Rotation;
        follower.SetActive(true);
    }
}

/// <summary>The teleport the follower on <see cref="monster"/> takes.</summary>
public sealed class TeleportMonster : FollowerTeleport
{
    public SceneObject? monster;
    protected override SceneObject? Follower => monster;
}

/// <summary>The same for the follower on <see cref="mom"/>.</summary>
public sealed class MomTeleport : FollowerTeleport
{
    public SceneObject? mom;
    protected override SceneObject? Follower => mom;
}
