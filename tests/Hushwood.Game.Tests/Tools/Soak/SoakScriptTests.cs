/*
 * Checks the random play the soak writes from a seed, first as a list of steps and then played for
 * real. The list tests look at repeatability, variety, length, bounds and the order of steps. One
 * test compares the button names with a house scene, and the last feeds whole games through
 * SoakPlay into a headless runner on its own thread. What a seed yields is fixed, so a change to
 * how steps are drawn can alter which inputs these seeds cover.
 */
using System.Globalization;
using Hushwood.CommandLine;
using Hushwood.Game.Names;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.UI;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

public sealed class SoakScriptTests : IClassFixture<HouseScene>, IDisposable
{
    /// <summary>
    /// xUnit shares this fixture among all tests of the class, so tests should only read from it.
    /// </summary>
    readonly HouseScene _house;
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-soak-script-").FullName;

    public SoakScriptTests(HouseScene house) => _house = house;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static List<string> Lines(int seed, double seconds) => SoakScript.Steps(seed, seconds).Select(Describe).ToList();

    /// <summary>
    /// Steps become text so that two plays can be compared line by line. The last arm takes in any
    /// other step type, so a new one would read as "observe" until it gets its own arm.
    /// </summary>
    static string Describe(SoakStep step) => step switch
    {
        SendStep s => s.Line,
        PressStep p => "press? " + p.Button,
        _ => "observe",
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(977)]
    public void A_seed_always_writes_the_same_play_and_another_seed_another(int seed)
    {
        var first = Lines(seed, 120);

        Assert.Equal(first, Lines(seed, 120));
        // The neighbouring seed must differ too, which catches a seed that is ignored.
        Assert.NotEqual(first, Lines(seed + 1, 120));
        // the settings of a game come from its seed the same way
        Assert.Equal(SoakGame.For(seed).SettingsJson(), SoakGame.For(seed).SettingsJson());
    }

    [Fact]
    public void A_game_plays_every_kind_of_input_for_its_length_in_short_waits_and_teleports_only_inside_the_house()
    {
        var steps = SoakScript.Steps(5, 600).ToList();
        var lines = steps.OfType<SendStep>().Select(s => s.Line.Split(' ')).ToList();

        foreach (string command in new[] { "stick", "look", "key", "teleport", "wait", "frames" })
            Assert.Contains(lines, l => l[0] == command);
        // Sets are compared both ways: each listed button must come up at least once in these 600
        // seconds, and no unlisted one may.
        Assert.Equal(SoakScript.Buttons.ToHashSet(), steps.OfType<PressStep>().Select(p => p.Button).ToHashSet());
        Assert.Equal(SoakScript.Keys.Select(k => k.ToString()).ToHashSet(), lines.Where(l => l[0] == "key").Select(l => l[1]).ToHashSet());

        // Only waits and frames pass game time. Frames count at 60 a second, so "frames 30" adds
        // half a second.
        double played = lines.Sum(l => l[0] switch
        {
            "wait" => double.Parse(l[1], CultureInfo.InvariantCulture),
            "frames" => int.Parse(l[1], CultureInfo.InvariantCulture) / 60.0,
            _ => 0,
        });
        // The play may run past its length, but by no more than one longest wait.
        Assert.InRange(played, 600, 600 + SoakScript.LongestWaitSeconds);
        Assert.All(lines.Where(l => l[0] == "wait"), l => Assert.InRange(double.Parse(l[1], CultureInfo.InvariantCulture), 0.1, SoakScript.LongestWaitSeconds));
        // The words after the command are x, y and z, hence the index order 0, 2, 1 in the checks
        // below.
        Assert.All(lines.Where(l => l[0] == "teleport").Select(l => l[1..].Select(w => float.Parse(w, CultureInfo.InvariantCulture)).ToArray()), p =>
        {
            Assert.InRange(p[0], Levels.X0, Levels.X1);
            Assert.InRange(p[2], Levels.Z0, Levels.Z1);
            Assert.InRange(p[1], Levels.CellarY, Levels.AtticY + 1);
        });
        Assert.True(steps.OfType<ObserveStep>().Count() >= 600 / SoakScript.ObserveEverySeconds);
        // A look comes right before quit, so whatever the last inputs caused is still observed.
        Assert.IsType<ObserveStep>(steps[^2]);
        Assert.Equal("quit", Assert.IsType<SendStep>(steps[^1]).Line);
    }

    [Fact]
    public void Every_pause_the_soak_opens_with_the_menu_button_is_closed_again_with_escape()
    {
        var steps = SoakScript.Steps(5, 600).ToList();
        // Positions are kept instead of the steps themselves, because the check depends on what
        // follows each press.
        var menuPresses = Enumerable.Range(0, steps.Count)
            .Where(i => steps[i] is PressStep { Button: HudNames.OptionButton }).ToList();

        Assert.NotEmpty(menuPresses);
        // Exactly one step stands between the press and the Escape. Adding another step there
        // breaks this index even if the pause is still closed.
        Assert.All(menuPresses, i => Assert.Equal("key Escape", Assert.IsType<SendStep>(steps[i + 2]).Line));
    }

    [Fact]
    public void Every_button_the_soak_presses_is_an_on_screen_button_of_the_game_scene()
    {
        var scene = _house.Engine.Scene;
        // Hidden objects are searched too, since a button need not be showing when the scene
        // starts. Several objects may share a name; one with a Button is enough.
        Assert.All(SoakScript.Buttons, name =>
            Assert.Contains(scene.FindAllIncludingInactive(name), o => o.GetComponent<Button>() != null));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    public void The_runner_plays_every_line_of_a_soak_game_without_refusing_one(int seed)
    {
        var game = SoakGame.For(seed);
        string settings = Path.Combine(_dir, $"settings-{seed}.json");
        // The settings must be on disk before the runner is made, because its constructor already
        // starts the game thread.
        File.WriteAllText(settings, game.SettingsJson());
        string dump = Path.Combine(_dir, $"dump-{seed}.json");
        using var runner = new RunnerConnection(new LaunchOptions
        {
            Headless = true, Seed = seed, SeedGiven = true, Scene = SoakGameRun.StartScene, SettingsPath = settings,
        });

        // the frame-time watch is the soak's own business on a quiet machine: this test checks what is played, not how fast
        var play = new SoakPlay(runner, new SoakLimits { FrameMilliseconds = double.PositiveInfinity }, dump, dump);
        // With the frame limit at infinity no frame can count as slow, so a finding here comes
        // from the play itself.
        play.Play(SoakScript.Steps(seed, 70));
        play.Finish();

        // WaitForExit ends the input and joins the runner's thread, so the code is final when it
        // is compared.
        Assert.Equal(0, runner.WaitForExit());
        Assert.True(play.Completed);
        Assert.Null(play.RunnerError);
        Assert.DoesNotContain(play.Output, l => l.Contains("\"error\"", StringComparison.Ordinal));
        Assert.Empty(play.Findings);
        // the buttons the game showed were pressed, the hidden ones only asked after
        Assert.Contains(play.Script, l => l.StartsWith("press ", StringComparison.Ordinal));
        Assert.True(play.Script.Count(l => l.StartsWith("press ", StringComparison.Ordinal)) < play.Script.Count(l => l.StartsWith("query ", StringComparison.Ordinal)));
    }
}
