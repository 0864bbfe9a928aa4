using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>Play: the main buttons give way to the option screen, where the game is set up and started.</summary>
public sealed class ClickPlayButton : Component
{
    public SceneObject allButtons = null!;
    public SceneObject? ljudHolder; // holder of the click sound (ljud: sound)
    public SceneObject OptionButtons = null!;
    public SceneObject? Menubackground, optionbackground, iapButton;
    /// <summary>Only the first click of a visit counts; going back from the option screen makes a new visit.</summary>
    public bool buttonPressed;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(allButtons);
        this.Require(OptionButtons);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        Menubackground?.SetActive(false);
        optionbackground?.SetActive(true);
        allButtons.SetActive(false);
        OptionButtons.SetActive(true);
        iapButton?.SetActive(false);
        ButtonClicks.Click(ljudHolder);
    }

    /// <summary>Back from the option screen to the main buttons (Escape, or its Back button).</summary>
    public void BackToButtons()
    {
        buttonPressed = false;
        OptionButtons.SetActive(false);
        optionbackground?.SetActive(false);
        Menubackground?.SetActive(true);
        allButtons.SetActive(true);
        iapButton?.SetActive(true);
        ButtonClicks.Click(ljudHolder);
        UiSystem.Focus(Scene, btn1);
    }
}
