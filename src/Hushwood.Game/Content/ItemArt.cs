using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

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
/// The look of every item the player can pick up, built from boxes, cylinders and spheres. Each item stands in its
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

    /// <summary>The tags this art can draw: the 26 items, shells, crossbow bolts and the helicopter manual.</summary>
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
        var b = new PartList(this);
        Build(tag, b);
        _items[tag] = parts = b.ToArray();
        return parts;
    }

    /// <summary>The box that holds all of an item's pieces, in its own space.</summary>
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
            "Tape" => new Material(name, new Rgba(0.55f, 0.56f, 0.55f)) { Metallic = 0.3f, Smoothness = 0.5f },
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
            "TeddyFur" => new Material(name, new Rgba(0.36f, 0.24f, 0.14f)),
            "TeddySnout" => new Material(name, new Rgba(0.55f, 0.44f, 0.32f)),
            "TeddyEye" => new Material(name, new Rgba(0.03f, 0.03f, 0.03f)) { Smoothness = 0.8f },
            _ => throw new ArgumentException($"items have no material \"{name}\"", nameof(name)),
        };
        _materials[name] = m;
        return m;
    }

    Mesh BoxMesh(Vector3 size) => _content.Box(size);

    Mesh Cylinder(float radius, float height, int slices)
    {
        string key = $"cyl{radius:0.###}x{height:0.###}x{slices}";
        if (!_meshes.TryGetValue(key, out var m)) _meshes[key] = m = MeshBuilder.Cylinder(radius, height, slices, "Item" + key);
        return m;
    }

    Mesh Sphere(float radius)
    {
        string key = $"sph{radius:0.###}";
        if (!_meshes.TryGetValue(key, out var m)) _meshes[key] = m = MeshBuilder.Sphere(radius, 12, 8, "Item" + key);
        return m;
    }

    /// <summary>Collects an item's pieces; rotations are Euler degrees as the game applies them.</summary>
    sealed class PartList
    {
        readonly ItemArt _art;
        readonly List<ItemPart> _parts = new();
        public PartList(ItemArt art) { _art = art; }

        public void Box(string mat, Vector3 size, Vector3 at, Vector3 euler = default, Vector3? scale = null) =>
            _parts.Add(new ItemPart(_art.BoxMesh(size), _art.Mat(mat), at, Rotations.Euler(euler), scale ?? Vector3.One));

        /// <summary>A cylinder standing along Y unless turned: (90, 0, 0) lays it along Z, (0, 0, 90) along X.</summary>
        public void Cyl(string mat, float radius, float height, Vector3 at, Vector3 euler = default, int slices = 12, Vector3? scale = null) =>
            _parts.Add(new ItemPart(_art.Cylinder(radius, height, slices), _art.Mat(mat), at, Rotations.Euler(euler), scale ?? Vector3.One));

        public void Ball(string mat, float radius, Vector3 at, Vector3? scale = null, Vector3 euler = default) =>
            _parts.Add(new ItemPart(_art.Sphere(radius), _art.Mat(mat), at, Rotations.Euler(euler), scale ?? Vector3.One));

        /// <summary>A ring of short boxes in the XZ plane (a wheel's rim), lifted to <paramref name="y"/>.</summary>
        public void Ring(string mat, float radius, float thickness, float y, int segments)
        {
            float chord = 2f * radius * MathF.Sin(MathF.PI / segments) * 1.08f;
            for (int i = 0; i < segments; i++)
            {
                float a = i * 360f / segments;
                float rad = a * Rotations.Deg2Rad;
                var at = new Vector3(MathF.Sin(rad) * radius, y, MathF.Cos(rad) * radius);
                Box(mat, new Vector3(chord, thickness, thickness), at, new Vector3(0, a, 0));
            }
        }

        /// <summary>The pieces, the whole item enlarged by <see cref="ReadableScale"/> about its foot.</summary>
        public ItemPart[] ToArray() => _parts.Select(p => p with { Position = p.Position * ReadableScale, Scale = p.Scale * ReadableScale }).ToArray();
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    void Build(string tag, PartList p)
    {
        switch (tag)
        {
            case "crowbar":
                // a red bar bent into a hook at one end and flattened to a claw at the other
                p.Box("RedPaint", V(0.05f, 0.05f, 1.0f), V(0, 0.03f, 0));
                p.Box("RedPaint", V(0.05f, 0.05f, 0.2f), V(0, 0.09f, 0.56f), V(-50, 0, 0));
                p.Box("RedPaint", V(0.05f, 0.05f, 0.14f), V(0, 0.17f, 0.52f), V(-140, 0, 0));
                p.Box("Steel", V(0.07f, 0.02f, 0.1f), V(0, 0.02f, -0.54f), V(12, 0, 0));
                break;
            case "avbitare":
                // two rubber-gripped handles meeting at a steel pivot and the cutting jaws in front
                p.Box("RedRubber", V(0.04f, 0.035f, 0.3f), V(-0.045f, 0.02f, -0.14f), V(0, -8, 0));
                p.Box("RedRubber", V(0.04f, 0.035f, 0.3f), V(0.045f, 0.02f, -0.14f), V(0, 8, 0));
                p.Cyl("Steel", 0.035f, 0.04f, V(0, 0.02f, 0.03f));
                p.Box("Steel", V(0.035f, 0.03f, 0.12f), V(-0.015f, 0.02f, 0.1f), V(0, 6, 0));
                p.Box("Steel", V(0.035f, 0.03f, 0.12f), V(0.015f, 0.02f, 0.1f), V(0, -6, 0));
                break;
            case "doorLock":
                // a brass lock case with its bolt sticking out and the keyhole on its face
                p.Box("Brass", V(0.3f, 0.1f, 0.22f), V(0, 0.05f, 0));
                p.Box("Steel", V(0.1f, 0.05f, 0.08f), V(0.19f, 0.05f, 0));
                p.Box("BlackRubber", V(0.03f, 0.012f, 0.07f), V(-0.05f, 0.1f, 0));
                p.Cyl("DarkSteel", 0.02f, 0.012f, V(-0.05f, 0.1f, 0.04f));
                break;
            case "safekey": Key(p, "DarkSteel", null, bowRadius: 0.045f, length: 0.16f, teeth: 2); break;
            case "padlockkey": Key(p, "Brass", null, bowRadius: 0.035f, length: 0.11f, teeth: 3); break;
            case "boatkey":
                Key(p, "Brass", null, bowRadius: 0.035f, length: 0.11f, teeth: 2);
                // a float so it does not sink
                p.Box("Cork", V(0.07f, 0.05f, 0.12f), V(0, 0.025f, -0.16f));
                break;
            case "weaponkey": Key(p, "Steel", "TagRed", bowRadius: 0.04f, length: 0.13f, teeth: 3); break;
            case "securitykey": Key(p, "Steel", "TagBlue", bowRadius: 0.04f, length: 0.13f, teeth: 4); break;
            case "helicopterkey":
                Key(p, "Steel", null, bowRadius: 0.03f, length: 0.12f, teeth: 3);
                p.Box("BlackRubber", V(0.08f, 0.03f, 0.09f), V(0, 0.015f, -0.05f));
                break;
            case "specialkey":
                // an old gilded key, long and heavy, with a wide bow and a stepped bit
                p.Cyl("Gold", 0.07f, 0.02f, V(0, 0.01f, -0.2f), slices: 10);
                p.Cyl("Gold", 0.014f, 0.34f, V(0, 0.012f, 0.02f), V(90, 0, 0), slices: 8);
                p.Box("Gold", V(0.08f, 0.02f, 0.03f), V(0.04f, 0.01f, 0.15f));
                p.Box("Gold", V(0.05f, 0.02f, 0.03f), V(0.025f, 0.01f, 0.1f));
                break;
            case "handle":
                // a door's lever handle on its round rose
                p.Cyl("Brass", 0.06f, 0.03f, V(0, 0.015f, 0), slices: 14);
                p.Cyl("Brass", 0.018f, 0.08f, V(0, 0.07f, 0), slices: 8);
                p.Box("Brass", V(0.035f, 0.03f, 0.26f), V(0, 0.11f, 0.12f));
                break;
            case "sparkplug":
                // the white insulator, the steel hex nut and the thread with its electrode, lying on its side
                p.Cyl("Ceramic", 0.022f, 0.12f, V(0, 0.03f, -0.07f), V(90, 0, 0), slices: 10);
                p.Cyl("Steel", 0.032f, 0.04f, V(0, 0.032f, 0.01f), V(90, 0, 0), slices: 6);
                p.Cyl("DarkSteel", 0.02f, 0.06f, V(0, 0.03f, 0.06f), V(90, 0, 0), slices: 10);
                p.Cyl("Steel", 0.006f, 0.05f, V(0, 0.03f, -0.15f), V(90, 0, 0), slices: 6);
                break;
            case "gascan":
                // a red jerrycan with its carrying handle and a spout
                p.Box("CanRed", V(0.24f, 0.5f, 0.4f), V(0, 0.25f, 0));
                p.Box("CanRed", V(0.05f, 0.05f, 0.25f), V(0, 0.54f, -0.04f));
                p.Box("CanRed", V(0.05f, 0.06f, 0.04f), V(0, 0.51f, 0.07f));
                p.Box("CanRed", V(0.05f, 0.06f, 0.04f), V(0, 0.51f, -0.15f));
                p.Cyl("DarkSteel", 0.03f, 0.12f, V(0, 0.55f, 0.17f), V(40, 0, 0), slices: 8);
                break;
            case "shotgun":
                // two barrels side by side over a wooden fore-end, the action, the trigger guard and the stock
                p.Cyl("DarkSteel", 0.022f, 0.9f, V(-0.023f, 0.07f, 0.35f), V(90, 0, 0), slices: 8);
                p.Cyl("DarkSteel", 0.022f, 0.9f, V(0.023f, 0.07f, 0.35f), V(90, 0, 0), slices: 8);
                p.Box("DarkWood", V(0.06f, 0.05f, 0.35f), V(0, 0.035f, 0.05f));
                p.Box("DarkSteel", V(0.07f, 0.08f, 0.14f), V(0, 0.06f, -0.15f));
                p.Box("DarkSteel", V(0.015f, 0.04f, 0.08f), V(0, 0.01f, -0.17f));
                p.Box("DarkWood", V(0.06f, 0.1f, 0.45f), V(0, 0.05f, -0.43f), V(-6, 0, 0));
                break;
            case "doorburwheel":
                // an iron hand wheel: a rim, four spokes and a square hub that fits the cage's spindle
                p.Ring("Rust", 0.2f, 0.035f, 0.02f, 12);
                p.Box("Rust", V(0.4f, 0.025f, 0.025f), V(0, 0.02f, 0));
                p.Box("Rust", V(0.025f, 0.025f, 0.4f), V(0, 0.02f, 0));
                p.Box("DarkSteel", V(0.07f, 0.06f, 0.07f), V(0, 0.03f, 0));
                p.Cyl("Rust", 0.018f, 0.1f, V(0.2f, 0.07f, 0), slices: 6);
                break;
            case "boatratt":
                // a boat's wooden steering wheel with its spokes running out past the rim
                p.Ring("DarkWood", 0.28f, 0.04f, 0.03f, 16);
                for (int i = 0; i < 3; i++) p.Box("DarkWood", V(0.03f, 0.03f, 0.7f), V(0, 0.03f, 0), V(0, i * 60f, 0));
                p.Cyl("Brass", 0.06f, 0.06f, V(0, 0.03f, 0), slices: 12);
                break;
            case "tasergun":
                // a crossbow: a yellow stock with a black grip, the bow across its front, the string and the rail
                p.Box("Yellow", V(0.07f, 0.07f, 0.6f), V(0, 0.06f, 0));
                p.Box("BlackRubber", V(0.05f, 0.14f, 0.06f), V(0, 0.02f, -0.16f), V(-15, 0, 0));
                p.Box("BlackRubber", V(0.7f, 0.03f, 0.05f), V(0, 0.09f, 0.27f));
                p.Box("BlackRubber", V(0.05f, 0.03f, 0.18f), V(-0.35f, 0.09f, 0.2f), V(0, -30, 0));
                p.Box("BlackRubber", V(0.05f, 0.03f, 0.18f), V(0.35f, 0.09f, 0.2f), V(0, 30, 0));
                p.Box("Steel", V(0.76f, 0.008f, 0.008f), V(0, 0.1f, 0.12f));
                p.Box("Copper", V(0.02f, 0.02f, 0.08f), V(0, 0.1f, 0.31f));
                break;
            case "wrench":
                // a spanner: a flat steel shank with an open jaw at one end and a ring at the other
                p.Box("Steel", V(0.05f, 0.02f, 0.4f), V(0, 0.01f, 0));
                p.Box("Steel", V(0.035f, 0.02f, 0.08f), V(-0.035f, 0.01f, 0.23f));
                p.Box("Steel", V(0.035f, 0.02f, 0.08f), V(0.035f, 0.01f, 0.23f));
                p.Cyl("Steel", 0.05f, 0.02f, V(0, 0.01f, -0.22f), slices: 12);
                break;
            case "vas":
                // a blue and white porcelain vase: a round belly, a narrow neck and a lip
                p.Cyl("PorcelainBlue", 0.08f, 0.04f, V(0, 0.02f, 0), slices: 14);
                p.Ball("Porcelain", 0.14f, V(0, 0.17f, 0), V(1f, 1.1f, 1f));
                p.Cyl("PorcelainBlue", 0.145f, 0.04f, V(0, 0.17f, 0), slices: 14);
                p.Cyl("Porcelain", 0.055f, 0.16f, V(0, 0.38f, 0), slices: 12);
                p.Cyl("PorcelainBlue", 0.075f, 0.03f, V(0, 0.47f, 0), slices: 14);
                break;
            case "meat":
                // a raw joint with a rim of fat and the bone sticking out
                p.Ball("Meat", 0.14f, V(0, 0.07f, 0), V(1.2f, 0.5f, 1f));
                p.Ball("Fat", 0.13f, V(0.03f, 0.065f, 0.02f), V(1.25f, 0.45f, 0.95f));
                p.Ball("Meat", 0.14f, V(0, 0.075f, -0.005f), V(1.15f, 0.5f, 0.95f));
                p.Cyl("Bone", 0.025f, 0.18f, V(0, 0.06f, 0.18f), V(90, 0, 0), slices: 8);
                p.Ball("Bone", 0.035f, V(0, 0.06f, 0.27f));
                break;
            case "ducttape":
                // a roll of grey tape with the cardboard core showing in its hole
                p.Cyl("Tape", 0.09f, 0.07f, V(0, 0.035f, 0), slices: 16);
                p.Cyl("Cardboard", 0.05f, 0.072f, V(0, 0.036f, 0), slices: 12);
                p.Cyl("BlackRubber", 0.043f, 0.074f, V(0, 0.037f, 0), slices: 12);
                p.Box("Tape", V(0.06f, 0.004f, 0.12f), V(0.06f, 0.002f, 0.1f), V(0, 30, 0));
                break;
            case "tavlabit1": PicturePiece(p, "Canvas1", 0); break;
            case "tavlabit2": PicturePiece(p, "Canvas2", 1); break;
            case "tavlabit3": PicturePiece(p, "Canvas3", 2); break;
            case "glassfuse":
                // a glass tube fuse: metal caps at both ends and the wire inside
                p.Cyl("FuseGlass", 0.03f, 0.14f, V(0, 0.03f, 0), V(90, 0, 0), slices: 10);
                p.Cyl("Steel", 0.033f, 0.035f, V(0, 0.03f, 0.085f), V(90, 0, 0), slices: 10);
                p.Cyl("Steel", 0.033f, 0.035f, V(0, 0.03f, -0.085f), V(90, 0, 0), slices: 10);
                p.Cyl("Filament", 0.004f, 0.14f, V(0, 0.03f, 0), V(90, 0, 0), slices: 4);
                break;
            case "handgranat":
                // an olive egg with its fuse head, the safety lever along its side and the ring of the pin
                p.Ball("Olive", 0.065f, V(0, 0.07f, 0), V(1f, 1.25f, 1f));
                p.Cyl("DarkSteel", 0.025f, 0.05f, V(0, 0.16f, 0), slices: 8);
                p.Box("DarkSteel", V(0.025f, 0.12f, 0.01f), V(0, 0.12f, 0.07f), V(-10, 0, 0));
                p.Cyl("Steel", 0.02f, 0.006f, V(0.04f, 0.17f, 0), V(0, 0, 90), slices: 10);
                break;
            case "ammo":
                // a shotgun shell: a red paper hull on a brass head, lying on its side
                p.Cyl("ShellRed", 0.025f, 0.1f, V(0, 0.025f, 0.01f), V(90, 0, 0), slices: 10);
                p.Cyl("Brass", 0.027f, 0.03f, V(0, 0.025f, -0.055f), V(90, 0, 0), slices: 10);
                break;
            case "taserarrow":
                // a crossbow bolt with a copper contact head and white vanes
                p.Cyl("DarkSteel", 0.008f, 0.4f, V(0, 0.02f, 0), V(90, 0, 0), slices: 6);
                p.Cyl("Copper", 0.016f, 0.05f, V(0, 0.02f, 0.22f), V(90, 0, 0), slices: 8);
                p.Box("Feather", V(0.05f, 0.003f, 0.07f), V(0, 0.02f, -0.17f));
                p.Box("Feather", V(0.003f, 0.04f, 0.07f), V(0, 0.025f, -0.17f));
                break;
            case "helimanual":
                // a flight manual: a thick booklet in a blue cover with a white label
                p.Box("CoverBlue", V(0.26f, 0.012f, 0.34f), V(0, 0.006f, 0));
                p.Box("Paper", V(0.25f, 0.035f, 0.33f), V(0.004f, 0.03f, 0));
                p.Box("CoverBlue", V(0.26f, 0.012f, 0.34f), V(0, 0.053f, 0));
                p.Box("Paper", V(0.14f, 0.002f, 0.06f), V(0, 0.06f, 0.07f));
                break;
            case "teddy":
                // the worn teddy: a fat body, a round head with ears and a snout, stubby limbs
                p.Box("TeddyFur", V(0.36f, 0.4f, 0.28f), V(0, 0.2f, 0));
                p.Box("TeddyFur", V(0.3f, 0.27f, 0.26f), V(0, 0.53f, 0.02f));
                p.Box("TeddyFur", V(0.09f, 0.09f, 0.05f), V(-0.12f, 0.7f, 0.02f));
                p.Box("TeddyFur", V(0.09f, 0.09f, 0.05f), V(0.12f, 0.7f, 0.02f));
                p.Box("TeddySnout", V(0.12f, 0.08f, 0.06f), V(0, 0.49f, 0.16f));
                p.Box("TeddyEye", V(0.035f, 0.035f, 0.02f), V(-0.07f, 0.57f, 0.15f));
                p.Box("TeddyEye", V(0.035f, 0.035f, 0.02f), V(0.07f, 0.57f, 0.15f));
                p.Box("TeddyFur", V(0.1f, 0.24f, 0.1f), V(-0.23f, 0.24f, 0.03f));
                p.Box("TeddyFur", V(0.1f, 0.24f, 0.1f), V(0.23f, 0.24f, 0.03f));
                p.Box("TeddyFur", V(0.12f, 0.1f, 0.2f), V(-0.11f, 0.05f, 0.17f));
                p.Box("TeddyFur", V(0.12f, 0.1f, 0.2f), V(0.11f, 0.05f, 0.17f));
                break;
            default:
                throw new ArgumentException($"no item looks like \"{tag}\"", nameof(tag));
        }
    }

    /// <summary>A key lying flat: a round bow (with a coloured tag through it), the shank and its teeth.</summary>
    static void Key(PartList p, string metal, string? tagMaterial, float bowRadius, float length, int teeth)
    {
        p.Cyl(metal, bowRadius, 0.012f, V(0, 0.006f, -length / 2 - bowRadius * 0.8f), slices: 12);
        p.Box(metal, V(0.018f, 0.01f, length), V(0, 0.006f, 0));
        for (int i = 0; i < teeth; i++)
            p.Box(metal, V(0.022f, 0.01f, 0.014f), V(0.018f, 0.006f, length / 2 - 0.01f - i * 0.025f), scale: V(1f + 0.3f * (i % 2), 1, 1));
        if (tagMaterial != null)
            p.Box(tagMaterial, V(0.06f, 0.01f, 0.09f), V(0, 0.005f, -length / 2 - bowRadius * 2f - 0.05f), V(0, 15, 0));
    }

    /// <summary>A third of a framed painting, broken along a jagged edge: each piece carries its part of the frame.</summary>
    static void PicturePiece(PartList p, string canvas, int index)
    {
        p.Box(canvas, V(0.3f, 0.015f, 0.42f), V(0, 0.008f, 0));
        // a stroke of the picture, in another place on each piece, so the three are told apart
        p.Box("Paint", V(0.12f, 0.004f, 0.08f), V(-0.06f + 0.06f * index, 0.017f, -0.1f + 0.1f * index), V(0, 20f * index, 0));
        p.Box("Gilt", V(0.05f, 0.04f, 0.46f), V(index == 1 ? 0.17f : -0.17f, 0.02f, 0));
        p.Box("Gilt", V(0.34f, 0.04f, 0.05f), V(0, 0.02f, index == 2 ? -0.23f : 0.23f));
    }
}
