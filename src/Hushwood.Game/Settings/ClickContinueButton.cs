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
        btn1.Clicked += TaskOnClick;
        // the menu opens with Play in focus, so Enter starts a game as the button's hint says
        UiSystem.Focus(Scene, btn1);
    }

    public void TaskOnClick()
    {
        Engine.Scenes.Load(SceneNames.Game);
        LoadingScreen?.SetActive(true);
        button?.SetActive(false);
    }
}
