using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The privacy button: opens the consent prompt again so the player can answer afresh.</summary>
public sealed class clickPrivacyOption : Component
{
    public SceneObject GDPRmenu = null!;
    public SceneObject menuButtons = null!;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        GDPRmenu.SetActive(true);
        menuButtons.SetActive(false);
    }
}
