using System.Collections;
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>The clock's warning by his chair: it rings once each time it is shown and puts itself away.</summary>
public sealed class ClockSignal : Component
{
    public const float ShowFor = 2.5f;

    protected override void OnEnable() => StartSequence(PutAway());

    IEnumerator PutAway()
    {
        yield return Wait.Seconds(ShowFor);
        Owner.SetActive(false);
    }
}

/// <summary>Roderu's limp bodies: the heavy man face down on the floor in his work clothes.</summary>
public static class RoderuTemplates
{
    public const string RagdollName = "RoderuRagdoll";
    public const string RagdollShotName = "RoderuRagdollShoot";

    public static Template Ragdoll(bool shot) => new(shot ? RagdollShotName : RagdollName, scene =>
    {
        var root = scene.CreateObject(shot ? RagdollShotName : RagdollName);
        var clothes = new Material("RoderuRagdollClothes", RoderuFigure.Look.Clothes);
        var skin = new Material("RoderuRagdollSkin", RoderuFigure.Look.Skin);
        var lying = Rotations.Euler(90f, 0f, 0f);
        Piece(root, "ragdollTexture", MeshBuilder.Cylinder(0.75f, 1.6f, 16), new Vector3(0f, 0.6f, 0.9f), clothes).Transform.LocalRotation = lying;
        Piece(root, "Head", MeshBuilder.Sphere(0.3f, 16, 10), new Vector3(0.1f, 0.32f, 2.0f), skin);
        Piece(root, "leg1Texture", MeshBuilder.Box(new Vector3(0.34f, 0.3f, 1.2f)), new Vector3(-0.3f, 0.15f, -0.4f), clothes);
        Piece(root, "leg2Texture", MeshBuilder.Box(new Vector3(0.34f, 0.3f, 1.2f)), new Vector3(0.3f, 0.15f, -0.4f), clothes);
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
