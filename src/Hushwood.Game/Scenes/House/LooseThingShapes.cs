using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The round loose things that fall as the player brushes past, turned on a lathe to fill the box their body takes
/// (centred on the origin, <c>size</c> its extent): a vase, a bottle, a candlestick, a flowerpot, a bucket.
/// </summary>
public static class LooseThingShapes
{
    static Mesh Turned(Vector3 size, string name, int slices, params (float r, float y)[] profile)
    {
        // the profile in parts of the half width and of the height from the foot
        float r = MathF.Min(size.X, size.Z) / 2, h = size.Y;
        return MeshShapes.Lathe(profile.Select(p => new Vector2(p.r * r, p.y * h - h / 2)).ToArray(), slices, name);
    }

    /// <summary>A vase: a narrow foot, a full belly, a slim neck and a flared lip.</summary>
    public static Mesh Vase(Vector3 size) => Turned(size, "Vase", 16,
        (0f, 0f), (0.55f, 0f), (0.6f, 0.04f), (0.9f, 0.3f), (1f, 0.45f), (0.85f, 0.65f), (0.45f, 0.82f), (0.42f, 0.92f), (0.6f, 1f), (0f, 1f));

    /// <summary>A bottle: straight sides, a rounded shoulder, a long neck.</summary>
    public static Mesh Bottle(Vector3 size) => Turned(size, "Bottle", 12,
        (0f, 0f), (0.95f, 0f), (1f, 0.03f), (1f, 0.55f), (0.8f, 0.66f), (0.38f, 0.74f), (0.34f, 0.96f), (0.4f, 0.98f), (0.36f, 1f), (0f, 1f));

    /// <summary>A candlestick: a wide stepped foot, a turned stem with a knop, the cup and a stub of candle.</summary>
    public static Mesh Candlestick(Vector3 size) => Turned(size, "Candlestick", 14,
        (0f, 0f), (1f, 0f), (1f, 0.03f), (0.6f, 0.06f), (0.3f, 0.1f), (0.22f, 0.3f), (0.45f, 0.36f), (0.2f, 0.42f), (0.2f, 0.62f), (0.6f, 0.66f), (0.55f, 0.7f),
        (0.3f, 0.7f), (0.3f, 1f), (0f, 1f));

    /// <summary>A clay flowerpot: tapering to its foot, a thick rolled rim, earth inside.</summary>
    public static Mesh Pot(Vector3 size) => MeshShapes.Painted(Turned(size, "Pot", 16,
        (0f, 0f), (0.7f, 0f), (0.92f, 0.82f), (1f, 0.84f), (1f, 1f), (0.86f, 1f), (0.84f, 0.9f), (0f, 0.9f)), (p, _) => p.Y > size.Y * 0.39f && new Vector2(p.X, p.Z).Length() < size.X * 0.43f ? new Rgba(0.35f, 0.25f, 0.18f) : Rgba.White);

    /// <summary>A tin bucket: wider at the top, a rolled rim, dark inside, a wire handle over it.</summary>
    public static Mesh Bucket(Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) / 2, h = size.Y;
        var pail = MeshShapes.Painted(Turned(size, "Bucket", 18,
            (0f, 0f), (0.78f, 0f), (0.96f, 0.97f), (1f, 1f), (0.93f, 0.99f), (0.75f, 0.08f), (0f, 0.08f)), (p, n) => n.X * p.X + n.Z * p.Z < 0f ? new Rgba(0.4f, 0.4f, 0.42f) : Rgba.White);
        var handle = Enumerable.Range(0, 9).Select(i =>
        {
            float a = MathF.PI * i / 8f;
            return new Vector3(MathF.Cos(a) * r * 0.98f, h / 2 - 0.02f + MathF.Sin(a) * r * 0.6f, 0f);
        }).ToArray();
        return MeshShapes.Combine("Bucket", new[] { (pail, Matrix4x4.Identity), (MeshShapes.Tube(handle, Enumerable.Repeat(0.008f, handle.Length).ToArray(), 5, "Handle"), Matrix4x4.Identity) });
    }
}
