using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>A picture of the menu that has a nightmare twin: the twin shows while the nightmare look is on.</summary>
public sealed class ChangeTextureNightmareMenu1 : Component
{
    public Texture? Nightmare, Original;

    protected override void Start()
    {
        if (Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) == 1) ChangeImageNightmare(); else ChangeImageOriginal();
    }

    public void ChangeImageNightmare() { if (GetComponent<Image>() is { } i) i.Sprite = Nightmare; }
    public void ChangeImageOriginal() { if (GetComponent<Image>() is { } i) i.Sprite = Original; }
}

/// <summary>
/// A colour of the menu that turns with the look: its image (or its text) takes <see cref="nightmareColour"/> with
/// the nightmare on and <see cref="normalColour"/> without (on the desktop the menu's panels are images, not materials).
/// </summary>
public sealed class ChangeToNightmareColorMenu : Component
{
    public Rgba normalColour, nightmareColour;

    protected override void Start()
    {
        if (Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) == 1) NightmareOn(); else NightmareOff();
    }

    public void NightmareOn() => Paint(nightmareColour);
    public void NightmareOff() => Paint(normalColour);

    void Paint(Rgba c)
    {
        if (GetComponent<Image>() is { } i) i.Color = c.WithAlpha(i.Color.A);
        else if (GetComponent<Text>() is { } t) t.Color = c.WithAlpha(t.Color.A);
    }
}

/// <summary>A surface of the house that the nightmare reddens and makes glossy, when the game starts.</summary>
public sealed class ChangeToNightmareColor : Component
{
    public static readonly Rgba Nightmare = new(0.5188679f, 0.2765664f, 0.2765664f, 1f);

    protected override void Start()
    {
        if (Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) != 1 || GetComponent<MeshRenderer>()?.Material is not { } m) return;
        m.Color = Nightmare;
        m.Metallic = 0.5f;
        m.Smoothness = 1f;
    }
}

/// <summary>A surface of the house that the nightmare reddens, without gloss, when the game starts.</summary>
public sealed class ChangeToNightmareColorNoGloss : Component
{
    public static readonly Rgba Nightmare = new(0.4433962f, 0.1443129f, 0.1443129f, 1f);

    protected override void Start()
    {
        if (Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) == 1 && GetComponent<MeshRenderer>()?.Material is { } m) m.Color = Nightmare;
    }
}

/// <summary>
/// Surfaces the whole house shares (its wallpaper, its bed linen): the nightmare reddens them as the game starts and
/// the ordinary look gives them back their own colour. The materials are the house's own, kept across games, so
/// both looks are set each time.
/// </summary>
public sealed class ChangeToNightmareColorShared : Component
{
    public Material[] materials = Array.Empty<Material>();
    public Rgba normalColour = Rgba.White;

    protected override void Start()
    {
        bool nightmare = Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) == 1;
        foreach (var m in materials) m.Color = nightmare ? ChangeToNightmareColor.Nightmare.WithAlpha(m.Color.A) : normalColour.WithAlpha(m.Color.A);
    }
}
