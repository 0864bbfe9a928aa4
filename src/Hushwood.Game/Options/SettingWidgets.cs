using System.Globalization;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Options;

/// <summary>What changes at once when a desktop option is written.</summary>
public enum OptionEffect { None, Volumes, Display }

/// <summary>Puts a changed desktop option into effect.</summary>
static class OptionEffects
{
    public static void Apply(Platform.Engine engine, OptionEffect effect)
    {
        switch (effect)
        {
            case OptionEffect.Volumes: DesktopOptions.ApplyVolumes(engine); break;
            case OptionEffect.Display: DesktopOptions.ApplyDisplay(engine); break;
        }
    }
}

/// <summary>
/// A slider that shows a whole-number setting and writes it at once as it moves: the stored value (kept inside the
/// slider's ends), or <see cref="shownWhenUnset"/> for a key never written.
/// </summary>
public sealed class SettingSlider : Component
{
    public Slider slider = null!;
    public Text? readout;
    public string key = "";
    public int shownWhenUnset;
    /// <summary>For keys whose 0 means "not set": the slider's value is read as unset when the key holds 0.</summary>
    public bool zeroIsUnset;
    public string unit = "";
    public OptionEffect effect;

    protected override void Start()
    {
        this.Require(slider);
        var s = Engine.Settings;
        int stored = s.GetInt(key);
        bool unset = !s.HasKey(key) || (zeroIsUnset && stored == 0);
        slider.SetValueWithoutNotify(unset ? shownWhenUnset : stored);
        slider.ValueChanged += v =>
        {
            Engine.Settings.SetInt(key, (int)MathF.Round(v));
            OptionEffects.Apply(Engine, effect);
            Show();
        };
        Show();
    }

    void Show()
    {
        if (readout != null) readout.Value = ((int)MathF.Round(slider.Value)).ToString(CultureInfo.InvariantCulture) + unit;
    }
}

/// <summary>A switch that writes its setting at once: 1 on, 0 off (or the other way round with <see cref="onIsZero"/>).</summary>
public sealed class SettingToggle : Component
{
    public Toggle toggle = null!;
    public string key = "";
    public bool onIsZero;
    public OptionEffect effect;

    protected override void Start()
    {
        this.Require(toggle);
        int v = Engine.Settings.GetInt(key);
        toggle.SetIsOnWithoutNotify(onIsZero ? v == 0 : v == 1);
        toggle.ValueChanged += on =>
        {
            Engine.Settings.SetInt(key, on != onIsZero ? 1 : 0);
            OptionEffects.Apply(Engine, effect);
        };
    }
}

/// <summary>A drop-down of whole-number values for one setting (the window mode, the frame cap).</summary>
public sealed class SettingChoice : Component
{
    public Dropdown dropdown = null!;
    public string key = "";
    public int[] values = Array.Empty<int>();
    public OptionEffect effect;

    protected override void Start()
    {
        this.Require(dropdown);
        int at = Array.IndexOf(values, Engine.Settings.GetInt(key));
        dropdown.SetValueWithoutNotify(at < 0 ? 0 : at);
        dropdown.ValueChanged += i =>
        {
            if (i < 0 || i >= values.Length) return;
            Engine.Settings.SetInt(key, values[i]);
            OptionEffects.Apply(Engine, effect);
        };
    }
}

/// <summary>The window size drop-down, from the sizes the display offers; the choice applies at once.</summary>
public sealed class ResolutionChoice : Component
{
    public Dropdown dropdown = null!;

    IReadOnlyList<(int Width, int Height)> _sizes = Array.Empty<(int, int)>();

    protected override void Start()
    {
        this.Require(dropdown);
        _sizes = Engine.Display.Resolutions;
        var current = DesktopOptions.WindowSize(Engine.Settings, Engine.Display.Current.Width, Engine.Display.Current.Height);
        dropdown.SetOptions(_sizes.Select(s => s.Width.ToString(CultureInfo.InvariantCulture) + " x " + s.Height.ToString(CultureInfo.InvariantCulture)));
        int at = -1;
        for (int i = 0; i < _sizes.Count; i++) if (_sizes[i] == current) at = i;
        dropdown.SetValueWithoutNotify(at < 0 ? 0 : at);
        dropdown.ValueChanged += Choose;
    }

    void Choose(int i)
    {
        if (i < 0 || i >= _sizes.Count) return;
        Engine.Settings.SetInt(SettingsKeys.WindowWidth, _sizes[i].Width);
        Engine.Settings.SetInt(SettingsKeys.WindowHeight, _sizes[i].Height);
        DesktopOptions.ApplyDisplay(Engine);
    }
}

/// <summary>
/// Shows one page of the option screen at a time: a click on a tab shows its page. The tab of the page that shows
/// is drawn lit.
/// </summary>
public sealed class OptionTabs : Component
{
    public Button[] tabs = Array.Empty<Button>();
    public SceneObject[] pages = Array.Empty<SceneObject>();

    public int Showing { get; private set; }

    protected override void Start()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int page = i;
            tabs[i].Clicked += () => Show(page);
        }
        Show(0);
    }

    public void Show(int page)
    {
        Showing = Math.Clamp(page, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == Showing);
            tabs[i].Color = i == Showing ? OptionKit.ButtonColour : OptionKit.QuietButtonColour;
        }
    }
}
