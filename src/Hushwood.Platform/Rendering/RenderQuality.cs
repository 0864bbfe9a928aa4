namespace Hushwood.Platform.Rendering;

/// <summary>What a quality level buys: how sharp the 3-D picture is and how many lamps light it at once.</summary>
public readonly record struct RenderQuality(int Level, float ResolutionScale, int MaxLights)
{
    /// <summary>The most lights any level passes to the lighting shader.</summary>
    public const int MaxLightsAtAnyLevel = 16;

    /// <summary>
    /// The preset of a level; levels out of 0..2 take the nearest one. The 3-D picture's pixels are most of a frame's
    /// cost in software GL, so the middle level, the one a first start tries, draws half the window's width and
    /// height: in the dim house the filtered stretch shows little softness, and the frames keep to a sixtieth of a second.
    /// </summary>
    public static RenderQuality For(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new RenderQuality(0, 0.4f, 4),
        1 => new RenderQuality(1, 0.5f, 8),
        _ => new RenderQuality(2, 1f, MaxLightsAtAnyLevel),
    };
}
