using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Audio;

/// <summary>
/// The engine's sound: at the end of each frame the listener moves to the drawing camera, every playing
/// voice moves on by the real time of the frame (the time scale does not slow sound; only the listener's pause
/// stops it), and the voices are mixed in software into stereo frames for the backend.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>The rate the mix is made at, in frames a second.</summary>
    public const int SampleRate = 44100;

    /// <summary>Distances of positional one-shots (<see cref="PlayClipAtPoint"/>): full volume within 1 m, silent past the house.</summary>
    public const float PointMinDistance = 1f, PointMaxDistance = 25f;

    readonly List<AudioSource> _sources = new();
    readonly List<PointSound> _pointSounds = new();
    float[] _mix = Array.Empty<float>();
    double _frameCarry;
    IAudioBackend _backend = new SilentAudioBackend();

    public AudioListener Listener { get; } = new();

    float _master = 1f, _music = 1f, _effects = 1f;

    /// <summary>
    /// The player's own volume over everything, 0..1. It is apart from the listener's volume, which the game
    /// itself sets and resets as scenes start, so a scene start never undoes the player's choice.
    /// </summary>
    public float MasterVolume { get => _master; set => _master = Level(value); }
    /// <summary>The player's volume of the sources on the music channel, 0..1.</summary>
    public float MusicVolume { get => _music; set => _music = Level(value); }
    /// <summary>The player's volume of every other sound, positional one-shots included, 0..1.</summary>
    public float EffectsVolume { get => _effects; set => _effects = Level(value); }

    static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    float ChannelGain(AudioChannel channel) => _master * (channel == AudioChannel.Music ? _music : _effects);

    /// <summary>
    /// A clip started: a source's <see cref="AudioSource.Play"/> or one-shot, or a sound at a point. Raised once per
    /// start, when it starts, whatever the listener will hear of it (the game's captions listen here).
    /// </summary>
    public event Action<SoundStart>? Started;

    internal void RaiseStarted(AudioClip clip, Vector3 position, bool positioned, AudioSource? source) =>
        Started?.Invoke(new SoundStart(clip, position, positioned, source));

    /// <summary>Where the mix goes; silent until the window opens a device.</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>The audio system of an engine, or null when the engine runs without sound.</summary>
    public static AudioSystem? Of(Engine engine) => engine.GetSystem<AudioSystem>();

    /// <summary>
    /// Sends the mix to <paramref name="backend"/> from the next frame on; one that fails to open is replaced by
    /// silence. The window does <c>UseBackend(RaylibAudioBackend.TryOpen(engine.Log))</c> and <see cref="CloseBackend"/> at exit.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        if (!ReferenceEquals(backend, _backend)) _backend.Dispose();
        _backend = backend.Open(SampleRate) ? backend : new SilentAudioBackend();
    }

    /// <summary>Closes the sound device (at exit); the engine goes on silent.</summary>
    public void CloseBackend()
    {
        _backend.Dispose();
        _backend = new SilentAudioBackend();
    }

    /// <summary>Sources registered as active, in the order they became active (the mix adds them in that order).</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Positional one-shots still sounding.</summary>
    public int PointSoundCount => _pointSounds.Count;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>
    /// Plays a clip once at a point in the world, fully positioned. It belongs to no object, so it sounds to its
    /// end even when whatever asked for it is deactivated or destroyed, or the scene changes.
    /// </summary>
    public static void PlayClipAtPoint(Scene scene, AudioClip? clip, Vector3 position, float volume = 1f) =>
        Of(scene.Engine)?.PlayAtPoint(clip, position, volume);

    public void PlayAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null || !float.IsFinite(position.X + position.Y + position.Z)) return;
        _pointSounds.Add(new PointSound(new AudioVoice(clip, false, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f), position));
        RaiseStarted(clip, position, true, null);
    }

    void IEngineSystem.EndFrame(Scene scene, float unscaledDt)
    {
        Listener.Follow(scene);
        int frames = FramesFor(unscaledDt);
        if (frames == 0) return;
        if (!_backend.IsAvailable)
        {
            // nobody hears it: move the play heads exactly as far as the mix would, without making sound
            if (!Listener.Paused) AdvanceVoices(frames);
            return;
        }
        if (_mix.Length < frames * 2) _mix = new float[frames * 2];
        var block = _mix.AsSpan(0, frames * 2);
        Mix(block);
        _backend.Submit(block);
    }

    /// <summary>Whole output frames for a frame of real time; the fractions carry over so no time is lost.</summary>
    int FramesFor(float unscaledDt)
    {
        if (!(unscaledDt > 0f)) return 0;
        _frameCarry += unscaledDt * (double)SampleRate;
        int frames = (int)_frameCarry;
        _frameCarry -= frames;
        return frames;
    }

    /// <summary>
    /// Mixes the next <c>stereo.Length / 2</c> frames of every playing voice into <paramref name="stereo"/>
    /// (overwritten) and moves the play heads on by as much. The same voices and listener give the same samples.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0 || Listener.Paused) return;
        var pose = Listener.Pose;
        float master = Listener.Volume;

        for (int k = 0; k < _sources.Count; k++)
        {
            var source = _sources[k];
            var (l, r) = Spatializer.Gains(pose, source.Transform.Position, source.SpatialBlend, source.MinDistance, source.MaxDistance);
            float gain = source.Volume * master * ChannelGain(source.Channel);
            if (source.IsPlaying && source.voice is { } v)
            {
                if (!v.Render(stereo, frames, AudioVoice.StepFor(v.Clip, source.Pitch, SampleRate), l * gain, r * gain))
                    source.MainVoiceEnded();
            }
            if (!source.IsPaused) RenderAll(source.oneShots, stereo, frames, source.Pitch, l * gain, r * gain);
        }

        for (int i = 0; i < _pointSounds.Count; i++)
        {
            var p = _pointSounds[i];
            var (l, r) = Spatializer.Gains(pose, p.Position, 1f, PointMinDistance, PointMaxDistance);
            float gain = p.Voice.Volume * master * ChannelGain(AudioChannel.Effects);
            if (!p.Voice.Render(stereo, frames, AudioVoice.StepFor(p.Voice.Clip, 1f, SampleRate), l * gain, r * gain))
                _pointSounds.RemoveAt(i--);
        }

        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    static void RenderAll(List<AudioVoice> voices, Span<float> stereo, int frames, float pitch, float left, float right)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Render(stereo, frames, AudioVoice.StepFor(v.Clip, pitch, SampleRate), left * v.Volume, right * v.Volume))
                voices.RemoveAt(i--);
        }
    }

    void AdvanceVoices(int frames)
    {
        foreach (var source in _sources)
        {
            if (source.IsPlaying && source.voice is { } v && !v.Advance(frames, AudioVoice.StepFor(v.Clip, source.Pitch, SampleRate)))
                source.MainVoiceEnded();
            if (source.IsPaused) continue;
            var shots = source.oneShots;
            for (int i = 0; i < shots.Count; i++)
                if (!shots[i].Advance(frames, AudioVoice.StepFor(shots[i].Clip, source.Pitch, SampleRate))) shots.RemoveAt(i--);
        }
        for (int i = 0; i < _pointSounds.Count; i++)
            if (!_pointSounds[i].Voice.Advance(frames, AudioVoice.StepFor(_pointSounds[i].Voice.Clip, 1f, SampleRate))) _pointSounds.RemoveAt(i--);
    }

    readonly record struct PointSound(AudioVoice Voice, Vector3 Position);
}

/// <summary>
/// A sound that began: its clip, where it sounds from, whether that place matters (a positioned sound) or it is
/// heard the same everywhere, and the source that plays it (none for a sound at a point).
/// </summary>
public readonly record struct SoundStart(AudioClip Clip, Vector3 Position, bool Positioned, AudioSource? Source);
