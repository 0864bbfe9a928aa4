using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Menu;

/// <summary>The menu's click sounds, played once where this object stands.</summary>
public sealed class ButtonClicks : Component
{
    public AudioClip? buttonclick;
    public AudioClip? bearTrap;

    public void clickButton() => AudioSystem.PlayClipAtPoint(Scene, buttonclick, Transform.Position, 1f);
    public void beartrap() => AudioSystem.PlayClipAtPoint(Scene, bearTrap, Transform.Position, 1f);

    /// <summary>The click of the holder <paramref name="ljudHolder"/>, if it has one (ljud: sound).</summary>
    public static void Click(SceneObject? ljudHolder) => ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
}
