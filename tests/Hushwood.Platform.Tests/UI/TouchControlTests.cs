/*
 * Drives the engine's input mode with keys, gamepad, mouse and fingers and checks what it does to
 * the scene. World builds a thumb button and a stick, both marked with TouchControl, and a plain
 * button without it. A test puts the engine in a known mode, by Set or by a key tap, runs frames
 * with new input, then reads the mode, the drawn widgets or the thumb button's clicks. Widgets and
 * mouse are measured from the top left, the stick's ScreenRects from the bottom left.
 */
using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Tests.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

/// <summary>
/// The touch controls and the input mode: the last kind of input the player used decides whether the on-screen
/// touch controls show; hidden, they still work by their keys, and a press where one of them is brings them back.
/// </summary>
public class TouchControlTests
{
    // a thumb button at the lower right (touch control), a plain menu button at the top left, a stick knob at the lower left
    const float ThumbX = 850, ThumbY = 400, PlainX = 100, PlainY = 50;

    /// <summary>
    /// The widgets the tests need to reach after the scene is built, with a running count of clicks
    /// on the thumb button.
    /// </summary>
    sealed class Screen
    {
        public Button Thumb = null!, Plain = null!;
        public Text ThumbLabel = null!;
        public ScreenTexture Knob = null!, Pad = null!;
        public int ThumbClicks;
    }

    static (UiWorld world, Screen screen) World()
    {
        var s = new Screen();
        var world = new UiWorld(scene =>
        {
            // Covers 800..900 by 350..450, with ThumbX and ThumbY at its centre.
            s.Thumb = scene.Add<Button>("thumb", 0.8f, 0.7f, 0.1f, 0.2f);
            s.Thumb.Owner.AddComponent<TouchControl>();
            // Ties the Use action to the button, which is how a key can press it while it is not
            // drawn.
            s.Thumb.Owner.AddComponent(new ButtonBinding { Action = TestActions.Use });
            // A child without a TouchControl of its own, to show that hiding the button takes its
            // children along.
            s.ThumbLabel = scene.Add<Text>("thumbLabel", 0f, 0f, 1f, 1f, s.Thumb.Owner);
            s.Plain = scene.Add<Button>("plain", 0f, 0f, 0.2f, 0.2f);
            var stick = scene.CreateObject("stick");
            // Sits on the parent only, so knob and pad count as touch controls through it.
            stick.AddComponent<TouchControl>();
            // Covers 50..150 both ways from the bottom left. It has a texture and the pad has
            // none, and that is the difference between landing on the stick and on a bare zone.
            s.Knob = scene.CreateObject("knob", stick).AddComponent(new ScreenTexture
            {
                Texture = new Texture("knob", 1, 1), Rect = new ScreenRect(50, 50, 100, 100),
            });
            // a swipe pad's bare zone over the right half: a touch area, not a control to land on
            s.Pad = scene.CreateObject("pad", stick).AddComponent(new ScreenTexture { Rect = new ScreenRect(500, 0, 500, 500) });
        });
        s.Thumb.Clicked += () => s.ThumbClicks++;
        return (world, s);
    }

    /// <summary>
    /// Puts one finger into the frame's input with no movement; the id ties together the calls that
    /// belong to the same finger.
    /// </summary>
    static void Finger(InputState s, int id, Vector2 at, TouchPhase phase) => s.SetTouch(new Touch(id, at, Vector2.Zero, phase, 1));

    /// <summary>
    /// A row holds the input's name, the mode before and the mode after. Where a switch is expected
    /// the two differ; where they are equal the input must leave the mode alone. The name has to
    /// match a case in the test below, or the test throws.
    /// </summary>
    public static TheoryData<string, InputMode, InputMode> Inputs => new()
    {
        { "key", InputMode.Touch, InputMode.KeyboardMouse },
        { "pad button", InputMode.Touch, InputMode.Gamepad },
        { "pad stick pushed", InputMode.KeyboardMouse, InputMode.Gamepad },
        { "pad stick drifting", InputMode.KeyboardMouse, InputMode.KeyboardMouse },
        { "captured mouse moved", InputMode.Touch, InputMode.KeyboardMouse },
        { "captured mouse clicked", InputMode.Gamepad, InputMode.KeyboardMouse },
        { "free mouse moved", InputMode.Touch, InputMode.Touch },
        { "free mouse right button", InputMode.Touch, InputMode.KeyboardMouse },
        { "finger anywhere", InputMode.KeyboardMouse, InputMode.Touch },
        { "finger held on", InputMode.KeyboardMouse, InputMode.KeyboardMouse },
        { "free mouse on a thumb button", InputMode.KeyboardMouse, InputMode.Touch },
        { "free mouse on the stick", InputMode.Gamepad, InputMode.Touch },
        { "free mouse on a plain button", InputMode.KeyboardMouse, InputMode.KeyboardMouse },
        { "free mouse on the bare swipe zone", InputMode.KeyboardMouse, InputMode.KeyboardMouse },
        { "key and finger together", InputMode.KeyboardMouse, InputMode.Touch },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_last_kind_of_input_decides_the_mode(string input, InputMode before, InputMode after)
    {
        var (world, _) = World();
        // Forces the row's starting mode, whatever the new world began with.
        world.Engine.InputMode.Set(before);
        // Each name becomes the input of a single frame. A stick at 0.9 counts as used and one at
        // 0.3 as drift, so the threshold lies between them. The stick click uses UiWorld.Height -
        // 100 because the mouse is measured from the top: 400 from there is 100 from the bottom,
        // inside the knob. With a key and a finger in the same frame, the finger wins.
        Action<InputState> act = input switch
        {
            "key" => s => s.TapKey(Key.W),
            "pad button" => s => s.SetGamepadButton(GamepadButton.South, true),
            "pad stick pushed" => s => s.SetGamepadAxis(GamepadAxis.LeftX, 0.9f),
            "pad stick drifting" => s => s.SetGamepadAxis(GamepadAxis.RightY, 0.3f),
            "captured mouse moved" => s => { s.PointerCaptured = true; s.PointerDelta = new Vector2(4, 0); },
            "captured mouse clicked" => s => { s.PointerCaptured = true; s.SetPointerButton(PointerButton.Left, true); },
            "free mouse moved" => s => { s.PointerPosition = new Vector2(300, 300); s.PointerDelta = new Vector2(4, 0); },
            "free mouse right button" => s => s.SetPointerButton(PointerButton.Right, true),
            "finger anywhere" => s => Finger(s, 3, new Vector2(300, 300), TouchPhase.Began),
            "finger held on" => s => Finger(s, 3, new Vector2(300, 300), TouchPhase.Stationary),
            "free mouse on a thumb button" => s => { s.PointerPosition = new Vector2(ThumbX, ThumbY); s.SetPointerButton(PointerButton.Left, true); },
            "free mouse on the stick" => s => { s.PointerPosition = new Vector2(100, UiWorld.Height - 100); s.SetPointerButton(PointerButton.Left, true); },
            "free mouse on a plain button" => s => { s.PointerPosition = new Vector2(PlainX, PlainY); s.SetPointerButton(PointerButton.Left, true); },
            "free mouse on the bare swipe zone" => s => { s.PointerPosition = new Vector2(600, 100); s.SetPointerButton(PointerButton.Left, true); },
            "key and finger together" => s => { s.TapKey(Key.E); Finger(s, 3, new Vector2(300, 300), TouchPhase.Began); },
            _ => throw new ArgumentException(input),
        };

        world.Frame(act);

        Assert.Equal(after, world.Engine.InputMode.Mode);
    }

    [Fact]
    public void With_the_keys_the_touch_controls_leave_the_screen_yet_their_keys_still_press_them()
    {
        var (world, s) = World();
        // A key that presses no control here; it only makes sure the mode is the keyboard's.
        world.Tap(Key.W);
        Assert.Equal(InputMode.KeyboardMouse, world.Engine.InputMode.Mode);

        var drawn = UiSystem.DrawOrder(world.Scene);
        Assert.DoesNotContain(s.Thumb, drawn);
        Assert.DoesNotContain(s.ThumbLabel, drawn);
        Assert.Contains(s.Plain, drawn);
        Assert.Empty(UiSystem.ScreenTextures(world.Scene));
        // Not drawn and not pressable are separate things: the key press below depends on the
        // button staying pressable.
        Assert.True(s.Thumb.IsPressable, "a hidden touch control stays alive");

        // Down and up in turn, since one full press must give exactly one click.
        world.KeyDown(Key.E);
        world.KeyUp(Key.E);
        Assert.Equal(1, s.ThumbClicks);

        // This point lies on none of the controls: a finger anywhere is enough to bring them back.
        world.Frame(i => Finger(i, 2, new Vector2(300, 300), TouchPhase.Began));
        drawn = UiSystem.DrawOrder(world.Scene);
        Assert.Contains(s.Thumb, drawn);
        Assert.Contains(s.ThumbLabel, drawn);
        // Both sides are sorted by name because only membership matters here, not drawing order.
        // The pad is listed too, though it has no texture.
        Assert.Equal(new[] { s.Pad, s.Knob }.OrderBy(t => t.Owner.Name), UiSystem.ScreenTextures(world.Scene).OrderBy(t => t.Owner.Name));
    }

    [Fact]
    public void A_click_where_a_hidden_thumb_button_is_brings_the_controls_back_and_presses_it()
    {
        var (world, s) = World();
        world.Tap(Key.W);

        // One click has to do both: switch the mode back to touch and still reach the button as a
        // press.
        world.Click(ThumbX, ThumbY);

        Assert.Equal(InputMode.Touch, world.Engine.InputMode.Mode);
        Assert.Equal(1, s.ThumbClicks);
    }

    [Fact]
    public void A_thumb_button_the_game_has_hidden_does_not_bring_the_controls_back()
    {
        var (world, s) = World();
        world.Tap(Key.W);
        // Hidden by the game and not by the mode: an inactive button is no longer there to be hit,
        // so the click below stays an ordinary mouse click.
        s.Thumb.Owner.SetActive(false);

        world.Click(ThumbX, ThumbY);

        Assert.Equal(InputMode.KeyboardMouse, world.Engine.InputMode.Mode);
        Assert.Equal(0, s.ThumbClicks);
    }

    [Fact]
    public void Each_change_of_mode_counts_once()
    {
        var (world, _) = World();
        var tracker = world.Engine.InputMode;
        // Taken as a baseline, so the test does not depend on changes counted while the world was
        // set up.
        int v = tracker.Version;
        world.Tap(Key.W);
        world.Tap(Key.S);
        Assert.Equal(v, tracker.Version); // it started with the keys
        // A finger's whole life, from landing through moving and lifting to removal, may add only
        // one change.
        world.Frame(i => Finger(i, 2, new Vector2(300, 300), TouchPhase.Began));
        world.Frame(i => Finger(i, 2, new Vector2(310, 300), TouchPhase.Moved));
        world.Frame(i => Finger(i, 2, new Vector2(310, 300), TouchPhase.Ended));
        world.Frame(i => i.RemoveTouch(2));
        Assert.Equal(InputMode.Touch, tracker.Mode);
        world.Tap(Key.W);
        // Keys to touch is one change and touch back to keys the second; repeated input of the
        // same kind adds none.
        Assert.Equal(v + 2, tracker.Version);
    }
}
