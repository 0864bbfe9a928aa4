/*
 * Compares SphereBoxOverlap.Test with the physics library's general convex test on seeded random
 * sphere and box pairs, then checks which pairs it declines. The answer is a nullable bool: true
 * or false where it decides, null where the caller must use the general test. Near-touching pairs
 * are dropped before comparing, since rounding could tip them either way.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Tests.Physics;

public class SphereBoxOverlapTests
{
    [Fact]
    public void The_quick_sphere_box_test_agrees_with_the_general_convex_test_for_turned_and_offset_boxes()
    {
        var random = new Random(11);
        int overlapping = 0, apart = 0;
        for (int i = 0; i < 2000; i++)
        {
            float R() => (float)random.NextDouble();
            var size = new JVector(0.1f + R() * 3f, 0.1f + R() * 3f, 0.1f + R() * 3f);
            var box = new BoxShape(size);
            var offset = new JVector(R() - 0.5f, R() - 0.5f, R() - 0.5f);
            // Odd rounds set the box off from its body's origin but keep the inner rotation at
            // identity, because a box turned inside its shape gets null and could not equal a
            // bool.
            RigidBodyShape boxShape = i % 2 == 0 ? box : new TransformedShape(box, offset, JMatrix.Identity);
            var sphere = new SphereShape(0.1f + R() * 4f);
            var boxAt = new JVector(R() * 4f, R() * 4f, R() * 4f);
            var sphereAt = new JVector(R() * 8f - 2f, R() * 8f - 2f, R() * 8f - 2f);
            var turn = Quaternion.Normalize(new Quaternion(R() - 0.5f, R() - 0.5f, R() - 0.5f, R() - 0.5f));
            var boxTurn = new JQuaternion(turn.X, turn.Y, turn.Z, turn.W);
            var still = JQuaternion.Identity;

            RigidBodyShape s = sphere;
            bool general = NarrowPhase.Overlap(in s, in boxShape, in still, in boxTurn, in sphereAt, in boxAt);
            // the general test has a tolerance of its own: leave out the cases that only just touch
            if (NarrowPhase.Distance(in s, in boxShape, in still, in boxTurn, in sphereAt, in boxAt, out _, out _, out _, out float gap)
                && gap < 1e-3f) continue;
            if (!general)
            {
                // The offset is in the body's own axes, so it turns with the body before it is
                // added.
                var boxCentre = new Vector3(boxAt.X, boxAt.Y, boxAt.Z)
                                + (i % 2 == 0 ? Vector3.Zero : Vector3.Transform(new Vector3(offset.X, offset.Y, offset.Z), turn));
                // In the box's axes, clamping the sphere's centre to the half extents gives the
                // nearest box point. With half 0.5, radius 1 and a centre at x = 1.5005, the
                // distance is 1.0005, so the pair is skipped.
                var local = Vector3.Transform(new Vector3(sphereAt.X, sphereAt.Y, sphereAt.Z) - boxCentre, Quaternion.Conjugate(turn));
                var half = new Vector3(size.X, size.Y, size.Z) / 2f;
                if (MathF.Abs(Vector3.Distance(local, Vector3.Clamp(local, -half, half)) - sphere.Radius) < 1e-3f) continue;
            }

            Assert.Equal(general, SphereBoxOverlap.Test(sphere, sphereAt, still, boxShape, boxAt, boxTurn));
            // Swapped arguments must give the same answer.
            Assert.Equal(general, SphereBoxOverlap.Test(boxShape, boxAt, boxTurn, sphere, sphereAt, still));
            if (general) overlapping++; else apart++;
        }
        // Guards against skips or one-sided cases leaving little compared.
        Assert.True(overlapping > 200 && apart > 200, $"the cases should cover both answers ({overlapping} overlapping, {apart} apart)");
    }

    [Fact]
    public void Other_shapes_are_left_to_the_general_test()
    {
        var at = JVector.Zero;
        var still = JQuaternion.Identity;
        Assert.Null(SphereBoxOverlap.Test(new SphereShape(1f), at, still, new SphereShape(1f), at, still));
        Assert.Null(SphereBoxOverlap.Test(new CapsuleShape(0.5f, 1f), at, still, new BoxShape(1f), at, still));
        var turnedBox = new TransformedShape(new BoxShape(1f), JVector.Zero, JMatrix.CreateRotationY(0.5f));
        Assert.Null(SphereBoxOverlap.Test(new SphereShape(1f), at, still, turnedBox, at, still));
    }
}
