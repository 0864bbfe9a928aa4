using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>
/// The in-game option button (Escape, or Start on a pad): the game stops (its clock, and with it every wait and the
/// physics) and the option screen opens over the hidden controls. When the window loses the focus the game pauses
/// the same way; if the controls are not up just then (a morning, a catch) it only holds the clock and the sound
/// until the window comes back.
/// </summary>
public sealed class clickOptionButtonIG : Component
{
    public SceneObject optionMenu = null!;
    public SceneObject? optionButton, joystick, crouchButton, bedButtons, carControls;
    public SceneObject? soundHolder;
    public Button btn1 = null!;

    bool _heldInBackground;
    float _timeScaleBefore;
    bool _pausedBefore;

    protected override void Start()
    {
        this.Require(btn1);
        this.Require(optionMenu);
        btn1.Clicked += TaskOnClick;
        Engine.AppPaused += AppPaused;
    }

    protected override void OnDestroy() => Engine.AppPaused -= AppPaused;

    public void TaskOnClick()
    {
        Time.TimeScale = 0f;
        // the house's sound holds with its clock: a footstep or the hunt music does not play on over the pause
        if (AudioSystem.Of(Engine) is { } audio) audio.Listener.Paused = true;
        optionMenu.SetActive(true);
        foreach (var o in new[] { optionButton, joystick, crouchButton, bedButtons, carControls }) o?.SetActive(false);
        PauseSound.Click(soundHolder);
    }

    void AppPaused(bool paused)
    {
        if (paused)
        {
            if (optionMenu.ActiveSelf || Time.TimeScale == 0f) return;
            if (optionButton is { ActiveInHierarchy: true }) { TaskOnClick(); return; }
            _heldInBackground = true;
            _timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
            if (AudioSystem.Of(Engine) is { } audio) { _pausedBefore = audio.Listener.Paused; audio.Listener.Paused = true; }
        }
        else if (_heldInBackground)
        {
            _heldInBackground = false;
            Time.TimeScale = _timeScaleBefore;
            if (AudioSystem.Of(Engine) is { } audio) audio.Listener.Paused = _pausedBefore;
        }
    }
}
