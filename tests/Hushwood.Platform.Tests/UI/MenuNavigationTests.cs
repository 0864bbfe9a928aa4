/*
 * Checks moving through a menu panel by arrow keys, gamepad and pointer. Panel builds three
 * widgets under an object that carries MenuNavigation, plus one button outside it, and records
 * each Back event in a list. The tests feed in one press after another and read the focused
 * widget, the slider's value or that list. Top has the focus from the start, so the number of Down
 * presses decides which widget the later keys act on.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class MenuNavigationTests
{
    /// <summary>A panel with two buttons and a slider over a button of the screen behind it.</summary>
    static (UiWorld world, Button top, Slider slider, Button bottom, Button behind, MenuNavigation menu, List<string> backs) Panel()
    {
        Button top = null!, bottom = null!, behind = null!;
        Slider slider = null!;
        MenuNavigation menu = null!;
        var world = new UiWorld(s =>
        {
            // Not a child of the panel and lower than Bottom, so it would be next after Bottom if
            // the walk took in the whole screen.
            behind = s.Add<Button>("Behind", 0.0f, 0.9f, 0.1f, 0.1f);
            var panel = s.CreateObject("Panel");
            menu = panel.AddComponent<MenuNavigation>();
            top = s.Add<Button>("Top", 0.4f, 0.1f, 0.2f, 0.1f, panel);
            slider = s.Add<Slider>("Level", 0.4f, 0.3f, 0.2f, 0.1f, panel);
            // Whole steps of 1 from 0 to 10 let the tests count key presses as values.
            slider.Min = 0; slider.Max = 10; slider.Step = 1; slider.WholeNumbers = true;
            bottom = s.Add<Button>("Bottom", 0.4f, 0.5f, 0.2f, 0.1f, panel);
            menu.FirstFocus = top;
        });
        var backs = new List<string>();
        menu.Back += () => backs.Add("back");
        return (world, top, slider, bottom, behind, menu, backs);
    }

    [Fact]
    public void Up_and_down_walk_the_panels_widgets_in_reading_order_and_never_leave_the_panel()
    {
        var (w, top, slider, bottom, _, _, _) = Panel();
        // No key has been pressed yet: the focus comes from FirstFocus.
        Assert.Same(top, UiSystem.FocusedIn(w.Scene));
        w.Tap(Key.Down);
        Assert.Same(slider, UiSystem.FocusedIn(w.Scene));
        // A pad button takes two frames, down and up, and together they must move the focus by one
        // widget only.
        w.Frame(s => s.SetGamepadButton(GamepadButton.DPadDown, true));
        w.Frame(s => s.SetGamepadButton(GamepadButton.DPadDown, false));
        Assert.Same(bottom, UiSystem.FocusedIn(w.Scene));
        w.Tap(Key.Down);                                   // round to the top: the button behind is not the panel's
        Assert.Same(top, UiSystem.FocusedIn(w.Scene));
        w.Tap(Key.Up);
        Assert.Same(bottom, UiSystem.FocusedIn(w.Scene));
    }

    [Fact]
    public void Left_and_right_step_the_focused_slider_and_the_pads_bottom_button_presses()
    {
        var (w, top, slider, _, _, _, _) = Panel();
        int clicks = 0;
        top.Clicked += () => clicks++;
        w.Frame(s => s.SetGamepadButton(GamepadButton.South, true));
        w.Frame(s => s.SetGamepadButton(GamepadButton.South, false));
        Assert.Equal(1, clicks);
        w.Tap(Key.Down);
        // Two steps right and one left from 0 leave 1.
        w.Tap(Key.Right);
        w.Tap(Key.Right);
        w.Tap(Key.Left);
        Assert.Equal(1f, slider.Value);
        // Twenty steps from 1 would reach 21 without the limit.
        for (int i = 0; i < 20; i++) w.Tap(Key.Right);
        Assert.Equal(10f, slider.Value);                   // kept inside its ends
    }

    [Fact]
    public void Escape_or_the_pads_right_button_goes_back()
    {
        var (w, _, _, _, _, _, backs) = Panel();
        w.Tap(Key.Escape);
        w.Frame(s => s.SetGamepadButton(GamepadButton.East, true));
        w.Frame(s => s.SetGamepadButton(GamepadButton.East, false));
        Assert.Equal(["back", "back"], backs);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_focuses_it_for_the_arrows()
    {
        var (w, _, slider, _, _, _, _) = Panel();
        var (x, y, sw, sh) = slider.PixelRect(UiWorld.Width, UiWorld.Height);
        // One pixel in from the left end still gives 0 in whole numbers.
        w.PointerDown(x + 1, y + sh / 2);
        Assert.Equal(0f, slider.Value);
        // The button is still down, so moving to the middle of the bar drags the value to 5.
        w.Frame(s => s.PointerPosition = new System.Numerics.Vector2(x + sw * 0.5f, y + sh / 2));
        Assert.Equal(5f, slider.Value);
        // Released far to the right of the bar: that position must not count, because the value
        // has to be 5 still for the arrow to make it 6.
        w.PointerUp(x + sw * 2, y);
        Assert.Same(slider, UiSystem.FocusedIn(w.Scene));
        w.Tap(Key.Right);
        Assert.Equal(6f, slider.Value);
    }
}
