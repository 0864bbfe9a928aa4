using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>Steps the lamp through its colours; the bulb glows in the colour the light gives.</summary>
public sealed class LampColours : Component
{
    public Light? light;
    public MeshRenderer? bulb;
    public Rgba[] colours =
    {
        new(1f, 0.78f, 0.5f),   // warm bulb
        new(0.55f, 0.7f, 1f),   // moonlight
        new(1f, 0.3f, 0.22f),   // red
        new(0.45f, 1f, 0.55f),  // sickly green
    };

    int _index;

    public int Index => _index;

    protected override void Start() => Show();

    public void Next()
    {
        if (colours.Length == 0) return;
        _index = (_index + 1) % colours.Length;
        Show();
    }

    void Show()
    {
        if (colours.Length == 0) return;
        var c = colours[_index];
        if (light != null) light.Color = c;
        if (bulb?.Material is { } m)
        {
            m.Color = c;
            m.Emission = c;
        }
    }
}
