namespace Hushwood.Platform.Input;

/// <summary>The names of the actions the desktop bindings drive; the settings keys are "bind." + the name.</summary>
public static class GameActions
{
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string LookUp = "LookUp";
    public const string LookDown = "LookDown";
    /// <summary>The hand button: pick up, use.</summary>
    public const string Use = "Use";
    public const string Door = "Door";
    public const string Crouch = "Crouch";
    public const string Drop = "Drop";
    public const string Throw = "Throw";
    public const string Fire = "Fire";
    /// <summary>Into or out of a bed or a coffin.</summary>
    public const string Hide = "Hide";
    public const string Climb = "Climb";
    /// <summary>Held to work a trap loose.</summary>
    public const string ReleaseTrap = "ReleaseTrap";
    public const string Options = "Options";
}

/// <summary>An action and the inputs it has before the player changes anything.</summary>
public sealed record ActionDefaults(string Action, InputCode Primary, InputCode Secondary, InputCode Gamepad)
{
    /// <summary>
    /// The desktop game's defaults. The arrow keys walk like W/A/S/D; keyboard look sits on I/J/K/L
    /// next to them, so a player without a mouse can still turn (any of these can be rebound).
    /// </summary>
    public static IReadOnlyList<ActionDefaults> Desktop { get; } = new ActionDefaults[]
    {
        new(GameActions.MoveForward, Key.W, Key.Up, InputCode.None),
        new(GameActions.MoveBack, Key.S, Key.Down, InputCode.None),
        new(GameActions.MoveLeft, Key.A, Key.Left, InputCode.None),
        new(GameActions.MoveRight, Key.D, Key.Right, InputCode.None),
        new(GameActions.LookLeft, Key.J, InputCode.None, InputCode.None),
        new(GameActions.LookRight, Key.L, InputCode.None, InputCode.None),
        new(GameActions.LookUp, Key.I, InputCode.None, InputCode.None),
        new(GameActions.LookDown, Key.K, InputCode.None, InputCode.None),
        new(GameActions.Use, Key.E, InputCode.None, GamepadButton.South),
        new(GameActions.Door, Key.F, InputCode.None, GamepadButton.West),
        new(GameActions.Crouch, Key.C, Key.LeftControl, GamepadButton.East),
        new(GameActions.Drop, Key.Q, InputCode.None, GamepadButton.LeftShoulder),
        new(GameActions.Throw, Key.G, InputCode.None, GamepadButton.RightShoulder),
        new(GameActions.Fire, PointerButton.Left, InputCode.None, GamepadButton.RightTrigger),
        new(GameActions.Hide, Key.H, InputCode.None, GamepadButton.North),
        new(GameActions.Climb, Key.Space, InputCode.None, GamepadButton.DPadUp),
        new(GameActions.ReleaseTrap, Key.R, InputCode.None, GamepadButton.LeftTrigger),
        new(GameActions.Options, Key.Escape, InputCode.None, GamepadButton.Start),
    };
}
