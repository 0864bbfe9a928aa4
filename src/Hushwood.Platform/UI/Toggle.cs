namespace Hushwood.Platform.UI;

/// <summary>
/// An on/off box. A click or Enter/Space flips it. Setting <see cref="IsOn"/> from code raises
/// <see cref="ValueChanged"/> too, whenever the value really changes, so the menu's stores and the
/// on-screen state never disagree.
/// </summary>
public sealed class Toggle : Selectable
{
    bool _isOn;
    bool _pressedHere;

    /// <summary>Raised with the new value after it changes.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on (the tick); may be left empty.</summary>
    public Image? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowCheckmark();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising the event (restoring a stored state).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    /// <summary>Flips the value as a click would.</summary>
    public void Flip()
    {
        if (IsPressable) IsOn = !IsOn;
    }

    internal override void PointerPressed() => _pressedHere = true;

    internal override void PointerReleased(bool over)
    {
        bool was = _pressedHere;
        _pressedHere = false;
        if (was && over) Flip();
    }

    internal override void SubmitPressed() => Flip();

    internal override void BecameUninteractable()
    {
        base.BecameUninteractable();
        _pressedHere = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pressedHere = false;
    }

    void ShowCheckmark()
    {
        if (Checkmark != null && !ReferenceEquals(Checkmark, this)) Checkmark.Enabled = _isOn;
    }
}
