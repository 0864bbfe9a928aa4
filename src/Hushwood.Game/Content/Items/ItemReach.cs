/*
 * Maps each item tag to a fixed box that is typed in as numbers, not measured from the meshes. A
 * caller walks the names through Tags and gets one box through Of. The table is filled once, when
 * the class is first used, and nothing here changes it afterwards. Its tags are the same set that
 * ItemMeshes.Build accepts, so a new item needs an entry in both places, and a changed mesh leaves
 * its box as it was.
 */
using System.Numerics;

namespace Hushwood.Game.Content.Items;

/// <summary>
/// The size of every carried thing as the hand, the view's probe and the floor know it: a box (centre, size) in the
/// item's own space, already enlarged to the readable size. It stays fixed whatever the drawn shape, so a new look
/// never changes what can be reached or where a dropped thing comes to rest.
/// </summary>
public static class ItemReach
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A box reaches half its size to each side of its centre: the wrench spans y 0 to 0.026 and z
    /// -0.351 to 0.351. The bottom need not be y = 0, as the shotgun runs from about -0.030 to
    /// 0.160. Keys match by exact case, so "doorlock" misses "doorLock". A tag written twice would
    /// not fail: the later box silently replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, (Vector3 centre, Vector3 size)> Boxes = new(StringComparer.Ordinal)
    {
        ["avbitare"] = (V(0f, 0.026f, -0.0844f), V(0.2228f, 0.052f, 0.5887f)),
        ["doorLock"] = (V(0.0585f, 0.0689f, 0f), V(0.507f, 0.1378f, 0.286f)),
        ["crowbar"] = (V(0f, 0.1505f, 0.0341f), V(0.091f, 0.3079f, 1.6047f)),
        ["safekey"] = (V(0f, 0.0078f, -0.0526f), V(0.117f, 0.0156f, 0.3133f)),
        ["padlockkey"] = (V(0f, 0.0078f, -0.041f), V(0.091f, 0.0156f, 0.2249f)),
        ["handle"] = (V(0f, 0.0813f, 0.1245f), V(0.156f, 0.1625f, 0.401f)),
        ["sparkplug"] = (V(0f, 0.0416f, -0.0553f), V(0.0832f, 0.0721f, 0.3445f)),
        ["boatkey"] = (V(0f, 0.0325f, -0.1073f), V(0.091f, 0.065f, 0.3575f)),
        ["gascan"] = (V(0f, 0.3999f, 0.0205f), V(0.312f, 0.7998f, 0.561f)),
        ["shotgun"] = (V(0f, 0.065f, 0.0917f), V(0.117f, 0.1904f, 1.8967f)),
        ["doorburwheel"] = (V(0.0003f, 0.078f, -0f), V(0.5662f, 0.156f, 0.5655f)),
        ["boatratt"] = (V(0f, 0.039f, 0f), V(0.8076f, 0.078f, 0.91f)),
        ["tasergun"] = (V(0f, 0.0355f, 0.0325f), V(1.0833f, 0.215f, 0.845f)),
        ["weaponkey"] = (V(0f, 0.0078f, -0.1178f), V(0.1056f, 0.0156f, 0.4046f)),
        ["securitykey"] = (V(0f, 0.0078f, -0.1178f), V(0.1056f, 0.0156f, 0.4046f)),
        ["wrench"] = (V(0f, 0.013f, 0f), V(0.1365f, 0.026f, 0.702f)),
        ["specialkey"] = (V(0.0065f, 0.0156f, -0.0498f), V(0.195f, 0.0364f, 0.5935f)),
        ["vas"] = (V(0f, 0.3153f, -0f), V(0.377f, 0.6305f, 0.3675f)),
        ["meat"] = (V(0.0159f, 0.0943f, 0.1073f), V(0.4687f, 0.1885f, 0.5785f)),
        ["helicopterkey"] = (V(0f, 0.0195f, -0.0351f), V(0.104f, 0.039f, 0.2262f)),
        ["ducttape"] = (V(0.0169f, 0.0481f, 0.05f), V(0.2678f, 0.0962f, 0.3341f)),
        ["tavlabit1"] = (V(-0.0162f, 0.026f, 0.0163f), V(0.4745f, 0.052f, 0.6305f)),
        ["tavlabit2"] = (V(0.0162f, 0.026f, 0.0163f), V(0.4745f, 0.052f, 0.6305f)),
        ["tavlabit3"] = (V(-0.0162f, 0.026f, -0.0163f), V(0.4745f, 0.052f, 0.6305f)),
        ["glassfuse"] = (V(0f, 0.039f, 0f), V(0.0858f, 0.0816f, 0.2665f)),
        ["handgranat"] = (V(0f, 0.1162f, 0.0132f), V(0.169f, 0.2616f, 0.1954f)),
        ["ammo"] = (V(0f, 0.0325f, -0.0065f), V(0.0702f, 0.0668f, 0.169f)),
        ["taserarrow"] = (V(0f, 0.0319f, 0.026f), V(0.065f, 0.0533f, 0.585f)),
        ["helimanual"] = (V(0f, 0.0397f, 0f), V(0.338f, 0.0793f, 0.442f)),
        ["teddy"] = (V(0f, 0.4843f, 0.0845f), V(0.728f, 0.9685f, 0.533f)),
        ["birdseed"] = (V(0f, 0.182f, 0f), V(0.314f, 0.364f, 0.272f)),
    };

    /// <summary>
    /// A live view of the table's keys, not a copy; don't rely on its order.
    /// </summary>
    public static IReadOnlyCollection<string> Tags => Boxes.Keys;

    /// <summary>
    /// An unknown tag throws instead of giving an empty box, so a misspelt name shows at the first
    /// lookup.
    /// </summary>
    public static (Vector3 centre, Vector3 size) Of(string tag) =>
        Boxes.TryGetValue(tag, out var b) ? b : throw new ArgumentException($"no item has the size of \"{tag}\"", nameof(tag));
}
