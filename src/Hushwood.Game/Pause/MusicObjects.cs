using Hushwood.Game.Menu;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>The option screen's music switch in the game: on plays the music of the look, off silences both.</summary>
public sealed class musicOnOffInGame : Component
{
    public Toggle m_Toggle = null!;
    public SceneObject? musicHolder, NightmareMusicHolder;

    protected override void Start()
    {
        this.Require(m_Toggle);
        MusicSwitch.Bind(m_Toggle, Engine.Settings, ToggleValueChanged);
    }

    public void ToggleValueChanged()
    {
        MusicSwitch.Store(Engine.Settings, m_Toggle.IsOn, musicHolder, NightmareMusicHolder);
        if (m_Toggle.IsOn) return;
        musicHolder?.SetActive(false);
        NightmareMusicHolder?.SetActive(false);
    }
}

/// <summary>
/// On a music object: its source plays only while music is on ("musikOnOff" 0). It checks whenever the object is
/// switched on, so music switched off stays silent whoever activates it.
/// </summary>
public sealed class stopMusik : Component
{
    public bool musicOnOff;

    protected override void OnEnable() => Follow();
    protected override void Start() => Follow();

    /// <summary>Plays or stops the source as the switch now stands (an object already on does not pass through activation).</summary>
    public void Follow()
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        source.Channel = AudioChannel.Music;
        if (Engine.Settings.GetInt(SettingsKeys.MusikOnOff) == 0) { if (!source.IsPlaying) source.Play(); }
        else source.Stop();
    }

    public void turnOn()
    {
        musicOnOff = true;
        Engine.Settings.SetInt(SettingsKeys.MusikOnOff, 0);
        GetComponent<AudioSource>()?.Play();
    }

    public void turnOff()
    {
        musicOnOff = false;
        Engine.Settings.SetInt(SettingsKeys.MusikOnOff, 1);
        GetComponent<AudioSource>()?.Stop();
    }
}
