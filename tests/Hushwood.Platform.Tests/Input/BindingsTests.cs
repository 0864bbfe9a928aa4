/*
 * Checks the table of input bindings from three sides: what it holds after a load, what it writes
 * to the settings store when changed, and what it answers about hints and unknown names. Tests of
 * persistence follow one path: load over a MemorySettingsStore, change a slot, then read the raw
 * number or load a second table from the same store. Tests of hints and errors build the table
 * straight from the defaults, with no store. The last test leaves the table aside and asks
 * InputCode which input went down in an InputState. Every test builds its own objects, so none
 * depends on another.
 */
using Hushwood.Platform.Input;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Tests.Input;

public class BindingsTests
{
    /// <summary>
    /// Each row gives an action, its primary input and its secondary input, with InputCode.None for
    /// an empty slot. The rows repeat the values of TestActions.Defaults by hand, so a changed
    /// default there must be changed here too. Gamepad slots are not covered by these rows.
    /// </summary>
    public static TheoryData<string, InputCode, InputCode> LayoutDefaults => new()
    {
        { TestActions.MoveForward, Key.W, Key.Up },
        { TestActions.MoveLeft, Key.A, Key.Left },
        { TestActions.Use, Key.E, InputCode.None },
        { TestActions.Door, Key.F, InputCode.None },
        { TestActions.Crouch, Key.C, Key.LeftControl },
        { TestActions.Drop, Key.Q, InputCode.None },
        { TestActions.Throw, Key.G, InputCode.None },
        { TestActions.Fire, PointerButton.Left, InputCode.None },
        { TestActions.Hide, Key.H, InputCode.None },
        { TestActions.Climb, Key.Space, InputCode.None },
        { TestActions.ReleaseTrap, Key.R, InputCode.None },
        { TestActions.Options, Key.Escape, InputCode.None },
    };

    [Theory]
    [MemberData(nameof(LayoutDefaults))]
    public void An_empty_store_gives_the_layout_s_defaults(string action, InputCode primary, InputCode secondary)
    {
        var b = Bindings.Load(new MemorySettingsStore(), TestActions.Defaults);
        Assert.Equal((primary, secondary), (b.Get(action, BindingSlot.Primary), b.Get(action, BindingSlot.Secondary)));
    }

    [Fact]
    public void A_rebinding_is_stored_as_the_key_number_and_read_back()
    {
        var store = new MemorySettingsStore();
        var b = Bindings.Load(store, TestActions.Defaults);
        // The four changes touch all three slots, all three kinds of input and a clearing, so one
        // round trip covers each form a stored binding can take.
        b.Set(TestActions.Use, BindingSlot.Primary, Key.T);
        b.Set(TestActions.Fire, BindingSlot.Secondary, Key.Enter);
        b.Set(TestActions.Hide, BindingSlot.Gamepad, GamepadButton.DPadDown);
        b.Clear(TestActions.Crouch, BindingSlot.Secondary);

        Assert.Equal((int)Key.T, store.GetInt("bind.Use"));
        // A second table over the same store holds nothing from the first one's memory, so
        // whatever it returns must have gone through the store.
        var again = Bindings.Load(store, TestActions.Defaults);
        Assert.Equal(InputCode.Of(Key.T), again.Get(TestActions.Use, BindingSlot.Primary));
        Assert.Equal(InputCode.Of(Key.Enter), again.Get(TestActions.Fire, BindingSlot.Secondary));
        Assert.Equal(InputCode.Of(GamepadButton.DPadDown), again.Get(TestActions.Hide, BindingSlot.Gamepad));
        // A cleared slot has to leave a mark in the store. If clearing only removed the entry,
        // loading would bring back the default, Left Ctrl.
        Assert.Equal(InputCode.None, again.Get(TestActions.Crouch, BindingSlot.Secondary));
        Assert.Equal(InputCode.Of(Key.C), again.Get(TestActions.Crouch, BindingSlot.Primary));
    }

    [Theory]
    [InlineData(0)]       // never a key
    [InlineData(-7)]
    [InlineData(999)]     // past the keys
    [InlineData(1003)]    // past the pointer buttons
    [InlineData(2099)]    // past the pad buttons
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_stored_number_that_names_no_input_falls_back_to_the_default_and_is_reported(int stored)
    {
        var store = new MemorySettingsStore();
        // The bad number goes in before the load, because the load is where it is checked,
        // replaced by the default F and logged.
        store.SetInt("bind.Door", stored);
        var log = new DebugLog();
        var b = Bindings.Load(store, TestActions.Defaults, log);
        Assert.Equal(InputCode.Of(Key.F), b.Get(TestActions.Door, BindingSlot.Primary));
        // The log line must name both the setting and the rejected number, so that a player's
        // broken entry can be found from the log alone.
        Assert.Contains(log.Lines, l => l.Contains("\"bind.Door\"") && l.Contains(stored.ToString()));
    }

    [Theory]
    [InlineData((int)Key.Z, InputKind.Key)]
    [InlineData(1001, InputKind.Pointer)]
    [InlineData(2003, InputKind.Gamepad)]
    [InlineData(-1, InputKind.None)]      // cleared on purpose
    public void Every_kind_of_input_survives_the_store(int stored, InputKind kind)
    {
        var store = new MemorySettingsStore();
        store.SetInt("bind.Throw", stored);
        var code = Bindings.Load(store, TestActions.Defaults).Get(TestActions.Throw, BindingSlot.Primary);
        Assert.Equal(kind, code.Kind);
        // Encoding must undo decoding exactly: 1001 becomes a pointer input and goes back to 1001,
        // and -1 becomes None and goes back to -1.
        Assert.Equal(stored, code.Encode());
    }

    [Fact]
    public void Taking_a_key_another_action_has_swaps_the_two()
    {
        var store = new MemorySettingsStore();
        var b = Bindings.Load(store, TestActions.Defaults);
        // E is the default of Use and F that of Door. Giving E to Door hands F to Use, so neither
        // action ends up without a key and no key serves two actions.
        b.Set(TestActions.Door, BindingSlot.Primary, Key.E);
        Assert.Equal(InputCode.Of(Key.E), b.Get(TestActions.Door, BindingSlot.Primary));
        Assert.Equal(InputCode.Of(Key.F), b.Get(TestActions.Use, BindingSlot.Primary));
        // The action that lost its key is written to the store as well. Otherwise a reload would
        // find E on both actions.
        Assert.Equal((int)Key.F, store.GetInt("bind.Use"));
    }

    [Fact]
    public void Resetting_writes_the_defaults_back()
    {
        var store = new MemorySettingsStore();
        var b = Bindings.Load(store, TestActions.Defaults);
        b.Set(TestActions.Climb, BindingSlot.Primary, Key.B);
        // The reset must reach the store too, where B would otherwise still be waiting for the
        // next load.
        b.ResetToDefaults();
        Assert.Equal((int)Key.Space, store.GetInt("bind.Climb"));
        Assert.Equal(InputCode.Of(Key.Space), Bindings.Load(store, TestActions.Defaults).Get(TestActions.Climb, BindingSlot.Primary));
    }

    [Theory]
    [InlineData(TestActions.Use, "E")]
    [InlineData(TestActions.Crouch, "C")]
    [InlineData(TestActions.Fire, "Mouse Left")]
    [InlineData("NoSuchAction", "")]
    public void The_hint_beside_a_button_names_its_first_input(string action, string hint)
    {
        // An unknown action gives an empty hint instead of an exception, unlike Set, which throws
        // for one.
        Assert.Equal(hint, new Bindings(TestActions.Defaults).Hint(action));
    }

    [Fact]
    public void A_cleared_primary_leaves_the_hint_to_the_next_input()
    {
        var b = new Bindings(TestActions.Defaults);
        // Crouch has C and Left Ctrl by default, so with C cleared the hint moves on to the
        // secondary slot.
        b.Clear(TestActions.Crouch, BindingSlot.Primary);
        Assert.Equal("Left Ctrl", b.Hint(TestActions.Crouch));
    }

    [Fact]
    public void Asking_for_an_unknown_action_says_which()
    {
        var e = Assert.Throws<ArgumentException>(() => new Bindings(TestActions.Defaults).Set("Jump", BindingSlot.Primary, Key.J));
        Assert.Contains("\"Jump\"", e.Message);
    }

    [Fact]
    public void A_defaults_table_naming_an_action_twice_is_refused()
    {
        // The two entries differ in their key, so it is the repeated name alone that gets the
        // table refused.
        var twice = new[] { new ActionDefaults("Use", Key.E, InputCode.None, InputCode.None), new ActionDefaults("Use", Key.F, InputCode.None, InputCode.None) };
        Assert.Throws<ArgumentException>(() => new Bindings(twice));
    }

    [Fact]
    public void The_bindings_screen_reads_whichever_input_went_down()
    {
        var input = new InputState();
        Assert.False(InputCode.TryGetPressed(input, out _));
        input.SetGamepadButton(GamepadButton.RightShoulder, true);
        Assert.True(InputCode.TryGetPressed(input, out var pad));
        Assert.Equal(InputCode.Of(GamepadButton.RightShoulder), pad);

        input.BeginFrame(); // still held, but no longer new
        Assert.False(InputCode.TryGetPressed(input, out _));
        input.SetKey(Key.V, true);
        // A key and a pointer button go down in the same frame while the pad button is still held.
        // The key must win, and the held pad button must not be reported again.
        input.SetPointerButton(PointerButton.Right, true);
        Assert.True(InputCode.TryGetPressed(input, out var key));
        Assert.Equal(InputCode.Of(Key.V), key);
    }
}
