using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Settings;

/// <summary>
/// Draws the scene as bright as the player's brightness setting asks: read when the scene starts and again whenever
/// the stored value changes (the option screen writes it while the game runs).
/// </summary>
public sealed class BrightnessSetting : Component
{
    int _applied = -1;

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        int percent = GameModes.Brightness(Engine.Settings);
        if (percent == _applied) return;
        Scene.Render.Exposure = GameModes.Exposure(Engine.Settings);
        _applied = percent;
    }
}
