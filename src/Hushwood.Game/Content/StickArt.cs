using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>The movement stick's pictures: a pale knob and the worn ring it travels in.</summary>
public static class StickArt
{
    const int Size = 96;

    /// <summary>A soft disc, brighter at its middle.</summary>
    public static Texture Knob() => Clamped(TexturePainter.Paint("StickKnob", Size, (u, v) =>
    {
        float r = Radius(u, v);
        float edge = Smooth(0.46f, 0.40f, r);
        float shade = 0.75f + 0.25f * (1f - r / 0.46f);
        return new Rgba(0.82f * shade, 0.8f * shade, 0.76f * shade, edge * 0.9f);
    }));

    /// <summary>A thin circle with a faint fill, so the stick's reach shows in the dark.</summary>
    public static Texture Ring() => Clamped(TexturePainter.Paint("StickRing", Size, (u, v) =>
    {
        float r = Radius(u, v);
        float line = Smooth(0.03f, 0.012f, MathF.Abs(r - 0.46f));
        float fill = r < 0.46f ? 0.12f : 0f;
        return new Rgba(0.78f, 0.76f, 0.72f, MathF.Max(line, fill));
    }));

    static float Radius(float u, float v) => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));

    /// <summary>1 below <paramref name="inner"/>, 0 above <paramref name="outer"/>, smooth between (either order).</summary>
    static float Smooth(float outer, float inner, float x)
    {
        float t = Math.Clamp((outer - x) / (outer - inner), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static Texture Clamped(Texture t)
    {
        t.Repeat = false;
        return t;
    }
}
