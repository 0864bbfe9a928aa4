using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Follower;

/// <summary>The follower's voice and blow: each call sets its clip on the audio source of this object and plays it.</summary>
public sealed class maniacScream : Component
{
    public AudioClip? seePlayer, swordHitClip, scream;

    /// <summary>The roar when he first sees the player.</summary>
    public void maniacSeePlayer() => Play(seePlayer);

    /// <summary>The swing and thud of his blow.</summary>
    public void swordHit() => Play(swordHitClip);

    public void ManiacScream() => Play(scream);

    /// <summary>The clip now set on the source, or nothing.</summary>
    public AudioClip? Playing => GetComponent<AudioSource>() is { IsPlaying: true } s ? s.Clip : null;

    void Play(AudioClip? clip)
    {
        if (clip == null || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = clip;
        source.Play();
    }
}
