using System.Numerics;
using Hushwood.Game.Noise;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Caught;

/// <summary>
/// A loose thing of the house that the night puts back where it stood when the house was built (the baby's rattle
/// on the outhouse's shelf): at its place, turned as it was, still, held or free as it was, under its own name again
/// (a thing that has fallen marks itself "(Clone)"), and ready to be knocked down again.
/// </summary>
public sealed class NightPutBack : Component
{
    string _name = "";
    Vector3 _position;
    Quaternion _rotation;
    (Rigidbody body, bool kinematic)[] _bodies = [];

    protected override void Awake()
    {
        _name = Owner.Name;
        _position = Transform.Position;
        _rotation = Transform.Rotation;
        _bodies = Owner.GetComponentsInChildren<Rigidbody>().Select(b => (b, b.IsKinematic)).ToArray();
    }

    public void PutBack()
    {
        foreach (var (body, _) in _bodies)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Transform.Position = _position;
        Transform.Rotation = _rotation;
        foreach (var (body, kinematic) in _bodies)
        {
            body.IsKinematic = kinematic;
            // awake where it stands again, so what comes near it there meets it
            body.WakeUp();
        }
        Owner.Name = _name;
        foreach (var push in Owner.GetComponentsInChildren<PushedByPlayer>()) push.Rearm();
    }
}
