/*
 * Draws and handles controls in the same call, once per frame. A slider takes the current value
 * and returns the new one, which the caller must keep and pass back; only the grabbed rectangle is
 * remembered between calls.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.UI;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>The immediate-mode interface drawn with the window library: a slider the mouse drags, and labels.</summary>
sealed class RaylibGui : IImmediateGui
{
    readonly TextPainter _text;
    /// <summary>
    /// Calls carry no identity, so a slider recognises its drag by an exact match with this
    /// rectangle; one that moves or resizes meanwhile loses it.
    /// </summary>
    Rectangle? _dragging;

    public RaylibGui(TextPainter text) => _text = text;

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    public float HorizontalSlider(float x, float y, float width, float height, float value, float min, float max, float thumbWidth)
    {
        var rect = new Rectangle(x, y, width, height);
        Vector2 mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(mouse, rect)) _dragging = rect;
        bool mine = _dragging is { } d && d.X == x && d.Y == y && d.Width == width && d.Height == height;
        if (mine && Raylib.IsMouseButtonDown(MouseButton.Left)) value = SliderValue(mouse.X, x, width, thumbWidth, min, max);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) _dragging = null;

        // The ends may come reversed, but Math.Clamp throws unless its bounds are in order. From
        // 10 down to 0, a value of 2 puts the thumb at 0.8.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        value = Math.Clamp(value, lo, hi);
        float t = max == min ? 0f : (value - min) / (max - min);
        float thumb = Math.Clamp(thumbWidth, 4f, MathF.Max(4f, width));
        float trackH = MathF.Max(2f, height * 0.25f);
        Raylib.DrawRectangleRec(new Rectangle(x, y + (height - trackH) / 2, width, trackH), new Color(60, 52, 48, 220));
        Raylib.DrawRectangleRec(new Rectangle(x + t * (width - thumb), y, thumb, height), mine ? new Color(230, 210, 180, 255) : new Color(190, 170, 145, 255));
        return value;
    }

    /// <summary>The value under the pointer: its x across the track less the thumb, mapped to min..max and kept inside.</summary>
    static float SliderValue(float pointerX, float x, float width, float thumbWidth, float min, float max)
    {
        // Half the thumb is taken off so its centre follows the pointer: x 100, width 220, thumb
        // 20 and pointer 210 give 100 / 200 = 0.5.
        float travel = MathF.Max(1f, width - thumbWidth);
        float t = Math.Clamp((pointerX - x - thumbWidth / 2f) / travel, 0f, 1f);
        return min + (max - min) * t;
    }

    public void Label(float x, float y, float width, float height, string text)
    {
        // Raising the upper bound to at least 10 keeps the clamp valid in very low windows.
        float size = Math.Clamp(height * 0.7f, 10f, MathF.Max(10f, ScreenHeight * 0.05f));
        _text.DrawBlock(text, x, y, width, height, size, TextAlign.Left, new Rgba(0.9f, 0.87f, 0.8f), shadow: true);
    }
}
