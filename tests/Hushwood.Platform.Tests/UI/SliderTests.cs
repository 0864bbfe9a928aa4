/*
 * Checks the immediate-mode slider, first its arithmetic in SliderMath and then its dragging. A
 * HeadlessGui holds the pointer and drag state, while the value belongs to the caller:
 * HorizontalSlider takes it and returns the new one. So a test sets the pointer first, then calls
 * the slider and stores what comes back. The last test takes the same path through a component's
 * OnGui.
 */
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class SliderTests
{
    // a bar 100..400 pixels across with a 20-pixel thumb: the thumb's centre travels 110..390
    const float X = 100, Y = 50, W = 300, H = 20, Thumb = 20, Min = 10, Max = 600;

    /// <summary>
    /// The value is 10 + 590 * (x - 110) / 280, held to 10..600. At 180 the thumb is a quarter
    /// along: 10 + 147.5 = 157.5. NaN gives the minimum.
    /// </summary>
    [Theory]
    [InlineData(110f, 10f)]   // thumb against the left end
    [InlineData(390f, 600f)]  // against the right end
    [InlineData(250f, 305f)]  // the middle of the travel
    [InlineData(180f, 157.5f)]
    [InlineData(0f, 10f)]     // left of the bar: clamped
    [InlineData(900f, 600f)]  // right of it: clamped
    [InlineData(float.NaN, 10f)]
    public void The_pointer_maps_across_the_bar_minus_the_thumb(float pointerX, float expected)
    {
        Assert.Equal(expected, SliderMath.ValueAt(pointerX, X, W, Thumb, Min, Max), 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(150f)]
    [InlineData(433.3f)]
    [InlineData(600f)]
    public void The_thumb_drawn_for_a_value_maps_back_to_that_value(float value)
    {
        // ThumbX is the thumb's left edge, hence the range 100..380, while ValueAt expects its
        // centre; half a thumb is added below to get from one to the other.
        float thumbX = SliderMath.ThumbX(value, X, W, Thumb, Min, Max);
        Assert.InRange(thumbX, X, X + W - Thumb);
        Assert.Equal(value, SliderMath.ValueAt(thumbX + Thumb / 2, X, W, Thumb, Min, Max), 2);
    }

    [Fact]
    public void A_press_on_the_bar_grabs_it_and_the_value_follows_until_the_release()
    {
        var gui = new HeadlessGui();
        float v = 150;
        v = gui.HorizontalSlider(X, Y, W, H, v, Min, Max, Thumb);
        Assert.Equal(150f, v);

        // On the bar but away from the thumb: the value jumps to the pointer, (250 - 110) / 280 =
        // half the range.
        gui.PointerDown(250, 60);
        v = gui.HorizontalSlider(X, Y, W, H, v, Min, Max, Thumb);
        Assert.Equal(305f, v, 3);
        gui.PointerMove(1000, 300); // dragged far off the bar: still held, clamped
        v = gui.HorizontalSlider(X, Y, W, H, v, Min, Max, Thumb);
        Assert.Equal(600f, v);

        // Released before the move, so going back to the left end must leave 600 alone.
        gui.PointerUp();
        gui.PointerMove(110, 60);
        v = gui.HorizontalSlider(X, Y, W, H, v, Min, Max, Thumb);
        Assert.Equal(600f, v);
    }

    [Fact]
    public void A_press_beside_the_bar_does_not_grab_it_and_a_stored_value_out_of_range_is_kept_inside()
    {
        var gui = new HeadlessGui();
        gui.PointerDown(250, 200);
        Assert.False(gui.Drag.IsDragging);
        Assert.Equal(600f, gui.HorizontalSlider(X, Y, W, H, 9000f, Min, Max, Thumb));
        // The pointer is still down and now on the bar, but a drag has to begin with a press on
        // it.
        gui.PointerMove(110, 60);
        Assert.Equal(600f, gui.HorizontalSlider(X, Y, W, H, 600f, Min, Max, Thumb));
    }

    [Fact]
    public void Only_the_slider_under_the_press_follows_the_pointer()
    {
        var gui = new HeadlessGui();
        // The second bar covers 150..170 in height. The first slider is called before it and must
        // leave the press for it.
        gui.PointerDown(250, 160); // on the second bar
        float a = gui.HorizontalSlider(X, Y, W, H, 20, Min, Max, Thumb);
        float b = gui.HorizontalSlider(X, 150, W, H, 20, Min, Max, Thumb);
        Assert.Equal((20f, 305f), (a, b));
    }

    sealed class SensitivitySlider : Component
    {
        /// <summary>
        /// Kept between calls because OnGui hands it in and stores the result; it starts at 150, so
        /// a 10 can only come from the drag.
        /// </summary>
        public float value = 150;
        protected override bool WantsGui => true;
        protected override void OnGui(IImmediateGui gui) =>
            value = gui.HorizontalSlider(0.69f * gui.ScreenWidth / 2, gui.ScreenHeight / 2, 0.6f * gui.ScreenWidth / 2, 40, value, 10, 600, 0.06f * gui.ScreenWidth / 2);
    }

    [Fact]
    public void A_component_slider_is_dragged_through_the_headless_gui()
    {
        SensitivitySlider slider = null!;
        var world = new UiWorld(s => slider = s.CreateObject("Holder").AddComponent<SensitivitySlider>());
        var gui = new HeadlessGui(1000, 500);
        // On a screen 1000 wide the bar starts at 0.69 * 500 = 345 and the thumb is 30 wide, so
        // its centre is 15 further in. The bar covers 250..290 in height.
        gui.PointerDown(345 + 15, 260); // the thumb's centre at the bar's left end
        world.Engine.RunGui(gui);
        Assert.Equal(10f, slider.value);
    }
}
