using Hushwood.CommandLine;
using Hushwood.Game.daycycle;
using Hushwood.Game.player;
using Hushwood.Game.scenes;
using Hushwood.Platform;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.daycycle;

/// <summary>The real game scene loaded headless from a settings store, with its day counter, stepped to chosen moments.</summary>
sealed class Morning
{
    public const float Frame = 1 / 60f;
    /// <summary>A little past a moment, for frames and rounding.</summary>
    public const float Margin = 0.1f;

    public Morning(MemorySettingsStore? store = null, int seed = 1)
    {
        Store = store ?? new MemorySettingsStore();
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, Store, seed);
        Engine.Scenes.LoadNow(SceneNames.Game);
        Day = Object(HouseNames.DayCounter).GetComponent<startNewDay>()!;
        SceneFadeSpeed = Day.fadeTextSpeed;
        Engine.Frame(Frame);
    }

    public static Morning With(params (string key, int value)[] settings)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in settings) store.SetInt(key, value);
        return new Morning(store);
    }

    public Engine Engine { get; }
    public MemorySettingsStore Store { get; }
    public startNewDay Day { get; }
    /// <summary>The scene's own caption fade speed, which paces the first caption's fade-in.</summary>
    public float SceneFadeSpeed { get; }
    public Scene Scene => Engine.Scene;
    public double Now => Engine.Time.Time;

    /// <summary>When the player stands up on the first day: wait, caption in, hold, caption out, the climb.</summary>
    public float FirstDayStandsAt => 5f + 1f / SceneFadeSpeed + 2f + 1f + startNewDay.ClimbOutSeconds;

    public SceneObject Object(string name) =>
        Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no \"{name}\" in the game scene");

    public bool Active(string name) => Object(name).ActiveInHierarchy;

    public PlayerRigView Player => new(Object(HouseNames.Player));

    /// <summary>Runs frames until game time reaches <paramref name="time"/>.</summary>
    public void RunTo(double time)
    {
        while (Engine.Time.Time < time) Engine.Frame(Frame);
    }

    public void RunFor(double seconds) => RunTo(Now + seconds);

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
