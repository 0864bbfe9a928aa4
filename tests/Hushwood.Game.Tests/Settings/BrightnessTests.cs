/*
 * Checks the stored brightness percentage at both ends of its path: read straight from a settings
 * store through GameModes, and seen as the render exposure of a running house scene. The store is
 * the link between the two, so the scene test writes to it and runs a frame before it looks.
 */
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.DayCycle;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Settings;

/// <summary>The brightness setting: held to its range, and applied to the house's picture when it starts and when it changes.</summary>
public class BrightnessTests
{
    [Theory]
    [InlineData(0, 100)]     // never set
    [InlineData(100, 100)]
    [InlineData(50, 50)]
    [InlineData(200, 200)]
    [InlineData(135, 135)]
    [InlineData(20, 50)]
    [InlineData(-40, 50)]
    [InlineData(260, 200)]
    public void The_stored_brightness_is_held_to_50_to_200_and_unset_is_100(int stored, int percent)
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.Brightness, stored);
        Assert.Equal(percent, GameModes.Brightness(s));
        // Exposure follows the held percentage, not the stored one: a stored 20 reads as 50 and
        // must give 0.5.
        Assert.Equal(percent / 100f, GameModes.Exposure(s), 5);
    }

    [Fact]
    public void The_house_is_drawn_at_the_stored_brightness_and_follows_a_change_while_it_plays()
    {
        var m = Morning.With((SettingsKeys.Brightness, 160));
        m.Engine.Frame(1 / 60f);
        Assert.Equal(1.6f, m.Scene.Render.Exposure, 4);

        m.Store.SetInt(SettingsKeys.Brightness, 70);
        m.Engine.Frame(1 / 60f);
        Assert.Equal(0.7f, m.Scene.Render.Exposure, 4);

        // Zero counts as unset, so the picture returns to 1 and not to the lower bound of 0.5.
        m.Store.SetInt(SettingsKeys.Brightness, 0);
        m.Engine.Frame(1 / 60f);
        Assert.Equal(1f, m.Scene.Render.Exposure, 4);
    }
}
