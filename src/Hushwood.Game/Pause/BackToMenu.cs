using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>Leave to the menu: first the question whether the player is sure.</summary>
public sealed class BackToMenu : Component
{
    public SceneObject AreYouSureText = null!;
    public SceneObject OptionMenu = null!;
    public SceneObject? soundHolder;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(AreYouSureText);
        this.Require(OptionMenu);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        AreYouSureText.SetActive(true);
        OptionMenu.SetActive(false);
        PauseSound.Click(soundHolder);
    }
}

/// <summary>Yes, leave: the sensitivity is stored and the game gives way to the menu; nothing of it is kept.</summary>
public sealed class AreYouSureYes : Component
{
    public SceneObject? savedValue, soundHolder;
    /// <summary>The object with the way back to the menu.</summary>
    public SceneObject gameController = null!;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(gameController);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        closeOptionMenuIG.StoreSensitivity(Engine, savedValue);
        PauseSound.Click(soundHolder);
        gameController.GetComponent<FetchAds>()?.toMainMenu();
    }
}

/// <summary>No, stay: back to the option screen, the game still paused.</summary>
public sealed class AreYouSureNo : Component
{
    public SceneObject OptionMenu = null!;
    public SceneObject AreYouSureText = null!;
    public SceneObject? soundHolder;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(OptionMenu);
        this.Require(AreYouSureText);
        btn1.Clicked += TaskOnClick;
        if (AreYouSureText.GetComponent<MenuNavigation>() is { } keys) keys.Back += TaskOnClick;
    }

    public void TaskOnClick()
    {
        OptionMenu.SetActive(true);
        AreYouSureText.SetActive(false);
        PauseSound.Click(soundHolder);
    }
}
