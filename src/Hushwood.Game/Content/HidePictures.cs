/*
 * Both icons come from one painter that tests each point against a few simple shapes, with a flag
 * choosing the shaded gap or the figure; each is cached under its own name, so the two never share
 * a picture.
 */
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>The hide button's two pictures: a bed with the space under it dark (hide), and a figure rising from it (come out).</summary>
public static class HidePictures
{
    public static Texture Hide() => SharedTextures.Once("HideUnder", () => Bed("HideUnder", risingFigure: false));
    public static Texture Unhide() => SharedTextures.Once("HideOut", () => Bed("HideOut", risingFigure: true));

    static Texture Bed(string name, bool risingFigure) => TexturePainter.Paint(name, 64, (u, v) =>
    {
        // Flips v so heights count up from the floor: v = 0.9 gives y = 0.1, just below the legs.
        float y = 1f - v;
        bool top = u > 0.12f && u < 0.88f && y > 0.36f && y < 0.46f;
        bool legs = y > 0.12f && y < 0.4f && (MathF.Abs(u - 0.16f) < 0.035f || MathF.Abs(u - 0.84f) < 0.035f);
        bool head = u > 0.12f && u < 0.19f && y > 0.36f && y < 0.62f;
        bool under = !risingFigure && u > 0.24f && u < 0.76f && y > 0.16f && y < 0.3f;
        // The head's radius is about 0.077, the root of 0.006, so its lowest point, 0.663,
        // overlaps the body's top at 0.68.
        bool figure = risingFigure && ((u - 0.62f) * (u - 0.62f) + (y - 0.74f) * (y - 0.74f) < 0.006f || (MathF.Abs(u - 0.6f) < 0.05f && y > 0.48f && y < 0.68f));
        if (top || legs || head || figure) return new Rgba(0.9f, 0.88f, 0.84f, 0.95f);
        if (under) return new Rgba(0.45f, 0.43f, 0.4f, 0.8f);
        return new Rgba(0f, 0f, 0f, 0f);
    });
}
