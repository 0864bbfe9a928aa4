/*
 * Builds the game scene headless with in-memory settings, runs one frame, then hands MapExport a
 * walkability test based on the scene's navigation and prints each path written.
 */
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Settings;

namespace Hushwood.Tools;

/// <summary>`--map DIR`: builds the game scene without a window and writes its level maps.</summary>
public static class MapCommand
{
    public static int Run(LaunchOptions options)
    {
        var engine = GameHost.CreateEngine(options with { Headless = true }, new MemorySettingsStore(), 0);
        engine.Scenes.LoadNow(SceneNames.Game);
        engine.Frame(1 / 60f);
        try
        {
            var nav = engine.Scene.Navigation();
            // The height check keeps a level's tint to its own storey: for floor 5, a hit at
            // height 5.9 is rejected.
            var export = new MapExport { Walkable = p => nav.NearestPoint(p, 0.15f, out var hit) && MathF.Abs(hit.Position.Y - p.Y) < 0.8f };
            foreach (var path in export.Write(engine.Scene, options.MapFolder!)) Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hushwood: cannot write the maps to {options.MapFolder}: {e.Message}");
            return 2;
        }
    }
}
