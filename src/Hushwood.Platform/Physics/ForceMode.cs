namespace Hushwood.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force acting for one physics step: the impulse is force × step, the velocity change force × step / mass.</summary>
    Force,
    /// <summary>An impulse: the velocity changes by impulse / mass.</summary>
    Impulse,
    /// <summary>A velocity change, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration for one physics step, whatever the mass.</summary>
    Acceleration,
}
