using Hushwood.Platform.Physics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// A shape set off and turned on its body answers rays in its inner shape's frame: the same hits at the same
/// distances as the library's general search along the ray finds on the same shape.
/// </summary>
public class OffsetShapeRayTests
{
    public enum Inner { Box, Sphere, Capsule }

    static RigidBodyShape Make(Inner inner) => inner switch
    {
        Inner.Box => new BoxShape(new JVector(0.8f, 2.1f, 0.05f)), // a door leaf
        Inner.Sphere => new SphereShape(0.7f),
        _ => new CapsuleShape(0.3f, 1.2f),
    };

    [Theory]
    [InlineData(Inner.Box)]
    [InlineData(Inner.Sphere)]
    [InlineData(Inner.Capsule)]
    public void Rays_hit_where_the_general_search_finds_the_same_shape(Inner inner)
    {
        var random = new Random(17);
        float R() => (float)(random.NextDouble() * 2 - 1);
        int hits = 0, misses = 0;
        for (int s = 0; s < 20; s++)
        {
            var offset = new JVector(R() * 2, R() * 2, R() * 2);
            var turn = JMatrix.CreateFromQuaternion(JQuaternion.Normalize(new JQuaternion(R(), R(), R(), R() + 1.5f)));
            var general = new TransformedShape(Make(inner), offset, turn);
            var exact = new OffsetShape(Make(inner), offset, turn);
            for (int i = 0; i < 50; i++)
            {
                var from = offset + JVector.Normalize(new JVector(R(), R(), R())) * 6f;
                // half the rays at a point deep inside the shape, half well clear of it
                bool aimIn = i % 2 == 0;
                var toward = aimIn ? offset + new JVector(R(), R(), R()) * 0.02f : offset + JVector.Normalize(new JVector(R(), R(), R())) * 3f;
                var direction = toward - from;
                // the general search may answer a miss with a hit far beyond any ray's reach: that is a miss too
                bool a = general.LocalRayCast(from, direction, out _, out float la) && la < 100f;
                bool b = exact.LocalRayCast(from, direction, out var normal, out float lb);
                Assert.Equal(a, b);
                if (aimIn) Assert.True(b);
                if (!b) { misses++; continue; }
                hits++;
                Assert.InRange(lb, la - 2e-3f, la + 2e-3f);
                Assert.InRange(normal.Length(), 0.99f, 1.01f);
                // the normal faces back along the ray
                Assert.True(JVector.Dot(normal, direction) < 0f);
            }
        }
        Assert.True(hits > 100 && misses > 50);
    }

    [Fact]
    public void A_ray_from_inside_the_shape_reports_what_the_general_search_reports()
    {
        var turn = JMatrix.CreateFromQuaternion(JQuaternion.CreateRotationY(0.7f));
        var offset = new JVector(0.5f, 1f, -0.25f);
        var general = new TransformedShape(new BoxShape(new JVector(1f)), offset, turn);
        var exact = new OffsetShape(new BoxShape(new JVector(1f)), offset, turn);
        bool a = general.LocalRayCast(offset, JVector.UnitX, out _, out float la);
        bool b = exact.LocalRayCast(offset, JVector.UnitX, out _, out float lb);
        Assert.Equal(a, b);
        if (a) Assert.InRange(lb, la - 1e-3f, la + 1e-3f);
    }
}
