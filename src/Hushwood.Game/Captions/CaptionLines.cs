namespace Hushwood.Game.Captions;

/// <summary>
/// The captions on the screen: at most <see cref="MaxLines"/>, newest last. A sound whose caption is already up
/// counts on that line ("Mortha's footsteps (x3)"), takes the side it came from this time and starts its time
/// again; a new caption past the limit pushes the oldest off. A line shows for <see cref="ShowSeconds"/> and then
/// fades over <see cref="FadeSeconds"/>.
/// </summary>
public sealed class CaptionLines
{
    public const int MaxLines = 3;
    public const float ShowSeconds = 2.5f;
    public const float FadeSeconds = 0.8f;

    public readonly record struct Line(string Words, CaptionSide Side, CaptionFloor Floor, int Count, float Age)
    {
        /// <summary>1 while it shows, falling to 0 as it fades.</summary>
        public float Alpha => Age <= ShowSeconds ? 1f : Math.Clamp(1f - (Age - ShowSeconds) / FadeSeconds, 0f, 1f);

        /// <summary>The words with the side's arrow, the repeat count and the floor: "← Mortha's footsteps (x3) (below)".</summary>
        public string Text
        {
            get
            {
                string words = Count > 1 ? $"{Words} (x{Count})" : Words;
                string floor = Floor switch { CaptionFloor.Above => " (above)", CaptionFloor.Below => " (below)", _ => "" };
                return Side switch
                {
                    CaptionSide.Left => "\u2190  " + words + floor,
                    CaptionSide.Right => words + floor + "  \u2192",
                    CaptionSide.Ahead => "\u2191  " + words + floor,
                    CaptionSide.Behind => "\u2193  " + words + "  (behind)" + floor,
                    _ => words + floor,
                };
            }
        }
    }

    readonly List<Line> _lines = new(MaxLines + 1);

    public IReadOnlyList<Line> Lines => _lines;

    public void Add(string words, CaptionSide side, CaptionFloor floor = CaptionFloor.Same)
    {
        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Words != words) continue;
            var again = _lines[i] with { Side = side, Floor = floor, Count = _lines[i].Count + 1, Age = 0f };
            _lines.RemoveAt(i);
            _lines.Add(again);
            return;
        }
        _lines.Add(new Line(words, side, floor, 1, 0f));
        if (_lines.Count > MaxLines) _lines.RemoveAt(0);
    }

    /// <summary>Ages every line by <paramref name="seconds"/> and takes off the ones that have faded.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            var aged = _lines[i] with { Age = _lines[i].Age + seconds };
            if (aged.Age >= ShowSeconds + FadeSeconds) _lines.RemoveAt(i);
            else _lines[i] = aged;
        }
    }

    public void Clear() => _lines.Clear();
}
