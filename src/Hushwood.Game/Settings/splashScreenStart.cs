using System.Collections;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Settings;

/// <summary>The splash: the studio's mark, a sound, one smeared flicker of the mark, then the menu.</summary>
public sealed class splashScreenStart : Component
{
    public AudioClip? sound2;
    public Image zorvik = null!;       // the logo image
    public Texture zorvikVanlig = null!;   // the plain logo
    public Texture zorvikUtsmetad = null!; // the smeared logo

    protected override void Start() => StartSequence(Splash());

    /// <summary>A returning player need not wait: a click, Enter, Escape or the pad's bottom or start button goes straight on.</summary>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WasPressed(Platform.Input.PointerButton.Left) || input.WasPressed(Platform.Input.Key.Enter) || input.WasPressed(Platform.Input.Key.Escape)
            || input.WasPressed(Platform.Input.GamepadButton.South) || input.WasPressed(Platform.Input.GamepadButton.Start))
            Engine.Scenes.Load(SceneNames.Menu);
    }

    IEnumerator Splash()
    {
        yield return Wait.Seconds(3.4f);
        Owner.GetComponent<AudioSource>()?.PlayOneShot(sound2, 1f);
        yield return Wait.Seconds(2f);
        zorvik.Sprite = zorvikUtsmetad;
        yield return Wait.Seconds(0.05f);
        zorvik.Sprite = zorvikVanlig;
        yield return Wait.Seconds(5f);
        Engine.Scenes.Load(SceneNames.Menu);
    }
}
