using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>Keeps a second eye the colour of the first, which is the one the game recolours.</summary>
public sealed class SameEyeColour : Component
{
    public MeshRenderer? source;
    MeshRenderer? _own;

    protected override void Update()
    {
        _own ??= GetComponent<MeshRenderer>();
        if (source?.SharedMaterial is { } from && _own?.Material is { } to && to.Color != from.Color) to.Color = from.Color;
    }
}
