using System.Numerics;

namespace Hushwood.Game.Content.Items;

/// <summary>The keys: a ring bow, a collar, a shank with a blade and its bits, some with a tag on a wire ring.</summary>
public static partial class ItemMeshes
{
    static void Key(ItemSketch s, string metal, string? tagMaterial, float bowRadius, float length, int teeth)
    {
        float y = 0.006f, bowZ = -length / 2 - bowRadius * 0.8f;
        s.Ring(metal, bowRadius * 0.7f, bowRadius * 0.3f, V(0, y, bowZ), scale: V(1, 0.006f / (bowRadius * 0.3f), 1), slices: 14, sides: 6);
        KeyShank(s, metal, y, bowZ + bowRadius * 0.95f, length / 2, teeth);
        if (tagMaterial != null)
        {
            float tagZ = -length / 2 - bowRadius * 2f - 0.05f;
            s.Ring("Steel", 0.014f, 0.0022f, V(0, 0.012f, bowZ - bowRadius * 0.95f), ItemSketch.StandInYZ, slices: 10, sides: 4);
            s.Slab(tagMaterial, V(0.055f, 0.008f, 0.085f), V(0, 0.005f, tagZ), Yaw(15), round: 0.2f);
        }
    }

    /// <summary>A shank from <paramref name="from"/> to <paramref name="to"/> along Z: a collar near the bow, the blade and the bits.</summary>
    static void KeyShank(ItemSketch s, string metal, float y, float from, float to, int teeth)
    {
        s.Rod(metal, V(0, y, from), V(0, y, to), 0.0075f, 8, 0.8f, Vector3.UnitY);
        s.Ring(metal, 0.008f, 0.004f, V(0, y, from + 0.008f), ItemSketch.LieAlongZ, slices: 8, sides: 5);
        float bladeFrom = to - 0.012f - teeth * 0.025f;
        s.Rod(metal, V(0.007f, y, bladeFrom), V(0.007f, y, to - 0.004f), 0.0055f, 6, 0.9f, Vector3.UnitY);
        for (int i = 0; i < teeth; i++)
        {
            float z = to - 0.012f - i * 0.025f, depth = 0.017f + 0.006f * (i % 2);
            s.Rod(metal, V(0.006f, y, z), V(depth, y, z), 0.0065f, 6, 0.8f, Vector3.UnitY);
        }
    }

    /// <summary>A modern key with a black rubber head, ring hole and all.</summary>
    static void HelicopterKey(ItemSketch s)
    {
        const float y = 0.012f;
        s.Slab("BlackRubber", V(0.075f, 0.028f, 0.085f), V(0, 0.014f, -0.07f), round: 0.45f);
        s.Ring("Steel", 0.012f, 0.003f, V(0, 0.029f, -0.095f), slices: 10, sides: 4);
        KeyShank(s, "Steel", y, -0.03f, 0.06f, 3);
    }

    /// <summary>An old gilded key: a wide trefoil bow, a long shank ringed with collars and a stepped bit.</summary>
    static void OldKey(ItemSketch s)
    {
        const float y = 0.012f;
        s.Ring("Gold", 0.048f, 0.014f, V(0, y, -0.2f), scale: V(1, 0.7f, 1), slices: 16, sides: 6);
        foreach (float deg in new[] { 90f, 180f, 270f })
        {
            float a = deg * MathF.PI / 180f;
            s.Ball("Gold", 0.016f, V(0.062f * MathF.Sin(a), y, -0.2f - 0.062f * MathF.Cos(a)), V(1, 0.6f, 1));
        }
        s.Rod("Gold", V(0, y, -0.15f), V(0, y, 0.19f), 0.011f, 8);
        foreach (float z in new[] { -0.14f, -0.12f, 0.03f }) s.Ring("Gold", 0.012f, 0.005f, V(0, y, z), ItemSketch.LieAlongZ, slices: 10, sides: 5);
        s.Ball("Gold", 0.014f, V(0, y, 0.19f));
        s.Slab("Gold", V(0.08f, 0.02f, 0.03f), V(0.04f, y, 0.15f), round: 0.3f);
        s.Slab("Gold", V(0.05f, 0.02f, 0.03f), V(0.025f, y, 0.1f), round: 0.3f);
    }
}
