using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>
/// A space beside a machine the player can climb into: its button shows while he stands there, unless the machine
/// is done for (<see cref="spent"/> is on: the helicopter has flown or crashed).
/// </summary>
public sealed class EscapeButtonVolume : Component
{
    public SceneObject button = null!;
    public SceneObject? spent;

    protected override void Start() => this.Require(button);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) Interaction.InventoryController.Show(button, !(spent?.ActiveSelf ?? false));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) Interaction.InventoryController.Show(button, false);
    }
}
