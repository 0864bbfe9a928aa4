using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>The drop button: a press puts down what is in the hand and clears the names near the middle of the screen.</summary>
public sealed class dropObjects : ButtonHandler
{
    /// <summary>The object with the <see cref="InventoryController"/> ("GameController").</summary>
    public SceneObject gameController = null!;

    protected override void Start() => this.Require(gameController);

    protected override void Pressed()
    {
        if (gameController.GetComponent<InventoryController>() is not { } inventory) return;
        inventory.CheckInventory();
        inventory.NoObjectText();
    }
}
