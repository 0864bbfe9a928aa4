namespace Hushwood.Game.Noise;

/// <summary>
/// The flags a captor's AI hears a noise through. Mortha's and Roderu's AI carry them under the same names: a noise
/// source sets the first, puts any running search back to its start and lets the captor hurry to the marker.
/// </summary>
public interface INoiseHearing
{
    bool morthaHearObject { get; set; }
    bool startTimerSearch { get; set; }
    bool MorthaSearching { get; set; }
    bool resetSafeTimer { get; set; }
    float timerSearch { get; set; }
}
