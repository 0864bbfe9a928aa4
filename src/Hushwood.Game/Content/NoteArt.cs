using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>
/// The note pinned up in the house, in four handwritings: yellowed paper with lines of scrawl, each hand with its
/// own slant, size, spacing and ink. Only the look of writing; no words can be read from it.
/// </summary>
public static class NoteArt
{
    public const int Hands = 4;
    const int Size = 256;

    /// <summary>The note in hand <paramref name="hand"/> (1 to 4), named "Note1" … "Note4"; painted once in the process and shared.</summary>
    public static Texture Handwriting(int hand)
    {
        if (hand < 1 || hand > Hands) throw new ArgumentOutOfRangeException(nameof(hand), hand, $"the note has hands 1 to {Hands}");
        return SharedTextures.Once("Note" + hand, () => Paint(hand));
    }

    static Texture Paint(int hand)
    {
        var (lines, slant, height, ink, seed) = hand switch
        {
            1 => (7, 0.35f, 0.045f, new Rgba(0.1f, 0.1f, 0.18f), 61),   // small, leaning, blue-black
            2 => (5, -0.1f, 0.07f, new Rgba(0.25f, 0.05f, 0.04f), 67),  // large and upright, brown-red
            3 => (9, 0.15f, 0.032f, new Rgba(0.08f, 0.08f, 0.08f), 71), // cramped pencil
            _ => (6, 0.6f, 0.055f, new Rgba(0.3f, 0.02f, 0.02f), 73),   // a hurried red scrawl
        };
        var paper = new Rgba(0.78f, 0.72f, 0.55f);
        return TexturePainter.Paint("Note" + hand, Size, (u, v) =>
        {
            // stains and a darker edge on the paper
            float age = TexturePainter.Fractal(u, v, 4, 3, seed);
            float edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
            var under = Rgba.Lerp(paper, new Rgba(0.5f, 0.42f, 0.28f), Math.Clamp((0.55f - age) * 1.5f + (edge < 0.04f ? 0.4f : 0f), 0f, 1f));
            float margin = 0.1f, top = 0.12f, pitch = (1f - 2 * top) / lines;
            if (u < margin || u > 1 - margin || v < top || v > 1 - top) return under;
            int line = (int)((v - top) / pitch);
            float inLine = (v - top) / pitch - line;
            // the last line stops short, like the end of a sentence
            float lineEnd = line == lines - 1 ? 0.45f + 0.3f * TexturePainter.Hash(line, 1, seed) : 1 - margin;
            if (u > lineEnd) return under;
            // words: runs of strokes with gaps between, the strokes a wobbling wave leaning with the hand
            float x = u + slant * inLine * pitch;
            float word = TexturePainter.Noise(x * 14f, line * 3.1f, 64, seed);
            if (word < 0.35f) return under;
            float wave = 0.5f + 0.35f * MathF.Sin(x * 85f + TexturePainter.Noise(x * 20f, line, 64, seed + 1) * 5f);
            float distance = MathF.Abs(inLine - wave) * pitch;
            return distance < height * 0.2f ? Rgba.Lerp(under, ink, 0.85f) : under;
        });
    }
}
