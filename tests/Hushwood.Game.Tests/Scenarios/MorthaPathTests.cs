using Hushwood.CommandLine;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Runner;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// A game that once never finished a frame: at practice, seed 2, the player walks with the stick while Mortha
/// reached a waypoint and looked for her next way, to a point on the very edge of a cell far from the grid's
/// origin, and her path search took the last cell as a corner for ever. Practice now leaves her out of the house,
/// so the same walk is also played where she walks her rounds.
/// </summary>
public class MorthaPathTests
{
    [Theory]
    [InlineData(4, false)] // practice: she is out of the house
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void On_seed_2_the_walk_plays_to_its_end_and_Mortha_holds_a_path_on_the_floor(int difficulty, bool morthaWalks)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, settings, 2);
        engine.Scenes.LoadNow(SceneNames.Game);
        var log = new List<string>();
        engine.Log.Sink = log.Add;
        var agent = engine.Scene.FindIncludingInactive(MorthaNames.Parent)!.GetComponent<NavAgent>()!;
        NavPath? longest = null;

        var play = new ScriptPlay(engine, "stick 0.91 0.90\nlook -0.27 0\nwait 60\nstick -0.83 0.67\nlook 0.14 0\nwait 60\n",
            () =>
            {
                if (agent.Path is { } p && p.Corners.Count > (longest?.Corners.Count ?? 0)) longest = p;
            });

        Assert.True(play.Session.Finished);
        Assert.Equal(0, play.Session.ExitCode);
        Assert.Equal("", play.Errors);
        Assert.DoesNotContain(log, line => line.StartsWith("error", StringComparison.Ordinal));
        if (!morthaWalks)
        {
            Assert.Null(longest);
            return;
        }
        Assert.NotNull(longest);
        var nav = engine.Scene.Navigation();
        // a path never holds more corners than the cells it crosses, and ends on walkable floor
        Assert.InRange(longest!.Corners.Count, 2, 64);
        Assert.True(nav.NearestPoint(longest.Corners[^1], 0.01f, out var end) && end.Distance < 1e-3f, $"the path ends off the floor at {longest.Corners[^1]}");
    }
}
