using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>The sound under the caption that opens each day, on the bed's own source.</summary>
public sealed class SoundEffectsPlayerInBed : Component
{
    public AudioClip? startText;

    public void startTextSound() => OwnSource.Restart(this, startText);
}
