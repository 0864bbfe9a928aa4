using Hushwood.Platform.Audio.Synthesis;

namespace Hushwood.Game.Content.Sounds;

/// <summary>Making a recording loop: its tail is crossfaded into its head, so the end runs on into the start.</summary>
internal static class Loops
{
    /// <summary>
    /// The first <paramref name="length"/> samples of <paramref name="mixed"/> as a seamless loop: what lies past
    /// the end is folded onto the start with an equal-power crossfade. The result is normalised to <paramref name="peak"/>.
    /// </summary>
    public static float[] Fold(float[] mixed, int length, float peak)
    {
        int fold = mixed.Length - length;
        if (length <= 0 || fold < 0 || fold > length) throw new ArgumentException("the overlap must be no longer than the loop");
        var loop = new float[length];
        Array.Copy(mixed, loop, length);
        for (int i = 0; i < fold; i++)
        {
            float t = i / (float)fold;
            loop[i] = mixed[length + i] * MathF.Cos(t * MathF.PI * 0.5f) + mixed[i] * MathF.Sin(t * MathF.PI * 0.5f);
        }
        Mixing.Normalise(loop, peak);
        return loop;
    }
}
