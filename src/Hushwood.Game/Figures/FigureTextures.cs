using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using static Hushwood.Game.Content.TexturePainter;

namespace Hushwood.Game.Figures;

/// <summary>
/// The figures' painted surfaces, near white so each material's colour tints them: old skin, a dense woven cloth,
/// stained linen, combed strands of hair, worn leather and an eye. Painted once a process and shared.
/// </summary>
public static class FigureTextures
{
    /// <summary>Pale, blotched old skin with faint veins and a few dark age spots.</summary>
    public static Texture Skin => SharedTextures.Once("FigureSkin", () => Paint("FigureSkin", 128, (u, v) =>
    {
        float mottle = Fractal(u, v, 4, 4, 71);
        float vein = MathF.Abs(Fractal(u * 1.3f, v, 3, 3, 72) - 0.5f) < 0.018f ? 1f : 0f;
        float spot = Fractal(u, v, 12, 2, 73) > 0.76f ? 1f : 0f;
        float k = 0.86f + mottle * 0.18f;
        var c = new Rgba(k, k * 0.97f, k * 0.95f);
        c = Rgba.Lerp(c, new Rgba(0.72f, 0.7f, 0.86f), vein * 0.35f);
        return Rgba.Lerp(c, new Rgba(0.7f, 0.6f, 0.52f), spot * 0.35f);
    }));

    /// <summary>Heavy cloth: a fine twill, long streaks of wear and dirt.</summary>
    public static Texture Cloth => SharedTextures.Once("FigureCloth", () => Paint("FigureCloth", 128, (u, v) =>
    {
        int x = (int)(u * 128), y = (int)(v * 128);
        float twill = ((x + y) % 4) < 2 ? 1f : 0.86f;
        float streak = Fractal(u * 4f, v * 0.5f, 4, 3, 81);
        float dirt = Fractal(u, v, 3, 4, 82);
        float k = twill * (0.72f + streak * 0.3f) * (0.85f + dirt * 0.2f);
        return new Rgba(k, k, k);
    }));

    /// <summary>Linen gone grey with washing, with old brown and rust stains soaked in.</summary>
    public static Texture Apron => SharedTextures.Once("FigureApron", () => Paint("FigureApron", 128, (u, v) =>
    {
        int x = (int)(u * 128), y = (int)(v * 128);
        float weave = (x % 2 == 0) ^ (y % 2 == 0) ? 1f : 0.92f;
        float grime = Fractal(u, v, 3, 4, 91);
        float stain = Fractal(u + 0.3f, v, 4, 4, 92);
        float k = weave * (0.8f + grime * 0.22f);
        var c = new Rgba(k, k * 0.98f, k * 0.94f);
        if (stain > 0.6f) c = Rgba.Lerp(c, new Rgba(0.5f, 0.24f, 0.16f), MathF.Min(1f, (stain - 0.6f) * 5f) * 0.8f);
        return c;
    }));

    /// <summary>Hair combed in strands along the texture's second axis.</summary>
    public static Texture Hair => SharedTextures.Once("FigureHair", () => Paint("FigureHair", 128, (u, v) =>
    {
        float strands = TexturePainter.Noise(u * 96f, v * 3f, 96, 101);
        float fine = TexturePainter.Noise(u * 256f, v * 6f, 256, 102);
        float k = 0.62f + strands * 0.3f + fine * 0.14f;
        return new Rgba(k, k, k * 1.02f);
    }));

    /// <summary>Cracked dark leather.</summary>
    public static Texture Leather => SharedTextures.Once("FigureLeather", () => Paint("FigureLeather", 64, (u, v) =>
    {
        float k = 0.7f + Fractal(u, v, 6, 3, 111) * 0.4f;
        return new Rgba(k, k, k);
    }));

    /// <summary>
    /// An eye on a sphere whose pole looks forward: a black pupil, a dark iris with a lighter ring, a yellowed white
    /// with red threads, and a bright fleck where a lamp catches it.
    /// </summary>
    public static Texture Eye => SharedTextures.Once("FigureEye", () => Paint("FigureEye", 64, (u, v) =>
    {
        float fleck = ((u - 0.62f) * (u - 0.62f) * 4f + (v - 0.16f) * (v - 0.16f)) < 0.0016f ? 1f : 0f;
        if (fleck > 0f) return new Rgba(1f, 1f, 1f);
        if (v < 0.1f) return new Rgba(0.02f, 0.02f, 0.02f);
        if (v < 0.22f) return Rgba.Lerp(new Rgba(0.16f, 0.12f, 0.1f), new Rgba(0.36f, 0.3f, 0.24f), (v - 0.1f) / 0.12f);
        if (v < 0.24f) return new Rgba(0.08f, 0.06f, 0.05f);
        float thread = MathF.Abs(TexturePainter.Noise(u * 40f, v * 6f, 40, 121) - 0.5f) < 0.03f ? 1f : 0f;
        return Rgba.Lerp(new Rgba(0.86f, 0.82f, 0.7f), new Rgba(0.7f, 0.25f, 0.22f), thread * 0.7f);
    }));
}
