using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Menu;

/// <summary>The menu's button sound; when the menu starts it also undoes any pause a game left behind.</summary>
public sealed class soundEffectsMenu : Component
{
    /// <summary>The button sound (knapp: button, ljud: sound).</summary>
    public AudioClip? knappLjud;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (AudioSystem.Of(Engine) is { } audio)
        {
            audio.Listener.Paused = false;
            audio.Listener.Volume = 1f;
        }
    }

    public void buttonClick() => GetComponent<AudioSource>()?.PlayOneShot(knappLjud, 1f);
}
