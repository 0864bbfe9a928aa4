/*
 * Rebinds the crouch action on the option screen's keys page and checks the result in the
 * bindings, the store, the labels and the game itself. Clicking a slot opens a prompt that takes
 * the next key or pad button; a refused one leaves the prompt open, while an accepted one, Delete
 * or Escape ends it. OnTheKeysPage brings a new player to that page.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Game.Options;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Menu;

public class KeyRemapTests
{
    /// <summary>
    /// The options must be open before a tab can be chosen; the keys are on tab 4.
    /// </summary>
    static MenuPlayer OnTheKeysPage(MemorySettingsStore? store = null)
    {
        var p = new MenuPlayer(store);
        p.OpenOptions();
        p.Tab(4);
        return p;
    }

    /// <summary>
    /// Each action has its own button for every slot, so the widget's name is built from both; the
    /// primary slot is the default.
    /// </summary>
    static string Crouch(BindingSlot slot = BindingSlot.Primary) => OptionScreen.BindingName(GameActions.Crouch, slot);

    [Fact]
    public void Crouch_remapped_to_Left_Shift_crouches_the_player_in_the_game_and_C_no_longer_does()
    {
        var store = new MemorySettingsStore();
        var p = OnTheKeysPage(store);
        p.Click(Crouch());
        Assert.True(p.Shows("KeyPrompt"));
        p.Tap(Key.LeftShift);
        Assert.False(p.Shows("KeyPrompt"));
        // The key is kept as one encoded integer, under a settings key made from the action and
        // the slot.
        Assert.Equal(InputCode.Of(Key.LeftShift).Encode(), store.GetInt(Bindings.SettingsKey(GameActions.Crouch, BindingSlot.Primary)));
        Assert.Equal("Left Shift", p.Find(Crouch()).GetComponentInChildren<Platform.UI.Text>()!.Value);

        p.Click(OptionScreen.StartButtonName);
        // Waits out the opening of the first day, because the crouch state is checked with the
        // player up and under control.
        p.Run(startNewDay.FirstCaptionAfterSeconds + 1f / p.Scene.FindComponent<startNewDay>()!.fadeTextSpeed + 3f + startNewDay.ClimbOutSeconds + 2f);
        var crawl = p.Scene.FindComponent<playerCrawl>(includeInactive: true)!;
        Assert.False(crawl.PlayerHukarSig);
        // The old key goes first, while he stands: if C were still bound, the state would turn
        // true here.
        p.Tap(Key.C);
        Assert.False(crawl.PlayerHukarSig);
        p.Tap(Key.LeftShift);
        Assert.True(crawl.PlayerHukarSig);
        // The on-screen button's hint follows the binding too, not just the input.
        Assert.Equal("Left Shift", p.Scene.FindIncludingInactive(HudNames.CrouchButton)!.GetComponent<Platform.UI.Button>()!.KeyHint);
    }

    [Fact]
    public void A_key_another_action_has_is_refused_with_a_message_and_changes_nothing()
    {
        var p = OnTheKeysPage();
        var bindings = p.Engine.DesktopInput.Bindings;
        p.Click(Crouch());
        p.Tap(Key.W);
        Assert.True(p.Shows("KeyPrompt"));               // still waiting for a free key
        // W belongs to walking forward, so the message names the holder, and both bindings below
        // must stay as they were.
        Assert.Contains("W already does Walk forward", p.Widget<Platform.UI.Text>(OptionScreen.KeysMessageName).Value);
        Assert.Equal(InputCode.Of(Key.C), bindings.Get(GameActions.Crouch, BindingSlot.Primary));
        Assert.Equal(InputCode.Of(Key.W), bindings.Get(GameActions.MoveForward, BindingSlot.Primary));

        p.Tap(Key.Escape);                                  // gives up, and only that: the screen stays open
        Assert.False(p.Shows("KeyPrompt"));
        Assert.True(p.Shows(OptionScreen.MenuRootName));
        Assert.Equal(InputCode.Of(Key.C), bindings.Get(GameActions.Crouch, BindingSlot.Primary));
    }

    [Fact]
    public void The_pad_column_takes_pad_buttons_Delete_clears_and_reset_brings_back_the_defaults()
    {
        var p = OnTheKeysPage();
        var bindings = p.Engine.DesktopInput.Bindings;
        p.Click(Crouch(BindingSlot.Gamepad));
        // A keyboard key offered to the pad slot is turned down with a message, and the prompt
        // goes on waiting, so the stick press below needs no second click.
        p.Tap(Key.B);
        Assert.Contains("pad buttons", p.Widget<Platform.UI.Text>(OptionScreen.KeysMessageName).Value);
        p.Pad(GamepadButton.RightStick);
        Assert.Equal(InputCode.Of(GamepadButton.RightStick), bindings.Get(GameActions.Crouch, BindingSlot.Gamepad));

        p.Click(Crouch(BindingSlot.Secondary));
        p.Tap(Key.Delete);
        Assert.True(bindings.Get(GameActions.Crouch, BindingSlot.Secondary).IsNone);

        // Both slots were changed above, one to the right stick and one to nothing, so each check
        // below can pass only if reset restored its slot.
        p.Click(OptionScreen.ResetKeysName);
        Assert.Equal(InputCode.Of(GamepadButton.East), bindings.Get(GameActions.Crouch, BindingSlot.Gamepad));
        Assert.Equal(InputCode.Of(Key.LeftControl), bindings.Get(GameActions.Crouch, BindingSlot.Secondary));
    }
}
