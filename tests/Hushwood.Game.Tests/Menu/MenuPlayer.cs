using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Menu;

/// <summary>
/// A player at the desktop: the mouse clicks the middle of a widget (or an entry of an open list), keys and pad
/// buttons are tapped, each as the window would report them frame by frame. The game runs its real scenes headless.
/// </summary>
sealed class MenuPlayer : IInputSource
{
    public const float Frame = 1 / 60f;
    readonly Queue<Action<InputState>> _steps = new();
    Vector2 _pointer;

    public MenuPlayer(ISettingsStore? store = null, string scene = SceneNames.Menu, bool interstitials = false, int seed = 1)
    {
        Store = store ?? new MemorySettingsStore();
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, Store, seed);
        AdvertisingStandIn.Of(Engine)!.Enabled = interstitials;
        Engine.InputSource = this;
        Engine.Scenes.LoadNow(scene);
        Frames(2);
    }

    public Engine Engine { get; }
    public ISettingsStore Store { get; }
    public Scene Scene => Engine.Scene;
    public int Width => Engine.Input.ScreenWidth;
    public int Height => Engine.Input.ScreenHeight;

    public void Poll(InputState state, float unscaledDelta)
    {
        state.PointerPosition = _pointer;
        if (_steps.TryDequeue(out var step)) step(state);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(Frame);
    }

    public void Run(float seconds) => Engine.Run(seconds, Frame);

    /// <summary>Plays what is queued, then one frame more for the game to answer.</summary>
    void Play()
    {
        while (_steps.Count > 0) Engine.Frame(Frame);
        Engine.Frame(Frame);
    }

    public SceneObject Find(string name) => Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no \"{name}\" in {Scene.Name}");
    public T Widget<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");
    public bool Shows(string name) => Scene.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    /// <summary>Clicks the widget at a fraction of its width (the middle by default).</summary>
    public void Click(string name, float across = 0.5f)
    {
        var (x, y, w, h) = Widget<UiElement>(name).PixelRect(Width, Height);
        ClickAt(new Vector2(x + w * across, y + h / 2));
    }

    public void ClickAt(Vector2 at)
    {
        _steps.Enqueue(s => { _pointer = at; s.PointerPosition = at; s.SetPointerButton(PointerButton.Left, true); });
        _steps.Enqueue(s => s.SetPointerButton(PointerButton.Left, false));
        Play();
    }

    /// <summary>Opens a drop-down with a click and clicks one of its entries.</summary>
    public void Choose(string dropdown, int entry)
    {
        Click(dropdown);
        var list = Widget<Dropdown>(dropdown);
        Assert.True(list.IsOpen, $"{dropdown} should have opened");
        var (x, y, w, h) = list.ItemPixelRect(entry, Width, Height);
        ClickAt(new Vector2(x + w / 2, y + h / 2));
    }

    public void Tap(Key key)
    {
        _steps.Enqueue(s => s.SetKey(key, true));
        _steps.Enqueue(s => s.SetKey(key, false));
        Play();
    }

    public void Hold(Key key)
    {
        _steps.Enqueue(s => s.SetKey(key, true));
        Play();
    }

    public void Release(Key key)
    {
        _steps.Enqueue(s => s.SetKey(key, false));
        Play();
    }

    public void Pad(GamepadButton button)
    {
        _steps.Enqueue(s => s.SetGamepadButton(button, true));
        _steps.Enqueue(s => s.SetGamepadButton(button, false));
        Play();
    }

    /// <summary>A fresh menu: the consent answered, the option screen open behind Play.</summary>
    public void OpenOptions()
    {
        if (Shows(Hushwood.Game.Scenes.MenuScene.ConsentPanel)) Click(Hushwood.Game.Scenes.MenuScene.AcceptButton);
        Click(Hushwood.Game.Scenes.MenuScene.PlayButton);
        Assert.True(Shows(Hushwood.Game.Options.OptionScreen.MenuRootName));
    }

    public void Tab(int page) => Click(Hushwood.Game.Options.OptionScreen.TabName(page));
}
