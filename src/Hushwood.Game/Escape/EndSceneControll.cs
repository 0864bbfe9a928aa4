using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// The ending after the main door: a slow shot of the house at night showing who is at home (both captors, one of
/// them, or nobody on practice), the end text, then back to the menu, through an interstitial when one is ready.
/// </summary>
public sealed class EndSceneControll : Component
{
    public const string BothHomeClip = "BothHome";
    public const string NoHomeClip = "NoHome";
    public const string OneHomeClip = "MorthaOrRoderuHome";
    public const float FadeInAt = 1f, FadeInSeconds = 3f, TheEndAt = 12f, MenuAt = 17f;

    /// <summary>The camera's animation holder.</summary>
    public SceneObject? Camera;
    public Image? blackScreenTexture;
    public SceneObject? TheEndText;
    public SceneObject? BlackScreenTheEnd;
    public SceneObject? OldCar;
    /// <summary>Both captors at home.</summary>
    public SceneObject? GMGPhome;
    /// <summary>Nobody at home.</summary>
    public SceneObject? GMGPNothome;
    public SceneObject? Mortha;
    public SceneObject? Roderu;
    /// <summary>The end sound.</summary>
    public SceneObject? sound;

    IAdvertising? _ads;
    bool _leaving;

    /// <summary>Which shot the settings ask for.</summary>
    public static string ShotFor(int difficulty, int captorMode) => difficulty == 4 ? nameof(NoHome) : captorMode switch
    {
        0 => nameof(BothHome),
        1 => nameof(MorthaHome),
        2 => nameof(RoderuHome),
        // a mode the menu never writes: the house as it was, both at home
        _ => nameof(BothHome),
    };

    protected override void Start()
    {
        _ads = AdvertisingStandIn.Of(Engine);
        if (_ads != null)
        {
            _ads.LoadInterstitial();
            _ads.InterstitialClosed += readyToMainMenu;
        }
        var settings = Engine.Settings;
        StartSequence(ShotFor(settings.GetInt(SettingsKeys.DiffData), settings.GetInt(SettingsKeys.MorthaRoderuBoth)) switch
        {
            nameof(NoHome) => NoHome(),
            nameof(MorthaHome) => MorthaHome(),
            nameof(RoderuHome) => RoderuHome(),
            _ => BothHome(),
        });
    }

    // the advertising service outlives the scene: let go of it when the scene goes
    protected override void OnDisable()
    {
        if (_ads != null) _ads.InterstitialClosed -= readyToMainMenu;
    }

    public IEnumerator BothHome() => Shot("Both Home", BothHomeClip, GMGPhome, OldCar);
    public IEnumerator NoHome() => Shot("No Home", NoHomeClip, GMGPNothome, OldCar);
    public IEnumerator MorthaHome() => Shot("Mortha Home", OneHomeClip, Mortha, null);
    public IEnumerator RoderuHome() => Shot("Roderu Home", OneHomeClip, Roderu, null);

    IEnumerator Shot(string log, string clip, SceneObject? first, SceneObject? second)
    {
        Engine.Log.Write(log);
        Show(first, true);
        Show(second, true);
        yield return Wait.Seconds(FadeInAt);
        if (blackScreenTexture != null) blackScreenTexture.CrossFadeAlpha(0f, FadeInSeconds);
        if (Camera?.GetComponent<Animation>() is { } cam && cam.HasClip(clip)) cam.CrossFade(clip);
        yield return Wait.Seconds(TheEndAt - FadeInAt);
        Show(TheEndText, true);
        Show(BlackScreenTheEnd, true);
        yield return Wait.Seconds(MenuAt - TheEndAt);
        if (_ads is { IsInterstitialReady: true })
        {
            // the menu comes when the advertisement is closed
            _ads.ShowInterstitial();
            Show(sound, false);
            Show(TheEndText, false);
        }
        else readyToMainMenu();
    }

    public void readyToMainMenu()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        Engine.Scenes.Load(SceneNames.Menu);
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }
}
