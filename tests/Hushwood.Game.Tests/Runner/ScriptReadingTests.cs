/*
 * Checks how scripts are split into lines and how a run answers a line it can't accept. The first
 * tests drive ScriptLineReader alone, through ReadAll; the rest play short scripts in the yard, or
 * once in the house, through ScriptPlay or a ScriptSession stepped by hand. Stepping by hand is
 * used where the source has no end or where the test counts calls to BeforeFrame without playing
 * frames. Refusals mostly go through AssertStoppedWithOneShortLine, which returns the message for
 * the test to examine.
 */
using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Runner;

public class ScriptReadingTests
{
    /// <summary>
    /// Collects results up to and including the first that is not a line, so the last element tells
    /// how reading ended. The bound of 100 stops a reader that never reports an end.
    /// </summary>
    static List<ScriptLine> ReadAll(TextReader source, int maxLength = ScriptLineReader.MaxLength)
    {
        var reader = new ScriptLineReader(source, maxLength);
        var lines = new List<ScriptLine>();
        for (int i = 0; i < 100; i++)
        {
            var line = reader.Next(wait: true);
            lines.Add(line);
            if (line.Kind != ScriptLineKind.Line) break;
        }
        return lines;
    }

    /// <summary>
    /// A lone \r ends a line, while \r\n counts as one break: "frames 2\r\n\r\n" gives the line and
    /// one empty line, not three. A break at the very end adds no further line.
    /// </summary>
    [Theory]
    [InlineData("scene\nframes 2\n", new[] { "scene", "frames 2" })]
    [InlineData("scene\r\nframes 2\r\n", new[] { "scene", "frames 2" })]
    [InlineData("scene\rframes 2\r\n\r\n", new[] { "scene", "frames 2", "" })]
    [InlineData("scene\n\nquit", new[] { "scene", "", "quit" })]
    [InlineData("", new string[0])]
    public void Lines_end_at_any_line_break_and_the_last_needs_none(string text, string[] expected)
    {
        var lines = ReadAll(new StringReader(text));
        Assert.Equal(expected, lines.Where(l => l.Kind == ScriptLineKind.Line).Select(l => l.Text));
        Assert.Equal(ScriptLineKind.End, lines[^1].Kind);
    }

    /// <summary>Characters without end, like a device that never runs dry; it fails loudly well past any line limit rather than filling the memory.</summary>
    sealed class EndlessSource(char fill) : TextReader
    {
        long _read;

        public override int Read()
        {
            // The count runs across calls, so the limit holds for the source as a whole.
            // TextReader's own block and line reads go through this method and are counted too.
            if (++_read > 1_000_000) throw new InvalidOperationException("read a million characters without a line break");
            return fill;
        }

        public override int Peek() => fill;
    }

    [Fact]
    public void A_line_past_the_limit_is_refused_and_nothing_after_it_is_read()
    {
        // Ten characters are exactly at the limit and pass; eleven are refused, and the result
        // keeps only the first ten.
        var source = new StringReader(new string('x', 10) + "\nshort\n" + new string('y', 11) + "\nnever read\n");
        var lines = ReadAll(source, maxLength: 10);

        Assert.Equal([ScriptLineKind.Line, ScriptLineKind.Line, ScriptLineKind.TooLong], lines.Select(l => l.Kind));
        Assert.Equal(new string('y', 10), lines[2].Text);
        // The source still has characters to give, so End on the second call shows that the reader
        // itself gives up after a line that is too long.
        var reader = new ScriptLineReader(new EndlessSource('\0'));
        Assert.Equal(ScriptLineKind.TooLong, reader.Next(true).Kind);
        Assert.Equal(ScriptLineKind.End, reader.Next(true).Kind);
    }

    static Engine Yard() => ScriptPlay.Yard();

    /// <summary>The run stopped with exit code 2 and said why in one short line on each stream.</summary>
    static string AssertStoppedWithOneShortLine(ScriptPlay play)
    {
        Assert.Equal(2, play.Session.ExitCode);
        string error = Assert.Single(play.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(error.Length < 400, $"a message of {error.Length} characters");
        // The carriage return is allowed only here, where the writer's line ending may leave one
        // behind. The JSON message below is already unescaped and may hold no control character at
        // all.
        Assert.DoesNotContain(error, c => c < ' ' && c != '\r');
        string message = play.Last.GetProperty("error").GetString()!;
        Assert.True(message.Length < 400);
        Assert.DoesNotContain(message, c => c < ' ');
        return message;
    }

    [Fact]
    public void A_script_that_never_breaks_its_line_stops_at_the_limit_with_one_short_line()
    {
        var engine = Yard();
        var output = new StringWriter();
        var errors = new StringWriter();
        var session = new ScriptSession(engine, new EndlessSource('\0'), output, "/dev/zero") { ErrorOutput = errors };

        // The first call must already refuse, before any frame is played.
        Assert.False(session.BeforeFrame());

        Assert.Equal(2, session.ExitCode);
        string error = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The excerpt must show each NUL as a backslash and a zero, not as the raw character.
        Assert.Contains($"/dev/zero, line 1 (\"\\0\\0\\0", error);
        Assert.Contains($"longer than {ScriptLineReader.MaxLength} characters", error);
        Assert.True(error.Length < 200);
        Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The first string only labels the case; the second is the script line.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "ten megabytes on one line", "echo " + new string('m', 10_000_000) },
        { "a long unknown command", new string('x', 4000) },
        { "binary bytes as the command", "\u0001\u001b[2J\u0007 now" },
        { "binary bytes in a name", "press \u0001\u001b[2J\u0007" },
        { "binary bytes as a number", "wait \u0001\u0002" },
        { "a long name", "press " + new string('n', 3000) },
        { "a long field", "set Player/CharacterBody." + new string('f', 3000) + " 1" },
        { "a long query", "query Player." + new string('q', 3000) },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_quoted_as_a_short_escaped_excerpt(string what, string line)
    {
        _ = what;
        // The scene line after the bad one would print its own answer if the run carried on, and
        // the last answer would then not be the error.
        var play = new ScriptPlay(Yard(), line + "\nscene\n");
        AssertStoppedWithOneShortLine(play);
    }

    /// <summary>
    /// NaN and Infinity get as far as the field here, and it is the field's own reason that is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("set Player/CharacterBody.Height NaN", "CharacterBody.Height refused NaN", "finite")]
    [InlineData("set Player/CharacterBody.Height -1", "CharacterBody.Height refused -1", "must be a positive number")]
    [InlineData("set Player/CharacterBody.Radius Infinity", "CharacterBody.Radius refused Infinity", "finite")]
    public void A_value_a_field_refuses_is_named_with_the_reason(string line, string refused, string why)
    {
        var play = new ScriptPlay(Yard(), line + "\n");
        string message = AssertStoppedWithOneShortLine(play);
        Assert.Contains(refused, message);
        Assert.Contains(why, message);
        Assert.Equal(2f, play.Engine.Scene.Find("Player")!.GetComponent<CharacterBody>()!.Height, 3); // unchanged
    }

    /// <summary>
    /// The limits agree at 60 frames a second: 86,400 s times 60 is 5,184,000 frames. 3.4e38 still
    /// fits a float and fails the range, while 1e39 does not fit and is reported as no number.
    /// </summary>
    [Theory]
    [InlineData("wait 86401", "out of range for \"wait\" (0 to 86400)")]
    [InlineData("wait 1e9", "out of range")]
    [InlineData("wait 1e30", "out of range")]
    [InlineData("wait 3.4e38", "out of range")]
    [InlineData("wait 1e39", "not a number")]
    [InlineData("frames 2147483647", "above 5184000")]
    [InlineData("frames 5184001", "above 5184000")]
    public void A_wait_longer_than_a_day_of_game_time_is_a_bad_line_and_runs_no_frame(string line, string problem)
    {
        var engine = Yard();
        var errors = new StringWriter();
        var session = new ScriptSession(engine, new StringReader(line + "\n"), new StringWriter(), "test.script") { ErrorOutput = errors };

        // Counts the frames the session asks for without playing them; the bound ends the loop if
        // the wait is wrongly accepted.
        int frames = 0;
        while (frames < 1000 && session.BeforeFrame()) frames++;

        Assert.Equal(0, frames);
        Assert.Equal(2, session.ExitCode);
        Assert.Contains(problem, errors.ToString());
    }

    [Theory]
    [InlineData("wait 86400")]
    [InlineData("frames 5184000")]
    public void A_wait_of_a_whole_day_is_taken(string line)
    {
        var session = new ScriptSession(Yard(), new StringReader(line + "\n"), new StringWriter(), "test.script");
        // Ten calls are enough to show that the wait was accepted, without playing a day of
        // frames.
        for (int i = 0; i < 10; i++) Assert.True(session.BeforeFrame());
        Assert.False(session.Finished);
    }

    /// <summary>
    /// The floor spans -10 to 10 in x and z and -1 to 0 in y. Twenty metres more on each side gives
    /// (-30, -21, -30) to (30, 20, 30), so a height of 19.5 is taken and -22 is not.
    /// </summary>
    [Theory]
    [InlineData("teleport 29 0 29", true)]    // the yard's floor reaches 10 m out; the world 20 m past it
    [InlineData("teleport -29 -20 0 90", true)]
    [InlineData("teleport 0 19.5 0", true)]
    [InlineData("teleport 31 0 0", false)]
    [InlineData("teleport 0 -22 0", false)]
    [InlineData("teleport 0 0 -1e6", false)]
    [InlineData("teleport 1e30 1e30 1e30", false)]
    [InlineData("teleport 3.4e38 0 0", false)]
    public void A_teleport_must_land_within_the_world_around_the_scenes_geometry(string line, bool taken)
    {
        var play = new ScriptPlay(Yard(), line + "\nquery Player.position\n");

        Assert.Equal(taken ? 0 : 2, play.Session.ExitCode);
        if (taken) return;
        string message = AssertStoppedWithOneShortLine(play);
        Assert.Contains("is outside the world of scene \"Yard\" ((-30, -21, -30) to (30, 20, 30))", message);
        // The refused teleport must leave him exactly where the yard put him.
        Assert.Equal(new Vector3(0, 1.2f, 0), play.Engine.Scene.Find("Player")!.Transform.Position);
    }

    /// <summary>
    /// These fail as numbers before the world's bounds matter: -1e39 is beyond a float, unlike the
    /// 3.4e38 above, which is refused for its place.
    /// </summary>
    [Theory]
    [InlineData("teleport NaN 0 0")]
    [InlineData("teleport 0 Infinity 0")]
    [InlineData("teleport 0 0 -1e39")]
    public void A_teleport_to_no_number_is_refused(string line)
    {
        var play = new ScriptPlay(Yard(), line + "\n");
        Assert.Contains("is not a number", AssertStoppedWithOneShortLine(play));
    }

    [Fact]
    public void In_the_house_a_teleport_far_outside_the_grounds_is_refused()
    {
        var play = ScriptPlay.In(SceneNames.Game, "teleport 1e30 1e30 1e30\n");
        Assert.Contains("is outside the world of scene \"Scene\"", AssertStoppedWithOneShortLine(play));
    }
}
