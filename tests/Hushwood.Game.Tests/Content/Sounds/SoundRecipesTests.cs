using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Tests.Content.Sounds;

public class SoundRecipesTests
{
    static AudioClip Make(string recipe, int seed) => recipe switch
    {
        "creak" => SoundRecipes.WoodenCreak(seed),
        "footstep" => SoundRecipes.FootstepWood(seed),
        "click" => SoundRecipes.Click(seed),
        "drone" => SoundRecipes.LowDrone(seed),
        _ => throw new ArgumentException(recipe),
    };

    [Theory]
    [InlineData("creak", 1.2f)]
    [InlineData("footstep", 0.35f)]
    [InlineData("click", 0.06f)]
    [InlineData("drone", 6f)]
    public void A_recipe_makes_a_sound_of_its_length_that_is_finite_audible_and_in_range(string recipe, float seconds)
    {
        var clip = Make(recipe, 1);
        Assert.Equal(seconds, clip.Length, 3);
        Assert.All(clip.Samples.ToArray(), v => Assert.True(float.IsFinite(v)));
        float peak = clip.Samples.ToArray().Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [InlineData("creak")]
    [InlineData("footstep")]
    [InlineData("click")]
    [InlineData("drone")]
    public void A_recipe_gives_the_same_take_for_a_seed_and_another_for_another_seed(string recipe)
    {
        Assert.Equal(Make(recipe, 7).Samples, Make(recipe, 7).Samples);
        Assert.NotEqual(Make(recipe, 7).Samples.ToArray(), Make(recipe, 8).Samples.ToArray());
    }

    /// <summary>
    /// Each layer is heard at the level the recipe gives it: a swept tone given without its amplitude would
    /// take its end frequency for one and drown the rest (a click all tick, a footstep all thump).
    /// </summary>
    [Theory]
    [InlineData("click", 0f, 0.004f, 20)]       // the snap's hiss over the tick's 3 kHz
    [InlineData("footstep", 0.05f, 0.1f, 11)]   // the board's ring of about 300 Hz once the heel's thump of about 150 Hz dies down
    public void A_recipe_keeps_its_layers_in_balance_so_the_bright_ones_are_heard(string recipe, float from, float to, int leastRisingCrossings)
    {
        var clip = Make(recipe, 1);
        int start = (int)(from * clip.SampleRate), n = (int)((to - from) * clip.SampleRate);
        int crossings = RisingCrossings(clip.Samples.Slice(start, n));
        Assert.True(crossings >= leastRisingCrossings, $"{recipe}: only {crossings} rising crossings from {from * 1000} to {to * 1000} ms");
    }

    /// <summary>Upward zero crossings: for a periodic tone, its frequency times its length.</summary>
    static int RisingCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }
}
