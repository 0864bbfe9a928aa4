namespace Hushwood.Platform.Rendering;

/// <summary>
/// The parts of a merged batch that a view sees: the members it may see, joined into as few runs of the batch's index
/// list as they allow. A short stretch of hidden members between two seen ones is drawn with them: each draw call has
/// a cost of its own that outweighs a few hidden triangles, which the depth test throws away cheaply anyway.
/// </summary>
public static class VisibleMembers
{
    /// <summary>Hidden indices between two seen runs that are drawn rather than splitting the draw (about two dozen triangles).</summary>
    public const int DefaultJoinGap = 72;

    /// <summary>
    /// Fills <paramref name="runs"/> with the index runs of the members of <paramref name="batch"/> that
    /// <paramref name="mayBeSeen"/> keeps, in order, and <paramref name="seen"/> with their bounds (for choosing the
    /// lamps that reach what is drawn); returns the indices drawn, zero when no member is seen.
    /// </summary>
    public static int Collect(StaticBatch batch, Func<BoundingBox, bool> mayBeSeen, List<IndexRange> runs, List<BoundingBox> seen,
        int joinGap = DefaultJoinGap)
    {
        runs.Clear();
        seen.Clear();
        var bounds = batch.MemberBounds;
        var ranges = batch.MemberIndices;
        int total = 0;
        for (int i = 0; i < ranges.Count; i++)
        {
            var range = ranges[i];
            if (range.Count == 0 || !mayBeSeen(bounds[i])) continue;
            seen.Add(bounds[i]);
            if (runs.Count > 0 && range.First - runs[^1].End <= joinGap && range.First >= runs[^1].End)
            {
                var last = runs[^1];
                total += range.End - last.End;
                runs[^1] = new IndexRange(last.First, range.End - last.First);
            }
            else
            {
                runs.Add(range);
                total += range.Count;
            }
        }
        return total;
    }
}
