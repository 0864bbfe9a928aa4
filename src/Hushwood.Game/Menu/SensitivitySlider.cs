using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// The look-sensitivity slider, 10..600 (150 when never set). Its value goes into the sensitivity holder every frame,
/// so the look follows it at once; it is stored only when the in-game option screen closes, or as the menu's
/// slider moves. On the desktop it is one of the option screen's sliders, so the mouse, the keys and a pad all move it.
/// </summary>
public sealed class SensitivitySlider : Component
{
    public float hSliderValue;
    /// <summary>The sensitivity holder.</summary>
    public SceneObject? savedValue;
    public Slider slider = null!;
    public Text? readout;
    /// <summary>The menu's slider stores each move; the game's waits for the option screen to close.</summary>
    public bool storesAsItMoves;

    protected override void Start()
    {
        this.Require(slider);
        var s = Engine.Settings;
        if (s.GetInt(SettingsKeys.SlideData) == 0)
        {
            s.SetInt(SettingsKeys.SlideData, GameModes.DefaultSensitivity);
            hSliderValue = GameModes.DefaultSensitivity;
        }
        else hSliderValue = Math.Clamp(s.GetInt(SettingsKeys.SlideData), GameModes.MinSensitivity, GameModes.MaxSensitivity);
        slider.Min = GameModes.MinSensitivity;
        slider.Max = GameModes.MaxSensitivity;
        slider.SetValueWithoutNotify(hSliderValue);
        slider.ValueChanged += v =>
        {
            hSliderValue = v;
            if (storesAsItMoves) Engine.Settings.SetInt(SettingsKeys.SlideData, (int)v);
        };
    }

    protected override void Update()
    {
        hSliderValue = Math.Clamp(hSliderValue, GameModes.MinSensitivity, GameModes.MaxSensitivity);
        slider.SetValueWithoutNotify(hSliderValue);
        if (readout != null) readout.Value = ((int)hSliderValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (savedValue.Exists() && savedValue!.GetComponent<saveSensitivityData>() is { } holder) holder.sliderValue = hSliderValue;
    }
}
