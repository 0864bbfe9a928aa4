using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The light pieces of furniture a player knocks over by walking into them, each a template named as the piece so
/// the night's tidy-up can lay a fresh one at its place: the small tables of the piano room and the dining room,
/// the standing lamps of the TV room and the dining room, and the two coat stands in the hall. Each stands on a
/// kinematic body until the volume round it feels the player.
/// </summary>
public static class KnockableFurniture
{
    public const string PianoRoomTable = "LitetBordPianoRoom";
    public const string DiningTable = "LitetBordMatsal";
    public const string TvRoomLamp = "LampaTVroom";
    public const string DiningLamp = "LampaMatsal";
    public const string CoatStand = "Galge";
    public const string CoatStand2 = "Galge2";

    /// <summary>Each piece and where it stands (feet on the floor), facing its yaw.</summary>
    public static readonly (string name, Vector3 at, float yaw)[] Places =
    {
        (PianoRoomTable, new Vector3(33.5f, GroundY, 7.5f), 15f),
        (TvRoomLamp, new Vector3(9.7f, GroundY, 8.8f), 0f),
        (CoatStand, new Vector3(21.5f, GroundY, 9.2f), 20f),
        (CoatStand2, new Vector3(23.1f, GroundY, 0.9f), -30f),
        (DiningLamp, new Vector3(16.8f, GroundY, 23.0f), 0f),
        (DiningTable, new Vector3(21.2f, GroundY, 15.0f), -10f),
    };

    /// <summary>Builds every piece's template and place, lays the piece there, and returns the pairs for the tidy-up.</summary>
    public static IReadOnlyList<(Template Piece, SceneObject Place)> Build(HouseKit kit, SceneObject root, GameContent content)
    {
        var pieces = new List<(Template, SceneObject)>();
        foreach (var (name, at, yaw) in Places)
        {
            var template = Template(content, name);
            // the piece's root is its middle, where its weight is: the place is its middle too
            var place = kit.Point(name + "Pos", root, at + new Vector3(0f, SizeOf(name).Y / 2f, 0f), yaw);
            var standing = kit.Scene.Instantiate(template, place.Transform.Position, place.Transform.Rotation);
            standing.Name = name;
            pieces.Add((template, place));
        }
        return pieces;
    }

    static Vector3 SizeOf(string name) => name switch
    {
        PianoRoomTable or DiningTable => new Vector3(0.9f, 0.9f, 0.9f),
        TvRoomLamp or DiningLamp => new Vector3(0.5f, 2.3f, 0.5f),
        _ => new Vector3(0.6f, 2.4f, 0.6f),
    };

    static Template Template(GameContent content, string name) => name switch
    {
        PianoRoomTable or DiningTable => Knockable(name, SizeOf(name), 4f, (s, feet) => SmallTable(s, feet, name, content)),
        TvRoomLamp or DiningLamp => Knockable(name, SizeOf(name), 3f, (s, feet) => StandingLamp(s, feet, name, content)),
        _ => Knockable(name, SizeOf(name), 3f, (s, feet) => CoatStandLook(s, feet, name, content)),
    };

    /// <summary>
    /// One body under the piece's root (the tidy-up that takes the root away takes all of it), a solid box round it,
    /// and the wider volume whose touch knocks it over.
    /// </summary>
    static Template Knockable(string name, Vector3 size, float mass, Action<Scene, SceneObject> look) => new(name, scene =>
    {
        var root = scene.CreateObject(name);
        // the drawn parts stand on the piece's feet, half its height under its middle
        var feet = scene.CreateObject(name + "Feet", new Vector3(0f, -size.Y / 2f, 0f), root);
        look(scene, feet);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        var rb = root.AddComponent(new Rigidbody { Mass = mass, IsKinematic = true });
        var touch = scene.CreateObject(name + "Touch", new Vector3(0f, MathF.Min(0f, 1.2f - size.Y / 2f), 0f), root);
        var volume = touch.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(size.X + 0.7f, MathF.Min(size.Y, 2.4f), size.Z + 0.7f);
        touch.AddComponent(new Puzzles.furnitureFalls { body = rb, piece = root });
        return root;
    });

    static void Part(Scene scene, SceneObject root, string name, Mesh mesh, Vector3 at, Material material)
    {
        var part = scene.CreateObject(name, at, root);
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    /// <summary>A square top on four legs.</summary>
    static void SmallTable(Scene scene, SceneObject root, string name, GameContent content)
    {
        var wood = content.Material("DarkWood");
        Part(scene, root, name + "Top", content.Box(new Vector3(0.9f, 0.08f, 0.9f)), new Vector3(0f, 0.86f, 0f), wood);
        foreach (var (x, z) in new[] { (-0.38f, -0.38f), (0.38f, -0.38f), (-0.38f, 0.38f), (0.38f, 0.38f) })
            Part(scene, root, name + "Leg", content.Box(new Vector3(0.07f, 0.82f, 0.07f)), new Vector3(x, 0.41f, z), wood);
    }

    /// <summary>A brass pole on a round foot under a pleated cloth shade, lit faintly from within.</summary>
    static void StandingLamp(Scene scene, SceneObject root, string name, GameContent content)
    {
        var brass = content.Material("Brass");
        Part(scene, root, name + "Foot", MeshShapes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.24f, 0f), new Vector2(0.22f, 0.05f), new Vector2(0.05f, 0.09f), new Vector2(0f, 0.09f) }, 16, "LampFoot"),
            Vector3.Zero, brass);
        Part(scene, root, name + "Pole", MeshBuilder.Cylinder(0.025f, 1.8f, 8), new Vector3(0f, 0.95f, 0f), brass);
        var cloth = new Material(name + "Shade", new Rgba(0.72f, 0.6f, 0.42f)) { Emission = new Rgba(0.25f, 0.17f, 0.08f) };
        Part(scene, root, name + "Shade", MeshShapes.Lathe(new[] { new Vector2(0.34f, 0f), new Vector2(0.36f, 0.02f), new Vector2(0.2f, 0.42f), new Vector2(0.18f, 0.44f) }, 12, "LampShade"),
            new Vector3(0f, 1.78f, 0f), cloth);
    }

    /// <summary>A turned pole on three splayed feet, hooks at its head, and a dark coat hung from one of them.</summary>
    static void CoatStandLook(Scene scene, SceneObject root, string name, GameContent content)
    {
        var wood = content.Material("DarkWood");
        Part(scene, root, name + "Pole", MeshShapes.Lathe(new[] { new Vector2(0.04f, 0f), new Vector2(0.035f, 1.9f), new Vector2(0.06f, 1.95f), new Vector2(0.0f, 2.05f) }, 8, "CoatStandPole"),
            Vector3.Zero, wood);
        var parts = new List<(Mesh, Matrix4x4)>();
        var foot = MeshBuilder.Box(new Vector3(0.05f, 0.05f, 0.32f));
        var hook = MeshBuilder.Box(new Vector3(0.03f, 0.03f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI * 2f / 3f);
            parts.Add((foot, MeshShapes.Place(Vector3.Transform(new Vector3(0f, 0.03f, 0.16f), turn), turn)));
            var up = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
            parts.Add((hook, MeshShapes.Place(Vector3.Transform(new Vector3(0f, 1.82f, 0.1f), turn), up)));
        }
        Part(scene, root, name + "Legs", MeshShapes.Combine("CoatStandFeet", parts), Vector3.Zero, wood);
        var coat = new Material(name + "Coat", new Rgba(0.16f, 0.14f, 0.13f)) { Smoothness = 0.1f };
        Part(scene, root, name + "Coat", MeshShapes.Blob(d => new Vector3(d.X * 0.22f, d.Y * 0.55f, d.Z * 0.12f + 0.16f), 12, 10, "Coat"), new Vector3(0f, 1.35f, 0f), coat);
    }
}
