/*
 * Splits the text after a script command into words and converts them on request, reporting bad
 * input as a ScriptLineException that the script's author can read. Commands that take numbers or
 * keys check the count with Expect and then read by index; commands that take a name use the
 * unsplit Rest.
 */
using System.Globalization;
using Hushwood.Platform.Input;

using Hushwood.Platform.Services;

namespace Hushwood.Runner;

/// <summary>The arguments of one script line: whitespace-separated numbers, or the rest of the line as one name.</summary>
sealed class ScriptArguments
{
    readonly string _command;
    readonly string[] _words;

    public ScriptArguments(string command, string rest)
    {
        _command = command;
        Rest = rest;
        // A null separator splits at any whitespace, and runs of it yield no empty words, so each
        // word has at least one character.
        _words = rest.Length == 0 ? [] : rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Everything after the command, trimmed: names may hold spaces ("Main Camera").</summary>
    public string Rest { get; }

    public int Count => _words.Length;

    public void Expect(int count) => Expect(count, count);

    /// <summary>
    /// Both bounds are inclusive. Call this before reading by index, because the readers below
    /// index the words directly.
    /// </summary>
    public void Expect(int min, int max)
    {
        if (_words.Length >= min && _words.Length <= max) return;
        string wanted = min == max ? Plural(min) : $"{min} to {max} arguments";
        throw new ScriptLineException($"\"{_command}\" takes {wanted}, not {_words.Length}");
    }

    public string NameArgument(string what)
    {
        if (Rest.Length == 0) throw new ScriptLineException($"\"{_command}\" needs {what}");
        return Rest;
    }

    /// <summary>
    /// Accepts exponents, so "1.5e2" is 150, but refuses NaN and infinity; both limits are allowed
    /// values.
    /// </summary>
    public float Number(int index, float min = float.MinValue, float max = float.MaxValue)
    {
        string w = _words[index];
        if (!float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new ScriptLineException($"{TextExcerpt.Quote(w)} is not a number");
        if (v < min || v > max)
            throw new ScriptLineException($"{TextExcerpt.Of(w)} is out of range for \"{_command}\" ({Format(min)} to {Format(max)})");
        return v;
    }

    public int WholeNumber(int index, int min = int.MinValue, int max = int.MaxValue)
    {
        string w = _words[index];
        if (!int.TryParse(w, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            throw new ScriptLineException($"{TextExcerpt.Quote(w)} is not a whole number");
        if (v < min) throw new ScriptLineException($"{TextExcerpt.Of(w)} is below {min} for \"{_command}\"");
        if (v > max) throw new ScriptLineException($"{TextExcerpt.Of(w)} is above {max} for \"{_command}\"");
        return v;
    }

    public Key KeyArgument(int index)
    {
        string w = _words[index];
        // A single digit means the key of that digit: "7" gives Digit0 + 7, which relies on the
        // digit keys being consecutive in the enum.
        if (w.Length == 1 && char.IsAsciiDigit(w[0])) return Key.Digit0 + (w[0] - '0');
        // a number would parse as an enum value, so only names are taken
        if (!char.IsAsciiDigit(w[0]) && w[0] != '-' && Enum.TryParse(w, ignoreCase: true, out Key key) && key != Key.None)
            return key;
        throw new ScriptLineException($"there is no key {TextExcerpt.Quote(w)}");
    }

    static string Plural(int n) => n switch { 0 => "no arguments", 1 => "1 argument", _ => $"{n} arguments" };

    static string Format(float v) => v.ToString(CultureInfo.InvariantCulture);
}
