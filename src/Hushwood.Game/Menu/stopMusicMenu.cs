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
        MusicSwitch.Bind(m_Toggle, Engine.Settings, ToggleValueChanged);
    }

    public void ToggleValueChanged()
    {
        var s = Engine.Settings;
        MusicSwitch.Store(s, m_Toggle.IsOn, musicHolder, musicHolderNightmare);
        if (!m_Toggle.IsOn) MusicSwitch.OfLook(s, musicHolder, musicHolderNightmare)?.SetActive(false);
    }
}
