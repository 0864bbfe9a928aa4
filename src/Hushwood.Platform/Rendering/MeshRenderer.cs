using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : Component
{
    Material? _material;
    bool _ownsMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; writes through <see cref="Material"/> make a copy for this renderer first.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set { _material = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material (copied from the shared one at the first use), so edits stay here.</summary>
    public Material? Material
    {
        get
        {
            if (_material != null && !_ownsMaterial) { _material = _material.Clone(); _ownsMaterial = true; }
            return _material;
        }
        set { _material = value; _ownsMaterial = true; }
    }

    /// <summary>A second material drawn over the same mesh (a decal, a second texture).</summary>
    public Material? SecondMaterial { get; set; }

    /// <summary>Never moves: merged with its neighbours of the same material when the scene loads.</summary>
    public bool IsStatic { get; set; }
}
