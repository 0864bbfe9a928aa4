namespace Hushwood.Platform.UI;

/// <summary>
/// Makes the element on its object pressable: a click when the pointer goes down and up on it,
/// and the down and up events for hold-to-act buttons.
/// </summary>
public sealed class Button : Image
{
    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public bool Interactable { get; set; } = true;
    public bool IsHeld { get; private set; }
    /// <summary>Shown next to the button: the key that does the same.</summary>
    public string? KeyHint { get; set; }

    /// <summary>Presses and releases the button as the pointer would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Clicked?.Invoke();
    }

    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled || IsHeld) return;
        IsHeld = true;
        PointerDown?.Invoke();
    }

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        PointerUp?.Invoke();
    }

    protected override void OnDisable() => Release();
}
