/*
 * Runs a batch of random games side by side and turns their results into report lines and an exit
 * code. The short `Run` fills in the defaults and calls the full one, which checks the seed range,
 * then plays one game per seed on parallel workers. Workers share the table of live children,
 * which the Ctrl+C handler walks, and the failure list and game count, which one lock guards. The
 * summary is written once the workers have stopped.
 */
using System.Collections.Concurrent;
using Hushwood.CommandLine;

namespace Hushwood.Tools.Soak;

/// <summary>
/// `--soak N`: plays N random games headless, each in a child process of the game under a time and a memory guard,
/// several at once, on seeds from `--seed` (default 1) on. Prints one line per failing game and a summary,
/// keeps each failing game under `--soak-out` to replay, and exits with 1 when any game failed.
/// </summary>
public static class SoakCommand
{
    public const int DefaultMinutes = 2;
    public const string DefaultFolder = "soak-failures";

    public static int Run(LaunchOptions options) => Run(options, new SoakLimits(), GameProgram.Current(), Console.Out);

    public static int Run(LaunchOptions options, SoakLimits limits, GameProgram program, TextWriter report)
    {
        int games = options.SoakGames ?? 1;
        int minutes = options.SoakMinutes ?? DefaultMinutes;
        // Half the processors, but at least one: a single core gives 1 / 2 = 0, which
        // `ParallelOptions` would refuse.
        int jobs = options.Jobs ?? Math.Max(1, Environment.ProcessorCount / 2);
        string folder = Path.GetFullPath(options.SoakFolder ?? DefaultFolder);
        int firstSeed = options.SeedGiven ? options.Seed : 1;
        // Summed as long because the last seed must fit an int: from 2147483647 one game passes,
        // while two are refused instead of wrapping to a negative seed.
        if ((long)firstSeed + games - 1 > int.MaxValue)
        {
            report.WriteLine($"hushwood: --seed {firstSeed} leaves no room for {games} games");
            return 2;
        }

        var run = new SoakGameRun { Program = program, Limits = limits, GameSeconds = minutes * 60.0 };
        var running = new ConcurrentDictionary<ChildGame, bool>();
        using var interrupted = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Keeps this process alive after Ctrl+C, so the workers can wind down and the summary
            // still gets written.
            e.Cancel = true;
            interrupted.Cancel();
            foreach (var child in running.Keys) child.Kill();
        };
        Console.CancelKeyPress += onCancel;

        report.WriteLine($"soak: {Count(games, "game")} of {Count(minutes, "game minute")} from seed {firstSeed}, {jobs} at once; failing games kept in {folder}");
        var failures = new List<SoakResult>();
        int played = 0;
        try
        {
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = jobs, CancellationToken = interrupted.Token };
            Parallel.For(0, games, parallel, i =>
            {
                ChildGame? mine = null;
                var result = run.Play(SoakGame.For(firstSeed + i), child => { mine = child; running[child] = true; });
                if (mine != null) running.TryRemove(mine, out _);
                // A game killed by the interrupt would look like a failure, so its result is
                // dropped and not counted.
                if (interrupted.IsCancellationRequested) return;
                // Also keeps the report lines whole; they come in the order games finish, not by
                // seed.
                lock (failures)
                {
                    played++;
                    if (!result.Failed) return;
                    failures.Add(result);
                    string kept;
                    try
                    {
                        kept = "replay: " + Path.Combine(FailureRecord.Write(folder, result, program), FailureRecord.ReplayFile);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        kept = $"not kept: {e.Message}";
                    }
                    report.WriteLine($"FAIL seed {result.Game.Seed} ({result.Game.Describe()}): {result.Reason()} ({kept})");
                    report.Flush();
                }
            });
        }
        catch (OperationCanceledException)
        {
            report.WriteLine($"soak: interrupted after {played} games");
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }

        report.WriteLine(Summary(played, failures));
        // A failure outranks an interrupt: 1 if any game failed, 2 if the run was only cut short.
        return failures.Count > 0 ? 1 : interrupted.IsCancellationRequested ? 2 : 0;
    }

    /// <summary>"soak: 36 games, 3 failed (Timeout 1, Exception 2)": a game counts once under each kind it showed.</summary>
    public static string Summary(int played, IReadOnlyCollection<SoakResult> failures)
    {
        // Kinds follow the enum's order, and their counts can add up to more than the failed
        // games: one game with a Timeout and two Exception findings adds 1 to each.
        if (failures.Count == 0) return $"soak: {Count(played, "game")}, none failed";
        var kinds = failures.SelectMany(f => f.Findings.Select(x => x.Kind).Distinct())
            .GroupBy(k => k).OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}");
        return $"soak: {Count(played, "game")}, {failures.Count} failed ({string.Join(", ", kinds)})";
    }

    static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
