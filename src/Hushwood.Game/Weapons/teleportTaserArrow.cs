using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>A volume where a bolt would be out of the player's reach for good: a bolt that falls in is put back at <see cref="taserArrowTelePoint"/>.</summary>
public sealed class teleportTaserArrow : Component
{
    public Transform? taserArrowTelePoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != WeaponNames.PickableArrowTag || taserArrowTelePoint == null) return;
        other.Owner.Transform.Position = taserArrowTelePoint.Position;
        if (other.AttachedRigidbody is { } body) body.Velocity = System.Numerics.Vector3.Zero;
    }
}
