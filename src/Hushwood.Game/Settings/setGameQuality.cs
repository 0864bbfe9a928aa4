using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Settings;

/// <summary>
/// Applies the stored graphics setting to the game scene's drawing when the scene starts (0 medium, 1 low, 2 high). On
/// the first start, with nothing stored yet, the house is drawn at medium while <see cref="FirstStartQuality"/> watches
/// the frames of play; the preset it settles on is applied and stored, and the option screen shows it from then on.
/// </summary>
public sealed class setGameQuality : Component
{
    /// <summary>The player: play, and with it the count of frames, begins when he is up. Without one, at once.</summary>
    public SceneObject? player;

    FirstStartQuality? _firstStart;

    protected override void Start()
    {
        var settings = Engine.Settings;
        if (settings.HasKey(SettingsKeys.GraphSettings))
        {
            Apply(settings.GetInt(SettingsKeys.GraphSettings));
            Enabled = false;
            return;
        }
        Apply(FirstStartQuality.GraphicsMedium);
        _firstStart = new FirstStartQuality();
    }

    protected override void Update()
    {
        if (_firstStart == null || player is { ActiveInHierarchy: false }) return;
        if (_firstStart.Add(Time.UnscaledDeltaTime) is not { } chosen) return;
        Engine.Settings.SetInt(SettingsKeys.GraphSettings, chosen);
        Apply(chosen);
        _firstStart = null;
        Enabled = false;
    }

    void Apply(int stored) => Scene.Render.QualityLevel = GameModes.QualityLevel(stored);
}
