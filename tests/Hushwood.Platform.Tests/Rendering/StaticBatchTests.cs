/*
 * Checks how StaticBatch merges the still mesh renderers of a scene into larger meshes. Each test
 * lays out boxes with Put inside a scene made by MakeScene, calls StaticBatch.Build, then reads
 * the batches: which renderers went where, the merged vertices and triangles, and whether the
 * batch is still intact. Later tests look at the finer division of one batch, where MemberIndices
 * and MemberBounds follow the order of the members and Parts splits their index runs further. A
 * batch is a snapshot, so the scene has to be complete before Build, and changes made afterwards
 * show only through IsIntact.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class StaticBatchTests
{
    /// <summary>
    /// Wood and Paper are shared by the tests of this class. A test that altered either one
    /// directly would change what the others see, so alter a renderer's own Material instead.
    /// </summary>
    static readonly Material Wood = new("Wood", Rgba.White);
    static readonly Material Paper = new("Paper", Rgba.White);

    /// <summary>
    /// The build action has run by the time LoadNow returns, so a renderer that a test captures
    /// inside its lambda is set and can be used once this method is done.
    /// </summary>
    static Scene MakeScene(Action<Scene> build)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", build);
        return engine.Scenes.LoadNow("Test");
    }

    /// <summary>
    /// Adds one unit box of 24 vertices and 12 triangles, reaching 0.5 to each side of its object.
    /// With a parent given, the position is relative to that parent. The renderer is returned so
    /// that a test can change what sets it apart, such as its mesh, second material or active
    /// state.
    /// </summary>
    static MeshRenderer Put(Scene s, string name, Vector3 at, Material m, bool isStatic = true, Vector3? scale = null, SceneObject? parent = null)
    {
        var o = s.CreateObject(name, at, parent);
        if (scale is { } k) o.Transform.LocalScale = k;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(Vector3.One);
        r.SharedMaterial = m;
        r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void Static_renderers_merge_by_material_and_moving_ones_stay_out()
    {
        MeshRenderer mover = null!;
        var scene = MakeScene(s =>
        {
            Put(s, "Floor", Vector3.Zero, Wood);
            Put(s, "Wall", new Vector3(0, 1, 3), Paper);
            Put(s, "Bed", new Vector3(2, 0, 0), Wood);
            mover = Put(s, "Door", new Vector3(5, 0, 0), Wood, isStatic: false);
        });

        var batches = StaticBatch.Build(scene);

        // Materials come in the order in which their first member was created, so Wood leads
        // because of Floor, although Bed was added after the Paper wall.
        Assert.Equal(new[] { "Wood", "Paper" }, batches.Select(b => b.Material.Name));
        var wood = batches[0];
        Assert.Equal(new[] { "Floor", "Bed" }, wood.Renderers.Select(r => r.Name));
        Assert.DoesNotContain(mover, batches.SelectMany(b => b.Renderers));
        // Two boxes of 24 vertices and 12 triangles each: merging joins the lists and does not
        // weld corners that happen to coincide.
        Assert.Equal(48, wood.Mesh.Positions.Length);
        Assert.Equal(24, wood.Mesh.TriangleCount);
    }

    [Fact]
    public void Merged_vertices_are_in_world_space_with_scale_parent_and_rotation()
    {
        var scene = MakeScene(s =>
        {
            var room = s.CreateObject("Room", new Vector3(10, 0, 0));
            // A quarter turn about Y carries the shelf's local +Z offset of 2 onto world +X, so
            // its centre ends up at 10 + 2 = 12 on X. Leaving out the parent's rotation would put
            // it at (10, 0, 2).
            room.Transform.Rotation = Rotations.Euler(0, 90, 0);
            Put(s, "Shelf", new Vector3(0, 0, 2), Wood, scale: new Vector3(2, 1, 1), parent: room);
        });

        var mesh = StaticBatch.Build(scene).Single().Mesh;
        var shelf = scene.Find("Shelf")!.Transform;
        var source = MeshBuilder.Box(Vector3.One);
        // The shelf is the only member, so merged vertex i has to come from source vertex i and
        // the two meshes can be compared index by index.
        for (int i = 0; i < source.Positions.Length; i++)
        {
            var expected = shelf.TransformPoint(source.Positions[i]);
            Assert.True(Vector3.Distance(expected, mesh.Positions[i]) < 1e-4f, $"vertex {i}: {mesh.Positions[i]} != {expected}");
            // The shelf is stretched to twice its length along X, so a normal that was merely
            // scaled along with the positions could come out with length 2. Lighting needs unit
            // normals.
            Assert.True(MathF.Abs(mesh.Normals[i].Length() - 1f) < 1e-4f);
            Assert.True(Vector3.Distance(Vector3.Normalize(shelf.TransformDirection(source.Normals[i])), mesh.Normals[i]) < 1e-4f);
        }
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), mesh.Bounds.Center) < 1e-4f);
    }

    [Fact]
    public void A_mirrored_member_keeps_its_triangles_facing_out()
    {
        // A scale of -1 on one axis turns the box into its mirror image, which reverses the
        // winding of each triangle. The merged mesh has no scale of its own left to reveal this,
        // so the index order has to be turned back during the merge.
        var scene = MakeScene(s => Put(s, "Mirrored", Vector3.Zero, Wood, scale: new Vector3(-1, 1, 1)));
        var mesh = StaticBatch.Build(scene).Single().Mesh;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var p = mesh.Indices.Skip(t).Take(3).Select(i => mesh.Positions[i]).ToArray();
            var cross = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
            // Front faces are wound so that this cross product points into the box, against the
            // stored normal. A negative dot product therefore means the triangle still faces out.
            Assert.True(Vector3.Dot(cross, mesh.Normals[mesh.Indices[t]]) < 0, $"triangle {t / 3} turned inside out");
        }
    }

    [Fact]
    public void A_material_share_that_outgrows_the_vertex_limit_is_split()
    {
        var scene = MakeScene(s => { for (int i = 0; i < 5; i++) Put(s, "Plank" + i, new Vector3(i, 0, 0), Wood); });
        // The limit of 48 vertices holds exactly two boxes of 24. Five planks need 120 vertices
        // and so fill batches of 2, 2 and 1; a member is not cut in two to fill up a batch.
        var batches = StaticBatch.Build(scene, maxVertices: 24 * 2);
        Assert.Equal(new[] { 2, 2, 1 }, batches.Select(b => b.RendererCount));
        Assert.All(batches, b => Assert.True(b.Mesh.Positions.Length <= 48));
    }

    /// <summary>
    /// Each of the first three renderers differs from Kept in one respect only, so a name that
    /// turns up in the result points straight to the rule that failed.
    /// </summary>
    [Fact]
    public void Transparent_inactive_and_two_material_renderers_are_not_merged()
    {
        var glass = new Material("Glass", Rgba.White.WithAlpha(0.4f)) { Blend = BlendMode.Transparent };
        var scene = MakeScene(s =>
        {
            Put(s, "Window", Vector3.Zero, glass);
            Put(s, "Hidden", Vector3.Zero, Wood).Owner.SetActive(false);
            Put(s, "Decal", Vector3.Zero, Wood).SecondMaterial = Paper;
            Put(s, "Kept", Vector3.Zero, Wood);
        });
        Assert.Equal(new[] { "Kept" }, StaticBatch.Build(scene).SelectMany(b => b.Renderers).Select(r => r.Name));
    }

    /// <summary>
    /// Each string needs a matching case in the switch of the test below. One without a case would
    /// leave the lamp unchanged, and the final assertion would fail.
    /// </summary>
    public static TheoryData<string> Breaks => new() { "disabled", "own material", "moved", "new mesh", "deactivated" };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_batch_stops_being_intact_when_a_member_changes(string change)
    {
        MeshRenderer lamp = null!;
        var scene = MakeScene(s => { Put(s, "Floor", Vector3.Zero, Wood); lamp = Put(s, "Lamp", Vector3.One, Wood); });
        var batch = StaticBatch.Build(scene).Single();
        // Checked before the change as well, because a batch that was never intact would pass the
        // last assertion for the wrong reason.
        Assert.True(batch.IsIntact);

        switch (change)
        {
            case "disabled": lamp.Enabled = false; break;
            // The colour is set through Material and not through the shared Wood that Put
            // assigned. The transform, mesh and enabled state stay as they were, so the material
            // alone has to break the batch.
            case "own material": lamp.Material!.Color = Rgba.Red; break;
            case "moved": lamp.Transform.Position += Vector3.UnitX; break;
            case "new mesh": lamp.Mesh = MeshBuilder.Sphere(1); break;
            case "deactivated": lamp.Owner.SetActive(false); break;
        }
        Assert.False(batch.IsIntact);
    }

    [Fact]
    public void Members_far_apart_go_to_separate_batches_by_the_cell_their_centre_lies_in()
    {
        // No 6 m cell can hold both KitchenFloor and HallFloor, which are 12 m apart on X, nor
        // KitchenFloor and Cellar, 7 m apart on Y. The second pair shows that height counts too,
        // so storeys do not merge. KitchenWall is close to the kitchen's Wood members but has
        // another material.
        var scene = MakeScene(s =>
        {
            Put(s, "KitchenFloor", new Vector3(1, 0, 1), Wood);
            Put(s, "HallFloor", new Vector3(13, 0, 1), Wood);
            Put(s, "KitchenTable", new Vector3(4, 0, 5), Wood);
            Put(s, "KitchenWall", new Vector3(2, 1, 2), Paper);
            Put(s, "Cellar", new Vector3(1, -7, 1), Wood);
        });

        var batches = StaticBatch.Build(scene, cellSize: 6f);

        // Batches are grouped by material first and then by cell, each in order of first
        // appearance. That is why Cellar comes before KitchenWall although it was created after
        // it.
        Assert.Equal(new[] { "Wood:KitchenFloor,KitchenTable", "Wood:HallFloor", "Wood:Cellar", "Paper:KitchenWall" },
            batches.Select(b => b.Material.Name + ":" + string.Join(",", b.Renderers.Select(r => r.Name))));
        // each batch lies where its members are, so a view that sees only the hall can leave the kitchen out
        Assert.True(batches[1].Mesh.Bounds.Min.X >= 12f);
        // The table at x = 4 ends at 4.5 and the hall floor at x = 13 starts at 12.5, so the two
        // bounds leave a wide gap between them.
        Assert.True(batches[0].Mesh.Bounds.Max.X <= 5f);
    }

    /// <summary>
    /// Zero, negative and infinite sizes all mean no grid. The two boxes stand about a kilometre
    /// apart, and Single fails if they land in more than one batch.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Without_a_cell_size_a_material_merges_wherever_its_members_are(float cellSize)
    {
        var scene = MakeScene(s =>
        {
            Put(s, "Near", Vector3.Zero, Wood);
            Put(s, "Far", new Vector3(500, -40, 900), Wood);
        });
        Assert.Equal(2, StaticBatch.Build(scene, cellSize: cellSize).Single().RendererCount);
    }

    [Fact]
    public void A_large_member_joins_the_cell_of_its_centre_not_of_its_origin()
    {
        // a plank whose mesh starts at its object and reaches 11 m along +X, like a wall placed by its end
        var box = MeshBuilder.Box(Vector3.One);
        // Shifting each vertex by 11 puts the box 10.5 to 11.5 m from its object. Normals, texture
        // coordinates and indices are unaffected by a shift and are reused.
        var plank = new Mesh("Plank", box.Positions.Select(p => p + new Vector3(11, 0, 0)).ToArray(), box.Normals, box.Uvs, box.Indices);
        var scene = MakeScene(s =>
        {
            // The object stands at x = 1 but the centre of its mesh at x = 12. Sorting by origin
            // would pair it with Crate at 1.5, sorting by centre pairs it with Stool at 12.5.
            Put(s, "LongWall", new Vector3(1, 0, 0), Wood).Mesh = plank;
            Put(s, "Stool", new Vector3(12.5f, 0, 0), Wood);
            Put(s, "Crate", new Vector3(1.5f, 0, 0), Wood);
        });
        var batches = StaticBatch.Build(scene, cellSize: 6f);
        Assert.Equal(new[] { "LongWall,Stool", "Crate" }, batches.Select(b => string.Join(",", b.Renderers.Select(r => r.Name))));
    }

    [Fact]
    public void Moving_one_member_breaks_only_the_batch_of_its_own_cell()
    {
        MeshRenderer chair = null!;
        var scene = MakeScene(s =>
        {
            // Floor and Chair share the first cell and Shelf, 30 m away, has its own. One moved
            // chair should cost a rebuild of its own batch only.
            Put(s, "Floor", Vector3.Zero, Wood);
            chair = Put(s, "Chair", new Vector3(1, 0, 0), Wood);
            Put(s, "Shelf", new Vector3(30, 0, 0), Wood);
        });
        var batches = StaticBatch.Build(scene, cellSize: 6f);
        Assert.Equal(2, batches.Count);

        chair.Transform.Position += Vector3.UnitY;

        Assert.False(batches[0].IsIntact);
        Assert.True(batches[1].IsIntact);
    }

    [Fact]
    public void The_same_scene_gives_the_same_batches_in_the_same_order()
    {
        // Names, their order and the bounds all go into the text, so a difference in grouping, in
        // sequence or in merged extent makes the two strings differ.
        static string Describe(Scene scene) => string.Join(" | ", StaticBatch.Build(scene, cellSize: 4f)
            .Select(b => b.Material.Name + ":" + string.Join(",", b.Renderers.Select(r => r.Name)) + "@" + b.Mesh.Bounds));
        void Build(Scene s)
        {
            // The remainders scatter the pieces without randomness: piece 7 stands at x = 21 % 17
            // = 4 and z = 35 % 11 = 2. Every third piece is Paper, so both materials are spread
            // over several cells.
            for (int i = 0; i < 12; i++) Put(s, "Piece" + i, new Vector3(i * 3 % 17, 0, i * 5 % 11), i % 3 == 0 ? Paper : Wood);
        }
        Assert.Equal(Describe(MakeScene(Build)), Describe(MakeScene(Build)));
    }

    [Fact]
    public void A_vertex_limit_below_one_is_refused_with_a_clear_message()
    {
        var scene = MakeScene(s => Put(s, "Floor", Vector3.Zero, Wood));
        // A limit of zero could not hold any member, so Build has to throw before it starts to
        // merge.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => StaticBatch.Build(scene, maxVertices: 0));
        Assert.Contains("at least one vertex", e.Message);
    }

    [Fact]
    public void Each_member_keeps_its_own_world_bounds_tighter_than_the_batch()
    {
        var scene = MakeScene(s =>
        {
            // Centre 0.5 and width 1 give x from 0 to 1, centre 3 and depth 6 give z from 0 to 6.
            // The two walls form an L, so a point such as (4, 0, 4) lies inside the batch bounds
            // but in neither member's.
            Put(s, "WestWall", new Vector3(0.5f, 0, 3), Wood, scale: new Vector3(1, 2, 6));
            Put(s, "SouthWall", new Vector3(3, 0, 0.5f), Wood, scale: new Vector3(6, 2, 1));
        });
        var batch = StaticBatch.Build(scene).Single();

        Assert.Equal(new BoundingBox(new Vector3(0, -1, 0), new Vector3(1, 1, 6)), batch.MemberBounds[0]);
        Assert.Equal(new BoundingBox(new Vector3(0, -1, 0), new Vector3(6, 1, 1)), batch.MemberBounds[1]);
        Assert.Equal(new BoundingBox(new Vector3(0, -1, 0), new Vector3(6, 1, 6)), batch.Mesh.Bounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_member_takes_its_own_run_of_the_merged_indices_in_order(bool lit)
    {
        // Floor is put first, so it is member 0 and its run starts the index list. The checks
        // below on runs[0] rely on that.
        var scene = MakeScene(s =>
        {
            Put(s, "Floor", Vector3.Zero, Wood, scale: new Vector3(6, 0.2f, 6));
            Put(s, "Bed", new Vector3(2, 0.5f, 1), Wood);
            Put(s, "Chest", new Vector3(-2, 0.5f, -1), Wood, scale: new Vector3(1, 1, 2));
            if (lit)
            {
                // a still lamp cuts the floor into many more triangles than the bare box had
                var lamp = s.CreateObject("Lamp", new Vector3(0, 2, 0)).AddComponent<Light>();
                lamp.IsStatic = true;
                lamp.Range = 5f;
            }
        });
        // A cell size of 0 switches the grid off, which keeps all three members in one batch
        // wherever their centres lie.
        var batch = StaticBatch.Build(scene, cellSize: 0f).Single();
        var runs = batch.MemberIndices;

        Assert.Equal(3, runs.Count);
        // the runs follow one another and cover the whole index list
        Assert.Equal(0, runs[0].First);
        // End is exclusive, so one run's End equals the next run's First when there is neither a
        // gap nor an overlap.
        for (int i = 1; i < runs.Count; i++) Assert.Equal(runs[i - 1].End, runs[i].First);
        Assert.Equal(batch.Mesh.Indices.Length, runs[^1].End);
        // each run draws only its own member: every corner it names lies in that member's bounds
        for (int i = 0; i < runs.Count; i++)
        {
            Assert.True(runs[i].Count > 0 && runs[i].Count % 3 == 0);
            var box = batch.MemberBounds[i];
            for (int k = runs[i].First; k < runs[i].End; k++)
            {
                var p = batch.Mesh.Positions[batch.Mesh.Indices[k]];
                // Clamping leaves a point unchanged only if it already lies in the box. The bounds
                // are widened by 0.0001 on each side to absorb rounding.
                Assert.True(Vector3.Clamp(p, box.Min - new Vector3(1e-4f), box.Max + new Vector3(1e-4f)) == p, $"member {i} run names a corner at {p}, outside {box}");
            }
        }
        if (lit) Assert.True(runs[0].Count > MeshBuilder.Box(Vector3.One).Indices.Length);
    }

    [Fact]
    public void A_finely_cut_floor_is_split_into_patches_each_bounding_its_own_triangles()
    {
        var scene = MakeScene(s =>
        {
            Put(s, "Floor", Vector3.Zero, Wood, scale: new Vector3(30, 0.2f, 30));
            Put(s, "Bed", new Vector3(2, 0.5f, 1), Wood);
            var lamp = s.CreateObject("Lamp", new Vector3(0, 1, 0)).AddComponent<Light>();
            lamp.IsStatic = true;
            lamp.Range = 20f;
        });
        var batch = StaticBatch.Build(scene, cellSize: 0f).Single();
        var floor = batch.MemberIndices[0];
        // The floor has to hold more than four parts' worth of triangles, otherwise the checks
        // below could pass without any real splitting.
        Assert.True(floor.Count > 4 * StaticBatch.PartTriangles * 3, $"the lamp should cut the floor finely, got {floor.Count / 3} triangles");

        var parts = batch.Parts;
        // the parts follow one another over the whole index list, the bed one part of its own
        Assert.Equal(0, parts[0].Indices.First);
        for (int i = 1; i < parts.Count; i++) Assert.Equal(parts[i - 1].Indices.End, parts[i].Indices.First);
        Assert.Equal(batch.Mesh.Indices.Length, parts[^1].Indices.End);
        // Only one part may start at or after the floor's end, and it has to equal the bed's whole
        // run. A plain box stays in one piece, although its sides face six ways.
        Assert.Equal(new[] { batch.MemberIndices[1] }, parts.Where(p => p.Indices.First >= floor.End).Select(p => p.Indices));
        Assert.Equal(batch.MemberBounds[1], parts[^1].Bounds);

        var floorParts = parts.Where(p => p.Indices.End <= floor.End).ToList();
        Assert.All(floorParts, p => Assert.True(p.Indices.Count <= StaticBatch.PartTriangles * 3 && p.Indices.Count % 3 == 0));
        foreach (var part in floorParts)
            for (int k = part.Indices.First; k < part.Indices.End; k++)
            {
                var p = batch.Mesh.Positions[batch.Mesh.Indices[k]];
                Assert.True(Vector3.Clamp(p, part.Bounds.Min, part.Bounds.Max) == p, $"a corner at {p} lies outside its part's {part.Bounds}");
            }
        // the cut cells are listed patch by patch, not row by row across the whole floor: most parts span well under
        // half the floor either way
        int small = floorParts.Count(p => MathF.Max(p.Bounds.Size.X, p.Bounds.Size.Z) < 30f / 2f);
        // A part listed row by row would span the full 30 m on one axis and fail the 15 m test.
        // Three quarters is enough, rounded down: of 7 parts, 5 must be patches.
        Assert.True(small >= floorParts.Count * 3 / 4, $"{small} of {floorParts.Count} parts are patches");
    }

    [Fact]
    public void A_finely_cut_floor_keeps_each_of_its_faces_in_parts_of_their_own_facing_out()
    {
        var scene = MakeScene(s =>
        {
            Put(s, "Floor", Vector3.Zero, Wood, scale: new Vector3(30, 0.2f, 30));
            var lamp = s.CreateObject("Lamp", new Vector3(0, 1, 0)).AddComponent<Light>();
            lamp.IsStatic = true;
            lamp.Range = 20f;
        });
        var batch = StaticBatch.Build(scene, cellSize: 0f).Single();
        var parts = batch.Parts;
        Assert.True(parts.Count > 8, $"the lamp should cut the floor into many parts, got {parts.Count}");
        // the cut top and bottom are wholly in flat parts facing up and down: a view from one side can drop the other
        var up = parts.Where(p => p.Facing.IsFlat && Vector3.Distance(p.Facing.Normal, Vector3.UnitY) < 1e-5f).ToList();
        var down = parts.Where(p => p.Facing.IsFlat && Vector3.Distance(p.Facing.Normal, -Vector3.UnitY) < 1e-5f).ToList();
        // Counts straight from the merged mesh, without using Parts, so that it can serve as an
        // independent measure. All three corners must lie at the given height, and the normal's
        // sign leaves out triangles that face the other way or have no area.
        int TrianglesOnFace(float y, Vector3 normal)
        {
            int n = 0;
            for (int k = 0; k < batch.Mesh.Indices.Length; k += 3)
            {
                var a = batch.Mesh.Positions[batch.Mesh.Indices[k]];
                var b = batch.Mesh.Positions[batch.Mesh.Indices[k + 1]];
                var c = batch.Mesh.Positions[batch.Mesh.Indices[k + 2]];
                if (MathF.Abs(a.Y - y) < 1e-4f && MathF.Abs(b.Y - y) < 1e-4f && MathF.Abs(c.Y - y) < 1e-4f && Vector3.Dot(MeshNormals.FaceNormal(a, b, c), normal) > 0f) n++;
            }
            return n;
        }
        // The sums match only if no top triangle sits in a part with triangles of another face,
        // since such a mixed part would not be flat and would be missing from the list.
        Assert.Equal(TrianglesOnFace(0.1f, Vector3.UnitY), up.Sum(p => p.Indices.Count) / 3);
        Assert.Equal(TrianglesOnFace(-0.1f, -Vector3.UnitY), down.Sum(p => p.Indices.Count) / 3);
        // The offset is the plane's distance from the origin along its normal. The slab is 0.2
        // thick and centred on y = 0, which puts its top at 0.1.
        Assert.All(up, p => Assert.Equal(0.1f, p.Facing.Offset, 4));
        Assert.All(parts, p => Assert.True(p.Indices.Count <= StaticBatch.PartTriangles * 3 && p.Indices.Count % 3 == 0));
    }
}
