using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A line or paragraph of text on the screen, sized in screen heights so it reads the same in any window.</summary>
public sealed class Text : UiElement
{
    public Text() { RaycastTarget = false; }

    public string Value { get; set; } = "";
    /// <summary>Letter height as a fraction of the screen height.</summary>
    public float Size { get; set; } = 0.04f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; } = true;
}
