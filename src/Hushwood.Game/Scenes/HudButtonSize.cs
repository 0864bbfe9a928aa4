using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>
/// Keeps a square button and its words a size the thumb and the eye can use in the window as it is: its side in
/// screen heights, shrunk in a window narrower than 3:2 so the buttons at the screen's edge stay on it and apart.
/// </summary>
public sealed class HudButtonSize : Component
{
    /// <summary>Narrower windows than this shrink the buttons with their width.</summary>
    public const float FullSizeAspect = 1.5f;
    /// <summary>The words' height against the button's side.</summary>
    public const float WordsOfSide = 0.22f;

    public float side = 0.15f;
    public Text? words;

    Button? _button;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        _button ??= GetComponent<Button>();
        var input = Engine.Input;
        float aspect = input.ScreenHeight > 0 ? (float)input.ScreenWidth / input.ScreenHeight : FullSizeAspect;
        float s = side * Math.Min(1f, aspect / FullSizeAspect);
        if (_button != null)
        {
            _button.AspectWidthInHeights = s;
            _button.Rect = _button.Rect with { Height = s };
        }
        if (words != null) words.Size = s * WordsOfSide;
    }
}
