using Hushwood.Platform.Audio;
using Hushwood.Platform.Services;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Plays the engine's mix through raylib's sound device as a 44.1 kHz stereo float stream. Everything happens
/// on the main thread: each frame's mix joins a queue, and whole blocks go to the device whenever it has played
/// one. The device holds two blocks of about 46 ms, so a frame as slow as 30 a second still finds one to refill
/// before the other runs out. After a stall (a scene load) the queue first gathers two blocks again, so one
/// hitch does not turn into a crackle every frame after it.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames in each of the device's two blocks.</summary>
    public const int BlockFrames = 2048;

    /// <summary>The most the queue holds before the oldest sound gives way (keeps the delay bounded).</summary>
    public const int QueueFrames = 3 * BlockFrames;

    readonly AudioFrameQueue _queue = new(QueueFrames);
    readonly float[] _block = new float[BlockFrames * 2];
    AudioStream _stream;
    bool _deviceOpen;
    bool _streamOpen;
    bool _refilling;

    public string Name => "raylib";
    public bool IsAvailable => _streamOpen;

    /// <summary>Opens the sound device; false (with everything it opened closed again) when there is none.</summary>
    public bool Open(int sampleRate)
    {
        if (_streamOpen) return true;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen) return false;
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Dispose();
            return false;
        }
        _streamOpen = true;
        // start on two blocks of silence: the cushion that the game's frames then keep topped up
        Array.Clear(_block);
        WriteBlock();
        WriteBlock();
        Raylib.PlayAudioStream(_stream);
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

    public void Submit(ReadOnlySpan<float> stereoFrames)
    {
        if (!_streamOpen) return;
        _queue.Enqueue(stereoFrames);
        Pump();
    }

    void Pump()
    {
        if (!Raylib.IsAudioStreamProcessed(_stream)) return;
        // a block is free but the queue cannot fill it: the device is about to run dry, so gather a cushion first
        if (_queue.Count < (_refilling ? 2 * BlockFrames : BlockFrames))
        {
            _refilling = true;
            return;
        }
        _refilling = false;
        while (Raylib.IsAudioStreamProcessed(_stream) && _queue.TryDequeue(_block)) WriteBlock();
    }

    unsafe void WriteBlock()
    {
        fixed (float* data = _block) Raylib.UpdateAudioStream(_stream, data, BlockFrames);
    }

    public void Dispose()
    {
        if (_streamOpen)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _streamOpen = false;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
        _queue.Clear();
    }
}
