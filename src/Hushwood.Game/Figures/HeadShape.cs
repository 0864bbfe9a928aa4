using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Figures;

/// <summary>
/// A head modelled on a sphere: each point of the unit sphere (+X right, +Y up, +Z out of the face) is taken to the
/// skin, a long skull whose jaw narrows to the chin, then pushed in or out by the face's features (the sockets, the
/// brow over them, the nose, the cheekbones and the hollows under them, the temples, the mouth and the chin). The same
/// features darken the skin where it folds in, so the face reads under a single lamp.
/// </summary>
public sealed class HeadShape
{
    /// <summary>Half the skull's width, height and depth, in metres at a figure's base height.</summary>
    public static readonly Vector3 Radii = new(0.19f, 0.26f, 0.225f);
    /// <summary>Where the eyes sit on the unit sphere, left and right of the nose.</summary>
    public const float EyeX = 0.37f, EyeY = 0.13f;

    readonly FaceLook _face;

    public HeadShape(FaceLook face) => _face = face;

    /// <summary>The head's point for the unit-sphere direction <paramref name="s"/>, centred on the skull.</summary>
    public Vector3 Point(Vector3 s) => Shape(s).point;

    /// <summary>How dark the skin is at <paramref name="s"/> (the sockets, the lips, the nostrils): a vertex colour.</summary>
    public Rgba Colour(Vector3 s) => Shape(s).colour;

    (Vector3 point, Rgba colour) Shape(Vector3 s)
    {
        var f = _face;
        float x = s.X, y = s.Y, z = s.Z, ax = MathF.Abs(x);
        float front = Smooth(0.1f, 0.6f, z);
        float low = Smooth(-0.05f, -0.95f, y);
        // a long skull, the jaw narrowing to a pointed chin, the back of the crown swelling out
        var p = new Vector3(
            x * Radii.X * f.Width * (1f - 0.3f * low * f.JawNarrow),
            y * Radii.Y,
            z * Radii.Z * (1f - 0.08f * low));
        p.Z -= 0.03f * Smooth(0.2f, -0.8f, z) * Smooth(-0.3f, 0.6f, y);

        float sockets = Gauss(ax - EyeX, y - EyeY, 0.15f, 0.1f) * front;
        float brow = Gauss(ax - 0.3f, y - 0.31f, 0.3f, 0.06f) * front;
        // the nose: a ridge down the middle that grows out towards a hooked tip, the nostrils spread under it
        float down = Smooth(0.24f, -0.2f, y);
        float ridge = Gauss1(x, 0.055f + 0.05f * down) * Window(y, -0.27f, 0.26f, 0.05f) * front;
        float nostrils = Gauss(ax - 0.09f, y + 0.23f, 0.05f, 0.035f) * front;
        float cheekbones = Gauss(ax - 0.55f, y + 0.02f, 0.14f, 0.08f) * front;
        float hollows = Gauss(ax - 0.5f, y + 0.3f, 0.2f, 0.16f) * front;
        float temples = Gauss(ax - 0.82f, y - 0.3f, 0.13f, 0.2f) * Smooth(-0.3f, 0.3f, z);
        // a thin mouth whose corners turn down
        float mouthY = -0.47f - 0.35f * x * x * f.Frown;
        float mouthSpan = Window(x, -0.24f, 0.24f, 0.05f) * front;
        float seam = Gauss1(y - mouthY, 0.016f) * mouthSpan;
        float upperLip = Gauss1(y - mouthY - 0.035f, 0.025f) * mouthSpan;
        float lowerLip = Gauss1(y - mouthY + 0.04f, 0.028f) * mouthSpan;
        float chin = Gauss(x, y + 0.8f, 0.16f, 0.1f) * front;
        float underLip = Gauss(x, y - mouthY + 0.1f, 0.2f, 0.04f) * front;

        // the lines of age: furrows across the forehead, creases fanning from the eyes' corners, folds from nose to mouth
        float forehead = Window(y, 0.38f, 0.62f, 0.06f) * Window(x, -0.45f, 0.45f, 0.1f) * front;
        float furrows = f.Age * forehead * MathF.Pow(0.5f + 0.5f * MathF.Sin(y * 70f + x * x * 8f), 6f);
        float crowsFeet = f.Age * Gauss(ax - 0.62f, y - 0.12f, 0.07f, 0.07f) * MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Atan2(y - 0.12f, ax - 0.55f) * 9f), 4f) * front;
        float folds = f.Age * Gauss(ax - 0.2f - 0.35f * (-0.15f - y), 0f, 0.03f, 1f) * Window(y, -0.5f, -0.15f, 0.05f) * front;
        float d = -0.004f * furrows - 0.006f * folds - 0.034f * f.Sockets * sockets + 0.022f * f.Brow * brow
                  + f.Nose * (0.012f + 0.06f * MathF.Pow(down, 1.6f)) * ridge
                  + 0.008f * nostrils + 0.02f * f.Cheekbones * cheekbones - 0.02f * f.Hollows * hollows
                  - 0.016f * temples - 0.014f * seam + 0.008f * upperLip + 0.01f * lowerLip + 0.028f * chin - 0.01f * underLip;
        // the nose's tip hangs a little below its ridge
        p.Y -= 0.018f * f.Nose * ridge * down * down;
        p += Vector3.Normalize(s) * d;

        float shade = 1f - 0.7f * sockets - 0.1f * hollows - 0.45f * nostrils - 0.6f * seam - 0.1f * temples - 0.3f * furrows - 0.3f * crowsFeet - 0.3f * folds;
        var c = new Rgba(shade, shade * 0.96f, shade * 0.95f);
        // lips a dull, bloodless red; the sockets bruised towards violet
        c = Rgba.Lerp(c, new Rgba(0.66f, 0.42f, 0.42f), MathF.Min(1f, (upperLip + lowerLip) * 0.8f));
        c = Rgba.Lerp(c, new Rgba(0.42f, 0.32f, 0.4f), sockets * 0.5f);
        return (p, c);
    }

    /// <summary>Where an eye's centre goes so it sits in its socket, half sunk: <paramref name="side"/> -1 left, +1 right.</summary>
    public Vector3 EyeCentre(float side, float eyeRadius)
    {
        var s = Vector3.Normalize(new Vector3(side * EyeX, EyeY, MathF.Sqrt(1f - EyeX * EyeX - EyeY * EyeY)));
        return Point(s) - Vector3.UnitZ * eyeRadius * 0.35f;
    }

    static float Smooth(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float Gauss(float dx, float dy, float sx, float sy) => MathF.Exp(-(dx * dx) / (2f * sx * sx) - (dy * dy) / (2f * sy * sy));

    static float Gauss1(float d, float s) => MathF.Exp(-(d * d) / (2f * s * s));

    /// <summary>1 between <paramref name="a"/> and <paramref name="b"/>, fading to 0 over <paramref name="soft"/> outside them.</summary>
    static float Window(float v, float a, float b, float soft) => Smooth(a - soft, a, v) * Smooth(b + soft, b, v);
}
