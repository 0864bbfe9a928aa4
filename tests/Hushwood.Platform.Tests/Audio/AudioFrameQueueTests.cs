/*
 * Tests a fixed-size ring of stereo audio frames. Capacity and Count are in frames, while the
 * arrays hold two floats for each frame. Every test enqueues numbered frames and checks which of
 * them come out, and in what order.
 */
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

public class AudioFrameQueueTests
{
    /// <summary>
    /// Frame i is the pair (i, -i), so swapped channels or a shift by one float would show.
    /// </summary>
    static float[] Frames(int from, int count) =>
        Enumerable.Range(from, count).SelectMany(i => new[] { (float)i, -(float)i }).ToArray();

    [Fact]
    public void Frames_come_out_in_the_order_they_went_in_across_the_wrap()
    {
        var q = new AudioFrameQueue(5);
        var out3 = new float[6];
        q.Enqueue(Frames(0, 4));
        Assert.True(q.TryDequeue(out3));
        Assert.Equal(Frames(0, 3), out3);
        q.Enqueue(Frames(4, 4)); // wraps round the end of the ring
        // One frame was left and four came in, which fills the ring exactly without dropping any.
        Assert.Equal(5, q.Count);
        Assert.True(q.TryDequeue(out3));
        Assert.Equal(Frames(3, 3), out3);
        Assert.True(q.TryDequeue(new float[4]));
        Assert.Equal(0, q.Count);
    }

    [Fact]
    public void A_full_queue_drops_the_oldest_frames()
    {
        var q = new AudioFrameQueue(4);
        q.Enqueue(Frames(0, 3));
        // Six frames into room for four: 0 and 1 go, 2 to 5 stay.
        q.Enqueue(Frames(3, 3));
        var all = new float[8];
        Assert.True(q.TryDequeue(all));
        Assert.Equal(Frames(2, 4), all);
        Assert.Equal(2, q.DroppedFrames);

        q.Enqueue(Frames(10, 9)); // more than it can ever hold: the newest four stay
        Assert.True(q.TryDequeue(all));
        Assert.Equal(Frames(15, 4), all);
    }

    [Fact]
    public void Taking_more_than_is_queued_takes_nothing()
    {
        var q = new AudioFrameQueue(8);
        q.Enqueue(Frames(0, 2));
        // Six floats ask for three frames, but only two are queued.
        Assert.False(q.TryDequeue(new float[6]));
        Assert.Equal(2, q.Count);
    }
}
