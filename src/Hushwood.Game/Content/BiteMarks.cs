using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// What the baby's bite leaves over the view: two crescents of deep tooth punctures low at either side, blood welling
/// from each and running down, a smear of red round the edges. Clear in the middle, so he still sees where he goes.
/// </summary>
public static class BiteMarks
{
    public static Texture Texture => SharedTextures.Once("BabyBiteMarks", Paint);

    static Texture Paint() => TexturePainter.Paint("BabyBiteMarks", 256, (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float edge = MathF.Sqrt(dx * dx + dy * dy) * 1.7f;
        float blot = TexturePainter.Fractal(u, v, 8, 3, 741);
        float a = Math.Clamp((edge - 0.6f) * 1.6f + (blot - 0.5f) * 0.5f, 0f, 0.6f);
        // the punctures: the two jaws' arcs of teeth, one bite low on each side, a little blood run from some
        foreach (float cx in new[] { 0.2f, 0.8f })
        {
            for (int row = 0; row < 2; row++)
            {
                for (int i = 0; i < 7; i++)
                {
                    float t = (i - 3) / 3.4f;
                    float px = cx + t * 0.12f + (cx < 0.5f ? 0.01f : -0.01f) * row;
                    float py = 0.74f + (row == 0 ? -1f : 1f) * 0.07f * MathF.Cos(t * 1.2f);
                    float ex = (u - px) / 0.011f, ey = (v - py) / 0.017f;
                    float hole = Math.Clamp(1.4f - MathF.Sqrt(ex * ex + ey * ey), 0f, 1f);
                    float bleeds = TexturePainter.Hash(i, row + (cx < 0.5f ? 0 : 2), 743);
                    float below = v - py;
                    float width = 0.006f * (1f - Math.Clamp(below / 0.07f, 0f, 1f));
                    float run = bleeds > 0.55f && below > 0f && MathF.Abs(u - px) < width ? 1f - below / (0.03f + 0.05f * bleeds) : 0f;
                    a = MathF.Max(a, MathF.Max(hole, Math.Clamp(run, 0f, 1f) * 0.8f));
                }
            }
        }
        return new Rgba(0.36f + blot * 0.12f, 0.015f, 0.02f, a);
    });
}
