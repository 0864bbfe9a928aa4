using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>The catch under a bed, one of these by each bed, so the grab is heard from the bed it happens at.</summary>
public sealed class soundEffectsBeds : Component
{
    public AudioClip? PCaught;

    public void playerCaught() => PointSound.Play(this, PCaught);
}
