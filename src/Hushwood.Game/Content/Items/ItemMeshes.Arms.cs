using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content.Items;

/// <summary>The weapons and what they fire: shotgun and shells, crossbow and bolt, the hand grenade.</summary>
public static partial class ItemMeshes
{
    /// <summary>Two barrels side by side on a wooden fore-end, the action, the trigger in its guard and a curved stock.</summary>
    static void Shotgun(ItemSketch s)
    {
        foreach (float x in new[] { -0.022f, 0.022f })
        {
            s.Rod("DarkSteel", V(x, 0.07f, -0.09f), V(x, 0.07f, 0.8f), 0.021f, 10);
            s.Ring("DarkSteel", 0.019f, 0.004f, V(x, 0.07f, 0.795f), ItemSketch.LieAlongZ, slices: 10, sides: 4);
        }
        s.Rod("DarkSteel", V(0, 0.092f, -0.06f), V(0, 0.092f, 0.79f), 0.006f, 5);
        s.Slab("DarkWood", V(0.06f, 0.05f, 0.33f), V(0, 0.038f, 0.06f), round: 0.35f);
        s.Slab("DarkSteel", V(0.066f, 0.08f, 0.15f), V(0, 0.06f, -0.15f), round: 0.3f);
        s.Ring("DarkSteel", 0.026f, 0.005f, V(0, 0.014f, -0.17f), ItemSketch.StandInYZ, V(1, 1, 1.4f), slices: 12, sides: 5);
        s.Bent("DarkSteel", new[] { V(0, 0.03f, -0.16f), V(0, 0.012f, -0.168f), V(0, 0.004f, -0.18f) }, new[] { 0.004f, 0.004f, 0.003f }, 5);
        s.Bent("DarkWood", new[] { V(0, 0.066f, -0.21f), V(0, 0.058f, -0.4f), V(0, 0.046f, -0.6f), V(0, 0.044f, -0.64f) },
            new[] { 0.032f, 0.042f, 0.058f, 0.056f }, 10, 0.55f, Vector3.UnitX);
    }

    /// <summary>A crossbow: a yellow stock with a black grip, the recurved bow across its front, the string and a copper tip.</summary>
    static void Crossbow(ItemSketch s)
    {
        s.Bent("Yellow", new[] { V(0, 0.058f, -0.3f), V(0, 0.064f, 0), V(0, 0.07f, 0.3f) }, new[] { 0.036f, 0.032f, 0.026f }, 10, 0.8f, Vector3.UnitX);
        s.Bent("BlackRubber", new[] { V(0, 0.05f, -0.12f), V(0, 0.0f, -0.16f), V(0, -0.035f, -0.18f) }, new[] { 0.022f, 0.022f, 0.019f }, 8, 0.7f, Vector3.UnitX);
        var limb = new List<Vector3>();
        var radii = new List<float>();
        for (int i = 0; i <= 8; i++)
        {
            float t = -1f + i / 4f;
            limb.Add(V(0.38f * t, 0.09f, 0.285f - 0.06f * t * t + 0.02f * t * t * t * t));
            radii.Add(0.02f - 0.01f * MathF.Abs(t));
        }
        s.Bent("BlackRubber", limb.ToArray(), radii.ToArray(), 8, 0.5f, Vector3.UnitY);
        foreach (float sx in new[] { -1f, 1f })
            s.Rod("Steel", V(sx * 0.375f, 0.092f, limb[0].Z), V(sx * 0.004f, 0.098f, 0.1f), 0.003f, 4);
        s.Rod("Copper", V(0, 0.1f, 0.27f), V(0, 0.1f, 0.33f), 0.01f, 8);
    }

    /// <summary>A crossbow bolt: the shaft, a copper contact head and three white vanes.</summary>
    static void Bolt(ItemSketch s)
    {
        s.Rod("DarkSteel", V(0, 0.02f, -0.2f), V(0, 0.02f, 0.2f), 0.007f, 6);
        s.Turned("Copper", new[] { P(0, 0), P(0.013f, 0), P(0.016f, 0.015f), P(0.012f, 0.035f), P(0, 0.05f) }, 10, V(0, 0.02f, 0.19f), ItemSketch.LieAlongZ);
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.Tau / 3f;
            s.Slab("Feather", V(0.003f, 0.02f, 0.07f), V(0.014f * MathF.Sin(a), 0.02f + 0.014f * MathF.Cos(a), -0.17f), Roll(-a * 180f / MathF.PI), round: 0.3f);
        }
    }

    /// <summary>A shotgun shell on its side: the brass head with its rim and the red hull crimped shut.</summary>
    static void Shell(ItemSketch s)
    {
        var at = V(0, 0.027f, -0.07f);
        s.Turned("Brass", new[] { P(0, 0), P(0.026f, 0), P(0.027f, 0.004f), P(0.024f, 0.006f), P(0.024f, 0.03f), P(0, 0.032f) }, 12, at, ItemSketch.LieAlongZ);
        s.Turned("ShellRed", new[] { P(0, 0.028f), P(0.023f, 0.028f), P(0.023f, 0.118f), P(0.019f, 0.124f), P(0.008f, 0.126f), P(0, 0.121f) }, 12, at, ItemSketch.LieAlongZ);
    }

    /// <summary>An olive egg scored into segments, its fuse head, the spoon lever down its side and the ring of the pin.</summary>
    static void Grenade(ItemSketch s)
    {
        var egg = new List<Vector2> { P(0, 0.004f) };
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f * MathF.PI;
            egg.Add(P(0.065f * MathF.Sin(t) * (1f - 0.06f * (i % 2)), 0.075f - 0.071f * MathF.Cos(t)));
        }
        egg.Add(P(0, 0.146f));
        s.Turned("Olive", egg.ToArray(), 16, Vector3.Zero, paint: (p, _) =>
        {
            float seg = MathF.Abs(MathF.Sin(MathF.Atan2(p.Z, p.X) * 4f));
            return seg < 0.2f ? new Rgba(0.55f, 0.55f, 0.5f) : Rgba.White;
        });
        s.Turned("DarkSteel", new[] { P(0, 0.138f), P(0.022f, 0.14f), P(0.025f, 0.15f), P(0.02f, 0.172f), P(0.014f, 0.178f), P(0, 0.182f) }, 10, Vector3.Zero);
        s.Bent("DarkSteel", new[] { V(0, 0.172f, 0.02f), V(0, 0.165f, 0.055f), V(0, 0.12f, 0.07f), V(0, 0.06f, 0.068f) }, new[] { 0.008f, 0.008f, 0.008f, 0.007f }, 6, 0.4f, Vector3.UnitZ);
        s.Ring("Steel", 0.017f, 0.003f, V(0.04f, 0.165f, 0), ItemSketch.StandInYZ, slices: 12, sides: 4);
    }
}
