using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Platform;

/// <summary>A service that takes part in the frame (physics, navigation, animation, audio). Every hook is optional.</summary>
public interface IEngineSystem
{
    /// <summary>A new scene was created, before its builder runs.</summary>
    void SceneCreated(Scene scene) { }
    /// <summary>The scene's builder has run and its objects are active (bake navigation, merge static meshes).</summary>
    void SceneLoaded(Scene scene) { }
    /// <summary>After the physics-step callbacks: integrate bodies, move characters, report triggers and contacts.</summary>
    void PhysicsStep(Scene scene, float step) { }
    /// <summary>Once a frame after the timed sequences: agents walk.</summary>
    void Navigate(Scene scene, float dt) { }
    /// <summary>Once a frame: clips advance and pose their objects, then the look-at motors.</summary>
    void Animate(Scene scene, float dt) { }
    /// <summary>At the end of the frame, after destroys: audio follows the listener.</summary>
    void EndFrame(Scene scene, float unscaledDt) { }
}

/// <summary>
/// The engine: one scene at a time, stepped frame by frame in a fixed order on one thread.
/// The same engine runs in the window and headless; the shell supplies input, drawing and sound.
/// </summary>
public sealed class Engine
{
    /// <summary>The longest frame the simulation takes in one go; a longer stall slows the game instead.</summary>
    public const float MaxFrameDelta = 0.25f;

    readonly List<IEngineSystem> _systems = new();
    readonly UiSystem _ui = new();
    float _physicsAccumulator;
    long _stamp;

    /// <param name="input">The game's desktop actions and their default inputs; without one the keys drive nothing.</param>
    public Engine(ISettingsStore? settings = null, int seed = 0, InputLayout? input = null)
    {
        input ??= InputLayout.Empty;
        Settings = settings ?? new MemorySettingsStore();
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
        DesktopInput = new DesktopInputMapper(Bindings.Load(Settings, input.Actions, Log), input.Steering, Log);
        _onTouchControl = at => UiSystem.TouchControlAt(Scenes.Active, at);
    }

    readonly Func<System.Numerics.Vector2, bool> _onTouchControl;

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public DebugLog Log { get; } = new();
    public ISettingsStore Settings { get; }
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public IAppServices App { get; set; } = new RecordingAppServices();
    /// <summary>The window's mode, size and pacing; a recording stand-in without a window.</summary>
    public IDisplay Display { get; set; } = new RecordingDisplay();

    /// <summary>False while the app is in the background (the window lost the focus).</summary>
    public bool AppFocused { get; private set; } = true;

    /// <summary>Raised with true when the app goes to the background and with false when it comes back.</summary>
    public event Action<bool>? AppPaused;

    /// <summary>The shell tells the engine whether the app has the focus; a change raises <see cref="AppPaused"/>.</summary>
    public void SetAppFocused(bool focused)
    {
        if (focused == AppFocused) return;
        AppFocused = focused;
        AppPaused?.Invoke(!focused);
    }
    public IInputSource? InputSource { get; set; }
    /// <summary>The mouse as finger 0 for the touch controls.</summary>
    public PointerTouchEmulator TouchEmulator { get; } = new();
    /// <summary>The desktop bindings: keys, mouse and gamepad onto the stick, the look axes and the named actions.</summary>
    public DesktopInputMapper DesktopInput { get; }
    /// <summary>Whether the player plays by touch, keys and mouse or a gamepad, from the last input he used.</summary>
    public InputModeTracker InputMode { get; } = new();
    public Scene Scene => Scenes.Active;

    /// <summary>Errors thrown by components are logged and the frame goes on (the game); tests may want them thrown.</summary>
    public bool CatchComponentErrors { get; set; } = true;

    /// <summary>Called when a scene is replaced, so the game can clear what it keeps between objects of one scene.</summary>
    public event Action<Scene>? SceneReset;

    public IReadOnlyList<IEngineSystem> Systems => _systems;

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>An increasing number for ordering things that happen (camera activations).</summary>
    public long NextStamp() => ++_stamp;

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var s in _systems) s.SceneLoaded(scene);
    }

    internal void ResetSceneState(Scene scene)
    {
        _physicsAccumulator = 0;
        foreach (var s in _systems) s.SceneCreated(scene);
        SceneReset?.Invoke(scene);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaxFrameDelta);

        // 1. a load asked for last frame
        Scenes.ApplyPending();
        var scene = Scenes.Active;

        // 2. input
        Input.BeginFrame();
        InputSource?.Poll(Input, unscaledDelta);
        TouchEmulator.Update(Input, unscaledDelta);
        DesktopInput.Update(Input, unscaledDelta);
        InputMode.Update(Input, PointerTouchEmulator.FingerId, _onTouchControl);
        Time.BeginFrame(unscaledDelta);

        // 3. first activations
        scene.RunPendingStarts();

        // 4. physics steps in scaled time
        _physicsAccumulator += Time.DeltaTime;
        while (_physicsAccumulator >= GameTime.PhysicsStep - 1e-6f)
        {
            _physicsAccumulator -= GameTime.PhysicsStep;
            Time.InPhysicsStep = true;
            try
            {
                scene.RunFixedUpdates();
                foreach (var s in _systems) s.PhysicsStep(scene, GameTime.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Time.PhysicsStepCount++;
            if (Scenes.Active != scene) break;
        }

        // 5. interface events
        _ui.Dispatch(scene, Input);

        // 6. per-frame callbacks
        scene.RunUpdates();

        // 7. timed sequences and image fades
        scene.Sequences.ResumeDue();
        UiSystem.AdvanceFades(scene, Time.DeltaTime);

        // 8. navigation, 9. animation
        foreach (var s in _systems) s.Navigate(scene, Time.DeltaTime);
        foreach (var s in _systems) s.Animate(scene, Time.DeltaTime);

        // 10. destroys that are due
        scene.ApplyDestroys();

        foreach (var s in _systems) s.EndFrame(scene, unscaledDelta);

        // 11. the shell draws after this returns; 12. settings reach the disk
        Settings.Flush();
    }

    /// <summary>Runs the immediate-mode interface of the scene's components (after drawing; also at time scale 0).</summary>
    public void RunGui(IImmediateGui gui)
    {
        Scenes.Active.RunGui(gui);
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds, float frameDelta = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frameDelta);
        for (int i = 0; i < frames; i++) Frame(frameDelta);
    }
}
