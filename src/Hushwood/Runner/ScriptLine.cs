namespace Hushwood.Runner;

public enum ScriptLineKind
{
    /// <summary>A line of the script, without its line break.</summary>
    Line,
    /// <summary>No line has come yet (only a source that is asked not to wait says so).</summary>
    NotYet,
    /// <summary>The script has ended.</summary>
    End,
    /// <summary>A line ran past <see cref="ScriptLineReader.MaxLength"/> characters; the text is its start. Nothing is read after it.</summary>
    TooLong,
    /// <summary>The source failed; the text is why. Nothing is read after it.</summary>
    Unreadable,
}

public readonly record struct ScriptLine(ScriptLineKind Kind, string Text = "");

/// <summary>Where the lines of a script come from: a file or standard input read in place, or read ahead on a thread for the window.</summary>
public interface IScriptLineSource
{
    /// <summary>The next line; with <paramref name="wait"/> false a source that would have to wait answers <see cref="ScriptLineKind.NotYet"/> instead.</summary>
    ScriptLine Next(bool wait);
}
