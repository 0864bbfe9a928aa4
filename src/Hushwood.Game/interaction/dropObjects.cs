using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.interaction;

/// <summary>The drop button: a press puts down what is in the hand and clears the names near the middle of the screen.</summary>
public sealed class dropObjects : Component
{
    public Button? btn1;
    /// <summary>The object with the <see cref="InventoryController"/> ("GameController").</summary>
    public SceneObject? gameController;

    protected override void Awake()
    {
        btn1 ??= GetComponent<Button>();
        if (btn1 == null) { Engine.Log.Write($"{this}: no button to listen to"); return; }
        btn1.Clicked += Pressed;
    }

    protected override void OnDestroy()
    {
        if (btn1 != null) btn1.Clicked -= Pressed;
    }

    void Pressed()
    {
        if (gameController?.GetComponent<InventoryController>() is not { } inventory) return;
        inventory.CheckInventory();
        inventory.NoObjectText();
    }
}
