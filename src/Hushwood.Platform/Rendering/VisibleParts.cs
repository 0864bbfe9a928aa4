using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// What of a merged batch a view sees: the parts (<see cref="StaticBatch.Parts"/>) it may see, joined into as few runs
/// of the batch's index list as they allow. A short stretch of hidden parts between two seen ones is drawn with them:
/// each draw call has a cost of its own that outweighs a few hidden triangles, which the depth test throws away
/// cheaply anyway.
/// </summary>
public static class VisibleParts
{
    /// <summary>Hidden indices between two seen runs that are drawn rather than splitting the draw (about two dozen triangles).</summary>
    public const int DefaultJoinGap = 72;

    /// <summary>
    /// Fills <paramref name="runs"/> with the index runs of the parts of <paramref name="batch"/> that
    /// <paramref name="mayBeSeen"/> keeps, in order, and <paramref name="seen"/> with their bounds (for choosing the
    /// lamps that reach what is drawn); returns the indices drawn, zero when no part is seen.
    /// </summary>
    /// <param name="eye">where the view is seen from: a flat part of a one-sided batch whose front faces away from it is
    /// left out (null: parts are not judged by their facing)</param>
    public static int Collect(StaticBatch batch, Func<BoundingBox, bool> mayBeSeen, List<IndexRange> runs, List<BoundingBox> seen,
        int joinGap = DefaultJoinGap, Vector3? eye = null)
    {
        runs.Clear();
        seen.Clear();
        var parts = batch.Parts;
        bool byFacing = eye.HasValue && !batch.Material.DoubleSided;
        var from = eye.GetValueOrDefault();
        int total = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var (bounds, range, facing) = parts[i];
            if (range.Count == 0 || (byFacing && facing.FacesAwayFrom(from)) || !mayBeSeen(bounds)) continue;
            seen.Add(bounds);
            if (runs.Count > 0 && range.First >= runs[^1].End && range.First - runs[^1].End <= joinGap)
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
