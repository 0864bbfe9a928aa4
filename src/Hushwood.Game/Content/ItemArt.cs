using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Game.Content.Items;

namespace Hushwood.Game.Content;

/// <summary>One drawn piece of an item: a mesh with its material, placed, turned and stretched in the item's own space.</summary>
public readonly record struct ItemPart(Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public (Vector3 min, Vector3 max) Bounds()
    {
        var b = Mesh.Bounds;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var p = Vector3.Transform(corner * Scale, Rotation) + Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

/// <summary>
/// The look of every item the player can pick up, smooth meshes turned, swept and rounded (<see cref="ItemMeshes"/>). Each item stands in its
/// own space with its bottom on y = 0 and its length along +Z, so it lies flat where it is put and points the way
/// the hand holds it. The house is built at one and a half times life size, and so are its things.
/// </summary>
public sealed class ItemArt
{
    readonly GameContent _content;
    readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    readonly Dictionary<string, ItemPart[]> _items = new(StringComparer.Ordinal);

    /// <summary>
    /// Every item is drawn this much larger than its parts are listed, so a key or a fuse reads at arm's length in a
    /// dim room; its collider follows its drawn size.
    /// </summary>
    public const float ReadableScale = 1.3f;

    public ItemArt(GameContent content) { _content = content; }

    /// <summary>The game's content this art belongs to (the sounds and materials a thing's extras need).</summary>
    public GameContent Content => _content;

    /// <summary>The tags this art can draw: the items, shells, crossbow bolts and the helicopter manual (the teddy and the bird seed are drawn by tag as well).</summary>
    public static IReadOnlyList<string> Tags { get; } = new[]
    {
        "avbitare", "doorLock", "crowbar", "safekey", "padlockkey", "handle", "sparkplug", "boatkey", "gascan", "shotgun",
        "doorburwheel", "boatratt", "tasergun", "weaponkey", "securitykey", "wrench", "specialkey", "vas", "meat",
        "helicopterkey", "ducttape", "tavlabit1", "tavlabit2", "tavlabit3", "glassfuse", "handgranat",
        "ammo", "taserarrow", "helimanual",
    };

    /// <summary>The pieces of the item with the tag, made once and shared by its lying, held and dropped forms.</summary>
    public IReadOnlyList<ItemPart> Parts(string tag)
    {
        if (_items.TryGetValue(tag, out var parts)) return parts;
        var scale = new Vector3(ReadableScale);
        _items[tag] = parts = ItemMeshes.For(tag)
            .Select(m => new ItemPart(m.mesh, Mat(m.material), Vector3.Zero, Quaternion.Identity, scale)).ToArray();
        return parts;
    }

    /// <summary>The box the hand reaches for and the floor holds: the item's fixed size, whatever its drawn shape.</summary>
    public static (Vector3 centre, Vector3 size) Reach(string tag) => ItemReach.Of(tag);

    /// <summary>The box that holds all of an item's drawn pieces, in its own space.</summary>
    public (Vector3 centre, Vector3 size) Bounds(string tag)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in Parts(tag))
        {
            var (a, b) = p.Bounds();
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return ((min + max) / 2, max - min);
    }

    /// <summary>Hangs the item's pieces under <paramref name="owner"/> as drawn children.</summary>
    public void Dress(SceneObject owner, string tag)
    {
        int i = 0;
        foreach (var p in Parts(tag))
        {
            var o = owner.Scene.CreateObject($"{owner.Name}Part{i++}", owner);
            o.Transform.LocalPosition = p.Position;
            o.Transform.LocalRotation = p.Rotation;
            o.Transform.LocalScale = p.Scale;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = p.Mesh;
            r.SharedMaterial = p.Material;
        }
    }

    // ---- materials and meshes ---------------------------------------------------------------

    Material Mat(string name) => name switch
    {
        "DarkWood" or "Metal" or "Rust" or "Glass" => _content.Material(name),
        _ => Own(name),
    };

    Material Own(string name)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = name switch
        {
            "Steel" => new Material(name, new Rgba(0.55f, 0.56f, 0.58f)) { Metallic = 0.85f, Smoothness = 0.55f },
            "DarkSteel" => new Material(name, new Rgba(0.2f, 0.21f, 0.22f)) { Metallic = 0.8f, Smoothness = 0.4f },
            "Brass" => new Material(name, new Rgba(0.72f, 0.56f, 0.25f)) { Metallic = 0.9f, Smoothness = 0.6f },
            "Gold" => new Material(name, new Rgba(0.85f, 0.68f, 0.2f)) { Metallic = 0.9f, Smoothness = 0.7f },
            "Copper" => new Material(name, new Rgba(0.7f, 0.38f, 0.22f)) { Metallic = 0.9f, Smoothness = 0.5f },
            "RedPaint" => new Material(name, new Rgba(0.62f, 0.08f, 0.06f)) { Smoothness = 0.35f },
            "CanRed" => new Material(name, new Rgba(0.55f, 0.1f, 0.07f)) { Metallic = 0.3f, Smoothness = 0.3f },
            "RedRubber" => new Material(name, new Rgba(0.6f, 0.12f, 0.08f)),
            "BlackRubber" => new Material(name, new Rgba(0.07f, 0.07f, 0.07f)),
            "Yellow" => new Material(name, new Rgba(0.8f, 0.65f, 0.1f)) { Smoothness = 0.4f },
            "Olive" => new Material(name, new Rgba(0.24f, 0.28f, 0.14f)) { Smoothness = 0.2f },
            "Ceramic" => new Material(name, new Rgba(0.9f, 0.89f, 0.85f)) { Smoothness = 0.7f },
            "Porcelain" => new Material(name, new Rgba(0.78f, 0.82f, 0.9f)) { Smoothness = 0.8f },
            "PorcelainBlue" => new Material(name, new Rgba(0.15f, 0.22f, 0.55f)) { Smoothness = 0.8f },
            "Meat" => new Material(name, new Rgba(0.55f, 0.12f, 0.12f)) { Smoothness = 0.6f },
            "Fat" => new Material(name, new Rgba(0.85f, 0.75f, 0.7f)) { Smoothness = 0.5f },
            "Bone" => new Material(name, new Rgba(0.88f, 0.85f, 0.76f)),
            "Tape" => new Material(name, new Rgba(0.5f, 0.52f, 0.54f)) { Metallic = 0.4f, Smoothness = 0.55f },
            "Cardboard" => new Material(name, new Rgba(0.45f, 0.35f, 0.22f)),
            "Canvas1" => new Material(name, new Rgba(0.35f, 0.25f, 0.15f)),
            "Canvas2" => new Material(name, new Rgba(0.2f, 0.3f, 0.25f)),
            "Canvas3" => new Material(name, new Rgba(0.3f, 0.22f, 0.3f)),
            "Paint" => new Material(name, new Rgba(0.75f, 0.65f, 0.45f)),
            "Gilt" => new Material(name, new Rgba(0.6f, 0.45f, 0.18f)) { Metallic = 0.7f, Smoothness = 0.5f },
            "FuseGlass" => new Material(name, new Rgba(0.75f, 0.85f, 0.9f, 0.45f)) { Blend = BlendMode.Transparent, Smoothness = 1f },
            "Filament" => new Material(name, new Rgba(0.9f, 0.8f, 0.5f)) { Emission = new Rgba(0.25f, 0.2f, 0.1f) },
            "ShellRed" => new Material(name, new Rgba(0.7f, 0.1f, 0.08f)) { Smoothness = 0.5f },
            "Cork" => new Material(name, new Rgba(0.85f, 0.45f, 0.1f)),
            "TagRed" => new Material(name, new Rgba(0.7f, 0.1f, 0.1f)),
            "TagBlue" => new Material(name, new Rgba(0.15f, 0.25f, 0.65f)),
            "Paper" => new Material(name, new Rgba(0.88f, 0.86f, 0.78f)),
            "CoverBlue" => new Material(name, new Rgba(0.1f, 0.18f, 0.35f)),
            "Feather" => new Material(name, new Rgba(0.85f, 0.85f, 0.8f)),
            "TeddyFur" => new Material(name, Rgba.White, SharedTextures.Once("TeddyFur", () => TexturePainter.Plaster("TeddyFur", new Rgba(0.36f, 0.24f, 0.14f), 67))),
            "Flesh" => new Material(name, Rgba.White) { Smoothness = 0.6f },
            "TeddySnout" => new Material(name, new Rgba(0.55f, 0.44f, 0.32f)),
            "TeddyEye" => new Material(name, new Rgba(0.03f, 0.03f, 0.03f)) { Smoothness = 0.8f },
            "Sackcloth" => new Material(name, new Rgba(0.62f, 0.52f, 0.36f)),
            "Twine" => new Material(name, new Rgba(0.42f, 0.33f, 0.2f)),
            "Seed" => new Material(name, new Rgba(0.78f, 0.66f, 0.38f)),
            _ => throw new ArgumentException($"items have no material \"{name}\"", nameof(name)),
        };
        _materials[name] = m;
        return m;
    }
}
