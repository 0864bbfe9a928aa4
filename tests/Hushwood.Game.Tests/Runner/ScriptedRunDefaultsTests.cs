using Hushwood.CommandLine;
using Hushwood.Game.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Runner;

/// <summary>
/// A script plays the same game in the window as headless: without a seed or a settings file on the command line both
/// take seed 0 and fresh settings in memory, so a run recorded in one replays in the other. A game played by hand in the
/// window draws its seed from the clock and keeps the player's own settings.
/// </summary>
public class ScriptedRunDefaultsTests
{
    const int Clock = 987654;

    static LaunchOptions Options(params string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        Assert.True(options != null, error);
        return options!;
    }

    [Theory]
    [InlineData("--headless --script s.txt", 0)]
    [InlineData("--script s.txt", 0)]
    [InlineData("--script - --scene Scene", 0)]
    [InlineData("--script s.txt --seed 7", 7)]
    [InlineData("--headless --script s.txt --seed 7", 7)]
    [InlineData("--seed 7", 7)]
    [InlineData("--scene Scene", Clock)]
    [InlineData("", Clock)]
    public void The_seed_is_the_one_given_else_zero_for_a_script_else_the_clocks(string args, int seed) =>
        Assert.Equal(seed, GameHost.Seed(Options(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)), () => Clock));

    [Theory]
    [InlineData("--headless --script s.txt")]
    [InlineData("--script s.txt")]
    public void A_script_without_a_settings_file_keeps_its_settings_in_memory_in_the_window_as_headless(string args)
    {
        var store = GameHost.OpenSettings(Options(args.Split(' ')), _ => { });
        Assert.IsType<MemorySettingsStore>(store);
    }

    [Fact]
    public void A_settings_file_on_the_command_line_is_used_by_a_script_in_the_window()
    {
        string path = Path.Combine(Path.GetTempPath(), $"hushwood-defaults-{Guid.NewGuid():N}.json");
        try
        {
            File.WriteAllText(path, "{\"DiffData\": 2}");
            var store = GameHost.OpenSettings(Options("--script", "s.txt", "--settings", path), _ => { });
            Assert.IsNotType<MemorySettingsStore>(store);
            Assert.Equal(2, store.GetInt("DiffData"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The engine a host makes from its command line, as the window and the headless runner do, with the game loaded.</summary>
    static ScriptPlay Played(string script, params string[] args)
    {
        var options = Options(args);
        var engine = GameHost.CreateEngine(options, GameHost.OpenSettings(options, _ => { }), GameHost.Seed(options, () => Clock));
        engine.Scenes.LoadNow(GameHost.StartScene(options));
        return new ScriptPlay(engine, script);
    }

    [Fact]
    public void A_script_played_in_the_window_meets_the_captors_where_headless_play_did()
    {
        // the first morning, then the captors about the house: where they stand depends on the day's draws
        const string script = "wait 30\nquery MorthaParent.position\nquery RoderuParent.position\nquery Player.position\n";
        var headless = Played(script, "--headless", "--script", "s.txt", "--scene", SceneNames.Game);
        var window = Played(script, "--script", "s.txt", "--scene", SceneNames.Game);
        Assert.Equal(3, headless.Lines.Count);
        Assert.Equal(headless.Lines.Select(l => l.GetRawText()), window.Lines.Select(l => l.GetRawText()));
    }
}
