using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>How the sound players fire and forget: once, at full volume, where the player's object stands.</summary>
internal static class PointSound
{
    public static void Play(Component player, AudioClip? clip)
    {
        if (clip == null) return;
        AudioSystem.PlayClipAtPoint(player.Scene, clip, player.Transform.Position, 1f);
    }
}
