using System.Diagnostics;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

/// <summary>A real short game of the built program, made to fail, kept, and played again from its record.</summary>
public sealed class FailureReplayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushwood-soak-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The answers of a game, without the frame times, which are the wall clock's and differ from run to run.</summary>
    static string[] GameAnswers(IEnumerable<string> output) =>
        output.Where(l => !l.Contains("\"frametime\"", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_kept_game_replays_exactly_from_its_record()
    {
        // a floor of the world above the whole house: every look over the scene finds the player below it
        var run = new SoakGameRun { Program = GameProgram.Current(), Limits = new SoakLimits { LowestY = 1000 }, GameSeconds = 30 };
        var result = run.Play(SoakGame.For(6));
        Assert.True(result.Failed);
        Assert.Equal(SoakFailureKind.BelowWorld, Assert.Single(result.Findings.Select(f => f.Kind).Distinct()));
        Assert.Contains(result.Script, l => l.StartsWith("press ", StringComparison.Ordinal) || l.StartsWith("teleport ", StringComparison.Ordinal));

        string folder = FailureRecord.Write(_dir, result, run.Program);
        var replay = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        replay.ArgumentList.Add(Path.Combine(folder, FailureRecord.ReplayFile));
        using var game = Process.Start(replay)!;
        var errors = game.StandardError.ReadToEndAsync();
        string[] output = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        bool ended = game.WaitForExit(120_000);
        if (!ended) game.Kill(entireProcessTree: true);

        Assert.True(ended);
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", errors.Result);
        Assert.Equal(GameAnswers(result.Output), GameAnswers(output));
        Assert.Equal(result.Reason() + "\n", File.ReadAllText(Path.Combine(folder, FailureRecord.ReasonFile)));
        // the record's own settings are left as the game found them, so it replays again
        Assert.Equal(SoakGame.For(6).SettingsJson(), File.ReadAllText(Path.Combine(folder, SoakGameRun.SettingsFile)));
    }
}
