using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>
/// Puts every drawn part below it into a later draw queue than the house's ordinary geometry, so they are drawn
/// after all of it, in that order. Each part gets its own copy of its material; the shared one is left alone.
/// </summary>
public sealed class InvinsibleObj : Component
{
    public const int Queue = Material.GeometryQueue + 2;

    protected override void Start()
    {
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>())
            if (r.Material is { } m) m.RenderQueue = Queue;
    }
}
