using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// The solid, square-set boxes among the still geometry (wall pieces, floor slabs), for leaving out what lies wholly
/// behind one of them. A box hides a target when the target lies past the box's far side along one axis and every line
/// from the eye to the target's corners crosses the box's near face inside its edges: the face is drawn, opaque, in
/// front of every point of the target, so nothing of the target can show. Only boxes whose triangles close every face
/// and whose surface lets no light through count, and the eye must stand far enough from the face that the camera's
/// near clip cannot cut a hole in it.
/// </summary>
public sealed class BoxOccluders
{
    /// <summary>How far inside a face's edges the lines to a target's corners must cross it (metres): float error at the rim.</summary>
    public const float EdgeMargin = 0.002f;

    readonly List<(BoundingBox box, Material? material, Texture? texture)> _all = new();
    readonly List<BoundingBox> _inView = new();
    readonly Dictionary<Texture, bool> _opaqueTextures = new(ReferenceEqualityComparer.Instance);
    // the pieces of walls and floors round their openings, each wall or floor taken whole
    readonly OccluderSheets _sheets = new();
    Vector3 _eye;
    float _minFaceDistance;
    int _lastHider;

    /// <summary>Every occluder taken, whether or not it can hide anything from the present view.</summary>
    public int Count => _all.Count;
    /// <summary>The world boxes of every occluder taken (pieces joined once <see cref="JoinTouching"/> ran).</summary>
    public IEnumerable<BoundingBox> Boxes => _all.Select(o => o.box);
    /// <summary>The occluders the present view tests against, boxes and sheets.</summary>
    public int InViewCount => _inView.Count + _sheets.InViewCount;
    /// <summary>The walls and floors of several pieces, taken whole (made by <see cref="JoinTouching"/>).</summary>
    public int SheetCount => _sheets.Count;

    public void Clear()
    {
        _all.Clear();
        _sheets.Build(Array.Empty<BoundingBox>());
        _inView.Clear();
        _opaqueTextures.Clear();
    }

    /// <summary>Takes a still renderer as an occluder when it is a closed, opaque, square-set box; says whether it did.</summary>
    public bool TryAdd(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || renderer.SharedMaterial is not { } material) return false;
        if (!LetsNoLightThrough(material)) return false;
        var world = renderer.Transform.WorldMatrix;
        if (!IsSquareSet(world)) return false;
        // a mirroring pose turns the faces inside out, which only a two-sided surface survives
        if (world.GetDeterminant() <= 0f && !material.DoubleSided) return false;
        if (!IsClosedBox(mesh, material.DoubleSided)) return false;
        _all.Add((mesh.Bounds.Transformed(world), material, material.MainTexture));
        return true;
    }

    /// <summary>
    /// Joins boxes that share their extent across two axes and meet or overlap along the third into one longer box
    /// (a wall built of pieces), so a target behind the joint is hidden too. Boxes of different materials join only
    /// while each still lets no light through, which <see cref="BeginView"/> checks of every piece.
    /// </summary>
    public void JoinTouching()
    {
        for (int round = 0; round < 3; round++)
        {
            int before = _all.Count;
            for (int axis = 0; axis < 3; axis++) JoinAlong(axis);
            if (_all.Count == before) break;
        }
        _sheets.Build(_all.Select(o => o.box).ToList());
    }

    /// <summary>How far apart along the run two pieces may be and still join: float error, far below a pixel.</summary>
    const float JoinGap = 1e-5f;
    /// <summary>How much two pieces' cross-sections may differ and still join (the joined box keeps only what both cover).</summary>
    const float JoinSlack = 1e-4f;

    void JoinAlong(int axis)
    {
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        // pieces of one surface with the same cross-section, in order along the run
        var order = Enumerable.Range(0, _all.Count)
            .OrderBy(i => _all[i].material?.GetHashCode() ?? 0)
            .ThenBy(i => MathF.Round(Get(_all[i].box.Min, u) / JoinSlack)).ThenBy(i => MathF.Round(Get(_all[i].box.Max, u) / JoinSlack))
            .ThenBy(i => MathF.Round(Get(_all[i].box.Min, v) / JoinSlack)).ThenBy(i => MathF.Round(Get(_all[i].box.Max, v) / JoinSlack))
            .ThenBy(i => Get(_all[i].box.Min, axis)).ToArray();
        var joined = new List<(BoundingBox box, Material? material, Texture? texture)>(_all.Count);
        foreach (int i in order)
        {
            var next = _all[i];
            if (joined.Count > 0 && CanJoin(joined[^1], next, axis, u, v))
            {
                var last = joined[^1];
                // across the run only what both cover, along it the two together
                var min = Vector3.Max(last.box.Min, next.box.Min);
                var max = Vector3.Min(last.box.Max, next.box.Max);
                min = With(min, axis, MathF.Min(Get(last.box.Min, axis), Get(next.box.Min, axis)));
                max = With(max, axis, MathF.Max(Get(last.box.Max, axis), Get(next.box.Max, axis)));
                joined[^1] = (new BoundingBox(min, max), last.material, last.texture);
                continue;
            }
            joined.Add(next);
        }
        _all.Clear();
        _all.AddRange(joined);
    }

    static bool CanJoin((BoundingBox box, Material? material, Texture? texture) a, (BoundingBox box, Material? material, Texture? texture) b, int axis, int u, int v) =>
        ReferenceEquals(a.material, b.material) && ReferenceEquals(a.texture, b.texture) &&
        MathF.Abs(Get(a.box.Min, u) - Get(b.box.Min, u)) <= JoinSlack && MathF.Abs(Get(a.box.Max, u) - Get(b.box.Max, u)) <= JoinSlack &&
        MathF.Abs(Get(a.box.Min, v) - Get(b.box.Min, v)) <= JoinSlack && MathF.Abs(Get(a.box.Max, v) - Get(b.box.Max, v)) <= JoinSlack &&
        Get(b.box.Min, axis) <= Get(a.box.Max, axis) + JoinGap;

    static Vector3 With(Vector3 p, int axis, float value) => axis == 0 ? p with { X = value } : axis == 1 ? p with { Y = value } : p with { Z = value };

    /// <summary>A box known to be drawn solid (for fixtures and for geometry the caller vouches for).</summary>
    public void Add(BoundingBox box) => _all.Add((box, null, null));

    /// <summary>
    /// Picks the occluders that can hide anything from <paramref name="eye"/>: those <paramref name="inView"/> accepts
    /// (null: all) and at least <paramref name="minFaceDistance"/> from the eye on some side, whose surface is still opaque.
    /// </summary>
    public void BeginView(Vector3 eye, float minFaceDistance, Func<BoundingBox, bool>? inView = null)
    {
        _eye = eye;
        _minFaceDistance = minFaceDistance;
        _inView.Clear();
        _lastHider = 0;
        foreach (var (box, material, texture) in _all)
        {
            // a material changed in place since it was taken (faded, given another picture) hides nothing
            if (material != null && (!ReferenceEquals(material.MainTexture, texture) || !LetsNoLightThrough(material))) continue;
            if (!HasFaceTowards(box, eye, minFaceDistance)) continue;
            if (inView != null && !inView(box)) continue;
            _inView.Add(box);
        }
        _sheets.BeginView(eye, minFaceDistance, i => StillSolid(_all[i]));
    }

    bool StillSolid((BoundingBox box, Material? material, Texture? texture) o) =>
        o.material == null || (ReferenceEquals(o.material.MainTexture, o.texture) && LetsNoLightThrough(o.material));

    /// <summary>True when one of the view's occluders hides the whole box (call <see cref="BeginView"/> first).</summary>
    public bool Hides(BoundingBox target)
    {
        // neighbouring targets (the parts of one batch, the batches of one room) are mostly hidden by the same wall:
        // the one that hid the last target is asked first
        if (_lastHider < _inView.Count && Hides(_inView[_lastHider], _eye, target, _minFaceDistance)) return true;
        for (int i = 0; i < _inView.Count; i++)
        {
            if (i == _lastHider || !Hides(_inView[i], _eye, target, _minFaceDistance)) continue;
            _lastHider = i;
            return true;
        }
        return _sheets.Hides(target);
    }

    /// <summary>True when <paramref name="occluder"/>, drawn solid, hides all of <paramref name="target"/> from <paramref name="eye"/>.</summary>
    public static bool Hides(BoundingBox occluder, Vector3 eye, BoundingBox target, float minFaceDistance)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            float e = Get(eye, axis);
            // the eye before the box's low face, the target wholly past its high side: lines cross the low face
            if (e <= Get(occluder.Min, axis) - minFaceDistance && Get(target.Min, axis) >= Get(occluder.Max, axis))
                return CornersCrossFace(occluder, eye, target, axis, Get(occluder.Min, axis));
            if (e >= Get(occluder.Max, axis) + minFaceDistance && Get(target.Max, axis) <= Get(occluder.Min, axis))
                return CornersCrossFace(occluder, eye, target, axis, Get(occluder.Max, axis));
        }
        return false;
    }

    static bool HasFaceTowards(BoundingBox box, Vector3 eye, float minFaceDistance)
    {
        for (int axis = 0; axis < 3; axis++)
            if (Get(eye, axis) <= Get(box.Min, axis) - minFaceDistance || Get(eye, axis) >= Get(box.Max, axis) + minFaceDistance) return true;
        return false;
    }

    static bool CornersCrossFace(BoundingBox occluder, Vector3 eye, BoundingBox target, int axis, float plane)
    {
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        float uMin = Get(occluder.Min, u) + EdgeMargin, uMax = Get(occluder.Max, u) - EdgeMargin;
        float vMin = Get(occluder.Min, v) + EdgeMargin, vMax = Get(occluder.Max, v) - EdgeMargin;
        if (uMin >= uMax || vMin >= vMax) return false;
        float e = Get(eye, axis);
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) != 0 ? target.Max.X : target.Min.X, (i & 2) != 0 ? target.Max.Y : target.Min.Y, (i & 4) != 0 ? target.Max.Z : target.Min.Z);
            // the corner lies past the plane, the eye before it: the line crosses it between them
            float t = (plane - e) / (Get(c, axis) - e);
            var q = eye + (c - eye) * t;
            float qu = Get(q, u), qv = Get(q, v);
            if (!(qu > uMin && qu < uMax && qv > vMin && qv < vMax)) return false;
        }
        return true;
    }

    bool LetsNoLightThrough(Material m)
    {
        if (m.Blend != BlendMode.Opaque || m.Color.A < 1f || m.ScreenTexture != null) return false;
        if (m.MainTexture is not { } t) return true;
        // a texture that may still change, or has see-through pixels, blends with what lies behind
        if (!t.IsFrozen) return false;
        if (!_opaqueTextures.TryGetValue(t, out bool opaque))
        {
            opaque = true;
            var px = t.Pixels;
            for (int i = 3; i < px.Length && opaque; i += 4) opaque = px[i] == 255;
            _opaqueTextures[t] = opaque;
        }
        return opaque;
    }

    /// <summary>Scaled, moved and turned only by quarter turns: the box stays a box along the world's axes.</summary>
    static bool IsSquareSet(Matrix4x4 m)
    {
        Span<float> rows = stackalloc float[] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 };
        for (int r = 0; r < 3; r++)
        {
            float largest = 0f;
            for (int c = 0; c < 3; c++) largest = MathF.Max(largest, MathF.Abs(rows[r * 3 + c]));
            if (largest <= 0f) return false;
            int big = 0;
            for (int c = 0; c < 3; c++)
                if (MathF.Abs(rows[r * 3 + c]) > largest * 1e-5f) big++;
            if (big != 1) return false;
        }
        return m.M14 == 0f && m.M24 == 0f && m.M34 == 0f && m.M44 == 1f;
    }

    /// <summary>
    /// Every vertex at a corner of the bounds and the six faces wholly covered by triangles whose front looks out
    /// (in the game's winding the plain cross product of a front face points inward), any winding for a two-sided surface.
    /// </summary>
    static bool IsClosedBox(Mesh mesh, bool doubleSided)
    {
        var b = mesh.Bounds;
        var size = b.Size;
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) return false;
        float tol = MathF.Max(MathF.Max(size.X, size.Y), size.Z) * 1e-4f;
        foreach (var p in mesh.Positions)
            for (int a = 0; a < 3; a++)
                if (MathF.Abs(Get(p, a) - Get(b.Min, a)) > tol && MathF.Abs(Get(p, a) - Get(b.Max, a)) > tol) return false;

        // the faces' triangles join corners, so each face is cut by its diagonals into four quarters that are each
        // wholly covered or not: one point in every quarter tells
        for (int a = 0; a < 3; a++)
        {
            int u = (a + 1) % 3, v = (a + 2) % 3;
            for (int side = 0; side < 2; side++)
            {
                float plane = side == 0 ? Get(b.Min, a) : Get(b.Max, a);
                for (int quarter = 0; quarter < 4; quarter++)
                {
                    float du = quarter == 0 ? 0.25f : quarter == 1 ? -0.25f : 0f;
                    float dv = quarter == 2 ? 0.25f : quarter == 3 ? -0.25f : 0f;
                    float su = Get(b.Center, u) + du * Get(size, u), sv = Get(b.Center, v) + dv * Get(size, v);
                    if (!FaceCovers(mesh, a, side, plane, tol, su, sv, doubleSided)) return false;
                }
            }
        }
        return true;
    }

    /// <summary>Whether a front-facing triangle lying on the face contains the point (su, sv) of the face's plane.</summary>
    static bool FaceCovers(Mesh mesh, int a, int side, float plane, float tol, float su, float sv, bool doubleSided)
    {
        int u = (a + 1) % 3, v = (a + 2) % 3;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 p0 = mesh.Positions[idx[t]], p1 = mesh.Positions[idx[t + 1]], p2 = mesh.Positions[idx[t + 2]];
            if (MathF.Abs(Get(p0, a) - plane) > tol || MathF.Abs(Get(p1, a) - plane) > tol || MathF.Abs(Get(p2, a) - plane) > tol) continue;
            var cross = Vector3.Cross(p1 - p0, p2 - p0);
            float outward = side == 0 ? -1f : 1f;
            if (!doubleSided && Get(cross, a) * outward >= 0f) continue;
            float d0 = Edge(p0, p1, u, v, su, sv), d1 = Edge(p1, p2, u, v, su, sv), d2 = Edge(p2, p0, u, v, su, sv);
            if ((d0 > 0 && d1 > 0 && d2 > 0) || (d0 < 0 && d1 < 0 && d2 < 0)) return true;
        }
        return false;
    }

    static float Edge(Vector3 from, Vector3 to, int u, int v, float su, float sv) =>
        (Get(to, u) - Get(from, u)) * (sv - Get(from, v)) - (Get(to, v) - Get(from, v)) * (su - Get(from, u));

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
