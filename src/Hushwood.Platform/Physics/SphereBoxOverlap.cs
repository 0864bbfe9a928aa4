using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// The exact overlap of a sphere and a box, worked out in the box's own frame. Most trigger tests in a house are
/// a captor's or a door's volume against walls and furniture, and this answers them far more cheaply than the
/// library's general convex test.
/// </summary>
internal static class SphereBoxOverlap
{
    /// <summary>Whether the two shapes overlap, or null when they are not a sphere and a box (placed at most by an offset).</summary>
    public static bool? Test(RigidBodyShape a, in JVector pa, in JQuaternion oa, RigidBodyShape b, in JVector pb, in JQuaternion ob)
    {
        if (!Unwrap(a, out var innerA, out var offsetA) || !Unwrap(b, out var innerB, out var offsetB)) return null;
        if (innerA is SphereShape sphere && innerB is BoxShape box)
            return Overlaps(Place(pa, oa, offsetA), sphere.Radius, Place(pb, ob, offsetB), ob.ToQ(), box.Size.ToV() * 0.5f);
        if (innerB is SphereShape sphere2 && innerA is BoxShape box2)
            return Overlaps(Place(pb, ob, offsetB), sphere2.Radius, Place(pa, oa, offsetA), oa.ToQ(), box2.Size.ToV() * 0.5f);
        return null;
    }

    /// <summary>A sphere at <paramref name="centre"/> against a box at <paramref name="boxCentre"/> turned by <paramref name="boxRotation"/>.</summary>
    public static bool Overlaps(Vector3 centre, float radius, Vector3 boxCentre, Quaternion boxRotation, Vector3 halfSize)
    {
        var local = Vector3.Transform(centre - boxCentre, Quaternion.Conjugate(Quaternion.Normalize(boxRotation)));
        var nearest = Vector3.Clamp(local, -halfSize, halfSize);
        return Vector3.DistanceSquared(local, nearest) <= radius * radius;
    }

    static Vector3 Place(in JVector position, in JQuaternion orientation, Vector3 offset) =>
        position.ToV() + Vector3.Transform(offset, orientation.ToQ());

    /// <summary>The shape itself, or the one inside an offset that does not turn it.</summary>
    static bool Unwrap(RigidBodyShape shape, out RigidBodyShape inner, out Vector3 offset)
    {
        inner = shape;
        offset = Vector3.Zero;
        if (shape is not TransformedShape t) return true;
        var m = t.Transformation;
        bool turned = MathF.Abs(m.M11 - 1f) > 1e-6f || MathF.Abs(m.M22 - 1f) > 1e-6f || MathF.Abs(m.M33 - 1f) > 1e-6f
                      || MathF.Abs(m.M12) > 1e-6f || MathF.Abs(m.M13) > 1e-6f || MathF.Abs(m.M21) > 1e-6f
                      || MathF.Abs(m.M23) > 1e-6f || MathF.Abs(m.M31) > 1e-6f || MathF.Abs(m.M32) > 1e-6f;
        if (turned || t.OriginalShape is not RigidBodyShape original) return false;
        inner = original;
        offset = t.Translation.ToV();
        return true;
    }
}
