namespace Hushwood.Platform.Audio;

/// <summary>
/// One play head over a clip. The position is fixed point (clip frames with 32 fraction bits), so advancing by
/// N output frames in one go lands exactly where rendering them one by one does: the mix and a silent run agree.
/// </summary>
internal sealed class AudioVoice
{
    public const int FractionBits = 32;
    const long One = 1L << FractionBits;
    const double InverseOne = 1.0 / One;

    float _left, _right;
    bool _hasGains;

    public AudioVoice(AudioClip clip, bool loop = false, float volume = 1f)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
    }

    public AudioClip Clip { get; }
    public bool Loop { get; set; }
    public float Volume { get; set; }
    public long Position { get; set; }

    public int ClipFrames => Clip.SampleCount / Clip.Channels;
    long End => (long)ClipFrames << FractionBits;

    public double Seconds => Position * InverseOne / Clip.SampleRate;

    /// <summary>How far the head moves per output frame at a pitch.</summary>
    public static long StepFor(AudioClip clip, float pitch, int outputRate) =>
        Math.Max(1L, (long)Math.Round(pitch * (double)clip.SampleRate / outputRate * One));

    /// <summary>Moves on without sound; false once a clip that does not loop has run out.</summary>
    public bool Advance(int frames, long step)
    {
        if (ClipFrames == 0) return false;
        Position += step * frames;
        return Wrap();
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames into an interleaved stereo buffer, gliding from the last gains to
    /// the new ones across the block so fades and turns do not step audibly; false once the clip has run out.
    /// </summary>
    public bool Render(Span<float> stereo, int frames, long step, float left, float right)
    {
        int clipFrames = ClipFrames;
        if (clipFrames == 0) return false;
        if (!_hasGains) { _left = left; _right = right; _hasGains = true; }
        float l = _left, r = _right;
        float dl = frames > 0 ? (left - l) / frames : 0f, dr = frames > 0 ? (right - r) / frames : 0f;
        var s = Clip.Samples;
        bool stereoClip = Clip.Channels == 2;
        long end = End;
        for (int i = 0; i < frames; i++)
        {
            if (Position >= end)
            {
                if (!Loop) { _left = left; _right = right; return false; }
                Position %= end;
            }
            int at = (int)(Position >> FractionBits);
            float t = (float)((Position & (One - 1)) * InverseOne);
            int next = at + 1;
            bool hasNext = next < clipFrames;
            if (!hasNext && Loop) { next = 0; hasNext = true; }
            l += dl; r += dr;
            if (stereoClip)
            {
                float a0 = s[at * 2], a1 = s[at * 2 + 1];
                float b0 = hasNext ? s[next * 2] : 0f, b1 = hasNext ? s[next * 2 + 1] : 0f;
                stereo[i * 2] += (a0 + (b0 - a0) * t) * l;
                stereo[i * 2 + 1] += (a1 + (b1 - a1) * t) * r;
            }
            else
            {
                float a = s[at], b = hasNext ? s[next] : 0f;
                float v = a + (b - a) * t;
                stereo[i * 2] += v * l;
                stereo[i * 2 + 1] += v * r;
            }
            Position += step;
        }
        _left = left; _right = right;
        return Wrap();
    }

    bool Wrap()
    {
        long end = End;
        if (Position < end) return true;
        if (!Loop) return false;
        Position %= end;
        return true;
    }
}
