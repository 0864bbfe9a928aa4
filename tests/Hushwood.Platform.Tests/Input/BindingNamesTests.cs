using Hushwood.Platform.Input;
using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Tests.Input;

/// <summary>The name a prompt gives an action's input: the key for the keys and mouse, the pad button for the pad.</summary>
public class BindingNamesTests
{
    [Theory]
    [InlineData(TestActions.Use, InputMode.KeyboardMouse, "E")]
    [InlineData(TestActions.Use, InputMode.Gamepad, "Pad South")]
    [InlineData(TestActions.Crouch, InputMode.KeyboardMouse, "C")]
    [InlineData(TestActions.Fire, InputMode.KeyboardMouse, "Mouse Left")]
    // the look keys have no pad button: the pad's prompt falls back to the key
    [InlineData(TestActions.LookLeft, InputMode.Gamepad, "J")]
    [InlineData("NoSuchAction", InputMode.KeyboardMouse, "")]
    public void Each_mode_names_its_own_kind_of_input(string action, InputMode mode, string name) =>
        Assert.Equal(name, Bindings.Load(new MemorySettingsStore(), TestActions.Defaults).NameFor(action, mode));

    [Fact]
    public void A_remapped_key_and_pad_button_are_named_at_once_and_from_the_store_next_time()
    {
        var store = new MemorySettingsStore();
        var bindings = Bindings.Load(store, TestActions.Defaults);
        bindings.Set(TestActions.Use, BindingSlot.Primary, Key.T);
        bindings.Set(TestActions.Use, BindingSlot.Gamepad, GamepadButton.North);
        Assert.Equal("T", bindings.NameFor(TestActions.Use, InputMode.KeyboardMouse));
        Assert.Equal("Pad North", bindings.NameFor(TestActions.Use, InputMode.Gamepad));

        var again = Bindings.Load(store, TestActions.Defaults);
        Assert.Equal("T", again.NameFor(TestActions.Use, InputMode.KeyboardMouse));
        // a key put in the pad's place is still the key the keyboard player presses
        again.Clear(TestActions.Use, BindingSlot.Primary);
        again.Set(TestActions.Use, BindingSlot.Gamepad, Key.U);
        Assert.Equal("U", again.NameFor(TestActions.Use, InputMode.KeyboardMouse));
    }
}
