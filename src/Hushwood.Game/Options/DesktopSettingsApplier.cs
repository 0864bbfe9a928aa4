using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Options;

/// <summary>
/// Keeps the desktop's own settings in effect in every scene: the volumes from the start, and every frame the field
/// of view of the player's eyes, the mouse's look speed and whether the cards between days are skipped, so an option
/// changed on a screen shows at once.
/// </summary>
public sealed class DesktopSettingsApplier : Component
{
    readonly List<SceneObject> _eyes = new();
    AdvertisingStandIn? _ads;

    protected override void Start() => DesktopOptions.ApplyVolumes(Engine);

    protected override void Update()
    {
        var s = Engine.Settings;
        float scale = DesktopOptions.FieldOfView(s, Engine.Log) / (float)DesktopOptions.DefaultFieldOfView;
        Scene.FindAllWithTag(PlayerNames.CameraTag, _eyes);
        foreach (var eye in _eyes)
            if (eye.GetComponent<Camera>() is { } cam) cam.FieldOfViewScale = scale;
        var holder = Scene.FindComponent<saveSensitivityData>(includeInactive: true);
        DesktopOptions.ApplyMouse(Engine, holder?.sliderValue ?? GameModes.Sensitivity(s));
        _ads ??= AdvertisingStandIn.Of(Engine);
        if (_ads != null) _ads.SkippedByPlayer = DesktopOptions.SkipInterstitials(s);
    }
}
