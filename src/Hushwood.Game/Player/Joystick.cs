using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Player;

/// <summary>
/// An on-screen stick that follows one finger: the movement stick at the lower left, or a look pad over a zone of
/// the screen. It reports a position in -1..1 per axis, a tap count and whether a finger is down. The movement
/// stick starts and stops the walking effects, and follows the keys, a gamepad or a script while no finger holds it.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>Two touches closer than this count as a double tap.</summary>
    public const float tapTimeDelta = 0.3f;

    const float PadAlphaHeld = 0.15f;
    const float PadAlphaIdle = 0.025f;
    const float StickSideOfWidth = 0.13f;
    const float StickLeftOfWidth = 0.09f;
    const float StickBottomOfHeight = 0.13f;
    /// <summary>The knob may run a little past its ring to the right and up.</summary>
    const float Overshoot = 1.09f;

    // ---- set in the scene
    /// <summary>A look pad over <see cref="touchZone"/> rather than a stick.</summary>
    public bool touchPad;
    /// <summary>The look pad's zone in pixels from the bottom left.</summary>
    public ScreenRect touchZone;
    public Vector2 deadZone;
    public bool normalize;
    /// <summary>The stick's knob, or the look pad's image.</summary>
    public ScreenTexture? gui;
    public ScreenTexture? joystickRing;

    // ---- state
    public Vector2 position;
    public int tapCount;
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    public float fingerDownTime;
    public float firstDeltaTime = 0.5f;
    public ScreenRect defaultRect;
    public GuiBoundary guiBoundary;
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    /// <summary>The walking effects have been stopped since the stick was last used.</summary>
    public bool havestopped;
    public SceneObject? footstepScriptHolder;

    bool _heldWithoutFinger; // the keys, a gamepad or a script held the stick last frame

    protected override void Start()
    {
        footstepScriptHolder = Scene.Find("Main Camera");
        PlaceStick();
    }

    protected override void Update()
    {
        var sticks = SharedSticks();
        CountDownTapWindow();
        var touches = Engine.Input.Touches;
        if (touches.Count == 0)
        {
            // keys held with no finger on the screen are a stick in use, not a stick let go
            if (!HeldWithoutFinger()) ResetJoystick();
        }
        else
        {
            for (int i = 0; i < touches.Count; i++) HandleTouch(touches[i], sticks);
        }
        if (!touchPad) PositionFromImage();
        FollowHeldStick();
        ApplyDeadZone();
    }

    // ---- operations other components call

    /// <summary>A finger is latched.</summary>
    public bool IsFingerDown() => lastFingerId != -1;

    /// <summary>Lets go of the finger: the knob goes home, the position is zero and the walking effects stop once.</summary>
    public void ResetJoystick()
    {
        if (!havestopped)
        {
            FootstepsScript()?.stopwalk();
            havestopped = true;
        }
        if (gui != null) gui.Rect = defaultRect;
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
        if (touchPad && gui != null) gui.Alpha = PadAlphaIdle;
    }

    /// <summary>Another stick took <paramref name="fingerId"/>: let go of it if it was ours.</summary>
    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    /// <summary>Hides the stick; the shared list is built again on its next use.</summary>
    public void Disable()
    {
        Owner.SetActive(false);
        Scene.Shared<JoystickRegistry>().enumeratedJoysticks = false;
    }

    // ---- first activation

    /// <summary>A square of 0.13 screen widths whose lower left corner is at (0.09 w, 0.13 h).</summary>
    void PlaceStick()
    {
        var input = Engine.Input;
        float side = StickSideOfWidth * input.ScreenWidth;
        var rect = new ScreenRect(StickLeftOfWidth * input.ScreenWidth, StickBottomOfHeight * input.ScreenHeight, side, side);
        if (gui != null) gui.Rect = rect;
        if (joystickRing != null) joystickRing.Rect = rect;
        defaultRect = rect;

        if (!touchPad)
        {
            var corner = new Vector2(rect.X, rect.Y);
            guiTouchOffset = new Vector2(side / 2f, side / 2f);
            guiCenter = corner + guiTouchOffset;
            guiBoundary.min = corner - guiTouchOffset;
            guiBoundary.max = corner + guiTouchOffset;
        }
        else if (gui?.Texture != null)
        {
            touchZone = gui.Rect;
        }
    }

    // ---- the frame, in order

    List<Joystick> SharedSticks()
    {
        var registry = Scene.Shared<JoystickRegistry>();
        if (!registry.enumeratedJoysticks)
        {
            Scene.FindComponents(registry.joysticks);
            registry.enumeratedJoysticks = true;
        }
        return registry.joysticks;
    }

    void CountDownTapWindow()
    {
        if (tapTimeWindow > 0f)
        {
            tapTimeWindow -= Time.DeltaTime;
            FootstepsScript()?.walk();
            havestopped = false;
        }
        else
        {
            tapCount = 0;
        }
    }

    void HandleTouch(Touch touch, List<Joystick> sticks)
    {
        if (touch.FingerId != lastFingerId && Catches(touch.Position)) Latch(touch, sticks);
        if (touch.FingerId != lastFingerId) return;
        FollowFinger(touch);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) ResetJoystick();
    }

    bool Catches(Vector2 at) => touchPad ? touchZone.Contains(at) : gui != null && gui.HitTest(at);

    void Latch(Touch touch, List<Joystick> sticks)
    {
        if (touchPad)
        {
            if (gui != null) gui.Alpha = PadAlphaHeld;
            fingerDownPos = touch.Position;
            fingerDownTime = (float)Time.Time;
        }
        lastFingerId = touch.FingerId;
        if (tapTimeWindow > 0f) tapCount++;
        else
        {
            tapCount = 1;
            tapTimeWindow = tapTimeDelta;
        }
        foreach (var other in sticks)
            if (other != this && other.Exists()) other.LatchedFinger(touch.FingerId);
    }

    void FollowFinger(Touch touch)
    {
        if (touch.TapCount > tapCount) tapCount = touch.TapCount;
        if (touchPad)
        {
            position = new Vector2(
                Math.Clamp(Ratio(touch.Position.X - fingerDownPos.X, touchZone.Width / 2f), -1f, 1f),
                Math.Clamp(Ratio(touch.Position.Y - fingerDownPos.Y, touchZone.Height / 2f), -1f, 1f));
        }
        else
        {
            FootstepsScript()?.walk();
            MoveKnobTo(touch.Position);
        }
    }

    /// <summary>The knob centres on the finger, kept within its boundary (a little more to the right and up).</summary>
    void MoveKnobTo(Vector2 finger)
    {
        if (gui == null) return;
        var corner = finger - guiTouchOffset;
        float x = Between(corner.X, guiBoundary.min.X * Overshoot, guiBoundary.max.X * Overshoot);
        float y = Between(corner.Y, guiBoundary.min.Y, guiBoundary.max.Y * Overshoot);
        gui.Rect = gui.Rect with { X = x, Y = y };
    }

    void PositionFromImage()
    {
        if (gui == null) return;
        var corner = new Vector2(gui.Rect.X, gui.Rect.Y);
        var offset = corner + guiTouchOffset - guiCenter;
        position = new Vector2(Ratio(offset.X, guiTouchOffset.X), Ratio(offset.Y, guiTouchOffset.Y));
    }

    /// <summary>
    /// With no finger on the movement stick, it follows the stick the keys, a gamepad or a script hold, and shows
    /// the knob where they push it; letting go of them lets go of the stick.
    /// </summary>
    void FollowHeldStick()
    {
        if (touchPad || IsFingerDown())
        {
            _heldWithoutFinger = false;
            return;
        }
        var held = Engine.Input.MoveStick;
        if (HeldWithoutFinger())
        {
            _heldWithoutFinger = true;
            position = Vector2.Clamp(held, -Vector2.One, Vector2.One);
            if (gui != null) gui.Rect = defaultRect with { X = defaultRect.X + position.X * guiTouchOffset.X, Y = defaultRect.Y + position.Y * guiTouchOffset.Y };
            FootstepsScript()?.walk();
            havestopped = false;
        }
        else if (_heldWithoutFinger)
        {
            _heldWithoutFinger = false;
            ResetJoystick();
        }
    }

    bool HeldWithoutFinger()
    {
        var held = Engine.Input.MoveStick;
        return !touchPad && float.IsFinite(held.X) && float.IsFinite(held.Y) && held != Vector2.Zero;
    }

    void ApplyDeadZone()
    {
        position = new Vector2(DeadZoned(position.X, deadZone.X), DeadZoned(position.Y, deadZone.Y));
    }

    float DeadZoned(float value, float dead)
    {
        float size = MathF.Abs(value);
        if (size < dead) return 0f;
        if (!normalize) return value;
        return dead < 1f ? MathF.Sign(value) * (size - dead) / (1f - dead) : 0f;
    }

    Footsteps? FootstepsScript() => footstepScriptHolder.Exists() ? footstepScriptHolder!.GetComponent<Footsteps>() : null;

    static float Ratio(float value, float over) => over > 1e-6f ? value / over : 0f;

    static float Between(float value, float low, float high) => MathF.Min(MathF.Max(value, low), high);
}
