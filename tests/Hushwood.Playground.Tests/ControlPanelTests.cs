/*
 * Drives the control panel's widgets and checks what they change in the scene: the lamp, the fog,
 * the notice text and the mouse-look request. Buttons, the toggle and the list get their input
 * through the world's frames, while slider drags go through a HeadlessGui passed to RunGui. The
 * keyboard tests also compare the player's position before and after, because the arrow keys both
 * walk the capsule and work the focused widget. Each test starts from a fresh PlaygroundWorld, so
 * no widget state carries over.
 */
using System.Numerics;
using Hushwood.Playground;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.UI;

namespace Hushwood.Playground.Tests;

public class ControlPanelTests
{
    /// <summary>
    /// The same outcome is required from a direct call, a mouse click and Tab with Enter, so a
    /// handler wired to one route alone fails the other cases.
    /// </summary>
    [Theory]
    [InlineData(Drive.Code)]
    [InlineData(Drive.Pointer)]
    [InlineData(Drive.Keys)]
    public void The_lamp_button_gives_the_lamp_its_next_colour(Drive how)
    {
        var w = new PlaygroundWorld();
        var light = w.Get<Light>(PlaygroundNames.Lamp);
        var colours = w.Get<LampColours>(PlaygroundNames.Lamp);
        var before = light.Color;

        w.Press(w.Get<Button>(PlaygroundNames.LampButton), how);
        // One press in a fresh world must land on index 1, so the lamp has to start at index 0 of
        // its colours.
        Assert.Equal(colours.colours[1], light.Color);
        Assert.NotEqual(before, light.Color);
        // The mesh's emission is a separate value from the light's colour, and the button has to
        // change both together.
        Assert.Equal(light.Color, w.Object(PlaygroundNames.Lamp).GetComponent<MeshRenderer>()!.Material!.Emission);
    }

    [Theory]
    [InlineData(Drive.Code)]
    [InlineData(Drive.Pointer)]
    [InlineData(Drive.Keys)]
    public void The_fog_toggle_switches_the_fog_off_and_on_again(Drive how)
    {
        var w = new PlaygroundWorld();
        var toggle = w.Get<Toggle>(PlaygroundNames.FogToggle);
        Assert.True(toggle.IsOn);
        Assert.True(w.Scene.Render.FogEnabled);

        w.Press(toggle, how);
        Assert.False(toggle.IsOn);
        Assert.False(w.Scene.Render.FogEnabled);
        // The checkmark is a component of its own and must be disabled along with the toggle's
        // state.
        Assert.False(toggle.Checkmark!.Enabled);

        w.Press(toggle, how);
        Assert.True(w.Scene.Render.FogEnabled);
    }

    [Fact]
    public void Setting_the_drop_down_from_code_changes_the_notice()
    {
        var w = new PlaygroundWorld();
        var list = w.Get<Dropdown>(PlaygroundNames.NoticeDropdown);
        list.Value = 2;
        Assert.Equal(ControlPanel.Notices[2], w.Get<Text>(PlaygroundNames.Notice).Value);
        Assert.Equal(ControlPanel.Notices[2], list.Caption!.Value);
    }

    [Fact]
    public void The_drop_down_opens_and_picks_with_the_mouse()
    {
        var w = new PlaygroundWorld();
        var list = w.Get<Dropdown>(PlaygroundNames.NoticeDropdown);
        w.Click(w.CentreOf(list));
        Assert.True(list.IsOpen);

        // The item's rectangle is computed for the input's own screen size, so its centre is in
        // the same pixels that Click writes to PointerPosition.
        var (x, y, iw, ih) = list.ItemPixelRect(2, w.Input.ScreenWidth, w.Input.ScreenHeight);
        w.Click(new Vector2(x + iw / 2, y + ih / 2));
        Assert.False(list.IsOpen);
        Assert.Equal(2, list.Value);
        Assert.Equal(ControlPanel.Notices[2], w.Get<Text>(PlaygroundNames.Notice).Value);
    }

    [Fact]
    public void The_drop_down_opens_with_Enter_and_the_arrows_choose_without_walking_the_capsule()
    {
        var w = new PlaygroundWorld();
        var list = w.Get<Dropdown>(PlaygroundNames.NoticeDropdown);
        var player = w.Object(PlaygroundNames.Player).Transform;
        w.Run(0.5f); // settled on the floor
        // Taken after half a second so that settling onto the floor is not mistaken for walking.
        var standing = player.Position;

        w.FocusWithTab(list);
        w.Tap(Key.Enter);
        Assert.True(list.IsOpen);
        // Down also walks backwards, but the open list has the arrow keys
        w.KeyDown(Key.Down);
        // The key is held for about 18 frames, yet the value expected below is 1, so a held key
        // must not step one item per frame.
        w.Run(0.3f);
        w.KeyUp(Key.Down);
        w.Tap(Key.Enter);

        Assert.False(list.IsOpen);
        Assert.Equal(1, list.Value);
        Assert.Equal(ControlPanel.Notices[1], w.Get<Text>(PlaygroundNames.Notice).Value);
        Assert.True(Vector3.Distance(standing, player.Position) < 1e-3f, $"the capsule walked from {standing} to {player.Position}");
    }

    [Fact]
    public void Dragging_the_slider_sets_the_lamp_brightness_and_its_caption()
    {
        var w = new PlaygroundWorld();
        var light = w.Get<Light>(PlaygroundNames.Lamp);
        var slider = w.Get<BrightnessSlider>(PlaygroundNames.BrightnessSlider);
        var handle = w.Get<SliderHandle>(PlaygroundNames.BrightnessSlider);
        // The handle reads its pointer from the gui and not from InputState, so the drag advances
        // with each RunGui call and needs no engine frame between them.
        var gui = new HeadlessGui(w.Input.ScreenWidth, w.Input.ScreenHeight);
        var (x, y, sw, sh) = handle.PixelRect(gui.ScreenWidth, gui.ScreenHeight);

        // a press at the left end and a drag to the right end
        gui.PointerDown(x + 1, y + sh / 2);
        w.Engine.RunGui(gui);
        Assert.Equal(slider.min, light.Intensity, 3);
        // The pointer goes 40 pixels past the right end, so the value must be clamped to
        // slider.max and the drag must continue outside the handle's rectangle.
        gui.PointerMove(x + sw + 40, y + sh / 2);
        w.Engine.RunGui(gui);
        Assert.Equal(slider.max, light.Intensity, 3);
        gui.PointerUp();
        // With the button released, moving back to the left end must not pull the value down to
        // slider.min.
        gui.PointerMove(x + 1, y + sh / 2);
        w.Engine.RunGui(gui);
        Assert.Equal(slider.max, light.Intensity, 3); // let go, it stays
        Assert.EndsWith("3.00", w.Get<Text>("BrightnessCaption").Value);
    }

    [Theory]
    [InlineData("an open list hangs over it")]
    [InlineData("the mouse is held for looking")]
    public void The_slider_takes_no_drag_while(string why)
    {
        var w = new PlaygroundWorld();
        var light = w.Get<Light>(PlaygroundNames.Lamp);
        var handle = w.Get<SliderHandle>(PlaygroundNames.BrightnessSlider);
        var list = w.Get<Dropdown>(PlaygroundNames.NoticeDropdown);
        float start = light.Intensity;
        // The case is chosen by its text: the word "list" opens the drop-down, and other wording
        // captures the pointer. Rewording the data can therefore change what is tested.
        if (why.Contains("list")) list.Open(); else w.Input.PointerCaptured = true;
        var gui = new HeadlessGui(w.Input.ScreenWidth, w.Input.ScreenHeight);
        var (x, y, sw, sh) = handle.PixelRect(gui.ScreenWidth, gui.ScreenHeight);
        gui.PointerDown(x + sw - 1, y + sh / 2);
        w.Engine.RunGui(gui);
        Assert.Equal(start, light.Intensity);

        // Both obstacles are cleared whichever case ran. The gui's button is still down at the
        // same spot, so the next pass must take the drag without a new press, which also proves
        // that the press was aimed at the slider.
        list.Close();
        w.Input.PointerCaptured = false;
        w.Engine.RunGui(gui);
        Assert.NotEqual(start, light.Intensity);
    }

    [Fact]
    public void Tab_focuses_the_slider_and_the_arrows_move_it_a_notch_without_walking()
    {
        var w = new PlaygroundWorld();
        var light = w.Get<Light>(PlaygroundNames.Lamp);
        var slider = w.Get<BrightnessSlider>(PlaygroundNames.BrightnessSlider);
        var player = w.Object(PlaygroundNames.Player).Transform;
        w.Run(0.5f);
        var standing = player.Position;
        float start = light.Intensity;

        w.FocusWithTab(w.Get<SliderHandle>(PlaygroundNames.BrightnessSlider));
        w.Tap(Key.Right);
        w.Tap(Key.Right);
        // Each tap is a press frame and a release frame and counts as one notch, so two taps right
        // give start + 2 notches and one tap left brings it back to start + 1.
        Assert.Equal(start + 2 * slider.notch, light.Intensity, 4);
        w.Tap(Key.Left);
        Assert.Equal(start + slider.notch, light.Intensity, 4);
        Assert.True(Vector3.Distance(standing, player.Position) < 1e-3f, $"the capsule walked from {standing} to {player.Position}");
    }

    [Fact]
    public void Mouse_look_is_asked_for_only_while_the_pointer_is_off_the_widgets()
    {
        var w = new PlaygroundWorld();
        // The middle of the screen has no widget over it, so it serves as the free spot; a widget
        // placed there would break this check.
        w.Frame(s => s.PointerPosition = new Vector2(s.ScreenWidth / 2f, s.ScreenHeight / 2f));
        Assert.True(w.Input.MouseLookWanted);
        var over = w.CentreOf(w.Get<Button>(PlaygroundNames.LampButton));
        w.Frame(s => s.PointerPosition = over);
        Assert.False(w.Input.MouseLookWanted);
    }
}
