using Hushwood.Platform.Rendering;

namespace Hushwood.Platform.UI;

/// <summary>
/// A coloured or textured rectangle on the screen. It has one alpha: a cross-fade animates that same value,
/// so reads see the faded alpha, setting the alpha stops a fade, and a fade started again every frame
/// carries on from wherever the alpha stands.
/// </summary>
public class Image : UiElement
{
    float _fill = 1f;
    float _fadeFrom, _fadeTo, _fadeDuration, _fadeElapsed;
    bool _fading;

    public Rgba Color { get; set; } = Rgba.White;
    public Texture? Sprite { get; set; }

    /// <summary>The colour's alpha. Writing it stops a running cross-fade.</summary>
    public float Alpha
    {
        get => Color.A;
        set { _fading = false; Color = Color.WithAlpha(value); }
    }

    /// <summary>How much of the image shows, 0..1 from the left; kept inside 0..1 so "full" reads exactly 1.</summary>
    public float FillAmount
    {
        get => _fill;
        set { if (!float.IsNaN(value)) _fill = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>
    /// Fades the alpha from where it stands to <paramref name="target"/> over <paramref name="seconds"/> of scaled time.
    /// An image that is not showing (disabled, or on an inactive object) takes the target at once.
    /// </summary>
    public void CrossFadeAlpha(float target, float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds) || !IsActiveAndEnabled) { Alpha = target; return; }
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

    protected override void OnDisable()
    {
        // nothing animates an image off the screen: a fade in flight ends where it was going
        if (_fading) Alpha = _fadeTo;
    }
}
