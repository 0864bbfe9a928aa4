using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The start button's second half: the loading screen over the menu while the game comes.</summary>
public sealed class ClickContinueButton2 : Component
{
    public SceneObject LoadingScreen = null!;
    public SceneObject? allButtons, optionBackground;
    public SceneObject? ljudHolder;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(LoadingScreen);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        LoadingScreen.SetActive(true);
        allButtons?.SetActive(false);
        optionBackground?.SetActive(false);
        ButtonClicks.Click(ljudHolder);
    }
}
