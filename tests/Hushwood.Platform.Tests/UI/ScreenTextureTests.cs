using System.Numerics;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class ScreenTextureTests
{
    // a stick base 130 pixels square, 90 in from the left and 65 up from the bottom of a 1000 x 500 screen
    static readonly ScreenRect Base = new(90, 65, 130, 130);

    [Theory]
    [InlineData(150f, 100f, true)]
    [InlineData(90f, 65f, true)]     // the corner counts
    [InlineData(220f, 195f, true)]
    [InlineData(150f, 400f, false)]  // as high from the top: a top-left reading would hit it
    [InlineData(80f, 100f, false)]
    public void A_touch_hits_in_pixels_from_the_bottom_left(float x, float y, bool hit)
    {
        ScreenTexture tex = null!;
        var world = new UiWorld(s => { tex = s.CreateObject("joystick").AddComponent<ScreenTexture>(); tex.Rect = Base; });
        Assert.Equal(hit, tex.HitTest(new Vector2(x, y)));
        tex.Enabled = false;
        Assert.False(tex.HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void The_window_draws_it_measured_from_the_top()
    {
        Assert.Equal((90f, 305f, 130f, 130f), Base.ToTopLeft(500));
    }

    [Fact]
    public void Screen_textures_are_listed_for_drawing_by_sort_order()
    {
        var world = new UiWorld(s =>
        {
            var knob = s.CreateObject("knob").AddComponent<ScreenTexture>();
            knob.SortOrder = 1;
            s.CreateObject("ring").AddComponent<ScreenTexture>();
            s.CreateObject("off").AddComponent<ScreenTexture>().Owner.SetActive(false);
        });
        Assert.Equal(new[] { "ring", "knob" }, UiSystem.ScreenTextures(world.Scene).Select(t => t.Name));
    }
}
