using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// The night over the grounds, painted onto the inside of a dome: deep blue overhead paling to a hazy horizon, stars
/// thinning towards it, a pale moon with a halo, and a black line of fir tops all round, the ground below it dark.
/// </summary>
public static class SkyArt
{
    /// <summary>The lowest elevation the dome reaches (degrees): a little below the horizon, under the trees.</summary>
    public const float LowestElevation = -12f;
    /// <summary>Where the moon stands: degrees round from +Z towards +X, and above the horizon.</summary>
    public const float MoonAzimuth = 205f, MoonElevation = 34f;
    const float MoonRadius = 1.9f, HaloRadius = 14f;

    /// <summary>The moon's pale blue light and its strength.</summary>
    public static readonly Rgba MoonColour = new(0.62f, 0.7f, 0.95f);
    public const float MoonIntensity = 0.32f;

    /// <summary>The direction from the ground towards the moon (unit length).</summary>
    public static Vector3 MoonDirection => Direction(MoonAzimuth * MathF.PI / 180f, MoonElevation * MathF.PI / 180f);

    static Vector3 Direction(float azimuth, float elevation) =>
        new(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));

    public static Texture Paint()
    {
        const int w = 2048, h = 448;
        var t = new Texture("NightSky", w, h) { Repeat = true };
        var moon = MoonDirection;
        var zenith = new Vector3(0.012f, 0.018f, 0.05f);
        var horizon = new Vector3(0.075f, 0.085f, 0.115f);
        var trees = new Vector3(0.006f, 0.008f, 0.01f);
        var ground = new Vector3(0.02f, 0.024f, 0.034f);
        for (int y = 0; y < h; y++)
        {
            float v = (y + 0.5f) / h;
            float elevationDeg = 90f + (LowestElevation - 90f) * v;
            float elevation = elevationDeg * MathF.PI / 180f;
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w;
                float az = u * MathF.Tau;
                Vector3 c;
                float treeTop = TreeLine(u);
                if (elevationDeg < 0f) c = ground;
                else if (elevationDeg < treeTop) c = trees;
                else
                {
                    // the sky: dark overhead, paler in the haze low down, lighter towards the moon
                    float up = MathF.Pow(Math.Clamp(elevationDeg / 90f, 0f, 1f), 0.45f);
                    c = Vector3.Lerp(horizon, zenith, up);
                    var d = Direction(az, elevation);
                    float angle = MathF.Acos(Math.Clamp(Vector3.Dot(d, moon), -1f, 1f)) * 180f / MathF.PI;
                    float haze = TexturePainter.Fractal(u * 3f, v * 1.5f, 6, 4, 71);
                    c += new Vector3(0.012f, 0.014f, 0.02f) * (haze - 0.4f) * (1f - up);
                    if (angle < HaloRadius)
                    {
                        float k = 1f - angle / HaloRadius;
                        c += new Vector3(0.09f, 0.1f, 0.12f) * (k * k * k);
                    }
                    if (angle < MoonRadius)
                    {
                        // a full disc, a touch darker where its seas are, soft at the rim
                        float rim = Math.Clamp((MoonRadius - angle) / 0.25f, 0f, 1f);
                        float seas = TexturePainter.Fractal(x / 9f, y / 9f, 4, 3, 83);
                        var disc = new Vector3(0.86f, 0.87f, 0.8f) * (0.82f + 0.25f * (seas - 0.5f));
                        c = Vector3.Lerp(c, disc, rim);
                    }
                    else c += Star(x, y, elevationDeg);
                }
                t.SetPixel(x, y, new Rgba(c.X, c.Y, c.Z));
            }
        }
        return t;
    }

    /// <summary>The height of the fir tops above the horizon at u round the dome (degrees): a ragged ridge of spikes.</summary>
    public static float TreeLine(float u)
    {
        float ridge = 1.6f + 2.2f * TexturePainter.Fractal(u, 0.5f, 9, 3, 61);
        // each fir a narrow spike, its height drawn from the hash of its slot
        const int firs = 170;
        float slot = u * firs;
        int i = (int)MathF.Floor(slot);
        float f = slot - i;
        float tall = 1.2f + 3.8f * TexturePainter.Hash(i % firs, 3, 67);
        float spike = tall * (1f - MathF.Abs(f - 0.5f) * 2f);
        return ridge + MathF.Max(0f, spike);
    }

    /// <summary>A star at this pixel, or nothing: a few in a thousand pixels, fewer and fainter near the horizon.</summary>
    static Vector3 Star(int x, int y, float elevationDeg)
    {
        float chance = TexturePainter.Hash(x, y, 97);
        float density = 0.004f * Math.Clamp((elevationDeg - 4f) / 25f, 0f, 1f);
        if (chance > density) return Vector3.Zero;
        float bright = 0.25f + 0.7f * MathF.Pow(TexturePainter.Hash(x, y, 101), 3f);
        float tint = TexturePainter.Hash(x, y, 103);
        return new Vector3(0.9f + 0.1f * tint, 0.92f, 1f - 0.15f * tint) * bright;
    }
}
