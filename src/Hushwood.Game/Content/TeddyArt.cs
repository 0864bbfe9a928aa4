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
        // the same soft, rounded bear the hand carries, at its true size, so it reads as a teddy lying on the bed too
        var parts = content.Items.Parts(Tag);
        return new Template(Name, scene =>
        {
            var root = scene.CreateObject(Name);
            root.Tag = Tag;
            root.Layer = HouseLayers.Item;
            var box = root.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 0.78f, 0.45f);
            box.Center = new Vector3(0f, 0.39f, 0.05f);
            for (int i = 0; i < parts.Count; i++)
            {
                var part = scene.CreateObject(Name + "Part" + i, root);
                part.Transform.LocalPosition = parts[i].Position;
                part.Transform.LocalRotation = parts[i].Rotation;
                var r = part.AddComponent<MeshRenderer>();
                r.Mesh = parts[i].Mesh;
                r.SharedMaterial = parts[i].Material;
            }
            return root;
        });
    }
}
