using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Caught;

/// <summary>The way back to the menu, from a game over or from the options' leave button.</summary>
public sealed class FetchAds : Component
{
    public SceneObject blackScreen = null!;
    /// <summary>Optional: an options menu to close on the way out, and the captors, found by name when unset (Roderu is not in every game).</summary>
    public SceneObject? optionMenu, mortha, roderu;

    protected override void Start() => this.Require(blackScreen);

    /// <summary>Black over everything, the captors and the options gone, the clock running, and the menu loaded.</summary>
    public void toMainMenu()
    {
        Time.TimeScale = 1f;
        blackScreen?.SetActive(true);
        optionMenu?.SetActive(false);
        mortha ??= Scene.FindIncludingInactive(CaptorNames.Mortha);
        roderu ??= Scene.FindIncludingInactive(CaptorNames.Roderu);
        mortha?.SetActive(false);
        roderu?.SetActive(false);
        Engine.Scenes.Load(SceneNames.Menu);
    }

    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.Load(SceneNames.Menu);
    }
}
