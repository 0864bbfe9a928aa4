using System.Diagnostics;
using Hushwood.Desktop.Audio;
using Hushwood.Desktop.Rendering;
using Hushwood.Platform.Audio;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Raylib_cs;

namespace Hushwood.Desktop;

/// <summary>
/// The native window around an engine: each frame reads the window's input, steps the engine, draws the scene,
/// the interface over it and the immediate-mode widgets, and saves any screenshot asked for.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    readonly GpuResources _gpu;
    readonly SceneRenderer _scene;
    readonly OverlayRenderer _overlay;
    readonly RaylibGui _gui;
    readonly Font _font;
    readonly bool _ownsFont;
    bool _closed;

    GameWindow(Engine engine)
    {
        Engine = engine;
        _gpu = new GpuResources(engine.Log);
        _scene = new SceneRenderer(_gpu, engine.Log);
        (_font, _ownsFont) = FontLoader.Load(engine.Log);
        var text = new TextPainter(_font);
        _overlay = new OverlayRenderer(_gpu, text);
        _gui = new RaylibGui(text);
        Input = new RaylibInput();
        Screenshots = new WindowScreenshots(engine.Log);
        engine.InputSource = Input;
        engine.AddSystem(_scene);
        AudioSystem.Of(engine)?.UseBackend(RaylibAudioBackend.TryOpen(engine.Log));
    }

    public Engine Engine { get; }
    public RaylibInput Input { get; }
    public WindowScreenshots Screenshots { get; }
    public SceneRenderer Renderer => _scene;

    /// <summary>F11: fullscreen on or off; the host remembers the choice (null: the window only flips).</summary>
    public Action? FullscreenToggle { get; set; }

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool Focused => Raylib.IsWindowFocused();

    void ToggleFullscreen()
    {
        if (FullscreenToggle != null) FullscreenToggle();
        else Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>When to hold the cursor for mouse look, asked every frame before the engine runs.</summary>
    public Func<InputState, bool> CapturePolicy { get; set; } = MouseCapture.ClickToLook();

    /// <summary>The player closed the window, or the game asked to quit.</summary>
    public bool CloseRequested => _closed || Raylib.WindowShouldClose() || Engine.App.QuitRequested;

    /// <summary>Opens a resizable window titled Hushwood; throws when this machine has no display (check <see cref="DisplayCheck"/> first for a friendly message).</summary>
    public static GameWindow Open(Engine engine, int width = DefaultWidth, int height = DefaultHeight, bool fullscreen = false, bool vsync = true)
    {
        using var display = DisplayCheck.Hold() ?? throw new InvalidOperationException("no display to open a window on");
        // the library writes its log to standard output, where a script's answers go one JSON object a line:
        // take it over, so its failures reach the player as one line of ours
        RaylibLog.Hook();
        // no multisampled window: the 3-D picture is drawn into its own texture at the quality's scale and the interface
        // is flat, so four samples a pixel would smooth nothing there, yet in software GL clearing and resolving them
        // took about a third of every frame
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Hushwood");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be created");
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game (the option screen), not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(vsync ? 60 : 0);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        try
        {
            return new GameWindow(engine);
        }
        catch
        {
            // a driver that cannot run the lighting shader: close the half-made window before reporting it
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>Runs one frame of <paramref name="delta"/> seconds (the time since the last frame when null) and returns its wall time.</summary>
    public TimeSpan RunFrame(float? delta = null)
    {
        var clock = Stopwatch.StartNew();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        Input.SetCapture(Raylib.IsWindowFocused() && CapturePolicy(Engine.Input));

        Engine.Frame(delta ?? Raylib.GetFrameTime());
        Draw();
        return clock.Elapsed;
    }

    /// <summary>Draws the game as it stands without stepping it: the window stays live while a script waits for its next line.</summary>
    public void Redraw()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        Draw();
    }

    void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var scene = Engine.Scene;
        _scene.Draw(scene, w, h);
        _overlay.Draw(scene, w, h);
        Engine.RunGui(_gui);
        Screenshots.SaveRequested();
        Raylib.EndDrawing();
    }

    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Input.SetCapture(false);
        AudioSystem.Of(Engine)?.CloseBackend();
        _scene.Dispose();
        _gpu.Dispose();
        if (_ownsFont) Raylib.UnloadFont(_font);
        Raylib.CloseWindow();
    }

    public void Dispose() => Close();
}
