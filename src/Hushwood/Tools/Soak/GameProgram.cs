using System.Diagnostics;

namespace Hushwood.Tools.Soak;

/// <summary>The game's own program as a child process: the .NET host running the game's assembly.</summary>
public sealed record GameProgram(string Host, string Assembly)
{
    /// <summary>This very program: the host that runs it now (or "dotnet" on the path) and its main assembly.</summary>
    public static GameProgram Current()
    {
        string assembly = typeof(GameProgram).Assembly.Location;
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host))
        {
            string? self = Environment.ProcessPath;
            host = self != null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? self : "dotnet";
        }
        return new GameProgram(host, assembly);
    }

    public ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Host);
        start.ArgumentList.Add(Assembly);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>The command line of a shell script that runs the game with these arguments.</summary>
    public string ShellCommand(IEnumerable<string> arguments) =>
        string.Join(" ", new[] { Host, Assembly }.Concat(arguments).Select(ShellQuote));

    public static string ShellQuote(string word) =>
        word.Length > 0 && word.All(c => char.IsAsciiLetterOrDigit(c) || "-_./=:+,".Contains(c)) ? word : "'" + word.Replace("'", "'\\''") + "'";
}
