using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player.Falls;

/// <summary>
/// The mouth of the well: a player who goes over its ring falls down the shaft, and the fall is timed from here, so
/// he lands dead in the water far below and the day ends. The water monster's own catch takes over once it lives in
/// the well.
/// </summary>
public sealed class PlayerFallsIntoWell : Component
{
    public FPSControllerNEW controller = null!;
    /// <summary>The well water's monster volume: filled when the water monster exists, whose catch then ends the day instead.</summary>
    public SceneObject? monsterTrigger;

    protected override void Start() => this.Require(controller);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || monsterTrigger.Exists()) return;
        controller.fallTimerStarted = true;
    }
}
