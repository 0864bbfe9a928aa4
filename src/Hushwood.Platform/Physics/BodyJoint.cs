using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

/// <summary>
/// Joins the rigid body on its own object to <see cref="ConnectedBody"/> at a shared point, like a shoulder or a
/// hip: the two may turn about the point, but the own body's <see cref="Axis"/> stays within <see cref="SwingLimit"/>
/// degrees of where it pointed at the start, as seen from the connected body, and twists about it by at most
/// <see cref="TwistLimit"/> degrees either way. The pose both bodies have when the joint is first made is its rest.
/// The two bodies stop colliding with each other while joined. The joint is made once both bodies take part in the
/// physics and goes when either leaves it or the joint is switched off.
/// </summary>
public sealed class BodyJoint : Component
{
    float _swing = 45f, _twist = 20f;

    /// <summary>The body this one hangs from.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The shared point, in the own object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The own body's long axis (down an arm, up a spine), in the own object's space.</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;

    /// <summary>How far, in degrees, the axis may swing off its rest direction (0 to 179).</summary>
    public float SwingLimit
    {
        get => _swing;
        set => _swing = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 45f;
    }

    /// <summary>How far, in degrees, the body may twist about its axis either way (0 to 180).</summary>
    public float TwistLimit
    {
        get => _twist;
        set => _twist = float.IsFinite(value) ? Math.Clamp(value, 0f, 180f) : 20f;
    }

    /// <summary>Whether the joint holds the two bodies now.</summary>
    public bool IsMade => Made != null;

    internal object? Made { get; set; }

    /// <summary>The shared point in the world now.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    protected override void OnEnable() => Scene.Physics().RegisterJoint(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetShared<PhysicsWorld>(out var world) && world != null) world.UnregisterJoint(this);
    }
}
