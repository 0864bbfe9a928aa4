using System.Globalization;

namespace Hushwood.Tools.Soak;

/// <summary>
/// Keeps a failing soak game in a folder of its own: the settings it started on, the script it played, the
/// reason in one line, what the game said, and a replay.sh that plays it again exactly.
/// </summary>
public static class FailureRecord
{
    public const string ScriptFile = "script.txt";
    public const string ReasonFile = "reason.txt";
    public const string OutputFile = "output.txt";
    public const string ErrorsFile = "errors.txt";
    public const string ReplayFile = "replay.sh";

    /// <summary>A replay runs under a cap on its address space, so a runaway ends in an out-of-memory error, not a full machine.</summary>
    const long ReplayMemoryKilobytes = 4L << 20;

    /// <summary>The folder of the game with that seed under the soak's output folder.</summary>
    public static string FolderOf(string root, int seed) => Path.Combine(root, "seed-" + seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the record and returns its folder; an existing record of the same seed is replaced.</summary>
    public static string Write(string root, SoakResult result, GameProgram program)
    {
        string folder = FolderOf(root, result.Game.Seed);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SoakGameRun.SettingsFile), result.Game.SettingsJson());
        File.WriteAllLines(Path.Combine(folder, ScriptFile), result.Script);
        File.WriteAllText(Path.Combine(folder, ReasonFile), result.Reason() + "\n");
        File.WriteAllLines(Path.Combine(folder, OutputFile), result.Output);
        File.WriteAllLines(Path.Combine(folder, ErrorsFile), result.Errors);

        string replay = Path.Combine(folder, ReplayFile);
        string command = program.ShellCommand(SoakGameRun.GameArguments(result.Game.Seed, "replay-settings.json", ScriptFile));
        File.WriteAllText(replay, $"""
            #!/usr/bin/env bash
            # Plays soak game {result.Game.Seed} ({result.Game.Describe()}) again: the same seed, settings and script.
            # It failed with: {result.Reason().Replace('\n', ' ')}
            # The game writes its settings as it plays, so it gets a fresh copy each time. Its address space is
            # capped: a game that ran away in the soak ends here in OutOfMemoryException lines on standard error.
            set -eu
            cd "$(dirname "$0")"
            cp {SoakGameRun.SettingsFile} replay-settings.json
            ulimit -v {ReplayMemoryKilobytes}
            exec {command}

            """.ReplaceLineEndings("\n"));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(replay, File.GetUnixFileMode(replay) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        return folder;
    }
}
