using System.Numerics;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Audio;

/// <summary>A backend that keeps every block it is handed, so tests can listen to the mix.</summary>
sealed class RecordingBackend : IAudioBackend
{
    public string Name => "recording";
    public bool IsAvailable => true;
    public bool Open(int sampleRate) => true;
    public List<float[]> Blocks { get; } = new();
    public float[] Last => Blocks[^1];
    public void Submit(ReadOnlySpan<float> stereoFrames) => Blocks.Add(stereoFrames.ToArray());
    public void Dispose() { }

    /// <summary>Mean left and right level of the last block.</summary>
    public (float left, float right) LastLevels()
    {
        var b = Last;
        double l = 0, r = 0;
        for (int i = 0; i < b.Length; i += 2) { l += MathF.Abs(b[i]); r += MathF.Abs(b[i + 1]); }
        int n = Math.Max(1, b.Length / 2);
        return ((float)(l / n), (float)(r / n));
    }
}

/// <summary>An engine with the standard services and small helpers for clips, sources and cameras.</summary>
sealed class AudioFixture
{
    public const float Frame = 1f / 60f;

    public AudioFixture(bool record = true)
    {
        Engine = EngineServices.AddDefaults(new Engine());
        Audio = AudioSystem.Of(Engine)!;
        if (record) Audio.UseBackend(Recorder);
    }

    public Engine Engine { get; }
    public AudioSystem Audio { get; }
    public RecordingBackend Recorder { get; } = new();
    public Scene Scene => Engine.Scene;

    /// <summary>A mono clip holding one level throughout, so a mixed sample reads as level times gain.</summary>
    public static AudioClip Steady(float seconds, float level = 0.5f, int sampleRate = 44100) =>
        new("steady", Enumerable.Repeat(level, (int)(seconds * sampleRate)).ToArray(), sampleRate);

    public AudioSource Source(AudioClip? clip, Vector3 position = default, float spatialBlend = 0f, string name = "speaker")
    {
        var o = Scene.CreateObject(name, position);
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        s.SpatialBlend = spatialBlend;
        return s;
    }

    public Camera Camera(string name, Vector3 position, float yawDegrees = 0f, float depth = 0f)
    {
        var o = Scene.CreateObject(name, position);
        o.Transform.Rotation = Rotations.Euler(0, yawDegrees, 0);
        var c = o.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    public void Run(float seconds) => Engine.Run(seconds, Frame);
    public void Step() => Engine.Frame(Frame);
}
