/*
 * Ties a button to closing the app: Start subscribes the handler, which sounds the click first and
 * then asks the engine to quit.
 */
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>Quit: a click, and the app closes.</summary>
public sealed class clickQuitButton : Component
{
    public SceneObject? ljudHolder;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        ButtonClicks.Click(ljudHolder);
        Engine.App.Quit();
    }
}
