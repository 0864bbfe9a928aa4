namespace Hushwood.Platform.Animation;

/// <summary>
/// The arithmetic of a clip's clock. A state's time runs on without wrapping (a loop at 2.5 lengths is in its third round);
/// this maps it to the time inside the clip and finds the events a stretch of it passes.
/// </summary>
public static class ClipTimeline
{
    /// <summary>A very fast loop could pass thousands of rounds in a frame; events beyond this many rounds are dropped.</summary>
    public const int MaxRoundsPerAdvance = 1000;

    /// <summary>The time inside the clip (0..length) to sample for a running time.</summary>
    public static float LocalTime(double time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                return (float)PositiveModulo(time, length);
            case WrapMode.PingPong:
                double m = PositiveModulo(time, 2.0 * length);
                return (float)(m <= length ? m : 2.0 * length - m);
            default:
                return (float)Math.Clamp(time, 0.0, length);
        }
    }

    /// <summary>
    /// Adds to <paramref name="into"/> the events passed when the running time goes from <paramref name="from"/> to
    /// <paramref name="to"/> (either way), in the order they are passed. The point <paramref name="from"/> itself counts
    /// only when <paramref name="includeStart"/> (the first advance after a start), so no event fires twice.
    /// </summary>
    public static void Crossings(AnimationClip clip, WrapMode mode, double from, double to, bool includeStart, List<EventCrossing> into)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float length = clip.Length;
        int first = into.Count;
        bool forward = to >= from;
        double lo = forward ? from : to, hi = forward ? to : from;

        bool looping = mode is WrapMode.Loop or WrapMode.PingPong && length > 0f;

        // the starting point counts for a fresh start, except an event that closes a round there (the end of a loop
        // going forwards, its start going backwards): that round was never played
        bool Passed(double at, float e)
        {
            bool startHere = includeStart && at == from && !(looping && (forward ? e >= length : e <= 0f));
            return forward ? (at > from || startHere) && at <= to
                           : (at < from || startHere) && at >= to;
        }

        if (!looping)
        {
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].Time, events[i].Time)) into.Add(new EventCrossing(events[i].Time, i));
        }
        else
        {
            double period = mode == WrapMode.Loop ? length : 2.0 * length;
            long k0 = (long)Math.Floor(lo / period) - 1, k1 = (long)Math.Floor(hi / period) + 1;
            if (k1 - k0 > MaxRoundsPerAdvance + 2) { if (forward) k1 = k0 + MaxRoundsPerAdvance + 2; else k0 = k1 - MaxRoundsPerAdvance - 2; }
            // rounds in the order they are passed, so the list is nearly sorted already
            for (long n = 0; n <= k1 - k0; n++)
            {
                long k = forward ? k0 + n : k1 - n;
                double round = k * period;
                for (int i = 0; i < events.Count; i++)
                {
                    float e = events[i].Time;
                    if (Passed(round + e, e)) into.Add(new EventCrossing(round + e, i));
                    // on the way back through a ping-pong round; the turning points are passed once
                    if (mode == WrapMode.PingPong && e > 0f && e < length && Passed(round + period - e, e))
                        into.Add(new EventCrossing(round + period - e, i));
                }
            }
        }

        SortAlong(into, first, forward);
    }

    /// <summary>A stable insertion sort of the new crossings along the direction of play (a frame passes only a few).</summary>
    static void SortAlong(List<EventCrossing> list, int first, bool forward)
    {
        for (int i = first + 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= first && (forward ? list[j].At > c.At : list[j].At < c.At))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    static double PositiveModulo(double value, double period)
    {
        double m = value % period;
        return m < 0 ? m + period : m;
    }
}

/// <summary>An event passed during an advance: where on the running clock, and which of the clip's events.</summary>
public readonly record struct EventCrossing(double At, int EventIndex);
