using System.Collections.Concurrent;
using Hushwood.Runner;

namespace Hushwood.Desktop;

/// <summary>
/// Reads a script's lines (standard input typed by a person or written by a driver program, or a file) on a
/// background thread, so the window keeps drawing while no line comes. Lines keep the reader's length limit, and at
/// most <see cref="Capacity"/> wait in the queue: a source that pours lines out is read only as fast as they are played.
/// </summary>
public sealed class QueuedLineReader : IScriptLineSource
{
    public const int Capacity = 1024;

    readonly BlockingCollection<ScriptLine> _lines = new(Capacity);

    public QueuedLineReader(TextReader source) : this(new ScriptLineReader(source))
    {
    }

    public QueuedLineReader(IScriptLineSource source)
    {
        var thread = new Thread(() => Pump(source)) { IsBackground = true, Name = "script lines" };
        thread.Start();
    }

    void Pump(IScriptLineSource source)
    {
        try
        {
            while (true)
            {
                var line = source.Next(wait: true);
                _lines.Add(line);
                // the end, a line past the limit and a failed read are each the last thing the source gives
                if (line.Kind != ScriptLineKind.Line) return;
            }
        }
        finally
        {
            _lines.CompleteAdding();
        }
    }

    /// <summary>The next line; when <paramref name="wait"/> is false and none has come yet, <see cref="ScriptLineKind.NotYet"/>.</summary>
    public ScriptLine Next(bool wait)
    {
        if (wait ? _lines.TryTake(out var line, Timeout.Infinite) : _lines.TryTake(out line)) return line;
        return _lines.IsCompleted ? new ScriptLine(ScriptLineKind.End) : new ScriptLine(ScriptLineKind.NotYet);
    }
}
