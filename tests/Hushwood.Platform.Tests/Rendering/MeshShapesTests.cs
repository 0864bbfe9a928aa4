/*
 * Checks the shapes MeshShapes makes and the normals MeshNormals works out for them. Make turns a
 * shape's name into a mesh, and the tests fed from Solids put the same closed shapes through edge
 * and normal checks, while the volume test takes three of them. MeshNormals.Weld and FaceNormal
 * serve as measuring tools here, so a fault in either can fail tests of sound shapes. The
 * remaining tests pin down vertex counts, angles, bounds and refused input for single builders.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Rendering;

public class MeshShapesTests
{
    // a vase: closed at the foot and at the lip, so it is a solid
    static readonly Vector2[] Vase = { new(0f, 0f), new(0.3f, 0f), new(0.4f, 0.3f), new(0.2f, 0.7f), new(0.25f, 1f), new(0f, 1f) };

    /// <summary>
    /// The pinched tube has radius 0 at both ends, so it closes to points instead of caps. The
    /// mirrored lathe scales X by -1, which turns triangles inside out unless Transformed reverses
    /// their order. An unknown name throws, so a misspelt test case cannot pass on some other
    /// shape.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "lathe" => MeshShapes.Lathe(Vase, 12),
        "tube" => MeshShapes.Tube(new[] { new Vector3(0, 0, 0), new Vector3(0, 0.5f, 0.1f), new Vector3(0.3f, 0.9f, 0.3f), new Vector3(0.8f, 1f, 0.3f) },
            new[] { 0.1f, 0.12f, 0.08f, 0.05f }, 8),
        "pinched tube" => MeshShapes.Tube(new[] { new Vector3(0, 0, 0), new Vector3(0, 0.4f, 0), new Vector3(0, 0.6f, 0) }, new[] { 0f, 0.2f, 0f }, 10),
        "icosphere" => MeshShapes.Icosphere(0.7f, 2),
        "blob" => MeshShapes.Blob(p => new Vector3(p.X * 0.8f, p.Y * 1.2f + MathF.Max(0f, p.Z) * 0.2f, p.Z), 16, 12),
        "mirrored lathe" => MeshShapes.Transformed(MeshShapes.Lathe(Vase, 10), Matrix4x4.CreateScale(-1f, 1f, 2f)),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Each name needs a case in Make and must give a closed surface, as the edge test fails on an
    /// open border.
    /// </summary>
    public static TheoryData<string> Solids => new() { "lathe", "tube", "pinched tube", "icosphere", "blob", "mirrored lathe" };

    /// <summary>Every edge, with vertices at one place counted as one, borders exactly two triangles that run it in opposite ways.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void A_closed_shape_is_watertight(string shape)
    {
        var mesh = Make(shape);
        // Maps each vertex to one number per place. Without it a lathe's seam, where the first and
        // last points of a ring coincide, would look like an open edge.
        var weld = MeshNormals.Weld(mesh.Positions);
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // Edges are kept with their direction; the modulo joins the third corner back to
                // the first.
                int a = weld[mesh.Indices[t + k]], b = weld[mesh.Indices[t + (k + 1) % 3]];
                // Two corners welded into one would mean a collapsed triangle left in the mesh.
                Assert.NotEqual(a, b);
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        foreach (var ((a, b), count) in edges)
        {
            // A second triangle running an edge the same way would mean a doubled or turned-over
            // face; its neighbour has to run it backwards, as the next check asks.
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((b, a)), $"{shape}: edge {a}-{b} has a triangle on one side only");
        }
    }

    /// <summary>The solid's volume, summed from its faces with their outward normals, is positive and about right.</summary>
    [Theory]
    [InlineData("icosphere", 4f / 3f * MathF.PI * 0.343f, 0.08f)]
    [InlineData("lathe", 0.29f, 0.35f)]
    [InlineData("mirrored lathe", 0.58f, 0.35f)]
    public void Faces_point_out_of_the_solid(string shape, float expectedVolume, float tolerance)
    {
        var mesh = Make(shape);
        float volume = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            // Adds the signed volume of the tetrahedron between the origin and each face. This
            // relies on FaceNormal being twice the triangle's area long, not a unit vector. Inward
            // faces would make the sum negative.
            volume += Vector3.Dot(a, MeshNormals.FaceNormal(a, b, c)) / 6f;
        }
        // The tolerance is a share of the volume, leaving room for flat facets inside the round
        // form: 0.29 with 0.35 accepts 0.1885 to 0.3915. Mirroring with Z doubled gives twice the
        // lathe's volume, 0.58.
        Assert.InRange(volume, expectedVolume * (1 - tolerance), expectedVolume * (1 + tolerance));
    }

    /// <summary>Every vertex normal is a unit vector on the same side as the faces around it.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void Vertex_normals_are_unit_and_agree_with_the_faces(string shape)
    {
        var mesh = Make(shape);
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = MeshNormals.FaceNormal(mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            // Asks just for the same side, since smoothed normals may lean well away from a single
            // face.
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0f, $"{shape}: triangle {t / 3} faces against vertex {v}'s normal");
        }
    }

    [Theory]
    [InlineData(0, 12, 20)]
    [InlineData(1, 42, 80)]
    [InlineData(3, 642, 1280)]
    public void An_icosphere_has_round_normals_and_its_counts(int subdivisions, int points, int triangles)
    {
        var mesh = MeshShapes.Icosphere(2.5f, subdivisions);
        // Each subdivision splits a triangle in four, so there are 20 * 4^n triangles and 10 * 4^n
        // + 2 points: 1280 and 642 for n = 3. The point count holds only if neighbouring triangles
        // share their vertices.
        Assert.Equal(points, mesh.Positions.Length);
        Assert.Equal(triangles, mesh.TriangleCount);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Assert.InRange(mesh.Positions[i].Length(), 2.4999f, 2.5001f);
            Assert.InRange(Vector3.Dot(mesh.Normals[i], Vector3.Normalize(mesh.Positions[i])), 0.9999f, 1.0001f);
        }
    }

    [Fact]
    public void Smooth_normals_of_a_sphere_are_radial_across_its_seam_and_poles()
    {
        // This sphere repeats vertices along its seam and at its poles, so Smooth has to join
        // faces by place and not by index, or normals there would lean to one side.
        var sphere = MeshBuilder.Sphere(1.5f, 20, 14);
        var normals = MeshNormals.Smooth(sphere.Positions, sphere.Indices);
        for (int i = 0; i < normals.Length; i++)
        {
            Assert.InRange(normals[i].Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(normals[i], Vector3.Normalize(sphere.Positions[i])) > 0.99f, $"vertex {i} at {sphere.Positions[i]}");
        }
    }

    [Fact]
    public void A_lathe_has_a_ring_per_profile_point_and_skips_the_collapsed_triangles_at_the_axis()
    {
        var mesh = MeshShapes.Lathe(Vase, 12);
        // A ring of 12 slices has 13 vertices, the last at the place of the first. The six profile
        // points make five bands: three with two triangles per slice and two, meeting the axis,
        // with one, so 12 * 8 = 96 triangles.
        Assert.Equal(Vase.Length * 13, mesh.Positions.Length);
        // four bands of two triangles per slice, and one triangle per slice in the bands that meet the axis
        Assert.Equal(12 * (2 * 3 + 2), mesh.TriangleCount);
    }

    [Fact]
    public void A_partial_lathe_is_an_open_strip_facing_away_from_the_axis()
    {
        // Starts at 45 degrees and sweeps 90, so it should end at 135, measured from +X towards +Z
        // as the Atan2 below does.
        var strip = MeshShapes.Lathe(new[] { new Vector2(0.5f, 0f), new Vector2(0.6f, 1f) }, 6, sweepDegrees: 90f, startDegrees: 45f);
        for (int i = 0; i < strip.Positions.Length; i++)
        {
            // Height is dropped to leave the direction straight out from the Y axis.
            var radial = new Vector3(strip.Positions[i].X, 0f, strip.Positions[i].Z);
            Assert.True(Vector3.Dot(strip.Normals[i], radial) > 0f);
            float angle = MathF.Atan2(strip.Positions[i].Z, strip.Positions[i].X) * 180f / MathF.PI;
            Assert.InRange(angle, 44.9f, 135.1f);
        }
    }

    [Fact]
    public void Combine_places_each_part_and_keeps_its_triangles()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // One box used twice, the second moved 3 along X, so the joined bounds must run from -0.5
        // to 3.5.
        var joined = MeshShapes.Combine("Two", new[] { (box, Matrix4x4.Identity), (box, MeshShapes.Place(new Vector3(3f, 0f, 0f))) });
        Assert.Equal(box.TriangleCount * 2, joined.TriangleCount);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), joined.Bounds.Min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), joined.Bounds.Max);
        // The second part's indices have to be shifted past the first part's vertices; this
        // catches a shift that runs off the end.
        Assert.All(joined.Indices, i => Assert.InRange(i, 0, joined.Positions.Length - 1));
    }

    [Fact]
    public void Bad_input_is_refused()
    {
        // One profile point makes no band, and a tube needs a radius for each path point, here two
        // points against one radius.
        Assert.Throws<ArgumentException>(() => MeshShapes.Lathe(new[] { Vector2.One }, 8));
        Assert.Throws<ArgumentException>(() => MeshShapes.Tube(new[] { Vector3.Zero, Vector3.One }, new[] { 0.1f }, 6));
    }
}
