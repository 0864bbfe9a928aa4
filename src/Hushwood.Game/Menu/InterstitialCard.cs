using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// The interstitial as the desktop shows it: a card of the game's own over everything, while the game stands still
/// and its sound holds. The player closes it after a moment (a click on Close, Enter or Escape). Time is counted in
/// real seconds, since the game's own clock stands still under it.
/// </summary>
public sealed class InterstitialCard : Component
{
    /// <summary>The card can be closed after this long.</summary>
    public const float ClosableAfter = 1f;

    public SceneObject card = null!;
    public Button closeButton = null!;

    AdvertisingStandIn? _ads;
    bool _showing;
    float _shownFor;
    float _timeScaleBefore = 1f;
    bool _pausedBefore;

    protected override void Start()
    {
        this.Require(card);
        this.Require(closeButton);
        closeButton.Clicked += Close;
        if (card.GetComponent<MenuNavigation>() is { } keys) keys.Back += Close;
        card.SetActive(false);
    }

    protected override void Update()
    {
        _ads ??= AdvertisingStandIn.Of(Engine);
        bool showing = _ads is { IsShowing: true };
        if (showing && !_showing) Begin();
        else if (!showing && _showing) End();
        if (!_showing) return;
        _shownFor += Time.UnscaledDeltaTime;
        bool closable = _shownFor >= ClosableAfter;
        if (closable && !closeButton.Interactable)
        {
            closeButton.Interactable = true;
            UiSystem.Focus(Scene, closeButton);
        }
    }

    /// <summary>The player closes the card (once it can be closed).</summary>
    public void Close()
    {
        if (_showing && _shownFor >= ClosableAfter) _ads?.Close();
    }

    void Begin()
    {
        _showing = true;
        _shownFor = 0f;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        if (AudioSystem.Of(Engine) is { } audio)
        {
            _pausedBefore = audio.Listener.Paused;
            audio.Listener.Paused = true;
        }
        closeButton.Interactable = false;
        card.SetActive(true);
    }

    void End()
    {
        _showing = false;
        card.SetActive(false);
        Time.TimeScale = _timeScaleBefore;
        if (AudioSystem.Of(Engine) is { } audio) audio.Listener.Paused = _pausedBefore;
    }
}
