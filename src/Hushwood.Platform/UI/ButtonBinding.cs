using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.UI;

/// <summary>
/// Lets a desktop action work its object's on-screen button: the action's press is the pointer going down
/// on the button, its release the pointer coming up (and a click), so "E" uses the hand button and a held
/// "R" holds the trap release. It works only while the button could be pressed by hand (shown and
/// interactable), and keeps the button's key hint naming the action's current input.
/// </summary>
public sealed class ButtonBinding : Component
{
    Button? _button;
    int _hintVersion = -1;
    string _hintAction = "";
    bool _holding;

    /// <summary>The name of the game's action (one the engine's input layout binds).</summary>
    public string Action { get; set; } = "";

    protected override void Update()
    {
        _button ??= GetComponent<Button>();
        if (_button == null) return;
        var input = Engine.DesktopInput;
        if (input.Bindings.Version != _hintVersion || _hintAction != Action)
        {
            _hintVersion = input.Bindings.Version;
            _hintAction = Action;
            _button.KeyHint = input.Bindings.Hint(Action);
        }

        if (input.WasPressed(Action) && _button.IsPressable)
        {
            _holding = true;
            _button.Press();
        }
        if (_holding && (input.WasReleased(Action) || !input.IsHeld(Action)))
        {
            _holding = false;
            bool wasHeld = _button.IsHeld;
            _button.Release();
            if (wasHeld) _button.Click();
        }
    }

    protected override void OnDisable()
    {
        if (_holding) _button?.Release();
        _holding = false;
    }
}
