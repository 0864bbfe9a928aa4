namespace Hushwood.Platform.UI;

/// <summary>The immediate-mode interface, drawn after the scene: rectangles in pixels from the top left.</summary>
public interface IImmediateGui
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Draws a horizontal slider and returns its value after any drag this frame, kept in min..max.</summary>
    float HorizontalSlider(float x, float y, float width, float height, float value, float min, float max, float thumbWidth);

    void Label(float x, float y, float width, float height, string text);
}
