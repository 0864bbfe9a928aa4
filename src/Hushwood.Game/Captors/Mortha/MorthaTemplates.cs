using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// What Mortha leaves behind: the bear trap she sets after a search (a plain one, and a rusted one for the nightmare),
/// and the limp body she becomes when she is knocked out. The traps' own behaviour and the bodies' fading come with
/// the traps and the restart; these are their shapes and the names and tags those parts look for.
/// </summary>
public static class MorthaTemplates
{
    public const string BearTrapName = "BearTrap";
    public const string BearTrapNightmareName = "BearTrapNightmare";
    public const string BearTrapTag = "beartrap";
    public const string RagdollName = "MorthaRagdoll";
    public const string RagdollShotName = "MorthaRagdollShoot";

    public static Template BearTrap(bool nightmare) => new(nightmare ? BearTrapNightmareName : BearTrapName, scene =>
    {
        var trap = scene.CreateObject(nightmare ? BearTrapNightmareName : BearTrapName);
        trap.Tag = BearTrapTag;
        var body = trap.AddComponent<Rigidbody>();
        body.Mass = 6f;
        trap.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.12f, 0.9f);
        var jaws = trap.AddComponent<BoxCollider>();
        jaws.IsTrigger = true;
        jaws.Size = new Vector3(0.7f, 0.4f, 0.7f);
        jaws.Center = new Vector3(0f, 0.2f, 0f);
        var metal = new Material(nightmare ? "BearTrapRust" : "BearTrapSteel", nightmare ? new Rgba(0.4f, 0.2f, 0.1f) : new Rgba(0.42f, 0.43f, 0.45f)) { Metallic = 0.7f, Smoothness = 0.4f };
        Piece(trap, "Plate", MeshBuilder.Cylinder(0.18f, 0.04f, 12), new Vector3(0f, -0.02f, 0f), metal);
        // two toothed jaws lying open, one each side of the plate
        foreach (float side in new[] { -1f, 1f })
        {
            Piece(trap, "Jaw", MeshBuilder.Box(new Vector3(0.8f, 0.04f, 0.05f)), new Vector3(0f, -0.03f, side * 0.38f), metal);
            for (int t = 0; t < 5; t++)
                Piece(trap, "Tooth", MeshBuilder.Box(new Vector3(0.04f, 0.1f, 0.03f)), new Vector3(-0.32f + t * 0.16f, 0.03f, side * 0.38f), metal);
        }
        Piece(trap, "Spring", MeshBuilder.Box(new Vector3(0.06f, 0.05f, 0.7f)), new Vector3(0.42f, -0.03f, 0f), metal);
        return trap;
    });

    /// <summary>Her limp body: the dress, the apron, the grey head on the floor, face down.</summary>
    public static Template Ragdoll(bool shot) => new(shot ? RagdollShotName : RagdollName, scene =>
    {
        var root = scene.CreateObject(shot ? RagdollShotName : RagdollName);
        var dress = new Material("MorthaRagdollDress", MorthaFigure.Dress);
        var skin = new Material("MorthaRagdollSkin", MorthaFigure.Skin);
        var hair = new Material("MorthaRagdollHair", MorthaFigure.Hair);
        var apron = new Material("MorthaRagdollApron", MorthaFigure.ApronCloth);
        var lying = Rotations.Euler(90f, 0f, 0f);
        Piece(root, "ragdollTexture", MeshBuilder.Cylinder(0.55f, 2.2f, 16), new Vector3(0f, 0.45f, 0.9f), dress).Transform.LocalRotation = lying;
        Piece(root, "Apron", MeshBuilder.Box(new Vector3(0.8f, 0.04f, 1.6f)), new Vector3(0f, 0.02f, 0.9f), apron);
        Piece(root, "Head", MeshBuilder.Sphere(0.26f, 16, 10), new Vector3(0.1f, 0.28f, 2.2f), skin);
        Piece(root, "Hair", MeshBuilder.Sphere(0.28f, 16, 10), new Vector3(0.1f, 0.36f, 2.22f), hair);
        Piece(root, "leg1Texture", MeshBuilder.Box(new Vector3(0.24f, 0.13f, 0.44f)), new Vector3(-0.25f, 0.1f, -0.3f), dress);
        Piece(root, "leg2Texture", MeshBuilder.Box(new Vector3(0.24f, 0.13f, 0.44f)), new Vector3(0.3f, 0.1f, -0.25f), dress);
        return root;
    });

    static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
