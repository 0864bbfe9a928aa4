using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.player;

/// <summary>
/// A volume at the edge of the world (past the fence, under the grounds): a loose thing that falls or is thrown
/// into it is put back, at rest, at the object "ObjectResetPoint" in the house, so nothing the player needs is lost
/// and nothing falls for ever. The player himself is put back by his own <see cref="playerResetFloor"/>.
/// </summary>
public sealed class OutOfBoundsVolume : Component
{
    public const string ObjectResetPoint = "ObjectResetPoint";

    SceneObject? _resetPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody is not { } body || body.IsKinematic) return;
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
