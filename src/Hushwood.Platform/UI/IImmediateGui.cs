namespace Hushwood.Platform.UI;

/// <summary>
/// The immediate-mode interface, drawn after the scene: rectangles in pixels from the top left.
/// The window's implementation draws; <see cref="HeadlessGui"/> draws nothing and lets a test or script drag.
/// </summary>
public interface IImmediateGui
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>
    /// Draws a horizontal slider and returns its value after any drag this frame, kept in min..max.
    /// Implementations feed the pointer to a <see cref="SliderDrag"/> and return its <see cref="SliderDrag.Slide"/>;
    /// the thumb is drawn at <see cref="SliderMath.ThumbX"/>.
    /// </summary>
    float HorizontalSlider(float x, float y, float width, float height, float value, float min, float max, float thumbWidth);

    void Label(float x, float y, float width, float height, string text);
}
