/*
 * Checks an image's alpha, its timed fade and its fill amount. The tests start from BlackScreen,
 * one black image over the whole screen, and let time pass by running frames, where 60 frames make
 * one second. Fades run in that simulated time, so the expected values are plain fractions of the
 * fade's length.
 */
using Hushwood.Platform.Rendering;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class ImageTests
{
    static (UiWorld world, Image image) BlackScreen(float alpha = 1f)
    {
        Image image = null!;
        var world = new UiWorld(s =>
        {
            image = s.Add<Image>("BlackScreen", 0, 0, 1, 1);
            image.Color = Rgba.Black.WithAlpha(alpha);
        });
        return (world, image);
    }

    /// <summary>
    /// Expected is from + (to - from) * min(1, after * timeScale / seconds). In the second row 0.4
    /// of 0.8 seconds is half the way from 0 to 1, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2f, 1f, 1f, 0.5f)]    // halfway through
    [InlineData(0f, 1f, 0.8f, 1f, 0.4f, 0.5f)]
    [InlineData(1f, 0f, 1f, 1f, 3f, 0f)]      // long done: rests on the target
    [InlineData(1f, 0f, 1f, 0.5f, 1f, 0.5f)]  // half the time scale: half the way
    [InlineData(1f, 0f, 1f, 0f, 1f, 1f)]      // time scale 0: the fade waits
    public void A_cross_fade_moves_the_one_alpha_in_scaled_time(float from, float to, float seconds, float timeScale, float after, float expected)
    {
        var (world, image) = BlackScreen(from);
        world.Engine.Time.TimeScale = timeScale;
        image.CrossFadeAlpha(to, seconds);
        // Rounded before the cast, so that a product just under a whole number does not lose a
        // frame.
        for (int i = 0; i < (int)MathF.Round(after * 60); i++) world.Frame();
        Assert.Equal(expected, image.Alpha, 3);
        // The fade has no separate alpha: the colour has to show the same number.
        Assert.Equal(expected, image.Color.A, 3);
    }

    [Fact]
    public void Setting_the_alpha_stops_a_running_fade()
    {
        var (world, image) = BlackScreen();
        image.CrossFadeAlpha(0f, 1f);
        // A quarter of the fade, so it is still running when the alpha is written.
        world.Frames(15);
        image.Alpha = 0.9f;
        Assert.False(image.IsFading);
        // A surviving fade would move the alpha away from 0.9 in these frames.
        world.Frames(30);
        Assert.Equal(0.9f, image.Alpha);
    }

    [Fact]
    public void A_fade_restarted_every_frame_carries_on_from_the_current_alpha()
    {
        var (world, image) = BlackScreen();
        for (int i = 0; i < 30; i++)
        {
            image.CrossFadeAlpha(0f, 1f);
            world.Frame();
        }
        // each frame covers 1/60 of what is left: (59/60)^30; restarting from the first alpha would leave 59/60
        Assert.Equal(MathF.Pow(59f / 60f, 30), image.Alpha, 3);
    }

    [Fact]
    public void An_image_that_is_not_showing_takes_the_target_at_once()
    {
        var (world, image) = BlackScreen();
        image.Owner.SetActive(false);
        // No frame runs before the asserts: an inactive image jumps to the target inside the call.
        image.CrossFadeAlpha(0.2f, 5f);
        Assert.Equal(0.2f, image.Alpha);
        Assert.False(image.IsFading);

        image.Owner.SetActive(true);
        image.CrossFadeAlpha(1f, 5f);
        // Six frames are only 0.1 of 5 seconds, an alpha near 0.216, so the 1 read below comes
        // from switching off and not from the fade's end.
        world.Frames(6);
        image.Enabled = false; // switched off mid-fade: the fade ends where it was going
        Assert.Equal(1f, image.Alpha);
        Assert.False(image.IsFading);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0.6f)] // nonsense is ignored: the fill stays
    public void The_fill_amount_stays_inside_zero_to_one(float write, float expected)
    {
        var (_, image) = BlackScreen();
        image.FillAmount = 0.6f;
        image.FillAmount = write;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void A_fill_that_keeps_growing_stops_at_exactly_one()
    {
        var (_, image) = BlackScreen();
        image.FillAmount = 0f;
        // The steps add up to 3, well past the end. Exact equality holds only if the clamp stores
        // the bound itself, since adding 0.015 over and over need not hit 1.
        for (int i = 0; i < 200; i++) image.FillAmount += 0.9f / 60f;
        Assert.True(image.FillAmount == 1f);
        for (int i = 0; i < 200; i++) image.FillAmount -= 1f / 60f;
        Assert.True(image.FillAmount == 0f);
    }

    [Fact]
    public void Colour_alpha_written_directly_is_not_clamped()
    {
        var (_, image) = BlackScreen();
        // Unlike the fill amount, the alpha keeps a value above 1.
        image.Alpha = 1.5f;
        Assert.Equal(1.5f, image.Color.A);
    }
}
