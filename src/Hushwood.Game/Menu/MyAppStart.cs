using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Menu;

/// <summary>
/// Starts the advertising service with the build's application key when the app starts, and tells it whenever the
/// app goes to the background or comes back. Its object outlives every scene load, so this happens once a run.
/// </summary>
public sealed class MyAppStart : Component
{
    /// <summary>The application key (eight hexadecimal characters), from the build's settings.</summary>
    public string appKey = "";

    IAdvertising? _ads;

    protected override void Awake() => Owner.SurvivesLoad = true;

    protected override void Start()
    {
        _ads = AdvertisingStandIn.Of(Engine);
        if (_ads == null) return;
        _ = _ads.AdvertiserId;
        _ads.Initialize(appKey);
        Engine.AppPaused += PassPause;
    }

    void PassPause(bool paused) => _ads?.SetPaused(paused);

    protected override void OnDestroy() => Engine.AppPaused -= PassPause;
}
