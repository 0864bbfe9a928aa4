using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>Holds the dropped box's starting point and lets it fall from there again, still and level.</summary>
public sealed class BoxDropper : Component
{
    public Rigidbody? body;
    public Vector3 dropFrom;

    public void Drop()
    {
        if (body == null) return;
        Transform.SetPositionAndRotation(dropFrom, Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
    }
}
