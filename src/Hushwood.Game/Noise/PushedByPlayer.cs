using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A loose thing the player knocks as he brushes past (a box on a shelf, a picture on the wall): the first touch
/// frees it if it hung still and shoves it away from him, so it topples off whatever held it.
/// </summary>
public sealed class PushedByPlayer : Component
{
    /// <summary>The loose thing's body.</summary>
    public Rigidbody? body;
    /// <summary>How hard the shove is, in metres per second of the thing's speed.</summary>
    public float shove = 2.5f;
    /// <summary>How much of the shove lifts it, so it clears a lip.</summary>
    public float lift = 0.3f;
    /// <summary>Which way it tips off what holds it (off a shelf's front, out from a wall); none: away from the player.</summary>
    public Vector3 towards;
    bool _knocked;

    /// <summary>The thing's own collider and the player's, kept apart while it tumbles past him.</summary>
    (Collider own, Collider player)? _apart;

    /// <summary>Put back where it was knocked from, it meets the player again and his next touch knocks it again.</summary>
    public void Rearm()
    {
        _knocked = false;
        if (_apart is { } pair && pair.own.Exists() && pair.player.Exists()) Scene.Physics().IgnoreCollision(pair.own, pair.player, ignore: false);
        _apart = null;
    }

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_knocked || body == null || other.Owner.Tag != PlayerNames.Tag) return;
        _knocked = true;
        body.IsKinematic = false;
        var away = towards != Vector3.Zero ? towards : body.Transform.Position - other.Transform.Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
        // it tumbles down past his legs rather than lodging against him
        if (body.GetComponent<Collider>() is { } own)
        {
            Scene.Physics().IgnoreCollision(own, other);
            _apart = (own, other);
        }
        body.WakeUp();
        body.Velocity = away * shove + Vector3.UnitY * lift * shove;
    }
}
