using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hushwood.Tools.Soak;

/// <summary>
/// A game in a child process, driven over its standard input and output, under two guards: a wall-time limit
/// and a memory limit on its resident size. A guard that trips kills the child, which ends its output.
/// </summary>
public sealed class ChildGame : IGameConnection, IDisposable
{
    /// <summary>How often the guard looks at the child; a runaway that grows half a gigabyte a second overshoots by little.</summary>
    static readonly TimeSpan GuardPeriod = TimeSpan.FromMilliseconds(50);

    /// <summary>Standard error lines kept for the report; the rest are only counted.</summary>
    const int KeptErrorLines = 20;

    readonly Process _process;
    readonly BlockingCollection<string> _output = new();
    readonly List<string> _errorLines = new();
    readonly Thread _outputReader, _errorReader, _guard;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly TimeSpan _wallLimit;
    readonly long _memoryLimit;
    int _errorCount;
    long _peakMemory;

    ChildGame(Process process, TimeSpan wallLimit, long memoryLimit)
    {
        _process = process;
        _wallLimit = wallLimit;
        _memoryLimit = memoryLimit;
        _outputReader = Background("soak game output", ReadOutput);
        _errorReader = Background("soak game errors", ReadErrors);
        _guard = Background("soak game guard", Guard);
    }

    /// <summary>Starts the child with its three streams redirected; the guards run from the start.</summary>
    public static ChildGame Start(ProcessStartInfo start, TimeSpan wallLimit, long memoryLimit)
    {
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        return new ChildGame(process, wallLimit, memoryLimit);
    }

    /// <summary>Set when a guard killed the child: which one and why.</summary>
    public SoakFinding? Killed { get; private set; }

    /// <summary>Lines the child wrote to standard error that start with "error:" (a component failed).</summary>
    public int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>The first lines of the child's standard error.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get { lock (_errorLines) return _errorLines.ToArray(); }
    }

    /// <summary>The first "error:" line, if any.</summary>
    public string? FirstError { get; private set; }

    public long PeakMemory => Interlocked.Read(ref _peakMemory);

    public bool Send(string line)
    {
        try
        {
            _process.StandardInput.WriteLine(line);
            _process.StandardInput.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            return false;
        }
    }

    public void EndInput()
    {
        try
        {
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
            // the child has gone already
        }
    }

    public string? ReadLine()
    {
        try
        {
            return _output.Take();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Waits for the child to end (the guard kills it at its wall limit at the latest) and returns its exit code.</summary>
    public int WaitForExit()
    {
        _process.WaitForExit();
        _guard.Join();
        _outputReader.Join();
        _errorReader.Join();
        return _process.ExitCode;
    }

    /// <summary>Kills the child if it still runs (the soak was interrupted).</summary>
    public void Kill()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // it ended on its own meanwhile
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _output.Dispose();
    }

    void Guard()
    {
        // ends with the child: at its own end, or when this loop kills it at the wall limit
        while (!_process.WaitForExit(GuardPeriod))
        {
            long resident;
            try
            {
                _process.Refresh();
                resident = _process.WorkingSet64;
            }
            catch (InvalidOperationException)
            {
                return;
            }
            if (resident > _peakMemory) Interlocked.Exchange(ref _peakMemory, resident);
            if (resident > _memoryLimit)
                Trip(new(SoakFailureKind.Memory, $"killed at {resident >> 20} MB resident (limit {_memoryLimit >> 20} MB) after {_clock.Elapsed.TotalSeconds:0} s"));
            else if (_clock.Elapsed > _wallLimit)
                Trip(new(SoakFailureKind.Timeout, $"killed after {_wallLimit.TotalSeconds:0} s of wall time"));
        }
    }

    void Trip(SoakFinding why)
    {
        Killed ??= why;
        Kill();
    }

    void ReadOutput()
    {
        try
        {
            while (_process.StandardOutput.ReadLine() is { } line) _output.Add(line);
        }
        catch (IOException)
        {
            // a killed child ends its output like an end of file
        }
        finally
        {
            _output.CompleteAdding();
        }
    }

    void ReadErrors()
    {
        try
        {
            while (_process.StandardError.ReadLine() is { } line)
            {
                if (line.StartsWith("error:", StringComparison.Ordinal) && Interlocked.Increment(ref _errorCount) == 1) FirstError = line;
                lock (_errorLines)
                    if (_errorLines.Count < KeptErrorLines) _errorLines.Add(line);
            }
        }
        catch (IOException)
        {
            // as above
        }
    }

    static Thread Background(string name, Action run)
    {
        var thread = new Thread(() => run()) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }
}
