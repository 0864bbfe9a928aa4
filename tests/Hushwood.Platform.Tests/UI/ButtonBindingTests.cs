/*
 * Checks that a ButtonBinding lets a keyboard key work a UI button with the same events as a
 * pointer. HudButton builds a world with one bound button and records its events in order; the
 * tests then send keys through UiWorld and compare the list.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.Tests.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class ButtonBindingTests
{
    sealed class Log { public readonly List<string> Events = new(); }

    static (UiWorld world, Button button, Log log) HudButton(string action)
    {
        Button button = null!;
        var world = new UiWorld(s =>
        {
            button = s.Add<Button>("pickUpButton", 0.8f, 0.6f, 0.1f, 0.1f);
            button.Owner.AddComponent<ButtonBinding>().Action = action;
        });
        var log = new Log();
        button.PointerDown += () => log.Events.Add("down");
        button.PointerUp += () => log.Events.Add("up");
        button.Clicked += () => log.Events.Add("click");
        return (world, button, log);
    }

    /// <summary>
    /// Holding the key for ten frames adds neither a second "down" nor a click; the click comes
    /// with the release, after "up".
    /// </summary>
    [Fact]
    public void The_bound_key_presses_and_releases_the_button_like_a_finger()
    {
        var (world, button, log) = HudButton(TestActions.ReleaseTrap);
        world.KeyDown(Key.R);
        Assert.True(button.IsHeld);
        world.Frames(10);
        Assert.Equal(new[] { "down" }, log.Events);
        world.KeyUp(Key.R);
        Assert.Equal(new[] { "down", "up", "click" }, log.Events);
    }

    /// <summary>
    /// "hidden" deactivates the button's object, while "greyed" leaves it active and clears
    /// Interactable. Either one blocks the press itself, so not even "down" is recorded.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("greyed")]
    public void A_button_that_cannot_be_pressed_by_hand_ignores_its_key(string state)
    {
        var (world, button, log) = HudButton(TestActions.Use);
        if (state == "hidden") button.Owner.SetActive(false); else button.Interactable = false;
        world.Tap(Key.E);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void The_key_hint_names_the_current_binding()
    {
        var (world, button, log) = HudButton(TestActions.Use);
        world.Frame();
        Assert.Equal("E", button.KeyHint);
        // Rebinding while the world runs shows in the hint after the next frame, and the new key
        // then presses the button.
        world.Engine.DesktopInput.Bindings.Set(TestActions.Use, BindingSlot.Primary, Key.T);
        world.Frame();
        Assert.Equal("T", button.KeyHint);
        world.Tap(Key.T);
        Assert.Equal(new[] { "down", "up", "click" }, log.Events);
    }
}
