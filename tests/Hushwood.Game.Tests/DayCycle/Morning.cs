using Hushwood.Game.DayCycle;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The real game scene loaded headless from a settings store, with its day counter, stepped to chosen moments.</summary>
sealed class Morning : HouseRun
{
    /// <summary>A little past a moment, for frames and rounding.</summary>
    public const float Margin = 0.1f;

    public Morning(MemorySettingsStore? store = null, int seed = 1) : base(store, seed)
    {
        SceneFadeSpeed = Day.fadeTextSpeed;
        Engine.Frame(Frame);
    }

    public static Morning With(params (string key, int value)[] settings)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in settings) store.SetInt(key, value);
        return new Morning(store);
    }

    /// <summary>The scene's own caption fade speed, which paces the first caption's fade-in.</summary>
    public float SceneFadeSpeed { get; }

    /// <summary>When the player stands up on the first day: wait, caption in, hold, caption out, the climb.</summary>
    public float FirstDayStandsAt => startNewDay.FirstCaptionAfterSeconds + 1f / SceneFadeSpeed + 2f + 1f + startNewDay.ClimbOutSeconds;

    public PlayerRigView Player => new(Find(HouseNames.Player));

    /// <summary>Plays the first morning to its end.</summary>
    public void PlayFirstDay() => RunTo(FirstDayStandsAt + 1f + Margin);

    /// <summary>Leaves the house as the end of a day does before it calls the next morning: in bed, behind black, controls gone.</summary>
    public void PutToBed()
    {
        Day.Player!.SetActive(false);
        Day.playerInBed!.SetActive(true);
        Day.blackScreenTexture!.Alpha = 1f;
        Day.joystick!.SetActive(false);
        foreach (var o in new[] { Day.crouchButton, Day.optionButton, Day.mittPrick }) o!.SetActive(false);
    }
}

readonly record struct PlayerRigView(SceneObject Player)
{
    public FPSControllerNEW Controller => Player.GetComponent<FPSControllerNEW>()!;
    public Footsteps Footsteps => Player.GetComponentsInChildren<Footsteps>().Single();
}
