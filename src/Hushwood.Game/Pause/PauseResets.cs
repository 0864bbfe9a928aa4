using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Pause;

/// <summary>Holds and lets go of all the game's sound (an interstitial over the game).</summary>
public sealed class StopAllSound : Component
{
    public void stopSounds() { if (AudioSystem.Of(Engine) is { } a) a.Listener.Paused = true; }
    public void startSounds() { if (AudioSystem.Of(Engine) is { } a) a.Listener.Paused = false; }
}

/// <summary>When the game scene starts: the clock runs and the sound is at full volume, whatever paused it before.</summary>
public sealed class backToMenu : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (AudioSystem.Of(Engine) is { } a) a.Listener.Volume = 1f;
    }
}

/// <summary>When the game scene starts: the sound at full volume and going again.</summary>
public sealed class LoadVideos : Component
{
    protected override void Start()
    {
        if (AudioSystem.Of(Engine) is not { } a) return;
        a.Listener.Volume = 1f;
        a.Listener.Paused = false;
    }
}
