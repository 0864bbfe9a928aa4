using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>The wind that swells while the player falls and dies away once he lands.</summary>
public sealed class playerFallingSound : Component
{
    const float FadeOutPerSecond = 2f;
    const float FadeInPerSecond = 2.2f;

    public AudioClip? fallWindSound;
    /// <summary>A fall is going on; cleared when the player lands.</summary>
    public bool soundPlaying;
    /// <summary>The wind is still swelling to full volume.</summary>
    public bool fadingSound;

    AudioSource? _audio;

    AudioSource? Audio => _audio ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (Audio is not { } audio) return;
        float dt = Time.DeltaTime;
        if (!soundPlaying) audio.Volume -= FadeOutPerSecond * dt;
        if (fadingSound)
        {
            audio.Volume += FadeInPerSecond * dt;
            if (audio.Volume >= 1f) fadingSound = false;
        }
    }

    /// <summary>Starts the wind unless it already blows; called every physics step of a timed fall.</summary>
    public void playerFalling()
    {
        if (Audio is not { } audio || audio.IsPlaying) return;
        audio.Clip = fallWindSound;
        audio.Play();
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;
}
