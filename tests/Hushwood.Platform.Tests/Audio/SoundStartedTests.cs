/*
 * Listens to the audio system's Started event and compares what it reports with the calls made.
 * Each test adds its handler before anything plays, because a start is told when it happens and is
 * not kept for later listeners. One test covers the three ways to start a clip, and the other
 * covers calls that must stay quiet.
 */
using System.Numerics;
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

/// <summary>Every start of a clip is told once, with where it sounds from, whichever way it was started.</summary>
public class SoundStartedTests
{
    [Fact]
    public void A_play_a_one_shot_and_a_sound_at_a_point_are_each_told_once_with_their_place()
    {
        var f = new AudioFixture();
        var heard = new List<SoundStart>();
        // Collects the events in order, which the checks below rely on.
        f.Audio.Started += heard.Add;
        var clip = AudioFixture.Steady(0.5f);
        var bell = new AudioClip("bell", new float[100]);
        var spatial = f.Source(clip, new Vector3(3, 0, 1), spatialBlend: 1f, name: "spatial");
        var flat = f.Source(clip, new Vector3(-5, 0, 0), name: "flat");
        f.Step();

        spatial.Play();
        flat.PlayOneShot(bell);
        f.Audio.PlayAtPoint(bell, new Vector3(0, 2, 9));
        f.Run(0.2f); // playing on is not starting again

        // Assert.Collection needs exactly three entries in this order, so a repeated or missing
        // event fails as well. A source without spatial blend still reports its object's position
        // but has Positioned false. A sound at a point has no source, so Source is null.
        Assert.Collection(heard,
            s => Assert.Equal((clip, new Vector3(3, 0, 1), true, spatial), (s.Clip, s.Position, s.Positioned, s.Source)),
            s => Assert.Equal((bell, new Vector3(-5, 0, 0), false, flat), (s.Clip, s.Position, s.Positioned, s.Source)),
            s => Assert.Equal((bell, new Vector3(0, 2, 9), true, (AudioSource?)null), (s.Clip, s.Position, s.Positioned, s.Source)));
    }

    /// <summary>
    /// Covers two reasons for not starting: the source's owner is inactive, or there is no clip.
    /// Neither may throw, and a null clip is accepted by Play, PlayOneShot and PlayAtPoint alike.
    /// </summary>
    [Fact]
    public void What_does_not_start_is_not_told()
    {
        var f = new AudioFixture();
        var heard = new List<SoundStart>();
        f.Audio.Started += heard.Add;
        var asleep = f.Source(AudioFixture.Steady(0.5f), name: "asleep");
        var empty = f.Source(null, name: "empty");
        f.Step();
        asleep.Owner.SetActive(false);

        asleep.Play();
        asleep.PlayOneShot(AudioFixture.Steady(0.1f));
        empty.Play();
        empty.PlayOneShot(null);
        f.Audio.PlayAtPoint(null, Vector3.Zero);

        Assert.Empty(heard);
    }
}
