using System.Diagnostics;

namespace Hushwood.Bench;

/// <summary>Timings of small operations: the median of many batches, so a stray collection or a busy core does not move the figure.</summary>
static class Medians
{
    /// <summary>Microseconds one call of <paramref name="op"/> takes: the median over <paramref name="batches"/> batches of <paramref name="perBatch"/> calls, after a warm-up.</summary>
    public static double Micros(Action op, int batches = 101, int perBatch = 20) => Median(Samples(op, batches, perBatch));

    /// <summary>The per-call microseconds of each batch, for figures that pool several set-ups before taking the median.</summary>
    public static double[] Samples(Action op, int batches = 101, int perBatch = 20)
    {
        for (int i = 0; i < perBatch * 5; i++) op();
        var samples = new double[batches];
        for (int b = 0; b < batches; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < perBatch; i++) op();
            samples[b] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / perBatch;
        }
        return samples;
    }

    public static double Median(double[] samples)
    {
        Array.Sort(samples);
        int n = samples.Length;
        return n == 0 ? 0 : n % 2 == 1 ? samples[n / 2] : 0.5 * (samples[n / 2 - 1] + samples[n / 2]);
    }
}
