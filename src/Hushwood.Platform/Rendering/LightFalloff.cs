using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// How much of a lamp's light falls on a point of a surface: the same sums the lighting shader does for every pixel,
/// so light worked out ahead of time on the still geometry matches what the shader would have drawn there.
/// </summary>
public static class LightFalloff
{
    /// <summary>The share of a point or spot lamp's light at <paramref name="distanceSquared"/> from it: bright near the bulb, fading smoothly to nothing at the range.</summary>
    public static float Reach(float distanceSquared, float range)
    {
        float r = MathF.Max(0.01f, range);
        float x = distanceSquared / (r * r);
        float edge = Math.Clamp(1f - x, 0f, 1f);
        return edge * edge / (1f + 8f * x);
    }

    /// <summary>The cosine of half a spot's cone, as the shader takes it.</summary>
    public static float ConeCosine(float spotAngle) => MathF.Cos(Math.Clamp(spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f);

    /// <summary>
    /// The diffuse light one lamp adds at a point facing <paramref name="normal"/> (unit length), colour times intensity
    /// times reach times facing, ambient not included.
    /// </summary>
    public static Vector3 Diffuse(Light light, Vector3 point, Vector3 normal)
    {
        var c = light.Color;
        var colour = new Vector3(c.R, c.G, c.B) * light.Intensity;
        if (light.Type == LightType.Directional)
            return colour * MathF.Max(Vector3.Dot(normal, -light.Transform.Forward), 0f);
        Vector3 d = light.Transform.Position - point;
        float dd = MathF.Max(d.LengthSquared(), 1e-8f);
        Vector3 toLight = d / MathF.Sqrt(dd);
        float reach = Reach(dd, light.Range);
        if (reach <= 0f) return Vector3.Zero;
        if (light.Type == LightType.Spot)
        {
            float cos = Vector3.Dot(-toLight, light.Transform.Forward);
            float outer = ConeCosine(light.SpotAngle);
            reach *= SmoothStep(outer, outer + (1f - outer) * 0.3f, cos);
        }
        return colour * (reach * MathF.Max(Vector3.Dot(normal, toLight), 0f));
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
