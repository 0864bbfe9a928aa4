using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>A rectangle in fractions of its parent element (or of the screen): x, y from the top left.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static readonly UiRect Full = new(0, 0, 1, 1);
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>A rectangle of a fixed aspect centred at (cx, cy) with a height in screen heights.</summary>
    public static UiRect Centered(float cx, float cy, float width, float height) => new(cx - width / 2, cy - height / 2, width, height);
}

/// <summary>Base of the screen-space interface: where the element sits and in which order it draws.</summary>
public abstract class UiElement : Component
{
    public UiRect Rect { get; set; } = UiRect.Full;
    /// <summary>Keeps the width at this many screen heights (0: use the fraction of the width), so squares stay square.</summary>
    public float AspectWidthInHeights { get; set; }
    public int SortOrder { get; set; }
    /// <summary>Takes pointer presses (buttons) or lets them through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The pixel rectangle (top-left origin) on a screen of the given size.</summary>
    public (float x, float y, float w, float h) PixelRect(int screenW, int screenH)
    {
        float px = 0, py = 0, pw = screenW, ph = screenH;
        if (Owner.Parent?.GetComponentInParent<UiElement>() is { } parent)
            (px, py, pw, ph) = parent.PixelRect(screenW, screenH);
        float w = AspectWidthInHeights > 0 ? AspectWidthInHeights * screenH : Rect.Width * pw;
        float h = Rect.Height * ph;
        float x = px + Rect.X * pw;
        if (AspectWidthInHeights > 0) x = px + (Rect.X + Rect.Width / 2) * pw - w / 2;
        return (x, py + Rect.Y * ph, w, h);
    }

    public bool ContainsPixel(Vector2 p, int screenW, int screenH)
    {
        var (x, y, w, h) = PixelRect(screenW, screenH);
        return p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }
}
