namespace Hushwood.Bench;

/// <summary>Frame times of the game scene in a real window at 1280x720.</summary>
public static class WindowFrames
{
    public static IEnumerable<(string, object)> Measure()
    {
        yield return ("window", "not measured: the window is not wired into the benchmark yet");
    }
}
