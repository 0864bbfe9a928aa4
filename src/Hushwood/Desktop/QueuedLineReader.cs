using System.Collections.Concurrent;

namespace Hushwood.Desktop;

/// <summary>
/// Reads lines of a slow source (standard input typed by a person or a driver program) on a background thread,
/// so the window keeps drawing while nothing comes. <see cref="HasLine"/> tells whether a read would return at once.
/// </summary>
public sealed class QueuedLineReader : TextReader
{
    readonly BlockingCollection<string> _lines = new();

    public QueuedLineReader(TextReader source)
    {
        var thread = new Thread(() => Pump(source)) { IsBackground = true, Name = "script lines" };
        thread.Start();
    }

    /// <summary>True when a line is waiting or the source has ended: <see cref="ReadLine"/> will not block.</summary>
    public bool HasLine => _lines.Count > 0 || _lines.IsCompleted;

    void Pump(TextReader source)
    {
        try
        {
            while (source.ReadLine() is { } line) _lines.Add(line);
        }
        catch (IOException)
        {
            // a closed pipe ends the script like the end of a file
        }
        finally
        {
            _lines.CompleteAdding();
        }
    }

    /// <summary>The next line, waiting for it if none has come yet; null once the source has ended.</summary>
    public override string? ReadLine()
    {
        try
        {
            return _lines.Take();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
