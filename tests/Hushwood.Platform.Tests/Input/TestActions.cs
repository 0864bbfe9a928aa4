/*
 * Supplies one shared set of action names, default inputs and steering roles for the input tests.
 * The names tie the parts together: Defaults gives each its inputs, Steering picks those that move
 * and look, and Layout joins both into what an Engine takes.
 */
using Hushwood.Platform.Input;

namespace Hushwood.Platform.Tests.Input;

/// <summary>
/// The actions the engine's tests bind: a walk and a look to steer with, and a handful of verbs with keys,
/// a pointer button and pad buttons. The engine names none of them; a game brings its own.
/// </summary>
static class TestActions
{
    /// <summary>
    /// The text matters as well as the constant: a binding is stored under "bind." plus this name,
    /// and some tests spell that setting out.
    /// </summary>
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string LookUp = "LookUp";
    public const string LookDown = "LookDown";
    public const string Use = "Use";
    public const string Door = "Door";
    public const string Crouch = "Crouch";
    public const string Drop = "Drop";
    public const string Throw = "Throw";
    public const string Fire = "Fire";
    public const string Hide = "Hide";
    public const string Climb = "Climb";
    public const string ReleaseTrap = "ReleaseTrap";
    public const string Options = "Options";

    /// <summary>
    /// The inputs in each row are primary, secondary and gamepad. No input appears twice, so each
    /// one drives a single action. T, B, Enter and DPadDown stay unused because tests rebind to
    /// them and expect no swap.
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
        new(Options, Key.Escape, InputCode.None, GamepadButton.Start),
    };

    /// <summary>
    /// All eight arguments are strings, so two in the wrong order would still compile and steer the
    /// wrong way.
    /// </summary>
    public static SteeringActions Steering { get; } = new(MoveForward, MoveBack, MoveLeft, MoveRight, LookLeft, LookRight, LookUp, LookDown);

    /// <summary>
    /// Static initializers run from top to bottom, so this has to stay below Defaults and Steering,
    /// or it would be given nulls.
    /// </summary>
    public static InputLayout Layout { get; } = new(Defaults, Steering);
}
