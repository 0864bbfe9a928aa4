namespace Hushwood.Platform.Rendering;

/// <summary>
/// An image made by the game's own code: RGBA bytes, row by row from the top. Once frozen it can no longer be
/// painted or changed, so one texture can be shared by every engine and scene that draws it.
/// </summary>
public sealed class Texture
{
    readonly byte[] _pixels;
    bool _repeat = true, _smooth = true;

    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        Name = name;
        Width = width;
        Height = height;
        _pixels = rgba ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels => _pixels;
    public bool Repeat { get => _repeat; set { Unfrozen(); _repeat = value; } }
    public bool Smooth { get => _smooth; set { Unfrozen(); _smooth = value; } }

    /// <summary>Painted and shared: every write from now on is refused.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Freezes the texture (it stays frozen) and hands it back, for content made once and shared.</summary>
    public Texture Freeze()
    {
        IsFrozen = true;
        return this;
    }

    /// <summary>Bumped after the pixels change so the renderer uploads them again.</summary>
    public int Version { get; private set; }
    public void MarkChanged() { Unfrozen(); Version++; }

    public void SetPixel(int x, int y, Rgba c)
    {
        Unfrozen();
        int i = (y * Width + x) * 4;
        _pixels[i] = ToByte(c.R); _pixels[i + 1] = ToByte(c.G); _pixels[i + 2] = ToByte(c.B); _pixels[i + 3] = ToByte(c.A);
    }

    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Rgba.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    void Unfrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"the texture \"{Name}\" is shared and can no longer be changed");
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public override string ToString() => Name;
}
