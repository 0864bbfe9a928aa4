using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Content;

/// <summary>The worn teddy of the house: a fat body, a round head with two ears and a snout, stubby limbs.</summary>
public static class TeddyArt
{
    public const string Name = "Teddy";
    public const string Tag = "teddy";

    /// <summary>The teddy's recipe; every copy sits on its bottom with its face towards its own +Z.</summary>
    public static Template Template(GameContent content)
    {
        var fur = new Material("TeddyFur", Rgba.White, SharedTextures.Once("TeddyFur", () => TexturePainter.Plaster("TeddyFur", new Rgba(0.36f, 0.24f, 0.14f), 67)));
        var snout = new Material("TeddySnout", new Rgba(0.55f, 0.44f, 0.32f));
        var eye = new Material("TeddyEye", new Rgba(0.03f, 0.03f, 0.03f)) { Smoothness = 0.8f };
        var parts = new (string name, Vector3 at, Vector3 size, Material m)[]
        {
            ("Body", new(0f, 0.2f, 0f), new(0.36f, 0.4f, 0.28f), fur),
            ("Head", new(0f, 0.53f, 0.02f), new(0.3f, 0.27f, 0.26f), fur),
            ("EarL", new(-0.12f, 0.7f, 0.02f), new(0.09f, 0.09f, 0.05f), fur),
            ("EarR", new(0.12f, 0.7f, 0.02f), new(0.09f, 0.09f, 0.05f), fur),
            ("Snout", new(0f, 0.49f, 0.16f), new(0.12f, 0.08f, 0.06f), snout),
            ("EyeL", new(-0.07f, 0.57f, 0.15f), new(0.035f, 0.035f, 0.02f), eye),
            ("EyeR", new(0.07f, 0.57f, 0.15f), new(0.035f, 0.035f, 0.02f), eye),
            ("ArmL", new(-0.23f, 0.24f, 0.03f), new(0.1f, 0.24f, 0.1f), fur),
            ("ArmR", new(0.23f, 0.24f, 0.03f), new(0.1f, 0.24f, 0.1f), fur),
            ("LegL", new(-0.11f, 0.05f, 0.17f), new(0.12f, 0.1f, 0.2f), fur),
            ("LegR", new(0.11f, 0.05f, 0.17f), new(0.12f, 0.1f, 0.2f), fur),
        };
        return new Template(Name, scene =>
        {
            var root = scene.CreateObject(Name);
            root.Tag = Tag;
            root.Layer = HouseLayers.Item;
            var box = root.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 0.78f, 0.45f);
            box.Center = new Vector3(0f, 0.39f, 0.05f);
            foreach (var (name, at, size, material) in parts)
            {
                var part = scene.CreateObject(Name + name, at, root);
                var r = part.AddComponent<MeshRenderer>();
                r.Mesh = content.Box(size);
                r.SharedMaterial = material;
            }
            return root;
        });
    }
}
