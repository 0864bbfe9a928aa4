using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// A volume at the edge of the world (past the fence, under the grounds): a loose thing the player can take that
/// falls or is thrown into it is put back, at rest, at the object "ObjectResetPoint" in the house, so nothing he
/// needs is lost and nothing falls for ever. Other bodies (a limp captor, a live grenade) are left to their own
/// ends; the player himself is put back by his own <see cref="playerResetFloor"/>.
/// </summary>
public sealed class OutOfBoundsVolume : Component
{
    public const string ObjectResetPoint = "ObjectResetPoint";

    /// <summary>The layer of the things the player can take.</summary>
    public int itemLayer = 8;

    SceneObject? _resetPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody is not { } body || body.IsKinematic || other.Owner.Layer != itemLayer) return;
        _resetPoint ??= Scene.FindIncludingInactive(ObjectResetPoint);
        if (_resetPoint == null)
        {
            Engine.Log.Write($"{this}: {body.Owner.Name} left the world and the house has no \"{ObjectResetPoint}\" to put it back at");
            return;
        }
        body.Transform.Position = _resetPoint.Transform.Position;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
    }
}
