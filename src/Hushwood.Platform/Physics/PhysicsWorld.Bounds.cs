using System.Numerics;

namespace Hushwood.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The box around every solid collider that no body carries: the floors, walls, roofs and ground of the scene,
    /// where they stand now. False when the scene has none.
    /// </summary>
    public bool TryGetStaticBounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        bool any = false;
        foreach (var b in _bindings)
        {
            if (b.Rigidbody != null || b.Collider is CharacterBody || b.IsTrigger || b.Shape is not { } shape) continue;
            var box = shape.WorldBoundingBox;
            min = Vector3.Min(min, box.Min.ToV());
            max = Vector3.Max(max, box.Max.ToV());
            any = true;
        }
        return any;
    }
}
