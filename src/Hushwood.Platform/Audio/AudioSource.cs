using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Audio;

/// <summary>
/// Plays clips from its object's position. Volume is kept in 0..1. A source that plays on activation
/// starts each time its object becomes active and stops when it is deactivated; so do its one-shots.
/// </summary>
/// <summary>The groups the player sets the volume of apart: music, and every other sound.</summary>
public enum AudioChannel { Effects, Music }

public sealed class AudioSource : Component
{
    float _volume = 1f;
    float _pitch = 1f;
    float _spatialBlend;
    float _minDistance = 1f;
    float _maxDistance = 25f;
    AudioClip? _clip;
    bool _loop;
    AudioSystem? _system;
    internal AudioVoice? voice;
    internal readonly List<AudioVoice> oneShots = new();

    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    /// <summary>Which of the player's volume sliders this source answers to: effects unless it is music.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>The clip <see cref="Play"/> starts. Setting another clip stops what the source was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopVoice();
        }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; if (voice != null) voice.Loop = value; }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>0: heard the same everywhere; 1: fades with distance and pans with direction.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Inside this distance the sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            _minDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : 1f;
            if (_maxDistance < _minDistance) _maxDistance = _minDistance;
        }
    }

    /// <summary>Beyond this distance the sound is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? Math.Max(_minDistance, value) : _minDistance;
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed and pitch together, kept in <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip (0 when stopped).</summary>
    public new float Time => voice == null ? 0f : (float)voice.Seconds;

    /// <summary>Starts the clip from its beginning, replacing what the source played; nothing on an inactive object.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        voice = new AudioVoice(Clip, Loop);
        IsPlaying = true;
        IsPaused = false;
        Started(Clip);
    }

    public void Stop()
    {
        StopVoice();
    }

    /// <summary>Holds the clip and the one-shots where they are, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (IsPlaying) { IsPlaying = false; IsPaused = true; }
    }

    public void UnPause()
    {
        if (IsPaused) { IsPlaying = true; IsPaused = false; }
    }

    /// <summary>Plays a clip once over whatever this source is playing, at this source's volume times <paramref name="volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        oneShots.Add(new AudioVoice(clip, false, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f));
        Started(clip);
    }

    /// <summary>Tells the audio system a clip began here (positioned when the source pans and fades with distance).</summary>
    void Started(AudioClip clip) => _system?.RaiseStarted(clip, Transform.Position, SpatialBlend > 0f, this);

    public int OneShotCount => oneShots.Count;

    protected override void OnEnable()
    {
        _system = Engine.GetSystem<AudioSystem>();
        _system?.Register(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        StopVoice();
        oneShots.Clear();
        _system?.Unregister(this);
        _system = null;
    }

    void StopVoice()
    {
        IsPlaying = false;
        IsPaused = false;
        voice = null;
    }

    /// <summary>The main clip ran out: the source stops the way <see cref="Stop"/> does.</summary>
    internal void MainVoiceEnded() => StopVoice();
}
