using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>A rectangle in pixels with its origin at the bottom-left corner of the screen, as touches are measured.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;

    /// <summary>True for a point in the same bottom-left pixels (a touch position) on or inside the edges.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    /// <summary>The same rectangle measured from the top-left corner, as the window draws: (x, y, w, h).</summary>
    public (float x, float y, float w, float h) ToTopLeft(int screenHeight) => (X, screenHeight - Top, Width, Height);
}

/// <summary>
/// A texture placed in screen pixels from the bottom-left (the touch stick's base and knob, the old menu's
/// picture buttons). Game code moves and fades it; <see cref="HitTest"/> answers whether a touch is on it.
/// </summary>
public sealed class ScreenTexture : Component
{
    public Texture? Texture { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public ScreenRect Rect { get; set; }
    /// <summary>Higher draws later (on top), like the elements' sort order.</summary>
    public int SortOrder { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True when a touch position (pixels, bottom-left origin) is on the texture while it shows.</summary>
    public bool HitTest(Vector2 touchPosition) => IsActiveAndEnabled && Rect.Contains(touchPosition);
}
