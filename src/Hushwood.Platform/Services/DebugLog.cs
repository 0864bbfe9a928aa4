namespace Hushwood.Platform.Services;

/// <summary>The debug log: one line a message, no levels. Errors of components are written here too.</summary>
public sealed class DebugLog
{
    readonly List<string> _lines = new();
    const int Keep = 2000;

    /// <summary>Where lines go besides the in-memory list (standard error in the shell).</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        if (_lines.Count >= Keep) _lines.RemoveRange(0, Keep / 2);
        _lines.Add(line);
        Sink?.Invoke(line);
    }

    readonly HashSet<string> _once = new(StringComparer.Ordinal);

    /// <summary>Writes a line the first time only (a setting read every frame that is out of range).</summary>
    public void Once(string line)
    {
        if (_once.Add(line)) Write(line);
    }

    public void Error(string line) => Write("error: " + line);

    public bool Contains(string line) => _lines.Contains(line);
}
