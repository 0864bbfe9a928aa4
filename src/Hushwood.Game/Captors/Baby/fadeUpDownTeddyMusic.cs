/*
 * Each frame moves the source's volume towards what startFade asks, a flag babyIsShot raises and
 * lowers, while musicOn and startMusic remember how far the current rise has got.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>The heartbeat's fader on its own source: up to 0.7 at 0.2 a second while asked, down at 0.1 a second and stopped after.</summary>
public sealed class fadeUpDownTeddyMusic : Component
{
    /// <summary>
    /// From silence the rise takes 0.7 / 0.2 = 3.5 s; a full fall takes 0.7 / 0.1 = 7 s.
    /// </summary>
    public const float Top = 0.7f, UpPerSecond = 0.2f, DownPerSecond = 0.1f;

    public bool startFade, musicOn, startMusic;
    AudioSource? _source;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (_source == null) return;
        float dt = Time.DeltaTime;
        if (startFade)
        {
            if (!musicOn)
            {
                _source.Volume += UpPerSecond * dt;
                if (_source.Volume >= Top)
                {
                    musicOn = true;
                    _source.Volume = Top;
                }
                // Latched so that Play is called once per rise, not every frame.
                if (!startMusic)
                {
                    startMusic = true;
                    _source.Play();
                }
            }
            return;
        }
        // Cleared so the next request climbs and plays again, even when it interrupts a fall.
        musicOn = startMusic = false;
        if (_source.Volume <= 0f) return;
        _source.Volume -= DownPerSecond * dt;
        if (_source.Volume <= 0f)
        {
            _source.Volume = 0f;
            _source.Stop();
        }
    }
}
