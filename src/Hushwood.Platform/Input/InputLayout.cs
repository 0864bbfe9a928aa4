namespace Hushwood.Platform.Input;

/// <summary>An action and the inputs it has before the player changes anything.</summary>
public sealed record ActionDefaults(string Action, InputCode Primary, InputCode Secondary, InputCode Gamepad);

/// <summary>Which of the bound actions push the movement stick and turn the look axes.</summary>
public sealed record SteeringActions(
    string Forward, string Back, string Left, string Right,
    string LookLeft, string LookRight, string LookUp, string LookDown);

/// <summary>
/// What a game binds on the desktop: its actions with their default inputs, and which of them steer. The engine
/// names no action of its own; an action a layout leaves out simply reads as idle.
/// </summary>
public sealed record InputLayout(IReadOnlyList<ActionDefaults> Actions, SteeringActions? Steering = null)
{
    /// <summary>No actions: the keys drive nothing, the touch controls and scripts still do.</summary>
    public static InputLayout Empty { get; } = new(Array.Empty<ActionDefaults>());
}
