using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// The consent prompt's answers: either hands the answer to the advertising service, hides the prompt, shows the
/// main buttons and notes that the prompt has been answered, so it is not asked again at the next start.
/// </summary>
public class CheckingGDPR : Component
{
    public SceneObject GDPRmenu = null!;
    public SceneObject menuButtons = null!;
    /// <summary>The Yes and No buttons (on the desktop the component registers its answers on them).</summary>
    public Button? acceptButton, rejectButton;

    protected override void Start()
    {
        this.Require(GDPRmenu);
        this.Require(menuButtons);
        if (acceptButton != null) acceptButton.Clicked += AcceptGdprButton;
        if (rejectButton != null) rejectButton.Clicked += RejectGdprButton;
        if (GDPRmenu.GetComponent<MenuNavigation>() is { } keys) keys.Back += RejectGdprButton;
    }

    public void AcceptGdprButton() => Answer(true);
    public void RejectGdprButton() => Answer(false);

    void Answer(bool consent)
    {
        AdvertisingStandIn.Of(Engine)?.SetConsent(consent);
        GDPRmenu.SetActive(false);
        menuButtons.SetActive(true);
        Engine.Settings.SetInt(SettingsKeys.GDPRoption, 1);
    }
}

/// <summary>The same answers on the prompt the privacy button opens again.</summary>
public sealed class CheckingGDPRoption : CheckingGDPR { }
