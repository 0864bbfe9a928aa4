using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>The end scene's sound, played once where its holder stands.</summary>
public sealed class endSound : Component
{
    public AudioClip? playerEnd;

    public void startEndSound() => PointSound.Play(this, playerEnd);
}
