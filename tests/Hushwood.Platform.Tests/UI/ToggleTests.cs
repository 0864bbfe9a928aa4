/*
 * Checks the on/off toggle: when its change event fires, which clicks flip it and how its tick
 * follows. FogToggle builds one toggle with a tick image as its child and collects the event's
 * values in a list. It sets the start value quietly and subscribes afterwards, so the list holds
 * only what a test itself causes.
 */
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class ToggleTests
{
    static (UiWorld world, Toggle toggle, List<bool> changes) FogToggle(bool startOn = false)
    {
        Toggle toggle = null!;
        var world = new UiWorld(s =>
        {
            toggle = s.Add<Toggle>("FogOnOff", 0.1f, 0.1f, 0.1f, 0.1f); // pixels 100..200 x 50..100
            toggle.Checkmark = s.Add<Image>("Tick", 0.2f, 0.2f, 0.6f, 0.6f, toggle.Owner);
            toggle.SetIsOnWithoutNotify(startOn);
        });
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        return (world, toggle, changes);
    }

    /// <summary>
    /// Only a write that differs from the current value is reported: from false, the writes true,
    /// true, false give true, false.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true }, new[] { true })]
    [InlineData(true, new[] { true }, new bool[0])]                     // same value: no event
    [InlineData(false, new[] { true, true, false }, new[] { true, false })]
    [InlineData(true, new[] { false, false, true }, new[] { false, true })]
    public void Setting_the_value_from_code_raises_the_change_event_only_when_it_changes(bool start, bool[] writes, bool[] expected)
    {
        var (_, toggle, changes) = FogToggle(start);
        foreach (bool w in writes) toggle.IsOn = w;
        Assert.Equal(expected, changes);
        // Reads the last write, so a row needs at least one.
        Assert.Equal(writes[^1], toggle.IsOn);
    }

    [Fact]
    public void Setting_without_notify_changes_the_value_quietly()
    {
        var (_, toggle, changes) = FogToggle();
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.Empty(changes);
    }

    [Theory]
    [InlineData(150, 75, true, true)]   // a click on it flips it
    [InlineData(150, 75, false, false)] // not interactable: stays
    [InlineData(400, 75, true, false)]  // a click beside it
    public void A_click_flips_an_interactable_toggle(float x, float y, bool interactable, bool flipped)
    {
        var (world, toggle, changes) = FogToggle();
        toggle.Interactable = interactable;
        world.Click(x, y);
        Assert.Equal(flipped, toggle.IsOn);
        // A click goes through the same event as a write from code, and a click without effect
        // must stay silent.
        Assert.Equal(flipped ? new[] { true } : Array.Empty<bool>(), changes);
    }

    [Fact]
    public void A_press_that_slides_off_before_the_release_does_not_flip()
    {
        var (world, toggle, _) = FogToggle();
        world.PointerDown(150, 75);
        // Far outside the toggle's 100..200 by 50..100: a flip needs both the press and the
        // release on it.
        world.PointerUp(600, 400);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void The_tick_shows_exactly_while_the_toggle_is_on()
    {
        var (_, toggle, _) = FogToggle();
        // No frame runs in this test, so the tick has to change inside the setters, the quiet one
        // included.
        Assert.False(toggle.Checkmark!.Enabled);
        toggle.IsOn = true;
        Assert.True(toggle.Checkmark.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.Enabled);
    }
}
