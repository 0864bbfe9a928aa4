using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Settings;

/// <summary>Carries the look sensitivity across scene loads; the look component reads it every frame.</summary>
public sealed class saveSensitivityData : Component
{
    public float sliderValue;

    protected override void Awake() => Owner.SurvivesLoad = true;

    protected override void Start() => sliderValue = GameModes.Sensitivity(Engine.Settings);
}
