using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.UI;

namespace Hushwood.Runner;

/// <summary>Saves what the window shows; only the desktop has one.</summary>
public interface IScreenshotTaker
{
    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    void RequestScreenshot(string path);
}

public enum ScriptProgress
{
    /// <summary>The script wants one frame of game time to pass.</summary>
    Frame,
    /// <summary>The script has nothing to do until its next line comes (or it played its share of lines for this call): no game time passes.</summary>
    Waiting,
    /// <summary>The script ran out, asked to quit or stopped on a bad line.</summary>
    Finished,
}

/// <summary>
/// Plays a script of runner commands against an engine, one frame at a time, so the same script drives the
/// headless runner and the window. Output is one JSON object a line.
/// </summary>
/// <remarks>
/// The headless runner loops <c>while (session.BeforeFrame()) engine.Frame(ScriptSession.FrameSeconds);</c>; the
/// window calls <see cref="Advance"/> without waiting before each frame it draws and steps the game only when the
/// script asks for a frame. Lines are read only when the script needs the next one, so a driver on standard input
/// is answered as it writes, and game time passes only by the script's own frames.
/// </remarks>
public sealed class ScriptSession
{
    /// <summary>Each frame the script asks for is this long in game time.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The longest one wait may run: a day of game time. Anything longer is a mistake that would run for ever.</summary>
    public const int MaxWaitSeconds = 24 * 60 * 60;

    /// <summary>The most frames one line may ask for: the same day.</summary>
    public const int MaxFrames = MaxWaitSeconds * 60;

    readonly IScriptLineSource _script;
    readonly JsonLineWriter _out;
    readonly string _sourceName;
    readonly IScreenshotTaker? _screenshots;
    readonly ScriptInput _input = new();
    readonly FrameClock _clock = new();
    int _lineNumber;
    int _framesLeft;
    (string text, int number)? _deferred;

    /// <summary>A session reading <paramref name="script"/> where it is asked for the next line, each line at most <see cref="ScriptLineReader.MaxLength"/> characters.</summary>
    public ScriptSession(Engine engine, TextReader script, TextWriter output, string sourceName, IScreenshotTaker? screenshots = null)
        : this(engine, new ScriptLineReader(script), output, sourceName, screenshots)
    {
    }

    public ScriptSession(Engine engine, IScriptLineSource script, TextWriter output, string sourceName, IScreenshotTaker? screenshots = null)
    {
        Engine = engine;
        _script = script;
        _out = new JsonLineWriter(engine, output);
        _sourceName = TextExcerpt.Of(sourceName, TextExcerpt.PathLength);
        _screenshots = screenshots;
    }

    public Engine Engine { get; }

    /// <summary>Where the message of a bad line goes besides the output (standard error unless told).</summary>
    public TextWriter ErrorOutput { get; set; } = Console.Error;

    /// <summary>True once the script has run out or stopped on a bad line.</summary>
    public bool Finished { get; private set; }

    /// <summary>0 when the script ran to its end; 2 when a line was bad.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True when the script asked the game to close (the quit command).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The most lines one call plays before it gives the caller back its frame, so a flood of lines cannot hold a frame up.</summary>
    public const int MaxLinesPerCall = 256;

    /// <summary>
    /// Runs commands until the script needs a frame to pass; returns true when the caller should run one. It waits
    /// for each line to come, so it suits a runner with nothing else to do (headless); the window calls <see cref="Advance"/>.
    /// </summary>
    public bool BeforeFrame()
    {
        _clock.FrameEnded();
        while (true)
        {
            switch (Advance(waitForLines: true))
            {
                case ScriptProgress.Frame:
                    _clock.FrameStarts(Engine.Time.FrameCount + 1);
                    return true;
                case ScriptProgress.Finished:
                    return false;
            }
        }
    }

    /// <summary>
    /// Runs commands until the script needs a frame to pass (<see cref="ScriptProgress.Frame"/>), has ended, or, when
    /// <paramref name="waitForLines"/> is false, its next line has not come yet; it also stops after
    /// <see cref="MaxLinesPerCall"/> lines. Only <see cref="ScriptProgress.Frame"/> asks for game time to pass, so the
    /// lines land on the same frames however the caller waits for them.
    /// </summary>
    public ScriptProgress Advance(bool waitForLines)
    {
        if (Finished) return ScriptProgress.Finished;
        HookInput();
        if (_framesLeft > 0)
        {
            _framesLeft--;
            return ScriptProgress.Frame;
        }
        for (int played = 0; played < MaxLinesPerCall && !Finished; played++)
        {
            string text;
            int number;
            bool mayDefer = true;
            if (_deferred is { } d)
            {
                (text, number) = d;
                _deferred = null;
                mayDefer = false;
            }
            else
            {
                var read = _script.Next(waitForLines);
                switch (read.Kind)
                {
                    case ScriptLineKind.NotYet:
                        return ScriptProgress.Waiting;
                    case ScriptLineKind.End:
                        End();
                        return ScriptProgress.Finished;
                    case ScriptLineKind.Unreadable:
                        Fail($"{_sourceName}: the script could not be read any further: {read.Text}");
                        return ScriptProgress.Finished;
                    case ScriptLineKind.TooLong:
                        Fail($"{_sourceName}, line {_lineNumber + 1} ({TextExcerpt.Quote(read.Text)}): the line is longer than {ScriptLineReader.MaxLength} characters");
                        return ScriptProgress.Finished;
                }
                text = read.Text;
                number = ++_lineNumber;
            }

            try
            {
                if (Execute(text, mayDefer))
                {
                    _deferred = (text, number);
                    return ScriptProgress.Frame;
                }
            }
            catch (ScriptLineException e)
            {
                Fail($"{_sourceName}, line {number} ({TextExcerpt.Quote(text.Trim())}): {e.Message}");
                return ScriptProgress.Finished;
            }
            catch (Exception e)
            {
                Fail($"{_sourceName}, line {number} ({TextExcerpt.Quote(text.Trim())}): the game failed: {e.GetType().Name}: {TextExcerpt.Reason(e)}");
                return ScriptProgress.Finished;
            }
            if (_framesLeft > 0)
            {
                _framesLeft--;
                return ScriptProgress.Frame;
            }
        }
        return Finished ? ScriptProgress.Finished : ScriptProgress.Waiting;
    }

    /// <summary>The script's holds go on top of whatever input source the shell has set.</summary>
    void HookInput()
    {
        if (Engine.InputSource == _input) return;
        _input.Inner = Engine.InputSource;
        Engine.InputSource = _input;
    }

    /// <summary>A script that is done lets go of the controls, so a watched run in the window hands them back to the player.</summary>
    void End()
    {
        Finished = true;
        _input.HoldStick(Engine.Input, Vector2.Zero);
        _input.HoldLook(Engine.Input, Vector2.Zero);
    }

    void Fail(string message)
    {
        End();
        ExitCode = 2;
        _out.Write("error", message);
        ErrorOutput.WriteLine("hushwood: " + message);
        ErrorOutput.Flush();
    }

    /// <summary>Plays one line; true when it must wait for one frame first and be played again.</summary>
    bool Execute(string line, bool mayDefer)
    {
        int hash = line.IndexOf('#');
        string text = (hash >= 0 ? line[..hash] : line).Trim();
        if (text.Length == 0) return false;

        int space = text.IndexOfAny([' ', '\t']);
        string command = (space < 0 ? text : text[..space]).ToLowerInvariant();
        var args = new ScriptArguments(command, space < 0 ? "" : text[(space + 1)..].Trim());
        var scene = Engine.Scene;

        switch (command)
        {
            case "wait":
                args.Expect(1);
                _framesLeft = Math.Min((int)MathF.Round(args.Number(0, 0f, MaxWaitSeconds) / FrameSeconds), MaxFrames);
                break;
            case "frames":
                args.Expect(1);
                _framesLeft = args.WholeNumber(0, 0, MaxFrames);
                break;
            case "stick":
                args.Expect(2);
                _input.HoldStick(Engine.Input, new Vector2(args.Number(0, -1f, 1f), args.Number(1, -1f, 1f)));
                break;
            case "look":
                args.Expect(2);
                _input.HoldLook(Engine.Input, new Vector2(args.Number(0, -1f, 1f), args.Number(1, -1f, 1f)));
                break;
            case "press":
            {
                var button = ActiveButton(scene, args.NameArgument("a button name"));
                if (mayDefer && HasUnstartedComponents(scene)) return true;
                if (!button.Interactable) Warn($"\"{button.Name}\" is not interactable; the press did nothing");
                button.Click();
                break;
            }
            case "hold":
            {
                var button = ActiveButton(scene, args.NameArgument("a button name"));
                if (mayDefer && HasUnstartedComponents(scene)) return true;
                if (!button.Interactable) Warn($"\"{button.Name}\" is not interactable; the hold did nothing");
                button.Press();
                break;
            }
            case "release":
            {
                string name = args.NameArgument("a button name");
                var button = scene.FindAllIncludingInactive(name).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null)
                    ?? throw new ScriptLineException($"there is no button {TextExcerpt.Quote(name)} in scene \"{scene.Name}\"");
                button.Release();
                break;
            }
            case "key":
                args.Expect(1);
                _input.Tap(args.KeyArgument(0));
                break;
            case "click" when args.Count == 1:
            {
                // the pointer clicks the middle of a widget, as the mouse would: toggles flip, lists open, sliders move there
                string name = args.NameArgument("a widget name");
                var obj = scene.Find(name) ?? throw new ScriptLineException($"there is no active object {TextExcerpt.Quote(name)} in scene \"{scene.Name}\"");
                var widget = obj.GetComponent<UiElement>() ?? throw new ScriptLineException($"{TextExcerpt.Quote(name)} is not on the screen");
                if (mayDefer && HasUnstartedComponents(scene)) return true;
                int sw = Math.Max(1, Engine.Input.ScreenWidth), sh = Math.Max(1, Engine.Input.ScreenHeight);
                var (x, y, w, h) = widget.PixelRect(sw, sh);
                _input.Click(new Vector2((x + w / 2) / sw, (y + h / 2) / sh));
                _framesLeft = Math.Max(_framesLeft, 2);
                break;
            }
            case "click":
                args.Expect(2);
                _input.Click(new Vector2(args.Number(0, 0f, 1f), args.Number(1, 0f, 1f)));
                // down in one frame, up in the next
                _framesLeft = Math.Max(_framesLeft, 2);
                break;
            case "teleport":
                args.Expect(3, 4);
                PlayerPose.Teleport(scene, new Vector3(args.Number(0), args.Number(1), args.Number(2)), args.Count == 4 ? args.Number(3) : null);
                break;
            case "place":
            {
                // the name is one word: the numbers follow it
                args.Expect(4, 5);
                string name = args.Rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)[0];
                ScenePlacing.Place(scene, name, new Vector3(args.Number(1), args.Number(2), args.Number(3)), args.Count == 5 ? args.Number(4) : null);
                break;
            }
            case "lookat":
                args.Expect(3);
                PlayerPose.LookAt(scene, new Vector3(args.Number(0), args.Number(1), args.Number(2)));
                break;
            case "setting":
            {
                if (args.Count < 2) throw new ScriptLineException("\"setting\" needs a key and a whole number");
                int value = args.WholeNumber(args.Count - 1);
                string key = args.Rest[..args.Rest.LastIndexOfAny([' ', '\t'])].Trim();
                Engine.Settings.SetInt(key, value);
                break;
            }
            case "set":
            {
                if (args.Count < 2) throw new ScriptLineException("\"set\" needs Name/Component.field and a value");
                string rest = args.Rest;
                int last = rest.LastIndexOfAny([' ', '\t']);
                SceneQuery.Set(scene, rest[..last].Trim(), rest[(last + 1)..].Trim());
                break;
            }
            case "query":
                Query(scene, args.NameArgument("a path (Name, Name.position, Name/Component.field)"));
                break;
            case "find":
                Find(scene, args.NameArgument("a tag"));
                break;
            case "scene":
                args.Expect(0);
                _out.Write("scene", scene.Name);
                break;
            case "dump":
                Dump(scene, args.NameArgument("a file name"));
                break;
            case "screenshot":
            {
                string path = args.NameArgument("a file name");
                if (_screenshots == null) Warn($"screenshot needs the window; {TextExcerpt.Quote(path, TextExcerpt.PathLength)} was not saved");
                else
                {
                    _screenshots.RequestScreenshot(path);
                    _out.Write("screenshot", path);
                    // the picture is taken when the next frame is drawn: let that frame come before anything moves
                    _framesLeft = Math.Max(_framesLeft, 1);
                }
                break;
            }
            case "frametime":
            {
                args.Expect(0);
                var (ms, frame) = _clock.TakeLongest();
                _out.Write(w =>
                {
                    w.WriteNumber("frametime", Math.Round(ms, 3));
                    w.WriteNumber("longestFrame", frame);
                });
                break;
            }
            case "echo":
                _out.Write("echo", args.Rest);
                break;
            case "quit":
                args.Expect(0);
                QuitRequested = true;
                End();
                break;
            default:
                throw new ScriptLineException($"unknown command {TextExcerpt.Quote(command)}");
        }
        return false;
    }

    static Button ActiveButton(Scene scene, string name)
    {
        var obj = scene.Find(name) ?? throw new ScriptLineException($"there is no active object {TextExcerpt.Quote(name)} in scene \"{scene.Name}\"");
        var button = obj.GetComponent<Button>() ?? throw new ScriptLineException($"{TextExcerpt.Quote(name)} has no button");
        if (!button.IsActiveAndEnabled) throw new ScriptLineException($"the button on {TextExcerpt.Quote(name)} is disabled");
        return button;
    }

    /// <summary>
    /// A scene that has just been loaded has not run its first activations yet, so nothing listens to its buttons:
    /// a press then waits one frame, as a player's click would.
    /// </summary>
    static bool HasUnstartedComponents(Scene scene) =>
        scene.FindComponents<Component>().Any(c => c.IsActiveAndEnabled && !c.HasStarted);

    void Query(Scene scene, string path)
    {
        var answer = SceneQuery.Answer(scene, path);
        _out.Write(w =>
        {
            w.WriteString("query", path);
            w.WritePropertyName("value");
            JsonValues.Write(w, answer.Value);
            if (answer.Problem != null) w.WriteString("problem", answer.Problem);
        });
    }

    void Find(Scene scene, string tag)
    {
        var found = scene.FindAllWithTag(tag);
        _out.Write(w =>
        {
            w.WriteString("find", tag);
            w.WriteStartArray("objects");
            foreach (var o in found)
            {
                w.WriteStartObject();
                w.WriteString("name", o.Name);
                w.WritePropertyName("position");
                JsonValues.Position(w, o.Transform.Position);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    void Dump(Scene scene, string path)
    {
        int count = scene.Objects.Count(o => !o.IsDestroyed);
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
            using var file = File.Create(full);
            SceneDump.Write(file, scene, Engine.Time.Time, Engine.Time.FrameCount);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptLineException($"cannot write {TextExcerpt.Quote(path, TextExcerpt.PathLength)}: {TextExcerpt.Reason(e)}");
        }
        _out.Write(w =>
        {
            w.WriteString("dump", path);
            w.WriteNumber("objects", count);
        });
    }

    void Warn(string message) => _out.Write("warning", message);
}
