/*
 * Checks the mixed samples themselves: side, distance, summing, range, repeatability and block
 * length, and then the player's volumes for music and effects. Tests place sources around a camera
 * at the origin where direction matters, run frames through AudioFixture and read the left and
 * right levels of the last recorded block. The roll-off test calls Spatializer.Attenuation
 * directly instead. Expected levels come from the amplitude given to AudioFixture.Steady, which is
 * 0.5 where none is given.
 */
using System.Numerics;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Audio;

public class MixTests
{
    [Theory]
    [InlineData(0f, 3f, 0f, true)]     // listener faces +Z: +X is to its right
    [InlineData(0f, -3f, 0f, false)]
    [InlineData(180f, 3f, 0f, false)]  // turned round, the same point is on its left
    [InlineData(90f, 0f, -3f, true)]   // facing +X, the right ear points to -Z
    [InlineData(-90f, 0f, -3f, false)]
    public void A_source_on_the_listeners_right_is_louder_on_the_right(float listenerYaw, float x, float z, bool rightLouder)
    {
        var f = new AudioFixture();
        f.Camera("cam", Vector3.Zero, listenerYaw);
        var s = f.Source(AudioFixture.Steady(1f), new Vector3(x, 0, z), spatialBlend: 1f);
        // The source is 3 away, inside the 5 of full volume, so any difference between the ears
        // comes from direction.
        s.MinDistance = 5f; // keep distance out of it
        s.Play();
        f.Step();
        var (l, r) = f.Recorder.LastLevels();
        // Asks for a factor of two rather than a bare difference, so a faint lean to the right
        // side does not pass.
        Assert.True(rightLouder ? r > 2 * l : l > 2 * r, $"left {l}, right {r}");
    }

    [Fact]
    public void A_source_straight_ahead_or_without_spatial_blend_is_even_in_both_ears()
    {
        var f = new AudioFixture();
        f.Camera("cam", Vector3.Zero);
        var ahead = f.Source(AudioFixture.Steady(1f, 0.2f), new Vector3(0, 0, 0.5f), spatialBlend: 1f);
        var flat = f.Source(AudioFixture.Steady(1f, 0.2f), new Vector3(50, 0, 0), spatialBlend: 0f);
        ahead.Play();
        flat.Play();
        f.Step();
        var (l, r) = f.Recorder.LastLevels();
        // The two sources add: 0.2 + 0.2 = 0.4 in each ear.
        Assert.Equal(0.4f, l, 4); // both at full level: the flat one ignores distance and side
        Assert.Equal(0.4f, r, 4);
    }

    /// <summary>
    /// Gain is min distance over distance once past the minimum: 2 / 8 = 0.25. At 20 that rule
    /// alone would give 0.1, so the expected 0 shows that the maximum cuts the sound off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]      // at min distance: full
    [InlineData(4f, 0.5f)]    // double the min distance: half
    [InlineData(8f, 0.25f)]
    [InlineData(20f, 0f)]     // past max distance: silent
    public void Loudness_falls_off_with_distance(float distance, float gain)
    {
        var f = new AudioFixture();
        f.Camera("cam", Vector3.Zero);
        var s = f.Source(AudioFixture.Steady(1f), new Vector3(0, 0, distance), spatialBlend: 1f);
        s.MinDistance = 2f;
        s.MaxDistance = 20f;
        s.Play();
        f.Step();
        Assert.Equal(0.5f * gain, f.Recorder.LastLevels().left, 4);
    }

    [Fact]
    public void Roll_off_never_rises_with_distance_and_reaches_silence_at_max()
    {
        float last = 1f;
        for (float d = 0; d <= 30f; d += 0.05f)
        {
            float g = Spatializer.Attenuation(d, 1f, 25f);
            // Each gain becomes the upper limit for the next, which proves the curve never rises
            // at these steps. Starting from 1 also keeps the gain from exceeding full level.
            Assert.InRange(g, 0f, last);
            last = g;
        }
        Assert.Equal(0f, Spatializer.Attenuation(25f, 1f, 25f));
        Assert.True(Spatializer.Attenuation(24f, 1f, 25f) > 0f);
    }

    /// <summary>
    /// Builds two separate engines and runs the same script in both, moving volume, pitch, camera,
    /// one-shots, point sounds and frame length. The samples are compared exactly, so anything in
    /// the mix that depends on the clock or on leftover state would show.
    /// </summary>
    [Fact]
    public void The_same_sounds_mix_to_the_same_samples()
    {
        float[] RunOnce()
        {
            var f = new AudioFixture();
            var cam = f.Camera("cam", Vector3.Zero, 30f);
            var hum = f.Source(Tone(110f, 2f), new Vector3(2, 0, 3), spatialBlend: 0.8f);
            hum.Loop = true;
            hum.Pitch = 1.3f;
            hum.Play();
            for (int i = 0; i < 40; i++)
            {
                hum.Volume = 0.5f + 0.5f * MathF.Sin(i * 0.3f);
                cam.Transform.Rotation = Rotations.Euler(0, i * 4f, 0);
                if (i == 10) hum.PlayOneShot(Tone(440f, 0.3f), 0.7f);
                if (i == 20) AudioSystem.PlayClipAtPoint(f.Scene, Tone(220f, 0.5f), new Vector3(-3, 0, 1));
                f.Engine.Frame(i % 3 == 0 ? 1f / 30f : 1f / 144f);
            }
            return f.Recorder.Blocks.SelectMany(b => b).ToArray();
        }

        var a = RunOnce();
        var b = RunOnce();
        // Guards the comparison below, which two silent mixes would also pass.
        Assert.Contains(a, v => v != 0f);
        Assert.Equal(a, b);
    }

    [Fact]
    public void The_mix_keeps_samples_in_range_when_many_sounds_add_up()
    {
        var f = new AudioFixture();
        // Six sources at 0.9 add up to 5.4, which must come out as exactly 1.
        for (int i = 0; i < 6; i++) f.Source(AudioFixture.Steady(1f, 0.9f)).Play();
        f.Step();
        Assert.All(f.Recorder.Last, v => Assert.Equal(1f, v));
    }

    [Fact]
    public void Frames_of_real_time_add_up_to_the_sample_rate()
    {
        var f = new AudioFixture();
        for (int i = 0; i < 144; i++) f.Engine.Frame(1f / 144f);
        // A frame of 1/144 s is worth 306.25 sample frames, so fractions must carry over to reach
        // 44100. One less is allowed for rounding. Lengths are halved because a block holds a left
        // and a right sample per frame.
        Assert.InRange(f.Recorder.Blocks.Sum(b => b.Length / 2), AudioSystem.SampleRate - 1, AudioSystem.SampleRate);
    }

    static AudioClip Tone(float hz, float seconds)
    {
        // The clip's samples are laid out at 44100 a second, which is the rate the frequency is
        // worked out for.
        var s = new float[(int)(seconds * 44100)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / 44100f);
        return new AudioClip($"tone{hz}", s);
    }
}

/// <summary>
/// Checks that a sound's level is its amplitude times the master volume times its own channel's
/// volume. One source is heard at a time, first on the music channel and then on a source's default
/// channel.
/// </summary>
public class ChannelVolumeTests
{
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0.5f)]   // music down: only the effect is heard
    [InlineData(1f, 1f, 0f, 0.5f, 0f)]   // effects down: only the music
    [InlineData(0.5f, 1f, 1f, 0.25f, 0.25f)]
    public void The_players_volumes_scale_music_and_effects_apart(float master, float music, float effects, float musicLevel, float effectLevel)
    {
        var f = new AudioFixture();
        f.Camera("cam", System.Numerics.Vector3.Zero);
        var tune = f.Source(AudioFixture.Steady(1f, 0.5f), System.Numerics.Vector3.Zero, spatialBlend: 0f);
        tune.Channel = AudioChannel.Music;
        tune.Play();
        var audio = f.Engine.GetSystem<AudioSystem>()!;
        audio.MasterVolume = master;
        audio.MusicVolume = music;
        audio.EffectsVolume = effects;
        f.Step();
        Assert.Equal(musicLevel, f.Recorder.LastLevels().left, 3);
        // Stopped before the effect plays, or the next level would be the sum of both.
        tune.Stop();
        var step = f.Source(AudioFixture.Steady(1f, 0.5f), System.Numerics.Vector3.Zero, spatialBlend: 0f);
        step.Play();
        f.Step();
        Assert.Equal(effectLevel, f.Recorder.LastLevels().left, 3);
        // the game's own listener volume, which scenes reset, leaves the player's choice alone
        audio.Listener.Volume = 1f;
        Assert.Equal(master, audio.MasterVolume);
    }
}
