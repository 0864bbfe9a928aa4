using Hushwood.CommandLine;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes;
using Hushwood.Platform;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// The real game scene loaded headless from a settings store and a seed, for a test to step frame by frame.
/// The house is loaded but not yet stepped: what a fixture changes before the first frame, the first frame sees.
/// </summary>
abstract class HouseRun
{
    public const float Frame = 1 / 60f;

    protected HouseRun(MemorySettingsStore? store, int seed)
    {
        Store = store ?? new MemorySettingsStore();
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, Store, seed);
        // the house's tests are not about the interstitial card, which holds the game until it is closed:
        // those that are switch it back on
        Platform.Services.AdvertisingStandIn.Of(Engine)!.Enabled = false;
        Engine.Scenes.LoadNow(SceneNames.Game);
    }

    public Engine Engine { get; }
    public MemorySettingsStore Store { get; }
    public Scene Scene => Engine.Scene;
    public double Now => Engine.Time.Time;

    /// <summary>The house's object of that name, shown or not.</summary>
    public SceneObject Find(string name) =>
        Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no \"{name}\" in the house");

    public bool Active(string name) => Find(name).ActiveInHierarchy;

    /// <summary>The day counter, which plays the mornings.</summary>
    public startNewDay Day => Find(HouseNames.DayCounter).GetComponent<startNewDay>()!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(Frame);
    }

    public void Run(float seconds) => Engine.Run(seconds, Frame);

    /// <summary>Runs frames until game time reaches <paramref name="time"/>; fails rather than spin when the clock stands still (a pause or a card left open).</summary>
    public void RunTo(double time)
    {
        int budget = FrameBudget(time - Engine.Time.Time);
        for (int i = 0; Engine.Time.Time < time; i++)
        {
            Assert.True(i < budget, $"game time stood at {Engine.Time.Time:0.00} s for {budget} frames short of {time:0.00} s: is the game paused?");
            Engine.Frame(Frame);
        }
    }

    /// <summary>Frames enough for <paramref name="seconds"/> of game time at any slow-motion the game uses, and a margin.</summary>
    public static int FrameBudget(double seconds) => (int)(Math.Max(0, seconds) / Frame * 4) + 600;

    public void RunFor(double seconds) => RunTo(Now + seconds);

    /// <summary>Steps until the condition holds; the game time it took, or fails after <paramref name="limit"/> seconds.</summary>
    public float Until(Func<bool> condition, float limit)
    {
        double start = Engine.Time.Time;
        int budget = FrameBudget(limit);
        for (int i = 0; !condition(); i++)
        {
            Assert.True(Engine.Time.Time - start < limit, $"waited {limit} s in vain");
            Assert.True(i < budget, $"waited {budget} frames in vain with game time at {Engine.Time.Time:0.00} s: is the game paused?");
            Engine.Frame(Frame);
        }
        return (float)(Engine.Time.Time - start);
    }
}
