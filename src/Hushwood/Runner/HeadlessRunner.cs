using Hushwood.CommandLine;

namespace Hushwood.Runner;

/// <summary>Runs the game without a window, stepping 60 frames a second of game time, driven by a script.</summary>
public static class HeadlessRunner
{
    public static int Run(LaunchOptions options)
    {
        var settings = GameHost.OpenSettings(options, line => Console.Error.WriteLine(line));
        var engine = GameHost.CreateEngine(options, settings, options.SeedGiven ? options.Seed : 0);
        string start = GameHost.StartScene(options);
        if (!engine.Scenes.Has(start))
        {
            Console.Error.WriteLine($"hushwood: there is no scene \"{start}\" (scenes: {string.Join(", ", engine.Scenes.Names)}).");
            return 2;
        }
        engine.Scenes.LoadNow(start);
        engine.Run(1f);
        Console.WriteLine($"{{\"scene\":\"{engine.Scene.Name}\"}}");
        settings.Flush();
        return 0;
    }
}
