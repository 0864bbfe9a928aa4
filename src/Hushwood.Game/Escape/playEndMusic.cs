using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>Starts the end music when the camera's shot reaches its cue (an event of the camera's clip).</summary>
public sealed class playEndMusic : Component
{
    public const string Cue = "play";

    public void play() => GetComponent<AudioSource>()?.Play();
}
