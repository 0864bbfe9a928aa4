using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// Lights one object at a time with a faint glow: every drawn part under it gets <see cref="Glow"/> added to its
/// material's emission (on the renderer's own copy, so nothing else that shares the material lights up). Showing
/// another object, or none, puts the last one's emission back as it was.
/// </summary>
public sealed class Highlight
{
    readonly List<(MeshRenderer renderer, Rgba emission)> _lit = new();

    /// <summary>The glow added to each part's emission.</summary>
    public Rgba Glow { get; init; } = new(0.14f, 0.12f, 0.08f);

    /// <summary>The object lit now, or null.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>Lights <paramref name="target"/> (null lights nothing); the last object lit goes back to how it was.</summary>
    public void Show(SceneObject? target)
    {
        if (ReferenceEquals(target, Target)) return;
        Clear();
        if (target == null) return;
        Target = target;
        foreach (var r in target.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.SharedMaterial is not { } shared) continue;
            _lit.Add((r, shared.Emission));
            var own = r.Material!;
            own.Emission = new Rgba(MathF.Min(1f, shared.Emission.R + Glow.R), MathF.Min(1f, shared.Emission.G + Glow.G), MathF.Min(1f, shared.Emission.B + Glow.B), shared.Emission.A);
        }
    }

    /// <summary>Puts the lit object's emission back and lights nothing.</summary>
    public void Clear()
    {
        foreach (var (r, emission) in _lit)
            if (r.SharedMaterial is { } m) m.Emission = emission;
        _lit.Clear();
        Target = null;
    }
}
