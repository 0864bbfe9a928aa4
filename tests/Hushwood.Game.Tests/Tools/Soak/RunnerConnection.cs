using System.Collections.Concurrent;
using System.Text;
using Hushwood.CommandLine;
using Hushwood.Runner;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

/// <summary>
/// The headless runner in this process on a thread of its own, fed line by line like a child on standard input,
/// so a soak game can be played through the runner's own reading of each line.
/// </summary>
sealed class RunnerConnection : IGameConnection, IDisposable
{
    readonly LineQueue _input = new();
    readonly LineWriter _output = new();
    readonly StringWriter _errors = new();
    readonly Thread _thread;
    int _exitCode = -1;

    public RunnerConnection(LaunchOptions options)
    {
        _thread = new Thread(() =>
        {
            try
            {
                _exitCode = HeadlessRunner.Run(options with { ScriptPath = "-" }, _input, _output, TextWriter.Synchronized(_errors));
            }
            finally
            {
                _output.Lines.CompleteAdding();
            }
        }) { IsBackground = true, Name = "soak runner" };
        _thread.Start();
    }

    public string Errors => _errors.ToString();

    public bool Send(string line)
    {
        if (_input.Lines.IsAddingCompleted) return false;
        _input.Lines.Add(line);
        return true;
    }

    public void EndInput() => _input.Lines.CompleteAdding();

    public string? ReadLine() => _output.Lines.TryTake(out var line, Timeout.Infinite) ? line : null;

    /// <summary>The runner's exit code once its script has ended.</summary>
    public int WaitForExit()
    {
        EndInput();
        _thread.Join();
        return _exitCode;
    }

    public void Dispose()
    {
        EndInput();
        _thread.Join();
    }

    /// <summary>The lines sent so far, read a character at a time as the runner reads a script, each ending in a line break.</summary>
    sealed class LineQueue : TextReader
    {
        string? _line;
        int _at;

        public BlockingCollection<string> Lines { get; } = new();

        public override int Read()
        {
            if (_line == null || _at > _line.Length)
            {
                try
                {
                    _line = Lines.Take();
                }
                catch (InvalidOperationException)
                {
                    return -1;
                }
                _at = 0;
            }
            return _at < _line.Length ? _line[_at++] : (_at++ == _line.Length ? '\n' : -1);
        }

        public override int Peek() => -1;
    }

    sealed class LineWriter : TextWriter
    {
        readonly StringBuilder _line = new();

        public BlockingCollection<string> Lines { get; } = new();
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            if (value == '\n')
            {
                Lines.Add(_line.ToString().TrimEnd('\r'));
                _line.Clear();
            }
            else _line.Append(value);
        }
    }
}
