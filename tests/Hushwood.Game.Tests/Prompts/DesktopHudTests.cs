using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.DayCycle;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Prompts;

/// <summary>
/// A practice morning in the real house (no captor to interrupt), the player up and about, with hands on the
/// keyboard, the mouse, a finger and a gamepad that report to the engine frame by frame as the window would.
/// </summary>
public sealed class PracticeMorning
{
    internal Morning Morning { get; }
    internal Hands Hands { get; } = new();

    public PracticeMorning()
    {
        Morning = Morning.With((SettingsKeys.DiffData, 4));
        Morning.Engine.CatchComponentErrors = false;
        Morning.Engine.InputSource = Hands;
        Morning.PlayFirstDay();
    }
}

/// <summary>Raw input for the next frames: a key tapped, the free mouse pressed and let go, a finger, a pad button.</summary>
sealed class Hands : IInputSource
{
    readonly Queue<Action<InputState>> _frames = new();

    public void Tap(Key key)
    {
        _frames.Enqueue(s => s.SetKey(key, true));
        _frames.Enqueue(s => s.SetKey(key, false));
    }

    public void Pad(GamepadButton button)
    {
        _frames.Enqueue(s => s.SetGamepadButton(button, true));
        _frames.Enqueue(s => s.SetGamepadButton(button, false));
    }

    /// <summary>The free mouse goes down at a pixel (top-left origin) and stays down.</summary>
    public void MouseDown(Vector2 at) => _frames.Enqueue(s => { s.PointerCaptured = false; s.PointerPosition = at; s.SetPointerButton(PointerButton.Left, true); });

    public void MouseUp() => _frames.Enqueue(s => s.SetPointerButton(PointerButton.Left, false));

    public void Poll(InputState state, float unscaledDelta)
    {
        if (_frames.TryDequeue(out var act)) act(state);
    }
}

/// <summary>
/// The screen of a desktop player: with the keys, the mouse or a pad the touch controls leave it and a prompt by the
/// crosshair names the keys of the buttons the game shows; a finger or a click on the touch controls brings them back.
/// </summary>
public class DesktopHudTests : IClassFixture<PracticeMorning>
{
    readonly Morning _m;
    readonly Hands _hands;

    public DesktopHudTests(PracticeMorning morning)
    {
        _m = morning.Morning;
        _hands = morning.Hands;
        // each test starts with the default keys, empty hands, standing, by touch
        _m.Engine.DesktopInput.Bindings.ResetToDefaults();
        if (Inventory.Held != null) { _hands.Tap(Key.Q); _m.Run(0.2f); }
        _m.Engine.InputMode.Set(InputMode.Touch);
        PlayerPose.Teleport(_m.Scene, new Vector3(4.8f, 10f, 5f), 0f);
        _m.Run(0.2f);
    }

    InventoryController Inventory => _m.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
    string Prompt => _m.Find(HudNames.CrosshairPrompt).GetComponent<Text>()!.Value;
    string Corner => _m.Find(HudNames.CornerPrompt).GetComponent<Text>()!.Value;
    Joystick Stick => _m.Find(PlayerNames.Stick).GetComponent<Joystick>()!;

    bool Drawn(string name)
    {
        var o = _m.Find(name);
        return UiSystem.DrawOrder(_m.Scene).Any(e => e.Owner == o) || UiSystem.ScreenTextures(_m.Scene).Any(t => t.Owner.Parent == o);
    }

    /// <summary>The middle of the movement stick's knob, in pixels from the top left.</summary>
    Vector2 StickMiddle()
    {
        var r = Stick.gui!.Rect;
        return new Vector2(r.X + r.Width / 2, _m.Engine.Input.ScreenHeight - (r.Y + r.Height / 2));
    }

    [Fact]
    public void The_keys_take_the_touch_controls_off_the_screen_and_a_click_on_the_stick_brings_them_back()
    {
        Assert.True(Drawn(HudNames.CrouchButton) && Drawn(HudNames.OptionButton) && Drawn(PlayerNames.Stick));
        Assert.Equal("", Prompt);

        _hands.Tap(Key.W);
        _m.Run(0.2f);
        Assert.Equal(InputMode.KeyboardMouse, _m.Engine.InputMode.Mode);
        Assert.False(Drawn(HudNames.CrouchButton) || Drawn(HudNames.OptionButton) || Drawn(PlayerNames.Stick),
            "no touch control should be on the screen while he plays with the keys");
        // still there for the game's own rules: the day start showed them, and the keys still work them
        Assert.True(_m.Find(HudNames.CrouchButton).ActiveInHierarchy && _m.Find(PlayerNames.Stick).ActiveInHierarchy);
        Assert.Equal("C  Crouch", Prompt);
        Assert.Equal("Esc  Menu", Corner);
        Assert.True(Drawn(HudNames.CentreDot), "the crosshair stays");

        _hands.MouseDown(StickMiddle());
        _m.Run(0.1f);
        Assert.Equal(InputMode.Touch, _m.Engine.InputMode.Mode);
        Assert.True(Stick.IsFingerDown(), "the click that brought the stick back holds it");
        Assert.False(_m.Engine.Input.MouseLookWanted, "a player who works the touch controls with the mouse keeps his pointer");
        _hands.MouseUp();
        _m.Run(0.1f);
        Assert.True(Drawn(HudNames.CrouchButton) && Drawn(HudNames.OptionButton) && Drawn(PlayerNames.Stick));
        Assert.Equal("", Prompt);
        Assert.False(Stick.IsFingerDown());

        // a pad button that does nothing in the house still says he plays with the pad
        _hands.Pad(GamepadButton.DPadDown);
        _m.Run(0.1f);
        Assert.Equal(InputMode.Gamepad, _m.Engine.InputMode.Mode);
        Assert.False(Drawn(HudNames.CrouchButton));
        Assert.Equal("Pad East  Crouch", Prompt);
    }

    public static TheoryData<string, Key, string> Remapped => new()
    {
        { GameActions.Use, Key.T, "T  Take door handle" },
        { GameActions.Door, Key.O, "O  Open" },
        { GameActions.Crouch, Key.X, "X  Crouch" },
        { GameActions.Drop, Key.Z, "Z  Drop" },
    };

    [Theory]
    [MemberData(nameof(Remapped))]
    public void Each_prompt_names_the_key_bound_to_it_now_and_that_key_does_it(string action, Key key, string line)
    {
        var driver = new PlayerDriver(_m.Engine);
        var handle = _m.Scene.FindWithTag("handle")!;
        if (action == GameActions.Use || action == GameActions.Drop) driver.StandBy(handle);
        if (action == GameActions.Drop) { _hands.Tap(Key.E); _m.Run(0.2f); }
        if (action == GameActions.Door)
        {
            PlayerPose.Teleport(_m.Scene, new Vector3(4.5f, 10f, 7.5f), 0f);
            driver.Look(_m.Find("door8Leaf"));
        }
        _m.Engine.DesktopInput.Bindings.Set(action, BindingSlot.Primary, key);
        _m.Engine.DesktopInput.Bindings.Clear(action, BindingSlot.Secondary);
        _hands.Tap(Key.W);
        _m.Run(0.1f);

        Assert.Contains(line, Prompt.Split('\n'));
        Assert.Equal(InputCode.Of(key).Encode(), _m.Engine.Settings.GetInt(Bindings.SettingsKey(action, BindingSlot.Primary)));

        _hands.Tap(key);
        _m.Run(1.2f);
        switch (action)
        {
            case GameActions.Use: Assert.Equal(Item.Handle, Inventory.Held); break;
            case GameActions.Door: Assert.Equal("innerdoorOpen", _m.Find("door8Leaf").Tag); break;
            case GameActions.Crouch: Assert.Contains("X  Stand up", Prompt.Split('\n')); _hands.Tap(key); _m.Run(0.5f); break;
            case GameActions.Drop: Assert.Null(Inventory.Held); break;
        }
    }

    [Fact]
    public void On_a_gamepad_the_prompt_names_the_pad_button()
    {
        new PlayerDriver(_m.Engine).StandBy(_m.Scene.FindWithTag("handle")!);
        _hands.Pad(GamepadButton.DPadDown);
        _m.Run(0.1f);
        Assert.Equal(new[] { "Pad South  Take door handle", "Pad East  Crouch" }, Prompt.Split('\n'));
        Assert.Equal("Pad Start  Menu", Corner);

        _hands.Pad(GamepadButton.South);
        _m.Run(0.3f);
        Assert.Equal(Item.Handle, Inventory.Held);
        Assert.Equal(new[] { "Pad LeftShoulder  Drop", "Pad East  Crouch" }, Prompt.Split('\n'));
    }

    [Fact]
    public void A_thing_with_no_name_under_the_crosshair_is_offered_by_its_own_name_even_with_the_hands_full()
    {
        var driver = new PlayerDriver(_m.Engine);
        // meat in hand (the other tests here leave the meat alone, so it may end up by the bed)
        driver.StandBy(_m.Scene.FindWithTag("meat")!);
        _hands.Tap(Key.E);
        _m.Run(0.3f);
        Assert.Equal(Item.Meat, Inventory.Held);

        driver.StandBy(_m.Scene.FindWithTag("teddy")!);
        _hands.Tap(Key.W);
        _m.Run(0.1f);
        Assert.Contains("E  Take teddy", Prompt.Split('\n'));
        Assert.DoesNotContain("E  Use raw meat", Prompt.Split('\n'));

        // and the key does what the prompt says: the teddy comes into the hand in the meat's place
        _hands.Tap(Key.E);
        _m.Run(0.3f);
        Assert.Equal(Item.Teddy, Inventory.Held);

        // the teddy lies low on the bed: the driver may have crouched to reach it; the next test starts standing
        var crouch = _m.Find(HudNames.CrouchButton).GetComponent<ICrouchState>()!;
        if (crouch.PlayerHukarSig) { _hands.Tap(Key.C); _m.Run(0.5f); }
        Assert.False(crouch.PlayerHukarSig, Prompt);
    }

    [Fact]
    public void By_the_car_its_seat_button_leaves_the_screen_for_a_prompt_and_its_key_gets_him_in_and_out()
    {
        PlayerPose.Teleport(_m.Scene, GarageCar.Parked + new Vector3(2f, 0, 0.3f), 0f);
        _hands.Tap(Key.W);
        _m.Run(0.3f);
        Assert.Contains("H  Get in", Prompt.Split('\n'));
        Assert.False(Drawn(EscapeNames.CarInOutButton));

        _hands.Tap(Key.H);
        _m.Run(1.5f);
        var lines = Prompt.Split('\n');
        Assert.Contains("H  Get out", lines);
        Assert.Contains("E  Start", lines);
        Assert.False(Drawn(EscapeNames.CarStartButton));

        _hands.Tap(Key.H);
        _m.Run(1.5f);
        Assert.Contains("H  Get in", Prompt.Split('\n'));
    }

    [Theory]
    [InlineData("tavelDoorLeaf", 3f, 15f, 16f)]
    [InlineData("steelDoorLeaf", 25f, 15f, 7f)]
    [InlineData("SecurityDoorLeaf", 33f, 5f, 12f)]
    public void A_locked_door_is_offered_no_door_key_and_the_key_leaves_it_locked(string leafName, float x, float y, float z)
    {
        var leaf = _m.Find(leafName);
        Assert.Equal("innerdoorLocked", leaf.Tag);
        PlayerPose.Teleport(_m.Scene, new Vector3(x, y, z), 0f);
        new PlayerDriver(_m.Engine).Look(leaf);
        _hands.Tap(Key.W);
        _m.Run(0.2f);
        Assert.True(_m.Find(HudNames.DoorButton).ActiveInHierarchy, "the door button is there for the locked rattle");
        Assert.DoesNotContain(Prompt.Split('\n'), line => line.StartsWith("F  ", StringComparison.Ordinal));

        _hands.Tap(Key.F);
        _m.Run(1.2f);
        Assert.Equal("innerdoorLocked", leaf.Tag);
    }
}
