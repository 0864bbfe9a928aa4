using System.Collections;
using Hushwood.Game.Caught;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Escape;

/// <summary>On the camera outside the garage: once the car is through the wall, the end text, then the menu.</summary>
public sealed class theEndCarEscape : Component
{
    /// <summary>Carries <see cref="FetchAds"/>.</summary>
    public SceneObject GameController = null!;
    public SceneObject? theEndText, theEndTexture;
    public float fadeTextSpeed;
    /// <summary>How long the car is watched before the end text, and how long the text stands before the menu.</summary>
    public float time, time2;
    public SceneObject? MorthaHuntMusicHolder;

    protected override void Start() => this.Require(GameController);

    protected override void OnEnable() => StartSequence(TheEnd());

    IEnumerator TheEnd()
    {
        MorthaHuntMusicHolder?.GetComponent<IHuntMusic>()?.SilenceNow();
        yield return Wait.Seconds(time);
        if (theEndText.Exists()) theEndText!.SetActive(true);
        yield return Wait.Seconds(time2);
        if (GameController.GetComponent<FetchAds>() is { } ads) ads.toMainMenu();
        else Engine.Scenes.Load(SceneNames.Menu);
        Engine.Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
    }
}
