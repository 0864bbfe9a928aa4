using System.Numerics;
using Hushwood.Platform.Input;
using Hushwood.Platform.Tests.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Tests.UI;

/// <summary>An engine with one scene built by the test and an input source the test drives frame by frame.</summary>
internal sealed class UiWorld : IInputSource
{
    public const int Width = 1000, Height = 500;
    public const float Dt = 1f / 60f;
    Action<InputState>? _next;

    public UiWorld(Action<Scene> build, ISettingsStore? settings = null)
    {
        Engine = new Engine(settings, input: TestActions.Layout) { CatchComponentErrors = false, InputSource = this };
        Engine.Input.ScreenWidth = Width;
        Engine.Input.ScreenHeight = Height;
        Engine.Scenes.Register("Test", build);
        Engine.Scenes.LoadNow("Test");
        Frame();
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public InputState Input => Engine.Input;

    /// <summary>Runs one frame; <paramref name="input"/> changes the raw input at its start, as the window would.</summary>
    public void Frame(Action<InputState>? input = null, float dt = Dt)
    {
        _next = input;
        Engine.Frame(dt);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    public void PointerDown(float x, float y) => Frame(s => { s.PointerPosition = new Vector2(x, y); s.SetPointerButton(PointerButton.Left, true); });
    public void PointerUp(float x, float y) => Frame(s => { s.PointerPosition = new Vector2(x, y); s.SetPointerButton(PointerButton.Left, false); });

    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    public void KeyDown(Key k) => Frame(s => s.SetKey(k, true));
    public void KeyUp(Key k) => Frame(s => s.SetKey(k, false));
    public void Tap(Key k) => Frame(s => s.TapKey(k));

    void IInputSource.Poll(InputState state, float unscaledDelta)
    {
        var a = _next;
        _next = null;
        a?.Invoke(state);
    }
}

internal static class UiBuild
{
    /// <summary>Adds a widget covering a rectangle given in fractions of the screen (top-left origin).</summary>
    public static T Add<T>(this Scene scene, string name, float x, float y, float w, float h, SceneObject? parent = null) where T : UiElement, new()
    {
        var o = scene.CreateObject(name, parent);
        var e = o.AddComponent<T>();
        e.Rect = new UiRect(x, y, w, h);
        return e;
    }
}
