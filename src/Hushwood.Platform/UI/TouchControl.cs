using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>
/// Marks its object and everything under it as an on-screen touch control (a stick, a swipe pad, a thumb button).
/// Touch controls are drawn only while the player plays by touch (<see cref="Input.InputModeTracker"/>); with the
/// keys, the mouse or a gamepad they are left off the screen and take no pointer presses, yet stay alive: the game
/// still shows and hides them by its own rules, their keys and scripts still press them, and a finger (or the free
/// mouse) that lands where one of them is brings them all back.
/// </summary>
public sealed class TouchControl : Component
{
    /// <summary>True when <paramref name="c"/> sits on or under a touch control's object.</summary>
    public static bool Marks(Component c) => c.Owner.GetComponentInParent<TouchControl>() != null;
}
