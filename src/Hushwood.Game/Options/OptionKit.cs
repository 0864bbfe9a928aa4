using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Options;

/// <summary>
/// The pieces the menu and the option screens are made of, placed in fractions of their parent and sized in screen
/// heights, so they read the same at 1280x720 and at 1920x1080: panels, titles, buttons and the rows of a page (a
/// label on the left, its widget on the right).
/// </summary>
public static class OptionKit
{
    public static readonly Rgba PanelColour = new(0.04f, 0.03f, 0.035f, 1f);
    public static readonly Rgba ButtonColour = new(0.3f, 0.08f, 0.07f, 0.95f);
    public static readonly Rgba QuietButtonColour = new(0.16f, 0.12f, 0.12f, 0.95f);
    public static readonly Rgba WidgetColour = new(0.17f, 0.13f, 0.12f, 0.95f);
    public static readonly Rgba LabelColour = new(0.86f, 0.8f, 0.72f);
    public static readonly Rgba DimColour = new(0.62f, 0.56f, 0.5f);
    public static readonly Rgba WarningColour = new(0.92f, 0.62f, 0.4f);

    /// <summary>Letter height of row labels, in screen heights.</summary>
    public const float LabelSize = 0.03f;
    public const float RowHeight = 0.056f;
    public const float RowPitch = 0.068f;

    /// <summary>A full-screen panel that takes every pointer press under it, drawn at <paramref name="order"/>.</summary>
    public static SceneObject Panel(SceneObject parent, string name, int order, Rgba colour)
    {
        var o = parent.CreateChild(name);
        var back = o.AddComponent<Image>();
        back.Color = colour;
        back.SortOrder = order;
        return o;
    }

    public static Text Words(SceneObject parent, string name, string value, UiRect rect, float size, Rgba colour, int order, TextAlign align = TextAlign.Center)
    {
        var t = parent.CreateChild(name).AddComponent<Text>();
        t.Rect = rect;
        t.Value = value;
        t.Size = size;
        t.Color = colour;
        t.SortOrder = order;
        t.Align = align;
        return t;
    }

    /// <summary>A button with its words, optionally naming the key that does the same.</summary>
    public static Button Button(SceneObject parent, string name, string words, UiRect rect, int order, Rgba? colour = null, float size = 0.032f, string? keyHint = null)
    {
        var o = parent.CreateChild(name);
        var b = o.AddComponent<Button>();
        b.Rect = rect;
        b.Color = colour ?? ButtonColour;
        b.SortOrder = order;
        b.KeyHint = keyHint;
        var label = o.CreateChild(name + "Label").AddComponent<Text>();
        label.Value = words;
        label.Size = size;
        label.Color = LabelColour;
        label.SortOrder = order + 1;
        return b;
    }

    /// <summary>Row <paramref name="row"/> of a page: its label, and the rectangle its widget takes.</summary>
    public static (SceneObject row, UiRect widget) Row(SceneObject page, string name, string label, int row, int order, float top = 0.25f,
        float left = 0.14f, float labelWidth = 0.34f, float widgetWidth = 0.36f)
    {
        var o = page.CreateChild(name);
        float y = top + row * RowPitch;
        Words(o, name + "Label", label, new UiRect(left, y, labelWidth, RowHeight), LabelSize, LabelColour, order, TextAlign.Left);
        return (o, new UiRect(left + labelWidth + 0.02f, y, widgetWidth, RowHeight));
    }

    public static Toggle Toggle(SceneObject row, string name, UiRect rect, int order)
    {
        var o = row.CreateChild(name);
        var t = o.AddComponent<Toggle>();
        // a box the height of the row, with the tick inside it
        // a fixed-aspect element is centred on its x: half a box in, so its left edge lines up with the other widgets
        t.Rect = new UiRect(rect.X + rect.Height * 0.5f * 9f / 16f, rect.Y, 0f, rect.Height);
        t.AspectWidthInHeights = rect.Height;
        t.Color = WidgetColour;
        t.SortOrder = order;
        var tick = o.CreateChild(name + "Tick").AddComponent<Image>();
        tick.Rect = new UiRect(0.2f, 0.2f, 0.6f, 0.6f);
        tick.Color = new Rgba(0.85f, 0.3f, 0.22f);
        tick.SortOrder = order + 1;
        tick.RaycastTarget = false;
        t.Checkmark = tick;
        t.SetIsOnWithoutNotify(false);
        return t;
    }

    public static Dropdown Dropdown(SceneObject row, string name, UiRect rect, int order, params string[] entries)
    {
        var d = row.CreateChild(name).AddComponent<Dropdown>();
        d.Rect = rect;
        d.Color = WidgetColour;
        d.SortOrder = order;
        d.AddOptions(entries);
        return d;
    }

    public static Slider Slider(SceneObject row, string name, UiRect rect, int order, float min, float max, float step)
    {
        var s = row.CreateChild(name).AddComponent<Slider>();
        s.Rect = new UiRect(rect.X, rect.Y + rect.Height * 0.15f, rect.Width * 0.78f, rect.Height * 0.7f);
        s.SortOrder = order;
        s.Min = min;
        s.Max = max;
        s.Step = step;
        s.WholeNumbers = true;
        return s;
    }

    /// <summary>The number shown to the right of a slider.</summary>
    public static Text Readout(SceneObject row, string name, UiRect rect, int order) =>
        Words(row, name, "", new UiRect(rect.X + rect.Width * 0.8f, rect.Y, rect.Width * 0.2f, rect.Height), LabelSize, LabelColour, order, TextAlign.Right);
}
