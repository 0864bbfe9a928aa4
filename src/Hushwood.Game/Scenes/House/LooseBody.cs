using Hushwood.Platform.Physics;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The body of a loose thing in the house (a dropped or thrown item, something knocked off a shelf): it grips the
/// boards like wood on wood and loses its spin quickly, so a dropped thing stops within a hand or two of where it
/// lands and a thrown one tumbles, skids a little and settles instead of gliding across the room.
/// </summary>
public static class LooseBody
{
    /// <summary>Wood, cardboard and metal on the house's boards.</summary>
    public const float Grip = 0.8f;
    /// <summary>The share of its spin lost each physics step: most of a tumble is gone within a second.</summary>
    public const float SpinLoss = 0.04f;

    public static Rigidbody Of(float mass) => new() { Mass = mass, Friction = Grip, AngularDamping = SpinLoss };
}
