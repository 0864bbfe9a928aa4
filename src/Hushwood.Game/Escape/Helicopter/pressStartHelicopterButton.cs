using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The helicopter's start button: the old messages go, the helicopter is asked whether it can fly, the switch clicks.</summary>
public sealed class pressStartHelicopterButton : ButtonHandler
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
        gameController.GetComponent<CheckExitDoor>()?.checkTheHelicopter();
        sound.GetComponent<soundEffects>()?.clickStartButton();
    }
}
