using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// The still parts of a scene (walls, floors, furniture) merged by material and by place into meshes in world space,
/// so the house draws in few calls while the rooms behind the camera can still be left out: members are grouped by the
/// cube of space their centre falls in, so each batch stays about a room in size. A batch remembers what it was made
/// from and reports when that no longer holds (a member was switched off, moved or given its own material), so the
/// renderer can draw those members one by one.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>The most vertices one merged mesh takes: the window's meshes use 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    /// <summary>
    /// Metres along each side of the cubes that members are grouped by: about a room, so a batch can be culled with the
    /// room it is in and few lamps reach it, yet large enough that the house still takes only a few hundred draws.
    /// </summary>
    public const float DefaultCellSize = 8f;

    readonly Member[] _members;
    readonly LightSnapshot _baked;

    StaticBatch(Material material, Mesh mesh, Member[] members, BoundingBox[] memberBounds, IndexRange[] memberIndices, BatchPart[] parts, LightSnapshot baked)
    {
        Parts = parts;
        _baked = baked;
        Material = material;
        Mesh = mesh;
        _members = members;
        MemberBounds = memberBounds;
        MemberIndices = memberIndices;
    }

    public Material Material { get; }
    /// <summary>The merged triangles, already in world space: draw with the identity pose.</summary>
    public Mesh Mesh { get; }
    public IEnumerable<MeshRenderer> Renderers => _members.Select(m => m.Renderer);
    public int RendererCount => _members.Length;
    /// <summary>
    /// Where each member lies in the world, in the order of <see cref="Renderers"/>: tighter than the batch's bounds
    /// for deciding which lamps reach it (an L of walls has an empty corner that a lamp may reach).
    /// </summary>
    public IReadOnlyList<BoundingBox> MemberBounds { get; }

    /// <summary>
    /// Which of the merged mesh's indices each member's triangles take, in the order of <see cref="Renderers"/>: the
    /// members follow one another, so a view can draw only those it sees as a few runs of the one mesh.
    /// </summary>
    public IReadOnlyList<IndexRange> MemberIndices { get; }

    /// <summary>Triangles in one part a view may leave out: a member of up to this many is one part, a larger one is cut into runs of this many.</summary>
    public const int PartTriangles = 128;

    /// <summary>The fewest triangles on one plane that start a part of their own in a large piece (a face of it, where the face before ends).</summary>
    public const int MinFlatRun = 16;

    /// <summary>
    /// The pieces a view decides on one by one, in the order of the index list: each member, a large one (a floor cut
    /// finely for its light) in runs of <see cref="PartTriangles"/>, each with the bounds of its own triangles.
    /// </summary>
    public IReadOnlyList<BatchPart> Parts { get; }

    /// <summary>True while every member is still on, still has the material and mesh it was merged with, and has not moved.</summary>
    public bool IsIntact
    {
        get
        {
            foreach (var m in _members)
                if (!m.Renderer.IsActiveAndEnabled || !ReferenceEquals(m.Renderer.SharedMaterial, Material) ||
                    !ReferenceEquals(m.Renderer.Mesh, m.Mesh) || m.Renderer.Transform.Version != m.TransformVersion)
                    return false;
            return true;
        }
    }

    /// <summary>
    /// Whether a renderer can join a batch: static, on, with a mesh and an opaque single material of the ordinary
    /// geometry's queue. Transparent surfaces are left out because they must be sorted by distance every frame, and
    /// one of a later queue because it must be drawn after the batches.
    /// </summary>
    public static bool CanMerge(MeshRenderer r) =>
        r.IsStatic && r.IsActiveAndEnabled && r.Mesh is { TriangleCount: > 0 } && r.SharedMaterial is { Blend: BlendMode.Opaque, RenderQueue: Material.GeometryQueue } &&
        r.SecondMaterial == null;

    /// <summary>
    /// Merges the static renderers of a scene by material and by the cube of <paramref name="cellSize"/> metres their
    /// centre lies in (no grouping by place when it is zero or less), splitting a group where it outgrows <paramref name="maxVertices"/>;
    /// the light of the scene's still lamps (<see cref="Light.IsStatic"/>) is worked into the matte surfaces.
    /// </summary>
    public static List<StaticBatch> Build(Scene scene, int maxVertices = MaxVertices, float cellSize = DefaultCellSize)
    {
        var renderers = scene.FindComponents<MeshRenderer>();
        var lights = BakedLights(scene.FindComponents<Light>());
        return Build(renderers, maxVertices, cellSize, lights, LightBaker.DefaultMaxEdge,
            lights.Any(l => l.Type == LightType.Directional) ? Blockers(renderers) : null);
    }

    /// <summary>The solid boxes among the still renderers that stand in the way of a directional light.</summary>
    public static List<BoundingBox> Blockers(IEnumerable<MeshRenderer> renderers)
    {
        var boxes = new BoxOccluders();
        foreach (var r in renderers)
            if (CanMerge(r)) boxes.TryAdd(r);
        return boxes.Boxes.ToList();
    }

    /// <summary>The lamps whose light is worked into the still geometry: on, still, and giving light.</summary>
    public static List<Light> BakedLights(IEnumerable<Light> lights) =>
        lights.Where(l => l.IsStatic && l.IsActiveAndEnabled && l.Intensity > 0f && (l.Type == LightType.Directional || l.Range > 0f)).ToList();

    /// <summary>Whether a surface takes worked-in light: lit, matte, one-sided (the shader turns a two-sided surface's light by the side seen) and not a live screen.</summary>
    public static bool CanBake(Material m) => !m.Unlit && !m.DoubleSided && !(m.Smoothness > 0f) && m.ScreenTexture == null;

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, int maxVertices = MaxVertices, float cellSize = DefaultCellSize,
        IReadOnlyList<Light>? bakedLights = null, float maxEdge = LightBaker.DefaultMaxEdge, IReadOnlyList<BoundingBox>? blockers = null)
    {
        if (maxVertices < 1) throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "a batch needs room for at least one vertex");
        if (float.IsNaN(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "the cell size is not a number");
        bakedLights ??= Array.Empty<Light>();
        var batches = new List<StaticBatch>();
        // materials in the order first met, and within a material the cells in the order first met: the same scene
        // always gives the same batches in the same order
        var byMaterial = new Dictionary<Material, Dictionary<Cell, List<MeshRenderer>>>(ReferenceEqualityComparer.Instance);
        var materials = new List<Material>();
        var cells = new Dictionary<Material, List<Cell>>(ReferenceEqualityComparer.Instance);
        foreach (var r in renderers)
        {
            if (!CanMerge(r) || r.Mesh!.Positions.Length > maxVertices) continue;
            var m = r.SharedMaterial!;
            if (!byMaterial.TryGetValue(m, out var groups))
            {
                byMaterial[m] = groups = new Dictionary<Cell, List<MeshRenderer>>();
                cells[m] = new List<Cell>();
                materials.Add(m);
            }
            var cell = Cell.Of(r.Mesh.Bounds.Transformed(r.Transform.WorldMatrix).Center, cellSize);
            if (!groups.TryGetValue(cell, out var list))
            {
                groups[cell] = list = new List<MeshRenderer>();
                cells[m].Add(cell);
            }
            list.Add(r);
        }

        var none = LightSnapshot.Of(Array.Empty<Light>());
        var all = LightSnapshot.Of(bakedLights);
        foreach (var material in materials)
        {
            var lights = CanBake(material) && bakedLights.Count > 0 ? all : none;
            foreach (var cell in cells[material])
            {
                var group = new Merger(material, lights);
                foreach (var r in byMaterial[material][cell])
                {
                    var piece = Piece.Of(r, lights.Lights, maxEdge, maxVertices, blockers);
                    if (group.VertexCount > 0 && group.VertexCount + piece.Geometry.VertexCount > maxVertices)
                    {
                        batches.Add(group.Finish(batches.Count));
                        group = new Merger(material, lights);
                    }
                    group.Add(piece);
                }
                if (group.VertexCount > 0) batches.Add(group.Finish(batches.Count));
            }
        }
        return batches;
    }

    /// <summary>The lamps whose light was worked into this batch (none for a surface the shader lights itself).</summary>
    public IReadOnlyList<Light> BakedFrom => _baked.Lights;

    /// <summary>True when one of the lamps worked into this batch has been switched, moved or changed since.</summary>
    public bool LightsChanged => _baked.Changed();

    /// <summary>The cube of space a member's centre lies in; everything shares one cell when grouping by place is off.</summary>
    readonly record struct Cell(int X, int Y, int Z)
    {
        public static Cell Of(Vector3 centre, float size)
        {
            if (!(size > 0f) || float.IsPositiveInfinity(size)) return default;
            return new Cell(Index(centre.X, size), Index(centre.Y, size), Index(centre.Z, size));
        }

        // far-flung or broken positions all land in the outermost cells rather than overflowing
        static int Index(float v, float size) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / size), -1_000_000f, 1_000_000f);
    }

    readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, int TransformVersion);

    /// <summary>One member in world space, cut and lit.</summary>
    readonly record struct Piece(MeshRenderer Renderer, LightBaker.Geometry Geometry, BoundingBox Bounds)
    {
        public static Piece Of(MeshRenderer r, IReadOnlyList<Light> lights, float maxEdge, int maxVertices, IReadOnlyList<BoundingBox>? blockers)
        {
            var mesh = r.Mesh!;
            Matrix4x4 world = r.Transform.WorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            // a mirrored pose (an odd number of negative scales) turns the triangles inside out: swap two corners back
            bool mirrored = world.GetDeterminant() < 0;
            var pos = new Vector3[mesh.Positions.Length];
            var nrm = new Vector3[pos.Length];
            Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            for (int i = 0; i < pos.Length; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                pos[i] = p;
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                nrm[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : mesh.Normals[i];
            }
            var idx = mesh.Indices;
            var turned = new int[idx.Length];
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                turned[t] = idx[t];
                turned[t + 1] = idx[mirrored ? t + 2 : t + 1];
                turned[t + 2] = idx[mirrored ? t + 1 : t + 2];
            }
            var g = new LightBaker.Geometry();
            LightBaker.AddPiece(g, lights, pos, nrm, mesh.Uvs, mesh.Colors, turned, maxEdge, blockers);
            // cut too fine to fit a batch: lit at its own corners only
            if (g.VertexCount > maxVertices)
            {
                g = new LightBaker.Geometry();
                LightBaker.AddPiece(g, lights, pos, nrm, mesh.Uvs, mesh.Colors, turned, float.PositiveInfinity, blockers);
            }
            return new Piece(r, g, new BoundingBox(min, max));
        }
    }

    sealed class Merger(Material material, LightSnapshot lights)
    {
        readonly LightBaker.Geometry _all = new();
        readonly List<Member> _members = new();
        readonly List<BoundingBox> _bounds = new();
        readonly List<IndexRange> _ranges = new();
        readonly List<BatchPart> _parts = new();
        bool _anyColours;

        public int VertexCount => _all.VertexCount;

        public void Add(Piece piece)
        {
            var g = piece.Geometry;
            int start = _all.VertexCount;
            _ranges.Add(new IndexRange(_all.Indices.Count, g.Indices.Count));
            _all.Positions.AddRange(g.Positions);
            _all.Normals.AddRange(g.Normals);
            _all.Uvs.AddRange(g.Uvs);
            _all.Colors.AddRange(g.Colors);
            _all.Light.AddRange(g.Light);
            int firstIndex = _all.Indices.Count;
            foreach (int i in g.Indices) _all.Indices.Add(start + i);
            if (g.Indices.Count <= PartTriangles * 3)
                _parts.Add(new BatchPart(piece.Bounds, new IndexRange(firstIndex, g.Indices.Count), PartFacing.Of(g.Positions, g.Indices, 0, g.Indices.Count)));
            else
                for (int from = 0, count; from < g.Indices.Count; from += count)
                {
                    count = RunLength(g, from);
                    Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
                    for (int k = from; k < from + count; k++)
                    {
                        var p = g.Positions[g.Indices[k]];
                        min = Vector3.Min(min, p);
                        max = Vector3.Max(max, p);
                    }
                    _parts.Add(new BatchPart(new BoundingBox(min, max), new IndexRange(firstIndex + from, count), PartFacing.Of(g.Positions, g.Indices, from, count)));
                }
            _anyColours |= piece.Renderer.Mesh!.Colors != null;
            _members.Add(new Member(piece.Renderer, piece.Renderer.Mesh!, piece.Renderer.Transform.Version));
            _bounds.Add(piece.Bounds);
        }

        /// <summary>
        /// The indices of the next part of a large piece from <paramref name="from"/>: up to <see cref="PartTriangles"/>
        /// triangles, ending early where a flat run of at least <see cref="MinFlatRun"/> triangles on another plane begins
        /// (one face of a cut box ends, the next begins), so that each face's parts keep one facing a view can judge them by.
        /// </summary>
        static int RunLength(LightBaker.Geometry g, int from)
        {
            int most = Math.Min(PartTriangles * 3, g.Indices.Count - from);
            var plane = Facing(g, from);
            bool flat = plane.IsFlat;
            for (int k = 3; k < most; k += 3)
            {
                if (flat && Takes(g, plane, from + k)) continue;
                flat = false;
                if (FlatRun(g, from + k) >= MinFlatRun) return k;
            }
            return most;
        }

        /// <summary>How many triangles from index <paramref name="at"/> on lie on the first one's plane facing its way (up to <see cref="MinFlatRun"/>).</summary>
        static int FlatRun(LightBaker.Geometry g, int at)
        {
            var plane = Facing(g, at);
            if (!plane.IsFlat) return 0;
            int n = 1;
            while (n < MinFlatRun && at + n * 3 + 2 < g.Indices.Count && Takes(g, plane, at + n * 3)) n++;
            return n;
        }

        static PartFacing Facing(LightBaker.Geometry g, int at) => PartFacing.Of(g.Positions, g.Indices, at, 3);

        static bool Takes(LightBaker.Geometry g, PartFacing plane, int at) =>
            plane.Takes(g.Positions[g.Indices[at]], g.Positions[g.Indices[at + 1]], g.Positions[g.Indices[at + 2]]);

        public StaticBatch Finish(int number)
        {
            var mesh = new Mesh($"Static {material.Name} #{number}", _all.Positions.ToArray(), _all.Normals.ToArray(), _all.Uvs.ToArray(),
                _all.Indices.ToArray(), _anyColours ? _all.Colors.ToArray() : null, lights.Lights.Count > 0 ? _all.Light.ToArray() : null);
            return new StaticBatch(material, mesh, _members.ToArray(), _bounds.ToArray(), _ranges.ToArray(), _parts.ToArray(), lights);
        }
    }
}

/// <summary>A run of a mesh's index list: <see cref="Count"/> indices from <see cref="First"/> (three to a triangle).</summary>
public readonly record struct IndexRange(int First, int Count)
{
    public int End => First + Count;
}

/// <summary>
/// A piece of a merged batch a view decides on: where its triangles lie, which of the indices they take, and the one
/// plane all of them lie in facing the same way when they do (<see cref="PartFacing.None"/> otherwise).
/// </summary>
public readonly record struct BatchPart(BoundingBox Bounds, IndexRange Indices, PartFacing Facing = default);
