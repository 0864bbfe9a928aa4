using System.Text.RegularExpressions;

namespace Hushwood.Platform.Services;

/// <summary>The interstitial calls the game makes at fixed points: set up, consent, load, ready, show, and closed.</summary>
public interface IAdvertising
{
    /// <summary>Starts the service with the application key (eight hexadecimal characters); a bad key is refused and logged.</summary>
    void Initialize(string appKey);
    string AdvertiserId { get; }
    void SetPaused(bool paused);
    void SetConsent(bool consent);
    void LoadInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();
    /// <summary>Raised once when a shown interstitial has been closed.</summary>
    event Action? InterstitialClosed;
}

/// <summary>
/// The desktop's own stand-in: nothing goes over the network. A loaded interstitial is ready after a short
/// while (never when the player turned interstitials off); showing it puts up a card of the game's own that
/// the player closes (<see cref="Close"/>). Time is counted in real seconds by <see cref="Advance"/>.
/// </summary>
public sealed class AdvertisingStandIn : IAdvertising, IEngineSystem
{
    static readonly Regex KeyShape = new("^[0-9a-fA-F]{8}$", RegexOptions.CultureInvariant);
    readonly DebugLog _log;
    float _loadingFor = -1f;

    public AdvertisingStandIn(DebugLog log) { _log = log; }

    /// <summary>Seconds a load takes before the card is ready.</summary>
    public float LoadSeconds { get; set; } = 2f;
    /// <summary>When false (the host's choice: a run with no cards at all), nothing is ever ready and nothing is shown.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>The player asked for no cards: none is ready or shown while this holds; a card already up stays until closed.</summary>
    public bool SkippedByPlayer { get; set; }

    public bool Initialized { get; private set; }
    public bool? Consent { get; private set; }
    public bool Paused { get; private set; }
    public bool IsInterstitialReady { get => _ready && !SkippedByPlayer; private set => _ready = value; }
    bool _ready;
    /// <summary>True while the card is on the screen.</summary>
    public bool IsShowing { get; private set; }
    public string AdvertiserId => "local";

    public event Action? InterstitialClosed;

    public void Initialize(string appKey)
    {
        if (!KeyShape.IsMatch(appKey ?? ""))
        {
            _log.Write("advertising: the application key must be eight hexadecimal characters; interstitials stay off");
            return;
        }
        Initialized = true;
    }

    public void SetPaused(bool paused) => Paused = paused;
    public void SetConsent(bool consent) => Consent = consent;

    public void LoadInterstitial()
    {
        if (!Initialized || !Enabled || SkippedByPlayer || IsInterstitialReady || IsShowing) return;
        _loadingFor = 0f;
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady || IsShowing) return;
        IsInterstitialReady = false;
        IsShowing = true;
    }

    /// <summary>The player closed the card.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        InterstitialClosed?.Invoke();
    }

    /// <summary>The engine's stand-in, if it has one.</summary>
    public static AdvertisingStandIn? Of(Engine engine) => engine.GetSystem<AdvertisingStandIn>();

    void IEngineSystem.EndFrame(Scenes.Scene scene, float unscaledDt) => Advance(unscaledDt);

    /// <summary>Lets real time pass for a load in progress (not while the game is paused in the background).</summary>
    public void Advance(float unscaledSeconds)
    {
        if (_loadingFor < 0f || Paused) return;
        _loadingFor += unscaledSeconds;
        if (_loadingFor >= LoadSeconds)
        {
            _loadingFor = -1f;
            IsInterstitialReady = Enabled;
        }
    }
}
