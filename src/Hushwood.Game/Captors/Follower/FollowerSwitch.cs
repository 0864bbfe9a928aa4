using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Follower;

/// <summary>
/// Brings the follower into the house while the setting "follower" is 1 and takes him out again when it is not
/// (any other value counts as off). Read every frame, so a script or the settings file changes it at once.
/// </summary>
public sealed class FollowerSwitch : Component
{
    public SceneObject? follower;

    public static bool On(Platform.Settings.ISettingsStore settings) => settings.GetInt(Settings.SettingsKeys.Follower) == 1;

    protected override void Update()
    {
        if (follower == null) return;
        bool on = On(Engine.Settings);
        if (follower.ActiveSelf != on) follower.SetActive(on);
    }
}
