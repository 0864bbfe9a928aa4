using System.Text.Json;

namespace Hushwood.Tools.Soak;

/// <summary>
/// Plays the steps of a soak game over a connection: sends each line and keeps it (the script a replay plays),
/// presses a button only when the game says it shows, and looks over the scene at each observation.
/// </summary>
public sealed class SoakPlay
{
    const string GameScene = "Scene";

    readonly IGameConnection _game;
    readonly SoakLimits _limits;
    readonly string _dumpArgument;
    readonly string _dumpFile;

    /// <param name="dumpArgument">The file the game is told to dump the scene to (relative to its working folder).</param>
    /// <param name="dumpFile">The same file as this process finds it.</param>
    public SoakPlay(IGameConnection game, SoakLimits limits, string dumpArgument, string dumpFile)
    {
        _game = game;
        _limits = limits;
        _dumpArgument = dumpArgument;
        _dumpFile = dumpFile;
    }

    /// <summary>Every line sent, in order.</summary>
    public List<string> Script { get; } = new();

    /// <summary>Every line the game answered with.</summary>
    public List<string> Output { get; } = new();

    public List<SoakFinding> Findings { get; } = new();

    /// <summary>The message of the runner's last "error" line (a refused line, or the game failing in a frame).</summary>
    public string? RunnerError { get; private set; }

    /// <summary>True when every step was sent and answered.</summary>
    public bool Completed { get; private set; }

    /// <summary>The scene the game went to when it left the house (a game over, an escape); the play then stops.</summary>
    public string? LeftFor { get; private set; }

    public void Play(IEnumerable<SoakStep> steps)
    {
        // the first frames of a fresh game load the house and compile its code: they are its loading, not play,
        // so the slow-frame watch starts after them
        if (!Send($"frames {_limits.WarmUpFrames}") || Ask("frametime", "frametime") is null) return;
        foreach (var step in steps)
        {
            bool going = step switch
            {
                SendStep s => Send(s.Line),
                PressStep p => Press(p.Button),
                ObserveStep => Observe(),
                _ => throw new ArgumentException($"unknown step {step}", nameof(steps)),
            };
            if (!going) return;
        }
        Completed = true;
    }

    /// <summary>Ends the script and keeps what the game still says until it has gone.</summary>
    public void Finish()
    {
        _game.EndInput();
        while (_game.ReadLine() is { } text) Output.Add(text);
    }

    bool Send(string line)
    {
        Script.Add(line);
        return _game.Send(line);
    }

    bool Press(string button)
    {
        string path = $"{button}/Button.IsActiveAndEnabled";
        if (Ask($"query {path}", "query") is not { } answer) return false;
        if (answer.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.True) return Send($"press {button}");
        return true;
    }

    bool Observe()
    {
        if (Ask($"dump {_dumpArgument}", "dump") is null) return false;
        string? scene = null;
        try
        {
            using var dump = JsonDocument.Parse(File.ReadAllBytes(_dumpFile));
            Findings.AddRange(SceneCheck.Check(dump.RootElement, _limits, out scene));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Findings.Add(new(SoakFailureKind.Script, $"the scene dump could not be read: {e.Message}"));
        }

        if (Ask("frametime", "frametime") is not { } frame) return false;
        double ms = frame.GetProperty("frametime").GetDouble();
        if (ms > _limits.FrameMilliseconds)
            Findings.Add(new(SoakFailureKind.SlowFrame, $"frame {frame.GetProperty("longestFrame").GetInt64()} took {ms:0} ms"));

        if (scene != null && scene != GameScene)
        {
            LeftFor = scene;
            Send("quit");
            return false;
        }
        return true;
    }

    /// <summary>Sends a line and reads up to its answer, the first line carrying <paramref name="key"/>; null when the game ended first.</summary>
    JsonElement? Ask(string line, string key)
    {
        if (!Send(line)) return null;
        // each round reads one line; the game ends its output when it exits or is killed, so this ends too
        while (_game.ReadLine() is { } text)
        {
            Output.Add(text);
            if (!text.StartsWith('{')) continue;
            JsonElement answer;
            try
            {
                using var doc = JsonDocument.Parse(text);
                answer = doc.RootElement.Clone();
            }
            catch (JsonException)
            {
                continue;
            }
            if (answer.TryGetProperty("error", out var error)) RunnerError = error.GetString();
            if (answer.TryGetProperty(key, out _)) return answer;
        }
        return null;
    }
}
