/*
 * Converts the game's floating-point colours to the window library's byte colours, optionally
 * scaling alpha.
 */
using Hushwood.Platform.Rendering;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

static class RaylibColors
{
    public static Color ToColor(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color ToColor(this Rgba c, float alphaScale) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    /// <summary>
    /// Clamped after rounding: 1.2 becomes 306, then 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
