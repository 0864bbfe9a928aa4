using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

/// <summary>What a ray or line cast met first: the collider, its own object, the point, the surface normal and the distance.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own object (a child collider does not stand for its root).</summary>
    public SceneObject Object => Collider.Owner;
    public Transform Transform => Collider.Owner.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
