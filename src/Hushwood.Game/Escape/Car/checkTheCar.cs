using System.Collections;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Escape;

/// <summary>
/// The old car's state, on the game controller: whether it is fit to start (the scene says so), which way it may
/// move next, whether its motor runs. The start button asks <see cref="startCar"/>.
/// </summary>
public sealed class checkTheCar : Component
{
    public const float EngineCatches = 0.6f;
    /// <summary>The cylinder head is on when all its screws are in (topplock: cylinder head, skruvar: screws).</summary>
    public const float CylinderHeadScrews = 6f;

    public SceneObject? mortha;
    public bool batteryOK, topplockOK, sparkplugOK, fuelOK, playerHaveCarKey;
    public float topplocksskruvar;
    public SceneObject? startButton, forwardButton, reverseButton, outOffCarButton;
    /// <summary>Which way the car may go next, as the sensors at the walls say.</summary>
    public bool forwardOK, reverseOK;
    public bool engineOn;
    public bool carMoving;
    public SceneObject? engineStartSound, engineOnSound;
    public SceneObject? canNotStartCarText, needCarKeyText;
    public bool textTimerOnOff;
    public float textTimer;

    bool HeadOn => topplocksskruvar == CylinderHeadScrews;

    /// <summary>Everything the motor needs is there.</summary>
    public bool Ready => batteryOK && topplockOK && sparkplugOK && fuelOK && playerHaveCarKey && HeadOn;

    public void startCar()
    {
        if (Ready)
        {
            Show(startButton, false);
            StartSequence(StartMotor());
            bool backFirst = reverseOK || !forwardOK;
            Show(reverseButton, backFirst);
            Show(forwardButton, !backFirst);
            return;
        }
        bool onlyTheKey = batteryOK && topplockOK && sparkplugOK && fuelOK && !playerHaveCarKey && HeadOn;
        Show(onlyTheKey ? needCarKeyText : canNotStartCarText, true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    IEnumerator StartMotor()
    {
        engineOn = true;
        Show(engineStartSound, true);
        yield return Wait.Seconds(EngineCatches);
        Show(engineOnSound, true);
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= InventoryController.TextSeconds) return;
        textTimer = 0f;
        textTimerOnOff = false;
        Show(canNotStartCarText, false);
        Show(needCarKeyText, false);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
