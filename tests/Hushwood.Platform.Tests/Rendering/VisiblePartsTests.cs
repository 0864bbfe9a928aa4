/*
 * Checks how VisibleParts.Collect picks the index runs of a static batch that have to be drawn for
 * one view. Row and LitFloor each build a scene with a single batch, and the tests pass Collect a
 * visibility predicate, two lists to fill and, where it matters, a join gap or an eye position.
 * The row of boxes tests which members are seen and how runs are joined; the finely cut slab tests
 * whether parts facing away from the eye are dropped.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class VisiblePartsTests
{
    static readonly Material Wood = new("Wood", Rgba.White);
    /// <summary>
    /// The number of indices one box takes in a batch. Without lamps in the scene each member of
    /// Row keeps exactly this many, so an index offset divided by it gives the member's number.
    /// </summary>
    static readonly int BoxIndices = MeshBuilder.Box(Vector3.One).Indices.Length;

    /// <summary>One batch of <paramref name="count"/> unit boxes in a row along +X, member i at x = 2i.</summary>
    static StaticBatch Row(int count)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", s =>
        {
            for (int i = 0; i < count; i++)
            {
                // A spacing of 2 leaves a gap of 1 between unit boxes and lets Sees recover the
                // member from its centre: x = 8 gives member 4.
                var r = s.CreateObject("Box" + i, new Vector3(2 * i, 0, 0)).AddComponent<MeshRenderer>();
                r.Mesh = MeshBuilder.Box(Vector3.One);
                r.SharedMaterial = Wood;
                r.IsStatic = true;
            }
        });
        return StaticBatch.Build(engine.Scenes.LoadNow("Test"), cellSize: 0f).Single();
    }

    /// <summary>A view that sees the members whose numbers are listed.</summary>
    static Func<BoundingBox, bool> Sees(params int[] members) => box => members.Contains((int)MathF.Round(box.Center.X / 2f));

    // seen members, the hidden indices a run may bridge, then the runs expected as member spans "first-last"
    public static TheoryData<int[], int, string> Cases => new()
    {
        { new[] { 0, 1, 2, 3, 4, 5 }, 0, "0-5" },
        { new[] { 1, 2, 4 }, 0, "1-2 4-4" },
        { new[] { 1, 2, 4 }, BoxIndices, "1-4" },
        { new[] { 0, 5 }, BoxIndices, "0-0 5-5" },
        { new[] { 0, 5 }, 4 * BoxIndices, "0-5" },
        { new[] { 3 }, 0, "3-3" },
    };

    /// <summary>
    /// With members 1, 2 and 4 seen, hidden member 3 is one box of indices wide: a gap of 0 keeps
    /// two runs, a gap of one box joins them into 1-4. Between members 0 and 5 lie four hidden
    /// boxes, so only a gap of four boxes or more bridges them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Seen_members_are_drawn_as_few_runs_as_the_gap_allows(int[] seen, int joinGap, string expected)
    {
        var batch = Row(6);
        var runs = new List<IndexRange>();
        var bounds = new List<BoundingBox>();

        int drawn = VisibleParts.Collect(batch, Sees(seen), runs, bounds, joinGap);

        // Turns a run back into member numbers. End is exclusive, hence the minus one: two boxes
        // starting at member 1 give 1 to 3 - 1 = 2.
        string Span(IndexRange r) => $"{r.First / BoxIndices}-{r.End / BoxIndices - 1}";
        Assert.Equal(expected, string.Join(" ", runs.Select(Span)));
        // The count returned includes the bridged indices, since they are drawn too. For members
        // 1, 2 and 4 joined into one run it is four boxes, not three.
        Assert.Equal(runs.Sum(r => r.Count), drawn);
        // only the members seen choose the lamps, even where a run bridges hidden ones
        Assert.Equal(seen.Select(i => batch.MemberBounds[i]), bounds);
    }

    [Fact]
    public void A_batch_none_of_whose_members_is_seen_draws_nothing_and_forgets_the_last_batch()
    {
        var batch = Row(3);
        // Both lists start with leftovers, as if reused from an earlier batch. Collect has to
        // clear them even when it finds nothing to add.
        var runs = new List<IndexRange> { new(0, 3) };
        var bounds = new List<BoundingBox> { batch.MemberBounds[0] };

        Assert.Equal(0, VisibleParts.Collect(batch, Sees(), runs, bounds));
        Assert.Empty(runs);
        Assert.Empty(bounds);
    }

    /// <summary>A batch of one floor slab cut finely by still lamps above and below it, of the given material.</summary>
    static StaticBatch LitFloor(Material material)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", s =>
        {
            var o = s.CreateObject("Floor", Vector3.Zero);
            o.Transform.LocalScale = new Vector3(30, 0.2f, 30);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.SharedMaterial = material;
            r.IsStatic = true;
            // One lamp on each side of the slab, so that both its top and its bottom are cut into
            // many triangles and either can be tested for being left out.
            foreach (float y in new[] { 1f, -1f })
            {
                var lamp = s.CreateObject("Lamp", new Vector3(0, y, 0)).AddComponent<Light>();
                lamp.IsStatic = true;
                lamp.Range = 20f;
            }
        });
        return StaticBatch.Build(engine.Scenes.LoadNow("Test"), cellSize: 0f).Single();
    }

    /// <summary>The triangles drawn of the runs, with how many of them lie on the slab's top (y = 0.1) and bottom (y = -0.1).</summary>
    static (int all, int top, int bottom) Drawn(StaticBatch batch, List<IndexRange> runs)
    {
        int all = 0, top = 0, bottom = 0;
        foreach (var run in runs)
            for (int k = run.First; k < run.End; k += 3)
            {
                all++;
                // The mean height of the three corners tells the faces apart: a triangle on the
                // top averages 0.1, one on the bottom -0.1, and one on a side falls in between and
                // counts only towards the total.
                float y = (batch.Mesh.Positions[batch.Mesh.Indices[k]].Y + batch.Mesh.Positions[batch.Mesh.Indices[k + 1]].Y + batch.Mesh.Positions[batch.Mesh.Indices[k + 2]].Y) / 3f;
                if (MathF.Abs(y - 0.1f) < 1e-4f) top++;
                if (MathF.Abs(y + 0.1f) < 1e-4f) bottom++;
            }
        return (all, top, bottom);
    }

    [Fact]
    public void Seen_from_one_side_of_a_one_sided_floor_the_parts_of_its_other_face_are_left_out()
    {
        var batch = LitFloor(Wood);
        var runs = new List<IndexRange>();
        var bounds = new List<BoundingBox>();
        int total = batch.Mesh.Indices.Length / 3;

        // No eye is passed here, so facing plays no part and every index is drawn. This gives the
        // full counts that the later calls are measured against.
        Assert.Equal(total * 3, VisibleParts.Collect(batch, _ => true, runs, bounds));
        var whole = Drawn(batch, runs);
        Assert.True(whole.top > 100 && whole.bottom > 100, $"the lamp should cut both faces finely ({whole.top}, {whole.bottom})");

        int fromAbove = VisibleParts.Collect(batch, _ => true, runs, bounds, eye: new Vector3(3, 1.6f, 2));
        var above = Drawn(batch, runs);
        Assert.Equal(fromAbove / 3, above.all);
        // The top must be complete: leaving out parts may save work but must not drop a triangle
        // that the eye can see.
        Assert.Equal(whole.top, above.top);
        // The limit is a quarter and not zero, which leaves room for hidden parts that a run
        // bridges.
        Assert.True(above.bottom < whole.bottom / 4, $"from above {above.bottom} of the bottom's {whole.bottom} triangles are still drawn");

        VisibleParts.Collect(batch, _ => true, runs, bounds, eye: new Vector3(3, -1.6f, 2));
        var below = Drawn(batch, runs);
        Assert.Equal(whole.bottom, below.bottom);
        Assert.True(below.top < whole.top / 4, $"from below {below.top} of the top's {whole.top} triangles are still drawn");
    }

    [Fact]
    public void A_two_sided_floor_is_drawn_whole_from_either_side()
    {
        // The back of a two-sided material is visible as well, so the eye position must not remove
        // any part. The predicate accepts everything, which leaves facing as the only possible
        // reason for a smaller count.
        var batch = LitFloor(new Material("Cloth", Rgba.White) { DoubleSided = true });
        var runs = new List<IndexRange>();
        var bounds = new List<BoundingBox>();
        int total = batch.Mesh.Indices.Length;
        Assert.Equal(total, VisibleParts.Collect(batch, _ => true, runs, bounds, eye: new Vector3(3, 1.6f, 2)));
        Assert.Equal(total, VisibleParts.Collect(batch, _ => true, runs, bounds, eye: new Vector3(3, -1.6f, 2)));
    }
}
