namespace Hushwood.Game.Settings;

/// <summary>
/// Chooses the graphics setting on a machine's first start from the frames of play: the medium preset when it holds
/// 60 frames a second, else the low one. The first frames after play begins are left out (the house is still
/// settling), then the median of a fixed number of frames decides, so a stray slow frame changes nothing.
/// </summary>
public sealed class FirstStartQuality
{
    /// <summary>Frames of play left out before the count.</summary>
    public const int SettlingFrames = 30;
    /// <summary>Frames whose median decides.</summary>
    public const int CountedFrames = 120;
    /// <summary>
    /// The longest median frame that still holds 60 a second: with vertical sync a frame that holds is a sixtieth of a
    /// second, one that misses waits for the next refresh, so anything well past a sixtieth is a miss.
    /// </summary>
    public const float HoldsSixtySeconds = 1f / 60f * 1.15f;

    readonly float[] _frames = new float[CountedFrames];
    int _seen;

    /// <summary>Takes one frame's wall time; returns the stored graphics setting once it is decided (0 medium, 1 low), else null.</summary>
    public int? Add(float seconds)
    {
        if (_seen >= SettlingFrames + CountedFrames) return null;
        if (_seen >= SettlingFrames) _frames[_seen - SettlingFrames] = seconds;
        _seen++;
        if (_seen < SettlingFrames + CountedFrames) return null;
        Array.Sort(_frames);
        float median = 0.5f * (_frames[CountedFrames / 2 - 1] + _frames[CountedFrames / 2]);
        return median <= HoldsSixtySeconds ? GraphicsMedium : GraphicsLow;
    }

    /// <summary>The stored graphics settings it chooses between.</summary>
    public const int GraphicsMedium = 0, GraphicsLow = 1;
}
