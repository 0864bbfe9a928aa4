using Hushwood.Runner;

namespace Hushwood.Desktop;

public enum ScriptStep
{
    /// <summary>The script has nothing for this frame: the window runs in real time.</summary>
    None,
    /// <summary>The script wants a frame of game time to pass.</summary>
    Frame,
    /// <summary>The script ended with a request to close the window.</summary>
    Quit,
}

/// <summary>
/// Plays a script alongside the window: asks the session before each frame, and when the lines come from standard
/// input only asks when a line is there (or the session is in the middle of a command), so an idle driver does not freeze the window.
/// </summary>
public sealed class ScriptPlayer
{
    readonly ScriptSession _session;
    readonly QueuedLineReader? _live;
    bool _busy;

    public ScriptPlayer(ScriptSession session, QueuedLineReader? live)
    {
        _session = session;
        _live = live;
    }

    public ScriptStep Step()
    {
        if (_session.Finished) return _session.QuitRequested ? ScriptStep.Quit : ScriptStep.None;
        if (_live != null && !_busy && !_live.HasLine) return ScriptStep.None;
        _busy = _session.BeforeFrame();
        if (_busy) return ScriptStep.Frame;
        return _session.Finished && _session.QuitRequested ? ScriptStep.Quit : ScriptStep.None;
    }
}
