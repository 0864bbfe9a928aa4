using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// A shape set off from its body's centre and turned on it (a collider with a centre of its own, a part of a body).
/// A ray is turned into the inner shape's own frame and asked of the inner shape, so a box answers with its exact
/// slab test rather than the library's general search along the ray, which is many times slower; the hit comes back
/// turned into the body's frame. The turn is a pure rotation: distances along the ray are the same in both frames.
/// </summary>
internal sealed class OffsetShape : TransformedShape
{
    public OffsetShape(RigidBodyShape shape, in JVector translation, in JMatrix transformation) : base(shape, translation, transformation) { }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var turn = Transformation;
        JVector o = JVector.TransposedTransform(origin - Translation, turn);
        JVector d = JVector.TransposedTransform(direction, turn);
        if (!OriginalShape.LocalRayCast(o, d, out var n, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(n, turn);
        return true;
    }
}
