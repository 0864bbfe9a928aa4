namespace Hushwood.Platform.UI;

/// <summary>
/// Makes the element on its object pressable: a click when the pointer goes down and comes up on it
/// (a release outside lets it go without a click), and the down and up events for hold-to-act buttons.
/// </summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public bool IsHeld { get; private set; }
    /// <summary>Shown next to the button: the key that does the same.</summary>
    public string? KeyHint { get; set; }

    /// <summary>Clicks the button as a pointer press and release on it would (without the down and up events).</summary>
    public void Click()
    {
        if (!IsPressable) return;
        Clicked?.Invoke();
    }

    public void Press()
    {
        if (!IsPressable || IsHeld) return;
        IsHeld = true;
        PointerDown?.Invoke();
    }

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        PointerUp?.Invoke();
    }

    internal override void PointerPressed() => Press();

    internal override void PointerReleased(bool over)
    {
        bool wasHeld = IsHeld;
        Release();
        if (over && wasHeld) Click();
    }

    internal override void SubmitPressed() => Press();

    internal override void SubmitReleased()
    {
        bool wasHeld = IsHeld;
        Release();
        if (wasHeld) Click();
    }

    internal override void CancelSubmit() => Release();

    internal override void BecameUninteractable()
    {
        base.BecameUninteractable();
        Release();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }
}
