using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.UI;

/// <summary>
/// A value between two ends, set by dragging along the bar with the pointer, or a step at a time with Left and
/// Right (a gamepad's d-pad too) while it has the focus. <see cref="Value"/> stays inside the ends and on whole
/// numbers when <see cref="WholeNumbers"/>; setting it from code raises <see cref="ValueChanged"/> when it changes.
/// </summary>
public sealed class Slider : Selectable
{
    float _min, _max = 1f, _value;

    public Slider()
    {
        Color = new Rgba(0.24f, 0.2f, 0.19f, 0.9f);
    }

    public event Action<float>? ValueChanged;

    public float Min { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }
    public float Max { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }
    public bool WholeNumbers { get; set; }
    /// <summary>How far one press of Left or Right moves it.</summary>
    public float Step { get; set; } = 1f;
    /// <summary>The colour of the thumb and of the filled part of the bar.</summary>
    public Rgba ThumbColor { get; set; } = new(0.86f, 0.78f, 0.66f);
    /// <summary>The thumb's width as a fraction of the slider's width.</summary>
    public float ThumbWidth { get; set; } = 0.05f;

    public float Value
    {
        get => _value;
        set
        {
            float v = Kept(value);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float Fraction => _max == _min ? 0f : (_value - _min) / (_max - _min);

    public void SetValueWithoutNotify(float value) => _value = Kept(value);

    /// <summary>One step up (+1) or down (-1), as the arrow keys do.</summary>
    public void Nudge(int steps)
    {
        if (IsPressable) Value = _value + steps * Step;
    }

    bool _dragging;

    internal override void PointerPressed() => _dragging = true;

    internal override void PointerDragged(Vector2 pixel, int screenW, int screenH)
    {
        if (!_dragging) return;
        var (x, _, w, _) = PixelRect(screenW, screenH);
        Value = SliderMath.ValueAt(pixel.X, x, w, ThumbWidth * w, _min, _max);
    }

    internal override void PointerReleased(bool over) => _dragging = false;

    internal override bool TakesArrows => true;

    internal override void Arrow(int step) => Nudge(step);

    internal override void BecameUninteractable()
    {
        base.BecameUninteractable();
        _dragging = false;
    }

    float Kept(float value)
    {
        float v = SliderMath.Clamp(value, _min, _max);
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
