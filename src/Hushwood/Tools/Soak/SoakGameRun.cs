using System.Diagnostics;

namespace Hushwood.Tools.Soak;

/// <summary>
/// Plays one soak game in a child process of the game itself, in a folder of its own that holds its settings
/// file and its scene dumps, and says what went wrong.
/// </summary>
public sealed class SoakGameRun
{
    public const string SettingsFile = "settings.json";
    public const string DumpFile = "soak-dump.json";
    public const string StartScene = "Scene";

    /// <summary>The game's program (its .dll) and the host that runs it.</summary>
    public required GameProgram Program { get; init; }
    public required SoakLimits Limits { get; init; }
    public required double GameSeconds { get; init; }

    /// <summary>The arguments that play a game: the same for the soak (script on standard input) and a replay.</summary>
    public static string[] GameArguments(int seed, string settings, string script) =>
        ["--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--scene", StartScene, "--settings", settings, "--script", script];

    /// <summary>Plays the game to its end or its guard; <paramref name="started"/> hears of the child so an interrupt can kill it.</summary>
    public SoakResult Play(SoakGame game, Action<ChildGame>? started = null)
    {
        var folder = Directory.CreateTempSubdirectory("hushwood-soak-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, SettingsFile), game.SettingsJson());
            var start = Program.StartInfo(GameArguments(game.Seed, SettingsFile, "-"));
            start.WorkingDirectory = folder.FullName;
            using var child = ChildGame.Start(start, Limits.WallLimit(GameSeconds), Limits.MemoryBytes);
            started?.Invoke(child);

            var play = new SoakPlay(child, Limits, DumpFile, Path.Combine(folder.FullName, DumpFile));
            play.Play(SoakScript.Steps(game.Seed, GameSeconds));
            play.Finish();
            int code = child.WaitForExit();

            var findings = new List<SoakFinding>();
            if (child.Killed is { } killed) findings.Add(killed);
            else if (code == 2) findings.Add(new(SoakFailureKind.Script, play.RunnerError ?? "the runner refused a line (exit code 2)"));
            else if (code != 0) findings.Add(new(SoakFailureKind.Exit, $"exit code {code}" + (play.RunnerError is { } e ? $": {e}" : "")));
            else if (!play.Completed && play.LeftFor == null) findings.Add(new(SoakFailureKind.Exit, "the game ended before its script"));
            if (child.ErrorCount > 0) findings.Add(new(SoakFailureKind.Exception, $"{child.ErrorCount} error lines, first: {child.FirstError}"));
            findings.AddRange(play.Findings);
            return new SoakResult(game, findings, play.Script, play.Output, child.ErrorLines);
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // a temporary folder left behind is no reason to lose the game's result
            }
        }
    }
}
