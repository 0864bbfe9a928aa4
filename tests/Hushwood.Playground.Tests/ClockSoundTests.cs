/*
 * Checks the ticking clock by mixing the engine's sound without an audio device and measuring the
 * samples. Each scene test builds its own PlaygroundWorld and lets frames run before it reads the
 * sound, so source and listener have been updated. The last test needs no scene and examines the
 * generated clip itself.
 */
using Hushwood.Playground;
using Hushwood.Platform.Audio;

namespace Hushwood.Playground.Tests;

public class ClockSoundTests
{
    /// <summary>The loudness of each ear over a tenth of a second, after a first block lets the gains glide to where the listener now is.</summary>
    static (float left, float right) Loudness(AudioSystem audio)
    {
        var block = new float[2 * 4410];
        audio.Mix(block);
        audio.Mix(block);
        double l = 0, r = 0;
        for (int i = 0; i < block.Length; i += 2)
        {
            l += block[i] * block[i];
            r += block[i + 1] * block[i + 1];
        }
        // These are roots of summed squares, not divided by the sample count, so they compare only
        // between blocks of equal length.
        return ((float)Math.Sqrt(l), (float)Math.Sqrt(r));
    }

    [Fact]
    public void The_clock_is_heard_on_the_left_facing_into_the_hall_and_on_the_right_after_turning_round()
    {
        var w = new PlaygroundWorld();
        var audio = AudioSystem.Of(w.Engine)!;
        w.Run(0.2f);
        var (l1, r1) = Loudness(audio);
        Assert.True(l1 > 0.01f, "the clock is silent");
        Assert.True(l1 > 1.5f * r1, $"facing into the hall: left {l1}, right {r1}");

        var walker = w.Get<PlaygroundWalker>(PlaygroundNames.Player);
        w.Input.SetAxis("Horizontal", 1f);
        // turnSpeed is in degrees per second, so 180 / turnSpeed seconds make half a turn.
        w.Run(180f / walker.turnSpeed);
        w.Input.SetAxis("Horizontal", 0f);
        w.Frame();
        var (l2, r2) = Loudness(audio);
        Assert.True(r2 > 1.5f * l2, $"turned round: left {l2}, right {r2}");
    }

    [Fact]
    public void The_clock_loops_its_generated_tick_past_the_end_of_the_clip()
    {
        var w = new PlaygroundWorld();
        var clock = w.Get<AudioSource>(PlaygroundNames.Clock);
        Assert.True(clock.Loop);
        Assert.Equal(1f, clock.SpatialBlend);
        w.Run(clock.Clip!.Length * 1.5f);
        Assert.True(clock.IsPlaying);
        // After 1.5 lengths a looping clip stands near 0.5 of its length; the 0.75 limit proves it
        // wrapped.
        Assert.InRange(clock.Time, 0f, clock.Clip.Length * 0.75f);
    }

    [Fact]
    public void The_tick_clip_joins_its_end_to_its_start_without_a_jump_and_comes_out_the_same_for_a_seed()
    {
        var clip = PlaygroundSounds.ClockTicking(3);
        var s = clip.Samples;
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= 0.02f, $"the loop jumps by {seam}");
        Assert.Equal(clip.Samples.ToArray(), PlaygroundSounds.ClockTicking(3).Samples.ToArray());
    }
}
