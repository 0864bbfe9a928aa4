/*
 * Tests that sounds keep time when nothing can be heard. One test runs a silent and a recorded
 * engine side by side and compares them frame by frame; the other offers a backend that fails to
 * open. In both, the audio system must end up with a SilentAudioBackend and submit no audio.
 */
using System.Numerics;
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

public class BackendTests
{
    /// <summary>
    /// Refuses in both ways, as unavailable and by failing to open, and counts the blocks it is
    /// handed all the same.
    /// </summary>
    sealed class NoDevice : IAudioBackend
    {
        public string Name => "broken";
        public bool IsAvailable => false;
        public bool Open(int sampleRate) => false;
        public int Submitted;
        public void Submit(ReadOnlySpan<float> stereoFrames) => Submitted++;
        public void Dispose() { }
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_and_sounds_still_keep_time()
    {
        var silent = new AudioFixture(record: false);
        var heard = new AudioFixture();
        foreach (var f in new[] { silent, heard })
        {
            // At pitch 1.1 the 0.7 s clip lasts about 0.64 s.
            var s = f.Source(AudioFixture.Steady(0.7f), new Vector3(1, 0, 1), spatialBlend: 1f);
            s.Pitch = 1.1f;
            s.Play();
            s.PlayOneShot(AudioFixture.Steady(0.4f));
            AudioSystem.PlayClipAtPoint(f.Scene, AudioFixture.Steady(0.5f), Vector3.One);
        }
        var backend = Assert.IsType<SilentAudioBackend>(silent.Audio.Backend);
        Assert.False(backend.IsAvailable);

        // 45 frames make 0.75 s, long enough for the clip, the one-shot and the point sound all to
        // end while being compared.
        for (int i = 0; i < 45; i++)
        {
            silent.Step();
            heard.Step();
            var a = silent.Audio.Sources[0];
            var b = heard.Audio.Sources[0];
            Assert.Equal(b.IsPlaying, a.IsPlaying);
            // Exact equality holds only if both engines advance the clock by the same steps,
            // whatever the backend.
            Assert.Equal(b.Time, a.Time);
            Assert.Equal(b.OneShotCount, a.OneShotCount);
            Assert.Equal(heard.Audio.PointSoundCount, silent.Audio.PointSoundCount);
        }
        Assert.False(silent.Audio.Sources[0].IsPlaying); // the 0.64 s clip ended within the three quarters of a second
        Assert.Equal(0, backend.FramesSubmitted);
    }

    [Fact]
    public void A_backend_that_does_not_open_is_replaced_by_silence()
    {
        var f = new AudioFixture(record: false);
        var broken = new NoDevice();
        f.Audio.UseBackend(broken);
        Assert.IsType<SilentAudioBackend>(f.Audio.Backend);
        f.Source(AudioFixture.Steady(1f)).Play();
        f.Run(0.2f);
        // The sound was played after the swap, so any block reaching the refused backend would be
        // counted here.
        Assert.Equal(0, broken.Submitted);
    }
}
