using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// Stands where an immediate-mode slider is drawn, so Tab can give that slider the focus like any widget;
/// the slider's component reads <see cref="Selectable.Focused"/> and takes Left and Right from then on.
/// It draws nothing itself (the slider does).
/// </summary>
public sealed class SliderHandle : Selectable
{
    public SliderHandle()
    {
        Color = Platform.Rendering.Rgba.Clear;
    }
}
