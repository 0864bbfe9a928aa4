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
    /// <summary>
    /// A lamp that stays as it is (hung, not switched, not flickering): its light is worked into the still geometry when
    /// the scene loads, so the shader no longer sums it for every pixel of the walls and floors. Changing such a lamp
    /// later is allowed but costly: the still geometry is lit again.
    /// </summary>
    public bool IsStatic { get; set; }
}

/// <summary>Ambient light and fog of a scene.</summary>
public sealed class RenderSettings
{
    public Rgba Ambient { get; set; } = new(0.12f, 0.11f, 0.12f);
    public bool FogEnabled { get; set; }
    public Rgba FogColor { get; set; } = new(0.05f, 0.05f, 0.06f);
    public float FogStart { get; set; } = 2f;
    public float FogEnd { get; set; } = 18f;
    /// <summary>How bright the picture is drawn: 1 as lit; the player's brightness setting.</summary>
    public float Exposure { get; set; } = 1f;
    /// <summary>How much the picture darkens towards its corners (0 none, 1 black at the corners).</summary>
    public float Vignette { get; set; }
    /// <summary>How strong the film grain over the picture is (0 none; a few hundredths is subtle).</summary>
    public float Grain { get; set; }
    /// <summary>0 lowest .. 2 highest: resolution scale, number of lights, shadows.</summary>
    public int QualityLevel { get; set; } = 1;
}
