namespace Hushwood.Platform.UI;

/// <summary>
/// A choice among a list of options. A click opens the list under it (above it when there is no room below);
/// a click on an entry picks it, a click anywhere else closes the list. With the focus, Enter or Space opens it,
/// Up and Down move through the entries, Enter or Space picks and Escape closes. <see cref="Value"/> is kept
/// inside the options; setting it from code raises <see cref="ValueChanged"/> whenever it really changes.
/// </summary>
public sealed class Dropdown : Selectable
{
    readonly List<string> _options = new();
    int _value;
    bool _pressedHere;

    public event Action<int>? ValueChanged;

    /// <summary>Shows the chosen option (kept up to date); may be left empty.</summary>
    public Text? Caption { get; set; }

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => _value;
        set
        {
            int v = ClampToOptions(value);
            if (v == _value) return;
            _value = v;
            ShowCaption();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The text of the chosen option ("" when there are none).</summary>
    public string ValueText => _value < _options.Count ? _options[_value] : "";

    /// <summary>True while the list of entries is showing.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The entry the pointer is over or the keys moved to while open.</summary>
    public int HighlightedIndex { get; internal set; }

    public void SetValueWithoutNotify(int value)
    {
        _value = ClampToOptions(value);
        ShowCaption();
    }

    /// <summary>Replaces the entries; the value is brought inside the new list (raising the event if that moves it).</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        ShowCaption();
        Value = _value;
    }

    public void AddOptions(params string[] options)
    {
        _options.AddRange(options);
        ShowCaption();
    }

    public void Open()
    {
        if (!IsPressable || IsOpen || _options.Count == 0) return;
        IsOpen = true;
        HighlightedIndex = _value;
        if (Owner == null) return;
        var ui = Scene.Shared<UiSceneState>();
        if (ui.OpenDropdown is { } other && other != this) other.Close();
        ui.OpenDropdown = this;
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        if (Owner != null && Scene.TryGetShared<UiSceneState>(out var ui) && ui!.OpenDropdown == this) ui.OpenDropdown = null;
    }

    /// <summary>The pixel rectangle (top-left origin) of entry <paramref name="index"/> of the open list.</summary>
    public (float x, float y, float w, float h) ItemPixelRect(int index, int screenW, int screenH)
    {
        var (x, y, w, h) = PixelRect(screenW, screenH);
        bool below = y + h + h * _options.Count <= screenH || y - h * _options.Count < 0;
        return below ? (x, y + h * (index + 1), w, h) : (x, y - h * (_options.Count - index), w, h);
    }

    /// <summary>The entry under a pixel (top-left origin), or -1.</summary>
    public int ItemAt(System.Numerics.Vector2 pixel, int screenW, int screenH)
    {
        for (int i = 0; i < _options.Count; i++)
        {
            var (x, y, w, h) = ItemPixelRect(i, screenW, screenH);
            if (pixel.X >= x && pixel.X <= x + w && pixel.Y >= y && pixel.Y < y + h) return i;
        }
        return -1;
    }

    /// <summary>Picks an entry of the open list and closes it.</summary>
    public void Pick(int index)
    {
        Close();
        Value = index;
    }

    internal void MoveHighlight(int step)
    {
        if (_options.Count == 0) return;
        HighlightedIndex = Math.Clamp(HighlightedIndex + step, 0, _options.Count - 1);
    }

    internal override bool TakesArrows => true;

    /// <summary>Left and Right step through the entries without opening the list.</summary>
    internal override void Arrow(int step)
    {
        if (IsPressable && !IsOpen) Value = _value + step;
    }

    internal override void PointerPressed() => _pressedHere = true;

    internal override void PointerReleased(bool over)
    {
        bool was = _pressedHere;
        _pressedHere = false;
        if (!was || !over) return;
        if (IsOpen) Close(); else Open();
    }

    internal override void SubmitPressed()
    {
        if (IsOpen) Pick(HighlightedIndex); else Open();
    }

    internal override void BecameUninteractable()
    {
        base.BecameUninteractable();
        _pressedHere = false;
        Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pressedHere = false;
        Close();
    }

    int ClampToOptions(int value) => _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);

    void ShowCaption()
    {
        if (Caption != null) Caption.Value = ValueText;
    }
}
