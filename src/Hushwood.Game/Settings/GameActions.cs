using Hushwood.Platform.Input;

namespace Hushwood.Game.Settings;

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
    /// <summary>The remote control's button, once he carries it.</summary>
    public const string Remote = "Remote";

    /// <summary>
    /// The desktop game's defaults. The arrow keys walk like W/A/S/D; keyboard look sits on I/J/K/L
    /// next to them, so a player without a mouse can still turn (any of these can be rebound).
    /// </summary>
    public static IReadOnlyList<ActionDefaults> Defaults { get; } = new ActionDefaults[]
    {
        new(MoveForward, Key.W, Key.Up, InputCode.None),
        new(MoveBack, Key.S, Key.Down, InputCode.None),
        new(MoveLeft, Key.A, Key.Left, InputCode.None),
        new(MoveRight, Key.D, Key.Right, InputCode.None),
        new(LookLeft, Key.J, InputCode.None, InputCode.None),
        new(LookRight, Key.L, InputCode.None, InputCode.None),
        new(LookUp, Key.I, InputCode.None, InputCode.None),
        new(LookDown, Key.K, InputCode.None, InputCode.None),
        new(Use, Key.E, InputCode.None, GamepadButton.South),
        new(Door, Key.F, InputCode.None, GamepadButton.West),
        new(Crouch, Key.C, Key.LeftControl, GamepadButton.East),
        new(Drop, Key.Q, InputCode.None, GamepadButton.LeftShoulder),
        new(Throw, Key.G, InputCode.None, GamepadButton.RightShoulder),
        new(Fire, PointerButton.Left, InputCode.None, GamepadButton.RightTrigger),
        new(Hide, Key.H, InputCode.None, GamepadButton.North),
        new(Climb, Key.Space, InputCode.None, GamepadButton.DPadUp),
        new(ReleaseTrap, Key.R, InputCode.None, GamepadButton.LeftTrigger),
        new(Remote, Key.T, InputCode.None, GamepadButton.DPadRight),
        new(Options, Key.Escape, InputCode.None, GamepadButton.Start),
    };

    /// <summary>The game's verbs with their defaults, and the walk and look keys that steer.</summary>
    public static InputLayout Layout { get; } = new(Defaults,
        new SteeringActions(MoveForward, MoveBack, MoveLeft, MoveRight, LookLeft, LookRight, LookUp, LookDown));
}
