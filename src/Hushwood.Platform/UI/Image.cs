using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.UI;

/// <summary>A coloured or textured rectangle on the screen. It has one alpha, which cross-fades animate and reads see.</summary>
public class Image : UiElement
{
    float _fill = 1f;
    float _fadeFrom, _fadeTo, _fadeDuration, _fadeElapsed;
    bool _fading;

    public Rgba Color { get; set; } = Rgba.White;
    public Texture? Sprite { get; set; }

    public float Alpha
    {
        get => Color.A;
        set { _fading = false; Color = Color.WithAlpha(value); }
    }

    /// <summary>How much of the image shows, 0..1 from the left.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fades the alpha from where it stands to <paramref name="target"/> over <paramref name="seconds"/> of scaled time.</summary>
    public void CrossFadeAlpha(float target, float seconds)
    {
        if (seconds <= 0f) { Alpha = target; return; }
        _fadeFrom = Color.A;
        _fadeTo = target;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
        _fading = true;
    }

    public bool IsFading => _fading;

    internal void AdvanceFade(float dt)
    {
        if (!_fading) return;
        _fadeElapsed += dt;
        float t = Math.Min(1f, _fadeElapsed / _fadeDuration);
        Color = Color.WithAlpha(_fadeFrom + (_fadeTo - _fadeFrom) * t);
        if (t >= 1f) _fading = false;
    }
}
