using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The boat's start button: the old messages go, the boat is asked whether it can leave, the switch clicks.</summary>
public sealed class pressStartBoatButton : ButtonHandler
{
    /// <summary>Carries the inventory and the escapes.</summary>
    public SceneObject gameController = null!;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject sound = null!;

    protected override void Start()
    {
        this.Require(gameController);
        this.Require(sound);
    }

    protected override void Pressed()
    {
        gameController.GetComponent<InventoryController>()?.NoText();
        gameController.GetComponent<CheckExitDoor>()?.checkTheBoat();
        sound.GetComponent<soundEffects>()?.clickStartButton();
    }
}
