/*
 * Checks that a sound started at a point belongs to the audio system and not to the object or
 * scene that asked for it, and that it fades with distance. The tests start it with
 * AudioSystem.PlayClipAtPoint, run frames, then read PointSoundCount and the recorded levels.
 */
using System.Numerics;
using Hushwood.Platform.Audio;

namespace Hushwood.Platform.Tests.Audio;

public class PointSoundTests
{
    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("scene loaded")]
    public void A_sound_played_at_a_point_outlives_whoever_asked_for_it(string whatHappens)
    {
        var f = new AudioFixture();
        f.Engine.Scenes.Register("EndScene", _ => { });
        var requester = f.Scene.CreateObject("soundEffects");
        AudioSystem.PlayClipAtPoint(requester.Scene, AudioFixture.Steady(1f), new Vector3(0, 0, 2), 1f);
        switch (whatHappens)
        {
            case "destroyed": f.Scene.Destroy(requester); break;
            case "deactivated": requester.SetActive(false); break;
            // Stands for "scene loaded": the scene that the sound was started through is replaced
            // while it plays.
            default: f.Engine.Scenes.LoadNow("EndScene"); break;
        }
        // The clip lasts 1 s. At 0.9 s it must still be counted and heard, and at 1.1 s it must
        // have been removed without anyone stopping it.
        f.Run(0.9f);
        Assert.Equal(1, f.Audio.PointSoundCount);
        Assert.True(f.Recorder.LastLevels().left > 0.1f);
        f.Run(0.2f);
        Assert.Equal(0, f.Audio.PointSoundCount);
        Assert.All(f.Recorder.Last, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_point_sound_fades_with_distance()
    {
        var f = new AudioFixture();
        AudioSystem.PlayClipAtPoint(f.Scene, AudioFixture.Steady(1f), new Vector3(0, 0, 4), 1f);
        f.Step();
        var (l, r) = f.Recorder.LastLevels();
        Assert.Equal(0.5f / 4f, l, 3); // straight ahead, four times the full-volume distance
        Assert.Equal(l, r, 5);
    }
}
