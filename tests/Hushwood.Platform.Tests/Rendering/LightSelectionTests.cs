using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class LightSelectionTests
{
    static (Scene scene, Light[] lights) Lamps(params (string name, float x, float range, LightType type)[] specs)
    {
        var engine = new Engine { CatchComponentErrors = false };
        var made = new List<Light>();
        engine.Scenes.Register("Test", s =>
        {
            foreach (var (name, x, range, type) in specs)
            {
                var l = s.CreateObject(name, new Vector3(x, 0, 0)).AddComponent<Light>();
                l.Range = range;
                l.Type = type;
                made.Add(l);
            }
        });
        return (engine.Scenes.LoadNow("Test"), made.ToArray());
    }

    [Fact]
    public void The_nearest_lamps_win_and_the_moon_always_counts()
    {
        var (_, lights) = Lamps(("Far", 40, 5, LightType.Point), ("Moon", 0, 0, LightType.Directional),
            ("Near", 3, 5, LightType.Point), ("Middle", 12, 5, LightType.Spot));
        var picked = LightSelection.Choose(lights, Vector3.Zero, 3).Select(l => l.Name);
        Assert.Equal(new[] { "Moon", "Near", "Middle" }, picked);
    }

    [Fact]
    public void A_lamp_whose_reach_holds_the_camera_beats_a_closer_weak_one_outside()
    {
        // the hall light is farther away but the camera stands in its light; the cupboard bulb barely reaches
        var (_, lights) = Lamps(("Cupboard", 2.5f, 0.5f, LightType.Point), ("Hall", 4, 10, LightType.Point));
        Assert.Equal("Hall", LightSelection.Choose(lights, Vector3.Zero, 1).Single().Name);
    }

    [Fact]
    public void Switched_off_dark_and_reachless_lamps_are_skipped()
    {
        var (_, lights) = Lamps(("Off", 1, 5, LightType.Point), ("Dark", 1, 5, LightType.Point), ("NoReach", 1, 0, LightType.Point), ("On", 9, 5, LightType.Point));
        lights[0].Enabled = false;
        lights[1].Intensity = 0;
        Assert.Equal(new[] { "On" }, LightSelection.Choose(lights, Vector3.Zero, 8).Select(l => l.Name));
    }

    [Theory]
    [InlineData(-3, 0.5f, 4)]
    [InlineData(0, 0.5f, 4)]
    [InlineData(1, 0.75f, 8)]
    [InlineData(2, 1f, 16)]
    [InlineData(7, 1f, 16)]
    public void Quality_levels_set_sharpness_and_lamp_count(int level, float scale, int lights)
    {
        var q = RenderQuality.For(level);
        Assert.Equal(scale, q.ResolutionScale);
        Assert.Equal(lights, q.MaxLights);
    }
}
