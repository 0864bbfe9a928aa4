using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The look stick: two axes, "Horizontal" and "Vertical", each in -1..1. While a finger holds its swipe pad the
/// axes are the pad's deflection; otherwise they are the look axes of the input (the captured mouse, the right
/// gamepad stick, the look keys or a script).
/// </summary>
public sealed class LookStick : Component
{
    public const string Horizontal = DesktopInputMapper.HorizontalAxis;
    public const string Vertical = DesktopInputMapper.VerticalAxis;

    /// <summary>The swipe pad that a finger looks with; may be empty.</summary>
    public Joystick? pad;

    public float GetAxis(string axis)
    {
        if (pad.Exists() && pad!.IsActiveAndEnabled && pad.IsFingerDown())
            return axis == Horizontal ? pad.position.X : axis == Vertical ? pad.position.Y : 0f;
        float v = Engine.Input.GetAxis(axis);
        return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
    }
}
