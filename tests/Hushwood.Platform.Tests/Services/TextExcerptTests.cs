/*
 * Checks how text from outside is made fit for a one-line message: control characters, line
 * separators and broken surrogates are escaped, other characters are kept, and long text is cut
 * with an ellipsis added beyond the limit.
 */
using Hushwood.Platform.Services;

namespace Hushwood.Platform.Tests.Services;

public class TextExcerptTests
{
    [Theory]
    [InlineData("press ContinueButton", 60, "press ContinueButton")]
    [InlineData("two\nlines\r\n", 60, "two\\nlines\\r\\n")]
    [InlineData("tab\there\0nul", 60, "tab\\there\\0nul")]
    [InlineData("bell\u0007 escape\u001b[2J", 60, "bell\\u0007 escape\\u001b[2J")]
    [InlineData("line\u2028separator", 60, "line\\u2028separator")]
    [InlineData("ghost 👻 girl", 60, "ghost 👻 girl")]
    [InlineData("Mörtha’s kitchen…", 60, "Mörtha’s kitchen…")]
    [InlineData("abcdefghij", 4, "abcd…")]
    [InlineData("abcd", 4, "abcd")]
    [InlineData("", 4, "")]
    public void Outside_text_is_quoted_on_one_line_escaped_and_cut(string text, int max, string expected)
    {
        Assert.Equal(expected, TextExcerpt.Of(text, max));
    }

    [Fact]
    public void A_lone_half_of_a_surrogate_pair_is_escaped()
    {
        // Neither half has its partner beside it, so both are escaped, while the complete pair of
        // the ghost above passes through.
        Assert.Equal("lone \\ud800 half \\udc00", TextExcerpt.Of("lone " + (char)0xD800 + " half " + (char)0xDC00));
    }

    [Fact]
    public void A_huge_input_gives_a_short_excerpt()
    {
        string excerpt = TextExcerpt.Of(new string('\0', 10_000_000));
        // Each NUL is written as two characters, so the limit has to count the escaped text.
        Assert.InRange(excerpt.Length, 1, TextExcerpt.DefaultLength + 8);
    }

    [Fact]
    public void The_reason_of_an_exception_is_its_first_line()
    {
        var e = new ArgumentOutOfRangeException("Height", float.NaN, "Height must be a positive number");
        // The exception's message goes on to a second line with the actual value, which is
        // dropped.
        Assert.Equal("Height must be a positive number (Parameter 'Height')", TextExcerpt.Reason(e));
    }
}
