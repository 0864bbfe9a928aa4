namespace Hushwood.Game.Player;

/// <summary>
/// The sticks of one scene, shared by every <see cref="Joystick"/> so a stick that latches a finger can tell the
/// others. Kept in the scene's shared state, so a scene load starts it anew instead of holding destroyed sticks.
/// </summary>
public sealed class JoystickRegistry
{
    public readonly List<Joystick> joysticks = new();

    /// <summary>Set once the list has been built; <see cref="Joystick.Disable"/> clears it so the next use builds it again.</summary>
    public bool enumeratedJoysticks;
}
