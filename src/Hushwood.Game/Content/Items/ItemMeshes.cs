using System.Collections.Concurrent;
using System.Numerics;
using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content.Items;

/// <summary>
/// The smooth meshes of every carried thing, made once per process and shared by every scene: each item stands in
/// its own space with its bottom on y = 0 and its length along +Z, in the sizes listed before the readable enlargement.
/// </summary>
public static partial class ItemMeshes
{
    static readonly ConcurrentDictionary<string, Lazy<(string material, Mesh mesh)[]>> Made = new(StringComparer.Ordinal);

    /// <summary>The item's meshes, one for each material name.</summary>
    public static (string material, Mesh mesh)[] For(string tag) =>
        Made.GetOrAdd(tag, static t => new Lazy<(string, Mesh)[]>(() => Build(t), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Vector2 P(float r, float y) => new(r, y);

    static (string, Mesh)[] Build(string tag)
    {
        var s = new ItemSketch(tag);
        switch (tag)
        {
            case "crowbar": Crowbar(s); break;
            case "avbitare": Cutter(s); break;
            case "doorLock": DoorLock(s); break;
            case "safekey": Key(s, "DarkSteel", null, 0.045f, 0.16f, 2); break;
            case "padlockkey": Key(s, "Brass", null, 0.035f, 0.11f, 3); break;
            case "boatkey":
                Key(s, "Brass", null, 0.035f, 0.11f, 2);
                // a cork float on a loop of cord, so the key does not sink
                s.Ring("BlackRubber", 0.018f, 0.003f, V(0, 0.006f, -0.112f), scale: V(1, 1, 1.3f), slices: 10, sides: 4);
                s.Slab("Cork", V(0.065f, 0.05f, 0.1f), V(0, 0.025f, -0.17f), round: 0.6f);
                break;
            case "weaponkey": Key(s, "Steel", "TagRed", 0.04f, 0.13f, 3); break;
            case "securitykey": Key(s, "Steel", "TagBlue", 0.04f, 0.13f, 4); break;
            case "helicopterkey": HelicopterKey(s); break;
            case "specialkey": OldKey(s); break;
            case "handle": Handle(s); break;
            case "sparkplug": SparkPlug(s); break;
            case "gascan": GasCan(s); break;
            case "shotgun": Shotgun(s); break;
            case "doorburwheel": HandWheel(s); break;
            case "boatratt": SteeringWheel(s); break;
            case "tasergun": Crossbow(s); break;
            case "wrench": Wrench(s); break;
            case "vas": Vase(s); break;
            case "meat": Meat(s); break;
            case "ducttape": Tape(s); break;
            case "tavlabit1": PicturePiece(s, "Canvas1", 0); break;
            case "tavlabit2": PicturePiece(s, "Canvas2", 1); break;
            case "tavlabit3": PicturePiece(s, "Canvas3", 2); break;
            case "glassfuse": Fuse(s); break;
            case "handgranat": Grenade(s); break;
            case "ammo": Shell(s); break;
            case "taserarrow": Bolt(s); break;
            case "helimanual": Manual(s); break;
            case "teddy": Teddy(s); break;
            case "birdseed": SeedBag(s); break;
            default: throw new ArgumentException($"no item looks like \"{tag}\"", nameof(tag));
        }
        return s.Finish();
    }
}
