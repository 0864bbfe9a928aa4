using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content.Items;

/// <summary>The household things: gas can, vase, meat, tape, the picture pieces, the manual, the teddy and the bag of bird seed.</summary>
public static partial class ItemMeshes
{
    /// <summary>A red jerrycan: a rounded body with the X pressed into its sides, the three-bar handle and a spout.</summary>
    static void GasCan(ItemSketch s)
    {
        s.Slab("CanRed", V(0.24f, 0.5f, 0.4f), V(0, 0.25f, 0), round: 0.15f);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float a in new[] { -0.9f, 0.9f })
                s.Slab("CanRed", V(0.02f, 0.035f, 0.5f), V(sx * 0.116f, 0.25f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, a), round: 0.4f);
        s.Bent("CanRed", new[] { V(0, 0.49f, -0.16f), V(0, 0.555f, -0.14f), V(0, 0.565f, 0.0f), V(0, 0.555f, 0.06f), V(0, 0.49f, 0.08f) },
            new[] { 0.018f, 0.02f, 0.02f, 0.02f, 0.018f }, 8, 0.8f, Vector3.UnitX);
        s.Turned("DarkSteel", new[] { P(0, 0), P(0.034f, 0), P(0.036f, 0.02f), P(0.03f, 0.03f), P(0, 0.03f) }, 10, V(0, 0.49f, 0.14f));
        s.Bent("DarkSteel", new[] { V(0, 0.51f, 0.14f), V(0, 0.56f, 0.17f), V(0, 0.6f, 0.215f) }, new[] { 0.024f, 0.018f, 0.013f }, 8);
    }

    /// <summary>A blue and white porcelain vase turned on the wheel: a foot, a round belly, a narrow neck and a flared lip.</summary>
    static void Vase(ItemSketch s)
    {
        var profile = new[]
        {
            P(0, 0), P(0.075f, 0), P(0.08f, 0.012f), P(0.075f, 0.04f), P(0.11f, 0.08f), P(0.14f, 0.15f), P(0.148f, 0.2f), P(0.14f, 0.26f),
            P(0.1f, 0.31f), P(0.06f, 0.34f), P(0.052f, 0.4f), P(0.058f, 0.44f), P(0.075f, 0.47f), P(0.078f, 0.482f), P(0.066f, 0.486f), P(0.05f, 0.47f), P(0, 0.46f),
        };
        var blue = new Rgba(0.2f, 0.28f, 0.62f);
        s.Turned("Porcelain", profile, 16, Vector3.Zero, paint: (p, _) =>
            p.Y < 0.045f || (p.Y > 0.17f && p.Y < 0.235f) || p.Y > 0.445f ? blue
            : p.Y > 0.235f && p.Y < 0.33f && MathF.Sin(MathF.Atan2(p.Z, p.X) * 5f) > 0.6f ? blue : Rgba.White);
    }

    /// <summary>A raw joint: a lumpy slab of red flesh with a pale rim of fat and a bone sticking out with its knuckle.</summary>
    static void Meat(ItemSketch s)
    {
        var lump = MeshShapes.Blob(p =>
        {
            float a = MathF.Atan2(p.Z, p.X);
            float r = 1f + 0.08f * MathF.Sin(3f * a) + 0.05f * MathF.Cos(5f * a + 1f);
            return V(p.X * 0.165f * r, 0.072f + p.Y * 0.068f, p.Z * 0.14f * r);
        }, 14, 8, "meat");
        s.Add("Flesh", MeshShapes.Painted(lump, (_, n) =>
            MathF.Abs(n.Y) < 0.55f ? new Rgba(0.88f, 0.78f, 0.72f) : new Rgba(0.6f, 0.13f, 0.13f)));
        s.Rod("Bone", V(0, 0.065f, 0.1f), V(0, 0.065f, 0.27f), 0.022f, 8);
        foreach (float sx in new[] { -1f, 1f }) s.Ball("Bone", 0.027f, V(sx * 0.018f, 0.065f, 0.28f));
    }

    /// <summary>A roll of grey tape on its cardboard core, the loose end trailing from it.</summary>
    static void Tape(ItemSketch s)
    {
        s.Turned("Tape", new[] { P(0.051f, 0), P(0.087f, 0), P(0.09f, 0.004f), P(0.09f, 0.066f), P(0.087f, 0.07f), P(0.051f, 0.07f), P(0.051f, 0) }, 20, Vector3.Zero);
        s.Turned("Cardboard", new[] { P(0.043f, 0.001f), P(0.051f, 0.001f), P(0.051f, 0.071f), P(0.043f, 0.071f), P(0.043f, 0.001f) }, 16, Vector3.Zero);
        s.Slab("Tape", V(0.06f, 0.004f, 0.12f), V(0.06f, 0.002f, 0.1f), Yaw(30), round: 0.15f);
    }

    /// <summary>A third of a framed painting, torn along a ragged edge: each piece keeps a corner of the gilt frame.</summary>
    static void PicturePiece(ItemSketch s, string canvas, int index)
    {
        float sx = index == 1 ? 1f : -1f, sz = index == 2 ? -1f : 1f;
        var slab = MeshShapes.Blob(p =>
        {
            var q = ItemSketch.Rounded(p, 0.12f) * V(0.15f, 0.0075f, 0.21f) + V(0, 0.008f, 0);
            // the torn side, away from the frame, runs in a zigzag
            if (q.X * sx < -0.12f) q.X += sx * 0.035f * (0.5f + 0.5f * MathF.Sin(q.Z * 60f + index));
            if (q.Z * sz < -0.18f) q.Z += sz * 0.03f * (0.5f + 0.5f * MathF.Sin(q.X * 55f + 2 * index));
            return q;
        }, 14, 8, "canvas");
        s.Add(canvas, slab);
        s.Slab("Paint", V(0.12f, 0.004f, 0.08f), V(-0.06f + 0.06f * index, 0.017f, -0.1f + 0.1f * index), Yaw(20f * index), round: 0.5f);
        float fx = sx * 0.17f, fz = sz * 0.23f;
        s.Rod("Gilt", V(fx, 0.02f, -fz), V(fx, 0.02f, fz), 0.022f, 6, 0.9f, Vector3.UnitY);
        s.Rod("Gilt", V(fx, 0.02f, fz), V(-fx, 0.02f, fz), 0.022f, 6, 0.9f, Vector3.UnitY);
        s.Ball("Gilt", 0.026f, V(fx, 0.02f, fz));
    }

    /// <summary>A flight manual: a thick book in blue board covers with a rounded spine and a white label.</summary>
    static void Manual(ItemSketch s)
    {
        s.Slab("Paper", V(0.248f, 0.038f, 0.326f), V(0.006f, 0.03f, 0), round: 0.1f);
        s.Slab("CoverBlue", V(0.26f, 0.01f, 0.34f), V(0, 0.006f, 0), round: 0.12f);
        s.Slab("CoverBlue", V(0.26f, 0.01f, 0.34f), V(0, 0.054f, 0), round: 0.12f);
        s.Rod("CoverBlue", V(-0.126f, 0.03f, -0.17f), V(-0.126f, 0.03f, 0.17f), 0.028f, 10, 0.45f, Vector3.UnitX);
        s.Slab("Paper", V(0.14f, 0.004f, 0.06f), V(0, 0.06f, 0.07f), round: 0.15f);
    }

    /// <summary>The worn teddy: a fat body, a round head with ears and a snout, arms and stubby legs.</summary>
    static void Teddy(ItemSketch s)
    {
        s.Ball("TeddyFur", 1f, V(0, 0.2f, 0), V(0.17f, 0.2f, 0.13f), subdivisions: 2);
        s.Ball("TeddyFur", 1f, V(0, 0.53f, 0.02f), V(0.15f, 0.135f, 0.13f), subdivisions: 2);
        foreach (float sx in new[] { -1f, 1f })
        {
            s.Ball("TeddyFur", 1f, V(sx * 0.12f, 0.69f, 0.02f), V(0.045f, 0.05f, 0.025f));
            s.Ball("TeddySnout", 1f, V(sx * 0.12f, 0.69f, 0.035f), V(0.028f, 0.032f, 0.014f));
            s.Ball("TeddyEye", 0.017f, V(sx * 0.065f, 0.57f, 0.135f));
            s.Bent("TeddyFur", new[] { V(sx * 0.15f, 0.34f, 0.02f), V(sx * 0.21f, 0.24f, 0.05f), V(sx * 0.225f, 0.15f, 0.08f) }, new[] { 0.05f, 0.05f, 0.045f }, 8);
            s.Bent("TeddyFur", new[] { V(sx * 0.1f, 0.07f, 0.0f), V(sx * 0.11f, 0.055f, 0.12f), V(sx * 0.11f, 0.055f, 0.2f) }, new[] { 0.06f, 0.055f, 0.05f }, 8);
            s.Ball("TeddySnout", 1f, V(sx * 0.11f, 0.055f, 0.245f), V(0.04f, 0.04f, 0.012f));
        }
        s.Ball("TeddySnout", 1f, V(0, 0.49f, 0.14f), V(0.06f, 0.045f, 0.04f));
        s.Ball("TeddyEye", 0.015f, V(0, 0.51f, 0.178f));
    }

    /// <summary>A small sack of bird seed: a lumpy sackcloth belly, its neck gathered and tied with twine, the top fanned open.</summary>
    static void SeedBag(ItemSketch s)
    {
        var belly = MeshShapes.Blob(p =>
        {
            float a = MathF.Atan2(p.Z, p.X);
            // heavier at the bottom, slumped a little, with the seed pushing the cloth into lumps
            float r = (1f + 0.06f * MathF.Sin(4f * a + 0.7f) + 0.04f * MathF.Cos(7f * a)) * (1f - 0.22f * MathF.Max(0f, p.Y));
            return V(p.X * 0.11f * r, 0.1f + p.Y * 0.1f, p.Z * 0.095f * r);
        }, 14, 9, "seedbag");
        s.Add("Sackcloth", belly);
        s.Turned("Sackcloth", new[] { P(0, 0.17f), P(0.04f, 0.17f), P(0.028f, 0.205f), P(0.034f, 0.235f), P(0.06f, 0.27f), P(0.05f, 0.28f), P(0, 0.262f) }, 12, Vector3.Zero);
        s.Ring("Twine", 0.03f, 0.006f, V(0, 0.205f, 0), slices: 12, sides: 5);
        s.Bent("Twine", new[] { V(0.03f, 0.205f, 0), V(0.06f, 0.19f, 0.02f), V(0.075f, 0.16f, 0.035f) }, new[] { 0.005f, 0.005f, 0.004f }, 5);
        // seed spilled at the open top
        s.Ball("Seed", 1f, V(0, 0.266f, 0), V(0.045f, 0.012f, 0.045f));
    }
}
