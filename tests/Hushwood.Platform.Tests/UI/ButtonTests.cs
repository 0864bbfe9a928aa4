/*
 * Checks how a Button turns pointer input into down, up and click events, and which element takes
 * a press where several overlap. ButtonAtCentre builds a world with one button and counts its
 * events; tests drive the pointer in pixels through UiWorld and compare the counts. The last test
 * covers the draw list, which decides what lies on top.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class ButtonTests
{
    sealed class Counts { public int Clicks, Downs, Ups; }

    /// <summary>
    /// The rectangle is given in fractions of the screen. The pixel range noted below means a 1000
    /// by 500 screen, so (500, 250) hits the button's centre and (900, 250) misses it.
    /// </summary>
    static (UiWorld world, Button button, Counts counts) ButtonAtCentre(bool interactable = true)
    {
        Button button = null!;
        var world = new UiWorld(s =>
        {
            button = s.Add<Button>("Play", 0.4f, 0.4f, 0.2f, 0.2f); // pixels 400..600 x 200..300
            button.Interactable = interactable;
        });
        var counts = new Counts();
        button.Clicked += () => counts.Clicks++;
        button.PointerDown += () => counts.Downs++;
        button.PointerUp += () => counts.Ups++;
        return (world, button, counts);
    }

    [Theory]
    [InlineData(500, 250, 500, 250, 1, 1, 1)] // down and up on it: a click
    [InlineData(500, 250, 900, 250, 0, 1, 1)] // up elsewhere: let go without a click
    [InlineData(900, 250, 500, 250, 0, 0, 0)] // down elsewhere: the button never took the pointer
    public void A_click_needs_the_press_and_the_release_on_the_button(float downX, float downY, float upX, float upY, int clicks, int downs, int ups)
    {
        var (world, button, counts) = ButtonAtCentre();
        world.PointerDown(downX, downY);
        // A press that landed leaves the button held, so the expected number of downs also gives
        // the expected held state.
        Assert.Equal(downs == 1, button.IsHeld);
        world.PointerUp(upX, upY);
        Assert.Equal((clicks, downs, ups), (counts.Clicks, counts.Downs, counts.Ups));
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_press()
    {
        var (world, button, counts) = ButtonAtCentre(interactable: false);
        world.Click(500, 250);
        // A click called from code is refused as well, not just one from the pointer.
        button.Click();
        Assert.Equal((0, 0, 0), (counts.Clicks, counts.Downs, counts.Ups));
    }

    /// <summary>
    /// Capture ends the press with an up but no click. The later release over the button adds
    /// nothing, so Ups stays at 1.
    /// </summary>
    [Fact]
    public void Capturing_the_cursor_mid_press_lets_go_without_a_click()
    {
        var (world, button, counts) = ButtonAtCentre();
        world.PointerDown(500, 250);
        world.Frame(s => s.PointerCaptured = true);
        world.PointerUp(500, 250);
        Assert.Equal((0, 1, 1), (counts.Clicks, counts.Downs, counts.Ups));
    }

    [Fact]
    public void Deactivating_a_held_button_sends_its_pointer_up()
    {
        var (world, button, counts) = ButtonAtCentre();
        world.PointerDown(500, 250);
        button.Owner.SetActive(false);
        // Checked before another frame is run: the up is sent within SetActive itself. The real
        // release afterwards must not send a second one.
        Assert.Equal(1, counts.Ups);
        world.PointerUp(500, 250);
        Assert.Equal((0, 1), (counts.Clicks, counts.Ups));
    }

    [Theory]
    [InlineData("overlay", false)]      // an image drawn over the button takes the press
    [InlineData("label", true)]         // a text on the button lets it through
    [InlineData("icon", true)]          // an image that is the button's child counts for the button
    [InlineData("hidden overlay", true)] // a disabled image is not there
    public void The_topmost_element_under_the_pointer_takes_the_press(string cover, bool clicked)
    {
        Button button = null!;
        var world = new UiWorld(s =>
        {
            button = s.Add<Button>("Play", 0.4f, 0.4f, 0.2f, 0.2f);
            switch (cover)
            {
                // Created after the button with the same sort order, so it is drawn later and lies
                // on top over the whole screen.
                case "overlay": s.Add<Image>("Overlay", 0, 0, 1, 1); break;
                case "label": s.Add<Text>("Label", 0, 0, 1, 1, button.Owner); break;
                case "icon": s.Add<Image>("Icon", 0.25f, 0.25f, 0.5f, 0.5f, button.Owner); break;
                case "hidden overlay": s.Add<Image>("Overlay", 0, 0, 1, 1).Enabled = false; break;
            }
        });
        int clicks = 0;
        button.Clicked += () => clicks++;
        world.Click(500, 250);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    /// <summary>
    /// Later in the list means drawn on top. F comes first with -2, then B with the default order,
    /// then A and C, which tie at 1 and keep their creation order. D is disabled and E's object is
    /// inactive, so both are left out.
    /// </summary>
    [Fact]
    public void Draw_order_follows_sort_order_then_creation_and_leaves_out_what_does_not_show()
    {
        var world = new UiWorld(s =>
        {
            s.Add<Image>("A", 0, 0, 1, 1).SortOrder = 1;
            s.Add<Image>("B", 0, 0, 1, 1);
            s.Add<Image>("C", 0, 0, 1, 1).SortOrder = 1;
            s.Add<Image>("D", 0, 0, 1, 1).Enabled = false;
            s.Add<Image>("E", 0, 0, 1, 1).Owner.SetActive(false);
            s.Add<Image>("F", 0, 0, 1, 1).SortOrder = -2;
        });
        Assert.Equal(new[] { "F", "B", "A", "C" }, UiSystem.DrawList(world.Scene).Select(e => e.Name));
    }
}
