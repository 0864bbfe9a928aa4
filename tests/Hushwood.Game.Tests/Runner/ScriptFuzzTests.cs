/*
 * Feeds seeded random scripts to a ScriptSession and checks that each run stops by itself with
 * well-formed output. One test builds scripts line by line, mostly from lines meant to be
 * accepted; the other decodes random bytes as text. Both hand a reader to PlayAndCheck, which
 * alternates BeforeFrame and Engine.Frame on a new yard until the session stops or the cap is
 * reached, then inspects exit code, answers and errors. The generators share the caller's Random,
 * so the order of draws is part of what a seed reproduces.
 */
using System.Text;
using System.Text.Json;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>
/// Random scripts against the small yard: whatever the lines, a run ends on its own with exit code 0 or 2, prints
/// one JSON object a line and says what was wrong in one short line. Each case has its own seed, so a failure replays.
/// </summary>
public class ScriptFuzzTests
{
    /// <summary>
    /// A run still going after this many frames counts as stuck, so the generators keep valid waits
    /// short: good lines ask for at most 5 frames or 0.1 s, and AnyLine trims the long ones.
    /// </summary>
    const int FrameCap = 5_000;

    static readonly string[] Commands =
        ["wait", "frames", "stick", "look", "press", "hold", "release", "key", "teleport", "lookat", "setting", "set", "query", "find", "scene", "echo", "quit", "WAIT", "fly", "#", ""];

    /// <summary>
    /// Edges of number parsing and limits: 1e39 is past the float range while 3.4e38 is just
    /// inside, 2147483648 is one past the largest int, and 86401 and 5184001 are one past the
    /// longest wait and frame count.
    /// </summary>
    static readonly string[] Numbers =
        ["0", "1", "-1", "0.5", "3", "1e9", "1e30", "3.4e38", "-3.4e38", "1e39", "NaN", "-NaN", "Infinity", "-Infinity", "2147483647", "-2147483648",
         "2147483648", "86401", "5184001", "0x10", "1,5", "½", "٣", "+2", "1e-45", "00000000000000000000001", "-0"];

    /// <summary>
    /// GoodLine picks from this list by position: the first ten entries are query targets and
    /// indexes 10 to 13 (E, Escape, Space, 3) are keys, so inserting a word before those changes
    /// the good lines.
    /// </summary>
    static readonly string[] Words =
        ["Player", "Floor", "Main Camera", "Player/CharacterBody.Height", "Player/CharacterBody.Radius", "Player/CharacterBody.IsGrounded", "Player.position",
         "Player/Nothing.x", "Floor/BoxCollider.Size", "Player/Transform.Position", "E", "Escape", "Space", "3", "12", "/", ".", "..", "Player/", "/x.y",
         "true", "false", "Untagged", "MainCamera", "é", "👻", "\u202e", "\ud800", "\0", "\u0007", "\u001b[2J", "\t", " ", "#"];

    static string RandomText(Random random, int length)
    {
        var sb = new StringBuilder(length);
        // Control codes, unpaired surrogates, 0x80 to 0x2FFF and printable ASCII are equally
        // likely. Line breaks are among the control codes, so a caller that needs a single line
        // replaces them.
        for (int i = 0; i < length; i++)
            sb.Append(random.Next(4) switch
            {
                0 => (char)random.Next(0, 32),
                1 => (char)random.Next(0xD800, 0xE000),
                2 => (char)random.Next(0x80, 0x3000),
                _ => (char)random.Next(32, 127),
            });
        return sb.ToString();
    }

    /// <summary>
    /// Four in ten are numbers, four in ten words, one in ten short random text, and one in ten a
    /// single character repeated 100 to 4999 times.
    /// </summary>
    static string Argument(Random random) => random.Next(10) switch
    {
        < 4 => Numbers[random.Next(Numbers.Length)],
        < 8 => Words[random.Next(Words.Length)],
        8 => RandomText(random, random.Next(1, 12)),
        _ => new string((char)random.Next(32, 127), random.Next(100, 5000)),
    };

    static string Between(Random random, double min, double max) =>
        (min + random.NextDouble() * (max - min)).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A line a player's script could hold, so a run gets past its first lines and plays frames.</summary>
    static string GoodLine(Random random) => random.Next(15) switch
    {
        0 => $"frames {random.Next(0, 6)}",
        1 => $"wait {Between(random, 0, 0.1)}",
        2 => $"stick {Between(random, -1, 1)} {Between(random, -1, 1)}",
        3 => $"look {Between(random, -1, 1)} {Between(random, -1, 1)}",
        4 => $"key {Words[random.Next(10, 14)]}",
        5 => $"teleport {Between(random, -25, 25)} {Between(random, -5, 15)} {Between(random, -25, 25)}" + (random.Next(2) == 0 ? $" {Between(random, -360, 360)}" : ""),
        6 => $"lookat {Between(random, -25, 25)} {Between(random, -5, 15)} {Between(random, -25, 25)}",
        7 => $"setting {RandomText(random, random.Next(1, 8)).Replace('\n', 'n').Replace('\r', 'r')} {random.Next()}",
        8 => $"set Player/CharacterBody.Height {Between(random, 0.5, 3)}",
        9 => $"query {Words[random.Next(10)]}",
        10 => "find Untagged",
        11 => "scene",
        12 => $"echo {RandomText(random, random.Next(0, 40)).Replace('\n', ' ').Replace('\r', ' ')}",
        13 => "# " + RandomText(random, 20).Replace('\n', ' ').Replace('\r', ' '),
        _ => "",
    };

    /// <summary>A line built from the commands with arguments of every sort: most are refused, some slip through.</summary>
    static string AnyLine(Random random)
    {
        if (random.Next(12) == 0) return RandomText(random, random.Next(0, 80));
        string command = Commands[random.Next(Commands.Length)];
        int count = random.Next(0, 5);
        var words = new List<string> { command };
        for (int i = 0; i < count; i++)
        {
            string a = Argument(random);
            // a valid wait past a few seconds would only make the run long: those lengths come from the good lines
            if (command is "wait" or "frames" && double.TryParse(a, System.Globalization.CultureInfo.InvariantCulture, out double v) && v is > 60 and <= 5_184_000) a = "1";
            words.Add(a);
        }
        return string.Join(random.Next(5) == 0 ? "\t" : " ", words);
    }

    /// <summary>
    /// Twelve lines hold 2.4 arbitrary ones on average, which leaves room for frames to be played
    /// before a refused line stops the run.
    /// </summary>
    static string Line(Random random) => random.Next(5) == 0 ? AnyLine(random) : GoodLine(random);

    /// <summary>Plays a script against the yard, at most <see cref="FrameCap"/> frames, and checks what came out.</summary>
    static void PlayAndCheck(int seed, TextReader script)
    {
        var engine = ScriptPlay.Yard();
        var output = new StringWriter();
        var errors = new StringWriter();
        var session = new ScriptSession(engine, script, output, "fuzz.script") { ErrorOutput = errors };
        int frames = 0;
        try
        {
            // The cap is tested first, so a session that never ends leaves the loop with Finished
            // still false and fails the check below.
            while (frames < FrameCap && session.BeforeFrame())
            {
                engine.Frame(ScriptSession.FrameSeconds);
                frames++;
            }
        }
        catch (Exception e)
        {
            // Exceptions from the session or the engine become a failure that carries the seed.
            throw new Xunit.Sdk.XunitException($"seed {seed}: {e.GetType().Name} escaped the session: {e.Message}");
        }

        string Where() => $"seed {seed}";
        Assert.True(session.Finished, $"{Where()}: still running after {FrameCap} frames");
        Assert.True(session.ExitCode is 0 or 2, $"{Where()}: exit code {session.ExitCode}");
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines)
        {
            Assert.True(line.Length <= ScriptLineReader.MaxLength + 1000, $"{Where()}: an answer of {line.Length} characters");
            using var doc = JsonDocument.Parse(line);
            Assert.True(doc.RootElement.TryGetProperty("frame", out _), $"{Where()}: {line[..Math.Min(200, line.Length)]}");
        }
        var errorLines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var e in errorLines)
        {
            Assert.True(e.Length < 500, $"{Where()}: a message of {e.Length} characters");
            // A carriage return is let through because the writer may end lines with \r\n and the
            // split removes only the \n.
            Assert.False(e.Any(c => c < ' ' && c != '\r'), $"{Where()}: a message with raw control characters");
        }
        if (session.ExitCode == 2)
        {
            Assert.Single(errorLines);
            // The error must be the last answer, so nothing may be printed after the line that
            // stopped the run.
            using var last = JsonDocument.Parse(lines[^1]);
            Assert.True(last.RootElement.TryGetProperty("error", out _), $"{Where()}: the last answer is not the error");
        }
        else Assert.Empty(errorLines);
    }

    [Fact]
    public void Thousands_of_random_command_lines_end_cleanly_with_one_line_answers()
    {
        // 300 scripts of 12 lines
        for (int seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var script = new StringBuilder();
            for (int i = 0; i < 12; i++) script.Append(Line(random)).Append(random.Next(6) == 0 ? "\r\n" : "\n");
            PlayAndCheck(seed, new StringReader(script.ToString()));
        }
    }

    [Fact]
    public void Thousands_of_random_byte_scripts_end_cleanly_with_one_line_answers()
    {
        for (int seed = 0; seed < 2000; seed++)
        {
            // The offset keeps these seeds apart from the other test's. Messages give the number
            // without it: seed 5 replays with new Random(100_005).
            var random = new Random(100_000 + seed);
            var bytes = new byte[random.Next(0, random.Next(2) == 0 ? 200 : 6000)];
            random.NextBytes(bytes);
            // most random files have line breaks here and there
            for (int i = 0; i < bytes.Length; i++) if (random.Next(40) == 0) bytes[i] = (byte)'\n';
            // Bytes that are not valid UTF-8 decode to the replacement character instead of
            // throwing, so the session gets text whatever the bytes.
            PlayAndCheck(seed, new StreamReader(new MemoryStream(bytes), Encoding.UTF8));
        }
    }
}
