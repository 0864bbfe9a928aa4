using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// In the nightmare look ("NightMareOnOff" 1) a figure's eyes are blood red and glossy: whenever the game gives them
/// their dull everyday colour, they take the nightmare red instead. Other colours (a rage) are left alone.
/// </summary>
public sealed class NightmareEyes : Component
{
    public static readonly Rgba NightmareRed = new(0.5188679f, 0.2765664f, 0.2765664f, 1f);

    /// <summary>The everyday colour this replaces.</summary>
    public Rgba dull = FigureLook.DullEyes;
    MeshRenderer? _own;

    protected override void Update()
    {
        if (Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) != 1) return;
        _own ??= GetComponent<MeshRenderer>();
        if (_own?.SharedMaterial is not { } m || m.Color != dull) return;
        var own = _own.Material!;
        own.Color = NightmareRed;
        own.Metallic = 0.5f;
        own.Smoothness = 1f;
    }
}
