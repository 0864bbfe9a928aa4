using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>Paints the game's textures in code: value noise, planks, stripes. Same output every run.</summary>
public static class TexturePainter
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in 0..1 that repeats every <paramref name="period"/> cells.</summary>
    public static float Noise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx); fy = fy * fy * (3 - 2 * fy);
        int Wrap(int v) => ((v % period) + period) % period;
        float a = Hash(Wrap(x0), Wrap(y0), seed), b = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        float c = Hash(Wrap(x0), Wrap(y0 + 1), seed), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    public static float Fractal(float u, float v, int baseCells, int octaves, int seed)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        int cells = baseCells;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(u * cells, v * cells, cells, seed + o * 17) * amp;
            norm += amp;
            amp *= 0.5f;
            cells *= 2;
        }
        return sum / norm;
    }

    public static Texture Paint(string name, int size, Func<float, float, Rgba> colour)
    {
        var t = new Texture(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, colour((x + 0.5f) / size, (y + 0.5f) / size));
        return t;
    }

    /// <summary>Floor boards: long planks with grain and dark seams.</summary>
    public static Texture Planks(string name, Rgba baseColour, int seed) => Paint(name, 256, (u, v) =>
    {
        int plank = (int)(v * 4);
        float along = u + Hash(plank, 0, seed) * 3f;
        float grain = Fractal(along * 0.5f, v * 4 - plank, 4, 3, seed + plank) * 0.5f + 0.5f * Noise(along * 2, v * 60, 120, seed);
        float seam = MathF.Min(MathF.Abs(v * 4 - plank), MathF.Abs(v * 4 - plank - 1)) < 0.03f ? 0.45f : 1f;
        float endSeam = MathF.Abs(((along * 1.0f) % 1f)) < 0.01f ? 0.6f : 1f;
        float k = (0.7f + 0.45f * grain) * seam * endSeam * (0.85f + 0.3f * Hash(plank, 1, seed));
        return baseColour * k;
    });

    /// <summary>Old striped wallpaper with stains.</summary>
    public static Texture Wallpaper(string name, Rgba a, Rgba b, int seed) => Paint(name, 256, (u, v) =>
    {
        float stripe = MathF.Sin(u * MathF.Tau * 8) > 0.2f ? 1f : 0f;
        var c = Rgba.Lerp(a, b, stripe);
        float stain = Fractal(u, v, 3, 4, seed);
        float k = 0.8f + 0.25f * Fractal(u, v, 16, 2, seed + 5) - MathF.Max(0, stain - 0.6f) * 1.2f;
        return c * k;
    });

    /// <summary>Rough plaster or concrete.</summary>
    public static Texture Plaster(string name, Rgba baseColour, int seed) => Paint(name, 128, (u, v) =>
        baseColour * (0.75f + 0.4f * Fractal(u, v, 8, 4, seed)));

    /// <summary>Concrete or metal with damp stains and streaks running down.</summary>
    public static Texture Stained(string name, Rgba baseColour, int seed) => Paint(name, 128, (u, v) =>
    {
        float streak = Noise(u * 24, v * 2, 24, seed + 3);
        float k = 0.7f + 0.35f * Fractal(u, v, 6, 4, seed) - 0.25f * MathF.Max(0, streak - 0.55f);
        return baseColour * k;
    });

    /// <summary>Courses of bricks with mortar joints, each brick a little different.</summary>
    public static Texture Bricks(string name, Rgba brick, int seed) => Paint(name, 256, (u, v) =>
    {
        int row = (int)(v * 8);
        float shifted = u * 4 + (row % 2) * 0.5f;
        int col = (int)MathF.Floor(shifted);
        float fu = shifted - col, fv = v * 8 - row;
        bool mortar = fu < 0.04f || fv < 0.08f;
        if (mortar) return new Rgba(0.3f, 0.29f, 0.27f) * (0.8f + 0.3f * Noise(u * 64, v * 64, 64, seed));
        float k = 0.75f + 0.35f * Hash(col & 3, row, seed) + 0.15f * Fractal(u, v, 16, 2, seed + 1);
        return brick * k;
    });

    /// <summary>Square tiles with grout, a little uneven.</summary>
    public static Texture Tiles(string name, Rgba tile, int seed) => Paint(name, 128, (u, v) =>
    {
        float fu = (u * 4) % 1f, fv = (v * 4) % 1f;
        if (fu < 0.05f || fv < 0.05f) return new Rgba(0.35f, 0.34f, 0.31f);
        return tile * (0.85f + 0.2f * Hash((int)(u * 4), (int)(v * 4), seed) + 0.1f * Fractal(u, v, 8, 2, seed));
    });

    /// <summary>
    /// Yard gravel over four metres (draw it at a quarter of a repeat per metre): small stones lighter and darker than
    /// the grit between them, damp dark patches and worn tracks, and a few tufts of dead grass pushing through.
    /// </summary>
    public static Texture Gravel(string name, Rgba grit, int seed) => Paint(name, 256, (u, v) =>
    {
        // stones: one in most cells of a fine grid, round, each its own shade
        float gu = u * 96, gv = v * 96;
        int cu = (int)MathF.Floor(gu), cv = (int)MathF.Floor(gv);
        float k = 0.8f + 0.25f * Fractal(u, v, 32, 2, seed);
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int sx = cu + dx, sy = cv + dy, wx = ((sx % 96) + 96) % 96, wy = ((sy % 96) + 96) % 96;
                if (Hash(wx, wy, seed + 1) < 0.25f) continue;
                float px = sx + 0.5f + (Hash(wx, wy, seed + 2) - 0.5f) * 0.6f, py = sy + 0.5f + (Hash(wx, wy, seed + 3) - 0.5f) * 0.6f;
                float r = 0.28f + 0.22f * Hash(wx, wy, seed + 4);
                float d = MathF.Sqrt((gu - px) * (gu - px) + (gv - py) * (gv - py));
                if (d < r) k = 0.7f + 0.65f * Hash(wx, wy, seed + 5) - 0.25f * (d / r) * (d / r);
            }
        // damp patches and worn tracks at the scale of the whole four metres
        float damp = Fractal(u, v, 3, 3, seed + 7);
        k *= 1f - 0.45f * Math.Clamp((damp - 0.5f) * 3f, 0f, 1f);
        var c = grit * k;
        // dead grass where the ground is least walked
        float tuft = Fractal(u, v, 5, 2, seed + 9);
        if (tuft > 0.62f && Hash((int)(u * 256), (int)(v * 256), seed + 11) > 0.55f)
            c = Rgba.Lerp(c, new Rgba(0.2f, 0.23f, 0.12f), 0.75f);
        return c;
    });

    /// <summary>Rough grass over four metres: blades of several greens, bare dark earth between, paler where it has died.</summary>
    public static Texture Turf(string name, Rgba green, int seed) => Paint(name, 256, (u, v) =>
    {
        float blades = Noise(u * 256, v * 40, 256, seed);
        float clumps = Fractal(u, v, 6, 3, seed + 1);
        float k = 0.55f + 0.6f * blades * clumps;
        var c = green * k;
        if (clumps < 0.38f) c = Rgba.Lerp(c, new Rgba(0.09f, 0.075f, 0.06f), 0.6f);
        float dead = Fractal(u, v, 2, 2, seed + 2);
        if (dead > 0.6f) c = Rgba.Lerp(c, new Rgba(0.3f, 0.28f, 0.17f), (dead - 0.6f) * 1.5f);
        return c;
    });

    /// <summary>Still water under a night sky: dark, with long soft ripples and the odd pale glint of the moon on them.</summary>
    public static Texture Ripples(string name, Rgba deep, int seed) => Paint(name, 256, (u, v) =>
    {
        float swell = Fractal(u, v, 4, 3, seed);
        // long ripples across the surface, bent by the swell so they never run straight
        float ripple = 0.5f + 0.5f * MathF.Sin((v * 18f + swell * 3f) * MathF.Tau);
        float glint = MathF.Pow(ripple, 8f) * Noise(u * 24, v * 6, 24, seed + 5);
        float k = 0.7f + 0.35f * swell + 0.25f * ripple;
        return Rgba.Lerp(deep * k, new Rgba(0.62f, 0.7f, 0.78f), Math.Clamp(glint * 0.55f, 0f, 1f)) with { A = 1f };
    });

    /// <summary>Furniture wood: long wavy grain with darker rings and a knot here and there, no seams.</summary>
    public static Texture Grain(string name, Rgba baseColour, int seed) => Paint(name, 256, (u, v) =>
    {
        float wave = Fractal(u * 0.5f, v, 2, 3, seed) * 3f;
        float rings = 0.5f + 0.5f * MathF.Sin((v * 24f + wave) * MathF.PI);
        float fine = Noise(u * 8f, v * 160f, 160, seed + 1);
        float knot = MathF.Max(0f, Fractal(u, v, 6, 2, seed + 2) - 0.72f) * 2.5f;
        float k = (0.72f + 0.2f * rings + 0.14f * fine) * (1f - knot);
        return baseColour * k;
    });

    /// <summary>Rough stones in courses of uneven height, with dark joints.</summary>
    public static Texture Stones(string name, Rgba stone, int seed) => Paint(name, 256, (u, v) =>
    {
        int row = (int)(v * 5);
        float shifted = u * 3 + Hash(row, 0, seed) * 0.7f;
        int col = (int)MathF.Floor(shifted);
        float fu = shifted - col, fv = v * 5 - row;
        float jitter = Noise(u * 20, v * 20, 20, seed + 3) * 0.08f;
        if (fu < 0.05f + jitter || fv < 0.07f + jitter) return new Rgba(0.16f, 0.15f, 0.14f);
        float k = 0.7f + 0.35f * Hash(col, row, seed) + 0.2f * Fractal(u, v, 12, 3, seed + 1) - 0.1f;
        return stone * k;
    });
}
