/*
 * Runs four ready-made sound recipes through the same two checks: that the clip is well formed,
 * and that its seed decides the take. Make maps the name in a test row to a recipe, so covering
 * another recipe takes a case there and a row in both tests.
 */
using Hushwood.Platform.Audio;
using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Platform.Tests.Audio.Synthesis;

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
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        float peak = clip.Samples.Max(MathF.Abs);
        // The lower limit catches a recipe that comes out silent or nearly so, and the upper one a
        // peak beyond full scale.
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
        // A recipe that ignored its seed would pass the line above but fail here.
        Assert.NotEqual(Make(recipe, 7).Samples, Make(recipe, 8).Samples);
    }
}
