using System.Diagnostics;

namespace Hushwood.Runner;

/// <summary>
/// Times each frame the script lets run by the wall clock, from the moment it hands the frame over to the moment
/// it is asked for the next one, and keeps the longest since it was last read.
/// </summary>
sealed class FrameClock
{
    long _handedOver;
    long _handedOverFrame;

    /// <summary>The longest frame since the last <see cref="TakeLongest"/>, in milliseconds, and its number.</summary>
    public (double milliseconds, long frame) Longest { get; private set; }

    /// <summary>A frame begins now: <paramref name="frame"/> is the number it will have.</summary>
    public void FrameStarts(long frame)
    {
        _handedOver = Stopwatch.GetTimestamp();
        _handedOverFrame = frame;
    }

    /// <summary>The frame handed over last (if any) has ended.</summary>
    public void FrameEnded()
    {
        if (_handedOver == 0) return;
        double ms = Stopwatch.GetElapsedTime(_handedOver).TotalMilliseconds;
        _handedOver = 0;
        if (ms > Longest.milliseconds) Longest = (ms, _handedOverFrame);
    }

    public (double milliseconds, long frame) TakeLongest()
    {
        var longest = Longest;
        Longest = default;
        return longest;
    }
}
