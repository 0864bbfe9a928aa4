using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;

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
}
