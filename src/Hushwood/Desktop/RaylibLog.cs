using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hushwood.Desktop;

/// <summary>
/// Takes the window library's own log lines. Standard output carries a script's answers one JSON object a line,
/// so the library never writes there; its warnings and errors are kept for the start-up report, and a failure
/// to bring up the window's platform ends the game with one line. The library goes on into the graphics set-up
/// after such a failure and dies on a null function, so the line has to be written, and the process left,
/// from inside the report itself.
/// </summary>
public static class RaylibLog
{
    /// <summary>How the game ends when the window's platform cannot start; the tests replace it.</summary>
    internal static Action<string> Fatal { get; set; } = line =>
    {
        Console.Error.WriteLine(line);
        Console.Error.Flush();
        Environment.Exit(2);
    };

    static readonly object Gate = new();
    static readonly List<string> Problems = [];

    /// <summary>Warnings and errors the library reported since it was hooked, newest last (at most a few dozen).</summary>
    public static IReadOnlyList<string> Reported
    {
        get { lock (Gate) return Problems.ToArray(); }
    }

    /// <summary>Routes the library's log here; call once before the window opens.</summary>
    public static unsafe void Hook()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLog(int level, sbyte* text, sbyte* args)
    {
        string line;
        try
        {
            line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        }
        catch
        {
            line = new string(text);
        }
        Take((TraceLogLevel)level, line);
    }

    /// <summary>Keeps one reported line and ends the game when it says the platform is gone.</summary>
    internal static void Take(TraceLogLevel level, string line)
    {
        line = OneLine(line);
        lock (Gate)
        {
            if (Problems.Count == 32) Problems.RemoveAt(0);
            Problems.Add(line);
        }
        if (IsPlatformFailure(line)) Fatal(FailureMessage());
    }

    /// <summary>The library's words for a window it could not make.</summary>
    internal static bool IsPlatformFailure(string line) =>
        line.Contains("Failed to initialize GLFW", StringComparison.Ordinal)
        || line.Contains("Failed to initialize Window", StringComparison.Ordinal)
        || line.Contains("Failed to initialize Platform", StringComparison.Ordinal)
        || line.Contains("Failed to initialize graphics device", StringComparison.Ordinal);

    /// <summary>One line naming the cause: the windowing system's own error when it gave one.</summary>
    internal static string FailureMessage()
    {
        string? cause;
        lock (Gate) cause = Problems.LastOrDefault(p => p.Contains("GLFW: Error", StringComparison.Ordinal));
        cause ??= Reported.LastOrDefault() ?? "no reason given";
        return $"hushwood: the window could not be opened ({cause}); use --headless --script FILE to run without one.";
    }

    static string OneLine(string line)
    {
        line = line.ReplaceLineEndings(" ").Trim();
        return line.Length > 300 ? line[..300] + "…" : line;
    }
}
