using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>The monitors' sounds, from the security desk: switching on, and stepping to another camera.</summary>
public sealed class CameraSounds : Component
{
    public AudioClip? turnOnCameras;
    public AudioClip? switchCam;

    public void TurnOnCam() => Play(turnOnCameras);
    public void SwitchCam() => Play(switchCam);

    void Play(AudioClip? clip)
    {
        if (clip == null) return;
        if (GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip, 1f);
        else AudioSystem.PlayClipAtPoint(Scene, clip, Transform.Position, 1f);
    }
}
