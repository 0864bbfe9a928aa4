using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>The shot's push on a limp body: as it appears, its part is thrown away from the player, the harder the farther he shot from.</summary>
public sealed class adForceToBody : Component
{
    /// <summary>Newtons of push per metre between the player and the part, for one physics step.</summary>
    public const float ForcePerMetre = 1000f;

    /// <summary>Found by name when the scene does not set it.</summary>
    public SceneObject? player;
    public bool morthaShoot;

    protected override void Start()
    {
        player ??= Scene.Find(HouseNames.Player);
        if (!player.Exists() || GetComponent<Rigidbody>() is not { } body) return;
        body.AddForce(ForcePerMetre * (Transform.Position - player!.Transform.Position));
    }
}
