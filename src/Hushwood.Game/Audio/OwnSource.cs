using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>The sound players that use the audio source on their own object.</summary>
internal static class OwnSource
{
    /// <summary>
    /// Makes <paramref name="clip"/> the source's clip and starts it from the top, cutting off what it played
    /// (a missing clip leaves the source silent).
    /// </summary>
    public static void Restart(Component player, AudioClip? clip)
    {
        if (player.GetComponent<AudioSource>() is not { } source) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at the source's own volume.</summary>
    public static void Overlay(Component player, AudioClip? clip) =>
        player.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
}
