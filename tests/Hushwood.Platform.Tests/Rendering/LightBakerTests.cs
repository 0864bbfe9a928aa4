/*
 * Checks the lamp light that StaticBatch.Build works into static meshes as one colour per vertex.
 * Each test lays out a small scene with Box and Lamp inside a MakeScene callback, builds the
 * batches, then reads Mesh.Light, BakedFrom or LightsChanged. Where exact values matter they are
 * compared with ShaderDiffuse, which works the light out separately and knows nothing of shadows,
 * so the surfaces compared with it must have a clear line to the lamp. Batches are picked out
 * afterwards by material name.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class LightBakerTests
{
    /// <summary>
    /// Box falls back to this material, so its batch is found under the name "Plaster"; a box that
    /// has to be looked up by itself needs a material with another name.
    /// </summary>
    static readonly Material Plaster = new("Plaster", Rgba.White);

    /// <summary>
    /// The build callback runs during LoadNow, so a lamp it stores in a test's local variable is
    /// set by the time this returns.
    /// </summary>
    static Scene MakeScene(Action<Scene> build)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", build);
        return engine.Scenes.LoadNow("Test");
    }

    static MeshRenderer Box(Scene s, string name, Vector3 min, Vector3 max, Material? m = null)
    {
        // The mesh is centred on its own origin, so placing the object at the middle makes it span
        // min to max: (-4, -0.2, -4) to (4, 0, 4) gives a centre of (0, -0.1, 0) and a size of (8,
        // 0.2, 8).
        var o = s.CreateObject(name, (min + max) / 2);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(max - min);
        r.SharedMaterial = m ?? Plaster;
        r.IsStatic = true;
        return r;
    }

    static Light Lamp(Scene s, Vector3 at, LightType type = LightType.Point, bool isStatic = true, Vector3? aim = null)
    {
        var o = s.CreateObject("Lamp", at);
        // Without an aim the rotation stays as created, which does no harm to a point lamp, whose
        // light has no direction.
        if (aim is { } a) o.Transform.Rotation = Rotations.LookRotation(a);
        var l = o.AddComponent<Light>();
        l.Type = type;
        // The three channels differ, so a swapped channel shows up in a comparison; times the
        // intensity they come to (1.4, 1.12, 0.84).
        l.Color = new Rgba(1f, 0.8f, 0.6f);
        l.Intensity = 1.4f;
        l.Range = 7f;
        l.SpotAngle = 70f;
        l.IsStatic = isStatic;
        return l;
    }

    /// <summary>The lighting shader's sums for one lamp, written out again from the shader's own text.</summary>
    static Vector3 ShaderDiffuse(Light l, Vector3 p, Vector3 n)
    {
        var colour = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
        // A directional lamp has no falloff and no position in its sum, just the angle; the clamp
        // leaves faces turned away from it dark.
        if (l.Type == LightType.Directional) return colour * MathF.Max(Vector3.Dot(n, -l.Transform.Forward), 0f);
        // The lower bound on the range keeps the division finite for a lamp with range 0.
        float range = MathF.Max(0.01f, l.Range), w = 1f / (range * range);
        var d = l.Transform.Position - p;
        // Keeps the square root above zero when the point lies exactly at the lamp.
        float dd = MathF.Max(Vector3.Dot(d, d), 1e-8f);
        var toLight = d / MathF.Sqrt(dd);
        // x is the squared distance as a share of the squared range, 0 at the lamp and 1 at its
        // limit, where edge brings the light to nothing. At 3.5 m with range 7, x is 0.25, edge
        // 0.75 and reach 0.5625 / 3 = 0.1875.
        float x = dd * w, edge = Math.Clamp(1f - x, 0f, 1f);
        float reach = edge * edge / (1f + 8f * x);
        if (l.Type == LightType.Spot)
        {
            float c = Vector3.Dot(-toLight, l.Transform.Forward);
            // SpotAngle is the full cone, hence the half. For 70 degrees outer is cos 35 = 0.819
            // and inner 0.873, about 29 degrees off the axis. The clamp keeps outer below 1, so
            // inner - outer never becomes zero in the next division.
            float outer = MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f), inner = outer + (1f - outer) * 0.3f;
            float t = Math.Clamp((c - outer) / (inner - outer), 0f, 1f);
            // A smooth step from 0 at the outer cone to 1 at the inner one, with no visible crease
            // at either end.
            reach *= t * t * (3f - 2f * t);
        }
        return colour * reach * MathF.Max(Vector3.Dot(n, toLight), 0f);
    }

    [Theory]
    [InlineData(LightType.Point)]
    [InlineData(LightType.Spot)]
    [InlineData(LightType.Directional)]
    public void Baked_light_at_every_corner_is_what_the_shader_gives_there(LightType type)
    {
        Light lamp = null!;
        var scene = MakeScene(s =>
        {
            Box(s, "Floor", new Vector3(-4, -0.2f, -4), new Vector3(4, 0, 4));
            // apart from the floor, so nothing stands in the moon's way (its shade has a test of its own)
            Box(s, "Wall", new Vector3(-4, 0, 5.8f), new Vector3(4, 3, 6));
            lamp = Lamp(s, new Vector3(0.5f, 2.4f, 1f), type, aim: Vector3.Normalize(new Vector3(0.2f, -1f, -0.5f)));
        });

        var batches = StaticBatch.Build(scene);

        // Counts renderers over the batches, so the test holds whether the two boxes share a batch
        // or not.
        Assert.Equal(2, batches.Sum(b => b.RendererCount));
        foreach (var batch in batches)
        {
            var mesh = batch.Mesh;
            Assert.NotNull(mesh.Light);
            Assert.Contains(lamp, batch.BakedFrom);
            for (int v = 0; v < mesh.Positions.Length; v++)
            {
                // Batch positions are compared with the lamp's world position directly, so this
                // also fails if the batch leaves vertices in object space.
                var want = ShaderDiffuse(lamp, mesh.Positions[v], Vector3.Normalize(mesh.Normals[v]));
                var got = mesh.Light![v];
                Assert.True(Vector3.Distance(want, got) < 1e-4f, $"corner {v} at {mesh.Positions[v]}: baked {got}, the shader gives {want}");
            }
        }
        // Guards against a pass in which both sides are dark everywhere.
        Assert.Contains(batches.SelectMany(b => b.Mesh.Light!), l => l.X > 0.05f);
    }

    [Fact]
    public void A_lit_face_is_cut_finely_enough_that_the_blended_light_stays_true_and_an_unlit_one_is_left_whole()
    {
        Light lamp = null!;
        var scene = MakeScene(s =>
        {
            Box(s, "NearFloor", new Vector3(-4, -0.2f, -4), new Vector3(4, 0, 4));
            // Some 60 m from a lamp with range 7, and in its own material so that its vertices can
            // be counted apart from the lit floor's.
            Box(s, "FarFloor", new Vector3(60, -0.2f, -4), new Vector3(68, 0, 4), new Material("Stone", Rgba.White));
            lamp = Lamp(s, new Vector3(0, 2.2f, 0));
        });

        var batches = StaticBatch.Build(scene);

        var near = batches.Single(b => b.Material.Name == "Plaster").Mesh;
        var far = batches.Single(b => b.Material.Name == "Stone").Mesh;
        // Six faces of four corners each: an uncut box.
        Assert.Equal(24, far.Positions.Length);
        Assert.True(near.Positions.Length > 24, "the lit floor was not cut");
        // between the corners, along the floor's top, the blended light is within the baker's tolerance of the truth
        var tops = Enumerable.Range(0, near.Indices.Length / 3)
            .Select(t => (near.Indices[t * 3], near.Indices[t * 3 + 1], near.Indices[t * 3 + 2]))
            .Where(t => near.Normals[t.Item1].Y > 0.9f).ToList();
        Assert.NotEmpty(tops);
        foreach (var (a, b, c) in tops)
        {
            // At a triangle's centre the interpolated light is the plain mean of its three
            // corners, so the true value there can be set against it.
            var centre = (near.Positions[a] + near.Positions[b] + near.Positions[c]) / 3f;
            var blend = (near.Light![a] + near.Light[b] + near.Light[c]) / 3f;
            var truth = ShaderDiffuse(lamp, centre, Vector3.UnitY);
            Assert.True(Vector3.Distance(blend, truth) < LightBaker.Tolerance * 2f, $"at {centre}: blended {blend}, true {truth}");
        }
    }

    [Fact]
    public void Cutting_keeps_the_surface_its_area_and_the_way_its_triangles_face()
    {
        var scene = MakeScene(s =>
        {
            Box(s, "Slab", new Vector3(-3, -0.2f, -2), new Vector3(3, 0, 2));
            Lamp(s, new Vector3(0, 1.5f, 0));
        });

        var mesh = StaticBatch.Build(scene).Single().Mesh;

        // Unless the slab was really cut, the checks below would prove nothing.
        Assert.True(mesh.Positions.Length > 24);
        // The slab's size without its position, since neither area nor winding depends on where it
        // stands. The top should keep 6 * 4 = 24 and the -Z side 6 * 0.2 = 1.2.
        var box = MeshBuilder.Box(new Vector3(6, 0.2f, 4));
        Assert.Equal(Area(box, Vector3.UnitY), Area(mesh, Vector3.UnitY), 3);
        Assert.Equal(Area(box, -Vector3.UnitZ), Area(mesh, -Vector3.UnitZ), 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            var facing = Vector3.Cross(b - a, c - a);
            var normal = mesh.Normals[mesh.Indices[t]];
            // the box's own winding: the cross product of the corners points against the normal in this engine's frame
            Assert.True(Vector3.Dot(facing, normal) * Sign(box) > 0f, $"triangle {t / 3} turned over");
        }
    }

    /// <summary>
    /// Reads the winding from the first triangle alone, which is enough because a box's triangles
    /// are wound alike; -1 means the cross product points against the normal.
    /// </summary>
    static float Sign(Mesh box)
    {
        Vector3 a = box.Positions[box.Indices[0]], b = box.Positions[box.Indices[1]], c = box.Positions[box.Indices[2]];
        return MathF.Sign(Vector3.Dot(Vector3.Cross(b - a, c - a), box.Normals[box.Indices[0]]));
    }

    static float Area(Mesh m, Vector3 facing)
    {
        float sum = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            // Picks triangles by their first corner's normal, within about 8 degrees of facing,
            // which must be a unit vector.
            if (Vector3.Dot(m.Normals[m.Indices[t]], facing) < 0.99f) continue;
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            sum += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        return sum;
    }

    [Fact]
    public void The_moon_lights_the_open_ground_but_not_the_floor_under_a_roof()
    {
        Light moon = null!;
        var scene = MakeScene(s =>
        {
            Box(s, "Yard", new Vector3(-10, -0.2f, -10), new Vector3(-4, 0, 10));
            Box(s, "RoomFloor", new Vector3(4, -0.2f, -3), new Vector3(10, 0, 3), new Material("Boards", Rgba.White));
            Box(s, "Roof", new Vector3(2, 4, -6), new Vector3(12, 4.3f, 6), new Material("Tar", Rgba.White));
            // Seen from the floor the moon stands towards -X and -Z, shifting the roof's cover by
            // 0.4 and 0.8 m over 4 m of height. The floor corner (4, 0, -3) looks up at (3.6, 4,
            // -3.8), still under the roof, so the whole room floor is shaded.
            moon = Lamp(s, Vector3.Zero, LightType.Directional, aim: Vector3.Normalize(new Vector3(0.1f, -1f, 0.2f)));
        });

        var batches = StaticBatch.Build(scene);

        Vector3 TopLight(string material)
        {
            var m = batches.Single(b => b.Material.Name == material).Mesh;
            var tops = Enumerable.Range(0, m.Positions.Length).Where(v => m.Normals[v].Y > 0.9f).ToList();
            return tops.Aggregate(Vector3.Zero, (sum, v) => sum + m.Light![v]) / tops.Count;
        }
        var open = TopLight("Plaster");
        // Unshaded directional light is the same at every point of a flat top, so the average must
        // equal the sum at the origin: 1.4 / sqrt(1.05), about 1.366.
        Assert.Equal(ShaderDiffuse(moon, Vector3.Zero, Vector3.UnitY).X, open.X, 4);
        Assert.True(open.X > 0.5f);
        Assert.Equal(Vector3.Zero, TopLight("Boards"));
        // the roof's own top is in the open
        Assert.True(TopLight("Tar").X > 0.5f);
    }

    [Fact]
    public void Only_still_lamps_are_worked_in_and_only_into_matte_one_sided_surfaces()
    {
        Light still = null!, swinging = null!;
        var scene = MakeScene(s =>
        {
            Box(s, "Floor", new Vector3(-4, -0.2f, -4), new Vector3(4, 0, 4));
            Box(s, "Tiles", new Vector3(-4, 0, 3.8f), new Vector3(4, 3, 4), new Material("Tiles", Rgba.White) { Smoothness = 0.5f });
            Box(s, "Curtain", new Vector3(-4, 0, -4), new Vector3(-3.9f, 3, 4), new Material("Curtain", Rgba.White) { DoubleSided = true });
            still = Lamp(s, new Vector3(0, 2, 0));
            // In reach of the floor like the still lamp, so being non-static is what has to keep
            // it out of BakedFrom.
            swinging = Lamp(s, new Vector3(1, 2, 0), isStatic: false);
        });

        var batches = StaticBatch.Build(scene);

        var floor = batches.Single(b => b.Material.Name == "Plaster");
        Assert.Equal(new[] { still }, floor.BakedFrom);
        Assert.NotNull(floor.Mesh.Light);
        Assert.All(batches.Where(b => b.Material.Name != "Plaster"), b =>
        {
            Assert.Null(b.Mesh.Light);
            Assert.Empty(b.BakedFrom);
            // Surfaces that take no baked light are not cut either, though the lamps stand close
            // by.
            Assert.Equal(24, b.Mesh.Positions.Length);
        });
    }

    [Fact]
    public void A_batch_knows_when_a_lamp_worked_into_it_has_changed()
    {
        Light lamp = null!;
        var scene = MakeScene(s =>
        {
            Box(s, "Floor", new Vector3(-4, -0.2f, -4), new Vector3(4, 0, 4));
            lamp = Lamp(s, new Vector3(0, 2, 0));
        });
        var batch = StaticBatch.Build(scene).Single();
        Assert.False(batch.LightsChanged);

        lamp.Intensity = 0.5f;
        Assert.True(batch.LightsChanged);
        // Back to the value Lamp gave it: the batch must compare with what it was built from, not
        // remember that something was once touched.
        lamp.Intensity = 1.4f;
        Assert.False(batch.LightsChanged);
        lamp.Transform.Position += Vector3.UnitX;
        Assert.True(batch.LightsChanged);
    }
}
