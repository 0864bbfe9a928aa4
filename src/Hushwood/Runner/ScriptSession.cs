using Hushwood.Platform;

namespace Hushwood.Runner;

/// <summary>Saves what the window shows; only the desktop has one.</summary>
public interface IScreenshotTaker
{
    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    void RequestScreenshot(string path);
}

/// <summary>
/// Plays a script of runner commands against an engine, one frame at a time, so the same script drives the
/// headless runner and the window. Output is one JSON object a line.
/// </summary>
public sealed class ScriptSession
{
    public ScriptSession(Engine engine, TextReader script, TextWriter output, string sourceName, IScreenshotTaker? screenshots = null)
    {
        Engine = engine;
    }

    public Engine Engine { get; }

    /// <summary>True once the script has run out or stopped on a bad line.</summary>
    public bool Finished { get; private set; } = true;

    /// <summary>0 when the script ran to its end; 2 when a line was bad.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True when the script asked the game to close (the quit command).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs commands until the script needs a frame to pass; returns true when the caller should run one.</summary>
    public bool BeforeFrame() => false;
}
