/*
 * Each frame Update takes one of three cases in order: a catch fades the music out, a hunt raises
 * it, and otherwise it dies away. The public flags steer this, and a hunt alone changes nothing
 * until startFade is set too. Silence clears startFade, so each new hunt must set it again.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// The hunt music: it swells in while a captor hunts, dies away when the hunt ends, and ends at once (or slowly)
/// when the player is caught, fast when Mortha struck him. The night after a catch silences it at once.
/// </summary>
public sealed class fadeUpDownMorthaHunt : Component, Caught.IHuntMusic
{
    public const float MaxVolume = 0.7f;
    /// <summary>
    /// Volume change per second: from 0.7 the ordinary fall takes about 5.8 s, a catch 14 s and a
    /// smack about 0.67 s; the full rise takes 3.5 s.
    /// </summary>
    public const float RiseRate = 0.2f, FallRate = 0.12f, CaughtFallRate = 0.05f, SmackFallRate = 1.05f;

    public bool morthaHunting, roderuHunting, playerCaught, morthaSmackPlayer, morthaDead;
    public bool startFade, musicOn, startMusic, stopMusic;
    public float volume;

    AudioSource? _source;

    bool Caught.IHuntMusic.playerCaught { get => playerCaught; set => playerCaught = value; }

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (playerCaught)
        {
            musicOn = startMusic = false;
            bool smack = morthaSmackPlayer;
            volume -= (smack ? SmackFallRate : CaughtFallRate) * dt;
            if (volume <= 0f)
            {
                // The hunting flags may still be set here, but with startFade cleared they cannot
                // bring the music back.
                Silence();
                playerCaught = false;
                if (smack) morthaSmackPlayer = false;
            }
        }
        else if (morthaHunting || roderuHunting)
        {
            if (startFade)
            {
                if (!musicOn)
                {
                    volume += RiseRate * dt;
                    if (volume >= MaxVolume)
                    {
                        musicOn = true;
                        volume = MaxVolume;
                    }
                }
                // A hunt that resumes mid-fade finds startMusic cleared, so Play is called again
                // while the volume climbs from where it had fallen.
                if (!startMusic)
                {
                    startMusic = true;
                    _source?.Play();
                }
            }
        }
        else
        {
            musicOn = startMusic = false;
            volume -= FallRate * dt;
            if (volume <= 0f)
            {
                // Repeats every idle frame at zero volume, so a startFade set before either
                // hunting flag is lost.
                Silence();
                playerCaught = false;
                morthaDead = false;
            }
        }
        if (_source != null) _source.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SilenceNow()
    {
        morthaHunting = roderuHunting = playerCaught = morthaSmackPlayer = morthaDead = false;
        musicOn = startMusic = false;
        Silence();
        // Applies the zero at once instead of waiting for the next Update.
        if (_source != null) _source.Volume = 0f;
    }

    void Silence()
    {
        startFade = false;
        volume = 0f;
        _source?.Stop();
    }
}
