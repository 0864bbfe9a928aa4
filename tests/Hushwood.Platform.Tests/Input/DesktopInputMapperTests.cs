/*
 * Checks how keys, mouse and gamepad become a move stick, two look axes and named actions. Most
 * tests drive one mapper and one InputState through Frame, which starts a frame, applies the
 * window's input and then runs the mapper; results are read from the InputState for stick and axes
 * and from the mapper for actions. Inputs stay down from one frame to the next until a test
 * releases them, so the order of the frames matters. Several tests also check that an idle mapper
 * leaves stick and axes to other writers. Those about the engine build a whole Engine and let its
 * own frame do the mapping.
 */
using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;

namespace Hushwood.Platform.Tests.Input;

public class DesktopInputMapperTests
{
    const float Dt = 1f / 60f;
    readonly InputState _input = new();
    readonly DebugLog _log = new();
    readonly DesktopInputMapper _mapper;

    public DesktopInputMapperTests() => _mapper = new DesktopInputMapper(new Bindings(TestActions.Defaults), TestActions.Steering, _log);

    /// <summary>
    /// The order matters: BeginFrame ends the previous frame's presses, the callback then plays the
    /// window and sets new input, and only then may the mapper read it. Without a callback, the
    /// frame has no new input but keeps held keys down.
    /// </summary>
    void Frame(Action<InputState>? window = null, float dt = Dt)
    {
        _input.BeginFrame();
        window?.Invoke(_input);
        _mapper.Update(_input, dt);
    }

    /// <summary>
    /// Only presses keys and never lets go of earlier ones, so two calls in a row leave both sets
    /// held.
    /// </summary>
    void Hold(params Key[] keys) => Frame(s => { foreach (var k in keys) s.SetKey(k, true); });

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.Left }, -1f, 0f)]        // two keys of one action are not twice as fast
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f)]  // the diagonal is no faster than straight on
    [InlineData(new[] { Key.Up, Key.Right }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.E }, 0f, 0f)]
    public void The_movement_keys_set_the_stick(Key[] keys, float x, float y)
    {
        // Opposite keys cancel to zero, and a diagonal is scaled back to length one: (1, 1)
        // becomes (0.7071, 0.7071), since 1 / √2 is about 0.7071.
        Hold(keys);
        Assert.Equal(x, _input.MoveStick.X, 3);
        Assert.Equal(y, _input.MoveStick.Y, 3);
        Assert.True(_input.MoveStick.Length() <= 1.0001f);
    }

    [Fact]
    public void Letting_go_zeroes_the_stick_once_and_then_leaves_it_to_others()
    {
        Hold(Key.W);
        // The release frame is the one in which the mapper still writes, putting the stick back to
        // zero after its own input ended.
        Frame(s => s.SetKey(Key.W, false));
        Assert.Equal(Vector2.Zero, _input.MoveStick);
        _input.MoveStick = new Vector2(0.3f, 0.5f); // a script holds the stick
        // Two idle frames must leave the script's value alone. A mapper that wrote zero whenever
        // no key is down would wipe it here.
        Frame();
        Frame();
        Assert.Equal(new Vector2(0.3f, 0.5f), _input.MoveStick);
    }

    [Theory]
    [InlineData(0f, -1f, 0f, 1f)]        // pushed up (pads report y down): forward
    [InlineData(0.1f, 0.1f, 0f, 0f)]     // inside the dead zone
    [InlineData(0.6f, 0f, 0.5f, 0f)]     // travel counts from the dead zone's edge
    [InlineData(1f, -1f, 0.7071f, 0.7071f)]
    public void The_left_pad_stick_moves_too(float ax, float ay, float x, float y)
    {
        // The third row fits a dead zone of 0.2 with the rest stretched to full range: (0.6 - 0.2)
        // / (1 - 0.2) = 0.5. In the second row the tilt is about 0.14 long and so counts as rest.
        // The corner (1, -1) is longer than one and is cut back to 0.7071 on each axis.
        Frame(s => { s.SetGamepadAxis(GamepadAxis.LeftX, ax); s.SetGamepadAxis(GamepadAxis.LeftY, ay); });
        Assert.Equal(x, _input.MoveStick.X, 3);
        Assert.Equal(y, _input.MoveStick.Y, 3);
    }

    [Theory]
    [InlineData(9f, 0f, Dt, 0.6f, 0f)]          // 540 pixels a second of 900 for a full turn
    [InlineData(0f, 6f, Dt, 0f, -0.4f)]         // the mouse down: look down
    [InlineData(9f, 0f, 1f / 30f, 0.3f, 0f)]    // the same move over a longer frame is a slower turn
    [InlineData(100f, -100f, Dt, 1f, 1f)]       // a flick is clamped
    public void The_captured_mouse_drives_the_look_axes(float dx, float dy, float dt, float h, float v)
    {
        // The axis is speed over 900 pixels a second, so the frame time counts: 9 pixels in 1/60 s
        // is 540 a second, or 0.6, while 9 pixels in 1/30 s is 270, or 0.3. The flick of 100
        // pixels would give about 6.7 and stops at 1. Vertical is flipped, because pointer y grows
        // downwards.
        Frame(s => { s.PointerCaptured = true; s.PointerDelta = new Vector2(dx, dy); }, dt);
        Assert.Equal(h, _input.GetAxis("Horizontal"), 3);
        Assert.Equal(v, _input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void A_free_mouse_does_not_look()
    {
        // With the cursor captured, 30 pixels in this frame would be 1800 a second and turn at the
        // full rate, so zero here comes from the capture flag alone.
        Frame(s => { s.PointerCaptured = false; s.PointerDelta = new Vector2(30, 30); });
        Assert.Equal((0f, 0f), (_input.GetAxis("Horizontal"), _input.GetAxis("Vertical")));
    }

    [Theory]
    [InlineData(Key.L, 1f, 0f)]
    [InlineData(Key.J, -1f, 0f)]
    [InlineData(Key.I, 0f, 1f)]
    [InlineData(Key.K, 0f, -1f)]
    public void The_look_keys_turn_at_full_rate(Key key, float h, float v)
    {
        Hold(key);
        Assert.Equal((h, v), (_input.GetAxis("Horizontal"), _input.GetAxis("Vertical")));
    }

    [Fact]
    public void The_right_pad_stick_looks_and_stopping_hands_the_axes_back()
    {
        // The tilt (-0.6, 0.8) has length one, so removing the dead zone changes nothing and only
        // the sign of y flips.
        Frame(s => { s.SetGamepadAxis(GamepadAxis.RightX, -0.6f); s.SetGamepadAxis(GamepadAxis.RightY, 0.8f); }); // full tilt, left and down
        Assert.Equal(-0.6f, _input.GetAxis("Horizontal"), 3);
        Assert.Equal(-0.8f, _input.GetAxis("Vertical"), 3);
        Frame(s => { s.SetGamepadAxis(GamepadAxis.RightX, 0f); s.SetGamepadAxis(GamepadAxis.RightY, 0f); });
        Assert.Equal((0f, 0f), (_input.GetAxis("Horizontal"), _input.GetAxis("Vertical")));
        // Once the stick has come to rest and the axes were zeroed, a value set by someone else
        // must outlast the mapper's next update.
        _input.SetAxis("Horizontal", 0.25f); // the look pad or a script
        Frame();
        Assert.Equal(0.25f, _input.GetAxis("Horizontal"));
    }

    [Fact]
    public void An_action_is_pressed_on_its_first_frame_held_while_down_and_released_once()
    {
        Hold(Key.E);
        // The tuples read pressed, held, released. Pressed and released each last for one frame,
        // while held follows the key.
        Assert.Equal((true, true, false), (_mapper.WasPressed(TestActions.Use), _mapper.IsHeld(TestActions.Use), _mapper.WasReleased(TestActions.Use)));
        Frame();
        Assert.Equal((false, true, false), (_mapper.WasPressed(TestActions.Use), _mapper.IsHeld(TestActions.Use), _mapper.WasReleased(TestActions.Use)));
        Frame(s => s.SetKey(Key.E, false));
        Assert.Equal((false, false, true), (_mapper.WasPressed(TestActions.Use), _mapper.IsHeld(TestActions.Use), _mapper.WasReleased(TestActions.Use)));
        Frame();
        Assert.False(_mapper.WasReleased(TestActions.Use));
    }

    [Fact]
    public void A_scripted_key_tap_presses_and_releases_in_one_frame()
    {
        // The key goes down and up before the mapper looks, so held is already false. Both edges
        // must still be reported, or a quick tap would be lost.
        Frame(s => s.TapKey(Key.F));
        Assert.Equal((true, false, true), (_mapper.WasPressed(TestActions.Door), _mapper.IsHeld(TestActions.Door), _mapper.WasReleased(TestActions.Door)));
    }

    [Fact]
    public void A_second_key_of_a_held_action_is_not_a_new_press()
    {
        Hold(Key.C);
        // C is still down here, so Crouch as a whole was already held. Press and release are
        // judged for the action, not for each key: letting go of C while Left Ctrl is down
        // releases nothing.
        Hold(Key.LeftControl);
        Assert.False(_mapper.WasPressed(TestActions.Crouch));
        Frame(s => s.SetKey(Key.C, false));
        Assert.True(_mapper.IsHeld(TestActions.Crouch));
        Assert.False(_mapper.WasReleased(TestActions.Crouch));
    }

    [Theory]
    [InlineData(true, true)]    // mouse look: the left button fires
    [InlineData(false, false)]  // free cursor: the left button is a finger on the screen
    public void The_left_mouse_fires_only_in_mouse_look(bool captured, bool fires)
    {
        // The button goes down in both cases; only the capture flag decides whether it counts as
        // Fire.
        Frame(s => { s.PointerCaptured = captured; s.SetPointerButton(PointerButton.Left, true); });
        Assert.Equal(fires, _mapper.WasPressed(TestActions.Fire));
    }

    [Fact]
    public void The_pad_buttons_drive_their_actions()
    {
        Frame(s => s.SetGamepadButton(GamepadButton.North, true));
        Assert.True(_mapper.WasPressed(TestActions.Hide));
        Frame(s => s.SetGamepadButton(GamepadButton.North, false));
        Assert.True(_mapper.WasReleased(TestActions.Hide));
    }

    [Fact]
    public void A_rebinding_applies_from_the_next_frame()
    {
        // The change is made through the mapper's own table, with no new mapper needed. E must
        // then do nothing, and T must count as a new press even though E is still held.
        _mapper.Bindings.Set(TestActions.Use, BindingSlot.Primary, Key.T);
        Hold(Key.E);
        Assert.False(_mapper.IsHeld(TestActions.Use));
        Hold(Key.T);
        Assert.True(_mapper.WasPressed(TestActions.Use));
    }

    [Fact]
    public void Asking_about_an_unknown_action_answers_no_and_logs_it_once()
    {
        Hold(Key.E);
        // Action names are case sensitive, so "use" is not Use, although E is down. Asking twice
        // must add only one log line, since a game may ask every frame.
        Assert.False(_mapper.IsHeld("use"));
        Assert.False(_mapper.WasPressed("use"));
        Assert.Single(_log.Lines, l => l.Contains("\"use\""));
    }

    [Fact]
    public void A_layout_without_steering_actions_leaves_the_stick_to_the_pad_and_still_drives_its_verbs()
    {
        var input = new InputState();
        // Without steering, MoveForward is an ordinary action: W makes it held but adds nothing to
        // the stick. The pad alone sets it, hence (1, 0) and not a diagonal.
        var mapper = new DesktopInputMapper(new Bindings(TestActions.Defaults), steering: null);
        input.BeginFrame();
        input.SetKey(Key.W, true);
        input.SetKey(Key.E, true);
        input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        mapper.Update(input, Dt);
        Assert.Equal(new Vector2(1, 0), input.MoveStick);
        Assert.True(mapper.IsHeld(TestActions.MoveForward));
        Assert.True(mapper.WasPressed(TestActions.Use));
    }

    [Fact]
    public void An_engine_given_no_layout_binds_no_key()
    {
        // Without a layout the table is empty, so asking for Use is asking for an unknown action
        // and answers false, even with E down.
        var engine = new Engine();
        engine.Input.SetKey(Key.W, true);
        engine.Input.SetKey(Key.E, true);
        engine.Frame(Dt);
        Assert.Equal(Vector2.Zero, engine.Input.MoveStick);
        Assert.Equal(0, engine.DesktopInput.Bindings.Count);
        Assert.False(engine.DesktopInput.IsHeld(TestActions.Use));
    }

    [Fact]
    public void Switching_the_mapper_off_lets_go_of_the_stick_and_the_actions()
    {
        Hold(Key.W, Key.E, Key.L);
        _mapper.Enabled = false;
        // The keys are still down; it is the first update after switching off that zeroes stick
        // and axis and drops the held actions. Skipping the update altogether would leave the
        // player walking.
        Frame();
        Assert.Equal(Vector2.Zero, _input.MoveStick);
        Assert.Equal(0f, _input.GetAxis("Horizontal"));
        Assert.False(_mapper.IsHeld(TestActions.Use));
        Frame(s => s.TapKey(Key.E));
        Assert.False(_mapper.WasPressed(TestActions.Use));
    }

    [Fact]
    public void The_engine_maps_the_desktop_inputs_every_frame_from_the_stored_bindings()
    {
        var store = new MemorySettingsStore();
        // Stored before the engine is built, so the number is there when the engine loads its
        // bindings. T then replaces W as the forward key, in the stick, in the action and in the
        // hint.
        store.SetInt("bind.MoveForward", (int)Key.T);
        var engine = new Engine(store, input: TestActions.Layout);
        engine.Input.SetKey(Key.T, true);
        engine.Frame(Dt);
        Assert.Equal(new Vector2(0, 1), engine.Input.MoveStick);
        Assert.True(engine.DesktopInput.IsHeld(TestActions.MoveForward));
        Assert.Equal("T", engine.DesktopInput.Bindings.Hint(TestActions.MoveForward));
    }
}
