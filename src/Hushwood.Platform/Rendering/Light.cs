using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

public enum LightType { Point, Spot, Directional }

/// <summary>A lamp: a warm bulb, a torch cone, the moon.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Rgba Color { get; set; } = new(1f, 0.85f, 0.6f);
    public float Intensity { get; set; } = 1f;
    /// <summary>Metres to where the light fades out.</summary>
    public float Range { get; set; } = 6f;
    /// <summary>Full cone angle in degrees for a spot.</summary>
    public float SpotAngle { get; set; } = 60f;
}

/// <summary>Ambient light and fog of a scene.</summary>
public sealed class RenderSettings
{
    public Rgba Ambient { get; set; } = new(0.12f, 0.11f, 0.12f);
    public bool FogEnabled { get; set; }
    public Rgba FogColor { get; set; } = new(0.05f, 0.05f, 0.06f);
    public float FogStart { get; set; } = 2f;
    public float FogEnd { get; set; } = 18f;
    /// <summary>0 lowest .. 2 highest: resolution scale, number of lights, shadows.</summary>
    public int QualityLevel { get; set; } = 1;
}
