using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.Tests.Rendering;

public class MeshBuilderWindingTests
{
    public static TheoryData<string> Shapes => new() { "box", "plane", "quad", "sphere", "cylinder" };

    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
        "plane" => MeshBuilder.Plane(2, 3),
        "quad" => MeshBuilder.Quad(2, 1),
        "sphere" => MeshBuilder.Sphere(0.5f),
        _ => MeshBuilder.Cylinder(0.5f, 2f),
    };

    // In the game's world (+X right, +Y up, +Z forward) a triangle that turns counter-clockwise on the screen, seen
    // from the side its normal points to, has its plain cross product pointing away from that side.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_turns_counter_clockwise_seen_from_outside(string shape)
    {
        var mesh = Make(shape);
        int checkedTriangles = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (cross.Length() < 1e-7f) continue; // the collapsed triangles at a sphere's poles
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) < 0, $"{shape} triangle {t / 3} is wound inside out");
            checkedTriangles++;
        }
        Assert.True(checkedTriangles >= mesh.TriangleCount / 2);
    }

    [Fact]
    public void A_box_seen_from_in_front_shows_its_back_face_counter_clockwise()
    {
        // a camera at -Z looking along +Z sees the box's -Z face with +X to the right and +Y up
        var mesh = MeshBuilder.Box(Vector3.One);
        int faceStart = 0; // the first quad is the -Z face
        var p = mesh.Indices.Skip(faceStart).Take(3).Select(i => mesh.Positions[i]).ToArray();
        float signedArea = (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y);
        Assert.True(signedArea > 0);
        Assert.All(p, v => Assert.Equal(-0.5f, v.Z));
    }
}
