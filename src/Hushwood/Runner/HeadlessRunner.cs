/*
 * Plays a script against an engine with no window and turns the outcome into an exit code. The
 * settings store and engine are built first, then the start scene is checked, the script opened,
 * the scene loaded, and Play alternates the session with fixed-length frames until the session
 * stops. An unknown scene or unreadable script gives 2, an exception escaping the loop gives 1,
 * and otherwise the session decides.
 */
using Hushwood.CommandLine;
using Hushwood.Platform;
using Hushwood.Platform.Services;

namespace Hushwood.Runner;

/// <summary>Runs the game without a window, stepping 60 frames a second of game time, driven by a script.</summary>
public static class HeadlessRunner
{
    public const string StandardInputName = "-";

    public static int Run(LaunchOptions options) => Run(options, Console.In, Console.Out, Console.Error);

    /// <summary>Plays the script of <paramref name="options"/>; "-" reads it from <paramref name="input"/>.</summary>
    public static int Run(LaunchOptions options, TextReader input, TextWriter output, TextWriter errors)
    {
        var settings = GameHost.OpenSettings(options, line => errors.WriteLine("hushwood: " + line));
        // The clock is a constant here, so without a given seed the run draws from 0 whatever the
        // other options say.
        var engine = GameHost.CreateEngine(options, settings, GameHost.Seed(options, () => 0));
        engine.Log.Sink = line => errors.WriteLine(line);
        try
        {
            string start = GameHost.StartScene(options);
            if (!engine.Scenes.Has(start))
            {
                errors.WriteLine($"hushwood: there is no scene {TextExcerpt.Quote(start)} (scenes: {string.Join(", ", engine.Scenes.Names)}).");
                return 2;
            }

            string path = options.ScriptPath ?? StandardInputName;
            TextReader script;
            string source;
            if (path == StandardInputName)
            {
                script = input;
                source = "standard input";
            }
            else
            {
                try
                {
                    script = File.OpenText(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    errors.WriteLine($"hushwood: cannot read the script {TextExcerpt.Quote(path, TextExcerpt.PathLength)}: {TextExcerpt.Reason(e)}");
                    return 2;
                }
                source = path;
            }

            // Only a reader opened here is disposed; standard input belongs to the caller, and a
            // using on null does nothing.
            using (script == input ? null : script)
            {
                // The start scene is loaded before the session exists, so the script's first line
                // already finds it.
                engine.Scenes.LoadNow(start);
                var session = new ScriptSession(engine, script, output, source) { ErrorOutput = errors };
                return Play(engine, session, output, errors);
            }
        }
        finally
        {
            // Runs on the early returns and after a failed game too, so changed settings are
            // flushed whichever way the run ends.
            settings.Flush();
        }
    }

    /// <summary>
    /// BeforeFrame is asked ahead of each frame and its false ends the loop without another one;
    /// what it throws is reported like a fault in the frame.
    /// </summary>
    static int Play(Engine engine, ScriptSession session, TextWriter output, TextWriter errors)
    {
        try
        {
            while (session.BeforeFrame()) engine.Frame(ScriptSession.FrameSeconds);
        }
        catch (Exception e)
        {
            // a fault of the game itself, not of the script: say so and stop with a different code
            string message = $"the game failed in frame {engine.Time.FrameCount}: {e.GetType().Name}: {e.Message}";
            new JsonLineWriter(engine, output).Write("error", message);
            errors.WriteLine("hushwood: " + message);
            return 1;
        }
        return session.ExitCode;
    }
}
