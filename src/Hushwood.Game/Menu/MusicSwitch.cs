using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>Which of the two music holders plays: the nightmare one when the nightmare look is chosen.</summary>
public static class MusicSwitch
{
    public static SceneObject? OfLook(Platform.Settings.ISettingsStore s, SceneObject? normal, SceneObject? nightmare) =>
        s.GetInt(SettingsKeys.NightMareOnOff) == 1 ? nightmare : normal;

    /// <summary>Switches a music holder on and lets it play, whether or not it was on already.</summary>
    public static void Start(SceneObject? holder)
    {
        if (holder == null) return;
        holder.SetActive(true);
        holder.GetComponent<Pause.stopMusik>()?.Follow();
    }

    /// <summary>
    /// Shows the stored music setting on a music toggle ("musikOnOff" 0 on, 1 off; any other value leaves the toggle
    /// as it is) and calls <paramref name="changed"/> whenever the player flips it.
    /// </summary>
    public static void Bind(Toggle toggle, Platform.Settings.ISettingsStore s, Action changed)
    {
        int v = s.GetInt(SettingsKeys.MusikOnOff);
        if (v == 0) toggle.SetIsOnWithoutNotify(true);
        else if (v == 1) toggle.SetIsOnWithoutNotify(false);
        toggle.ValueChanged += _ => changed();
    }

    /// <summary>Stores the toggle's choice; when music is on, the holder of the current look plays.</summary>
    public static void Store(Platform.Settings.ISettingsStore s, bool on, SceneObject? normal, SceneObject? nightmare)
    {
        s.SetInt(SettingsKeys.MusikOnOff, on ? 0 : 1);
        if (on) Start(OfLook(s, normal, nightmare));
    }
}
