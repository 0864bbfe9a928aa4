/*
 * Maps the graphics drop-down to a stored number that is not the entry's index: Low is stored as
 * 1, Medium as 0 and High as 2. Start translates the stored number back to an entry and shows the
 * matching warning, while SetQuality applies and stores a new choice. The two switches mirror each
 * other and must be changed together.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The graphics drop-down (low, medium, high), applied and stored at once, with a word of warning above low.</summary>
public sealed class graphicsSettings : Component
{
    public static readonly string[] Entries = { "Low", "Medium", "High" };

    public Dropdown dropdownOptions = null!;
    public SceneObject? varningTextHigh, varningTextMedium; // varning: warning

    protected override void Start()
    {
        this.Require(dropdownOptions);
        switch (Engine.Settings.GetInt(SettingsKeys.GraphSettings))
        {
            case 0: dropdownOptions.SetValueWithoutNotify(1); Warn(medium: true, high: false); break;
            case 1: dropdownOptions.SetValueWithoutNotify(0); Warn(false, false); break;
            case 2: dropdownOptions.SetValueWithoutNotify(2); Warn(false, true); break;
        }
        dropdownOptions.ValueChanged += SetQuality;
    }

    public void SetQuality(int entry)
    {
        // The quality level follows the entry's index, not the stored number: Medium sets level 1
        // here but is stored as 0.
        Scene.Render.QualityLevel = Math.Clamp(entry, 0, 2);
        var s = Engine.Settings;
        switch (entry)
        {
            case 0: s.SetInt(SettingsKeys.GraphSettings, 1); Warn(false, false); break;
            case 1: s.SetInt(SettingsKeys.GraphSettings, 0); Warn(true, false); break;
            case 2: s.SetInt(SettingsKeys.GraphSettings, 2); Warn(false, true); break;
        }
    }

    void Warn(bool medium, bool high)
    {
        varningTextMedium?.SetActive(medium);
        varningTextHigh?.SetActive(high);
    }
}
