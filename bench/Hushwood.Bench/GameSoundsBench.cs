using System.Diagnostics;
using System.Numerics;
using Hushwood.Game.Content.Sounds;

namespace Hushwood.Bench;

/// <summary>
/// The game's generated sounds: how long making the whole catalogue once takes, and, with "sounds", a line per
/// clip describing its shape (length, loudness, where it peaks, how long it rings, where its energy lies in the
/// spectrum) for checking a recipe's character without a sound card.
/// </summary>
public static class GameSoundsBench
{
    public static IEnumerable<(string, object)> Measure()
    {
        // made afresh: the process keeps the clips it made once, so a second catalogue would only look them up
        var watch = Stopwatch.StartNew();
        var sounds = new GameSounds();
        double catalogue = watch.Elapsed.TotalMilliseconds;
        foreach (var name in sounds.Names) _ = sounds.MakeAfresh(name);
        double all = watch.Elapsed.TotalMilliseconds - catalogue;
        yield return ("game_sounds_catalogue_ms", Math.Round(catalogue, 2));
        yield return ("game_sounds_make_all_ms", Math.Round(all, 1));
        yield return ("game_sounds_count", sounds.Names.Count);

        // the hitch a sound costs the frame that first asks for it, in a catalogue whose code is already warm
        var fresh = new GameSounds();
        string slowest = "";
        double worst = 0;
        foreach (var name in fresh.Names)
        {
            watch.Restart();
            _ = fresh.MakeAfresh(name);
            double ms = watch.Elapsed.TotalMilliseconds;
            if (ms > worst) (worst, slowest) = (ms, name);
        }
        yield return ("game_sounds_slowest_clip", slowest);
        yield return ("game_sounds_slowest_clip_ms", Math.Round(worst, 1));
        yield return ("game_sounds_seconds_total", Math.Round(sounds.Names.Sum(n => sounds[n].Length), 1));
    }

    public static void PrintCharacter()
    {
        var sounds = new GameSounds();
        var watch = Stopwatch.StartNew();
        sounds.MakeAll();
        Console.WriteLine($"made {sounds.Names.Count} clips in {watch.Elapsed.TotalMilliseconds:0} ms");
        foreach (var (name, value) in Measure()) Console.WriteLine($"{name}: {value}");
        Console.WriteLine($"{"clip",-26} {"len s",6} {"peak",5} {"rms",5} {"pk@s",5} {"-30dB",6} {"cent Hz",7} {"<300",5} {"<3k",5} {">3k",5} {"ms",5}");
        var timed = new GameSounds();
        foreach (var name in sounds.Names)
        {
            var clock = Stopwatch.StartNew();
            var clip = timed.MakeAfresh(name);
            double ms = clock.Elapsed.TotalMilliseconds;
            var s = clip.Samples.ToArray();
            float peak = s.Max(MathF.Abs);
            double rms = Math.Sqrt(s.Average(v => (double)v * v));
            var (peakAt, ringsUntil) = Envelope(s, clip.SampleRate);
            var (centroid, low, mid, high) = Spectrum(s, clip.SampleRate);
            Console.WriteLine($"{name,-26} {clip.Length,6:0.00} {peak,5:0.00} {rms,5:0.00} {peakAt,5:0.00} {ringsUntil,6:0.00} {centroid,7:0} {low,5:0.00} {mid,5:0.00} {high,5:0.00} {ms,5:0.0}  {Sparkline(s, clip.SampleRate)}");
        }
    }

    /// <summary>The loudness every 50 ms as a row of characters, from silence (a space) to the loudest stretch (@), 6 dB a step.</summary>
    static string Sparkline(float[] s, int rate)
    {
        const string shades = " .:-=+*#%@";
        int window = rate / 20;
        var levels = new List<double>();
        for (int i = 0; i < s.Length; i += window)
        {
            int end = Math.Min(s.Length, i + window);
            double sum = 0;
            for (int k = i; k < end; k++) sum += s[k] * (double)s[k];
            levels.Add(Math.Sqrt(sum / Math.Max(1, end - i)));
        }
        double top = Math.Max(1e-9, levels.Max());
        var line = new char[levels.Count];
        for (int i = 0; i < line.Length; i++)
        {
            double db = 20 * Math.Log10(Math.Max(1e-9, levels[i] / top));
            int step = Math.Clamp(shades.Length - 1 + (int)Math.Floor(db / 6), 0, shades.Length - 1);
            line[i] = shades[step];
        }
        return new string(line);
    }

    /// <summary>When the 10 ms level is highest, and when it last stands within 30 dB of that.</summary>
    static (float peakAt, float ringsUntil) Envelope(float[] s, int rate)
    {
        int window = rate / 100;
        var levels = new List<double>();
        for (int i = 0; i + window <= s.Length; i += window)
        {
            double sum = 0;
            for (int k = i; k < i + window; k++) sum += s[k] * (double)s[k];
            levels.Add(Math.Sqrt(sum / window));
        }
        if (levels.Count == 0) return (0f, 0f);
        double top = levels.Max();
        int at = levels.IndexOf(top), last = levels.FindLastIndex(l => l > top * 0.0316);
        return (at * 0.01f, (last + 1) * 0.01f);
    }

    /// <summary>The spectral centroid and the shares of energy below 300 Hz, from 300 Hz to 3 kHz, and above, over the whole clip.</summary>
    static (double centroid, double low, double mid, double high) Spectrum(float[] s, int rate)
    {
        const int n = 2048;
        var power = new double[n / 2];
        var buffer = new Complex[n];
        for (int start = 0; start + n <= Math.Max(n, s.Length); start += n / 2)
        {
            for (int i = 0; i < n; i++)
            {
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
                buffer[i] = new Complex(start + i < s.Length ? s[start + i] * hann : 0, 0);
            }
            Fft(buffer);
            for (int k = 0; k < n / 2; k++) power[k] += buffer[k].Magnitude * buffer[k].Magnitude;
            if (start + n >= s.Length) break;
        }
        double total = power.Sum(), weighted = 0, low = 0, mid = 0;
        for (int k = 0; k < power.Length; k++)
        {
            double hz = k * rate / (double)n;
            weighted += hz * power[k];
            if (hz < 300) low += power[k]; else if (hz < 3000) mid += power[k];
        }
        return total <= 0 ? (0, 0, 0, 0) : (weighted / total, low / total, mid / total, 1 - (low + mid) / total);
    }

    static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var wk = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
