/*
 * Paints a scene's flat interface in layers: pixel-placed textures, then widgets in the order the
 * UI system gives, then the list of an open drop-down. Each widget's rectangle is worked out from
 * the current window size on every call, so no layout is kept between frames. Pictures come from
 * the shared GPU resources; captions, hints and list entries go through the text painter, which
 * wraps, aligns and shadows them. The painter measures and draws with one spacing rule, and its
 * alignment depends on that.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Raylib_cs;
using Image = Hushwood.Platform.UI.Image;

namespace Hushwood.Desktop.Rendering;

/// <summary>The flat interface over the 3-D picture: images, buttons with their key hints, and text, in drawing order.</summary>
sealed class OverlayRenderer
{
    readonly GpuResources _gpu;
    readonly TextPainter _text;

    public OverlayRenderer(GpuResources gpu, TextPainter text)
    {
        _gpu = gpu;
        _text = text;
    }

    public void Draw(Scene scene, int width, int height)
    {
        DrawScreenTextures(scene, height);
        // Remembered here and drawn after the loop, so widgets later in the order cannot cover the
        // list. If several are open, the last one in drawing order gets its list shown.
        Dropdown? open = null;
        foreach (var e in UiSystem.DrawOrder(scene))
        {
            var (x, y, w, h) = e.PixelRect(width, height);
            switch (e)
            {
                // Buttons and drop-downs are images too, so their cases have to come before the
                // general image case or their extras would never be reached.
                case Button b:
                    DrawImage(b, x, y, w, h);
                    if (!string.IsNullOrEmpty(b.KeyHint)) DrawKeyHint(b.KeyHint!, b.Color.A, x, y, w, h, height);
                    break;
                case Slider sl:
                    DrawSlider(sl, x, y, w, h);
                    break;
                case Dropdown d:
                    DrawImage(d, x, y, w, h);
                    // Only a drop-down without a caption of its own has its value written here;
                    // narrowing the box by half the height moves the centred text a quarter of the
                    // height left, away from the arrow.
                    if (d.Caption == null) _text.DrawBlock(d.ValueText, x, y, w - h * 0.5f, h, h * 0.5f, TextAlign.Center, Rgba.White, true);
                    DrawOpener(x + w - h * 0.55f, y + h * 0.5f, h * 0.16f);
                    if (d.IsOpen) open = d;
                    break;
                case Image img:
                    DrawImage(img, x, y, w, h);
                    break;
                case Text t:
                    // A text's size is a share of the window height: 0.03 in a 1000-pixel-high
                    // window gives 30 pixels.
                    _text.DrawBlock(t.Value, x, y, w, h, t.Size * height, t.Align, t.Color, t.Shadow);
                    break;
            }
            if (e is Selectable { Focused: true }) DrawFocus(x, y, w, h, height);
        }
        if (open != null) DrawList(open, width, height);
    }

    /// <summary>
    /// The textures placed in pixels from the bottom left (the movement stick's ring and knob), under the rest of
    /// the interface. A texture without a picture (the look pad's zone) is only a touch area and draws nothing.
    /// </summary>
    void DrawScreenTextures(Scene scene, int height)
    {
        foreach (var t in UiSystem.ScreenTextures(scene))
        {
            if (t.Texture is not { } picture || t.Color.A <= 0f) continue;
            // Rectangles are measured from the bottom left, while drawing counts down from the top
            // left, so the window height is needed to turn them over.
            var (x, y, w, h) = t.Rect.ToTopLeft(height);
            if (w <= 0f || h <= 0f) continue;
            var tex = _gpu.TextureFor(picture);
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(x, y, w, h), Vector2.Zero, 0, t.Color.ToColor());
        }
    }

    /// <summary>A thin bright frame round the widget the keys act on.</summary>
    static void DrawFocus(float x, float y, float w, float h, int screenH)
    {
        float t = MathF.Max(2f, screenH * 0.004f);
        // The rectangle grows by the line thickness on each side and the library draws the lines
        // inside it, so the frame surrounds the widget without covering it.
        Raylib.DrawRectangleLinesEx(new Rectangle(x - t, y - t, w + 2 * t, h + 2 * t), t, new Rgba(0.95f, 0.85f, 0.6f, 0.9f).ToColor());
    }

    /// <summary>The open list of a drop-down, drawn over everything else.</summary>
    void DrawList(Dropdown d, int width, int height)
    {
        for (int i = 0; i < d.Options.Count; i++)
        {
            var (x, y, w, h) = d.ItemPixelRect(i, width, height);
            // The backing marks the highlighted entry and the text colour the chosen one, so both
            // stay visible when they differ.
            var back = i == d.HighlightedIndex ? new Rgba(0.45f, 0.15f, 0.12f, 0.97f) : new Rgba(0.12f, 0.08f, 0.08f, 0.97f);
            Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), back.ToColor());
            _text.DrawBlock(d.Options[i], x, y, w, h, h * 0.5f, TextAlign.Center, i == d.Value ? new Rgba(1f, 0.9f, 0.7f) : Rgba.White, false);
        }
    }

    /// <summary>The small downward arrow that says a drop-down opens.</summary>
    static void DrawOpener(float cx, float cy, float r) =>
        Raylib.DrawTriangle(new Vector2(cx - r, cy - r * 0.5f), new Vector2(cx, cy + r * 0.6f), new Vector2(cx + r, cy - r * 0.5f), new Rgba(0.85f, 0.8f, 0.72f).ToColor());

    /// <summary>The bar, filled up to the thumb, and the thumb.</summary>
    static void DrawSlider(Slider s, float x, float y, float w, float h)
    {
        float alpha = s.Interactable ? 1f : 0.45f;
        float barH = MathF.Max(2f, h * 0.3f);
        Raylib.DrawRectangleRec(new Rectangle(x, y + (h - barH) / 2, w, barH), s.Color.WithAlpha(s.Color.A * alpha).ToColor());
        float thumb = MathF.Max(4f, s.ThumbWidth * w);
        // The thumb travels the width less its own, so it stays inside the bar at both ends. With
        // a width of 200, a thumb of 20 and a fraction of 0.5 it starts at 90, and the fill below
        // reaches its centre at 100.
        float tx = x + (w - thumb) * Math.Clamp(s.Fraction, 0f, 1f);
        var fill = s.ThumbColor.WithAlpha(0.55f * alpha);
        Raylib.DrawRectangleRec(new Rectangle(x, y + (h - barH) / 2, tx - x + thumb / 2, barH), fill.ToColor());
        Raylib.DrawRectangleRec(new Rectangle(tx, y, thumb, h), s.ThumbColor.WithAlpha(alpha).ToColor());
    }

    void DrawImage(Image img, float x, float y, float w, float h)
    {
        float fill = img.FillAmount;
        if (fill <= 0f || img.Color.A <= 0f) return;
        var colour = img.Color.ToColor();
        if (img.Sprite is { } sprite)
        {
            var tex = _gpu.TextureFor(sprite);
            // Source and target are cut by the same share, so a partly filled picture is cropped
            // from the right, not squeezed: 0.25 shows its left quarter over the left quarter of
            // the box.
            var source = new Rectangle(0, 0, tex.Width * fill, tex.Height);
            Raylib.DrawTexturePro(tex, source, new Rectangle(x, y, w * fill, h), Vector2.Zero, 0, colour);
        }
        else Raylib.DrawRectangleRec(new Rectangle(x, y, w * fill, h), colour);
    }

    void DrawKeyHint(string hint, float alpha, float x, float y, float w, float h, int screenH)
    {
        float size = MathF.Max(10f, screenH * 0.022f);
        float pad = size * 0.35f;
        // The hint fades with its button, at four fifths of the button's alpha.
        var colour = new Rgba(0.85f, 0.82f, 0.76f, 0.8f * Math.Clamp(alpha, 0f, 1f));
        _text.DrawLine(hint, new Vector2(x + w - pad - _text.Measure(hint, size).X, y + h - pad - size), size, colour, shadow: false);
    }
}

/// <summary>Lays out and draws text with the game's font: wrapping to a width, alignment, a soft shadow.</summary>
sealed class TextPainter
{
    readonly Font _font;

    public TextPainter(Font font) => _font = font;

    /// <summary>
    /// Uses the same spacing as the drawing below; if the two differed, wrapping and right or
    /// centred alignment would be off.
    /// </summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    static float Spacing(float size) => size * 0.02f;

    public void DrawLine(string text, Vector2 at, float size, Rgba colour, bool shadow)
    {
        if (colour.A <= 0f || text.Length == 0) return;
        if (shadow)
        {
            // The shadow goes down first so the letters cover it, and its alpha follows the text's
            // so both fade together.
            float o = MathF.Max(1f, size * 0.05f);
            Raylib.DrawTextEx(_font, text, at + new Vector2(o, o), size, Spacing(size), new Rgba(0, 0, 0, 0.75f * Math.Clamp(colour.A, 0f, 1f)).ToColor());
        }
        Raylib.DrawTextEx(_font, text, at, size, Spacing(size), colour.ToColor());
    }

    /// <summary>Text in a box: wrapped to its width, aligned across it and centred down it.</summary>
    public void DrawBlock(string text, float x, float y, float w, float h, float size, TextAlign align, Rgba colour, bool shadow)
    {
        if (string.IsNullOrEmpty(text) || size <= 0.5f) return;
        var lines = Wrap(text, size, w);
        float lineHeight = size * 1.15f;
        // Centres the whole stack of lines, then each line within its 1.15 spacing. Two lines of
        // size 20 in a box 100 high start at 27 + 1.5 = 28.5 below its top. Text taller than the
        // box spills out evenly above and below, as nothing clips it.
        float top = y + (h - lineHeight * lines.Count) / 2f + (lineHeight - size) / 2f;
        for (int i = 0; i < lines.Count; i++)
        {
            float lw = Measure(lines[i], size).X;
            float lx = align switch { TextAlign.Left => x, TextAlign.Right => x + w - lw, _ => x + (w - lw) / 2f };
            DrawLine(lines[i], new Vector2(lx, top + i * lineHeight), size, colour, shadow);
        }
    }

    /// <summary>
    /// Fills each line greedily, measuring the whole candidate line each time. Line breaks in the
    /// text are kept, and an empty paragraph still yields a line that takes up height. A width of
    /// zero or less turns wrapping off.
    /// </summary>
    List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string attempt = line.Length == 0 ? word : line + " " + word;
                // A word breaks only from a line that already holds something, so one wider than
                // the box stays whole on its own line and overflows.
                if (line.Length > 0 && width > 0 && Measure(attempt, size).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = attempt;
            }
            lines.Add(line);
        }
        return lines;
    }
}
