namespace Hushwood.Platform.Audio;

/// <summary>A sound device that plays fixed blocks of stereo frames from a pair of buffers, refilled from the main thread.</summary>
public interface IBlockDevice
{
    /// <summary>Frames in each block.</summary>
    int BlockFrames { get; }

    /// <summary>True when the device has played a block that has not been refilled.</summary>
    bool HasFreeBlock { get; }

    /// <summary>Fills one free block with exactly <see cref="BlockFrames"/> frames.</summary>
    void WriteBlock(ReadOnlySpan<float> stereoFrames);
}

/// <summary>
/// Keeps a block device fed from the once-a-frame mix, with no thread of its own: each frame's mix joins a
/// queue and whole blocks go to the device whenever it has played one. The device starts on blocks of
/// silence, a cushion that the frames then keep topped up: the frames bring as much sound as the device
/// plays, so the cushion holds. After a stall the device plays silence until the next frame, whose long delta
/// brings enough sound to fill both blocks again, so one hitch costs one gap and no more.
/// </summary>
public sealed class BlockStreamFeeder
{
    readonly IBlockDevice _device;
    readonly AudioFrameQueue _queue;
    readonly float[] _block;

    public BlockStreamFeeder(IBlockDevice device, int queueBlocks = 3)
    {
        if (device.BlockFrames <= 0) throw new ArgumentException("a device block holds at least one frame", nameof(device));
        _device = device;
        _block = new float[device.BlockFrames * 2];
        _queue = new AudioFrameQueue(Math.Max(2, queueBlocks) * device.BlockFrames);
    }

    /// <summary>Frames waiting for the device.</summary>
    public int Queued => _queue.Count;

    /// <summary>Frames given up because the queue overflowed (the game ran ahead of the device).</summary>
    public long Dropped => _queue.DroppedFrames;

    /// <summary>Fills every free block with silence: call once before the device starts playing.</summary>
    public void Prime()
    {
        Array.Clear(_block);
        while (_device.HasFreeBlock) _device.WriteBlock(_block);
    }

    public void Submit(ReadOnlySpan<float> stereoFrames)
    {
        _queue.Enqueue(stereoFrames);
        Pump();
    }

    void Pump()
    {
        while (_device.HasFreeBlock && _queue.TryDequeue(_block)) _device.WriteBlock(_block);
    }

    public void Clear() => _queue.Clear();
}
