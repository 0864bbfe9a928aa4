namespace Hushwood.Platform.Audio;

/// <summary>
/// Where the mixed sound goes: a sound device in the window, nowhere headless. The audio system mixes on the
/// main thread once a frame and hands the block over; a backend that feeds a device keeps its own buffering.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log ("raylib", "silent").</summary>
    string Name { get; }

    /// <summary>True while a device takes the sound; false means nothing is heard and mixing can be skipped.</summary>
    bool IsAvailable { get; }

    /// <summary>Opens the output for interleaved stereo float frames at <paramref name="sampleRate"/>; false when no device opens.</summary>
    bool Open(int sampleRate);

    /// <summary>Takes one frame's mix: interleaved left/right floats in -1..1.</summary>
    void Submit(ReadOnlySpan<float> stereoFrames);
}
