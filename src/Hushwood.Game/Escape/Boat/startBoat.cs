using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The space in the boat: the start button shows while the player stands in it.</summary>
public sealed class startBoat : Component
{
    public SceneObject startButton = null!;

    protected override void Start() => this.Require(startButton);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) Interaction.InventoryController.Show(startButton, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) Interaction.InventoryController.Show(startButton, false);
    }
}
