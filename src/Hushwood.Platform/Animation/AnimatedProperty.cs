namespace Hushwood.Platform.Animation;

/// <summary>What a track drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    /// <summary>A named float on a component of the target (<see cref="IAnimatedFloat"/>): an alpha, a glow.</summary>
    Float,
}
