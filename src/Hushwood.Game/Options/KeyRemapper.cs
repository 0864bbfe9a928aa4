using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Options;

/// <summary>One place of one action on the keys page: shows its input, and a click asks for a new one.</summary>
public sealed class BindingButton : Component
{
    public Button button = null!;
    public Text label = null!;
    public string action = "";
    public BindingSlot slot;
    public KeyRemapper remapper = null!;

    int _shownVersion = -1;

    protected override void Start()
    {
        this.Require(button);
        this.Require(label);
        this.Require(remapper);
        button.Clicked += () => remapper.Begin(this);
    }

    protected override void Update()
    {
        var bindings = Engine.DesktopInput.Bindings;
        if (bindings.Version == _shownVersion) return;
        _shownVersion = bindings.Version;
        var code = bindings.Get(action, slot);
        label.Value = code.IsNone ? "—" : code.DisplayName;
    }
}

/// <summary>
/// The keys page's "press a key": after a click on a binding the next key (or mouse button; a pad button for the pad
/// column) becomes that binding. An input that already does something else is refused with a message naming what
/// it does; Escape gives up, Delete or Backspace clears the place. Reset puts every binding back to the game's own.
/// While it waits, a notice covers the screen, so the click or key meant for it works nothing else.
/// </summary>
public sealed class KeyRemapper : Component
{
    public SceneObject prompt = null!;
    public Text promptText = null!;
    public Text message = null!;
    public Button resetButton = null!;
    /// <summary>The option screen's keys: held off while a binding is asked for, so Escape only gives up.</summary>
    public MenuNavigation? menuKeys;

    BindingButton? _waiting;
    bool _armed;

    public bool IsWaiting => _waiting != null;

    protected override void Start()
    {
        this.Require(prompt);
        this.Require(promptText);
        this.Require(message);
        this.Require(resetButton);
        resetButton.Clicked += ResetToDefaults;
        prompt.SetActive(false);
        message.Value = "";
    }

    protected override void OnDisable()
    {
        if (_waiting != null) Stop("");
    }

    public void Begin(BindingButton which)
    {
        _waiting = which;
        _armed = false;
        prompt.SetActive(true);
        promptText.Value = $"Press the new {(which.slot == BindingSlot.Gamepad ? "pad button" : "key")} for {ActionNames.Of(which.action)}\n(Escape gives up, Delete clears)";
        if (menuKeys != null) menuKeys.Enabled = false;
        UiSystem.Focus(Scene, null);
    }

    protected override void Update()
    {
        if (_waiting is not { } which) return;
        var input = Engine.Input;
        // the press that asked for the new input is not the new input: wait until it is let go
        if (!_armed)
        {
            _armed = !input.IsHeld(Key.Enter) && !input.IsHeld(Key.Space) && !input.IsHeld(PointerButton.Left) && !input.IsHeld(GamepadButton.South);
            return;
        }
        if (!InputCode.TryGetPressed(input, out var code)) return;
        if (code == InputCode.Of(Key.Escape)) { Stop(""); return; }
        var bindings = Engine.DesktopInput.Bindings;
        if (code == InputCode.Of(Key.Delete) || code == InputCode.Of(Key.Backspace))
        {
            bindings.Clear(which.action, which.slot);
            Stop($"{ActionNames.Of(which.action)}: cleared.");
            return;
        }
        bool padPlace = which.slot == BindingSlot.Gamepad;
        if (padPlace != (code.Kind == InputKind.Gamepad))
        {
            message.Value = padPlace ? "That column takes pad buttons: press one on the pad." : "That column takes keys and mouse buttons.";
            return;
        }
        if (TryAssign(bindings, which.action, which.slot, code, out string said)) Stop(said);
        else message.Value = said;
    }

    /// <summary>
    /// Binds <paramref name="code"/> to a place unless another action already uses it: then nothing changes and
    /// <paramref name="said"/> names the action that has it.
    /// </summary>
    public static bool TryAssign(Bindings bindings, string action, BindingSlot slot, InputCode code, out string said)
    {
        foreach (var other in bindings.Actions)
            for (int s = 0; s < Bindings.SlotCount; s++)
            {
                if (bindings.Get(other, (BindingSlot)s) != code) continue;
                if (other == action && (BindingSlot)s == slot) { said = $"{ActionNames.Of(action)} is already {code.DisplayName}."; return true; }
                said = $"{code.DisplayName} already does {ActionNames.Of(other)}: choose another, or change {ActionNames.Of(other)} first.";
                return false;
            }
        bindings.Set(action, slot, code);
        said = $"{ActionNames.Of(action)}: {code.DisplayName}.";
        return true;
    }

    public void ResetToDefaults()
    {
        Engine.DesktopInput.Bindings.ResetToDefaults();
        message.Value = "Every key and button is back to the game's own.";
    }

    void Stop(string said)
    {
        if (_waiting is { } which) UiSystem.Focus(Scene, which.button);
        _waiting = null;
        prompt.SetActive(false);
        if (menuKeys != null) menuKeys.Enabled = true;
        message.Value = said;
    }
}

/// <summary>The words the keys page uses for the game's actions.</summary>
public static class ActionNames
{
    public static string Of(string action) => action switch
    {
        GameActions.MoveForward => "Walk forward",
        GameActions.MoveBack => "Walk back",
        GameActions.MoveLeft => "Step left",
        GameActions.MoveRight => "Step right",
        GameActions.LookLeft => "Look left",
        GameActions.LookRight => "Look right",
        GameActions.LookUp => "Look up",
        GameActions.LookDown => "Look down",
        GameActions.Use => "Use, take",
        GameActions.Door => "Door",
        GameActions.Crouch => "Crouch",
        GameActions.Drop => "Drop",
        GameActions.Throw => "Throw",
        GameActions.Fire => "Fire",
        GameActions.Hide => "Hide",
        GameActions.Climb => "Climb",
        GameActions.ReleaseTrap => "Free a foot, crank",
        GameActions.Remote => "Remote",
        GameActions.Options => "Options, pause",
        _ => action,
    };
}
