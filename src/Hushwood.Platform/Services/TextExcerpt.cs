using System.Globalization;
using System.Text;

namespace Hushwood.Platform.Services;

/// <summary>
/// A piece of outside text (a script line, a settings key, a path) made fit to quote inside a one-line message:
/// line breaks, control and other invisible characters are written as escapes (\n, \t, \0, \u0001) and a long text
/// is cut with "…", so no input can break a message over lines or make it long.
/// </summary>
public static class TextExcerpt
{
    /// <summary>How many characters of a quoted input a message shows.</summary>
    public const int DefaultLength = 60;

    /// <summary>Room for a path named on the command line.</summary>
    public const int PathLength = 200;

    public static string Of(string? text, int maxLength = DefaultLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (sb.Length >= maxLength)
            {
                sb.Append('…');
                break;
            }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\0': sb.Append("\\0"); break;
                default:
                    if (IsVisible(c)) sb.Append(c);
                    else sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>The excerpt in double quotes.</summary>
    public static string Quote(string? text, int maxLength = DefaultLength) => "\"" + Of(text, maxLength) + "\"";

    /// <summary>The first line of an exception's message, as an excerpt: framework messages often run over two lines.</summary>
    public static string Reason(Exception e, int maxLength = PathLength)
    {
        string message = e.Message;
        int end = message.IndexOfAny(['\r', '\n']);
        return Of(end >= 0 ? message[..end] : message, maxLength);
    }

    static bool IsVisible(char c) => char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned => false,
        _ => true,
    };
}
