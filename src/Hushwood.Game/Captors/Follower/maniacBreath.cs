using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Follower;

/// <summary>The follower's breath: each call sets its clip on the audio source of this object and plays it.</summary>
public sealed class maniacBreath : Component
{
    public AudioClip? breathSlow, breathFast, hurt, freezed;

    /// <summary>Slow heavy breathing while he walks his rounds (a loop).</summary>
    public void maniacBreathSlow() => Play(breathSlow, loop: true);

    /// <summary>Fast breathing while he is after the player (a loop).</summary>
    public void maniacBreathFast() => Play(breathFast, loop: true);

    public void maniachurt() => Play(hurt, loop: false);

    public void maniafreezed() => Play(freezed, loop: false);

    /// <summary>The clip now set on the source, or nothing.</summary>
    public AudioClip? Playing => GetComponent<AudioSource>() is { IsPlaying: true } s ? s.Clip : null;

    void Play(AudioClip? clip, bool loop)
    {
        if (clip == null || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }
}
