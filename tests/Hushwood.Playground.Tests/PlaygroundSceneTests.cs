/*
 * Checks that the playground takes its place among the engine's scenes without shifting the game's
 * own, and that it loads and runs cleanly.
 */
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Playground;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Settings;

namespace Hushwood.Playground.Tests;

public class PlaygroundSceneTests
{
    [Fact]
    public void The_playground_is_registered_after_the_game_scenes_without_moving_them()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        // Build indices count from 0, so the fifth name has index 4; scenes registered after it
        // are ignored here.
        Assert.Equal(new[] { SceneNames.Splash, SceneNames.Menu, SceneNames.Game, SceneNames.End, PlaygroundNames.Scene }, engine.Scenes.Names.Take(5));
        Assert.Equal(4, engine.Scenes.BuildIndexOf(PlaygroundNames.Scene));
    }

    [Fact]
    public void The_playground_loads_with_a_baked_grid_and_logs_no_errors()
    {
        var w = new PlaygroundWorld();
        w.Run(1f);
        Assert.NotNull(w.Scene.Navigation().Grid);
        // The match is on text in any letter case, so even a harmless message containing "error"
        // or "warning" fails the test.
        Assert.DoesNotContain(w.Engine.Log.Lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase) || l.Contains("warning", StringComparison.OrdinalIgnoreCase));
    }
}
