using System.Numerics;

namespace Hushwood.Game.Captions;

/// <summary>Where a sound comes from, seen from the way the player faces; None for a sound heard everywhere, or right on him.</summary>
public enum CaptionSide { None, Ahead, Left, Right, Behind }

/// <summary>Whether a sound comes from his own floor or from a floor above or below him.</summary>
public enum CaptionFloor { Same, Above, Below }

/// <summary>Turns where a sound is into the side of the listener it comes from.</summary>
public static class CaptionSides
{
    /// <summary>Closer than this, across the floor, a sound is on the player and has no side.</summary>
    public const float NearMetres = 0.75f;
    /// <summary>Within this many degrees of the facing a sound is ahead (or behind, of the back).</summary>
    public const float AheadDegrees = 45f;

    /// <summary>
    /// The side of a listener at <paramref name="ears"/> facing <paramref name="forward"/> (right ear towards
    /// <paramref name="right"/>) that <paramref name="sound"/> lies on, over the floor (height is left out).
    /// </summary>
    public static CaptionSide Of(Vector3 ears, Vector3 forward, Vector3 right, Vector3 sound)
    {
        var to = sound - ears;
        to.Y = 0f;
        if (to.LengthSquared() < NearMetres * NearMetres) return CaptionSide.None;
        forward.Y = 0f;
        right.Y = 0f;
        float ahead = Vector3.Dot(to, Flat(forward)), across = Vector3.Dot(to, Flat(right));
        float degrees = MathF.Atan2(across, ahead) * 180f / MathF.PI;
        if (MathF.Abs(degrees) <= AheadDegrees) return CaptionSide.Ahead;
        if (MathF.Abs(degrees) >= 180f - AheadDegrees) return CaptionSide.Behind;
        return degrees > 0f ? CaptionSide.Right : CaptionSide.Left;
    }

    /// <summary>Higher or lower than this above the ears, a sound is on another floor (the floors are 5 m apart).</summary>
    public const float OtherFloorMetres = 3f;

    public static CaptionFloor FloorOf(Vector3 ears, Vector3 sound) =>
        sound.Y - ears.Y > OtherFloorMetres ? CaptionFloor.Above : ears.Y - sound.Y > OtherFloorMetres ? CaptionFloor.Below : CaptionFloor.Same;

    static Vector3 Flat(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
}
