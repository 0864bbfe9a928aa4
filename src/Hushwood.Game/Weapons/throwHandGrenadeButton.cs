using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>The throw button, shown while the hand grenade is held: a press throws it.</summary>
public sealed class throwHandGrenadeButton : ButtonHandler
{
    public SceneObject? Inventory;

    protected override void Pressed()
    {
        if (Inventory.Exists()) Inventory!.GetComponent<InventoryController>()?.ThrowHandGrenade();
    }
}
