using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>Back to the game: the clock runs again, the controls come back and the look sensitivity is stored.</summary>
public sealed class closeOptionMenuIG : Component
{
    public SceneObject optionMenu = null!;
    public SceneObject? optionButton, joystick, crouchButton, bedButtons, carControls;
    public SceneObject? soundHolder;
    /// <summary>The sensitivity holder.</summary>
    public SceneObject? savedValue;
    public Button btn1 = null!;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(optionMenu);
        btn1.Clicked += TaskOnClick;
    }

    public void TaskOnClick()
    {
        Time.TimeScale = 1f;
        if (Platform.Audio.AudioSystem.Of(Engine) is { } audio) audio.Listener.Paused = false;
        optionMenu.SetActive(false);
        foreach (var o in new[] { optionButton, joystick, crouchButton, bedButtons, carControls }) o?.SetActive(true);
        StoreSensitivity(Engine, savedValue);
        PauseSound.Click(soundHolder);
    }

    /// <summary>Stores the holder's sensitivity as a whole number, cut toward zero.</summary>
    public static void StoreSensitivity(Platform.Engine engine, SceneObject? holder)
    {
        if (holder.Exists() && holder!.GetComponent<saveSensitivityData>() is { } data)
            engine.Settings.SetInt(SettingsKeys.SlideData, (int)MathF.Truncate(data.sliderValue));
    }
}
