/*
 * Tests the playback state of an audio source: volume, clip, one-shots, pause, pitch and its tie
 * to the owner's active state. Each test makes an AudioFixture, sets up a source and runs frames
 * of a sixtieth of a second, which move the sound clocks. Results are read from the source itself
 * or from the blocks the recorder kept. Times are mostly compared within a margin, because they
 * advance in whole frames.
 */
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Positive infinity reads 0, not 1, and NaN reads 0 too, so a plain clamp would not do: it
    /// would give 1 for the one and pass the other through.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Volume_is_kept_between_0_and_1(float written, float read)
    {
        var s = new AudioFixture().Source(null);
        s.Volume = written;
        Assert.Equal(read, s.Volume);
    }

    [Fact]
    public void A_fade_that_overshoots_reads_exactly_zero()
    {
        var s = new AudioFixture().Source(null);
        s.Volume = 0.1f;
        // Each pass takes off 0.015, so the seventh would go below zero; the volume must stop at 0
        // there and stay.
        for (int i = 0; i < 10; i++) s.Volume -= 0.3f * AudioFixture.Frame * 3;
        Assert.Equal(0f, s.Volume);
    }

    [Fact]
    public void A_sound_holder_plays_each_time_it_is_activated_and_stops_when_deactivated()
    {
        var f = new AudioFixture();
        var holder = f.Scene.CreateObject("laughHolder");
        // Switched off before the source is added, so that the SetActive(true) below is the first
        // activation and finds both the clip and PlayOnEnable already set.
        holder.SetActive(false);
        var s = holder.AddComponent<AudioSource>();
        s.Clip = AudioFixture.Steady(3f);
        s.PlayOnEnable = true;
        Assert.False(s.IsPlaying);

        holder.SetActive(true);
        Assert.True(s.IsPlaying);
        f.Run(1f);
        Assert.InRange(s.Time, 0.95f, 1.05f);

        holder.SetActive(false);
        Assert.False(s.IsPlaying);
        // An inactive source also leaves the audio system's list.
        Assert.Empty(f.Audio.Sources);

        holder.SetActive(true);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time); // every activation starts from the top
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_holder_and_its_one_shots()
    {
        var f = new AudioFixture();
        var room = f.Scene.CreateObject("room");
        var holder = f.Scene.CreateObject("holder", room);
        var s = holder.AddComponent<AudioSource>();
        s.Clip = AudioFixture.Steady(3f);
        s.Play();
        s.PlayOneShot(AudioFixture.Steady(3f));
        room.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotCount);
        f.Run(0.5f);
        // The room was switched off before the first frame ran, so not one block may carry sound.
        Assert.All(f.Recorder.Blocks.SelectMany(b => b), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Play_on_an_inactive_object_does_nothing()
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(1f));
        s.Owner.SetActive(false);
        // Both calls are ignored without an exception, and nothing is kept for a later activation
        // to count.
        s.Play();
        s.PlayOneShot(AudioFixture.Steady(1f));
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotCount);
    }

    /// <summary>
    /// After 1.2 s a looping 0.5 s clip has done two laps and stands at 0.2. One that ended reads
    /// time 0, not its length.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.2f)]
    public void A_clip_stops_at_its_end_unless_it_loops(bool loop, bool playingAfter, float timeAfter)
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(0.5f));
        s.Loop = loop;
        s.Play();
        f.Run(0.2f);
        Assert.True(s.IsPlaying);
        f.Run(1f); // 1.2 s in all, over two lengths of the clip
        Assert.Equal(playingAfter, s.IsPlaying);
        Assert.Equal(timeAfter, s.Time, 0.02f);
    }

    [Fact]
    public void Pause_holds_the_clip_and_its_one_shots_and_unpause_goes_on_from_there()
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(2f));
        s.Play();
        f.Run(0.5f);
        s.PlayOneShot(AudioFixture.Steady(0.3f));
        s.Pause();
        float at = s.Time;
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        f.Run(0.5f);
        // Exactly equal, with no margin: a paused clock must not move at all.
        Assert.Equal(at, s.Time);
        Assert.Equal(1, s.OneShotCount); // held too, not run out
        Assert.All(f.Recorder.Last, v => Assert.Equal(0f, v));
        s.UnPause();
        // This half second outlasts the one-shot's 0.3 s, so it has run out by the end while the
        // clip plays on.
        f.Run(0.5f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, at + 0.48f, at + 0.52f);
        Assert.Equal(0, s.OneShotCount);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_ends_on_its_own()
    {
        var f = new AudioFixture();
        // Both sounds have level 0.25, so together they should give just twice the level of one.
        var s = f.Source(AudioFixture.Steady(2f, 0.25f));
        s.Loop = true;
        s.Play();
        // A frame has to run before each reading, because LastLevels looks at the last recorded
        // block.
        f.Step();
        var (alone, _) = f.Recorder.LastLevels();
        s.PlayOneShot(AudioFixture.Steady(0.2f, 0.25f), 1f);
        f.Step();
        var (both, _) = f.Recorder.LastLevels();
        Assert.Equal(2 * alone, both, 3);
        f.Run(0.3f);
        Assert.Equal(0, s.OneShotCount);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Setting_another_clip_stops_the_one_that_played()
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(2f));
        s.Play();
        f.Run(0.3f);
        // Assigning a clip stops playback but doesn't start the new one; Play is needed, and it
        // begins at 0.
        s.Clip = AudioFixture.Steady(1f);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Sound_goes_on_when_the_time_scale_is_zero()
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(2f));
        s.Play();
        // Sound runs on real frame time, so stopping the game's clock doesn't hold it.
        f.Engine.Time.TimeScale = 0f;
        f.Run(0.5f);
        Assert.InRange(s.Time, 0.48f, 0.52f);
    }

    /// <summary>
    /// A 1 s clip lasts 1 / pitch seconds. The checks sit 0.05 s either side of that: at pitch 2 it
    /// still plays at 0.45 s and has ended by 0.55 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch, float seconds)
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(1f));
        s.Pitch = pitch;
        s.Play();
        f.Run(seconds - 0.05f);
        Assert.True(s.IsPlaying);
        f.Run(0.1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_clip_at_a_lower_rate_lasts_its_own_length()
    {
        var f = new AudioFixture();
        // Read at 44100 samples a second this clip would be over after 0.5 s, so still playing at
        // 0.95 s shows that its own rate is used.
        var s = f.Source(AudioFixture.Steady(1f, sampleRate: 22050));
        s.Play();
        f.Run(0.95f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.93f, 0.97f);
        f.Run(0.1f);
        Assert.False(s.IsPlaying);
    }
}
