using System.Globalization;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>
/// The immediate-mode slider that sets the lamp's brightness: dragged with the mouse where its
/// <see cref="handle"/> stands, or moved a notch at a time with Left and Right once Tab has focused the handle.
/// </summary>
public sealed class BrightnessSlider : Component
{
    public Light? lamp;
    public SliderHandle? handle;
    public Text? caption;
    public float min = 0f, max = 3f;
    /// <summary>How far one press of an arrow key moves it.</summary>
    public float notch = 0.25f;

    readonly List<Dropdown> _lists = new();

    protected override bool WantsGui => true;

    public float Value => lamp?.Intensity ?? 0f;

    protected override void Start() => ShowValue();

    protected override void Update()
    {
        if (handle is not { Focused: true }) return;
        var input = Engine.Input;
        int step = (input.WasPressed(Key.Right) ? 1 : 0) - (input.WasPressed(Key.Left) ? 1 : 0);
        if (step != 0) Set(Value + step * notch);
    }

    protected override void OnGui(IImmediateGui gui)
    {
        // an open drop-down list may hang over the slider: it is drawn before this, so the slider keeps out of its way
        if (handle == null || lamp == null || OpenLists.AnyOpen(Scene, _lists)) return;
        var (x, y, w, h) = handle.PixelRect(gui.ScreenWidth, gui.ScreenHeight);
        float v = gui.HorizontalSlider(x, y, w, h, lamp.Intensity, min, max, thumbWidth: h * 0.6f);
        // while the mouse looks round, its hidden cursor is not dragging anything
        if (v != lamp.Intensity && !Engine.Input.PointerCaptured) Set(v);
    }


    void Set(float value)
    {
        if (lamp == null) return;
        lamp.Intensity = SliderMath.Clamp(value, min, max);
        ShowValue();
    }

    void ShowValue()
    {
        if (caption != null) caption.Value = "Lamp brightness  " + Value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
