using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>
/// Knees for a figure that sits: each stiff trouser leg is swapped for a thigh on the hip joint and a calf on a new
/// knee joint under it (the shoe goes with the calf), with a round kneecap where they meet, so a clip can bend the
/// leg at the knee. Only the sleeper in the chair needs them; the walking figures keep their one-piece legs.
/// </summary>
public static class SittingKnees
{
    public const string Knee = "Knee";
    /// <summary>Where the knee sits below the hip, in the figure's own units.</summary>
    public static readonly Vector3 KneeAt = new(0f, -0.62f, 0.02f);

    /// <summary>The clip path of a leg's knee joint.</summary>
    public static string KneePath(string bone, string leg) => $"{FigureJoints.LegPath(bone, leg)}/{Knee}";

    public static void Bend(Figure figure, float build)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var thigh = MeshShapes.Tube(new[] { new Vector3(0f, -0.05f, 0f), KneeAt }, new[] { 0.17f * build, 0.14f * build }, 12, "Thigh");
        var calf = MeshShapes.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.38f, -0.02f), new Vector3(0f, -0.66f, -0.02f) },
            new[] { 0.14f * build, 0.11f * build, 0.1f * build }, 12, "Calf");
        float cap = 0.14f * build;
        var kneecap = MeshShapes.Blob(p => p * cap, 12, 8, "Kneecap");
        var pelvis = figure.Bone.FindChild(FigureJoints.Pelvis)!;
        foreach (var leg in new[] { FigureJoints.LegL, FigureJoints.LegR })
        {
            var hip = pelvis.FindChild(leg)!;
            var whole = hip.FindChild(leg + "Shin")!;
            var material = whole.GetComponent<MeshRenderer>()!.SharedMaterial;
            whole.SetActive(false);
            Part(hip, leg + "Thigh", thigh, material);
            var knee = hip.CreateChild(Knee);
            knee.Transform.LocalPosition = KneeAt;
            Part(knee, leg + "Kneecap", kneecap, material);
            Part(knee, leg + "Calf", calf, material);
            if (hip.FindChild(leg + "Shoe") is { } shoe)
            {
                shoe.SetParent(knee, worldPositionStays: false);
                shoe.Transform.LocalPosition = -KneeAt;
            }
        }
    }

    static void Part(SceneObject parent, string name, Mesh mesh, Material? material)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
