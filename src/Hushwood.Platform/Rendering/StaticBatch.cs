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

    StaticBatch(Material material, Mesh mesh, Member[] members, BoundingBox[] memberBounds)
    {
        Material = material;
        Mesh = mesh;
        _members = members;
        MemberBounds = memberBounds;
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
    /// Whether a renderer can join a batch: static, on, with a mesh and an opaque single material.
    /// Transparent surfaces are left out because they must be sorted by distance every frame.
    /// </summary>
    public static bool CanMerge(MeshRenderer r) =>
        r.IsStatic && r.IsActiveAndEnabled && r.Mesh is { TriangleCount: > 0 } && r.SharedMaterial is { Blend: BlendMode.Opaque } &&
        r.SecondMaterial == null;

    /// <summary>
    /// Merges the static renderers of a scene by material and by the cube of <paramref name="cellSize"/> metres their
    /// centre lies in (no grouping by place when it is zero or less), splitting a group where it outgrows <paramref name="maxVertices"/>.
    /// </summary>
    public static List<StaticBatch> Build(Scene scene, int maxVertices = MaxVertices, float cellSize = DefaultCellSize) =>
        Build(scene.FindComponents<MeshRenderer>(), maxVertices, cellSize);

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, int maxVertices = MaxVertices, float cellSize = DefaultCellSize)
    {
        if (maxVertices < 1) throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "a batch needs room for at least one vertex");
        if (float.IsNaN(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "the cell size is not a number");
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

        foreach (var material in materials)
            foreach (var cell in cells[material])
            {
                var group = new Merger(material);
                foreach (var r in byMaterial[material][cell])
                {
                    if (group.VertexCount + r.Mesh!.Positions.Length > maxVertices)
                    {
                        batches.Add(group.Finish(batches.Count));
                        group = new Merger(material);
                    }
                    group.Add(r);
                }
                if (group.VertexCount > 0) batches.Add(group.Finish(batches.Count));
            }
        return batches;
    }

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

    sealed class Merger(Material material)
    {
        readonly List<Vector3> _pos = new();
        readonly List<Vector3> _nrm = new();
        readonly List<Vector2> _uv = new();
        readonly List<Rgba> _col = new();
        readonly List<int> _idx = new();
        readonly List<Member> _members = new();
        readonly List<BoundingBox> _bounds = new();
        bool _anyColours;

        public int VertexCount => _pos.Count;

        public void Add(MeshRenderer r)
        {
            var mesh = r.Mesh!;
            Matrix4x4 world = r.Transform.WorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            // a mirrored pose (an odd number of negative scales) turns the triangles inside out: swap two corners back
            bool mirrored = world.GetDeterminant() < 0;

            int start = _pos.Count;
            Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                _pos.Add(p);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                _nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : mesh.Normals[i]);
                _uv.Add(mesh.Uvs[i]);
                _col.Add(mesh.Colors?[i] ?? Rgba.White);
            }
            _anyColours |= mesh.Colors != null;
            var idx = mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                _idx.Add(start + idx[t]);
                _idx.Add(start + idx[mirrored ? t + 2 : t + 1]);
                _idx.Add(start + idx[mirrored ? t + 1 : t + 2]);
            }
            _members.Add(new Member(r, mesh, r.Transform.Version));
            _bounds.Add(new BoundingBox(min, max));
        }

        public StaticBatch Finish(int number)
        {
            var mesh = new Mesh($"Static {material.Name} #{number}", _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _idx.ToArray(),
                _anyColours ? _col.ToArray() : null);
            return new StaticBatch(material, mesh, _members.ToArray(), _bounds.ToArray());
        }
    }
}
