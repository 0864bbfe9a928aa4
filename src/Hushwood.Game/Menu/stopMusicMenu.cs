using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The menu's music switch: on plays the music of the current look, off silences it ("musikOnOff" 1 is off).</summary>
public sealed class stopMusicMenu : Component
{
    public Toggle m_Toggle = null!;
    public SceneObject? musicHolder, musicHolderNightmare;

    protected override void Start()
    {
        this.Require(m_Toggle);
        int v = Engine.Settings.GetInt(SettingsKeys.MusikOnOff);
        if (v == 0) m_Toggle.SetIsOnWithoutNotify(true);
        else if (v == 1) m_Toggle.SetIsOnWithoutNotify(false);
        m_Toggle.ValueChanged += _ => ToggleValueChanged();
    }

    public void ToggleValueChanged()
    {
        var s = Engine.Settings;
        if (m_Toggle.IsOn)
        {
            s.SetInt(SettingsKeys.MusikOnOff, 0);
            MusicSwitch.Start(MusicSwitch.OfLook(s, musicHolder, musicHolderNightmare));
        }
        else
        {
            s.SetInt(SettingsKeys.MusikOnOff, 1);
            MusicSwitch.OfLook(s, musicHolder, musicHolderNightmare)?.SetActive(false);
        }
    }
}
