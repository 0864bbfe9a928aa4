namespace Hushwood.Platform.Audio;

/// <summary>The backend of headless runs and of machines without a sound device: takes every mix and plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";
    public bool IsAvailable => false;
    public bool Open(int sampleRate) => true;

    /// <summary>Frames handed over so far (the mix is skipped while no device listens, so this stays 0 then).</summary>
    public long FramesSubmitted { get; private set; }

    public void Submit(ReadOnlySpan<float> stereoFrames) => FramesSubmitted += stereoFrames.Length / 2;

    public void Dispose() { }
}
