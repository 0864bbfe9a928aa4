using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.DayCycle;

/// <summary>The words of a day's caption: they show exactly as much as the caption's image, which the mornings fade.</summary>
public sealed class CaptionText : Component
{
    public Image? image;

    Text? _text;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        _text ??= GetComponent<Text>();
        if (_text == null || image == null) return;
        _text.Color = _text.Color.WithAlpha(image.Alpha);
    }
}
