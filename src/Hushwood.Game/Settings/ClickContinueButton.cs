using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Settings;

/// <summary>The start button: loads the game scene and shows the loading screen while it comes.</summary>
public sealed class ClickContinueButton : Component
{
    public SceneObject? LoadingScreen;
    public SceneObject? ljudHolder; // holder of the click sound
    public SceneObject? button;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        Engine.Scenes.Load(SceneNames.Game);
        LoadingScreen?.SetActive(true);
        Menu.ButtonClicks.Click(ljudHolder);
        button?.SetActive(false);
    }
}
