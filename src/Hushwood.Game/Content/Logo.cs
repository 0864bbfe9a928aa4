/*
 * Works out the mark's colour at any point from plain geometry, with u running right and v running
 * down, both 0 to 1. Plain hands that function to the painter, while Smeared samples it eight
 * times for each pixel and blends the results.
 */
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>The studio's mark: a dark house under a pale moon between bare trees, and its smeared twin for the splash flicker.</summary>
public static class Logo
{
    public static Texture Plain() => TexturePainter.Paint("LogoPlain", 256, Mark);

    public static Texture Smeared()
    {
        var t = new Texture("LogoSmeared", 256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                // smear to the right and bleed red, as if the picture slipped
                float r = 0, g = 0, b = 0, a = 0;
                int shift = (int)(12 * MathF.Sin(y * 0.09f));
                for (int k = 0; k < 8; k++)
                {
                    // Averages columns x, x - 3 … x - 21, moved by the row's wave, so shapes trail
                    // rightwards. Clamped samples land on the transparent border.
                    var c = Mark(Math.Clamp((x - k * 3 + shift) / 256f, 0, 1), y / 256f);
                    r += c.R; g += c.G; b += c.B; a += c.A;
                }
                // Full moon gives red 0.85 * 1.4 = 1.19, capped at 1, and green 0.41.
                t.SetPixel(x, y, new Rgba(Math.Min(1, r / 8 * 1.4f), g / 8 * 0.5f, b / 8 * 0.5f, a / 8));
            }
        return t;
    }

    static Rgba Mark(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.42f;
        float moon = dx * dx + dy * dy < 0.09f ? 1f : 0f;
        // house: body and roof
        bool body = u > 0.33f && u < 0.67f && v > 0.55f && v < 0.8f;
        // Half-width reaches 0.204 at v = 0.55, overhanging the walls' 0.17.
        bool roof = v > 0.38f && v <= 0.55f && MathF.Abs(u - 0.5f) < (v - 0.38f) * 1.2f;
        bool chimney = u > 0.57f && u < 0.61f && v > 0.4f && v < 0.5f;
        bool window = u > 0.46f && u < 0.54f && v > 0.6f && v < 0.68f;
        // bare trees at both sides
        bool tree = Trunk(u, v, 0.18f) || Trunk(u, v, 0.82f);
        bool ground = v > 0.8f && v < 0.84f && u > 0.08f && u < 0.92f;
        // Order is depth: the window lies inside the body, and the house hides the moon.
        if (window) return new Rgba(0.9f, 0.6f, 0.2f);
        if (body || roof || chimney || tree || ground) return new Rgba(0.03f, 0.02f, 0.03f);
        if (moon > 0) return new Rgba(0.85f, 0.82f, 0.72f);
        return new Rgba(0, 0, 0, 0);
    }

    static bool Trunk(float u, float v, float x)
    {
        if (v < 0.3f || v > 0.82f) return false;
        float w = 0.012f + (v - 0.3f) * 0.03f;
        if (MathF.Abs(u - x - MathF.Sin(v * 20) * 0.01f) < w) return true;
        // branches
        for (int i = 0; i < 4; i++)
        {
            float by = 0.35f + i * 0.1f;
            float dir = (i % 2 == 0 ? 1 : -1) * (x < 0.5f ? 1 : -1);
            // t climbs from 0 at the trunk to 1 at 0.12 higher; the lowest i starts at 0.35 and is
            // cut off at v = 0.3.
            float t = (v - by) / -0.12f;
            if (t is > 0 and < 1 && MathF.Abs(u - (x + dir * t * 0.1f)) < 0.008f) return true;
        }
        return false;
    }
}
