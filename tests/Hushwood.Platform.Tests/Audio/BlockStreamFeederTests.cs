/*
 * Simulates a game feeding mixed sound, frame by frame, to a device that plays fixed-size blocks,
 * and checks for gaps, dropped sound and lag. Run primes a BlockStreamFeeder on a TwoBlockDevice,
 * then repeats the same order: the device plays the frame's time, then the game submits the sound
 * mixed for it. The feeder moves sound into the device through HasFreeBlock and WriteBlock. Tests
 * read the device's Gaps, the feeder's Dropped and the worst delay that Run measured.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Tests.Audio;

public class BlockStreamFeederTests
{
    /// <summary>
    /// A device like the window's: two blocks played in turn at 44.1 kHz; a block it reaches unfilled plays as
    /// silence (a gap); refilling when both are free starts again from the first block.
    /// </summary>
    sealed class TwoBlockDevice(int blockFrames) : IBlockDevice
    {
        /// <summary>
        /// WriteBlock sets a flag and Play clears it on leaving that block, so the two flags are
        /// the whole state of what is still to be heard.
        /// </summary>
        readonly bool[] _filled = new bool[2];
        int _current;
        double _intoBlock;

        public int BlockFrames => blockFrames;
        public bool HasFreeBlock => !_filled[0] || !_filled[1];
        public int Gaps { get; private set; }
        /// <summary>
        /// Takes off what has been played of the current block: with both of 2048 filled and 500.7
        /// frames played, 4096 - 500 = 3596.
        /// </summary>
        public int Buffered => (_filled[0] ? blockFrames : 0) + (_filled[1] ? blockFrames : 0) - (int)_intoBlock;

        public void WriteBlock(ReadOnlySpan<float> stereoFrames)
        {
            Assert.Equal(blockFrames * 2, stereoFrames.Length);
            if (!_filled[0] && !_filled[1]) { _current = 0; _intoBlock = 0; _filled[0] = true; return; }
            // Reached with at least one block filled, so the free one is whichever is not block 0.
            // The caller must check HasFreeBlock first: with both full, this changes nothing and
            // the sound is lost.
            _filled[_filled[0] ? 1 : 0] = true;
        }

        public void Play(double seconds)
        {
            _intoBlock += seconds * AudioSystem.SampleRate;
            while (_intoBlock >= blockFrames)
            {
                _intoBlock -= blockFrames;
                _filled[_current] = false;
                _current ^= 1;
                // Counted at each block boundary, so one long stall can add several gaps.
                if (!_filled[_current]) Gaps++;
            }
        }
    }

    /// <summary>Runs the game's frames against the device; returns the device and the longest delay from mix to ear seen.</summary>
    static (TwoBlockDevice device, BlockStreamFeeder feeder, float worstDelay) Run(float fps, float jitter, float seconds,
        Func<double, float>? frameAt = null, float deviceSpeed = 1f)
    {
        var device = new TwoBlockDevice(2048);
        var feeder = new BlockStreamFeeder(device);
        feeder.Prime();
        var random = new GameRandom(9);
        double carry = 0, t = 0;
        float worst = 0;
        while (t < seconds)
        {
            float dt = frameAt?.Invoke(t) ?? 1f / fps * (1f + jitter * random.Range(-1f, 1f));
            t += dt;
            // The device plays the whole of dt, while the mix below is capped at MaxFrameDelta. A
            // frame longer than the cap therefore uses up more sound than it brings.
            device.Play(dt * deviceSpeed);
            carry += Math.Min(dt, Engine.MaxFrameDelta) * (double)AudioSystem.SampleRate;
            int frames = (int)carry;
            // Keeps the fraction of a frame for the next turn. At 144 fps a turn is worth 306.25
            // frames, and losing the quarter would slowly starve the device.
            carry -= frames;
            feeder.Submit(new float[frames * 2]);
            worst = Math.Max(worst, (feeder.Queued + device.Buffered) / (float)AudioSystem.SampleRate);
        }
        return (device, feeder, worst);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(30f, 0.3f)]
    [InlineData(60f, 0.3f)]
    [InlineData(144f, 0f)]
    [InlineData(144f, 0.5f)]
    public void A_steady_game_keeps_the_device_fed_without_gaps(float fps, float jitter)
    {
        var (device, feeder, worstDelay) = Run(fps, jitter, seconds: 20f);
        Assert.Equal(0, device.Gaps);
        Assert.Equal(0, feeder.Dropped);
        // The device's two blocks hold 4096 frames, about 0.093 s, so the limit leaves roughly
        // 0.107 s for the feeder's queue.
        Assert.True(worstDelay < 0.2f, $"sound lagged {worstDelay:0.000} s behind the game");
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(1.5f)]
    public void After_a_stall_the_sound_gaps_once_and_then_runs_clean(float stall)
    {
        // a scene load holds one frame at three seconds
        Func<double, float> frames = t => t is > 3.0 and < 3.02 ? stall : 1f / 60f;
        var (shortRun, _, _) = Run(60f, 0f, seconds: 5f, frameAt: frames);
        var (longRun, _, worstDelay) = Run(60f, 0f, seconds: 30f, frameAt: frames);
        Assert.True(shortRun.Gaps >= 1);
        Assert.Equal(shortRun.Gaps, longRun.Gaps); // twenty-five more seconds add no gap
        Assert.True(worstDelay < 0.2f, $"sound lagged {worstDelay:0.000} s behind the game");
    }

    [Fact]
    public void A_game_clock_running_ahead_of_the_device_drops_sound_instead_of_lagging()
    {
        // At 0.98 speed the device falls behind by 882 frames a second, about 1.2 s of sound over
        // the minute. The delay stays under its limit only if the feeder throws the surplus away.
        var (device, feeder, worstDelay) = Run(60f, 0f, seconds: 60f, deviceSpeed: 0.98f);
        Assert.True(feeder.Dropped > 0);
        Assert.True(worstDelay < 0.25f, $"sound lagged {worstDelay:0.000} s behind the game");
        Assert.Equal(0, device.Gaps);
    }
}
