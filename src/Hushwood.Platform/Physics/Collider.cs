using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

/// <summary>A shape that blocks or, as a trigger volume, reports who enters, stays and leaves.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center { get; set; }
    public SceneObject Object => Owner;
}

/// <summary>A box of <see cref="Size"/> (in the object's own space, scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>An upright capsule: <see cref="Height"/> from end to end, along the object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}
