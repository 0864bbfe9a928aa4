/*
 * Checks where the listener hears from and how its pause and volume act on the whole mix. Each
 * test builds its own AudioFixture, changes cameras, sources or the listener, then advances with
 * Step or Run before reading results. That order matters, because the listener takes its place
 * from the camera during a frame. The mixed output is read back through the fixture's Recorder.
 */
using System.Numerics;
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

public class ListenerTests
{
    [Fact]
    public void The_listener_follows_whichever_camera_draws_the_window()
    {
        var f = new AudioFixture();
        var main = f.Camera("Main Camera", new Vector3(1, 1.6f, 2));
        f.Step();
        Assert.Same(main, f.Audio.Listener.Following);
        Assert.Equal(new Vector3(1, 1.6f, 2), f.Audio.Listener.Position);

        // the player lies down: the bed camera takes over and the player's camera goes dark
        var bed = f.Camera("bedCamera", new Vector3(-4, 0.5f, 7), yawDegrees: 90);
        // With the first camera's owner inactive, the new camera is the one left to follow.
        main.Owner.SetActive(false);
        f.Step();
        Assert.Same(bed, f.Audio.Listener.Following);
        Assert.Equal(new Vector3(-4, 0.5f, 7), f.Audio.Listener.Position);
        Assert.Equal(0f, f.Audio.Listener.Right.X, 4);
        Assert.Equal(-1f, f.Audio.Listener.Right.Z, 4); // turned to face +X, the right ear points to -Z

        // the camera moves during the frame: the ears are where it ended up
        bed.Transform.Position = new Vector3(0, 2, 0);
        f.Step();
        Assert.Equal(new Vector3(0, 2, 0), f.Audio.Listener.Position);
    }

    /// <summary>
    /// Following becomes null while Position keeps its last value, so the sound does not jump when
    /// the camera goes.
    /// </summary>
    [Fact]
    public void With_no_camera_the_listener_stays_where_it_was()
    {
        var f = new AudioFixture();
        var cam = f.Camera("cam", new Vector3(3, 0, 0));
        f.Step();
        cam.Owner.SetActive(false);
        f.Step();
        Assert.Null(f.Audio.Listener.Following);
        Assert.Equal(new Vector3(3, 0, 0), f.Audio.Listener.Position);
    }

    [Fact]
    public void Listener_pause_holds_every_sound_and_silences_the_mix()
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(3f));
        s.Play();
        AudioSystem.PlayClipAtPoint(f.Scene, AudioFixture.Steady(3f), Vector3.Zero);
        f.Run(0.5f);
        // The source's place in its clip just before the pause, against which both later checks
        // are made.
        float at = s.Time;

        f.Audio.Listener.Paused = true;
        f.Run(1f);
        // Compared exactly: a second of paused frames must not move the source by even one sample.
        Assert.Equal(at, s.Time);
        Assert.True(s.IsPlaying); // paused by the listener, not stopped
        Assert.All(f.Recorder.Last, v => Assert.Equal(0f, v));

        f.Audio.Listener.Paused = false;
        f.Run(0.5f);
        // Half a second on from the held place, with 0.02 s to spare for frames and samples not
        // dividing evenly. Had the clip run on through the pause, it would be near at + 1.5.
        Assert.InRange(s.Time, at + 0.48f, at + 0.52f);
        Assert.Equal(1, f.Audio.PointSoundCount);
    }

    /// <summary>
    /// Written values are held to 0..1 when they reach the mix: 3 acts as 1 and -1 as 0. The
    /// source's 0.4 leaves headroom, so an unheld 3 would show as a louder mix rather than pass as
    /// 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void Listener_volume_is_the_master_level(float written, float ratio)
    {
        var f = new AudioFixture();
        var s = f.Source(AudioFixture.Steady(2f, 0.4f));
        s.Loop = true;
        s.Play();
        f.Audio.Listener.Volume = written;
        f.Step();
        var (l, r) = f.Recorder.LastLevels();
        Assert.Equal(0.4f * ratio, l, 4);
        Assert.Equal(0.4f * ratio, r, 4);
    }

    /// <summary>
    /// Loading another scene must not reset either setting, so a scene that wants other values has
    /// to write them itself.
    /// </summary>
    [Fact]
    public void Pause_and_volume_belong_to_the_engine_not_the_scene()
    {
        var f = new AudioFixture();
        f.Engine.Scenes.Register("Menu", _ => { });
        f.Audio.Listener.Paused = true;
        f.Audio.Listener.Volume = 0.3f;
        f.Engine.Scenes.LoadNow("Menu");
        Assert.True(f.Audio.Listener.Paused);
        Assert.Equal(0.3f, f.Audio.Listener.Volume);
    }
}
