using System.Numerics;

namespace Hushwood.Platform.UI;

/// <summary>
/// The arithmetic of the immediate-mode horizontal slider. The thumb's centre travels from half a thumb
/// inside the left end to half a thumb inside the right end; that travel maps onto min..max.
/// </summary>
public static class SliderMath
{
    /// <summary>The value for a pointer at <paramref name="pointerX"/> (pixels) over the bar, kept inside min..max.</summary>
    public static float ValueAt(float pointerX, float x, float width, float thumbWidth, float min, float max)
    {
        float travel = width - thumbWidth;
        float t = travel > 0f ? (pointerX - x - thumbWidth * 0.5f) / travel : 0f;
        if (float.IsNaN(t)) t = 0f;
        return min + (max - min) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>The left edge of the thumb (pixels) for a value.</summary>
    public static float ThumbX(float value, float x, float width, float thumbWidth, float min, float max)
    {
        float span = max - min;
        float t = span != 0f ? (Clamp(value, min, max) - min) / span : 0f;
        return x + Math.Max(0f, width - thumbWidth) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>Keeps a value between two ends given in either order; NaN becomes the low end.</summary>
    public static float Clamp(float value, float min, float max)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        return float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
    }
}

/// <summary>
/// Which immediate-mode slider the pointer holds. The window's (or the headless) GUI tells it when the
/// pointer goes down, moves and comes up; each slider drawn this frame asks it for its value. A slider is
/// grabbed by a press inside its rectangle and follows the pointer until the release, even off the bar.
/// </summary>
public sealed class SliderDrag
{
    (float x, float y, float w, float h)? _held;
    Vector2? _pressAt;

    /// <summary>Pointer position in pixels from the top-left corner.</summary>
    public Vector2 Pointer { get; set; }
    public bool IsDragging => _held != null;

    public void PointerDown(Vector2 at)
    {
        Pointer = at;
        _pressAt = at;
        _held = null;
    }

    public void PointerUp()
    {
        _pressAt = null;
        _held = null;
    }

    /// <summary>The slider's value this frame: dragged when the pointer holds it, otherwise <paramref name="value"/> kept inside min..max.</summary>
    public float Slide(float x, float y, float width, float height, float value, float min, float max, float thumbWidth)
    {
        var rect = (x, y, width, height);
        if (_pressAt is { } p && _held == null && p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height)
        {
            _held = rect;
            _pressAt = null;
        }
        if (_held == rect) return SliderMath.ValueAt(Pointer.X, x, width, thumbWidth, min, max);
        return SliderMath.Clamp(value, min, max);
    }
}
