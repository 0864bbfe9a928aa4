using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.Content;
using Hushwood.Game.Settings;
using Hushwood.Platform;
using Hushwood.Platform.Settings;
using Hushwood.Playground;

namespace Hushwood;

/// <summary>Puts the engine and the game together the same way for the window, the headless runner, tests and benchmarks.</summary>
public static class GameHost
{
    public static Engine CreateEngine(LaunchOptions options, ISettingsStore settings, int seed)
    {
        var engine = EngineServices.AddDefaults(new Engine(settings, seed, GameActions.Layout));
        GameSetup.Install(engine, new GameOptions { Fly = options.Fly });
        // the engine's demo comes after the game's own scenes, so their build order stays as it is
        engine.Scenes.Register(PlaygroundNames.Scene, s => PlaygroundScene.Build(s, new GameContent()));
        return engine;
    }

    /// <summary>
    /// The settings store the options ask for: the named file, or memory for a scripted run (in the window as headless,
    /// so a script plays the same game in both and leaves the player's own settings alone), or the user's own file.
    /// </summary>
    public static ISettingsStore OpenSettings(LaunchOptions options, Action<string> report)
    {
        if (options.SettingsPath != null) return new JsonFileSettingsStore(options.SettingsPath, report);
        if (Scripted(options)) return new MemorySettingsStore();
        return new JsonFileSettingsStore(JsonFileSettingsStore.DefaultPath(), report);
    }

    /// <summary>
    /// The seed of the game's draws: the one given, else 0 for a scripted run, in the window as headless, so a script
    /// replays the same game in both; a game played by hand draws from the clock.
    /// </summary>
    public static int Seed(LaunchOptions options, Func<int> clock) =>
        options.SeedGiven ? options.Seed : Scripted(options) ? 0 : clock();

    static bool Scripted(LaunchOptions options) => options.Headless || options.ScriptPath != null;

    public static string StartScene(LaunchOptions options) => options.Scene ?? SceneNames.Splash;
}
