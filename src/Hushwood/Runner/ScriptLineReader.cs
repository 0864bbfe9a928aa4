using System.Text;
using Hushwood.Platform.Services;

namespace Hushwood.Runner;

/// <summary>
/// Reads a script's lines from text, each at most <see cref="MaxLength"/> characters, so no source (a file with
/// no line breaks, a device that never ends) can make a line grow without end. A line ends at "\n", "\r\n" or "\r".
/// </summary>
/// <remarks>It reads where it is called and waits there for a slow source.</remarks>
public sealed class ScriptLineReader(TextReader source, int maxLength = ScriptLineReader.MaxLength) : IScriptLineSource
{
    /// <summary>The longest line a script may have: far past any command, a name or an echo.</summary>
    public const int MaxLength = 4096;

    readonly StringBuilder _line = new();
    bool _afterCarriageReturn;
    bool _done;

    public ScriptLine Next(bool wait = true)
    {
        if (_done) return new(ScriptLineKind.End);
        _line.Clear();
        try
        {
            while (true)
            {
                int c = source.Read();
                if (c < 0)
                {
                    _done = true;
                    return _line.Length > 0 ? new(ScriptLineKind.Line, _line.ToString()) : new(ScriptLineKind.End);
                }
                if (_afterCarriageReturn)
                {
                    _afterCarriageReturn = false;
                    if (c == '\n') continue;
                }
                if (c == '\n') return new(ScriptLineKind.Line, _line.ToString());
                if (c == '\r')
                {
                    _afterCarriageReturn = true;
                    return new(ScriptLineKind.Line, _line.ToString());
                }
                if (_line.Length >= maxLength)
                {
                    _done = true;
                    return new(ScriptLineKind.TooLong, _line.ToString());
                }
                _line.Append((char)c);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _done = true;
            return new(ScriptLineKind.Unreadable, TextExcerpt.Reason(e));
        }
    }
}
