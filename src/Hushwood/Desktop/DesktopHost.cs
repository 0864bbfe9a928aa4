using Hushwood.CommandLine;
using Hushwood.Platform.Services;
using Hushwood.Runner;

namespace Hushwood.Desktop;

/// <summary>The game in a window: the same engine and scenes as the headless runner, drawn and played in real time.</summary>
public static class DesktopHost
{
    public static int Run(LaunchOptions options)
    {
        // the window library crashes inside window creation without a display: ask first, and stay connected
        // until the window is open, so a bare X server does not start afresh under the window's feet
        var display = DisplayCheck.Hold();
        if (display == null)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        using (display)
            return Run(options, display);
    }

    static int Run(LaunchOptions options, IDisposable display)
    {
        var settings = GameHost.OpenSettings(options, line => Console.Error.WriteLine("hushwood: " + line));
        int seed = GameHost.Seed(options, () => Environment.TickCount);
        var engine = GameHost.CreateEngine(options, settings, seed);
        engine.Log.Sink ??= line => Console.Error.WriteLine("hushwood: " + line);
        engine.App = new DesktopAppServices(engine.Log);

        string start = GameHost.StartScene(options);
        if (!engine.Scenes.Has(start))
        {
            Console.Error.WriteLine($"hushwood: there is no scene \"{start}\" (scenes: {string.Join(", ", engine.Scenes.Names)}).");
            return 2;
        }

        // the script's lines are read on their own thread, so a source with no line ready never holds up a frame
        QueuedLineReader? script = null;
        if (options.ScriptPath == HeadlessRunner.StandardInputName) script = new QueuedLineReader(Console.In);
        else if (options.ScriptPath != null)
        {
            try
            {
                script = new QueuedLineReader(File.OpenText(options.ScriptPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"hushwood: cannot read the script {TextExcerpt.Quote(options.ScriptPath, TextExcerpt.PathLength)}: {TextExcerpt.Reason(e)}");
                return 2;
            }
        }

        // the window as the settings left it; the command line's size and fullscreen win for this run
        var wanted = Game.Options.DesktopOptions.Display(settings);
        if (options.Width != null || options.Height != null)
            wanted = wanted with { Width = options.Width ?? GameWindow.DefaultWidth, Height = options.Height ?? GameWindow.DefaultHeight, Mode = WindowMode.Windowed };
        if (options.Fullscreen) wanted = wanted with { Mode = WindowMode.BorderlessFullscreen };
        GameWindow window;
        try
        {
            window = GameWindow.Open(engine, wanted.Width, wanted.Height, wanted.Mode == WindowMode.BorderlessFullscreen, wanted.VerticalSync);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"hushwood: {e.Message}");
            return 2;
        }
        display.Dispose();
        var windowDisplay = new WindowDisplay(wanted);
        engine.Display = windowDisplay;
        window.FullscreenToggle = () =>
        {
            var flipped = windowDisplay.Flipped();
            settings.SetInt(Game.Settings.SettingsKeys.WindowMode, flipped.Mode == WindowMode.BorderlessFullscreen ? 1 : 0);
            windowDisplay.Apply(flipped);
        };

        int exitCode = 0;
        using (window)
        {
            engine.Scenes.LoadNow(start);
            var session = script == null ? null : new ScriptSession(engine, script, Console.Out, options.ScriptPath == HeadlessRunner.StandardInputName ? "standard input" : options.ScriptPath!, window.Screenshots);
            var player = session == null ? null : new ScriptPlayer(session);
            while (!window.CloseRequested)
            {
                // the game pauses when the window loses the focus; a script plays on, so it replays exactly
                if (session == null) engine.SetAppFocused(window.Focused);
                var step = player?.Step() ?? ScriptStep.Play;
                if (step == ScriptStep.Stop) break;
                // while the script waits for a line the game stands still and the window keeps drawing it
                if (step == ScriptStep.Wait) window.Redraw();
                // a script counts frames of 1/60 s, so while it drives the game the frames are that long
                else window.RunFrame(step == ScriptStep.Frame ? ScriptSession.FrameSeconds : null);
            }
            if (session != null && session.Finished) exitCode = session.ExitCode;
        }
        settings.Flush();
        return exitCode;
    }
}
