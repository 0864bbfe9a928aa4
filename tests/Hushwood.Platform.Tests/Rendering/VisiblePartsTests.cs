using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class VisiblePartsTests
{
    static readonly Material Wood = new("Wood", Rgba.White);
    static readonly int BoxIndices = MeshBuilder.Box(Vector3.One).Indices.Length;

    /// <summary>One batch of <paramref name="count"/> unit boxes in a row along +X, member i at x = 2i.</summary>
    static StaticBatch Row(int count)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", s =>
        {
            for (int i = 0; i < count; i++)
            {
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

    [Theory]
    [MemberData(nameof(Cases))]
    public void Seen_members_are_drawn_as_few_runs_as_the_gap_allows(int[] seen, int joinGap, string expected)
    {
        var batch = Row(6);
        var runs = new List<IndexRange>();
        var bounds = new List<BoundingBox>();

        int drawn = VisibleParts.Collect(batch, Sees(seen), runs, bounds, joinGap);

        string Span(IndexRange r) => $"{r.First / BoxIndices}-{r.End / BoxIndices - 1}";
        Assert.Equal(expected, string.Join(" ", runs.Select(Span)));
        Assert.Equal(runs.Sum(r => r.Count), drawn);
        // only the members seen choose the lamps, even where a run bridges hidden ones
        Assert.Equal(seen.Select(i => batch.MemberBounds[i]), bounds);
    }

    [Fact]
    public void A_batch_none_of_whose_members_is_seen_draws_nothing_and_forgets_the_last_batch()
    {
        var batch = Row(3);
        var runs = new List<IndexRange> { new(0, 3) };
        var bounds = new List<BoundingBox> { batch.MemberBounds[0] };

        Assert.Equal(0, VisibleParts.Collect(batch, Sees(), runs, bounds));
        Assert.Empty(runs);
        Assert.Empty(bounds);
    }
}
