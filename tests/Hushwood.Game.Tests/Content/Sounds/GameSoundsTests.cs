/*
 * Checks the generated sound catalogue: the form and level of each clip, how clips are made and
 * kept, the seams and colour of the loops, and the rig that hands clips to the sound players. Most
 * tests read one catalogue shared through the class fixture, so a clip is generated once and
 * reused by later tests. Tests that count made clips or need a second take build a catalogue of
 * their own, because the shared one may already hold any sound.
 */
using System.Reflection;
using Hushwood.Game.Audio;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Tests.Audio;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Content.Sounds;

/// <summary>One catalogue made once for the tests that read every sound.</summary>
public sealed class SharedCatalogue
{
    public GameSounds Sounds { get; } = new();
}

public class GameSoundsTests(SharedCatalogue shared) : IClassFixture<SharedCatalogue>
{
    /// <summary>
    /// Member data is static and cannot reach the fixture, so the names come from a catalogue of
    /// its own; building one makes no clips.
    /// </summary>
    public static TheoryData<string> Names() => new(new GameSounds().Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_a_short_finite_mono_clip_at_a_healthy_level_ending_in_silence_and_the_same_each_time_it_is_made(string name)
    {
        var clip = shared.Sounds[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(AudioSystem.SampleRate, clip.SampleRate);
        bool loop = shared.Sounds.IsLoop(name);
        // Loops may last up to 30 s, one-shots only 5 s.
        Assert.InRange(clip.Length, 0.1f, loop ? 30f : 5f);
        var samples = clip.Samples.ToArray();
        Assert.All(samples, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 1f);
        if (!loop) Assert.True(MathF.Abs(samples[^1]) < 1e-3f, "a one-shot that stops short of silence clicks");
        // A second catalogue generates the sound again, and the samples must match exactly, so a
        // recipe may not draw on unseeded randomness or on what was made before it.
        Assert.Equal(samples, new GameSounds().MakeAfresh(name).Samples.ToArray());
    }

    [Fact]
    public void No_two_sounds_are_the_same()
    {
        var sounds = shared.Sounds;
        var clips = sounds.Names.Select(n => sounds[n]).ToList();
        // Starting k after i compares each pair once and never a clip with itself.
        for (int i = 0; i < clips.Count; i++)
            for (int k = i + 1; k < clips.Count; k++)
                Assert.False(clips[i].Samples.SequenceEqual(clips[k].Samples), $"{clips[i].Name} and {clips[k].Name} are one sound");
    }

    [Fact]
    public void A_sound_is_made_only_when_first_asked_for_and_then_kept()
    {
        var sounds = new GameSounds();
        Assert.Equal(0, sounds.MadeCount);
        var shot = sounds[SoundNames.GunShot];
        Assert.Equal(1, sounds.MadeCount);
        Assert.Same(shot, sounds[SoundNames.GunShot]);
        Assert.Equal(1, sounds.MadeCount);
    }

    [Fact]
    public void An_unknown_sound_is_refused_by_name()
    {
        var sounds = new GameSounds();
        // The indexer throws for an unknown name, while TryGet below answers false.
        var e = Assert.Throws<ArgumentException>(() => sounds["pcaught"]);
        Assert.Contains("\"pcaught\"", e.Message);
        Assert.False(sounds.TryGet("footstepConcrete9", out _));
    }

    [Theory]
    [InlineData(FootstepFloor.Concrete, "footstepConcrete")]
    [InlineData(FootstepFloor.Wood, "footstepWood")]
    [InlineData(FootstepFloor.Water, "footstepWater")]
    [InlineData(FootstepFloor.Gravel, "footstepGrus")]
    [InlineData(FootstepFloor.Carpet, "footstepMatta")]
    [InlineData(FootstepFloor.ConcreteSticky, "footstepConcreteSticky")]
    public void Each_floor_has_several_different_short_steps(FootstepFloor floor, string set)
    {
        var steps = shared.Sounds.Footsteps(floor);
        Assert.True(steps.Length >= 3);
        for (int i = 0; i < steps.Length; i++)
        {
            // Steps are numbered from zero without gaps, so the first wooden one is footstepWood0.
            Assert.Equal(set + i, steps[i].Name);
            Assert.InRange(steps[i].Length, 0.2f, 0.7f);
            for (int k = i + 1; k < steps.Length; k++) Assert.NotEqual(steps[i].Samples.ToArray(), steps[k].Samples.ToArray());
        }
    }

    [Theory]
    [InlineData(SoundNames.Ambience)]
    [InlineData(SoundNames.AmbienceOutside)]
    [InlineData(SoundNames.AmbienceRoof)]
    [InlineData(SoundNames.AmbienceSewer)]
    [InlineData(SoundNames.AmbienceAttic)]
    [InlineData(SoundHolderNames.Music)]
    [InlineData(SoundHolderNames.MusicNightmare)]
    public void A_loop_runs_on_without_a_click_at_the_seam(string name)
    {
        Assert.True(shared.Sounds.IsLoop(name));
        var s = shared.Sounds[name].Samples;
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // the jump from the last sample back to the first is no bigger than the signal's own ordinary steps
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.99)], "the loop jumps at its seam");
    }

    [Theory]
    // the share of the loop's power below 250 Hz, and how far its sharpest click stands out of its steady hiss
    [InlineData(SoundNames.AmbienceOutside, 0.3f, 0.7f, 0f, 9f)]    // wind: broad, steady
    [InlineData(SoundNames.AmbienceRoof, 0.3f, 0.7f, 0f, 9f)]       // stronger wind, just as steady
    [InlineData(SoundNames.AmbienceAttic, 0.85f, 1f, 0f, 1000f)]    // a low hum under everything
    [InlineData(SoundNames.AmbienceSewer, 0.4f, 0.85f, 12f, 1000f)] // drops that stand out of the flow
    public void Each_places_ambience_has_the_colour_of_its_place(string name, float lowFrom, float lowTo, float clickFrom, float clickTo)
    {
        var clip = shared.Sounds[name];
        // Coefficient of a one-pole low-pass with its corner at 250 Hz, worked out from the clip's
        // own rate; at 44,100 Hz it would be about 0.035.
        float a = 1f - MathF.Exp(-2 * MathF.PI * 250f / clip.SampleRate);
        double total = 0, low = 0, lp = 0, previous = 0, steps = 0, sharpest = 0;
        foreach (var v in clip.Samples)
        {
            // The filter moves a fraction of the way to each sample, so slow swings pass into lp
            // and fast ones mostly cancel out.
            lp += a * (v - lp);
            total += v * v;
            low += lp * lp;
            // The step between neighbouring samples stresses high frequencies, which makes a short
            // click stand out where the plain level would hide it. The first step is taken from
            // zero, so a loop that starts far from zero counts that as a jump too.
            double step = v - previous;
            previous = v;
            steps += step * step;
            sharpest = Math.Max(sharpest, Math.Abs(step));
        }
        Assert.InRange(low / total, lowFrom, lowTo);
        // The largest step over the root mean square step: a pure tone gives about 1.4 at any
        // volume, steady noise a few times one, and rare sharp drops much more.
        Assert.InRange(sharpest / Math.Sqrt(steps / clip.Samples.Length), clickFrom, clickTo);
    }

    [Fact]
    public void The_rig_gives_every_sound_player_a_clip_for_every_sound_it_holds()
    {
        var f = new SoundPlayerFixture();
        var sounds = shared.Sounds;
        var holder = f.Scene.CreateObject("Bed");
        // The one-shot player must stay first, because it is taken back out by index below. The
        // two bed players share one holder object.
        Component[] players =
        [
            SoundPlayerRig.SoundEffects(f.Scene, sounds, default),
            SoundPlayerRig.SoundEffects2(f.Scene.CreateObject("Pallidora"), sounds),
            SoundPlayerRig.BackgroundSound(f.Scene, sounds, volume: 0f),
            SoundPlayerRig.InBed(holder, sounds),
            SoundPlayerRig.Bed(holder, sounds),
            SoundPlayerRig.EndSound(f.Scene, sounds, default),
            SoundPlayerRig.OnlySound(f.Scene.CreateObject("Vase"), sounds),
        ];
        var used = new List<AudioClip>();
        foreach (var p in players)
            foreach (var field in SoundPlayerFixture.ClipFields(p))
            {
                var clip = field.GetValue(p) as AudioClip;
                // The cast gives null for an empty field, and the message names the player type
                // and field that the rig missed.
                Assert.True(clip != null, $"{p.GetType().Name}.{field.Name} has no clip");
                used.Add(clip);
            }
        // the one-shot player's clips carry the names of its fields
        var fx = (soundEffects)players[0];
        Assert.All(SoundPlayerFixture.ClipFields(fx), field => Assert.Equal(field.Name, ((AudioClip)field.GetValue(fx)!).Name));
        // No clip may serve two fields, so a field wired to another one's sound fails here even
        // though it is not empty.
        Assert.Equal(used.Count, used.Distinct().Count());
        Assert.Equal(34, used.Count); // 26 one-shots, the sword and two cries, and one clip on each of the other five
    }

    [Fact]
    public void The_rigged_ambience_starts_looping_at_the_volume_asked_for()
    {
        var f = new SoundPlayerFixture();
        // Volume zero must still leave the source playing, so that the ambience can be faded in
        // without being started again.
        var bg = SoundPlayerRig.BackgroundSound(f.Scene, shared.Sounds, volume: 0f);
        var source = bg.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0f, source.Volume);
        Assert.Equal(SoundNames.Ambience, source.Clip!.Name);
    }
}
