using System.Numerics;
using System.Runtime.InteropServices;
using Hushwood.Platform.Services;
using Raylib_cs;
using GameMesh = Hushwood.Platform.Rendering.Mesh;
using GameTexture = Hushwood.Platform.Rendering.Texture;
using RenderTarget = Hushwood.Platform.Rendering.RenderTarget;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of the game's meshes, textures and monitor screens: each mesh uploaded once,
/// each texture again only when its version changes, all freed together when the scene goes.
/// </summary>
sealed class GpuResources : IDisposable
{
    readonly Dictionary<GameMesh, Raylib_cs.Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<GameMesh> _refused = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<GameTexture, (Texture2D texture, int version)> _textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    readonly DebugLog _log;

    public GpuResources(DebugLog log)
    {
        _log = log;
        White = UploadPixels(new byte[] { 255, 255, 255, 255 }, 1, 1, mipmaps: false);
    }

    /// <summary>A white pixel for surfaces without a texture.</summary>
    public Texture2D White { get; }

    public int MeshCount => _meshes.Count;

    /// <summary>The uploaded mesh, or null for one too large for 16-bit indices (reported once).</summary>
    public unsafe Raylib_cs.Mesh? MeshFor(GameMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded)) return uploaded;
        if (_refused.Contains(mesh)) return null;
        if (mesh.Positions.Length > ushort.MaxValue || mesh.TriangleCount == 0)
        {
            _refused.Add(mesh);
            _log.Write($"mesh \"{mesh.Name}\" is not drawn: {mesh.Positions.Length} vertices, {mesh.TriangleCount} triangles");
            return null;
        }

        var m = new Raylib_cs.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        mesh.Positions.CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(m.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(m.TexCoordsAs<Vector2>());
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors is { } colours)
        {
            m.AllocColors();
            var c = m.ColorsAs<Color>();
            for (int i = 0; i < colours.Length; i++) c[i] = colours[i].ToColor();
        }
        if (mesh.Light is { } light)
        {
            // the still lamps' light rides in the tangent slot, which the lit shader has no other use for
            m.AllocTangents();
            var t = m.TangentsAs<Vector4>();
            for (int i = 0; i < light.Length; i++) t[i] = new Vector4(light[i], 1f);
        }
        Raylib.UploadMesh(ref m, false);
        _meshes[mesh] = m;
        return m;
    }

    /// <summary>The texture on the card, uploaded again when the game bumped its version.</summary>
    public Texture2D TextureFor(GameTexture texture)
    {
        if (_textures.TryGetValue(texture, out var known))
        {
            if (known.version == texture.Version) return known.texture;
            Raylib.UnloadTexture(known.texture);
        }
        var t = UploadPixels(texture.Pixels, texture.Width, texture.Height, mipmaps: texture.Smooth);
        Raylib.SetTextureWrap(t, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // smooth textures blend within the nearer mipmap level only: blending two levels doubles the texture reads of
        // every pixel, which software GL pays in full, for a difference the dim house does not show
        Raylib.SetTextureFilter(t, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = (t, texture.Version);
        return t;
    }

    /// <summary>The picture a monitor camera draws into.</summary>
    public RenderTexture2D TargetFor(RenderTarget target)
    {
        if (_targets.TryGetValue(target, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        _targets[target] = rt;
        return rt;
    }

    public bool HasTarget(RenderTarget target) => _targets.ContainsKey(target);

    static unsafe Texture2D UploadPixels(ReadOnlySpan<byte> rgba, int width, int height, bool mipmaps)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            if (mipmaps && width > 1 && height > 1) Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
    }

    /// <summary>Frees what the last scene used (the white pixel stays).</summary>
    public void Clear()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        foreach (var (t, _) in _textures.Values) Raylib.UnloadTexture(t);
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _meshes.Clear();
        _refused.Clear();
        _textures.Clear();
        _targets.Clear();
    }

    /// <summary>Frees one mesh the scene no longer draws (a merged batch that broke apart).</summary>
    public void Forget(GameMesh mesh)
    {
        if (_meshes.Remove(mesh, out var m)) Raylib.UnloadMesh(m);
    }

    public void Dispose()
    {
        Clear();
        Raylib.UnloadTexture(White);
    }
}
