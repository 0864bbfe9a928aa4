using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The menu's start: the consent prompt until it has been answered once, the main buttons after.</summary>
public sealed class StartTheApp : Component
{
    public SceneObject GDPRmenu = null!;
    public SceneObject menuButtons = null!;
    public SceneObject? iapButton;

    protected override void Start()
    {
        this.Require(GDPRmenu);
        this.Require(menuButtons);
        bool ask = Engine.Settings.GetInt(SettingsKeys.GDPRoption) == 0;
        GDPRmenu.SetActive(ask);
        menuButtons.SetActive(!ask);
        iapButton?.SetActive(!ask);
    }
}
