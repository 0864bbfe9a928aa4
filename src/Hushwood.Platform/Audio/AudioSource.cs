using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Audio;

/// <summary>
/// Plays clips from its object's position. Volume is kept in 0..1. A source that plays on activation
/// starts each time its object becomes active and stops when it is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;
    internal float position;      // seconds into the clip
    internal readonly List<(AudioClip clip, float volume, float position)> oneShots = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    /// <summary>0: heard the same everywhere; 1: fades with distance and pans with direction.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 25f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public float Time => position;

    public void Play()
    {
        if (Clip == null) return;
        position = 0;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        position = 0;
    }

    public void Pause()
    {
        if (IsPlaying) { IsPlaying = false; IsPaused = true; }
    }

    public void UnPause()
    {
        if (IsPaused) { IsPlaying = true; IsPaused = false; }
    }

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        oneShots.Add((clip, Math.Clamp(volume, 0f, 1f), 0f));
    }

    public int OneShotCount => oneShots.Count;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        IsPaused = false;
        position = 0;
        oneShots.Clear();
    }

    /// <summary>Moves the play heads on by real seconds; the audio system calls it once a frame.</summary>
    internal void Advance(float dt)
    {
        if (IsPlaying && Clip != null)
        {
            position += dt;
            if (position >= Clip.Length)
            {
                if (Loop && Clip.Length > 0) position %= Clip.Length;
                else { IsPlaying = false; position = 0; }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.position += dt;
            if (s.position >= s.clip.Length) oneShots.RemoveAt(i); else oneShots[i] = s;
        }
    }
}
