/*
 * Runs the soak command from parsed options to its printed report, with a bash script in place of
 * the game. Soak writes the script, parses the arguments, runs the command and returns the exit
 * code with the report lines, which the tests compare along with the records left on disk. Two
 * further tests stop at option parsing and start no game.
 */
using System.Diagnostics;
using Hushwood.CommandLine;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

public sealed class SoakCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so scripts and failure records never mix between
    /// tests.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-soak-command-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A stand-in for the game that speaks just enough of the runner: it answers queries (no button shows),
    /// dumps an empty house, and reports a slow frame on even seeds.
    /// </summary>
    const string FakeGame = """
        seed=0
        while [ $# -gt 0 ]; do [ "$1" = --seed ] && seed=$2; shift; done
        slow=1; [ $((seed % 2)) -eq 0 ] && slow=900
        while read -r line; do
          case "$line" in
            query*) echo '{"t":0,"frame":0,"query":"q","value":false}' ;;
            dump*) echo '{"scene":"Scene","t":0,"frame":0,"objects":[]}' > "${line#dump }"; echo '{"t":0,"frame":0,"dump":"d","objects":0}' ;;
            frametime) echo "{\"t\":0,\"frame\":0,\"frametime\":$slow,\"longestFrame\":7}" ;;
            quit) exit 0 ;;
          esac
        done
        """;

    (int code, string[] report) Soak(string fake, params string[] args)
    {
        // The script file is what bash runs, and the fake game finds its seed by looking for
        // --seed among its own arguments.
        string script = Path.Combine(_dir, "fake-game.sh");
        File.WriteAllText(script, fake);
        var (options, error) = LaunchOptions.Parse(args);
        // A mistyped option stops the test here instead of showing up later as an odd report.
        Assert.Null(error);
        var report = new StringWriter();
        int code = SoakCommand.Run(options!, new SoakLimits(), new GameProgram("bash", script), report);
        // Empty pieces are dropped, so the closing line break leaves no blank entry and report[^1]
        // is the summary.
        return (code, report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Each_failing_game_is_one_line_and_a_kept_record_and_the_summary_counts_them_by_kind()
    {
        string kept = Path.Combine(_dir, "failures");

        // Four games from seed 3 play seeds 3, 4, 5 and 6. The fake reports 900 for the even ones,
        // so 4 and 6 must fail and 3 and 5 must pass.
        var (code, report) = Soak(FakeGame, "--soak", "4", "--seed", "3", "--soak-minutes", "1", "--jobs", "2", "--soak-out", kept);

        Assert.Equal(1, code);
        Assert.Equal("soak: 4 games, 2 failed (SlowFrame 2)", report[^1]);
        // Two jobs run side by side and may finish in either order, so the lines are sorted before
        // they are matched to seeds.
        var failing = report.Where(l => l.StartsWith("FAIL", StringComparison.Ordinal)).Order().ToArray();
        Assert.Equal(2, failing.Length);
        Assert.StartsWith("FAIL seed 4 (", failing[0]);
        Assert.StartsWith("FAIL seed 6 (", failing[1]);
        Assert.All(failing, l => Assert.Contains("SlowFrame", l));
        // Only failing seeds get a folder; the passing 3 and 5 must leave nothing.
        Assert.Equal(["seed-4", "seed-6"], Directory.GetDirectories(kept).Select(Path.GetFileName).Order());
        string record = FailureRecord.FolderOf(kept, 4);
        // Settings follow from the seed alone, so a game made afresh for seed 4 gives the text to
        // compare with.
        Assert.Equal(SoakGame.For(4).SettingsJson(), File.ReadAllText(Path.Combine(record, SoakGameRun.SettingsFile)));
        Assert.StartsWith("SlowFrame", File.ReadAllText(Path.Combine(record, FailureRecord.ReasonFile)));
        Assert.Contains("--seed 4", File.ReadAllText(Path.Combine(record, FailureRecord.ReplayFile)));
    }

    [Fact]
    public void A_round_without_failures_says_so_and_exits_with_0()
    {
        // Seed 11 is odd, so the fake reports a longest frame of 1 and the game passes.
        var (code, report) = Soak(FakeGame, "--soak", "1", "--seed", "11", "--soak-minutes", "1", "--soak-out", Path.Combine(_dir, "none"));

        Assert.Equal(0, code);
        Assert.Equal("soak: 1 game, none failed", report[^1]);
        // The output folder must not be created when there is no failure to keep.
        Assert.False(Directory.Exists(Path.Combine(_dir, "none")));
    }

    [Fact]
    public void A_game_that_dies_at_once_fails_on_its_exit_code_with_the_first_error_line()
    {
        // This script reads no input: it writes one error line and exits with 1, so the command
        // has to cope with a game that is gone before the play is over.
        var (code, report) = Soak("echo 'error: Player/FPSControllerNEW: NullReferenceException: no body' >&2; exit 1",
            "--soak", "1", "--soak-minutes", "1", "--soak-out", Path.Combine(_dir, "dead"));

        Assert.Equal(1, code);
        string line = Assert.Single(report, l => l.StartsWith("FAIL", StringComparison.Ordinal));
        Assert.Contains("Exit: exit code 1", line);
        Assert.Contains("Exception: 1 error lines, first: error: Player/FPSControllerNEW: NullReferenceException: no body", line);
        // One game can fail in several ways: it counts once as failed, but once under each kind.
        Assert.Equal("soak: 1 game, 1 failed (Exit 1, Exception 1)", report[^1]);
    }

    /// <summary>
    /// Zero, a negative number and a word are refused with the same message for an option, so
    /// parsing has one check for "not a number" and "too small".
    /// </summary>
    [Theory]
    [InlineData("--soak", "0", "--soak needs a number of games of at least 1")]
    [InlineData("--soak", "many", "--soak needs a number of games of at least 1")]
    [InlineData("--soak-minutes", "0", "--soak-minutes needs a whole number of at least 1")]
    [InlineData("--jobs", "-3", "--jobs needs a whole number of at least 1")]
    [InlineData("--soak-out", "-", "--soak-out needs a folder")]
    public void A_bad_soak_option_is_refused_with_its_reason(string option, string value, string message)
    {
        var (options, error) = LaunchOptions.Parse([option, value]);

        // A refusal gives no options at all, so callers must look at the error before using them.
        Assert.Null(options);
        Assert.Equal(message, error);
    }

    [Fact]
    public void The_soak_options_are_read_and_need_no_script()
    {
        var (options, error) = LaunchOptions.Parse(["--soak", "1000", "--soak-minutes", "3", "--soak-out", "out", "--jobs", "4", "--seed", "7"]);

        Assert.Null(error);
        Assert.Equal((1000, 3, "out", 4, 7), (options!.SoakGames, options.SoakMinutes, options.SoakFolder, options.Jobs, options.Seed));
    }
}
