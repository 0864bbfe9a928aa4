namespace Hushwood.Platform.Audio;

/// <summary>
/// A first-in first-out ring of interleaved stereo frames between the once-a-frame mix and a device that takes
/// sound in fixed blocks. Used from the main thread only. When the mix runs ahead of the device for long, the
/// oldest frames give way so the delay between a footstep and its sound cannot creep up.
/// </summary>
public sealed class AudioFrameQueue
{
    readonly float[] _ring;
    int _head;   // first queued frame
    int _count;  // frames queued

    public AudioFrameQueue(int capacityFrames)
    {
        if (capacityFrames <= 0) throw new ArgumentOutOfRangeException(nameof(capacityFrames), "a queue holds at least one frame");
        CapacityFrames = capacityFrames;
        _ring = new float[capacityFrames * 2];
    }

    public int CapacityFrames { get; }
    public int Count => _count;

    /// <summary>Frames dropped so far because the queue was full.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Adds frames at the back; what does not fit pushes the oldest frames out.</summary>
    public void Enqueue(ReadOnlySpan<float> stereoFrames)
    {
        int frames = stereoFrames.Length / 2;
        if (frames > CapacityFrames)
        {
            DroppedFrames += frames - CapacityFrames;
            stereoFrames = stereoFrames[((frames - CapacityFrames) * 2)..];
            frames = CapacityFrames;
        }
        int overflow = _count + frames - CapacityFrames;
        if (overflow > 0) Skip(overflow);
        int tail = (_head + _count) % CapacityFrames;
        int first = Math.Min(frames, CapacityFrames - tail);
        stereoFrames[..(first * 2)].CopyTo(_ring.AsSpan(tail * 2));
        stereoFrames[(first * 2)..(frames * 2)].CopyTo(_ring);
        _count += frames;
    }

    /// <summary>Takes <c>destination.Length / 2</c> frames from the front; false (and nothing taken) when fewer are queued.</summary>
    public bool TryDequeue(Span<float> destination)
    {
        int frames = destination.Length / 2;
        if (frames > _count) return false;
        int first = Math.Min(frames, CapacityFrames - _head);
        _ring.AsSpan(_head * 2, first * 2).CopyTo(destination);
        _ring.AsSpan(0, (frames - first) * 2).CopyTo(destination[(first * 2)..]);
        _head = (_head + frames) % CapacityFrames;
        _count -= frames;
        return true;
    }

    /// <summary>Throws away the oldest frames (the device fell behind the game).</summary>
    public void Skip(int frames)
    {
        frames = Math.Clamp(frames, 0, _count);
        _head = (_head + frames) % CapacityFrames;
        _count -= frames;
        DroppedFrames += frames;
    }

    public void Clear()
    {
        _head = 0;
        _count = 0;
    }
}
