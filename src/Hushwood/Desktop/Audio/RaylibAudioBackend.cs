using Hushwood.Platform.Audio;
using Hushwood.Platform.Services;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Plays the engine's mix through raylib's sound device as a 44.1 kHz stereo float stream, all on the main
/// thread (no callback thread, so nothing to lock). The stream holds two blocks of about 46 ms: a frame as slow
/// as 30 a second still finds one block to refill before the other runs out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames in each of the stream's two blocks.</summary>
    public const int BlockFrames = 2048;

    readonly RaylibStream _stream = new();
    BlockStreamFeeder? _feeder;
    bool _deviceOpen;

    public string Name => "raylib";
    public bool IsAvailable => _stream.IsOpen;

    /// <summary>Opens the sound device; false (with everything it opened closed again) when there is none.</summary>
    public bool Open(int sampleRate)
    {
        if (_stream.IsOpen) return true;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _deviceOpen = QuietStandardError.Run(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        if (!_deviceOpen) return false;
        if (!_stream.Open(sampleRate))
        {
            Dispose();
            return false;
        }
        _feeder = new BlockStreamFeeder(_stream);
        _feeder.Prime();
        _stream.Play();
        return true;
    }

    /// <summary>The raylib device when one opens, otherwise silence; either way one line in the log says which.</summary>
    public static IAudioBackend TryOpen(DebugLog log)
    {
        var backend = new RaylibAudioBackend();
        try
        {
            if (backend.Open(AudioSystem.SampleRate))
            {
                log.Write($"audio: sound device open, {AudioSystem.SampleRate} Hz stereo");
                return backend;
            }
            log.Write("audio: no sound device, the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write($"audio: the sound library did not load ({e.GetType().Name}), the game runs silent");
        }
        backend.Dispose();
        return new SilentAudioBackend();
    }

    public void Submit(ReadOnlySpan<float> stereoFrames) => _feeder?.Submit(stereoFrames);

    public void Dispose()
    {
        _stream.Close();
        _feeder = null;
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }

    /// <summary>raylib's audio stream seen as a pair of blocks.</summary>
    sealed class RaylibStream : IBlockDevice
    {
        AudioStream _stream;

        public bool IsOpen { get; private set; }
        public int BlockFrames => RaylibAudioBackend.BlockFrames;
        public bool HasFreeBlock => IsOpen && Raylib.IsAudioStreamProcessed(_stream);

        public bool Open(int sampleRate)
        {
            _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            IsOpen = Raylib.IsAudioStreamValid(_stream);
            return IsOpen;
        }

        public void Play() => Raylib.PlayAudioStream(_stream);

        public unsafe void WriteBlock(ReadOnlySpan<float> stereoFrames)
        {
            fixed (float* data = stereoFrames) Raylib.UpdateAudioStream(_stream, data, stereoFrames.Length / 2);
        }

        public void Close()
        {
            if (!IsOpen) return;
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            IsOpen = false;
        }
    }
}
