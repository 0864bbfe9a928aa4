using Hushwood.Platform.Audio;

namespace Hushwood.Game.Audio;

/// <summary>
/// Fades an ambience up to its full level or down to silence at a fixed rate, one frame at a time. The flags
/// are the requests other components raise; a finished fade lowers its own flag. A fade up beats a fade down
/// asked for in the same frame, so the house never ends up silent by accident.
/// </summary>
public sealed class VolumeFader
{
    public VolumeFader(float ratePerSecond, float fullLevel)
    {
        if (!(ratePerSecond > 0f) || !float.IsFinite(ratePerSecond)) throw new ArgumentOutOfRangeException(nameof(ratePerSecond), "a fade moves at some rate per second");
        if (!(fullLevel > 0f && fullLevel <= 1f)) throw new ArgumentOutOfRangeException(nameof(fullLevel), "the full level is a volume above 0 and at most 1");
        RatePerSecond = ratePerSecond;
        FullLevel = fullLevel;
    }

    public float RatePerSecond { get; }
    public float FullLevel { get; }

    public void Step(AudioSource source, ref bool fadeUp, ref bool fadeDown, float frameTime)
    {
        if (fadeUp)
        {
            source.Volume += frameTime * RatePerSecond;
            if (source.Volume > FullLevel)
            {
                fadeUp = false;
                source.Volume = FullLevel;
            }
        }
        if (fadeDown)
        {
            // the source keeps its volume at 0 or more, so an overshoot reads exactly 0
            source.Volume -= frameTime * RatePerSecond;
            if (source.Volume == 0f)
            {
                fadeDown = false;
                source.Volume = 0f;
            }
        }
        if (fadeUp && fadeDown) fadeDown = false;
    }
}
