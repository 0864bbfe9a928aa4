using System.Collections.Concurrent;
using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Figures;

/// <summary>
/// The smooth meshes of one look, each in the space of the joint it hangs from, at the base height (the builder
/// scales the whole figure). Made once a process for each look and shared by every figure wearing it.
/// </summary>
public sealed class FigureMeshes
{
    static readonly ConcurrentDictionary<FigureLook, Lazy<FigureMeshes>> Made = new();

    /// <summary>Around the body: enough for a smooth outline at arm's length, few enough for a software renderer.</summary>
    const int Round = 24;
    const float EyeRadius = 0.03f;
    static readonly Vector3 SkullCentre = new(0f, 0.26f, 0.02f);

    public static FigureMeshes For(FigureLook look) =>
        Made.GetOrAdd(look, static l => new Lazy<FigureMeshes>(() => new FigureMeshes(l), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // the pelvis
    public Mesh Skirt { get; }
    public Mesh? Apron { get; }
    // each leg
    public Mesh Shin { get; }
    public Mesh Shoe { get; }
    // the torso
    public Mesh Bodice { get; }
    public Mesh? Bib { get; }
    // the arms, the right one; the left is its mirror
    public Mesh SleeveRight { get; }
    public Mesh SleeveLeft { get; }
    public Mesh ForeSleeveRight { get; }
    public Mesh ForeSleeveLeft { get; }
    public Mesh HandRight { get; }
    public Mesh HandLeft { get; }
    // the neck and the head
    public Mesh Neck { get; }
    public Mesh Head { get; }
    public Mesh? Hair { get; }
    public Mesh Eye { get; }
    public Vector3 EyeLeft { get; }
    public Vector3 EyeRight { get; }

    public int TriangleCount => new[] { Skirt, Apron, Shin, Shin, Shoe, Shoe, Bodice, Bib, SleeveRight, SleeveLeft, ForeSleeveRight, ForeSleeveLeft,
        HandRight, HandLeft, Neck, Head, Hair, Eye, Eye }.Sum(m => m?.TriangleCount ?? 0);

    FigureMeshes(FigureLook look)
    {
        float b = look.Build;
        bool dress = look.Garment == Garment.DressAndApron;
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

        // --- below the waist
        if (dress)
        {
            var skirt = SkirtProfile(b);
            Skirt = MeshShapes.Painted(MeshShapes.Deform(MeshShapes.Lathe(skirt, 40, "Skirt"), p => Folds(p, b, 1f)), (p, _) => FoldShade(p, b));
            // the apron hangs over the front of the skirt, clear of its folds, down to the shins
            var apron = skirt.Where(q => q.Y >= -1.02f && q.Y <= 0.1f && q.X > 0f).Select(q => new Vector2(q.X * 1.07f + 0.03f, q.Y)).ToArray();
            Apron = MeshShapes.Deform(MeshShapes.Lathe(apron, 14, "Apron", 110f, 35f), p => Squash(p, 0.8f));
            Shin = MeshShapes.Tube(new[] { new Vector3(0f, -0.85f, 0f), new Vector3(0f, -1.08f, 0.01f), new Vector3(0f, -1.3f, 0f) }, new[] { 0.065f, 0.058f, 0.05f }, 8, "Shin");
        }
        else
        {
            Skirt = MeshShapes.Deform(MeshShapes.Lathe(new[] { new Vector2(0f, -0.25f), new Vector2(0.34f * b, -0.25f), new Vector2(0.36f * b, 0f), new Vector2(0.33f * b, 0.12f), new Vector2(0f, 0.12f) }, Round, "Hips"),
                p => Squash(p, 0.7f));
            Shin = MeshShapes.Tube(new[] { new Vector3(0f, -0.05f, 0f), new Vector3(0f, -0.6f, 0.02f), new Vector3(0f, -1.0f, 0f), new Vector3(0f, -1.28f, 0f) },
                new[] { 0.17f * b, 0.14f * b, 0.11f * b, 0.1f * b }, 12, "Trouser");
        }
        Shoe = MeshShapes.Blob(s => new Vector3(s.X * 0.065f, s.Y * 0.05f + MathF.Max(0f, -s.Y) * 0.01f, s.Z * 0.15f + 0.06f) + new Vector3(0f, -1.34f, 0f), 10, 6, "Shoe");

        // --- the body above the waist, stooped at the shoulders
        var torso = TorsoProfile(b);
        // with a high collar buttoned up the neck
        Bodice = MeshShapes.Combine("Bodice", new[]
        {
            (MeshShapes.Deform(MeshShapes.Lathe(torso, Round, "Bodice"), p => Stoop(Squash(p, 0.62f), look.Stoop)), Matrix4x4.Identity),
            (MeshShapes.Lathe(new[] { new Vector2(0.125f * b, 0.96f), new Vector2(0.118f * b, 1.04f), new Vector2(0.124f * b, 1.1f), new Vector2(0.104f * b, 1.106f) }, 18, "Collar"),
                Matrix4x4.CreateTranslation(0f, 0f, look.Stoop)),
        });
        if (dress)
        {
            var bib = torso.Where(q => q.Y >= 0.02f && q.Y <= 0.62f && q.X > 0f).Select(q => new Vector2(q.X + 0.03f, q.Y)).ToArray();
            var band = new[] { new Vector2(torso[1].X + 0.025f, -0.02f), new Vector2(torso[1].X + 0.035f, 0.02f), new Vector2(torso[1].X + 0.025f, 0.07f) };
            Bib = MeshShapes.Combine("Bib", new[]
            {
                (MeshShapes.Deform(MeshShapes.Lathe(bib, 8, "Bib", 60f, 60f), p => Stoop(Squash(p, 0.62f), look.Stoop)), Matrix4x4.Identity),
                (MeshShapes.Deform(MeshShapes.Lathe(band, Round, "ApronBand"), p => Squash(p, 0.62f)), Matrix4x4.Identity),
            });
        }

        // --- the arms: long sleeves, bare bony wrists, long fingers
        SleeveRight = MeshShapes.Tube(new[] { new Vector3(0f, 0.06f, 0f), new Vector3(0.01f, -0.05f, 0f), new Vector3(0f, -0.32f, 0f), new Vector3(0f, -0.6f, 0f) },
            new[] { 0.07f * b, 0.105f * b, 0.085f * b, 0.078f * b }, 12, "Sleeve");
        ForeSleeveRight = MeshShapes.Tube(new[] { new Vector3(0f, 0.04f, 0f), new Vector3(0f, -0.2f, 0.005f), new Vector3(0f, -0.37f, 0f), new Vector3(0f, -0.4f, 0f) },
            new[] { 0.075f * b, 0.068f * b, 0.06f * b, 0.064f * b }, 12, "ForeSleeve");
        HandRight = Hand(b);
        SleeveLeft = MeshShapes.Transformed(SleeveRight, mirror);
        ForeSleeveLeft = MeshShapes.Transformed(ForeSleeveRight, mirror);
        HandLeft = MeshShapes.Transformed(HandRight, mirror);

        // --- the neck and the head
        Neck = MeshShapes.Tube(new[] { new Vector3(0f, -0.08f, -0.01f), new Vector3(0f, 0.06f, 0.005f), new Vector3(0f, 0.2f, 0.02f) },
            new[] { 0.1f * b, 0.088f * b, 0.09f * b }, 12, "Neck");
        var shape = new HeadShape(look.Face);
        // the sphere's pole turned to look forward, so its rings crowd where the face is
        var poleForward = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var sphere = MeshBuilder.Sphere(1f, 36, 28);
        // its texture laid on in about metres, as on the rest of the skin
        var skull = MeshShapes.Transformed(new Mesh("Head", sphere.Positions, sphere.Normals, sphere.Uvs.Select(uv => new Vector2(uv.X * 1.3f, uv.Y * 0.75f)).ToArray(), sphere.Indices), poleForward);
        var face = MeshShapes.Painted(DropCollapsed(MeshShapes.Deform(skull, s => shape.Point(Vector3.Normalize(s)) + SkullCentre, "Head")),
            (p, _) => shape.Colour(Vector3.Normalize((p - SkullCentre) / HeadShape.Radii)));
        var ear = MeshShapes.Blob(s => new Vector3(s.X * 0.016f, s.Y * 0.055f, s.Z * 0.034f), 10, 8, "Ear");
        Head = MeshShapes.Combine("Head", new[]
        {
            (face, Matrix4x4.Identity),
            (ear, MeshShapes.Place(SkullCentre + new Vector3(-0.182f, -0.01f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.25f))),
            (ear, MeshShapes.Place(SkullCentre + new Vector3(0.182f, -0.01f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f))),
        });
        Hair = look.HairStyle == HairStyle.Bald ? null : HairMesh(look.HairStyle);
        Eye = MeshShapes.Transformed(MeshBuilder.Sphere(EyeRadius, 12, 9, "Eye"), poleForward);
        EyeLeft = shape.EyeCentre(-1f, EyeRadius) + SkullCentre;
        EyeRight = shape.EyeCentre(1f, EyeRadius) + SkullCentre;
    }

    /// <summary>The dress from the hem up to the waist, as (radius, height) in the pelvis's space.</summary>
    static Vector2[] SkirtProfile(float b) => new[]
    {
        new Vector2(0f, -1.3f), new Vector2(0.6f * b, -1.3f), new Vector2(0.62f * b, -1.26f), new Vector2(0.6f * b, -1.1f), new Vector2(0.55f * b, -0.8f),
        new Vector2(0.48f * b, -0.45f), new Vector2(0.41f * b, -0.15f), new Vector2(0.35f * b, 0.04f), new Vector2(0.31f * b, 0.12f), new Vector2(0f, 0.12f),
    };

    /// <summary>The body from the waist to the neck, in the torso's space: a narrow waist, a flat chest, bony shoulders.</summary>
    static Vector2[] TorsoProfile(float b) => new[]
    {
        new Vector2(0f, -0.02f), new Vector2(0.31f * b, -0.02f), new Vector2(0.3f * b, 0.15f), new Vector2(0.33f * b, 0.4f), new Vector2(0.37f * b, 0.62f),
        new Vector2(0.4f * b, 0.78f), new Vector2(0.39f * b, 0.88f), new Vector2(0.28f * b, 0.96f), new Vector2(0.12f * b, 1.0f), new Vector2(0f, 1.01f),
    };

    static Vector3 Squash(Vector3 p, float depth) => new(p.X, p.Y, p.Z * depth);

    /// <summary>The upper back bends forward: more the higher it is.</summary>
    static Vector3 Stoop(Vector3 p, float stoop)
    {
        float t = Math.Clamp((p.Y - 0.3f) / 0.7f, 0f, 1f);
        return p + new Vector3(0f, 0f, stoop * t * t);
    }

    /// <summary>Heavy cloth hanging in folds that deepen towards the hem, the skirt deeper than wide.</summary>
    static Vector3 Folds(Vector3 p, float b, float amount)
    {
        float th = MathF.Atan2(p.Z, p.X);
        float depth = Math.Clamp(-p.Y / 1.3f, 0f, 1f);
        float wave = MathF.Sin(th * 9f + 0.6f) * 0.7f + MathF.Sin(th * 14f + 2f) * 0.3f;
        float k = 1f + 0.045f * amount * depth * wave;
        return new Vector3(p.X * k, p.Y, p.Z * k * 0.8f);
    }

    /// <summary>Darker in the folds' hollows.</summary>
    static Rgba FoldShade(Vector3 p, float b)
    {
        float th = MathF.Atan2(p.Z / 0.8f, p.X);
        float depth = Math.Clamp(-p.Y / 1.3f, 0f, 1f);
        float wave = MathF.Sin(th * 9f + 0.6f) * 0.7f + MathF.Sin(th * 14f + 2f) * 0.3f;
        float k = 1f - 0.3f * depth * (0.5f - 0.5f * wave);
        return new Rgba(k, k, k);
    }

    /// <summary>A hand hanging from the wrist, palm in: a bony wrist, a narrow palm, four long crooked fingers and a thumb.</summary>
    static Mesh Hand(float b)
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshShapes.Tube(new[] { new Vector3(0f, -0.36f, 0f), new Vector3(0f, -0.42f, 0f), new Vector3(0f, -0.48f, 0f) }, new[] { 0.042f, 0.038f, 0.036f }, 10, "Wrist"), Matrix4x4.Identity),
            (MeshShapes.Blob(s => new Vector3(s.X * 0.024f - MathF.Max(0f, s.X) * 0.006f, s.Y * 0.06f, s.Z * 0.05f), 10, 6, "Palm"), Matrix4x4.CreateTranslation(0f, -0.53f, 0f)),
        };
        // index to little finger, front to back: their lengths, and how far each curls in towards the palm
        var fingers = new[] { (z: 0.036f, len: 0.125f), (z: 0.012f, len: 0.14f), (z: -0.012f, len: 0.132f), (z: -0.034f, len: 0.108f) };
        foreach (var (z, len) in fingers)
        {
            var root = new Vector3(0f, -0.58f, z);
            var knuckle = root + new Vector3(-0.008f, -len * 0.42f, z * 0.08f);
            var joint = knuckle + new Vector3(-0.02f, -len * 0.32f, 0f);
            var tip = joint + new Vector3(-0.025f, -len * 0.2f, 0f);
            parts.Add((MeshShapes.Tube(new[] { root, knuckle, joint, tip, tip + new Vector3(-0.008f, -0.01f, 0f) },
                new[] { 0.0125f, 0.012f, 0.0105f, 0.009f, 0f }, 6, "Finger"), Matrix4x4.Identity));
        }
        var thumbRoot = new Vector3(-0.012f, -0.5f, 0.04f);
        var thumbJoint = thumbRoot + new Vector3(-0.018f, -0.05f, 0.022f);
        var thumbTip = thumbJoint + new Vector3(-0.018f, -0.04f, 0.005f);
        parts.Add((MeshShapes.Tube(new[] { thumbRoot, thumbJoint, thumbTip, thumbTip + new Vector3(-0.006f, -0.01f, 0f) }, new[] { 0.015f, 0.012f, 0.01f, 0f }, 6, "Thumb"), Matrix4x4.Identity));
        var hand = MeshShapes.Combine("Hand", parts);
        return b == 1f ? hand : MeshShapes.Transformed(hand, Matrix4x4.CreateScale(MathF.Sqrt(b)));
    }

    /// <summary>
    /// Hair on the skull: drawn hard back over the crown from a high hairline, thinning down to the nape, with a
    /// coiled bun pinned at the back. The strands run from the hairline to the bun.
    /// </summary>
    static Mesh HairMesh(HairStyle style)
    {
        var towardBun = Vector3.Normalize(new Vector3(0f, 0.5f, -0.87f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Acos(Vector3.Dot(Vector3.UnitY, towardBun)));
        var place = Matrix4x4.CreateFromQuaternion(turn);
        bool bun = style == HairStyle.Bun;
        Vector3 Shell(Vector3 s)
        {
            var q = Vector3.Normalize(s);
            // the hairline: high on the forehead, round the temples, low at the nape
            float hairline = q.Z > 0f ? -0.1f + 0.62f * q.Z : -0.1f - 0.5f * -q.Z;
            if (!bun) hairline -= 0.12f;
            float cover = Math.Clamp((q.Y - hairline + 0.07f) / 0.14f, 0f, 1f);
            float lift = bun ? 1.05f : 1.03f;
            float k = 0.86f + (lift - 0.86f) * cover * cover * (3f - 2f * cover);
            return new Vector3(q.X * HeadShape.Radii.X * 1.02f, q.Y * HeadShape.Radii.Y, q.Z * HeadShape.Radii.Z) * k + SkullCentre + new Vector3(0f, 0.008f, -0.006f);
        }
        var shell = DropCollapsed(MeshShapes.Deform(MeshShapes.Transformed(MeshBuilder.Sphere(1f, 26, 14), place), Shell, "Hair"));
        if (!bun) return shell;
        var coil = MeshShapes.Lathe(new[] { new Vector2(0f, -0.03f), new Vector2(0.085f, -0.03f), new Vector2(0.105f, 0.01f), new Vector2(0.1f, 0.05f), new Vector2(0.065f, 0.085f), new Vector2(0f, 0.095f) }, 18, "Bun");
        var at = Shell(towardBun) - towardBun * 0.02f;
        return MeshShapes.Combine("Hair", new[] { (shell, Matrix4x4.Identity), (coil, MeshShapes.Place(at, turn)) });
    }

    /// <summary>The mesh without the triangles that a sphere's pinched poles leave with no area.</summary>
    static Mesh DropCollapsed(Mesh m)
    {
        var weld = MeshNormals.Weld(m.Positions);
        var kept = new List<int>(m.Indices.Length);
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            if (weld[a] == weld[b] || weld[b] == weld[c] || weld[a] == weld[c]) continue;
            kept.Add(a); kept.Add(b); kept.Add(c);
        }
        return new Mesh(m.Name, m.Positions, m.Normals, m.Uvs, kept.ToArray(), m.Colors);
    }
}
