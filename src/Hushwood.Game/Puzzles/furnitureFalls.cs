using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// A light piece of furniture that a player who walks into it knocks over: the volume round it hears his body, the
/// piece goes loose and tips away from him, and the piece takes the name of a fallen one (its plain name and
/// "(Clone)") so the night's tidy-up puts it back.
/// </summary>
public sealed class furnitureFalls : Component
{
    const float Shove = 2.5f;
    /// <summary>A piece laid back (by the night's tidy-up) where the player still stands does not knock itself over on him.</summary>
    const float SettleSeconds = 1f;
    double _knockableFrom;

    /// <summary>The piece's own body, standing kinematic until it is knocked.</summary>
    public Rigidbody body = null!;
    /// <summary>The piece's root, which carries its name.</summary>
    public SceneObject piece = null!;
    public bool fallen;

    protected override void Start()
    {
        this.Require(body);
        this.Require(piece);
        _knockableFrom = Time.Time + SettleSeconds;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (fallen || other.Owner.Tag != PlayerNames.Tag || Time.Time < _knockableFrom) return;
        fallen = true;
        var away = body.Transform.Position - other.Owner.Transform.Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        body.IsKinematic = false;
        // a push high on the piece: it tips over rather than slides
        body.AddForceAtPosition(away * Shove * body.Mass, body.Transform.Position + Vector3.UnitY * 0.6f, ForceMode.Impulse);
        if (!piece.Name.EndsWith(furnitureControlls.Fallen, StringComparison.Ordinal)) piece.Name += furnitureControlls.Fallen;
    }
}
