using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// The still parts of a scene (walls, floors, furniture) merged by material into a few large meshes in world space,
/// so the house draws in a handful of calls. A batch remembers what it was made from and reports when that no longer
/// holds (a member was switched off, moved or given its own material), so the renderer can draw those members one by one.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>The most vertices one merged mesh takes: the window's meshes use 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    readonly Member[] _members;

    StaticBatch(Material material, Mesh mesh, Member[] members)
    {
        Material = material;
        Mesh = mesh;
        _members = members;
    }

    public Material Material { get; }
    /// <summary>The merged triangles, already in world space: draw with the identity pose.</summary>
    public Mesh Mesh { get; }
    public IEnumerable<MeshRenderer> Renderers => _members.Select(m => m.Renderer);
    public int RendererCount => _members.Length;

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

    /// <summary>Merges the static renderers of a scene by material, splitting a material's share where it outgrows <paramref name="maxVertices"/>.</summary>
    public static List<StaticBatch> Build(Scene scene, int maxVertices = MaxVertices) =>
        Build(scene.FindComponents<MeshRenderer>(), maxVertices);

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, int maxVertices = MaxVertices)
    {
        var batches = new List<StaticBatch>();
        var byMaterial = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var r in renderers)
        {
            if (!CanMerge(r) || r.Mesh!.Positions.Length > maxVertices) continue;
            var m = r.SharedMaterial!;
            if (!byMaterial.TryGetValue(m, out var list)) { byMaterial[m] = list = new List<MeshRenderer>(); order.Add(m); }
            list.Add(r);
        }

        foreach (var material in order)
        {
            var group = new Merger(material);
            foreach (var r in byMaterial[material])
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

    readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, int TransformVersion);

    sealed class Merger(Material material)
    {
        readonly List<Vector3> _pos = new();
        readonly List<Vector3> _nrm = new();
        readonly List<Vector2> _uv = new();
        readonly List<Rgba> _col = new();
        readonly List<int> _idx = new();
        readonly List<Member> _members = new();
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
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                _pos.Add(Vector3.Transform(mesh.Positions[i], world));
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
        }

        public StaticBatch Finish(int number)
        {
            var mesh = new Mesh($"Static {material.Name} #{number}", _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _idx.ToArray(),
                _anyColours ? _col.ToArray() : null);
            return new StaticBatch(material, mesh, _members.ToArray());
        }
    }
}
