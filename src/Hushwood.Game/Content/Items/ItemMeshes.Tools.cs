using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content.Items;

/// <summary>The tools and bits of hardware: crowbar, cutter, lock, handle, spark plug, wrench, wheels, fuse.</summary>
public static partial class ItemMeshes
{
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A red bar with a claw split at one end and a hook bent round at the other.</summary>
    static void Crowbar(ItemSketch s)
    {
        var path = new List<Vector3> { V(0, 0.03f, -0.46f), V(0, 0.028f, -0.2f), V(0, 0.028f, 0.2f), V(0, 0.03f, 0.44f) };
        for (int i = 0; i <= 8; i++)
        {
            float a = (-90f + i * 240f / 8f) * MathF.PI / 180f;
            path.Add(V(0, 0.12f + 0.09f * MathF.Sin(a), 0.5f + 0.09f * MathF.Cos(a)));
        }
        var radii = path.Select((_, i) => i < path.Count - 2 ? 0.025f : 0.021f).ToArray();
        s.Bent("RedPaint", path.ToArray(), radii);
        // the claw: the bar flattened and bent down a little, split into two prongs
        s.Bent("Steel", new[] { V(0, 0.03f, -0.44f), V(0, 0.022f, -0.52f) }, new[] { 0.026f, 0.024f }, flatten: 0.5f, side: Vector3.UnitY);
        foreach (float sx in new[] { -1f, 1f })
            s.Rod("Steel", V(sx * 0.011f, 0.02f, -0.51f), V(sx * 0.014f, 0.012f, -0.585f), 0.012f, 6, 0.6f, Vector3.UnitY);
    }

    /// <summary>Two red-gripped handles meeting at a pivot, the steel jaws closing to a point in front.</summary>
    static void Cutter(ItemSketch s)
    {
        foreach (float sx in new[] { -1f, 1f })
        {
            s.Bent("Steel", new[] { V(sx * 0.012f, 0.02f, 0.04f), V(sx * 0.03f, 0.02f, -0.02f), V(sx * 0.056f, 0.02f, -0.125f) }, new[] { 0.011f, 0.011f, 0.011f }, 6, 0.8f, Vector3.UnitY);
            s.Bent("RedRubber", new[] { V(sx * 0.052f, 0.02f, -0.1f), V(sx * 0.068f, 0.02f, -0.19f), V(sx * 0.072f, 0.02f, -0.285f) }, new[] { 0.016f, 0.018f, 0.016f }, 8, 0.85f, Vector3.UnitY);
            s.Bent("Steel", new[] { V(sx * 0.008f, 0.02f, 0.03f), V(sx * 0.02f, 0.02f, 0.09f), V(sx * 0.005f, 0.02f, 0.158f) }, new[] { 0.016f, 0.013f, 0.005f }, 8, 0.7f, Vector3.UnitY);
        }
        s.Turned("DarkSteel", new[] { P(0, 0), P(0.02f, 0), P(0.024f, 0.005f), P(0.024f, 0.031f), P(0.02f, 0.036f), P(0, 0.036f) }, 12, V(0, 0.002f, 0.03f));
    }

    /// <summary>A brass lock case with its faceplate, the bolt standing out and the keyhole on its face.</summary>
    static void DoorLock(ItemSketch s)
    {
        s.Slab("Brass", V(0.3f, 0.1f, 0.22f), V(0, 0.05f, 0), round: 0.15f);
        s.Slab("Brass", V(0.016f, 0.106f, 0.26f), V(0.152f, 0.053f, 0), round: 0.15f);
        s.Slab("Steel", V(0.08f, 0.045f, 0.07f), V(0.19f, 0.05f, 0), round: 0.25f);
        s.Turned("DarkSteel", new[] { P(0, 0), P(0.02f, 0), P(0.02f, 0.004f), P(0.016f, 0.008f), P(0, 0.008f) }, 12, V(-0.05f, 0.097f, 0.035f));
        s.Slab("BlackRubber", V(0.012f, 0.008f, 0.04f), V(-0.05f, 0.103f, 0.01f), round: 0.3f);
        foreach (float z in new[] { -0.1f, 0.1f }) s.Ball("Steel", 0.009f, V(0.16f, 0.053f, z), V(0.6f, 1, 1));
    }

    /// <summary>A lever handle on its round rose: the neck, a curved grip and a rounded end.</summary>
    static void Handle(ItemSketch s)
    {
        s.Turned("Brass", new[] { P(0, 0), P(0.058f, 0), P(0.06f, 0.008f), P(0.052f, 0.024f), P(0.03f, 0.03f), P(0, 0.031f) }, 16, Vector3.Zero);
        s.Turned("Brass", new[] { P(0, 0.02f), P(0.024f, 0.028f), P(0.017f, 0.05f), P(0.018f, 0.095f), P(0.022f, 0.11f), P(0, 0.124f) }, 10, Vector3.Zero);
        s.Bent("Brass", new[] { V(0, 0.11f, 0), V(0, 0.113f, 0.08f), V(0, 0.109f, 0.17f), V(0, 0.1f, 0.23f) }, new[] { 0.02f, 0.015f, 0.016f, 0.019f }, 10, 0.7f, Vector3.UnitY);
        s.Ball("Brass", 0.019f, V(0, 0.1f, 0.235f), V(1.05f, 0.75f, 1.1f));
    }

    /// <summary>A spark plug lying on its side: terminal, ribbed white insulator, steel hex, thread and electrode.</summary>
    static void SparkPlug(ItemSketch s)
    {
        var at = V(0, 0.032f, -0.175f);
        s.Turned("Steel", new[] { P(0, 0), P(0.007f, 0), P(0.008f, 0.006f), P(0.006f, 0.012f), P(0.006f, 0.05f), P(0, 0.052f) }, 8, at, ItemSketch.LieAlongZ);
        var ins = new List<Vector2> { P(0, 0.045f), P(0.012f, 0.048f), P(0.016f, 0.06f) };
        for (int i = 0; i < 4; i++) { ins.Add(P(0.019f, 0.068f + i * 0.012f)); ins.Add(P(0.016f, 0.074f + i * 0.012f)); }
        ins.AddRange(new[] { P(0.022f, 0.12f), P(0.022f, 0.165f), P(0, 0.168f) });
        s.Turned("Ceramic", ins.ToArray(), 12, at, ItemSketch.LieAlongZ);
        s.Turned("Steel", new[] { P(0, 0.16f), P(0.03f, 0.16f), P(0.032f, 0.167f), P(0.032f, 0.19f), P(0.03f, 0.197f), P(0, 0.198f) }, 6, at, ItemSketch.LieAlongZ);
        var thread = new List<Vector2> { P(0, 0.195f), P(0.021f, 0.196f), P(0.021f, 0.205f) };
        for (int i = 0; i < 6; i++) { thread.Add(P(0.017f, 0.209f + i * 0.008f)); thread.Add(P(0.02f, 0.213f + i * 0.008f)); }
        thread.AddRange(new[] { P(0.016f, 0.26f), P(0, 0.262f) });
        s.Turned("DarkSteel", thread.ToArray(), 10, at, ItemSketch.LieAlongZ);
        s.Bent("Steel", new[] { V(0, 0.048f, 0.085f), V(0, 0.048f, 0.095f), V(0, 0.036f, 0.097f) }, new[] { 0.003f, 0.003f, 0.003f }, 5);
    }

    /// <summary>An open-ended spanner: a flat shank, an open jaw at one end and a ring at the other.</summary>
    static void Wrench(ItemSketch s)
    {
        s.Slab("Steel", V(0.036f, 0.016f, 0.36f), V(0, 0.01f, 0), round: 0.35f);
        var jaw = new List<Vector3>();
        for (int i = 0; i <= 10; i++)
        {
            float a = (45f + i * 27f) * MathF.PI / 180f;
            jaw.Add(V(0.035f * MathF.Sin(a), 0.01f, 0.235f + 0.035f * MathF.Cos(a)));
        }
        s.Bent("Steel", jaw.ToArray(), jaw.Select(_ => 0.014f).ToArray(), 8, 0.6f, Vector3.UnitY);
        s.Ring("Steel", 0.033f, 0.013f, V(0, 0.01f, -0.225f), scale: V(1, 0.65f, 1), slices: 14, sides: 6);
    }

    /// <summary>An iron hand wheel: a round rim, four spokes, the square hub and a knob to turn it by.</summary>
    static void HandWheel(ItemSketch s)
    {
        s.Ring("Rust", 0.2f, 0.018f, V(0, 0.02f, 0), slices: 20, sides: 8);
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2f;
            var d = V(MathF.Sin(a), 0, MathF.Cos(a));
            s.Rod("Rust", V(0, 0.02f, 0) + d * 0.03f, V(0, 0.02f, 0) + d * 0.195f, 0.011f, 6);
        }
        s.Slab("DarkSteel", V(0.07f, 0.06f, 0.07f), V(0, 0.03f, 0), round: 0.3f);
        s.Rod("Rust", V(0.2f, 0.02f, 0), V(0.2f, 0.1f, 0), 0.014f, 8);
        s.Ball("Rust", 0.022f, V(0.2f, 0.105f, 0), V(1, 0.8f, 1));
    }

    /// <summary>A boat's wooden wheel: the rim, six spokes turned into handles past it and a brass hub.</summary>
    static void SteeringWheel(ItemSketch s)
    {
        s.Ring("DarkWood", 0.27f, 0.022f, V(0, 0.03f, 0), slices: 24, sides: 8);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            var d = V(MathF.Sin(a), 0, MathF.Cos(a));
            var c = V(0, 0.03f, 0);
            s.Rod("DarkWood", c + d * 0.05f, c + d * 0.28f, 0.012f, 6);
            s.Bent("DarkWood", new[] { c + d * 0.285f, c + d * 0.31f, c + d * 0.335f, c + d * 0.345f }, new[] { 0.013f, 0.02f, 0.016f, 0.01f }, 8);
        }
        s.Turned("Brass", new[] { P(0, 0), P(0.055f, 0), P(0.06f, 0.012f), P(0.06f, 0.045f), P(0.04f, 0.06f), P(0, 0.062f) }, 14, Vector3.Zero);
    }

    /// <summary>A glass tube fuse lying on its side: metal caps at both ends and the wire inside.</summary>
    static void Fuse(ItemSketch s)
    {
        s.Turned("FuseGlass", new[] { P(0, 0), P(0.026f, 0), P(0.027f, 0.01f), P(0.027f, 0.13f), P(0.026f, 0.14f), P(0, 0.14f) }, 12, V(0, 0.032f, -0.07f), ItemSketch.LieAlongZ);
        var cap = new[] { P(0, 0), P(0.028f, 0), P(0.032f, 0.004f), P(0.032f, 0.03f), P(0.029f, 0.035f), P(0, 0.036f) };
        s.Turned("Steel", cap, 12, V(0, 0.032f, 0.067f), ItemSketch.LieAlongZ);
        s.Turned("Steel", cap, 12, V(0, 0.032f, -0.067f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        s.Rod("Filament", V(0, 0.032f, -0.07f), V(0, 0.032f, 0.07f), 0.0035f, 4);
    }
}
