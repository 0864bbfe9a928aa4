using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Walls and floors built of several solid pieces round their doorways, windows and stairwells, each taken as one sheet:
/// the pieces that share the same two faces along one axis. A target wholly past such a sheet is hidden when every
/// line from the eye to it crosses the sheet's near face on one of its pieces, so a room behind a wall is left out
/// unless some of it shows through an opening. The test is on the box round the target's outline on the face: it
/// may keep a hidden target, never drop one that shows.
/// </summary>
public sealed class OccluderSheets
{
    /// <summary>The thickest a piece may be along its thin axis to be part of a sheet (metres).</summary>
    public const float MaxThickness = 1.2f;
    const float Slack = 1e-4f;

    sealed class Sheet(int axis, float near, float far)
    {
        public readonly int Axis = axis;
        public readonly float Low = near, High = far;
        public readonly List<(float u0, float v0, float u1, float v1, int owner)> Pieces = new();
    }

    readonly List<Sheet> _all = new();
    readonly List<Sheet> _inView = new();
    readonly List<(float u0, float v0, float u1, float v1)> _near = new();
    readonly List<float> _us = new(), _vs = new();
    Vector3 _eye;
    int _lastHider;
    float _minFaceDistance;

    public int Count => _all.Count;
    public int InViewCount => _inView.Count;

    /// <summary>
    /// Builds the sheets from solid boxes (the caller vouches that each is drawn closed and opaque); <paramref name="owners"/>
    /// gives each box a number that <see cref="BeginView"/> asks about, so a piece that no longer hides lets its sheet go.
    /// Only sheets of two pieces or more are kept: a lone box is the box occluders' work.
    /// </summary>
    public void Build(IReadOnlyList<BoundingBox> boxes)
    {
        _all.Clear();
        var groups = new Dictionary<(int axis, long low, long high), Sheet>();
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            var size = b.Size;
            int axis = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
            float thickness = Get(size, axis);
            if (!(thickness > 0f) || thickness > MaxThickness) continue;
            float low = Get(b.Min, axis), high = Get(b.Max, axis);
            var key = (axis, (long)MathF.Round(low / Slack), (long)MathF.Round(high / Slack));
            if (!groups.TryGetValue(key, out var sheet)) groups[key] = sheet = new Sheet(axis, low, high);
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            sheet.Pieces.Add((Get(b.Min, u), Get(b.Min, v), Get(b.Max, u), Get(b.Max, v), i));
        }
        foreach (var sheet in groups.Values)
            if (sheet.Pieces.Count >= 2) _all.Add(sheet);
    }

    /// <summary>
    /// Picks the sheets the eye stands at least <paramref name="minFaceDistance"/> before (on either side) and whose
    /// pieces all still hide (<paramref name="stillSolid"/> asks by the box's number; null: all do).
    /// </summary>
    public void BeginView(Vector3 eye, float minFaceDistance, Func<int, bool>? stillSolid = null)
    {
        _eye = eye;
        _minFaceDistance = minFaceDistance;
        _inView.Clear();
        _lastHider = 0;
        foreach (var sheet in _all)
        {
            float e = Get(eye, sheet.Axis);
            if (!(e <= sheet.Low - minFaceDistance || e >= sheet.High + minFaceDistance)) continue;
            bool solid = true;
            if (stillSolid != null)
                foreach (var p in sheet.Pieces)
                    if (!stillSolid(p.owner)) { solid = false; break; }
            if (solid) _inView.Add(sheet);
        }
    }

    /// <summary>True when one of the view's sheets hides the whole box (call <see cref="BeginView"/> first).</summary>
    public bool Hides(BoundingBox target)
    {
        // as with the boxes: the sheet that hid the last target is asked first
        if (_lastHider < _inView.Count && Hides(_inView[_lastHider], target)) return true;
        for (int i = 0; i < _inView.Count; i++)
        {
            if (i == _lastHider || !Hides(_inView[i], target)) continue;
            _lastHider = i;
            return true;
        }
        return false;
    }

    bool Hides(Sheet sheet, BoundingBox target)
    {
        int axis = sheet.Axis, u = (axis + 1) % 3, v = (axis + 2) % 3;
        float e = Get(_eye, axis), plane;
        if (e <= sheet.Low - _minFaceDistance && Get(target.Min, axis) >= sheet.High) plane = sheet.Low;
        else if (e >= sheet.High + _minFaceDistance && Get(target.Max, axis) <= sheet.Low) plane = sheet.High;
        else return false;
        // where the lines to the target's corners cross the near face: the target's outline lies within their box
        float qu0 = float.PositiveInfinity, qv0 = float.PositiveInfinity, qu1 = float.NegativeInfinity, qv1 = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) != 0 ? target.Max.X : target.Min.X, (i & 2) != 0 ? target.Max.Y : target.Min.Y, (i & 4) != 0 ? target.Max.Z : target.Min.Z);
            float t = (plane - e) / (Get(c, axis) - e);
            var q = _eye + (c - _eye) * t;
            qu0 = MathF.Min(qu0, Get(q, u)); qu1 = MathF.Max(qu1, Get(q, u));
            qv0 = MathF.Min(qv0, Get(q, v)); qv1 = MathF.Max(qv1, Get(q, v));
        }
        if (!float.IsFinite(qu0 + qu1 + qv0 + qv1)) return false;
        // a little wider than the outline: float error at the rim of a piece must not let the test pass
        qu0 -= BoxOccluders.EdgeMargin; qv0 -= BoxOccluders.EdgeMargin; qu1 += BoxOccluders.EdgeMargin; qv1 += BoxOccluders.EdgeMargin;
        return Covered(sheet, qu0, qv0, qu1, qv1);
    }

    /// <summary>Whether the pieces together cover the rectangle: every cell of the grid their edges cut it into lies in one of them.</summary>
    bool Covered(Sheet sheet, float u0, float v0, float u1, float v1)
    {
        _near.Clear();
        foreach (var p in sheet.Pieces)
            if (p.u1 > u0 && p.u0 < u1 && p.v1 > v0 && p.v0 < v1) _near.Add((p.u0, p.v0, p.u1, p.v1));
        if (_near.Count == 0) return false;
        _us.Clear(); _vs.Clear();
        _us.Add(u0); _us.Add(u1); _vs.Add(v0); _vs.Add(v1);
        foreach (var p in _near)
        {
            if (p.u0 > u0 && p.u0 < u1) _us.Add(p.u0);
            if (p.u1 > u0 && p.u1 < u1) _us.Add(p.u1);
            if (p.v0 > v0 && p.v0 < v1) _vs.Add(p.v0);
            if (p.v1 > v0 && p.v1 < v1) _vs.Add(p.v1);
        }
        _us.Sort(); _vs.Sort();
        for (int i = 0; i + 1 < _us.Count; i++)
        {
            float cu = (_us[i] + _us[i + 1]) * 0.5f;
            if (_us[i + 1] - _us[i] <= 0f) continue;
            for (int j = 0; j + 1 < _vs.Count; j++)
            {
                if (_vs[j + 1] - _vs[j] <= 0f) continue;
                float cv = (_vs[j] + _vs[j + 1]) * 0.5f;
                bool inside = false;
                foreach (var p in _near)
                    if (cu >= p.u0 && cu <= p.u1 && cv >= p.v0 && cv <= p.v1) { inside = true; break; }
                if (!inside) return false;
            }
        }
        return true;
    }

    static float Get(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;
}
