namespace Hushwood.Platform.UI;

/// <summary>
/// An element the player can work: with the pointer, or with the keyboard once Tab has given it the focus
/// (Enter or Space then presses it). Buttons, toggles and drop-downs are selectables.
/// </summary>
public abstract class Selectable : Image
{
    bool _interactable = true;

    /// <summary>False greys it out: it takes no presses and no focus.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) BecameUninteractable();
        }
    }

    /// <summary>True while the keyboard focus is here; the window draws a frame around it.</summary>
    public bool Focused { get; internal set; }

    /// <summary>Can be pressed now: interactable, enabled and on an active object.</summary>
    public bool IsPressable => Interactable && IsActiveAndEnabled;

    /// <summary>The pointer went down on it.</summary>
    internal virtual void PointerPressed() { }

    /// <summary>The pointer that went down on it came up, <paramref name="over"/> it or elsewhere.</summary>
    internal virtual void PointerReleased(bool over) { }

    /// <summary>The pointer that went down on it moved while still held (pixels, top-left origin).</summary>
    internal virtual void PointerDragged(System.Numerics.Vector2 pixel, int screenW, int screenH) { }

    /// <summary>True when Left and Right change it (a slider, a drop-down) instead of moving the focus.</summary>
    internal virtual bool TakesArrows => false;

    /// <summary>Left (-1) or Right (+1) while it has the focus.</summary>
    internal virtual void Arrow(int step) { }

    /// <summary>Enter or Space went down while it had the focus.</summary>
    internal virtual void SubmitPressed() { }

    /// <summary>Enter or Space came up again.</summary>
    internal virtual void SubmitReleased() { }

    /// <summary>The focus moved away while Enter or Space was still down on it.</summary>
    internal virtual void CancelSubmit() { }

    internal virtual void LoseFocus() => Focused = false;

    internal virtual void BecameUninteractable() => LoseFocus();

    protected override void OnDisable()
    {
        base.OnDisable();
        LoseFocus();
    }
}
