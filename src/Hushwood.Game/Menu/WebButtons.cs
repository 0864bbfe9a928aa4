using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// A menu button that opens one of the maker's pages in the browser. The address is a build setting; only an
/// http or https address is ever handed on, and when nothing could be opened the menu says so on <see cref="message"/>.
/// </summary>
public abstract class WebButton : Component
{
    public const string NothingOpened = "That page could not be opened here: open it in your browser yourself.";

    public Button btn1 = null!;
    /// <summary>The page's address.</summary>
    public string url = "";
    /// <summary>Where the menu says that nothing could be opened (hidden again after a few seconds).</summary>
    public Text? message;
    public SceneObject? ljudHolder;

    float _messageFor;

    protected virtual bool Clicks => true;

    protected override void Start()
    {
        this.Require(btn1);
        btn1.Clicked += TaskOnClick;
    }

    protected override void Update()
    {
        if (_messageFor <= 0f) return;
        _messageFor -= Time.UnscaledDeltaTime;
        if (_messageFor <= 0f && message != null) message.Owner.SetActive(false);
    }

    public void TaskOnClick()
    {
        bool opened = WebAddress.IsAllowed(url) && Engine.App.OpenUrl(url);
        if (!opened)
        {
            if (!WebAddress.IsAllowed(url)) Engine.Log.Write($"menu: the page address {TextExcerpt.Quote(url)} is no http or https address; nothing opened");
            if (message != null)
            {
                message.Value = NothingOpened;
                message.Owner.SetActive(true);
                _messageFor = 4f;
            }
        }
        if (Clicks) ButtonClicks.Click(ljudHolder);
    }
}

/// <summary>The maker's store page.</summary>
public sealed class ClickMoregamesButton : WebButton { }

/// <summary>The video page.</summary>
public sealed class ClickRadioButton : WebButton { }

/// <summary>The maker's website (no click sound).</summary>
public sealed class clickMoreInfo : WebButton
{
    protected override bool Clicks => false;
}

/// <summary>The maker's website from the second button (no click sound).</summary>
public sealed class clickMoreInfo2 : WebButton
{
    protected override bool Clicks => false;
}
