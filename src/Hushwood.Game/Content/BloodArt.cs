using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// The blood that covers the view when the player is hurt, painted in code: translucent red smears over the whole
/// screen, one look per wound so the player can tell them apart.
/// </summary>
public static class BloodArt
{
    const int Size = 256;

    /// <summary>Stuck (a trap, the water, a blast): runs of blood down from the top and a dark rim all round.</summary>
    public static Texture Stuck() => SharedTextures.Once("BloodStuck", PaintStuck);

    static Texture PaintStuck() => TexturePainter.Paint("BloodStuck", Size, (u, v) =>
    {
        float rim = Rim(u, v);
        // drips: columns of noise whose length varies across the screen
        float column = TexturePainter.Fractal(u * 3f, 0.1f, 8, 2, 451);
        float reach = 0.15f + column * 0.55f;
        float drip = v < reach ? 1f - v / reach : 0f;
        float streak = TexturePainter.Noise(u * 40f, 0.5f, 40, 452) > 0.45f ? drip : drip * 0.3f;
        return Blood(u, v, Math.Max(rim, streak * 0.8f), 453);
    });

    /// <summary>Hit (Mortha's blow): one broad smear slanting across the screen, thick at one end.</summary>
    public static Texture Hit() => SharedTextures.Once("BloodHit", PaintHit);

    static Texture PaintHit() => TexturePainter.Paint("BloodHit", Size, (u, v) =>
    {
        float rim = Rim(u, v) * 0.7f;
        float across = v - (0.75f - u * 0.5f);
        float band = MathF.Exp(-across * across / (0.012f + 0.02f * u));
        float torn = TexturePainter.Fractal(u, v, 10, 3, 454);
        return Blood(u, v, Math.Max(rim, band * (0.5f + torn * 0.6f)), 455);
    });

    /// <summary>Bitten (Roderu): spatter, round drops of every size, thickest at the lower left.</summary>
    public static Texture Bitten() => SharedTextures.Once("BloodBitten", PaintBitten);

    static Texture PaintBitten() => TexturePainter.Paint("BloodBitten", Size, (u, v) =>
    {
        float rim = Rim(u, v) * 0.8f;
        float drops = 0f;
        for (int i = 0; i < 28; i++)
        {
            float cx = TexturePainter.Hash(i, 1, 456), cy = TexturePainter.Hash(i, 2, 456);
            cx *= 0.8f; cy = 0.2f + cy * 0.8f;
            float r = 0.015f + TexturePainter.Hash(i, 3, 456) * 0.07f;
            float dx = u - cx, dy = v - cy;
            if (dx * dx + dy * dy < r * r) drops = 0.85f;
        }
        return Blood(u, v, Math.Max(rim, drops), 457);
    });

    /// <summary>Thick at the edges and the corners, clear in the middle.</summary>
    static float Rim(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float edge = MathF.Sqrt(dx * dx + dy * dy) * 1.6f;
        float blot = TexturePainter.Fractal(u, v, 6, 3, 458);
        return Math.Clamp((edge - 0.5f) * 2f + (blot - 0.5f) * 0.7f, 0f, 1f);
    }

    static Rgba Blood(float u, float v, float amount, int seed)
    {
        float shade = TexturePainter.Fractal(u, v, 12, 2, seed);
        return new Rgba(0.35f + shade * 0.2f, 0.01f, 0.015f, Math.Clamp(amount, 0f, 0.85f));
    }
}
