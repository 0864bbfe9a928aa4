using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Chooses the lamps that matter most to what the camera sees, when there are more than the shader takes, and then
/// which of those reach a given piece of the scene, so each draw pays only for the lamps that can light it.
/// </summary>
public static class LightSelection
{
    /// <summary>The most lamps <see cref="ReachMask"/> can tell apart.</summary>
    public const int MaxMaskedLights = 32;

    /// <summary>
    /// The lit lights of a scene, best first, at most <paramref name="max"/>: directional lights always, then the
    /// point and spot lights whose reach comes nearest the eye (a lamp whose range holds the camera counts as nearest).
    /// </summary>
    public static List<Light> Choose(IEnumerable<Light> lights, Vector3 eye, int max)
    {
        var chosen = new List<Light>();
        Choose(lights, eye, max, chosen, new List<(Light, float, int)>());
        return chosen;
    }

    /// <summary>
    /// The same choice into <paramref name="chosen"/> (cleared first), with <paramref name="scratch"/> for the scores,
    /// so a renderer that chooses every frame allocates nothing once the lists have grown.
    /// </summary>
    public static void Choose(IEnumerable<Light> lights, Vector3 eye, int max, List<Light> chosen, List<(Light light, float score, int order)> scratch)
    {
        chosen.Clear();
        scratch.Clear();
        foreach (var l in lights)
        {
            if (!l.IsActiveAndEnabled || l.Intensity <= 0f) continue;
            if (l.Type != LightType.Directional && l.Range <= 0f) continue;
            scratch.Add((l, Score(l, eye), scratch.Count));
        }
        // stable on ties, so lamps do not swap from frame to frame
        scratch.Sort(static (a, b) => a.score != b.score ? a.score.CompareTo(b.score) : a.order.CompareTo(b.order));
        int n = Math.Min(Math.Max(0, max), scratch.Count);
        for (int i = 0; i < n; i++) chosen.Add(scratch[i].light);
    }

    /// <summary>
    /// Whether a light can brighten anything inside the box: a directional light always, a point or spot light when its
    /// range reaches the box (beyond its range a lamp adds nothing at all, so leaving it out changes no pixel).
    /// </summary>
    public static bool Reaches(Light light, BoundingBox box)
    {
        if (light.Type == LightType.Directional) return true;
        var p = light.Transform.Position;
        var nearest = Vector3.Clamp(p, box.Min, box.Max);
        // a hair of slack so a surface lying exactly at the edge of the range is never cut by rounding
        float r = MathF.Max(0.01f, light.Range) + 1e-3f;
        return Vector3.DistanceSquared(p, nearest) < r * r;
    }

    /// <summary>Which of <paramref name="chosen"/> reach the box, as bits by their place in the list (bit 0 the first).</summary>
    public static uint ReachMask(IReadOnlyList<Light> chosen, BoundingBox box)
    {
        if (chosen.Count > MaxMaskedLights)
            throw new ArgumentException($"at most {MaxMaskedLights} lights can be masked, {chosen.Count} were given", nameof(chosen));
        uint mask = 0;
        for (int i = 0; i < chosen.Count; i++)
            if (Reaches(chosen[i], box)) mask |= 1u << i;
        return mask;
    }

    /// <summary>Which of <paramref name="chosen"/> reach any of the boxes (the parts of one merged draw), as bits by their place in the list.</summary>
    public static uint ReachMask(IReadOnlyList<Light> chosen, IReadOnlyList<BoundingBox> boxes)
    {
        uint mask = 0, all = chosen.Count >= MaxMaskedLights ? uint.MaxValue : (1u << chosen.Count) - 1;
        for (int b = 0; b < boxes.Count && mask != all; b++) mask |= ReachMask(chosen, boxes[b]);
        return mask;
    }

    /// <summary>
    /// The lamps a draw must still sum per pixel: those of <paramref name="chosen"/> that reach any of its boxes, less
    /// the ones in <paramref name="alreadyLit"/> (the still lamps worked into a baked batch). None left means the draw
    /// can take the build of its shader that has no lamp loop at all; see <see cref="NeedsLampLoop"/>.
    /// </summary>
    public static uint LampsToSum(IReadOnlyList<Light> chosen, IReadOnlyList<BoundingBox> boxes, uint alreadyLit = 0) =>
        ReachMask(chosen, boxes) & ~alreadyLit;

    /// <summary>Whether a draw whose lamps to sum are <paramref name="lampsToSum"/> needs the shader build with the lamp loop.</summary>
    public static bool NeedsLampLoop(uint lampsToSum) => lampsToSum != 0;

    /// <summary>Lower is more important: how far the eye is outside the light's reach, made smaller for strong lights.</summary>
    static float Score(Light l, Vector3 eye)
    {
        if (l.Type == LightType.Directional) return float.NegativeInfinity;
        float outside = Vector3.Distance(l.Transform.Position, eye) - l.Range;
        return outside <= 0f ? outside / l.Range - 1f : outside / MathF.Max(0.1f, l.Intensity);
    }
}
