using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// The generated look of the game, shared by every scene that uses it. The painted pictures and the sounds are
/// made once per process, the first time any engine asks, and frozen: a new engine, a new game and every test
/// find them made. Materials and meshes are cheap and each engine's content has its own.
/// </summary>
public sealed class GameContent
{
    static readonly Lazy<Texture> LogoPlainOnce = new(() => Logo.Plain().Freeze());
    static readonly Lazy<Texture> LogoSmearedOnce = new(() => Logo.Smeared().Freeze());
    static readonly Lazy<Texture> StickKnobOnce = new(() => StickArt.Knob().Freeze());
    static readonly Lazy<Texture> StickRingOnce = new(() => StickArt.Ring().Freeze());
    static readonly Lazy<Hushwood.Platform.Audio.AudioClip> SplashStingOnce = new(Content.SplashSting.Make);

    readonly Dictionary<string, Material> _materials = new();
    readonly Dictionary<string, Mesh> _boxes = new();

    readonly Lazy<Mesh> _bulb = new(() => Scenes.House.FurnitureShapes.BulbGlass());
    readonly Lazy<Mesh> _bulbSocket = new(() => Scenes.House.FurnitureShapes.BulbSocket());

    /// <summary>Every sound of the game, each made the first time it is asked for.</summary>
    public GameSounds Sounds { get; } = new();

    /// <summary>The look of the items the player carries, each made the first time it is drawn.</summary>
    public ItemArt Items => _items ??= new ItemArt(this);
    ItemArt? _items;

    public Texture LogoPlain => LogoPlainOnce.Value;
    /// <summary>A lamp's glass, hanging below its socket's foot at the origin.</summary>
    public Mesh Bulb => _bulb.Value;
    public Mesh BulbSocket => _bulbSocket.Value;
    public Hushwood.Platform.Audio.AudioClip SplashSting => SplashStingOnce.Value;
    public Texture LogoSmeared => LogoSmearedOnce.Value;
    public Texture StickKnob => StickKnobOnce.Value;
    public Texture StickRing => StickRingOnce.Value;

    /// <summary>A material's picture, painted the first time any engine asks for it and shared (frozen) from then on.</summary>
    static Texture Paint(string name, Func<Texture> paint) => SharedTextures.Once(name, paint);

    public Material Material(string name)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = name switch
        {
            "Floorboards" => new Material(name, Rgba.White, Paint("Floorboards", () => TexturePainter.Planks("Floorboards", new Rgba(0.42f, 0.27f, 0.16f), 3))),
            "Wallpaper" => new Material(name, Rgba.White, Paint("Wallpaper", () => TexturePainter.Wallpaper("Wallpaper", new Rgba(0.45f, 0.4f, 0.3f), new Rgba(0.38f, 0.32f, 0.24f), 7))),
            "Plaster" => new Material(name, Rgba.White, Paint("Plaster", () => TexturePainter.Plaster("Plaster", new Rgba(0.6f, 0.58f, 0.52f), 11))),
            "DarkWood" => new Material(name, Rgba.White, Paint("DarkWood", () => TexturePainter.Planks("DarkWood", new Rgba(0.25f, 0.15f, 0.09f), 5))),
            "Linen" => new Material(name, Rgba.White, Paint("Linen", () => TexturePainter.Plaster("Linen", new Rgba(0.55f, 0.52f, 0.47f), 13))),
            "Bulb" => new Material(name, new Rgba(1f, 0.85f, 0.55f)) { Unlit = true, Emission = new Rgba(1f, 0.8f, 0.5f) },
            "Concrete" => new Material(name, Rgba.White, Paint("Concrete", () => TexturePainter.Plaster("Concrete", new Rgba(0.36f, 0.36f, 0.35f), 17))),
            "WetConcrete" => new Material(name, Rgba.White, Paint("WetConcrete", () => TexturePainter.Stained("WetConcrete", new Rgba(0.27f, 0.29f, 0.28f), 19))) { Smoothness = 0.6f },
            "Brick" => new Material(name, Rgba.White, Paint("Brick", () => TexturePainter.Bricks("Brick", new Rgba(0.42f, 0.2f, 0.15f), 23))),
            "Tiles" => new Material(name, Rgba.White, Paint("Tiles", () => TexturePainter.Tiles("Tiles", new Rgba(0.7f, 0.72f, 0.68f), 29))) { Smoothness = 0.5f },
            "Carpet" => new Material(name, Rgba.White, Paint("Carpet", () => TexturePainter.Plaster("Carpet", new Rgba(0.35f, 0.1f, 0.1f), 31))),
            "Weatherboard" => new Material(name, Rgba.White, Paint("Weatherboard", () => TexturePainter.Planks("Weatherboard", new Rgba(0.33f, 0.35f, 0.36f), 37))) { Emission = new Rgba(0.015f, 0.018f, 0.025f) },
            "Roof" => new Material(name, Rgba.White, Paint("Roof", () => TexturePainter.Bricks("Roof", new Rgba(0.18f, 0.16f, 0.17f), 41))) { Emission = new Rgba(0.015f, 0.018f, 0.025f) },
            "Grass" => new Material(name, Rgba.White, Paint("Grass", () => TexturePainter.Turf("Grass", new Rgba(0.16f, 0.22f, 0.12f), 43))) { Emission = new Rgba(0.02f, 0.024f, 0.034f), TextureScale = 0.25f },
            "Gravel" => new Material(name, Rgba.White, Paint("Gravel", () => TexturePainter.Gravel("Gravel", new Rgba(0.38f, 0.36f, 0.33f), 47))) { Emission = new Rgba(0.02f, 0.024f, 0.034f), TextureScale = 0.25f },
            "Rust" => new Material(name, Rgba.White, Paint("Rust", () => TexturePainter.Stained("Rust", new Rgba(0.42f, 0.24f, 0.12f), 53))) { Metallic = 0.4f },
            "Metal" => new Material(name, new Rgba(0.45f, 0.46f, 0.48f)) { Metallic = 0.8f, Smoothness = 0.5f },
            "Enamel" => new Material(name, Rgba.White, Paint("Enamel", () => TexturePainter.Plaster("Enamel", new Rgba(0.86f, 0.85f, 0.82f), 79))) { Smoothness = 0.75f },
            // a dead picture tube: nearly black glass with a faint grey-green cast, glossy
            "Screen" => new Material(name, new Rgba(0.07f, 0.09f, 0.085f)) { Smoothness = 0.95f, Emission = new Rgba(0.008f, 0.012f, 0.012f) },
            "Wood" => new Material(name, Rgba.White, Paint("Wood", () => TexturePainter.Grain("Wood", new Rgba(0.36f, 0.22f, 0.12f), 61))) { Smoothness = 0.35f },
            "Bedding" => new Material(name, Rgba.White, Paint("Bedding", () => TexturePainter.Plaster("Bedding", new Rgba(0.92f, 0.9f, 0.86f), 67))),
            "Books" => new Material(name, Rgba.White, Paint("Books", () => TexturePainter.Plaster("Books", new Rgba(0.95f, 0.95f, 0.95f), 71))) { Smoothness = 0.2f },
            "Brass" => new Material(name, new Rgba(0.62f, 0.48f, 0.24f)) { Metallic = 0.8f, Smoothness = 0.6f },
            "Iron" => new Material(name, new Rgba(0.12f, 0.12f, 0.13f)) { Metallic = 0.6f, Smoothness = 0.3f },
            "Stone" => new Material(name, Rgba.White, Paint("Stone", () => TexturePainter.Stones("Stone", new Rgba(0.42f, 0.41f, 0.38f), 73))),
            "Water" => new Material(name, new Rgba(0.05f, 0.09f, 0.1f, 0.85f)) { Blend = BlendMode.Transparent, Smoothness = 0.9f },
            // the waters under the open sky: the moon's faint sheen on them, so at night they read as water and not as a pit
            "OpenWater" => new Material(name, new Rgba(1f, 1f, 1f, 0.88f), Paint("OpenWater", () => TexturePainter.Ripples("OpenWater", new Rgba(0.1f, 0.15f, 0.19f), 83)))
                { Blend = BlendMode.Transparent, Smoothness = 0.95f, Emission = new Rgba(0.03f, 0.045f, 0.065f), TextureScale = 0.3f },
            "Fence" => new Material(name, Rgba.White, Paint("Fence", () => TexturePainter.Planks("Fence", new Rgba(0.24f, 0.2f, 0.16f), 59))) { Emission = new Rgba(0.015f, 0.018f, 0.025f) },
            "NightSky" => new Material(name, Rgba.White, Paint("NightSky", SkyArt.Paint)) { Unlit = true, DoubleSided = true, Backdrop = true, RenderQueue = 2900 },
            "Glass" => new Material(name, new Rgba(0.2f, 0.25f, 0.3f, 0.25f)) { Blend = BlendMode.Transparent, Smoothness = 1f },
            _ => throw new ArgumentException($"no material is called \"{name}\"", nameof(name)),
        };
        _materials[name] = m;
        return m;
    }

    /// <summary>A box mesh of a size, shared between all boxes of that size.</summary>
    public Mesh Box(Vector3 size)
    {
        string key = $"{size.X:0.###}x{size.Y:0.###}x{size.Z:0.###}";
        if (!_boxes.TryGetValue(key, out var mesh)) _boxes[key] = mesh = MeshBuilder.Box(size, "Box" + key);
        return mesh;
    }
}
