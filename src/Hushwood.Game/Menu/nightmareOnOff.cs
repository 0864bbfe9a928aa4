/*
 * Keeps the nightmare setting, the menu's picture and colours, and the playing music in step with
 * one toggle. The setting is the source of truth: a change by the player is stored by the handler,
 * and Update copies the setting back to the toggle each frame, so a change made elsewhere shows
 * too.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>The nightmare switch: the red look and its music, on the menu at once and in the game it starts.</summary>
public sealed class nightmareOnOff : Component
{
    public SceneObject? musicHolder, NightmareMusicHolder;
    /// <summary>The object with the menu's picture that changes with the look.</summary>
    public SceneObject? imageHolder;
    public Toggle m_Toggle = null!;

    protected override void Start()
    {
        this.Require(m_Toggle);
        int v = Engine.Settings.GetInt(SettingsKeys.NightMareOnOff);
        if (v == 1) m_Toggle.SetIsOnWithoutNotify(true);
        else if (v == 0) m_Toggle.SetIsOnWithoutNotify(false);
        m_Toggle.ValueChanged += _ => ToggleValueChanged();
    }

    /// <summary>
    /// Set without notifying, or the copy could run the handler and restart the music.
    /// </summary>
    protected override void Update() => m_Toggle.SetIsOnWithoutNotify(Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) != 0);

    public void ToggleValueChanged()
    {
        var s = Engine.Settings;
        // The music setting is inverted: 0 means the music is on. When it is off, the look changes
        // but neither holder is touched.
        bool musicOn = s.GetInt(SettingsKeys.MusikOnOff) == 0;
        var picture = imageHolder?.GetComponent<ChangeTextureNightmareMenu1>();
        var recolour = imageHolder?.GetComponents<ChangeToNightmareColorMenu>();
        if (m_Toggle.IsOn)
        {
            // Must be stored, or the next Update would flip the toggle back.
            s.SetInt(SettingsKeys.NightMareOnOff, 1);
            picture?.ChangeImageNightmare();
            // Null when there is no image holder, and a foreach over null would throw.
            if (recolour != null) foreach (var r in recolour) r.NightmareOn();
            if (musicOn)
            {
                // The other look's music goes off first, so the two do not play together.
                musicHolder?.SetActive(false);
                MusicSwitch.Start(NightmareMusicHolder);
            }
        }
        else
        {
            s.SetInt(SettingsKeys.NightMareOnOff, 0);
            picture?.ChangeImageOriginal();
            if (recolour != null) foreach (var r in recolour) r.NightmareOff();
            if (musicOn)
            {
                NightmareMusicHolder?.SetActive(false);
                MusicSwitch.Start(musicHolder);
            }
        }
    }
}
