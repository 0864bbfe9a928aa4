/*
 * Checks the drop-down widget on a simulated screen of 1000 by 500 pixels. A test builds its scene
 * inside a UiWorld, drives it with clicks, key taps or property writes, then reads the value, the
 * open state and the values that the change event reported. Difficulty supplies the usual scene
 * and subscribes to the event only once the scene is filled, so set-up does not count as a change.
 * Click positions follow from the fractions passed to Add, so moving a widget means working them
 * out again.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

public class DropdownTests
{
    /// <summary>
    /// Five entries make 0 to 4 the valid values; the clamping rows and the pixel sums below depend
    /// on that count.
    /// </summary>
    static readonly string[] Levels = { "Easy", "Normal", "Hard", "Extreme", "Nightmare" };

    /// <summary>
    /// The top is a fraction of the screen height: 0.1 puts the header at 50..100 pixels, 0.8 at
    /// 400..450.
    /// </summary>
    static (UiWorld world, Dropdown dropdown, List<int> changes) Difficulty(float top = 0.1f)
    {
        Dropdown dropdown = null!;
        var world = new UiWorld(s =>
        {
            // pixels 400..600 wide, 50 high; the open list stacks entries of 50 pixels below
            dropdown = s.Add<Dropdown>("DiffDropdown", 0.4f, top, 0.2f, 0.1f);
            dropdown.Caption = s.Add<Text>("Caption", 0, 0, 1, 1, dropdown.Owner);
            dropdown.SetOptions(Levels);
        });
        var changes = new List<int>();
        dropdown.ValueChanged += changes.Add;
        return (world, dropdown, changes);
    }

    [Theory]
    [InlineData(0, 3, 3, 1)]
    [InlineData(2, 2, 2, 0)]   // same entry: no event
    [InlineData(0, 9, 4, 1)]   // past the end: the last entry
    [InlineData(2, -3, 0, 1)]  // below zero: the first
    [InlineData(4, 12, 4, 0)]  // clamped onto the value it has: no event
    public void The_value_stays_inside_the_options_and_a_change_from_code_raises_the_event(int start, int write, int expected, int events)
    {
        var (_, dropdown, changes) = Difficulty();
        // Set quietly, so that the list of changes holds only what the write below raises.
        dropdown.SetValueWithoutNotify(start);
        dropdown.Value = write;
        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(events, changes.Count);
        // The event carries the value after clamping: writing 9 reports 4.
        if (events > 0) Assert.Equal(expected, changes[0]);
        // The caption must follow the quiet setter too: in the row 2, 2 the write changes nothing,
        // yet the caption has to read "Hard".
        Assert.Equal(Levels[expected], dropdown.Caption!.Value);
    }

    [Fact]
    public void Fewer_options_pull_the_value_back_inside_and_say_so()
    {
        var (_, dropdown, changes) = Difficulty();
        dropdown.Value = 4;
        // Two entries leave 1 as the last valid index, so the 4 drops to 1 inside SetOptions, and
        // that counts as a change.
        dropdown.SetOptions(new[] { "Both", "One" });
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(new[] { 4, 1 }, changes);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_entry_picks_it()
    {
        var (world, dropdown, changes) = Difficulty();
        // The middle of the header, which covers 400..600 by 50..100.
        world.Click(500, 75);
        Assert.True(dropdown.IsOpen);
        // Entry i starts at 100 + 50 * i, so entry 3 covers 250..300 and the click at 270 lands in
        // it.
        var (x, y, w, h) = dropdown.ItemPixelRect(3, UiWorld.Width, UiWorld.Height);
        Assert.Equal((400f, 250f, 200f, 50f), (x, y, w, h));
        world.Click(500, 270);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(3, dropdown.Value);
        Assert.Equal(new[] { 3 }, changes);
    }

    [Fact]
    public void A_click_beside_the_open_list_closes_it_and_presses_nothing_else()
    {
        Dropdown dropdown = null!;
        Button other = null!;
        var world = new UiWorld(s =>
        {
            dropdown = s.Add<Dropdown>("DiffDropdown", 0.4f, 0.1f, 0.2f, 0.1f);
            dropdown.SetOptions(Levels);
            other = s.Add<Button>("Back", 0f, 0.8f, 0.2f, 0.2f);
        });
        int clicks = 0;
        other.Clicked += () => clicks++;
        world.Click(500, 75);
        // This point is inside the Back button (0..200 by 400..500), so only the open list keeps
        // the click from pressing it.
        world.Click(50, 450);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void With_no_room_below_the_list_opens_above()
    {
        var (world, dropdown, _) = Difficulty(top: 0.8f); // header at 400..450 of 500
        world.Click(500, 425);
        // Five entries need 250 pixels and end at the header's top, so the list covers 150..400.
        // Entries still run downwards: entry 4 starts at 150 + 4 * 50 = 350.
        var (_, y, _, h) = dropdown.ItemPixelRect(4, UiWorld.Width, UiWorld.Height);
        Assert.Equal(350f, y);
        Assert.Equal(50f, h);
        world.Click(500, 160); // entry 0 sits at 150..200
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void The_keys_open_move_through_and_pick_from_the_list()
    {
        var (world, dropdown, changes) = Difficulty();
        world.Tap(Key.Tab);
        Assert.True(dropdown.Focused);
        world.Tap(Key.Enter);
        Assert.True(dropdown.IsOpen);
        // The highlight starts on the current value 0 and goes 1, 2, 1, 2.
        world.Tap(Key.Down);
        world.Tap(Key.Down);
        world.Tap(Key.Up);
        world.Tap(Key.Down);
        Assert.Equal(2, dropdown.HighlightedIndex);
        world.Tap(Key.Space);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(new[] { 2 }, changes);
    }

    [Fact]
    public void Escape_closes_the_list_without_a_change()
    {
        var (world, dropdown, changes) = Difficulty();
        world.Click(500, 75);
        // Moving the highlight is not a pick, so Escape has no change to take back and no event is
        // due.
        world.Tap(Key.Down);
        world.Tap(Key.Escape);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_drop_down_that_is_not_interactable_does_not_open_and_closes_when_switched_off()
    {
        var (world, dropdown, _) = Difficulty();
        world.Click(500, 75);
        dropdown.Interactable = false;
        // Read without running a frame: switching it off has to close the list at once.
        Assert.False(dropdown.IsOpen);
        world.Click(500, 75);
        Assert.False(dropdown.IsOpen);
        dropdown.Value = 1; // code still sets it (the menu forces the captor mode)
        Assert.Equal(1, dropdown.Value);
    }
}
