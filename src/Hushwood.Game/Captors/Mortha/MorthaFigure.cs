using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Mortha's body, made of simple solids: a tall, heavy woman in a long dark dress with a stained apron, grey hair
/// drawn back into a bun, a pale face with dark, sunken eyes. Her joints are empty pivots, so her clips turn them.
/// About 3.2 m to the top of her bun: a head taller than the player, low enough for the house's doorways.
/// </summary>
public sealed class MorthaFigure
{
    public const string BodyName = "MorthaBody";
    public const string BoneName = "MorthaBone";
    public const string EyeColorName = "MorthaEyeColor";
    /// <summary>Her eyes above the floor.</summary>
    public const float EyeHeight = 2.86f;

    // pivot names, also the paths her clips use
    public const string Pelvis = "Pelvis";
    public const string LegL = "LegL", LegR = "LegR";
    public const string Torso = "Torso";
    public const string ArmL = "ArmL", ArmR = "ArmR", ForearmL = "ForearmL", ForearmR = "ForearmR";
    public const string Neck = "Neck", Head = "Head";

    public static string PelvisPath => $"{BoneName}/{Pelvis}";
    public static string LegPath(string leg) => $"{PelvisPath}/{leg}";
    public static string TorsoPath => $"{PelvisPath}/{Torso}";
    public static string ArmPath(string arm) => $"{TorsoPath}/{arm}";
    public static string ForearmPath(string arm, string forearm) => $"{ArmPath(arm)}/{forearm}";
    public static string NeckPath => $"{TorsoPath}/{Neck}";
    public static string HeadPath => $"{NeckPath}/{Head}";

    public static readonly Rgba Dress = new(0.2f, 0.1f, 0.12f);
    public static readonly Rgba ApronCloth = new(0.72f, 0.68f, 0.6f);
    public static readonly Rgba Skin = new(0.86f, 0.82f, 0.78f);
    public static readonly Rgba Hair = new(0.7f, 0.71f, 0.76f);

    MorthaFigure() { }

    /// <summary>The visible body (hidden when she falls as a limp body); it holds her clips.</summary>
    public SceneObject Body { get; private init; } = null!;
    public SceneObject HeadPivot { get; private init; } = null!;
    /// <summary>The left eye, whose material colour is her eye colour; the right eye follows it.</summary>
    public SceneObject EyeColor { get; private init; } = null!;
    public Vector3 EyeLocal { get; private init; }

    public static MorthaFigure Build(Scene scene, SceneObject root)
    {
        var m = new Materials();
        var body = scene.CreateObject(BodyName, root);
        var bone = body.CreateChild(BoneName);

        var pelvis = Pivot(bone, Pelvis, new Vector3(0f, 1.4f, 0f));
        // a long dress flaring a little towards the floor, and the apron over it
        // the skirt widens in three tiers from the waist to the hem, like heavy cloth hanging in folds
        Part(pelvis, "Skirt", MeshBuilder.Cylinder(0.54f, 0.5f, 20), new Vector3(0f, -0.2f, 0f), m.Dress);
        Part(pelvis, "SkirtMiddle", MeshBuilder.Cylinder(0.6f, 0.5f, 20), new Vector3(0f, -0.68f, 0f), m.Dress);
        Part(pelvis, "SkirtHem", MeshBuilder.Cylinder(0.67f, 0.44f, 20), new Vector3(0f, -1.12f, 0f), m.Dress);
        Part(pelvis, "HemTrim", MeshBuilder.Cylinder(0.68f, 0.05f, 20), new Vector3(0f, -1.32f, 0f), m.Trim);
        Part(pelvis, "Apron", MeshBuilder.Box(new Vector3(0.82f, 1.3f, 0.04f)), new Vector3(0f, -0.62f, 0.62f), m.Apron);
        Part(pelvis, "ApronStain", MeshBuilder.Box(new Vector3(0.3f, 0.22f, 0.01f)), new Vector3(0.12f, -0.35f, 0.645f), m.Stain);
        foreach (var (name, x) in new[] { (LegL, -0.22f), (LegR, 0.22f) })
        {
            var leg = Pivot(pelvis, name, new Vector3(x, 0f, 0f));
            Part(leg, name + "Shin", MeshBuilder.Cylinder(0.1f, 0.35f, 10), new Vector3(0f, -1.18f, 0.05f), m.Stocking);
            Part(leg, name + "Shoe", MeshBuilder.Box(new Vector3(0.24f, 0.13f, 0.44f)), new Vector3(0f, -1.33f, 0.1f), m.Shoe);
        }

        var torso = Pivot(pelvis, Torso, new Vector3(0f, 0.05f, 0f));
        Part(torso, "Waist", MeshBuilder.Cylinder(0.56f, 0.4f, 20), new Vector3(0f, 0.15f, 0f), m.Dress);
        Part(torso, "Chest", MeshBuilder.Box(new Vector3(1.04f, 0.62f, 0.66f)), new Vector3(0f, 0.62f, 0f), m.Dress);
        Part(torso, "Bust", MeshBuilder.Sphere(0.5f), new Vector3(0f, 0.58f, 0.14f), m.Dress, new Vector3(0.98f, 0.5f, 0.58f));
        Part(torso, "Shoulders", MeshBuilder.Sphere(0.5f), new Vector3(0f, 0.9f, 0f), m.Dress, new Vector3(1.2f, 0.34f, 0.66f));
        Part(torso, "Bib", MeshBuilder.Box(new Vector3(0.56f, 0.62f, 0.03f)), new Vector3(0f, 0.46f, 0.43f), m.Apron);
        Part(torso, "ApronBand", MeshBuilder.Cylinder(0.575f, 0.08f, 20), new Vector3(0f, 0.02f, 0f), m.Apron);
        Part(torso, "Collar", MeshBuilder.Cylinder(0.2f, 0.08f, 14), new Vector3(0f, 1.04f, 0f), m.Apron);

        foreach (var (arm, forearm, x) in new[] { (ArmL, ForearmL, -0.62f), (ArmR, ForearmR, 0.62f) })
        {
            var upper = Pivot(torso, arm, new Vector3(x, 0.9f, 0f));
            Part(upper, arm + "Sleeve", MeshBuilder.Cylinder(0.15f, 0.62f, 12), new Vector3(0f, -0.3f, 0f), m.Dress);
            var lower = Pivot(upper, forearm, new Vector3(0f, -0.6f, 0f));
            Part(lower, forearm + "Sleeve", MeshBuilder.Cylinder(0.125f, 0.42f, 12), new Vector3(0f, -0.2f, 0f), m.Dress);
            Part(lower, forearm + "Wrist", MeshBuilder.Cylinder(0.09f, 0.14f, 10), new Vector3(0f, -0.46f, 0f), m.Skin);
            Part(lower, forearm + "Hand", MeshBuilder.Sphere(0.5f), new Vector3(0f, -0.6f, 0.02f), m.Skin, new Vector3(0.2f, 0.26f, 0.14f));
        }

        var neck = Pivot(torso, Neck, new Vector3(0f, 1.0f, 0f));
        Part(neck, "NeckSkin", MeshBuilder.Cylinder(0.12f, 0.22f, 12), new Vector3(0f, 0.08f, 0f), m.Skin);
        var head = Pivot(neck, Head, new Vector3(0f, 0.16f, 0f));
        Part(head, "Skull", MeshBuilder.Sphere(0.5f, 20, 14), new Vector3(0f, 0.26f, 0f), m.Skin, new Vector3(0.5f, 0.6f, 0.52f));
        Part(head, "Jaw", MeshBuilder.Sphere(0.5f, 16, 10), new Vector3(0f, 0.12f, 0.04f), m.Skin, new Vector3(0.42f, 0.3f, 0.42f));
        // grey hair combed back hard over the crown and twisted into a bun
        Part(head, "Hair", MeshBuilder.Sphere(0.5f, 20, 14), new Vector3(0f, 0.36f, -0.04f), m.Hair, new Vector3(0.54f, 0.5f, 0.54f));
        Part(head, "HairBack", MeshBuilder.Sphere(0.5f, 16, 10), new Vector3(0f, 0.24f, -0.1f), m.Hair, new Vector3(0.52f, 0.42f, 0.4f));
        Part(head, "Bun", MeshBuilder.Sphere(0.5f, 14, 10), new Vector3(0f, 0.5f, -0.24f), m.Hair, new Vector3(0.28f, 0.26f, 0.26f));
        // the face: a heavy brow, deep sockets, a long nose, a thin mouth turned down
        Part(head, "Brow", MeshBuilder.Box(new Vector3(0.36f, 0.05f, 0.06f)), new Vector3(0f, 0.34f, 0.235f), m.Skin);
        Part(head, "Nose", MeshBuilder.Box(new Vector3(0.06f, 0.13f, 0.07f)), new Vector3(0f, 0.23f, 0.27f), m.Skin);
        Part(head, "Mouth", MeshBuilder.Box(new Vector3(0.14f, 0.022f, 0.02f)), new Vector3(0f, 0.12f, 0.245f), m.Lips);
        Part(head, "MouthL", MeshBuilder.Box(new Vector3(0.03f, 0.02f, 0.02f)), new Vector3(-0.075f, 0.11f, 0.24f), m.Lips);
        Part(head, "MouthR", MeshBuilder.Box(new Vector3(0.03f, 0.02f, 0.02f)), new Vector3(0.075f, 0.11f, 0.24f), m.Lips);
        var eyeLocal = new Vector3(0f, 0.29f, 0.24f);
        SceneObject? left = null;
        foreach (var x in new[] { -0.085f, 0.085f })
        {
            Part(head, x < 0 ? "SocketL" : "SocketR", MeshBuilder.Box(new Vector3(0.12f, 0.07f, 0.02f)), new Vector3(x, 0.29f, 0.236f), m.Socket);
            var eye = Part(head, x < 0 ? EyeColorName : "MorthaEyeR", MeshBuilder.Sphere(0.03f, 10, 8), new Vector3(x, 0.29f, 0.245f), m.Eye);
            if (left == null) left = eye;
            else eye.AddComponent<SameEyeColour>().source = left.GetComponent<MeshRenderer>();
        }
        left!.AddComponent<EyeGlow>();

        return new MorthaFigure { Body = body, HeadPivot = head, EyeColor = left, EyeLocal = eyeLocal };
    }

    static SceneObject Pivot(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material, Vector3? scale = null)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        if (scale is { } s) o.Transform.LocalScale = s;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>Her materials, made for each figure (her eyes' colour changes, and it must not leak to anything else).</summary>
    sealed class Materials
    {
        public readonly Material Dress = new("MorthaDress", MorthaFigure.Dress) { Smoothness = 0.1f };
        public readonly Material Apron = new("MorthaApron", ApronCloth) { Smoothness = 0.05f };
        public readonly Material Stain = new("MorthaApronStain", new Rgba(0.36f, 0.12f, 0.08f));
        public readonly Material Skin = new("MorthaSkin", MorthaFigure.Skin) { Smoothness = 0.25f, Emission = new Rgba(0.05f, 0.05f, 0.05f) };
        public readonly Material Hair = new("MorthaHair", MorthaFigure.Hair) { Smoothness = 0.3f };
        public readonly Material Trim = new("MorthaTrim", new Rgba(0.1f, 0.05f, 0.06f));
        public readonly Material Stocking = new("MorthaStocking", new Rgba(0.12f, 0.1f, 0.1f));
        public readonly Material Shoe = new("MorthaShoe", new Rgba(0.06f, 0.05f, 0.05f)) { Smoothness = 0.5f };
        public readonly Material Lips = new("MorthaLips", new Rgba(0.35f, 0.18f, 0.18f));
        public readonly Material Socket = new("MorthaSocket", new Rgba(0.22f, 0.15f, 0.15f));
        public readonly Material Eye = new("MorthaEye", EnemyAIMortha.EyesNormal, EyeTexture());
    }

    /// <summary>An eye: a near-black iris filling most of it, a rim of dull white; the colour tints it all.</summary>
    static Texture EyeTexture() => Content.TexturePainter.Paint("MorthaEye", 32, (u, v) =>
    {
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return d < 0.36f ? new Rgba(0.08f, 0.06f, 0.06f) : new Rgba(0.7f, 0.66f, 0.6f);
    });
}

/// <summary>Keeps a second eye the colour of the first, which is the one the game recolours.</summary>
public sealed class SameEyeColour : Component
{
    public MeshRenderer? source;
    MeshRenderer? _own;

    protected override void Update()
    {
        _own ??= GetComponent<MeshRenderer>();
        if (source?.SharedMaterial is { } from && _own?.Material is { } to && to.Color != from.Color) to.Color = from.Color;
    }
}

/// <summary>Her eyes burn when their colour turns red: the glow follows the colour's redness.</summary>
public sealed class EyeGlow : Component
{
    MeshRenderer? _own;

    protected override void Update()
    {
        _own ??= GetComponent<MeshRenderer>();
        if (_own?.SharedMaterial is not { } m) return;
        var c = m.Color;
        bool red = c.R > c.G + 0.1f;
        var glow = red ? new Rgba(1f, 0.06f, 0.02f) : Rgba.Black;
        if (m.Emission != glow) _own.Material!.Emission = glow;
    }
}
