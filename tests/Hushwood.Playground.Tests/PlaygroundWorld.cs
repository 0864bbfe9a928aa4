using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Playground;
using Hushwood.Platform;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Playground.Tests;

/// <summary>How a test works a widget: from code, with the mouse, or with Tab and Enter.</summary>
public enum Drive { Code, Pointer, Keys }

/// <summary>
/// The demo scene in the real engine, headless, with a pretend window in front of it: a test can press keys and
/// the mouse at the start of a frame, as the window does.
/// </summary>
internal sealed class PlaygroundWorld : IInputSource
{
    public const float Dt = 1f / 60f;
    Action<InputState>? _next;

    public PlaygroundWorld()
    {
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        Engine.CatchComponentErrors = false;
        Engine.InputSource = this;
        Engine.Scenes.LoadNow(PlaygroundNames.Scene);
        Frame();
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public InputState Input => Engine.Input;

    public SceneObject Object(string name) => Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the playground has no \"{name}\"");
    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    public void Frame(Action<InputState>? input = null)
    {
        _next = input;
        Engine.Frame(Dt);
    }

    public void Run(float seconds) => Engine.Run(seconds, Dt);

    /// <summary>Runs frames until the condition holds; false when the time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Dt); i++)
        {
            Frame();
            if (condition()) return true;
        }
        return false;
    }

    public void KeyDown(Key k) => Frame(s => s.SetKey(k, true));
    public void KeyUp(Key k) => Frame(s => s.SetKey(k, false));

    public void Tap(Key k)
    {
        KeyDown(k);
        KeyUp(k);
    }

    public Vector2 CentreOf(UiElement e)
    {
        var (x, y, w, h) = e.PixelRect(Input.ScreenWidth, Input.ScreenHeight);
        return new Vector2(x + w / 2, y + h / 2);
    }

    public void Click(Vector2 at)
    {
        Frame(s => { s.PointerPosition = at; s.SetPointerButton(PointerButton.Left, true); });
        Frame(s => { s.PointerPosition = at; s.SetPointerButton(PointerButton.Left, false); });
    }

    /// <summary>Tab moves the focus round the widgets until it lands on <paramref name="target"/>.</summary>
    public void FocusWithTab(Selectable target)
    {
        for (int i = 0; i < 20 && !target.Focused; i++) Tap(Key.Tab);
        Assert.True(target.Focused, $"Tab never reached {target.Name}");
    }

    /// <summary>Presses a button or a toggle the way the test asks.</summary>
    public void Press(Selectable widget, Drive how)
    {
        switch (how)
        {
            case Drive.Code when widget is Button b: b.Click(); Frame(); break;
            case Drive.Code when widget is Toggle t: t.IsOn = !t.IsOn; Frame(); break;
            case Drive.Pointer: Click(CentreOf(widget)); break;
            case Drive.Keys:
                FocusWithTab(widget);
                Tap(Key.Enter);
                break;
            default: throw new ArgumentException($"cannot press a {widget.GetType().Name} from code", nameof(widget));
        }
    }

    void IInputSource.Poll(InputState state, float unscaledDelta)
    {
        var a = _next;
        _next = null;
        a?.Invoke(state);
    }
}
