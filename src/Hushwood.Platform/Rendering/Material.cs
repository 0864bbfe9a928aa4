namespace Hushwood.Platform.Rendering;

public enum BlendMode { Opaque, Transparent, Additive }

/// <summary>How a surface looks: a colour, a texture, a glow. Each renderer gets its own copy on first write.</summary>
public sealed class Material
{
    public Material(string name, Rgba color, Texture? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }
    public Rgba Color { get; set; }
    public Texture? MainTexture { get; set; }
    /// <summary>A camera's live picture shown instead of the texture (a security monitor).</summary>
    public RenderTarget? ScreenTexture { get; set; }
    /// <summary>Texture repeats per metre of surface (box meshes are built in metres).</summary>
    public float TextureScale { get; set; } = 1f;
    public Rgba Emission { get; set; } = Rgba.Black;
    public float Metallic { get; set; }
    public float Smoothness { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    /// <summary>Unlit surfaces ignore lights and fog (screens, glowing eyes).</summary>
    public bool Unlit { get; set; }
    public bool DoubleSided { get; set; }
    /// <summary>Drawn behind everything else whatever its real distance (a sky): its depth is put at the far end of the view.</summary>
    public bool Backdrop { get; set; }
    /// <summary>When it is drawn among the sorted surfaces (<see cref="DrawOrder"/>): ordinary geometry is in <see cref="GeometryQueue"/>, later queues come after it.</summary>
    public int RenderQueue { get; set; } = GeometryQueue;
    public const int GeometryQueue = 2000;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
