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
        // the punctures: two arcs of teeth, one low on each side, top row and bottom row
        foreach (float cx in new[] { 0.2f, 0.8f })
        {
            for (int row = 0; row < 2; row++)
            {
                for (int i = 0; i < 7; i++)
                {
                    float t = (i - 3) / 3f;
                    float px = cx + t * 0.11f;
                    float py = 0.72f + (row == 0 ? -0.06f : 0.06f) * (1f - 0.6f * t * t);
                    float d = MathF.Sqrt((u - px) * (u - px) + (v - py) * (v - py) * 0.6f);
                    float hole = Math.Clamp(1f - d / 0.014f, 0f, 1f);
                    // a run of blood down from each hole
                    float run = v > py && MathF.Abs(u - px) < 0.004f + 0.002f * TexturePainter.Noise(u * 40f, v * 4f, 40, 742)
                        ? Math.Clamp(1f - (v - py) / (0.05f + 0.08f * TexturePainter.Hash(i, row, 743)), 0f, 1f) : 0f;
                    a = MathF.Max(a, MathF.Max(hole, run * 0.85f));
                }
            }
        }
        return new Rgba(0.36f + blot * 0.12f, 0.015f, 0.02f, a);
    });
}
