using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>Eyes burn when their colour turns red: the glow follows the colour's redness.</summary>
public sealed class EyeGlow : Component
{
    MeshRenderer? _own;

    protected override void Update()
    {
        _own ??= GetComponent<MeshRenderer>();
        if (_own?.SharedMaterial is not { } m) return;
        var c = m.Color;
        bool red = c.R > c.G + 0.1f;
        var glow = red ? new Rgba(1f, 0.06f, 0.02f) : Rgba.Black;
        if (m.Emission != glow) _own.Material!.Emission = glow;
    }
}
