using System.Numerics;

namespace Hushwood.Platform.UI;

/// <summary>
/// An immediate-mode GUI that draws nothing: the headless runner and tests use it to run the components'
/// GUI code and to drag its sliders with a pretend pointer (pixels from the top-left).
/// </summary>
public sealed class HeadlessGui : IImmediateGui
{
    readonly List<string> _labels = new();

    public HeadlessGui(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public SliderDrag Drag { get; } = new();

    /// <summary>The label texts drawn since the last <see cref="ClearLabels"/>.</summary>
    public IReadOnlyList<string> Labels => _labels;

    public void PointerDown(float x, float y) => Drag.PointerDown(new Vector2(x, y));
    public void PointerMove(float x, float y) => Drag.Pointer = new Vector2(x, y);
    public void PointerUp() => Drag.PointerUp();
    public void ClearLabels() => _labels.Clear();

    public float HorizontalSlider(float x, float y, float width, float height, float value, float min, float max, float thumbWidth) =>
        Drag.Slide(x, y, width, height, value, min, max, thumbWidth);

    public void Label(float x, float y, float width, float height, string text) => _labels.Add(text);
}
