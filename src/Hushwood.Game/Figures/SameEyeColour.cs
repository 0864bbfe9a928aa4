using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>Keeps a second eye the colour, glow and gloss of the first, which is the one the game recolours.</summary>
public sealed class SameEyeColour : Component
{
    public MeshRenderer? source;
    MeshRenderer? _own;

    protected override void Update()
    {
        _own ??= GetComponent<MeshRenderer>();
        if (source?.SharedMaterial is not { } from || _own?.SharedMaterial is not { } mine) return;
        if (mine.Color == from.Color && mine.Emission == from.Emission && mine.Smoothness == from.Smoothness && mine.Metallic == from.Metallic) return;
        var to = _own.Material!;
        to.Color = from.Color;
        to.Emission = from.Emission;
        to.Smoothness = from.Smoothness;
        to.Metallic = from.Metallic;
    }
}
