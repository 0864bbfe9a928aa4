using System.Text.Json;
using Hushwood.CommandLine;
using Hushwood.Platform.Settings;
using Hushwood.Runner;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// What the floors under the player do in the real house, played with the runner's own commands (the stick, the
/// look, teleports) from the first morning: the carpet under the feet, the ambience of each part of the house and
/// grounds, the long falls and the edge of the world.
/// </summary>
public class HouseFloorsTests
{
    /// <summary>The first morning is over and the player stands beside his bed by then.</summary>
    const string Awake = "wait 23\n";

    /// <summary>Plays <paramref name="script"/> in the game scene from its load and returns what its queries answered, in order.</summary>
    static List<JsonElement> Play(string script, int seed = 3)
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), seed);
        engine.Scenes.LoadNow(SceneNames.Game);
        var play = new ScriptPlay(engine, script + "quit\n");
        Assert.True(play.Session.ExitCode == 0, play.Errors);
        return play.Lines.Where(l => l.TryGetProperty("query", out _)).Select(l => l.GetProperty("value")).ToList();
    }

    [Fact]
    public void The_rugs_sound_as_carpet_underfoot_and_the_boards_beyond_them_as_wood()
    {
        var answers = Play(Awake +
            // he stands up on the bedroom's rug
            "query Main Camera/Footsteps.walkMatta\n" +
            // walks off it, north across the boards
            "stick 0 1\nwait 2\nstick 0 0\nframes 5\n" +
            "query Main Camera/Footsteps.walkMatta\nquery Main Camera/Footsteps.walkConcrete\n" +
            // and onto the living room's carpet downstairs
            "teleport 6 5 5 0\nstick 0 0.3\nwait 0.5\nstick 0 0\n" +
            "query Main Camera/Footsteps.walkMatta\n");
        Assert.Equal([true, false, false, true], answers.Select(a => a.GetBoolean()));
    }
}
