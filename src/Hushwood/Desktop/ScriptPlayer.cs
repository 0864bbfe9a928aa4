using Hushwood.Runner;

namespace Hushwood.Desktop;

public enum ScriptStep
{
    /// <summary>No script drives the game (none was given, or it ran to its end): the window runs in real time and the player plays.</summary>
    Play,
    /// <summary>The script wants a frame of game time to pass.</summary>
    Frame,
    /// <summary>The script waits for its next line: the window draws the game as it stands, and no game time passes.</summary>
    Wait,
    /// <summary>The script asked to quit or stopped on a bad line: the window closes with the script's exit code.</summary>
    Stop,
}

/// <summary>
/// Plays a script alongside the window: asks the session before each frame it draws, never waiting for a line, so a
/// slow or idle source leaves the window drawing. Game time passes only by the script's frames, so the lines land on
/// the same frames as they would headless.
/// </summary>
public sealed class ScriptPlayer(ScriptSession session)
{
    public ScriptStep Step()
    {
        var progress = session.Finished ? ScriptProgress.Finished : session.Advance(waitForLines: false);
        return progress switch
        {
            ScriptProgress.Frame => ScriptStep.Frame,
            ScriptProgress.Waiting => ScriptStep.Wait,
            _ => session.QuitRequested || session.ExitCode != 0 ? ScriptStep.Stop : ScriptStep.Play,
        };
    }
}
