using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>Chooses the lamps that matter most to what the camera sees, when there are more than the shader takes.</summary>
public static class LightSelection
{
    /// <summary>
    /// The lit lights of a scene, best first, at most <paramref name="max"/>: directional lights always, then the
    /// point and spot lights whose reach comes nearest the eye (a lamp whose range holds the camera counts as nearest).
    /// </summary>
    public static List<Light> Choose(IEnumerable<Light> lights, Vector3 eye, int max)
    {
        var chosen = new List<(Light light, float score)>();
        foreach (var l in lights)
        {
            if (!l.IsActiveAndEnabled || l.Intensity <= 0f) continue;
            if (l.Type != LightType.Directional && l.Range <= 0f) continue;
            chosen.Add((l, Score(l, eye)));
        }
        // stable on ties, so lamps do not swap from frame to frame
        return chosen.Select((c, i) => (c, i)).OrderBy(t => t.c.score).ThenBy(t => t.i).Take(Math.Max(0, max)).Select(t => t.c.light).ToList();
    }

    /// <summary>Lower is more important: how far the eye is outside the light's reach, made smaller for strong lights.</summary>
    static float Score(Light l, Vector3 eye)
    {
        if (l.Type == LightType.Directional) return float.NegativeInfinity;
        float outside = Vector3.Distance(l.Transform.Position, eye) - l.Range;
        return outside <= 0f ? outside / l.Range - 1f : outside / MathF.Max(0.1f, l.Intensity);
    }
}
