using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// A thrown grenade is a heavy, knobbly thing: once it has landed it rolls a little way and comes to rest, instead
/// of skating down the corridor.
/// </summary>
public sealed class ThrownRoll : Component
{
    /// <summary>How quickly it loses its roll on the floor, per second.</summary>
    public float grip = 3f;
    bool _landed;
    Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void OnContactEnter(Collider other) => _landed = true;

    protected override void FixedUpdate()
    {
        if (!_landed || _body == null || _body.IsKinematic) return;
        var v = _body.Velocity;
        float keep = MathF.Max(0f, 1f - grip * Time.DeltaTime);
        _body.Velocity = new Vector3(v.X * keep, v.Y, v.Z * keep);
    }
}
