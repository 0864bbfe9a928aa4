using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class LightSelectionTests
{
    static (Scene scene, Light[] lights) Lamps(params (string name, float x, float range, LightType type)[] lampDefs)
    {
        var engine = new Engine { CatchComponentErrors = false };
        var made = new List<Light>();
        engine.Scenes.Register("Test", s =>
        {
            foreach (var (name, x, range, type) in lampDefs)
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
    [InlineData(-3, 0.4f, 4)]
    [InlineData(0, 0.4f, 4)]
    [InlineData(1, 0.5f, 8)]
    [InlineData(2, 1f, 16)]
    [InlineData(7, 1f, 16)]
    public void Quality_levels_set_sharpness_and_lamp_count(int level, float scale, int lights)
    {
        var q = RenderQuality.For(level);
        Assert.Equal(scale, q.ResolutionScale);
        Assert.Equal(lights, q.MaxLights);
    }

    // a room-sized box from (0,0,0) to (6,3,6)
    static readonly BoundingBox Room = new(Vector3.Zero, new Vector3(6, 3, 6));

    [Theory]
    [InlineData(3f, 1.5f, 3f, 1f, LightType.Point, true)]       // the bulb hangs inside the room
    [InlineData(9f, 1.5f, 3f, 3.5f, LightType.Point, true)]     // next room, 3 m from the wall, range 3.5
    [InlineData(9f, 1.5f, 3f, 2.5f, LightType.Point, false)]    // next room, range short of the wall
    [InlineData(9f, 6f, 9f, 5.3f, LightType.Point, true)]       // off the top corner, which is 3 * sqrt(3) = 5.196 m away
    [InlineData(9f, 6f, 9f, 5.1f, LightType.Spot, false)]       // the same corner just out of a spot's range
    [InlineData(400f, 400f, 400f, 0f, LightType.Directional, true)] // the moon lights everything
    public void A_lamp_reaches_a_box_when_its_range_comes_to_the_nearest_point(float x, float y, float z, float range, LightType type, bool reaches)
    {
        var (_, lights) = Lamps(("Lamp", 0, range, type));
        lights[0].Transform.Position = new Vector3(x, y, z);
        Assert.Equal(reaches, LightSelection.Reaches(lights[0], Room));
    }

    [Fact]
    public void The_reach_mask_marks_the_chosen_lamps_that_reach_a_box_by_their_place_in_the_list()
    {
        var (_, lights) = Lamps(("Inside", 3, 2, LightType.Point), ("TooFar", 20, 5, LightType.Point),
            ("Moon", 0, 0, LightType.Directional), ("NextDoor", 9, 4, LightType.Point));
        Assert.Equal(0b1101u, LightSelection.ReachMask(lights, Room));
        Assert.Equal(0b0100u, LightSelection.ReachMask(lights, new BoundingBox(new Vector3(50, 0, 50), new Vector3(51, 1, 51))));
        Assert.Equal(0u, LightSelection.ReachMask(Array.Empty<Light>(), Room));
    }

    [Fact]
    public void More_lamps_than_a_mask_holds_are_refused_with_a_clear_message()
    {
        var lampDefs = Enumerable.Range(0, LightSelection.MaxMaskedLights + 1).Select(i => ("Lamp" + i, (float)i, 5f, LightType.Point)).ToArray();
        var (_, lights) = Lamps(lampDefs);
        var e = Assert.Throws<ArgumentException>(() => LightSelection.ReachMask(lights, Room));
        Assert.Contains("at most 32", e.Message);
    }

    [Fact]
    public void Choosing_into_lists_gives_the_same_lamps_and_clears_what_was_there()
    {
        var (_, lights) = Lamps(("Far", 40, 5, LightType.Point), ("Moon", 0, 0, LightType.Directional),
            ("Near", 3, 5, LightType.Point), ("Middle", 12, 5, LightType.Spot), ("Other", 12, 5, LightType.Point));
        var (_, stale) = Lamps(("Stale", 1, 1, LightType.Point));
        var chosen = new List<Light>(stale);
        var scratch = new List<(Light, float, int)>();

        LightSelection.Choose(lights, Vector3.Zero, 4, chosen, scratch);

        Assert.Equal(LightSelection.Choose(lights, Vector3.Zero, 4), chosen);
        Assert.Equal(new[] { "Moon", "Near", "Middle", "Other" }, chosen.Select(l => l.Name));
    }

    [Fact]
    public void A_lamp_in_the_empty_corner_of_an_l_of_walls_reaches_the_walls_box_but_not_the_walls()
    {
        // two walls 6 m long meeting at the origin; the lamp hangs near the far corner their union box holds
        var walls = new[] { new BoundingBox(new Vector3(0, 0, 0), new Vector3(1, 3, 6)), new BoundingBox(new Vector3(0, 0, 0), new Vector3(6, 3, 1)) };
        var (_, lights) = Lamps(("Corner", 0, 2, LightType.Point), ("ByTheWall", 0, 2, LightType.Point));
        lights[0].Transform.Position = new Vector3(5.5f, 1.5f, 5.5f);
        lights[1].Transform.Position = new Vector3(2.5f, 1.5f, 2.5f);

        Assert.Equal(0b11u, LightSelection.ReachMask(lights, new BoundingBox(Vector3.Zero, new Vector3(6, 3, 6))));
        Assert.Equal(0b10u, LightSelection.ReachMask(lights, walls));
        Assert.Equal(0u, LightSelection.ReachMask(lights, Array.Empty<BoundingBox>()));
    }

    [Theory]
    // a batch inside the flickering bulb's range must sum it; one past the range takes the build without the lamp loop
    [InlineData(1f, 0u, true)]
    [InlineData(20f, 0u, false)]
    // inside the range, but the bulb's light is worked into the batch already: nothing left to sum per pixel
    [InlineData(1f, 1u, false)]
    // a still lamp worked in that is not the one reaching the batch leaves the changing one to sum
    [InlineData(1f, 2u, true)]
    public void A_draw_takes_the_lamp_loop_only_when_a_lamp_it_has_not_worked_in_reaches_it(float x, uint alreadyLit, bool loop)
    {
        var (_, lights) = Lamps(("Bulb", 0, 4, LightType.Point), ("Far", 100, 4, LightType.Point));
        var boxes = new[] { new BoundingBox(new Vector3(x, -1, -1), new Vector3(x + 1, 1, 1)) };
        uint lamps = LightSelection.LampsToSum(lights, boxes, alreadyLit);
        Assert.Equal(loop, LightSelection.NeedsLampLoop(lamps));
        Assert.Equal(loop ? 1u : 0u, lamps);
    }
}
