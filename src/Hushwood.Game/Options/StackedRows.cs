using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Options;

/// <summary>
/// Keeps a page's rows one under another with no gaps: a row that is hidden (the captor choice in a practice game)
/// gives up its place, and the rows under it move up a row's pitch; shown again, they move back down.
/// </summary>
public sealed class StackedRows : Component
{
    /// <summary>The page's rows, top to bottom, each laid out in its own place when all show.</summary>
    public SceneObject[] rows = Array.Empty<SceneObject>();
    /// <summary>The distance from one row to the next, as a fraction of the screen's height.</summary>
    public float pitch = OptionKit.RowPitch;

    float[] _moved = Array.Empty<float>();
    readonly List<UiElement> _elements = new();

    protected override void Start()
    {
        foreach (var row in rows) this.Require(row);
        _moved = new float[rows.Length];
        Lay();
    }

    protected override void Update() => Lay();

    void Lay()
    {
        if (_moved.Length != rows.Length) return;
        int hiddenAbove = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            float up = hiddenAbove * pitch;
            if (!row.ActiveSelf) hiddenAbove++;
            if (up == _moved[i]) continue;
            Shift(row, _moved[i] - up);
            _moved[i] = up;
        }
    }

    /// <summary>Moves the row's own elements (not those placed inside another of its elements) down by <paramref name="dy"/>.</summary>
    void Shift(SceneObject row, float dy)
    {
        row.GetComponentsInChildren(_elements);
        foreach (var e in _elements)
        {
            var holder = e.Owner.Parent?.GetComponentInParent<UiElement>();
            if (holder != null && holder.Owner.IsDescendantOf(row)) continue;
            e.Rect = e.Rect with { Y = e.Rect.Y + dy };
        }
    }
}
