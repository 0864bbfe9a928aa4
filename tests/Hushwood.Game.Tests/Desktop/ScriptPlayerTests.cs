using System.Collections.Concurrent;
using System.Text.Json;
using Hushwood.Desktop;
using Hushwood.Playground;
using Hushwood.Game.Tests.Runner;
using Hushwood.Platform;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Desktop;

/// <summary>The window's side of a script: it must never wait for a line inside a frame, and must land each line on the frame headless play would.</summary>
public class ScriptPlayerTests
{
    /// <summary>Standard input with a driver at the other end: text comes when the test writes it, and a read waits until then.</summary>
    sealed class Pipe : TextReader
    {
        readonly BlockingCollection<char> _chars = new();

        public void Write(string text)
        {
            foreach (char c in text) _chars.Add(c);
        }

        public void Close() => _chars.CompleteAdding();

        public override int Read() => _chars.TryTake(out char c, Timeout.Infinite) ? c : -1;
    }

    /// <summary>What the window does with a script: step it before each frame, run a game frame when it asks for one, and keep count.</summary>
    sealed class Window
    {
        readonly Engine _engine;
        readonly StringWriter _output = new();
        readonly StringWriter _errors = new();
        readonly ScriptPlayer _player;

        public Window(Engine engine, IScriptLineSource lines)
        {
            _engine = engine;
            Live = new ScriptSession(engine, lines, _output, "standard input") { ErrorOutput = _errors };
            _player = new ScriptPlayer(Live);
        }

        public ScriptSession Live { get; }
        public int Drawn { get; private set; }
        public int GameFrames { get; private set; }
        public List<ScriptStep> Steps { get; } = new();

        public ScriptStep Step()
        {
            var step = _player.Step();
            Steps.Add(step);
            Drawn++;
            if (step is ScriptStep.Frame or ScriptStep.Play)
            {
                _engine.Frame(ScriptSession.FrameSeconds);
                GameFrames++;
            }
            return step;
        }

        /// <summary>Steps until the condition holds, giving the reading thread a moment whenever the script waits; bounded, in case it never does.</summary>
        public void StepUntil(Func<bool> done)
        {
            for (int i = 0; i < 200_000 && !done(); i++)
                if (Step() == ScriptStep.Wait) Thread.Yield();
            Assert.True(done(), "the script never got there");
        }

        public List<JsonElement> Lines => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        public string Errors => _errors.ToString();
    }

    static async Task Guarded(Action scenario)
    {
        // a window that waited for a line inside a frame would hang here: fail instead
        await Task.Run(scenario).WaitAsync(TimeSpan.FromSeconds(120));
    }

    [Fact]
    public Task While_standard_input_has_no_line_the_window_keeps_drawing_and_game_time_stands_still() => Guarded(() =>
    {
        var pipe = new Pipe();
        var window = new Window(ScriptPlay.Yard(), new QueuedLineReader(pipe));

        pipe.Write("frames 10\necho first\n");
        window.StepUntil(() => window.Lines.Count == 1);
        int framesAtFirst = window.GameFrames;

        // the driver is thinking: every frame the window asks comes straight back as a wait
        for (int i = 0; i < 500; i++) Assert.Equal(ScriptStep.Wait, window.Step());
        Assert.Equal(framesAtFirst, window.GameFrames);

        pipe.Write("echo second\nframes 2\necho third\nquit\n");
        window.StepUntil(() => window.Steps[^1] == ScriptStep.Stop);

        Assert.Equal(["first", "second", "third"], window.Lines.Select(l => l.GetProperty("echo").GetString()));
        Assert.Equal([10L, 10L, 12L], window.Lines.Select(l => l.GetProperty("frame").GetInt64()));
        Assert.Equal(12, window.GameFrames);
        Assert.True(window.Drawn > 500);
        Assert.Equal(0, window.Live.ExitCode);
    });

    [Fact]
    public Task A_script_in_the_window_answers_on_the_same_frames_as_headless() => Guarded(() =>
    {
        // the demo room's walker takes the stick and the look axes: the answers show where the frames fell
        const string script = "echo start\nframes 3\nquery Player.position\nstick 0 1\nwait 0.5\nquery Player.position\nstick 0 0\nlook 0.5 0\nframes 10\nlook 0 0\nquery Player.rotation\nteleport 2 0 3 90\nframes 1\nquery Player.position\n";

        var headless = new ScriptPlay(ScriptPlay.Game(PlaygroundNames.Scene), script);
        Assert.NotEqual(headless.Lines[1].GetProperty("value").GetRawText(), headless.Lines[2].GetProperty("value").GetRawText());

        // the same lines through a pipe that gives them one at a time, with the window drawing in between
        var pipe = new Pipe();
        var window = new Window(ScriptPlay.Game(PlaygroundNames.Scene), new QueuedLineReader(pipe));
        foreach (var line in script.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            pipe.Write(line + "\n");
            for (int i = 0; i < 50; i++) window.Step();
        }
        pipe.Close();
        window.StepUntil(() => window.Live.Finished);

        Assert.Equal(headless.Lines.Select(l => l.GetRawText()), window.Lines.Select(l => l.GetRawText()));
        Assert.Equal(headless.Engine.Time.FrameCount, window.GameFrames - window.Steps.Count(s => s == ScriptStep.Play));
    });

    [Theory]
    [InlineData("frames 2\nfly away\nframes 5\n", ScriptStep.Stop, 2)]
    [InlineData("frames 2\nquit\nframes 5\n", ScriptStep.Stop, 0)]
    [InlineData("frames 2\n", ScriptStep.Play, 0)]
    public Task A_bad_line_or_quit_closes_the_window_and_a_script_that_runs_out_hands_over_to_the_player(string script, ScriptStep last, int exitCode) => Guarded(() =>
    {
        var window = new Window(ScriptPlay.Yard(), new QueuedLineReader(new StringReader(script)));

        window.StepUntil(() => window.Live.Finished);
        var after = Enumerable.Range(0, 3).Select(_ => window.Step()).ToList();

        Assert.All(after, s => Assert.Equal(last, s));
        Assert.Equal(exitCode, window.Live.ExitCode);
        if (exitCode == 2) Assert.Contains("line 2 (\"fly away\"): unknown command \"fly\"", window.Errors);
    });

    [Fact]
    public Task A_flood_of_lines_is_played_a_bounded_share_each_frame() => Guarded(() =>
    {
        var window = new Window(ScriptPlay.Yard(), new QueuedLineReader(new StringReader(string.Concat(Enumerable.Repeat("echo flood\n", 3000)))));
        var perFrame = new List<int>();
        for (int i = 0; i < 200_000 && !window.Live.Finished; i++)
        {
            int before = window.Lines.Count;
            if (window.Step() == ScriptStep.Wait && window.Lines.Count == before) Thread.Yield();
            perFrame.Add(window.Lines.Count - before);
        }

        Assert.Equal(3000, window.Lines.Count);
        Assert.All(perFrame, n => Assert.InRange(n, 0, ScriptSession.MaxLinesPerCall));
        Assert.Equal(0, window.GameFrames - window.Steps.Count(s => s == ScriptStep.Play));
    });

    [Fact]
    public Task A_line_past_the_limit_on_standard_input_stops_the_window_with_one_line() => Guarded(() =>
    {
        var pipe = new Pipe();
        var window = new Window(ScriptPlay.Yard(), new QueuedLineReader(pipe));
        pipe.Write("frames 1\n" + new string('\0', ScriptLineReader.MaxLength + 10));

        window.StepUntil(() => window.Live.Finished);

        Assert.Equal(ScriptStep.Stop, window.Step());
        Assert.Equal(2, window.Live.ExitCode);
        string error = Assert.Single(window.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("line 2", error);
        Assert.True(error.Length < 200);
    });
}
