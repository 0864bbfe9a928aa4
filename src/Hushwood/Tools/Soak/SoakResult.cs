namespace Hushwood.Tools.Soak;

/// <summary>How one soak game went: what it found, and what a replay needs (the script it played).</summary>
public sealed record SoakResult(
    SoakGame Game,
    IReadOnlyList<SoakFinding> Findings,
    IReadOnlyList<string> Script,
    IReadOnlyList<string> Output,
    IReadOnlyList<string> Errors)
{
    public bool Failed => Findings.Count > 0;

    /// <summary>The findings in one line: each kind once, with how often it came and its first detail.</summary>
    public string Reason() => string.Join("; ", Findings.GroupBy(f => f.Kind).OrderBy(g => g.Key).Select(g =>
        g.Count() == 1 ? g.First().ToString() : $"{g.Key} x{g.Count()}: {g.First().Detail}"));
}
